// The save file with its backup and the synced base: safe writing that never replaces a file it could not read
// cleanly (that one is kept aside), reading with the checksum and the fall-back to the backup, and the adjusted
// mark. Writes (TryLoadInto): the record's fields of Game, through Deserialize.
using Korvane.Platform;

namespace Korvane;

public static partial class SaveSystem
{
    public const string FileName = "korvane.sav";
    public const string BackupName = "korvane.sav.bak";
    public const string SyncedName = "korvane.sav.synced";
    public const string CloudCopyName = "korvane.cloud";
    public const string TempSuffix = ".tmp";
    public const string MarkerKey = "__kv_sys_a";

    public enum ReadResult { Missing, Ok, Mismatch, Corrupt }

    /// <summary>The mark is set: found in the preference store at load, or set by this run.</summary>
    public static bool WasAdjusted;
    /// <summary>The last load took the backup.</summary>
    public static bool LoadedFromBackup;
    /// <summary>The last load found a save or a backup but could read neither, so the profile started fresh.</summary>
    public static bool UnreadableAtLoad;
    /// <summary>A save is a few kilobytes; a file far past that is not one and is not read.</summary>
    public const long MaxFileBytes = 1 << 20;
    /// <summary>Raised when this run sets the mark on a device that did not have it.</summary>
    public static event Action? SaveNormalized;

    public static string SavePath => Path.Combine(Platform.Platform.DataDirectory, FileName);
    public static string BackupPath => Path.Combine(Platform.Platform.DataDirectory, BackupName);
    public static string SyncedPath => Path.Combine(Platform.Platform.DataDirectory, SyncedName);
    /// <summary>Where a cloud copy would stand in the data folder: its unreadable copies are kept beside it.</summary>
    public static string CloudCopyPath => Path.Combine(Platform.Platform.DataDirectory, CloudCopyName);

    public static ReadResult ReadFile(string path, out string? body) => ReadFile(path, out body, out _);

    /// <summary>As <see cref="ReadFile(string, out string?)"/>, with what kept a file that exists from being read
    /// (none for Ok, Mismatch and Missing).</summary>
    public static ReadResult ReadFile(string path, out string? body, out string? trouble)
    {
        body = null;
        trouble = null;
        byte[] raw;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                if (!Directory.Exists(path)) return ReadResult.Missing;
                trouble = "is a folder";
                return ReadResult.Corrupt;
            }
            // a pipe or a device shows no length and is never opened: reading one could wait for ever
            if (info.Length == 0)
            {
                trouble = "is empty or not a regular file";
                return ReadResult.Corrupt;
            }
            if (info.Length > MaxFileBytes)
            {
                trouble = "is larger than a save can be";
                return ReadResult.Corrupt;
            }
            raw = ReadUpTo(path, (int)info.Length);
        }
        catch (Exception e)
        {
            trouble = "cannot be read: " + e.Message;
            return ReadResult.Corrupt;
        }
        switch (SaveCodec.Decode(raw, out body))
        {
            case DecodeStatus.Ok: return ReadResult.Ok;
            case DecodeStatus.Mismatch: return ReadResult.Mismatch;
            default:
                trouble = "does not decode";
                return ReadResult.Corrupt;
        }
    }

    /// <summary>At most <paramref name="length"/> bytes: the length seen before opening, so a file that grows
    /// while it is read cannot keep the read going.</summary>
    static byte[] ReadUpTo(string path, int length)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[length];
        int n = fs.ReadAtLeast(buffer, length, throwOnEndOfStream: false);
        return n == length ? buffer : buffer[..n];
    }

    /// <summary>Loads the save, or its backup when the save is missing or unreadable; false leaves Game untouched.</summary>
    public static bool TryLoadInto(Game g)
    {
        LoadedFromBackup = false;
        UnreadableAtLoad = false;
        WasAdjusted = PersistedAdjusted();
        try
        {
            var main = ReadFile(SavePath, out var body, out var mainTrouble);
            if (main == ReadResult.Ok || main == ReadResult.Mismatch) return Load(g, body, main, "Save file");
            var backup = ReadFile(BackupPath, out body, out var backupTrouble);
            if (backup == ReadResult.Ok || backup == ReadResult.Mismatch)
            {
                Log.Warn("[SAVE] Save file " + (main == ReadResult.Missing ? "missing" : mainTrouble) + "; loading the backup");
                LoadedFromBackup = true;
                return Load(g, body, backup, "Backup");
            }
            if (main == ReadResult.Corrupt || backup == ReadResult.Corrupt)
            {
                Log.Error("[SAVE] Neither the save file nor its backup can be read (save file " + (mainTrouble ?? "missing") +
                          ", backup " + (backupTrouble ?? "missing") + "); starting a fresh profile");
                UnreadableAtLoad = true;
                // the last state agreed with the cloud was the lost profile's, not this fresh one's
                if (File.Exists(SyncedPath)) SetAside.Move(SyncedPath, SetAside.Stale, "belonged to the save that cannot be read");
            }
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

    /// <summary>Writes the temporary file and checks it on disk, keeps the current file as the backup when it reads
    /// cleanly and aside when it does not, then renames the temporary file over the target. A crash at any point
    /// leaves the old or the new file whole, and no file that could not be read is ever written over.</summary>
    public static bool WriteAtomic(string path, string? bakPath, byte[] data)
    {
        string tmp = path + TempSuffix;
        string? dir = Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) Directory.CreateDirectory(dir);
            // made anew: opening a pipe left in its place would wait for a reader for ever
            File.Delete(tmp);
            DurableFile.WriteAllBytes(tmp, data);
            if (!File.ReadAllBytes(tmp).AsSpan().SequenceEqual(data))
                throw new IOException("the written file does not read back as written");
        }
        catch (Exception e)
        {
            Log.Error("[SAVE] Failed to write save file: " + e.Message);
            return false;
        }
        var current = ReadFile(path, out _, out var trouble);
        if (current == ReadResult.Ok)
        {
            if (bakPath != null) CopyToBackup(path, bakPath);
        }
        else if (current != ReadResult.Missing && !KeepAside(path, current, trouble))
        {
            Log.Error("[SAVE] Failed to write save file: " + Path.GetFileName(path) + " could not be kept aside");
            return false;
        }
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

    /// <summary>Keeps a clean save as the backup; a backup that does not read cleanly is kept aside first.</summary>
    static void CopyToBackup(string path, string bakPath)
    {
        var backup = ReadFile(bakPath, out _, out var trouble);
        if (backup != ReadResult.Ok && backup != ReadResult.Missing && !KeepAside(bakPath, backup, trouble)) return;
        try { File.Copy(path, bakPath, overwrite: true); }
        catch (Exception e) { Log.Warn("[SAVE] Cannot keep the previous save as the backup: " + e.Message); }
    }

    static bool KeepAside(string path, ReadResult result, string? trouble) =>
        result == ReadResult.Mismatch
            ? SetAside.Move(path, SetAside.Damaged, "does not match its checksum") != null
            : SetAside.Move(path, SetAside.Unreadable, trouble ?? "cannot be read") != null;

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
