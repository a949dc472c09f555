// The chandelier that drops when the hero walks beneath it and the boulder that rolls after the scrolling view.
using static Korvane.Defines;

namespace Korvane.Tests.Actors;

/// <summary>
/// Expected values hang on ticks counted from the spawn or from the trigger, so entry and triggered
/// must be read before further ticks run. The boulder tests need a scrolling game, because the
/// boulder wakes only when the camera moves past it.
/// </summary>
public class HazardChandelierBoulderTests
{
    [Fact]
    public void A_chandelier_near_the_right_edge_of_the_view_stays_up_even_with_the_hero_beneath()
    {
        using var h = new HazardGame();
        var g = h.g;
        // The hero stands at the same x as the chandelier, so only its place, 70 short of the
        // right edge, can be what keeps it up.
        float x = g.cameraX + g.cameraWidth - 70f;
        h.Hero(x);
        var ch = h.Hazard(BG9_CHANDELIER, "bg9_chandelier0.png", x, 200f, 300f);
        int entry = g.frameCount;
        for (int i = 0; i < 60; i++)
        {
            h.Tick();
            int t = g.frameCount - entry;
            // it only glints, two ticks in ten
            Assert.Equal(t % 10 < 2 ? "bg9_chandelier1.png" : "bg9_chandelier0.png", HazardGame.SpriteName(ch));
        }
        // A phaseFrame of 0 means the drop was never triggered; once triggered it holds the frame
        // number of that tick.
        Assert.Equal((0, 300f), (ch.phaseFrame, ch.z));
        Assert.Empty(h.Boxes(ch));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chandelier_shakes_loose_swings_down_smashes_on_whoever_is_beneath_and_fades(bool heroBeneath)
    {
        using var h = new HazardGame();
        var g = h.g;
        // the hero sets it off; the enemy takes the blow when the hero has stepped back in depth
        var hero = h.Hero(500f, 200f);
        var ch = h.Hazard(BG9_CHANDELIER, "bg9_chandelier0.png", 500f, 200f, 300f);
        string id = ch.objectID;
        h.Tick();
        int triggered = ch.phaseFrame;
        Assert.Equal(g.frameCount, triggered);
        var victim = hero;
        if (!heroBeneath)
        {
            // Moved only after the trigger tick, since the hero has to be beneath to start the
            // drop; 220 away in depth, the blow then falls to the enemy alone.
            hero.y = 420f;
            victim = h.Enemy("e", 520f, 230f);
        }
        float hp = victim.hp;

        int debrisBefore = g.objectMap.Values.Count(o => o.state == FXDEBRIS);
        int landing = -1;
        // The limit of 60 ticks ends the loop if the chandelier never lands; landing then stays -1
        // and the check for 20 fails.
        while (landing < 0 && g.frameCount - triggered < 60)
        {
            float z0 = ch.z;
            h.Tick();
            int since = g.frameCount - triggered;
            // The shake goes up or down by 5, hence the absolute value. Landing is recognised by
            // the first loss of opacity, tested before the falling check because z need not drop
            // in the usual way on that tick.
            if (since <= 6) Assert.Equal(5f, MathF.Abs(ch.z - z0));   // shaking loose
            else if (ch.opacity < 1f) landing = since;
            else Assert.True(ch.z < z0);
        }
        // Ticks 7 to 20 after the trigger make 14 falling steps, 315 in sum; 13 steps would reach
        // only 273 and leave it in the air.
        Assert.Equal(20, landing);   // 7 ticks of shaking, then 3 + 6 + ... + 42 > 300
        Assert.Equal(1.27f, ch.spriteScaleY, 4);  // grew 0.03 a tick for nine ticks of the swing
        Assert.Equal(ch.spriteScaleY, ch.spriteScaleX);
        Assert.Equal((0f, "bg9_chandelier2.png"), (ch.z, HazardGame.SpriteName(ch)));
        Assert.Equal(10, g.objectMap.Values.Count(o => o.state == FXDEBRIS) - debrisBefore);
        Assert.Contains(h.world.host.audio.calls, c => c.Contains("barrel"));
        var pair = h.Boxes(ch);
        Assert.Equal(2, pair.Count);
        Assert.All(pair, c => Assert.Equal((114f, 100f, 150f, g.frameCount + 1), (c.rangeX, c.rangeY, c.rangeZ, c.endFrame)));

        h.Tick();
        // hp was read before the fall, so the difference covers the whole drop and shows that
        // exactly one blow landed.
        Assert.Equal(g.aiDamageRatio * 10f, hp - victim.hp, 3);
        // each later landing (a few small bounces, then every tick) fades it by 1/51
        int gone = h.TickUntilGone(id, 60);
        Assert.InRange(gone, 45, 70);
        h.AssertGone(id);
    }

    [Fact]
    public void A_boulder_stays_hidden_until_the_view_has_passed_it_then_rolls_through_and_out_ahead()
    {
        using var h = new HazardGame(scrolling: true);
        var g = h.g;
        h.Hero(100f, 440f);
        var b = h.Hazard(BG10_BOULDER, "bg10_boulder.png", 200f, 200f, 60f);
        string id = b.objectID;
        int entry = g.frameCount, boxPairs = 0;
        while (b.phaseID == 0)
        {
            // Read before the tick to compare with what the boulder had passed: at x = 200 it may
            // stay hidden only while the camera is at 250 or less.
            float camera = g.cameraX;
            h.Tick();
            if (b.phaseID != 0) break;
            Assert.True(b.x + 50f >= camera);
            Assert.False(b.sprite!.enabled);
            Assert.Equal(200f, b.x);
            Assert.Empty(h.Boxes(b));
            Assert.True(g.frameCount - entry < 1000);
        }
        Assert.True(b.sprite!.enabled);
        Assert.NotNull(b.imgShadow);
        Assert.Equal((1.8f, 1.8f), (b.shadowScaleX, b.shadowScaleY));
        for (int i = 0; i < 1000; i++)
        {
            float x0 = b.x, rot0 = b.rot;
            h.Tick();
            if (g.GetObj(id) == null) break;
            // Rolling 6 a tick faster than the view scrolls, the boulder catches up from behind
            // and leaves ahead; its rotation grows by the same amount.
            float v = g.cameraSpeedX + 6f;
            Assert.Equal((x0 + v, rot0 + v), (b.x, b.rot));
            if ((g.frameCount - entry) % 30 != 1) continue;
            boxPairs++;
            // Boxes last 30 ticks and come every 30, so the end frame picks out the pair made on
            // this tick, one box for each side.
            var made = h.Boxes(b).FindAll(c => c.endFrame == g.frameCount + 30);
            Assert.Equal(new[] { false, true }, made.Select(c => c.isAI).OrderBy(x => x));
            Assert.All(made, c => Assert.Equal((100f, 60f, 150f), (c.rangeX, c.rangeY, c.rangeZ)));
            Assert.Equal(g.aiDamageRatio * 7f, b.damage);
        }
        Assert.True(boxPairs >= 5);
        h.AssertGone(id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boulder_hurts_the_hero_and_the_enemies_in_its_way(bool hero)
    {
        using var h = new HazardGame(scrolling: true);
        var g = h.g;
        if (!hero) h.Hero(100f, 440f);
        var victim = hero ? h.Hero(900f) : h.Enemy("e", 900f);
        float hp = victim.hp;
        h.Hazard(BG10_BOULDER, "bg10_boulder.png", 200f, 200f, 60f);
        Assert.True(h.world.host.Until(() => victim.hp < hp, 600), "the boulder did not hit");
        Assert.Equal(g.aiDamageRatio * 7f, hp - victim.hp, 3);
    }
}
