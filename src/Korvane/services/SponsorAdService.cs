// The desktop's rewarded adverts: a full-screen "Sponsor" overlay that counts down, then pays out and offers a
// close button; the back key closes it at any time (early: no reward). No network. Writes no field of Game.
using System.Globalization;
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

/// <summary>
/// Start registers the service as a frame listener, and that listener drives everything shown
/// afterwards. Load hands out a SponsorAd, whose Show calls Begin to fill the overlay, block the
/// game's input and start the clock. OnFrame then counts down, pays the reward and watches for the
/// close, and Close reports back through the advert's Closed event. The field showing is the shared
/// state: it names the advert on screen, and while it is set no other advert can be shown.
/// </summary>
public sealed class SponsorAdService : IRewardedAdService, IFrameListener
{
    public const int SPONSOR_CANVAS_ORDER = 11000;
    /// <summary>
    /// The canvas size the layout is drawn for; OnFrame scales it to fit the real screen.
    /// </summary>
    const float DESIGN_W = 1100f, DESIGN_H = 740f;

    readonly InputGate input;
    readonly int seconds;

    SponsorAd? showing;
    Action? onReward;
    double shownAt;
    /// <summary>
    /// pressedOnClose remembers that the current mouse press began on the close button.
    /// </summary>
    bool rewardGiven, pressedOnClose;
    int shownNumber;

    /// <summary>
    /// The scene that holds the overlay's nodes. While it is null, the canvas and the other node
    /// fields below are not built yet and must not be used.
    /// </summary>
    Scene? builtInto;
    Canvas canvas = null!;
    CanvasLabel title = null!, countdown = null!, closeLabel = null!;
    CanvasImage? logo;
    RectNode closeButton = null!;

    /// <summary>The game reads <paramref name="input"/>; the overlay closes it while it owns the screen.</summary>
    public SponsorAdService(InputGate input, int seconds = AdsConfig.SponsorSeconds)
    {
        this.input = input;
        // Zero or a negative length becomes one second, so a countdown is always seen before the
        // reward.
        this.seconds = Math.Max(1, seconds);
    }

    public bool IsShowing => showing != null;
    public Canvas? Overlay => builtInto == null ? null : canvas;
    public bool CloseButtonShown => showing != null && closeButton.activeSelf;

    // every request is served locally, so there are no test devices to register
    public void SetTestDevices(IReadOnlyList<string> deviceIds) { }

    /// <summary>
    /// Without the frame listener an advert would neither count down nor close, and the input gate
    /// would not be released.
    /// </summary>
    public void Start(Action onStarted)
    {
        var gameThread = Platform.Platform.GameThread;
        gameThread.AddFrameListener(this);
        gameThread.Post(onStarted);
    }

    /// <summary>
    /// The unit id is ignored and the answer is an advert each time, so the error text is null.
    /// </summary>
    public void Load(string unitId, Action<IRewardedAd?, string?> onAnswer)
    {
        var ad = new SponsorAd(this);
        Platform.Platform.GameThread.Post(() => onAnswer(ad, null));
    }

    /// <summary>
    /// Called by SponsorAd.Show after it has marked the advert as used; a failure here therefore
    /// spends that advert, and the listeners of ShowFailed must request another.
    /// </summary>
    void Begin(SponsorAd ad, Action reward)
    {
        var scene = Game.I?.scene;
        if (scene == null)
        {
            ad.RaiseFailed("no screen to show the sponsor on");
            return;
        }
        // The nodes are reused from show to show and built again only when the game has a
        // different scene.
        if (builtInto != scene) Build(scene);
        showing = ad;
        onReward = reward;
        shownAt = Platform.Platform.Clock.RealSeconds;
        rewardGiven = pressedOnClose = false;
        // No countdown number equals -1, so the first ShowCountdown call is sure to write its
        // text.
        shownNumber = -1;
        var font = Localization.GetFont() ?? SpriteDB.GetFont(null);
        title.Font = countdown.Font = closeLabel.Font = font;
        title.Text = Localization.Translate("Sponsor");
        // the sponsor shown is the game itself, in the player's language
        var localLogo = SpriteDB.Get(Localization.Get("titleEN"));
        // Without a picture for the current language the logo keeps the one it had.
        if (logo != null && localLogo != null) logo.sprite = localLogo;
        closeLabel.Text = Localization.Translate("Close");
        // Countdown and close button occupy the same part of the panel, so only one of them is
        // active at a time.
        countdown.node.SetActive(true);
        closeButton.SetActive(false);
        canvas.SetActive(true);
        input.blocked = true;
        ShowCountdown(seconds);
    }

