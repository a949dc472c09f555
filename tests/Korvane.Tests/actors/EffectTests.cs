/*
 * Tests short-lived effects, debris, the after-effects of criticals and the breaking of barrels in
 * an FxGame, with ticks counted from the spawn. An effect removes itself and its record can be
 * used again, so the tests go by objectID to tell whether it is still there. The critical tests
 * choose the after-effect through elementID and set the hero's hit points or base damage that it
 * works from. The barrel test starts from the barrel's die state and looks at what that leaves in
 * the map.
 */
using Korvane.Platform;

namespace Korvane.Tests.Actors;

public class EffectTests
{
    /// <summary>
    /// The last ticks follow from a start at full opacity: for FXHURT 255 - 7 × 30 = 45 is the
    /// first value below 50, and for FXBLOCK 255 - 12 × 20 = 15 is the first below 30, as tick 11
    /// still has 35.
    /// </summary>
    [Theory]
    [InlineData(Defines.FXHURT, "fxhurt0.png", 0, 7)]           // -30/255 a tick, gone below 50/255
    [InlineData(Defines.FXLEVELUP, "levelup0.png", 0, 61)]      // gone once past tick 60
    [InlineData(Defines.FXLEVELUPTXT, "levelup5.png", 0, 162)]  // holds to 150, then -20/255 a tick below 30/255
    [InlineData(Defines.FXSLASH, "fxslash.png", 0, 7)]          // fades from tick 4 by 50/255, gone below 60/255
    [InlineData(Defines.FXSMOKE, "fxsmokebrown.png", 0, 40)]    // -6/255 a tick, gone below 20/255
    [InlineData(Defines.FXBOSSKO, "whiteSquare.png", 0, 33)]    // 0.68, then -0.02 a tick, gone below 0.05
    [InlineData(Defines.FXHIT, "fxhit1_0.png", 1, 8)]           // four frames of two ticks
    [InlineData(Defines.FXHIT, "fxhit2_0.png", 2, 10)]          // five frames of two ticks
    [InlineData(Defines.FXFADEIMAGE, "fxhurt0.png", 0, 12)]     // -20/255 a tick, gone below 20/255
    [InlineData(Defines.FXCRITICAL2, "fxcrit0.png", 0, 21)]     // fades from tick 6 by 15/255, gone below 20/255
    [InlineData(Defines.FXBLOCK, "fxblock.png", 0, 12)]         // -20/255 a tick, gone below 30/255
    public void Each_effect_removes_itself_on_its_last_tick(int state, string url, int animID, int lastTick)
    {
        using var fx = new FxGame();
        fx.Hero();
        var o = fx.Spawn(url, state, 300f, 200f, 50f);
        // Picks the spark's strip: 1 plays four frames and 2 plays five, which is why FXHIT has
        // two rows.
        o.animID = (byte)animID;
        Assert.Equal(lastTick, fx.RunUntilRemoved(o));
        Assert.Empty(Game.missingSpriteWarnings);
    }

    /// <summary>
    /// Records the picture after each tick the effect survives, so the removing tick adds nothing.
    /// The ID is taken first because the record may be reused.
    /// </summary>
    static List<string> Frames(FxGame fx, Obj o)
    {
        var seen = new List<string>();
        string id = o.objectID;
        for (int i = 0; i < 200 && fx.Alive(id); i++)
        {
            fx.Tick();
            if (fx.Alive(id)) seen.Add(o.sprite!.sprite!.name);
        }
        return seen;
    }

    [Fact]
    public void A_hit_spark_plays_its_frames_two_ticks_each_mirrored_to_its_facing()
    {
        using var fx = new FxGame();
        var o = fx.Spawn("fxhit2_0.png", Defines.FXHIT, 300f, 200f, 50f);
        o.animID = 2;
        o.scaleX = -1f;
        // This tick shows frame 0, which the list below therefore lacks. The frame is t / 2, cut:
        // ticks 2 and 3 give 1, ticks 8 and 9 give 4, and tick 10 removes the spark.
        fx.Tick();
        Assert.Equal((-2f, 2f), (o.spriteScaleX, o.spriteScaleY));
        var frames = Frames(fx, o);
        Assert.Equal(new[] { "fxhit2_1", "fxhit2_1", "fxhit2_2", "fxhit2_2", "fxhit2_3", "fxhit2_3", "fxhit2_4", "fxhit2_4" }, frames);
    }

