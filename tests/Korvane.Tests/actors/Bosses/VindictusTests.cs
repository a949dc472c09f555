// Vindictus and its head: the leap that lands on the target's place with its ring and late strike, the ring's
// fade, the head's hops on one floor level, its bite, and its bouncing death.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

public class VindictusTests
{
    [Fact]
    public void With_warning_ratio_1_the_leap_lands_on_the_targets_place_rings_at_50_and_strikes_at_55()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(300f, 260f);
        var v = Boss(w, Defines.BOSSVINDICTUS, "bossvindictus", 700f, Defines.AIIDLE, Defines.AIWALKCIRCLE);
        v.targetID = hero.objectID;
        v.scaleX = 1f;   // facing away: the leap turns it
        g.SetObjState(v, Defines.VINDICTUSSTOMP);
        int ring = 0, strike = 0;
        Obj? ringObj = null;
        int n = TicksIn(w, v, Defines.VINDICTUSSTOMP, 100, t =>
        {
            hero.invFrame = g.frameCount + 10;
            Assert.Equal(t <= 30, v.invFrame >= g.frameCount);
            if (t == 1) Assert.Equal((-1f, 20, 20f - 0.8f), (v.scaleX, v.stunPercent, v.velZ));
            if (ringObj == null && InState(g, Defines.FXVINDICTUSSTOMP).FirstOrDefault() is { } r)
            {
                ring = t;
                ringObj = r;
                Assert.Equal((4f, 2f, -100), (r.spriteScaleX, r.spriteScaleY, r.depthOffset));
            }
            var box = BoxesOf(g, v).SingleOrDefault();
            if (box != null)
            {
                strike = t;
                Assert.Equal((0f, 0f, 100f, 100f, 150f), (box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
            }
        });
        Assert.Equal((50, 55, 71), (ring, strike, n));
        // it comes down a tick or two after its aim, just past the target's place
        Assert.InRange(v.x, 300f - 2f * 8f, 300f);
        Assert.InRange(v.y, 260f, 260f + 2f * 1.2f);
        Assert.Equal(0f, v.z);
    }

    [Fact]
    public void The_ring_spreads_and_fades_out_in_twelve_ticks()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var ring = g.SpawnObj("fxcharge1.png", 500f, 200f, 0f, Defines.FXVINDICTUSSTOMP, "ring");
        ring.spriteScaleX = 4f;
        w.Tick();
        Assert.Equal(4.4f, ring.spriteScaleX, 3);
        w.Tick(10);
        Assert.NotNull(g.GetObj("ring"));
        w.Tick();
        Assert.Null(g.GetObj("ring"));
    }

    [Fact]
    public void The_head_hops_toward_its_point_on_one_floor_level_and_closes_in_at_tick_301()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(300f, 200f);
        g.PaintMap(700, 0, 400, 460, 60);   // a step up it must not hop onto
        var head = Boss(w, Defines.BOSSVINDICTUSHEAD, "bossvindictushead", 600f, Defines.VINDICTUSHEADWALK, Defines.VINDICTUSHEADWALK);
        head.attackState[0] = head.attackState[1] = 0;
        head.targetID = hero.objectID;
        int hops = 0;
        int n = TicksIn(w, head, Defines.VINDICTUSHEADWALK, 400, t =>
        {
            if (head.velZ == 14f - 1.2f) hops++;
            Assert.True(head.x < 700f);
            Assert.Equal(head.x < hero.x ? 1f : -1f, head.scaleX);
            if (t % 70 == 1) Assert.InRange(head.targetX, g.cameraX + 200f, g.cameraX + g.cameraWidth);
        });
        Assert.Equal(301, n);
        Assert.Equal(Defines.AIWALKATTACK, head.state);
        Assert.InRange(hops, 10, 14);   // one hop every 24 or 25 ticks
    }

    [Fact]
    public void The_bite_lunges_and_snaps_on_tick_13()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var head = Boss(w, Defines.BOSSVINDICTUSHEAD, "bossvindictushead", 600f, Defines.VINDICTUSHEADBITE, Defines.VINDICTUSHEADWALK);
        int strike = 0;
        int n = TicksIn(w, head, Defines.VINDICTUSHEADBITE, 50, t =>
        {
            if (t == 1) Assert.Equal(580f, head.x);
            var box = BoxesOf(g, head).SingleOrDefault();
            if (box == null) return;
            strike = t;
            Assert.Equal((-50f, 0f, 50f, 60f, 150f), (box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
        });
        Assert.Equal((13, 21), (strike, n));
    }

    [Theory]
    [InlineData(1, true)]    // anywhere else it cannot be struck while it bounces away
    [InlineData(8, false)]   // on its own stage it can
    public void The_head_bounces_away_when_it_dies(int stage, bool guarded)
    {
        using var w = Stage(out var g, stage);
        w.Hero(3000f);
        var head = Boss(w, Defines.BOSSVINDICTUSHEAD, "bossvindictushead", 600f, Defines.AIIDLE, boss: false);
        head.hp = 0f;
        g.SetObjState(head, head.dieState);
        Assert.Equal(Defines.VINDICTUSHEADDEATH, head.state);
        w.Tick();
        Assert.Equal((20f, 29f), (head.velX, head.velZ));   // knocked back from its facing
        Assert.Equal(guarded, head.invFrame > g.frameCount);
        float highest = 0f;
        for (int t = 2; t < 150; t++)
        {
            w.Tick();
            highest = MathF.Max(highest, head.z);
            Assert.True(head.z >= 0f);
            Assert.InRange(head.x, g.cameraX + g.visibleLeftEdge, g.cameraX + g.visibleRightEdge);
        }
        Assert.True(highest > 300f);
        w.Tick();
        Assert.Null(g.GetObj("boss"));   // not the stage's boss: gone at tick 150
    }
}
