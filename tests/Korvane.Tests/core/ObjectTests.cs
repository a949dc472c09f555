/*
 * Pins down what becomes of a stage object from spawning, through depth order and sprite updates,
 * to removal and reuse. Apart from the reset and shared-random tests, each one enters a stage
 * through a WorldGame, sets fields directly on the spawned objects and then looks at the result.
 * Results of SetDepth, RemoveObj and GetObj are read at once. Bars, tints, counters, shaking and
 * the NaN rescue are read after w.Tick() or host.Step(), because the running game works them out
 * there.
 */
using System.Reflection;
using Korvane.Platform;

namespace Korvane.Tests.Core;

public class ObjectTests
{
    [Fact]
    public void A_reset_record_equals_a_fresh_one_field_by_field()
    {
        // Dirties one record through reflection, resets it and compares it with a new one, so a
        // scalar field added to Obj later is covered without touching this test.
        var used = new Obj();
        foreach (var f in typeof(Obj).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.IsInitOnly) continue;
            // Each value is boxed as the exact type of its field: reflection refuses to put a
            // boxed int into a short or byte field, hence the casts. Fields of other types yield
            // null and are skipped by the check below.
            object? value = f.FieldType == typeof(string) ? "x"
                : f.FieldType == typeof(float) ? 7.5f : f.FieldType == typeof(int) ? 7 : f.FieldType == typeof(short) ? (short)7
                : f.FieldType == typeof(byte) ? (byte)7 : f.FieldType == typeof(bool) ? true : null;
            if (value != null) f.SetValue(used, value);
        }
        // The loop sets no array elements, so two arrays are dirtied by hand to prove that Reset
        // clears contents too.
        used.partID[3] = "pet";
        used.attackState[2] = 4002;
        used.Reset();

