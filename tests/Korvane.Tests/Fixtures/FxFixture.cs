// The game booted headless on the built content (real sprites, fonts, sounds and items) with stage 1 replaced by a
// flat floor and a still camera, so effects and pickups can be watched tick by tick beside a hero placed by hand.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

/// <summary>The real resources with some text resources put in their place.</summary>
sealed class OverlayResources : IResources
{
    readonly IResources inner;
    readonly Dictionary<string, string> texts;

    public OverlayResources(IResources inner, Dictionary<string, string> texts)
    {
        this.inner = inner;
        this.texts = texts;
    }

    public string? ReadText(string path) => texts.TryGetValue(path, out var t) ? t : inner.ReadText(path);
    public byte[]? ReadBytes(string path) => inner.ReadBytes(path);
    public ITexture? LoadTexture(string path) => inner.LoadTexture(path);
    public IAudioClip? LoadClip(string path) => inner.LoadClip(path);
    public IFontAsset? LoadFont(string path) => inner.LoadFont(path);
    public IReadOnlyList<string> List(string folder) => inner.List(folder);
    public ITexture WhiteTexture => inner.WhiteTexture;
    public IFontAsset? LoadSystemFont(string family, int pixelSize) => inner.LoadSystemFont(family, pixelSize);
}

public sealed class FxGame : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-fx-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;
    public readonly Game game;

    public FxGame()
    {
        host = new HeadlessHost(dataDir);
        host.services.resources = new OverlayResources(host.services.resources,
            new Dictionary<string, string> { ["Data/stage1"] = WorldGame.FlatStage });
        StageDB.Stages.Clear();
        StageDB.Items.Clear();
        SpriteDB.Reset();
        Game.missingSpriteWarnings.Clear();
        Game.random = new Random(11);
        game = host.Boot();
        game.StartInStage(1, 1, 1);
        host.Step();
        RemoveStageHero();
    }

    // The stage makes its own hero; these tests place theirs by hand where they want it.
    void RemoveStageHero()
    {
        var hero = game.player;
        if (hero == null) return;
        foreach (var id in hero.partID) game.RemoveObj(game.GetObj(id));
        game.RemoveObj(game.target);
        game.RemoveObj(hero);
        game.player = game.target = null;
    }

    public void Tick(int n = 1) => host.Run(n);

    /// <summary>The first hero standing still on the floor with 200 hit points, made the player.</summary>
    public Obj Hero(float x = 500f, float y = 200f, float z = 0f)
    {
        // a hero up in the air stands on a pedestal, so that player control's gravity keeps it there
        if (z > 0f) game.PaintMap((int)x - 20, (int)y - 20, 40, 40, (int)z);
        var hero = game.SpawnChar("char1walk0.png", "char1", Defines.STAND, x, y, z, 1f, "me");
        hero.charID = 1;
        hero.hp = hero.maxHP = 200f;
        hero.defaultState = Defines.STANDPLAYER;
        game.player = hero;
        game.SetObjState(hero, Defines.STANDPLAYER);
        return hero;
    }

    public Obj Spawn(string url, int state, float x, float y, float z) =>
        game.SpawnObj(url, x, y, z, state, game.GetNextID());

    public bool Alive(string id) => game.GetObj(id) != null;

    /// <summary>Ticks until the object is gone; its last tick, counted from 1 on its first run.</summary>
    public int RunUntilRemoved(Obj obj, int maxTicks = 2000)
    {
        string id = obj.objectID;
        for (int t = 1; t <= maxTicks; t++)
        {
            Tick();
            if (!Alive(id)) return t;
        }
        return -1;
    }

    /// <summary>How many times each clip was started since the given count of audio calls.</summary>
    public int Plays(string clip, int since = 0)
    {
        int n = 0;
        for (int i = since; i < host.audio.calls.Count; i++)
        {
            string call = host.audio.calls[i];
            if (call.StartsWith("play", StringComparison.Ordinal)
                && (call.Contains(" " + clip + " ", StringComparison.Ordinal) || call.Contains("/" + clip + " ", StringComparison.Ordinal)))
                n++;
        }
        return n;
    }

    public void Dispose()
    {
        StageDB.Stages.Clear();
        StageDB.Items.Clear();
        SpriteDB.Reset();
        Game.random = new Random();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
