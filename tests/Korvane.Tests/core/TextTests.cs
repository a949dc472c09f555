/*
 * A text record can be drawn in several ways, and these tests hold the same Game setters to each
 * of them. GlyphTextTests covers sprites laid out from a bitmap font, MeshTextTests a mesh text
 * with its outline copies, and CanvasTextTests a label or bitmap text bound to the record. Each
 * class has a small helper that prepares a font or a binding, and the expected positions are
 * worked out from those small sizes. Message, position, tint and visibility live in the record, so
 * a setter has to keep the record and what is drawn in step.
 */
using System.Numerics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Core;

public class GlyphTextTests
{
    // Line height 40; "A" and "B" are 10 × 20 with offsets (1, 4) and advance 12; "?" is not in the font.
    static RuntimeGame WithFont()
    {
        var g = new RuntimeGame();
        g.res.texts["Fonts/f"] = """
            common lineHeight=40 base=32 scaleW=64 scaleH=64
            page id=0 file="f_0.png"
            char id=65 x=0 y=0 width=10 height=20 xoffset=1 yoffset=4 xadvance=12
            char id=66 x=10 y=0 width=10 height=20 xoffset=1 yoffset=4 xadvance=12
            """;
        // The texture is stored under the page's file name without its extension, in the folder of
        // the font: page "f_0.png" of "Fonts/f" is "Fonts/f_0".
        g.res.textures["Fonts/f_0"] = (64, 64);
        return g;
    }

    /// <summary>
    /// The index counts drawn glyphs, not characters. Line breaks and characters missing from the
    /// font have no entry, so glyph 1 of "A?B" is the B.
    /// </summary>
    static Vector3 Pos(TextObj t, int i) => t.glyphs[i].node.localPosition;

    [Fact]
    public void Two_lines_centred_vertically_sit_one_line_height_apart_around_the_node()
    {
        using var g = WithFont();
        var t = g.game.CreateText("k", g.game.layerUI, "f", "A\nB", 100, 40, 0f, 0.5f, 9000);
        Assert.Equal("txt_k", t.go!.name);
        // The y given runs down from the top of a screen 740 high, while nodes count upwards: 740
        // - 40 = 700.
        Assert.Equal(new Vector3(100, 700, 0), t.go.localPosition);
        Assert.Same(t, g.game.texts["k"]);
        Assert.Equal(2, t.glyphs.Count);
        // x is the offset 1 plus half the width 5. Two lines of 40 centred on the node start 40
        // above it, and the glyph's centre is the offset 4 and half the height 10 below that, at
        // 26. The second line is 40 lower, at -14.
        Assert.Equal(new Vector3(6, 40 - 4 - 10, 0), Pos(t, 0));
        Assert.Equal(new Vector3(6, -40 - 4 - 10 + 40, 0), Pos(t, 1));
        Assert.Equal("g1", t.glyphs[1].node.name);
        Assert.All(t.glyphs, s => Assert.Equal(9000, s.sortingOrder));
    }

    [Theory]
    [InlineData(0f, 1f, 53f, -14f)]   // top anchor: the line hangs below the node
    [InlineData(1f, 1f, -6f, -14f)]   // right anchor: shifted by the full width 12 + 35 + 12
    [InlineData(0.5f, 0f, 23.5f, 26f)] // bottom anchor: the line stands on the node
    public void A_character_missing_from_the_font_leaves_a_gap_of_35(float ax, float ay, float x, float y)
    {
        using var g = WithFont();
        var t = g.game.CreateText("k", g.game.layerUI, "f", "A?B", 0, 0, ax, ay, 0);
        Assert.Equal(2, t.glyphs.Count);
        // The B starts after 12 + 35 = 47, and 1 + 5 more puts its centre at 53. The whole line is
        // 59 wide, so a right anchor gives 53 - 59 = -6 and a middle one 53 - 29.5 = 23.5.
        // Vertically, -14 under a top anchor becomes 40 - 14 = 26 over a bottom one.
        Assert.Equal(new Vector3(x, y, 0), Pos(t, 1));
    }

