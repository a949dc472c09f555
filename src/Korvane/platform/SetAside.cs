// Files the game could not read cleanly, kept instead of written over: moved (or, for a copy that lives elsewhere,
// written) beside the original under a name that says what and when, "korvane.sav.unreadable-20270104-093000".
// Only the newest few of each kind stay.
namespace Korvane.Platform;

public static class SetAside
{
    /// <summary>Could not be opened, read or decoded at all.</summary>
    public const string Unreadable = "unreadable";
    /// <summary>Read, but its checksum does not match what it holds.</summary>
    public const string Damaged = "damaged";
    /// <summary>Readable, but it no longer belongs to the profile in play.</summary>
    public const string Stale = "stale";
    public const int KeptPerKind = 3;
    const string STAMP_FORMAT = "yyyyMMdd-HHmmss";
    const int STAMP_LENGTH = 15;

    /// <summary>Moves whatever stands at <paramref name="path"/> aside; the new path, or none when it could not
    /// be moved (then the caller must not write over it).</summary>
    public static string? Move(string path, string kind, string why)
    {
        string target = FreeName(path, kind);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
        }
        catch (Exception e)
        {
            Log.Error("[FILES] Cannot move " + path + " aside (" + why + "): " + e.Message);
            return null;
        }
        Told(path, target, kind, why);
        return target;
    }

    /// <summary>Keeps <paramref name="data"/>, a copy whose original lives elsewhere, as if it had stood at
    /// <paramref name="path"/>; the new path, or none when it could not be written.</summary>
    public static string? Keep(string path, string kind, byte[] data, string why)
    {
        // the same copy met again (a push that failed and is retried) is kept once
        foreach (var copy in Copies(path, kind))
            if (SameBytes(copy, data)) return copy;
        string target = FreeName(path, kind);
        try { DurableFile.WriteAllBytes(target, data); }
        catch (Exception e)
        {
            Log.Error("[FILES] Cannot keep a copy of " + Path.GetFileName(path) + " (" + why + "): " + e.Message);
            return null;
        }
        Told(path, target, kind, why);
        return target;
    }

    /// <summary>The copies of one kind kept beside <paramref name="path"/>, newest first.</summary>
    public static List<string> Copies(string path, string kind)
    {
        var found = new List<string>();
        string? dir = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return found;
        string prefix = Path.GetFileName(path) + "." + kind + "-";
        foreach (var entry in Directory.EnumerateFileSystemEntries(dir, prefix + "*"))
            if (Path.GetFileName(entry).StartsWith(prefix, StringComparison.Ordinal)) found.Add(entry);
        found.Sort((a, b) => Order(b, prefix).CompareTo(Order(a, prefix)));
        return found;
    }

    static bool SameBytes(string file, byte[] data)
    {
        try { return new FileInfo(file).Length == data.Length && File.ReadAllBytes(file).AsSpan().SequenceEqual(data); }
        catch (Exception) { return false; }
    }

    /// <summary>A copy's time, then its count within that second (1 without one).</summary>
    static (string stamp, int count) Order(string entry, string prefix)
    {
        string rest = Path.GetFileName(entry)[prefix.Length..];
        if (rest.Length <= STAMP_LENGTH) return (rest, 1);
        return (rest[..STAMP_LENGTH], int.TryParse(rest[(STAMP_LENGTH + 1)..], out int n) ? n : 1);
    }

    static void Told(string path, string target, string kind, string why)
    {
        Log.Warn("[FILES] " + Path.GetFileName(path) + " " + why + "; kept aside as " + Path.GetFileName(target));
        Prune(path, kind);
    }

    /// <summary>A name no file holds yet: the kind and the local time, and a count past the highest one kept when
    /// that second is taken already.</summary>
    static string FreeName(string path, string kind)
    {
        string stamp = DateTime.Now.ToString(STAMP_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
        string stem = path + "." + kind + "-" + stamp;
        int next = 1;
        foreach (var copy in Copies(path, kind))
        {
            var (s, n) = Order(copy, Path.GetFileName(path) + "." + kind + "-");
            if (s == stamp) next = Math.Max(next, n + 1);
        }
        return next == 1 ? stem : stem + "-" + next;
    }

    static void Prune(string path, string kind)
    {
        try
        {
            var copies = Copies(path, kind);
            for (int i = KeptPerKind; i < copies.Count; i++)
            {
                if (Directory.Exists(copies[i])) Directory.Delete(copies[i], true);
                else File.Delete(copies[i]);
            }
        }
        catch (Exception e) { Log.Warn("[FILES] Cannot drop old copies beside " + path + ": " + e.Message); }
    }
}
