// The chess piece that stands in the way until its one box hits and the rock face that slams across the whole depth.
using static Korvane.Defines;

namespace Korvane.Tests.Actors;

public class HazardChessRockTests
{
    [Fact]
    public void A_chess_piece_strikes_only_the_hero_side_once_then_is_knocked_away_out_of_the_view()
    {
        using var h = new HazardGame();
        var g = h.g;
        var enemy = h.Enemy("e", 600f);
        var chess = h.Hazard(BG10_CHESS, "bg10_chess.png", 600f, 200f, sy: 1f);
        string id = chess.objectID;
        var box = h.Boxes(chess).Single();
        Assert.Equal((false, 0, 60f, 40f, 150f), (box.isAI, box.endFrame, box.rangeX, box.rangeY, box.rangeZ));
        int entry = g.frameCount;
        h.Tick(20);
        // an enemy right on it is not its target
        Assert.Equal(enemy.maxHP, enemy.hp);
        Assert.Equal(BG10_CHESS, chess.state);
        int t = g.frameCount - entry;
        Assert.Equal(MathF.Sin(600f + t / 2) * 0.1f + 0.1f, chess.flashRatio, 5);
        Assert.Equal(g.aiDamageRatio * 7f, chess.baseDamage);

        var hero = h.Hero(620f);
        float hp = hero.hp;
        h.Tick();   // the box meets the hero: hit resolution sends the piece flying
        Assert.Equal(g.aiDamageRatio * 7f, hp - hero.hp, 3);
        Assert.Equal(BG10_CHESSHIT, chess.state);
        Assert.Empty(h.Boxes(chess));
        h.Tick();
        Assert.Equal((605f, 199f, 20f, 18f, 10f), (chess.x, chess.y, chess.z, chess.velZ, chess.rot));
        Assert.Equal((0.6f, 0.4f), (chess.anchorX, chess.anchorY));
        Assert.Equal(1.01f, chess.spriteScaleY, 5);
        Assert.Equal(chess.spriteScaleY, chess.spriteScaleX);
        float hpAfter = hero.hp;
        // up 20, falling 2 faster each tick and 1 nearer a tick: below y + z = -50 on its 29th tick
        Assert.Equal(28, h.TickUntilGone(id, 100));
        Assert.Equal(hpAfter, hero.hp);
        h.AssertGone(id);
    }

    static Obj RestingRock(HazardGame h) => h.Hazard(BG10_ROCK, "bg10_rock0.png", 600f, 440f);

    [Fact]
    public void A_rock_face_stays_at_rest_while_the_hero_is_far_along_the_stage()
    {
        using var h = new HazardGame();
        h.Hero(801f);
        var rock = RestingRock(h);
        h.Tick(600);
        Assert.Equal(BG10_ROCK, rock.state);
    }

    [Fact]
    public void A_rock_face_slams_on_a_thirtieth_tick_with_the_hero_near_and_comes_back_to_rest()
    {
        using var h = new HazardGame();
        var g = h.g;
        h.Hero(760f, 200f);  // near enough to wake it, too far along to be struck
        var rock = RestingRock(h);
        int entry = g.frameCount;
        Assert.True(h.world.host.Until(() => rock.state == BG10_ROCKMOVE, 900), "the rock never slammed");
        Assert.Equal(0, (g.frameCount - entry) % 30);

        var frames = new Dictionary<int, string?>();
        float rest = rock.z;
        for (int t = 1; t <= 55; t++)
        {
            h.Tick();
            Assert.InRange(rock.z, rest - 5f, rest);   // rumbling
            if (t % 5 == 0) frames[t] = HazardGame.SpriteName(rock);
            if (t == 30)
            {
                var pair = h.Boxes(rock);
                Assert.Equal(new[] { false, true }, pair.Select(c => c.isAI).OrderBy(b => b));
                Assert.All(pair, c => Assert.Equal((80f, 40f, 600f, 150f, g.frameCount + 6), (c.x, c.rangeX, c.rangeY, c.rangeZ, c.endFrame)));
            }
            if (t < 55) Assert.Equal(BG10_ROCKMOVE, rock.state);
        }
        Assert.Equal(new Dictionary<int, string?>
        {
            [5] = "bg10_rock0.png", [10] = "bg10_rock0.png", [15] = "bg10_rock0.png", [20] = "bg10_rock1.png",
            [25] = "bg10_rock2.png", [30] = "bg10_rock3.png", [35] = "bg10_rock4.png", [40] = "bg10_rock3.png",
            [45] = "bg10_rock2.png", [50] = "bg10_rock1.png", [55] = "bg10_rock0.png",
        }, frames);
        Assert.Equal((BG10_ROCK, rest), (rock.state, rock.z));
    }

    // The slam reaches 600 deep either side: only distance along the stage keeps a body clear of it.
    [Theory]
    [InlineData(true, 650f, 0f, true)]      // the hero at the front edge of the floor, far from the face in depth
    [InlineData(true, 800f, 440f, false)]   // the hero beside the face, but along the stage out of reach
    [InlineData(false, 650f, 20f, true)]    // an enemy is struck as well
    public void A_rock_face_slam_spans_the_whole_depth(bool hero, float x, float y, bool struck)
    {
        using var h = new HazardGame();
        var g = h.g;
        var player = h.Hero(hero ? x : 760f, hero ? y : 440f);
        var victim = hero ? player : h.Enemy("e", x, y);
        float hp = victim.hp;
        var rock = RestingRock(h);
        g.SetObjState(rock, BG10_ROCKMOVE);
        h.Tick(31);
        Assert.Equal(struck, victim.hp < hp);
    }
}
