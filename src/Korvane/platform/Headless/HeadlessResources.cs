// Content for the headless host: real files, with images sized from their headers and nothing decoded.
namespace Korvane.Platform.Headless;

public sealed class HeadlessTexture : ITexture
{
    public HeadlessTexture(string name, int width, int height) { Name = name; Width = width; Height = height; }
    public int Width { get; }
    public int Height { get; }
    public string Name { get; }
}

public sealed class HeadlessClip : IAudioClip
{
    public HeadlessClip(string name, float length) { Name = name; Length = length; }
    public string Name { get; }
    public float Length { get; }
}

/// <summary>Fixed metrics: every character half the pixel size wide.</summary>
public sealed class HeadlessFont : IFontAsset
{
    /// <summary>
    /// Only the name is kept. Widths come from the count of UTF-16 units, so 10 of them at 20
    /// pixels measure 100, and a surrogate pair counts as two.
    /// </summary>
    public HeadlessFont(string name) => Name = name;
    public string Name { get; }
    public float MeasureWidth(string text, float pixelSize) => text.Length * pixelSize * 0.5f;
    public float LineHeight(float pixelSize) => pixelSize * 1.2f;
}

/// <summary>
/// Passes lookups to one ContentFolder and wraps what it finds in objects that carry only a name
/// and measurements, so loading needs no graphics or sound device.
/// </summary>
public sealed class HeadlessResources : IResources
{
    readonly ContentFolder content;

    public HeadlessResources(ContentFolder content) => this.content = content;

    public ITexture WhiteTexture { get; } = new HeadlessTexture("white", 1, 1);

    public string? ReadText(string path) => content.ReadText(path);
    public byte[]? ReadBytes(string path) => content.ReadBytes(path);
    public IReadOnlyList<string> List(string folder) => content.List(folder);

    public ITexture? LoadTexture(string path)
    {
        var f = content.FindTexture(path);
        // A missing file and one that PngSize cannot size both end as null. The texture is named
        // by the resource path, not by the file found.
        var size = f == null ? null : ContentFolder.PngSize(f);
        return size == null ? null : new HeadlessTexture(path, size.Value.w, size.Value.h);
    }

    public IAudioClip? LoadClip(string path)
    {
        var f = content.FindAudio(path);
        // Only a missing file gives null; a clip whose header is not understood still loads, with
        // length 0.
        return f == null ? null : new HeadlessClip(path, WavLength(f));
    }

    public IFontAsset? LoadFont(string path) => content.FindFont(path) == null ? null : new HeadlessFont(path);
    /// <summary>
    /// Looks nothing up, so unlike LoadFont it answers with a font for any family.
    /// </summary>
    public IFontAsset? LoadSystemFont(string family, int pixelSize) => new HeadlessFont(family);

    /// <summary>Seconds of a PCM WAV file from its header; 0 when the header is not understood.</summary>
    static float WavLength(string file)
    {
        try
        {
            using var s = File.OpenRead(file);
            Span<byte> h = stackalloc byte[44];
            if (s.Read(h) < 44 || h[0] != 'R' || h[8] != 'W') return 0;
            // Bytes 28 to 31 hold the bytes per second, and all after the first 44 bytes counts as
            // sound: a file of 352,844 bytes at 176,400 gives 2 seconds.
            int byteRate = BitConverter.ToInt32(h[28..32]);
            return byteRate > 0 ? (s.Length - 44) / (float)byteRate : 0;
        }
        catch (IOException) { return 0; }
    }
}