    [Fact]
    public void The_level_up_burst_follows_the_hero_and_holds_its_last_frame()
    {
        using var fx = new FxGame();
        var hero = fx.Hero(400f, 150f);
        fx.game.AddXP(fx.game.GetMAXXP());
        var burst = fx.game.objectMap.Values.Single(o => o.state == Defines.FXLEVELUP);
        Assert.Equal((400f, 145f, 2f, 2f), (burst.x, burst.y, burst.spriteScaleX, burst.spriteScaleY));
        var frames = new List<string>();
        for (int t = 1; t <= 60; t++)
        {
            // The hero moves before the tick, so the burst must follow within that tick to match
            // afterwards.
            hero.x += 2f;
            fx.Tick();
            frames.Add(burst.sprite!.sprite!.name);
        }
        Assert.Equal((hero.x, hero.y - 5f), (burst.x, burst.y));
        Assert.Equal((0.5f, 0.05f), (burst.anchorX, burst.anchorY));
        // frames[i] belongs to t = i + 1. The pictures fit eight ticks a frame, capped at 5: 7 / 8
        // is 0, 8 / 8 is 1, 41 / 8 is 5, and 60 / 8 would be 7.
        Assert.Equal("levelup0", frames[6]);   // t = 7
        Assert.Equal("levelup1", frames[7]);   // t = 8
        Assert.Equal("levelup5", frames[40]);  // t = 41
        Assert.Equal("levelup5", frames[59]);  // frame 5 held to the end
        fx.Tick();
        Assert.False(fx.Alive(burst.objectID));
    }

    [Fact]
    public void Debris_stays_out_of_walls_lands_rests_a_second_and_fades()
    {
        using var fx = new FxGame();
        fx.game.PaintMap(340, 0, 200, 460, 1200);
        var piece = fx.Spawn("fxdebris2.png", Defines.FXDEBRIS, 300f, 200f, 100f);
        // At 4 a tick the piece would cover the 40 to the wall in ten ticks.
        piece.velX = 4f;
        piece.velY = 0.5f;
        piece.velZ = 6f;
        int landed = 0, t = 0;
        string id = piece.objectID;
        while (fx.Alive(id) && t < 500)
        {
            fx.Tick();
            t++;
            if (!fx.Alive(id)) break;
            Assert.True(piece.x < 340f, "a piece never enters the wall");
            if (landed == 0 && piece.z == 0f)
            {
                landed = t;
                Assert.Equal(0f, piece.rot);
                // Compares a tick count with a frame number, which works because the loop starts
                // in a new game; a tick run before it would shift endFrame.
                Assert.Equal(landed + 60, piece.endFrame);
            }
        }
        Assert.True(landed > 1);
        // The fade begins on tick landed + 61, and 255 - 11 × 20 = 35 is its first value below 50.
        Assert.Equal(landed + 60 + 11, t);  // fades by 20/255 from past endFrame, gone below 50/255
    }

    [Theory]
    [InlineData(200f, 100f, 110f)]   // 5 % of the full hit points
    [InlineData(1000f, 500f, 520f)]  // at most 20
    [InlineData(20f, 10f, 13f)]      // at least 3
    [InlineData(200f, 195f, 200f)]   // never past the full hit points
    [InlineData(200f, 0f, 0f)]       // a fallen hero is not raised
    public void A_lightning_critical_heals_the_hero_once_on_its_seventh_tick(float maxHP, float hp, float expected)
    {
        using var fx = new FxGame();
        var hero = fx.Hero();
        hero.maxHP = maxHP;
        hero.hp = hp;
        var burst = fx.Spawn("fxcrit3.png", Defines.FXCRITICAL2, 300f, 200f, 50f);
        burst.elementID = Defines.EL_LIGHTNING;
        fx.Tick(6);
        Assert.Equal(hp, hero.hp);
        fx.Tick();
        Assert.Equal(expected, hero.hp);
        // A hero at 0 gets neither the heal nor the spark and number that go with it.
        bool healed = hp > 0f;
        Assert.Equal(healed, fx.game.objectMap.Values.Any(o => o.state == Defines.FXLIGHTNING2));
        Assert.Equal(healed, fx.game.objectMap.Values.Any(o => o.state == Defines.FXDEDUCT && o.txtName!.fontName == "miniwaku2"));
        fx.Tick(5);
        Assert.Equal(expected, hero.hp);
    }

