// The set pieces of the last stages on the real stage files: the fire shield of the cavern turns fire back, the
// castle's lift rides up with the camera held and its doors sinking, the Bison's statue waits in the last view, and
// the survival arena's crowds keep streaming past.

namespace Korvane.Tests.Scenarios;

public class LastStageSetPieceTests
{
    static Game Enter(RealContentRun content, int stage, out Korvane.Platform.Headless.HeadlessHost host)
    {
        host = content.Host();
        var g = host.Boot();
        g.StartInStage(stage, 1, 1);
        var h = host;
        h.Run(2);
        return g;
    }

    /// <summary>With no fights left, the camera runs on by itself from one set piece to the next.</summary>
    static void ClearTheWay(Game g)
    {
        Array.Clear(g.blockerX);
        g.spawners.Clear();
    }

    [Fact]
    public void Fire_that_reaches_the_caverns_shield_bounces_off_it()
    {
        using var content = new RealContentRun();
        var g = Enter(content, 12, out var host);
        var shield = Assert.Single(g.tiles, t => t.action == Defines.BG12SHIELD);
        Assert.Equal(((int)shield.x, (int)(shield.y + shield.z)), (g.fireShieldX, g.fireShieldY));
        // a flame breathed level toward the shield from its left, at the height of its middle
        Game.Seed(12);
        var fire = g.SpawnObj("fxscarfire0.png", g.fireShieldX - 120f, 100f, g.fireShieldY - 100f, Defines.FXSCARFIRE1, g.GetNextID());
        fire.angle = MathF.PI / 2f;
        float furthest = fire.x;
        for (int i = 0; i < 30 && g.objectMap.ContainsKey(fire.objectID); i++)
        {
            host.Run(1);
            furthest = Math.Max(furthest, fire.x);
        }
        Assert.True(furthest < g.fireShieldX, $"the flame got to {furthest}, the shield stands at {g.fireShieldX}");
        Assert.True(fire.velX <= 0f, "it flies back the way it came");
    }

    [Fact]
    public void The_castles_lift_holds_the_camera_while_it_rises_the_doors_sink_and_the_layers_move_down()
    {
        using var content = new RealContentRun();
        var g = Enter(content, 14, out var host);
        ClearTheWay(g);
        var doors = g.tiles.Where(t => t.url is "bg14_door1.png" or "bg14_door2.png").ToList();
        Assert.Equal(2, doors.Count);
        var doorsBefore = doors.Select(d => d.y).ToList();
        host.Run(8000);
        Assert.True(g.trainY >= 5100f, "the lift got to the top: " + g.trainY);
        Assert.True(g.cameraX > 4000f, "and the camera went on");
        Assert.All(doors.Zip(doorsBefore), d => Assert.True(d.First.y < d.Second - 300f, "a door sank away"));
        Assert.True(g.layerBG.localPosition.Y <= -5100f * g.speedRatioBG + 1f);
        Assert.True(g.layerFront.localPosition.Y <= -5100f + 1f);
    }

    [Fact]
    public void The_Bisons_statue_stands_inside_the_last_view_and_wakes()
    {
        using var content = new RealContentRun();
        var g = Enter(content, 14, out var host);
        var boss = Assert.Single(g.spawners, s => s.isBoss);
        Assert.Equal(Defines.BISONINTRO, boss.introState);
        Assert.InRange(7740f, g.borderRight - g.cameraWidth + 100f, g.borderRight - 100f);
        ClearTheWay(g);
        g.spawners.Add(boss);
        int statueTicks = 0;
        Obj? bison = null;
        for (int i = 0; i < 12000 && (bison == null || bison.state == Defines.BISONINTRO || statueTicks == 0); i++)
        {
            host.Run(1);
            bison ??= g.objectMap.Values.FirstOrDefault(o => o.charID == Defines.BOSSBISON);
            if (bison?.state == Defines.BISONINTRO)
            {
                // it is set on its pedestal from its first tick in the statue on
                if (statueTicks++ == 0) continue;
                Assert.Equal(7740f, bison.x);
                Assert.InRange(bison.x, g.cameraX, g.cameraX + g.cameraWidth);
            }
        }
        Assert.InRange(statueTicks, 400, 440);
        Assert.NotEqual(Defines.BISONINTRO, bison!.state);
    }

    [Fact]
    public void The_survival_crowds_stream_past_and_wrap_round_the_view()
    {
        using var content = new RealContentRun();
        var g = Enter(content, 102, out var host);
        var front = g.tiles.Where(t => t.action == Defines.BG102CROWD).ToList();
        var stands = g.tiles.Where(t => t.action == Defines.BG102CROWD2).ToList();
        Assert.True(front.Count >= 3 && stands.Count >= 3, "enough pieces to cover a wide window");
        bool frontWrapped = false, standsWrapped = false;
        for (int i = 0; i < 2400; i++)
        {
            var frontBefore = front.Select(t => t.x).ToList();
            var standsBefore = stands.Select(t => t.x).ToList();
            host.Run(1);
            // the front rows move right and come back in from the left; the stands move left and come back round
            frontWrapped |= front.Where((t, k) => t.x < frontBefore[k] - 1000f).Any();
            standsWrapped |= stands.Where((t, k) => t.x > standsBefore[k] + 1000f).Any();
        }
        Assert.True(frontWrapped && standsWrapped, $"front rows wrapped {frontWrapped}, stands wrapped {standsWrapped}");
        Assert.Contains(stands, t => t.sprite?.sprite == SpriteDB.Get("bg102_1.png"));
    }
}
