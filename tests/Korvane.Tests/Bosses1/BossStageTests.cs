// The three bosses on their stages: a boss's death ends the stage through the boss bar, and the automated player
// gets through stages 2 to 4 with the first hero on Normal, from the first spawner to the world map.
using Korvane.Platform.Headless;
using Korvane.Tests.Shell;
using static Korvane.Tests.Bosses1.BossFixture;

namespace Korvane.Tests.Bosses1;

public class BossStageTests
{
    [Theory]
    [InlineData(Defines.BOSSBRUTICUS, "bossbruticus", 1f, Defines.SCARDEATH)]
    [InlineData(Defines.BOSSSTRAXARR, "bossstraxarr", 1f, Defines.STRAXARRDEATH)]
    [InlineData(Defines.BOSSBROODFATHER, "bossbroodfather", 1.6f, Defines.BROODFATHERDEATH)]
    public void The_killing_blow_ends_the_stage_through_the_boss_bar_and_its_company_dies_too(int kind, string skin, float scale, int dieState)
    {
        using var w = Stage(out var g);
        var hero = w.Hero(500f);
        w.Tick(3);
        var boss = Boss(w, kind, skin, 600f, Defines.AIIDLE, scale: scale);
        var minion = w.Enemy("minion", 900f);
        g.SetEnemy(minion, Defines.ENEMYGOBLIN);
        g.UpdateBossBar();
        Assert.True(g.bossBar2Scale > 0f);
        boss.hp = 1f;
        boss.invFrame = 0;
        Strike(g, hero, boss, 5f);
        Assert.Equal(g.frameCount, g.stageClearFrame);
        Assert.Equal(dieState, boss.state);
        Assert.Equal(0f, minion.hp);
        Assert.Equal(minion.dieState, minion.state);
    }

    [Theory]
    [InlineData(2, Defines.BOSSBRUTICUS)]
    [InlineData(3, Defines.BOSSSTRAXARR)]
    [InlineData(4, Defines.BOSSBROODFATHER)]
    public void The_automated_first_hero_clears_the_stage_on_Normal_by_beating_its_boss(int stage, int boss)
    {
        // the automated player is no perfect player: of three fixed fights one must clear
        var outcomes = new List<string>();
        for (int attempt = 0; attempt < 3; attempt++)
        {
            string outcome = PlayStage(stage, boss, seed: stage * 10 + attempt);
            outcomes.Add(outcome);
            if (outcome == "cleared") break;
        }
        Assert.Contains("cleared", outcomes);
    }

    /// <summary>One seeded run; "cleared" once it reached the world map past its boss, else what happened.</summary>
    static string PlayStage(int stage, int boss, int seed)
    {
        using var run = new RealContentRun();
        Game.random = new Random(seed);
        try
        {
            var host = run.Host(autoPlay: true);
            var g = host.Boot();
            g.StartInStage(stage, 1, 1);
            var bossStates = new HashSet<int>();
            int ticks = 0, clearTick = 0;
            bool over = host.Until(() =>
            {
                ticks++;
                foreach (var o in g.objectMap.Values)
                    if (o.charID == boss && o.isBoss) bossStates.Add(o.state);
                if (clearTick == 0 && g.stageClearFrame > 0) clearTick = ticks;
                return AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing;
            }, 40000);
            if (!over) return "still going after 40000 ticks";
            if (AutoPlayer.Outcome(g) != AutoPlayOutcome.Cleared) return "defeated after " + ticks + " ticks";
            // a real fight with the boss, the stage unlocked, the whole clear timeline
            Assert.True(bossStates.Count >= 4, "the boss fought: " + string.Join(" ", bossStates));
            Assert.Equal(Defines.ST_WORLDMAP, g.currentState);
            Assert.Equal(stage + 1, g.unlockedStageID[1, 1]);
            Assert.True(ticks - clearTick >= 571, "the clear timeline ran to its end");
            // every picture of the fight is there (the stage's scenery is another matter)
            Assert.All(Game.missingSpriteWarnings, name => Assert.StartsWith("bg", name));
            return "cleared";
        }
        finally
        {
            Game.random = new Random();
        }
    }
}
