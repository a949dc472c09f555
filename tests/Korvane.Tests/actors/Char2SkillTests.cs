/*
 * Plays the second hero's two skills, the slam and the spin, in a scripted game and compares what
 * comes out tick by tick with fixed expectations. Each test builds its own game, enters the hero,
 * sets whatever the skill depends on, starts the skill and then advances the clock. Timing tests
 * keep a log with one step per tick (boxes, damage, picture) and check it afterwards, while the
 * others read the hero, the enemies or the map directly. Setup has to come before the ticks it
 * should affect, because expected values are tied to exact tick numbers.
 */
using Korvane.Platform;
using static Korvane.Tests.Fixtures.Hero2Content;

namespace Korvane.Tests.Actors;

public class Char2SkillTests
{
    const string STAFF = "oak_staff";

    /// <summary>
    /// A tick appears once however many boxes it has, so callers that need exactly one box also
    /// call Single on the step.
    /// </summary>
    static List<int> BoxTicks(List<Step> log) => log.Where(s => s.boxes.Count > 0).Select(s => s.n).ToList();

    // level, attack speed -> box ticks, their fall damage, their share of the base damage, the tick it ends
    [Theory]
    [InlineData(1, 1.0f, new[] { 6 }, new[] { 200 }, new[] { 1.0f }, 18)]               // one full blow that knocks down
    [InlineData(1, 0.6f, new[] { 10 }, new[] { 200 }, new[] { 1.0f }, 30)]
    [InlineData(5, 1.0f, new[] { 6, 12 }, new[] { 0, 200 }, new[] { 0.8f, 0.8f }, 18)]  // a weaker blow first
    [InlineData(5, 0.6f, new[] { 10, 20 }, new[] { 0, 200 }, new[] { 0.8f, 0.8f }, 30)] // a faster hero slams longer
    [InlineData(5, 1.3f, new[] { 5, 10 }, new[] { 0, 200 }, new[] { 0.8f, 0.8f }, 14)]
    public void The_slam_strikes_on_its_ticks_by_level_and_attack_speed(int level, float attackSpeed, int[] boxTicks, int[] falls, float[] shares, int endAt)
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, STAFF, level);
        // The rows fit a count that grows by the attack speed each tick, with blows as it reaches
        // 6 and 12 and the end at 18. At 1.3, tick 4 gives 5.2 and tick 5 gives 6.5, so the first
        // blow is on 5; tick 10 gives 13 and tick 14 gives 18.2. A lower attack speed therefore
        // means a longer slam.
        hero.attackSpeed = attackSpeed;
        var log = Play(h, hero, Defines.CHAR2SPECIAL);
        Assert.Equal(boxTicks, BoxTicks(log));
        var hits = log.Where(s => s.boxes.Count > 0).ToList();
        Assert.Equal(falls, hits.Select(s => s.fallDamage));
        // Both sides are rounded to four decimals so that float noise in the product cannot fail
        // the comparison.
        Assert.Equal(shares.Select(x => MathF.Round(hero.baseDamage * x, 4)), hits.Select(s => MathF.Round(s.damage, 4)));
        // centred on the hero; the knock-down blow is the large one
        foreach (var s in hits)
        {
            var box = s.boxes.Single();
            bool large = s.fallDamage == 200;
            Assert.Equal((0f, 0f, 70f), (box.x, box.y, box.z));
            Assert.Equal(large ? (323f, 160f, 160f) : (238f, 100f, 100f), (box.rangeX, box.rangeY, box.rangeZ));   // body 1.7
        }
        Assert.Equal(endAt, log[^1].n);
        Assert.Equal(Defines.STANDPLAYER, hero.state);
        Assert.Equal("char2attack0", log[0].picture);
        Assert.Equal("char2attack8", log[^2].picture);
    }

    [Theory]
    [InlineData(12, 2, -1)]     // the weapon's element and the luck's own chance
    [InlineData(13, 0, 100)]    // from level 13 every slam is a plain critical
    public void The_slam_turns_critical_from_level_13_and_hides_the_weapon(int level, int element, int critical)
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, STAFF, level);
        hero.defaultElementID = 2;
        h.game.SetObjState(hero, Defines.CHAR2SPECIAL);
        h.Tick();
        // A negative expected chance means "whatever the game reports", so that row checks that
        // the slam leaves the luck's chance alone.
        Assert.Equal((element, critical < 0 ? h.game.GetCriticalChance() : critical), ((int)hero.elementID, (int)hero.criticalChance));
        Assert.False(h.Part(hero, 0).sprite!.enabled);
        Assert.Equal((0.5f, 0.3f), (hero.anchorX, hero.anchorY));
    }

    [Fact]
    public void The_slam_knocks_down_enemies_on_both_sides()
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, STAFF);
        var g = h.game;
        hero.attackSpeed = 1f;
        hero.scaleX = 1f;
        var behind = Dummy(h, "behind", hero.x - 150f, hero.y);
        var ahead = Dummy(h, "ahead", hero.x + 150f, hero.y);
        g.SetObjState(hero, Defines.CHAR2SPECIAL);
        h.Tick(7);   // the blow made on tick 6 is tested at the start of tick 7
        Assert.All(new[] { behind, ahead }, e =>
        {
            Assert.True(e.hp < 1000f, e.objectID + " was not hit");
            Assert.Equal(Defines.FALL, e.state);
        });
    }

    /// <summary>
    /// Starts at 1000 hit points, the figure the hit check compares against. DUMMY is set both as
    /// the default and as the current state, so the enemy is in it from the start and has it as the
    /// state to fall back on.
    /// </summary>
    static Obj Dummy(HeroGame h, string id, float x, float y)
    {
        var e = h.w.Enemy(id, x, y);
        e.hp = e.maxHP = 1000f;
        e.defaultState = Defines.DUMMY;
        h.game.SetObjState(e, Defines.DUMMY);
        return e;
    }

    // level -> the tick it ends (D + 1), the spin pictures, its element and critical chance (-1: the luck's own)
    [Theory]
    [InlineData(1, 81, "spin1_", 5, -1)]
    [InlineData(6, 111, "spin1_", 5, -1)]
    [InlineData(8, 111, "spin2_", 0, 100)]
    [InlineData(11, 111, "spin3_", 2, 100)]
    [InlineData(17, 141, "spin3_", 2, 100)]
    [InlineData(21, 141, "spin4_", 3, 100)]
    public void The_spin_lasts_by_level_and_strikes_ahead_and_behind(int level, int endAt, string spin, int element, int critical)
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, STAFF, level);
        var g = h.game;
        hero.defaultElementID = 5;
        // Read before the skill starts, so the check on tick 5 compares with a value the spin had
        // no part in.
        int luckChance = g.GetCriticalChance();
        g.SetObjState(hero, Defines.CHAR2MAGIC);
        var log = new List<Step>();
        var frames = new List<int>();
        bool alwaysInvulnerable = true, alwaysOnFloor = true;
        // The cap of 300 is well above the longest expected spin of 141 ticks; a spin that never
        // ends stops here and fails the end check instead of hanging.
        for (int n = 1; n <= 300 && hero.state == Defines.CHAR2MAGIC; n++)
        {
            h.Tick();
            log.Add(Observe(h, hero, n));
            // The spin picture follows the game's frame counter, not the skill's own tick, so the
            // counter is stored alongside each step.
            frames.Add(g.frameCount);
            // The three wind-up ticks and the final tick are left out; between them the
            // invulnerability must reach past the current frame.
            if (n >= 4 && n < endAt && hero.invFrame <= g.frameCount) alwaysInvulnerable = false;
            if (hero.z != g.GetMap(hero.x, hero.y)) alwaysOnFloor = false;
            if (n == 5) Assert.Equal((element, critical < 0 ? luckChance : critical), ((int)hero.elementID, (int)hero.criticalChance));
        }
        Assert.Equal(endAt, log[^1].n);
        Assert.Equal(Defines.STANDPLAYER, hero.state);
        Assert.True(alwaysInvulnerable && alwaysOnFloor);
        Assert.All(log.Take(3), s => Assert.Equal("char2spin0", s.picture));
        // The last step is skipped because the hero has already left the spin by then.
        for (int i = 3; i < log.Count - 1; i++) Assert.Equal("char2" + spin + frames[i] % 8, log[i].picture);
        // a box ahead every 10 ticks, one behind every 5 between them, from tick 7 to the end
        var expected = Enumerable.Range(7, endAt - 7).Where(n => n % 10 == 0 || n % 5 == 3).ToList();
        // For an end at 81 the range covers 7 to 80, giving 8, 10, 13, 18, 20, 23 and so on up to
        // 78 and 80.
        Assert.Equal(expected, BoxTicks(log));
        foreach (var s in log.Where(s => s.boxes.Count > 0))
        {
            var box = s.boxes.Single();
            // body 1.7 enlarged 1.33, facing right
            Assert.Equal((s.n % 10 == 0 ? 158f : -158f, 80f, 158f, 60f, 80f), (box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
            Assert.Equal((MathF.Round(hero.baseDamage * 0.2f, 4), 20), (MathF.Round(s.damage, 4), s.fallDamage));
        }
    }

    [Fact]
    public void The_spin_steers_toward_the_walk_goal_at_half_speed_climbs_steps_and_stops_at_ledges()
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, STAFF);
        var g = h.game;
        var input = h.w.host.input;
        float speed = hero.walkSpeedX / 2f;
        g.SetObjState(hero, Defines.CHAR2MAGIC);
        input.SetKey(Key.Right, true);
        h.Tick(3);
        // Taken after the wind-up with the key already held, so the next four ticks must each add
        // one full step of half the walking speed.
        float x0 = hero.x;
        Assert.Equal("char2spin0", h.Picture(hero));   // no steering while winding up
        h.Tick(4);
        Assert.Equal(x0 + 4 * speed, hero.x, 3);
        // a step of 15 is climbed, the floor keeps the spin on it
        int step = ((int)hero.x / 20 + 2) * 20;
        // The step begins on a multiple of 20, more than 20 and at most 40 ahead: from x 310 it is
        // (15 + 2) × 20 = 340. It is 60 wide, and the ledge starts exactly where it ends.
        g.PaintMap(step, 0, 60, 460, 15);
        g.PaintMap(step + 60, 0, 400, 460, 60);   // then a ledge too high to climb
        h.Tick(30);
        Assert.Equal(15f, hero.z);
        // The hero must halt less than one tick's movement short of the ledge, without touching
        // it.
        Assert.InRange(hero.x, step + 60 - speed, step + 60 - 0.001f);
        Assert.Equal(hero.x, MathF.Floor(hero.x));   // turned back to a whole number where it stopped
        // down in depth as well
        input.SetKey(Key.Right, false);
        input.SetKey(Key.Down, true);
        float y0 = hero.y;
        h.Tick(2);
        Assert.True(hero.y < y0);
        Assert.Equal(Defines.CHAR2MAGIC, hero.state);
    }

    [Fact]
    public void The_spin_steers_into_a_hole_and_the_fall_rescue_costs_a_tenth_of_the_hit_points()
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, STAFF);
        var g = h.game;
        int edge = ((int)hero.x / 20 + 2) * 20;
        // A floor height of -1000 makes the hole, which begins up to 40 ahead so the spin soon
        // reaches it.
        g.PaintMap(edge, 0, 400, 460, -1000);
        g.SetObjState(hero, Defines.CHAR2MAGIC);
        h.w.host.input.SetKey(Key.Right, true);
        float hp = hero.hp;
        Assert.True(h.w.host.Until(() => hero.hp < hp, 60), "the spin went into the hole");
        // The loss is a tenth of the maximum, not of the current hit points.
        Assert.Equal(hp - hero.maxHP / 10f, hero.hp, 3);
        Assert.Equal(g.cameraX + 100f, hero.x);
    }

    // button, level, gauge: the state the hero enters from standing
    [Theory]
    [InlineData(Key.Period, 3, Defines.CHAR2SPECIAL)]
    [InlineData(Key.Comma, 4, Defines.CHAR2MAGIC)]
    public void A_full_gauge_starts_the_second_heros_skill_from_its_button(Key key, int level, int state)
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, STAFF, level);
        var g = h.game;
        // Both gauges are filled, so the button alone decides which skill starts.
        g.chargeRatioAB = g.chargeRatioC = 0.99f;
        h.w.host.input.SetKey(key, true);
        h.Tick(2);
        Assert.Equal(state, hero.state);
        Assert.True((key == Key.Period ? g.chargeRatioAB : g.chargeRatioC) < 0.01f);
    }
}
