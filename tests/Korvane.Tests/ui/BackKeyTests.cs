/*
 * Checks where the back key leads from each screen, whether leaving saves, and when the key is
 * ignored. The tests drive a ScreensGame: they enter a screen, press back, let the fade settle and
 * read the state. The title differs, as it opens a quit question instead of changing screens.
 */
namespace Korvane.Tests.UI;

public class BackKeyTests
{
    [Theory]
    [InlineData(Defines.ST_SELECT, Defines.ST_TITLE, false)]
    [InlineData(Defines.ST_GALLERY, Defines.ST_TITLE, false)]
    [InlineData(Defines.ST_HELP, Defines.ST_TITLE, false)]
    [InlineData(Defines.ST_WORLDMAP, Defines.ST_SELECT, true)]  // saves before leaving
    [InlineData(Defines.ST_SETTINGS, Defines.ST_TITLE, true)]
    [InlineData(Defines.ST_STORY, Defines.ST_STORY, false)]     // nothing in the story
    public void The_back_key_leads_one_step_back_on_each_screen(int from, int to, bool saves)
    {
        using var s = new ScreensGame();
        s.Enter(from);
        // Entering a screen may have saved already; with the file gone, its return proves that
        // leaving wrote it.
        File.Delete(SaveSystem.SavePath);
        s.PressBack();
        s.Settle();
        Assert.Equal(to, s.game.currentState);
        Assert.Equal(saves, File.Exists(SaveSystem.SavePath));
    }

    [Fact]
    public void On_the_title_the_back_key_asks_once_whether_to_quit()
    {
        using var s = new ScreensGame();
        var g = s.game;
        s.PressBack();
        Assert.Equal("exitGame", g.msgBoxState);
        Assert.True(g.msgBoxActive);
        int shownAt = g.stateEnterFrameAll;
        s.Tick(3);
        s.PressBack(); // a second press asks nothing more
        // An unchanged stamp shows that the second press did not open the question afresh.
        Assert.Equal(shownAt, g.stateEnterFrameAll);
        Assert.Equal(Defines.ST_TITLE, g.currentState);
    }

    [Fact]
    public void The_back_key_does_nothing_during_a_fade_or_before_the_screen_had_its_first_tick()
    {
        using var s = new ScreensGame();
        var g = s.game;
        g.SetState(Defines.ST_SELECT);
        s.Tick();
        s.PressBack(); // darkening
        s.Settle();
        Assert.Equal(Defines.ST_SELECT, g.currentState);
        Assert.Equal("", g.msgBoxState);

        // Puts the screen back before its first tick; a fade phase of 0 then means that no leaving
        // began.
        g.actionFrame = 0;
        s.host.input.BackPressed = true;
        g.Frame();
        Assert.Equal(0, g.fadePhase);
    }
}
