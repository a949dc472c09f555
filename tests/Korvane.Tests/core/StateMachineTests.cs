
/*
 * These tests drive the game's state changes tick by tick and read its counters and fade after
 * each step. SetState asks for a state, usually by way of a fade, while ApplyState switches at
 * once. fadePhase is 1 while darkening, 2 while held black, 3 while brightening and 0 with no
 * fade. actionFrame counts ticks within a state, frameCount counts game time, and frameCountAll
 * and playSeconds run on when game time stands still. The last tests cover the lookup of constants
 * by name.
 */
namespace Korvane.Tests.Core;

public class StateMachineTests
{
    [Fact]
    public void Start_up_ends_on_the_title_with_its_layer_shown()
    {
        using var g = new HeadlessGame();
        Assert.Equal(Defines.ST_TITLE, g.game.currentState);
        g.Tick();
        Assert.Equal(1, g.game.actionFrame);
        Assert.True(g.game.layerTitle.activeSelf);
        Assert.False(g.game.layerSelect.activeSelf);
    }

    [Fact]
    public void Setting_the_title_again_cuts_at_once_and_restarts_its_counter()
    {
        using var g = new HeadlessGame();
        g.Tick(10);
        Assert.Equal(10, g.game.actionFrame);
        // Asking for the title while on it starts no fade, so the next tick counts 1 and not 11.
        g.game.SetState(Defines.ST_TITLE);
        g.Tick();
        Assert.Equal(1, g.game.actionFrame);
        Assert.Equal(0, g.game.fadePhase);
    }

    [Fact]
    public void A_fade_darkens_five_ticks_holds_four_and_the_new_state_runs_on_the_first_brightening_tick()
    {
        using var g = new HeadlessGame();
        g.Tick(3);
        g.game.SetState(Defines.ST_SELECT);
        // Read after the request, so the comparison further down spans five darkening and four
        // held ticks, nine in which game time must not move.
        int frameBefore = g.game.frameCount;
        for (int i = 1; i <= 4; i++)
        {
            g.Tick();
            Assert.Equal(Defines.ST_TITLE, g.game.currentState);
            Assert.Equal(1, g.game.fadePhase);
        }
        g.Tick(); // 5th darkening tick: black, state applied
        Assert.Equal(Defines.ST_SELECT, g.game.currentState);
        Assert.Equal(1f, g.game.imgFade!.color.a);
        Assert.Equal(2, g.game.fadePhase);
        g.Tick(4); // held black, frameCount frozen
        Assert.Equal(frameBefore, g.game.frameCount);
        // The phase already turns to 3 on the last held tick, one tick before the new state's
        // handler first runs.
        Assert.Equal(3, g.game.fadePhase);
        g.Tick(); // first brightening tick runs the handler
        Assert.Equal(1, g.game.actionFrame);
        Assert.True(g.game.imgFade.color.a < 1f);
        g.Tick(5);
        Assert.Equal(0, g.game.fadePhase);
        Assert.Equal(0f, g.game.imgFade.color.a);
    }

    [Fact]
    public void A_request_while_darkening_is_dropped_and_the_pending_state_wins()
    {
        using var g = new HeadlessGame();
        g.game.SetState(Defines.ST_WORLDMAP);
        // Two of the five darkening ticks. The three further down complete the five, so the check
        // falls on the very tick that applies the pending state.
        g.Tick(2);
        g.game.SetState(Defines.ST_SELECT);
        g.game.FadeToState(Defines.ST_HELP, 3);
        g.Tick(3);
        Assert.Equal(Defines.ST_WORLDMAP, g.game.currentState);
    }

    [Fact]
    public void FadeToState_with_zero_frames_darkens_in_one_tick()
    {
        using var g = new HeadlessGame();
        g.game.FadeToState(Defines.ST_HELP, 0);
        g.Tick();
        Assert.Equal(Defines.ST_HELP, g.game.currentState);
        Assert.Equal(2, g.game.fadePhase);
    }

