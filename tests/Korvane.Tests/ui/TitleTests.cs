/*
 * Plays the sprite form of the title through a ScreensGame, reading the buttons and pictures that
 * the game object itself holds. A test sets the unlock flags or the difficulty, calls Tick so that
 * the title shows them, and then clicks at fixed screen points, measured from the top. Presses
 * that fade to another screen need Settle before the new state can be checked. The language is
 * static and shared between tests, so the one test that changes it puts English back in a finally
 * block.
 */
namespace Korvane.Tests.UI;

public class TitleTests
{
    // centres of the title's buttons, y from the top
    const float START_X = 823f, START_Y = 495f;
    /// <summary>
    /// Height of the difficulty row. The x of a choice depends on what is unlocked: 140, 280 and
    /// 420, or 80, 220 and 360 with Gamer.
    /// </summary>
    const float DIFF_Y = 640f;

    [Fact]
    public void The_road_from_the_title_through_hero_select_reaches_the_world_map()
    {
        using var s = new ScreensGame();
        var g = s.game;
        g.hasHardMode = true;
        s.Tick();
        Assert.True(g.IsMusicPlaying("bgm0"));
        // Solo play begins with the start button and not with the title itself; the same flag is
        // checked again after the press.
        Assert.False(g.isSolo);

        s.Click(280f, DIFF_Y); // Hard, second in a row that starts at 140
        Assert.Equal((2f, 2f), (g.difficulty, g.savedDifficulty));

        s.Click(START_X, START_Y);
        Assert.True(g.isSolo);
        Assert.True(s.Played("btnstart"));
        // The press has just started the fade and the state has not settled yet; Settle runs the
        // frames that finish the change.
        Assert.Equal(1, g.fadePhase);
        s.Settle();
        Assert.Equal(Defines.ST_SELECT, g.currentState);
        Assert.True(g.layerSelect.activeInHierarchy);
        Assert.False(g.layerTitle.activeInHierarchy);

        s.Click(160f, 360f); // the first hero's portrait
        s.Settle();
        Assert.Equal(Defines.ST_WORLDMAP, g.currentState);
        Assert.Equal(1, g.currentCharID);
        Assert.Equal(1, g.currentStageID);
        // The first parameter of the event carries the hero's number, 1 for the first portrait.
        Assert.Contains(s.host.analytics.events, e => e.name == "select_character" && e.parameters[0].number == 1);
    }

    /// <summary>
    /// Unlike the canvas row, a hidden choice is told by its visible flag here. Entry 0 of shown
    /// and of btnDiff is the frame, whose width scale grows from 0.85 to 1.2 when the row has to
    /// hold Gamer as well.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { false, false, false, false }, new[] { 140f, 280f, 420f }, 0.85f)]
    [InlineData(true, false, new[] { true, true, true, false }, new[] { 140f, 280f, 420f }, 0.85f)]
    [InlineData(false, true, new[] { true, true, true, true }, new[] { 80f, 220f, 360f }, 1.2f)] // Gamer alone shows Hard too
    [InlineData(true, true, new[] { true, true, true, true }, new[] { 80f, 220f, 360f }, 1.2f)]
    public void The_difficulty_row_shows_only_what_is_unlocked(bool hard, bool gamer, bool[] shown, float[] xs, float frameScaleX)
    {
        using var s = new ScreensGame();
        var g = s.game;
        g.hasHardMode = hard;
        g.hasGamerMode = gamer;
        s.Tick();
        for (int i = 0; i < 4; i++) Assert.Equal(shown[i], g.btnDiff[i]!.visible);
        // The frame has no entry in xs, hence the shift by one: xs[0] is the x of btnDiff[1].
        for (int i = 0; i < 3; i++) Assert.Equal(xs[i], g.btnDiff[i + 1]!.x);
        Assert.Equal((frameScaleX, 0.85f), (g.btnDiff[0]!.scaleX, g.btnDiff[0]!.scaleY));
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(3f, 3)]
    [InlineData(0f, 1)] // anything below Normal shows Normal
    public void Only_the_chosen_difficulty_is_full_size_and_opaque(float difficulty, int chosen)
    {
        using var s = new ScreensGame();
        var g = s.game;
        // With Gamer unlocked the three choices are all visible, so their sizes and opacities can
        // be compared.
        g.hasGamerMode = true;
        g.difficulty = difficulty;
        s.Tick();
        for (int i = 1; i <= 3; i++)
        {
            var b = g.btnDiff[i]!;
            Assert.Equal(i == chosen ? 1f : 0.8f, b.scaleX);
            // The chosen one is fully opaque and the others about 0.51, compared to four decimals
            // because the colour is a float.
            Assert.Equal(i == chosen ? 1f : 130f / 255f, b.sr!.color.a, 4);
        }
    }

