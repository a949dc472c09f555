// Breaking long texts into lines: at spaces, between characters of words too long and of scripts without spaces,
// never before a closing mark; a wrapping label's best fit counts its lines, and a wrapping mesh centres them.
using System.Numerics;
using Korvane.Platform;
using Korvane.Tests.Runtime;

namespace Korvane.Tests.StoryCaptions;

public class TextWrapTests
{
    /// <summary>Every character one pixel per pixel of size wide (glyph 8 × 10 at (1, 2) at size 10); lines 1.2 apart.</summary>
    sealed class GridFont : IFontAsset
    {
        readonly ITexture atlas = new FakeTexture("atlas", 64, 64);
        public string Name => "grid";
        public float LineHeight(float pixelSize) => 1.2f * pixelSize;
        public float MeasureWidth(string text, float pixelSize) => text.Length * pixelSize;

        public bool TryGetGlyph(int codepoint, float pixelSize, out FontGlyph glyph)
        {
            float s = pixelSize / 10f;
            glyph = new FontGlyph
            {
                texture = atlas, srcW = 8, srcH = 10, offsetX = 1 * s, offsetY = 2 * s, width = 8 * s, height = 10 * s, advance = 10 * s,
            };
            return true;
        }
    }

    [Theory]
    [InlineData("aaa bbb ccc", 7, "aaa bbb\nccc")]     // the break goes at the space before the word that would not fit
    [InlineData("aaa  bbb", 3, "aaa\nbbb")]           // the spaces at a break are dropped
    [InlineData("abcdefgh", 3, "abc\ndef\ngh")]        // a word wider than the line breaks between characters
    [InlineData("一二三四五六", 4, "一二三四\n五六")]     // no spaces: broken by character width
    [InlineData("一二三。四", 3, "一二\n三。四")]        // a closing mark never starts a line: it takes the character before along
    [InlineData("ab\ncd ef", 5, "ab\ncd ef")]          // breaks already in the text are kept
    [InlineData("ab cd", 5, "ab cd")]                  // what fits stays on one line
    public void Wrap_breaks_lines_to_the_width(string text, float width, string expected)
    {
        string wrapped = TextWrap.Wrap(new GridFont(), text, 1f, width, out int lines);
        Assert.Equal(expected, wrapped);
        Assert.Equal(expected.Split('\n').Length, lines);
    }

    [Fact]
    public void A_wrapping_label_with_best_fit_takes_the_largest_size_whose_lines_fit()
    {
        var canvas = new Canvas("ui", 8000);
        var label = new CanvasLabel(new RectNode("txtStory", canvas)) { Font = new GridFont(), wrap = true, Text = "aaaa bbbb cccc dddd" };
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 1;
        label.resizeTextMaxSize = 20;
        // size 4: two lines of 36 in 40 wide, 9.6 tall in 10; at size 5 a line holds one word and four are too tall
        Assert.Equal(("aaaa bbbb\ncccc dddd", 4), label.Drawn(40, 10));
        label.wrap = false;
        Assert.Equal(2, label.DrawnSize(40, 10));   // unbroken, the width limits it more
        label.wrap = true;
        label.resizeTextForBestFit = false;
        label.fontSize = 10;
        Assert.Equal(("aaaa\nbbbb\ncccc\ndddd", 10), label.Drawn(40, 10));   // without best fit the size stays, however tall
        label.Text = "ab";
        Assert.Equal(("ab", 10), label.Drawn(40, 10));
    }

    [Fact]
    public void A_wrapping_mesh_breaks_at_its_width_and_centres_its_lines()
    {
        var node = new Node("txt");
        var mesh = new TextMesh(node) { Font = new GridFont(), fontSize = 10, anchor = 0, wrapWidth = 40f, lineAlign = 0.5f, Text = "AB CDEF" };
        Assert.Equal("AB\nCDEF", mesh.DrawnText);
        Assert.Equal(new Vector2(40, 24), mesh.LocalSize);
        var list = new DrawList();
        list.Build(new[] { node }, DrawContext.ForCamera(0, 0, 200, 200));
        var corners = new HashSet<Vector2>();
        foreach (var it in list.Items) corners.Add(new Vector2(MathF.Round(it.p0.X, 3), MathF.Round(it.p0.Y, 3)));
        // "AB" sits 10 in from the block's left, half of what "CDEF" takes more
        Assert.Equal(new HashSet<Vector2> { new(111, 102), new(121, 102), new(101, 114), new(111, 114), new(121, 114), new(131, 114) }, corners);
        mesh.characterSize = 0.5f;   // smaller characters: more of them fit the same width
        Assert.Equal("AB CDEF", mesh.DrawnText);
    }
}
