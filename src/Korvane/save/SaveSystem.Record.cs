// The save record as text: Game's lasting fields written in one fixed key order and read back with defaults and clamps.
// Writes (Deserialize): every field the record stores, listed in SaveKeys.
using System.Globalization;
using System.Text;

namespace Korvane;

public static partial class SaveSystem
{
    /// <summary>
    /// Written as the record's first entry, stamped on pushed cloud copies and given to the sync
    /// planner. When the planner finds a newer version in the cloud, CloudSync stops before merging
    /// or pushing.
    /// </summary>
    public const int CurrentVersion = 1;
    /// <summary>Play time given to a profile from before play time was kept.</summary>
    public const int MigratedPlaySeconds = 3600000;
    /// <summary>
    /// An inclusive limit: languages 0 to 11 are accepted when loading and importing.
    /// </summary>
    public const int MaxLanguageIndex = 11;
    public const int MaxControlTypeIndex = 2;
    /// <summary>
    /// Only a starting size that spares early regrowth; a longer record still fits because the
    /// builder grows.
    /// </summary>
    const int TEXT_CAPACITY = 4096;

    /// <summary>
    /// Numbers are written and parsed with this culture, so 1.5 is "1.5" on a device whose own
    /// format is "1,5", and a save stays readable after a locale change.
    /// </summary>
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// The key order is fixed by the order of these calls, and Capture passes it on to cloud sync.
    /// A new lasting field needs a line here and a matching read in Deserialize. The shared
    /// HasUnlockedChar key is not written; its effect lives on in the two separate hero flags.
    /// </summary>
    public static string Serialize(Game g)
    {
        var sb = new StringBuilder(TEXT_CAPACITY);
        Put(sb, SaveKeys.Version, CurrentVersion);
        Put(sb, SaveKeys.IsSoundOn, g.isSoundOn);
        Put(sb, SaveKeys.IsMusicOn, g.isMusicOn);
        Put(sb, SaveKeys.SoundVolumeLevel, g.soundVolumeLevel);
        Put(sb, SaveKeys.MusicVolumeLevel, g.musicVolumeLevel);
        Put(sb, SaveKeys.ControlTypeIndex, g.controlTypeIndex);
        Put(sb, SaveKeys.ControlSizeSmall, g.controlSizeSmall);
        Put(sb, SaveKeys.LayoutSwapAB, g.layoutSwapAB);
        Put(sb, SaveKeys.LanguageIndex, g.languageIndex);
        Put(sb, SaveKeys.SavedDifficulty, g.savedDifficulty);
        Put(sb, SaveKeys.MyCoin, g.myCoin);
        Put(sb, SaveKeys.PlaySeconds, g.playSeconds);
        Put(sb, SaveKeys.MyContinue, g.myContinue);
        Put(sb, SaveKeys.DragRatioSaved, g.dragRatioSaved);
        Put(sb, SaveKeys.CoinRatio, g.coinRatio);
        Put(sb, SaveKeys.HasChar3Unlocked, g.hasChar3Unlocked);
        Put(sb, SaveKeys.HasChar4Unlocked, g.hasChar4Unlocked);
        Put(sb, SaveKeys.FirstClearCount, g.firstClearCount);
        // Put has no overload for long, and passing one would silently pick the float version,
        // which cannot hold every whole number above 16,777,216: 16,777,217 would be saved as
        // 16777216.
        SaveCodec.Line(sb, SaveKeys.LastSeenAt, g.lastSeenAt.ToString(Inv));
        Put(sb, SaveKeys.RegenSec, g.regenSec);
        Put(sb, SaveKeys.CharUnlockNotified, g.charUnlockNotified);
        Put(sb, SaveKeys.HasGallery, g.hasGallery);
        Put(sb, SaveKeys.HasDungeon, g.hasDungeon);
        Put(sb, SaveKeys.HasSurvival, g.hasSurvival);
        Put(sb, SaveKeys.HasBetting, g.hasBetting);
        Put(sb, SaveKeys.HasHardMode, g.hasHardMode);
        Put(sb, SaveKeys.HasGamerMode, g.hasGamerMode);
        Put(sb, SaveKeys.HasWankerMode, g.hasWankerMode);
        for (int h = 1; h <= SaveKeys.Heroes; h++) SerializeHero(sb, g, h);
        return sb.ToString();
    }

