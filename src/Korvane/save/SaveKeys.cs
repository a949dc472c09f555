// Every key of the save record, the per-hero ones built once by hero, slot, difficulty and stage.
// Writes no Game fields.
namespace Korvane;

/// <summary>
/// Names each entry of the save record and prebuilds the per-hero names into tables, so that
/// writing the record, reading it and importing the old preference entries all use the same text.
/// The builders fill the tables once, when the class is initialised, joining a name with the hero
/// number and, where needed, a slot, difficulty or stage. Heroes and difficulties count from 1 and
/// slots from 0, so index 0 of a hero or difficulty dimension holds null. These texts are the
/// stored format: after renaming one, existing saves load that field's default.
/// </summary>
public static class SaveKeys
{
    public const string Version = "v";
    public const string IsSoundOn = "isSoundOn";
    public const string IsMusicOn = "isMusicOn";
    public const string SoundVolumeLevel = "soundVolumeLevel";
    public const string MusicVolumeLevel = "musicVolumeLevel";
    public const string ControlTypeIndex = "controlTypeIndex";
    public const string ControlSizeSmall = "controlSizeSmall";
    public const string LayoutSwapAB = "layoutSwapAB";
    public const string LanguageIndex = "languageIndex";
    public const string SavedDifficulty = "savedDifficulty";
    public const string MyCoin = "myCoin";
    public const string PlaySeconds = "playSeconds";
    public const string MyContinue = "myContinue";
    public const string DragRatioSaved = "dragRatioSaved";
    public const string CoinRatio = "coinRatio";
    /// <summary>Read only: older saves unlocked heroes 3 and 4 together under this key.</summary>
    public const string HasUnlockedChar = "hasUnlockedChar";
    public const string HasChar3Unlocked = "hasChar3Unlocked";
    public const string HasChar4Unlocked = "hasChar4Unlocked";
    public const string FirstClearCount = "firstClearCount";
    public const string LastSeenAt = "lastSeenAt";
    public const string RegenSec = "regenSec";
    public const string CharUnlockNotified = "charUnlockNotified";
    public const string HasGallery = "hasGallery";
    public const string HasDungeon = "hasDungeon";
    public const string HasSurvival = "hasSurvival";
    public const string HasBetting = "hasBetting";
    public const string HasHardMode = "hasHardMode";
    public const string HasGamerMode = "hasGamerMode";
    public const string HasWankerMode = "hasWankerMode";

    /// <summary>
    /// These bound the tables below and the save, load and import loops alike, so raising one also
    /// needs room in the Game arrays indexed by the same numbers.
    /// </summary>
    public const int Heroes = 4;
    public const int Slots = 4;
    public const int Difficulties = 3;

    // Indexed [hero], [hero, slot], [hero, difficulty] and [hero, difficulty, position in Game.bestTimeStages].
    public static readonly string[] CharLevel = ByHero("charLevel");
    public static readonly string[] CharXP = ByHero("charXP");
    public static readonly string[] CharXPAccumilated = ByHero("charXPAccumilated");
    public static readonly string[] BestWave = ByHero("bestWave");
    public static readonly string[] CharItem = ByHero("charItem");
    public static readonly string[,] CharStat = ByHeroAnd("charStat", 0, Slots - 1);
    public static readonly string[,] EquipList = ByHeroAnd("equipList", 0, Slots - 1);
    public static readonly string[,] UnlockedStageID = ByHeroAnd("unlockedStageID", 1, Difficulties);
    public static readonly string[,] ClaimedBonus = ByHeroAnd("claimedBonus", 1, Difficulties);
    public static readonly string[,,] BestTime = BestTimeKeys();

    /// <summary>
    /// "charLevel" fills indexes 1 to 4 with "charLevel1" to "charLevel4"; the extra element lets a
    /// hero number index directly.
    /// </summary>
    static string[] ByHero(string name)
    {
        var keys = new string[Heroes + 1];
        for (int h = 1; h <= Heroes; h++) keys[h] = name + h;
        return keys;
    }

    /// <summary>
    /// Both bounds are inclusive. Slots run 0 to 3, giving "charStat2_0" at [2, 0]; difficulties
    /// run 1 to 3, giving "unlockedStageID2_3" at [2, 3] and leaving column 0 null.
    /// </summary>
    static string[,] ByHeroAnd(string name, int first, int last)
    {
        var keys = new string[Heroes + 1, last + 1];
        for (int h = 1; h <= Heroes; h++)
            for (int i = first; i <= last; i++) keys[h, i] = name + h + "_" + i;
        return keys;
    }

    /// <summary>
    /// The last index is a position in the stage list, but the text ends in the stage's own value,
    /// so reordering the list does not attach saved times to other stages.
    /// </summary>
    static string[,,] BestTimeKeys()
    {
        var stages = Game.bestTimeStages;
        var keys = new string[Heroes + 1, Difficulties + 1, stages.Length];
        for (int h = 1; h <= Heroes; h++)
            for (int d = 1; d <= Difficulties; d++)
                for (int t = 0; t < stages.Length; t++) keys[h, d, t] = "bestTime" + h + "_" + d + "_" + stages[t];
        return keys;
    }
}
