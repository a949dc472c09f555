// Globulus tick by tick: the acid slam with the ball parked, the pieces shed at each threshold and their hops, and
// the death that takes the ball and chain with it.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// Plays Globulus in a fresh stage per test and checks its slam, the pieces it sheds and its death.
/// The Globulus helper does the shared setup: it makes a hero, spawns the boss, gives it its target
/// and runs the two ticks that arm it. The tests then force a state with SetObjState and read the
/// outcome tick by tick. The boss reaches its ball through partID[0] and the ball reaches the chain
/// through partID[1], while the boss's phaseID holds the health below which the next piece falls.
/// </summary>
public class GlobulusTests
{
    /// <summary>
    /// The order matters: the idle tick must come first, since the ball is made there, and only
    /// then is the intro forced and run for one tick. The hero cannot be hurt, and its default
    /// place at 3000 keeps it far from the boss at 600.
    /// </summary>
    static Obj Globulus(WorldGame w, out Obj hero, float heroX = 3000f)
    {
        hero = w.Hero(heroX);
        hero.invFrame = int.MaxValue;
        var b = Boss(w, Defines.BOSSGLOBULUS, "bossglobulus", 600f, Defines.AIIDLE, Defines.GLOBULUSINTRO);
        b.targetID = hero.objectID;
        w.Tick();   // its first idle tick gives it its ball
        w.game.SetObjState(b, Defines.GLOBULUSINTRO);
        w.Tick();
        return b;
    }

    [Fact]
    public void It_wakes_into_the_fight_with_its_first_threshold_at_full_health_and_slams_with_its_ball_parked()
    {
        using var w = Stage(out var g);
        var b = Globulus(w, out _);
        Assert.Equal(Defines.AIWALKCIRCLE, b.defaultState);
        Assert.Equal((short)b.maxHP, b.phaseID);
        var ball = g.GetObj(b.partID[0])!;
        var chain = g.GetObj(ball.partID[1])!;
        g.SetObjState(b, Defines.GLOBULUSATTACK);
        int struck = 0;
        int n = TicksIn(w, b, Defines.GLOBULUSATTACK, 100, t =>
        {
            Assert.Equal((800f, 800f), (ball.y, chain.y));
            var boxes = BoxesOf(g, b);
            // Only the first tick with a box is examined; once struck is set, later ticks return
            // here.
            if (boxes.Count == 0 || struck > 0) return;
            struck = t;
            Assert.Equal((-150f, 150f, 90f, 100f), (boxes[0].x, boxes[0].rangeX, boxes[0].rangeY, boxes[0].rangeZ));
            Assert.Equal((110, b.baseDamage * 1.5f), (b.fallDamage, b.damage));
        });
        Assert.Equal(24, struck);   // w = 20
        Assert.Equal(61, n);
    }

    [Fact]
    public void Each_blow_below_the_next_threshold_sheds_one_piece_that_hops_after_the_target()
    {
        using var w = Stage(out var g);
        var b = Globulus(w, out var hero, heroX: 900f);
        // The gap between thresholds. With a maxHP of 600 it would be 600 / 30 + 10 = 30, so the
        // first piece falls below 600 and the next below 570.
        float step = b.maxHP / 30f + 10f;
        b.hp = b.maxHP * 0.5f;   // hit hard: still one piece
        g.SetObjState(b, Defines.GLOBULUSHURT);
        w.Tick();
        Assert.Equal(Defines.HURT, b.state);
        var pieces = InState(g, Defines.FALL).Where(o => o.charID == Defines.GLOBULUSPIECEWALK).ToList();
        var piece = Assert.Single(pieces);
        Assert.Equal((short)Game.TruncInt(Game.TruncInt(b.maxHP) - step), b.phaseID);
        Assert.Equal((b.baseDamage * 0.5f, hero.objectID), (piece.damage, piece.targetID));
        Assert.StartsWith("bossglobuluspiece", piece.skin);
        // One point above the lowered threshold, so this hurt must shed nothing.
        b.hp = b.phaseID + 1f;
        g.SetObjState(b, Defines.GLOBULUSHURT);
        w.Tick();
        Assert.Single(g.objectMap.Values, o => o.charID == Defines.GLOBULUSPIECEWALK);   // above the next threshold
        for (int i = 0; i < 300 && piece.state != Defines.GLOBULUSPIECEWALK; i++) w.Tick();
        float x = piece.x;
        Assert.Equal(Defines.GLOBULUSPIECEWALK, piece.state);
        // Runs the piece up to 50 ticks after its landing state began; Math.Max keeps the count
        // from going negative.
        w.Tick(Math.Max(0, 50 - (g.frameCount - piece.stateFrame)));
        Assert.Equal(x, piece.x);   // it waits a moment where it landed
        w.Tick(60);
        Assert.True(piece.x > x + 50f);   // then hops toward the hero on its right
        b.hp = b.phaseID - 1f;
        g.SetObjState(b, Defines.GLOBULUSHURT);
        w.Tick();
        Assert.Equal(2, g.objectMap.Values.Count(o => o.charID == Defines.GLOBULUSPIECEWALK));
    }

    [Fact]
    public void Its_death_ends_the_stage_and_takes_the_ball_and_chain_with_it()
    {
        using var w = Stage(out var g);
        var b = Globulus(w, out var hero, heroX: 500f);
        hero.invFrame = 0;
        // Read while the boss still lives, so that the same ball can be looked up after the death.
        string ballID = b.partID[0];
        g.UpdateBossBar();
        b.hp = 1f;
        b.invFrame = 0;
        Strike(g, hero, b, 5f);
        Assert.Equal(g.frameCount, g.stageClearFrame);
        w.Tick(2);
        Assert.Null(g.GetObj(ballID));
        Assert.Empty(InState(g, Defines.FXGLOBULUSBALL));
    }
}
