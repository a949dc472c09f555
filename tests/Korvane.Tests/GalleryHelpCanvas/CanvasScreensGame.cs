// The whole game booted on the built content with its shipped canvas layouts (or with layouts a test serves, the
// others hidden), driven by mouse drags and clicks at design positions.
using Korvane.Platform;
using Korvane.Platform.Headless;
using Korvane.Tests.CanvasLayouts;

namespace Korvane.Tests.GalleryHelpCanvas;

public sealed class CanvasScreensGame : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-canvas-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;
    public readonly Game game;

    /// <param name="served">When given, only these layouts exist (path to text); else the shipped ones.</param>
    public CanvasScreensGame(Dictionary<string, string>? served = null)
    {
        // the string table is read once per process; earlier tests may have read a fake one
        Localization.Reset();
        Log.ClearRecent();
        host = new HeadlessHost(dataDir);
        if (served != null) host.services.resources = new WithoutLayouts(host.services.resources, served);
        game = host.Boot();
        // told already, so that no unlock notice covers the screens
        game.charUnlockNotified = 4;
        host.Run(2);
    }

    /// <summary>The shipped layout's text, for tests that serve a changed copy.</summary>
    public static string Shipped(string path) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", path + ".json"));

    /// <summary>Enters a state and runs until its fade is over, its handler has run and its canvas is in view
    /// (a canvas comes into view on the frame after its layer did).</summary>
    public void Enter(int state)
    {
        game.SetState(state);
        host.Step();
        Assert.True(host.Until(() => game.fadePhase == 0 && game.actionFrame >= 1, 60));
        host.Step();
        Assert.Equal(state, game.currentState);
    }

    /// <summary>The mouse goes down at x0, moves to each x in turn (one frame each) and, when asked, comes up.</summary>
    public void Drag(float y, float x0, float[] moves, bool release)
    {
        var input = host.input;
        input.MousePosition = host.DesignToScreen(x0, y);
        input.MouseLeftPressed = input.MouseLeftDown = true;
        host.Step();
        foreach (float x in moves)
        {
            input.MousePosition = host.DesignToScreen(x, y);
            host.Step();
        }
        if (release) Release();
    }

    public void Release()
    {
        host.input.MouseLeftDown = false;
        host.input.MouseLeftReleased = true;
        host.Step();
    }

    public bool Played(string clip) => host.audio.calls.Exists(c => c.StartsWith("play ", StringComparison.Ordinal) && c.Contains("/" + clip + " ", StringComparison.Ordinal));

    public void Dispose()
    {
        Localization.Reset();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
