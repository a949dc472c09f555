// The current hero's records: best time per stage and difficulty (longest in survival, shortest elsewhere) and the
// best survival wave, with their display forms. Writes: bestTime, bestWave.
namespace Korvane;

public partial class Game
{
    public const int SURVIVAL_STAGE = 102;
    public const int DUNGEON_STAGE = 101;

    public static bool IsBestTimeStage(int stageID) => Array.IndexOf(bestTimeStages, stageID) >= 0;

    /// <summary>The difficulty index a stage keeps its records under: the modes from 100 on share index 1, but the dungeon.</summary>
    public int BestTimeDifficulty(int stageID)
    {
        if (stageID >= 100 && stageID != DUNGEON_STAGE) return 1;
        return Math.Clamp((int)difficulty, 1, 3);
    }

    public void RecordBestTime(int stageID, int frames)
    {
        int c = currentCharID;
        if (frames <= 0 || !IsBestTimeStage(stageID) || !IsHeroID(c)) return;
        int i = BestTimeDifficulty(stageID);
        int best = bestTime[c, i, stageID];
        bool better = best <= 0 || (stageID == SURVIVAL_STAGE ? frames > best : frames < best);
        if (better) bestTime[c, i, stageID] = frames;
    }

    public int GetBestTime(int stageID)
    {
        int c = currentCharID;
        if (!IsBestTimeStage(stageID) || !IsHeroID(c)) return 0;
        return bestTime[c, BestTimeDifficulty(stageID), stageID];
    }

    /// <summary>Minutes and seconds of a time in ticks, the seconds rounded half to even; empty for none.</summary>
    public static string FormatBestTime(int frames)
    {
        if (frames <= 0) return "";
        int seconds = (int)Math.Round(frames / 50.0, MidpointRounding.ToEven);
        return Localization.Format("HUD_TIME_FORMAT", seconds / 60, seconds % 60);
    }

    public void RecordBestWave(int waves)
    {
        int c = currentCharID;
        if (waves <= 0 || !IsHeroID(c)) return;
        bestWave[c] = Math.Max(bestWave[c], waves);
    }

    public int GetBestWave() => IsHeroID(currentCharID) ? bestWave[currentCharID] : 0;

    public static string FormatBestWave(int waves) =>
        waves <= 0 ? "" : Localization.Format("WORLDMAP_BEST_WAVE", waves);
}
