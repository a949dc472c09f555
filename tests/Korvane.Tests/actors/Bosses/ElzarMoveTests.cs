// Elzar's own moves tick by tick: the intro crawl, the cycle its walk picks moves in, the bite, the burrow with its
// leaps, and the spray from across the view.
using static Korvane.Tests.Fixtures.BossFixture;
using static Korvane.Tests.Fixtures.ElzarFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// The scripts are checked against fixed tick numbers, so most tests note the picture shown on each
/// tick and compare a few of them once the move is over. Where a move draws from the random table,
/// the test sets rndID just before the draw to force the branch it wants.
/// </summary>
public class ElzarMoveTests
{
    [Theory]
    [InlineData(5, false, 100)]
    [InlineData(4, false, 300)]
    [InlineData(5, true, 1)]      // at once in the betting arena
    public void The_intro_crawls_unhittable_toward_the_middle_and_leads_into_the_walk(int stage, bool betting, int length)
    {
        using var w = Stage(out var g, stage);
        SafeHero(w);
        var b = SpawnElzar(w, 1000f, Defines.AIIDLE);
        g.isBetting = betting;
        g.SetObjState(b, Defines.ELZARINTRO);
        var frames = new List<string>();
        int n = TicksIn(w, b, Defines.ELZARINTRO, 400, t =>
        {
            Assert.True(b.invFrame > g.frameCount);
            // The way from 1000 to 550 takes 225 ticks. The 300-tick case therefore reaches the
            // stop and waits there, while the 100-tick case ends on its way, at about 800.
            Assert.Equal(Math.Max(550f, 1000f - 2f * t), b.x, 2);   // two a tick, stopping at the middle
            if (t <= 42) frames.Add(Shows(b));
        });
        Assert.Equal(length, n);
        Assert.Equal(Defines.ELZARWALK, b.defaultState);
        // With betting the intro is over on its first tick, so there is no run of pictures to
        // compare.
        if (betting) return;
        // 0 1 2 3 2 1 0, six ticks each, from t / 6
        int[] expected = Enumerable.Range(1, 42).Select(t => new[] { 0, 1, 2, 3, 2, 1, 0 }[t / 6 % 7]).ToArray();
        Assert.Equal(expected.Select(f => "bosselzarwalk" + f + ".png"), frames);
    }

    [Fact]
    public void The_walk_takes_moves_in_the_cycle_burrow_spray_spray_brood_burrow_brood_starting_with_a_burrow()
    {
        using var w = Stage(out var g);
        SafeHero(w, 550f, 230f);
        var b = SpawnElzar(w, 700f, Defines.ELZARWALK);
        b.attackRangeX[0] = 0;   // never close enough to bite: only the cycle
        Assert.Equal(2, b.phaseID);
        // For every move the frame is kept to measure the gap to the one before, and walkTicks to
        // tell how long the walk lasted before it was chosen.
        var moves = new List<(int state, int frame, int walkTicks)>();
        int state = b.state, walkFrom = g.frameCount;
        for (int i = 0; i < 4000 && moves.Count < 7; i++)
        {
            w.Tick();
            if (b.state == state) continue;
            // The walk's start is taken on the tick the state is first seen, so a move chosen on
            // the very next tick counts 1.
            if (b.state == Defines.ELZARWALK) walkFrom = g.frameCount;
            else moves.Add((b.state, g.frameCount, g.frameCount - walkFrom));
            state = b.state;
        }
        Assert.Equal(new[] { Defines.ELZARBURROW, Defines.ELZARSPRAY, Defines.ELZARSPRAY, Defines.ELZARSPAWNBABIES,
            Defines.ELZARBURROW, Defines.ELZARSPAWNBABIES, Defines.ELZARBURROW }, moves.Select(m => m.state));
        Assert.Equal(1, moves[0].walkTicks);   // the first walk tick
        // a burrow clears the wait, so the next move follows on the first walk tick after it
        Assert.Equal(1, moves[1].walkTicks);
        // Moves 1 and 5 are the two that come right after a burrow, at places 0 and 4 of the list.
        Assert.Equal(1, moves[5].walkTicks);
        // the others come 360 ticks after the move before them was chosen
        foreach (int i in new[] { 2, 3, 4, 6 }) Assert.Equal(361, moves[i].frame - moves[i - 1].frame);
        // Seven moves go once round the cycle of six and one further, so the counter stands one
        // past its starting 2.
        Assert.Equal(3, b.phaseID);
    }

