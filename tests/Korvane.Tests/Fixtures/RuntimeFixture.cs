// In-memory content for every test that runs without the real files (texts, textures by size, clips, fonts), and a
// game booted headless over it; audio is the headless host's recorder.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

public sealed class FakeTexture : ITexture
{
    public FakeTexture(string name, int width, int height) { Name = name; Width = width; Height = height; }
    public int Width { get; }
    public int Height { get; }
    public string Name { get; }
    /// <summary>Asked to read its pixels since the last release.</summary>
    public bool prepared;
    public int releases;
    public void Prepare() => prepared = true;
    public void Release()
    {
        prepared = false;
        releases++;
    }
}

public sealed class FakeClip : IAudioClip
{
    public FakeClip(string name, float length, int frequency = 44100)
    {
        Name = name; Length = length; Frequency = frequency;
    }
    public string Name { get; }
    public float Length { get; }
    public int Frequency { get; }
    public int Samples => (int)(Length * Frequency);
}

/// <summary>Content served from memory: texts, textures by size, clips and font names; what is not there is absent.</summary>
public sealed class FakeResources : IResources
{
    public readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    public readonly Dictionary<string, (int w, int h)> textures = new();
    public readonly Dictionary<string, IAudioClip> clips = new();
    public readonly HashSet<string> fonts = new();
    /// <summary>Every path asked for, text or texture, in order.</summary>
    public readonly List<string> reads = new();
    public (string family, int size)? systemFontAsked;

    public ITexture WhiteTexture { get; } = new FakeTexture("white", 1, 1);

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

    /// <summary>Every texture handed out, by path.</summary>
    public readonly Dictionary<string, FakeTexture> loaded = new();

    public ITexture? LoadTexture(string path)
    {
        reads.Add(path);
        if (!textures.TryGetValue(path, out var s)) return null;
        var t = new FakeTexture(path, s.w, s.h);
        loaded[path] = t;
        return t;
    }

    public IAudioClip? LoadClip(string path) => clips.GetValueOrDefault(path);

    public IFontAsset? LoadFont(string path) => fonts.Contains(path) ? new HeadlessFont(path) : null;

    public IFontAsset? LoadSystemFont(string family, int pixelSize)
    {
        systemFontAsked = (family, pixelSize);
        return new HeadlessFont("system:" + family);
    }

    public IReadOnlyList<string> List(string folder)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var key in texts.Keys) AddIfIn(names, folder, key);
        foreach (var key in textures.Keys) AddIfIn(names, folder, key);
        foreach (var key in clips.Keys) AddIfIn(names, folder, key);
        foreach (var key in fonts) AddIfIn(names, folder, key);
        return names.ToList();
    }

    static void AddIfIn(SortedSet<string> names, string folder, string path)
    {
        if (path.StartsWith(folder + "/", StringComparison.Ordinal) && path.IndexOf('/', folder.Length + 1) < 0) names.Add(path);
    }
}

/// <summary>A game booted headless over in-memory content; the content database is loaded by <see cref="LoadContent"/>.</summary>
public sealed class RuntimeGame : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-runtime-" + Guid.NewGuid().ToString("N"));
    public readonly FakeResources res = new();
    public readonly HeadlessHost host;
    public readonly Game game;

    public RuntimeGame()
    {
        host = new HeadlessHost(dataDir);
        host.services.resources = res;
        game = host.Boot();
        SpriteDB.Reset();
        Game.missingSpriteWarnings.Clear();
        Log.ClearRecent();
        // a language another test chose must not pick these texts' fonts
        Localization.Current = GameLocale.English;
    }

    public HeadlessAudio Audio => host.audio;

    /// <summary>Reads the content database afresh from what the test put into <see cref="res"/>.</summary>
    public void LoadContent()
    {
        SpriteDB.Reset();
        SpriteDB.Init();
    }

    public void Dispose()
    {
        SpriteDB.Reset();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
