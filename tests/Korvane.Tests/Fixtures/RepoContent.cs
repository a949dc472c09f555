// The repository's authored content, found by walking up from the test binaries to the solution file,
// and the string table read with the game's own JSON reader.
namespace Korvane.Tests.Fixtures;

static class RepoContent
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Korvane.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("Korvane.slnx not found above " + AppContext.BaseDirectory);
        }
    }

    public static string At(params string[] parts) => Path.Combine(new[] { Root, "content" }.Concat(parts).ToArray());

    public static string TableText => File.ReadAllText(At("Localization", "strings.json"));

    /// <summary>Every member of the table in document order, with its raw array.</summary>
    public static List<(string key, List<object?> texts)> Table()
    {
        var doc = Assert.IsType<Dictionary<string, object?>>(SimpleJson.Parse(TableText));
        var rows = new List<(string, List<object?>)>();
        foreach (var (key, value) in doc) rows.Add((key, Assert.IsType<List<object?>>(value)));
        return rows;
    }
}
