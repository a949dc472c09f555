// The sea worm tick by tick: the rise with its bubbles and the parts it grows, the claw slam, the laser that only a
// worm hunting the hero breathes, the orbs' hunting spots, the tail's barrels and lash, and the sinking death.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Drives the sea worm, its tail, claws and laser orbs through their states and checks each against
/// exact ticks and offsets. Worm places it in its rise, and RisenWorm runs that rise to the end,
/// because the tail and claws exist only afterwards; tests of attacks start from there. The parts
/// are reached by fixed ids or through partID. Most tests then set a state directly and let TicksIn
/// count the ticks until it is left, with -1 meaning it never was. Heights are written relative to
/// SEA, since the worm rests and strikes at offsets from the sea level.
/// </summary>
public class WormulonTests
{
    const string SKIN = "bosswormulon";
    const int SEA = 200;

    /// <summary>A worm on the flat stage rising from a sea at 200, the hero standing unhittable far off unless placed.</summary>
    static Obj Worm(WorldGame w, out Obj hero, float heroX = 3000f)
    {
        // The sea level must be set before the worm's first tick, as its starting height is
        // reckoned from it. A stopBetFrame of 0 is already past, so the rise need not wait for the
        // stage's opening.
        var g = w.game;
        g.seaLevel = SEA;
        g.stopBetFrame = 0;
        hero = w.Hero(heroX);
        // With no hit able to land, the hero is neither hurt nor knocked about, and stays a steady
        // target wherever a test puts it.
        hero.invFrame = int.MaxValue;
        var worm = Boss(w, Defines.BOSSWORMULON, SKIN, 600f, Defines.WORMULONINTRO, Defines.WORMULONWALK, y: 260f);
        worm.targetID = hero.objectID;
        return worm;
    }

    /// <summary>The worm risen and fighting, its tail and claws grown.</summary>
    static Obj RisenWorm(WorldGame w, out Obj hero, float heroX = 3000f)
    {
        var worm = Worm(w, out hero, heroX);
        // TicksIn gives -1 if the rise is not over within 400 ticks, so a stuck rise fails here
        // and not later in a puzzling way.
        Assert.True(TicksIn(w, worm, Defines.WORMULONINTRO, 400) > 0);
        return worm;
    }

    [Fact]
    public void It_rises_out_of_the_sea_unhittable_in_bubbles_and_grows_its_tail_and_hidden_claws()
    {
        using var w = Stage(out var g);
        var worm = Worm(w, out _);
        // Set after Worm, which clears it. The 400 ticks outlast the climb itself, so the wait at
        // the top can be seen.
        g.stopBetFrame = g.frameCount + 400;   // it waits up there until the stage's opening is over
        int start = worm.stateFrame;
        int up = 0;
        int n = TicksIn(w, worm, Defines.WORMULONINTRO, 600, t =>
        {
            Assert.True(worm.invFrame > g.frameCount);
            Assert.Equal((2.6f, -2.6f, 2.6f), (worm.scale, worm.spriteScaleX, worm.spriteScaleY));
            // Bubbles live on for some ticks, so only those spawned on this frame are counted:
            // five new ones every tick.
            var bubbles = InState(g, Defines.FXBOOM1).Where(o => o.spawnFrame == g.frameCount).ToList();
            Assert.Equal(5, bubbles.Count);
            Assert.All(bubbles, b => Assert.Equal(("fxbubble", -1f, -100), (b.skin, b.damage, b.depthOffset)));
            Assert.All(bubbles, b => Assert.InRange(b.x, 400f, 800f));
            if (t == 1) Assert.Equal(SEA - 600 + 2 + 5, worm.z);
            // Only the first tick at the resting height, 200 - 100 = 100, is kept; the worm then
            // holds there.
            if (worm.z == SEA - 100 && up == 0) up = t;
        });
        Assert.InRange(up, 200, 300);
        // The rise ends on the very frame the opening does, not when the climb is finished.
        Assert.Equal(g.stopBetFrame, start + n);
        Assert.Equal(Defines.WORMULONWALK, worm.state);
        // The first laser may come 420 ticks from now; the laser test relies on this wait.
        Assert.Equal(g.frameCount + 420, worm.phaseFrame);
        var tail = g.GetObj("wormtail")!;
        Assert.Equal((Defines.WORMULONTAIL, worm.objectID, worm.baseDamage), (tail.state, tail.partID[0], tail.damage));
        Assert.Equal(600f - 500f, tail.x, 0);
        foreach (var (id, x) in new[] { ("wormarm1", 400f), ("wormarm2", 800f) })
        {
            var claw = g.GetObj(id)!;
            Assert.Equal((Defines.WORMULONCLAW, x, 200f, 3f), (claw.state, claw.x, claw.z, claw.spriteScaleY));
            // The claws exist from the start but stay undrawn until a slam shows them.
            Assert.False(claw.sprite!.enabled);
        }
        // The order in partID matters: slot 0 is the tail, slots 1 and 2 the claws.
        Assert.Equal(("wormtail", "wormarm1", "wormarm2"), (worm.partID[0], worm.partID[1], worm.partID[2]));
    }

