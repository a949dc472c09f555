// The older save that kept the record as single preference entries: its keys, and their one-time import into Game.
// Writes (LoadLegacyInto): the settings, economy, unlock flags and per-hero progress the old store held.
using Korvane.Platform;

namespace Korvane;

public static partial class SaveSystem
{
    /// <summary>
    /// Filled by the first call to LegacyKeys and kept for the rest of the run.
    /// </summary>
    static string[]? legacyKeys;

    public static IReadOnlyList<string> LegacyKeys() => legacyKeys ??= BuildLegacyKeys();

    /// <summary>
    /// Both the check for an old save and its deletion walk this list, so an entry that ReadLegacy
    /// reads must be here too, or it would be neither noticed nor removed. With N best-time stages
    /// it holds 19 + 4 × (4 + 8 + 3 × (2 + N)) keys, that is 91 + 12N.
    /// </summary>
    static string[] BuildLegacyKeys()
    {
        var keys = new List<string>
        {
            SaveKeys.IsSoundOn, SaveKeys.IsMusicOn, SaveKeys.SavedDifficulty, SaveKeys.LanguageIndex, SaveKeys.MyCoin,
            SaveKeys.MyContinue, SaveKeys.DragRatioSaved, SaveKeys.CoinRatio, SaveKeys.HasUnlockedChar,
            SaveKeys.HasChar3Unlocked, SaveKeys.HasChar4Unlocked, SaveKeys.FirstClearCount, SaveKeys.HasGallery,
            SaveKeys.HasDungeon, SaveKeys.HasSurvival, SaveKeys.HasBetting, SaveKeys.HasHardMode, SaveKeys.HasGamerMode,
            SaveKeys.HasWankerMode,
        };
        for (int h = 1; h <= SaveKeys.Heroes; h++)
        {
            keys.Add(SaveKeys.CharLevel[h]);
            keys.Add(SaveKeys.CharXP[h]);
            keys.Add(SaveKeys.CharXPAccumilated[h]);
            keys.Add(SaveKeys.CharItem[h]);
            for (int s = 0; s < SaveKeys.Slots; s++)
            {
                keys.Add(SaveKeys.CharStat[h, s]);
                keys.Add(SaveKeys.EquipList[h, s]);
            }
            for (int d = 1; d <= SaveKeys.Difficulties; d++)
            {
                keys.Add(SaveKeys.UnlockedStageID[h, d]);
                keys.Add(SaveKeys.ClaimedBonus[h, d]);
                for (int t = 0; t < Game.bestTimeStages.Length; t++) keys.Add(SaveKeys.BestTime[h, d, t]);
            }
        }
        return keys.ToArray();
    }

    /// <summary>
    /// One surviving key is enough to report an old save. A store that throws is logged and gives
    /// false, the same answer as having no old save.
    /// </summary>
    public static bool HasLegacyPrefs()
    {
        try
        {
            var prefs = Platform.Platform.Preferences;
            foreach (var k in LegacyKeys())
                if (prefs.HasKey(k)) return true;
        }
        catch (Exception e) { Log.Warn("[SAVE] Cannot read the old preference save: " + e.Message); }
        return false;
    }

    /// <summary>
    /// Run this only after the import, since the deleted entries are its only source. Save comes
    /// once, after the whole list; an exception on the way skips it and the remaining deletions.
    /// </summary>
    public static void ClearLegacyPrefs()
    {
        try
        {
            var prefs = Platform.Platform.Preferences;
            foreach (var k in LegacyKeys()) prefs.DeleteKey(k);
            prefs.Save();
        }
        catch (Exception e) { Log.Warn("[SAVE] Cannot clear the old preference save: " + e.Message); }
    }

    /// <summary>Imports the old preference save into <paramref name="g"/>; keys it never had keep Game's values.</summary>
    public static void LoadLegacyInto(Game g)
    {
        // There is no rollback: if the store throws midway, fields already read stay changed in g
        // and the later ones keep their previous values.
        try { ReadLegacy(Platform.Platform.Preferences, g); }
        catch (Exception e) { Log.Warn("[SAVE] Cannot read the old preference save: " + e.Message); }
    }