    static void SerializeHero(StringBuilder sb, Game g, int h)
    {
        Put(sb, SaveKeys.CharLevel[h], g.charLevel[h]);
        // Fractions of experience do not survive a save: 12.9 is stored as "12" and loads as 12.
        SaveCodec.Line(sb, SaveKeys.CharXP[h], WholeText(g.charXP[h]));
        for (int s = 0; s < SaveKeys.Slots; s++)
        {
            Put(sb, SaveKeys.CharStat[h, s], g.addStat[h, s]);
            SaveCodec.Line(sb, SaveKeys.EquipList[h, s], g.equipList[h, s]);
        }
        SaveCodec.Line(sb, SaveKeys.CharXPAccumilated[h], WholeText(g.charXPAccumilated[h]));
        // Unlocked stages and claimed bonuses have separate loops because the record lists all
        // three difficulties of one before the other; joining the loops would change the key
        // order.
        for (int d = 1; d <= SaveKeys.Difficulties; d++) Put(sb, SaveKeys.UnlockedStageID[h, d], g.unlockedStageID[h, d]);
        for (int d = 1; d <= SaveKeys.Difficulties; d++) Put(sb, SaveKeys.ClaimedBonus[h, d], g.claimedBonus[h, d]);
        var stages = Game.bestTimeStages;
        for (int d = 1; d <= SaveKeys.Difficulties; d++)
            for (int t = 0; t < stages.Length; t++) Put(sb, SaveKeys.BestTime[h, d, t], g.bestTime[h, d, stages[t]]);
        Put(sb, SaveKeys.BestWave[h], g.bestWave[h]);
        var bag = g.charItemList[h];
        // Duplicates are kept, so two swords appear as two names. The separator must not occur
        // inside an item name, or loading would split it in two. A null bag writes no key and an
        // empty one writes empty text; both load as no items.
        if (bag != null) SaveCodec.Line(sb, SaveKeys.CharItem[h], string.Join(';', bag));
    }

    static void Put(StringBuilder sb, string k, int v) => SaveCodec.Line(sb, k, v.ToString(Inv));
    /// <summary>
    /// Flag counts only 1 as on, so this text and that test must change together.
    /// </summary>
    static void Put(StringBuilder sb, string k, bool v) => SaveCodec.Line(sb, k, v ? "1" : "0");
    /// <summary>
    /// "R" writes enough digits for the same float to be parsed back, so repeated saving does not
    /// drift.
    /// </summary>
    static void Put(StringBuilder sb, string k, float v) => SaveCodec.Line(sb, k, v.ToString("R", Inv));

    /// <summary>A float truncated toward zero as a whole number (the conversion saturates; not-a-number gives 0).</summary>
    static string WholeText(float v) => ((long)v).ToString(Inv);

