// Continues: regeneration over real time and across restarts, the countdown, the first-clear award, and the wall a
// beaten hero meets: spending a continue, one paid by an advert (answered once), one earned to keep, giving up.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Progression;

public class ContinueTests
{
    static long Now(ScreenDriver d) => (long)(d.host.clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    [Theory]
    [InlineData(10000, 2, 0, 3, 2800, true)]          // one continue, the rest carried over
    [InlineData(30 * 86400, 0, 0, 5, 0, true)]        // only seven days count, and the count stops at five
    [InlineData(3000, 1, 4300, 2, 100, true)]         // carried seconds complete a continue
    [InlineData(3000, 1, 0, 1, 3000, false)]          // not yet
    [InlineData(500, 5, 1234, 5, 0, false)]           // full: nothing gathers
    [InlineData(-600, 2, 100, 2, 100, false)]         // the clock went back: wait for it
    public void Continues_regenerate_one_every_two_hours(long ago, int held, int carried, int expectHeld, int expectCarried, bool added)
    {
        using var d = new ScreenDriver();
        var g = d.game;
        long now = Now(d);
        g.myContinue = held;
        g.regenSec = carried;
        g.lastSeenAt = now - ago;
        Assert.Equal(added, g.TickContinueRegen());
        Assert.Equal((expectHeld, expectCarried), (g.myContinue, g.regenSec));
        Assert.Equal(ago < 0 ? now - ago : now, g.lastSeenAt);
    }

    [Fact]
    public void A_first_look_only_starts_the_clock()
    {
        using var d = new ScreenDriver();
        d.game.lastSeenAt = 0;
        d.game.myContinue = 1;
        Assert.False(d.game.TickContinueRegen());
        Assert.Equal(Now(d), d.game.lastSeenAt);
        Assert.Equal(1, d.game.myContinue);
    }

    [Fact]
    public void Time_away_from_the_game_regenerates_and_is_saved_on_the_next_screen_change()
    {
        string dir;
        using (var d = new ScreenDriver())
        {
            dir = d.dataDir;
            d.game.myContinue = 1;
            d.game.regenSec = 0;
            d.game.lastSeenAt = Now(d);
            d.game.SaveRecord();
            d.host.clock.UtcNow = d.host.clock.UtcNow.AddHours(4).AddMinutes(30);
            d.game.SetState(Defines.ST_TITLE);
            Assert.Equal(3, d.game.myContinue);
            Assert.Equal(1800, d.game.regenSec);
            var again = new HeadlessHost(dir);
            again.clock.UtcNow = d.host.clock.UtcNow;
            var g = again.Boot();
            Assert.Equal(3, g.myContinue);
            Assert.Equal(1800, g.regenSec);
            // a pause two more hours on also counts, and saves
            again.clock.UtcNow = again.clock.UtcNow.AddHours(2);
            g.OnPauseOrFocus();
            Assert.Equal(4, d.Restart().myContinue);
        }
    }

    [Theory]
    [InlineData(2, 1, "+1 in 2h 0m")]     // 7199 s: rounded up to whole minutes
    [InlineData(2, 7141, "+1 in 1 min")]  // 59 s
    [InlineData(2, 3600, "+1 in 1h 0m")]
    [InlineData(5, 0, "")]                // full: no countdown
    public void The_countdown_reads_whole_minutes_rounded_up(int held, int carried, string text)
    {
        using var d = new ScreenDriver();
        var g = d.game;
        g.myContinue = held;
        g.regenSec = carried;
        g.lastSeenAt = Now(d);
        g.UpdateContinueTimer();
        Assert.Equal(text, g.continueTimerText);
        Assert.Equal(text.Length > 0, g.txtContinueTimer!.visible);
    }

    [Fact]
    public void Every_third_first_clear_gives_a_continue_past_the_cap()
    {
        using var d = new ScreenDriver();
        var g = d.game;
        g.myContinue = 5;
        var given = new List<int>();
        for (int clear = 1; clear <= 9; clear++)
            if (g.AwardContinueForFirstClear()) given.Add(clear);
        Assert.Equal(new[] { 3, 6, 9 }, given);
        Assert.Equal(8, g.myContinue);
    }

    [Fact]
    public void Free_gold_pays_at_least_250_and_leaves_the_continues_alone()
    {
        using var d = new ScreenDriver();
        var g = d.game;
        g.currentCharID = 1;
        d.Tick(2);
        int coins = g.myCoin, continues = g.myContinue;
        g.RequestFreeGold();
        Assert.Equal(coins + 250, g.myCoin);
        Assert.Equal(continues, g.myContinue);
        Assert.Equal(1, d.host.ads.shows);
    }
}
