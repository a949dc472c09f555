// The betting arena: the line-up and its companions, bets and take-backs with their floats, the odds, the result
// paid once with its totals, the payout coins, the fighter bars, a fight nobody finishes, and a whole run.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Progression;

/// <summary>
/// Checks the betting arena from the line-up to the payout by reading the game's own fields after
/// each step. The two text tests call static formatters; the others enter stage 103 through
/// ArenaFixture or boot a RealContentRun host and tap the screen. Bets must be placed before
/// stopBetFrame passes, then a side falls, stageClearFrame is set, and the result is paid some
/// ticks later. Index 0 in betCount, betOdds and the labels is side A and 1 is side B, while the
/// fighters' side flag is false for A and true for B.
/// </summary>
public class BettingTests
{
    const int BETTING = 103;

    [Theory]
    [InlineData(1.1f, "x1.1")]
    [InlineData(11.1f, "x11.1")]
    [InlineData(3f, "x3")]        // no tenths: no point
    [InlineData(2.05f, "x2")]     // only the tenths count
    public void Odds_read_as_a_multiplier_with_their_tenths(float odds, string text) => Assert.Equal(text, Game.OddsText(odds));

    /// <summary>
    /// Four digits is a minimum width, not a limit: 42 gains two zeros, while 123456 keeps all six
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0000")]
    [InlineData(42, "0042")]
    [InlineData(999, "0999")]
    [InlineData(1000, "1000")]
    [InlineData(123456, "123456")]
    public void Gold_reads_with_four_digits_up_to_999(int coin, string text) => Assert.Equal(text, Game.CoinText(coin));

    [Fact]
    public void The_bison_alone_against_the_brock_pays_little_on_the_bison_and_much_on_the_brock()
    {
        using var w = ArenaFixture.Enter(BETTING);
        var g = w.game;
        var bison = g.SpawnFighter(0, true, 100, 100);
        var brock = g.SpawnFighter(9, false, 1000, 100);
        // Odds here are 7r + 1, with r = 1.3 for the bison, giving 10.1. The brock's 1 is the same
        // formula at r = 0.
        Assert.Equal(7f * 1.3f + 1f, bison.odds);
        Assert.Equal(1f, brock.odds);
        // The order of the arguments decides the side, so the bison is side 0 whatever flag it was
        // spawned with. The multipliers agree with both odds added together over a side's own:
        // 11.1 / 10.1 is about 1.1, and 11.1 / 1 is 11.1. The stronger fighter therefore pays
        // less.
        g.InitBetting(bison.shortName, brock.shortName, bison.odds, brock.odds);
        Assert.Equal("x1.1", Game.OddsText(g.betOdds[0]));
        Assert.Equal("x11.1", Game.OddsText(g.betOdds[1]));
        Assert.Equal("MR.B", g.txtBettingName[0]!.msg);
    }

