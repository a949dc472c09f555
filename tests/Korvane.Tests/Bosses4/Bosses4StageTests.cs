// The three bosses on their own stages: the automated first hero clears stages 11 to 13 on Normal. A first-level hero
// rarely even reaches these bosses through the stages' crowds, so the hero comes as a player would: at level 20.
using Korvane.Platform.Headless;
using Korvane.Tests.Shell;

namespace Korvane.Tests.Bosses4;

public class Bosses4StageTests
{
    const int HERO_LEVEL = 20;

    [Theory]
    [InlineData(11, Defines.BOSSWORMULON)]
    [InlineData(12, Defines.BOSSPOLARBOYS)]
    [InlineData(13, Defines.BOSSGLOBULUS)]
    public void The_automated_first_hero_clears_the_stage_on_Normal_by_beating_its_boss(int stage, int boss)
    {
        // the automated player is no perfect player: of a few fixed fights one must clear
        var outcomes = new List<string>();
        for (int attempt = 0; attempt < 6; attempt++)
        {
            string outcome = PlayStage(stage, boss, seed: attempt + 1);
            outcomes.Add(outcome);
            if (outcome == "cleared") break;
        }
        Assert.Contains("cleared", outcomes);
    }

    static string PlayStage(int stage, int boss, int seed)
    {
        using var run = new RealContentRun();
        Game.random = new Random(seed);
        try
        {
            var host = run.Host(autoPlay: true);
            var g = host.Boot();
            g.charLevel[1] = HERO_LEVEL;
            g.StartInStage(stage, 1, 1);
            var bossStates = new HashSet<int>();
            int bosses = 0;
            bool over = host.Until(() =>
            {
                int n = 0;
                foreach (var o in g.objectMap.Values)
                    if (o.charID == boss && o.isBoss)
                    {
                        bossStates.Add(o.state);
                        n++;
                    }
                bosses = Math.Max(bosses, n);
                return AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing;
            }, 40000);
            if (!over) return "still going after 40000 ticks";
            if (AutoPlayer.Outcome(g) != AutoPlayOutcome.Cleared) return "defeated";
            Assert.True(bossStates.Count >= 4, "the boss fought: " + string.Join(" ", bossStates));
            Assert.Equal(boss == Defines.BOSSPOLARBOYS ? 2 : 1, bosses);
            Assert.Equal(Defines.ST_WORLDMAP, g.currentState);
            Assert.All(Game.missingSpriteWarnings, name => Assert.StartsWith("bg", name));
            return "cleared";
        }
        finally
        {
            Game.random = new Random();
        }
    }
}