    /// <summary>
    /// Both expected ticks are w plus a fixed part: the slam at w + 8 (40 + 8 = 48, 10 + 8 = 18)
    /// and the end at w + 30 (70 and 40).
    /// </summary>
    [Theory]
    [InlineData(false, 48, 70)]   // w = 40
    [InlineData(true, 18, 40)]    // the betting arena's fixed w = 10
    public void The_claw_slam_comes_down_after_its_wind_up_on_the_side_it_faces(bool betting, int slam, int end)
    {
        using var w = Stage(out var g);
        var worm = RisenWorm(w, out _);
        var arm1 = g.GetObj("wormarm1")!;
        var arm2 = g.GetObj("wormarm2")!;
        g.isBetting = betting;
        g.SetObjState(worm, Defines.WORMULONBASH);
        int struck = 0;
        int n = TicksIn(w, worm, Defines.WORMULONBASH, 200, t =>
        {
            Assert.True(arm1.sprite!.enabled && arm2.sprite!.enabled);
            if (t == 1) Assert.Equal((SEA - 100f, 5f, 85f), (worm.z, worm.rot, arm1.rot));   // facing left as it rose
            var boxes = BoxesOf(g, worm);
            // The box lasts for 10 more frames, so later ticks would see it again; only the tick
            // it appears on is examined.
            if (boxes.Count == 0 || struck > 0) return;
            struck = t;
            var box = boxes.Single();
            Assert.Equal((-150f, 130f, 160f, 500f), (box.x, box.rangeX, box.rangeY, box.rangeZ));
            Assert.Equal(g.frameCount + 10, box.endFrame);
            Assert.Equal((100, worm.baseDamage * 1.2f), (worm.fallDamage, worm.damage));
            // The body drops from its resting 100 to 200 - 300 = -100 for the blow.
            Assert.Equal(SEA - 300f, worm.z);
            Assert.Equal((worm.x - 65f, SEA - 65f, 4f), (arm1.x, arm1.z, arm1.spriteScaleX));
        });
        Assert.Equal(slam, struck);
        Assert.Equal(end, n);
        Assert.Equal(Defines.WORMULONWALK, worm.state);
        // The claws are put away by the walk's first tick, not by the slam's last, hence one more
        // tick.
        w.Tick();
        Assert.False(arm1.sprite!.enabled || arm2.sprite!.enabled);
        Assert.Equal(-3f, arm1.spriteScaleX);
    }

