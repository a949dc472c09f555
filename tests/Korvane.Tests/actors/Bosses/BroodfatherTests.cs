// The Broodfather pack: starting angles round the target, one member at a time closing in, the swipe, the belly
// flop, the spit blob that goes on a hit, and the deaths of large and small ones.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Checks the Broodfather both as a pack and alone, by placing members in a chosen state, ticking
/// the world and reading their angles, goals and hit boxes. The walk is the centre of it: a member
/// circles the target, spits now and then, and goes over to AIWALKATTACK when its turn comes to
/// close in. Tests that study the walk take away the attacks or keep another member closing in, as
/// a member would otherwise leave the state. The hero is kept invulnerable or far off wherever a
/// hit would disturb the timing.
/// </summary>
public class BroodfatherTests
{
    const string SKIN = "bossbroodfather";

    [Fact]
    public void A_pack_of_three_spreads_at_07_14_and_21_round_the_target_and_the_next_to_check_closes_in()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(550f, 230f);
        var pack = new[] { 300f, 700f, 900f }.Select((x, i) =>
            Boss(w, Defines.BOSSBROODFATHER, SKIN, x, Defines.BROODFATHERWALK, Defines.BROODFATHERWALK, scale: 1.6f, id: "brood" + i)).ToList();
        foreach (var b in pack) b.attackRangeX[0] = 0;   // never near enough to swipe: only the walk
        w.Tick();
        // and each has turned on by 0.013 on the first tick
        Assert.Equal(new[] { 0.713f, 1.413f, 2.113f }, pack.Select(b => b.angle), new ToleranceComparer(1e-4f));
        int closing = 0;
        for (int t = 2; t <= 30; t++)
        {
            hero.invFrame = g.frameCount + 100;
            w.Tick();
            // Counted afresh on each tick: nobody may have gone in up to tick 29, and on tick 30
            // exactly one has, though all three were walking.
            closing = pack.Count(b => b.state == Defines.AIWALKATTACK);
            if (t < 30) Assert.Equal(0, closing);
        }
        Assert.Equal(1, closing);   // tick 30: only the first that checks goes in
        Assert.Equal(Defines.AIWALKATTACK, pack[0].state);   // the first in the object map
        Assert.All(pack, b => Assert.Equal(0f, b.z));
    }

    [Fact]
    public void It_circles_its_target_at_500_by_400_held_inside_the_view()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(550f, 230f);
        var b = Boss(w, Defines.BOSSBROODFATHER, SKIN, 900f, Defines.BROODFATHERWALK, Defines.BROODFATHERWALK, scale: 1.6f);
        // With no attack state to go to, the member stays in its walk while its goal is checked.
        b.attackState[0] = b.attackState[1] = 0;
        b.angle = 1f;
        w.Tick();
        // The angle runs from the y axis, so x takes the sine and y the cosine. An angle of 1
        // gives x 550 + 421 = 971, inside the view's 0 to 1100, and y 230 + 216 = 446. The goal
        // uses the angle as it was before this tick's turn of 0.013.
        Assert.Equal(Math.Clamp(hero.x + MathF.Sin(1f) * 500f, 0f, 1100f), b.targetX, 1);
        Assert.Equal(hero.y + MathF.Cos(1f) * 400f, b.targetY, 1);
        Assert.Equal(1.013f, b.angle, 4);
        Assert.Equal(900f + b.walkSpeedX, b.x, 2);   // a step toward the goal
    }

    [Fact]
    public void The_swipe_lunges_strikes_on_tick_12_and_ends_at_tick_20()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var b = Boss(w, Defines.BOSSBROODFATHER, SKIN, 600f, Defines.BROODFATHERSWIPE, scale: 1.6f);
        float x = b.x;
        int struck = 0;
        int n = TicksIn(w, b, Defines.BROODFATHERSWIPE, 50, t =>
        {
            if (t == 1) Assert.Equal(x - 20f, b.x, 3);
            var box = BoxesOf(g, b).SingleOrDefault();
            if (box == null) return;
            // Overwritten on any tick with a box, so 12 also means that the box is gone by tick
            // 13.
            struck = t;
            Assert.Equal((-128f, 100f, 160f, 100f, 100f), (box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
            Assert.Equal(10, b.fallDamage);
        });
        Assert.Equal(12, struck);
        Assert.Equal(20, n);
    }

    [Fact]
    public void The_belly_flop_strikes_on_its_hard_landing_bounces_to_rest_and_closes_in()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(300f, 300f);
        var b = Boss(w, Defines.BOSSBROODFATHER, SKIN, 600f, Defines.BROODFATHERSPLAT, scale: 1.6f);
        var strikes = new List<int>();
        int n = TicksIn(w, b, Defines.BROODFATHERSPLAT, 200, t =>
        {
            hero.invFrame = g.frameCount + 100;
            if (t == 1) Assert.Equal((-6f, 3f), (b.velX, b.velY));   // toward the target's depth
            // A tick is added whenever a box exists, so a single entry proves both one strike and
            // a box that lasts one tick.
            if (BoxesOf(g, b).Count > 0) strikes.Add(t);
            Assert.True(b.z >= 0f);
        });
        Assert.Single(strikes);   // the bounces are too soft to strike
        Assert.Equal(Defines.AIWALKATTACK, b.state);
        // Leaves 2 to 30 ticks after the strike for the bounces to die down before it closes in.
        Assert.InRange(n, strikes[0] + 2, strikes[0] + 30);
    }

    [Fact]
    public void A_spit_blob_flies_at_the_target_and_is_gone_when_it_hits()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(300f, 200f);
        var b = Boss(w, Defines.BOSSBROODFATHER, SKIN, 700f, Defines.BROODFATHERWALK, Defines.BROODFATHERWALK, scale: 1.6f);
        b.attackState[0] = b.attackState[1] = 0;
        // another member keeps closing in, so this one stays in its walk
        var busy = Boss(w, Defines.BOSSBROODFATHER, SKIN, 1050f, Defines.AIWALKATTACK, scale: 1.6f, boss: false, id: "busy");
        busy.attackState[0] = busy.attackState[1] = 0;
        Obj? blob = null;
        // A spit can come only on a hundredth tick of the walk, as checked below, and may not come
        // on the first. The limit of 2000 leaves room for about 20 chances.
        for (int i = 0; i < 2000 && blob == null; i++)
        {
            hero.invFrame = g.frameCount + 10;
            // Sends the other member back whenever it drops out of closing in, which would open
            // the turn for the one under test.
            if (busy.state != Defines.AIWALKATTACK) g.SetObjState(busy, Defines.AIWALKATTACK);
            w.Tick();
            blob = InState(g, Defines.AIBULLET).FirstOrDefault();
        }
        Assert.NotNull(blob);
        Assert.Equal(0, (g.frameCount - b.stateFrame) % 100);
        Assert.Equal((b.baseDamage, true, 110), (blob!.damage, blob.isAI, blob.depthOffset));
        Assert.Equal(MathF.Atan2(hero.x - b.x, hero.y - b.y), blob.angle, 2);
        string id = blob.objectID;
        // The hero was invulnerable during the wait. This lets the blob land, and the loss of
        // exactly one baseDamage shows that it hit once.
        hero.invFrame = 0;
        float hp = hero.hp;
        Assert.True(w.host.Until(() => g.GetObj(id) == null, 200));
        Assert.Equal(hp - b.baseDamage, hero.hp, 3);
    }

    [Theory]
    [InlineData(1.6f, true, Defines.BROODFATHERDEATH)]
    [InlineData(1.6f, false, Defines.BROODFATHERDEATH)]
    [InlineData(1f, false, Defines.FALL)]   // the small ones just fall
    public void Large_ones_die_the_bosses_death_and_only_the_stages_boss_stays(float scale, bool boss, int dieState)
    {
        using var w = Stage(out var g, 1, "bossbroodfatherfall0", "bossbroodfatherfall1");
        w.Hero(3000f);
        var b = Boss(w, Defines.BOSSBROODFATHER, SKIN, 600f, Defines.BROODFATHERWALK, Defines.BROODFATHERWALK, scale: scale, boss: boss);
        b.hp = 0f;
        g.SetObjState(b, b.dieState);
        Assert.Equal(dieState, b.state);
        if (dieState != Defines.BROODFATHERDEATH) return;
        w.Tick();
        Assert.Equal("bossbroodfatherfall0", Picture(b));
        w.Tick(99);
        Assert.Equal("bossbroodfatherfall1", Picture(b));
        w.Tick(100);
        // This is tick 200 of the death: the stage's boss is still in the object map, and the
        // other large one has been removed.
        Assert.Equal(boss, g.GetObj("boss") != null);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal but would hash differently, so one shared
        /// hash leaves the decision to Equals.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
