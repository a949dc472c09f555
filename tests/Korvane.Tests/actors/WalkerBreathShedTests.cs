// The walker on six headings with its stay and departure, the ice breath's shards, and the enemy that sheds two
// small enemies whenever it falls.
namespace Korvane.Tests.Actors;

/// <summary>
/// Each test builds its own MoveGame, places the fighters and steps ticks by hand. A fighter made
/// without an id is found in objectMap under "e", which is how the departure test sees that the
/// walker has gone.
/// </summary>
public class WalkerBreathShedTests
{
    /// <summary>
    /// A sixth of a turn is 60 degrees, so the six headings are the whole multiples of this.
    /// </summary>
    const float STEP = MathF.PI / 3f;

    /// <summary>
    /// The facing is set before the walk state is entered, so the walk's first tick can aim by it.
    /// </summary>
    static Obj Walker(MoveGame m, float x, float facing)
    {
        var w = m.Fighter(Defines.ENEMYSETH, "enemyseth", x);
        w.scaleX = facing;
        m.g.SetObjState(w, Defines.SETHWALK);
        return w;
    }

    /// <summary>
    /// Divides by STEP and measures the distance to the nearest whole number: -π/3 gives -1 and
    /// passes, while -π/2 gives -1.5 and fails. The small tolerance absorbs float rounding.
    /// </summary>
    static bool OnHeading(float a)
    {
        float q = a / STEP;
        return MathF.Abs(q - MathF.Round(q)) < 1e-4f;
    }

    [Fact]
    public void The_walker_walks_at_once_about_its_facing_and_re_aims_on_a_sixth_of_a_turn_at_its_first_landing_after_about_40_ticks()
    {
        using var m = new MoveGame();
        var g = m.g;
        m.Hero(200f, 200f);
        var w = Walker(m, 900f, -1f);
        float x0 = w.x;
        m.Tick();
        Assert.Equal(1, w.phaseID);
        Assert.Equal(g.frameCount + 840, w.phaseFrame);
        Assert.Equal(-MathF.PI / 2f, w.targetAngle, 4);
        // Brings the angle into -π to π, so a stored 3π/2 reads as -π/2 and can be compared with
        // the range below.
        float a = MathF.IEEERemainder(w.angle, 2f * MathF.PI);   // the turn helper keeps angles in 0 to 2π
        Assert.InRange(a, -MathF.PI / 2f - 0.1f, -MathF.PI / 2f + 0.9f);
        Assert.Equal(w.scale, w.spriteScaleX);
        int firstAim = g.frameCount, hops = 0;
        m.Tick();
        Assert.True(w.x < x0);                        // walking on its first tick
        Assert.True(w.velZ > 0f);                     // and hopping
        // The cap of 100 ticks ends the loop even if the walker never aims again; the range check
        // after it then fails, instead of the test hanging.
        while (w.stateFrame < firstAim + 1 && g.frameCount < firstAim + 100)
        {
            // Counts the ticks on which the walker owns an attack box, so the later check asks for
            // at least two such ticks before the second aim.
            if (BoxesOf(m.g, w).Count > 0)
            {
                hops++;
                var box = BoxesOf(m.g, w)[0];
                Assert.Equal((0f, 0f, 0f, 25f, 25f, 150f), (box.x, box.y, box.z, box.rangeX, box.rangeY, box.rangeZ));
            }
            m.Tick();
        }
        // The second aim waits for a landing, so its tick falls in a range rather than on one
        // exact number.
        Assert.InRange(g.frameCount - firstAim, 39, 56);
        Assert.True(hops >= 2);
        Assert.True(w.x < x0 - 100f);
        // A walk that has just restarted needs a tick of its own to choose its heading, just as
        // the first tick after Walker did.
        m.Tick();
        Assert.True(OnHeading(w.targetAngle), "heading " + w.targetAngle);
        Assert.Equal(0f, w.velZ, 0);
    }

    [Fact]
    public void After_its_840_tick_stay_the_walker_heads_left_at_speed_10_and_is_gone_50_left_of_the_view()
    {
        using var m = new MoveGame();
        var g = m.g;
        g.borderRight = 6000;                  // a view away from the stage's start, with floor to its left
        const float VIEW = 1000f;
        g.cameraX = VIEW;
        m.Hero(VIEW + 200f, 440f);
        var w = Walker(m, VIEW + 600f, -1f);
        m.Tick();
        // The walker's first tick sets phaseFrame to 840 ticks ahead, so reading it here gives the
        // tick on which the stay ends.
        int stayEnds = w.phaseFrame;
        bool left = false;
        for (int i = 0; i < 3000 && g.objectMap.ContainsKey("e"); i++)
        {
            // Pinned again before every tick, so the edge the walker must cross stays at 1000
            // whatever the tick does to the camera.
            g.cameraX = VIEW;
            int stateFrame = w.stateFrame;
            m.Tick();
            // the first aim after the stay: it turns to leave
            if (!left && w.state == Defines.SETHWALK && w.stateFrame < stateFrame && g.frameCount > stayEnds)
            {
                // Makes the checks below run only once. The assertion after the loop then proves
                // that they ran at all.
                left = true;
                // The sine is -1 for both -π/2 and 3π/2, so the angle needs no wrapping first.
                Assert.Equal(-1f, MathF.Sin(w.angle), 4);
                Assert.Equal(10f, w.walkSpeedX);
                Assert.Equal(1f, w.velSpeed);
            }
            // The walker goes at 950, but a step of 10 can carry it a little past that before it
            // is removed, so the bound is 940.
            if (g.objectMap.ContainsKey("e")) Assert.True(w.x >= VIEW - 60f);
        }
        Assert.True(left);
        Assert.False(g.objectMap.ContainsKey("e"));
    }