    public void OnFrame()
    {
        if (showing == null)
        {
            // released a frame after closing, so the click that closed it never reaches the game
            input.blocked = false;
            return;
        }
        var screen = Platform.Platform.Screen;
        canvas.SetScreenSize(screen.Width, screen.Height);
        // The smaller ratio keeps the whole design on screen: 1920 by 1080 gives about 1.75 and
        // 1.46, so 1.46 is used. The lower bound keeps the divisions in OnClose away from zero
        // when the window has no size.
        canvas.scaleFactor = MathF.Max(1e-3f, MathF.Min(screen.Width / DESIGN_W, screen.Height / DESIGN_H));
        double left = seconds - (Platform.Platform.Clock.RealSeconds - shownAt);
        if (!rewardGiven && left <= 0)
        {
            // Set before the callback so the reward is paid once per show. It is paid when the
            // time runs out, not on closing, so the caller already knows of it when Closed
            // arrives.
            rewardGiven = true;
            countdown.node.SetActive(false);
            closeButton.SetActive(true);
            onReward?.Invoke();
        }
        else if (!rewardGiven)
        {
            // Rounding up shows 5 with 4.7 seconds left and 1 with 0.8 left; 0 is not displayed,
            // because the close button takes over at that point.
            ShowCountdown((int)Math.Ceiling(left));
        }
        // Tested after the reward step, so a back press in the very frame the countdown ends still
        // earns the reward.
        if (input.raw.BackPressed || (rewardGiven && CloseClicked())) Close();
    }

