// Scar tick by tick where it differs from Bruticus: the slow walk-in, the rocks its leap brings down from the sky,
// and the item its death drops by difficulty; what its moves leave in the world goes away again.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Tests Scar's walk-in, leap, rocks and death drop. Moves are run through TicksIn, whose callback
/// compares positions, pictures and newly spawned objects on each tick. The drop is tested twice:
/// first as a plain lookup from difficulty and roll to a name, then in the world, where the name
/// must become a loot object with the right picture and size. Game.random is static and shared, so
/// tests that fix the roll set it before the death's first tick and give it a seeded source again
/// afterwards.
/// </summary>
public class ScarTests
{
    const string SKIN = "bossscar";
    /// <summary>
    /// Handed to Stage so that Picture can be compared by name in the tests below.
    /// </summary>
    static readonly string[] Pictures = ["bossscarwalk0", "bossscarwalk1", "bossscarwalk2", "bossscarwalk3", "bossscarjump0",
        "bossscarhurt0", "fxrock1", "fxrock2", "fxscarfire0", "item_pet11_0", "item_pet11_2", "item_weapon_30_0"];

    /// <summary>A random source whose every draw is the same fraction, so a roll can be chosen.</summary>
    sealed class FixedFraction(double fraction) : Random
    {
        /// <summary>
        /// Scales the fraction over the range and cuts it down: with 0.06, Next(0, 100) gives 6. A
        /// fraction below 1 keeps the result under maxValue, as Random itself does.
        /// </summary>
        public override int Next(int minValue, int maxValue) => minValue + (int)((maxValue - minValue) * fraction);
        public override int Next(int maxValue) => Next(0, maxValue);
        public override double NextDouble() => fraction;
    }

    [Fact]
    public void It_walks_in_slowly_and_unhittable_for_180_ticks_with_its_wings_beating_then_flies()
    {
        using var w = Stage(out var g, 1, Pictures);
        w.Hero(300f);
        var b = Boss(w, Defines.BOSSSCAR, SKIN, 900f, Defines.SCARINTRO);
        float x = b.x;
        var frames = new List<string>();
        int n = TicksIn(w, b, Defines.SCARINTRO, 300, t =>
        {
            // The position is worked out from the start and not from the previous tick: 100 ticks
            // in, it must stand 160 to the left.
            Assert.Equal(x - 1.6f * t, b.x, 2);
            Assert.True(b.invFrame > g.frameCount);
            // One picture is kept per tick. The check below skips three and then takes every
            // fifth, which reads ticks 4, 9, 14 and on to 34, one for each wing frame.
            frames.Add(Picture(b));
        });
        Assert.Equal(181, n);
        Assert.Equal(Defines.SCARFLY, b.defaultState);
        Assert.Equal(Defines.SCARFLY, b.state);
        // wing frames 0 1 2 3 2 1 0, five ticks each
        Assert.Equal(new[] { "bossscarwalk0", "bossscarwalk1", "bossscarwalk2", "bossscarwalk3",
            "bossscarwalk2", "bossscarwalk1", "bossscarwalk0" }, frames.Skip(3).Where((_, i) => i % 5 == 0).Take(7));
    }

