using static Korvane.Tests.Actors.SwordTests;

namespace Korvane.Tests.Actors;

public class Char1SkillTests
{
    static int Count(Game g, int state) => g.objectMap.Values.Count(o => o.state == state);

    // level -> the ticks with a box (the tall ones come earlier from level 9, and one more from level 6)
    [Theory]
    [InlineData(1, new[] { 2, 6, 14, 18 })]
    [InlineData(6, new[] { 2, 6, 14, 16, 18 })]
    [InlineData(9, new[] { 2, 4, 6, 14, 16, 18 })]
    public void The_special_dashes_leaps_and_strikes_on_its_ticks(int level, int[] boxTicks)
    {
        using var h = new HeroGame();
        var hero = h.Enter(1, "wooden_sword", level);
        var g = h.game;
        int start = g.frameCount;
        var log = Play(h, hero, Defines.CHAR1SPECIAL);
        Assert.Equal(boxTicks, log.Where(s => s.boxes.Count > 0).Select(s => s.n));
        // only the landing blow knocks down
        Assert.Equal(log.Where(s => s.boxes.Count > 0).Select(s => s.n == 18 ? 100 : 0), log.Where(s => s.boxes.Count > 0).Select(s => s.fallDamage));
        Assert.All(log.Where(s => s.boxes.Count > 0), s => Assert.Equal(s.n <= 2 ? 0.8f * hero.baseDamage : 0.4f * hero.baseDamage, s.damage, 4));
        var tall = log.Single(s => s.n == 6).boxes.Single();
        var low = log.Single(s => s.n == 2).boxes.Single();
        Assert.Equal((36f, 40f, 218f, 80f, 200f), (tall.x, tall.z, tall.rangeX, tall.rangeY, tall.rangeZ));   // 1.3 × 1.4 = 1.82
        Assert.Equal(72f, low.rangeX);
        Assert.Equal(33, log[^1].n);                  // up on ticks 15 to 17, down again once below the floor
        Assert.Equal(start + 20, hero.invFrame);      // the first 20 ticks could not be hit
        Assert.Equal(Defines.STANDPLAYER, hero.state);
        Assert.Equal("char1attack5", log[^2].picture);
    }

    [Fact]
    public void The_special_draws_an_arc_of_fire_and_turns_to_lightning_from_level_13()
    {
        using var h = new HeroGame();
        var hero = h.Enter(1, "wooden_sword", 13);
        var g = h.game;
        g.SetObjState(hero, Defines.CHAR1SPECIAL);
        h.Tick();
        Assert.Equal(2, g.objectMap.Values.Count(o => o.charID == Defines.FXSMOKE));
        Assert.Equal(((short)Defines.EL_LIGHTNING, (short)100), (hero.elementID, hero.criticalChance));
        h.Tick(20);
        Assert.True(hero.z > 100f);                   // in the air at the top of the leap
        Assert.Equal(42, g.objectMap.Values.Count(o => o.charID == Defines.FXSMOKE));
    }

