// The stage and item database: every stage file and the item file, read once at start-up.
// Writes no Game fields; the stage builder and the item rules read Stages and Items.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

/// <summary>
/// Reads stage and item descriptions from JSON resources into typed records and keeps them in two
/// shared dictionaries. Init fills both; GetStage also reads a stage on demand, through LoadStage,
/// and keeps the result. The loaders walk the parsed tree with Maps for lists of records and with
/// Text, Float and Int for single fields, so an absent list simply adds nothing. A missing or
/// wrongly shaped file gives an empty stage or no items rather than an exception from these checks.
/// </summary>
public static class StageDB
{
    /// <summary>Every stage the game has: the story, then dungeon, survival and betting arena.</summary>
    public static readonly int[] StageIDs = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 101, 102, 103 };

    /// <summary>
    /// Holds the one shared StageData per id, so a change made through one reference is seen by
    /// every later GetStage caller.
    /// </summary>
    public static readonly Dictionary<int, StageData> Stages = new();
    /// <summary>
    /// Keyed by item name with ordinal comparison, so lookups are case-sensitive and do not depend
    /// on culture.
    /// </summary>
    public static readonly Dictionary<string, ItemData> Items = new(StringComparer.Ordinal);

    public static void Init()
    {
        // A non-empty dictionary counts as loaded, so a repeated call reads nothing again; an id
        // still absent from it is read when GetStage first asks for it.
        if (Stages.Count == 0)
            foreach (int id in StageIDs) GetStage(id);
        // When the item file yielded nothing the count stays zero, so the next Init tries it
        // again.
        if (Items.Count == 0) LoadItems();
    }

    public static StageData GetStage(int id)
    {
        if (Stages.TryGetValue(id, out var cached)) return cached;
        var stage = LoadStage(id);
        // Empty stages are stored too, so a missing file is looked up and a bad one warned about
        // only once per id through this path.
        Stages[id] = stage;
        return stage;
    }

    /// <summary>
    /// Builds a fresh record on each call and leaves Stages untouched; GetStage is the route that
    /// shares and keeps the result.
    /// </summary>
    public static StageData LoadStage(int id)
    {
        var stage = new StageData();
        // Id 101 gives "Data/stage101", with no file extension.
        string path = "Data/stage" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string? text = Platform.Platform.Resources.ReadText(path);
        if (text == null) return stage; // no file: the stage comes from its template or stays empty
        if (SimpleJson.Parse(text) is not Dictionary<string, object?> root)
        {
            Log.Warn("[StageDB] " + path + " is not a JSON object; using an empty stage");
            return stage;
        }

        foreach (var e in Maps(root, "tiles"))
        {
            // An absent skin stays null here, while the other texts become empty; a spawner's skin
            // goes through Text and is never null.
            stage.tiles.Add(new TileData
            {
                layer = Text(e, "layer"), url = Text(e, "url"),
                x = Float(e, "x"), y = Float(e, "y"), z = Float(e, "z"),
                anchorX = Float(e, "anchorX"), anchorY = Float(e, "anchorY"), rot = Float(e, "rot"),
                sx = Float(e, "sx"), sy = Float(e, "sy"),
                action = Text(e, "action"),
                skin = e.GetValueOrDefault("skin") as string,
                endFrame = Int(e, "endFrame"), animSpeed = Int(e, "animSpeed"),
            });
        }
        foreach (var e in Maps(root, "spawners"))
        {
            // Only a JSON true makes isBoss true; a number or a text in its place counts as false.
            stage.spawners.Add(new SpawnerData
            {
                url = Text(e, "url"), skin = Text(e, "skin"), enemyType = Text(e, "enemyType"),
                x = Float(e, "x"), y = Float(e, "y"), z = Float(e, "z"), scale = Float(e, "scale"),
                spawnOffset = Int(e, "spawnOffset"), spawnCount = Int(e, "spawnCount"),
                spawnDelay = Int(e, "spawnDelay"), spawnInterval = Int(e, "spawnInterval"),
                isBoss = e.GetValueOrDefault("isBoss") is true,
                mountID = Int(e, "mountID"), introState = Int(e, "introState"), afterlife = Int(e, "afterlife"),
            });
        }
        foreach (var e in Maps(root, "paintMap"))
        {
            stage.paintMap.Add(new PaintRect
            {
                x = Float(e, "x"), y = Float(e, "y"), w = Float(e, "w"), h = Float(e, "h"), top = Float(e, "top"),
            });
        }
        // Unlike the lists above, this is a single map; without it loweringWall stays null, which
        // means the stage has no such wall.
        if (root.GetValueOrDefault("loweringWall") is Dictionary<string, object?> wall)
            stage.loweringWall = new PaintRect
            {
                x = Float(wall, "x"), y = Float(wall, "y"), w = Float(wall, "w"), h = Float(wall, "h"), top = Float(wall, "top"),
            };
        // Each blocker is a map with an x, not a bare number, and its fraction is dropped: 12.7
        // becomes 12.
        foreach (var e in Maps(root, "blockerX")) stage.blockerX.Add(Int(e, "x"));
        foreach (var e in Maps(root, "camera")) stage.camera.Add(new Vector2(Float(e, "x"), Float(e, "y")));

        stage.speedRatioSky = Float(root, "speedRatioSky");
        stage.speedRatioBG = Float(root, "speedRatioBG");
        stage.speedRatioFront = Float(root, "speedRatioFront");
        stage.borderRight = Float(root, "borderRight");
        stage.spawnPlayerX = Float(root, "spawnPlayerX");
        stage.spawnPlayerY = Float(root, "spawnPlayerY");
        return stage;
    }

    /// <summary>
    /// Gives null for a null or unknown name, and PetTier accepts that null, answering 3.
    /// </summary>
    public static ItemData? GetItem(string? name) =>
        name != null && Items.TryGetValue(name, out var item) ? item : null;

    /// <summary>A pet's tier by its drop pool: 1 for pool 11, 2 for pool 12, 3 otherwise (also for no item).</summary>
    public static int PetTier(ItemData? item) => item?.poolID switch
    {
        11 => 1,
        12 => 2,
        _ => 3,
    };

    static void LoadItems()
    {
        string? text = Platform.Platform.Resources.ReadText("Data/items");
        if (text == null) return;
        if (SimpleJson.Parse(text) is not List<object?> list)
        {
            Log.Warn("[StageDB] Data/items is not a JSON list; no items loaded");
            return;
        }
        foreach (var element in list)
        {
            // One malformed element is skipped without a warning, and the rest of the list still
            // loads.
            if (element is not Dictionary<string, object?> e) continue;
            var item = new ItemData
            {
                name = Text(e, "name"), url = Text(e, "url"), iconURL = Text(e, "iconURL"),
                type = Int(e, "type"),
                attack = Int(e, "attack"), defense = Int(e, "defense"), speed = Int(e, "speed"), luck = Int(e, "luck"),
                element1 = Int(e, "element1"), element2 = Int(e, "element2"),
                poolID = Int(e, "poolID"), level = Int(e, "level"), price = Int(e, "price"), hp = Int(e, "hp"),
            };
            Items[item.name] = item; // a later record of the same name replaces the earlier one
        }
    }

    // The elements of a list under key that are maps; anything else in the list carries no record.
    static IEnumerable<Dictionary<string, object?>> Maps(Dictionary<string, object?> map, string key)
    {
        // An absent key or a value that is not a list ends the sequence at once, so callers can
        // loop without checking first.
        if (map.GetValueOrDefault(key) is not List<object?> list) yield break;
        foreach (var element in list)
            if (element is Dictionary<string, object?> e) yield return e;
    }

    static string Text(Dictionary<string, object?> map, string key) => map.GetValueOrDefault(key) as string ?? "";
    static float Float(Dictionary<string, object?> map, string key) => (float)SimpleJson.Num(map.GetValueOrDefault(key));
    /// <summary>
    /// The cast cuts toward zero instead of rounding, so 2.9 becomes 2 and -2.9 becomes -2.
    /// </summary>
    static int Int(Dictionary<string, object?> map, string key) => (int)SimpleJson.Num(map.GetValueOrDefault(key));
}
