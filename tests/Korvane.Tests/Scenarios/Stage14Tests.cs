// The last story stage on the real content: the automated first hero (at level 20, as a player would come to it)
// beats the Bison on Normal, the long clear runs to its end and the Normal ending's story follows.

namespace Korvane.Tests.Scenarios;

public class Stage14Tests
{
    const int HERO_LEVEL = 20;

    [Fact]
    public void The_automated_first_hero_beats_the_Bison_on_Normal_and_the_ending_follows() =>
        BossStageRun.AssertClears(14, Defines.BOSSBISON, 1, run =>
        {
            Assert.Contains(Defines.BISONDEATH, run.bossStates);
            // the long fade of the last stage, then the Normal ending from its first page
            Assert.True(run.ticks - run.clearTick >= 900 + 90, "the clear timeline ran to its end");
            Assert.Equal(Defines.ST_STORY, run.game.currentState);
            Assert.Equal((1, 0), (run.game.endingID, run.game.currentPageID));
        }, HERO_LEVEL, tickLimit: 60000);
}
