// Drives the booted game through its screens the way a player would: clicks at the buttons' pictures, waiting out fades.

namespace Korvane.Tests.Fixtures;

public sealed class ScreenDriver : HeadlessGame
{
    /// <param name="withLayouts">false (the default) draws every screen by sprites.</param>
    public ScreenDriver(bool withLayouts = false) : base(withLayouts, fresh: Fresh.Strings) { }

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
        Tick(3);
    }
}
