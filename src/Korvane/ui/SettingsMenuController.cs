// The canvas settings screen ("UI/SettingsMenu"): volumes with their bars, the sensitivity knob, control type, size
// and button layout, the language (its name in its own font), the cloud status, the rate entry and the links.
// Writes (on Game): musicVolumeLevel, soundVolumeLevel, dragRatioSaved, controlTypeIndex, controlSizeSmall,
// layoutSwapAB, languageIndex (through Game's setters).
using System.Numerics;
using Korvane.Platform;
using static Korvane.ScreenButtons;

namespace Korvane;

/// <summary>
/// Turns presses on the settings layout into changes on Game and draws Game's values back onto the
/// screen. The constructor looks up the layout's nodes, builds a cloud line and a rate button where
/// it has none, and hands UpdateLayout and OnFrame to the screen as callbacks. The button handlers
/// change Game, and UpdateLayout redraws tints, bars, captions and the knob from it; the language's
/// name waits for OnLocaleChanged instead. SettingsSliderHandle follows the pointer that holds the
/// knob and calls SetSliderOffset, which moves the knob and writes dragRatioSaved in one step.
/// </summary>
public sealed class SettingsMenuController
{
    /// <summary>
    /// Track units the knob travels for a change of 1 in dragRatioSaved.
    /// </summary>
    public const float KnobStep = 60f;
    /// <summary>
    /// The two ends are not symmetric: with a step of 60 the ratio runs from about 2.67 below
    /// DRAG_RATIO_MID to 2.5 above it.
    /// </summary>
    public const float KnobMinOffset = -160f;
    public const float KnobMaxOffset = 150f;
    public const string MoreGamesIosUrl = MakerLinks.MoreGamesIosUrl;
    public const string MoreGamesAndroidUrl = MakerLinks.MoreGamesAndroidUrl;
    public const string MoreGamesWebUrl = MakerLinks.MoreGamesWebUrl;
    public const string PrivacyUrl = MakerLinks.PrivacyUrl;
    const float SMALL_TEXT_SCALE = 0.8f;
    const float OFF_ALPHA = 60f / 255f;

    /// <summary>English, the two Chinese, Portuguese, Spanish, then the rest in GameLocale order.</summary>
    public static readonly int[] LanguageOrder = { 0, 3, 4, 1, 2, 5, 6, 7, 8, 9, 10, 11 };
    /// <summary>
    /// Localization keys indexed by controlTypeIndex, so their order has to match that index.
    /// </summary>
    public static readonly string[] ControlTypeNames = { "UI_ORIGINAL_DOT", "UI_FLOATING_JOYSTICK", "UI_FIXED_JOYSTICK" };
    public static readonly string[] LayoutNames = { "UI_AB_LAYOUT", "UI_BA_LAYOUT" };

    public readonly ScreenCanvas screen;
    /// <summary>
    /// May be null: UpdateLayout then takes Game.I, and until that succeeds the handlers do
    /// nothing.
    /// </summary>
    public Game? game;
    public readonly CanvasButton? btnBack, btnMoreGames, btnPrivacy, btnBGM, btnSFX, btnControlType, btnControlSize, btnLayout, btnLanguage;
    public readonly CanvasButton? btnRate;
    public readonly CanvasLabel? txtControlType, txtControlSize, txtLayout, txtLanguage, txtBGM, txtSFX, txtSensitivity;
    public readonly CanvasLabel? txtCloudSave;
    public readonly RectNode? musicBarsRoot, sfxBarsRoot;
    public readonly CanvasImage? imgSlider;
    /// <summary>The knob's track; the screen's root when the layout has none.</summary>
    public readonly RectNode sliderArea;
    /// <summary>
    /// The knob's position as laid out, which stands for DRAG_RATIO_MID; every offset is measured
    /// from it.
    /// </summary>
    public readonly Vector2 knobHome;
    public readonly IFontAsset? labelGameFont;
    public readonly IFontAsset? labelCjkFont, labelCjkFontSC, labelPtFont;
    public readonly Sprite? barOn, barOff;
    public readonly List<CanvasImage> musicBars = new(), sfxBars = new();
    public readonly Vector3 controlSizeTextHome = Vector3.One;
    public readonly CanvasLabel? rateLabel;
    public readonly SettingsSliderHandle? sliderHandle;