    [Theory]
    [InlineData("me", true)]
    [InlineData("", false)]       // a worm that does not hunt the hero only slams
    public void The_laser_comes_once_its_time_is_up_and_only_from_a_worm_hunting_the_hero(string owner, bool lasers)
    {
        using var w = Stage(out var g);
        var worm = RisenWorm(w, out var hero);
        worm.ownerID = owner;
        worm.isEnemy = owner.Length > 0;   // the game hands every enemy to the hero now and then
        worm.targetID = hero.objectID;
        bool fired = false;
        // The first laser is due within 420 ticks, so 1000 leave ample room; for the worm that
        // only slams, all of them must pass without a laser.
        for (int i = 0; i < 1000 && !fired; i++)
        {
            w.Tick();
            fired = worm.state == Defines.WORMULONLASER;
            // Starting a laser at once sets the earliest time of the next, 900 ticks on.
            if (fired) Assert.Equal(g.frameCount + 900, worm.phaseFrame);
        }
        Assert.Equal(lasers, fired);
    }

    [Fact]
    public void The_laser_orbs_send_spots_after_the_target_that_burn_every_40_ticks_and_all_of_it_goes_after_300_ticks()
    {
        using var w = Stage(out var g, 1, "fxlaser.png");
        var worm = RisenWorm(w, out var hero, heroX: 900f);
        hero.y = 300f;
        g.SetObjState(worm, Defines.WORMULONLASER);
        int laserStart = worm.stateFrame;
        w.Tick();
        var orbs = InState(g, Defines.FXWORMULONLASER_1);
        Assert.Equal(2, orbs.Count);
        // The two orbs share the worm's damage 70 to 30; sorting spares the test from relying on
        // the order they are found in.
        Assert.Equal(new[] { worm.baseDamage * 0.7f, worm.baseDamage * 0.3f }, orbs.Select(o => o.damage).OrderDescending().ToArray());
        Assert.All(orbs, o => Assert.Equal((SEA - 150f + 450f, worm.objectID, "me"), (o.z, o.partID[0], o.ownerID)));
        var orb = orbs.First(o => o.x == worm.x);
        int orbStart = orb.stateFrame;
        // Ticks up to exactly 30 after the orb's own start, by when it has made its spot and beam
        // and stored their ids in partID.
        w.Tick(30 - (g.frameCount - orbStart));
        var spot = g.GetObj(orb.partID[1])!;
        var beam = g.GetObj(orb.partID[2])!;
        Assert.Equal(Defines.FXWORMULONLASER_2, spot.state);
        Assert.Equal("fxlaser.png", Picture(beam));
        float before = GetDistToHero(spot, hero);
        w.Tick(10);
        // 10 ticks × 2.8 = 28. This holds only because the hero stands still and is further off
        // than that.
        Assert.Equal(before - 28f, GetDistToHero(spot, hero), 1);   // 2.8 a tick straight at the target
        Assert.Equal((spot.x, spot.y), (beam.x, beam.y));
        w.Tick(41 - (g.frameCount - orbStart));
        var box = BoxesOf(g, spot).Single();
        // The box made on tick 41 lasts until tick 80, so it has run out when the next is due on
        // 81.
        Assert.Equal((30f, 200f, g.frameCount + 39), (box.rangeY, box.rangeZ, box.endFrame));
        Assert.Equal(orb.damage, spot.damage);
        Assert.True(TicksIn(w, worm, Defines.WORMULONLASER, 400) > 0);
        Assert.Equal(301, g.frameCount - laserStart);
        // Orbs and spots go a tick after the worm leaves the laser state.
        w.Tick();
        Assert.Empty(InState(g, Defines.FXWORMULONLASER_1));
        Assert.Empty(InState(g, Defines.FXWORMULONLASER_2));
        Assert.Equal(SEA - 100f, worm.z);
    }

    /// <summary>
    /// Distance over the floor only: height is left out, so it measures how far the spot still has
    /// to travel.
    /// </summary>
    static float GetDistToHero(Obj o, Obj hero) => Game.GetDist(hero.x - o.x, hero.y - o.y);

