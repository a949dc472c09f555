// The game booted on the built content with the world map and story drawn from their canvas layouts (or from layouts
// a test serves in their place), driven by clicks at the canvas buttons.
using Korvane.Platform;
using Korvane.Platform.Headless;
using Korvane.Tests.CanvasLayouts;

namespace Korvane.Tests.MapStoryCanvas;

public sealed class MapStoryGame : IDisposable
{
    public readonly string dir = Path.Combine(Path.GetTempPath(), "korvane-test-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;
    public readonly Game game;

    /// <param name="serve">When given, every layout is hidden but the texts it makes from the shipped content.</param>
    public MapStoryGame(Func<IResources, Dictionary<string, string>>? serve = null)
    {
        // the string table is read once per process; earlier tests may have read a fake one
        Localization.Reset();
        Log.ClearRecent();
        host = new HeadlessHost(dir);
        if (serve != null) host.services.resources = new WithoutLayouts(host.services.resources, serve(host.services.resources));
        game = host.Boot();
        host.Run(3);
    }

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

    public int Events(string name) => host.analytics.events.Count(e => e.name == name);

    public int Played(string clip) =>
        host.audio.calls.Count(c => c.StartsWith("play ", StringComparison.Ordinal) && c.Contains("/" + clip + " ", StringComparison.Ordinal));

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

    /// <summary>A new run on the same data directory, as after quitting and starting again.</summary>
    public Game Restart() => new HeadlessHost(dir).Boot();

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
