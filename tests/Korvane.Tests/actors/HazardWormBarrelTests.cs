// The barrels the worm's tail rolls across the view: bouncing on the floor under the middle of the view, striking
// only the hero's side, breaking under a blow and leaving at the edges of the view.
using static Korvane.Defines;

namespace Korvane.Tests.Actors;

public class HazardWormBarrelTests
{
    /// <summary>A barrel set up as the tail throws one: the worm's side, a hurt box, rolling left from the right edge.</summary>
    static Obj Barrel(HazardGame h, float y = 200f, float scale = 2.5f)
    {
        var g = h.g;
        var b = g.SpawnObj("bg11_barrel.png", g.cameraX + g.cameraWidth, y, 0f, BG11BARREL, g.GetNextID());
        b.scale = 2.5f;
        b.spriteScaleX = b.spriteScaleY = scale;
        b.fallPoint = 9999999;
        b.hp = 10f;
        b.isAI = true;
        b.stunPercent = 0;
        b.dieState = SMASH_MED;
        b.damage = 7f;
        g.AddProne(b, 0f, 0f, 30f, 30f, 30f, 30f);
        b.scaleX = -1f;
        b.velX = -6f;
        return b;
    }

    [Theory]
    [InlineData(2.5f, 8f)]
    [InlineData(3.5f, 14f)]   // a big barrel bounces higher
    public void A_barrel_rolls_and_bounces_on_the_floor_under_the_middle_of_the_view(float scale, float bounce)
    {
        using var h = new HazardGame();
        var g = h.g;
        h.Hero(100f, 440f);
        g.PaintMap(540, 100, 20, 20, 60);   // a step under the middle of the view at depth 100
        var b = Barrel(h, 300f, scale);
        string id = b.objectID;
        int entry = g.frameCount;
        h.Tick();
        // below the floor there (60 + 40): put on it and sent up
        Assert.Equal((1094f, 100f, bounce, -12f), (b.x, b.z, b.velZ, b.rot));
        for (int i = 0; i < 400 && g.GetObj(id) != null; i++)
        {
            float x0 = b.x;
            h.Tick();
            if (g.GetObj(id) == null) break;
            Assert.Equal(x0 - 6f, b.x);
            Assert.True(b.z >= 100f);
            if ((g.frameCount - entry) % 90 != 1) continue;
            var box = h.Boxes(b).Single(c => c.endFrame == g.frameCount + 90);
            Assert.False(box.isAI);
            Assert.Equal((Game.TruncInt(scale * 10f), Game.TruncInt(scale * 10f), 60f), ((int)box.rangeX, (int)box.rangeY, box.rangeZ));
        }
        Assert.True(g.frameCount - entry < 300, "it should leave past the left edge of the view");
        h.AssertGone(id);
    }

    [Fact]
    public void A_barrel_strikes_the_hero_but_not_the_enemies_and_breaks_under_the_heros_blow()
    {
        using var h = new HazardGame();
        var g = h.g;
        var enemy = h.Enemy("e", 700f, 200f);
        var hero = h.Hero(400f, 200f);
        float hp = hero.hp;
        Barrel(h);
        Assert.True(h.world.host.Until(() => hero.hp < hp, 200), "the barrel did not hit the hero");
        Assert.Equal(enemy.maxHP, enemy.hp);
        Assert.Equal(7f, hp - hero.hp, 3);

        // a fresh barrel, struck by the hero
        var second = Barrel(h, 300f);
        hero.damage = 20f;
        hero.fallDamage = 35;
        g.AddAttack(hero, second.x - hero.x, second.y - hero.y, second.z + 30f - hero.z, 10f, 10f, 10f);
        g.DoAllCol();
        h.AssertGone(second.objectID);
    }
}
