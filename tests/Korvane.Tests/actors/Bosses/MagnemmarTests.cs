// Magnemmar: asleep at the stage's end until the view nearly reaches it, the hopping walk on twelve headings, the
// sliding kick, and the first death that calls the clear off and raises it again, larger, before the final one.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

public class MagnemmarTests
{
    const string SKIN = "bossmagnemmar";

    [Fact]
    public void It_sleeps_unhittable_with_its_clock_at_1_until_the_view_nears_the_end_then_sits_up_and_walks()
    {
        using var w = Stage(out var g, 1, "bossmagnemmardie0");
        w.Hero(300f);
        g.borderRight = 6000;   // the stage's end far beyond the view
        var b = Boss(w, Defines.BOSSMAGNEMMAR, SKIN, 900f, Defines.MAGNEMMARINTRO, Defines.DUMMY);
        b.dormant = true;
        g.bossIntroFrame = 0;
        for (int i = 0; i < 60; i++)
        {
            w.Tick();
            Assert.Equal(g.frameCount, b.stateFrame);   // the next tick is its tick 1 again
            Assert.True(b.invFrame > g.frameCount);
        }
        Assert.Equal(Defines.MAGNEMMARINTRO, b.state);
        Assert.Equal((90f, 0.25f, 0.1f), (b.rot, b.anchorX, b.anchorY));   // on its back, facing left
        Assert.Equal("bossmagnemmardie0", Picture(b));
        Assert.Equal(0, g.bossIntroFrame);

        // the view within 180 ticks of camera travel of the end: it wakes and the fight's intro starts
        g.borderRight = (int)(g.cameraX + g.cameraWidth + 180f * g.cameraSpeedX);
        w.Tick();
        Assert.False(b.dormant);
        Assert.Equal(g.frameCount, g.bossIntroFrame);
        Assert.Equal(Defines.MAGNEMMARWALK, b.defaultState);
        int entry = b.stateFrame;
        float rotAt200 = 0f, rotAt350 = 0f;
        int n = TicksIn(w, b, Defines.MAGNEMMARINTRO, 400, _ =>
        {
            if (g.frameCount - b.stateFrame == 200) rotAt200 = b.rot;
            if (g.frameCount - b.stateFrame == 350) rotAt350 = b.rot;
            Assert.True(b.invFrame > g.frameCount);
        });
        Assert.Equal(90f, rotAt200);
        Assert.Equal(1f, rotAt350, 3);   // 89 ticks sitting up by 1 each
        Assert.Equal(351 - 1, n);     // t counts from the waking tick's 1
        Assert.Equal(Defines.MAGNEMMARWALK, b.state);
        Assert.True(entry > 0);
    }

    [Fact]
    public void In_survival_it_stands_up_at_once()
    {
        using var w = Stage(out var g);
        w.Hero(300f);
        g.isSurvival = true;
        var b = Boss(w, Defines.BOSSMAGNEMMAR, SKIN, 900f, Defines.MAGNEMMARINTRO, Defines.DUMMY);
        w.Tick();
        Assert.Equal(Defines.MAGNEMMARWALK, b.state);
    }

