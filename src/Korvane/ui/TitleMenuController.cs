// The canvas title ("UI/TitleMenu"): its buttons wired to what they lead to, the difficulty row of the unlocked
// difficulties, the burning fire and the language's logo. Writes (on Game): isSolo, difficulty, savedDifficulty.
using System.Numerics;
using Korvane.Platform;
using static Korvane.ScreenButtons;

namespace Korvane;

public sealed class TitleMenuController
{
    /// <summary>The row's height above the bottom of the design space, as on the sprite title.</summary>
    public const float DIFF_ROW_Y = 100f;
    public const float DIFF_ROW_X_GAMER = 80f, DIFF_ROW_X = 140f, DIFF_STEP = 140f;
    public const float DIFF_FRAME_WIDE = 1.2f, DIFF_FRAME_NARROW = 0.85f, DIFF_FRAME_SCALE_Y = 0.85f;

    public readonly ScreenCanvas screen;
    public readonly Game game;
    public readonly CanvasButton? btnStart, btnOnline, btnSettings, btnHelp, btnGallery, btnFB, btnFreeGold;
    public readonly CanvasButton? btnYoutube, btnDiscord, btnFacebook;
    /// <summary>[0] the frame behind the choice, [1] Normal, [2] Hard, [3] Gamer.</summary>
    public readonly CanvasButton?[] btnDiff = new CanvasButton?[4];
    public readonly CanvasImage?[] imgTitleFire = new CanvasImage?[2];
    public readonly CanvasImage? imgTitleLogo;
    /// <summary>The language whose logo is shown; -1 until one was.</summary>
    public int logoLocale = -1;

    public TitleMenuController(ScreenCanvas screen, Game game)
    {
        this.screen = screen;
        this.game = game;
        var layout = screen.layout;
        layout.root.AddComponent(this);
        for (int i = 0; i < imgTitleFire.Length; i++) imgTitleFire[i] = Image(layout, "imgTitleFire" + i);
        imgTitleLogo = Image(layout, "imgTitleLogo") ?? layout.root.FindDeep("titlelogo")?.drawable as CanvasImage;
        ApplyTitleLogo();

        btnStart = Wire(layout, "btnStart", OnStart, StartSound);
        btnOnline = Wire(layout, "btnOnline", () => game.ShowMsgBox("online mode not supported"), ClickSound);
        btnSettings = Wire(layout, "btnSettings", () => game.SetState(Defines.ST_SETTINGS), ClickSound);
        btnHelp = Wire(layout, "btnHelp", () => game.SetState(Defines.ST_HELP), ClickSound);
        btnGallery = Wire(layout, "btnGallery", OnGallery, ClickSound);
        btnFB = Wire(layout, "btnFB", () => game.ShowMsgBox("not supported"), ClickSound);
        btnYoutube = Wire(layout, "btnYoutube", () => MakerLinks.Open(MakerLinks.YoutubeUrl), ClickSound);
        btnDiscord = Wire(layout, "btnDiscord", () => MakerLinks.Open(MakerLinks.DiscordUrl), ClickSound);
        btnFacebook = Wire(layout, "btnFacebook", () => MakerLinks.Open(MakerLinks.FacebookUrl), ClickSound);
        btnFreeGold = Wire(layout, "btnFreeGold", game.RequestFreeGold, ClickSound);
        // the frame behind the choice answers nothing
        btnDiff[0] = Wire(layout, "btnDiff0", null, null);
        btnDiff[1] = Wire(layout, "btnDiff1", () => OnDiff(1), ClickSound);
        btnDiff[2] = Wire(layout, "btnDiff2", () => OnDiff(2), ClickSound);
        btnDiff[3] = Wire(layout, "btnDiff3", () => OnDiff(3), ClickSound);
        screen.frame = OnFrame;
    }

    static CanvasImage? Image(CanvasLayout layout, string name) => layout.Ref(name)?.drawable as CanvasImage;

    /// <summary>The layout's button of that name with its click and press sound; none when the layout lacks it (the
    /// loader logged a missing name; a node that is no button is logged here).</summary>
    /// <summary>Every rendered frame the title is shown: the gallery button once unlocked, the logo, the fire.</summary>
    void OnFrame()
    {
        if (btnGallery != null && btnGallery.rect.activeSelf != game.hasGallery) btnGallery.rect.SetActive(game.hasGallery);
        ApplyTitleLogo();
        var fire = SpriteDB.Get(Game.TitleFireSprites[game.frameCount / Game.TITLE_FIRE_TICKS_PER_FRAME % Game.TITLE_FIRE_FRAMES]);
        if (fire == null) return;
        for (int i = 0; i < imgTitleFire.Length; i++)
            if (imgTitleFire[i] != null) imgTitleFire[i]!.sprite = fire;
    }

    /// <summary>Shows the current language's logo; while its picture is missing it keeps the one shown and tries
    /// again next frame.</summary>
    public void ApplyTitleLogo()
    {
        if (imgTitleLogo == null) return;
        int locale = (int)Localization.Current;
        if (logoLocale == locale) return;
        var logo = SpriteDB.Get(Localization.Get("titleEN"));
        if (logo == null) return;
        imgTitleLogo.sprite = logo;
        logoLocale = locale;
    }

    /// <summary>Only the unlocked difficulties show; with Gamer unlocked the row starts further left and the frame
    /// widens. Every choice is dimmed but the chosen one.</summary>
    public void UpdateLayout(float difficulty)
    {
        bool gamer = game.hasGamerMode, anyHarder = gamer || game.hasHardMode;
        float x = gamer ? DIFF_ROW_X_GAMER : DIFF_ROW_X;
        for (int i = 0; i < 3; i++)
        {
            SetShown(btnDiff[i], anyHarder);
            var b = btnDiff[i + 1];
            if (b != null)
            {
                b.rect.anchoredPosition = new Vector2(x, DIFF_ROW_Y);
                Dress(b, Game.DIFF_DIMMED_SCALE, Game.DIFF_DIMMED_SCALE, Game.DIFF_DIMMED_ALPHA);
            }
            x += DIFF_STEP;
        }
        SetShown(btnDiff[3], gamer);
        if (btnDiff[0] != null) Dress(btnDiff[0]!, gamer ? DIFF_FRAME_WIDE : DIFF_FRAME_NARROW, DIFF_FRAME_SCALE_Y, 1f);
        var chosen = btnDiff[difficulty <= 1f ? 1 : difficulty >= 3f ? 3 : 2];
        if (chosen != null) Dress(chosen, 1f, 1f, 1f);
    }

    static void SetShown(CanvasButton? b, bool on)
    {
        if (b != null && b.rect.activeSelf != on) b.rect.SetActive(on);
    }

    static void Dress(CanvasButton b, float sx, float sy, float alpha)
    {
        b.rect.localScale = new Vector3(sx, sy, 1f);
        if (b.rect.drawable is not CanvasImage img) return;
        var c = img.color;
        c.a = alpha;
        img.color = c;
    }

    public void OnStart()
    {
        game.isSolo = true;
        game.SetState(Defines.ST_SELECT);
    }

    public void OnGallery() => game.SetState(Defines.ST_GALLERY);

    public void OnDiff(int idx) => game.difficulty = game.savedDifficulty = idx;
}
