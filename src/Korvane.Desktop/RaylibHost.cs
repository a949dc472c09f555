// The window host: a resizable window, the fixed 50 Hz accumulator, input, audio, drawing and screenshots.
using System.Diagnostics;
using Korvane.Platform;
using Korvane.Platform.Headless;
using Raylib_cs;

namespace Korvane.Desktop;

/// <summary>
/// Owns the window from opening to closing and drives the game inside it. Run checks that a window
/// can exist and guarantees its closing; Loop builds the platform services, starts the game and
/// repeats frames until the window closes, the game quits or the frame limit is reached. Each frame
/// turns elapsed time into fixed ticks, runs the game, takes in finished textures and glyphs, and
/// only then lays out and draws. The automated players, when asked for, sit between the real input
/// and the game.
/// </summary>
public sealed class RaylibHost
{
    // the campaign's clicks come half a second apart, so that a watcher can follow them
    const int WATCHED_CLICK_PAUSE_TICKS = 25;

    readonly Options options;
    readonly string dataDir;

    public RaylibHost(Options options, string dataDir)
    {
        this.options = options;
        this.dataDir = dataDir;
    }

    /// <summary>
    /// Returns 3 when no window can be had, which keeps that case apart from the 2 Program returns
    /// for bad options.
    /// </summary>
    public int Run()
    {
        if (!OperatingSystem.IsWindows() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Korvane needs a display to open its window (DISPLAY is not set). Use --headless to run without one.");
            return 3;
        }
        RaylibTexture.ReturnFreedPixelsToTheSystem();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Has to come before InitWindow, which reads the flags when it creates the window.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1100, 740, "Korvane");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Korvane could not open its window: no usable display or OpenGL.");
            return 3;
        }
        // The window is closed even when the loop throws.
        try
        {
            return Loop();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    int Loop()
    {
        Raylib.SetWindowMinSize(320, 200);
        // Escape is the library's default exit key; without this line pressing it would end the
        // loop through WindowShouldClose.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Game.TARGET_FRAME_RATE);
        var audio = new RaylibAudio(tryDevice: true);
        var systemClock = new SystemClock();
        var raw = new RaylibInput();
        // The campaign works through the automated player, so either option creates one; that is
        // why autoPlayer is not null where the campaign is built.
        var autoPlayer = options.autoplay || options.campaign ? new AutoPlayer(raw) : null;
        var campaign = options.campaign
            ? new CampaignPlayer(autoPlayer!, options.hero, options.difficulty)
            {
                untilStage = options.untilStage,
                clickPause = WATCHED_CLICK_PAUSE_TICKS,
            }
            : null;
        int linesShown = 0;
        var input = new InputGate(autoPlayer ?? (IInput)raw);
        var services = new PlatformServices
        {
            resources = new RaylibResources(ContentFolder.BesideBinaries(), audio),
            audio = audio,
            input = input,
            clock = systemClock,
            screen = new RaylibScreen(),
            preferences = new FilePreferences(Path.Combine(dataDir, "prefs.txt")),
            system = new DesktopSystemInfo(),
            links = new SystemLinkOpener(),
            dataDirectory = dataDir,
            analytics = new JsonLinesAnalytics(Path.Combine(dataDir, "analytics.jsonl"), systemClock),
            ads = new SponsorAdService(input),
            savedGames = FolderSavedGames.FromSetting(options.cloudDir),
        };
        Platform.Platform.Set(services);
        RaylibRenderer.LoadFlashShader(services.resources.ReadText("Shaders/SpriteFlash"));
        var game = new Game();
        game.Start();
        // The first match wins: the text sample, then a stage, then a menu screen. With none of
        // them the game stays where Start left it.
        if (options.textSample) TextSample.Show(game);
        else if (options.stage > 0) game.StartInStageAsPicked(options.stage, options.hero, options.difficulty);
        else if (options.screen > 0) game.OpenScreen(options.screen, options.hero, options.difficulty);

        var ticker = new FixedTicker();
        var drawList = new DrawList();
        // Runs before the clock starts, so the time spent decoding is not turned into ticks on the
        // first frame.
        ReadFirstFramePictures(game, drawList);
        var stats = options.frameStats ? new FrameStats() : null;
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds;
        bool focused = Raylib.IsWindowFocused(), minimized = Raylib.IsWindowMinimized();
        int frame = 0;
        while (!Raylib.WindowShouldClose() && !services.quitRequested)
        {
            double now = clock.Elapsed.TotalSeconds;
            double frameStart = now;
            // A short frame may bring no tick and a long one several, so Frame below runs once per
            // frame while FixedTick runs as often as time demands.
            int ticks = ticker.Advance(now - last);
            last = now;

            bool f = Raylib.IsWindowFocused(), m = Raylib.IsWindowMinimized();
            // Acts only on a change, not on each frame. The game counts as running only when
            // focused and not minimized; losing either one pauses it.
            if (f != focused || m != minimized)
            {
                focused = f;
                minimized = m;
                game.OnPauseOrFocus();
                services.gameThread.NotifyPause(!f || m);
            }

            services.gameThread.RunFrame();
            autoPlayer?.mouse.BeginFrame();
            game.Frame();
            for (int i = 0; i < ticks; i++)
            {
                // Both think once per tick, not per frame, so their pace follows game time and not
                // the frame rate.
                autoPlayer?.Think(game);
                campaign?.Think(game);
                game.FixedTick();
            }
            if (campaign != null) linesShown = Program.PrintCampaign(campaign, linesShown);
            audio.Update();
            // Must stay ahead of BuildDrawList: a font may pack its atlas again here and unload
            // the old texture, and a list laid out earlier would point at the old places.
            RaylibTexture.UploadDecoded();
            RaylibFont.TakeDrawnGlyphs();

            game.scene.BuildDrawList(drawList, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            var bg = game.cam.backgroundColor;
            // The channels are fractions scaled to bytes, and the cast drops the remainder: 0.5
            // gives 127.
            Raylib.ClearBackground(new Raylib_cs.Color((byte)(bg.r * 255), (byte)(bg.g * 255), (byte)(bg.b * 255), (byte)255));
            RaylibRenderer.Draw(drawList, game.ScreenCovered);
            frame++;
            // The count was just raised, so --frames 3 ends with the third frame drawn. The
            // default of -1 never matches.
            bool lastFrame = options.frames > 0 && frame >= options.frames;
            if (lastFrame && options.screenshot != null) WriteScreenshot(options.screenshot);
            // measured before the frame-rate wait inside EndDrawing
            stats?.AddFrame((clock.Elapsed.TotalSeconds - frameStart) * 1000.0, ticks);
            Raylib.EndDrawing();
            // Leaves only after EndDrawing, so the last frame is also shown and each BeginDrawing
            // has its partner.
            if (lastFrame) break;
        }
        if (stats != null) Console.WriteLine(stats.Summary());
        if (campaign != null) Console.WriteLine(campaign.Totals() + (campaign.reason.Length > 0 ? "; " + campaign.reason : ""));
        // Leaving sends the same notices as losing the focus. The shader is freed here because Run
        // closes the window, and its graphics context, right after. The result is 0 however a
        // campaign ended; only the headless run reports that in its exit code.
        game.OnPauseOrFocus();
        services.gameThread.NotifyPause(true);
        RaylibRenderer.UnloadFlashShader();
        return 0;
    }

    /// <summary>Start-up: the first screen's pictures and the pages asked for so far decode side by side, so the first
    /// frame waits for none of them.</summary>
    static void ReadFirstFramePictures(Game game, DrawList drawList)
    {
        game.Frame();
        game.scene.BuildDrawList(drawList, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Prepare is called for the whole list before the single wait below; waiting inside the
        // loop would decode the pictures one after another.
        foreach (ref readonly var it in drawList.Items) it.texture?.Prepare();
        RaylibTexture.FinishDecoding();
    }

    /// <summary>
    /// Call it between drawing and EndDrawing, which swaps the buffers. A failed write is logged
    /// and does not stop the run.
    /// </summary>
    static void WriteScreenshot(string path)
    {
        // Flush the batch so the frame's pixels are in the framebuffer before reading them back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // A bare name such as "shot.png" has an empty directory part, which CreateDirectory
        // rejects; the full path supplies the current folder.
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (!Raylib.ExportImage(image, full)) Log.Error("[HOST] cannot write screenshot " + full);
        else Log.Info("[HOST] screenshot " + full);
        // The image is unmanaged memory owned here, so it is released whether or not the export
        // worked.
        Raylib.UnloadImage(image);
    }
}
