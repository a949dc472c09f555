// The loaded record kept within what play can produce: a damaged or edited save may hold any number, and play
// must never see negative gold, a level past the table or a float that is not a number.
// Writes: every counter and float of the record that was out of range.
using Korvane.Platform;

namespace Korvane;

public static partial class SaveSystem
{
    /// <summary>The highest stage a hero can have unlocked: one past the last story stage, once that is cleared.</summary>
    public const int MaxUnlockedStage = Defines.MAX_STAGE + 1;
    public const float MaxDifficulty = 3f;
    // the ends of the settings screen's steering slider
    const float MinDragRatio = Game.DRAG_RATIO_MID + SettingsMenuController.KnobMinOffset / SettingsMenuController.KnobStep;
    const float MaxDragRatio = Game.DRAG_RATIO_MID + SettingsMenuController.KnobMaxOffset / SettingsMenuController.KnobStep;

    /// <summary>Brings every number of the record into range; says once in the log how many were not.</summary>
    public static int KeepInRange(Game g)
    {
        int changed = 0;
        g.myCoin = AtLeastZero(g.myCoin, ref changed);
        g.myContinue = AtLeastZero(g.myContinue, ref changed);
        g.playSeconds = AtLeastZero(g.playSeconds, ref changed);
        g.firstClearCount = AtLeastZero(g.firstClearCount, ref changed);
        g.charUnlockNotified = AtLeastZero(g.charUnlockNotified, ref changed);
        g.regenSec = Within(g.regenSec, 0, Game.RegenSecs - 1, ref changed);
        if (g.lastSeenAt < 0) { g.lastSeenAt = 0; changed++; }
        g.savedDifficulty = Within(Finite(g.savedDifficulty, 1f, ref changed), 1f, MaxDifficulty, ref changed);
        g.dragRatioSaved = Within(Finite(g.dragRatioSaved, Game.DRAG_RATIO_MID, ref changed), MinDragRatio, MaxDragRatio, ref changed);
        g.coinRatio = Finite(g.coinRatio, 1f, ref changed);
        var stages = Game.bestTimeStages;
        for (int h = 1; h <= SaveKeys.Heroes; h++)
        {
            for (int d = 1; d <= SaveKeys.Difficulties; d++)
            {
                g.unlockedStageID[h, d] = Within(g.unlockedStageID[h, d], 0, MaxUnlockedStage, ref changed);
                for (int t = 0; t < stages.Length; t++)
                    g.bestTime[h, d, stages[t]] = AtLeastZero(g.bestTime[h, d, stages[t]], ref changed);
            }
            // a hero that has been set up starts at level 1
            int minLevel = g.unlockedStageID[h, 1] > 0 ? 1 : 0;
            g.charLevel[h] = Within(g.charLevel[h], minLevel, Defines.MAX_LV, ref changed);
            g.charXP[h] = Experience(g.charXP[h], ref changed);
            g.charXPAccumilated[h] = Experience(g.charXPAccumilated[h], ref changed);
            for (int s = 0; s < SaveKeys.Slots; s++) g.addStat[h, s] = AtLeastZero(g.addStat[h, s], ref changed);
            g.bestWave[h] = AtLeastZero(g.bestWave[h], ref changed);
        }
        if (changed > 0) Log.Warn("[SAVE] " + changed + " value(s) of the save were out of range and were brought into range");
        return changed;
    }

    static int AtLeastZero(int v, ref int changed) => Within(v, 0, int.MaxValue, ref changed);

    static int Within(int v, int min, int max, ref int changed)
    {
        int r = Math.Clamp(v, min, max);
        if (r != v) changed++;
        return r;
    }

    static float Within(float v, float min, float max, ref int changed)
    {
        float r = Math.Clamp(v, min, max);
        if (r != v) changed++;
        return r;
    }

    static float Finite(float v, float fallback, ref int changed)
    {
        if (float.IsFinite(v)) return v;
        changed++;
        return fallback;
    }

    static float Experience(float v, ref int changed) => Within(Finite(v, 0f, ref changed), 0f, Saturating.XPCeiling, ref changed);
}
