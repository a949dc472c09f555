// Pictures of the desktop's controls for the help screen and the hero cards: keyboard keys (a letter, a mark or an
// arrow on a cap), the mouse with its left button lit, and the mouse dragged. They carry no words of any language.
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

public static class KeyboardArt
{
    static readonly SKColor CapFace = new(236, 232, 244), CapSide = new(150, 142, 170);

    /// <summary>A key cap over rect r: a lighter top face on a darker base, the legend in ink.</summary>
    public static void Key(SKCanvas c, SKRect r, string legend)
    {
        float rad = r.Height * 0.22f, lip = r.Height * 0.14f, ow = MathF.Max(1.5f, r.Height * 0.06f);
        using (var side = RoundRect(r, rad)) FillFlat(c, side, CapSide, ow);
        var face = new SKRect(r.Left + ow, r.Top + ow * 0.5f, r.Right - ow, r.Bottom - lip);
        using (var top = RoundRect(face, rad * 0.8f))
        {
            FillVertical(c, top, White, CapFace);
            Stroke(c, top, ow * 0.6f, CapSide);
        }
        float size = FitSize(legend, face.Height * 0.72f, face.Width * 0.8f);
        Text(c, legend, face.MidX, face.MidY + size * 0.36f, size, Ink, outline: 0);
    }

    /// <summary>A key with an arrow on it, pointing by (dx, dy) (one of them 0, the other ±1).</summary>
    public static void ArrowKey(SKCanvas c, SKRect r, int dx, int dy)
    {
        Key(c, r, "");
        float cx = r.MidX, cy = r.MidY - r.Height * 0.06f, s = r.Height * 0.24f;
        // the tip, then the two corners of the base behind it
        float tx = cx + dx * s, ty = cy + dy * s;
        float bx = cx - dx * s * 0.7f, by = cy - dy * s * 0.7f;
        float px = -dy * s * 0.8f, py = dx * s * 0.8f;
        using var head = Polygon(tx, ty, bx + px, by + py, bx - px, by - py);
        FillFlat(c, head, Ink, 0);
    }

    /// <summary>W over A S D, and the four arrow keys beside them, filling rect r.</summary>
    public static void WalkKeys(SKCanvas c, SKRect r)
    {
        float gap = r.Width * 0.06f;
        float half = (r.Width - gap) / 2f;
        float kw = half / 3f, kh = r.Height / 2f;
        var wasd = new[] { ("W", 1, 0), ("A", 0, 1), ("S", 1, 1), ("D", 2, 1) };
        foreach (var (legend, col, row) in wasd)
            Key(c, new SKRect(r.Left + col * kw, r.Top + row * kh, r.Left + (col + 1) * kw - 1, r.Top + (row + 1) * kh - 1), legend);
        float ax = r.Left + half + gap;
        var arrows = new[] { (1, 0, 0, -1), (0, 1, -1, 0), (1, 1, 0, 1), (2, 1, 1, 0) };
        foreach (var (col, row, dx, dy) in arrows)
            ArrowKey(c, new SKRect(ax + col * kw, r.Top + row * kh, ax + (col + 1) * kw - 1, r.Top + (row + 1) * kh - 1), dx, dy);
    }

    /// <summary>A mouse seen from above, its left button lit, standing in a box of height h centred on (cx, cy).</summary>
    public static void Mouse(SKCanvas c, float cx, float cy, float h)
    {
        float w = h * 0.66f;
        var body = new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
        float ow = MathF.Max(1.5f, h * 0.05f);
        using (var shell = RoundRect(body, w * 0.48f)) FillOutlined(c, shell, CapFace, ow);
        // the left button: the upper left quarter, lit
        using (var left = new SKPath())
        {
            left.MoveTo(cx - ow * 0.5f, body.Top + ow);
            left.LineTo(cx - ow * 0.5f, body.Top + h * 0.42f);
            left.LineTo(body.Left + ow, body.Top + h * 0.42f);
            left.ArcTo(new SKRect(body.Left + ow, body.Top + ow, cx + (cx - body.Left) - ow, body.Top + h * 0.84f), 180, 90, false);
            left.Close();
            FillFlat(c, left, Gold, 0);
        }
        Line(c, cx, body.Top + ow, cx, body.Top + h * 0.42f, ow, Ink);
        Line(c, body.Left + ow, body.Top + h * 0.42f, body.Right - ow, body.Top + h * 0.42f, ow, Ink);
    }

    /// <summary>The mouse with arrows out to both sides: held and dragged.</summary>
    public static void MouseDrag(SKCanvas c, float cx, float cy, float h)
    {
        Mouse(c, cx, cy, h);
        float reach = h * 0.62f, s = h * 0.16f;
        foreach (int side in new[] { -1, 1 })
        {
            float x0 = cx + side * h * 0.4f, x1 = cx + side * reach;
            Line(c, x0, cy, x1 - side * s * 0.5f, cy, MathF.Max(2f, h * 0.07f), Gold);
            using var head = Polygon(x1 + side * s * 0.4f, cy, x1 - side * s * 0.6f, cy - s * 0.7f, x1 - side * s * 0.6f, cy + s * 0.7f);
            FillOutlined(c, head, Gold, MathF.Max(1f, h * 0.03f));
        }
    }
}
