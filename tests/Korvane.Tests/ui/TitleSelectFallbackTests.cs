// Which form the title and select take: the shipped layouts complete, the sprite forms when a layout is missing or
// names no controller, and a layout lacking elements running without them.
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// The served argument decides which layouts the game finds: left out, it gets the shipped ones; an
/// empty dictionary gives it none; otherwise it maps a path such as "UI/TitleMenu" to the text to
/// use. Broken layouts are made by text replacement on the shipped JSON, so a change to the wording
/// or spacing of those files can stop a replacement from matching.
/// </summary>
public class TitleSelectFallbackTests
{
    /// <summary>
    /// Reads from the Content folder beside the test binaries, so the layouts have to be copied
    /// there by the build.
    /// </summary>
    static string Shipped(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "UI", name + ".json"));

    [Fact]
    public void The_shipped_layouts_name_every_element_the_controllers_use_and_every_picture_exists()
    {
        using var s = new CanvasScreensGame();
        // Layout complaints are logged with this mark, so a single one among the recent lines
        // fails the test.
        Assert.DoesNotContain(Log.Recent, m => m.Contains("[UI]"));
        var t = s.title;
        var s2 = s.select;
        Assert.Empty(t.screen.layout.missingRefs);
        Assert.Empty(s2.screen.layout.missingRefs);
        foreach (var b in new[] { t.btnStart, t.btnOnline, t.btnSettings, t.btnHelp, t.btnGallery, t.btnFB, t.btnFreeGold,
                     t.btnYoutube, t.btnDiscord, t.btnFacebook, t.btnDiff[0], t.btnDiff[1], t.btnDiff[2], t.btnDiff[3],
                     s2.btnBack, s2.btnHelp, s2.btnPortrait[0], s2.btnPortrait[1], s2.btnPortrait[2], s2.btnPortrait[3] })
            Assert.NotNull(b);
        Assert.All(t.imgTitleFire, Assert.NotNull);
        Assert.NotNull(t.imgTitleLogo);
        Assert.All(s2.imgPortraitHelp, Assert.NotNull);
        Assert.All(s2.txtCharLvl, Assert.NotNull);
        Assert.Same(s2.screen.layout.root, s2.node);
        foreach (var name in new[] { "TitleMenu", "SelectMenu" })
        {
            var sprites = new List<string>();
            // The names are taken from the raw JSON and not from the built tree, so a picture that
            // is hidden at first or swapped in later is checked as long as the layout names it.
            CollectSprites(SimpleJson.Parse(Shipped(name)), sprites);
            Assert.NotEmpty(sprites);
            foreach (var sprite in sprites) Assert.True(SpriteDB.Get(sprite) != null, name + ": " + sprite);
        }
        // nothing of the sprite forms was built beside them
        Assert.Null(s.game.btnStart);
        // A sprite form built as well would leave a second set of buttons under the canvas ones.
        Assert.Null(s.game.btnPortrait[0]);
    }

    /// <summary>
    /// Walks objects and lists to any depth. A string under the key "sprite" is collected; other
    /// values are descended into, and plain numbers, strings and nulls end the walk there.
    /// </summary>
    static void CollectSprites(object? node, List<string> into)
    {
        if (node is Dictionary<string, object?> d)
        {
            foreach (var (key, value) in d)
                if (key == "sprite" && value is string sprite) into.Add(sprite);
                else CollectSprites(value, into);
        }
        else if (node is List<object?> list)
            foreach (var item in list) CollectSprites(item, into);
    }

    [Fact]
    public void Without_layouts_the_sprite_title_and_select_lead_to_the_world_map()
    {
        using var s = new CanvasScreensGame(served: new());
        var g = s.game;
        Assert.Null(g.titleController);
        Assert.Null(g.selectController);
        Assert.NotNull(g.btnStart);
        // The host measures y from the bottom of a screen 740 high, while the position is known
        // from the top: 740 - 495 gives 245.
        s.host.Click(823f, 740f - 495f); // the sprite start button
        s.Settle();
        Assert.Equal(Defines.ST_SELECT, g.currentState);
        s.host.Click(160f, 740f - 360f); // the first portrait
        s.Settle();
        Assert.Equal(Defines.ST_WORLDMAP, g.currentState);
    }

    [Theory]
    [InlineData("UI/TitleMenu", "TitleMenuController")]
    [InlineData("UI/SelectMenu", "SelectMenuController")]
    public void A_layout_naming_no_controller_leaves_the_sprite_form(string path, string controller)
    {
        // Drops the leading "UI/", leaving the file's name, which is also the name of the layout's
        // root node.
        string name = path[3..];
        // Empties the controller's name and leaves the rest as shipped. If the pattern did not
        // match, the text would stay whole and the log check below would fail.
        string text = Shipped(name).Replace("\"controller\": \"" + controller + "\"", "\"controller\": \"\"");
        using var s = new CanvasScreensGame(served: new() { [path] = text });
        Assert.Contains(Log.Recent, m => m.Contains("[UI] layout " + path + " names no " + controller));
        if (name == "TitleMenu")
        {
            Assert.Null(s.game.titleController);
            Assert.NotNull(s.game.btnStart);
        }
        else
        {
            Assert.Null(s.game.selectController);
            Assert.NotNull(s.game.btnPortrait[0]);
        }
        // The refused layout must not leave its root behind in the scene, where it would sit over
        // the sprite form.
        Assert.DoesNotContain(s.game.scene.roots, r => r.name == name);
    }

    [Fact]
    public void A_title_lacking_an_element_is_logged_and_runs_without_it()
    {
        // no btnFB node, and the Normal choice made a plain picture
        string text = Shipped("TitleMenu")
            .Replace("{ \"name\": \"btnFB\",", "{ \"name\": \"btnGone\",")
            .Replace("{ \"name\": \"btnDiff1\", \"anchor\": [0, 0], \"pos\": [80, 100], \"scale\": [0.8, 0.8], \"button\": true,",
                "{ \"name\": \"btnDiff1\", \"anchor\": [0, 0], \"pos\": [80, 100], \"scale\": [0.8, 0.8],");
        // The select layout is served as shipped, so the title is the one layout with something
        // wrong in it.
        using var s = new CanvasScreensGame(served: new() { ["UI/TitleMenu"] = text, ["UI/SelectMenu"] = Shipped("SelectMenu") });
        var t = s.title;
        Assert.Contains(Log.Recent, m => m.Contains("[UI] layout UI/TitleMenu lacks the element 'btnFB'"));
        // The node is there but cannot be pressed. The controller treats that like a missing one
        // and leaves the field null, with its own message in the log.
        Assert.Contains(Log.Recent, m => m.Contains("'btnDiff1' is no button"));
        Assert.Null(t.btnFB);
        Assert.Null(t.btnDiff[1]);
        s.game.hasGamerMode = true;
        s.game.difficulty = 1f;
        s.Tick(); // the row is laid out without its Normal choice
        // The frame's height scale is 0.85, so the quotient is 1: the row was laid out although
        // one of its choices is null.
        Assert.Equal(1f, t.btnDiff[0]!.rect.localScale.Y / 0.85f, 3);
        s.Click(t.btnStart!.rect);
        s.Settle();
        Assert.Equal(Defines.ST_SELECT, s.game.currentState);
    }

    [Fact]
    public void A_select_lacking_elements_runs_without_them_and_an_overlay_shows_its_skills_child()
    {
        // Three changes: the reference for the third level text points to a node that does not
        // exist, the help button is renamed, and the first help overlay gains an inactive child
        // called "skills".
        string text = Shipped("SelectMenu")
            .Replace("\"txtCharLvl2\": \"txtCharLvl2\", ", "\"txtCharLvl2\": \"nowhere\", ")
            .Replace("{ \"name\": \"btnHelp\",", "{ \"name\": \"btnHelpGone\",")
            .Replace("\"sprite\": \"charselectportrait1skills\", \"raycast\": false, \"enabled\": false } }",
                "\"sprite\": \"charselectportrait1skills\", \"raycast\": false, \"enabled\": false }, \"children\": [ { \"name\": \"skills\", \"active\": false } ] }");
        using var s = new CanvasScreensGame(served: new() { ["UI/TitleMenu"] = Shipped("TitleMenu"), ["UI/SelectMenu"] = text });
        Assert.Contains(Log.Recent, m => m.Contains("[UI] layout UI/SelectMenu lacks the element 'txtCharLvl2'"));
        Assert.Contains(Log.Recent, m => m.Contains("[UI] layout UI/SelectMenu lacks the element 'btnHelp'"));
        var c = s.select;
        Assert.Null(c.btnHelp);
        Assert.Null(c.txtCharLvl[2]);
        s.Enter(Defines.ST_SELECT);
        s.Tick();
        // The gap at index 2 must not stop the filling of the texts, so the one after it still
        // gets its level.
        Assert.Equal("Lv.1", c.txtCharLvl[3]!.Text);
        var skills = c.imgPortraitHelp[0]!.node.Find("skills")!;
        // Without a help button the handler is called directly. The first call turns on both the
        // overlay picture and its child, the second turns both off again; the child's state has to
        // follow the picture's.
        c.OnHelp();
        Assert.True(skills.activeSelf && c.imgPortraitHelp[0]!.enabled);
        c.OnHelp();
        Assert.False(skills.activeSelf || c.imgPortraitHelp[0]!.enabled);
        // The portraits must still work after the help was opened and closed.
        s.Click(c.btnPortrait[0]!.rect);
        s.Settle();
        Assert.Equal(Defines.ST_WORLDMAP, s.game.currentState);
    }
}
