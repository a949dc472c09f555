/*
 * Covers small platform pieces that work independently: the fixed ticker, draw ordering, node
 * transforms, canvas layout, stored preferences and content paths. The drawing tests build a node
 * tree, pass its root to DrawList.Build with a camera context, and inspect the resulting items.
 * The others call one class directly and compare its answer.
 */
using System.Numerics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.PlatformLayer;

public class PlatformTests
{
    /// <summary>
    /// A tick lasts 0.02 seconds: 0.05 gives two with 0.01 left over, and 1.0 would give fifty but
    /// stops at five.
    /// </summary>
    [Theory]
    [InlineData(0.02, 1)]
    [InlineData(0.019, 0)]
    [InlineData(0.05, 2)]
    [InlineData(1.0, 5)] // a long stall is capped, and the backlog dropped
    public void The_ticker_runs_whole_ticks_with_a_catch_up_cap(double seconds, int expected) =>
        Assert.Equal(expected, new FixedTicker().Advance(seconds));

    [Fact]
    public void The_ticker_carries_the_remainder_but_not_a_capped_backlog()
    {
        var t = new FixedTicker();
        Assert.Equal(0, t.Advance(0.015));
        // The earlier 0.015 is carried over, so the total of 0.03 yields one tick and leaves 0.01.
        Assert.Equal(1, t.Advance(0.015)); // 0.03 in all
        Assert.Equal(5, t.Advance(10));
        // Had the rest of the 10 seconds been kept, this tiny step would release five more ticks.
        Assert.Equal(0, t.Advance(0.001));
    }

    [Fact]
    public void The_draw_list_sorts_by_order_and_keeps_creation_order_for_ties()
    {
        var tex = new HeadlessTexture("t", 8, 8);
        var root = new Node("root");
        var sprite = new Sprite("s", tex, 0, 0, 8, 8, 1);
        var a = new SpriteRenderer(new Node("a", root), sprite, 5);
        var b = new SpriteRenderer(new Node("b", root), sprite, 1);
        var c = new SpriteRenderer(new Node("c", root), sprite, 5);
        var hidden = new Node("hidden", root) { activeSelf = false };
        // Order 0 would put this sprite first in the list, so its absence shows that an inactive
        // parent hides its children.
        new SpriteRenderer(new Node("d", hidden), sprite, 0);
        var list = new DrawList();
        list.Build(new[] { root }, DrawContext.ForCamera(0, 0, 100, 100));
        var serials = new List<int>();
        foreach (var it in list.Items) serials.Add(it.serial);
        // Order 1 comes first, then the two renderers of order 5 in the order they were made: b,
        // a, c.
        Assert.Equal(new[] { b.node.serial, a.node.serial, c.node.serial }, serials);
    }

    [Fact]
    public void World_transforms_compose_scale_rotation_and_position()
    {
        var root = new Node("root") { localScale = new Vector3(2, 2, 1) };
        var child = new Node("child", root) { localPosition = new Vector3(10, 0, 0), rotationZ = 90 };
        var grandchild = new Node("g", child) { localPosition = new Vector3(5, 0, 0) };
        // From the inside out, (5, 0) turned by 90 degrees is (0, 5), the child's offset makes it
        // (10, 5), and the root's scale of 2 gives (20, 10).
        var p = grandchild.WorldPosition;
        Assert.Equal(20f, p.X, 3);
        Assert.Equal(10f, p.Y, 3);
    }

    [Fact]
    public void A_stretched_canvas_image_covers_the_whole_screen()
    {
        var canvas = new Canvas("c", 10);
        canvas.SetScreenSize(640, 480);
        var rect = new RectNode("r", canvas);
        rect.Stretch();
        var white = new HeadlessTexture("white", 1, 1);
        new CanvasImage(rect, white) { color = Color.black };
        var list = new DrawList();
        list.Build(new Node[] { canvas }, DrawContext.ForCamera(0, 0, 640, 480));
        var it = list.Items[0];
        Assert.Equal(new Vector2(0, 0), it.p0);
        Assert.Equal(new Vector2(640, 480), it.p2);
        // The image sets no order itself; the 10 comes from its canvas.
        Assert.Equal(10, it.order);
    }

    [Fact]
    public void Preferences_survive_a_reload_with_awkward_characters()
    {
        string file = Path.Combine(Path.GetTempPath(), "korvane-prefs-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            var p = new FilePreferences(file);
            p.SetString("a=b", "line1\nline2 = x \\ y");
            p.SetInt("rate_asks", 3);
            // A second instance on the same path sees only what is on disk, so the setters must
            // have saved without a separate call.
            var q = new FilePreferences(file);
            Assert.Equal("line1\nline2 = x \\ y", q.GetString("a=b"));
            Assert.Equal(3, q.GetInt("rate_asks"));
            Assert.Equal(-1, q.GetInt("missing", -1));
        }
        finally { File.Delete(file); }
    }

    /// <summary>
    /// The rows climb out of the folder, name an absolute path, and name nothing. Each must give
    /// null rather than throw.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Content_paths_never_leave_the_content_folder(string path) =>
        Assert.Null(new ContentFolder(Path.GetTempPath()).ReadText(path));
}
