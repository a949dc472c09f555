// The whole game booted headless on the built content, driven by clicks at design positions (y from the top, as
// the screens are laid out) and by the back key.
using Korvane.Platform;
using Korvane.Platform.Headless;
using Korvane.Tests.Shell;

namespace Korvane.Tests.Screens;

public sealed class ScreensGame : IDisposable
{
    readonly HeadlessGame inner;
    public HeadlessHost host => inner.host;
    public Game game => inner.game;

    public ScreensGame()
    {
        // the string table is read once per process; earlier tests may have read a fake one
        Localization.Reset();
        inner = new HeadlessGame(withLayouts: false);
        // told already, so that no unlock notice covers the select screen
        game.charUnlockNotified = 4;
        Tick();
    }

    public void Tick(int n = 1) => inner.Tick(n);

    /// <summary>A click at (x, yTop) with yTop measured from the top of the design space.</summary>
    public void Click(float x, float yTop) => host.Click(x, 740f - yTop);

    /// <summary>Enters a state and runs until its fade is over and its handler has run.</summary>
    public void Enter(int state)
    {
        game.SetState(state);
        Settle();
        Assert.Equal(state, game.currentState);
    }

    /// <summary>Runs until no fade is running and the current state's handler has run at least once.</summary>
    public void Settle() => Assert.True(host.Until(() => game.fadePhase == 0 && game.actionFrame >= 1, 60));

    public void PressBack()
    {
        host.input.BackPressed = true;
        host.Step();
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
        if (!release) return;
        input.MouseLeftDown = false;
        input.MouseLeftReleased = true;
        host.Step();
    }

    public bool Played(string clip) => host.audio.calls.Exists(c => c.StartsWith("play ", StringComparison.Ordinal) && c.Contains("/" + clip + " ", StringComparison.Ordinal));

    /// <summary>The frame's quads that show the named sprite.</summary>
    public List<DrawItem> Drawn(string sprite)
    {
        host.Step(draw: true);
        var s = SpriteDB.Get(sprite)!;
        Assert.NotNull(s);
        var found = new List<DrawItem>();
        foreach (var it in host.drawList.Items)
            if (it.texture == s.texture && it.srcX == s.x && it.srcY == s.y && it.srcW == s.w) found.Add(it);
        return found;
    }

    public void Dispose() => inner.Dispose();
}
