// The save file with its backup and the synced base: safe writing, reading with the checksum and the fall-back to
// the backup, and the adjusted mark. Writes (TryLoadInto): the record's fields of Game, through Deserialize.
using Korvane.Platform;

namespace Korvane;

public static partial class SaveSystem
{
    public const string FileName = "korvane.sav";
    public const string BackupName = "korvane.sav.bak";
    public const string SyncedName = "korvane.sav.synced";
    public const string TempSuffix = ".tmp";
    public const string MarkerKey = "__kv_sys_a";

    public enum ReadResult { Missing, Ok, Mismatch, Corrupt }

    /// <summary>The mark is set: found in the preference store at load, or set by this run.</summary>
    public static bool WasAdjusted;
    /// <summary>The last load took the backup.</summary>
    public static bool LoadedFromBackup;
    /// <summary>Raised when this run sets the mark on a device that did not have it.</summary>
    public static event Action? SaveNormalized;

    public static string SavePath => Path.Combine(Platform.Platform.DataDirectory, FileName);
    public static string BackupPath => Path.Combine(Platform.Platform.DataDirectory, BackupName);
    public static string SyncedPath => Path.Combine(Platform.Platform.DataDirectory, SyncedName);

    public static ReadResult ReadFile(string path, out string? body)
    {
        body = null;
        byte[] raw;
        try
        {
            if (!File.Exists(path)) return ReadResult.Missing;
            raw = File.ReadAllBytes(path);
        }
        catch (Exception) { return ReadResult.Missing; }
        return SaveCodec.Decode(raw, out body) switch
        {
            DecodeStatus.Ok => ReadResult.Ok,
            DecodeStatus.Mismatch => ReadResult.Mismatch,
            _ => ReadResult.Corrupt,
        };
    }

    /// <summary>Loads the save, or its backup when the save is missing or unreadable; false leaves Game untouched.</summary>
    public static bool TryLoadInto(Game g)
    {
        LoadedFromBackup = false;
        WasAdjusted = PersistedAdjusted();
        try
        {
            var main = ReadFile(SavePath, out var body);
            if (main == ReadResult.Ok || main == ReadResult.Mismatch) return Load(g, body, main, "Save file");
            var backup = ReadFile(BackupPath, out body);
            if (backup == ReadResult.Ok || backup == ReadResult.Mismatch)
            {
                Log.Warn("[SAVE] Save file " + (main == ReadResult.Missing ? "missing" : "unreadable") + "; loading the backup");
                LoadedFromBackup = true;
                return Load(g, body, backup, "Backup");
            }
            if (main == ReadResult.Corrupt || backup == ReadResult.Corrupt)
                Log.Error("[SAVE] Neither the save file nor its backup can be read");
        }
        catch (Exception e) { Log.Error("[SAVE] Failed to load save file: " + e.Message); }
        return false;
    }

    static bool Load(Game g, string? body, ReadResult result, string what)
    {
        Deserialize(body, g);
        if (result == ReadResult.Mismatch)
        {
            Log.Warn("[SAVE] " + what + " checksum does not match; loaded as it stands");
            MarkAdjusted();
        }
        return true;
    }

    public static bool Save(Game g)
    {
        try { return WriteAtomic(SavePath, BackupPath, SaveCodec.Encode(Serialize(g))); }
        catch (Exception e)
        {
            Log.Error("[SAVE] Failed to write save file: " + e.Message);
            return false;
        }
    }

    /// <summary>Stores a merged dictionary as the save.</summary>
    public static bool Write(OrderedDictionary<string, string> d)
    {
        try { return WriteAtomic(SavePath, BackupPath, Encode(d)); }
        catch (Exception e)
        {
            Log.Error("[SAVE] Failed to write save file: " + e.Message);
            return false;
        }
    }

    public static byte[] Encode(OrderedDictionary<string, string> d) => SaveCodec.Encode(SaveCodec.Format(d));

    /// <summary>Writes the temporary file and checks it on disk, keeps the current file as the backup, then renames
    /// the temporary file over the target. A crash at any point leaves the old or the new file whole.</summary>
    public static bool WriteAtomic(string path, string? bakPath, byte[] data)
    {
        string tmp = path + TempSuffix;
        string? dir = Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) Directory.CreateDirectory(dir);
            DurableFile.WriteAllBytes(tmp, data);
            if (!File.ReadAllBytes(tmp).AsSpan().SequenceEqual(data))
                throw new IOException("the written file does not read back as written");
        }
        catch (Exception e)
        {
            Log.Error("[SAVE] Failed to write save file: " + e.Message);
            return false;
        }
        if (bakPath != null) CopyToBackup(path, bakPath);
        try
        {
            File.Move(tmp, path, overwrite: true);
            if (!string.IsNullOrEmpty(dir)) DurableFile.SyncDirectory(dir);
        }
        catch (Exception e)
        {
            Log.Error("[SAVE] Failed to write save file: " + e.Message);
            return false;
        }
        return true;
    }

    /// <summary>Keeps the current file as the backup, but only a readable one: a broken save must never replace the
    /// backup it was just loaded from.</summary>
    static void CopyToBackup(string path, string bakPath)
    {
        try
        {
            var current = ReadFile(path, out _);
            if (current != ReadResult.Ok && current != ReadResult.Mismatch) return;
            File.Copy(path, bakPath, overwrite: true);
        }
        catch (Exception) { }
    }

    /// <summary>The last state agreed with the cloud, or none when it is missing or unreadable.</summary>
    public static OrderedDictionary<string, string>? LoadSyncedBase()
    {
        try
        {
            var r = ReadFile(SyncedPath, out var body);
            return r == ReadResult.Ok || r == ReadResult.Mismatch ? SaveCodec.Parse(body) : null;
        }
        catch (Exception) { return null; }
    }

    public static bool SaveSyncedBase(OrderedDictionary<string, string> d)
    {
        try { return WriteAtomic(SyncedPath, null, Encode(d)); }
        catch (Exception e)
        {
            Log.Error("[SAVE] Failed to write save file: " + e.Message);
            return false;
        }
    }

    public static bool PersistedAdjusted()
    {
        try { return Platform.Platform.Preferences.GetInt(MarkerKey, 0) == 1; }
        catch (Exception) { return false; }
    }

    public static void MarkAdjusted()
    {
        bool before = WasAdjusted;
        WasAdjusted = true;
        try
        {
            var prefs = Platform.Platform.Preferences;
            prefs.SetInt(MarkerKey, 1);
            prefs.Save();
        }
        catch (Exception) { }
        if (before) return;
        try { SaveNormalized?.Invoke(); }
        catch (Exception e) { Log.Warn("[SAVE] A listener of the adjusted mark failed: " + e.Message); }
    }

    /// <summary>Sets the mark; the note says why but is not kept.</summary>
    public static void Adjust(string note) => MarkAdjusted();
}
