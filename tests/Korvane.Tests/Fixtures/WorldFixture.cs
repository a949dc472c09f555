// A game booted headless over in-memory content for the world tests: stage files and sprite sizes put in before
// start-up, a seeded random source, and helpers to enter a stage and to place bodies on it.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

public sealed class WorldGame : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-world-" + Guid.NewGuid().ToString("N"));
    public readonly FakeResources res = new();
    public readonly HeadlessHost host;
    public readonly Game game;

    /// <summary>A flat floor 6000 long and 460 deep whose right border holds the camera at 0.</summary>
    public const string FlatStage = """
        {"tiles": [], "spawners": [], "paintMap": [{"x": 0, "y": 0, "w": 6000, "h": 460, "top": 0}],
         "blockerX": [], "camera": [], "speedRatioSky": 0.1, "speedRatioBG": 0.5, "speedRatioFront": 1.5,
         "borderRight": 1100, "spawnPlayerX": 100, "spawnPlayerY": 200}
        """;

    public WorldGame(Action<FakeResources>? content = null)
    {
        host = new HeadlessHost(dataDir);
        host.services.resources = res;
        res.textures["Sprites/body"] = (100, 200);
        res.textures["Sprites/bar"] = (60, 8);
        res.textures["Sprites/uiplayerbar1"] = (60, 8);
        res.textures["Sprites/uiplayerbar2"] = (54, 4);
        res.textures["Sprites/shadow0"] = (80, 30);
        res.textures["Sprites/barrel"] = (56, 66);
        res.texts["Data/stage1"] = FlatStage;
        content?.Invoke(res);
        StageDB.Stages.Clear();
        StageDB.Items.Clear();
        SpriteDB.Reset();
        Game.missingSpriteWarnings.Clear();
        Log.ClearRecent();
        Game.random = new Random(7);
        game = host.Boot();
    }

    /// <summary>Enters the stage and runs its first tick, which builds it.</summary>
    public Game Enter(int stage = 1)
    {
        game.StartInStage(stage, 1, 1);
        host.Step();
        return game;
    }

    public void Tick(int n = 1) => host.Run(n);

    /// <summary>A character of the hero's side made the hero, standing on the floor.</summary>
    public Obj Hero(float x = 400f, float y = 200f)
    {
        var hero = game.SpawnChar("body.png", "char1", Defines.STAND, x, y, 0f, 1f, "me");
        hero.charID = 1;
        hero.hp = hero.maxHP = 100f;
        hero.defaultState = Defines.STANDPLAYER;
        game.player = hero;
        game.AddProne(hero, 0f, 0f, 40f, 20f, 20f, 40f);
        game.SetObjState(hero, Defines.STANDPLAYER);
        return hero;
    }

    public Obj Enemy(string id, float x, float y = 200f) =>
        game.SpawnAllie("body.png", "enemygoblin", Defines.ENEMYGOBLIN, x, y, 0f, 1f, id, true);

    public void Dispose()
    {
        StageDB.Stages.Clear();
        StageDB.Items.Clear();
        SpriteDB.Reset();
        Game.random = new Random();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
