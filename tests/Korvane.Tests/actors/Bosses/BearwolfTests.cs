// The Bearwolf: the claw, the roar that brings rocks down on the view (and none where no floor is low enough), the
// lunge that seizes, the maul in its 12-tick rhythm with a throw at the end or a kill, and its death.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Puts the Bearwolf straight into one of its states and steps the world a tick at a time. TicksIn
/// runs until the bear leaves that state or the limit is reached, hands the tick number to a
/// callback for the checks along the way, and returns the count. The lunge leads into the hold, but
/// each is tested from its own start, so the hold tests name the victim themselves in partID[3].
/// Where the hero is not part of the move he stands at 3000, far from the bear. Tests that need a
/// fixed roll swap the shared Game.random and must put it back.
/// </summary>
public class BearwolfTests
{
    const string SKIN = "bossbearwolf";

    /// <summary>
    /// The bear walks on in AIWALKCIRCLE when a move is over, which is the state the tests look for
    /// at the end.
    /// </summary>
    static Obj Bear(WorldGame w, int state, float x = 600f, float y = 200f) =>
        Boss(w, Defines.BOSSBEARWOLF, SKIN, x, state, Defines.AIWALKCIRCLE, y);

    [Fact]
    public void The_claw_strikes_once_on_tick_6_and_ends_at_31()
    {
        using var w = Stage(out var g, 1, "bossbearwolfattack2", "bossbearwolfattack4");
        w.Hero(3000f);
        var b = Bear(w, Defines.BEARWOLFATTACK);
        var strikes = new List<int>();
        int n = TicksIn(w, b, Defines.BEARWOLFATTACK, 60, t =>
        {
            if (t == 5) Assert.Equal("bossbearwolfattack2", Picture(b));
            if (t == 20) Assert.Equal("bossbearwolfattack4", Picture(b));
            foreach (var box in BoxesOf(g, b))
                if (box.endFrame == g.frameCount + 1)
                {
                    strikes.Add(t);
                    Assert.Equal((-100f, 110f, 80f, 150f), (box.x, box.rangeX, box.rangeY, box.rangeZ));
                }
        });
        Assert.Equal(new[] { 6 }, strikes);
        Assert.Equal(31, n);
        Assert.Equal(Defines.AIWALKCIRCLE, b.state);
    }

