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

    /// <summary>Maps this rect's canvas units to where it is drawn: the local scale and rotation of it and of every
    /// rect above it, each about its own pivot.</summary>
    public Matrix3x2 DrawnMatrix()
    {
        var m = Matrix3x2.Identity;
        for (var n = this; n != null && n is not Korvane.Platform.Canvas; n = n.parent as RectNode)
        {
            if (n.localScale.X == 1f && n.localScale.Y == 1f && n.rotationZ == 0f) continue;
            var (x, y, w, h) = n.CanvasRect();
            var p = new Vector2(x + w * n.pivot.X, y + h * n.pivot.Y);
            m *= Matrix3x2.CreateTranslation(-p) * Matrix3x2.CreateScale(n.localScale.X, n.localScale.Y)
                * Matrix3x2.CreateRotation(n.rotationZ * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p);
        }
        return m;
    }

    /// <summary>The drawn centre in screen pixels (origin bottom left), where a click lands on it.</summary>
    public Vector2 DrawnCentrePixels()
    {
        var (x, y, w, h) = CanvasRect();
        var centre = Vector2.Transform(new Vector2(x + w / 2f, y + h / 2f), DrawnMatrix());
        return centre * (Canvas?.scaleFactor ?? 1f);
    }

    /// <summary>Whether a canvas point lies inside this rect as drawn.</summary>
    public bool ContainsDrawn(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(DrawnMatrix(), out var inv)) return false;
        var q = Vector2.Transform(canvasPoint, inv);
        var (x, y, w, h) = CanvasRect();
        return q.X >= x && q.X <= x + w && q.Y >= y && q.Y <= y + h;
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

    public Vector2 ToScreen(Vector2 p) => ToScreen(p.X, p.Y);

    /// <summary>Screen pixels with the origin bottom left (as input reports them) to canvas units.</summary>
    public Vector2 FromPixels(Vector2 px) => px / scaleFactor;
}

/// <summary>An image filling its rect node: a sprite, or a solid colour when it has none.</summary>
public sealed class CanvasImage : Drawable
{
    public Sprite? sprite;
    public Color color = Color.white;
    /// <summary>Whether the image catches pointer presses (and so can block the buttons beneath it).</summary>
    public bool raycastTarget = true;
    /// <summary>Keeps the sprite's proportions inside the rect instead of stretching it.</summary>
    public bool preserveAspect;
    /// <summary>When set, the image shows only inside this rect as drawn (the fruit machine's reel window); an image
    /// turned against it is drawn whole.</summary>
    public RectNode? clip;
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
        if (preserveAspect && sw > 0 && sh > 0 && w > 0f && h > 0f)
        {
            float fit = MathF.Min(w / sw, h / sh);
            float fw = sw * fit, fh = sh * fit;
            x += (w - fw) * rn.pivot.X; y += (h - fh) * rn.pivot.Y;
            w = fw; h = fh;
        }
        var m = rn.DrawnMatrix();
        var (tint, flash) = Overbright(color);
        if (clip != null && m.M12 == 0f && m.M21 == 0f && m.M11 > 0f && m.M22 > 0f)
        {
            EmitClipped(list, canvas, tex, sx, sy, sw, sh, Vector2.Transform(new Vector2(x, y), m),
                Vector2.Transform(new Vector2(x + w, y + h), m), tint, flash);
            return;
        }
        list.AddCorners(tex, sx, sy, sw, sh,
            canvas.ToScreen(Vector2.Transform(new Vector2(x, y + h), m)), canvas.ToScreen(Vector2.Transform(new Vector2(x, y), m)),
            canvas.ToScreen(Vector2.Transform(new Vector2(x + w, y), m)), canvas.ToScreen(Vector2.Transform(new Vector2(x + w, y + h), m)),
            tint, flash, canvas.sortingOrder, node.serial);
    }

    // Cuts the drawn rect (lo to hi, canvas units) and its source to the clip rect in whole source pixels, inward.
    void EmitClipped(DrawList list, Canvas canvas, ITexture tex, int sx, int sy, int sw, int sh, Vector2 lo, Vector2 hi,
        Color tint, Color flash)
    {
        var (cx, cy, cw, ch) = clip!.CanvasRect();
        var cm = clip.DrawnMatrix();
        var a = Vector2.Transform(new Vector2(cx, cy), cm);
        var b = Vector2.Transform(new Vector2(cx + cw, cy + ch), cm);
        float w = hi.X - lo.X, h = hi.Y - lo.Y;
        if (w <= 0f || h <= 0f || sw <= 0 || sh <= 0) return;
        int left = Math.Max(0, (int)MathF.Ceiling((MathF.Min(a.X, b.X) - lo.X) / w * sw));
        int right = Math.Min(sw, (int)MathF.Floor((MathF.Max(a.X, b.X) - lo.X) / w * sw));
        int bottom = Math.Max(0, (int)MathF.Ceiling((MathF.Min(a.Y, b.Y) - lo.Y) / h * sh));
        int top = Math.Min(sh, (int)MathF.Floor((MathF.Max(a.Y, b.Y) - lo.Y) / h * sh));
        if (right <= left || top <= bottom) return;
        float l = lo.X + w * left / sw, r = lo.X + w * right / sw, bt = lo.Y + h * bottom / sh, tp = lo.Y + h * top / sh;
        list.AddCorners(tex, sx + left, sy + bottom, right - left, top - bottom,
            canvas.ToScreen(l, tp), canvas.ToScreen(l, bt), canvas.ToScreen(r, bt), canvas.ToScreen(r, tp),
            tint, flash, canvas.sortingOrder, node.serial);
    }

    /// <summary>A colour brighter than white (a highlight such as 1.5) would clamp to white in the vertex colour, so
    /// the excess becomes a flash that lifts the texels toward white by as much (1.5 lifts halfway).</summary>
    public static (Color tint, Color flash) Overbright(Color c)
    {
        float over = MathF.Max(c.r, MathF.Max(c.g, c.b)) - 1f;
        if (over <= 0f) return (c, Color.clear);
        float f = MathF.Min(over, 1f);
        return (new Color(MathF.Min(c.r, 1f), MathF.Min(c.g, 1f), MathF.Min(c.b, 1f), c.a), new Color(f, f, f, 1f));
    }
}
