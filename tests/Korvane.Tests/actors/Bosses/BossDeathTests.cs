// Death: the split into copies and the health it waits for, what a copy may and may not do, the whirlwind, the
// two-step running stab with its smoke, and its death's pictures.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Puts the boss Death on a fresh stage, forces it into a state, ticks the world and checks what
/// each tick leaves behind. Tests make the boss through Death and find its copies through Copies,
/// which also shows when a split made none. TicksIn drives the single-state tests: it passes the
/// tick number to a callback while the state lasts, and the total it returns is the state's length.
/// The numbers are exact ticks and speeds, so a change to the timing of a state shows up here
/// first.
/// </summary>
public class BossDeathTests
{
    const string SKIN = "bossdeath";

    static Obj Death(WorldGame w, int state, float x = 600f) =>
        Boss(w, Defines.BOSSDEATH, SKIN, x, state, Defines.AIWALKCIRCLE);

    /// <summary>
    /// A copy shares Death's charID, so the phaseID of -999 is what tells the two apart. On Death
    /// itself phaseID holds the health mark for its next split.
    /// </summary>
    static List<Obj> Copies(Game g) => g.objectMap.Values.Where(o => o.charID == Defines.BOSSDEATH && o.phaseID == -999).ToList();

    [Fact]
    public void The_first_split_makes_two_weaker_copies_that_drift_apart_while_Death_stands()
    {
        using var w = Stage(out var g, 1, "bossdeathspell1");
        var hero = w.Hero(300f);
        var d = Death(w, Defines.AIIDLE);
        // Starts from a known number so that the sequence can be followed: the copies take 40 and
        // 41, and Death is left holding 42.
        d.rndID = 40;
        d.targetID = hero.objectID;
        g.SetObjState(d, Defines.DEATHMULTIPLY);
        w.Tick();
        Assert.Equal(8, d.phaseID);   // trunc(10 x 1 - 2)
        Assert.Equal((short)42, d.rndID);
        // The spawn counter supplies the suffix of the copies' names, so two copies use up 0 and 1
        // and leave it at 2.
        Assert.Equal((short)2, d.spawnID);
        var copies = Copies(g);
        Assert.Equal(2, copies.Count);
        Assert.Equal(new[] { "boss_0", "boss_1" }, copies.Select(c => c.objectID).OrderBy(s => s));
        foreach (var c in copies)
        {
            Assert.False(c.isBoss);
            Assert.Equal((0.2f * d.maxHP, 0.2f * d.maxHP, 0.8f * d.baseDamage), (c.hp, c.maxHP, c.baseDamage));
            Assert.Equal((Defines.FALL, (short)0, false, -10), (c.dieState, c.coinDie, c.hasDeathSound, c.depthOffset));
            Assert.Equal(Defines.SPECTRETELEPORT, c.attackState[2]);
            Assert.Equal((hero.objectID, Game.HERO_ID), (c.targetID, c.ownerID));
            // A copy starts in the same spell state as Death. That is why the count at the end
            // matters: a copy that split in turn would push it above two.
            Assert.Equal(Defines.DEATHMULTIPLY, c.state);
            Assert.False(c.imgBar1!.enabled || c.imgBar2!.enabled);
            Assert.Equal(d.scaleX, c.scaleX);
        }
        Assert.Equal(new[] { (short)40, (short)41 }, copies.OrderBy(c => c.objectID).Select(c => c.rndID));
        Assert.Equal(new[] { -1f, 1f }, copies.OrderBy(c => c.objectID).Select(c => c.velX));
        int n = TicksIn(w, d, Defines.DEATHMULTIPLY, 200, t =>
        {
            Assert.True(d.invFrame > g.frameCount);
            if (t == 10) Assert.Equal("bossdeathspell1", Picture(d));
        });
        Assert.Equal(120, n);   // its first tick ran before the count began
        Assert.Equal(600f, d.x);
        // the copies drift from their tick 31 and end at their 121, at most a tick behind
        w.Tick();
        Assert.All(copies, c => Assert.Equal(Defines.AIWALKCIRCLE, c.state));
        // One unit a tick over ticks 31 to 121 makes 91, or 90 for a copy that is a tick behind.
        Assert.All(copies, c => Assert.InRange(MathF.Abs(c.x - 600f), 90f, 91f));
        Assert.Equal(2, Copies(g).Count);   // a copy never splits: its spell made nothing
    }

