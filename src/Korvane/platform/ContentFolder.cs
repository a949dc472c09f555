// Finds content files by resource path ("Data/stage1" -> Content/Data/stage1.json) under one root folder.
namespace Korvane.Platform;

public sealed class ContentFolder
{
    static readonly string[] TextExtensions = { ".json", ".txt", ".fnt", ".glsl", "" };
    static readonly string[] TextureExtensions = { ".png", "" };
    static readonly string[] AudioExtensions = { ".wav", ".ogg", "" };
    static readonly string[] FontExtensions = { ".ttf", ".otf", "" };

    public readonly string root;

    public ContentFolder(string root) => this.root = root;

    /// <summary>The build output's content folder beside the running binaries.</summary>
    public static ContentFolder BesideBinaries() => new(Path.Combine(AppContext.BaseDirectory, "Content"));

    public string? FindText(string path) => Find(path, TextExtensions);
    public string? FindTexture(string path) => Find(path, TextureExtensions);
    public string? FindAudio(string path) => Find(path, AudioExtensions);
    public string? FindFont(string path) => Find(path, FontExtensions);

    /// <summary>The file of a resource path with the first extension that exists; none for paths leaving the root.</summary>
    public string? Find(string path, string[] extensions)
    {
        if (!StaysInside(path)) return null;
        string basePath = Path.Combine(root, path);
        foreach (var ext in extensions)
        {
            string f = basePath + ext;
            if (File.Exists(f)) return f;
        }
        return null;
    }

    /// <summary>A resource path names a file under the root: not empty, not absolute, no parent steps.</summary>
    static bool StaysInside(string path) =>
        !string.IsNullOrEmpty(path) && !path.Contains("..", StringComparison.Ordinal) && !Path.IsPathRooted(path);

    public string? ReadText(string path)
    {
        var f = FindText(path);
        if (f == null) return null;
        try { return File.ReadAllText(f); }
        catch (Exception e) { Log.Warn("[CONTENT] cannot read " + path + ": " + e.Message); return null; }
    }

    public byte[]? ReadBytes(string path)
    {
        if (!StaysInside(path)) return null;
        string f = Path.Combine(root, path);
        if (!File.Exists(f)) return null;
        try { return File.ReadAllBytes(f); }
        catch (Exception e) { Log.Warn("[CONTENT] cannot read " + path + ": " + e.Message); return null; }
    }

    public IReadOnlyList<string> List(string folder)
    {
        if (!StaysInside(folder)) return Array.Empty<string>();
        string dir = Path.Combine(root, folder);
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        var names = new List<string>();
        foreach (var f in Directory.EnumerateFiles(dir))
            names.Add(folder + "/" + Path.GetFileNameWithoutExtension(f));
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>Width and height from a PNG header, without decoding; none for a file that is not a PNG.</summary>
    public static (int w, int h)? PngSize(string file)
    {
        try
        {
            using var s = File.OpenRead(file);
            Span<byte> head = stackalloc byte[24];
            if (s.Read(head) < 24) return null;
            if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return null;
            int w = (head[16] << 24) | (head[17] << 16) | (head[18] << 8) | head[19];
            int h = (head[20] << 24) | (head[21] << 16) | (head[22] << 8) | head[23];
            return w > 0 && h > 0 ? (w, h) : null;
        }
        catch (IOException) { return null; }
    }
}
