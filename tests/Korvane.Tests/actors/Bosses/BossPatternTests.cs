// What boss states share: the dust burst on the floor, hiding underground with the hurt box kept, and the common
// death's lying sprite for each boss that uses it.
using static Korvane.Tests.Fixtures.BossFixture;

namespace Korvane.Tests.Actors.Bosses;

public class BossPatternTests
{
    [Fact]
    public void A_dust_burst_puts_a_big_puff_round_the_boss_on_the_floor_and_now_and_then_debris()
    {
        using var w = Stage(out var g);
        w.Hero(3000f);
        var b = Boss(w, Defines.BOSSBROODFATHER, "bossbroodfather", 600f, Defines.DUMMY, scale: 1.6f);
        g.PaintMap(300, 0, 600, 460, 40);   // a raised floor under it
        b.z = 300f;
        int debris = 0;
        for (int i = 0; i < 40; i++)
        {
            int before = InState(g, Defines.FXDEBRIS).Count;
            g.SpawnDustBurst(b);
            var puff = InState(g, Defines.FXSMOKE).Last();
            Assert.Equal((40f, 2.5f, 2.5f), (puff.z, puff.spriteScaleX, puff.spriteScaleY));
            Assert.InRange(puff.x, 480f, 720f);
            Assert.InRange(puff.y, 140f, 260f);
            Assert.Equal(MathF.Truncate(puff.x), puff.x);
            foreach (var piece in InState(g, Defines.FXDEBRIS).Skip(before))
            {
                debris++;
                Assert.InRange(piece.spriteScaleX, 0.6f, 1.6f);
                Assert.InRange(piece.x, 550f, 650f);
            }
        }
        Assert.InRange(debris, 4, 30);   // 40 in 100 of the bursts
    }

    [Fact]
    public void Hiding_underground_hides_the_body_and_shadow_but_keeps_it_in_place_and_its_hurt_box()
    {
        using var w = Stage(out var g);
        var b = Boss(w, Defines.BOSSBROODFATHER, "bossbroodfather", 600f, Defines.DUMMY, scale: 1.6f);
        Game.SetBodyShown(b, false);
        Assert.False(b.sprite!.enabled);
        Assert.False(b.imgShadow!.enabled);
        Assert.Contains(g.proneAI, c => c.obj == b);
        Assert.Equal(600f, b.x);
        Game.SetBodyShown(b, true);
        Assert.True(b.sprite.enabled && b.imgShadow.enabled);
    }
}