    [Theory]
    [InlineData(6, Defines.SPECTRETELEPORT)]   // not yet a fifth more lost since the split at 75%
    [InlineData(5, Defines.DEATHMULTIPLY)]     // at 50% it splits again
    public void After_a_split_at_75_percent_the_next_waits_for_50_percent(int tenths, int next)
    {
        using var w = Stage(out var g);
        w.Hero(300f);
        var d = Death(w, Defines.AIIDLE);
        d.hp = 0.75f * d.maxHP;
        g.SetObjState(d, Defines.DEATHMULTIPLY);
        w.Tick();
        // The mark is trunc(10 x 0.75 - 2) = trunc(5.5) = 5, in tenths of full health. Six tenths
        // is still above it, so Death teleports instead, while five tenths reaches it and splits.
        Assert.Equal(5, d.phaseID);
        // Clears away the first pair, so that the count at the end covers the second attempt
        // alone.
        foreach (var c in Copies(g)) g.RemoveObj(c);
        d.hp = d.maxHP * tenths / 10f;
        g.SetObjState(d, Defines.DEATHMULTIPLY);
        w.Tick();
        Assert.Equal(next, d.state);
        Assert.Equal(next == Defines.DEATHMULTIPLY ? 2 : 0, Copies(g).Count);
    }

