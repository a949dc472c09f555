/*
 * Checks how images are looked up, measured and placed, both as world sprites and on the canvas.
 * WithBox loads a one-page atlas with two sprites, and each placement test compares the node's
 * transform with geometry worked out by hand from the 40 × 20 unit box. Nodes pivot at the image's
 * centre, so PlaceSprite has to turn an anchor point into a centre position. Its angles run
 * clockwise, whereas RotateVec and the nodes turn counter-clockwise.
 */
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.Core;

public class SpriteTests
{
    // "box" is 80 × 40 pixels at 2 pixels per unit: 40 × 20 units.
    static RuntimeGame WithBox()
    {
        // The manifest and its page texture must be in the resources before LoadContent, which
        // makes the sprites available by name.
        var g = new RuntimeGame();
        g.res.texts["Data/atlas_manifest"] = """{"pages": ["p0"], "sprites": {"box": [0, 0, 0, 80, 40, 2], "dot": [0, 0, 0, 4, 4, 1]}}""";
        g.res.textures["AtlasPages/p0"] = (128, 128);
        g.LoadContent();
        return g;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 1f, 1f, 37f)]
    [InlineData(0f, 0f, 1f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 90f)]
    [InlineData(1f, 0.25f, 2f, 0.5f, 30f)]
    [InlineData(0f, 1f, -1f, 1f, -120f)]  // mirrored
    public void PlaceSprite_puts_the_anchor_point_of_the_image_on_the_position(float ax, float ay, float sx, float sy, float rot)
    {
        using var g = WithBox();
        var sr = g.game.CreateSprite(g.game.layerUI, "box", 8000);
        g.game.PlaceSprite(sr, 300f, 200f, ax, ay, sx, sy, rot);
        // the anchor point in the image's own units, with the pivot at the centre, through the node's transform
        var local = new Vector2((ax - 0.5f) * 40f, (ay - 0.5f) * 20f);
        // Works backwards from the result: whatever the scale, mirroring or angle, the anchor
        // point sent through the node's matrix must land on the requested position.
        var placed = Vector2.Transform(local, sr.node.LocalMatrix);
        Assert.Equal(300f, placed.X, 3);
        Assert.Equal(200f, placed.Y, 3);
        Assert.Equal(-rot, sr.node.rotationZ, 3); // the node turns counter-clockwise
        Assert.Equal(new Vector3(sx, sy, 1), sr.node.localScale);
    }

    [Fact]
    public void A_clockwise_quarter_turn_moves_the_centre_below_a_bottom_left_anchor()
    {
        using var g = WithBox();
        var sr = g.game.CreateSprite(g.game.layerUI, "box", 0);
        g.game.PlaceSprite(sr, 0f, 0f, 0f, 0f, 1f, 1f, 90f);
        // Unrotated, the centre lies at (20, 10) from the bottom-left anchor; a clockwise quarter
        // turn takes (x, y) to (y, -x), hence (10, -20).
        Assert.Equal(10f, sr.node.localPosition.X, 3);
        Assert.Equal(-20f, sr.node.localPosition.Y, 3);
    }

    /// <summary>
    /// The sign is opposite to PlaceSprite's angle, so a rotation shared by both has to be negated
    /// for one of them.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 90f, -4f, 3f)]      // a positive angle turns counter-clockwise
    [InlineData(3f, 4f, -90f, 4f, -3f)]
    [InlineData(1f, 0f, 180f, -1f, 0f)]
    [InlineData(2f, 0f, 45f, 1.41421f, 1.41421f)]
    public void RotateVec_turns_a_vector_by_degrees(float x, float y, float deg, float rx, float ry)
    {
        var v = Game.RotateVec(new Vector2(x, y), deg);
        Assert.Equal(rx, v.X, 4);
        Assert.Equal(ry, v.Y, 4);
    }

    [Fact]
    public void A_missing_sprite_warns_once_per_name_and_leaves_the_image()
    {
        using var g = WithBox();
        var sr = g.game.CreateSprite(g.game.layerUI, "dot", 5);
        Assert.Equal("spr_dot", sr.node.name);
        Assert.Equal(5, sr.sortingOrder);
        var dot = sr.sprite;
        // A failed lookup is tried three times, twice on an existing image and once while creating
        // one, yet a single warning may appear. The existing image keeps its sprite and the new
        // one has none.
        g.game.SetTexture(sr, "nothing0.png");
        g.game.SetTexture(sr, "nothing0.png");
        var ghost = g.game.CreateSprite(g.game.layerUI, "nothing0.png", 0);
        Assert.Same(dot, sr.sprite);
        Assert.Null(ghost.sprite);
        // Filtered by a name that no other test here uses, so that their warnings are not counted.
        var warnings = Log.Recent.Where(l => l.Contains("[SPRITE] not found: 'nothing0.png'")).ToList();
        Assert.Single(warnings);
        Assert.StartsWith("warn: [SPRITE] not found: 'nothing0.png'\n  -> the renderer keeps whatever it already had", warnings[0]);
        g.game.SetTexture(sr, "box");
        Assert.Equal("box", sr.sprite!.name);
    }

    [Fact]
    public void Sizes_default_to_one_without_an_image()
    {
        using var g = WithBox();
        var box = g.game.CreateSprite(g.game.layerUI, "box", 0);
        Assert.Equal(new Vector2(40, 20), g.game.SpriteSize(box));
        // SpriteW and SpriteH give pixels, while SpriteSize gives units, here half as many.
        Assert.Equal((80f, 40f), (g.game.SpriteW(box.sprite), g.game.SpriteH(box.sprite)));
        var none = g.game.CreateSprite(g.game.layerUI, "absent", 0);
        Assert.Equal(Vector2.One, g.game.SpriteSize(none));
        Assert.Equal(1f, g.game.SpriteW(null));
        g.game.PlaceSprite(none, 5f, 5f, 0f, 0f, 1f, 1f, 0f);
        // Without an image the size counts as 1 × 1, so a bottom-left anchor at 5 puts the centre
        // at 5.5.
        Assert.Equal(new Vector3(5.5f, 5.5f, 0), none.node.localPosition);
    }

    [Fact]
    public void A_canvas_image_is_placed_relative_to_the_design_centre_in_canvas_units()
    {
        using var g = WithBox();
        g.game.hudScale = 2f;
        g.game.rootScaleX = 1f;
        var img = new CanvasImage(new RectNode("imgBox"), null) { sprite = SpriteDB.Get("box") };
        // The position (550, 370) is the design centre and contributes nothing. What remains is
        // the centre's distance from the anchor, (20, 10), plus the offset (4, -6), divided by the
        // HUD scale of 2: (12, 2). The size itself is not divided.
        g.game.PlaceCanvasImage(img, new Vector2(4f, -6f), 550f, 370f, 0f, 0f, 1f, 1f, 0f);
        var rect = (RectNode)img.node;
        Assert.Equal(new Vector2(40, 20), rect.sizeDelta);
        Assert.Equal(new Vector2((20f + 4f) / 2f, (10f - 6f) / 2f), rect.anchoredPosition);
    }
}
