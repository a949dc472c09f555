// The Owl: its slash and rolling dive tick by tick, the back flip that mostly ends in the roll, the climb and
// bombing run, and the bombs, which never go onto a wall and burst into three fires where they land.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Checks the Owl's moves one state at a time. Each test builds a stage, spawns the boss already in
/// the state under test through the Owl helper, and lets TicksIn run it until it leaves that state,
/// with a callback looking at every tick. Boxes are told apart by their endFrame and bombs by their
/// objectID, so each is counted on the tick it appears. The bomb's own test needs no owl: it spawns
/// one directly beside a painted wall.
/// </summary>
public class OwlTests
{
    const string SKIN = "bossowl";

    /// <summary>
    /// AIWALKCIRCLE is passed as the default state, which is where the flight ends, and the flip
    /// too when it does not go on into the roll.
    /// </summary>
    static Obj Owl(WorldGame w, int state, float x = 600f) =>
        Boss(w, Defines.BOSSOWL, SKIN, x, state, Defines.AIWALKCIRCLE);

    [Fact]
    public void The_slash_strikes_in_front_on_tick_12_for_two_ticks_and_ends_at_21()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var o = Owl(w, Defines.OWLSLASH);
        var struck = new List<int>();
        int n = TicksIn(w, o, Defines.OWLSLASH, 50, t =>
        {
            // SingleOrDefault throws if two boxes are alive at once, so this also holds the slash
            // to one box at a time.
            var box = BoxesOf(g, o).SingleOrDefault();
            if (box == null) return;
            struck.Add(t);
            Assert.Equal((-80f, 100f, 100f, 60f, 100f), (box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
        });
        Assert.Equal(new[] { 12, 13 }, struck);   // made on 12 for two ticks
        Assert.Equal(21, n);
    }

    [Fact]
    public void The_roll_dives_forward_above_the_floor_strikes_every_five_ticks_and_lands()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var o = Owl(w, Defines.OWLVEGAROLL, 800f);
        var strikes = new List<int>();
        int n = TicksIn(w, o, Defines.OWLVEGAROLL, 60, t =>
        {
            // A box has exactly two ticks left only on the tick it is made, so each strike is
            // counted once.
            if (BoxesOf(g, o).Any(b => b.endFrame == g.frameCount + 2)) strikes.Add(t);
            // The height is checked through tick 15 and the floor from tick 22; the descent
            // between them is left open.
            if (t <= 15) Assert.True(o.z >= 80f);
            if (t == 1) Assert.Equal((o.baseDamage * 0.4f, 800f - 25f, 20, 12), (o.damage, o.x, o.fallDamage, o.shakeDelay));
            if (t >= 22) Assert.Equal(0f, o.z);
        });
        Assert.Equal(new[] { 1, 6, 11, 16, 21 }, strikes);
        Assert.Equal(26, n);
    }

