// The key-value preference store: one text file in the data directory, written on every change.
using System.Text;

namespace Korvane.Platform;

public sealed class FilePreferences : IPreferences
{
    /// <summary>Preferences are a few lines; a file far past that is not ours and is not read.</summary>
    public const long MaxFileBytes = 1 << 20;

    readonly string? path;
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    // why the file at path could not be read; it is kept aside before the first write replaces it
    string? unreadable;
    bool writeWarned;

    /// <summary>A store backed by <paramref name="file"/>; null keeps it in memory only.</summary>
    public FilePreferences(string? file)
    {
        path = file;
        if (path == null || !File.Exists(path)) return;
        try
        {
            long length = new FileInfo(path).Length;
            // an empty file holds nothing, and a pipe or a device (no length either) is never opened
            if (length == 0) return;
            if (length > MaxFileBytes) throw new IOException("larger than preferences can be");
            foreach (var line in File.ReadAllLines(path, Encoding.UTF8))
            {
                int eq = line.IndexOf('=');
                if (eq > 0) values[Unescape(line[..eq])] = Unescape(line[(eq + 1)..]);
            }
        }
        catch (Exception e)
        {
            values.Clear();
            unreadable = "cannot be read: " + e.Message;
            Log.Warn("[PREFS] cannot read " + path + ": " + e.Message);
        }
    }

    public string? GetString(string key) => values.TryGetValue(key, out var v) ? v : null;

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int i) ? i : fallback;

    public void SetString(string key, string value) { values[key] = value; Save(); }
    public void SetInt(string key, int value) => SetString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) { if (values.Remove(key)) Save(); }

    public void Save()
    {
        if (path == null) return;
        try
        {
            var sb = new StringBuilder();
            foreach (var kv in values.OrderBy(k => k.Key, StringComparer.Ordinal))
                sb.Append(Escape(kv.Key)).Append('=').Append(Escape(kv.Value)).Append('\n');
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string tmp = path + ".tmp";
            File.WriteAllText(tmp, sb.ToString(), new UTF8Encoding(false));
            if (unreadable != null)
            {
                if (File.Exists(path) && SetAside.Move(path, SetAside.Unreadable, unreadable) == null) return;
                unreadable = null;
            }
            File.Move(tmp, path, true);
        }
        catch (Exception e)
        {
            // said once: a store that cannot be written fails the same way on every change
            if (writeWarned) return;
            writeWarned = true;
            Log.Warn("[PREFS] cannot write " + path + ": " + e.Message);
        }
    }

    /// <summary>
    /// Backslashes must be doubled first, or those added for newline and '=' would be doubled too;
    /// "a=b" becomes "a\eb".
    /// </summary>
    static string Escape(string s) => s.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("=", "\\e");

    static string Unescape(string s)
    {
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            // A lone trailing backslash is kept as it stands.
            if (s[i] != '\\' || i + 1 >= s.Length) { sb.Append(s[i]); continue; }
            char n = s[++i];
            sb.Append(n == 'n' ? '\n' : n == 'e' ? '=' : n);
        }
        return sb.ToString();
    }
}
