// Content with every canvas layout hidden, for games that must run on their sprite-drawn screens alone, or with only
// the layouts a test serves itself.
using Korvane.Platform;

namespace Korvane.Tests.Fixtures;

public sealed class WithoutLayouts : IResources
{
    readonly IResources inner;
    readonly Dictionary<string, string> served;

    public WithoutLayouts(IResources inner, Dictionary<string, string>? served = null)
    {
        this.inner = inner;
        this.served = served ?? new Dictionary<string, string>();
    }

    static bool Hidden(string path) => path.StartsWith("UI/", StringComparison.Ordinal);

    public string? ReadText(string path) => served.TryGetValue(path, out var text) ? text : Hidden(path) ? null : inner.ReadText(path);
    public byte[]? ReadBytes(string path) => Hidden(path) ? null : inner.ReadBytes(path);
    public ITexture? LoadTexture(string path) => inner.LoadTexture(path);
    public IAudioClip? LoadClip(string path) => inner.LoadClip(path);
    public IFontAsset? LoadFont(string path) => inner.LoadFont(path);
    public IReadOnlyList<string> List(string folder) => Hidden(folder + "/") ? Array.Empty<string>() : inner.List(folder);
    public ITexture WhiteTexture => inner.WhiteTexture;
    public IFontAsset? LoadSystemFont(string family, int pixelSize) => inner.LoadSystemFont(family, pixelSize);
}