    public SettingsMenuController(ScreenCanvas screen, Game game)
    {
        this.screen = screen;
        this.game = game;
        var layout = screen.layout;
        layout.root.AddComponent(this);
        btnBack = Wire(layout, "btnBack", OnBack, ClickSound);
        btnMoreGames = Wire(layout, "btnMoreGames", OnMoreGames, ClickSound);
        btnPrivacy = Wire(layout, "btnPrivacy", OnPrivacy, ClickSound);
        btnBGM = Wire(layout, "btnBGM", OnBGM, ClickSound);
        // its click is played by the handler, at the new volume
        btnSFX = Wire(layout, "btnSFX", OnSFX, null);
        btnControlType = Wire(layout, "btnControlType", OnControlType, ClickSound);
        btnControlSize = Wire(layout, "btnControlSize", OnControlSize, ClickSound);
        btnLayout = Wire(layout, "btnLayout", OnLayout, ClickSound);
        btnLanguage = Wire(layout, "btnLanguage", OnLanguage, ClickSound);
        txtControlType = Label(layout, "txtControlType");
        txtControlSize = Label(layout, "txtControlSize");
        txtLayout = Label(layout, "txtLayout");
        txtLanguage = Label(layout, "txtLanguage");
        txtBGM = Label(layout, "txtBGM");
        txtSFX = Label(layout, "txtSFX");
        txtSensitivity = Label(layout, "txtSensitivity");
        musicBarsRoot = layout.Ref("musicBarsRoot");
        sfxBarsRoot = layout.Ref("sfxBarsRoot");
        imgSlider = layout.Ref("imgSlider")?.drawable as CanvasImage;

        // Has to come after txtLanguage is assigned, because the label built here takes its font
        // from CaptionFont, which can fall back on the language button's font. The same holds for
        // the rate button below.
        txtCloudSave = Label(layout, "txtCloudSave") ?? MakeCloudStatusLabel(layout.root);
        btnRate = Wire(layout, "btnRate", ReviewPrompt.OpenReviewEntry, ClickSound)
            ?? MakeRateButton(btnMoreGames?.rect.parent as RectNode ?? layout.root);
        // Finds the caption by name in either kind of button, the layout's own or the one from
        // MakeRateButton.
        rateLabel = btnRate?.rect.FindDeep("txtRate")?.drawable as CanvasLabel;

        sliderArea = layout.Ref("sliderArea") ?? layout.root;
        if (imgSlider != null)
        {
            var knob = (RectNode)imgSlider.node;
            // Read before UpdateLayout can move the knob; taken later, it would make a shifted
            // position count as the middle.
            knobHome = knob.anchoredPosition;
            sliderHandle = new SettingsSliderHandle(this, knob);
        }

        barOn = SpriteDB.Get("uistatbar2");
        barOff = SpriteDB.Get("uistatbar1");
        CollectBars(musicBarsRoot, musicBars);
        CollectBars(sfxBarsRoot, sfxBars);

        // Kept before ApplyControlLabels runs, since that call may already shrink the text. Read
        // afterwards, a small setting would make 0.8 the home scale and the next call would give
        // 0.64.
        if (txtControlSize != null) controlSizeTextHome = txtControlSize.node.localScale;
        ApplyControlLabels();
        if (txtLanguage != null)
        {
            // The layout's font is remembered before ApplyLanguageLabel can replace it, so that
            // language 0 can get it back.
            labelGameFont = txtLanguage.Font;
            // the layout format carries no fonts, so the language-name fallbacks are the font files themselves
            labelCjkFont = FontResource("Fonts/NotoSansTC-Bold");
            labelCjkFontSC = FontResource("Fonts/NotoSansCJKsc-Bold");
            labelPtFont = FontResource("Fonts/Movavi Grotesque Black");
            ApplyLanguageLabel();
        }
        screen.shown = UpdateLayout;
        screen.frame = OnFrame;
        // the screen lives as long as the run, so it stays subscribed
        Localization.LocaleChanged += OnLocaleChanged;
    }