    [Fact]
    public void The_roar_drops_ten_rocks_over_the_view_which_strike_where_they_land_and_leave_nothing_behind()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var b = Boss(w, Defines.BOSSBEARWOLF, SKIN, 600f, Defines.BEARWOLFROAR);   // it stays put after the roar
        // The frame of entry is kept because the protection is set once from it: invFrame stays at
        // entry + 35 and does not move along with the ticks.
        int entry = g.frameCount;
        var dropped = new List<int>();
        var rocks = new HashSet<Obj>();
        int n = TicksIn(w, b, Defines.BEARWOLFROAR, 80, t =>
        {
            Assert.Equal(entry + 35, b.invFrame);
            // Add returns true the first time a rock is seen, so its drop tick is noted once and
            // its starting height is checked before it has fallen.
            foreach (var r in InState(g, Defines.BEARWOLFROCK))
                if (rocks.Add(r))
                {
                    dropped.Add(t);
                    Assert.InRange(r.x, g.cameraX, g.cameraX + g.cameraWidth);
                    Assert.InRange(r.y, 0f, 400f);
                    Assert.Equal((550f, 1.6f, 0.8f), (r.z, r.spriteScaleX, r.shadowScaleX));
                    Assert.Equal((b.baseDamage, true), (r.damage, r.isAI));
                    Assert.NotNull(r.imgShadow);
                }
        });
        // Ten drops three ticks apart: 22 + 9 × 3 = 49.
        Assert.Equal(new[] { 22, 25, 28, 31, 34, 37, 40, 43, 46, 49 }, dropped);
        Assert.Equal(61, n);
        // each rock falls about 47 ticks, strikes the ground on landing, rolls, fades and goes
        int struck = 0;
        for (int i = 0; i < 200; i++)
        {
            w.Tick();
            // Counts ticks on which a grounded rock has a box, not landings. A rock that bounces
            // unrolled adds more, so the total has a lower bound of one for each of the ten and
            // some room above.
            foreach (var r in rocks)
                if (g.objectMap.ContainsValue(r) && BoxesOf(g, r).Count > 0 && r.z <= 0f) struck++;
        }
        Assert.InRange(struck, 10, 40);
        Assert.Empty(InState(g, Defines.BEARWOLFROCK));
        // A box that outlived its rock would still point at an object no longer in the game.
        Assert.DoesNotContain(g.attack, c => c.obj != null && rocks.Contains(c.obj));
    }

    /// <summary>Draws the given fractions in turn, the last one from then on.</summary>
    sealed class Rolls(params double[] fractions) : Random
    {
        /// <summary>
        /// Index of the next draw; it keeps counting past the end, and the lookup holds it at the
        /// last fraction.
        /// </summary>
        int i;
        /// <summary>
        /// Maps a fraction onto the asked range and cuts off the rest: 0.55 of Next(0, 10) gives 5.
        /// At least one fraction is needed, since an empty list would be read at index -1. Calls to
        /// the other overloads still draw at random.
        /// </summary>
        public override int Next(int minValue, int maxValue) =>
            minValue + (int)((maxValue - minValue) * fractions[Math.Min(i++, fractions.Length - 1)]);
    }

    [Theory]
    [InlineData(0.9, 1)]     // rolls 4 to the right at once: one strike
    [InlineData(0.1, 1)]     // rolls 4 to the left
    [InlineData(0.55, 2)]    // rolls 0: it stays unrolled and strikes again on its next bounce
    public void A_falling_rock_strikes_each_time_it_lands_until_it_rolls(double firstRoll, int strikes)
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        // The second fraction makes a rock that did not roll at first roll on its next landing,
        // which limits the third case to two strikes.
        Game.random = new Rolls(firstRoll, 0.9);
        try
        {
            var rock = g.SpawnObj("fxrock1.png", 500f, 200f, 100f, Defines.BEARWOLFROCK, "rock");
            var struck = new HashSet<int>();
            for (int i = 0; i < 120 && g.objectMap.ContainsValue(rock); i++)
            {
                w.Tick();
                // Strikes are told apart by endFrame, so a box present on several ticks counts
                // once.
                foreach (var box in BoxesOf(g, rock)) struck.Add(box.endFrame);
            }
            Assert.Equal(strikes, struck.Count);
        }
        finally
        {
            // Game.random is shared by all games, so the fixed rolls must go even when an
            // assertion fails, or later tests would draw from them.
            Game.random = new Random();
        }
    }

    [Fact]
    public void No_rock_falls_when_no_floor_in_view_lies_within_100_of_the_bear()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var b = Bear(w, Defines.BEARWOLFROAR);
        // The floor is raised after the bear has been placed, which leaves it 100 below. A
        // difference of exactly 100 is already too much for a rock.
        g.PaintMap(0, -300, 6000, 1000, 100);   // everything 100 above it
        TicksIn(w, b, Defines.BEARWOLFROAR, 80);
        Assert.Empty(InState(g, Defines.BEARWOLFROCK));
    }

    [Fact]
    public void The_lunge_winds_up_unhittable_leaps_at_the_target_on_tick_30_and_seizes_it_late_in_the_leap()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(450f);
        var b = Bear(w, Defines.BEARWOLFGRAB);
        int entry = g.frameCount;
        w.Tick();
        // On the first tick frameCount is entry + 1, and 25 more gives entry + 26.
        Assert.Equal(entry + 26, b.invFrame);   // frameCount + 25, before entry + w - 1
        int images = 0;
        for (int t = 2; t <= 45 && b.state == Defines.BEARWOLFGRAB; t++)
        {
            w.Tick();
            if (t < 30) Assert.Equal(600f, b.x);
            // The leap starts with a step of 50 towards the hero on the left, and the bear turns
            // and tilts on the same tick.
            if (t == 30) Assert.Equal((-1f, -10f, 600f - 50f), (b.scaleX, b.rot, b.x));
            // Holds the number of images alive on the last tick run, so the first one must still
            // be there at tick 36.
            images = InState(g, Defines.FXFADEIMAGE).Count;
        }
        // 226 covered by tick 36, the first tick it may take hold: the hero, 150 away, is 76 behind it
        Assert.Equal(Defines.BEARWOLFGRABBED, b.state);
        Assert.Equal(entry + 36, b.stateFrame);
        Assert.Equal("me", b.partID[3]);
        Assert.Equal(3, images);   // ticks 32, 34 and 36
    }

    [Fact]
    public void A_lunge_that_finds_its_target_unhittable_ends_after_tick_45()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(450f);
        var b = Bear(w, Defines.BEARWOLFGRAB);
        // The hero's protection is renewed on each tick and stays 5 ahead, so the bear finds
        // nothing to seize through the whole leap.
        int n = TicksIn(w, b, Defines.BEARWOLFGRAB, 80, _ => hero.invFrame = g.frameCount + 5);
        Assert.Equal(46, n);
        Assert.Equal(Defines.AIWALKCIRCLE, b.state);
        Assert.Equal(Defines.STANDPLAYER, hero.state);
    }

    [Fact]
    public void The_hold_mauls_in_a_12_tick_rhythm_with_eleven_bites_and_throws_the_victim_down_at_tick_131()
    {
        using var w = Stage(out var g, 1, "char1hurt0", "char1hurt1", "char1hurt2", "bossbearwolfgrab0", "bossbearwolfgrab1",
            "bossbearwolfgrab2", "bossbearwolfwalk1");
        var hero = w.Hero(500f, 240f);
        // Enough health to live through all the bites, so that the hold runs its full length.
        hero.hp = hero.maxHP = 1000f;
        var b = Bear(w, Defines.BEARWOLFGRABBED);
        b.partID[3] = "me";
        float d = 0.5f * b.baseDamage;
        int bites = 0;
        float hp = hero.hp;
        int n = TicksIn(w, b, Defines.BEARWOLFGRABBED, 200, t =>
        {
            if (t == 1)
            {
                Assert.Equal((Defines.GRABBED, "boss"), (hero.state, hero.partID[3]));
                Assert.Equal((200f, 520f, 80f), (hero.y, hero.x, hero.z));   // in front of the bear, held up
                Assert.Equal((1f, 1f), (hero.scaleX, hero.spriteScaleX));    // facing it
                Assert.Equal(("char1hurt0", "bossbearwolfgrab1"), (Picture(hero), Picture(b)));
            }
            // The victim is swung between poses: 80 in front of the bear at tick 1, 65 in front
            // and higher at tick 3, then 95 in front and down to 50 at tick 7, where the bite
            // falls.
            if (t == 3) Assert.Equal((535f, 110f, "char1hurt1", "bossbearwolfgrab0"), (hero.x, hero.z, Picture(hero), Picture(b)));
            if (t == 7) Assert.Equal((505f, 50f, "bossbearwolfgrab2"), (hero.x, hero.z, Picture(b)));
            if (hero.hp < hp)
            {
                bites++;
                // Bites fall on ticks 7, 19, 31 and so on up to 127, which makes (127 - 7) / 12 +
                // 1 = 11 before the throw.
                Assert.Equal(7, t % 12);
                Assert.Equal(hp - d, hero.hp, 3);
                hp = hero.hp;
            }
            if (t <= 130) Assert.Equal(Defines.GRABBED, hero.state);
            if (t == 131)
            {
                Assert.Equal(hero.fallState, hero.state);
                Assert.Equal(("", "bossbearwolfwalk1"), (b.partID[3], Picture(b)));
            }
        });
        Assert.Equal(11, bites);
        Assert.Equal(151, n);   // 20 ticks to recover after the throw
        Assert.Equal(Defines.AIWALKCIRCLE, b.state);
    }

    [Fact]
    public void A_victim_that_dies_in_the_hold_ends_it_at_once()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(500f, 200f);
        var b = Bear(w, Defines.BEARWOLFGRABBED);
        b.partID[3] = "me";
        // Just under the damage of one bite, so the first one, on tick 7, kills.
        hero.hp = 0.5f * b.baseDamage - 0.01f;
        int n = TicksIn(w, b, Defines.BEARWOLFGRABBED, 200);
        Assert.Equal(7, n);
        // Health stops at 0, and the body goes into its own dying state on the ground instead of
        // hanging at the height it was held.
        Assert.Equal((0f, hero.dieState, 0f), (hero.hp, hero.state, hero.z));
        Assert.Equal((Defines.AIWALKCIRCLE, ""), (b.state, b.partID[3]));
    }

    [Fact]
    public void A_hold_whose_victim_is_gone_ends()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var b = Bear(w, Defines.BEARWOLFGRABBED);
        // No object has this id, so the lookup fails on the first tick and the bear must let go
        // instead of waiting for the throw.
        b.partID[3] = "nobody";
        Assert.Equal(1, TicksIn(w, b, Defines.BEARWOLFGRABBED, 10));
    }

    [Fact]
    public void Its_death_ends_the_stage_and_it_falls_flat_with_a_rebound_and_lies_there()
    {
        using var w = Stage(out var g, 1, "bossbearwolffall0");
        var hero = w.Hero(500f);
        // Goes past the stage's first tick, on which a dead boss does not end the stage.
        w.Tick(3);
        var b = Bear(w, Defines.AIWALKCIRCLE);
        // The bar has to be shown before the killing blow, or the stage would not be cleared.
        g.UpdateBossBar();
        b.hp = 1f;
        b.invFrame = 0;
        Strike(g, hero, b, 5f);
        Assert.Equal(g.frameCount, g.stageClearFrame);
        Assert.Equal(Defines.BEARWOLFDEATH, b.state);
        int flat = 0;
        for (int i = 0; i < 200; i++)
        {
            w.Tick();
            int t = g.frameCount - b.stateFrame;
            if (t == 1) Assert.Equal((-89.9f, 0.9f, "bossbearwolffall0"), (b.rot, b.anchorX, Picture(b)));   // turned once already
            Assert.True(b.rot <= 0f);   // facing left it tips up from -90 and never past flat
            // Keeps the first tick on which the body lies flat; the rebound may tip it up again
            // afterwards.
            if (flat == 0 && b.rot == 0f) flat = t;
            // Ticks held by the shake of the blow are left out, and the protection is looked for
            // from tick 6 on.
            if (t >= 6 && g.frameCount > b.shakeFrame) Assert.True(b.invFrame > g.frameCount);
        }
        Assert.InRange(flat, 35, 50);   // 0.05 t² reaches 90 after about 42 ticks
        Assert.Equal(Defines.BEARWOLFDEATH, b.state);
        Assert.True(g.IsBossTrulyDefeated());
    }
}
