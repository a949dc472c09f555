// The Bison tick by tick: the flight through the screen, the shadow ball, the leap that lands beside or on the
// target, the teleport it gains when weakened, the statue intro, its death, and its name on the boss bar.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Drives the Bison through its moves one state at a time, mostly by starting it in that state and
/// letting TicksIn count the ticks until it leaves. The callback checks position, picture,
/// protection and attack boxes on the way. Stage gives the flat test floor, while StageWith
/// repaints it for the two tests that need a narrow or a longer one. The hero is both target and
/// measure: where he stands, and whether he can be hit, decides how the stomp, the ball and the
/// teleport turn out.
/// </summary>
public class BisonTests
{
    const string SKIN = "bossbison";
    /// <summary>
    /// Pictures the tests check by name; they have to be registered with the stage, since
    /// Picture(b) is compared with these names.
    /// </summary>
    static readonly string[] Pictures = ["bossbisonwalk0", "bossbisonsuper0", "bossbisonsuper1", "bossbisonsuper2",
        "bossbisonsuper3", "bossbisonsuper4", "bossbisonchuck0", "bossbisonchuck1", "bossbisonchuck2", "bossbisonjump0",
        "bossbisonstomp0", "bossbisonteleport0", "bossbisondie0", "bossbisondie1", "bossbisondie2", "bossbisondie4",
        "fxshadowball0", "fxshadowball1", "fxshadowball2", "fxshadowball3", "bg14bison_0", "bg14bison_1"];

    /// <summary>
    /// Must match the text in WorldGame.FlatStage to the letter: Replace changes nothing when it
    /// finds no match, and the test would run on the ordinary floor without notice.
    /// </summary>
    const string FLAT_PAINT = """[{"x": 0, "y": 0, "w": 6000, "h": 460, "top": 0}]""";

    /// <summary>The flat test stage with another floor painted in its place.</summary>
    static WorldGame StageWith(out Game g, string paintMap)
    {
        var w = new WorldGame(res =>
        {
            // Enter(1) below loads stage 1, so the new floor has to go in under this key before
            // the stage is entered.
            res.texts["Data/stage1"] = WorldGame.FlatStage.Replace(FLAT_PAINT, paintMap);
            foreach (var name in Pictures) res.textures["Sprites/" + name] = (100, 100);
        });
        g = w.Enter(1);
        return w;
    }

    static Obj Bison(WorldGame w, float x, int state, float y = 200f) =>
        Boss(w, Defines.BOSSBISON, SKIN, x, state, Defines.AIWALKCIRCLE, y);

    [Fact]
    public void The_flight_winds_up_unhittable_then_crosses_the_view_striking_every_15_ticks_and_slows()
    {
        using var w = Stage(out var g, 1, Pictures);
        var hero = w.Hero(100f);
        var b = Bison(w, 1000f, Defines.AIIDLE);
        g.SetObjState(b, Defines.BISONSUPERMAN);
        // The wind-up grows with the warning ratio, so the ticks are worked out from it: a ratio
        // of 1 would give 30 ticks and a flight that ends at 81.
        int wind = Game.TruncInt(g.aiWarningRatio * 30f);
        int entry = b.stateFrame;
        var strikes = new List<int>();
        float lastX = b.x;
        int n = TicksIn(w, b, Defines.BISONSUPERMAN, 200, t =>
        {
            // Keeps the hero unhittable, so that a hit cannot disturb the timing of the flight.
            hero.invFrame = g.frameCount + 100;
            // The first tick sets a longer protection, counted from the current frame; from the
            // second tick on it is fixed to the end of the wind-up.
            if (t == 1) Assert.Equal(g.frameCount + wind + 20, b.invFrame);
            else Assert.Equal(entry + wind, b.invFrame);
            if (t < wind)
            {
                Assert.Equal("bossbisonsuper0", Picture(b));
                Assert.Equal(1000f, b.x);
            }
            else
            {
                // Four flying pictures change every 3 ticks: at t = 30, 30 / 3 % 4 + 1 = 3, which
                // is bossbisonsuper3.
                Assert.Equal("bossbisonsuper" + (t / 3 % 4 + 1), Picture(b));
                if (t <= wind + 25) Assert.Equal(lastX - 20f, b.x, 2);   // full speed, facing left
            }
            lastX = b.x;
            foreach (var box in BoxesOf(g, b))
                if (box.endFrame == g.frameCount + 14)
                {
                    strikes.Add(t);
                    Assert.Equal((-20f, 60f, 40f, 100f), (box.x, box.rangeX, box.rangeY, box.rangeZ));
                }
        });
        Assert.Equal(wind + 51, n);
        Assert.All(strikes, t => Assert.True(t % 15 == 1 && t >= wind));
        // The flight has 51 ticks, from wind to wind + 50. With a wind-up of 30 the strikes fall
        // on 31, 46, 61 and 76; another wind-up may leave room for just three.
        Assert.Equal(Enumerable.Range(wind, 51).Count(t => t % 15 == 1), strikes.Count);
        Assert.True(b.x >= g.cameraX + g.visibleLeftEdge, "it stays in view");
    }

