// The checks every stage file passes: known actions, kinds and entrances, drawn pictures, one boss, foreground
// tiles where the game looks for them, each stage's set pieces, and a played stretch that logs no warning.
using System.Reflection;
using System.Text.Json;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Content;

/// <summary>
/// Holds each stage against what the game can run and draw: its tile actions, the enemy set-up
/// table, the foreground indices and the packed atlas. The data checks take a stage id, call Load
/// and inspect the StageData without starting a game. Two tests boot a headless host through
/// RealContentRun instead: one applies a hand-made stage, the other lets the auto player loose on
/// each real one. StageDB.Stages, Log.Recent and Game.random are static, so a test that depends on
/// them resets them first.
/// </summary>
public class StageFileChecks
{
    /// <summary>What the game hard-codes for a stage: its boss kind, the tile actions its scripts need and the pictures
    /// it looks for by name. One row per stage; a stage without special pieces needs only its boss.</summary>
    public sealed record Pieces(int Stage, string Boss, string[] Actions, string[] Pictures);

    /// <summary>
    /// PieceRows feeds the theory from this table, so a stage without a row gets no pieces check. A
    /// second row for the same stage would make the Single lookup throw. An empty Boss, as on 102
    /// and 103, switches the boss comparison off.
    /// </summary>
    static readonly Pieces[] PiecesTable =
    {
        new(1, "BOSSBROCK", new[] { "BG1_BARREL2", "BG1_BARREL2HP" }, new string[0]),
        new(2, "BOSSBRUTICUS", new[] { "PROPVILLAGER1", "PROPBOAR" }, new string[0]),
        new(3, "BOSSSTRAXARR", new[] { "BG3DOG", "BG3WHEEL", "BG3_TREE", "BG3_LEAF" }, new string[0]),
        new(4, "BOSSELZAR", new[] { "BG4_FOG" }, new string[0]),
        new(5, "BOSSBROODFATHER", new[] { "BG5CART1", "BG5CART2" }, new string[0]),
        new(6, "BOSSDEATH", new string[0], new[] { "bg6_archfront1.png" }),
        new(7, "BOSSOWL", new[] { "BG7WING", "BG7FEATHER", "BG7HEAD", "BG7CLOUD1" }, new string[0]),
        new(8, "BOSSVINDICTUSHEAD", new[] { "BG8_FOG" }, new string[0]),
        new(9, "BOSSMAGNEMMAR", new[] { "BG9_CHANDELIER" }, new string[0]),
        new(10, "BOSSBEARWOLF", new[] { "BG10_BOULDER", "BG10_CHESS", "BG10_ROCK" }, new string[0]),
        new(11, "BOSSWORMULON", new string[0], new[] { "bg11_pole.png" }),
        // stages 8 to 14 and 101 to 103 add their rows as they are rebuilt
        new(12, "BOSSPOLARBOYS", new[] { "BG12SHIELD", "FXSNOWFLAKE" }, new string[0]),
        new(13, "BOSSGLOBULUS", new string[0], new string[0]),
        new(14, "BOSSBISON", new[] { "BG14LIFT" }, new[] { "bg14_door1.png", "bg14_door2.png" }),
        new(101, "BOSSSCAR", new string[0], new string[0]),
        new(102, "", new[] { "BG102CROWD", "BG102CROWD2" }, new string[0]),
        new(103, "", new string[0], new[] { "bg102_light.png" }),
    };