    [Fact]
    public void The_walker_bites_a_target_just_ahead()
    {
        using var m = new MoveGame();
        var g = m.g;
        var hero = m.Hero(500f, 200f);
        var w = Walker(m, 700f, -1f);
        Assert.True(m.world.host.Until(() => w.state == Defines.BITEYBITE, 600));
        // The side is worked out from the positions at the moment of the bite, because the
        // walker's hops may have taken it past the hero.
        Assert.Equal(w.x < hero.x ? 1f : -1f, w.scaleX);   // turned to it
        Assert.Equal(w.scaleX * w.scale, w.spriteScaleX);
        Assert.True(m.world.host.Until(() => w.state == Defines.SETHWALK, 60));
    }

    /// <summary>
    /// Shots fall on multiples of six counted from entry, not from the end of the wind-up: after 25
    /// the next is 30, and after 14 it is 18. The loop runs to w + 30, tick 55 or 44, so a sixth
    /// shot at 60 or 48 would be out of its reach.
    /// </summary>
    [Theory]
    [InlineData(1f, 25, new[] { 30, 36, 42, 48, 54 })]
    [InlineData(0.3f, 14, new[] { 18, 24, 30, 36, 42 })]   // a shorter wind-up on the hardest level
    public void The_ice_breath_shivers_through_its_wind_up_then_sprays_a_shard_every_sixth_tick_in_a_fan(float warning, int w, int[] shotTicks)
    {
        using var m = new MoveGame();
        var g = m.g;
        m.Hero(100f);
        var a = m.Fighter(Defines.ENEMYARSENIUS, "enemyarsenius", 600f);
        a.scaleX = -1f;
        // Gives the spray a quiet state to return to, which the last assertion uses to see that it
        // has ended.
        a.defaultState = Defines.DUMMY;
        g.aiWarningRatio = warning;
        g.SetObjState(a, Defines.ARSENIUSSPRAY);
        int entry = g.frameCount;
        // Starts with the objects already present. Add then returns false for anything known, so
        // each shard is recorded only on the tick it first appears.
        var seen = new HashSet<string>(g.objectMap.Keys);
        var shots = new List<int>();
        float x0 = a.x;
        for (int t = 1; t <= w + 30; t++)
        {
            g.aiWarningRatio = warning;   // the stage resets the ratios every tick
            m.Tick();
            // The shiver moves the body 2 left on odd ticks and back on even ones. Every shot tick
            // is even, so shards leave from the unshifted position.
            Assert.Equal(x0 + (t % 2 == 1 ? -2f : 0f), a.x);
            string expected = t < 8 ? "breath0" : t < w ? "breath1" : "breath2";
            Assert.Equal("enemyarsenius" + expected, Picture(a));
            foreach (var o in g.objectMap.Values)
            {
                if (!seen.Add(o.objectID) || o.state != Defines.AIBULLET) continue;
                shots.Add(g.frameCount - entry);
                Assert.True(o.isAI);
                Assert.Equal((a.x - 50f, a.y, a.z + 55f), (o.x, o.y, o.z));
                Assert.InRange(o.angle, -MathF.PI / 2f - 0.2f, -MathF.PI / 2f + 0.2f);
            }
        }
        Assert.Equal(shotTicks, shots);
        Assert.Equal(Defines.DUMMY, a.state);
    }

    /// <summary>
    /// The shard starts 100 to the right of the hero and flies left. isAI puts it on the enemies'
    /// side, without which its box would not be matched against the hero.
    /// </summary>
    [Fact]
    public void An_ice_shard_hits_the_hero_and_is_gone()
    {
        using var m = new MoveGame();
        var g = m.g;
        var hero = m.Hero(300f, 200f);
        var shard = g.SpawnObj("fxice2.png", 400f, 200f, 55f, Defines.AIBULLET, "shard");
        shard.isAI = true;
        shard.angle = -MathF.PI / 2f;
        Assert.True(m.world.host.Until(() => hero.hp < hero.maxHP, 60));
        Assert.Equal(hero.maxHP - g.aiDamageRatio * 5f, hero.hp, 3);
        m.Tick();
        Assert.False(g.objectMap.ContainsKey("shard"));
    }

