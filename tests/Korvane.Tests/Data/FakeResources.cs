// Text resources served from a dictionary, for tests that need content without the real files.
using Korvane.Platform;

namespace Korvane.Tests.Data;

public sealed class FakeResources : IResources
{
    sealed class FakeTexture : ITexture
    {
        public int Width => 1;
        public int Height => 1;
        public string Name => "white";
    }

    public readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    /// <summary>Every path asked for through ReadText, in order.</summary>
    public readonly List<string> reads = new();

    public FakeResources(Dictionary<string, string>? texts = null)
    {
        if (texts != null) foreach (var kv in texts) this.texts[kv.Key] = kv.Value;
    }

    /// <summary>Resources for every *.json under a folder, by resource path ("Data/stage1").</summary>
    public static FakeResources FromFolder(string contentRoot)
    {
        var fake = new FakeResources();
        foreach (var file in Directory.EnumerateFiles(contentRoot, "*.json", SearchOption.AllDirectories))
        {
            string path = Path.ChangeExtension(Path.GetRelativePath(contentRoot, file), null).Replace('\\', '/');
            fake.texts[path] = File.ReadAllText(file);
        }
        return fake;
    }

    /// <summary>Makes this the platform's resources; the other services stay unset for tests that never touch them.</summary>
    public FakeResources Install()
    {
        Platform.Platform.Set(new PlatformServices
        {
            resources = this,
            audio = null!, input = null!, clock = null!, screen = null!, preferences = null!,
            system = null!, links = null!, dataDirectory = Path.GetTempPath(),
        });
        return this;
    }

    public string? ReadText(string path)
    {
        reads.Add(path);
        return texts.GetValueOrDefault(path);
    }

    public byte[]? ReadBytes(string path) =>
        texts.TryGetValue(path, out var t) ? System.Text.Encoding.UTF8.GetBytes(t) : null;
    public ITexture? LoadTexture(string path) => null;
    public IAudioClip? LoadClip(string path) => null;
    public IFontAsset? LoadFont(string path) => null;
    public IReadOnlyList<string> List(string folder) => Array.Empty<string>();
    public ITexture WhiteTexture { get; } = new FakeTexture();
}
