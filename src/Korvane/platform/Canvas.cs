// A screen-overlay canvas: rect nodes laid out against the screen divided by the scale factor,
// drawn in the same global sorting order as world sprites.
using System.Numerics;

namespace Korvane.Platform;

/// <summary>A node with a layout rectangle (anchors and pivot as fractions of the parent rect, y up).</summary>
public class RectNode : Node
{
    public Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    public RectNode(string name, Node? parent = null) : base(name, parent) { }

    /// <summary>The lower-left corner's offset from the lower anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var d = value - offsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var d = value - offsetMax;
            sizeDelta += d;
            anchoredPosition += d * pivot;
        }
    }

    public void Stretch()
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero;
    }

    /// <summary>This rect in its canvas's units, origin bottom left: (x, y, w, h).</summary>
    public (float x, float y, float w, float h) CanvasRect()
    {
        if (this is Canvas c) return (0, 0, c.Width, c.Height);
        var (px, py, pw, ph) = parent is RectNode pr ? pr.CanvasRect() : (0f, 0f, 0f, 0f);
        float minX = px + anchorMin.X * pw, maxX = px + anchorMax.X * pw;
        float minY = py + anchorMin.Y * ph, maxY = py + anchorMax.Y * ph;
        float w = maxX - minX + sizeDelta.X, h = maxY - minY + sizeDelta.Y;
        // the anchored position places the pivot relative to the anchors' reference point
        float refX = minX + (maxX - minX) * pivot.X, refY = minY + (maxY - minY) * pivot.Y;
        float cx = refX + anchoredPosition.X, cy = refY + anchoredPosition.Y;
        return (cx - pivot.X * w, cy - pivot.Y * h, w, h);
    }

    public Canvas? Canvas
    {
        get
        {
            for (Node? n = this; n != null; n = n.parent)
                if (n is Canvas c) return c;
            return null;
        }
    }
}

public sealed class Canvas : RectNode
{
    public int sortingOrder;
    public float scaleFactor = 1f;
    int screenW = 1100, screenH = 740;

    public Canvas(string name, int sortingOrder) : base(name, null)
    {
        this.sortingOrder = sortingOrder;
    }

    public float Width => screenW / scaleFactor;
    public float Height => screenH / scaleFactor;

    public void SetScreenSize(int w, int h)
    {
        screenW = Math.Max(1, w);
        screenH = Math.Max(1, h);
    }

    /// <summary>Canvas units (y up) to screen pixels (y down).</summary>
    public Vector2 ToScreen(float x, float y) => new(x * scaleFactor, screenH - y * scaleFactor);
}

/// <summary>An image filling its rect node: a sprite, or a solid colour when it has none.</summary>
public sealed class CanvasImage : Drawable
{
    public Sprite? sprite;
    public Color color = Color.white;
    readonly ITexture? solid;

    public CanvasImage(RectNode node, ITexture? solidWhite) : base(node)
    {
        solid = solidWhite;
    }

    public override void Emit(DrawList list, in Matrix3x2 world, in DrawContext ctx)
    {
        if (color.a <= 0f) return;
        var rn = (RectNode)node;
        var canvas = rn.Canvas;
        if (canvas == null) return;
        var tex = sprite?.texture ?? solid;
        if (tex == null) return;
        var (x, y, w, h) = rn.CanvasRect();
        int sx = sprite?.x ?? 0, sy = sprite?.y ?? 0, sw = sprite?.w ?? tex.Width, sh = sprite?.h ?? tex.Height;
        list.AddCorners(tex, sx, sy, sw, sh,
            canvas.ToScreen(x, y + h), canvas.ToScreen(x, y), canvas.ToScreen(x + w, y), canvas.ToScreen(x + w, y + h),
            color, Color.clear, canvas.sortingOrder, node.serial);
    }
}
