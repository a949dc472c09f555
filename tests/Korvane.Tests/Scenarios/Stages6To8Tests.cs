// The three bosses on their stages: the killing blow ends the stage through the boss bar and takes the company
// (Death's copies, Vindictus's body) with it, and the automated first hero clears stage 6 on Normal.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Scenarios;

public class Stages6To8Tests
{
    [Theory]
    [InlineData(Defines.BOSSDEATH, "bossdeath", Defines.DEATHDEATH)]
    [InlineData(Defines.BOSSOWL, "bossowl", Defines.OWLDEATH)]
    [InlineData(Defines.BOSSVINDICTUSHEAD, "bossvindictushead", Defines.VINDICTUSHEADDEATH)]
    public void The_killing_blow_ends_the_stage_and_its_company_dies_too(int kind, string skin, int dieState)
    {
        using var w = Stage(out var g, 8);
        var hero = w.Hero(500f);
        w.Tick(3);
        var boss = Boss(w, kind, skin, 600f, Defines.AIIDLE);
        var body = Boss(w, Defines.BOSSVINDICTUS, "bossvindictus", 900f, Defines.AIIDLE, boss: false, id: "body");
        g.UpdateBossBar();
        Assert.Equal(2f, g.bossBar2Scale);   // only the boss counts on the bar
        Assert.True(body.hp > boss.hp);
        boss.hp = 1f;
        boss.invFrame = 0;
        Strike(g, hero, boss, 5f);
        Assert.Equal(g.frameCount, g.stageClearFrame);
        Assert.Equal(dieState, boss.state);
        Assert.Equal(0f, body.hp);
        Assert.Equal(Defines.FALL, body.state);
    }

    [Fact]
    public void A_split_Death_ends_the_stage_with_its_copies()
    {
        using var w = Stage(out var g, 6);
        var hero = w.Hero(400f);
        w.Tick(3);
        var d = Boss(w, Defines.BOSSDEATH, "bossdeath", 600f, Defines.DEATHMULTIPLY, Defines.AIWALKCIRCLE);
        w.Tick(2);
        var copies = g.objectMap.Values.Where(o => o.phaseID == -999).ToList();
        Assert.Equal(2, copies.Count);
        g.UpdateBossBar();
        d.hp = 1f;
        d.invFrame = 0;
        Strike(g, hero, d, 5f);
        Assert.Equal(g.frameCount, g.stageClearFrame);
        Assert.All(copies, c => Assert.Equal((0f, Defines.FALL), (c.hp, c.state)));
        Assert.True(w.host.Until(() => copies.All(c => g.GetObj(c.objectID) == null), 400));
    }

    // each hero at the level the campaign brings it there with
    [Theory]
    [InlineData(6, Defines.BOSSDEATH, 5)]
    [InlineData(7, Defines.BOSSOWL, 5)]
    public void The_automated_first_hero_clears_the_stage_on_Normal_by_beating_its_boss(int stage, int boss, int level) =>
        BossStageRun.AssertClears(stage, boss, 2, heroLevel: level,
            checkCleared: run => Assert.Equal(Defines.ST_WORLDMAP, run.game.currentState));
}
