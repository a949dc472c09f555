// Runs the game with no window: a scripted clock and input, recorded audio and draw list, ticks as fast as the CPU allows.
using System.Numerics;

namespace Korvane.Platform.Headless;

public sealed class HeadlessScreen : IScreen
{
    public int Width { get; set; } = 1100;
    public int Height { get; set; } = 740;
    /// <summary>A scripted safe area in pixels (origin bottom left); none means the whole screen.</summary>
    public (float x, float y, float w, float h)? safeArea;
    public (float x, float y, float w, float h) SafeArea => safeArea ?? (0, 0, Width, Height);
}

public sealed class HeadlessClock : IClock
{
    public double RealSeconds { get; set; }
    public DateTime UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
}

public sealed class HeadlessSystemInfo : ISystemInfo
{
    public string Language { get; set; } = "en";
    public bool IsMobile { get; set; }
    public string PlatformName => "headless";
    public string AppVersion => typeof(HeadlessSystemInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}

public sealed class RecordingLinks : ILinkOpener
{
    public readonly List<string> opened = new();
    public void Open(string url) => opened.Add(url);
}

public sealed class HeadlessHost
{
    public readonly HeadlessInput input = new();
    /// <summary>What the game reads: <see cref="input"/>, unless an overlay such as the sponsor screen closes it.</summary>
    public readonly InputGate inputGate;
    public readonly RecordingAnalytics analytics = new();
    public readonly ScriptedAdService ads = new();
    public readonly HeadlessAudio audio = new();
    public readonly HeadlessScreen screen = new();
    public readonly HeadlessClock clock = new();
    public readonly HeadlessSystemInfo system = new();
    public readonly RecordingLinks links = new();
    public readonly DrawList drawList = new();
    public readonly PlatformServices services;
    /// <summary>Holds keys over the scripted input each tick when the host plays by itself.</summary>
    public readonly AutoPlayer? autoPlayer;
    /// <summary>Plays the whole campaign through the screens, with the automated player's keys and clicks.</summary>
    public CampaignPlayer? campaign;
    public Game game = null!;
    /// <summary>The cloud provider the next boot uses; none: the saved-games service in <see cref="services"/>.</summary>
    public ICloudSaveProvider? cloudProvider;

    public HeadlessHost(string dataDirectory, ContentFolder? content = null, bool autoPlay = false)
    {
        // a folder that cannot be made leaves the game running without keeping progress, as on the desktop
        if (!DataDirectory.TryMake(dataDirectory, out string why))
            Log.Warn("[HOST] the data folder " + dataDirectory + " cannot be made (" + why + ")");
        if (autoPlay) autoPlayer = new AutoPlayer(input);
        inputGate = new InputGate(autoPlayer ?? (IInput)input);
        services = new PlatformServices
        {
            resources = new HeadlessResources(content ?? ContentFolder.BesideBinaries()),
            audio = audio,
            input = inputGate,
            clock = clock,
            screen = screen,
            preferences = new FilePreferences(Path.Combine(dataDirectory, "prefs.txt")),
            system = system,
            links = links,
            dataDirectory = dataDirectory,
            analytics = analytics,
            ads = ads,
        };
    }

    /// <summary>Installs this host as the platform and runs the game's start-up.</summary>
    public Game Boot()
    {
        Platform.Set(services);
        // each boot stands for a fresh process, so the static services start afresh
        AnalyticsManager.Reset();
        AdsManager.Reset();
        CloudSync.Reset();
        CloudSync.ProviderOverride = cloudProvider;
        game = new Game();
        game.Start();
        return game;
    }

    /// <summary>One rendered frame followed by one fixed tick, as a window at 50 frames a second would run them.</summary>
    public void Step(bool draw = false)
    {
        services.gameThread.RunFrame();
        autoPlayer?.mouse.BeginFrame();
        game.Frame();
        autoPlayer?.Think(game);
        campaign?.Think(game);
        game.FixedTick();
        clock.RealSeconds += FixedTicker.TICK_SECONDS;
        clock.UtcNow = clock.UtcNow.AddMilliseconds(20);
        if (draw) game.scene.BuildDrawList(drawList, screen.Width, screen.Height);
        input.EndFrame();
    }

    /// <summary>The application goes to the background (or quits) or comes back, as a window's focus would tell it.</summary>
    public void Pause(bool paused)
    {
        game.OnPauseOrFocus();
        services.gameThread.NotifyPause(paused);
    }

    /// <summary>Runs the given ticks, or fewer when the game quits.</summary>
    public void Run(int ticks)
    {
        for (int i = 0; i < ticks && !services.quitRequested; i++) Step();
    }

    /// <summary>Runs until <paramref name="condition"/> holds; false when it did not within <paramref name="maxTicks"/>.</summary>
    public bool Until(Func<bool> condition, int maxTicks)
    {
        for (int i = 0; i < maxTicks; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>A mouse click at a design position: press on one frame, release on the next.</summary>
    public void Click(float designX, float designY) => ClickPixels(DesignToScreen(designX, designY));

    /// <summary>A mouse click at a screen position in pixels (origin bottom left).</summary>
    public void ClickPixels(Vector2 pixels)
    {
        input.MousePosition = pixels;
        input.MouseLeftPressed = input.MouseLeftDown = true;
        Step();
        input.MouseLeftDown = false;
        input.MouseLeftReleased = true;
        Step();
    }

    public Vector2 DesignToScreen(float x, float y) =>
        new((x - 550f) * game.rootScaleX + screen.Width * 0.5f, (y - 370f) * game.rootScaleY + screen.Height * 0.5f);
}
