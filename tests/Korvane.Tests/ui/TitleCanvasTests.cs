// The canvas title: the difficulty row, what each button leads to and sounds like, the gallery button, the fire and
// the language's logo.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.UI;

/// <summary>
/// The tests change the game's flags and then call Tick, since the title takes up its new look on a
/// frame and not when a flag is set. Clicks go to the rects of the canvas controls, found through
/// the controller's fields or by name in the layout.
/// </summary>
public class TitleCanvasTests
{
    /// <summary>
    /// About 0.51, the opacity of a difficulty that is not chosen.
    /// </summary>
    const float DIMMED_ALPHA = 130f / 255f;

    /// <summary>
    /// Works just for buttons drawn by a CanvasImage; with another drawable the cast throws and the
    /// test fails.
    /// </summary>
    static float Alpha(CanvasButton b) => ((CanvasImage)b.rect.drawable!).color.a;

    /// <summary>
    /// Index 0 of the row is the frame, and 1 to 3 are the choices. With Gamer unlocked the row
    /// starts 60 further left (80 instead of 140), keeps its step of 140, and its frame widens from
    /// 0.85 to 1.2.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { false, false, false, false }, new[] { 140f, 280f, 420f }, 0.85f)]
    [InlineData(true, false, new[] { true, true, true, false }, new[] { 140f, 280f, 420f }, 0.85f)]
    [InlineData(false, true, new[] { true, true, true, true }, new[] { 80f, 220f, 360f }, 1.2f)] // Gamer alone shows Hard too
    [InlineData(true, true, new[] { true, true, true, true }, new[] { 80f, 220f, 360f }, 1.2f)]
    public void The_difficulty_row_shows_only_what_is_unlocked(bool hard, bool gamer, bool[] shown, float[] xs, float frameScaleX)
    {
        using var s = new CanvasScreensGame();
        var g = s.game;
        g.hasHardMode = hard;
        g.hasGamerMode = gamer;
        s.Tick();
        var row = s.title.btnDiff;
        for (int i = 0; i < 4; i++) Assert.Equal(shown[i], row[i]!.rect.activeInHierarchy);
        // xs leaves out the frame, so xs[i] belongs to row[i + 1]. Positions are checked for
        // hidden choices too: with Hard alone, Gamer is inactive but still placed at 420.
        for (int i = 0; i < 3; i++) Assert.Equal((xs[i], 100f), (row[i + 1]!.rect.anchoredPosition.X, row[i + 1]!.rect.anchoredPosition.Y));
        Assert.Equal((frameScaleX, 0.85f), (row[0]!.rect.localScale.X, row[0]!.rect.localScale.Y));
        Assert.Equal(1f, Alpha(row[0]!));
    }

    /// <summary>
    /// Values between or outside the three choices must still light exactly one of them: 2.5 lights
    /// the second, 0 the first and 7 the third.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(3f, 3)]
    [InlineData(0f, 1)] // anything below Normal shows Normal
    [InlineData(7f, 3)]
    public void Only_the_chosen_difficulty_is_full_size_and_opaque(float difficulty, int chosen)
    {
        using var s = new CanvasScreensGame();
        var g = s.game;
        // Gamer mode brings up the whole row, so that all three choices are on show while they are
        // compared.
        g.hasGamerMode = true;
        g.difficulty = difficulty;
        s.Tick();
        for (int i = 1; i <= 3; i++)
        {
            var b = s.title.btnDiff[i]!;
            Assert.Equal(i == chosen ? 1f : 0.8f, b.rect.localScale.X);
            Assert.Equal(i == chosen ? 1f : 0.8f, b.rect.localScale.Y);
            Assert.Equal(i == chosen ? 1f : DIMMED_ALPHA, Alpha(b), 4);
        }
    }

    [Fact]
    public void Clicking_a_difficulty_chooses_it_and_saves_the_choice_and_a_hidden_one_answers_nothing()
    {
        using var s = new CanvasScreensGame();
        var g = s.game;
        g.hasHardMode = true;
        s.Tick();
        s.Click(s.title.btnDiff[2]!.rect);
        Assert.Equal((2f, 2f), (g.difficulty, g.savedDifficulty));
        s.Tick();
        Assert.Equal(1f, s.title.btnDiff[2]!.rect.localScale.X);
        // where Gamer would stand
        s.host.Click(420f, 100f);
        // The click is aimed at a bare point because there is no visible button to aim at. With
        // Gamer locked the row starts at 140, which puts its third choice at 420; the difficulty
        // must stay at the 2 chosen before.
        Assert.Equal(2f, g.difficulty);
    }

    [Fact]
    public void Start_begins_a_solo_game_on_character_select_with_its_own_press_sound()
    {
        using var s = new CanvasScreensGame();
        var g = s.game;
        Assert.Null(g.btnStart); // no sprite title next to the canvas one
        Assert.False(g.isSolo);
        // Counted before the press, so that the later comparison shows that start adds its own
        // sound and no ordinary click.
        int clicks = s.Plays("click");
        s.Click(s.title.btnStart!.rect);
        Assert.True(g.isSolo);
        Assert.Equal(1, s.Plays("btnstart"));
        Assert.Equal(clicks, s.Plays("click"));
        s.Settle();
        Assert.Equal(Defines.ST_SELECT, g.currentState);
        Assert.False(g.layerTitle.activeInHierarchy);
        // The title layer is already inactive once the change has settled, but the canvas is
        // checked after one more frame.
        s.Tick();
        Assert.False(s.title.screen.layout.canvas.activeSelf);
    }

