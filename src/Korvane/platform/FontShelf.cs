// The font files of the content folder, each read and checked once before a native loader may see it. A damaged
// one is reported once by name, and its text is drawn with the largest sound face (the widest character set).
namespace Korvane.Platform;

public sealed class FontShelf
{
    public readonly record struct Face(string name, string file, byte[] bytes);

    readonly ContentFolder content;
    readonly Dictionary<string, Face?> sound = new(StringComparer.Ordinal);
    readonly HashSet<string> standInReported = new(StringComparer.Ordinal);
    Face? standIn;
    bool standInChosen;

    public FontShelf(ContentFolder content) => this.content = content;

    /// <summary>The face to load for a font path: its own file when it is sound, else a sound stand-in; none when the
    /// path names no font file or no sound face is left.</summary>
    public Face? Open(string path)
    {
        var file = content.FindFont(path);
        if (file == null) return null;
        var face = Check(path, file, report: true);
        if (face != null) return face;
        var other = StandIn();
        if (other != null && standInReported.Add(path)) Log.Warn("[CONTENT] the text of font " + path + " uses " + other.Value.name + " instead");
        return other;
    }

    Face? Check(string name, string file, bool report)
    {
        if (sound.TryGetValue(file, out var known)) return known;
        Face? face = null;
        try
        {
            var bytes = File.ReadAllBytes(file);
            string? problem = FontFile.Problem(bytes);
            if (problem == null) face = new Face(name, file, bytes);
            else if (report) Log.Warn("[CONTENT] font " + name + " is damaged: " + problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (report) Log.Warn("[CONTENT] cannot read font " + name + ": " + e.Message);
        }
        // a face that fails is known from now on, so it is reported once however often it is asked for
        sound[file] = face;
        return face;
    }

    Face? StandIn()
    {
        if (standInChosen) return standIn;
        standInChosen = true;
        var files = new List<(long size, string name, string file)>();
        foreach (var path in content.List("Fonts"))
        {
            var f = content.FindFont(path);
            if (f != null) files.Add((new FileInfo(f).Length, path, f));
        }
        files.Sort((a, b) => b.size != a.size ? b.size.CompareTo(a.size) : string.CompareOrdinal(a.name, b.name));
        foreach (var (_, name, file) in files)
        {
            standIn = Check(name, file, report: false);
            if (standIn != null) break;
        }
        return standIn;
    }
}
