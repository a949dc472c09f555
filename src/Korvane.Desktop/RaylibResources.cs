// Content for the window host: textures read when first drawn, clips loaded through the audio device.
using Korvane.Platform;
using Raylib_cs;

namespace Korvane.Desktop;

public sealed class RaylibResources : IResources
{
    readonly ContentFolder content;
    readonly RaylibAudio audio;
    readonly FontShelf fonts;
    readonly Dictionary<string, RaylibFont?> loadedFonts = new(StringComparer.Ordinal);

    public RaylibResources(ContentFolder content, RaylibAudio audio)
    {
        this.content = content;
        this.audio = audio;
        fonts = new FontShelf(content);
        var white = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        WhiteTexture = new RaylibTexture("white", Raylib.LoadTextureFromImage(white));
        Raylib.UnloadImage(white);
    }

    public ITexture WhiteTexture { get; }

    public string? ReadText(string path) => content.ReadText(path);
    public byte[]? ReadBytes(string path) => content.ReadBytes(path);
    public IReadOnlyList<string> List(string folder) => content.List(folder);

    public ITexture? LoadTexture(string path)
    {
        // Only the size is read here; the pixels come when the picture is first drawn or prepared.
        var f = content.FindTexture(path);
        var size = f == null ? null : ContentFolder.PngSize(f);
        if (size == null)
        {
            if (f != null) Log.Warn("[CONTENT] cannot load image " + path);
            return null;
        }
        return RaylibTexture.FromFile(path, f!, size.Value.w, size.Value.h);
    }

    public IAudioClip? LoadClip(string path)
    {
        var f = content.FindAudio(path);
        return f == null ? null : audio.LoadClip(path, f);
    }

    public IFontAsset? LoadFont(string path)
    {
        var face = fonts.Open(path);
        if (face == null) return null;
        // one font per file, so a stand-in and the face it stands for share their glyph atlas
        if (!loadedFonts.TryGetValue(face.Value.file, out var font)) loadedFonts[face.Value.file] = font = RaylibFont.Load(face.Value);
        return font;
    }

    /// <summary>System fonts are not shipped: a committed sans face stands in, else the window library's own font.</summary>
    public IFontAsset? LoadSystemFont(string family, int pixelSize) =>
        LoadFont(SYSTEM_FONT_STAND_IN) ?? RaylibFont.FromDefault(family);

    /// <summary>
    /// Resolved through LoadFont like any content path; if that yields null, LoadSystemFont falls
    /// back to RaylibFont.FromDefault.
    /// </summary>
    const string SYSTEM_FONT_STAND_IN = "Fonts/Movavi Grotesque Black";
}
