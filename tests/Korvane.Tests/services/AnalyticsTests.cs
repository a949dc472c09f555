
/*
 * Checks when AnalyticsManager sends events and what each one carries. Init asks the service
 * whether it is usable, and the answer is handled at the next frame; until then events wait in
 * Pending, and afterwards they go straight out. Each test makes a ServiceHost first, because
 * AnalyticsManager is static and talks to that host's scripted service. The last test runs a
 * headless game to see which state changes raise a screen view.
 */
namespace Korvane.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void Events_held_until_the_check_answers_are_sent_in_order_and_the_101st_is_dropped()
    {
        using var s = new ServiceHost();
        AnalyticsManager.SpinSlot(-1); // before Init: dropped
        AnalyticsManager.Init();
        // Sends costs 0 to 100, one more than Pending can hold. The later loop finds 0 to 99 in
        // order, so a full queue refuses the newest event and keeps the oldest.
        for (int i = 0; i < 101; i++) AnalyticsManager.SpinSlot(i);
        Assert.Equal(AnalyticsManager.MAX_PENDING, AnalyticsManager.Pending.Count);
        Assert.Empty(s.Analytics.events); // the answer is handled on the game thread, at the next frame

        s.Frame();
        Assert.True(AnalyticsManager.Ready);
        Assert.True(s.Analytics.crashReportsOn);
        Assert.Empty(AnalyticsManager.Pending);
        Assert.Equal(100, s.Analytics.events.Count);
        for (int i = 0; i < 100; i++) Assert.Equal(i, s.Analytics.events[i].parameters[0].number);

        AnalyticsManager.SpinSlot(500); // ready: sent at once
        Assert.Equal(500, s.Analytics.events[^1].parameters[0].number);
    }

    [Fact]
    public void An_unusable_service_drops_what_was_held_and_later_events_pile_up_to_100_unsent()
    {
        using var s = new ServiceHost();
        // The check itself succeeds here but answers that the service cannot be used, unlike
        // checkFails, where the check throws an error.
        s.Analytics.usable = false;
        s.Analytics.status = "missing services";
        AnalyticsManager.Init();
        AnalyticsManager.SpinSlot(1);
        s.Frame();
        Assert.True(ServiceHost.Logged("warn: [ANALYTICS] analytics service unavailable: missing services"));
        Assert.Empty(AnalyticsManager.Pending);
        // Ready stays false after the refusal, so these events are queued again with nothing to
        // send them. The limit of 100 is what keeps the queue from growing for the rest of the
        // session.
        for (int i = 0; i < 150; i++) AnalyticsManager.SpinSlot(i);
        Assert.Equal(100, AnalyticsManager.Pending.Count);
        Assert.False(AnalyticsManager.Ready);
        Assert.Empty(s.Analytics.events);
    }

    [Fact]
    public void Failures_become_one_warning_each_and_never_reach_the_caller()
    {
        // Two hosts, one after the other, because the first case leaves analytics not ready and
        // the second needs a start of its own.
        using (var s = new ServiceHost())
        {
            s.Analytics.checkFails = true;
            AnalyticsManager.Init();
            Assert.True(ServiceHost.Logged("warn: [ANALYTICS] analytics service failed to start: services missing"));
            Assert.False(AnalyticsManager.Ready);
        }
        using (var s = new ServiceHost())
        {
            // Both faults are set in one run: the crash report error must not stop the held event
            // from being tried, and the error from sending it must end as a warning inside Frame.
            s.Analytics.crashReportsFail = true;
            s.Analytics.sendFails = true;
            AnalyticsManager.Init();
            AnalyticsManager.SpinSlot(700);
            s.Frame();
            Assert.True(AnalyticsManager.Ready); // crash reports failing does not stop analytics
            Assert.True(ServiceHost.Logged("warn: [ANALYTICS] crash reports failed to start: crash reports are not configured"));
            Assert.True(ServiceHost.Logged("warn: [ANALYTICS] LogEvent spin_slot failed: disk full"));
        }
    }

    /// <summary>
    /// Each row holds a call to make later, not its result. Made while the table is built, the call
    /// would come before Init and its event would be dropped.
    /// </summary>
    public static TheoryData<Action, string> Catalogue => new()
    {
        { () => AnalyticsManager.ScreenView(Defines.ST_SELECT), "screen_view screen_name=\"Character Selection\" screen_class=\"Character Selection\"" },
        { () => AnalyticsManager.ScreenView(Defines.ST_WORLDMAP), "screen_view screen_name=\"Stage Selection\" screen_class=\"Stage Selection\"" },
        { () => AnalyticsManager.SelectCharacter(3), "select_character character_id=3" },
        { () => AnalyticsManager.LevelStart(7, 2f, 1), "level_start level_name=\"stage7\" stage_id=7 difficulty=2 character_id=1" },
        // the float difficulty is truncated to a whole number
        { () => AnalyticsManager.LevelStart(103, 2.9f, 4), "level_start level_name=\"stage103\" stage_id=103 difficulty=2 character_id=4" },
        { () => AnalyticsManager.LevelEnd(14, 3f, 2, true), "level_end level_name=\"stage14\" stage_id=14 difficulty=3 character_id=2 success=1" },
        { () => AnalyticsManager.LevelEnd(1, 1f, 1, false), "level_end level_name=\"stage1\" stage_id=1 difficulty=1 character_id=1 success=0" },
        { () => AnalyticsManager.SpinSlot(1500), "spin_slot cost=1500" },
        { () => AnalyticsManager.SpinSlotNoGold(700, 699), "spin_slot_no_gold cost=700 gold=699" },
        { () => AnalyticsManager.SlotResult("item", 3, 0, "sword2", 700), "slot_result prize=\"item\" matches=3 amount=0 item=\"sword2\" cost=700" },
        // a missing item name is sent as an empty text
        { () => AnalyticsManager.SlotResult("none", 0, 0, null, 3000), "slot_result prize=\"none\" matches=0 amount=0 item=\"\" cost=3000" },
        { () => AnalyticsManager.BetResult("draw", 2500), "bet_result result=\"draw\" amount=2500" },
        { () => AnalyticsManager.ReviewRequest(0), "rate_request stage_id=0" },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Each_event_carries_exactly_its_parameters_in_order(Action send, string expected)
    {
        // The frame after Init makes analytics ready before the call, so the event goes out at
        // once. Single also proves that starting up sends nothing and that one call makes one
        // event.
        using var s = new ServiceHost();
        AnalyticsManager.Init();
        s.Frame();
        send();
        var e = Assert.Single(s.Analytics.events);
        Assert.Equal(expected, ServiceHost.Describe(e.name, e.parameters));
    }

    /// <summary>
    /// A null name marks a state without a screen of its own, and the game sends no view for it.
    /// </summary>
    [Theory]
    [InlineData(Defines.ST_TITLE, "Title")]
    [InlineData(Defines.ST_SELECT, "Character Selection")]
    [InlineData(Defines.ST_WORLDMAP, "Stage Selection")]
    [InlineData(Defines.ST_STORY, "Story")]
    [InlineData(Defines.ST_GAME, "Game")]
    [InlineData(Defines.ST_GALLERY, "Gallery")]
    [InlineData(Defines.ST_HELP, "Help")]
    [InlineData(Defines.ST_SETTINGS, "Settings")]
    [InlineData(Defines.ST_WAIT, null)]
    public void Each_screen_has_its_analytics_name(int state, string? name) =>
        Assert.Equal(name, AnalyticsManager.ScreenName(state));

    [Fact]
    public void The_game_sends_a_screen_view_only_when_it_enters_another_state_with_a_screen_name()
    {
        using var g = new HeadlessGame();
        // This is the service's own list, not a snapshot, so events sent by later ticks show up in
        // it.
        var sent = g.host.analytics.events;
        g.Tick(); // the title's view, raised at start-up before the check answered, arrives with the answer
        Assert.Equal("screen_view screen_name=\"Title\" screen_class=\"Title\"", ServiceHost.Describe(sent[0].name, sent[0].parameters));
        g.game.SetState(Defines.ST_TITLE); // already current
        g.game.SetState(Defines.ST_WAIT); // no screen name
        g.game.SetState(Defines.ST_HELP);
        g.Tick();
        // Three state changes add one event: the title was already current and the wait state has
        // no name, which leaves the title's first view and the help screen's.
        Assert.Equal(2, sent.Count);
        Assert.Equal("screen_view screen_name=\"Help\" screen_class=\"Help\"", ServiceHost.Describe(sent[1].name, sent[1].parameters));
    }
}
