// The three bosses on their own stages: the automated first hero clears stages 11 to 13 on Normal. A first-level hero
// rarely even reaches these bosses through the stages' crowds, so the hero comes as a player would: at level 20.

namespace Korvane.Tests.Scenarios;

public class Stages11To13Tests
{
    const int HERO_LEVEL = 20;

    [Theory]
    [InlineData(11, Defines.BOSSWORMULON, 1)]
    [InlineData(12, Defines.BOSSPOLARBOYS, 2)]
    [InlineData(13, Defines.BOSSGLOBULUS, 1)]
    public void The_automated_first_hero_clears_the_stage_on_Normal_by_beating_its_boss(int stage, int boss, int seed) =>
        BossStageRun.AssertClears(stage, boss, seed, run =>
        {
            Assert.Equal(boss == Defines.BOSSPOLARBOYS ? 2 : 1, run.mostBosses);
            Assert.Equal(Defines.ST_WORLDMAP, run.game.currentState);
        }, HERO_LEVEL);
}