    [Fact]
    public void Rebuilds_reuse_glyph_sprites_and_hide_the_ones_left_over()
    {
        using var g = WithFont();
        var t = g.game.CreateText("k", g.game.layerUI, "f", "AB", 0, 0, 0f, 1f, 0);
        // A copy, so the last comparison shows that the text still holds these same sprites in
        // this order and made no new ones.
        var first = t.glyphs.ToArray();
        g.game.SetText(t, "B");
        Assert.True(t.glyphs[0].enabled);
        Assert.False(t.glyphs[1].enabled);
        g.game.SetText(t, "");
        Assert.All(t.glyphs, s => Assert.False(s.enabled));
        // An empty text hides its glyphs but its node stays in the tree, ready to be filled again.
        Assert.NotNull(t.go!.parent);
        g.game.SetText(t, "BA");
        Assert.Equal(first, t.glyphs);
        Assert.All(t.glyphs, s => Assert.True(s.enabled));
    }

    [Fact]
    public void SetText_with_the_same_message_rebuilds_only_a_text_never_built()
    {
        using var g = WithFont();
        var t = g.game.CreateText("k", g.game.layerUI, "f", "AB", 0, 0, 0f, 1f, 0);
        // Moved by hand as a marker: a rebuild would put the glyph back at x 6, so 999 surviving
        // shows that the same message was skipped.
        t.glyphs[0].node.localPosition = new Vector3(999, 0, 0);
        g.game.SetText(t, "AB");
        Assert.Equal(999, Pos(t, 0).X);

        var empty = g.game.CreateText("e", g.game.layerUI, "f", "", 0, 0, 0f, 1f, 0);
        // Written past SetText, so the message already matches while no glyph exists. SetText must
        // go by that lack as well as by the message, or this text would stay blank.
        empty.msg = "AB";
        g.game.SetText(empty, "AB");
        Assert.Equal(2, empty.glyphs.Count);
    }

    [Fact]
    public void Colour_and_opacity_tint_every_glyph_and_new_glyphs_match()
    {
        using var g = WithFont();
        var t = g.game.CreateText("k", g.game.layerUI, "f", "A", 0, 0, 0f, 1f, 0);
        g.game.SetTextColor(t, 1f, 0f, 0f, 0.1f); // the alpha argument is ignored
        // Opacity runs from 0 to 255 and becomes the alpha: 127.5 / 255 = 0.5.
        g.game.SetTextOpacity(t, 127.5f);
        Assert.Equal(new Color(1, 0, 0, 0.5f), t.glyphs[0].color);
        // The B's sprite is made only now, after the tint was set, so it has to take its colour
        // from the record.
        g.game.SetText(t, "AB");
        Assert.Equal(new Color(1, 0, 0, 0.5f), t.glyphs[1].color);
        g.game.SetTextOrder(t, 42);
        Assert.All(t.glyphs, s => Assert.Equal(42, s.sortingOrder));
    }

    [Fact]
    public void Setters_leave_a_record_without_a_node_as_it_was()
    {
        using var g = WithFont();
        // a record whose node is gone (its layer was torn down) keeps what it last showed
        var t = new TextObj { msg = "old", x = 5f, y = 6f, opacity = 100f };
        g.game.SetText(t, "new");
        g.game.SetTextPos(t, 1f, 2f);
        g.game.SetTextVisible(t, false);
        g.game.SetTextOpacity(t, 255f);
        // visible was not set above and starts out true, so the true here shows that the hide
        // request was not recorded either.
        Assert.Equal(("old", 5f, 6f, true, 100f), (t.msg, t.x, t.y, t.visible, t.opacity));
        // and none at all is no text to change
        g.game.SetText(null, "x");
        g.game.SetTextVisible(null, false);
        g.game.FitLabelWidth(null, 10);
    }
}

public class MeshTextTests
{
    static RuntimeGame WithFont()
    {
        var g = new RuntimeGame();
        g.res.fonts.Add("Fonts/Boulder Regular");
        g.LoadContent();
        return g;
    }

    /// <summary>
    /// The number is row × 3 + column, with row 0 at the top. Only exactly 0.5 counts as the
    /// middle; anything to either side goes to the outer column or row. So (0.7, 0.5) is column 2
    /// of row 1, which is 5, and (0.5, 0.4) is column 1 of row 2, which is 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0)]
    [InlineData(0.5f, 1f, 1)]
    [InlineData(1f, 0.8f, 2)]
    [InlineData(0.2f, 0.5f, 3)]
    [InlineData(0.5f, 0.5f, 4)]
    [InlineData(0.7f, 0.5f, 5)]
    [InlineData(0f, 0f, 6)]
    [InlineData(0.5f, 0.4f, 7)]
    [InlineData(1f, 0f, 8)]
    public void MeshAnchor_numbers_the_nine_anchors_row_by_row(float ax, float ay, int anchor) =>
        Assert.Equal(anchor, new Game().MeshAnchor(ax, ay));