    static CanvasLabel? Label(CanvasLayout layout, string name) => layout.Ref(name)?.drawable as CanvasLabel;

    static IFontAsset? FontResource(string path)
    {
        // Fonts already held by SpriteDB are keyed without the folder, so the path must begin with
        // "Fonts/". Otherwise the file is loaded, and the three caught kinds of failure give null,
        // which callers treat as "keep the present font".
        if (SpriteDB.Fonts.TryGetValue(path.Substring("Fonts/".Length), out var font)) return font;
        try
        {
            return Platform.Platform.Resources.LoadFont(path);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Every image under the root, hidden ones included, from left to right.</summary>
    static void CollectBars(RectNode? root, List<CanvasImage> bars)
    {
        if (root == null) return;
        AddImagesBelow(root, bars);
        // ShowBars lights bars by list index, so the list must run from left to right whatever the
        // order of the nodes. It is sorted once, by the positions at construction.
        bars.Sort(static (a, b) => ((RectNode)a.node).CanvasRect().x.CompareTo(((RectNode)b.node).CanvasRect().x));
    }

    static void AddImagesBelow(Node node, List<CanvasImage> bars)
    {
        // Goes through the whole subtree depth first without testing activeSelf; the root's own
        // image is not collected.
        for (int i = 0; i < node.children.Count; i++)
        {
            var c = node.children[i];
            if (c.drawable is CanvasImage img) bars.Add(img);
            AddImagesBelow(c, bars);
        }
    }

    /// <summary>The screen as the settings stand: every tick it shows, and when it comes into view.</summary>
    public void UpdateLayout()
    {
        game ??= Game.I;
        var g = game;
        if (g == null) return;
        Tint(btnBGM, g.musicVolumeLevel);
        Tint(btnSFX, g.soundVolumeLevel);
        ShowBars(musicBars, g.musicVolumeLevel);
        ShowBars(sfxBars, g.soundVolumeLevel);
        ApplyControlLabels();
        // Also writes back to Game: SetSliderOffset clamps, so a stored ratio beyond the track's
        // ends is pulled to the nearest end just by showing the screen.
        SetSliderOffset((g.dragRatioSaved - Game.DRAG_RATIO_MID) * KnobStep);
        if (btnRate != null)
        {
            bool on = ReviewPrompt.HasClearedStage3(g) && !ReviewPrompt.HasUsedEntry;
            // SetActive is called only on a change, since this runs again and again while the
            // screen shows.
            if (btnRate.rect.activeSelf != on) btnRate.rect.SetActive(on);
            if (on) ApplyRateLabel();
        }
        ApplyCloudStatus();
    }

    void OnFrame() => sliderHandle?.Follow();

    static void Tint(CanvasButton? b, int level)
    {
        // A button drawn by something other than a CanvasImage is left as it is. For the rest the
        // whole colour is replaced, so a tint from the layout does not survive; level 0 leaves
        // about 24% opacity.
        if (b?.rect.drawable is not CanvasImage img) return;
        img.color = new Color(1f, 1f, 1f, level > 0 ? 1f : OFF_ALPHA);
    }

    /// <summary>Of n bars, bar i (from the left) is lit when i &lt; level × n / 6.</summary>
    void ShowBars(List<CanvasImage> bars, int level)
    {
        // Multiplies before the integer division: the other way round, each level below the
        // maximum would give 0. Ten bars at half the maximum level light five, and fractions round
        // down.
        int lit = Math.Clamp(level, 0, Game.MaxVolumeLevel) * bars.Count / Game.MaxVolumeLevel;
        for (int i = 0; i < bars.Count; i++)
        {
            // A missing sprite leaves the bar with the picture it has.
            var s = i < lit ? barOn : barOff;
            if (s != null) bars[i].sprite = s;
        }
    }

    void ApplyControlLabels()
    {
        var g = game;
        if (g == null) return;
        int type = g.controlTypeIndex;
        // An index outside the names shows the first one; the stored value is not corrected here.
        SetText(txtControlType, Localization.Get(ControlTypeNames[type >= 0 && type < ControlTypeNames.Length ? type : 0]));
        SetText(txtControlSize, Localization.Get(g.controlSizeSmall ? "UI_SMALL" : "UI_LARGE"));
        // Scaled from the remembered home, not from the present scale, so repeated calls do not
        // shrink the text further.
        if (txtControlSize != null)
            txtControlSize.node.localScale = g.controlSizeSmall ? controlSizeTextHome * new Vector3(SMALL_TEXT_SCALE, SMALL_TEXT_SCALE, 1f) : controlSizeTextHome;
        SetText(txtLayout, Localization.Get(LayoutNames[g.layoutSwapAB ? 1 : 0]));
    }

    static void SetText(CanvasLabel? label, string text)
    {
        // Assigns only a different text, so the repeated calls from UpdateLayout leave an
        // unchanged label untouched.
        if (label != null && label.Text != text) label.Text = text;
    }

    /// <summary>The language's own name, in a font that can draw it.</summary>
    void ApplyLanguageLabel()
    {
        var g = game;
        if (txtLanguage == null || g == null) return;
        int index = g.languageIndex >= 0 && g.languageIndex < Localization.LocaleCount ? g.languageIndex : 0;
        // Language 0 uses the layout's font; the others try the locale's font first and then the
        // fallback. If both are null, the label keeps its font and only the text changes.
        var font = index == 0 ? labelGameFont : Localization.GetFontForLocale(index) ?? FallbackLanguageFont((GameLocale)index);
        if (font != null && font != txtLanguage.Font) txtLanguage.Font = font;
        SetText(txtLanguage, Localization.LanguageNames[index]);
    }

    /// <summary>
    /// Korean and Japanese get the font already on the label, so for them the caller changes
    /// nothing.
    /// </summary>
    IFontAsset? FallbackLanguageFont(GameLocale locale) => locale switch
    {
        GameLocale.ChineseTraditional => labelCjkFont,
        GameLocale.ChineseSimplified => labelCjkFontSC,
        GameLocale.Korean or GameLocale.Japanese => txtLanguage?.Font,
        _ => labelPtFont,
    };

    /// <summary>The font for the rate caption and the cloud line: the language's, else the language button's, else
    /// the built-in one.</summary>
    IFontAsset? CaptionFont() => Localization.GetFont() ?? txtLanguage?.Font ?? SpriteDB.GetFont(null);

    void ApplyRateLabel()
    {
        if (rateLabel == null) return;
        var font = CaptionFont();
        if (font != null && font != rateLabel.Font) rateLabel.Font = font;
        SetText(rateLabel, Localization.Get("UI_RATE"));
    }

    void ApplyCloudStatus()
    {
        if (txtCloudSave != null) SetText(txtCloudSave, Localization.Translate(CloudSync.StatusText));
    }

    public void OnLocaleChanged()
    {
        ApplyControlLabels();
        // Comes before the rate and cloud captions because CaptionFont may return the font this
        // call has just put on txtLanguage.
        ApplyLanguageLabel();
        ApplyRateLabel();
        if (txtCloudSave != null)
        {
            // The cloud line's font is renewed here alone; ApplyCloudStatus, which UpdateLayout
            // also calls, sets just the text.
            var font = CaptionFont();
            if (font != null) txtCloudSave.Font = font;
        }
        ApplyCloudStatus();
    }

    /// <summary>The knob offset from its home, clamped to the track; the sensitivity follows it.</summary>
    public void SetSliderOffset(float offset)
    {
        // Knob and ratio both use the clamped value. An offset of 200 becomes 150, which stores
        // DRAG_RATIO_MID + 2.5, and 0 stores the middle. Without a knob image the ratio is still
        // written.
        offset = Math.Clamp(offset, KnobMinOffset, KnobMaxOffset);
        if (imgSlider != null) ((RectNode)imgSlider.node).anchoredPosition = knobHome + new Vector2(offset, 0f);
        if (game != null) game.dragRatioSaved = offset / KnobStep + Game.DRAG_RATIO_MID;
    }

    /// <summary>
    /// Redraws nothing itself: tint and bars follow at the next UpdateLayout.
    /// </summary>
    public void OnBGM() => game?.StepMusicLevel();

    public void OnSFX()
    {
        if (game == null) return;
        game.StepSoundLevel();
        game.PlaySound("click");
    }

    public void OnControlType()
    {
        if (game == null) return;
        // Wraps to 0 after the last type.
        game.controlTypeIndex = (game.controlTypeIndex + 1) % Game.ControlTypeCount;
        ApplyControlLabels();
        game.ApplyControlSettings();
    }

    public void OnControlSize()
    {
        if (game == null) return;
        game.controlSizeSmall = !game.controlSizeSmall;
        ApplyControlLabels();
        game.ApplyControlSettings();
    }

    public void OnLayout()
    {
        if (game == null) return;
        game.layoutSwapAB = !game.layoutSwapAB;
        ApplyControlLabels();
        game.ApplyControlSettings();
    }

    /// <summary>The next language of <see cref="LanguageOrder"/>; every text and font follows it at once.</summary>
    public void OnLanguage()
    {
        if (game == null) return;
        // Steps through positions in LanguageOrder, not through the indices: language 4 stands at
        // position 2, so the next is 1, and 11 at the end wraps to 0. An unlisted index counts as
        // position 0 and leads to 3.
        int p = Array.IndexOf(LanguageOrder, game.languageIndex);
        if (p < 0) p = 0;
        int next = LanguageOrder[(p + 1) % LanguageOrder.Length];
        // Set before SetLocale, because ApplyLanguageLabel reads languageIndex from Game when the
        // locale change is announced.
        game.languageIndex = next;
        Localization.SetLocale(next, true);
        game.SaveRecord();
    }

    public void OnMoreGames()
    {
        if (game == null) return;
        MakerLinks.Open(MakerLinks.MoreGamesUrl(Platform.Platform.System.PlatformName));
    }

    public void OnPrivacy()
    {
        if (game == null) return;
        MakerLinks.Open(PrivacyUrl);
    }

    public void OnBack() => game?.LeaveSettings();

    /// <summary>The cloud line a layout without one gets: under the header, among the controls.</summary>
    CanvasLabel MakeCloudStatusLabel(RectNode root)
    {
        // Hangs from the middle of the top edge: its top lies 118 units below the parent's and its
        // bottom 150 below.
        var node = new RectNode("txtCloudSave", root)
        {
            anchorMin = new Vector2(0.5f, 1f), anchorMax = new Vector2(0.5f, 1f), pivot = new Vector2(0.5f, 1f),
            anchoredPosition = new Vector2(0f, -118f), sizeDelta = new Vector2(360f, 32f),
        };
        return new CanvasLabel(node)
        {
            Font = CaptionFont(), fontSize = 22, alignment = 1, color = Color.white,
            outline = true, outlineColor = Color.black, outlineDistance = new Vector2(2f, 2f),
        };
    }

    CanvasButton MakeRateButton(RectNode parent)
    {
        // Anchored to the parent's top right corner by its centre, so it spans 18 to 218 units in
        // from the right and 27 to 89 down.
        var node = new RectNode("btnRate", parent)
        {
            anchorMin = Vector2.One, anchorMax = Vector2.One, pivot = new Vector2(0.5f),
            anchoredPosition = new Vector2(-118f, -58f), sizeDelta = new Vector2(200f, 62f),
        };
        new CanvasImage(node, Platform.Platform.Resources.WhiteTexture) { sprite = SpriteDB.Get("btnrestore") };
        var button = new CanvasButton(node);
        button.AddClickListener(ReviewPrompt.OpenReviewEntry);
        button.onPointerDown = ClickSound;
        // The constructor looks this node up by the name "txtRate", so both must change together.
        // It stretches with the button, 16 narrower and 8 lower, giving 184 by 54.
        var text = new RectNode("txtRate", node)
        {
            anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = new Vector2(-16f, -8f),
        };
        new CanvasLabel(text)
        {
            Font = CaptionFont(), fontSize = 24, resizeTextForBestFit = true, resizeTextMinSize = 16, resizeTextMaxSize = 28,
            alignment = 4, color = new Color(0.953f, 0.953f, 0.949f, 1f),
            outline = true, outlineColor = new Color(50f / 255f, 43f / 255f, 25f / 255f, 1f), outlineDistance = new Vector2(2.5f, 2.5f),
        };
        return button;
    }
}

/// <summary>The sensitivity knob: a press grabs it where the pointer is, and it follows the pointer along its track
/// until the pointer comes up.</summary>
public sealed class SettingsSliderHandle
{
    public readonly SettingsMenuController controller;
    public readonly RectNode knob;
    /// <summary>
    /// Distance in track units from the knob's position to the point where it was gripped;
    /// subtracting it keeps the knob from jumping to the pointer on a press.
    /// </summary>
    public float grabOffset;
    /// <summary>The pointer holding the knob: -1 none, 0 the mouse, 1 + finger id a touch.</summary>
    public int pointer = -1;

    public SettingsSliderHandle(SettingsMenuController controller, RectNode knob)
    {
        this.controller = controller;
        this.knob = knob;
        knob.AddComponent(this);
        // Presses arrive through a CanvasButton, so one is added when the knob has none.
        var button = knob.GetComponent<CanvasButton>() ?? new CanvasButton(knob);
        button.onPointerDown = OnPointerDown;
    }

    public bool Dragging => pointer >= 0;

    /// <summary>A press on the knob: remember where on it the pointer took hold.</summary>
    public void OnPointerDown()
    {
        var input = Platform.Platform.Input;
        // The mouse is assumed unless a touch began in this frame; the first such touch takes the
        // knob.
        pointer = 0;
        var px = input.MousePosition;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.phase != TouchPhase.Began) continue;
            // Shifted by one so that finger 0 is not mistaken for the mouse.
            pointer = 1 + t.fingerId;
            px = t.position;
            break;
        }
        grabOffset = TrackX(px, out float x) ? x - knob.anchoredPosition.X : 0f;
    }