    [Theory]
    // line-up index: the bosses it brings, the other bodies, where the fighter stands
    [InlineData(9, 1, 0, 100f, 100f)]
    [InlineData(7, 1, 1, 100f, 100f)]      // the head first spawns its body, which is no boss
    [InlineData(11, 2, 0, 100f, 100f)]     // two brothers
    [InlineData(12, 1, 4, 100f, 100f)]     // the broodfather and four young
    [InlineData(13, 1, 0, 250f, 320f)]     // the worm stands at its own place
    public void A_fighter_comes_with_its_companions_set_up_for_the_arena(int index, int bosses, int others, float x, float y)
    {
        using var w = ArenaFixture.Enter(BETTING);
        var g = w.game;
        // The arena's own line-up has to go first, or its bosses would be counted with those
        // spawned below. ToList takes a copy, so the loop does not depend on what RemoveObj does
        // to objectMap.
        foreach (var o in g.objectMap.Values.ToList()) if (o.isEnemy || o.isAllie) g.RemoveObj(o);
        var f = g.SpawnFighter(index, true, 100, 100);
        var made = g.objectMap.Values.Where(o => o.isEnemy).ToList();
        Assert.Equal(bosses, made.Count(o => o.isBoss));
        Assert.Equal(others, made.Count(o => !o.isBoss));
        // The spawn asks for (100, 100) every time, so the worm's row shows that the requested
        // place can be overridden.
        Assert.Equal((x, y), (f.x, f.y));
        Assert.All(made, o =>
        {
            // No tick runs between the spawn and this check, so frameCount is still the frame of
            // the spawn and the value can be compared exactly. Companions must carry the same
            // settings as the fighter itself.
            Assert.Equal(g.frameCount + 180, o.invFrame);
            Assert.Equal(0, o.coinDie);
            Assert.Equal(0, o.lootPercent);
            Assert.Equal(1200, o.wakeRangeX);
            Assert.Equal(Game.HERO_ID, o.ownerID);
            // An object without a bar passes as well, since a missing image counts as disabled.
            Assert.False(o.imgBar1?.enabled ?? false);
            Assert.False(o.imgBar2?.enabled ?? false);
        });
        // The young stand 60 to each side of the requested point and 30 above and below it.
        // Sorting by y downwards and then by x makes the comparison independent of the order they
        // were spawned in.
        if (index == 12)
            Assert.Equal(new[] { (40f, 130f), (160f, 130f), (40f, 70f), (160f, 70f) },
                made.Where(o => !o.isBoss).OrderBy(o => o.spawnFrame).Select(o => (o.x, o.y)).OrderByDescending(p => p.Item2).ThenBy(p => p.Item1));
    }

    [Fact]
    public void A_fighter_takes_the_tables_health_and_damage_scaled_by_its_odds()
    {
        using var w = ArenaFixture.Enter(BETTING);
        var g = w.game;
        var death = g.SpawnFighter(5, false, 900, 100);   // r 0.5: damage 10.8, health 95
        Assert.Equal(95f, death.maxHP);
        Assert.Equal(95f, death.hp);
        // With r = 0.5 the factor is 0.35 * 0.5 + 0.9 = 1.075, so damage is 10.8 * 1.075 = 11.61.
        // The odds below come from the same r: 7 * 0.5 + 1 = 4.5.
        Assert.Equal(10.8f * (0.35f * 0.5f + 0.9f), death.baseDamage, 4);
        Assert.Equal(4.5f, death.odds);
        Assert.True(death.isAllie && death.isBoss);
    }

    [Theory]
    // coins placed on A, then side tapped: floats queued, gold after, coins on A and B
    [InlineData(3, 1, new[] { 1500, -500 }, 9500, 0, 1)]   // three move back, one goes across
    [InlineData(1, 1, new int[0], 9500, 0, 1)]             // one coin moved across floats nothing
    [InlineData(0, 0, new[] { -500 }, 9500, 1, 0)]
    public void A_bet_refunds_the_other_side_first_and_floats_what_changed(int onA, int side, int[] floats, int gold, int a, int b)
    {
        using var w = ArenaFixture.Enter(BETTING);
        var g = w.game;
        g.myCoin = 10000;
        for (int i = 0; i < onA; i++) g.PlaceBet(0);
        // The setup bets queue floats of their own; clearing them leaves only what the last tap
        // adds.
        g.coinFloatQueue.Clear();
        g.PlaceBet(side);
        Assert.Equal(floats, g.coinFloatQueue.ToArray());
        // In the first row three coins bring 10000 down to 8500, the refund restores 10000, and
        // the coin on B leaves 9500. In the second row the refund and the new coin cancel out, so
        // the gold stays at 9500 and nothing floats.
        Assert.Equal(gold, g.myCoin);
        Assert.Equal((a, b), (g.betCount[0], g.betCount[1]));
        // A bet sets the close to 180 frames from now, so betting stays open for that long after
        // the latest tap.
        Assert.Equal(g.frameCount + 180, g.stopBetFrame);
    }

    /// <summary>
    /// Takes y measured from the top of a 740-high screen and turns it into the bottom-up y that
    /// Click expects: 220 from the top becomes 520.
    /// </summary>
    static void Tap(HeadlessHost host, float x, float yTop) => host.Click(x, 740f - yTop);