    [Fact]
    public void The_shadow_ball_is_thrown_on_tick_9_at_the_target_rolls_slowly_striking_in_89_tick_spells_and_goes_out_of_view()
    {
        using var w = Stage(out var g, 1, Pictures);
        var hero = w.Hero(300f, 300f);
        var b = Bison(w, 700f, Defines.BISONCHUCKBALL);
        Obj? ball = null;
        int n = TicksIn(w, b, Defines.BISONCHUCKBALL, 100, t =>
        {
            var balls = InState(g, Defines.FXBISONBALL);
            if (t < 9) Assert.Empty(balls);
            if (t == 9)
            {
                ball = balls.Single();
                Assert.Equal("bossbisonchuck2", Picture(b));
                // The x distance comes first, so the angle is measured from the y axis: -400
                // across and 100 along give about -1.33.
                Assert.Equal(MathF.Atan2(300f - 700f, 300f - 200f), ball.angle, 4);
                Assert.Equal((b.baseDamage, 70f), (ball.damage, ball.z - b.z));
                Assert.NotNull(ball.imgShadow);
            }
        });
        Assert.Equal(41, n);
        Assert.NotNull(ball);
        // The id is kept because the ball is to be looked up after it has left the object map.
        string id = ball!.objectID;
        float x = ball.x, y = ball.y;
        hero.invFrame = int.MaxValue;   // it rolls on past the hero
        w.Tick();
        // The ball covers 3 in a tick along its angle, both axes taken together.
        Assert.Equal(3f, GetDist(ball.x - x, ball.y - y), 3);
        int lived = 0;
        Assert.True(w.host.Until(() =>
        {
            lived++;
            return !g.objectMap.ContainsKey(id);
        }, 2000));
        Assert.True(lived > 90, "it rolled for a good while");
    }

    static float GetDist(float dx, float dy) => MathF.Sqrt(dx * dx + dy * dy);

    [Fact]
    public void A_stomp_that_misses_lands_where_the_leap_ends()
    {
        using var w = Stage(out var g, 1, Pictures);
        var hero = w.Hero(500f, 200f);
        var b = Bison(w, 800f, Defines.BISONSTOMP);
        // One tick is run first so that the leap is aimed at the hero's old place; it also counts
        // towards the 31 ticks in the air.
        w.Tick();
        hero.y = 400f;   // it stepped out of the way after the leap was aimed
        int n = TicksIn(w, b, Defines.BISONSTOMP, 100, _ => Assert.True(b.invFrame >= g.frameCount + 1));
        Assert.Equal(30, n);   // 31 ticks in the air in all
        Assert.Equal(0f, b.z);
        // The 300 to the hero are covered at 10 a tick, so 31 ticks end at 490, a little beyond
        // him.
        Assert.Equal(800f - 31f * 10f, b.x, 1);   // a tenth of the way to the target each tick
        Assert.Equal(Defines.AIWALKCIRCLE, b.state);
    }