    /// <summary>
    /// Each record field is assigned whether or not its key is present, so a short or older record
    /// leaves no values from the previously loaded profile behind. Values are written straight into
    /// g as they are read.
    /// </summary>
    public static void Deserialize(string? body, Game g)
    {
        var d = SaveCodec.Parse(body);
        // Read before the levels because they stand in for a missing one: a record with isSoundOn
        // 0 and no sound level gives level 0, and so sound off.
        bool soundOn = Flag(d, SaveKeys.IsSoundOn, true);
        bool musicOn = Flag(d, SaveKeys.IsMusicOn, true);
        g.soundVolumeLevel = VolumeLevel(d, SaveKeys.SoundVolumeLevel, soundOn);
        g.musicVolumeLevel = VolumeLevel(d, SaveKeys.MusicVolumeLevel, musicOn);
        // The levels decide the flags, so a level of 0 saved with the flag on still loads as off.
        g.isSoundOn = g.soundVolumeLevel > 0;
        // VolumeLevel returns nothing below 0, so this test agrees with the "> 0" used for sound.
        g.isMusicOn = g.musicVolumeLevel != 0;
        g.controlTypeIndex = Math.Clamp(GetInt(d, SaveKeys.ControlTypeIndex, 0), 0, MaxControlTypeIndex);
        // The presence test separates a stored 0, which means not small, from a missing key, which
        // takes the game's own default.
        g.controlSizeSmall = d.ContainsKey(SaveKeys.ControlSizeSmall)
            ? GetInt(d, SaveKeys.ControlSizeSmall, 0) == 1
            : Game.DefaultControlSizeSmall;
        g.layoutSwapAB = Flag(d, SaveKeys.LayoutSwapAB, false);
        g.languageIndex = Math.Clamp(GetInt(d, SaveKeys.LanguageIndex, Localization.DetectDeviceLocale()), 0, MaxLanguageIndex);
        g.savedDifficulty = GetFloat(d, SaveKeys.SavedDifficulty, 1f);
        g.myCoin = GetInt(d, SaveKeys.MyCoin, 0);
        // A stored 0 stays 0 and a negative value becomes 0; only a record without the key gets
        // the 1,000 hours of an older profile.
        g.playSeconds = d.ContainsKey(SaveKeys.PlaySeconds)
            ? Math.Max(0, GetInt(d, SaveKeys.PlaySeconds, 0))
            : MigratedPlaySeconds;
        g.myContinue = GetInt(d, SaveKeys.MyContinue, 5);
        g.dragRatioSaved = GetFloat(d, SaveKeys.DragRatioSaved, 5f);
        g.coinRatio = GetFloat(d, SaveKeys.CoinRatio, 1f);
        // The shared flag wins over the separate ones. The next Serialize writes both heroes as
        // unlocked under their own keys, so the old key is no longer needed after that.
        if (Flag(d, SaveKeys.HasUnlockedChar, false))
            g.hasChar3Unlocked = g.hasChar4Unlocked = true;
        else
        {
            g.hasChar3Unlocked = Flag(d, SaveKeys.HasChar3Unlocked, false);
            g.hasChar4Unlocked = Flag(d, SaveKeys.HasChar4Unlocked, false);
        }
        g.firstClearCount = Math.Max(0, GetInt(d, SaveKeys.FirstClearCount, 0));
        g.lastSeenAt = Math.Max(0L, GetLong(d, SaveKeys.LastSeenAt, 0L));
        g.regenSec = Math.Max(0, GetInt(d, SaveKeys.RegenSec, 0));
        // Holds the highest hero already announced. A missing key gives 0, so a record with both
        // heroes unlocked makes CheckCharacterUnlockNotice show the joint message once and store
        // 4.
        g.charUnlockNotified = Math.Max(0, GetInt(d, SaveKeys.CharUnlockNotified, 0));
        g.hasGallery = Flag(d, SaveKeys.HasGallery, false);
        g.hasDungeon = Flag(d, SaveKeys.HasDungeon, false);
        g.hasSurvival = Flag(d, SaveKeys.HasSurvival, false);
        g.hasBetting = Flag(d, SaveKeys.HasBetting, false);
        g.hasHardMode = Flag(d, SaveKeys.HasHardMode, false);
        g.hasGamerMode = Flag(d, SaveKeys.HasGamerMode, false);
        g.hasWankerMode = Flag(d, SaveKeys.HasWankerMode, false);
        for (int h = 1; h <= SaveKeys.Heroes; h++) DeserializeHero(d, g, h);
    }