    [Fact]
    public void Its_back_flip_lands_on_its_feet_and_mostly_ends_in_the_roll()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        int rolls = 0, expected = 0;
        // A stand-alone object that only carries a rndID, so the owl's draw can be foretold
        // without touching the owl.
        var probe = new Obj();
        for (short id = 0; id < 100; id++)
        {
            probe.rndID = id;
            bool roll = g.rnd(100f, probe) < 65f;   // its one draw of the flip, from its own table
            if (roll) expected++;
            var o = Owl(w, Defines.AIIDLE, 600f);
            // Set after the spawn and before the flip, so the flip draws from the same place in
            // the table as the probe did.
            o.rndID = id;
            g.SetObjState(o, Defines.OWLBACKFLIP);
            int n = TicksIn(w, o, Defines.OWLBACKFLIP, 40, t =>
            {
                if (t == 1) Assert.True(o.z > 100f && o.x > 600f);   // up and away from the blow it faced
            });
            Assert.Equal(26, n);
            Assert.Equal(0f, o.z);
            Assert.Equal(roll ? Defines.OWLVEGAROLL : Defines.AIWALKCIRCLE, o.state);
            if (roll) rolls++;
            // Clears the owl away, so the next round's flip runs with no earlier owl in the world.
            g.RemoveObj(o);
        }
        Assert.Equal(expected, rolls);
        // The equality above would also hold if every flip ended the same way; this range makes
        // sure that both endings really occur.
        Assert.InRange(rolls, 50, 80);   // 65 in 100 by chance; the table gives its own share
    }

    [Fact]
    public void It_climbs_unhittable_for_40_ticks_then_bombs_every_ten_ticks_and_ends_when_down()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(400f, 250f);
        var o = Owl(w, Defines.OWLFLY, 700f);
        o.targetID = hero.objectID;
        var bombTicks = new List<int>();
        var seen = new HashSet<string>();
        float top = 0f;
        int n = TicksIn(w, o, Defines.OWLFLY, 400, t =>
        {
            hero.invFrame = g.frameCount + 10;
            // Compares two truths, so it fails both if the protection ends early and if it lasts
            // past tick 40.
            Assert.Equal(t <= 40, o.invFrame >= g.frameCount);
            Assert.Equal(0, o.stunPercent);
            top = MathF.Max(top, o.z);
            foreach (var b in InState(g, Defines.OWLBOMB))
                if (seen.Add(b.objectID))
                {
                    bombTicks.Add(t);
                    Assert.Equal((0.4f * o.baseDamage, true, 2f), (b.damage, b.isAI, b.spriteScaleX));
                    Assert.Equal(MathF.Sign(hero.x - b.x), MathF.Sign(b.velX));   // thrown toward the target
                }
        });
        // Eighteen bombs, on ticks 67, 77 and so on to 237, which is before the earliest end
        // allowed below, 241.
        Assert.Equal(Enumerable.Range(0, 18).Select(i => 67 + 10 * i), bombTicks);
        Assert.InRange(top, 340f, 420f);
        Assert.InRange(n, 241, 300);
        Assert.Equal(Defines.AIWALKCIRCLE, o.state);
    }

    [Fact]
    public void A_bomb_never_goes_onto_a_wall_and_bursts_into_three_fires_on_the_tick_it_lands()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        // Map values from 1001 up count as wall here. At 20 a tick the bomb would reach x = 640 in
        // two steps, long before it lands.
        g.PaintMap(640, 0, 200, 460, 1001);   // a wall just right of it
        var bomb = g.SpawnObj("fxbomb.png", 600f, 200f, 300f, Defines.OWLBOMB, "bomb");
        bomb.velX = 20f;
        bomb.velY = 3f;
        bomb.damage = 7f;
        bomb.isAI = true;
        int landed = 0;
        for (int t = 1; t <= 60 && landed == 0; t++)
        {
            float z = bomb.z;
            w.Tick();
            // A landed bomb is removed from the world, so its missing id marks the tick of
            // landing.
            if (g.GetObj("bomb") == null) landed = t;
            else
            {
                Assert.True(g.GetMap(bomb.x, bomb.y) < 1001);
                Assert.True(bomb.x < 640f);
            }
        }
        // After tick 25 the fall adds up to exactly 300, which leaves z at 0 and not yet below the
        // floor; tick 26 takes it under.
        Assert.Equal(26, landed);   // z = 300 - (0 + 1 + ... + 25) first goes below the floor on tick 26
        var fires = InState(g, Defines.FXBOOM1);
        Assert.Equal(3, fires.Count);
        // The fires carry on the bomb's own damage of 7 and its side, both set by hand above.
        Assert.All(fires, f => Assert.Equal((7f, true, 1.3f), (f.damage, f.isAI, f.spriteScaleX)));
    }

    [Fact]
    public void Its_death_shows_its_last_pictures_from_tick_100()
    {
        using var w = Stage(out var g, 1, "bossowldie0", "bossowldie1", "bossowldie2", "bossowldie3");
        w.Hero(3000f);
        var o = Owl(w, Defines.AIIDLE);
        // The death is entered directly, with no blow struck, so tick 1 of the loop is the first
        // tick of the dying state.
        o.hp = 0f;
        g.SetObjState(o, o.dieState);
        var seen = new Dictionary<int, string>();
        for (int t = 1; t <= 120; t++)
        {
            w.Tick();
            seen[t] = Picture(o);
        }
        // The first picture holds through tick 99, the next ones change five ticks apart, and the
        // last stays on.
        Assert.Equal(("bossowldie0", "bossowldie1", "bossowldie2", "bossowldie3", "bossowldie3"),
            (seen[99], seen[100], seen[105], seen[110], seen[120]));
    }
}
