// The plausibility check run after every load: values a fair game cannot reach set the adjusted mark.
// Writes no Game fields (currentCharID is borrowed for the hit-point check and restored).
using Korvane.Platform;

namespace Korvane;

public static class SaveUtility
{
    public const int CoinCeiling = 10000000;
    public const int ShortSessionSeconds = 3600;
    public const int MaximumRosterSeconds = 7200;
    public const int HpCeiling = 1000;
    public const int StatCeiling = 40;
    const int STAT_SLOTS = 4;

    /// <summary>Marks the save as adjusted when a check fails; no value changes.</summary>
    public static void Normalize(Game g)
    {
        string? mismatch = FirstMismatch(g);
        if (mismatch == null) return;
        Log.Warn("[SAVE] Loaded save looks adjusted: " + mismatch);
        SaveSystem.Adjust(mismatch);
    }

    /// <summary>A short description of the first failed check, or null when the save is plausible.</summary>
    public static string? FirstMismatch(Game g)
    {
        for (int h = 1; h <= SaveKeys.Heroes; h++)
        {
            int total = 0;
            for (int s = 0; s < STAT_SLOTS; s++)
            {
                int points = g.addStat[h, s];
                if (points < 0 || points > g.charStatMax[h, s]) return "hero " + h + " stat " + s + " outside its cap";
                total += points;
            }
            if (total > StatCeiling) return "hero " + h + " stat points above " + StatCeiling;
        }
        bool allMaxed = true;
        for (int h = 1; h <= SaveKeys.Heroes; h++)
        {
            int level = g.charLevel[h];
            if (level < 0 || level > Defines.MAX_LV) return "hero " + h + " level outside 0.." + Defines.MAX_LV;
            allMaxed &= level == Defines.MAX_LV;
        }
        if (allMaxed && g.playSeconds < MaximumRosterSeconds) return "every hero at the top level too soon";
        int current = g.currentCharID;
        try
        {
            for (int h = 1; h <= SaveKeys.Heroes; h++)
            {
                g.currentCharID = h;
                if (10 * g.GetMyDefense() + 90 > HpCeiling) return "hero " + h + " hit points above " + HpCeiling;
            }
        }
        finally { g.currentCharID = current; }
        if (g.myCoin > CoinCeiling && (g.playSeconds < ShortSessionSeconds || !HasProgress(g)))
            return "gold above " + CoinCeiling + " without the play to earn it";
        return null;
    }

    /// <summary>Any hero above level 1, or with a stage-1 best time or a stage beyond 1 unlocked at any difficulty.</summary>
    public static bool HasProgress(Game g)
    {
        for (int h = 1; h <= SaveKeys.Heroes; h++)
        {
            if (g.charLevel[h] > 1) return true;
            for (int d = 1; d <= SaveKeys.Difficulties; d++)
                if (g.bestTime[h, d, 1] > 0 || g.unlockedStageID[h, d] > 1) return true;
        }
        return false;
    }
}
