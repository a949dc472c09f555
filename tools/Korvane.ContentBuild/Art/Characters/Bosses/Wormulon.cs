// Wormulon the great: a sea worm whose ringed body rises out of the water, with a finned tail that lashes
// behind it, two crab claws that slam down, and a single glaring eye.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters.Bosses;

/// <summary>
/// Draws the sea worm as three separate sets of pictures: the body with its head, the tail and a
/// claw. Body and Tail each lay a tapered curve from a point on the waterline and hang the other
/// details on its points, so a few numbers for sway, lean or curl bend the whole shape. Register
/// chooses those numbers for each picture and passes the drawing to Frames.Single. Body and Tail
/// scale with h, while Claw uses fixed coordinates.
/// </summary>
public sealed class WormulonArt : IArtModule
{
    const string MODULE = "Characters.Bosses.Wormulon";
    static readonly SKColor Skin = new(150, 90, 170), Belly = new(240, 200, 160), Spot = new(110, 60, 140);

    /// <summary>The body from the waterline (fx, fy) curving up; sway bends it, open opens the mouth.</summary>
    static void Body(SKCanvas c, float fx, float fy, float h, float sway, float open, float lean, bool closed)
    {
        // Sway pushes the top one way and the control point the other, which bends the body into
        // an arc; lean moves the top alone. With h = 150 and sway = 1 the top goes 22.5 to the
        // right and the control point 22.5 to the left.
        var top = new SKPoint(fx + sway * h * 0.15f + lean * h * 0.3f, fy - h * 0.8f);
        var ctrl = new SKPoint(fx - sway * h * 0.15f, fy - h * 0.4f);
        var bottom = new SKPoint(fx, fy);
        Beast.Taper(c, bottom, ctrl, top, h * 0.2f, h * 0.17f, Skin);
        // Belly plates and rings follow the curve.
        for (int i = 1; i < 7; i++)
        {
            // Steps of a seventh leave out both ends of the curve, where the foam and the head go.
            float t = i / 7f, it = 1 - t;
            // The quadratic Bézier formula on the same three points that were given to Taper, so
            // the rings stay on the body however it bends.
            var p = new SKPoint(it * it * bottom.X + 2 * it * t * ctrl.X + t * t * top.X, it * it * bottom.Y + 2 * it * t * ctrl.Y + t * t * top.Y);
            // Runs between the two widths given to Taper, 0.2 h at the waterline and 0.17 h at the
            // head. If those change, this has to follow, or the rings will no longer fit the
            // body's edge.
            float w = h * (0.2f - 0.03f * t);
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Spot };
            c.DrawArc(new SKRect(p.X - w, p.Y - w * 0.3f, p.X + w, p.Y + w * 0.3f), 10, 160, false, ring);
            using var plate = new SKPaint { IsAntialias = true, Color = Belly };
            c.DrawOval(new SKRect(p.X + w * 0.35f, p.Y - w * 0.25f, p.X + w * 0.9f, p.Y + w * 0.2f), plate);
        }
        // Head: a rounded cap with one big eye, a frill and a mouth of teeth.
        float r = h * 0.24f;
        using (var frill = new SKPath())
        {
            for (int i = 0; i < 6; i++)
            {
                // Six spikes fan over the head from 1.05 π to 1.85 π, which is the upper half
                // because y grows downward. Their tips reach 1.5 r, and their bases at 0.8 r are
                // covered by the cap drawn afterwards.
                float a = MathF.PI * (1.05f + i * 0.16f);
                frill.MoveTo(top.X + MathF.Cos(a - 0.1f) * r * 0.8f, top.Y + MathF.Sin(a - 0.1f) * r * 0.8f);
                frill.LineTo(top.X + MathF.Cos(a) * r * 1.5f, top.Y + MathF.Sin(a) * r * 1.5f);
                frill.LineTo(top.X + MathF.Cos(a + 0.1f) * r * 0.8f, top.Y + MathF.Sin(a + 0.1f) * r * 0.8f);
            }
            frill.Close();
            Style.FillOutlined(c, frill, new SKColor(240, 120, 80), 2.5f);
        }
        Beast.FillOval(c, top.X, top.Y, r * 1.05f, r, Skin);
        // Only the lower edge moves with open: it lies at 0.45 r when shut and at 0.9 r for open =
        // 0.9. The teeth can therefore stay fixed along the upper edge.
        using (var mouth = new SKPaint { IsAntialias = true, Color = new SKColor(90, 20, 40) })
            c.DrawOval(new SKRect(top.X - r * 0.1f, top.Y + r * 0.2f, top.X + r * 1.0f, top.Y + r * (0.45f + open * 0.5f)), mouth);
        using (var teeth = new SKPaint { IsAntialias = true, Color = SKColors.White })
            for (int i = 0; i < 4; i++)
            {
                float tx = top.X + r * (0.05f + i * 0.22f);
                using var t = new SKPath(); t.MoveTo(tx, top.Y + r * 0.25f); t.LineTo(tx + r * 0.15f, top.Y + r * 0.25f); t.LineTo(tx + r * 0.075f, top.Y + r * 0.45f); t.Close(); c.DrawPath(t, teeth);
            }
        Beast.Eye(c, top.X + r * 0.25f, top.Y - r * 0.3f, r * 0.38f, closed, true, new SKColor(250, 60, 60));
        // Foam where it meets the water.
        using var foam = new SKPaint { IsAntialias = true, Color = new SKColor(235, 250, 255, 230) };
        // In C# the remainder keeps the sign of i, so the circles at -1 and 1 are moved by -2 and
        // 2 and the others stay level, which makes the foam line uneven.
        for (int i = -2; i <= 2; i++) c.DrawCircle(fx + i * h * 0.09f, fy + (i % 2) * 2, h * 0.05f, foam);
    }

    /// <summary>
    /// When lash is set, the tip goes to a fixed place far out to the left and curl only moves the
    /// control point; otherwise curl moves both. For h = 100 and curl = 0 the tip is 5 left of the
    /// base and 95 above it; with lash it is 55 left and 60 above.
    /// </summary>
    static void Tail(SKCanvas c, float fx, float fy, float h, float curl, bool lash)
    {
        var a = new SKPoint(fx, fy);
        var ctrl = new SKPoint(fx - h * (0.25f + curl * 0.12f), fy - h * 0.5f);
        var b = new SKPoint(fx + (lash ? -h * 0.55f : -h * (0.05f + curl * 0.15f)), fy - h * (lash ? 0.6f : 0.95f));
        Beast.Taper(c, a, ctrl, b, h * 0.16f, h * 0.05f, Skin);
        using var fin = new SKPath();
        fin.MoveTo(b.X, b.Y); fin.LineTo(b.X + h * 0.25f, b.Y - h * 0.12f); fin.QuadTo(b.X + h * 0.05f, b.Y + h * 0.02f, b.X + h * 0.22f, b.Y + h * 0.15f); fin.Close();
        Style.FillOutlined(c, fin, new SKColor(240, 120, 80), 2.5f);
        using var foam = new SKPaint { IsAntialias = true, Color = new SKColor(235, 250, 255, 230) };
        for (int i = -1; i <= 1; i++) c.DrawCircle(fx + i * h * 0.1f, fy, h * 0.05f, foam);
    }

    /// <summary>
    /// The coordinates are absolute and meant for the 60 by 60 picture that Register gives it, so
    /// the two sizes belong together.
    /// </summary>
    static void Claw(SKCanvas c)
    {
        // Drawn pointing down: the game turns it for the slam.
        Beast.Taper(c, new SKPoint(30, 4), new SKPoint(36, 20), new SKPoint(30, 34), 6, 9, Skin, 2);
        using var upper = new SKPath();
        upper.MoveTo(22, 32); upper.QuadTo(8, 46, 18, 58); upper.QuadTo(26, 48, 30, 40); upper.Close();
        Style.FillOutlined(c, upper, new SKColor(240, 120, 80), 2);
        using var lower = new SKPath();
        lower.MoveTo(36, 32); lower.QuadTo(52, 44, 42, 58); lower.QuadTo(36, 48, 31, 40); lower.Close();
        Style.FillOutlined(c, lower, new SKColor(220, 100, 70), 2);
    }

    public void Register()
    {
        const int W = 150, H = 190;
        float fx = W * 0.5f, fy = H * 0.9f, h = 150;
        // The sway runs from -1 to 1 in steps of a half, with the body upright at k = 2, while the
        // mouth opens slowly from 0.1 to 0.3.
        for (int n = 0; n < 5; n++) { int k = n; Frames.Single(MODULE, "bosswormulonwalk" + k, W, H, c => Body(c, fx, fy, h, (k - 2) * 0.5f, 0.1f + k * 0.05f, 0, false)); }
        Frames.Single(MODULE, "bosswormulonbody0", W, H, c => Body(c, fx, fy, h, 0.3f, 0.9f, 0.25f, false));
        Frames.Single(MODULE, "bosswormulonhurt0", W, H, c => Body(c, fx, fy, h, -0.8f, 0.6f, -0.15f, true));
        // The smaller height lets the dying worm sink toward the water; the foot point stays the
        // same.
        Frames.Single(MODULE, "bosswormulondie0", W, H, c => Body(c, fx, fy, h * 0.85f, -1.2f, 0.3f, -0.3f, true));
        Frames.Single(MODULE, "bosswormulonclaw0", 60, 60, Claw);
        // Four samples of one sine wave give curls of 0, 1, 0 and -1, so the tail swings to both
        // sides and the last frame leads back to the first.
        for (int n = 0; n < 4; n++) { int k = n; Frames.Single(MODULE, "bosswormulontail" + k, 120, 110, c => Tail(c, 84, 104, 100, MathF.Sin(k / 4f * MathF.PI * 2), false)); }
        Frames.Single(MODULE, "bosswormulontailattack0", 120, 110, c => Tail(c, 84, 104, 100, 1.2f, false));
        Frames.Single(MODULE, "bosswormulontailattack1", 120, 110, c => Tail(c, 84, 104, 100, -1f, true));
    }
}
