// The game's side of the save record: loading the profile with its fix-ups and the set-up of new heroes, and the one
// entry point through which everything saves. Writes: the record's fields (through the save system), savedDifficulty,
// difficulty, coinRatio, playSeconds, and a new hero's unlockedStageID, equipList, charLevel, charXP*, addStat, bag.
namespace Korvane;

public partial class Game
{
    public const float MIN_COIN_RATIO = 1.8f;

    /// <summary>Per hero 1 to 4 the weapon it starts with.</summary>
    public static readonly string[] StartingWeapons = { "", "wooden_sword", "nail_plank", "chopper", "sai" };

    /// <summary>Brings the profile in at start-up, and again after a merged save was written.</summary>
    public void LoadRecord()
    {
        if (!SaveSystem.TryLoadInto(this))
        {
            SaveSystem.LoadLegacyInto(this);
            if (SaveSystem.HasLegacyPrefs())
            {
                SaveSystem.ClearLegacyPrefs();
                SaveSystem.Save(this);
            }
            else playSeconds = 0;
        }
        for (int c = 1; c <= Defines.MAX_CHAR; c++)
            if (unlockedStageID[c, 1] <= 0) SetUpNewHero(c);
        InitInventoryData();
        SetBaseStats();
        // the check judges the values as stored; play then only sees values it could have produced
        SaveUtility.Normalize(this);
        SaveSystem.KeepInRange(this);
        difficulty = savedDifficulty;
        // below 1 would become 1, and anything below 1.8 becomes 1.8
        if (coinRatio < MIN_COIN_RATIO) coinRatio = MIN_COIN_RATIO;
    }

    /// <summary>A hero's starting state, given once in its life: stage 1 on Normal, level 1, its weapon in hand and bag.</summary>
    void SetUpNewHero(int c)
    {
        unlockedStageID[c, 1] = 1;
        equipList[c, SLOT_WEAPON] = StartingWeapons[c];
        equipList[c, SLOT_PET] = NO_PET;
        charLevel[c] = 1;
        charXP[c] = 0f;
        charXPAccumilated[c] = 0f;
        for (int s = 0; s < addStat.GetLength(1); s++) addStat[c, s] = 0;
        var bag = charItemList[c] ??= new List<string>();
        if (bag.Count == 0) AddItem(c, equipList[c, SLOT_WEAPON]);
    }

    /// <summary>Every save of the game goes through here; the cloud copy is stale from then on.</summary>
    public void SaveRecord()
    {
        // the last good save stays as it was; the game plays on
        if (!SaveSystem.Save(this)) TellSaveTrouble(MSG_PROGRESS_NOT_SAVED);
        CloudSync.RequestSync();
    }
}
