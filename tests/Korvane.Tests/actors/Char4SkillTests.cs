/*
 * Tests the two skills of hero 4, the spinning charge (CHAR4SPECIAL) and the summoning
 * (CHAR4MAGIC), and the things they set loose. A test enters the hero at a level, sets the state
 * and ticks the game, so tick numbers count from the first tick after that. The last entry of a
 * log is the tick on which the skill ended. The guardian tests spawn CHAR4MAGIC1 directly, without
 * a summoning, and set its level before the first tick. SkillLeftoverTests compares object IDs
 * before and after skills of heroes 3 and 4.
 */
using static Korvane.Tests.Actors.SwordTests;

namespace Korvane.Tests.Actors;

public class Char4SkillTests
{
    // level -> the ticks with a box, the tick it ends, the last untouchable tick, the spin boxes' fall damage, critical
    [Theory]
    [InlineData(1, new[] { 3, 8, 10, 13, 15, 18, 20, 23, 25 }, 26, 12, 40, false)]
    // the box behind made as it ends (t = 33) is tested after the entry restored the hero's values
    [InlineData(5, new[] { 3, 8, 10, 13, 15, 18, 20, 23, 25, 28, 30, 33 }, 33, 15, 30, false)]
    [InlineData(9, new[] { 3, 8, 10, 13, 15, 18, 20, 23, 25, 28, 30, 33, 35, 38 }, 39, 18, 25, true)]
    public void The_spinning_charge_strikes_front_and_back_and_lasts_by_level(int level, int[] boxTicks, int endAt, int lastSafe, int fallDamage, bool critical)
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(4, level);
        var g = t.g;
        float x0 = hero.x;
        var safe = new List<int>();
        var crit = new List<short>();
        g.SetObjState(hero, Defines.CHAR4SPECIAL);
        var log = new List<Step>();
        var boxX = new Dictionary<int, float>();   // boxes are pooled: their offsets are read on the tick they are made
        // The tick on which the state changes is still logged, so log[^1].n is the tick the charge
        // ended; 60 only bounds a charge that would not end.
        for (int n = 1; n <= 60 && hero.state == Defines.CHAR4SPECIAL; n++)
        {
            t.Tick();
            log.Add(new Step(n, hero.state, t.h.Picture(hero), t.h.BoxesMadeNow(hero), hero.damage, hero.fallDamage));
            if (log[^1].boxes.Count > 0) boxX[n] = log[^1].boxes.Single().x;
            // A tick counts as safe when it renewed invFrame to ten frames ahead, so lastSafe is
            // the last renewal and not the moment the protection runs out.
            if (hero.invFrame == g.frameCount + 10) safe.Add(n);
            if (hero.state == Defines.CHAR4SPECIAL) crit.Add(hero.criticalChance);
        }
        var made = log.Where(s => s.boxes.Count > 0).ToList();
        Assert.Equal(boxTicks, made.Select(s => s.n));
        Assert.Equal(endAt, log[^1].n);
        Assert.Equal(Enumerable.Range(1, lastSafe), safe);
        // the wind-up blow never knocks down; the spin's boxes alternate in front and behind
        Assert.Equal((0, 0.4f * hero.baseDamage), (made[0].fallDamage, MathF.Round(made[0].damage, 4)));
        Assert.Equal(Game.TruncInt(hero.scale * 1.33f * 50f), boxX[3]);
        foreach (var s in made.Skip(1))
        {
            // Ticks divisible by 5 strike in front and the others behind: 10, 15 and 20 give +70,
            // while 8, 13 and 18 give -70, scaled by the hero's size and cut to a whole number.
            Assert.Equal(Game.TruncInt(hero.scale * 1.33f * (s.n % 5 == 0 ? 70f : -70f)), boxX[s.n]);
            // Reached by the level 5 row alone, whose box list includes its ending tick 33; the
            // other lists stop one tick short, at 25 of 26 and 38 of 39. That box carries 35 and
            // the full base damage instead of 30 and 0.4 of it.
            if (s.n == endAt) Assert.Equal((35, hero.baseDamage), (s.fallDamage, s.damage));
            else Assert.Equal((fallDamage, MathF.Round(0.4f * hero.baseDamage, 4)), (s.fallDamage, MathF.Round(s.damage, 4)));
        }
        Assert.All(crit, c => Assert.Equal(critical, c == 100));
        Assert.Equal(new[] { "char4spin0", "char4spin0", "char4spin0" }, log.Take(3).Select(s => s.picture));
        Assert.All(log.Skip(3).SkipLast(1), s => Assert.Matches("^char4spin[1-8]$", s.picture));
        // Ticks 4 to endAt move the hero, the ending one included: at level 1 that is 23 moves of
        // 7, or 161.
        Assert.Equal(x0 + 7f * (endAt - 3), hero.x, 3);   // 7 a tick from the fourth
        Assert.Equal(Defines.STANDPLAYER, hero.state);
    }

    [Fact]
    public void A_wall_higher_than_a_step_stops_the_charge_but_not_the_spin()
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(4);
        var g = t.g;
        g.PaintMap((int)hero.x + 30, 0, 400, 460, 40);   // a ledge 40 high just ahead
        float x0 = hero.x;
        var log = Play(t.h, hero, Defines.CHAR4SPECIAL);
        // The ledge changes neither the length nor the blows: 26 ticks and nine boxes are those of
        // the level 1 row in the theory above.
        Assert.Equal(26, log[^1].n);
        Assert.InRange(hero.x, x0, x0 + 30f);
        Assert.Equal(0f, hero.z);
        Assert.Equal(9, log.Count(s => s.boxes.Count > 0));
    }

    [Fact]
    public void The_charge_runs_into_a_hole_and_the_fall_rescue_costs_a_tenth_of_the_hit_points()
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(4, 1);
        var g = t.g;
        hero.scaleX = 1f;
        // Rounds down to the grid of 20 and goes two cells on, so the edge is more than 20 and at
        // most 40 ahead: from x = 100 it is 140. At 7 a tick the charge gets there in at most six
        // moves, well before it ends.
        int edge = ((int)hero.x / 20 + 2) * 20;
        g.PaintMap(edge, 0, 400, 460, -1000);
        float hp = hero.hp;
        g.SetObjState(hero, Defines.CHAR4SPECIAL);
        Assert.True(t.h.w.host.Until(() => hero.hp < hp, 60), "the charge went into the hole");
        Assert.Equal(hp - hero.maxHP / 10f, hero.hp, 3);
        Assert.Equal(g.cameraX + 100f, hero.x);
    }

    [Fact]
    public void From_level_17_the_charge_is_fire_and_lets_a_rabbit_run()
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(4, 17);
        var g = t.g;
        g.SetObjState(hero, Defines.CHAR4SPECIAL);
        // Three ticks, because the charge starts to move on the fourth: hero.x is still the
        // starting place, and the rabbit's place is measured from it.
        t.Tick(3);
        Assert.Equal(((short)Defines.EL_FIRE, (short)100), (hero.elementID, hero.criticalChance));
        var rabbit = t.All(Defines.FXBLOSSOMRABBIT).Single();
        Assert.Equal((hero.x + 20f, 1f, 15, Defines.FXBOOM1, 0.05f), (rabbit.x, rabbit.scaleX, rabbit.fallDamage, (int)rabbit.hurtState, rabbit.stunRatio));
        Assert.Equal((MathF.Round(hero.baseDamage * 0.2f, 4), 1.6f, 1.6f, false), (MathF.Round(rabbit.damage, 4), rabbit.spriteScaleX, rabbit.spriteScaleY, rabbit.isAI));
        Assert.NotNull(rabbit.imgShadow);
    }

    // level -> the guardian's picture
    [Theory]
    [InlineData(1, "char4magic1")]
    [InlineData(8, "char4magic2")]
    [InlineData(11, "char4magic3")]
    [InlineData(21, "char4magic4")]
    public void The_summoning_calls_the_guardian_and_strikes_the_screen_twice(int level, string guardianPicture)
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(4, level);
        var g = t.g;
        var log = Play(t.h, hero, Defines.CHAR4MAGIC);
        Assert.Equal(41, log[^1].n);
        var made = log.Where(s => s.boxes.Count > 0).ToList();
        Assert.Equal(new[] { 32, 40 }, made.Select(s => s.n));   // 2 and 10 ticks after the guardian
        Assert.All(made, s => Assert.Equal((80, MathF.Round(hero.baseDamage * 0.6f, 4)), (s.fallDamage, MathF.Round(s.damage, 4))));
        var box = made[0].boxes.Single();
        Assert.Equal((0f, 80f, (float)g.cameraWidth, (float)g.cameraHeight, 300f), (box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
        // The entry before the last is the skill's final tick, 40; the entry for 41 already
        // belongs to what follows it.
        Assert.Equal("char4spell2", log[^2].picture);
        var guardian = t.All(Defines.CHAR4MAGIC1).Single();
        Assert.Equal((guardianPicture, level, g.cameraX + g.cameraMidX), (t.h.Picture(guardian), guardian.level, guardian.x));
        // The depth is capped: a hero at y = 100 gets a guardian at 230, while from y = 120 on it
        // stays at 250.
        Assert.Equal(MathF.Min(hero.y + 130f, 250f), guardian.y);
        Assert.Equal(-100, guardian.depthOffset);
    }

    [Fact]
    public void The_summoning_keeps_the_hero_untouchable_and_from_level_21_makes_it_dizzying()
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(4, 21);
        var g = t.g;
        g.SetObjState(hero, Defines.CHAR4MAGIC);
        for (int n = 1; n <= 40; n++)
        {
            t.Tick();
            Assert.Equal(g.frameCount + 10, hero.invFrame);
        }
        Assert.Equal(((short)Defines.EL_DIZZY, (short)100), (hero.elementID, hero.criticalChance));
        Assert.Equal(1, t.Count(Defines.CHAR4NUKE));
        t.Tick(30);
        Assert.Equal(0, t.Count(Defines.CHAR4NUKE));   // the flash grows and fades away
    }

    // level, hero's hit points of 200 -> after one heal; the number shown
    [Theory]
    [InlineData(1, 100f, 103f, "3")]       // 1.5 % below level 8
    [InlineData(8, 100f, 104f, "4")]       // 2 % from level 8
    [InlineData(8, 198f, 200f, "4")]       // never above the maximum, but the whole heal shows
    [InlineData(1, 0f, 0f, null)]          // a dead hero is not healed
    public void The_guardian_heals_the_hero_every_30_ticks(int level, float hp, float healed, string? number)
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(4);
        var g = t.g;
        hero.maxHP = 200f;
        hero.hp = hp;
        var guardian = g.SpawnObj("char4magic1.png", 550f, 250f, 0f, Defines.CHAR4MAGIC1, "guardian");
        // Set after spawning but before the first tick, since the guardian's state goes by its
        // level as it runs.
        guardian.level = level;
        // Stopping at 29 pins the heal to the exact tick. The dead hero's row stays at 0 through
        // both checks and is told apart by the missing number.
        t.Tick(29);
        Assert.Equal(hp, hero.hp);
        t.Tick();
        Assert.Equal(healed, hero.hp, 3);
        var shown = g.objectMap.Values.Where(o => o.state == Defines.FXDEDUCT).Select(o => (o.txtName!.msg, o.txtName.fontName)).ToList();
        if (number == null) Assert.Empty(shown);
        else Assert.Equal((number, "miniwaku2"), shown.Single());
    }

    // level -> rabbits sent, the guardian's life, whether it fades
    [Theory]
    [InlineData(1, 0, 420, false)]
    [InlineData(6, 0, 600, true)]
    [InlineData(8, 6, 600, true)]
    [InlineData(11, 9, 600, true)]
    public void The_guardian_sends_rabbits_from_level_8_and_lives_by_level(int level, int rabbits, int life, bool fades)
    {
        using var t = new Heroes34Game();
        t.Enter(4);
        var g = t.g;
        var guardian = g.SpawnObj("char4magic1.png", 550f, 250f, 0f, Defines.CHAR4MAGIC1, "guardian");
        guardian.level = level;
        guardian.baseDamage = 10f;
        // A faint start, so that the rise can be measured: 180/255 in the nine ticks to 230/255,
        // or 20/255 a tick.
        guardian.opacity = 50f / 255f;
        var seen = new HashSet<string>();
        var rabbitTicks = new List<int>();
        float opacityAt420 = 0f;
        for (int n = 1; n <= life; n++)
        {
            t.Tick();
            // A rabbit stays in the list for many ticks, so its ID marks the first sight. On that
            // tick it still stands at the view's edge, and its damage is 0.2 of the guardian's 10.
            foreach (var r in t.All(Defines.FXBLOSSOMRABBIT))
                if (seen.Add(r.objectID))
                {
                    rabbitTicks.Add(n);
                    Assert.Equal((g.cameraX, 2f, 1f), (r.x, MathF.Round(r.damage, 4), r.scaleX));
                    Assert.InRange(r.y, 70f, 269f);
                }
            if (n == 9) Assert.Equal(230f / 255f, guardian.opacity, 3);   // it has appeared
            if (n == 420) opacityAt420 = guardian.opacity;
        }
        // Level 8 gives ticks 19, 39 and so on to 119, six in all; level 11 goes on to 179, nine
        // in all.
        Assert.Equal(Enumerable.Range(0, rabbits).Select(i => 19 + 20 * i), rabbitTicks);
        Assert.Equal(230f / 255f, opacityAt420, 3);
        Assert.Equal(fades, guardian.opacity < 0.2f);
        Assert.NotNull(g.GetObj("guardian"));
        t.Tick();
        Assert.Null(g.GetObj("guardian"));
    }

    [Fact]
    public void A_rabbit_runs_in_hops_kicks_what_it_meets_and_leaves_with_the_view()
    {
        using var t = new Heroes34Game();
        t.Enter(4);
        var g = t.g;
        var guardian = g.SpawnObj("char4magic1.png", 550f, 250f, 0f, Defines.CHAR4MAGIC1, "guardian");
        guardian.level = 8;
        guardian.baseDamage = 10f;
        t.Tick(19);
        var rabbit = t.All(Defines.FXBLOSSOMRABBIT).Single();
        g.RemoveObj(guardian);                            // no more rabbits after this one
        var e = t.Enemy("e1", g.cameraX + 400f, rabbit.y);
        var zs = new List<float>();
        float lastX = rabbit.x;
        int ticks = 0;
        // ticks counts the calls to Tick whichever way the loop ends; running into the limit
        // leaves 201, which fails the range below.
        while (g.GetObj(rabbit.objectID) != null && ticks++ < 200)
        {
            t.Tick();
            // Once the state has changed, x and z are no longer those of a running rabbit and
            // would spoil the checks.
            if (rabbit.state != Defines.FXBLOSSOMRABBIT) break;
            Assert.True(rabbit.x > lastX, "it only runs forward");
            lastX = rabbit.x;
            zs.Add(rabbit.z);
        }
        Assert.InRange(ticks, 30, 150);
        Assert.Contains(zs, z => z > 0f);                 // it hops
        Assert.Equal(998f, e.hp);                         // one kick of 0.2 of the guardian's damage
    }

    [Fact]
    public void The_guardian_fills_the_view_with_rising_slashes_that_fade_away()
    {
        using var t = new Heroes34Game();
        t.Enter(4);
        var g = t.g;
        var guardian = g.SpawnObj("char4magic1.png", 550f, 250f, 0f, Defines.CHAR4MAGIC1, "guardian");
        guardian.level = 1;
        t.Tick(10);
        var slashes = t.All(Defines.CHAR4DUST);
        Assert.Equal(2, slashes.Count);                  // one every 5 ticks of the game
        Assert.All(slashes, s => Assert.InRange(s.x, 200f, 899f));
        var first = slashes.OrderBy(s => s.spawnFrame).First();
        string id = first.objectID;
        float z = first.z;
        // frameCount - stateFrame is the slash's age; an age of 5 leaves 25 ticks to reach 30.
        t.Tick(30 - (g.frameCount - first.stateFrame));   // its t = 30
        Assert.True(first.z > z, "it rises");
        Assert.Equal(240f / 255f, first.opacity, 3);
        t.Tick(60);
        Assert.Null(g.GetObj(id));
    }
}

