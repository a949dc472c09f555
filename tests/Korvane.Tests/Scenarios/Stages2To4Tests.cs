// The three bosses on their stages: a boss's death ends the stage through the boss bar, and the automated player
// gets through stages 2 to 4 with the first hero on Normal, from the first spawner to the world map.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Scenarios;

public class Stages2To4Tests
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

    // each hero at the level the campaign brings it there with
    [Theory]
    [InlineData(2, Defines.BOSSBRUTICUS, 2)]
    [InlineData(3, Defines.BOSSSTRAXARR, 3)]
    [InlineData(5, Defines.BOSSBROODFATHER, 4)]
    public void The_automated_first_hero_clears_the_stage_on_Normal_by_beating_its_boss(int stage, int boss, int level) =>
        BossStageRun.AssertClears(stage, boss, 1, heroLevel: level, checkCleared: run =>
        {
            // the stage unlocked, the whole clear timeline
            Assert.Equal(Defines.ST_WORLDMAP, run.game.currentState);
            Assert.Equal(stage + 1, run.game.unlockedStageID[1, 1]);
            Assert.True(run.ticks - run.clearTick >= 571, "the clear timeline ran to its end");
        });
}