    [Fact]
    public void Leaving_the_game_toward_the_map_goes_black_at_once_and_brightens()
    {
        using var g = new HeadlessGame();
        // Goes into the game without a fade, so no fade is under way when the map is asked for.
        // That request then changes the state within the call, before any tick, and starts at
        // phase 3.
        g.game.ApplyState(Defines.ST_GAME);
        g.game.SetState(Defines.ST_WORLDMAP);
        Assert.Equal(Defines.ST_WORLDMAP, g.game.currentState);
        Assert.Equal(3, g.game.fadePhase);
        Assert.Equal(1f, g.game.imgFade!.color.a);
    }

    [Fact]
    public void Slow_motion_after_a_clear_advances_the_game_every_second_tick_only()
    {
        using var g = new HeadlessGame();
        g.Tick(20);
        // The 20 ticks before this keep frameCount - 10 above zero. The 20 ticks after it add only
        // 10 frames, so the clear is just 20 frames old at the end.
        g.game.stageClearFrame = g.game.frameCount - 10; // well inside the slow window
        int start = g.game.frameCount;
        g.Tick(20);
        Assert.Equal(start + 10, g.game.frameCount);
    }

    [Fact]
    public void An_open_inventory_freezes_game_time_but_not_play_time()
    {
        using var g = new HeadlessGame();
        g.game.inventoryOpen = true;
        int frames = g.game.frameCount;
        g.Tick(100);
        Assert.Equal(frames, g.game.frameCount);
        // Play time counts 50 ticks to the second, so 100 ticks give 2 although frameCount has not
        // moved.
        Assert.Equal(2, g.game.playSeconds);
        Assert.Equal(100, g.game.frameCountAll);
    }

    [Fact]
    public void Play_time_counts_while_faded()
    {
        using var g = new HeadlessGame();
        g.game.SetState(Defines.ST_SELECT);
        g.Tick(50);
        Assert.Equal(1, g.game.playSeconds);
    }

    [Fact]
    public void Entering_a_state_hides_every_screen_layer_and_resets_the_click_flags()
    {
        using var g = new HeadlessGame();
        g.game.layerHelp.SetActive(true);
        g.game.layerUI.SetActive(true);
        // All three flags start true, so finding them false afterwards shows that entering the
        // state cleared them.
        g.game.continueClicked = g.game.giveUpClicked = g.game.msgBoxActive = true;
        g.game.ApplyState(Defines.ST_SETTINGS);
        Assert.False(g.game.layerHelp.activeSelf);
        Assert.False(g.game.layerUI.activeSelf);
        Assert.True(g.game.layerSettings.activeSelf);
        Assert.False(g.game.continueClicked || g.game.giveUpClicked || g.game.msgBoxActive);
    }

    [Fact]
    public void The_wait_state_returns_to_the_title_after_sixty_ticks()
    {
        using var g = new HeadlessGame();
        g.game.SetState(Defines.ST_WAIT);
        // The limit is checked from both sides: the state still holds after tick 60 and is gone
        // after tick 61.
        g.Tick(60);
        Assert.Equal(Defines.ST_WAIT, g.game.currentState);
        g.Tick();
        Assert.Equal(Defines.ST_TITLE, g.game.currentState);
    }

    /// <summary>
    /// A name that is not found gives 0 instead of throwing, and so do an empty name and null. Two
    /// names may share a value, as with 4207, so an id does not lead back to one name.
    /// </summary>
    [Theory]
    [InlineData("ENEMYGOBLIN", 3101)]
    [InlineData("enemygoblin", 0)]   // case counts
    [InlineData("", 0)]
    [InlineData(null, 0)]
    [InlineData("NOSUCHNAME", 0)]
    [InlineData("SCARFLAME2", 4207)] // two names share one value
    [InlineData("FXSCARFIRE1", 4207)]
    [InlineData("PET_SCRATCH", 800110)]
    [InlineData("EL_KNOCKBACK", 5)]
    public void Constants_resolve_by_exact_name(string? name, int expected) =>
        Assert.Equal(expected, Game.DefNameToId(name));

    /// <summary>
    /// Adding or removing a table entry means changing this number too.
    /// </summary>
    [Fact]
    public void The_constants_table_has_every_entry() => Assert.Equal(399, Game.DefineCount);
}