    [Fact]
    public void Bets_are_tapped_need_more_gold_than_a_coin_stop_at_five_and_coins_tapped_come_back()
    {
        using var run = new RealContentRun();
        var host = run.Host();
        var g = host.Boot();
        g.StartInStage(BETTING, 1, 1);
        host.Run(3);
        g.myCoin = 500;
        Tap(host, 300f, 220f);
        Assert.Equal((0, 500), (g.betCount[0], g.myCoin));    // the price alone is not enough
        // Five coins cost 2500 and leave 501, which is still more than the price of one. The sixth
        // tap is therefore refused by the limit of five and not for lack of gold.
        g.myCoin = 3001;
        for (int i = 0; i < 6; i++) Tap(host, 300f, 220f);
        Assert.Equal((5, 501), (g.betCount[0], g.myCoin));    // the sixth is refused
        // The coin images are read only after a step, because placing a bet changes the counts and
        // the next step lays the row out. With five coins the first is 80 left of centre, with
        // four it is 60.
        host.Step();
        Assert.Equal(303f - 20f * 4, g.bettingCoin[0]!.x);    // five coins centred over the button
        Assert.True(g.bettingCoin[4]!.visible);

        Tap(host, g.bettingCoin[2]!.x, 260f);                  // any placed coin takes one back
        Assert.Equal((4, 1001), (g.betCount[0], g.myCoin));
        // Taking a coin back also moves the close to 180 frames ahead; the range allows for up to
        // two frames having passed since the tap.
        Assert.InRange(g.stopBetFrame - g.frameCount, 178, 180);
        host.Step();
        Assert.False(g.bettingCoin[4]!.visible);
        Assert.Equal(303f - 20f * 3, g.bettingCoin[0]!.x);
    }

    [Fact]
    public void While_betting_is_open_the_arena_stands_in_for_the_hud_and_at_its_close_the_fighter_bars_take_over()
    {
        using var w = ArenaFixture.Enter(BETTING);
        var g = w.game;
        w.Tick();
        Assert.True(g.layerBetting!.activeSelf);
        Assert.False(g.layerUI.activeSelf);
        Assert.True(g.txtGuess!.visible && g.txtBettingStart!.visible && g.btnBet[0]!.visible && g.btnBet[1]!.visible);
        // the panels' call to bet is the game's text, in the player's language, and the title keeps clear of the count
        Assert.All(g.txtClickToBet, t => Assert.True(t!.visible && t.msg == Localization.Get("HUD_CLICK_TO_BET")));
        // The text is scaled to fit a width of 470; the extra hundredth only absorbs float
        // rounding.
        Assert.True(g.txtGuess.mesh!.LocalSize.X * g.txtGuess.scaleX <= 470.01f);
        Assert.Equal(new System.Numerics.Vector2(15f, 512f), new System.Numerics.Vector2(g.txtOdds[0]!.x, g.txtOdds[0]!.y));
        Assert.InRange(int.Parse(g.txtBettingStart.msg), 5, 6);

        // Waits until the frame counter is past the close, so the switch to the fighter bars has
        // been made before anything is read. The 400 only bounds the wait.
        Assert.True(w.host.Until(() => g.frameCount > g.stopBetFrame + 1, 400));
        Assert.True(g.layerUI.activeSelf);
        Assert.False(g.txtGuess.visible || g.txtBettingStart.visible || g.btnBet[0]!.visible || g.btnBet[1]!.visible);
        Assert.All(g.txtClickToBet, t => Assert.False(t!.visible));
        Assert.Equal(new System.Numerics.Vector2(990f, 608f), new System.Numerics.Vector2(g.txtOdds[1]!.x, g.txtOdds[1]!.y));
        Assert.All(g.fighterBar, bar => Assert.True(bar!.enabled));
        Assert.True(g.txtFighterBar[0]!.visible && g.txtFighterBar[1]!.visible);
        Assert.Equal(g.bettingNames[0], g.txtFighterBar[0]!.msg);
        Assert.Equal(g.bettingNames[1], g.txtFighterBar[1]!.msg);
    }

