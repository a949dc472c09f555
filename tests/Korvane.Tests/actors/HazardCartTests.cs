// The mine carts: the one that waits right of the view and rolls in, the one that races out of the background
// over and over; their boxes for both sides and their leaving once the view has passed them.
using static Korvane.Defines;

namespace Korvane.Tests.Actors;

public class HazardCartTests
{
    [Fact]
    public void A_rolling_cart_waits_right_of_the_view_then_rolls_in_with_a_pair_of_boxes_every_twenty_ticks()
    {
        using var h = new HazardGame(scrolling: true);
        var g = h.g;
        h.Hero(100f, 420f);  // behind the cart's lane in depth
        var cart = h.Hazard(BG5CART1, "bg5_cart1.png", g.cameraX + g.visibleRightEdge + 400f, 200f, sx: -1f);
        string id = cart.objectID;
        int entry = g.frameCount, waited = 0, boxPairs = 0;
        for (int i = 0; i < 3000; i++)
        {
            float edge = g.cameraX + g.visibleRightEdge + 100f, x0 = cart.x;
            h.Tick();
            if (g.GetObj(id) == null) break;
            int t = g.frameCount - entry;
            var boxes = h.Boxes(cart);
            if (x0 >= edge)
            {
                // far right it waits and strikes nothing
                waited++;
                Assert.Equal(x0, cart.x);
                Assert.Empty(boxes);
                continue;
            }
            Assert.Equal(x0 - 6f, cart.x);
            Assert.Equal(g.aiHPRatio * 5f, cart.damage);
            if (t % 20 != 1) continue;
            boxPairs++;
            var made = boxes.FindAll(c => c.endFrame == g.frameCount + 19);
            Assert.Equal(new[] { false, true }, made.Select(c => c.isAI).OrderBy(b => b));
            Assert.All(made, c => Assert.Equal((-10f, 0f, 100f, 60f, 60f, 100f), (c.x, c.y, c.z, c.rangeX, c.rangeY, c.rangeZ)));
            Assert.Equal(100, cart.fallDamage);
        }
        Assert.True(waited > 100, "the cart should have waited for the scrolling view");
        Assert.True(boxPairs > 3);
        h.AssertGone(id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rolling_cart_hurts_the_hero_and_the_enemies_in_its_lane(bool hero)
    {
        using var h = new HazardGame();
        var g = h.g;
        var victim = hero ? h.Hero(400f) : h.Enemy("e", 400f);
        if (!hero) h.Hero(400f, 430f);   // the hero stands clear of the lane
        float hp = victim.hp;
        var cart = h.Hazard(BG5CART1, "bg5_cart1.png", 700f, 200f, sx: -1f);
        Assert.True(h.world.host.Until(() => victim.hp < hp, 120), "the cart did not hit");
        Assert.Equal(g.aiHPRatio * 5f, hp - victim.hp, 3);
        Assert.Empty(h.Boxes(cart));  // a hit frees the pair
    }

    [Fact]
    public void A_racing_cart_never_leaves_by_the_bottom_and_goes_once_the_view_has_passed_it()
    {
        using var h = new HazardGame(scrolling: true);
        var g = h.g;
        h.Hero(100f, 420f);
        var cart = h.Hazard(BG5CART2, "bg5_cart2.png", 800f, 560f, sx: -1.4f, sy: 1.4f);
        string id = cart.objectID;
        int entry = g.frameCount, restarts = 0;
        for (int i = 0; i < 3000; i++)
        {
            float x0 = cart.x, y0 = cart.y, sy0 = cart.spriteScaleY, right = g.cameraX + g.visibleRightEdge + 100f;
            h.Tick();
            if (g.GetObj(id) == null) break;
            int t = g.frameCount - entry;
            float grown = sy0 < 2f ? sy0 * 1.01f : sy0;
            if (y0 - 7.6f < -200f)
            {
                // back 400 and 760 deeper, small again
                restarts++;
                Assert.Equal((x0 + 4f - 400f, y0 - 7.6f + 760f, 1.4f), (cart.x, cart.y, cart.spriteScaleY));
            }
            else Assert.Equal((x0 + 4f, y0 - 7.6f, grown), (cart.x, cart.y, cart.spriteScaleY));
            Assert.True(cart.y >= -200f);
            Assert.Equal(-cart.spriteScaleY, cart.spriteScaleX);
            if (t % 20 == 1 && x0 < right)
            {
                var made = h.Boxes(cart).FindAll(c => c.endFrame == g.frameCount + 19);
                Assert.Equal(2, made.Count);
                Assert.Contains(made, c => c.isAI);
                Assert.Contains(made, c => !c.isAI);
                // ahead of it, on the side it races to, sized by its scale at the moment
                Assert.All(made, c => Assert.Equal((Game.TruncInt(sy0 * 10f), Game.TruncInt(sy0 * 50f)), ((int)c.x, (int)c.rangeX)));
            }
        }
        Assert.True(restarts >= 2, "the cart should have started over several times");
        h.AssertGone(id);
    }
}