    [Fact]
    public void A_stomp_that_meets_the_target_stands_on_its_head_for_20_ticks_hits_once_and_bounces_toward_the_middle()
    {
        using var w = Stage(out var g, 1, Pictures);
        var hero = w.Hero(300f, 200f);
        hero.height = 100f;
        var b = Bison(w, 700f, Defines.BISONSTOMP);
        int n = TicksIn(w, b, Defines.BISONSTOMP, 100);
        // He is caught on tick 25, before the leap would have reached the ground.
        Assert.Equal(25, n);
        Assert.Equal(Defines.BISONSTOMPHIT, b.state);
        Assert.Equal(hero.z + 90f + 50f, b.z);
        // Health is read before the hit state runs its first tick, so a hit on that tick is
        // counted too.
        float hp = hero.hp, headZ = b.z;
        int hits = 0;
        n = TicksIn(w, b, Defines.BISONSTOMPHIT, 200, t =>
        {
            if (hero.hp < hp) hits++;
            hp = hero.hp;
            // For 20 ticks the Bison stays at the height it was caught at; the bounce begins on
            // tick 21.
            if (t <= 20) Assert.Equal(headZ, b.z);
            if (t == 21) Assert.Equal("bossbisonjump0", Picture(b));
        });
        Assert.Equal(1, hits);
        Assert.InRange(n, 22, 60);
        Assert.True(b.x > 320f, "it bounced toward the middle of the view");
        Assert.Equal(0f, b.z);
    }

    /// <summary>
    /// The two shares lie on either side of the limit, which itself counts as weakened. A 0 leaves
    /// the slot empty, and an empty slot is not chosen for an attack.
    /// </summary>
    [Theory]
    [InlineData(0.6f, Defines.BISONTELEPORT)]
    [InlineData(0.61f, 0)]
    public void Its_walker_gives_it_the_teleport_at_or_below_60_percent_health(float share, int slot5)
    {
        using var w = Stage(out var g, 1, Pictures);
        w.Hero(300f);
        var b = Bison(w, 700f, Defines.AIWALKCIRCLE);
        b.hp = b.maxHP * share;
        w.Tick();
        Assert.Equal(slot5, b.attackState[5]);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]   // floor only within 200 of it: no spot in 99 tries
    public void The_teleport_flashes_fades_out_jumps_beside_the_target_and_fades_back_in(bool narrow, bool moves)
    {
        // The low strip runs from 360 to 740 with both fighters at 550, so it ends 190 to either
        // side. A spot more than 200 away would lie on the floor at 1001, and the search finds
        // none.
        using var w = narrow
            ? StageWith(out var g, """[{"x": 0, "y": 0, "w": 6000, "h": 460, "top": 1001}, {"x": 360, "y": 0, "w": 380, "h": 460, "top": 0}]""")
            : Stage(out g, 1, Pictures);
        var hero = w.Hero(550f);
        var b = Bison(w, 550f, Defines.BISONTELEPORT, 220f);
        float x = b.x, y = b.y;
        // The list starts at 0, so opacity[14] belongs to tick 15, the tick of the jump, and
        // opacity[18] to tick 19.
        var opacity = new List<float>();
        int n = TicksIn(w, b, Defines.BISONTELEPORT, 100, t =>
        {
            Assert.True(b.invFrame >= g.frameCount + 10);
            opacity.Add(b.opacity);
            if (t == 5) Assert.Equal(250f / 255f, b.flashRatio, 4);
            // It has not moved by tick 14, so the jump waits until the body is nearly invisible.
            if (t == 14) Assert.Equal(x, b.x);
        });
        Assert.Equal(20, n);
        Assert.True(opacity[14] < 0.05f, "faded out by the jump");
        Assert.True(opacity[18] > 0.6f, "faded back in");
        // Flash and opacity must be back to normal when the state ends, or the Bison would walk on
        // tinted or half faded.
        Assert.Equal(0f, b.flashRatio);
        Assert.Equal(1f, b.opacity);
        // When no spot is found the whole fade still plays, and the Bison comes back exactly where
        // it was.
        if (moves)
        {
            Assert.True(MathF.Abs(b.x - x) > 200f);
            Assert.InRange(MathF.Abs(b.x - hero.x), 100f, 500f);
            Assert.InRange(b.y, hero.y - 120f, hero.y + 120f);
        }
        else Assert.Equal((x, y), (b.x, b.y));
    }