    [Fact]
    public void A_fire_critical_throws_a_ring_of_flames_on_odd_ticks_until_it_fades()
    {
        using var fx = new FxGame();
        var hero = fx.Hero();
        hero.baseDamage = 50f;
        var burst = fx.Spawn("fxcrit2.png", Defines.FXCRITICAL2, 300f, 200f, 50f);
        burst.elementID = Defines.EL_FIRE;
        var flames = new List<Obj>();
        var angles = new List<float>();
        var seen = new HashSet<string>();
        for (int t = 1; t <= 32; t++)
        {
            fx.Tick();
            foreach (var o in fx.game.objectMap.Values)
                if (o.state == Defines.FXBOOM1 && seen.Add(o.objectID))
                {
                    Assert.True(t % 2 == 1 && t >= 3 && t <= 29, "flames come on odd ticks 3 to 29, not " + t);
                    flames.Add(o);
                    // Atan2 is given x before depth, so the angle is measured from the depth axis
                    // towards x.
                    angles.Add(MathF.Atan2(o.x - 300f, o.y - 200f));  // taken now: a faded flame's record is reused
                    float r = MathF.Sqrt((o.x - 300f) * (o.x - 300f) + (o.y - 200f) * (o.y - 200f));
                    Assert.InRange(r, 69.9f, 109.1f);
                    Assert.Equal(15f, o.damage, 3);  // 30 % of the hero's base damage
                    Assert.Equal((10, 60, 1f, 50f), (o.fallDamage, o.depthOffset, o.spriteScaleX, o.z));
                    Assert.False(o.isAI);  // the hero's flames hit enemies
                }
        }
        // odd ticks 3 to 21: the burst has faded away by tick 21, before the ring's tick 29
        Assert.Equal(10, flames.Count);
        for (int k = 0; k < flames.Count; k++)
        {
            // each flame 0.6 radians further round the ring
            float a = angles[k];
            // Brings the expected angle into Atan2's range of -π to π: the sixth flame is at 3.6,
            // which becomes -2.683.
            float want = MathF.IEEERemainder(0.6f * (k + 1), 2f * MathF.PI);
            Assert.Equal(want, a, 3);
        }
    }

    [Theory]
    [InlineData(Defines.BG1_BARREL2HP, true)]  // holds a drumstick: drops a luck-rolled food
    [InlineData(Defines.BG1_BARREL2, false)]   // holds coins, which hit resolution drops
    public void A_broken_barrel_scatters_ten_pieces_drops_its_food_and_frees_its_footprint(int action, bool food)
    {
        using var fx = new FxGame();
        var g = fx.game;
        g.AddStageTile("bg1_barrel.png", "", "layerMain", action, 1, 3, null, 600f, 200f, 0f, 0.5f, 0.2f, 0f, 1f, 1f, false, false);
        // The tile's ID is built from its x and y.
        var barrel = g.GetObj("ai600_200")!;
        Assert.True(g.GetMap(600f, 195f) > 0);  // the footprint lies just in front of its foot
        var image = barrel.sprite!.sprite!;
        // The picture hangs on its anchor (0.5, 0.2), so it spans half its width to either side
        // and starts a fifth of its height below z = 0; the pieces must come from within it.
        float left = 600f - image.w * 0.5f, bottom = -image.h * 0.2f;
        int sounds = fx.host.audio.calls.Count;
        barrel.hp = 0f;
        // The die state is entered directly, without a hit, so what hit resolution would drop
        // plays no part here.
        g.SetObjState(barrel, barrel.dieState);
        Assert.Null(g.GetObj("ai600_200"));
        Assert.Equal(1, fx.Plays("barrel", sounds));
        Assert.Equal(0, g.GetMap(600f, 195f));
        var pieces = g.objectMap.Values.Where(o => o.state == Defines.FXDEBRIS).ToList();
        Assert.Equal(10, pieces.Count);
        foreach (var p in pieces)
        {
            Assert.Matches("^fxdebris[0-4]$", p.sprite!.sprite!.name);
            Assert.InRange(p.x, left, left + image.w);
            Assert.InRange(p.z, bottom, bottom + image.h);
            Assert.InRange(p.spriteScaleX, 1f, 3f);
        }
        // Relies on the food states lying together from LOOT_APPLE to LOOT_CHICKEN.
        var loot = g.objectMap.Values.Where(o => o.state >= Defines.LOOT_APPLE && o.state <= Defines.LOOT_CHICKEN).ToList();
        Assert.Equal(food ? 1 : 0, loot.Count);
        if (food) Assert.Equal((600f, 200f, 100f, 2f, 2f), (loot[0].x, loot[0].y, loot[0].z, loot[0].scale, loot[0].spriteScaleX));
    }
}
