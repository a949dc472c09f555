// The title screen's tick: the title music, the difficulty row of the unlocked difficulties, the burning fire and
// the language's logo, and the buttons that lead on. Writes: isSolo, difficulty, savedDifficulty.
namespace Korvane;

public partial class Game
{
    internal const float DIFF_DIMMED_SCALE = 0.8f;
    internal const float DIFF_DIMMED_ALPHA = 130f / 255f;
    internal const int TITLE_FIRE_FRAMES = 6;
    internal const int TITLE_FIRE_TICKS_PER_FRAME = 5;

    /// <summary>Difficulty names by difficulty 1 to 3, as the HUD shows them.</summary>
    public static readonly string[] diffName = { "", "Normal", "Hard", "Gamer" };

    internal static readonly string[] TitleFireSprites = FrameNames("fxfire_", TITLE_FIRE_FRAMES);

    static string[] FrameNames(string prefix, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = prefix + i + ".png";
        return names;
    }

    void DoTitle()
    {
        layerTitle.SetActive(true);
        if (actionFrame == 1)
        {
            if (!IsMusicPlaying("bgm0")) PlayMusic("bgm0");
            isSolo = false;
        }
        if (MsgBoxConsumesInput()) return;
        if (titleController != null)
        {
            titleController.UpdateLayout(difficulty);
            return;
        }
        string fire = TitleFireSprites[frameCount / TITLE_FIRE_TICKS_PER_FRAME % TITLE_FIRE_FRAMES];
        SetTexture(imgTitleFire[0], fire);
        SetTexture(imgTitleFire[1], fire);
        SetTexture(btnTitleLogo, Localization.Get("titleEN"));
        LayOutDifficultyRow();
        HandleTitleTaps();
    }

    /// <summary>Only the unlocked difficulties show; with Gamer unlocked the row starts further left and the frame
    /// widens. Every choice is dimmed but the chosen one.</summary>
    void LayOutDifficultyRow()
    {
        bool anyHarder = hasGamerMode || hasHardMode;
        float x = hasGamerMode ? 80f : 140f;
        for (int i = 0; i < 3; i++)
        {
            SetButtonVisible(btnDiff[i], anyHarder);
            if (btnDiff[i + 1] != null) btnDiff[i + 1]!.x = x;
            x += 140f;
        }
        SetButtonVisible(btnDiff[3], hasGamerMode);
        var frame = btnDiff[0];
        if (frame != null)
        {
            frame.scaleX = hasGamerMode ? 1.2f : 0.85f;
            frame.scaleY = 0.85f;
            SetButtonAlpha(frame, 1f);
            SetButtonPos(frame);
        }
        SetDiffActive(difficulty <= 1f ? 1 : difficulty >= 3f ? 3 : 2);
    }

    /// <summary>Dims every difficulty choice, then shows the chosen one full size and opaque.</summary>
    public void SetDiffActive(int idx)
    {
        for (int i = 1; i <= 3; i++)
            if (btnDiff[i] != null) DimDifficultyButton(btnDiff[i]!);
        if (idx < 1 || idx > 3) return;
        var b = btnDiff[idx];
        if (b == null) return;
        b.scaleX = b.scaleY = 1f;
        SetButtonAlpha(b, 1f);
        SetButtonPos(b);
    }

    void DimDifficultyButton(UIButton b)
    {
        b.scaleX = b.scaleY = DIFF_DIMMED_SCALE;
        SetButtonAlpha(b, DIFF_DIMMED_ALPHA);
        SetButtonPos(b);
    }

    void SetButtonAlpha(UIButton b, float a)
    {
        if (b.hud == null) return;
        var c = b.hud.color;
        if (Approximately(c.a, a)) return;
        c.a = a;
        b.hud.color = c;
    }

    void HandleTitleTaps()
    {
        for (int i = 1; i <= 3; i++)
            if (HitButton(btnDiff[i], true)) difficulty = savedDifficulty = i;
        SetButtonVisible(btnGallery, hasGallery);
        if (HitButton(btnGallery, true)) SetState(Defines.ST_GALLERY);
        if (HitButton(btnFreeGold, true)) RequestFreeGold();
        if (HitButton(btnHelp, true)) SetState(Defines.ST_HELP);
        if (HitButton(btnFB, true)) ShowMsgBox("not supported");
        if (HitButton(btnSettings, true)) SetState(Defines.ST_SETTINGS);
        if (HitButton(btnStart, true))
        {
            isSolo = true;
            PlaySound("btnstart");
            SetState(Defines.ST_SELECT);
        }
        if (HitButton(btnOnline, true)) ShowMsgBox("online mode not supported");
    }
}