    /// <summary>Every frame the screen shows: the held knob follows its pointer; it lets go when the pointer is up.</summary>
    public void Follow()
    {
        if (!Dragging) return;
        var input = Platform.Platform.Input;
        // Disabled screen input ends the drag just as a release does. Clearing the pointer makes
        // later frames return early, so the record is saved once per drag and not on each move.
        if (!controller.screen.inputEnabled || !PointerDown(input, out var px))
        {
            pointer = -1;
            controller.game?.SaveRecord();
            return;
        }
        // Example: home 180, knob at 200, gripped at 210, so grabOffset is 10. With the pointer at
        // 240 the offset is 240 - 10 - 180 = 50. A position that can't be mapped leaves the knob
        // in place while the drag goes on.
        if (TrackX(px, out float x)) controller.SetSliderOffset(x - grabOffset - controller.knobHome.X);
    }

    bool PointerDown(IInput input, out Vector2 px)
    {
        px = input.MousePosition;
        if (pointer == 0) return input.MouseLeftDown;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (1 + t.fingerId != pointer) continue;
            px = t.position;
            return t.phase != TouchPhase.Ended && t.phase != TouchPhase.Canceled;
        }
        // A finger no longer in the touch list counts as lifted.
        return false;
    }

    /// <summary>A screen position's x along the track, in the track's own units; false when it cannot be mapped.</summary>
    bool TrackX(Vector2 pixels, out float x)
    {
        x = 0f;
        var track = controller.sliderArea;
        var canvas = track.Canvas;
        // Fails without a canvas or when the track's matrix has no inverse, as with a scale of
        // zero.
        if (canvas == null || !Matrix3x2.Invert(track.DrawnMatrix(), out var inverse)) return false;
        var p = Vector2.Transform(canvas.FromPixels(pixels), inverse);
        // Measured from the track's left edge. That origin cancels out in a drag, because
        // grabOffset was taken from the same one.
        x = p.X - track.CanvasRect().x;
        return true;
    }
}