    [Fact]
    public void The_statue_stands_raised_without_a_shadow_for_420_ticks_then_wakes_into_its_walker()
    {
        // The usual floor ends at 6000, short of the statue's place at 7740, so it is painted out
        // to 9000.
        using var w = StageWith(out var g, """[{"x": 0, "y": 0, "w": 9000, "h": 460, "top": 0}]""");
        w.Hero(7600f);
        var b = Bison(w, 7800f, Defines.AIIDLE);
        // Makes sure there is a shadow, so that hiding it and showing it again can be checked.
        b.imgShadow ??= g.RentSprite(g.layerMain, "shadow0.png", g.SORT_MAIN);
        g.SetObjState(b, Defines.BISONINTRO);
        int n = TicksIn(w, b, Defines.BISONINTRO, 500, t =>
        {
            // It was placed at 7800; the state itself moves it to 7740 and holds it there.
            Assert.Equal(7740f, b.x);
            Assert.Equal(100f, b.z);
            Assert.False(b.imgShadow!.enabled);
            Assert.True(b.invFrame > g.frameCount);
            // The two pictures change every 30 ticks: the first up to tick 29, the second from 30
            // to 59, then the first again.
            Assert.Equal("bg14bison_" + (t / 30 % 2), Picture(b));
        });
        Assert.Equal(421, n);
        Assert.True(b.imgShadow!.enabled);
        Assert.Equal(Defines.AIWALKCIRCLE, b.state);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(14, 720)]    // its own stage holds the writhing for the ending
    public void Its_death_writhes_then_lies_still_and_the_body_stays(int stage, int lyingFrom)
    {
        using var w = Stage(out var g, stage, Pictures);
        var hero = w.Hero(300f);
        var b = Bison(w, 700f, Defines.AIIDLE);
        // The death is entered directly, without a killing blow, so no stage clear or shake shifts
        // the tick numbers.
        b.hp = 0f;
        g.SetObjState(b, Defines.BISONDEATH);
        // 800 ticks reach past the longer writhing of 720, so both cases also see the body lying
        // still.
        for (int t = 1; t <= 800; t++)
        {
            w.Tick();
            // While it writhes three pictures take turns of 10 ticks: t = 25 shows number 2 and t
            // = 30 shows 0 again.
            string want = t >= lyingFrom ? "bossbisondie4" : "bossbisondie" + (t / 10 % 3);
            Assert.Equal(want, Picture(b));
            Assert.Equal(g.frameCount + 10, g.blockCoinSoundFrame);
        }
        Assert.Equal(Defines.BISONDEATH, b.state);
        Assert.Same(b, g.objectMap["boss"]);
    }

    [Fact]
    public void Its_name_on_the_boss_bar_is_MR_B_and_the_killing_blow_clears_the_stage_into_its_death()
    {
        using var w = Stage(out var g, 1, Pictures);
        var hero = w.Hero(500f);
        // Leaves the stage's first tick behind, on which a boss's death would not clear it.
        w.Tick(3);
        var b = Bison(w, 600f, Defines.AIWALKCIRCLE);
        g.UpdateBossBar();
        Assert.Equal("MR.B", g.txtBossBar!.msg);
        b.hp = 1f;
        b.invFrame = 0;
        // Without protection and with no chance to block, the blow is sure to land and take the
        // last point of health.
        b.blockPercent = 0;
        Strike(g, hero, b, 5f);
        Assert.Equal(g.frameCount, g.stageClearFrame);
        Assert.Equal(Defines.BISONDEATH, b.state);
    }
}
