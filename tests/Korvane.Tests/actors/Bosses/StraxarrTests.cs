// Straxarr tick by tick: the sky bolts on the target, the bouncing ball, and the common death; the spells
// strike once and go.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Each test stages one boss, bolt or ball and checks its positions, boxes and pictures tick by
/// tick. Spell tests put the boss straight into a state and let TicksIn step the game: its callback
/// sees each tick the boss is still in that state, and its result is the tick on which the state
/// was left. The bolt and ball tests spawn the object themselves and tick the world by hand, so no
/// boss interferes. Expected numbers are exact ticks, so any shift in a spell's timing shows here.
/// </summary>
public class StraxarrTests
{
    const string SKIN = "bossstraxarr";

    [Fact]
    public void The_sky_spell_calls_three_bolts_over_the_target_at_its_own_depth_and_cannot_be_staggered()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(400f, 150f);
        var b = Boss(w, Defines.BOSSSTRAXARR, SKIN, 800f, Defines.STRAXARRPATTERN1);
        var casts = new List<int>();
        int n = TicksIn(w, b, Defines.STRAXARRPATTERN1, 100, t =>
        {
            Assert.Equal(0, b.stunPercent);
            // Bolts outlive the 35 ticks between casts, so two can hang at once; the spawnFrame
            // filter picks out the one made on this tick.
            foreach (var bolt in InState(g, Defines.STRAXARRLIGHT).Where(o => o.spawnFrame == g.frameCount))
            {
                casts.Add(t);
                // The bolt takes only the whole part of the hero's x, so the expected value is
                // truncated as well.
                Assert.Equal(MathF.Truncate(hero.x), bolt.x);
                Assert.Equal((200f, 450f), (bolt.y, bolt.z));
                Assert.Equal(0.6f * b.baseDamage, bolt.damage, 4);
                Assert.True(bolt.isAI);
            }
        });
        Assert.Equal(71, n);
        if (InState(g, Defines.STRAXARRLIGHT).Exists(o => o.spawnFrame == g.frameCount)) casts.Add(n);   // cast as it ends
        // Casts are 35 ticks apart: 1, 1 + 35 = 36, 36 + 35 = 71. The last falls on the tick the
        // state ends, which the callback does not see.
        Assert.Equal(new[] { 1, 36, 71 }, casts);
    }

    [Theory]
    [InlineData(400f, 3)]
    [InlineData(0f, 0)]       // at the camera's left end: not within its span
    [InlineData(1100f, 0)]    // at its right end
    public void A_bolt_is_only_cast_over_a_target_inside_the_cameras_span(float heroX, int bolts)
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        // The target is a still dummy, so its x stays exactly at the edge under test while the
        // hero waits far off.
        var mark = g.SpawnObj("body.png", heroX, 200f, 0f, Defines.DUMMY, "mark");
        var b = Boss(w, Defines.BOSSSTRAXARR, SKIN, 800f, Defines.STRAXARRPATTERN1);
        b.targetID = mark.objectID;
        g.isSolo = false;   // keeps the target: no retargeting to the nearest
        // A bolt is seen on many ticks and the first is gone before the third comes, so ids are
        // gathered every tick and the set counts each bolt once.
        var ids = new HashSet<string>();
        TicksIn(w, b, Defines.STRAXARRPATTERN1, 100, t =>
        {
            foreach (var o in InState(g, Defines.STRAXARRLIGHT)) ids.Add(o.objectID);
        });
        // Picks up the bolt cast on the very tick the spell ends; without this pass the first case
        // would count 2, not 3.
        foreach (var o in InState(g, Defines.STRAXARRLIGHT)) ids.Add(o.objectID);
        Assert.Equal(bolts, ids.Count);
    }

    [Fact]
    public void A_bolt_hangs_falls_from_tick_7_spreads_on_the_ground_strikes_once_and_is_gone_at_tick_51()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(400f);
        var bolt = g.SpawnObj("fxstraxarrball0.png", 400f, 200f, 450f, Defines.STRAXARRLIGHT, "bolt");
        bolt.isAI = true;
        bolt.damage = 4f;
        float hp = hero.hp;
        int hits = 0;
        for (int t = 1; t <= 50; t++)
        {
            float before = hero.hp;
            // Clearing the hero's invulnerability before every tick means a second strike would
            // land and be counted, so one hit proves the bolt itself stops striking.
            hero.invFrame = 0;
            w.Tick();
            if (hero.hp < before) hits++;
            if (t == 1) Assert.Equal((0.6f, 2.5f), (bolt.spriteScaleX, bolt.spriteScaleY));
            if (t <= 6) Assert.Equal(450f, bolt.z);
            else Assert.Equal(MathF.Max(0f, 450f - 15f * (t - 6)), bolt.z);
        }
        Assert.Equal(1, hits);
        Assert.Equal(hp - 4f, hero.hp);
        Assert.True(bolt.spriteScaleX > 0.6f * 1.06f * 1.06f);   // it spread once down
        Assert.NotNull(g.GetObj("bolt"));
        w.Tick();
        Assert.Null(g.GetObj("bolt"));
    }

    [Fact]
    public void The_ball_spell_throws_a_ball_ahead_on_tick_10_and_ends_at_tick_41()
    {
        using var w = Stage(out var g);
        w.Hero(300f);
        var b = Boss(w, Defines.BOSSSTRAXARR, SKIN, 800f, Defines.STRAXARRTARGETSPELL);
        int thrown = 0;
        int n = TicksIn(w, b, Defines.STRAXARRTARGETSPELL, 100, t =>
        {
            Assert.Equal(0, b.stunPercent);
            // SingleOrDefault throws on two balls, so this also checks that no second one is
            // thrown while the first lives.
            var ball = InState(g, Defines.STRAXARRBALL).SingleOrDefault();
            if (ball == null || thrown > 0) return;
            thrown = t;
            // The ball moves on afterwards, so its place is compared only on the tick it is first
            // seen: 100 ahead of the boss at 800, which faces left.
            Assert.Equal((700f, 200f, 180f), (ball.x, ball.y, ball.z));
            Assert.Equal(-1f, ball.scaleX);
            Assert.Equal(0.6f * b.baseDamage, ball.damage, 4);
        });
        Assert.Equal(10, thrown);
        Assert.Equal(41, n);
    }

    [Fact]
    public void The_ball_bounces_off_walls_and_the_screen_side_strikes_in_59_tick_spells_and_fades_out_after_tick_300()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);   // out of reach
        g.PaintMap(700, 0, 100, 460, 1299);   // a wall on the right
        var ball = g.SpawnObj("fxstraxarrball0.png", 600f, 200f, 180f, Defines.STRAXARRBALL, "ball");
        ball.scaleX = 1f;
        ball.isAI = true;
        var turns = new List<float>();
        var boxEnds = new List<int>();
        float lastVel = 0f;
        int t = 0;
        // The cap of 400 ends the loop if the ball never goes; the tick count below would then
        // fail instead of the test hanging.
        while (g.GetObj("ball") != null && t < 400)
        {
            w.Tick();
            t++;
            if (g.GetObj("ball") == null) break;
            // Tick 1 is skipped because lastVel still holds 0, whose sign differs from that of any
            // moving ball and would count as a turn.
            if (t > 1 && MathF.Sign(ball.velX) != MathF.Sign(lastVel)) turns.Add(ball.x);
            lastVel = ball.velX;
            Assert.True(ball.z >= 60f);
            var box = BoxesOf(g, ball).SingleOrDefault();
            // A box lives for many ticks but keeps its endFrame, so distinct end frames count the
            // spells rather than the ticks.
            if (box != null && !boxEnds.Contains(box.endFrame)) boxEnds.Add(box.endFrame);
            if (t > 300) Assert.Equal(ball.opacity, ball.imgShadow!.color.a, 4);
        }
        Assert.Equal(324, t);   // about 24 ticks of fading
        Assert.Contains(turns, x => x > 650f && x < 700f);   // the wall
        Assert.Contains(turns, x => x < 100f);               // the left side of the view, 30 in
        Assert.All(turns, x => Assert.InRange(x, 30f, 700f));
        Assert.Equal(6, boxEnds.Count);                       // ticks 1, 61, ... 301
        Assert.All(boxEnds.Zip(boxEnds.Skip(1)), p => Assert.Equal(60, p.Second - p.First));
    }

    [Fact]
    public void A_ball_that_hits_loses_its_box_until_its_next_spell_and_stays()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(400f);
        // Spawned right on the hero so that it strikes at once; the box must then be gone although
        // its spell has most of its ticks left.
        var ball = g.SpawnObj("fxstraxarrball0.png", 400f, 200f, 60f, Defines.STRAXARRBALL, "ball");
        ball.scaleX = 1f;
        ball.isAI = true;
        ball.damage = 5f;
        float hp = hero.hp;
        w.Tick(2);
        Assert.Equal(hp - 5f, hero.hp);
        Assert.Empty(BoxesOf(g, ball));
        Assert.NotNull(g.GetObj("ball"));
    }

    [Fact]
    public void The_death_lies_down_at_tick_100_turns_at_120_and_the_boss_stays_to_shed_its_coins()
    {
        using var w = Stage(out var g, 1, "bossstraxarrdie0", "bossstraxarrdie1", "bossstraxarrdie2");
        w.Hero(3000f);
        var b = Boss(w, Defines.BOSSSTRAXARR, SKIN, 600f, Defines.AIIDLE);
        b.hp = 0f;
        // Entering through dieState also checks that the boss was set up with the right death.
        g.SetObjState(b, b.dieState);
        Assert.Equal(Defines.STRAXARRDEATH, b.state);
        var sprites = new Dictionary<int, string>();
        int coins = b.coinDie;
        float z = b.z;
        for (int t = 1; t <= 300; t++)
        {
            w.Tick();
            // The height jumps by exactly 4 up or down from one tick to the next, so z must be
            // updated after each check.
            if (t < 100) Assert.Equal(4f, MathF.Abs(b.z - z));   // the shudder
            z = b.z;
            sprites[t] = Picture(b);
            if (t == 19) Assert.Contains(g.proneAI, c => c.obj == b);
            if (t == 20) Assert.DoesNotContain(g.proneAI, c => c.obj == b);
        }
        Assert.Equal("bossstraxarrdie0", sprites[1]);
        Assert.Equal("bossstraxarrdie0", sprites[99]);
        Assert.Equal("bossstraxarrdie1", sprites[100]);
        Assert.Equal("bossstraxarrdie2", sprites[120]);
        Assert.Same(b, g.GetObj("boss"));
        Assert.True(b.coinDie < coins);
    }
}
