// Content with every canvas layout hidden, for games that must run on their sprite-drawn screens alone.
using Korvane.Platform;

namespace Korvane.Tests.CanvasLayouts;

/// <summary>
/// Wraps another IResources and forwards each call to it, except that text, bytes and folder
/// listings under "UI/" come back as null or empty, as if absent.
/// </summary>
public sealed class WithoutLayouts : IResources
{
    readonly IResources inner;

    public WithoutLayouts(IResources inner) => this.inner = inner;

    /// <summary>
    /// Ordinal, so case counts: "UI/WorldMapMenu" is hidden, "ui/WorldMapMenu" is not.
    /// </summary>
    static bool Hidden(string path) => path.StartsWith("UI/", StringComparison.Ordinal);

    public string? ReadText(string path) => Hidden(path) ? null : inner.ReadText(path);
    public byte[]? ReadBytes(string path) => Hidden(path) ? null : inner.ReadBytes(path);
    /// <summary>
    /// Not filtered: a texture under "UI/" still loads.
    /// </summary>
    public ITexture? LoadTexture(string path) => inner.LoadTexture(path);
    public IAudioClip? LoadClip(string path) => inner.LoadClip(path);
    public IFontAsset? LoadFont(string path) => inner.LoadFont(path);
    /// <summary>
    /// The added slash lets the bare folder "UI" match the prefix, while "UIX" does not.
    /// </summary>
    public IReadOnlyList<string> List(string folder) => Hidden(folder + "/") ? Array.Empty<string>() : inner.List(folder);
    public ITexture WhiteTexture => inner.WhiteTexture;
    public IFontAsset? LoadSystemFont(string family, int pixelSize) => inner.LoadSystemFont(family, pixelSize);
}
