// Bruticus tick by tick: the fly-in, the tail whip, the fall that only guards it, the moves its flying state
// picks, the fire breath with its particles, the leap with its quake, and the death in explosions.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Each test builds its own world, puts the boss into the state under test and checks it tick by
/// tick. The t handed to a TicksIn callback starts at 1 on the first tick after entry, and the
/// number returned is the tick on which the state was left, so a move of 300 full ticks gives 301.
/// Tests that count ticks keep the hero from disturbing them, either by standing it at 3000 or by
/// renewing its invFrame.
/// </summary>
public class BruticusTests
{
    const string SKIN = "bossbruticus";

    [Theory]
    [InlineData(2, false, 301)]   // its own stage: 300 ticks, out on the next
    [InlineData(1, false, 121)]
    [InlineData(2, true, 1)]      // at once in the betting arena
    public void The_fly_in_is_high_and_unhittable_and_leads_into_flight(int stage, bool betting, int length)
    {
        using var w = Stage(out var g, stage);
        w.Hero(300f);
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 1000f, Defines.AIIDLE);
        // The boss is spawned idle and enters the intro only after isBetting is set, so both the
        // entry and the first tick run under the case's setting.
        g.isBetting = betting;
        g.SetObjState(b, Defines.BRUTICUSINTRO);
        // Read after the entry, so the drift is measured from where the fly-in really starts: 7 to
        // the left per tick, which puts it 70 left of x on tick 10.
        float x = b.x;
        int n = TicksIn(w, b, Defines.BRUTICUSINTRO, 400, t =>
        {
            Assert.Equal(150f, b.z);
            Assert.True(b.invFrame > g.frameCount);
            Assert.Equal(x - 7f * t, b.x, 2);
        });
        Assert.Equal(length, n);
        Assert.Equal(Defines.SCARFLY, b.defaultState);
        Assert.Equal(Defines.SCARFLY, b.state);
    }

    /// <summary>
    /// The cases without betting fit a strike on tick 6 + 30 × warning: 36 at 1 and 21 at 0.5.
    /// Betting gives 21 although its warning is 1, which shows that the ratio is not used there. In
    /// all three the state ends 84 ticks after the strike.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 36, 120)]
    [InlineData(1f, true, 21, 105)]    // fixed wind-up in the betting arena
    [InlineData(0.5f, false, 21, 105)]
    public void The_tail_whip_sinks_and_slams_the_side_it_faced_after_its_wind_up(float warning, bool betting, int strike, int end)
    {
        using var w = Stage(out var g);
        w.Hero(3000f);   // alive and far off
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 600f, Defines.AIIDLE);
        // It starts in the air so that the height check at the strike proves it sank; from the
        // ground that check would pass without any descent.
        b.z = 150f;
        g.aiWarningRatio = warning;
        g.isBetting = betting;
        g.SetObjState(b, Defines.BRUTICUSWHIP);
        int struck = 0;
        int n = TicksIn(w, b, Defines.BRUTICUSWHIP, 200, t =>
        {
            g.aiWarningRatio = warning;   // the tick's end sets the ratios from the difficulty again
            if (t == 1) Assert.Equal(g.frameCount + strike, b.invFrame);   // unhittable until it strikes
            var boxes = BoxesOf(g, b);
            // Only the first tick with a box is examined. The box outlives that tick, and the
            // smoke and shake checks below hold just for the moment of impact.
            if (boxes.Count == 0 || struck > 0) return;
            struck = t;
            var box = boxes.Single();
            Assert.Equal(-120f, box.x);    // facing left: the tail comes down on its left
            Assert.Equal((120f, 80f, 80f), (box.rangeX, box.rangeY, box.rangeZ));
            Assert.Equal(g.frameCount + 2, box.endFrame);
            Assert.Equal(b.baseDamage * 1.5f, b.damage, 4);
            Assert.True(MathF.Abs(g.screenShakeY) >= 9f);
            // The spawnFrame filter counts the puffs made on this very tick, leaving out older
            // smoke that may still be drifting.
            Assert.Equal(10, InState(g, Defines.FXSMOKE).Count(o => o.spawnFrame == g.frameCount));
            Assert.InRange(b.z, -12f, 12f);    // it came down to the ground
        });
        // struck stays 0 if no box ever appears, so this also fails for a whip that never lands.
        Assert.Equal(strike, struck);
        Assert.Equal(end, n);
    }

    [Fact]
    public void A_knock_down_blow_leaves_it_flying_unhittable_and_flashing_for_180_ticks()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(500f);
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 600f, Defines.SCARFLY, Defines.SCARFLY);
        // The lowered fallPoint is what turns a blow of 1 into a knock-down; the stagger test
        // deals the same blow without it and gets the hurt state instead.
        b.fallPoint = 10;
        Strike(g, hero, b, 1f);
        Assert.Equal(Defines.BRUTICUSFALL, b.state);
        // The fall state lasts a single tick: it sets both 180-tick windows and hands straight
        // back to flight.
        w.Tick();
        Assert.Equal(Defines.SCARFLY, b.state);
        Assert.Equal(g.frameCount + 180, b.invFrame);
        Assert.Equal(g.frameCount + 180, b.flashFrame);
        float hp = b.hp;
        // 100 of the 180 guarded ticks pass, so 80 are left when the second blow lands and it must
        // cost no health.
        w.Tick(100);
        Strike(g, hero, b, 5f);
        Assert.Equal(hp, b.hp);
        Assert.NotEqual(Defines.FALL, b.state);
    }

    [Fact]
    public void A_stagger_jolts_it_for_ten_ticks_and_it_flies_on()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(500f);
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 600f, Defines.SCARFLY, Defines.SCARFLY);
        b.z = 100f;
        Strike(g, hero, b, 1f);
        Assert.Equal(Defines.WORMULONHURT, b.state);
        // The jolt lifts it 5 on odd ticks and puts it back on even ones. The tenth tick is even,
        // so the stagger leaves no height behind when flight resumes.
        int n = TicksIn(w, b, Defines.WORMULONHURT, 20, t =>
        {
            Assert.Equal(t % 2 == 1 ? 105f : 100f, b.z, 3);
            Assert.InRange(b.rot, -5f, 5f);
        });
        Assert.Equal(10, n);
        Assert.Equal(Defines.SCARFLY, b.state);
    }

    [Fact]
    public void In_flight_it_aims_beside_the_target_at_a_low_height_with_a_raised_hurt_box()
    {
        using var w = Stage(out var g);
        w.Hero(300f);
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 700f, Defines.AIIDLE, Defines.SCARFLY);
        // With the wait pushed out of reach the timed breath and leap never come due, so the boss
        // is still in flight when its aim is read.
        b.phaseFrame = int.MaxValue;
        // Entering the state again after the setup makes it choose a fresh target point, which the
        // next tick then steers toward.
        g.SetObjState(b, Defines.SCARFLY);
        w.Tick();
        // Both values lie 300 from the hero at 300: 300 + 300 = 600 and 300 − 300 = 0. The choice
        // varies between runs, so either is accepted.
        Assert.Contains(b.targetX, new[] { 600f, 0f });   // the middle side of the target, or now and then the outer side
        Assert.InRange(b.targetY, 50f, 199f);
        var hurt = g.proneAI.Single(c => c.obj == b);
        Assert.Equal((0f, 40f, 150f, 20f, 40f), (hurt.x, hurt.z, hurt.rangeX, hurt.rangeY, hurt.rangeZ));

        b.x = 1500f;    // out of view: it heads back to the view's left edge
        g.SetObjState(b, Defines.SCARFLY);
        w.Tick();
        Assert.Equal(0f, b.targetX);
        Assert.True(b.velX < 0f);
    }

    /// <summary>
    /// Moves are seen as changes of state, while a re-aim is flight entered again from flight: the
    /// state stays the same and only stateFrame moves. That is why the loop remembers both values
    /// from the tick before.
    /// </summary>
    [Fact]
    public void Its_moves_come_from_its_own_counter_three_breaths_then_two_leaps_and_it_reaims_every_120_ticks()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(300f);
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 700f, Defines.AIIDLE, Defines.SCARFLY);
        b.attackState[0] = 0;   // no whip, so only the counter picks
        g.SetObjState(b, Defines.SCARFLY);
        var moves = new List<(int state, int frame)>();
        var reaims = new List<int>();
        int last = b.state, lastEntry = b.stateFrame;
        // Nine moves span five gaps of 361 and three of 121, 2168 ticks in all, so 2300 leaves 132
        // for the first move to come. A slower cycle ends the loop early and fails on the list of
        // moves.
        for (int i = 0; i < 2300 && moves.Count < 9; i++)
        {
            hero.invFrame = g.frameCount + 100;   // untouched, so nothing but the counter changes its state
            w.Tick();
            if (b.state != last && b.state != Defines.SCARFLY) moves.Add((b.state, g.frameCount));
            else if (b.state == Defines.SCARFLY && last == Defines.SCARFLY && b.stateFrame != lastEntry) reaims.Add(b.stateFrame - lastEntry);
            last = b.state;
            lastEntry = b.stateFrame;
        }
        int F = Defines.SCARFLAME1, J = Defines.SCARJUMP;
        // The counter starts partway through its round, so two breaths come before the first pair
        // of leaps; the full run of three shows only after it.
        Assert.Equal(new[] { F, F, J, J, F, F, F, J, J }, moves.Select(m => m.state));
        for (int i = 1; i < moves.Count; i++)
            Assert.Equal(moves[i - 1].state == F ? 361 : 121, moves[i].frame - moves[i - 1].frame);
        Assert.NotEmpty(reaims);
        // A leg of flight runs 120 ticks and is entered again on the next, hence 121.
        Assert.All(reaims, d => Assert.Equal(121, d));
    }

    [Fact]
    public void Its_tail_whip_fires_from_the_flying_slot_check_facing_the_target()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(900f);
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 700f, Defines.AIIDLE, Defines.SCARFLY);
        b.phaseFrame = int.MaxValue;
        // The timed moves are shut out above and the whip's chance is raised far over its normal
        // need, so the whip is what the next slot check should pick, within 11 ticks.
        b.attackPercent[0] = 200;
        g.SetObjState(b, Defines.SCARFLY);
        Assert.True(w.host.Until(() => b.state == Defines.BRUTICUSWHIP, 11));
        // The check runs at a fixed place in the interval, and the new state is seen when the
        // frame count is one past a multiple of it.
        Assert.Equal(1, g.frameCount % g.aiAttackInterval);
        // The hero at 900 is to the right of the boss at 700, so facing it means a scaleX of 1.
        // The picture alone is mirrored on the next tick, through spriteScaleX.
        Assert.Equal(1f, b.scaleX);
        w.Tick();
        Assert.True(b.spriteScaleX < 0f);   // it turned its back to the target
    }

    [Fact]
    public void It_comes_down_to_its_walk_when_the_target_is_knocked_down()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(900f);
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 700f, Defines.AIIDLE, Defines.SCARFLY);
        b.phaseFrame = int.MaxValue;
        g.SetObjState(b, Defines.SCARFLY);
        w.Tick();
        // The hero is knocked down only after a tick of normal flight, so the change to the walk
        // comes from the flying state noticing it and not from the entry.
        g.SetObjState(hero, Defines.FALL);
        Assert.True(w.host.Until(() => b.state == Defines.AIWALKCIRCLE, 11));
    }

    [Fact]
    public void The_fire_breath_is_unhittable_and_sweeps_57_particles_that_bounce_on_the_floor_and_fade()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(800f);
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 300f, Defines.SCARFLAME1);
        b.z = 150f;
        var seen = new Dictionary<string, int>();   // particle id: the tick it was made
        var lastSeen = new Dictionary<string, int>();
        int n = TicksIn(w, b, Defines.SCARFLAME1, 300, t =>
        {
            // The hero is kept unhittable because a particle that hits loses its box, and the
            // Single check on each new particle's box would then fail.
            hero.invFrame = g.frameCount + 100;
            Assert.True(b.invFrame >= g.frameCount + 10);
            foreach (var p in InState(g, Defines.FXSCARFIRE1))
            {
                Assert.True(p.z >= 0f);
                lastSeen[p.objectID] = t;
                // TryAdd succeeds only on a particle's first sighting, so the checks inside run
                // once per particle, on the tick it was made.
                if (seen.TryAdd(p.objectID, t))
                {
                    Assert.Equal(0, t % 2);
                    Assert.InRange(t, 56, 168);   // W = 50
                    Assert.Equal(g.bossDamageRatio * 3f, p.damage, 4);
                    Assert.Equal(hero.y, p.y);    // at the target's depth
                    Assert.Equal(0, BoxesOf(g, p).Single().endFrame);
                }
            }
        });
        Assert.Equal(207, n);
        // One particle on each even tick from 56 to 168 gives (168 − 56) / 2 + 1 = 57. The last is
        // seen until tick 205, before the breath ends on 207, so no lifetime is cut short by the
        // end of the watch.
        Assert.Equal(57, seen.Count);
        // each one is gone on its 38th tick
        Assert.All(seen, kv => Assert.Equal(kv.Value + 37, lastSeen[kv.Key]));
    }

    [Fact]
    public void A_fire_particle_that_hits_loses_its_box_and_the_hero_takes_the_fire()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(400f);
        // The particle is made by hand on top of the hero, and collisions are run directly without
        // a tick, so neither its own movement nor its fading can affect the result.
        var fire = g.SpawnObj("fxscarfire0.png", 400f, 200f, 20f, Defines.FXSCARFIRE1, "fire");
        fire.isAI = true;
        fire.damage = 3f;
        g.AddAttack(fire, 0f, 0f, 20f, 20f, 80f, 20f);
        float hp = hero.hp;
        g.DoAllCol();
        Assert.Equal(hp - 3f, hero.hp);
        // Only the box goes; the particle itself stays in the game, so the flame can burn on
        // without hitting twice.
        Assert.Empty(BoxesOf(g, fire));
        Assert.NotNull(g.GetObj("fire"));
    }

    [Fact]
    public void The_leap_is_unhittable_lands_on_tick_51_with_a_quake_on_both_sides_and_ends_after_tick_90()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);   // out of reach, so the quake's boxes stay to be looked at
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 600f, Defines.SCARJUMP);
        int landed = 0;
        int n = TicksIn(w, b, Defines.SCARJUMP, 200, t =>
        {
            // Set on tick 1 for 50 frames more, the guard reaches tick 51, exactly the landing.
            if (t == 1) Assert.Equal(g.frameCount + 50, b.invFrame);
            Assert.Equal(0, b.stunPercent);
            var boxes = BoxesOf(g, b);
            if (boxes.Count == 0 || landed > 0) return;
            landed = t;
            // The offsets are sorted first, so the test does not depend on the order in which the
            // two boxes were added.
            Assert.Equal(new[] { -110f, 110f }, boxes.Select(c => c.x).OrderBy(x => x));
            Assert.All(boxes, c => Assert.Equal((30f, 50f, 50f, g.frameCount + 2), (c.rangeX, c.rangeY, c.rangeZ, c.endFrame)));
            Assert.True(MathF.Abs(g.screenShakeY) >= 19f);
            Assert.Equal(0f, b.z);
        });
        Assert.Equal(51, landed);
        Assert.Equal(91, n);
    }

    [Fact]
    public void The_death_sinks_in_720_harmless_explosions_and_the_boss_stays_to_shed_its_coins()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 600f, Defines.AIIDLE);
        b.z = 150f;
        b.hp = 0f;
        g.SetObjState(b, b.dieState);
        Assert.Equal(Defines.SCARDEATH, b.state);
        // An explosion is seen on several ticks, so collecting ids counts it once however long it
        // lasts.
        var booms = new HashSet<string>();
        int coins = b.coinDie;
        for (int t = 1; t <= 200; t++)
        {
            w.Tick();
            Assert.True(b.invFrame > g.frameCount);
            foreach (var o in InState(g, Defines.FXBOOM1))
            {
                booms.Add(o.objectID);
                Assert.Equal(-1f, o.damage);
                Assert.Empty(BoxesOf(g, o));
            }
            if (t == 100) Assert.InRange(b.z, 150f - 200f - 5f, 150f - 200f + 5f);   // it sinks 2 a tick
            // The coins must still be untouched at tick 100 and fewer by tick 200, which places
            // the shedding in the second half of the watch.
            if (t == 100) Assert.Equal(coins, b.coinDie);
        }
        Assert.Equal(5 * 144, booms.Count);
        Assert.Same(b, g.GetObj("boss"));
        Assert.True(b.coinDie < coins);
        Assert.True(b.rot > 0f);   // facing left, it tipped over backwards
    }

    /// <summary>
    /// The boss flag decides the end of the death: without it the object is still there after 149
    /// ticks and removed on the next, while the stage's boss is kept beyond tick 200.
    /// </summary>
    [Fact]
    public void One_that_is_not_the_stages_boss_is_gone_at_tick_150_of_its_death()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var b = Boss(w, Defines.BOSSBRUTICUS, SKIN, 600f, Defines.AIIDLE, boss: false, id: "lesser");
        b.hp = 0f;
        g.SetObjState(b, b.dieState);
        w.Tick(149);
        Assert.NotNull(g.GetObj("lesser"));
        w.Tick();
        Assert.Null(g.GetObj("lesser"));
    }
}
