// Stage 10 end to end: the automated first hero, at the level a player reaching stage 10 has (a fresh level-1 hero
// is worn down by the stage's chargers before the boss), beats the Bearwolf and gets back to the world map.
using Korvane.Platform.Headless;
using Korvane.Tests.Shell;

namespace Korvane.Tests.Bosses3;

public class BearwolfStageTests
{
    const int HERO_LEVEL = 25;

    [Fact]
    public void The_automated_first_hero_clears_stage_10_on_Normal_by_beating_the_Bearwolf()
    {
        // the automated player is no perfect player: of three fixed fights one must clear
        var outcomes = new List<string>();
        for (int seed = 1; seed <= 3; seed++)
        {
            string outcome = PlayStage10(seed);
            outcomes.Add(outcome);
            if (outcome == "cleared") break;
        }
        Assert.Contains("cleared", outcomes);
    }

    static string PlayStage10(int seed)
    {
        using var run = new RealContentRun();
        Game.random = new Random(seed);
        try
        {
            var host = run.Host(autoPlay: true);
            var g = host.Boot();
            g.charLevel[1] = HERO_LEVEL;
            g.StartInStage(10, 1, 1);
            var bossStates = new HashSet<int>();
            bool over = host.Until(() =>
            {
                foreach (var o in g.objectMap.Values)
                    if (o.charID == Defines.BOSSBEARWOLF && o.isBoss) bossStates.Add(o.state);
                return AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing;
            }, 40000);
            if (!over) return "still going after 40000 ticks";
            if (AutoPlayer.Outcome(g) != AutoPlayOutcome.Cleared) return "defeated";
            Assert.Contains(Defines.BEARWOLFDEATH, bossStates);
            Assert.True(bossStates.Count >= 4, "the boss fought: " + string.Join(" ", bossStates));
            Assert.Equal(Defines.ST_WORLDMAP, g.currentState);
            Assert.Equal(11, g.unlockedStageID[1, 1]);
            Assert.All(Game.missingSpriteWarnings, name => Assert.StartsWith("bg", name));
            return "cleared";
        }
        finally
        {
            Game.random = new Random();
        }
    }
}
