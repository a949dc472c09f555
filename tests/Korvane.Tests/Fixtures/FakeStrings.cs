// A platform whose resources are one string table and a chosen set of fonts, for the localization tests.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

public sealed class FakeStrings : IResources
{
    public string? table;
    public readonly HashSet<string> fonts = new(StringComparer.Ordinal);
    /// <summary>Every font path asked for, in order.</summary>
    public readonly List<string> fontLoads = new();
    public readonly HeadlessSystemInfo system = new();

    public ITexture WhiteTexture { get; } = new HeadlessTexture("white", 1, 1);

    /// <summary>Installs a fresh platform over this and forgets whatever the localization had loaded.</summary>
    public FakeStrings Install()
    {
        Platform.Platform.Set(new PlatformServices
        {
            resources = this, system = system,
            audio = null!, input = null!, clock = null!, screen = null!, preferences = null!, links = null!,
            dataDirectory = Path.GetTempPath(),
        });
        Korvane.Localization.Reset();
        SpriteDB.Reset();
        Log.ClearRecent();
        return this;
    }

    public string? ReadText(string path) => path == "Localization/strings" ? table : null;
    public byte[]? ReadBytes(string path) => null;
    public ITexture? LoadTexture(string path) => null;
    public IAudioClip? LoadClip(string path) => null;

    public IFontAsset? LoadFont(string path)
    {
        fontLoads.Add(path);
        return fonts.Contains(path) ? new RecordingFont(path) : null;
    }

    public IReadOnlyList<string> List(string folder) => Array.Empty<string>();
}

/// <summary>A font with the headless metrics that remembers the texts it was asked to ready, now or ahead.</summary>
public sealed class RecordingFont : IFontAsset
{
    public RecordingFont(string name) => Name = name;
    public string Name { get; }
    public readonly List<string> prepared = new(), preparedAhead = new();
    public float MeasureWidth(string text, float pixelSize) => text.Length * pixelSize * 0.5f;
    public float LineHeight(float pixelSize) => pixelSize * 1.2f;
    public void Prepare(string text) => prepared.Add(text);
    public void PrepareAhead(string text) => preparedAhead.Add(text);
}
