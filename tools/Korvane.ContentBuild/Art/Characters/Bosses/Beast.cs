// Small painting helpers shared by the bosses that are not built on the humanoid rig.
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters.Bosses;

/// <summary>
/// Builds and paints inked shapes on a SkiaSharp canvas that the caller owns: ovals, eyes, tapering
/// limbs, claws and wings. The methods keep no state between calls; sizes come from the arguments
/// and outlines go through the Style helpers. Claws and Wing turn the canvas and restore it before
/// returning, so a caller's own tilt stays in force. Parts are painted in call order, later ones
/// covering earlier ones.
/// </summary>
public static class Beast
{
    /// <summary>
    /// The radii are half sizes: rx 10 gives an oval 20 wide. The caller owns the returned path and
    /// must dispose it, as FillOval does.
    /// </summary>
    public static SKPath Oval(float cx, float cy, float rx, float ry) { var p = new SKPath(); p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)); return p; }

    public static void FillOval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color, float ol = Style.OUTLINE)
    {
        using var p = Oval(cx, cy, rx, ry);
        Style.FillOutlined(c, p, color, ol);
    }

    /// <summary>
    /// A closed eye is one nearly level stroke and returns early, so angry and iris have no effect
    /// on it. An open eye is layered white, iris, pupil, glint; the iris sits right of centre, so
    /// the eye looks right.
    /// </summary>
    public static void Eye(SKCanvas c, float x, float y, float r, bool closed, bool angry, SKColor iris)
    {
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1.5f, r * 0.3f), Color = Style.Ink, StrokeCap = SKStrokeCap.Round };
        if (closed) { c.DrawLine(x - r, y, x + r, y + r * 0.15f, ink); return; }
        Style.FillOutlinedCircle(c, x, y, r, SKColors.White, Rig.OutlineFor(r * 0.35f));
        using var p = new SKPaint { IsAntialias = true, Color = iris };
        c.DrawCircle(x + r * 0.25f, y + r * 0.05f, r * 0.55f, p);
        using var dot = new SKPaint { IsAntialias = true, Color = Style.Ink };
        c.DrawCircle(x + r * 0.3f, y + r * 0.05f, r * 0.25f, dot);
        using var hi = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawCircle(x + r * 0.1f, y - r * 0.2f, r * 0.15f, hi);
        // The brow falls from 1.2r above the centre on the left to 0.55r on the right, which gives
        // the scowl towards the facing side.
        if (angry) c.DrawLine(x - r * 1.1f, y - r * 1.2f, x + r * 1.1f, y - r * 0.55f, ink);
    }

    /// <summary>A tapered, inked, shaded shape from a to b (tails, necks, tentacles).</summary>
    public static void Taper(SKCanvas c, SKPoint a, SKPoint ctrl, SKPoint b, float wa, float wb, SKColor color, float ol = Style.OUTLINE)
    {
        using var path = new SKPath();
        const int N = 12;
        var left = new SKPoint[N + 1]; var right = new SKPoint[N + 1];
        for (int i = 0; i <= N; i++)
        {
            // t runs from 0 to 1 in 13 samples along a quadratic curve; the cast avoids integer
            // division.
            float t = i / (float)N, it = 1 - t;
            var p = new SKPoint(it * it * a.X + 2 * it * t * ctrl.X + t * t * b.X, it * it * a.Y + 2 * it * t * ctrl.Y + t * t * b.Y);
            var d = new SKPoint(2 * it * (ctrl.X - a.X) + 2 * t * (b.X - ctrl.X), 2 * it * (ctrl.Y - a.Y) + 2 * t * (b.Y - ctrl.Y));
            // d is the curve's direction. The floor on its length prevents a division by zero when
            // ctrl coincides with a or b. wa and wb are half widths, since w is laid off on both
            // sides: wa 10 gives a root 20 wide.
            float len = MathF.Max(0.001f, MathF.Sqrt(d.X * d.X + d.Y * d.Y)), w = wa + (wb - wa) * t;
            left[i] = new SKPoint(p.X - d.Y / len * w, p.Y + d.X / len * w);
            right[i] = new SKPoint(p.X + d.Y / len * w, p.Y - d.X / len * w);
        }
        path.MoveTo(left[0]);
        for (int i = 1; i <= N; i++) path.LineTo(left[i]);
        // The right edge is walked backwards so the outline runs round the shape instead of
        // crossing itself.
        for (int i = N; i >= 0; i--) path.LineTo(right[i]);
        path.Close();
        Style.FillOutlined(c, path, color, ol);
    }

    public static void Claws(SKCanvas c, float x, float y, float r, float angleDeg, SKColor color)
    {
        for (int i = -1; i <= 1; i++)
        {
            // Restoring on each pass keeps the turns from adding up: angleDeg 10 gives claws at
            // -15, 10 and 35 degrees.
            c.Save();
            c.RotateDegrees(angleDeg + i * 25, x, y);
            using var p = new SKPath();
            p.MoveTo(x - r * 0.2f, y); p.QuadTo(x + r * 0.6f, y - r * 0.2f, x + r, y + r * 0.3f); p.QuadTo(x + r * 0.5f, y + r * 0.1f, x - r * 0.2f, y + r * 0.25f); p.Close();
            Style.FillOutlined(c, p, color, Rig.OutlineFor(r * 0.3f));
            c.Restore();
        }
    }

    /// <summary>A wing of feathers or skin, hinged at (x, y), opened by angle (0 folded down, 90 level, 150 raised).</summary>
    public static void Wing(SKCanvas c, float x, float y, float len, float angle, SKColor color, bool bat)
    {
        c.Save();
        // The wing is laid out pointing left, which is 90 degrees, so 90 is taken off: angle 0
        // turns it to hang straight down.
        c.RotateDegrees(angle - 90, x, y);
        using var p = new SKPath();
        p.MoveTo(x, y - len * 0.08f);
        if (bat)
        {
            p.LineTo(x - len * 0.15f, y - len * 0.35f);
            p.LineTo(x - len, y - len * 0.15f);
            p.QuadTo(x - len * 0.8f, y + len * 0.05f, x - len * 0.75f, y + len * 0.2f);
            p.QuadTo(x - len * 0.55f, y + len * 0.05f, x - len * 0.45f, y + len * 0.28f);
            p.QuadTo(x - len * 0.3f, y + len * 0.1f, x - len * 0.15f, y + len * 0.25f);
            p.LineTo(x, y + len * 0.08f);
        }
        else
        {
            p.QuadTo(x - len * 0.5f, y - len * 0.35f, x - len, y - len * 0.05f);
            for (int i = 0; i < 4; i++)
            {
                float fx = x - len * (0.95f - i * 0.22f), fyy = y + len * (0.05f + i * 0.06f);
                p.QuadTo(fx + len * 0.05f, fyy + len * 0.16f, fx + len * 0.2f, fyy + len * 0.04f);
            }
            p.LineTo(x, y + len * 0.1f);
        }
        p.Close();
        Style.FillOutlined(c, p, color, Rig.OutlineFor(len * 0.05f));
        c.Restore();
    }
}