    /// <summary>
    /// The lunge ticks fit 15 + 35 × warning with the fraction dropped: 50 at 1, 32.5 gives 32 at
    /// 0.5, and 25.5 gives 25 at 0.3. The bite, its pictures and the end then follow at fixed
    /// distances from the lunge.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 32)]
    [InlineData(0.3f, 25)]
    public void The_bite_tilts_back_shivers_through_its_wind_up_then_lunges_and_snaps(float warning, int lunge)
    {
        using var w = Stage(out var g);
        SafeHero(w, 100f);
        var b = SpawnElzar(w, 700f, Defines.ELZARATTACK);
        g.aiWarningRatio = warning;
        var pictures = new Dictionary<int, string>();
        int struck = 0;
        int n = TicksIn(w, b, Defines.ELZARATTACK, 200, t =>
        {
            g.aiWarningRatio = warning;   // the tick's end sets the ratios from the difficulty again
            pictures[t] = Shows(b);
            if (t == 1) Assert.Equal(b.baseDamage * 1.5f, b.damage, 3);
            if (t == 4) Assert.Equal(12f, b.rot, 3);   // facing left: −3 × −1 each tick
            if (t < lunge) Assert.Equal(700f, b.x);
            // The whole lunge of 40 to the left happens in one tick: it stands at 700 on the tick
            // before and at 660 on this one.
            if (t == lunge) Assert.Equal(660f, b.x, 2);
            var box = BoxesOf(g, b).SingleOrDefault();
            if (box == null) return;
            if (struck == 0) struck = t;
            Assert.Equal((-80f, 0f, 100f, 140f, 100f, 50f), (box.x, box.y, box.z, box.rangeX, box.rangeY, box.rangeZ));
            // Frame count less t is the frame of entry, so the box is timed from there and not
            // from when it is seen: for a lunge on 50 it appears on tick 53 and ends on 58.
            Assert.Equal(g.frameCount - t + lunge + 3 + 5, box.endFrame);
            Assert.Equal(100, b.fallDamage);
        });
        Assert.Equal(lunge + 3, struck);
        Assert.Equal(lunge + 30, n);
        Assert.Equal("bosselzarattack0.png", pictures[lunge - 1]);
        Assert.Equal("bosselzarattack1.png", pictures[lunge]);
        Assert.Equal("bosselzarattack2.png", pictures[lunge + 7]);
        Assert.Equal("bosselzarattack0.png", pictures[lunge + 15]);
        Assert.Equal(Defines.ELZARWALK, b.state);
    }

    [Fact]
    public void The_burrow_dives_leaps_out_toward_its_target_and_comes_up_across_the_view()
    {
        using var w = Stage(out var g);
        var hero = SafeHero(w, 300f, 200f);
        var b = SpawnElzar(w, 700f, Defines.ELZARBURROW, y: 300f);
        var pictures = new Dictionary<int, string>();
        var boxes = new List<int>();
        float leapFrom = 0f;
        int n = TicksIn(w, b, Defines.ELZARBURROW, 400, t =>
        {
            pictures[t] = Shows(b);
            // The wait is held at 0 throughout, which lets the walk choose another move on its
            // first tick after a burrow.
            Assert.Equal(0, b.phaseFrame);
            Assert.True(b.invFrame >= g.frameCount || t > 200, "unhittable until it has come up at tick " + t);
            bool shown = b.sprite!.enabled;
            // Two stretches are underground: ticks 15 to 29 before the leap, and 101 to 199 on the
            // way across the view.
            Assert.Equal(t < 15 || (t >= 30 && t <= 100) || t >= 200, shown);
            Assert.Equal(shown, b.imgShadow!.enabled);
            if (t == 1) Assert.Equal((0.5f, 0.4f, -1f), (b.anchorX, b.anchorY, b.scaleX));   // turned to the middle
            if (t == 25)
            {
                // the target is left of the middle: it goes 200 to 500 right of it and creeps in depth onto the target's line
                Assert.Equal(-1f, b.scaleX);
                // That is 550 + 200 up to just below 550 + 500, and it puts him on the far side of
                // the middle from the target.
                Assert.InRange(b.x, 750f, 1049f);
                Assert.Equal(hero.y, b.y);
                leapFrom = b.x;
            }
            if (t == 32) Assert.Equal((25f - 0.86f, -10f), (b.velZ, b.velX));
            if (t == 40) Assert.True(b.z > 0f && b.x < leapFrom);
            // The draw falls on tick 101, so the index has to be set at the end of 100. A draw
            // below 70 would start the leap again and shift every later tick.
            if (t == 100) b.rndID = RndIDBefore(g, below70: false);   // no second leap
            foreach (var box in BoxesOf(g, b))
            {
                // A box lives for several ticks, so it is counted only on the one where it
                // expires. Ticks 35 and 80 are therefore the ends of the leap's two boxes, not
                // their starts.
                if (box.endFrame != g.frameCount) continue;
                boxes.Add(t);
                Assert.Equal((-30f, 0f, 0f, 80f, 100f, 200f), (box.x, box.y, box.z, box.rangeX, box.rangeY, box.rangeZ));
                Assert.Equal(100, b.fallDamage);
            }
            if (t == 200) Assert.Equal((100f, 1f), (b.x, b.scaleX));   // 450 left of the middle, turned back to it
            if (t == 210) Assert.Equal(0.1f, b.anchorY);
        });
        Assert.Equal(220, n);
        Assert.Equal(new[] { 35, 80 }, boxes);
        // The dive runs through pictures 2 to 7, each looked up on one tick on which it must be
        // showing.
        Assert.Equal(Enumerable.Range(2, 6).Select(f => "bosselzardive" + f + ".png"),
            new[] { 1, 4, 7, 9, 11, 13 }.Select(t => pictures[t]));
        Assert.Equal("bosselzardive0.png", pictures[30]);
        Assert.Equal("bosselzardive3.png", pictures[50]);   // (50 − 23) / 9
        Assert.Equal("bosselzardive7.png", pictures[100]);
        Assert.Equal(new[] { "bosselzardive0.png", "bosselzardive1.png", "bosselzardive2.png", "bosselzarwalk0.png" },
            new[] { 200, 203, 206, 210 }.Select(t => pictures[t]));
        Assert.Equal(2, Played(w, "bosselzarburrow"));   // the dive and the leap
        Assert.Equal(0f, b.z);
    }