    void ShowCountdown(int n)
    {
        // Called every frame of the countdown; the text is rewritten only when the number changes.
        if (n == shownNumber) return;
        shownNumber = n;
        countdown.Text = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A mouse click counts when both press and release fall on the button, so dragging onto or off
    /// it does nothing. For a touch only the place where it ends matters.
    /// </summary>
    bool CloseClicked()
    {
        var raw = input.raw;
        if (raw.MouseLeftPressed) pressedOnClose = OnClose(raw.MousePosition);
        if (raw.MouseLeftReleased && pressedOnClose)
        {
            pressedOnClose = false;
            return OnClose(raw.MousePosition);
        }
        for (int i = 0; i < raw.TouchCount; i++)
        {
            var t = raw.GetTouch(i);
            if (t.phase == TouchPhase.Ended && OnClose(t.position)) return true;
        }
        return false;
    }

    bool OnClose(Vector2 pixels)
    {
        // The rectangle is in canvas units, so the pixel position is divided by the scale first:
        // at scale 1.5, pixel 300 becomes 200. The edges count as inside.
        var (x, y, w, h) = closeButton.CanvasRect();
        float cx = pixels.X / canvas.scaleFactor, cy = pixels.Y / canvas.scaleFactor;
        return cx >= x && cx <= x + w && cy >= y && cy <= y + h;
    }

    void Close()
    {
        var ad = showing!;
        // Cleared before the event is raised, so a listener already finds the service free for
        // another advert. The input gate stays blocked until the next OnFrame.
        showing = null;
        onReward = null;
        canvas.SetActive(false);
        ad.RaiseClosed();
    }

    /// <summary>The overlay: a dimmed backdrop, the message-box panel with the title, the game's logo, the countdown
    /// and the close button. Pictures missing from the atlas leave plain coloured shapes in their place.</summary>
    void Build(Scene scene)
    {
        builtInto = scene;
        var white = Platform.Platform.Resources.WhiteTexture;
        canvas = new Canvas("SponsorCanvas", SPONSOR_CANVAS_ORDER);
        scene.AddRoot(canvas);
        var backdrop = new RectNode("imgSponsorBackdrop", canvas);
        backdrop.Stretch();
        new CanvasImage(backdrop, white) { color = new Color(0f, 0f, 0f, 0.8f) };
        var panel = Box("imgSponsorPanel", canvas, 0f, 0f, 640f, 400f, white, "uimessagebox", PanelColor);
        title = Label("txtSponsorTitle", panel, 0f, 150f, 500f, 56f, 40, Gold);
        logo = Box("imgSponsorLogo", panel, 0f, 40f, 420f, 150f, white, "titlelogo", Color.clear).drawable as CanvasImage;
        if (logo != null) logo.preserveAspect = true;
        countdown = Label("txtSponsorCountdown", panel, 0f, -110f, 200f, 100f, 84, Color.white);
        closeButton = Box("btnSponsorClose", panel, 0f, -120f, 230f, 84f, white, "uimsgboxok", Gold);
        closeLabel = Label("txtSponsorClose", closeButton, 0f, 4f, 200f, 56f, 38, Color.white);
        // Stays hidden until Begin has filled in the texts and font.
        canvas.SetActive(false);
    }

    static readonly Color Gold = new(0.95f, 0.74f, 0.22f, 1f);
    static readonly Color PanelColor = new(0.2f, 0.17f, 0.33f, 1f);

    /// <summary>A picture from the atlas, or a plain shape in the fallback colour when the atlas lacks it.</summary>
    static RectNode Box(string name, Node parent, float x, float y, float w, float h, ITexture white, string sprite, Color fallback)
    {
        var node = new RectNode(name, parent) { anchoredPosition = new Vector2(x, y), sizeDelta = new Vector2(w, h) };
        var picture = SpriteDB.Get(sprite);
        // A found picture gets a white tint, which leaves its colours unchanged.
        new CanvasImage(node, white) { sprite = picture, color = picture != null ? Color.white : fallback };
        return node;
    }

    /// <summary>
    /// Text too long for its box shrinks from the given size down to 10 at the least, which leaves
    /// room for longer translations.
    /// </summary>
    static CanvasLabel Label(string name, Node parent, float x, float y, float w, float h, int size, Color color)
    {
        var node = new RectNode(name, parent) { anchoredPosition = new Vector2(x, y), sizeDelta = new Vector2(w, h) };
        return new CanvasLabel(node)
        {
            fontSize = size,
            color = color,
            alignment = 4,
            resizeTextForBestFit = true,
            resizeTextMinSize = 10,
            resizeTextMaxSize = size,
            outline = true,
            outlineColor = new Color(0.1f, 0.07f, 0.12f, 1f),
            outlineDistance = new Vector2(2f, 2f),
        };
    }

    /// <summary>
    /// A single-use ticket for one show; it holds no picture or node, since the overlay belongs to
    /// the service.
    /// </summary>
    sealed class SponsorAd : IRewardedAd
    {
        readonly SponsorAdService service;
        bool used, destroyed;

        public SponsorAd(SponsorAdService service) => this.service = service;

        public bool CanShow => !used && !destroyed && service.showing == null;
        public event Action? Closed;
        public event Action<string>? ShowFailed;

        public void Show(Action onReward)
        {
            if (!CanShow)
            {
                // A spent advert is reported first, even if another one is on screen too.
                RaiseFailed(used || destroyed ? "advert already used" : "another advert is showing");
                return;
            }
            used = true;
            service.Begin(this, onReward);
        }

        /// <summary>
        /// Only prevents a later Show; an overlay already open for this advert runs on and still
        /// raises Closed.
        /// </summary>
        public void Destroy() => destroyed = true;

        public void RaiseClosed() => Closed?.Invoke();
        public void RaiseFailed(string message) => ShowFailed?.Invoke(message);
    }
}