    static void DeserializeHero(OrderedDictionary<string, string> d, Game g, int h)
    {
        g.charLevel[h] = GetInt(d, SaveKeys.CharLevel[h], 0);
        g.charXP[h] = GetFloat(d, SaveKeys.CharXP[h], 0f);
        for (int s = 0; s < SaveKeys.Slots; s++)
        {
            g.addStat[h, s] = GetInt(d, SaveKeys.CharStat[h, s], 0);
            g.equipList[h, s] = GetString(d, SaveKeys.EquipList[h, s], "");
            // Which copy in the bag is the equipped one is not kept; the first copy is.
            g.equipCopyOrdinal[h, s] = 0;
        }
        g.charXPAccumilated[h] = GetFloat(d, SaveKeys.CharXPAccumilated[h], 0f);
        for (int i = 1; i <= SaveKeys.Difficulties; i++) g.unlockedStageID[h, i] = GetInt(d, SaveKeys.UnlockedStageID[h, i], 0);
        for (int i = 1; i <= SaveKeys.Difficulties; i++) g.claimedBonus[h, i] = Flag(d, SaveKeys.ClaimedBonus[h, i], false);
        var stages = Game.bestTimeStages;
        for (int i = 1; i <= SaveKeys.Difficulties; i++)
            for (int t = 0; t < stages.Length; t++) g.bestTime[h, i, stages[t]] = GetInt(d, SaveKeys.BestTime[h, i, t], 0);
        g.bestWave[h] = GetInt(d, SaveKeys.BestWave[h], 0);
        // Cleared first because AppendItems only adds; without this, loading again into the same
        // Game would double the bag. The list object itself is reused, and a record without the
        // key leaves the bag empty.
        g.charItemList[h]?.Clear();
        string items = GetString(d, SaveKeys.CharItem[h], "");
        if (items.Length > 0) AppendItems(g, h, items);
    }

    /// <summary>Appends the non-empty names of a ";"-joined bag text to the hero's bag, making the bag when missing.</summary>
    static void AppendItems(Game g, int h, string items)
    {
        // The new list is stored back in g as well as used here, so a hero whose bag was null owns
        // it afterwards.
        var bag = g.charItemList[h] ??= new List<string>();
        foreach (var name in items.Split(';'))
            if (name.Length > 0) bag.Add(name);
    }

    /// <summary>The record as a save dictionary, its keys in the written order.</summary>
    public static OrderedDictionary<string, string> Capture(Game g) => SaveCodec.Parse(Serialize(g));

    public static int GetInt(OrderedDictionary<string, string>? d, string k, int def) => SaveCodec.GetInt(d, k, def);

    /// <summary>
    /// A null dictionary, a missing key, text such as "12.5" and a number outside the long range
    /// all give the default instead of throwing.
    /// </summary>
    public static long GetLong(OrderedDictionary<string, string>? d, string k, long def) =>
        d != null && d.TryGetValue(k, out var v) && long.TryParse(v, NumberStyles.Integer, Inv, out long l) ? l : def;

    /// <summary>
    /// Accepts a sign, a decimal point and an exponent, so "1E+20" as written by Put is read back.
    /// Thousands separators are not accepted: "1,5" gives the default.
    /// </summary>
    public static float GetFloat(OrderedDictionary<string, string>? d, string k, float def) =>
        d != null && d.TryGetValue(k, out var v) && float.TryParse(v, NumberStyles.Float, Inv, out float f) ? f : def;

    /// <summary>
    /// The default covers only a missing key or a null dictionary; a key stored with empty text
    /// returns that empty text.
    /// </summary>
    public static string GetString(OrderedDictionary<string, string>? d, string k, string def) =>
        d != null && d.TryGetValue(k, out var v) ? v : def;

    /// <summary>
    /// The default is passed on as 1 or 0 so that a single comparison settles both cases; a stored
    /// 2 counts as off.
    /// </summary>
    static bool Flag(OrderedDictionary<string, string> d, string k, bool missing) => GetInt(d, k, missing ? 1 : 0) == 1;

    /// <summary>An absent level follows its on/off flag; a present one is read and clamped to the scale.</summary>
    static int VolumeLevel(OrderedDictionary<string, string> d, string k, bool on) =>
        d.ContainsKey(k)
            ? Math.Clamp(GetInt(d, k, Game.MaxVolumeLevel), 0, Game.MaxVolumeLevel)
            : on ? Game.MaxVolumeLevel : 0;
}
