// A text mesh given a width breaks its text into lines that fit it, centres them when asked, and breaks again when
// its characters change size.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.PlatformLayer;

public class MeshWrapTests
{
    [Fact]
    public void A_wrapping_mesh_breaks_at_its_width_and_centres_its_lines()
    {
        var node = new Node("txt");
        var mesh = new TextMesh(node) { Font = new GridFont(), fontSize = 10, anchor = 0, wrapWidth = 40f, lineAlign = 0.5f, Text = "AB CDEF" };
        Assert.Equal("AB\nCDEF", mesh.DrawnText);
        Assert.Equal("AB CDEF", mesh.Text);
        Assert.Equal(new Vector2(40, 24), mesh.LocalSize);
        var list = new DrawList();
        list.Build(new[] { node }, DrawContext.ForCamera(0, 0, 200, 200));
        var corners = new HashSet<Vector2>();
        foreach (var it in list.Items) corners.Add(new Vector2(MathF.Round(it.p0.X, 3), MathF.Round(it.p0.Y, 3)));
        // "AB" starts 10 in from the block's left: half of the room "CDEF" leaves it
        Assert.Equal(new HashSet<Vector2> { new(111, 102), new(121, 102), new(101, 114), new(111, 114), new(121, 114), new(131, 114) }, corners);
        mesh.characterSize = 0.5f;   // smaller characters: the whole text fits the same width
        Assert.Equal("AB CDEF", mesh.DrawnText);
        mesh.wrapWidth = 0f;
        mesh.characterSize = 1f;
        Assert.Equal("AB CDEF", mesh.DrawnText);
    }
}
