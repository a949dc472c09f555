// The Polar Boys tick by tick: the punch, the slide one brother at a time with its burning ice, and the pair's shared
// bar and clear.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Covers the punch, the slide, the ice it leaves and the rules that tie the two brothers together.
/// The paired tests put polar1 and polar2 in one world, because whether one may slide, and when the
/// stage clears and coins fall, depends on the other's state. The slide test depends on its order:
/// one brother must be sliding before the other asks, and the cooldown is tried right after the
/// slide ends. The ice is also tested alone, spawned without a brother, to time its bursts and its
/// end.
/// </summary>
public class PolarBoysTests
{
    /// <summary>
    /// Each brother needs an id of its own, since objects are looked up by id. The default state is
    /// where a refused slide falls back to.
    /// </summary>
    static Obj Polar(WorldGame w, float x, int state, string id) =>
        Boss(w, Defines.BOSSPOLARBOYS, "bosspolarboys", x, state, Defines.AIWALKCIRCLE, id: id);

    [Fact]
    public void The_punch_strikes_twice_with_short_knock_back_blows_and_ends_on_tick_31()
    {
        using var w = Stage(out var g);
        w.Hero(3000f).invFrame = int.MaxValue;
        var b = Polar(w, 600f, Defines.POLARBOYSPUNCH, "polar1");
        var strikes = new List<int>();
        int n = TicksIn(w, b, Defines.POLARBOYSPUNCH, 100, t =>
        {
            // Only a box made on this very tick has two ticks left, so each blow is recorded once.
            var fresh = BoxesOf(g, b).Where(c => c.endFrame == g.frameCount + 2).ToList();
            if (fresh.Count == 0) return;
            strikes.Add(t);
            Assert.Equal((-80f, 80f, 60f, 100f), (fresh[0].x, fresh[0].rangeX, fresh[0].rangeY, fresh[0].rangeZ));
            Assert.Equal((60, b.baseDamage * 0.6f), (b.fallDamage, b.damage));
        });
        Assert.Equal(new[] { 10, 22 }, strikes);
        Assert.Equal(31, n);
    }

    [Fact]
    public void A_slide_is_refused_while_the_brother_slides_and_for_300_ticks_after_ones_own()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(1500f);
        hero.invFrame = int.MaxValue;
        var a = Polar(w, 600f, Defines.POLARBOYSTRAIL, "polar1");
        var b = Polar(w, 900f, Defines.DUMMY, "polar2");
        a.targetID = b.targetID = hero.objectID;
        // One tick of the first brother's slide, so that it is under way when the second asks for
        // his.
        w.Tick();
        g.SetObjState(b, Defines.POLARBOYSTRAIL);
        w.Tick();
        Assert.Equal(Defines.AIWALKCIRCLE, b.state);   // straight back
        float startX = a.x;
        int start = a.stateFrame;
        TicksIn(w, a, Defines.POLARBOYSTRAIL, 400, t =>
        {
            Assert.Equal(150f / 255f, a.opacity, 3);
            Assert.True(a.invFrame > g.frameCount);
        });
        Assert.Equal(361, g.frameCount - start);   // it ends once past tick 360
        Assert.True(a.x > startX + 300f && MathF.Abs(a.x - hero.x) < 10f);   // it slid up to the hero
        // Whole-number division: 360 / 25 gives 14 patches, one every 25 ticks. All are still
        // there to count, because a patch lasts more than 480 ticks.
        Assert.Equal(360 / 25, InState(g, Defines.FXPOLARBOYSTRAIL).Count);
        Assert.All(InState(g, Defines.FXPOLARBOYSTRAIL), p => Assert.Equal(a.baseDamage * 0.2f, p.damage, 4));
        g.SetObjState(a, Defines.POLARBOYSTRAIL);
        w.Tick();
        Assert.Equal(Defines.AIWALKCIRCLE, a.state);   // still cooling down
        // The refused attempt earlier started no cooldown for this brother, so he may slide at
        // once. Two ticks are run because a refusal would already show after one.
        g.SetObjState(b, Defines.POLARBOYSTRAIL);
        w.Tick(2);
        Assert.Equal(Defines.POLARBOYSTRAIL, b.state);   // the brother may go now
    }

    [Fact]
    public void Burning_ice_burns_in_bursts_of_59_ticks_every_120_and_melts_away_from_tick_481()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var ice = g.SpawnObj("fxpolarfire0.png", 600f, 200f, 0f, Defines.FXPOLARBOYSTRAIL, "ice");
        ice.isAI = true;
        var boxTicks = new List<int>();
        int start = ice.stateFrame;
        for (int i = 0; i < 700 && g.GetObj("ice") != null; i++)
        {
            w.Tick();
            // Matches only on the tick a box is made, when its full 59 ticks lie ahead.
            var box = BoxesOf(g, ice).FirstOrDefault(c => c.endFrame == g.frameCount + 59);
            if (box != null)
            {
                boxTicks.Add(g.frameCount - start);
                Assert.Equal((30f, 15f, 50f), (box.rangeX, box.rangeY, box.rangeZ));
            }
        }
        Assert.Equal(new[] { 1, 121, 241, 361, 481 }, boxTicks);
        // The ice is gone 526 ticks after it was spawned, well inside the loop's limit of 700.
        Assert.Equal(480 + 46, g.frameCount - start);
    }

    [Fact]
    public void The_brothers_share_one_bar_the_stage_clears_and_the_loot_falls_only_when_both_are_down()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(500f);
        var a = Polar(w, 600f, Defines.DUMMY, "polar1");
        var b = Polar(w, 700f, Defines.DUMMY, "polar2");
        g.bossIntroFrame = g.frameCount;   // on its stage: no death shower at the blow
        g.UpdateBossBar();
        Assert.Equal(2f, g.bossBar2Scale, 3);
        a.hp = 1f;
        a.invFrame = 0;
        // Taken before the blow, so both later checks compare with the full purse: unchanged while
        // the brother stands, smaller once he falls.
        short coins = a.coinDie;
        Strike(g, hero, a, 5f);
        Assert.Equal(Defines.POLARBOYSDEATH, a.state);
        Assert.Equal(0, g.stageClearFrame);
        // The bar shows 2 for the pair, and with one down and the other unhurt it drops to 1.
        Assert.Equal(1f, g.bossBar2Scale, 3);
        w.Tick(160);
        Assert.Equal(coins, a.coinDie);   // the brother still stands
        Assert.NotNull(g.GetObj("polar1"));
        b.hp = 1f;
        b.invFrame = 0;
        Strike(g, hero, b, 5f);
        Assert.Equal(g.frameCount, g.stageClearFrame);
        w.Tick(3);
        // The brother who fell first is the one checked: his coins were held back until the second
        // fell.
        Assert.True(a.coinDie < coins);
    }
}
