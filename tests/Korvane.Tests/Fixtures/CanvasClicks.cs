// Clicks at canvas elements where they are drawn (through their scale and rotation), for tests of canvas screens.
using System.Numerics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

public static class CanvasClicks
{
    /// <summary>The drawn centre of a canvas element, in screen pixels with the origin bottom left.</summary>
    public static Vector2 CentrePixels(RectNode rect) => rect.DrawnCentrePixels();

    /// <summary>A mouse click at the element's drawn centre: down on one frame, up on the next.</summary>
    public static void ClickNode(this HeadlessHost host, RectNode? rect)
    {
        Assert.NotNull(rect);
        Assert.True(rect.activeInHierarchy, rect.name + " is not shown");
        host.ClickPixels(CentrePixels(rect));
    }

    /// <summary>The element of that name anywhere below the layout's root.</summary>
    public static RectNode Node(this CanvasLayout layout, string name)
    {
        var n = layout.root.FindDeep(name) as RectNode;
        Assert.True(n != null, layout.path + " has no element " + name);
        return n!;
    }
}