    [Theory]
    [InlineData("SCORE", 30f)]
    [InlineData("TWO\nLINES", 30f)]
    public void A_dynamic_text_is_the_asked_height_in_its_node_units_whatever_the_parent_scale(string msg, float height)
    {
        using var g = WithFont();
        var parent = new Node("p", g.game.layerUI) { localScale = new Vector3(2.5f, 2.5f, 1f) };
        var t = g.game.CreateTextDynamic("k", parent, "Boulder Regular", msg, 10, 40, 0.5f, 0.5f, 9000, height);
        Assert.Equal(new Vector3(10, 700, -1), t.go!.localPosition);
        // The caller names the font without its folder; "Fonts/" is put in front for the lookup.
        Assert.Equal("Fonts/Boulder Regular", t.mesh!.Font!.Name);
        Assert.Equal(80, t.mesh.fontSize);
        Assert.Equal(4, t.mesh.anchor);
        Assert.Equal(9000, t.mesh.sortingOrder);
        // The height asked for is that of the whole text, not of one line: "TWO\nLINES" also
        // measures 30. The parent's scale of 2.5 has no part in it.
        Assert.Equal(height, t.mesh.LocalSize.Y, 3);
    }

    [Theory]
    [InlineData("", "Strong Attack")]      // the level-up skill name and the arena's results start empty
    [InlineData("", "win 1500 gold!")]
    [InlineData("SCORE", "Strong Attack")]
    public void A_dynamic_text_made_empty_and_filled_later_draws_its_glyphs_at_the_asked_height(string first, string later)
    {
        using var g = WithFont();
        var root = new Node("root");
        var t = g.game.CreateTextDynamic("k", root, "Boulder Regular", first, 0, 740, 0.5f, 0.5f, 0, 30f);
        // An empty first message has no height to measure, so the size has to come out right once
        // real text arrives.
        g.game.SetText(t, later);
        t.mesh!.Font = new GridFont();   // the same line height as the headless font, and glyphs to draw
        var list = new DrawList();
        list.Build(new[] { root }, DrawContext.ForCamera(0, 0, 2000, 2000));
        // The grid font draws a glyph for each character, spaces included, and the 2000 by 2000
        // view leaves none out.
        Assert.Equal(later.Length, list.Count);
        // a grid glyph is 10/12 of its line: a line 30 units tall draws glyphs 25 units tall
        foreach (var it in list.Items.ToArray()) Assert.Equal(25f, MathF.Abs(it.p1.Y - it.p0.Y), 2);
        Assert.Equal(30f, t.mesh.LocalSize.Y, 3);
    }

    [Fact]
    public void Outline_copies_sit_diagonally_behind_and_follow_text_colour_and_opacity()
    {
        using var g = WithFont();
        var t = g.game.CreateTextDynamic("k", g.game.layerUI, "Boulder Regular", "HI", 0, 0, 0, 1, 9000, 30f);
        // Set before the outline exists, so the new copies must take over the present opacity: 51
        // / 255 = 0.2.
        g.game.SetTextOpacity(t, 51f);
        g.game.AddTextOutline(t, 0f, 0f, 1f, 1f, 2f);
        var copies = t.outline!;
        Assert.Equal(new[] { "o0", "o1", "o2", "o3" }, copies.Select(c => c.node.name));
        Assert.Equal("outline", copies[0].node.parent!.name);
        // The offset 2 is used with both signs on both axes, one copy to each corner. The copies
        // stay behind the text through the z of 0.02 and an order one below its own.
        Assert.Equal(new[] { new Vector3(2, 2, 0.02f), new Vector3(-2, 2, 0.02f), new Vector3(2, -2, 0.02f), new Vector3(-2, -2, 0.02f) },
            copies.Select(c => c.node.localPosition));
        Assert.All(copies, c => Assert.Equal(8999, c.sortingOrder));
        Assert.All(copies, c => Assert.Equal(new Color(0, 0, 1, 0.2f), c.color));
        Assert.All(copies, c => Assert.Equal(t.mesh!.characterSize, c.characterSize));

        g.game.SetTextOpacity(t, 255f);
        // The last argument is 0, yet the text stays opaque: alpha comes from the opacity set just
        // before.
        g.game.SetTextColor(t, 1f, 1f, 0f, 0f);
        Assert.Equal(new Color(1, 1, 0, 1), t.mesh!.color);
        Assert.All(copies, c => Assert.Equal(new Color(0, 0, 1, 1), c.color)); // alpha follows, colour stays

        g.game.SetText(t, "BYE");
        Assert.All(copies, c => Assert.Equal("BYE", c.Text));
        g.game.SetTextOrder(t, 9900);
        Assert.All(copies, c => Assert.Equal(9899, c.sortingOrder));
    }
}