    [Fact]
    public void Its_leap_from_the_floor_lands_on_tick_31_and_brings_four_rocks_down_at_the_heros_depth()
    {
        using var w = Stage(out var g, 1, Pictures);
        var hero = w.Hero(500f, 260f);
        var b = Boss(w, Defines.BOSSSCAR, SKIN, 700f, Defines.SCARJUMP, Defines.SCARFLY);
        var rockTicks = new List<int>();
        int landed = 0;
        int n = TicksIn(w, b, Defines.SCARJUMP, 200, t =>
        {
            hero.invFrame = g.frameCount + 100;
            // Keeps the first tick on which the landing flag is up.
            if (landed == 0 && b.stompLanded) landed = t;
            foreach (var rock in InState(g, Defines.BEARWOLFROCK))
            {
                // A rock stays in the world for many ticks, so only those spawned on this tick are
                // examined and counted.
                if (rock.spawnFrame != g.frameCount) continue;
                rockTicks.Add(t);
                Assert.Equal(260f, rock.y);
                Assert.InRange(rock.x, g.cameraX, g.cameraX + g.cameraWidth);
                // The height follows the boss: with Scar at z = 0 a rock starts at 550.
                Assert.Equal(MathF.Truncate(b.z + 550f), rock.z);
                Assert.Matches("^fxrock[12]$", Picture(rock));
                Assert.Equal((1.6f, 1.6f, 0.8f, 0.8f), (rock.spriteScaleX, rock.spriteScaleY, rock.shadowScaleX, rock.shadowScaleY));
                Assert.NotNull(rock.imgShadow);
                Assert.Equal(b.baseDamage, rock.damage);
                Assert.Equal(b.isAI, rock.isAI);
            }
        });
        Assert.Equal(31, landed);
        // The first rock comes six ticks after the landing on 31 and the others nine apart. A
        // fifth would fall on 73, after the move is over.
        Assert.Equal(new[] { 37, 46, 55, 64 }, rockTicks);
        Assert.Equal(71, n);    // over after tick 70
        Assert.Equal(Defines.SCARFLY, b.state);
    }

    [Fact]
    public void Begun_high_in_the_air_the_leap_lands_later_and_brings_fewer_rocks_and_the_rocks_strike_and_go()
    {
        using var w = Stage(out var g, 1, Pictures);
        var hero = w.Hero(500f, 260f);
        var b = Boss(w, Defines.BOSSSCAR, SKIN, 700f, Defines.AIIDLE, Defines.SCARFLY);
        // Scar is spawned idle so that its height can be set before the leap begins; spawned in
        // SCARJUMP, it would already have started from the floor.
        b.z = 400f;
        g.SetObjState(b, Defines.SCARJUMP);
        int rocks = 0;
        // Adds up only each tick's new rocks, so one that stays in the world is not counted again.
        TicksIn(w, b, Defines.SCARJUMP, 200, _ => rocks += InState(g, Defines.BEARWOLFROCK).Count(r => r.spawnFrame == g.frameCount));
        Assert.InRange(rocks, 1, 3);
        // every rock falls, lands, fades and is gone
        Assert.True(w.host.Until(() => InState(g, Defines.BEARWOLFROCK).Count == 0, 400));
    }

    /// <summary>
    /// The rows stand on both sides of each bound and show that the upper bound is left out: on
    /// Normal 24.9 still drops and 25 does not. A null means no drop.
    /// </summary>
    [Theory]
    [InlineData(1f, 24.9f, "scratch_normal")]
    [InlineData(1f, 25f, null)]
    [InlineData(2f, 14.9f, "scratch_hard")]
    [InlineData(2f, 15f, null)]
    [InlineData(3f, 4.9f, "scratch")]
    [InlineData(3f, 5f, "dragonblaze")]       // the rarer things only on Gamer
    [InlineData(3f, 7.9f, "dragonblaze")]
    [InlineData(3f, 8f, "the_harbinger")]
    [InlineData(3f, 10.9f, "the_harbinger")]
    [InlineData(3f, 11f, null)]
    public void Its_death_roll_drops_by_difficulty(float difficulty, float roll, string? item) =>
        Assert.Equal(item, Game.ScarDropName(difficulty, roll));

