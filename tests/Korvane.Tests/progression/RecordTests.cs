/*
 * Covers the best times and waves kept per hero, difficulty index and stage, and the text they are
 * shown as. A bare Game is enough, since records live in its arrays and currentCharID already
 * points at hero 1. RecordBestTime and GetBestTime both find their slot through the current hero
 * and difficulty, so changing either between the two calls changes which record is read.
 */
namespace Korvane.Tests.Progression;

public class RecordTests
{
    [Theory]
    [InlineData(102, 3000, 3500, 3500)] // survival: longer is better
    [InlineData(102, 3000, 2500, 3000)]
    [InlineData(5, 3000, 2500, 2500)]   // everywhere else shorter is better
    [InlineData(5, 3000, 3500, 3000)]
    [InlineData(101, 3000, 2500, 2500)]
    [InlineData(5, 0, 3500, 3500)]      // the first time always counts
    [InlineData(5, 3000, 0, 3000)]      // no time is no record
    [InlineData(103, 0, 3000, 0)]       // the betting arena keeps none
    public void Best_times_only_improve(int stage, int first, int second, int expected)
    {
        var g = new Game { difficulty = 2f };
        g.RecordBestTime(stage, first);
        g.RecordBestTime(stage, second);
        Assert.Equal(expected, g.GetBestTime(stage));
    }

    /// <summary>
    /// The difficulty is cut to a whole number and held within 1 to 3: 2.7 gives 2, 0 gives 1 and 4
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData(5, 0f, 1)]
    [InlineData(5, 2.7f, 2)]
    [InlineData(5, 4f, 3)]
    [InlineData(101, 3f, 3)] // the dungeon keeps each difficulty apart
    [InlineData(102, 3f, 1)] // survival shares one record
    [InlineData(100, 2f, 1)]
    public void Records_are_kept_by_difficulty_index(int stage, float difficulty, int index)
    {
        var g = new Game { difficulty = difficulty };
        Assert.Equal(index, g.BestTimeDifficulty(stage));
        if (!Game.IsBestTimeStage(stage)) return;
        g.RecordBestTime(stage, 1234);
        Assert.Equal(1234, g.bestTime[1, index, stage]);
    }

    [Fact]
    public void Survival_reads_its_one_record_at_any_difficulty_and_the_dungeon_its_own()
    {
        var g = new Game { difficulty = 1f };
        g.RecordBestTime(102, 5000);
        g.RecordBestTime(101, 6000);
        g.difficulty = 3f;
        Assert.Equal(5000, g.GetBestTime(102));
        Assert.Equal(0, g.GetBestTime(101));
        g.currentCharID = 0;
        Assert.Equal(0, g.GetBestTime(102));
        // With hero 0 nothing is stored: 9000 would beat 5000 in survival, yet hero 1 still reads
        // 5000 afterwards.
        g.RecordBestTime(102, 9000);
        g.currentCharID = 1;
        Assert.Equal(5000, g.GetBestTime(102));
    }

    /// <summary>
    /// Frames are divided by 50 and rounded to whole seconds before minutes are split off: 3076 is
    /// 61.52 s, rounded to 62, shown as 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(125, 0, 2)]   // 2.5 s rounds to the even 2
    [InlineData(175, 0, 4)]   // 3.5 s to the even 4
    [InlineData(3025, 1, 0)]  // 60.5 s to 60
    [InlineData(3076, 1, 2)]
    public void Best_times_read_in_minutes_and_seconds(int frames, int minutes, int seconds) =>
        Assert.Equal(Localization.Format("HUD_TIME_FORMAT", minutes, seconds), Game.FormatBestTime(frames));

    [Fact]
    public void Waves_keep_the_highest_and_nothing_reads_as_empty()
    {
        var g = new Game();
        g.RecordBestWave(4);
        // A lower wave and a zero both leave the 4 in place.
        g.RecordBestWave(2);
        g.RecordBestWave(0);
        Assert.Equal(4, g.GetBestWave());
        g.currentCharID = 2;
        Assert.Equal(0, g.GetBestWave());
        Assert.Equal("", Game.FormatBestWave(0));
        Assert.Equal("", Game.FormatBestTime(0));
        Assert.Equal(Localization.Format("WORLDMAP_BEST_WAVE", 4), Game.FormatBestWave(4));
    }
}
