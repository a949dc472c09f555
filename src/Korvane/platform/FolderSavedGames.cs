// The desktop's saved-games service: a folder the player chooses (KORVANE_CLOUD_DIR or --cloud-dir), for instance
// one a file-sync tool keeps in step between machines. Without a folder the player stays signed out.
using System.Globalization;
using System.Text;

namespace Korvane.Platform;

public sealed class FolderSavedGames : ISavedGamesService
{
    public const string FolderVariable = "KORVANE_CLOUD_DIR";
    public const string DataSuffix = ".slot";
    public const string MetadataSuffix = ".meta";
    public const string CoverSuffix = ".cover.png";
    /// <summary>A saved game is a few kilobytes; a file far past that is not one of ours and is not read whole.</summary>
    public const long MaxFileBytes = 1 << 20;
    const string CONFLICT_MARK = "conflict";

    readonly string? folder;
    bool authenticated;

    /// <param name="folder">The folder that stands for the cloud; none keeps the player signed out.</param>
    public FolderSavedGames(string? folder) => this.folder = string.IsNullOrWhiteSpace(folder) ? null : Path.GetFullPath(folder);

    /// <summary>The folder from the command line, else from <see cref="FolderVariable"/>; none when neither is set.</summary>
    public static FolderSavedGames FromSetting(string? commandLine) =>
        new(!string.IsNullOrEmpty(commandLine) ? commandLine : Environment.GetEnvironmentVariable(FolderVariable));

    public string Name => "cloud folder";
    public string? Folder => folder;
    public bool IsAuthenticated => authenticated;

    public void Activate() { }

    public void Authenticate(Action<SavedGamesStatus> done)
    {
        if (folder == null)
        {
            done(SavedGamesStatus.AuthenticationFailed);
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
            authenticated = true;
        }
        catch (Exception e)
        {
            Log.Warn("[CLOUD] cannot use the cloud folder " + folder + ": " + e.Message);
            authenticated = false;
        }
        done(authenticated ? SavedGamesStatus.Success : SavedGamesStatus.AuthenticationFailed);
    }

    public void Open(string name, Func<SavedGameConflict, ISavedGame> resolve, Action<SavedGamesStatus, ISavedGame?> done)
    {
        if (!authenticated || folder == null)
        {
            done(SavedGamesStatus.AuthenticationFailed, null);
            return;
        }
        if (!IsPlainName(name))
        {
            done(SavedGamesStatus.Failed, null);
            return;
        }
        Slot slot;
        try
        {
            slot = new Slot(name, ReadCapped(Path.Combine(folder, name + DataSuffix)));
            foreach (var copy in ConflictCopies(name))
            {
                var other = new Slot(name, ReadCapped(copy));
                var conflict = new SavedGameConflict
                {
                    baseCopy = slot, baseData = slot.data, otherCopy = other, otherData = other.data,
                };
                if (resolve(conflict) == other) slot.data = other.data;
                slot.resolved.Add(copy);
            }
        }
        catch (Exception e)
        {
            Log.Warn("[CLOUD] cannot open " + name + " in the cloud folder: " + e.Message);
            done(SavedGamesStatus.Failed, null);
            return;
        }
        done(SavedGamesStatus.Success, slot);
    }

    public void Read(ISavedGame game, Action<SavedGamesStatus, byte[]> done)
    {
        if (game is Slot slot && slot.IsOpen) done(SavedGamesStatus.Success, slot.data);
        else done(SavedGamesStatus.Failed, Array.Empty<byte>());
    }

