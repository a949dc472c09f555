// Numbers far out of range in a real save file, loaded by a booted game: play only ever sees values it could
// have produced, and the counters a save keeps stop at their limit instead of wrapping.

namespace Korvane.Tests.Save;

public class SaveRangeTests
{
    /// <summary>A game booted on a save file that holds the given "key=value;..." pairs.</summary>
    sealed class Booted : IDisposable
    {
        public readonly RealContentRun run = new();
        public readonly Korvane.Platform.Headless.HeadlessHost host;
        public Game game;

        /// <summary>
        /// The save file has to be on disk before Boot, which loads it. Encode produces the same
        /// format as a real save, so the values take the normal loading path.
        /// </summary>
        public Booted(string pairs)
        {
            Directory.CreateDirectory(run.dir);
            var d = new OrderedDictionary<string, string> { ["v"] = "1", ["playSeconds"] = "5000" };
            // A pair may replace a seeded key, as the limit test does with playSeconds. Every pair
            // needs an '=': without one IndexOf gives -1 and the slice throws, so a trailing ';'
            // is not allowed either.
            foreach (var pair in pairs.Split(';'))
            {
                int eq = pair.IndexOf('=');
                d[pair[..eq]] = pair[(eq + 1)..];
            }
            File.WriteAllBytes(Path.Combine(run.dir, SaveSystem.FileName), SaveSystem.Encode(d));
            host = run.Host();
            game = host.Boot();
        }

        public void Dispose() => run.Dispose();
    }

    /// <summary>
    /// Each row holds the pairs to save, a reader for the loaded field and the expected value, as a
    /// double so that whole and fractional fields share one test. NaN has rows of its own because
    /// every ordered comparison with it is false, so a plain "below minimum, above maximum" test
    /// lets it through.
    /// </summary>
    public static TheoryData<string, Func<Game, double>, double> Cases => new()
    {
        { "myContinue=-1000000", g => g.myContinue, 0 },
        { "myCoin=-5", g => g.myCoin, 0 },
        { "charStat1_2=-40", g => g.addStat[1, 2], 0 },
        { "unlockedStageID1_1=3;charLevel1=-4", g => g.charLevel[1], 1 },
        { "unlockedStageID1_1=3;charLevel1=99", g => g.charLevel[1], Defines.MAX_LV },
        { "unlockedStageID2_1=104", g => g.unlockedStageID[2, 1], Defines.MAX_STAGE + 1 },
        { "unlockedStageID2_2=-1", g => g.unlockedStageID[2, 2], 0 },
        { "charXP1=NaN", g => g.charXP[1], 0 },
        { "unlockedStageID3_1=2;charXPAccumilated3=-Infinity", g => g.charXPAccumilated[3], 0 },
        { "bestTime1_1_3=-70", g => g.bestTime[1, 1, 3], 0 },
        { "bestWave4=-2", g => g.bestWave[4], 0 },
        { "dragRatioSaved=NaN", g => g.dragRatioSaved, 5 },
        { "dragRatioSaved=1e30", g => g.dragRatioSaved, 7.5 },   // the slider's far end
        { "coinRatio=Infinity", g => g.coinRatio, Game.MIN_COIN_RATIO },
        { "savedDifficulty=NaN", g => g.difficulty, 1 },
        { "savedDifficulty=1e30", g => g.difficulty, 3 },
        { "regenSec=-9", g => g.regenSec, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_number_out_of_range_loads_as_the_nearest_one_play_can_produce(string pairs, Func<Game, double> field, double expected)
    {
        using var run = new Booted(pairs);
        // Compared to four decimals, because float fields widened to double carry small rounding
        // differences.
        Assert.Equal(expected, field(run.game), 4);
    }

    [Fact]
    public void Gold_continues_experience_and_play_time_stop_at_their_limit()
    {
        // Gold starts 47 below int.MaxValue (2147483647), so a reward of 48 or more would wrap to
        // a negative number without the limit.
        using var run = new Booted("myCoin=2147483600;myContinue=2147483647;playSeconds=2147483647;" +
                                 "unlockedStageID1_1=1;charLevel1=30;charXP1=2147483647;charXPAccumilated1=2147483647");
        var g = run.game;
        // AddXP works on the current hero, so hero 1 is chosen first.
        g.currentCharID = 1;
        g.AddXP(5000f);
        Assert.Equal(Saturating.XPCeiling, g.charXP[1]);
        Assert.Equal(Saturating.XPCeiling, g.charXPAccumilated[1]);
        // The || stops at the first call that awards a continue; one success in three tries is
        // enough.
        Assert.True(g.AwardContinueForFirstClear() || g.AwardContinueForFirstClear() || g.AwardContinueForFirstClear());
        Assert.Equal(int.MaxValue, g.myContinue);
        // The ad outcome is scripted before the request, so that the free gold is granted.
        run.host.ads.show = Korvane.Platform.Headless.ScriptedShow.Earned;
        g.RequestFreeGold();
        Assert.Equal(int.MaxValue, g.myCoin);
        run.host.Run(60);
        Assert.Equal(int.MaxValue, g.playSeconds);
        g.SaveRecord();
        // A second boot reads what SaveRecord wrote, which shows that the limits survive saving
        // and loading.
        var again = run.host.Boot();
        Assert.Equal((int.MaxValue, int.MaxValue), (again.myCoin, again.myContinue));
    }
}