    /// <summary>
    /// Read as a roll out of 100, the fractions give 10 on difficulty 1, under its bound of 25; 6
    /// on difficulty 3, between 5 and 8; and 10 on difficulty 2, under 15.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.1, "scratch_normal", "item_pet11_0", 1.5f, 0f)]   // a pet: drawn smaller
    [InlineData(3f, 0.06, "dragonblaze", "item_weapon_30_0", 2f, 70f)]  // a weapon: drawn tilted
    [InlineData(2f, 0.1, "scratch_hard", "item_pet11_2", 2f, 0f)]       // no such record: the fallback picture
    public void Its_death_drops_the_rolled_item_high_above_it_and_explodes_harmlessly_for_a_while(float difficulty, double fraction,
        string name, string url, float spriteScale, float rot)
    {
        using var w = Stage(out var g, 1, Pictures);
        w.Hero(300f);
        var b = Boss(w, Defines.BOSSSCAR, SKIN, 700f, Defines.SCARFLY, Defines.SCARFLY);
        b.z = 120f;
        StageDB.Items["scratch_normal"] = new ItemData { name = "scratch_normal", url = "item_pet11_0.png", type = Defines.PET_SCRATCH };
        StageDB.Items["dragonblaze"] = new ItemData { name = "dragonblaze", url = "item_weapon_30_0.png", type = Defines.TYPE_SWORD };
        // Makes sure that the third row finds no record. The drop must then keep the rolled name
        // in lootURL and still get a picture.
        StageDB.Items.Remove("scratch_hard");
        g.difficulty = difficulty;
        // Must be in place before the tick below, because the drop is rolled on the death's first
        // tick.
        Game.random = new FixedFraction(fraction);
        g.SetObjState(b, Defines.SCARDEATH);
        w.Tick();
        // The roll is done, so later draws vary again, but from a fixed seed that repeats from run
        // to run.
        Game.random = new Random(3);
        // Single throws unless there is exactly one drop.
        var drop = InState(g, Defines.LOOT_ITEM).Single();
        Assert.Equal(name, drop.lootURL);
        Assert.Equal(url, Picture(drop));
        Assert.Equal((b.x, b.y - 1f), (drop.x, drop.y));
        Assert.True(drop.z > b.z + 150f);
        Assert.Equal((2f, spriteScale, rot, 0.4f), (drop.scale, drop.spriteScaleY, drop.rot, drop.shadowScaleX));
        Assert.NotNull(drop.imgShadow);

        var booms = new HashSet<string>();
        TicksIn(w, b, Defines.SCARDEATH, 160, t =>
        {
            // Each explosion is checked when first seen, and its id is kept so that the total
            // below counts it once.
            foreach (var o in InState(g, Defines.FXBOOM1))
                if (booms.Add(o.objectID)) Assert.Equal(-1f, o.damage);
            // The dying boss itself must have no strike box on any of these ticks either.
            Assert.Empty(BoxesOf(g, b));
        });
        // Ticks 6 to 149 inclusive are 144 ticks, so 720 explosions in all.
        Assert.Equal(144 * 5, booms.Count);   // five a tick on ticks 6 to 149
        Assert.True(w.host.Until(() => InState(g, Defines.FXBOOM1).Count == 0, 200), "the explosions die away");
    }

    [Fact]
    public void No_drop_for_a_roll_above_the_odds_and_none_for_bruticus()
    {
        using var w = Stage(out var g, 1, Pictures);
        w.Hero(300f);
        // A roll of 90 lies above the highest bound of every difficulty, so the one in force does
        // not matter.
        Game.random = new FixedFraction(0.9);
        Boss(w, Defines.BOSSSCAR, SKIN, 700f, Defines.SCARDEATH);
        w.Tick();
        // A roll of 1 would give Scar a drop on each difficulty, so finding none here shows that
        // Bruticus, in the same death state, is left out. He needs his own id because Scar was
        // spawned just before.
        Game.random = new FixedFraction(0.01);
        Boss(w, Defines.BOSSBRUTICUS, "bossbruticus", 800f, Defines.SCARDEATH, id: "b2");
        w.Tick();
        // Put back before the assertion, so that a failure there does not leave the fixed source
        // in the shared field.
        Game.random = new Random(3);
        Assert.Empty(InState(g, Defines.LOOT_ITEM));
    }
}