    [Fact]
    public void Betting_closes_even_when_the_closing_tick_itself_was_never_run()
    {
        using var w = ArenaFixture.Enter(BETTING);
        var g = w.game;
        w.Tick();
        Assert.False(g.layerUI.activeSelf);
        // With the close already five frames back, no later frame can equal stopBetFrame. Closing
        // must therefore depend on the frame having passed, not on hitting it exactly.
        g.stopBetFrame = g.frameCount - 5;   // as if the game had been held over the close
        w.Tick();
        Assert.True(g.layerUI.activeSelf);
        Assert.False(g.txtGuess!.visible || g.btnBet[0]!.visible);
    }

    [Fact]
    public void The_line_up_names_one_or_two_fighters_a_side_on_the_bars_and_the_bets_and_never_repeats_a_kind()
    {
        bool sawSingle = false, sawPairs = false;
        // Each seed gives another line-up. The loop ends as soon as both a single and a paired
        // fight have been seen, and the final assertion fails if thirty seeds never produce both.
        for (int seed = 0; seed < 30 && !(sawSingle && sawPairs); seed++)
        {
            using var w = ArenaFixture.Enter(BETTING, seed);
            var g = w.game;
            var a = ArenaFixture.Side(g, false).OrderBy(o => o.x).ToList();
            var b = ArenaFixture.Side(g, true).OrderByDescending(o => o.x).ToList();
            // the polar brothers are one pick each
            a = a.GroupBy(o => o.charID).Select(k => k.Last()).ToList();
            // Grouping by charID folds brothers into one entry and keeps the order of the sort
            // above, so index 0 remains the side's first pick.
            b = b.GroupBy(o => o.charID).Select(k => k.Last()).ToList();
            Assert.Empty(a.Select(o => o.charID).Intersect(b.Select(o => o.charID)));
            if (a.Count == 1 && b.Count == 1)
            {
                sawSingle = true;
                Assert.Equal(a[0].name, g.txtFighterBar[0]!.msg);
                Assert.Equal(b[0].name, g.txtFighterBar[1]!.msg);
                Assert.Equal(b[0].shortName, g.txtBettingName[1]!.msg);
                // BetMultiplier takes the side's own odds first and the opponent's second;
                // swapping them would give the other side's multiplier.
                Assert.Equal(Game.BetMultiplier(a[0].odds, b[0].odds), g.betOdds[0]);
            }
            else if (a.Count == 2 && b.Count == 2)
            {
                sawPairs = true;
                Assert.Contains(" / ", g.txtFighterBar[0]!.msg);
                // one line in the panel's name band, never spilling onto the call to bet
                Assert.Equal(g.txtFighterBar[1]!.msg, g.txtBettingName[1]!.msg);
                Assert.True(g.txtBettingName[1]!.mesh!.LocalSize.X * g.txtBettingName[1]!.scaleX <= 300.01f);
                // A pair is rated as one fighter whose odds are the sum of both members' odds.
                Assert.Equal(Game.BetMultiplier(a[0].odds + a[1].odds, b[0].odds + b[1].odds), g.betOdds[0]);
            }
        }
        Assert.True(sawSingle && sawPairs);
    }

    /// <summary>
    /// Which side is knocked out in a result test; Neither stands for a stage clear that is set by
    /// hand while both sides are up.
    /// </summary>
    public enum Down { A, B, Both, Neither }

