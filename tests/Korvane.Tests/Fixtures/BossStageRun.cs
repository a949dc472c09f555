// A stage played to its end on the real content by the automated first hero as the select screen hands it over, on
// a fixed seed: what the boss did, how many of it stood at once, which kinds came out, and when the clear began.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

public sealed class BossStageRun
{
    public Game game = null!;
    public readonly HashSet<int> bossStates = new();
    public readonly HashSet<int> kindsSeen = new();
    public int ticks, clearTick, mostBosses;

    /// <summary>
    /// The seeded fight must clear. The cleared run is checked as every boss fight is (the boss went through its moves,
    /// every picture of the fight is drawn), then by <paramref name="checkCleared"/>, while the run's content is still loaded.
    /// <paramref name="prepare"/> fits the first hero out (its gear, its stat points) before the stage starts.
    /// </summary>
    public static void AssertClears(int stage, int boss, int seed, Action<BossStageRun> checkCleared, int heroLevel = 1,
        int tickLimit = 40000, Action<Game>? prepare = null) =>
        Assert.Equal("cleared", Play(stage, boss, seed, heroLevel, tickLimit, checkCleared, prepare));

    /// <summary>One seeded run; "cleared" once the stage was left past its boss, else what happened.</summary>
    public static string Play(int stage, int boss, int seed, int heroLevel, int tickLimit, Action<BossStageRun> checkCleared,
        Action<Game>? prepare = null)
    {
        using var content = new RealContentRun();
        Game.Seed(seed);
        try
        {
            var host = content.Host(autoPlay: true);
            var run = new BossStageRun { game = host.Boot() };
            var g = run.game;
            if (heroLevel > 1) g.charLevel[1] = heroLevel;
            prepare?.Invoke(g);
            g.StartInStageAsPicked(stage, 1, 1);
            bool over = host.Until(() =>
            {
                run.ticks++;
                int standing = 0;
                foreach (var o in g.objectMap.Values)
                {
                    run.kindsSeen.Add(o.charID);
                    if (o.charID != boss || !o.isBoss) continue;
                    run.bossStates.Add(o.state);
                    standing++;
                }
                run.mostBosses = Math.Max(run.mostBosses, standing);
                if (run.clearTick == 0 && g.stageClearFrame > 0) run.clearTick = run.ticks;
                return AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing;
            }, tickLimit);
            if (!over) return "still going after " + tickLimit + " ticks";
            if (AutoPlayer.Outcome(g) != AutoPlayOutcome.Cleared) return "defeated after " + run.ticks + " ticks";
            Assert.True(run.bossStates.Count >= 4, "the boss fought: " + string.Join(" ", run.bossStates));
            // every picture of the fight is there (the stage's scenery is another matter)
            Assert.All(Game.missingSpriteWarnings, name => Assert.StartsWith("bg", name));
            checkCleared(run);
            return "cleared";
        }
        finally
        {
            Game.random = new Random();
        }
    }
}
