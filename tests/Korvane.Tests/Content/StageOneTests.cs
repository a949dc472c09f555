// The first stage as built from the real content: every picture it names is packed, its waves sit before their
// blockers and the boss comes last.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Content;

public class StageOneTests
{
    [Fact]
    public void Stage_one_builds_from_the_built_content_with_every_picture_found()
    {
        using var run = new RealContentRun();
        var host = run.Host();
        var g = host.Boot();
        g.StartInStage(1, 1, 1);
        host.Run(1);
        // until the hero's own set-up is in, a stand-in keeps the stage from being lost after 60 ticks
        if (g.player == null)
        {
            g.player = g.SpawnChar("char1walk0.png", "char1", Defines.STAND, 300f, 300f, 0f, 1f, "me");
            g.player.hp = g.player.maxHP = 100f;
        }
        host.Run(899);
        Assert.Empty(Game.missingSpriteWarnings);
        Assert.True(g.tiles.Count >= 40);
        Assert.Contains(g.tiles, t => t.action == Defines.ANIMTILE);
        Assert.Equal(4, g.objectMap.Values.Count(o => o.charID == Defines.BG1_BARREL2));
        Assert.True(g.everSpawnedEnemy);
    }

    [Fact]
    public void Its_waves_come_before_their_blockers_and_the_boss_last()
    {
        var content = new ContentFolder(FindContent());
        var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "korvane-s1-" + Guid.NewGuid().ToString("N")), content);
        StageDB.Stages.Clear();
        var g = host.Boot();
        var s = StageDB.GetStage(1);
        var boss = s.spawners[^1];
        Assert.Equal(("BOSSBROCK", true), (boss.enemyType, boss.isBoss));
        Assert.Single(s.spawners, sp => sp.isBoss);
        var blockers = s.blockerX;
        Assert.Equal(blockers.OrderBy(b => b), blockers);
        // every stretch between two blockers has enemies, and the camera can reach the boss spawner
        int from = 0;
        foreach (int b in blockers.Append((int)s.borderRight))
        {
            Assert.Contains(s.spawners, sp => sp.x > from && sp.x <= b);
            from = b;
        }
        Assert.True(s.borderRight - 1100 >= boss.x - boss.spawnOffset);
        Assert.All(s.spawners, sp => Assert.NotEqual(0, Game.DefNameToId(sp.enemyType)));
        StageDB.Stages.Clear();
    }

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "content", "Data", "stage1.json"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/ not found");
    }
}
