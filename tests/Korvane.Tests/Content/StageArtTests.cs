// Every picture a stage file names is in the built atlas: scenery tiles, props and the spawners' first frames.
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Korvane.Tests.Content;

/// <summary>
/// The stage files are searched as plain text, so a picture name is found at whatever depth it sits
/// in the JSON.
/// </summary>
public class StageArtTests
{
    /// <summary>
    /// Yields one test case per stage file, carrying the bare file name so that a failure names the
    /// stage.
    /// </summary>
    public static IEnumerable<object[]> StageFiles() =>
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Content", "Data"), "stage*.json")
            .Select(f => new object[] { Path.GetFileName(f) });

    [Theory]
    [MemberData(nameof(StageFiles))]
    public void Every_picture_a_stage_names_is_drawn(string file)
    {
        var dataDir = Path.Combine(AppContext.BaseDirectory, "Content", "Data");
        using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "atlas_manifest.json")));
        var sprites = manifest.RootElement.GetProperty("sprites");
        var text = File.ReadAllText(Path.Combine(dataDir, file));
        // Matches a quoted name of letters, digits and underscores and drops the extension,
        // because manifest keys have none: "tile_1.png" is looked up as tile_1. Distinct reports a
        // repeated picture once.
        var missing = Regex.Matches(text, "\"([A-Za-z0-9_]+)\\.png\"").Select(m => m.Groups[1].Value)
            .Distinct().Where(n => !sprites.TryGetProperty(n, out _)).ToList();
        Assert.True(missing.Count == 0, file + " names pictures the atlas lacks: " + string.Join(", ", missing));
    }
}
