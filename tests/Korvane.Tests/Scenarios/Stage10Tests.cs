// Stage 10 end to end: the automated first hero, at the level a player reaching stage 10 has (a fresh level-1 hero
// is worn down by the stage's chargers before the boss), beats the Bearwolf and gets back to the world map.

namespace Korvane.Tests.Scenarios;

public class Stage10Tests
{
    const int HERO_LEVEL = 25;

    [Fact]
    public void The_automated_first_hero_clears_stage_10_on_Normal_by_beating_the_Bearwolf() =>
        BossStageRun.AssertClears(10, Defines.BOSSBEARWOLF, 1, run =>
        {
            Assert.Contains(Defines.BEARWOLFDEATH, run.bossStates);
            Assert.Equal(Defines.ST_WORLDMAP, run.game.currentState);
            Assert.Equal(11, run.game.unlockedStageID[1, 1]);
        }, HERO_LEVEL);
}
