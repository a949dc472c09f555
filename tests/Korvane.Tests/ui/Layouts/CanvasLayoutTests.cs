// The layout format and the canvas parts: nodes built from JSON, the refs a controller expects, bad files,
// button presses hit-tested in canvas units and drawing that follows the rects' scale.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI.Layouts;

/// <summary>
/// Parsing tests feed JSON text straight to CanvasLayout.Parse, while the pointer and drawing tests
/// build their scene in code through ButtonScene, so a fault in the format cannot hide one in
/// hit-testing.
/// </summary>
public class CanvasLayoutTests
{
    /// <summary>
    /// The ref "gone" points at a path with no node and "no-such-picture" names a sprite that does
    /// not exist, so one parse covers both reports. The refs hold paths from the root, such as
    /// "panel/ok", not bare node names.
    /// </summary>
    const string Layout = """
    { "name": "T", "sortingOrder": 42, "refs": { "ok": "panel/ok", "title": "title", "gone": "nothing" },
      "root": { "name": "root", "controller": "HudController", "anchorMin": [0,0], "anchorMax": [1,1], "size": [0,0], "children": [
        { "name": "panel", "anchor": [1,0], "pivot": [1,0], "pos": [-10,20], "size": [200,100], "scale": [0.5,0.5],
          "image": { "sprite": "no-such-picture", "color": [255,0,0,128] }, "children": [
          { "name": "ok", "pos": [0,0], "size": [80,40], "button": true, "image": { } } ] },
        { "name": "title", "anchor": [0.5,1], "size": [300,40], "active": false,
          "label": { "text": "Hi", "fontSize": 20, "bestFit": [8, 24], "alignment": 1, "color": [0,255,0] } } ] } }
    """;

