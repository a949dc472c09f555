// The objects a critical leaves behind, run tick by tick: poison skulls, dizzy sparkles and the lightning heal's flash.
namespace Korvane.Tests.Actors;

public class HitElementTests
{
    /// <summary>
    /// Lands a sure critical with the poison element and returns the skulls it leaves, sorted by
    /// angle so that the first is the one starting at angle 0. The poison's strength comes from the
    /// hero's baseDamage, so it is set before the strike.
    /// </summary>
    static List<Obj> Poison(CombatGame c, Obj hero, Obj victim, float baseDamage)
    {
        hero.criticalChance = 100;
        hero.elementID = Defines.EL_POISON;
        hero.baseDamage = baseDamage;
        victim.fallPoint = 10;
        victim.stunPercent = 0;
        c.Strike(hero, victim, 0f);
        return c.g.objectMap.Values.Where(o => o.state == Defines.FXSKULL).OrderBy(o => o.angle).ToList();
    }

    [Theory]
    [InlineData(40f, 4f)]   // a tenth of the poisoner's base damage
    [InlineData(5f, 1f)]    // but at least 1
    public void Poison_ticks_22_times_from_the_61st_tick_through_one_of_its_three_skulls(float baseDamage, float perTick)
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        var skulls = Poison(c, hero, e, baseDamage);
        Assert.Equal(3, skulls.Count);
        // Read after the strike, so that the blow itself does not count towards the poison's
        // total.
        float hp = e.hp;
        var ticks = new List<int>();
        for (int t = 1; t <= 701; t++)
        {
            float before = e.hp;
            // The skulls are driven by hand with a chosen tick number, without running the game
            // loop. All three are called on each tick, so a loss of just one perTick shows that a
            // single skull deals the damage.
            foreach (var s in skulls) g.DoFxSkull(s, t);
            if (e.hp < before)
            {
                ticks.Add(t);
                Assert.Equal(before - perTick, e.hp);
            }
            if (t <= 700) Assert.All(skulls, s => Assert.NotNull(g.GetObj(s.objectID)));
        }
        // The last of the 22 falls on 61 + 30 * 21 = 691, ten ticks before the skulls go; at 4 a
        // tick the victim loses 88 in all.
        Assert.Equal(Enumerable.Range(0, 22).Select(k => 61 + 30 * k), ticks);
        Assert.Equal(hp - 22 * perTick, e.hp);
        Assert.All(skulls, s => Assert.Null(g.GetObj(s.objectID)));  // gone from tick 701
    }

    [Fact]
    public void Skulls_circle_their_victim_and_poison_that_kills_ends_in_the_die_state()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        var skulls = Poison(c, hero, e, 40f);
        g.DoFxSkull(skulls[0], 11);
        // The angle grows by one radian every 11 ticks from the first skull's 0, so at tick 11 the
        // skull is about 42.1 along and 18.9 deep from its victim.
        float a = 0f + 11f / 11f;
        Assert.Equal(e.x + 50f * MathF.Sin(a), skulls[0].x, 3);
        Assert.Equal(e.y + 35f * MathF.Cos(a), skulls[0].y, 3);
        Assert.Equal(0.8f + 0.2f * MathF.Cos(a), skulls[0].spriteScaleX, 5);
        // Less than the 4 a poison tick takes, so health must stop at 0 and not go to -1.
        e.hp = 3f;
        g.DoFxSkull(skulls[0], 61);
        Assert.Equal((0f, true, Defines.FALL), (e.hp, e.isKilled, e.state));
        g.DoFxSkull(skulls[1], 62);
        Assert.Null(g.GetObj(skulls[1].objectID));  // the victim is dead: its skulls go
    }

    [Fact]
    public void A_killed_boss_rising_again_is_not_poisoned_to_death_on_its_way_up()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        var skulls = Poison(c, hero, e, 40f);
        // killed, it holds a sliver of health while it stands up again
        e.isKilled = true;
        // Health above 0 would pass a test on hp alone; isKilled is what must stop the poison,
        // even on tick 61, when the first damage is due.
        e.hp = 0.1f;
        g.DoFxSkull(skulls[0], 61);
        Assert.Equal(0.1f, e.hp);
        Assert.Null(g.GetObj(skulls[0].objectID));
    }

    [Fact]
    public void Sparkles_circle_a_fallen_or_dizzy_victim_and_go_when_it_is_up()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        hero.criticalChance = 100;
        hero.elementID = Defines.EL_DIZZY;
        e.fallPoint = 10;
        c.Strike(hero, e, 1f);
        Assert.Equal(Defines.FALL, e.state);
        var sparkle = g.objectMap.Values.First(o => o.state == Defines.FXDIZZY);
        g.DoFxDizzy(sparkle, 22);
        // Sparkles turn at the same rate as the skulls, 22 / 11 = 2 radians, added to the
        // sparkle's own starting angle because First may return any of them.
        float a = sparkle.angle + 2f;
        Assert.Equal((e.x + 50f * MathF.Sin(a), 0.6f + 0.2f * MathF.Cos(a)), (sparkle.x, sparkle.spriteScaleY));
        g.SetObjState(e, Defines.DIZZY);
        g.DoFxDizzy(sparkle, 23);
        Assert.NotNull(g.GetObj(sparkle.objectID));
        // FALL and DIZZY both kept the sparkle; any other state, here DUMMY, removes it on its
        // next call.
        g.SetObjState(e, Defines.DUMMY);
        g.DoFxDizzy(sparkle, 24);
        Assert.Null(g.GetObj(sparkle.objectID));
    }

    [Fact]
    public void The_heal_flash_follows_the_hero_flickers_and_fades_out_after_20_ticks()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f, 150f);
        var flash = g.SpawnObj("fxlightning2.png", 0f, 0f, 0f, Defines.FXLIGHTNING2, "flash");
        // Spawned at the origin, the flash is moved to the hero by its first call. Its width
        // varies from call to call, so only a range and the sign can be checked.
        g.DoFxLightning2(flash, 1);
        Assert.Equal((0.5f, 0f, 2f, 300f, 150f), (flash.anchorX, flash.anchorY, flash.spriteScaleY, flash.x, flash.y));
        Assert.InRange(flash.spriteScaleX, 0.2f, 1f);
        g.DoFxLightning2(flash, 2);
        Assert.InRange(flash.spriteScaleX, -1f, -0.2f);  // mirrored on every other pair of ticks
        for (int t = 3; t <= 43; t++) g.DoFxLightning2(flash, t);
        Assert.NotNull(g.GetObj("flash"));
        // Shrinking starts on tick 21, so tick 43 is the 23rd step and the height is about 0.615.
        Assert.Equal(2f * MathF.Pow(0.95f, 23), flash.spriteScaleY, 4);
        // 24 fading steps leave 15/255, the 25th takes it below
        g.DoFxLightning2(flash, 44);
        g.DoFxLightning2(flash, 45);
        Assert.Null(g.GetObj("flash"));
    }
}
