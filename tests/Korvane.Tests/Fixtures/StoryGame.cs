// The game booted on the built content and left on the story screen in either form, with a way to show any page
// and read the text it shows; the expected texts come straight from the authored string table.
using Korvane.Platform;

namespace Korvane.Tests.Fixtures;

public sealed class StoryGame : HeadlessGame
{
    public readonly bool canvas;

    public StoryGame(bool canvas) : base(withLayouts: canvas, fresh: Fresh.Strings)
    {
        this.canvas = canvas;
        Assert.Equal(canvas, game.storyController != null);
        game.currentCharID = 1;
        game.isSolo = true;
        game.currentStageID = 1;
        game.currentPageID = 0;
        game.endingID = 0;
        game.SetState(Defines.ST_STORY);
        Assert.True(host.Until(() => game.currentState == Defines.ST_STORY && game.fadePhase == 0, 300));
        Tick(2);
    }

    /// <summary>Every page of both kinds: (stage, ending, page, key).</summary>
    public static IEnumerable<(int stage, int ending, int page, string key)> AllPages()
    {
        foreach (int stage in Game.StoryStages)
            for (int p = 0; p <= Game.StoryMaxPage(stage); p++) yield return (stage, 0, p, Game.StoryPageKey(stage, p));
        for (int ending = 1; ending <= 3; ending++)
            for (int p = 0; p <= Game.EndingMaxPage(ending); p++) yield return (1, ending, p, Game.EndingPageKey(ending, p));
    }

    /// <summary>Turns straight to a page, as the story would show it on its next tick.</summary>
    public void ShowPage(int stage, int ending, int page)
    {
        game.currentStageID = stage;
        game.endingID = ending;
        game.currentPageID = page;
        game.storyController?.ShowPage();
        Tick(1);
    }

    /// <summary>The language as the settings apply it.</summary>
    public void SetLanguage(GameLocale locale)
    {
        game.languageIndex = (int)locale;
        Localization.SetLocale((int)locale, true);
        Tick(1);
    }

    /// <summary>The canvas form's caption of the one page shown; fails unless exactly one caption is shown.</summary>
    public CanvasLabel ShownCaption()
    {
        var shown = new List<CanvasLabel>();
        foreach (var g in game.storyController!.pagesRoot!.children)
            foreach (var p in g.children)
                if (p.Find("txtStory")?.drawable is CanvasLabel label && label.node.activeInHierarchy) shown.Add(label);
        return Assert.Single(shown);
    }

    /// <summary>The text shown on the page now, in whichever form.</summary>
    public string ShownText() => canvas ? ShownCaption().Text : game.txtStory!.mesh!.Text;

    /// <summary>Asserts that the text shown now, as it is laid out, stays inside its panel.</summary>
    public void AssertFitsItsPanel(string key)
    {
        string drawn;
        IFontAsset font;
        float pixelSize, unit, w, h;
        if (canvas)
        {
            var label = ShownCaption();
            (_, _, w, h) = label.rect.CanvasRect();
            drawn = label.DrawnText(w, h, out int size);
            (font, pixelSize, unit) = (label.Font!, size, 1f);
        }
        else
        {
            var mesh = game.txtStory!.mesh!;
            Assert.True(mesh.node.activeInHierarchy);
            (drawn, font, pixelSize, unit) = (mesh.DrawnText, mesh.Font!, mesh.fontSize, mesh.characterSize);
            (w, h) = (Game.STORY_TEXT_WIDTH, Game.STORY_TEXT_HEIGHT);
        }
        var lines = drawn.Split('\n');
        Assert.True(lines.Length * font.LineHeight(pixelSize) * unit <= h + 1e-3f, key + ": " + lines.Length + " lines overflow the panel");
        foreach (var line in lines)
        {
            // a closing mark that may not begin a line hangs past its end
            string body = line.Length > 0 && char.IsPunctuation(line[^1]) ? line[..^1] : line;
            Assert.True(font.MeasureWidth(body, pixelSize) * unit <= w + 1e-3f, key + ": '" + line + "' is too wide");
        }
    }

    static Dictionary<string, List<object?>>? table;

    /// <summary>The key's text in a language, from the authored table.</summary>
    public static string Authored(string key, GameLocale locale)
    {
        table ??= RepoContent.Table().ToDictionary(r => r.key, r => r.texts);
        return Assert.IsType<string>(table[key][(int)locale]);
    }
}