    [Theory]
    // coins on A and B, the side that goes down: gold back, the result line, the analytics result, totalBetWin
    [InlineData(2, 0, Down.B, 0, "HUD_WIN_GOLD", "win", 0)]
    [InlineData(2, 0, Down.A, 0, "HUD_YOU_LOSE", "lose", -1000)]
    [InlineData(0, 2, Down.Both, 1000, "HUD_REFUND", "draw", -1000)]
    [InlineData(0, 2, Down.Neither, 0, "HUD_YOU_LOSE", "lose", -1000)]   // the clear came otherwise: bets lost
    [InlineData(0, 0, Down.A, 0, null, null, 0)]                           // no coin: no line, no event
    public void The_result_pays_by_the_odds_once_and_keeps_the_totals(int onA, int onB, Down down, int back,
        string? line, string? result, int totalWin)
    {
        using var w = ArenaFixture.Enter(BETTING);
        var g = w.game;
        g.myCoin = 5000;
        for (int i = 0; i < onA; i++) g.PlaceBet(0);
        for (int i = 0; i < onB; i++) g.PlaceBet(1);
        int afterBets = g.myCoin;
        ArenaFixture.Freeze(g);
        Assert.True(w.host.Until(() => g.frameCount > g.stopBetFrame + 2, 400));
        if (down == Down.A || down == Down.Both) g.DoNuke(false);
        if (down == Down.B || down == Down.Both) g.DoNuke(true);
        // Called directly so that the knock-out is noticed and stageClearFrame is set without
        // waiting for a tick.
        g.UpdateBossBar();
        if (down == Down.Neither) g.stageClearFrame = g.frameCount;
        int clear = g.stageClearFrame;
        Assert.True(clear > 0);
        Assert.True(w.host.Until(() => g.frameCount > clear + 129, 400));

        // The payout is multiplier times coins times 500, cut to a whole number: two coins at 2.5
        // would bring 2500. It already includes the stake, so no separate refund is added on a
        // win. Only bets on A win in these rows, hence betOdds[0].
        int amount = (int)(g.betOdds[0] * onA * 500);
        bool won = line == "HUD_WIN_GOLD";
        Assert.Equal(afterBets + back + (won ? amount : 0), g.myCoin);
        var prefs = Platform.Platform.Preferences;
        // This total goes up by one even in the row without a coin, so it counts fights decided
        // and not coins placed.
        Assert.Equal(1, prefs.GetInt(Game.PREF_TOTAL_BET));
        Assert.Equal(won ? amount : totalWin, prefs.GetInt(Game.PREF_TOTAL_BET_WIN));
        Assert.Equal(line != null, g.txtBetResult!.visible);
        if (line != null && !won) Assert.Equal(Localization.Get(line), g.txtBetResult.msg);
        Assert.Equal(won, g.imgBetResult!.enabled);
        Assert.Equal(down != Down.Neither, g.txtSurvivalResult!.visible);
        var events = w.host.analytics.events.Where(e => e.name == "bet_result").ToList();
        if (result == null) Assert.Empty(events);
        else
        {
            var e = Assert.Single(events);
            Assert.Equal(result, e.parameters.Single(p => p.name == "result").text);
            // The event reports the payout for a win and the stake otherwise, so two coins that do
            // not win are sent as 1000.
            Assert.Equal(won ? amount : 500L * (onA + onB), e.parameters.Single(p => p.name == "amount").number);
        }

        // Another 150 ticks on the result must change neither the gold nor the count; a payout
        // repeated each tick would show here.
        int paid = g.myCoin;
        w.Tick(150);
        Assert.Equal(paid, g.myCoin);
        Assert.Equal(1, prefs.GetInt(Game.PREF_TOTAL_BET));
    }

    /// <summary>
    /// The amount is divided evenly in whole numbers and the last coin takes the remainder: 1400 /
    /// 3 gives 466 twice and then 468, and 8000 over twelve coins gives 666 eleven times and then
    /// 674.
    /// </summary>
    [Theory]
    [InlineData(1400, new[] { 466, 466, 468 })]
    [InlineData(8000, new[] { 666, 666, 666, 666, 666, 666, 666, 666, 666, 666, 666, 674 })]
    public void Winnings_fly_in_as_coins_and_the_readout_counts_each_as_it_lands(int amount, int[] values)
    {
        using var w = ArenaFixture.Enter(BETTING);
        var g = w.game;
        // The gold already holds the winnings before the coins fly. The payout changes only the
        // readout, which stays behind by whatever has not landed.
        g.myCoin = 1000 + amount;
        g.StartCoinPayout(amount);
        Assert.Equal(values, g.coinFlyValue.Take(values.Length));
        Assert.Equal(values.Length, g.coinFlyActive.Count(a => a));
        Assert.Equal(Enumerable.Range(0, values.Length).Select(i => g.frameCount + 5 * i), g.coinFlyStart.Take(values.Length));
        w.Tick();
        Assert.Equal("1000", g.txtGameCoin!.msg);   // the winnings are still in the air
        // Coins start five frames apart. With three, the last starts at frame 10 and 58 ticks have
        // run by the end of this wait, enough for it to land and bring the offset to zero.
        w.Tick(42 + 5 * values.Length);
        Assert.Equal(0, g.coinDisplayOffset);
        Assert.Equal(Game.CoinText(1000 + amount), g.txtGameCoin.msg);
        Assert.DoesNotContain(g.coinFly, c => c!.enabled);
    }

