/*
 * Checks where text lands on screen, for a mesh in the world and for a label on a canvas. GridFont
 * gives predictable cells, at size 10 each 10 wide and 12 high, so corners can be worked out by
 * hand. Both tests build a DrawList and compare glyph corners through TopLeftCorners.
 */
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.PlatformLayer;

public class TextDrawTests
{
    /// <summary>
    /// Rounding allows exact comparison of floats, and a set ignores glyph order. It would also
    /// merge glyphs drawn at the same spot.
    /// </summary>
    static HashSet<Vector2> TopLeftCorners(DrawList list)
    {
        var set = new HashSet<Vector2>();
        foreach (var it in list.Items) set.Add(new Vector2(MathF.Round(it.p0.X, 3), MathF.Round(it.p0.Y, 3)));
        return set;
    }

    [Fact]
    public void A_mesh_anchored_lower_right_ends_its_block_at_the_node()
    {
        var node = new Node("txt");
        var mesh = new TextMesh(node) { Font = new GridFont(), fontSize = 10, anchor = 8, Text = "AB\nC" };
        Assert.Equal(new Vector2(20, 24), mesh.LocalSize);
        var list = new DrawList();
        list.Build(new[] { node }, DrawContext.ForCamera(0, 0, 200, 200));
        Assert.Equal(3, list.Count);
        // world top-left corners (-19, 22), (-9, 22) and (-19, 10), seen by a camera at the origin on 200 × 200
        Assert.Equal(new HashSet<Vector2> { new(81, 78), new(91, 78), new(81, 90) }, TopLeftCorners(list));
    }

    [Fact]
    public void A_label_centres_its_block_in_its_rect_and_best_fit_takes_the_largest_size_that_fits()
    {
        var canvas = new Canvas("hud", 8000);
        canvas.SetScreenSize(200, 100);
        var rect = new RectNode("txtName", canvas) { sizeDelta = new Vector2(100, 50) };
        var label = new CanvasLabel(rect) { Font = new GridFont(), fontSize = 10, Text = "AB" };
        var list = new DrawList();
        list.Build(new Node[] { canvas }, DrawContext.ForCamera(0, 0, 200, 100));
        // The 20 by 12 block centred on 200 by 100 starts at (90, 44), and the glyph sits 1 in and
        // 2 down from there.
        Assert.Equal(new HashSet<Vector2> { new(91, 46), new(101, 46) }, TopLeftCorners(list));
        Assert.All(list.Items.ToArray(), it => Assert.Equal(8000, it.order));

        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 1;
        label.resizeTextMaxSize = 100;
        Assert.Equal(41, label.DrawnSize(100, 50)); // the height 50 / 1.2 limits it before the width 100 / 2
        // Best fit does not affect this: two characters at the set size of 10 give 20, not a width
        // based on 41.
        Assert.Equal(20f, label.PreferredWidth);
    }
}