    [Fact]
    public void A_click_on_a_hidden_difficulty_changes_nothing()
    {
        using var s = new ScreensGame();
        s.game.hasHardMode = true;
        s.Tick();
        s.Click(420f, DIFF_Y); // where Gamer would be
        // The difficulty is still the 1 that the game started with; a hidden button that answered
        // would have made it 3.
        Assert.Equal(1f, s.game.difficulty);
    }

    [Theory]
    [InlineData(61f, 91f, Defines.ST_SETTINGS)]
    [InlineData(165f, 91f, Defines.ST_HELP)]
    [InlineData(265f, 91f, Defines.ST_GALLERY)]
    public void The_title_buttons_lead_to_their_screens(float x, float yTop, int state)
    {
        using var s = new ScreensGame();
        // Needed for the gallery row of the data, whose button would otherwise be hidden and
        // ignore the click.
        s.game.hasGallery = true;
        s.Tick();
        s.Click(x, yTop);
        // There is no Settle here, so these screens must be reached by the click itself, unlike
        // hero select, which waits for a fade.
        Assert.Equal(state, s.game.currentState);
        Assert.False(s.game.layerTitle.activeSelf);
    }

    [Fact]
    public void The_gallery_button_shows_only_once_the_gallery_is_unlocked()
    {
        using var s = new ScreensGame();
        Assert.False(s.game.btnGallery!.visible);
        // Clicks where the hidden button lies: staying on the title shows that it is deaf as well
        // as unseen.
        s.Click(265f, 91f);
        Assert.Equal(Defines.ST_TITLE, s.game.currentState);
        s.game.hasGallery = true;
        s.Tick();
        Assert.True(s.game.btnGallery.visible);
    }

    [Fact]
    public void The_fire_burns_through_its_six_frames_and_the_logo_follows_the_language()
    {
        using var s = new ScreensGame();
        var g = s.game;
        var seen = new HashSet<string>();
        // Thirty ticks must cover the whole cycle; the set drops repeated names and so counts the
        // different frames.
        for (int i = 0; i < 30; i++)
        {
            s.Tick();
            seen.Add(g.imgTitleFire[0]!.sprite!.name);
            Assert.Same(g.imgTitleFire[0]!.sprite, g.imgTitleFire[1]!.sprite);
        }
        Assert.Equal(6, seen.Count);
        Assert.Equal("titlelogo", g.btnTitleLogo!.sr!.sprite!.name);
        Localization.SetLocale((int)GameLocale.German, true);
        try
        {
            // One tick is enough for the title to notice the new language and swap the picture.
            s.Tick();
            Assert.Equal("titlelogo_de", g.btnTitleLogo.sr.sprite!.name);
        }
        finally { Localization.SetLocale((int)GameLocale.English, true); }
    }

    [Fact]
    public void Coming_back_to_the_title_ends_the_solo_game_and_keeps_its_music_going()
    {
        using var s = new ScreensGame();
        var g = s.game;
        s.Enter(Defines.ST_SELECT);
        Assert.True(g.IsMusicPlaying("bgm0"));
        // The slash and the trailing space pin the name down: "/bgm0 " does not match a call for a
        // track such as "/bgm01 ".
        int plays = s.host.audio.calls.Count(c => c.Contains("/bgm0 "));
        Assert.Equal(1, plays);
        // Enter does not go through the start button, so the flag is set by hand to give the title
        // something to clear.
        g.isSolo = true;
        s.Enter(Defines.ST_TITLE);
        Assert.False(g.isSolo);
        // The same count as before means that the music was left running and not started afresh.
        Assert.Equal(plays, s.host.audio.calls.Count(c => c.Contains("/bgm0 ")));
    }
}