public class CanvasTextTests
{
    /// <summary>
    /// Stands in for the drawn text and keeps each Set call in order. It does not call the base
    /// method, so a test sees only what the setters sent.
    /// </summary>
    sealed class RecordingBitmapText : CanvasBitmapText
    {
        public readonly List<(string text, Color tint)> sets = new();
        public RecordingBitmapText(RectNode rect) : base(rect) { }
        public override void Set(string text, Color tint) => sets.Add((text, tint));
    }

    /// <summary>
    /// The record is made with an empty message and then bound, so what a test sees comes from the
    /// setters it calls. Either target may be null; the tests here bind one at a time.
    /// </summary>
    static TextObj Bound(RuntimeGame g, CanvasLabel? label, CanvasBitmapText? bmp)
    {
        var t = g.game.CreateText("k", g.game.layerUI, "none", "", 0, 0, 0, 1, 0);
        t.label = label;
        t.bmp = bmp;
        return t;
    }

    [Fact]
    public void A_label_keeps_its_alpha_through_colour_changes_and_takes_opacity_as_alpha()
    {
        using var g = new RuntimeGame();
        var label = new CanvasLabel(new RectNode("txtScore")) { color = new Color(1, 1, 1, 0.25f) };
        var t = Bound(g, label, null);
        g.game.SetTextColor(t, 0f, 1f, 0f, 1f);
        Assert.Equal(new Color(0, 1, 0, 0.25f), label.color);
        g.game.SetTextOpacity(t, 0f);
        Assert.Equal(new Color(0, 1, 0, 0f), label.color);
        g.game.SetText(t, "12");
        Assert.Equal("12", label.Text);
        g.game.SetTextPos(t, 600, 400);
        // A label is placed from the middle of an 1100 by 740 screen: 600 - 550 = 50 and 400 - 370
        // = 30.
        Assert.Equal(new Vector2(50, 30), label.rect.anchoredPosition);
        g.game.SetTextVisible(t, false);
        // Hiding acts on the label's own node; the record's node stays active.
        Assert.False(label.node.activeSelf);
        Assert.True(t.go!.activeSelf);
    }

    [Fact]
    public void The_canvas_bitmap_text_gets_the_message_with_the_tint()
    {
        using var g = new RuntimeGame();
        var bmp = new RecordingBitmapText(new RectNode("txtLv"));
        var t = Bound(g, null, bmp);
        g.game.SetTextColor(t, 1f, 0f, 0f, 1f);
        g.game.SetText(t, "LV 3");
        g.game.SetTextOpacity(t, 0f);
        // Each setter sends message and tint together, so the last entry is from the opacity
        // change and the one before it from SetText.
        Assert.Equal(("LV 3", new Color(1, 0, 0, 0)), bmp.sets[^1]);
        Assert.Equal(("LV 3", new Color(1, 0, 0, 1)), bmp.sets[^2]);
        g.game.SetTextScale(t, 2f, 3f);
        // The scale goes to the bound text's rectangle alone, so the record's own node keeps scale
        // 1.
        Assert.Equal(new Vector3(2, 3, 1), bmp.rect.localScale);
        Assert.Equal(Vector3.One, t.go!.localScale);
    }

    [Theory]
    [InlineData(100f, 40)]  // fits at the largest size
    [InlineData(40f, 20)]   // the preferred width 80 at size 40 halves the size
    [InlineData(4f, 10)]    // never below the smallest best-fit size
    public void FitLabelWidth_shrinks_the_font_to_the_width(float maxWidth, int size)
    {
        using var g = new RuntimeGame();
        var label = new CanvasLabel(new RectNode("txtName"))
        {
            Font = new HeadlessFont("f"), Text = "ABCD", fontSize = 14, resizeTextForBestFit = true,
            resizeTextMinSize = 10, resizeTextMaxSize = 40,
        };
        var t = Bound(g, label, null);
        // The text is 80 wide at the largest size 40. A width of 40 gives 40 × 40 / 80 = 20, and a
        // width of 4 would give 2, which is raised to the smallest size 10. The starting fontSize
        // of 14 plays no part.
        g.game.FitLabelWidth(t, maxWidth);
        // Best fit is switched off so that the size worked out here is the one that counts.
        Assert.False(label.resizeTextForBestFit);
        Assert.Equal(size, label.fontSize);
    }
}