    // level -> spirits, what the freeze makes, the tick after the last (E + 21), boxes in all, a box on that last tick
    [Theory]
    [InlineData(1, Defines.CHAR1MAGIC1, 0, 121, 10, true)]
    [InlineData(8, 0, Defines.CHAR1SNOWMAN, 121, 7, true)]
    [InlineData(11, 0, Defines.CHAR1ROCKMAN, 121, 7, true)]
    [InlineData(17, 0, Defines.CHAR1ROCKMAN, 171, 10, false)]   // between 17 and 20 there is no last box
    [InlineData(21, Defines.CHAR1MAGIC4, 0, 171, 15, true)]
    public void The_magic_hits_the_whole_screen_and_freezes_by_level(int level, int spirit, int frozen, int endAt, int boxes, bool lastBox)
    {
        using var h = new HeroGame();
        var hero = h.Enter(1, "wooden_sword", level);
        var g = h.game;
        var enemy = h.w.Enemy("e1", 700f);
        enemy.hp = 1000f;
        var boss = h.w.Enemy("boss", 800f);
        boss.isBoss = true;
        var log = new List<Step>();
        g.SetObjState(hero, Defines.CHAR1MAGIC);
        int spirits = 0, frozenAt = 0;
        for (int n = 1; n <= 300 && hero.state == Defines.CHAR1MAGIC; n++)
        {
            h.Tick();
            log.Add(new Step(n, hero.state, h.Picture(hero), h.BoxesMadeNow(hero), hero.damage, hero.fallDamage));
            if (n == 30) spirits = spirit == 0 ? 0 : Count(g, spirit);
            if (frozenAt == 0 && frozen != 0 && enemy.state == frozen) frozenAt = n;
        }
        Assert.Equal(endAt, log[^1].n);
        Assert.Equal(spirit == 0 ? 0 : 4, spirits);
        Assert.Equal(frozen == 0 ? 0 : endAt - 21, frozenAt);
        if (frozen == 0) Assert.NotEqual(Defines.CHAR1SNOWMAN, enemy.state);
        Assert.NotEqual(Defines.CHAR1SNOWMAN, boss.state);   // bosses are never frozen
        Assert.NotEqual(Defines.CHAR1ROCKMAN, boss.state);
        var made = log.Where(s => s.boxes.Count > 0).ToList();
        Assert.Equal(boxes, made.Count);
        var box = made[0].boxes.Single();
        Assert.Equal((0f, 80f, (float)g.cameraWidth, (float)g.cameraHeight, 300f), (box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
        // each screen box deals a tenth and never knocks down, except one made as the spell ends: the entry has
        // restored the full damage by the time it is tested
        foreach (var s in made.Where(s => s.n != endAt))
            Assert.Equal((MathF.Round(hero.baseDamage * 0.1f, 4), 0), (MathF.Round(s.damage, 4), s.fallDamage));
        Assert.Equal(lastBox, made[^1].n == endAt);
        if (lastBox) Assert.Equal((hero.baseDamage, 35), (made[^1].damage, made[^1].fallDamage));
        Assert.Equal("char1spell2", log[^2].picture);
    }

    [Fact]
    public void The_magic_makes_the_hero_untouchable_and_from_level_21_poisonous()
    {
        using var h = new HeroGame();
        var hero = h.Enter(1, "wooden_sword", 21);
        var g = h.game;
        g.SetObjState(hero, Defines.CHAR1MAGIC);
        h.Tick(5);
        Assert.Equal(g.frameCount + 10, hero.invFrame);
        Assert.Equal(((short)Defines.EL_POISON, (short)100), (hero.elementID, hero.criticalChance));
        Assert.False(h.Part(hero, 0).sprite!.enabled);
    }

    [Theory]
    [InlineData(Defines.CHAR1SNOWMAN, 250, 300)]
    [InlineData(Defines.CHAR1ROCKMAN, 300, 600)]
    public void A_frozen_enemy_wobbles_in_place_then_breaks_into_pieces(int state, int fallPoint, int lasts)
    {
        using var h = new HeroGame();
        h.Enter();
        var g = h.game;
        var e = h.w.Enemy("e1", 700f);
        e.height = 100f;
        e.scaleX = -1f;
        g.SetObjState(e, state);
        h.Tick();
        Assert.Equal((fallPoint, 0, -0.8f, 0.8f), (e.fallPoint, e.stunPercent, MathF.Round(e.spriteScaleX, 4), MathF.Round(e.spriteScaleY, 4)));
        h.Tick(lasts - 1);
        Assert.Equal(state, e.state);
        Assert.Equal(0, g.objectMap.Values.Count(o => o.charID == Defines.FXDEBRIS));
        h.Tick();
        Assert.Equal(e.defaultState, e.state);
        Assert.Equal(10, g.objectMap.Values.Count(o => o.charID == Defines.FXDEBRIS));
    }

    [Theory]
    [InlineData(Defines.CHAR1MAGIC2, 600f)]
    [InlineData(Defines.CHAR1MAGIC3, 600f)]
    [InlineData(Defines.CHAR1MAGIC3, 10f)]   // dropped low, a rock keeps touching down as it settles
    public void Ice_shards_and_rocks_land_fade_and_go(int state, float z)
    {
        using var h = new HeroGame();
        h.Enter();
        var g = h.game;
        g.SpawnObj("ball.png", 500f, 200f, z, state, "piece");
        int ticks = 0;
        while (g.GetObj("piece") != null && ticks < 200)
        {
            h.Tick();
            ticks++;
        }
        // it fades once 20 ticks have passed since it first landed
        Assert.InRange(ticks, 5, 120);
    }

    [Fact]
    public void A_rock_bounces_back_off_a_ledge()
    {
        using var h = new HeroGame();
        h.Enter();
        var g = h.game;
        g.PaintMap(540, 0, 200, 460, 300);   // a ledge right of the rock, higher than it flies
        var rock = g.SpawnObj("ball.png", 530f, 200f, 100f, Defines.CHAR1MAGIC3, "rock");
        h.Tick();
        rock.x = 535f;
        rock.velX = 8f;
        h.Tick();
        Assert.Equal((535f, -4f), (rock.x, rock.velX));
    }
}
