// Every character, boss, pet, projectile, hazard and stage picture the game can ask for must be packed into
// the atlas: the catalogues list those names, the built manifest must hold each with a usable rectangle.
using System.Text.Json;

namespace Korvane.Tests.Content;

public class CharacterArtCatalogueTests
{
    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Korvane.slnx"))) dir = dir.Parent;
        Assert.True(dir != null, "Korvane.slnx not found above " + AppContext.BaseDirectory);
        return dir!.FullName;
    }

    static List<string> Catalogue(string file)
    {
        var path = Path.Combine(RepoRoot(), "tools", "Korvane.ContentBuild", "Art", "Catalogue", file);
        var names = new List<string>();
        foreach (var line in File.ReadAllLines(path))
            if (line.Trim().Length > 0) names.Add(line.Trim());
        return names;
    }

    /// <summary>The manifest's sprite entries: name to [page, x, y, w, h, ppu].</summary>
    static Dictionary<string, double[]> ManifestSprites(out int pageCount)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Content", "Data", "atlas_manifest.json");
        Assert.True(File.Exists(path), "the content build wrote no atlas manifest at " + path);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        pageCount = doc.RootElement.GetProperty("pages").GetArrayLength();
        var sprites = new Dictionary<string, double[]>(StringComparer.Ordinal);
        foreach (var entry in doc.RootElement.GetProperty("sprites").EnumerateObject())
        {
            var values = new List<double>();
            foreach (var v in entry.Value.EnumerateArray()) values.Add(v.GetDouble());
            sprites[entry.Name] = values.ToArray();
        }
        return sprites;
    }

    [Theory]
    [InlineData("characters.txt")]
    [InlineData("stages.txt")]
    public void Every_catalogued_sprite_is_packed_with_a_usable_rectangle(string file)
    {
        var names = Catalogue(file);
        Assert.NotEmpty(names);
        var sprites = ManifestSprites(out int pages);
        var missing = new List<string>();
        var broken = new List<string>();
        foreach (var name in names)
        {
            if (!sprites.TryGetValue(name, out var e)) { missing.Add(name); continue; }
            // A short entry is skipped by the game; a rectangle off its page or without size shows nothing.
            if (e.Length < 6 || e[0] < 0 || e[0] >= pages || e[3] <= 0 || e[4] <= 0 || e[5] <= 0) broken.Add(name);
        }
        Assert.True(missing.Count == 0, $"{missing.Count} of {names.Count} names in {file} are not in the atlas, e.g. " + string.Join(", ", missing.Take(20)));
        Assert.True(broken.Count == 0, $"{broken.Count} entries of {file} have no usable rectangle, e.g. " + string.Join(", ", broken.Take(20)));
    }

    [Theory]
    [InlineData("characters.txt")]
    [InlineData("stages.txt")]
    public void Catalogue_names_are_unique_and_in_the_games_form(string file)
    {
        var names = Catalogue(file);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            Assert.True(seen.Add(name), $"{name} is listed twice in {file}");
            // Sprite names are looked up lower case and without ".png".
            Assert.True(name == name.ToLowerInvariant() && !name.EndsWith(".png", StringComparison.Ordinal), $"{name} in {file} is not a sprite name");
        }
    }
}