    [Fact]
    public void A_copy_teleports_when_it_blocks_falls_instead_of_dying_and_leaves_nothing()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(450f);
        var d = Death(w, Defines.DEATHMULTIPLY);
        w.Tick();
        // The copies appear on the tick before and their spell lasts 121 ticks, so 125 more bring
        // them out of it and into their normal walk.
        w.Tick(125);
        var copy = Copies(g).OrderBy(c => MathF.Abs(c.x - hero.x)).First();
        copy.blockPercent = 100;
        // Ends any invulnerability left over, since the strike has to reach the block check. The
        // same is done before the killing strike.
        copy.invFrame = 0;
        Strike(g, hero, copy, 1f);
        Assert.Equal(Defines.SPECTRETELEPORT, copy.state);
        copy.blockPercent = 0;
        // Rules out a random drop, so a coin or gem found at the end could come just from the
        // death itself.
        copy.lootPercent = 0;
        copy.invFrame = 0;
        string id = copy.objectID;
        // Read after the blocked strike and before the killing one, so the comparison covers the
        // copy's death alone.
        float bossHP = g.GetBossHP();
        Strike(g, hero, copy, copy.hp + 1f);
        Assert.Equal(Defines.FALL, copy.state);
        Assert.Equal(bossHP, g.GetBossHP());   // copies are no part of the boss bar
        // Losing a copy must not count as beating the boss, so the stage clear has not been
        // started.
        Assert.Equal(0, g.stageClearFrame);
        Assert.True(w.host.Until(() => g.GetObj(id) == null, 300));
        Assert.DoesNotContain(g.objectMap.Values, o => o.state >= Defines.COIN1 && o.state <= Defines.GEM4);
    }

    [Fact]
    public void The_whirlwind_strikes_at_tick_2_and_every_sixth_tick_from_12_racing_forward_from_tick_30()
    {
        using var w = Stage(out var g, 1, "bossdeathspin0", "bossdeathspin3");
        w.Hero(3000f);
        var d = Death(w, Defines.DEATHSPINATTACK);
        var strikes = new List<int>();
        float x = d.x;
        int n = TicksIn(w, d, Defines.DEATHSPINATTACK, 100, t =>
        {
            // A box stays in the list for several ticks. One that ends five ticks from now was
            // made on this tick, which keeps a strike from being counted again while its box lives
            // on.
            var fresh = BoxesOf(g, d).Where(b => b.endFrame == g.frameCount + 5).ToList();
            if (fresh.Count > 0)
            {
                strikes.Add(t);
                Assert.Equal((0f, 100f, 150f, 120f, 50f), (fresh[0].x, fresh[0].z, fresh[0].rangeX, fresh[0].rangeY, fresh[0].rangeZ));
            }
            Assert.Equal((d.baseDamage * 0.3f, 30, 10), (d.damage, d.fallDamage, d.shakeDelay));
            if (t < 30) Assert.Equal(x, d.x);
            if (t == 5) Assert.Equal("bossdeathspin0", Picture(d));
            if (t == 12) Assert.Equal("bossdeathspin3", Picture(d));
        });
        Assert.Equal(new[] { 2, 12, 18, 24, 30, 36, 42, 48, 54, 60 }, strikes);
        Assert.Equal(61, n);
        Assert.Equal(x - 10f * 32, d.x, 1);   // ticks 30 to 61 at 10 a tick, facing left
    }

    [Theory]
    [InlineData(450f, 30f)]    // close: it steps back first
    [InlineData(200f, -20f)]   // far: it steps in
    public void The_running_stab_steps_then_dashes_through_smoke_and_strikes_at_tick_40(float heroX, float firstVelX)
    {
        using var w = Stage(out var g);
        var hero = w.Hero(heroX, 300f);
        var d = Death(w, Defines.DEATHRUNSTAB);
        d.targetID = hero.objectID;
        int images = 0, puffs = 0, strike = 0;
        int n = TicksIn(w, d, Defines.DEATHRUNSTAB, 200, t =>
        {
            // Renewed on each tick so that the stab cannot hurt the hero, whose reaction could
            // otherwise disturb the run.
            hero.invFrame = g.frameCount + 10;
            if (t == 1) Assert.Equal((180f / 255f, 0.3f, 0.3f), (d.opacity, d.anchorX, d.anchorY));
            // Speeds are read after the tick has damped them by 0.9, so a step of 30 shows as 27
            // and one of -20 as -18. The dash at tick 35 shows -36 for -40 in the same way.
            if (t == 20) Assert.Equal((firstVelX * 0.9f, 25f * 0.9f), (d.velX, d.velY), new Tolerance());
            if (t == 35) Assert.Equal(-40f * 0.9f, d.velX, 3);
            if (t == 40) Assert.Equal(1f, d.opacity);
            // A later strike would overwrite this number, so the check for 40 also fails if the
            // stab strikes again afterwards.
            if (BoxesOf(g, d).Any(b => b.endFrame == g.frameCount + 5)) strike = t;
            // Counts the fading images and smoke at one fixed moment, while the stab is still
            // running, as both are short-lived effects.
            if (t != 59) return;
            images = InState(g, Defines.FXFADEIMAGE).Count;
            puffs = InState(g, Defines.FXSMOKE).Count;
        });
        Assert.Equal(40, strike);
        Assert.Equal(91, n);
        Assert.True(images > 0 && puffs > images, images + " images, " + puffs + " puffs");
    }

    [Fact]
    public void Its_death_sinks_through_its_pictures_from_tick_100()
    {
        using var w = Stage(out var g, 1, "bossdeathdie0", "bossdeathdie1", "bossdeathdie2", "bossdeathdie3", "bossdeathdie4");
        w.Hero(3000f);
        var d = Death(w, Defines.AIIDLE);
        d.hp = 0f;
        g.SetObjState(d, d.dieState);
        Assert.Equal(Defines.DEATHDEATH, d.state);
        var seen = new Dictionary<int, string>();
        for (int t = 1; t <= 120; t++)
        {
            w.Tick();
            seen[t] = Picture(d);
        }
        // Ticks 99 and 100 pin the change from the first picture to the second. The later samples
        // show the next three in order.
        Assert.Equal(("bossdeathdie0", "bossdeathdie0", "bossdeathdie1", "bossdeathdie2", "bossdeathdie3", "bossdeathdie4"),
            (seen[1], seen[99], seen[100], seen[105], seen[110], seen[120]));
        Assert.Equal(-50, d.depthOffset);
    }

    sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;
        /// <summary>
        /// Two pairs within the tolerance may differ in their bits, so no hash of the values would
        /// agree for both. One constant keeps the hash in step with Equals.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }
}