    [Fact]
    public void Gold_changes_float_one_after_another_rising_and_fading()
    {
        using var w = ArenaFixture.Enter(BETTING);
        var g = w.game;
        g.QueueCoinDelta(0);
        g.QueueCoinDelta(1500);
        g.QueueCoinDelta(-500);
        // The change of zero was dropped, so only two entries wait.
        Assert.Equal(2, g.coinFloatQueue.Count);
        w.Tick();
        var first = g.coinFloat.Single(f => f.active);
        Assert.Equal("+1500", first.txt!.msg);
        w.Tick(30);
        var second = g.coinFloat.Single(f => f.active && f != first);
        Assert.Equal("-500", second.txt!.msg);
        Assert.True(first.txt.y > second.txt!.y);                 // the older one has risen further
        Assert.True(first.txt.opacity < second.txt.opacity);
        w.Tick(125);
        Assert.DoesNotContain(g.coinFloat, f => f.active || f.txt!.visible);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fight_nobody_finishes_is_decided_on_health_left_and_a_tie_refunds(bool tie)
    {
        using var w = ArenaFixture.Enter(BETTING);
        var g = w.game;
        g.myCoin = 5000;
        g.PlaceBet(1);
        ArenaFixture.Freeze(g);
        if (!tie) ArenaFixture.Side(g, false)[0].hp *= 0.5f;
        // Moves the close back so that the fight stands five frames short of its limit. Three
        // ticks must decide nothing, and five more take it over.
        g.stopBetFrame = g.frameCount - Game.BETTING_FIGHT_LIMIT + 5;
        w.Tick(3);
        Assert.Equal(0, g.stageClearFrame);
        w.Tick(5);
        Assert.True(g.stageClearFrame > 0);
        Assert.Equal(0f, g.GetBossHP(false));
        // The side with less health is brought to zero, and on a tie both are. That makes a tie
        // look like a double knock-out, so the 500 staked comes back: 4500 + 500 = 5000.
        Assert.Equal(tie, g.GetBossHP(true) <= 0f);
        int clear = g.stageClearFrame;
        Assert.True(w.host.Until(() => g.frameCount > clear + 129, 400));
        Assert.Equal(tie ? 5000 : 4500 + (int)(g.betOdds[1] * 500), g.myCoin);
    }

    [Fact]
    public void A_headless_run_of_the_arena_reaches_a_result_and_returns_to_the_map()
    {
        using var run = new RealContentRun();
        var host = run.Host();
        var g = host.Boot();
        g.myCoin = 3000;
        g.StartInStage(BETTING, 1, 1);
        host.Run(3);
        Tap(host, 300f, 220f);
        Tap(host, 300f, 220f);
        Assert.Equal(2, g.betCount[0]);
        // a fighter that rises again after its first fall (Magnemmar) calls its side's knock-out off, so wait for the
        // result itself rather than for the first knock-out
        Assert.True(host.Until(() => g.txtBetResult!.visible, 2 * (300 + Game.BETTING_FIGHT_LIMIT + 400)), "no result was shown");
        bool won = g.imgBetResult!.enabled;
        bool draw = g.GetBossHP(false) <= 0f && g.GetBossHP(true) <= 0f;
        // The outcome is not fixed in advance, so the expected gold follows from what is shown.
        // Two coins leave 2000; a win adds the multiplier times 1000, a draw returns the 1000
        // staked, and a loss adds nothing.
        int expected = won ? 2000 + (int)(g.betOdds[0] * 1000) : draw ? 3000 : 2000;
        Assert.Equal(expected, g.myCoin);
        Assert.True(host.Until(() => g.currentState == Defines.ST_WORLDMAP, 400), "the arena did not return to the map");
        Assert.Equal(1, Platform.Platform.Preferences.GetInt(Game.PREF_TOTAL_BET));
        // A second host booted on the same run must read the same gold, which proves that the
        // result was saved.
        Assert.Equal(expected, run.Host().Boot().myCoin);
    }
}
