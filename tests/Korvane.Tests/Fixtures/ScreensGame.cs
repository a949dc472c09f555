// The whole game booted headless on the built content with every screen sprite-drawn, driven by clicks at design
// positions (y from the top, as the screens are laid out) and by the back key.
using Korvane.Platform;

namespace Korvane.Tests.Fixtures;

public sealed class ScreensGame : HeadlessGame
{
    public ScreensGame() : base(withLayouts: false, fresh: Fresh.Strings)
    {
        // told already, so that no unlock notice covers the select screen
        game.charUnlockNotified = 4;
        Tick();
    }

    /// <summary>Enters a state and runs until its fade is over and its handler has run.</summary>
    public void Enter(int state)
    {
        game.SetState(state);
        Settle();
        Assert.Equal(state, game.currentState);
    }

    /// <summary>Runs until no fade is running and the current state's handler has run at least once.</summary>
    public void Settle() => Assert.True(host.Until(() => game.fadePhase == 0 && game.actionFrame >= 1, 60));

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
}