    /// <summary>
    /// Recent log lines are cleared before the parse, so the two messages looked for at the end
    /// come from this layout. A single "anchor" stands for anchorMin, a two-number scale gets z =
    /// 1, and colour bytes become fractions: alpha 128 gives 128/255, about 0.502. A missing
    /// picture leaves the image in place with a null sprite.
    /// </summary>
    [Fact]
    public void A_layout_builds_its_node_tree_with_the_refs_that_exist_and_reports_the_rest()
    {
        using var hg = new HeadlessGame(withLayouts: false);
        Log.ClearRecent();
        var l = CanvasLayout.Parse("UI/Test", Layout)!;
        Assert.Equal(42, l.canvas.sortingOrder);
        Assert.Equal("HudController", l.controller);
        Assert.Same(l.canvas, l.root.parent);
        var panel = (RectNode)l.root.Find("panel")!;
        Assert.Equal(new Vector2(1, 0), panel.anchorMin);
        Assert.Equal(new Vector2(-10, 20), panel.anchoredPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), panel.localScale);
        var img = Assert.IsType<CanvasImage>(panel.drawable);
        Assert.Null(img.sprite);
        Assert.Equal(128f / 255f, img.color.a, 3);
        Assert.NotNull(l.Ref("ok")!.GetComponent<CanvasButton>());
        var title = Assert.IsType<CanvasLabel>(l.Ref("title")!.drawable);
        Assert.True(title.resizeTextForBestFit);
        Assert.Equal((8, 24, 1, "Hi"), (title.resizeTextMinSize, title.resizeTextMaxSize, title.alignment, title.Text));
        Assert.False(l.Ref("title")!.activeSelf);
        Assert.Equal(new[] { "gone" }, l.missingRefs);
        Assert.Contains(Log.Recent, m => m.Contains("lacks the element 'gone'"));
        Assert.Contains(Log.Recent, m => m.Contains("no-such-picture"));
    }

    /// <summary>
    /// Null counts as a refusal and ends the test. A layout that is returned must have exactly one
    /// child: in the last input 1 and "x" are skipped as they are no objects, and the unreadable
    /// scale "big" leaves that child at scale one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"root\": 3 }")]
    [InlineData("[1, 2")]
    [InlineData("{ \"root\": { \"name\": \"r\", \"children\": [ 1, \"x\", { \"scale\": \"big\" } ] } }")]
    public void A_broken_layout_is_refused_or_built_from_what_it_can_read(string text)
    {
        using var hg = new HeadlessGame(withLayouts: false);
        var l = CanvasLayout.Parse("UI/Broken", text);
        if (l == null) return;
        Assert.Single(l.root.children);
        Assert.Equal(Vector3.One, l.root.children[0].localScale);
    }

    /// <summary>
    /// At scale factor 2 the 1000x500 pixel screen is 500x250 canvas units. The button spans x
    /// 100..150 and y 100..120, the cover x 140..190 and y 100..150, so they share x 140..150. The
    /// cover is added after the button and so lies on top there.
    /// </summary>
    static (Canvas canvas, CanvasButton button, RectNode cover) ButtonScene()
    {
        var canvas = new Canvas("c", 0);
        canvas.SetScreenSize(1000, 500);
        canvas.scaleFactor = 2f;
        var rect = new RectNode("b", canvas) { anchorMin = Vector2.Zero, anchorMax = Vector2.Zero, pivot = Vector2.Zero, anchoredPosition = new Vector2(100, 100), sizeDelta = new Vector2(50, 20) };
        new CanvasImage(rect, null);
        var cover = new RectNode("cover", canvas) { anchorMin = Vector2.Zero, anchorMax = Vector2.Zero, pivot = Vector2.Zero, anchoredPosition = new Vector2(140, 100), sizeDelta = new Vector2(50, 50) };
        new CanvasImage(cover, null);
        return (canvas, new CanvasButton(rect), cover);
    }

    [Fact]
    public void A_button_clicks_on_a_release_inside_the_button_it_was_pressed_on_and_the_topmost_element_takes_the_press()
    {
        var input = new Korvane.Platform.Headless.HeadlessInput();
        var (canvas, button, cover) = ButtonScene();
        var pointer = new CanvasPointer();
        int clicks = 0, downs = 0;
        button.AddClickListener(() => clicks++);
        button.onPointerDown = () => downs++;
        // Plays one frame holding a single press or release edge, then clears both flags so that
        // the edge is not seen again by a later update.
        void Press(Vector2 px, bool down)
        {
            input.MousePosition = px;
            input.MouseLeftPressed = down;
            input.MouseLeftReleased = !down;
            pointer.Update(canvas, input);
            input.MouseLeftPressed = input.MouseLeftReleased = false;
        }
        // canvas (110, 105) is pixel (220, 210)
        Press(new(220, 210), true);
        Press(new(230, 215), false);
        Assert.Equal((1, 1), (clicks, downs));
        // Pixel (600, 400) is canvas (300, 200), outside the button: the press counts as a down,
        // but the release there makes no click.
        Press(new(220, 210), true);
        Press(new(600, 400), false);
        Assert.Equal(1, clicks);
        // the cover overlaps the button's right end and is drawn later
        Press(new(290, 210), true);
        Press(new(290, 210), false);
        Assert.Equal((1, 2), (clicks, downs));
        // An inactive node is passed over by the hit test, so the same pixel now reaches the
        // button.
        cover.SetActive(false);
        Press(new(290, 210), true);
        Press(new(290, 210), false);
        Assert.Equal(2, clicks);
        ((CanvasImage)button.rect.drawable!).enabled = false;
        // The button is hit through its image: with that disabled, the pixel that clicked at the
        // start does nothing.
        Press(new(220, 210), true);
        Press(new(220, 210), false);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_scaled_rect_is_drawn_and_hit_where_its_scale_about_the_pivot_puts_it()
    {
        var (canvas, button, cover) = ButtonScene();
        cover.SetActive(false);
        button.rect.localScale = new Vector3(2f, 2f, 1f);
        // pivot bottom left: the rect now spans canvas (100..200, 100..140)
        Assert.True(button.rect.ContainsDrawn(new Vector2(190, 135)));
        Assert.False(button.rect.ContainsDrawn(new Vector2(90, 135)));
        Assert.Same(button, CanvasPointer.HitTest(canvas, new Vector2(190, 135)));
        using var hg = new HeadlessGame(withLayouts: false);
        new CanvasImage(button.rect, Platform.Platform.Resources.WhiteTexture);
        var scene = new Scene();
        scene.AddRoot(canvas);
        var list = new DrawList();
        scene.BuildDrawList(list, 1000, 500);
        // The hidden cover adds no item, so the one item is the button's white image.
        Assert.Equal(1, list.Count);
        var it = list.Items[0];
        // (100, 140) and (200, 100) in canvas units at scale factor 2, y down on a 500 px screen
        Assert.Equal(new Vector2(200, 220), it.p0);
        Assert.Equal(new Vector2(400, 300), it.p2);
    }
}
