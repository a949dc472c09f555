// A booted headless game on the authored item file in a fresh data directory that a second boot can reuse; items of
// its own may be added for a test and are gone for the next one.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

public sealed class ProgressionGame : IDisposable
{
    public readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-progress-" + Guid.NewGuid().ToString("N"));
    public HeadlessHost host = null!;
    public Game game = null!;

    public ProgressionGame()
    {
        ResetContent();
        Boot();
    }

    /// <summary>A new process on the same data directory.</summary>
    public Game Boot()
    {
        host = new HeadlessHost(dataDir, new ContentFolder(AuthoredContent()));
        game = host.Boot();
        return game;
    }

    /// <summary>An item of this test's own, beside the item file's.</summary>
    public static ItemData AddItem(string name, int type, int attack = 0, int defense = 0, int speed = 0, int luck = 0,
        int element1 = 0, int poolID = 0)
    {
        var item = new ItemData
        {
            name = name, type = type, attack = attack, defense = defense, speed = speed, luck = luck,
            element1 = element1, poolID = poolID,
        };
        StageDB.Items[name] = item;
        return item;
    }

    /// <summary>The repository's content/ folder: the rules need only its data files, not the built pictures.</summary>
    static string AuthoredContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "Data", "items.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("content/ not found above " + AppContext.BaseDirectory);
    }

    public string SavePath => Path.Combine(dataDir, SaveSystem.FileName);

    // the next boot reads the real files again, whatever a test added or another test left behind
    static void ResetContent()
    {
        StageDB.Items.Clear();
        StageDB.Stages.Clear();
    }

    public void Dispose()
    {
        ResetContent();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}

/// <summary>A random source that answers what the test says and remembers the bound it was asked for.</summary>
public sealed class ScriptedRandom : Random
{
    public int answer;
    public int lastBound = -1;

    public override int Next(int maxValue)
    {
        lastBound = maxValue;
        return answer;
    }
}