/// <summary>
/// The wait in a row must outlast the longest-lived thing the skill makes: 3800 for decoys of 3600
/// ticks, 800 for a guardian of 600.
/// </summary>
public class SkillLeftoverTests
{
    // hero, skill, level, a tick when what it made is out, ticks to wait -> everything is gone again, boxes included
    [Theory]
    [InlineData(3, Defines.CHAR3SPECIAL, 1, 10, 200)]
    [InlineData(3, Defines.CHAR3SPECIAL, 9, 10, 200)]
    [InlineData(3, Defines.CHAR3MAGIC, 11, 35, 3800)]    // two decoys, each bursting with a blast after 3600 ticks
    [InlineData(4, Defines.CHAR4SPECIAL, 17, 10, 300)]   // with its rabbit
    [InlineData(4, Defines.CHAR4MAGIC, 11, 35, 800)]     // the guardian, its rabbits, slashes, numbers and flash
    public void A_skill_leaves_nothing_behind(int heroID, int skill, int level, int outAt, int ticks)
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(heroID, level);
        var g = t.g;
        // What the first tick makes belongs to the baseline and not to the skill.
        t.Tick();
        var before = t.Ids();
        g.SetObjState(hero, skill);
        t.Tick(outAt);
        // Shows that the skill put something out, without which the final comparison would pass
        // for nothing.
        Assert.NotEqual(before.Count, t.Ids().Count);
        t.Tick(ticks);
        Assert.Equal(before.OrderBy(i => i), t.Ids().OrderBy(i => i));
        // Boxes are pooled, so a slot may stay in the list after use; it then has to be free or
        // belong to an object still in the map.
        Assert.All(g.attack, b => Assert.True(b.obj == null || g.objectMap.ContainsValue(b.obj)));
        Assert.All(g.prone, b => Assert.True(b.obj == null || g.objectMap.ContainsValue(b.obj)));
    }
}