    [Fact]
    public void The_tail_rolls_three_barrels_in_each_cycle_from_the_right_edge_of_the_view()
    {
        using var w = Stage(out var g);
        RisenWorm(w, out _);
        var tail = g.GetObj("wormtail")!;
        int start = tail.stateFrame;
        // Counted from the tail's own start, since ticks may already have gone by; 170 lies just
        // past the window and before a fourth barrel could come at 200.
        w.Tick(170 - (g.frameCount - start));
        var barrels = InState(g, Defines.BG11BARREL);
        Assert.Equal(3, barrels.Count);   // ticks 50, 100 and 150 of the 168-tick window
        foreach (var b in barrels)
        {
            Assert.Equal((10f, Defines.SMASH_MED, 0), (b.hp, b.dieState, b.stunPercent));
            Assert.Equal(tail.baseDamage * 0.7f, b.damage, 4);
            Assert.Contains(g.proneAI, c => c.obj == b);
            Assert.True(b.spriteScaleY == 2.5f || b.spriteScaleY == 3.5f);
        }
        Assert.Equal(SEA - 50f, tail.z, 0);
    }

    [Fact]
    public void The_tail_lashes_at_a_target_near_its_strike_point_no_sooner_than_321_ticks_in()
    {
        using var w = Stage(out var g, 1, "bosswormulontailattack1.png");
        var worm = RisenWorm(w, out var hero);
        var tail = g.GetObj("wormtail")!;
        worm.ownerID = "";   // no laser: the worm keeps still
        int tailStart = tail.stateFrame;
        for (int i = 0; i < 400 && tail.state == Defines.WORMULONTAIL; i++)
        {
            // Moved before every tick so the hero stays at the strike point, 150 to the tail's
            // left, the same offset the strike box has below. Only the tail's own wait can then
            // delay the lash.
            hero.x = tail.x - 150f;
            w.Tick();
        }
        Assert.Equal(Defines.WORMULONTAILATTACK, tail.state);
        Assert.Equal(321, tail.stateFrame - tailStart);
        int struck = 0;
        int n = TicksIn(w, tail, Defines.WORMULONTAILATTACK, 100, t =>
        {
            var boxes = BoxesOf(g, tail);
            if (boxes.Count == 0 || struck > 0) return;
            struck = t;
            var box = boxes.Single();
            Assert.Equal((-150f, 54f, 300f, 200f), (box.x, box.rangeX, box.rangeY, box.rangeZ));
            Assert.Equal("bosswormulontailattack1.png", Picture(tail));
        });
        Assert.Equal(25 + 8, struck);
        Assert.Equal(25 + 26, n);
        Assert.Equal((2.4f, -100), (tail.spriteScaleY, tail.depthOffset));
        // The lash's larger scale is still there on the tick it ends; the tail's normal state puts
        // it back to 2.2 on its next tick.
        w.Tick();
        Assert.Equal(2.2f, tail.spriteScaleY);
    }

    [Fact]
    public void The_death_sinks_it_in_bubbles_puts_the_tail_away_and_a_boss_sheds_its_coins_from_tick_101()
    {
        using var w = Stage(out var g);
        var worm = RisenWorm(w, out var hero);
        var tail = g.GetObj("wormtail")!;
        worm.hp = 0f;
        // Both get 500, a stock large enough to show that none is shed through tick 100 and some
        // is by tick 200.
        short coins = worm.coinDie = 500;
        g.SetObjState(worm, Defines.WORMULONDEATH);
        float z = worm.z;
        int n = TicksIn(w, worm, Defines.WORMULONDEATH, 200, t =>
        {
            if (t == 1) Assert.Equal((Defines.DUMMY, false), (tail.state, tail.sprite!.enabled));
            Assert.True(worm.invFrame > g.frameCount);
            // The first 5 ticks bring no bubbles, then five new ones come on every tick.
            Assert.Equal(t >= 6 ? 5 : 0, InState(g, Defines.FXBOOM1).Count(o => o.spawnFrame == g.frameCount));
            if (t <= 100) Assert.Equal(coins, worm.coinDie);
        });
        Assert.Equal(-1, n);   // a boss stays
        Assert.True(worm.z < z - 150f);
        Assert.True(worm.coinDie < coins);
        Assert.InRange(worm.rot, 33f, 34f);
    }
}