    [Fact]
    public void The_walk_turns_to_a_heading_on_30_degrees_then_hops_striking_where_it_lands_and_aims_again()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(300f, 300f);
        var b = Boss(w, Defines.BOSSMAGNEMMAR, SKIN, 600f, Defines.MAGNEMMARWALK, Defines.MAGNEMMARWALK);
        b.attackState[0] = b.attackState[1] = 0;
        int entry = g.frameCount, reaimed = 0;
        var hops = new List<int>();
        for (int t = 1; t <= 80 && reaimed == 0; t++)
        {
            hero.invFrame = g.frameCount + 100;
            float x = b.x;
            w.Tick();
            if (b.stateFrame != entry)
            {
                reaimed = t;
                break;
            }
            // atan2(-300, 100) is -1.25: the nearest multiple of 30 degrees is -60
            Assert.Equal(-MathF.PI / 3f, b.targetAngle, 4);
            if (t == 1) Assert.Equal(-MathF.PI / 2f + 0.4f + MathF.PI * 2f, b.angle, 3);   // from its facing, 0.4 a tick
            if (t < 30) Assert.Equal((0, x), (b.stunPercent, b.x));   // w = 30 with the warning ratio 1
            if (t > 30)
            {
                Assert.Equal(100, b.stunPercent);
                Assert.Equal(x + MathF.Sin(b.angle) * b.walkSpeedX, b.x, 2);
            }
            var box = BoxesOf(g, b).SingleOrDefault(c => c.endFrame == g.frameCount + 15);
            if (box == null) continue;
            hops.Add(t);
            Assert.Equal((25f, 25f, 150f), (box.rangeX, box.rangeY, box.rangeZ));
            Assert.Equal(0.5f * b.baseDamage, b.damage);
        }
        Assert.Equal(new[] { 31, 42, 53, 64 }, hops);   // a hop of 10 up under a pull of 2 lands every 11 ticks
        Assert.Equal(71, reaimed);                      // past w + 40
        Assert.Equal(Defines.MAGNEMMARWALK, b.state);
    }

    [Fact]
    public void The_kick_slides_unhittable_for_6_ticks_strikes_on_7_13_and_16_and_ends_at_41()
    {
        using var w = Stage(out var g, 1, "bossmagnemmarkick1", "bossmagnemmarkick5");
        w.Hero(3000f);
        var b = Boss(w, Defines.BOSSMAGNEMMAR, SKIN, 600f, Defines.MAGNEMMARBISONKICK, Defines.MAGNEMMARWALK);
        int entry = g.frameCount;
        var strikes = new List<int>();
        int n = TicksIn(w, b, Defines.MAGNEMMARBISONKICK, 60, t =>
        {
            if (t == 1) Assert.Equal((550f, 20, 12), (b.x, b.fallDamage, b.shakeDelay));
            Assert.Equal(entry + 6, b.invFrame);
            if (t == 4) Assert.Equal("bossmagnemmarkick1", Picture(b));
            if (t == 18) Assert.Equal("bossmagnemmarkick5", Picture(b));
            foreach (var box in BoxesOf(g, b))
                if (box.endFrame == g.frameCount + 5)
                {
                    strikes.Add(t);
                    Assert.Equal((-100f, 100f, 50f, 150f), (box.x, box.rangeX, box.rangeY, box.rangeZ));
                    Assert.Equal(0.4f * b.baseDamage, b.damage, 4);
                }
        });
        Assert.Equal(new[] { 7, 13, 16 }, strikes);
        Assert.Equal(41, n);
        Assert.Equal(600f - 50f * (1f - MathF.Pow(0.85f, 41f)) / 0.15f, b.x, 0);
    }

    [Fact]
    public void Its_first_death_calls_the_clear_off_and_it_rises_larger_and_angrier_then_the_second_is_final()
    {
        using var w = Stage(out var g, 1, "bossmagnemmardie0");
        var hero = w.Hero(500f);
        w.Tick(3);
        var b = Boss(w, Defines.BOSSMAGNEMMAR, SKIN, 600f, Defines.MAGNEMMARWALK, Defines.MAGNEMMARWALK);
        g.UpdateBossBar();
        float walkSpeed = b.walkSpeedX;
        b.hp = 1f;
        b.invFrame = 0;
        Strike(g, hero, b, 5f);
        float xp = g.charXPAccumilated[g.currentCharID];
        int cleared = g.stageClearFrame;
        Assert.Equal(g.frameCount, cleared);
        Assert.Equal(Defines.MAGNEMMARRESPAWN, b.state);
        Assert.False(g.IsBossTrulyDefeated());

        float rotAt149 = 0f, maxRot = 0f;
        int calledOff = 0, t = 0;
        while (b.state == Defines.MAGNEMMARRESPAWN && t < 400)
        {
            hero.invFrame = g.frameCount + 100;
            w.Tick();
            if (b.state != Defines.MAGNEMMARRESPAWN) break;
            t = g.frameCount - b.stateFrame;
            Assert.Equal(0.1f, b.hp);
            if (g.frameCount > b.shakeFrame) Assert.True(b.invFrame > g.frameCount);   // (the final blow's freeze aside)
            Assert.True(g.blockStageClearMusic);
            if (calledOff == 0 && g.stageClearFrame == 0) calledOff = g.frameCount;
            maxRot = MathF.Max(maxRot, b.rot);
            if (t == 149) rotAt149 = b.rot;
            if (t == 249) Assert.Equal(Defines.MAGNEMMARBISONKICK, b.attackState[0]);
            if (t == 250)
            {
                Assert.Equal((320, 80, 45), (b.attackRangeX[0], b.attackRangeY[0], b.attackPercent[0]));
                Assert.Equal((Defines.CORALINESONICBOOM, 600, 300, 22), (b.attackState[1], b.attackRangeX[1], b.attackRangeY[1], b.attackPercent[1]));
                Assert.Equal(walkSpeed * 1.2f, b.walkSpeedX, 4);
            }
            if (t == 339) Assert.Equal(1.445f, b.scale, 3);
        }
        // the clear ran 80 ticks, then the music came back and the next death was made final
        Assert.Equal(cleared + 80, calledOff);
        Assert.Equal(Defines.MAGNEMMARDIE, b.dieState);
        Assert.Equal(90f, maxRot);   // toppled flat on its back (facing left) ...
        Assert.InRange(rotAt149, 80f, 90f);   // ... after a small bounce
        Assert.Equal(370, t);        // stood again at its tick 371
        Assert.Equal(Defines.MAGNEMMARWALK, b.state);
        Assert.Equal((0.6f * b.maxHP, false, b.maxFallPoint), (b.hp, b.isKilled, b.fallPoint));
        Assert.Equal(1.2f, g.bossBar2Scale, 3);
        Assert.Equal(1.445f * -1f, b.spriteScaleX, 3);
        Assert.Equal(xp, g.charXPAccumilated[g.currentCharID]);   // the first fall paid nothing

        b.hp = 1f;
        b.invFrame = 0;
        Strike(g, hero, b, 5f);
        xp = g.charXPAccumilated[g.currentCharID];
        cleared = g.stageClearFrame;
        Assert.Equal(g.frameCount, cleared);
        Assert.Equal(Defines.MAGNEMMARDIE, b.state);
        w.Tick(120);
        Assert.Equal(cleared, g.stageClearFrame);   // this time the clear stands
        Assert.False(g.blockStageClearMusic);
        Assert.True(g.IsBossTrulyDefeated());
        Assert.Equal(xp + g.GetStageBonus(g.currentStageID), g.charXPAccumilated[g.currentCharID]);   // paid once
    }
}
