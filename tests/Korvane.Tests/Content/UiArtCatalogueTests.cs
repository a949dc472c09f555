using System.Text.Json;

namespace Korvane.Tests.Content;

/// <summary>The interface art the game asks for is in the built atlas, at sizes that fit where it is shown.</summary>
public class UiArtCatalogueTests
{
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Korvane.slnx"))) return dir.FullName;
        throw new InvalidOperationException("repository root (Korvane.slnx) not found above " + AppContext.BaseDirectory);
    }

    static readonly Lazy<Dictionary<string, double[]>> manifest = new(() =>
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Content", "Data", "atlas_manifest.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var sprites = new Dictionary<string, double[]>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.GetProperty("sprites").EnumerateObject())
            sprites[p.Name] = p.Value.EnumerateArray().Select(v => v.GetDouble()).ToArray();
        return sprites;
    });

    static double[] Entry(string name)
    {
        Assert.True(manifest.Value.TryGetValue(name, out var e), $"'{name}' is not in the atlas manifest");
        return e!;
    }

    [Fact]
    public void Every_catalogued_interface_sprite_is_in_the_atlas()
    {
        var names = File.ReadAllLines(Path.Combine(RepoRoot(), "tools", "Korvane.ContentBuild", "Art", "Catalogue", "ui.txt"))
            .Select(l => l.Trim()).Where(l => l.Length > 0).ToList();
        Assert.True(names.Count > 500, "the catalogue lost most of its names");
        var missing = names.Where(n => !manifest.Value.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, "missing from the atlas: " + string.Join(", ", missing));
        Assert.All(names, n => Assert.True(manifest.Value[n][3] > 0 && manifest.Value[n][4] > 0, n));
    }

    [Fact]
    public void Every_item_has_its_icon_and_every_weapon_armour_and_ring_its_picture()
    {
        // Pets' own pictures belong to the pet art; their icons are the interface's.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoRoot(), "content", "Data", "items.json")));
        foreach (var item in doc.RootElement.EnumerateArray())
        {
            string Name(string key) => item.GetProperty(key).GetString()!.Replace(".png", "");
            int type = (int)item.GetProperty("type").GetDouble();
            Entry(Name("iconURL"));
            if (type >= 800100) continue;
            string url = Name("url");
            var m = System.Text.RegularExpressions.Regex.Match(url, @"^(item_weapon_(\d+))_0$");
            if (type <= 8 && m.Success && int.Parse(m.Groups[2].Value) is >= 19 and <= 33)
            {
                // A frame-run weapon needs its second frame to animate, and is shown at twice its sprite scale.
                for (int f = 0; f < 3; f++) Assert.Equal(2, Entry(m.Groups[1].Value + "_" + f)[5]);
            }
            else Assert.Equal(1, Entry(url)[5]);
        }
    }

    [Theory]
    [InlineData("titlebg", 1.34)]      // placed top-left at (0, 740) with these scales
    [InlineData("charselectbg", 2)]
    [InlineData("settingsbg", 2)]
    [InlineData("help", 1.33)]
    [InlineData("worldmap", 2)]
    [InlineData("gallerybg", 2)]
    [InlineData("uibg", 2)]
    [InlineData("maskblack", 5)]       // the message box's mask at scale 5 hides the whole screen
    public void Backdrops_cover_the_design_space_at_their_scale(string name, double scale)
    {
        var e = Entry(name);
        Assert.True(e[3] * scale >= 1100 && e[4] * scale >= 740, $"{name} {e[3]}x{e[4]} at {scale} leaves gaps");
    }

    [Fact]
    public void The_charge_overlays_match_their_buttons_and_the_bar_fills_their_frames()
    {
        // Overlay scales are chosen so that the 20 charge pictures cover combo (x1.2) and magic (x1.2) exactly.
        Assert.Equal(Entry("uichar1buttonicon")[3] * 1.2, Entry("btncharge_0")[3] * 2.4176471, 0);
        Assert.Equal(Entry("btnmagic")[3] * 1.2, Entry("btncharge_19")[3] * 2.5235295, 0);
        // Fills are laid over their frames at the same place and scale.
        Assert.Equal(Entry("uibossbar1")[3], Entry("uibossbar2")[3]);
        Assert.Equal(Entry("uixpbar1")[3], Entry("uixpbar2")[3]);
        Assert.Equal(Entry("uixpbar3")[3] - 6, Entry("uixpbar4")[3]);
    }
}