    /// <summary>
    /// The id "p" matters because the shed enemies are looked up as "p_0" and "p_1". It starts
    /// facing right, away from the hero, so a turn caused by the blow can be seen.
    /// </summary>
    static Obj Shedder(MoveGame m, float x = 600f)
    {
        var p = m.Fighter(Defines.ENEMYPOLIANA, "enemypoliana", x, id: "p");
        p.scaleX = 1f;
        p.defaultState = Defines.DUMMY;
        m.g.SetObjState(p, Defines.DUMMY);
        return p;
    }

    /// <summary>
    /// The box is offset by the distance between the two, so it lands on the victim however far
    /// away the hero stands. Collisions are run directly, without a tick, so a test can look at the
    /// state the blow set before that state acts.
    /// </summary>
    static void Knock(MoveGame m, Obj hero, Obj victim, float damage)
    {
        hero.damage = damage;
        hero.fallDamage = 1000;
        m.g.AddAttack(hero, victim.x - hero.x, victim.y - hero.y, victim.z + 40f, 10f, 10f, 10f);
        m.g.DoAllCol();
    }

    [Fact]
    public void A_knocked_down_shedder_throws_off_two_small_enemies_that_fall_away_on_its_facing_side_then_all_get_up()
    {
        using var m = new MoveGame();
        var g = m.g;
        var hero = m.Hero(300f);
        var p = Shedder(m);
        Knock(m, hero, p, 1f);
        Assert.Equal(Defines.POLIANAFALLSPAWN, p.state);
        // Read before the shedding tick, which moves it on by two. From 99, the small enemies
        // would get 99 and 0 and the shedder would end at 1.
        short rnd = p.rndID;
        float facing = p.scaleX;                           // turned to the hero by the blow
        Assert.Equal(-1f, facing);
        m.Tick();
        Assert.Equal(Defines.FALL, p.state);
        Assert.True(p.invFrame >= g.frameCount + 9);
        var small = new[] { g.GetObj("p_0")!, g.GetObj("p_1")! };
        Assert.Equal(2, p.spawnID);
        for (int i = 0; i < 2; i++)
        {
            var s = small[i];
            Assert.Equal(Defines.ENEMYUMBERTO, s.charID);
            Assert.Equal(1.8f, s.scale);
            // The shedder stands at 600, so the first appears at 550 and the second at 600, each
            // at a depth within about 50 of its own 200.
            Assert.Equal(550f + 50f * i, s.x);
            Assert.InRange(s.y, 150f, 249f);
            Assert.Equal(-facing, s.scaleX);
            Assert.Equal(Defines.FALL, s.state);
            Assert.Equal((rnd + i) % 100, s.rndID);
            Assert.True(s.isEnemy);
        }
        Assert.Equal((rnd + 2) % 100, p.rndID);
        m.Tick(5);
        Assert.True(small[0].x < 550f && p.x > 600f);     // they fly off the way it faces, it is thrown back
        // Both must leave the fall within 200 ticks; only then is the shedder's default state
        // compared.
        Assert.True(m.world.host.Until(() => small[0].state != Defines.FALL && p.state != Defines.FALL, 200));
        Assert.Equal(Defines.DUMMY, p.state);
        Assert.Equal(3, g.objectMap.Values.Count(o => o.isEnemy && o.hp > 0f));
    }

    [Fact]
    public void A_killed_shedder_sheds_too_and_ends_as_a_corpse()
    {
        using var m = new MoveGame();
        var g = m.g;
        var hero = m.Hero(300f);
        var p = Shedder(m);
        Knock(m, hero, p, 10000f);
        Assert.Equal(Defines.POLIANAFALLSPAWN, p.state);
        Assert.True(p.isKilled);
        m.Tick();
        Assert.Equal(2, g.objectMap.Values.Count(o => o.charID == Defines.ENEMYUMBERTO));
        Assert.True(m.world.host.Until(() => p.state == Defines.CORPSE, 200));
        // Counted again once the corpse state is reached, to show that the rest of the fall sheds
        // no further enemies.
        Assert.Equal(2, g.objectMap.Values.Count(o => o.charID == Defines.ENEMYUMBERTO));
    }

    [Fact]
    public void A_small_enemy_whose_point_is_off_the_floor_takes_the_shedders_own_depth()
    {
        using var m = new MoveGame();
        var g = m.g;
        var hero = m.Hero(300f);
        var p = Shedder(m);
        // Covers x 520 to 640 and y 140 to 260, which holds both spawn points at any depth from
        // 150 to 249, so the random depth cannot find floor. It must be painted before the tick
        // that sheds.
        g.PaintMap(520, 140, 120, 120, 1200);   // walls all round where the two would go
        Knock(m, hero, p, 1f);
        m.Tick();
        Assert.Equal(200f, g.GetObj("p_0")!.y);
        Assert.Equal(200f, g.GetObj("p_1")!.y);
    }
}
