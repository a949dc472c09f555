// The whole game booted headless on the built content in a fresh data directory: the one start-up that every screen
// and in-stage fixture on the real content shares, with clicks in design units (y from the top), drags, the back key.
using System.Numerics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

/// <summary>What is read anew before start-up, because other tests may have left fakes behind.</summary>
public enum Fresh { Nothing, Strings, Content }

public class HeadlessGame : IDisposable
{
    public readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-test-" + Guid.NewGuid().ToString("N"));
    readonly bool withLayouts;
    readonly Dictionary<string, string>? served;
    readonly Fresh fresh;
    public HeadlessHost host;
    public Game game;

    /// <param name="withLayouts">false hides every canvas layout, so each screen is sprite-drawn.</param>
    /// <param name="served">When given, only these layouts exist (path to text), every other UI layout hidden.</param>
    public HeadlessGame(bool withLayouts = true, Dictionary<string, string>? served = null, Fresh fresh = Fresh.Nothing,
        ICloudSaveProvider? cloud = null)
    {
        this.withLayouts = withLayouts;
        this.served = served;
        this.fresh = fresh;
        Refresh(fresh);
        host = NewHost();
        host.cloudProvider = cloud;
        game = host.Boot();
    }

    /// <summary>The string table (the language and its subscribers are per process), or every content database too.</summary>
    public static void Refresh(Fresh fresh)
    {
        if (fresh == Fresh.Nothing) return;
        Localization.Reset();
        Log.ClearRecent();
        if (fresh == Fresh.Strings) return;
        StageDB.Stages.Clear();
        StageDB.Items.Clear();
        SpriteDB.Reset();
        Game.missingSpriteWarnings.Clear();
    }

    /// <summary>A host on the same data directory and content, as a second run of the game would have.</summary>
    public HeadlessHost NewHost()
    {
        var h = new HeadlessHost(dataDir);
        if (served != null || !withLayouts) h.services.resources = new WithoutLayouts(h.services.resources, served);
        return h;
    }

    /// <summary>A new run of the game on the same data directory, as after quitting and starting again; this fixture
    /// drives the new run from now on.</summary>
    public Game Reboot()
    {
        var cloud = host.cloudProvider;
        Refresh(fresh);
        host = NewHost();
        host.cloudProvider = cloud;
        game = host.Boot();
        return game;
    }

    /// <summary>A second run on the same data directory beside this one, which stays as it is.</summary>
    public Game Restart() => NewHost().Boot();

    /// <summary>The shipped layout's text, for tests that serve a changed copy.</summary>
    public static string Shipped(string path) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", path + ".json"));

    public void Tick(int n = 1) => host.Run(n);

    /// <summary>Hero 1 in stage 1 on Normal, the stage built and its first ticks run.</summary>
    protected void PlayStageOne()
    {
        game.StartInStage(1, 1, 1);
        host.Run(3);
    }

    /// <summary>A click at (x, yTop) with yTop measured from the top of the design space.</summary>
    public void Click(float x, float yTop) => host.Click(x, 740f - yTop);

    /// <summary>A click at the centre of a sprite-drawn button's picture.</summary>
    public void Click(UIButton? b)
    {
        Assert.NotNull(b);
        var c = Centre(b);
        host.Click(c.X, c.Y);
    }

    /// <summary>The centre of a button's picture, in design units.</summary>
    public static Vector2 Centre(UIButton b)
    {
        var s = b.sr!.sprite!;
        float w = s.UnitWidth * b.scaleX, h = s.UnitHeight * b.scaleY;
        return new Vector2(b.x + (0.5f - b.anchorX) * w, 740f - b.y + (0.5f - b.anchorY) * h);
    }

    /// <summary>Presses at one point (y from the top) and lets the game tick; <see cref="Release"/> lets go.</summary>
    public void Press(float x, float yTop)
    {
        host.input.MousePosition = host.DesignToScreen(x, 740f - yTop);
        host.input.MouseLeftPressed = host.input.MouseLeftDown = true;
        host.Step();
    }

    public void Release()
    {
        host.input.MouseLeftDown = false;
        host.input.MouseLeftReleased = true;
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
        if (release) Release();
    }

    /// <summary>The back key (Escape on the desktop) for one frame.</summary>
    public void PressBack()
    {
        host.input.BackPressed = true;
        host.Step();
    }

    /// <summary>How many times the clip was started so far.</summary>
    public int Plays(string clip)
    {
        int n = 0;
        foreach (var c in host.audio.calls)
            if (c.StartsWith("play ", StringComparison.Ordinal) && c.Contains("/" + clip + " ", StringComparison.Ordinal)) n++;
        return n;
    }

    public bool Played(string clip) => Plays(clip) > 0;

    /// <summary>How many events of the name the analytics service was sent.</summary>
    public int Events(string name) => host.analytics.events.Count(e => e.name == name);

    public virtual void Dispose()
    {
        Refresh(fresh);
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