    [Theory]
    [InlineData("btnSettings", Defines.ST_SETTINGS)]
    [InlineData("btnHelp", Defines.ST_HELP)]
    [InlineData("btnGallery", Defines.ST_GALLERY)]
    public void The_title_buttons_lead_to_their_screens_with_a_click(string button, int state)
    {
        using var s = new CanvasScreensGame();
        // Set for each row of data, because the gallery button is hidden without it and could not
        // be clicked.
        s.game.hasGallery = true;
        s.Tick();
        s.Click(s.title.screen.layout.Ref(button));
        Assert.Equal(1, s.Plays("click"));
        s.Settle();
        Assert.Equal(state, s.game.currentState);
        Assert.False(s.game.layerTitle.activeSelf);
    }

    [Theory]
    [InlineData("btnFB", "Not supported")]
    [InlineData("btnOnline", "Online mode not supported")]
    public void The_unsupported_buttons_say_so(string button, string message)
    {
        using var s = new CanvasScreensGame();
        var rect = s.title.screen.layout.Ref(button)!;
        rect.SetActive(true); // the online button ships hidden
        s.Tick();
        s.Click(rect);
        Assert.True(s.game.msgBoxActive);
        Assert.Equal(message, s.ShownMessage());
        // The press brings up the message box and leaves the state alone.
        Assert.Equal(Defines.ST_TITLE, s.game.currentState);
    }

    [Theory]
    [InlineData("btnYoutube", MakerLinks.YoutubeUrl)]
    [InlineData("btnDiscord", MakerLinks.DiscordUrl)]
    [InlineData("btnFacebook", MakerLinks.FacebookUrl)]
    public void The_link_buttons_open_the_makers_pages(string button, string url)
    {
        using var s = new CanvasScreensGame();
        s.Click(s.title.screen.layout.Ref(button));
        // The headless host records the addresses instead of opening a browser; comparing the
        // whole list also catches a link opened twice.
        Assert.Equal(new[] { url }, s.host.links.opened);
        Assert.Equal(1, s.Plays("click"));
    }

    [Fact]
    public void Free_gold_asks_for_an_advert()
    {
        using var s = new CanvasScreensGame();
        // The advert has to be ready before the press, or a missing show would say nothing about
        // the button.
        Assert.True(s.host.Until(() => AdsManager.IsRewardedReady, 10));
        int shows = s.host.ads.shows;
        s.Click(s.title.btnFreeGold!.rect);
        Assert.Equal(shows + 1, s.host.ads.shows);
    }

    [Fact]
    public void The_gallery_button_shows_only_once_the_gallery_is_unlocked()
    {
        using var s = new CanvasScreensGame();
        var gallery = s.title.btnGallery!;
        Assert.False(gallery.rect.activeInHierarchy);
        // Being invisible is not enough: a hit test at the button's own centre must find nothing,
        // neither the hidden button nor something else behind it.
        Assert.Null(CanvasPointer.HitTest(s.title.screen.layout.canvas, CentreOf(gallery.rect)));
        s.game.hasGallery = true;
        s.Tick();
        Assert.True(gallery.rect.activeInHierarchy);
    }

    /// <summary>
    /// CentrePixels answers in screen pixels while the hit test is given canvas units, hence the
    /// division by the canvas scale.
    /// </summary>
    static System.Numerics.Vector2 CentreOf(RectNode rect) => CanvasClicks.CentrePixels(rect) / rect.Canvas!.scaleFactor;

    [Fact]
    public void The_fire_burns_through_its_six_frames_and_the_logo_follows_a_language_change_on_the_next_frame()
    {
        using var s = new CanvasScreensGame();
        var t = s.title;
        var seen = new HashSet<string>();
        // Thirty frames must be enough to see the whole cycle. The set keeps each sprite name
        // once, so its size is the number of different pictures, and the two fires are compared on
        // each frame to prove that they burn in step.
        for (int i = 0; i < 30; i++)
        {
            s.Tick();
            seen.Add(t.imgTitleFire[0]!.sprite!.name);
            Assert.Same(t.imgTitleFire[0]!.sprite, t.imgTitleFire[1]!.sprite);
        }
        Assert.Equal(6, seen.Count);
        Assert.Equal("titlelogo", t.imgTitleLogo!.sprite!.name);
        Assert.Equal((int)GameLocale.English, t.logoLocale);
        try
        {
            // Changing the language does not touch the logo by itself: the old picture is still
            // there until the next frame, when the controller takes the new one and notes its
            // language in logoLocale. The finally block puts English back because the locale is
            // static and would leak into other tests.
            Localization.SetLocale((int)GameLocale.German, true);
            Assert.Equal("titlelogo", t.imgTitleLogo.sprite!.name);
            s.host.Step();
            Assert.Equal("titlelogo_de", t.imgTitleLogo.sprite!.name);
            Assert.Equal((int)GameLocale.German, t.logoLocale);
        }
        finally { Localization.SetLocale((int)GameLocale.English, true); }
    }
}
