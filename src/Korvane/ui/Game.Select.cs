// The character select tick: portraits with their locks, the skills overlay, and picking a hero, which prepares it
// and leads to the world map. Writes: currentCharID, addStat, currentStageID.
namespace Korvane;

public partial class Game
{
    void DoSelect()
    {
        layerSelect.SetActive(true);
        if (selectController != null)
        {
            if (!MsgBoxConsumesInput()) selectController.node.SetActive(true);
            return;
        }
        if (actionFrame == 1)
        {
            SetTexture(btnPortrait[2], IsHeroUnlocked(3) ? PortraitSprites[3] : LockedPortraitSprites[3]);
            SetTexture(btnPortrait[3], IsHeroUnlocked(4) ? PortraitSprites[4] : LockedPortraitSprites[4]);
            CheckCharacterUnlockNotice();
            for (int i = 0; i < 4; i++) SetButtonVisible(imgPortraitHelp[i], false);
        }
        if (MsgBoxConsumesInput()) return;
        if (HitButton(btnBackSelect, true)) SetState(Defines.ST_TITLE);
        if (HitButton(btnHelpSelect, true) && imgPortraitHelp[0] != null)
            SetButtonVisible(imgPortraitHelp[0], !imgPortraitHelp[0]!.visible);
        bool overlay = imgPortraitHelp[0]?.visible ?? false;
        for (int i = 1; i < 4; i++) SetButtonVisible(imgPortraitHelp[i], overlay);
        for (int hero = 1; hero <= Defines.MAX_CHAR; hero++)
        {
            if (!HitButton(btnPortrait[hero - 1], true)) continue;
            if (IsHeroUnlocked(hero))
            {
                PlaySound("btnstart");
                PickHero(hero);
            }
            else
            {
                PlaySound("btnfail");
                ShowLockedCharacterMsg(hero);
            }
        }
    }

    /// <summary>Heroes 1 and 2 are always playable; 3 and 4 once their unlock was earned.</summary>
    public bool IsHeroUnlocked(int hero) => hero switch
    {
        3 => hasChar3Unlocked,
        4 => hasChar4Unlocked,
        _ => true,
    };

    /// <summary>Makes hero c the current one; bought points never fall below the hero's base stats.</summary>
    public void PrepareHero(int c)
    {
        currentCharID = c;
        for (int k = 0; k < 4; k++) addStat[c, k] = Math.Max(addStat[c, k], charStat[c, k]);
    }

    /// <summary>Makes hero c the current one and enters the world map at a stage it may play.</summary>
    public void PickHero(int c)
    {
        PrepareHero(c);
        AnalyticsManager.SelectCharacter(c);
        int unlocked = unlockedStageID[c, Math.Clamp((int)difficulty, 1, 3)];
        if (currentStageID < 1 || currentStageID > Defines.MAX_STAGE || currentStageID > unlocked)
            currentStageID = unlocked >= 2 && unlocked <= Defines.MAX_STAGE ? unlocked : 1;
        SetState(Defines.ST_WORLDMAP);
    }
}
