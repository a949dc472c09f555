// The canvas story screen ("UI/StoryMenu"): one page of a stage's story or of an ending at a time, with the back,
// previous and next buttons. Writes Game.currentPageID (the story's end writes what Game.FinishStory writes).
using Korvane.Platform;
using static Korvane.ScreenButtons;

namespace Korvane;

public sealed class StoryMenuController
{
    public readonly Game game;
    public readonly ScreenCanvas screen;
    public readonly CanvasButton? btnBackStory, btnPrevStory, btnNextStory;
    /// <summary>Holds "Story" + stage and "Ending" + id, each holding "Page" + n; a page's caption "txtStory" is bound to
    /// its key by the layout, so it follows the language by itself.</summary>
    public readonly Node? pagesRoot;

    public StoryMenuController(ScreenCanvas screen, Game game)
    {
        this.screen = screen;
        this.game = game;
        var layout = screen.layout;
        layout.root.AddComponent(this);
        btnBackStory = layout.Ref("btnBackStory")?.GetComponent<CanvasButton>();
        btnPrevStory = layout.Ref("btnPrevStory")?.GetComponent<CanvasButton>();
        btnNextStory = layout.Ref("btnNextStory")?.GetComponent<CanvasButton>();
        pagesRoot = layout.Ref("pagesRoot");
        Wire(btnBackStory, OnBack, ClickSound);
        Wire(btnPrevStory, OnPrev, ClickSound);
        Wire(btnNextStory, OnNext, ClickSound);
    }


    /// <summary>The story's first tick: back leads to the map only in solo play.</summary>
    public void OnEnter()
    {
        btnBackStory?.rect.SetActive(game.isSolo);
        ShowPage();
    }

    /// <summary>Only the current page of the current story or ending is shown.</summary>
    public void ShowPage()
    {
        btnPrevStory?.rect.SetActive(game.currentPageID > 0);
        if (pagesRoot == null) return;
        string group = game.endingID > 0 ? "Ending" + game.endingID : "Story" + game.currentStageID;
        string page = "Page" + game.currentPageID;
        bool shown = false;
        var groups = pagesRoot.children;
        for (int g = 0; g < groups.Count; g++)
        {
            var n = groups[g];
            if (!n.name.StartsWith("Story", StringComparison.Ordinal) && !n.name.StartsWith("Ending", StringComparison.Ordinal)) continue;
            bool current = n.name == group;
            n.SetActive(current);
            if (!current) continue;
            for (int p = 0; p < n.children.Count; p++)
            {
                bool on = n.children[p].name == page;
                n.children[p].SetActive(on);
                shown |= on;
            }
        }
        if (!shown) Log.Warn("[UI] layout " + screen.layout.path + " has no page " + group + "/" + page + "; nothing is shown");
    }

    public void SetInputEnabled(bool on) => screen.inputEnabled = on;

    public void OnBack()
    {
        if (game.isSolo) game.SetState(Defines.ST_WORLDMAP);
    }

    public void OnPrev()
    {
        if (game.currentPageID <= 0) return;
        game.currentPageID--;
        ShowPage();
    }

    /// <summary>Past the last page the story ends (into the stage, or back to the map after an ending).</summary>
    public void OnNext()
    {
        if (!game.NextStoryPage()) ShowPage();
    }
}