    /// <summary>
    /// The loop is written out here because t must be worked out from stateFrame on each tick: a
    /// repeated leap moves stateFrame, and a plain count would not show the jump back.
    /// </summary>
    [Fact]
    public void A_burrow_that_draws_below_70_dives_back_and_leaps_again_from_tick_22()
    {
        using var w = Stage(out var g);
        SafeHero(w, 300f, 200f);
        var b = SpawnElzar(w, 700f, Defines.ELZARBURROW, y: 200f);
        var seen = new List<int>();
        int leaps = 0;
        for (int i = 0; i < 400; i++)
        {
            // Set just before each draw: after the first leap the index gives a value below 70 and
            // he leaps again, after the second it does not and he comes up.
            if (seen.Count > 0 && seen[^1] == 100) b.rndID = RndIDBefore(g, below70: leaps == 1);   // once more, then up
            w.Tick();
            if (b.state != Defines.ELZARBURROW) break;
            int t = g.frameCount - b.stateFrame;
            seen.Add(t);
            if (t == 32) leaps++;
        }
        Assert.Equal(2, leaps);
        // its tick 101 moved the entry tick 80 later: the script runs on from 22
        Assert.Equal(Enumerable.Range(1, 100), seen.Take(100));
        // 101 − 80 = 21 on the tick of the draw. The script then goes through 22 to 100 a second
        // time, 79 ticks, and passes the leap on 32 once more.
        Assert.Equal(21, seen[100]);
        Assert.Equal(Enumerable.Range(22, 79), seen.Skip(101).Take(79));
        Assert.Equal(Enumerable.Range(101, 119), seen.Skip(180));   // then up, ending on its tick 220
    }

    [Fact]
    public void The_spray_comes_up_across_the_view_and_spits_two_fans_of_three_blobs()
    {
        using var w = Stage(out var g);
        var hero = SafeHero(w, 600f, 300f);
        var b = SpawnElzar(w, 300f, Defines.ELZARSPRAY, y: 200f);
        // He was spawned straight into the spray, so this is the frame of entry; on tick 1 the
        // guard is set 40 beyond the current frame, which is entry + 41.
        int entry = g.frameCount;
        var pictures = new Dictionary<int, string>();
        var volleys = new List<int>();
        int n = TicksIn(w, b, Defines.ELZARSPRAY, 200, t =>
        {
            pictures[t] = Shows(b);
            if (t == 1) Assert.Equal(entry + 1 + 40, b.invFrame);
            Assert.Equal(t < 15 || t >= 20, b.sprite!.enabled);
            if (t == 15) Assert.Equal(1000f, b.x);   // it faced the middle from the left: 450 past it
            if (t == 20) Assert.Equal(-1f, b.scaleX);
            // A blob whose state began on this frame was spat just now; those of the earlier
            // volley may still be flying and must not be counted.
            var blobs = InState(g, Defines.AIBULLET).Where(o => g.frameCount - o.stateFrame == 0).ToList();
            if (blobs.Count == 0) return;
            volleys.Add(t);
            Assert.Equal(3, blobs.Count);
            // The x distance comes first, so an angle of 0 points along the depth axis and not
            // along x. The fan is this angle and half a radian to either side.
            float a = MathF.Atan2(hero.x - b.x, hero.y - b.y);
            Assert.Equal(new[] { a - 0.5f, a, a + 0.5f }, blobs.Select(o => o.angle).OrderBy(x => x), new ToleranceComparer(1e-4f));
            Assert.All(blobs, o =>
            {
                // The blobs start 100 in front of where he came up: 1000 − 100 = 900, as he faces
                // left.
                Assert.Equal((900f, 300f, 100f), (o.x, o.y, o.z));
                Assert.Equal((110, 30f, true), (o.depthOffset, o.velX, o.isAI));
                Assert.Equal(b.baseDamage, o.damage);
            });
        });
        Assert.Equal(100, n);
        Assert.Equal(new[] { 42, 80 }, volleys);
        Assert.Equal(2, Played(w, "bosselzarspit"));
        Assert.Equal(1, Played(w, "bosselzarburrow"));
        // The mouth opens with picture 1 only on tick 44, two ticks after the first volley has
        // left on 42.
        Assert.Equal(new[] { "bosselzardive0.png", "bosselzardive1.png", "bosselzardive2.png", "bosselzarwalk0.png",
            "bosselzarattack0.png", "bosselzarattack1.png", "bosselzarattack2.png" },
            new[] { 20, 23, 26, 30, 40, 44, 46 }.Select(t => pictures[t]));
    }
}
