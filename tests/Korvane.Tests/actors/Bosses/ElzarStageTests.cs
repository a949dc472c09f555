// Elzar on its stage: the boss bar and the clear count Elzar alone, never its brood; its death sinks it and sheds its
// coins; a stage cleared leaves no baby or blob behind; blows never knock it down; and the automated player clears
// stage 4 with the first hero on Normal.
using static Korvane.Tests.Fixtures.BossFixture;
using static Korvane.Tests.Fixtures.ElzarFixture;

namespace Korvane.Tests.Actors.Bosses;

public class ElzarStageTests
{
    [Fact]
    public void The_bar_and_the_clear_count_Elzar_alone_and_the_clear_leaves_nothing_of_the_fight_behind()
    {
        using var w = Stage(out var g);
        var hero = SafeHero(w, 300f);
        var b = SpawnElzar(w, 600f, Defines.ELZARSPAWNBABIES, y: 250f);
        g.UpdateBossBar();
        TicksIn(w, b, Defines.ELZARSPAWNBABIES, 300);
        g.SetObjState(b, Defines.ELZARSPRAY);
        TicksIn(w, b, Defines.ELZARSPRAY, 43);   // the first volley is out
        var babies = g.objectMap.Values.Where(o => o.charID == Defines.BOSSELZARBABY).ToList();
        Assert.Equal(11, babies.Count);
        Assert.NotEmpty(InState(g, Defines.AIBULLET));
        // the brood adds nothing to the bar, and killing all of it ends nothing
        Assert.Equal(b.maxHP, g.GetBossMaxHP());
        Assert.Equal(2f, g.bossBar2Scale);
        foreach (var baby in babies)
        {
            baby.invFrame = 0;
            Strike(g, hero, baby, 100f);
        }
        Assert.All(babies, o => Assert.Equal(Defines.ELZARBABYDEATH, o.state));
        Assert.Equal(0, g.stageClearFrame);
        Assert.Equal(2f, g.bossBar2Scale);
        // a fresh brood, then the killing blow on Elzar
        g.SetObjState(b, Defines.ELZARSPAWNBABIES);
        TicksIn(w, b, Defines.ELZARSPAWNBABIES, 70);
        var second = g.objectMap.Values.Where(o => o.charID == Defines.BOSSELZARBABY && o.hp > 0f).ToList();
        Assert.NotEmpty(second);
        b.hp = 1f;
        b.invFrame = 0;
        Strike(g, hero, b, 5f);
        Assert.Equal(g.frameCount, g.stageClearFrame);
        Assert.Equal(Defines.ELZARDEATH, b.state);
        Assert.All(second, o => Assert.Equal((Defines.ELZARBABYDEATH, 0f), (o.state, o.hp)));
        w.Tick(150);
        Assert.DoesNotContain(g.objectMap.Values, o => o.charID == Defines.BOSSELZARBABY || o.state == Defines.AIBULLET);
        Assert.Same(b, g.objectMap["boss"]);   // the boss's body stays, out of sight
        Assert.False(b.sprite!.enabled);
    }

    [Fact]
    public void Its_death_shudders_and_sinks_in_dust_then_the_boss_sheds_its_coins_out_of_sight()
    {
        using var w = Stage(out var g);
        var hero = SafeHero(w, 300f);
        var b = SpawnElzar(w, 600f, Defines.ELZARWALK, y: 250f);
        b.coinDie = 200;
        b.hp = 1f;
        Strike(g, hero, b, 5f);
        Assert.Equal(Defines.ELZARDEATH, b.state);
        var pictures = new Dictionary<int, string>();
        var puffIds = new HashSet<string>();
        int puffs = 0;
        for (int t = 1; t <= 120; t++)
        {
            w.Tick();
            pictures[t] = Shows(b);
            foreach (var puff in InState(g, Defines.FXSMOKE))
                if (puffIds.Add(puff.objectID)) puffs = t;
            Assert.Equal((0.5f, 0.3f), (b.anchorX, b.anchorY));
            Assert.True(b.invFrame > g.frameCount);
            Assert.False(b.imgShadow!.enabled);
            Assert.Equal(t < 41, b.sprite!.enabled);
            if (t == 2) Assert.Equal(-2f, b.z, 3);   // +5 − 1, then −5 − 1
        }
        Assert.Equal(49, puffs);
        Assert.Equal(new[] { 0, 0, 1, 2, 3, 4, 4 }.Select(n => "bosselzardie" + n + ".png"),
            new[] { 1, 14, 15, 30, 45, 60, 119 }.Select(t => pictures[t]));
        Assert.True(b.coinDie < 200, "coins shed");
    }

    [Fact]
    public void An_Elzar_that_is_not_the_stages_boss_is_gone_at_tick_100()
    {
        using var w = Stage(out var g);
        var hero = SafeHero(w, 300f);
        var b = SpawnElzar(w, 600f, Defines.ELZARWALK, y: 250f, boss: false);
        b.hp = 1f;
        Strike(g, hero, b, 5f);
        w.Tick(99);
        Assert.True(g.objectMap.ContainsKey("boss"));
        w.Tick();
        Assert.False(g.objectMap.ContainsKey("boss"));
    }

    [Fact]
    public void A_blow_never_staggers_it_and_one_that_would_floor_anyone_else_puts_it_back_in_its_walk()
    {
        using var w = Stage(out var g);
        var hero = SafeHero(w, 300f);
        var b = SpawnElzar(w, 600f, Defines.ELZARATTACK, y: 250f);
        w.Tick(5);
        float hp = b.hp;
        for (int i = 0; i < 10; i++)
        {
            b.invFrame = 0;
            Strike(g, hero, b, 1f);
        }
        Assert.Equal(Defines.ELZARATTACK, b.state);   // it bites on through any number of blows
        Assert.Equal(hp - 10f, b.hp, 3);
        b.invFrame = 0;
        Strike(g, hero, b, 1f, fallDamage: 10_000_000);
        Assert.Equal(Defines.ELZARWALK, b.state);
        Assert.Equal(0f, b.z);
        Assert.Equal(b.maxFallPoint, b.fallPoint);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_automated_first_hero_clears_stage_4_on_Normal_by_beating_Elzar(int seed) =>
        // three fixed fights, each of which must clear
        BossStageRun.AssertClears(4, Defines.BOSSELZAR, seed, run =>
        {
            // a real fight through its moves, the stage unlocked, the whole clear timeline
            Assert.Subset(run.bossStates, new HashSet<int> { Defines.ELZARINTRO, Defines.ELZARWALK, Defines.ELZARBURROW,
                Defines.ELZARSPRAY, Defines.ELZARDEATH });
            Assert.Contains(Defines.BOSSELZARBABY, run.kindsSeen);   // its brood came out
            Assert.Equal(Defines.ST_WORLDMAP, run.game.currentState);
            Assert.Equal(5, run.game.unlockedStageID[1, 1]);
            Assert.True(run.ticks - run.clearTick >= 571, "the clear timeline ran to its end");
        });
}
