/*
 * Checks the drawn interface from buttons to text and layout. The button tests place a picture of
 * known size in a running stage, send clicks through the host and ask HitButton or HitArea for the
 * verdict. The text tests lay out a tiny made-up font whose metrics give the expected glyph
 * positions by hand. The last tests cover the lookup of layout elements by name and the inset on
 * elongated screens.
 */
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The picture sizes are fixed here because the hit area follows from them, and the click clip
    /// exists so that a press has a sound to play. The caller disposes the returned game.
    /// </summary>
    static WorldGame InStage()
    {
        var w = new WorldGame(res =>
        {
            res.textures["Sprites/btn"] = (100, 50);
            res.textures["Sprites/btn2"] = (10, 10);
            res.clips["Audio/click"] = new FakeClip("click", 0.2f);
        });
        w.Enter();
        return w;
    }

    [Fact]
    public void A_button_made_while_no_screen_is_built_lands_on_the_HUD_layer()
    {
        using var w = InStage();
        var g = w.game;
        var b = g.AddButton("btnTest", "btn.png", 200f, 100f, 0f, 1f, 1f, 1f, false, 8001);
        Assert.Same(g.layerUI, b.sr!.node.parent);
        Assert.Same(b, g.buttons["btnTest"]);
        Assert.Equal((100f, 8001), (b.y, b.orderBase));
        // With a screen being built, its parent takes the new buttons, unless the ninth argument
        // is true, which pins a button to the HUD layer all the same.
        g.screenParent = g.layerTitle;
        Assert.Same(g.layerTitle, g.AddButton("btnOther", "btn.png", 0, 0, 0, 0, 1, 1, false, 1).sr!.node.parent);
        Assert.Same(g.layerUI, g.AddButton("btnHud", "btn.png", 0, 0, 0, 0, 1, 1, true, 1).sr!.node.parent);
    }

    /// <summary>
    /// The picture spans x 200 to 300 and y 590 to 640, so with 10 of slack it takes x 190 to 310
    /// and y 580 to 650. A range of 10 moves the left edge on to 180, which lets 185 in.
    /// </summary>
    [Theory]
    [InlineData(195f, 600f, 0f, true)]    // 10 of slack around the picture
    [InlineData(185f, 600f, 0f, false)]
    [InlineData(185f, 600f, 10f, true)]   // range widens x only
    [InlineData(250f, 645f, 0f, true)]
    [InlineData(250f, 651f, 0f, false)]
    [InlineData(250f, 581f, 0f, true)]
    public void The_hit_area_is_the_picture_grown_by_the_range_and_ten(float x, float y, float range, bool hit)
    {
        using var w = InStage();
        var b = w.game.AddButton("b", "btn.png", 200f, 100f, 0f, 1f, 1f, 1f, false, 8001); // top left at (200, 640), 100 × 50
        Assert.Equal(hit, w.game.HitArea(b, x, y, range));
    }

    [Fact]
    public void A_button_acts_on_the_release_tick_only_with_its_click_sound()
    {
        using var w = InStage();
        var g = w.game;
        var b = g.AddButton("b", "btn.png", 200f, 100f, 0f, 1f, 1f, 1f, false, 8001);
        // Click leaves the game on the tick of the release, so HitButton has to be asked before
        // the next Tick.
        w.host.Click(250f, 620f);
        Assert.True(g.HitButton(b, true));
        Assert.Contains(w.host.audio.calls, c => c.Contains("click"));
        w.Tick();
        Assert.False(g.HitButton(b, false));   // the tick after the release
    }

    [Fact]
    public void A_touch_that_began_before_the_screen_appeared_does_not_press_its_buttons()
    {
        using var w = InStage();
        var g = w.game;
        var b = g.AddButton("b", "btn.png", 200f, 100f, 0f, 1f, 1f, 1f, false, 8001);
        var at = w.host.DesignToScreen(250f, 620f);
        w.host.input.MousePosition = at;
        w.host.input.MouseLeftPressed = w.host.input.MouseLeftDown = true;
        w.Tick();
        // The state changes between press and release, while the pointer stays on the same spot of
        // the button.
        g.StartInStage(1, 1, 1);   // a new state while the finger is down
        w.Tick();
        w.host.input.MouseLeftDown = false;
        w.host.input.MouseLeftReleased = true;
        w.Tick();
        // Proves that the release did arrive on this tick, so the refusal below comes from where
        // the touch began and not from a lost release.
        Assert.Equal(g.frameCountAll, g.releaseFrame);
        Assert.False(g.HitButton(b, false));
    }

    [Fact]
    public void A_hidden_button_is_never_hit()
    {
        using var w = InStage();
        var g = w.game;
        var b = g.AddButton("b", "btn.png", 200f, 100f, 0f, 1f, 1f, 1f, false, 8001);
        g.SetButtonVisible(b, false);
        Assert.False(b.sr!.enabled);
        // The same spot that presses the button when it is visible.
        w.host.Click(250f, 620f);
        Assert.False(g.HitButton(b, false));
    }

    [Fact]
    public void A_bound_button_shows_its_canvas_image_and_keeps_its_sprite_off()
    {
        using var w = InStage();
        var g = w.game;
        var b = g.AddButton("b", "btn.png", 200f, 100f, 0f, 1f, 1f, 1f, false, 8001);
        var canvas = new Canvas("HudCanvas", 8000);
        var img = new CanvasImage(new RectNode("b", canvas), null);
        // From here on the canvas image stands for the button. The sprite has to stay off even
        // when the button is shown again, or the picture would be drawn twice.
        b.hud!.Bind(img, true);
        Assert.False(b.sr!.enabled);
        g.SetButtonVisible(b, false);
        Assert.False(img.node.activeSelf);
        g.SetButtonVisible(b, true);
        Assert.False(b.sr.enabled);
        Assert.True(img.enabled && img.node.activeSelf);
        // The texture change reaches the bound image, and the name is looked up without its
        // extension.
        g.SetTexture(b, "btn2.png");
        Assert.Equal("btn2", img.sprite!.name);
        g.SetTexture(b, "no_such_picture.png");  // an unknown name keeps the image
        Assert.Equal("btn2", img.sprite!.name);
    }

    const string Font = """
        info face="test" size=32
        common lineHeight=40 base=30 scaleW=128 scaleH=128 pages=1
        page id=0 file="testfont_0.png"
        char id=65 x=0 y=0 width=20 height=30 xoffset=2 yoffset=5 xadvance=24
        """;

    /// <summary>
    /// The game comes first, since its resources hold the font that Set looks for. It is returned
    /// with the text so that the caller can dispose it.
    /// </summary>
    static (WorldGame w, BitmapText text) Text(string msg, float ax, float ay, bool outline = false)
    {
        var w = new WorldGame(res =>
        {
            res.texts["Fonts/testfont"] = Font;
            res.textures["Fonts/testfont_0"] = (128, 128);
        });
        var canvas = new Canvas("Hud", 8000);
        var t = new BitmapText(new RectNode("txtLevel", canvas)) { fontName = "testfont", anchorX = ax, anchorY = ay, outline = outline };
        t.Set(msg, Color.white);
        return (w, t);
    }

    /// <summary>
    /// Position of the glyph's centre relative to the text node, which is why half of 20 x 30
    /// appears in the sums below.
    /// </summary>
    static Vector2 At(CanvasImage img) => ((RectNode)img.node).anchoredPosition;

    [Fact]
    public void A_two_line_text_hangs_below_its_node_and_centres_on_its_widest_line()
    {
        var (w, t) = Text("A\nAA", 0.5f, 1f);
        using (w)
        {
            // The line break makes no glyph. Their centres come out at (-12, -20), (-12, -60) and
            // (12, -60).
            Assert.Equal(3, t.glyphs.Count);
            // block width 48: origin x -24; the first glyph's top sits yoff below the node
            Assert.Equal(new Vector2(-24f + 2f + 10f, -5f - 15f), At(t.glyphs[0]));
            // Both lines begin at the block's left edge: the first, only 24 wide, also starts at
            // -24 and not at -12, so the block is centred and not each line.
            Assert.Equal(new Vector2(-24f + 2f + 10f, -40f - 5f - 15f), At(t.glyphs[1]));
            Assert.Equal(new Vector2(-24f + 24f + 2f + 10f, -40f - 5f - 15f), At(t.glyphs[2]));
            Assert.Equal(new Vector2(20f, 30f), ((RectNode)t.glyphs[0].node).sizeDelta);
        }
    }

    [Fact]
    public void Setting_the_same_text_recolours_glyphs_and_keeps_the_outline()
    {
        var (w, t) = Text("AA", 0f, 1f, outline: true);
        using (w)
        {
            // Four outline copies for each of the two letters.
            Assert.Equal(8, t.outlineGlyphs.Count);
            Assert.Same(t.outlineRoot, t.rect.children[0]);   // behind the glyphs
            var red = new Color(1f, 0f, 0f, 1f);
            t.Set("AA", red);
            Assert.All(t.glyphs, g => Assert.Equal(red, g.color));
            Assert.All(t.outlineGlyphs, g => Assert.Equal(Color.black, g.color));
            t.Set("A", red);      // shorter: spare images are kept but switched off
            // The list keeps its length of two, so count the active nodes, not the entries, to
            // learn how many letters show.
            Assert.Equal(2, t.glyphs.Count);
            Assert.False(t.glyphs[1].node.activeSelf);
            Assert.Equal(4, t.outlineGlyphs.Count(g => g.node.activeSelf));
            // a text is only drawn: none of its images takes a press from what lies under it
            Assert.All(t.glyphs.Concat(t.outlineGlyphs), g => Assert.False(g.raycastTarget));
        }
    }

    [Fact]
    public void A_missing_bitmap_font_still_lays_the_text_out()
    {
        using var w = new WorldGame();
        var t = new BitmapText(new RectNode("t", new Canvas("Hud", 8000))) { fontName = "nofont" };
        t.Set("abc", Color.white);
        Assert.Empty(t.glyphs);
        // Without a font the text falls back to these metrics and makes no images, so a missing
        // file does not stop the layout.
        Assert.Equal((70f, 58f), (t.lineHeight, t.baseLine));
    }

    [Fact]
    public void The_layout_index_finds_the_first_element_of_a_name()
    {
        using var w = new WorldGame();
        var canvas = new Canvas("Hud", 8000);
        // The group is switched off and was added to the canvas first. Its image still wins over
        // the one that sits higher up, directly on the canvas, so the search goes down into a
        // group before moving to the next sibling.
        var group = new RectNode("group", canvas) { activeSelf = false };
        var first = new CanvasImage(new RectNode("imgBar", group), null);
        var second = new CanvasImage(new RectNode("imgBar", canvas), null);
        var text = new BitmapText(new RectNode("txtLevel", canvas));
        var hud = new HudController(canvas);
        Assert.Same(first, hud.GetImage("imgBar"));
        Assert.Same(text, hud.GetText("txtLevel"));
        // Names are looked up per kind: an image's name gives null when a label is asked for.
        Assert.Null(hud.GetLabel("imgBar"));
        Assert.NotSame(second, hud.GetImage("imgBar"));
    }

    /// <summary>
    /// The ratios of long to short side are 2.22, 1.78 and 2.1, so the middle one stays whole and
    /// an upright screen counts as elongated too.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 60f, 30f)]
    [InlineData(1920, 1080, 0f, 0f)]
    [InlineData(1000, 2100, 60f, 30f)]
    public void Very_elongated_screens_inset_the_content(int width, int height, float side, float bottom)
    {
        var canvas = new Canvas("Hud", 8000);
        canvas.SetScreenSize(width, height);
        var rect = new RectNode("safe", canvas);
        // Fills the canvas first, so that what CanvasRect reports afterwards is the inset alone.
        rect.Stretch();
        new ElongatedScreenInset(rect).Apply(width, height);
        var (x, y, w, h) = rect.CanvasRect();
        Assert.Equal((side, bottom), (x, y));
        // Both sides lose the margin but the height loses it just once, at the bottom: 2400 x 1080
        // leaves 2280 x 1050.
        Assert.Equal(width - 2 * side, w, 3);
        Assert.Equal(height - bottom, h, 3);
    }
}