    /// <summary>
    /// An entry missing from the store still overwrites its field, with the default given here.
    /// Fields this method does not assign, such as bestWave, controlTypeIndex and
    /// charUnlockNotified, keep what g already had.
    /// </summary>
    static void ReadLegacy(IPreferences p, Game g)
    {
        // A missing flag counts as on, and a stored value other than 1 as off.
        g.isSoundOn = p.GetInt(SaveKeys.IsSoundOn, 1) == 1;
        // No volume level is read from the old store, so the flag chooses full volume or 0. That
        // keeps flag and level in agreement, as Deserialize does.
        g.soundVolumeLevel = g.isSoundOn ? Game.MaxVolumeLevel : 0;
        g.isMusicOn = p.GetInt(SaveKeys.IsMusicOn, 1) == 1;
        g.musicVolumeLevel = g.isMusicOn ? Game.MaxVolumeLevel : 0;
        g.controlSizeSmall = Game.DefaultControlSizeSmall;
        // Without a stored language the device's locale decides. The clamp covers both sources, so
        // 12 becomes 11 and -1 becomes 0.
        g.languageIndex = Math.Clamp(p.GetInt(SaveKeys.LanguageIndex, Localization.DetectDeviceLocale()), 0, MaxLanguageIndex);
        g.savedDifficulty = p.GetFloat(SaveKeys.SavedDifficulty, 1f);
        g.myCoin = p.GetInt(SaveKeys.MyCoin, 0);
        g.myContinue = p.GetInt(SaveKeys.MyContinue, 5);
        g.dragRatioSaved = p.GetFloat(SaveKeys.DragRatioSaved, 5f);
        g.coinRatio = p.GetFloat(SaveKeys.CoinRatio, 1f);
        // No play time is read from the old store, so the profile gets a flat 3,600,000 seconds,
        // which is 1,000 hours.
        g.playSeconds = MigratedPlaySeconds;
        g.firstClearCount = 0;
        // As in the record: the shared old flag unlocks both, and a hero's own flag is not ignored either.
        bool both = p.GetInt(SaveKeys.HasUnlockedChar, 0) == 1;
        g.hasChar3Unlocked = both || p.GetInt(SaveKeys.HasChar3Unlocked, 0) == 1;
        g.hasChar4Unlocked = both || p.GetInt(SaveKeys.HasChar4Unlocked, 0) == 1;
        g.hasGallery = p.GetInt(SaveKeys.HasGallery, 0) == 1;
        g.hasDungeon = p.GetInt(SaveKeys.HasDungeon, 0) == 1;
        g.hasSurvival = p.GetInt(SaveKeys.HasSurvival, 0) == 1;
        g.hasBetting = p.GetInt(SaveKeys.HasBetting, 0) == 1;
        g.hasHardMode = p.GetInt(SaveKeys.HasHardMode, 0) == 1;
        g.hasGamerMode = p.GetInt(SaveKeys.HasGamerMode, 0) == 1;
        g.hasWankerMode = p.GetInt(SaveKeys.HasWankerMode, 0) == 1;
        var stages = Game.bestTimeStages;
        for (int h = 1; h <= SaveKeys.Heroes; h++)
        {
            g.charLevel[h] = p.GetInt(SaveKeys.CharLevel[h], 0);
            g.charXP[h] = p.GetFloat(SaveKeys.CharXP[h], 0f);
            for (int s = 0; s < SaveKeys.Slots; s++)
            {
                g.addStat[h, s] = p.GetInt(SaveKeys.CharStat[h, s], 0);
                g.equipList[h, s] = p.GetString(SaveKeys.EquipList[h, s]) ?? "";
            }
            g.charXPAccumilated[h] = p.GetFloat(SaveKeys.CharXPAccumilated[h], 0f);
            for (int d = 1; d <= SaveKeys.Difficulties; d++)
            {
                g.unlockedStageID[h, d] = p.GetInt(SaveKeys.UnlockedStageID[h, d], 0);
                g.claimedBonus[h, d] = p.GetInt(SaveKeys.ClaimedBonus[h, d], 0) == 1;
                // The key is found by position t while the time is stored under the stage value
                // stages[t]; the two indexes must not be swapped.
                for (int t = 0; t < stages.Length; t++) g.bestTime[h, d, stages[t]] = p.GetInt(SaveKeys.BestTime[h, d, t], 0);
            }
            string items = p.GetString(SaveKeys.CharItem[h]) ?? "";
            // The bag is not cleared first, unlike in DeserializeHero, so g should arrive with
            // empty bags; importing twice into the same Game would list each item twice.
            if (items.Length > 0) AppendItems(g, h, items);
        }
    }
}
