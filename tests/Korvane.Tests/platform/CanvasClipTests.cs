// A canvas image with a clip rect draws only its part inside the rect, cut in whole source pixels.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.PlatformLayer;

public class CanvasClipTests
{
    sealed class Texture : ITexture
    {
        public int Width => 64;
        public int Height => 64;
        public string Name => "t";
    }

    /// <summary>A 100 x 100 canvas at scale 1 with a 40 x 40 window at (30, 30) and a 20 x 20 picture of 20 pixels.</summary>
    static (DrawList list, CanvasImage img) Drawn(Vector2 picturePos, float scale = 1f)
    {
        var canvas = new Canvas("c", 0);
        canvas.SetScreenSize(100, 100);
        var window = new RectNode("window", canvas) { anchorMin = Vector2.Zero, anchorMax = Vector2.Zero, pivot = Vector2.Zero,
            anchoredPosition = new Vector2(30f, 30f), sizeDelta = new Vector2(40f, 40f) };
        var rect = new RectNode("pic", window) { anchorMin = Vector2.Zero, anchorMax = Vector2.Zero, pivot = Vector2.Zero,
            anchoredPosition = picturePos, sizeDelta = new Vector2(20f, 20f), localScale = new Vector3(scale, scale, 1f) };
        var tex = new Texture();
        var img = new CanvasImage(rect, tex) { sprite = new Sprite("s", tex, 0, 0, 20, 20, 1f), clip = window };
        var list = new DrawList();
        list.Build(new Node[] { canvas }, DrawContext.ForCamera(50f, 50f, 100, 100));
        return (list, img);
    }

    [Fact]
    public void A_picture_half_below_the_window_is_cut_at_its_edge()
    {
        var (list, _) = Drawn(new Vector2(5f, -10f));
        Assert.Equal(1, list.Count);
        var q = list.Items[0];
        // the top half of the picture, source rows 10..19 (counted from the bottom)
        Assert.Equal((0, 10, 20, 10), (q.srcX, q.srcY, q.srcW, q.srcH));
        Assert.Equal(new Vector2(35f, 60f), q.p0);      // top left, y down: canvas y 40
        Assert.Equal(new Vector2(35f, 70f), q.p1);      // bottom left at the window's bottom edge (canvas y 30)
        Assert.Equal(new Vector2(55f, 70f), q.p2);
    }

    [Theory]
    [InlineData(50f, 5f)]       // right of the window
    [InlineData(5f, 45f)]       // above it
    public void A_picture_outside_the_window_is_not_drawn(float x, float y)
    {
        var (list, _) = Drawn(new Vector2(x, y));
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void A_scaled_picture_is_cut_in_whole_source_pixels_inward()
    {
        // at scale 2 it spans 40 units from x 25: 5 units (2.5 pixels) stick out on the left
        var (list, _) = Drawn(new Vector2(-5f, 0f), 2f);
        var q = Assert.Single(list.Items.ToArray());
        Assert.Equal(3, q.srcX);
        Assert.Equal(17, q.srcW);
        Assert.Equal(31f, q.p0.X);
        Assert.Equal(65f, q.p2.X);
    }

    [Fact]
    public void Without_a_clip_the_picture_is_drawn_whole()
    {
        var (list, img) = Drawn(new Vector2(5f, -10f));
        img.clip = null;
        list.Build(new Node[] { ((RectNode)img.node).Canvas! }, DrawContext.ForCamera(50f, 50f, 100, 100));
        Assert.Equal((0, 0, 20, 20), (list.Items[0].srcX, list.Items[0].srcY, list.Items[0].srcW, list.Items[0].srcH));
    }
}