    /// <summary>
    /// Stages 101 to 103 are left out, so an enemy kind met only there still counts as never met.
    /// </summary>
    static readonly int[] StoryStages = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 };
    /// <summary>
    /// The kinds between these two are taken as an unbroken run of numbers; an unused number in
    /// between would be reported as a kind never met.
    /// </summary>
    const int FIRST_ENEMY = Defines.ENEMYGOBLIN, LAST_ENEMY = Defines.ENEMYPOLIANA;

    static readonly Dictionary<string, int> defines = typeof(Defines)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(int))
        .ToDictionary(f => f.Name, f => (int)f.GetRawConstantValue()!);

    /// <summary>
    /// BISONINTRO stays out of this list because it is accepted only together with BOSSBISON;
    /// adding it here would let any spawner use it.
    /// </summary>
    static readonly int[] EntranceStates = { 0, Defines.AIFADEIN, Defines.AIMARCH, Defines.AIMARCHSHORT };

    /// <summary>
    /// One row per stage makes each stage a test case of its own, so a failure in one does not hide
    /// the others.
    /// </summary>
    public static IEnumerable<object[]> AllStages() => StageDB.StageIDs.Select(id => new object[] { id });
    public static IEnumerable<object[]> PieceRows() => PiecesTable.Select(p => new object[] { p.Stage });

    /// <summary>
    /// Clears the static table first, so that a stage left by another test is not what gets
    /// checked. It reads the Content folder beside the test binaries, while ContentLintTests climbs
    /// to the content folder above them.
    /// </summary>
    static StageData Load(int id)
    {
        StageDB.Stages.Clear();
        FakeResources.FromFolder(Path.Combine(AppContext.BaseDirectory, "Content")).Install();
        return StageDB.GetStage(id);
    }

    /// <summary>
    /// The manifest names sprites without an extension and the stage files with one, hence the
    /// added ".png". Matching is ordinal, so a difference in case counts as a missing picture. The
    /// set is filled before the JSON document is disposed.
    /// </summary>
    static HashSet<string> Atlas()
    {
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "Data", "atlas_manifest.json")));
        return manifest.RootElement.GetProperty("sprites").EnumerateObject().Select(p => p.Name + ".png").ToHashSet(StringComparer.Ordinal);
    }

    [Theory]
    [MemberData(nameof(AllStages))]
    public void Every_tile_action_kind_entrance_and_picture_is_one_the_game_knows(int id)
    {
        var s = Load(id);
        var atlas = Atlas();
        // Faults are gathered rather than asserted one by one, so a single run shows everything
        // wrong with the stage.
        var faults = new List<string>();
        // For a scripted tile with a skin, endFrame is an exclusive end: 4 asks for skin_0 to
        // skin_3. An endFrame of 0 still asks for skin_0.
        for (int i = 0; i < s.tiles.Count; i++)
        {
            var t = s.tiles[i];
            // An unknown name gives 0. A name can also resolve to a number and still fail, as
            // ENEMYGOBLIN does: it is a constant, but no tile script.
            int action = Game.DefNameToId(t.action);
            if (t.action != "" && (action == 0 || !Game.IsKnownTileAction(action))) faults.Add($"tile {i}: action '{t.action}' runs no script");
            if (!atlas.Contains(t.url)) faults.Add($"tile {i}: no picture {t.url}");
            // animated tiles show skin_0 .. skin_(endFrame - 1)
            if (!string.IsNullOrEmpty(t.skin) && Game.IsScriptedTileAction(action))
                for (int f = 0; f < Math.Max(1, t.endFrame); f++)
                    if (!atlas.Contains(t.skin + "_" + f + ".png")) faults.Add($"tile {i}: no frame {t.skin}_{f}.png");
        }
        foreach (var sp in s.spawners)
        {
            // The kind must pass both steps, being a constant of Defines and having an entry in
            // EnemyKinds; the second is not asked when the first fails.
            if (!defines.TryGetValue(sp.enemyType, out int kind) || !EnemyKinds.Has(kind)) faults.Add($"spawner at {sp.x}: kind '{sp.enemyType}' is not in the set-up table");
            // the Bison's statue is the one boss intro a stage names
            bool statue = sp.introState == Defines.BISONINTRO && sp.enemyType == "BOSSBISON";
            if (Array.IndexOf(EntranceStates, sp.introState) < 0 && !statue) faults.Add($"spawner at {sp.x}: entrance state {sp.introState}");
            if (!atlas.Contains(sp.url)) faults.Add($"spawner at {sp.x}: no picture {sp.url}");
            if (sp.spawnCount < 1 || sp.scale <= 0) faults.Add($"spawner at {sp.x} never spawns");
        }
        Assert.True(faults.Count == 0, "stage " + id + ":\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(AllStages))]
    public void A_fighting_stage_has_exactly_one_boss_and_it_stands_before_the_border(int id)
    {
        var s = Load(id);
        var bosses = s.spawners.Where(sp => sp.isBoss).ToList();
        if (id is 102 or 103)
        {
            Assert.Empty(s.spawners);   // the waves and the line-up bring their own fighters
            return;
        }
        // Single fails on no boss as well as on two.
        var boss = Assert.Single(bosses);
        // With a border at 6000 the boss may stand anywhere from 0 to 5999, so never on the border
        // itself.
        Assert.InRange(boss.x, 0f, s.borderRight - 1f);
        Assert.All(s.blockerX, b => Assert.InRange(b, 1, (int)s.borderRight));
    }

    [Theory]
    [MemberData(nameof(AllStages))]
    public void The_foreground_indices_name_tiles_of_the_stage_inside_its_border(int id)
    {
        var s = Load(id);
        // A stage without an entry has no foreground tiles to check and passes.
        if (!Game.ForegroundTileIndices.TryGetValue(id, out var indices)) return;
        foreach (int i in indices)
        {
            // Checked before the list is indexed, so an index past the end is reported with its
            // stage and tile count instead of as a bare range exception.
            Assert.True(i < s.tiles.Count, $"stage {id}: foreground tile {i} of {s.tiles.Count}");
            var t = s.tiles[i];
            Assert.True(t.x >= 0 && t.x <= s.borderRight, $"stage {id}: foreground tile {i} at x {t.x}, border {s.borderRight}");
            // a prop that becomes an object leaves no tile in front
            Assert.False(Game.IsSpecialProp(Game.DefNameToId(t.action)), $"stage {id}: foreground tile {i} ({t.url}) is a {t.action} prop");
        }
    }

    [Theory]
    [MemberData(nameof(PieceRows))]
    public void Each_stage_carries_the_pieces_the_game_looks_for(int id)
    {
        var row = PiecesTable.Single(p => p.Stage == id);
        var s = Load(id);
        // the arenas bring their fighters themselves
        if (row.Boss != "") Assert.Equal(row.Boss, s.spawners.Single(sp => sp.isBoss).enemyType);
        // Actions and pictures are compared as the text in the stage file, and one matching tile
        // is enough.
        foreach (var action in row.Actions) Assert.True(s.tiles.Any(t => t.action == action), $"stage {id} has no {action} tile");
        foreach (var picture in row.Pictures) Assert.True(s.tiles.Any(t => t.url == picture), $"stage {id} has no {picture} tile");
    }

    [Theory]
    [InlineData("NOSUCHACTION", true)]
    [InlineData("ENEMYGOBLIN", true)]    // a constant, but no script
    [InlineData("BG4_FOG", false)]
    [InlineData("", false)]
    public void A_tile_whose_action_runs_no_script_is_logged_and_still_drawn(string action, bool warned)
    {
        using var run = new RealContentRun();
        var g = run.Host().Boot();
        // Cleared after the boot, so only lines logged while the stage is applied can count.
        Log.ClearRecent();
        // The single tile has a real picture, which leaves its action as the only thing that
        // varies between the cases.
        var sd = new StageData { borderRight = 2000 };
        sd.tiles.Add(new TileData { layer = "layerMain", url = "bg4_fog.png", x = 100, sx = 1, sy = 1, action = action, endFrame = 1, animSpeed = 3 });
        g.ApplyStageData(sd);
        Assert.Single(g.tiles);
        // Checks both directions: the known and the empty action must not produce the warning. The
        // quotes around the action tie the line to this exact name.
        Assert.Equal(warned, Log.Recent.Any(l => l.StartsWith("warn: [STAGE]", StringComparison.Ordinal) && l.Contains("'" + action + "' runs no script")));
    }

    [Fact]
    public void Every_enemy_kind_of_the_set_up_table_meets_the_hero_on_some_story_stage()
    {
        var met = new HashSet<int>();
        foreach (int id in StoryStages)
            foreach (var sp in Load(id).spawners)
                met.Add(Game.DefNameToId(sp.enemyType));
        // Range takes a count, not an end, so the + 1 is what brings LAST_ENEMY in: kinds 10 to 12
        // would be a count of 3.
        var missing = Enumerable.Range(FIRST_ENEMY, LAST_ENEMY - FIRST_ENEMY + 1).Where(k => !met.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "never met on a story stage: " + string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(AllStages))]
    public void A_played_stretch_of_the_stage_logs_no_warning(int id)
    {
        using var content = new RealContentRun();
        // Seeding with the stage id gives each stage the same random sequence on every run, so a
        // warning can be reproduced. The generator is shared by the whole game, so the finally
        // block puts an unseeded one back even when the assertion throws.
        Game.random = new Random(id);
        try
        {
            var host = content.Host(autoPlay: true);
            var g = host.Boot();
            g.charLevel[1] = 10;
            Log.ClearRecent();
            g.StartInStage(id, 1, 1);
            // Stops as soon as the auto player's run is decided, or at the limit of 3000. Winning
            // is not required; only the log is judged.
            host.Until(() => AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing, 3000);
            var warnings = Log.Recent.Where(l => l.StartsWith("warn:", StringComparison.Ordinal) || l.StartsWith("error:", StringComparison.Ordinal)).ToList();
            Assert.True(warnings.Count == 0, "stage " + id + ":\n" + string.Join("\n", warnings));
        }
        finally
        {
            Game.random = new Random();
        }
    }
}
