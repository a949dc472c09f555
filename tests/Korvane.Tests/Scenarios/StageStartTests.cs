// Starting straight in a stage as the command line does: the hero handed over as the select screen would, the
// inventory shown before play passed by the automated player, and a seeded run that repeats tick for tick.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Scenarios;

public class StageStartTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_stage_started_straight_away_has_the_hero_the_select_screen_hands_over(int hero)
    {
        using var run = new RealContentRun();
        var g = run.Host().Boot();
        g.StartInStageAsPicked(1, hero, 1);
        for (int k = 0; k < 4; k++) Assert.Equal(g.charStat[hero, k], g.addStat[hero, k]);
        Assert.True(g.addStat[hero, 0] >= 1);
        // the next point costs what it costs a player coming from the title
        Assert.Equal(g.GetStatPrice(g.charStat[hero, 0]), g.GetStatPrice(g.addStat[hero, 0]));
        Assert.Equal(hero, g.currentCharID);
    }

    [Fact]
    public void The_automated_player_closes_the_inventory_shown_before_play_and_fights()
    {
        using var run = new RealContentRun();
        var host = run.Host(autoPlay: true);
        var g = host.Boot();
        // a profile past stage 3 opens every stage on the inventory
        g.unlockedStageID[1, 1] = 5;
        g.StartInStageAsPicked(4, 1, 1);
        Assert.True(host.Until(() => g.inventoryOpen, 20));
        Assert.True(host.Until(() => !g.inventoryOpen, 20), "the inventory stayed open");
        int at = g.frameCount;
        float x = g.player!.x;
        Assert.True(host.Until(() => g.frameCount > at + 200, 400));
        Assert.NotEqual(x, g.player!.x);
    }

    [Fact]
    public void The_same_seed_plays_the_same_stage_tick_for_tick()
    {
        Assert.Equal(SeededStageOne(21), SeededStageOne(21));
    }

    /// <summary>Stage 1 played by the automated player on a seed: how it went, and what the hero came out with.</summary>
    static string SeededStageOne(int seed)
    {
        using var run = new RealContentRun();
        Game.Seed(seed);
        try
        {
            var host = run.Host(autoPlay: true);
            var g = host.Boot();
            g.StartInStageAsPicked(1, 1, 1);
            int ticks = 0;
            host.Until(() =>
            {
                ticks++;
                return AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing;
            }, 30000);
            return $"{AutoPlayer.Outcome(g)} {ticks} {g.uniqueID} {g.myCoin} {g.charXPAccumilated[1]} {g.player?.hp}";
        }
        finally
        {
            Game.random = new Random();
        }
    }
}