    public void Commit(ISavedGame game, SavedGameUpdate update, byte[] data, Action<SavedGamesStatus> done)
    {
        if (game is not Slot slot || !slot.IsOpen || folder == null)
        {
            done(SavedGamesStatus.Failed);
            return;
        }
        slot.IsOpen = false;
        if (!authenticated)
        {
            done(SavedGamesStatus.AuthenticationFailed);
            return;
        }
        try
        {
            string path = Path.Combine(folder, slot.Name + DataSuffix);
            // too large to have been read, so too large to copy: it stays whole beside the new one
            if (File.Exists(path) && new FileInfo(path).Length > MaxFileBytes &&
                SetAside.Move(path, SetAside.Unreadable, "is larger than a saved game can be") == null)
                throw new IOException("the copy too large to read could not be kept aside");
            WriteReplacing(path, data);
            WriteReplacing(Path.Combine(folder, slot.Name + MetadataSuffix), Metadata(update));
            if (update.coverPng is { Length: > 0 } cover) WriteReplacing(Path.Combine(folder, slot.Name + CoverSuffix), cover);
            // the copies it resolved are in the data just written
            foreach (var copy in slot.resolved) File.Delete(copy);
            DurableFile.SyncDirectory(folder);
        }
        catch (Exception e)
        {
            Log.Warn("[CLOUD] cannot write " + slot.Name + " to the cloud folder: " + e.Message);
            done(SavedGamesStatus.Failed);
            return;
        }
        done(SavedGamesStatus.Success);
    }

    /// <summary>The copies file-sync tools leave beside a file changed on two machines at once
    /// ("korvane.sync-conflict-….slot", "korvane (… conflicted copy …).slot"), oldest name first.</summary>
    List<string> ConflictCopies(string name)
    {
        var copies = new List<string>();
        foreach (var path in Directory.EnumerateFiles(folder!))
        {
            string file = Path.GetFileName(path);
            if (file.Length > name.Length + DataSuffix.Length && file.StartsWith(name, StringComparison.Ordinal) &&
                file.EndsWith(DataSuffix, StringComparison.Ordinal) &&
                file.Contains(CONFLICT_MARK, StringComparison.OrdinalIgnoreCase) && SmallEnough(path))
                copies.Add(path);
        }
        copies.Sort(StringComparer.Ordinal);
        return copies;
    }

    static bool SmallEnough(string path)
    {
        if (new FileInfo(path).Length <= MaxFileBytes) return true;
        Log.Warn("[CLOUD] " + Path.GetFileName(path) + " is larger than a saved game can be; not read");
        return false;
    }

    /// <summary>The file's bytes; empty when it does not exist, shows no length (a pipe or a device is never
    /// opened, as reading one could wait for ever), or is too large to be a saved game.</summary>
    static byte[] ReadCapped(string path)
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0 || !SmallEnough(path)) return Array.Empty<byte>();
        return File.ReadAllBytes(path);
    }

    /// <summary>A temporary file of this process renamed over the target, so a reader on another machine never
    /// sees half a file.</summary>
    static void WriteReplacing(string path, byte[] data)
    {
        string tmp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            DurableFile.WriteAllBytes(tmp, data);
            File.Move(tmp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp)) File.Delete(tmp);
        }
    }

    static byte[] Metadata(SavedGameUpdate update)
    {
        var sb = new StringBuilder();
        sb.Append("playedSeconds=").Append(((long)Math.Max(0, update.playedTime.TotalSeconds)).ToString(CultureInfo.InvariantCulture)).Append('\n');
        sb.Append("description=").Append(update.description.Replace("\n", " ").Replace("\r", " ")).Append('\n');
        return Encoding.UTF8.GetBytes(sb.ToString());
    }

    /// <summary>Letters, digits, "-" and "_": a name can never reach outside the folder.</summary>
    static bool IsPlainName(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_')) return false;
        return true;
    }

    sealed class Slot : ISavedGame
    {
        public Slot(string name, byte[] data)
        {
            Name = name;
            this.data = data;
        }

        public string Name { get; }
        public bool IsOpen { get; set; } = true;
        public byte[] data;
        /// <summary>Conflict copies settled while opening; removed once the slot is written.</summary>
        public readonly List<string> resolved = new();
    }
}
