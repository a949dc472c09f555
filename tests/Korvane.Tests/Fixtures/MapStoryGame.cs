// The game booted on the built content with the world map and story drawn from their canvas layouts (or from layouts
// a test serves in their place), driven by clicks at the canvas buttons.
using Korvane.Platform;

namespace Korvane.Tests.Fixtures;

public sealed class MapStoryGame : HeadlessGame
{
    /// <param name="served">When given, every layout is hidden but these (path to text).</param>
    public MapStoryGame(Dictionary<string, string>? served = null) : base(served: served, fresh: Fresh.Strings) => host.Run(3);

    public WorldMapMenuController Map => game.worldMapController!;
    public StoryMenuController Story => game.storyController!;

    /// <summary>Hero on the world map in solo play, its fade finished and its first ticks run.</summary>
    public MapStoryGame OnWorldMap(int hero = 1)
    {
        game.currentCharID = hero;
        game.isSolo = true;
        game.SetState(Defines.ST_WORLDMAP);
        Settle(Defines.ST_WORLDMAP);
        return this;
    }

    public void Settle(int state)
    {
        Assert.True(host.Until(() => game.currentState == state && game.fadePhase == 0, 300), "never reached state " + state);
        host.Run(3);
    }

    public void Click(CanvasButton? b)
    {
        Assert.NotNull(b);
        host.ClickNode(b.rect);
    }

    /// <summary>The text of the message box, whichever form it has, on one line.</summary>
    public string? Message =>
        !game.msgBoxActive ? null : (game.msgBoxController?.txtMsg?.Text ?? game.txtMsgBox!.msg).Replace('\n', ' ');

    /// <summary>"Group/Page" of every page shown under the story's pages.</summary>
    public List<string> ShownPages()
    {
        var shown = new List<string>();
        foreach (var g in Story.pagesRoot!.children)
        {
            if (!g.activeSelf) continue;
            foreach (var p in g.children)
                if (p.activeSelf) shown.Add(g.name + "/" + p.name);
        }
        return shown;
    }
}
