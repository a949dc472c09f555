// The first boss in order: intro, the chuck with its thrown body, the axe that sticks, the death; its stone on a
// chain; and the enemies' jump and charge moves.
using static Korvane.Tests.Fixtures.EnemyFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Runs the boss Brock through its states in a test world and checks the tick on which each thing
/// happens, then does the same for the jump and charge moves of ordinary enemies. Most tests force
/// a state with SetObjState and set defaultState to DUMMY, so the fighter comes to rest there when
/// the move ends and starts nothing new. The intro test instead lets the boss act by itself and
/// records the states it passes through. Walls, steps and shelves are painted into the map before
/// the fighter that meets them is made.
/// </summary>
public class BrockTests
{
    static Obj Brock(WorldGame w, float x = 900f)
    {
        var b = Fighter(w, Defines.BOSSBROCK, "brock", x, boss: true, skin: "bossbrock");
        // Stamps the intro with the current frame, so the wait before the walk in is measured from
        // the boss's arrival.
        w.game.bossIntroFrame = w.game.frameCount;
        return b;
    }

    [Fact]
    public void The_boss_waits_walks_in_unhittable_for_240_ticks_then_fights_with_its_chuck_and_axe()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero(300f);
        var brock = Brock(w);
        var states = new List<int>();
        int introFrom = 0, introTo = 0;
        float introStartX = 0f;
        for (int i = 0; i < 4000; i++)
        {
            // Read before the tick, so the tick on which the boss leaves the intro is still
            // checked for invulnerability and can be noted as its end.
            bool walkingIn = brock.state == Defines.BROCKINTRO;
            w.Tick();
            if (walkingIn) Assert.True(brock.invFrame > g.frameCount);
            // Adds a state when it differs from the last one, so the list shows the order of
            // changes and not one entry for each tick.
            if (states.Count == 0 || states[^1] != brock.state)
            {
                if (brock.state == Defines.BROCKINTRO)
                {
                    introFrom = g.frameCount;
                    introStartX = brock.x;
                }
                if (walkingIn) introTo = g.frameCount;
                states.Add(brock.state);
            }
            // Which attack comes next is left to the boss, so the loop runs until both have been
            // seen, for at most 4000 ticks.
            if (states.Contains(Defines.BROCKCHUCK) && states.Contains(Defines.BROCKAXESTUCK)) break;
        }
        Assert.Equal(new[] { Defines.AIIDLE, Defines.BROCKINTRO, Defines.AIWALKCIRCLE }, states.Take(3));
        Assert.Equal(241, introTo - introFrom);   // 240 ticks of walking, and out on the next
        Assert.Equal(Defines.AIWALKCIRCLE, brock.defaultState);
        Assert.Contains(Defines.BROCKCHUCK, states);
        Assert.Contains(Defines.BROCKAXESTUCK, states);
        Assert.True(introStartX > 700f);
    }

    [Theory]
    [InlineData(1f, false, 49, 151)]   // the wind-up grows with the warning ratio
    [InlineData(0.3f, false, 25, 151)]
    [InlineData(1f, true, 31, 61)]     // fixed in the betting arena, and shorter
    public void The_axe_strikes_once_after_its_wind_up_knocking_down_and_shaking_the_screen(float warning, bool betting, int strike, int end)
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero(3000f);  // alive and far off, so the defeat check does not stop the stage
        var brock = Brock(w);
        brock.defaultState = Defines.DUMMY;
        g.SetObjState(brock, Defines.BROCKAXESTUCK);
        int entry = g.frameCount;
        int struck = 0;
        for (int i = 0; i < 200 && brock.state == Defines.BROCKAXESTUCK; i++)
        {
            // Both are set again before each tick, so the row's values hold through the whole
            // attack even if the game changes them.
            g.aiWarningRatio = warning;
            g.isBetting = betting;
            w.Tick();
            if (BoxesOf(g, brock).Count > 0)
            {
                // Fails on a second tick with a box as well as on a second strike, so the axe's
                // box may be seen for one tick only.
                Assert.Equal(0, struck);
                struck = g.frameCount - entry;
                Assert.Equal((200, 100), (brock.fallDamage, brock.stunPercent));
                Assert.True(MathF.Abs(g.screenShakeY) >= 19f);
            }
            else if (struck == 0 && brock.state == Defines.BROCKAXESTUCK) Assert.Equal(0, brock.stunPercent);   // unstoppable until it strikes
        }
        Assert.Equal(strike, struck);
        Assert.Equal(end, g.frameCount - entry);
    }

    [Fact]
    public void The_chuck_throws_a_body_that_bounces_off_walls_and_is_gone_after_100_ticks()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero(3000f);  // alive and far off, so the defeat check does not stop the stage
        // The wall starts 400 units from the boss. At 20 a tick the body needs about 20 ticks to
        // reach it, so it is on its way back when checked 32 ticks after the throw.
        g.PaintMap(1000, 0, 200, 460, 1299);     // a wall to bounce off
        var brock = Brock(w, 600f);
        brock.defaultState = Defines.DUMMY;
        brock.scaleX = 1f;
        g.SetObjState(brock, Defines.BROCKCHUCK);
        // The throw comes on tick 41: nothing is in the air after 40 ticks, and the next tick
        // makes the body.
        w.Tick(40);
        Assert.DoesNotContain(g.objectMap.Values, o => o.state == Defines.AICHUCKED);
        w.Tick();
        var body = g.objectMap.Values.Single(o => o.state == Defines.AICHUCKED);
        Assert.Equal((20f, 200, true), (body.velX, body.fallDamage, body.isAI));
        Assert.Equal(brock.baseDamage, body.damage, 4);
        Assert.Equal(brock.z + 300f, body.z);
        string id = body.objectID;
        w.Tick(2);
        var box = BoxesOf(g, body).Single();
        // Counted from the previous tick, the first after the throw, the box has a life of 60
        // ticks.
        Assert.Equal(60, box.endFrame - (g.frameCount - 1));
        w.Tick(30);
        Assert.Equal(Defines.DUMMY, brock.state);   // the throw ended after tick 70
        Assert.True(body.velX < 0f);                 // it came back off the wall
        Assert.True(body.x < 1000f);
        // With the 2 and 30 ticks before, this makes 100 since the body appeared. It is still
        // there now and gone on the next tick.
        w.Tick(68);
        Assert.NotNull(g.GetObj(id));
        w.Tick();
        Assert.Null(g.GetObj(id));
    }

    [Fact]
    public void The_dying_boss_shudders_stops_being_hittable_at_tick_20_and_its_body_stays()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero(3000f);  // alive and far off, so the defeat check does not stop the stage
        var brock = Brock(w);
        brock.hp = 0f;
        g.SetObjState(brock, brock.dieState);
        Assert.Equal(Defines.BROCKDIE, brock.state);
        w.Tick(19);
        // proneAI holds the hurt boxes that can be struck. The dying boss keeps its own through
        // tick 19 and loses it on tick 20.
        Assert.Contains(g.proneAI, c => c.obj == brock);
        w.Tick();
        Assert.DoesNotContain(g.proneAI, c => c.obj == brock);
        w.Tick(400);
        Assert.Same(brock, g.GetObj("brock"));

        var lesser = Fighter(w, Defines.BOSSBROCK, "lesser", 700f, skin: "bossbrock");   // one that is not the stage's boss
        lesser.hp = 0f;
        g.SetObjState(lesser, lesser.dieState);
        // A fighter that is not the stage's boss dies through the same state but is removed on
        // tick 150, where the boss is still there after 420.
        w.Tick(149);
        Assert.NotNull(g.GetObj("lesser"));
        w.Tick();
        Assert.Null(g.GetObj("lesser"));
    }

    [Fact]
    public void The_stone_on_its_chain_swings_round_the_boss_and_strikes_every_60_ticks_until_the_boss_dies()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero(300f);
        var brock = Brock(w);
        w.Tick();
        // Boss and stone point at each other by ID through partID[0], and the stone's partID[1]
        // names the chain. The stone exists after the boss's first tick.
        var stone = g.GetObj(brock.partID[0]);
        Assert.NotNull(stone);
        Assert.Equal((Defines.FXGLOBULUSBALL, "brock", true), (stone!.state, stone.partID[0], stone.isAI));
        Assert.Equal(brock.baseDamage * 0.6f, stone.damage, 4);
        w.Tick(59);
        Assert.Empty(BoxesOf(g, stone));
        w.Tick();
        // This is tick 61, and the box ends 59 frames later, just before the next one is due at
        // the 60-tick interval.
        Assert.Equal(g.frameCount + 59, BoxesOf(g, stone).Single().endFrame);
        var chain = g.GetObj(stone.partID[1]);
        Assert.NotNull(chain);
        float angle = stone.angle;
        w.Tick(59);
        Assert.True(stone.angle > angle);
        // The stone swings round a point 42 units to the boss's side, scaled and turned with its
        // sprite, so the distance is measured from there and not from the boss's x.
        float r = MathF.Abs(stone.x - (brock.x + brock.spriteScaleX * 42f));
        Assert.InRange(r, 0f, 330f);
        // Setting the health is enough: the test forces no death state, and stone and chain must
        // both be gone two ticks later.
        brock.hp = 0f;
        w.Tick(2);
        Assert.Null(g.GetObj(stone.objectID));
        Assert.Null(g.GetObj(chain!.objectID));
    }

    [Theory]
    [InlineData(60, true)]     // a step it can hop onto
    [InlineData(250, false)]   // too high: it stops
    public void A_charging_enemy_hops_onto_a_small_step_and_stops_at_a_high_one(int step, bool climbs)
    {
        using var w = new WorldGame();
        var g = w.Enter();
        g.PaintMap(700, 0, 2000, 460, step);
        var e = Fighter(w, Defines.ENEMYWUFIUS, "e", 500f, skin: "enemywufius");
        e.defaultState = Defines.DUMMY;
        e.scaleX = e.spriteScaleX = 1f;
        g.SetObjState(e, Defines.WUFIUSBARGE);
        w.Tick(60);
        Assert.Equal(climbs, e.x > 700f);
        // The enemy that stops must still have charged from 500 almost to the step at 700. Without
        // this, one that never moved would pass.
        if (!climbs) Assert.True(e.x > 650f);
    }

    [Fact]
    public void A_jump_slash_does_not_leap_down_a_drop()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        g.PaintMap(0, 0, 600, 460, 100);   // a shelf 100 high ending at x 600, the ground beyond
        var e = Fighter(w, Defines.ENEMYBERFUS, "e", 520f, skin: "enemyberfus");
        // Puts the enemy on top of the shelf, 80 units from its edge. The checks at the end want
        // it still up there.
        e.z = 100f;
        e.defaultState = Defines.DUMMY;
        e.scaleX = e.spriteScaleX = 1f;
        g.SetObjState(e, Defines.BERFUSJUMPSLASH);
        Assert.True(w.host.Until(() => e.state == Defines.DUMMY, 100));
        Assert.True(e.x < 600f, "x " + e.x);
        Assert.Equal(100f, e.z);
    }

    [Fact]
    public void A_jump_slash_that_lands_before_its_strike_ends_at_once_without_striking()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        g.PaintMap(540, 0, 2000, 460, 250);   // a high ledge just ahead
        var e = Fighter(w, Defines.ENEMYCONSTANTINA, "e", 520f, skin: "enemyconstantina");
        e.defaultState = Defines.DUMMY;
        e.scaleX = e.spriteScaleX = 1f;
        g.SetObjState(e, Defines.CONSTANTINAJUMPSLASH);
        int entry = g.frameCount, boxes = 0;
        while (e.state == Defines.CONSTANTINAJUMPSLASH && g.frameCount - entry < 100)
        {
            w.Tick();
            boxes += BoxesOf(g, e).Count;
        }
        // The leap ends on the ledge before tick 37. No box was seen on the way, and the final
        // height of 250 shows that it landed on top.
        Assert.True(g.frameCount - entry < 37, "landed on tick " + (g.frameCount - entry));
        Assert.Equal(0, boxes);
        Assert.Equal(250f, e.z);
    }
}