        var fresh = new Obj();
        foreach (var f in typeof(Obj).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var a = f.GetValue(fresh);
            var b = f.GetValue(used);
            // The two records may hold different array instances, so arrays are compared element
            // by element. Other fields go through Equals on the boxed values, and the message
            // names the field that Reset missed.
            if (a is Array arr) Assert.Equal(arr.Cast<object>(), ((Array)b!).Cast<object>());
            else Assert.True(Equals(a, b), f.Name + ": " + a + " after reset is " + b);
        }
    }

    [Fact]
    public void The_random_place_comes_from_the_spawn_point_and_walks_the_table()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var obj = g.SpawnObj("body.png", -40f, 2.5f, 0f, Defines.DUMMY, "a");
        Assert.Equal(37, obj.rndID); // |trunc(-37.5)| mod 100
        // The index advances before the read: from 37 the first call uses entry 38. RND returns
        // the scaled entry as it is, while rnd below cuts off the fraction.
        Assert.Equal(Game.OriginalRndList[38] * 10f, g.RND(10f, obj), 5);
        // With the RND call above this makes 100 calls, which brings the index round to 37, so the
        // next draw reads entry 38 again.
        for (int i = 0; i < 99; i++) g.rnd(10f, obj);
        Assert.Equal(37, obj.rndID); // period of 100 calls
        Assert.Equal(MathF.Truncate(Game.OriginalRndList[38] * 50f), g.rnd(50f, obj));
    }

    /// <summary>
    /// Covers the static rnd, which takes no object. Both ends of the range are accepted, and each
    /// draw must be a whole number.
    /// </summary>
    [Fact]
    public void Shared_rnd_stays_within_its_range()
    {
        for (int i = 0; i < 10000; i++)
        {
            float r = Game.rnd(10f);
            Assert.InRange(r, 0f, 10f);
            Assert.Equal(MathF.Truncate(r), r);
        }
    }

    [Fact]
    public void Ids_count_up_across_stages_and_a_removed_id_is_free_again()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        // The counter belongs to the game, not the stage: two ids are taken here, and after the
        // second Enter the next is id_2 rather than id_0.
        Assert.Equal("id_0", g.GetNextID());
        Assert.Equal("id_1", g.GetNextID());
        var obj = g.SpawnObj("body.png", 100f, 100f, 0f, Defines.DUMMY, "prop");
        g.RemoveObj(obj);  // no bars were ever made
        Assert.Equal(0, obj.state);
        Assert.Null(g.GetObj("prop"));
        Assert.Null(obj.sprite);
        w.Enter();
        Assert.Equal("id_2", g.GetNextID());
        Assert.NotNull(g.SpawnObj("body.png", 100f, 100f, 0f, Defines.DUMMY, "prop"));
        Assert.NotNull(g.GetObj("prop"));
    }

    [Fact]
    public void An_object_removed_in_a_tick_is_not_handed_out_again_in_that_tick()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var first = g.SpawnObj("body.png", 100f, 100f, 0f, Defines.DUMMY, "a");
        g.RemoveObj(first);
        var second = g.SpawnObj("body.png", 100f, 100f, 0f, Defines.DUMMY, "b");
        Assert.NotSame(first, second);
        // The removed record must still read as state 0 after another spawn, since code later in
        // the same tick may hold a reference to it.
        Assert.Equal(0, first.state);
        w.Tick();
        var third = g.SpawnObj("body.png", 100f, 100f, 0f, Defines.DUMMY, "c");
        Assert.Same(first, third); // recycled once the next object loop began
        Assert.Equal("c", third.objectID);
    }

    /// <summary>
    /// Spawning under an id already in use makes the map point to the newer object. Removal
    /// therefore has to compare the object as well as the id, or removing the old one would make
    /// the newer one unfindable.
    /// </summary>
    [Fact]
    public void Removing_an_object_replaced_under_its_id_leaves_the_newer_one_in_the_map()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var old = g.SpawnObj("body.png", 100f, 100f, 0f, Defines.DUMMY, "same");
        var newer = g.SpawnObj("body.png", 200f, 100f, 0f, Defines.DUMMY, "same");
        g.RemoveObj(old);
        Assert.Same(newer, g.GetObj("same"));
    }

    /// <summary>
    /// The ordinary order is 3200 minus the truncated y plus depthOffset: 3200 - 200 - 50 = 2950.
    /// With mainInFrontOfFront the base is 8200, giving 7950. The cap is 8998: y -6000 with offset
    /// 1000 would reach 10200, and y -900 in the front band 9100. Capping there leaves 8999 for the
    /// second bar.
    /// </summary>
    [Theory]
    [InlineData(false, 200f, -50, 1, 0, "", 2950)]
    [InlineData(true, 200f, -50, 1, 0, "", 7950)]
    [InlineData(false, 200.9f, 0, 1, 0, "", 3000)]              // depth is truncated
    [InlineData(false, 100f, 10, 11, Defines.BOSSWORMULON, "", 1100)]  // the worm sorts by its offset alone on stage 11
    [InlineData(false, 100f, 10, 1, Defines.BOSSWORMULON, "", 3110)]   // elsewhere it sorts by depth
    [InlineData(false, 100f, 10, 103, Defines.FXBOOM1, "fxbubble", 995)]
    [InlineData(false, 100f, 10, 103, Defines.FXBOOM1, "fxboom", 3110)]
    [InlineData(false, -6000f, 1000, 1, 0, "", 8998)]           // far below the floor it still sorts under the HUD and the wall
    [InlineData(true, -900f, 0, 1, 0, "", 8998)]
    public void Depth_order_follows_the_band_and_the_stage_exceptions(bool mainInFront, float y, int depthOffset, int stage, int kind, string skin, int expected)
    {
        using var w = new WorldGame();
        var g = w.Enter();
        // The stage number is changed after entering, so the stage exceptions are tested without
        // loading data for stage 11 or 103.
        g.currentStageID = stage;
        g.mainInFrontOfFront = mainInFront;
        var obj = g.SpawnObj("body.png", 100f, y, 0f, Defines.DUMMY, "a");
        obj.depthOffset = depthOffset;
        obj.charID = kind;
        obj.skin = skin;
        // Bars are attached by hand so that SetDepth has something to order: the first shares the
        // body's order, the second lies one above it.
        obj.imgBar1 = g.CreateSprite(g.layerMain, "bar.png", 0);
        obj.imgBar2 = g.CreateSprite(g.layerMain, "bar.png", 0);
        g.SetDepth(obj);
        Assert.Equal(expected, obj.sprite!.sortingOrder);
        Assert.Equal(expected, obj.imgBar1.sortingOrder);
        Assert.Equal(expected + 1, obj.imgBar2.sortingOrder);
    }

    [Fact]
    public void Nearer_objects_are_drawn_over_farther_ones_and_shadows_under_their_body()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        // A larger y is farther away, so 300 is behind 100.
        var far = w.Enemy("far", 500f, 300f);
        var near = w.Enemy("near", 520f, 100f);
        w.host.Step(draw: true);
        var items = w.host.drawList.Items.ToArray();
        // A position in the draw list is the drawing order, later items covering earlier ones.
        // Matching the serial as well as the order keeps apart two sprites that share a sorting
        // order; a sprite not in the list gives -1.
        int Index(Obj o) => Array.FindIndex(items, it => it.order == o.sprite!.sortingOrder && it.serial == o.sprite.node.serial);
        int ShadowIndex(Obj o) => Array.FindIndex(items, it => it.serial == o.imgShadow!.node.serial);
        Assert.True(Index(far) >= 0 && Index(near) >= 0);
        Assert.True(Index(far) < Index(near));
        Assert.True(ShadowIndex(far) < Index(far));
        Assert.Equal(near.sprite!.sortingOrder - 40, near.imgShadow!.sortingOrder);
    }

    [Fact]
    public void An_object_whose_position_became_NaN_is_put_back_at_the_origin_at_its_body_size()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var lost = w.Enemy("lost", 500f);
        lost.scale = 1.5f;
        lost.scaleX = -1f;
        // One NaN coordinate is enough to reset all three, along with rotation and anchor. The
        // sprite scale is rebuilt as scale times scaleX, 1.5 × -1 = -1.5, so the object keeps its
        // size and facing.
        lost.x = float.NaN;
        lost.rot = 30f;
        var far = w.Enemy("far", 600f);
        far.z = float.PositiveInfinity;  // infinite is not NaN: left alone
        w.Tick();
        Assert.Equal((0f, 0f, 0f), (lost.x, lost.y, lost.z));
        Assert.Equal((-1.5f, 1.5f), (lost.spriteScaleX, lost.spriteScaleY));
        Assert.Equal((0.5f, 0f), (lost.anchorX, lost.rot));
        Assert.Equal(float.PositiveInfinity, far.z);
        Assert.Same(lost, g.GetObj("lost"));
    }

    [Fact]
    public void The_hurt_blink_flashes_on_even_ticks_and_a_fixed_ratio_holds()
    {
        // Tinting needs the flash shader's text among the resources; the next test shows that
        // nothing is tinted without it.
        using var w = new WorldGame(res => res.texts["Shaders/SpriteFlash"] = "void main() {}");
        var g = w.Enter();
        var blinking = w.Enemy("blink", 500f);
        var lit = w.Enemy("lit", 600f);
        lit.flashRatio = 0.5f;
        blinking.flashFrame = g.frameCount + 10;
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            w.Tick();
            seen.Add(blinking.sprite!.flashColor.r);
            Assert.Equal(new Color(0.5f, 0.5f, 0.5f * 200f / 255f, 1f), lit.sprite!.flashColor);
        }
        Assert.Contains(0.3f, seen);
        Assert.Contains(0f, seen);
        // seen[i] was taken at tick frameCount - 5 + i, the last entry being the current tick. Red
        // must be 0.3 on even ticks and 0 on odd ones.
        for (int i = 0; i < seen.Count; i++) Assert.Equal((g.frameCount - 5 + i) % 2 == 0 ? 0.3f : 0f, seen[i]);
        // Now 16 ticks have passed since flashFrame was set 10 ahead, so the blink is over and the
        // tint is fully clear.
        w.Tick(10);
        Assert.Equal(Color.clear, blinking.sprite!.flashColor);
    }

    [Fact]
    public void Without_the_flash_shader_nothing_is_tinted()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var lit = w.Enemy("lit", 600f);
        lit.flashRatio = 0.5f;
        w.Tick();
        Assert.Null(g.GetFlashMaterial());
        Assert.Equal(Color.clear, lit.sprite!.flashColor);
    }

    [Fact]
    public void Bars_and_shadow_follow_the_body_and_its_hit_points()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = w.Enemy("e", 500f, 100f);
        e.hp = 25f;
        e.maxHP = 100f;
        w.Tick();
        int top = (int)e.height;
        var fill = e.imgBar2!.node;
        Assert.Equal(0.25f, fill.localScale.X, 4);
        // the fill's left edge sits 30 left of the body, its top on the bar line
        var size = g.SpriteSize(e.imgBar2);
        // The fill scales about its centre, so its left edge is the position minus half the scaled
        // width. Keeping that edge at x - 30 makes the bar shrink towards the left as hit points
        // drop.
        Assert.Equal(e.x - 30f, fill.localPosition.X - size.X * 0.25f * 0.5f, 3);
        Assert.Equal(e.y + e.z + top + 10f, fill.localPosition.Y + size.Y * 0.5f, 3);
        Assert.Equal((60f + 6f) / 60f, e.imgBar1!.node.localScale.X, 4);
        // Negative hit points must give an empty bar, not a mirrored one with a negative scale.
        e.hp = -5f;
        w.Tick();
        Assert.Equal(0f, e.imgBar2.node.localScale.X);
    }

    /// <summary>
    /// Of the four enemies just "a" counts: "b" is dormant, "c" has no hit points and "d" is a
    /// gnome. The ally goes into its own counter.
    /// </summary>
    [Fact]
    public void Living_enemies_are_counted_but_gnomes_corpses_dormant_and_dead_ones_are_not()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Enemy("a", 400f);
        w.Enemy("b", 450f).dormant = true;
        w.Enemy("c", 500f).hp = 0f;
        w.Enemy("d", 550f).charID = Defines.ENEMYGNOME;
        var ally = g.SpawnAllie("body.png", "ally", Defines.ALLIE1, 600f, 200f, 0f, 1f, "f", false);
        w.Tick();
        Assert.Equal(1, g.enemyCount);
        Assert.Equal(1, g.allieCount);
        Assert.True(ally.isAllie);
    }

    [Fact]
    public void Hit_stop_shakes_the_sprite_two_units_each_way()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = w.Enemy("e", 500f);
        // This tick puts the sprite at its resting place, the baseline for both offsets.
        w.Tick();
        float placed = e.sprite!.node.localPosition.X;
        e.shakeFrame = g.frameCount + 5;
        w.Tick();
        float a = e.sprite.node.localPosition.X - placed;
        w.Tick();
        float b = e.sprite.node.localPosition.X - placed;
        // A spread of 4 together with a first offset of 2 means the two ticks lie on opposite
        // sides, such as +2 and -2.
        Assert.Equal(4f, MathF.Abs(a - b), 3);
        Assert.Equal(2f, MathF.Abs(a), 3);
    }
}
