// The last story stage on the real content: the automated first hero (at level 20, as a player would come to it)
// beats the Bison on Normal, the long clear runs to its end and the Normal ending's story follows.
using Korvane.Platform.Headless;
using Korvane.Tests.Shell;

namespace Korvane.Tests.Bosses5;

public class Stage14Tests
{
    const int HERO_LEVEL = 20;

    [Fact]
    public void The_automated_first_hero_beats_the_Bison_on_Normal_and_the_ending_follows()
    {
        // the automated player is no perfect player: of three fixed fights one must clear
        var outcomes = new List<string>();
        for (int seed = 1; seed <= 3 && !outcomes.Contains("cleared"); seed++) outcomes.Add(PlayStage14(seed));
        Assert.Contains("cleared", outcomes);
    }

    static string PlayStage14(int seed)
    {
        using var run = new RealContentRun();
        Game.random = new Random(seed);
        try
        {
            var host = run.Host(autoPlay: true);
            var g = host.Boot();
            g.charLevel[1] = HERO_LEVEL;
            g.StartInStage(14, 1, 1);
            var bossStates = new HashSet<int>();
            int ticks = 0, clearTick = 0;
            bool over = host.Until(() =>
            {
                ticks++;
                foreach (var o in g.objectMap.Values)
                    if (o.charID == Defines.BOSSBISON && o.isBoss) bossStates.Add(o.state);
                if (clearTick == 0 && g.stageClearFrame > 0) clearTick = ticks;
                return AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing;
            }, 60000);
            if (!over) return "still going after 60000 ticks";
            if (AutoPlayer.Outcome(g) != AutoPlayOutcome.Cleared) return "defeated after " + ticks + " ticks";
            Assert.True(bossStates.Count >= 4, "the boss fought: " + string.Join(" ", bossStates));
            Assert.Contains(Defines.BISONDEATH, bossStates);
            // the long fade of the last stage, then the Normal ending from its first page
            Assert.True(ticks - clearTick >= 900 + 90, "the clear timeline ran to its end");
            Assert.Equal(Defines.ST_STORY, g.currentState);
            Assert.Equal((1, 0), (g.endingID, g.currentPageID));
            Assert.All(Game.missingSpriteWarnings, name => Assert.StartsWith("bg", name));
            return "cleared";
        }
        finally
        {
            Game.random = new Random();
        }
    }
}
