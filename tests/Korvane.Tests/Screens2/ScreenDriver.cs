// Drives the booted game through its screens the way a player would: clicks at the buttons' pictures, waiting out fades.
using System.Numerics;
using Korvane.Tests.Shell;

namespace Korvane.Tests.Screens2;

public sealed class ScreenDriver : IDisposable
{
    public readonly HeadlessGame headless;
    public Game game => headless.game;
    public Korvane.Platform.Headless.HeadlessHost host => headless.host;

    /// <param name="withLayouts">false (the default) draws every screen by sprites.</param>
    public ScreenDriver(bool withLayouts = false)
    {
        // the string table is read once per process; earlier tests may have read a fake one
        Localization.Reset();
        headless = new HeadlessGame(withLayouts);
    }

    /// <summary>Hero 1 on the world map, its fade finished and its first ticks run.</summary>
    public ScreenDriver OnWorldMap(int hero = 1)
    {
        game.currentCharID = hero;
        game.isSolo = true;   // as the title's start leaves it
        game.SetState(Defines.ST_WORLDMAP);
        Settle(Defines.ST_WORLDMAP);
        return this;
    }

    /// <summary>Runs until the state is entered and every fade is over, then a few more ticks.</summary>
    public void Settle(int state)
    {
        Assert.True(host.Until(() => game.currentState == state && game.fadePhase == 0, 300), "never reached state " + state);
        headless.Tick(3);
    }

    /// <summary>The centre of a button's picture, in design units.</summary>
    public static Vector2 Centre(UIButton b)
    {
        var s = b.sr!.sprite!;
        float w = s.UnitWidth * b.scaleX, h = s.UnitHeight * b.scaleY;
        return new Vector2(b.x + (0.5f - b.anchorX) * w, 740f - b.y + (0.5f - b.anchorY) * h);
    }

    public void Click(UIButton? b)
    {
        Assert.NotNull(b);
        var c = Centre(b);
        host.Click(c.X, c.Y);
    }

    /// <summary>A new run of the game on the same data directory, as after quitting and starting again.</summary>
    public Game Restart() => new Korvane.Platform.Headless.HeadlessHost(headless.dataDir).Boot();

    public int Events(string name) => host.analytics.events.Count(e => e.name == name);

    public void Dispose() => headless.Dispose();
}
