// Experience and levels, the stage-clear reward, the base stats and stat caps, and bought stat points.
// Writes: charLevel, charXP, charXPAccumilated, LvUpFrame, charStat, charStatMax, skillLv, addStat, myCoin, the bags.
using System.Globalization;
using System.Numerics;

namespace Korvane;

public partial class Game
{
    public const string LEVEL_GIFT_PET = "gold_clucker";
    const int LEVEL_GIFT_LEVEL = 7;
    const int LVUP_POPUP_DELAY = 30;
    const int SKILL_COUNT = 15;
    const int STAT_COUNT = 4;

    // per hero 1 to 4 (row 0 empty): attack, defense, speed, luck
    static readonly int[,] BaseStats = { { 0, 0, 0, 0 }, { 1, 1, 2, 1 }, { 2, 1, 0, 1 }, { 1, 0, 2, 1 }, { 1, 2, 1, 1 } };
    static readonly int[,] StatCaps = { { 0, 0, 0, 0 }, { 9, 8, 7, 7 }, { 10, 8, 6, 7 }, { 7, 6, 8, 10 }, { 6, 10, 10, 7 } };

    /// <summary>Game tick at which the level-up popup starts; 0 while none runs.</summary>
    public int LvUpFrame;

    public static bool IsHeroID(int c) => c >= 1 && c <= Defines.MAX_CHAR;

    /// <summary>Experience needed to leave a level below the top one.</summary>
    public static int XPForLevel(int level) => level switch
    {
        <= 1 => 100,
        2 => 400,
        3 => 750,
        4 => 2400,
        _ => (int)MathF.Ceiling(((level * 0.5f + 1f) * level * 400f - 1500f) / 1000f) * 1000,
    };

    /// <summary>Experience needed to leave the current hero's level; at the top level the experience held, so the bar is full.</summary>
    public int GetMAXXP()
    {
        int c = currentCharID;
        if (!IsHeroID(c)) return XPForLevel(1);
        return charLevel[c] >= Defines.MAX_LV ? (int)charXP[c] : XPForLevel(charLevel[c]);
    }

    /// <summary>Gives the current hero experience; one call rises at most one level and drops the rest. 0 only redraws.</summary>
    public void AddXP(float val)
    {
        if (isBetting) return;
        int c = currentCharID;
        if (!IsHeroID(c)) return;
        charXP[c] = Saturating.AddXP(charXP[c], val);
        charXPAccumilated[c] = Saturating.AddXP(charXPAccumilated[c], val);
        if (charXP[c] >= GetMAXXP() && charLevel[c] < Defines.MAX_LV) LevelUp(c);
        DrawLevel();
    }

    void LevelUp(int c)
    {
        charLevel[c]++;
        charXP[c] = 0f;
        if (c == 1 && charLevel[c] >= LEVEL_GIFT_LEVEL && !(charItemList[1]?.Contains(LEVEL_GIFT_PET) ?? false))
            AddItem(1, LEVEL_GIFT_PET);
        LvUpFrame = frameCount + LVUP_POPUP_DELAY;
        if (player == null) return;
        PlaySound("char" + c.ToString(CultureInfo.InvariantCulture) + "levelup", 1f);
        SpawnLevelUpEffect(player);
        UpdateStats();
    }

    /// <summary>The HUD's level text and experience bar.</summary>
    void DrawLevel()
    {
        int c = currentCharID;
        SetText(txtLv, Localization.Get("UI_LEVEL_PREFIX") + charLevel[c].ToString(CultureInfo.InvariantCulture));
        if (imgBarXP2 == null) return;
        float max = GetMAXXP();
        float fill = max > 0f ? Math.Clamp(charXP[c] / max, 0f, 1f) : 1f;
        if (imgBarXP2.img != null)
        {
            var node = imgBarXP2.img.node;
            node.localScale = new Vector3(fill, node.localScale.Y, node.localScale.Z);
        }
        else PlaceSprite(imgBarXP2.sr, 18f, 577f, 0f, 1f, fill, 1f, 0f);
    }

    /// <summary>Experience of a stage clear at the current difficulty.</summary>
    public int GetStageBonus(int stageID)
    {
        double stageXP = stageID <= 100 ? stageID * 6000.0 : 90000.0;
        double bonus = Math.Ceiling((stageXP / 14.3 + 100.0) / 3.0 / 100.0) * 100.0;
        if (difficulty == 2f) bonus *= 1.8;
        else if (difficulty == 3f) bonus *= 2.5;
        return (int)bonus;
    }

    public static int SkillUnlockLevel(int skill) => skill <= 9 ? skill + 1 : 2 * skill - 9;

    /// <summary>Makes missing bags, the fruit reels, the stat caps, the skill unlock levels and the skill texts.</summary>
    public void InitInventoryData()
    {
        for (int c = 1; c <= Defines.MAX_CHAR; c++) charItemList[c] ??= new List<string>();
        InitFruitData();
        for (int c = 1; c <= Defines.MAX_CHAR; c++)
        {
            for (int s = 0; s < STAT_COUNT; s++) charStatMax[c, s] = StatCaps[c, s];
            for (int j = 1; j <= SKILL_COUNT; j++) skillLv[c, j] = SkillUnlockLevel(j);
        }
        InitSkillText();
    }

    /// <summary>The free points every hero has; the columns past luck stay empty.</summary>
    public void SetBaseStats()
    {
        for (int c = 1; c <= Defines.MAX_CHAR; c++)
            for (int s = 0; s < STAT_COUNT; s++) charStat[c, s] = BaseStats[c, s];
    }

    /// <summary>Gold for the next stat point when <paramref name="held"/> are held.</summary>
    public int GetStatPrice(int held)
    {
        int n = held + 1;
        int raw = (int)((n * 0.6f + 1f) * n * 600f + 500f);
        return (int)MathF.Floor(raw / 500f) * 500;
    }

    /// <summary>Buys one point of stat 0 attack, 1 defense, 2 speed or 3 luck; it takes more gold than the price.</summary>
    public void BuyStatPoint(int stat)
    {
        int c = currentCharID;
        if (!IsHeroID(c) || stat < 0 || stat >= STAT_COUNT) return;
        if (addStat[c, stat] >= charStatMax[c, stat]) return;
        int price = GetStatPrice(addStat[c, stat]);
        if (myCoin <= price) return;
        myCoin -= price;
        PlaySound("interfaceskillup", 1f);
        PlaySound("interfacecoins", 1f);
        addStat[c, stat]++;
        SaveRecord();
        if (player != null) UpdateStats();
    }
}
