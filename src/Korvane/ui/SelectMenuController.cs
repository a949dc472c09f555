// The canvas character select ("UI/SelectMenu"): the four portraits with their locks and levels, the skills overlay,
// and picking a hero. Writes (on Game, through PickHero): currentCharID, addStat, currentStageID.
using Korvane.Platform;
using static Korvane.ScreenButtons;

namespace Korvane;

public sealed class SelectMenuController
{
    public const int MAX_LEVEL = 30;

    public readonly ScreenCanvas screen;
    public readonly Game game;
    /// <summary>What the select tick activates: the layout's root.</summary>
    public readonly Node node;
    public readonly CanvasButton? btnBack, btnHelp;
    /// <summary>Heroes 1 to 4 at 0 to 3.</summary>
    public readonly CanvasButton?[] btnPortrait = new CanvasButton?[4];
    /// <summary>The skills overlay over each portrait, hidden until the help button shows them.</summary>
    public readonly CanvasImage?[] imgPortraitHelp = new CanvasImage?[4];
    public readonly CanvasLabel?[] txtCharLvl = new CanvasLabel?[4];

    static readonly string[] UnlockedPortraits =
        { "charselectportrait1.png", "charselectportrait2.png", "charselectportrait3.png", "charselectportrait4.png" };
    static readonly string[] LockedPortraits =
        { "charselectportrait1locked.png", "charselectportrait2locked.png", "charselectportrait3locked.png", "charselectportrait4locked.png" };


    public SelectMenuController(ScreenCanvas screen, Game game)
    {
        this.screen = screen;
        this.game = game;
        var layout = screen.layout;
        node = layout.root;
        layout.root.AddComponent(this);
        btnBack = Button(layout, "btnBack");
        btnHelp = Button(layout, "btnHelp");
        Wire(btnBack, OnBack, ClickSound);
        Wire(btnHelp, OnHelp, ClickSound);
        for (int i = 0; i < 4; i++)
        {
            int index = i;
            btnPortrait[i] = Button(layout, "btnPortrait" + i);
            btnPortrait[i]?.AddClickListener(() => OnPortrait(index));
            imgPortraitHelp[i] = layout.Ref("imgPortraitHelp" + i)?.drawable as CanvasImage;
            txtCharLvl[i] = layout.Ref("txtCharLvl" + i)?.drawable as CanvasLabel;
        }
        screen.shown = OnShown;
    }

    /// <summary>The layout's button of that name; none when the layout lacks it (logged by the loader) or it is no
    /// button (logged here).</summary>
    static CanvasButton? Button(CanvasLayout layout, string name)
    {
        var rect = layout.Ref(name);
        if (rect == null) return null;
        var b = rect.GetComponent<CanvasButton>();
        if (b == null) Log.Warn("[UI] layout " + layout.path + ": '" + name + "' is no button; it is left out");
        return b;
    }

    /// <summary>Each time the screen comes into view: the locks, the press sounds, the levels, the unlock notice,
    /// and the overlay hidden.</summary>
    void OnShown()
    {
        for (int i = 0; i < 4; i++)
        {
            bool unlocked = game.IsHeroUnlocked(i + 1);
            if (i >= 2 && SpriteDB.Get(unlocked ? UnlockedPortraits[i] : LockedPortraits[i]) != null) SetPortraitSprite(i, unlocked);
            if (btnPortrait[i] != null) btnPortrait[i]!.onPointerDown = unlocked ? StartSound : FailSound;
        }
        RefreshLevels();
        game.CheckCharacterUnlockNotice();
        SetHelpVisible(false);
    }

    public void SetPortraitSprite(int i, bool unlocked)
    {
        if (i < 0 || i >= 4 || btnPortrait[i]?.rect.drawable is not CanvasImage img) return;
        var s = SpriteDB.Get(unlocked ? UnlockedPortraits[i] : LockedPortraits[i]);
        if (s != null) img.sprite = s;
        // the locked card's ribbon carries its word as a caption
        btnPortrait[i]!.rect.Find("txtLocked")?.SetActive(!unlocked);
    }

    public void RefreshLevels()
    {
        for (int i = 0; i < 4; i++)
        {
            var label = txtCharLvl[i];
            if (label == null) continue;
            int level = game.charLevel[i + 1];
            label.Text = level >= MAX_LEVEL ? Localization.Get("UI_LEVEL_MAX") : Localization.Get("UI_LEVEL_PREFIX") + level;
        }
    }

    public void SetHelpVisible(bool vis)
    {
        for (int i = 0; i < 4; i++)
        {
            var img = imgPortraitHelp[i];
            if (img == null) continue;
            img.enabled = vis;
            img.node.Find("skills")?.SetActive(vis);
        }
    }

    /// <summary>Toggles every overlay, taking the first one's state.</summary>
    public void OnHelp()
    {
        var first = FirstOverlay();
        SetHelpVisible(first == null || !first.enabled);
    }

    CanvasImage? FirstOverlay()
    {
        for (int i = 0; i < 4; i++)
            if (imgPortraitHelp[i] != null) return imgPortraitHelp[i];
        return null;
    }

    public void OnBack() => game.SetState(Defines.ST_TITLE);

    /// <summary>A locked hero explains how to unlock it; an unlocked one is picked.</summary>
    public void OnPortrait(int i)
    {
        int hero = i + 1;
        if (!game.IsHeroUnlocked(hero))
        {
            game.ShowLockedCharacterMsg(hero);
            return;
        }
        var b = i >= 0 && i < 4 ? btnPortrait[i] : null;
        if (b != null && b.interactable) game.PickHero(hero);
    }
}
