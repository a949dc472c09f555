// Animal and monster heads for the bosses built on the humanoid rig: bull, polar bear, skull, stone golem,
// the captain's hat with an eye patch, and the empty collar of the headless knight.
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Draws boss heads facing right with Skia, each as a stack of filled shapes painted from back to
/// front. Every public method takes the head centre h and radius r and gives all its coordinates as
/// multiples of r, so a head scales with its body; y grows downwards, so a minus on Y means up.
/// Paint order is the only depth there is: moving a block changes what covers what. Bull and
/// PolarBear share the Eye helper, while the other heads paint their own eyes, or a patch or flame
/// instead.
/// </summary>
public static class BossHeads
{
    static void Eye(SKCanvas c, float x, float y, float r, Pose p, SKColor iris)
    {
        // A closed eye is a single, slightly sloping lid line; returning here leaves out the
        // white, the iris and the brow.
        if (p.EyesClosed)
        {
            // The lid and brow grow with the eye but never get thinner than 1.5 pixels, a floor
            // that applies below a radius of about 4.3.
            using var l = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1.5f, r * 0.35f), Color = Style.Ink, StrokeCap = SKStrokeCap.Round };
            c.DrawLine(x - r, y, x + r, y + r * 0.2f, l);
            return;
        }
        Style.FillOutlinedCircle(c, x, y, r, SKColors.White, Rig.OutlineFor(r * 0.4f));
        using var pp = new SKPaint { IsAntialias = true, Color = iris };
        // The iris sits 0.3 r forward of the centre, so the eye looks the way the head faces. At
        // 0.55 r in radius it reaches 0.85 r and stays inside the white.
        c.DrawCircle(x + r * 0.3f, y, r * 0.55f, pp);
        using var brow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1.5f, r * 0.35f), Color = Style.Ink, StrokeCap = SKStrokeCap.Round };
        // The front end of the brow drops when shouting, which makes the face angry. For r = 10
        // the back end is 13 above the eye's centre and the front end 11, or 7 in a shout.
        c.DrawLine(x - r * 1.1f, y - r * 1.3f, x + r * 1.1f, y - r * (p.Shout ? 0.7f : 1.1f), brow);
    }

    public static void Bull(SKCanvas c, SKPoint h, float r, Pose p)
    {
        var fur = new SKColor(120, 75, 45);
        float ol = Rig.OutlineFor(r * 0.3f);
        // The horns come before the head so that it hides their roots. The first is the far one,
        // in a darker tone. With r = 100 and the head at 0, its base is at x -30 and its tip at
        // -120; the near one has its base at 20 and its tip at -10.
        for (int s = 0; s < 2; s++)
        {
            using var horn = new SKPath();
            float bx = h.X - r * 0.3f + s * r * 0.5f;
            horn.MoveTo(bx - r * 0.2f, h.Y - r * 0.6f);
            horn.QuadTo(bx - r * (1.2f - s * 0.3f), h.Y - r * 0.9f, bx - r * (0.9f - s * 0.6f), h.Y - r * 1.7f);
            horn.QuadTo(bx - r * 0.3f, h.Y - r * 1.1f, bx + r * 0.25f, h.Y - r * 0.75f);
            horn.Close();
            Style.FillOutlined(c, horn, s == 0 ? new SKColor(230, 220, 190) : new SKColor(245, 238, 210), ol);
        }
        using (var head = new SKPath()) { head.AddRoundRect(new SKRect(h.X - r, h.Y - r * 0.9f, h.X + r * 0.9f, h.Y + r * 0.8f), r * 0.7f, r * 0.7f); Style.FillOutlined(c, head, fur, ol); }
        // The snout overlaps the front of the head and runs to 1.35 r, well past the head's edge
        // at 0.9 r, so it has to come after the head. The nostril and ring are then placed on its
        // front end.
        using (var snout = new SKPath()) { snout.AddRoundRect(new SKRect(h.X + r * 0.2f, h.Y - r * 0.05f, h.X + r * 1.35f, h.Y + r * 0.85f), r * 0.4f, r * 0.4f); Style.FillOutlined(c, snout, new SKColor(215, 160, 130), ol); }
        using (var nostril = new SKPaint { IsAntialias = true, Color = new SKColor(70, 40, 30) }) c.DrawOval(new SKRect(h.X + r * 0.95f, h.Y + r * 0.2f, h.X + r * 1.15f, h.Y + r * 0.42f), nostril);
        // Skia measures arc angles clockwise from the right, so 0 to 180 gives the lower half of
        // the oval: a ring hanging from the nose.
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1.5f, r * 0.1f), Color = new SKColor(250, 210, 60) }) c.DrawArc(new SKRect(h.X + r * 0.95f, h.Y + r * 0.35f, h.X + r * 1.3f, h.Y + r * 0.8f), 0, 180, false, ring);
        using (var ear = new SKPath()) { ear.AddOval(new SKRect(h.X - r * 1.3f, h.Y - r * 0.4f, h.X - r * 0.6f, h.Y)); Style.FillOutlined(c, ear, fur, ol); }
        using (var tuft = new SKPath()) { tuft.MoveTo(h.X - r * 0.5f, h.Y - r * 0.9f); tuft.LineTo(h.X - r * 0.1f, h.Y - r * 1.25f); tuft.LineTo(h.X + r * 0.2f, h.Y - r * 0.85f); tuft.Close(); Style.FillOutlined(c, tuft, Style.Darken(fur, 0.3f), ol); }
        Eye(c, h.X + r * 0.25f, h.Y - r * 0.3f, r * 0.2f, p, new SKColor(180, 20, 20));
    }

    public static void PolarBear(SKCanvas c, SKPoint h, float r, Pose p)
    {
        var fur = new SKColor(245, 248, 252);
        float ol = Rig.OutlineFor(r * 0.3f);
        // Both ears go first, because the head oval painted next covers their lower parts and
        // leaves only the round tops showing.
        Style.FillOutlinedCircle(c, h.X - r * 0.55f, h.Y - r * 0.75f, r * 0.3f, fur, ol);
        Style.FillOutlinedCircle(c, h.X + r * 0.2f, h.Y - r * 0.85f, r * 0.28f, fur, ol);
        using (var head = new SKPath()) { head.AddOval(new SKRect(h.X - r, h.Y - r * 0.9f, h.X + r * 0.95f, h.Y + r * 0.9f)); Style.FillOutlined(c, head, fur, ol); }
        using (var snout = new SKPath()) { snout.AddOval(new SKRect(h.X + r * 0.25f, h.Y - r * 0.05f, h.X + r * 1.3f, h.Y + r * 0.7f)); Style.FillOutlined(c, snout, new SKColor(230, 232, 240), ol); }
        using (var nose = new SKPaint { IsAntialias = true, Color = Style.Ink }) c.DrawOval(new SKRect(h.X + r * 1.0f, h.Y + r * 0.05f, h.X + r * 1.3f, h.Y + r * 0.3f), nose);
        // Either flag opens the mouth. It is painted over the snout and dips slightly below its
        // lower edge, so it reads as an open jaw without a separate jaw shape.
        if (p.Shout || p.Mouth)
        {
            using var m = new SKPaint { IsAntialias = true, Color = new SKColor(150, 40, 60) };
            c.DrawOval(new SKRect(h.X + r * 0.6f, h.Y + r * 0.4f, h.X + r * 1.05f, h.Y + r * 0.75f), m);
        }
        Eye(c, h.X + r * 0.25f, h.Y - r * 0.3f, r * 0.17f, p, Style.Ink);
    }

    public static void Skull(SKCanvas c, SKPoint h, float r, Pose p)
    {
        float ol = Rig.OutlineFor(r * 0.3f);
        var hood = new SKColor(40, 35, 55);
        // The hood is one large shape behind the skull. It reaches 1.3 r back and higher than the
        // skull's top at 0.8 r, so a dark rim stays visible around the bone.
        using (var back = new SKPath())
        {
            back.MoveTo(h.X - r * 1.3f, h.Y + r * 0.9f);
            back.CubicTo(h.X - r * 1.6f, h.Y - r * 1.8f, h.X + r * 1.1f, h.Y - r * 1.9f, h.X + r * 1.25f, h.Y - r * 0.1f);
            back.LineTo(h.X + r * 0.9f, h.Y + r * 1.1f);
            back.Close();
            Style.FillOutlined(c, back, hood, ol);
        }
        using (var skull = new SKPath()) { skull.AddRoundRect(new SKRect(h.X - r * 0.55f, h.Y - r * 0.8f, h.X + r * 0.95f, h.Y + r * 0.75f), r * 0.6f, r * 0.6f); Style.FillOutlined(c, skull, new SKColor(235, 230, 215), ol); }
        using var dark = new SKPaint { IsAntialias = true, Color = new SKColor(25, 15, 30) };
        c.DrawOval(new SKRect(h.X + r * 0.2f, h.Y - r * 0.45f, h.X + r * 0.7f, h.Y + r * 0.05f), dark);
        // The eye is a small light in the dark socket, so closing it dims the red instead of
        // drawing a lid. It must come after the socket, which would cover it.
        using (var glow = new SKPaint { IsAntialias = true, Color = p.EyesClosed ? new SKColor(90, 40, 40) : new SKColor(255, 60, 60) }) c.DrawCircle(h.X + r * 0.47f, h.Y - r * 0.2f, r * 0.12f, glow);
        using var teeth = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, r * 0.06f), Color = new SKColor(60, 50, 60) };
        // Four upright strokes, at 0.3, 0.45, 0.6 and 0.75 r, divide the lower front of the skull
        // into teeth; no jaw moves.
        for (int i = 0; i < 4; i++) c.DrawLine(h.X + r * (0.3f + i * 0.15f), h.Y + r * 0.35f, h.X + r * (0.3f + i * 0.15f), h.Y + r * 0.65f, teeth);
    }

    public static void Golem(SKCanvas c, SKPoint h, float r, Pose p)
    {
        float ol = Rig.OutlineFor(r * 0.3f);
        var stone = new SKColor(160, 150, 125);
        using (var head = new SKPath())
        {
            // A closed outline of six straight edges, with no curves, gives the look of cut stone.
            head.MoveTo(h.X - r, h.Y - r * 0.6f); head.LineTo(h.X - r * 0.3f, h.Y - r * 1.05f); head.LineTo(h.X + r * 0.8f, h.Y - r * 0.85f);
            head.LineTo(h.X + r * 1.05f, h.Y + r * 0.2f); head.LineTo(h.X + r * 0.7f, h.Y + r * 0.95f); head.LineTo(h.X - r * 0.8f, h.Y + r * 0.85f); head.Close();
            Style.FillOutlined(c, head, stone, ol);
        }
        // The band starts just inside the back edge and ends at 1.0 r, a little past the slanted
        // front edge, so it seems to wrap around the head.
        using (var band = new SKPaint { IsAntialias = true, Color = new SKColor(230, 200, 90) }) c.DrawRect(h.X - r * 0.95f, h.Y - r * 0.5f, r * 1.95f, r * 0.22f, band);
        // Two strokes sharing the point at (-0.1 r, 0.6 r) make one bent crack; move both ends
        // together or it breaks apart.
        using (var crack = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, r * 0.07f), Color = new SKColor(90, 80, 70) })
        { c.DrawLine(h.X - r * 0.4f, h.Y + r * 0.2f, h.X - r * 0.1f, h.Y + r * 0.6f, crack); c.DrawLine(h.X - r * 0.1f, h.Y + r * 0.6f, h.X - r * 0.3f, h.Y + r * 0.85f, crack); }
        // The Solid blur keeps the slit itself sharp and adds a halo outside it. With the eyes
        // closed there is no filter and a dull colour, so the light looks switched off.
        using var glow = new SKPaint { IsAntialias = true, Color = p.EyesClosed ? new SKColor(90, 80, 60) : new SKColor(120, 255, 230), MaskFilter = p.EyesClosed ? null : SKMaskFilter.CreateBlur(SKBlurStyle.Solid, r * 0.1f) };
        c.DrawRoundRect(new SKRect(h.X + r * 0.25f, h.Y - r * 0.18f, h.X + r * 0.75f, h.Y + r * 0.05f), r * 0.05f, r * 0.05f, glow);
    }

    public static void Captain(SKCanvas c, SKPoint h, float r, Pose p)
    {
        float ol = Rig.OutlineFor(r * 0.3f);
        using (var head = new SKPath()) { head.AddRoundRect(new SKRect(h.X - r * 0.95f, h.Y - r, h.X + r, h.Y + r), r * 0.85f, r * 0.85f); Style.FillOutlined(c, head, new SKColor(150, 200, 160), ol); }
        using (var beard = new SKPath()) { beard.MoveTo(h.X - r * 0.4f, h.Y + r * 0.1f); beard.QuadTo(h.X + r * 0.2f, h.Y + r * 1.9f, h.X + r * 1.0f, h.Y + r * 0.4f); beard.Close(); Style.FillOutlined(c, beard, new SKColor(60, 40, 90), ol); }
        // The patch stands in for the visible eye. Its top at -0.3 r stays below the hat's brim,
        // which dips to about -0.39 r at the middle.
        using var patch = new SKPaint { IsAntialias = true, Color = Style.Ink };
        c.DrawOval(new SKRect(h.X + r * 0.3f, h.Y - r * 0.3f, h.X + r * 0.75f, h.Y + r * 0.15f), patch);
        // The strap's front end lies inside the patch and its back end under the hat, so both ends
        // are hidden only as long as the hat is painted afterwards.
        using (var strap = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, r * 0.08f), Color = Style.Ink }) c.DrawLine(h.X - r * 0.8f, h.Y - r * 0.6f, h.X + r * 0.5f, h.Y - r * 0.1f, strap);
        using (var hat = new SKPath())
        {
            hat.MoveTo(h.X - r * 1.5f, h.Y - r * 0.55f); hat.QuadTo(h.X, h.Y - r * 0.2f, h.X + r * 1.5f, h.Y - r * 0.6f);
            hat.QuadTo(h.X + r * 1.0f, h.Y - r * 1.1f, h.X + r * 0.5f, h.Y - r * 1.0f); hat.QuadTo(h.X, h.Y - r * 1.9f, h.X - r * 0.6f, h.Y - r * 1.0f);
            hat.QuadTo(h.X - r * 1.1f, h.Y - r * 1.1f, h.X - r * 1.5f, h.Y - r * 0.55f); hat.Close();
            Style.FillOutlined(c, hat, new SKColor(40, 30, 60), ol);
        }
        using (var skullMark = new SKPaint { IsAntialias = true, Color = SKColors.White }) c.DrawCircle(h.X, h.Y - r * 0.95f, r * 0.16f, skullMark);
    }

    /// <summary>The headless knight: an empty collar with a wisp of green fire where the head was.</summary>
    public static void Headless(SKCanvas c, SKPoint h, float r, Pose p)
    {
        float ol = Rig.OutlineFor(r * 0.3f);
        // The flame's base is at neck height, 0.6 r below the missing head's centre. For h.Y = 100
        // and r = 50 the base is at 130 and the tip, 1.6 r higher, at 50.
        var fx = h.X; var fy = h.Y + r * 0.6f;
        using (var flame = new SKPath())
        {
            flame.MoveTo(fx - r * 0.6f, fy); flame.CubicTo(fx - r * 0.8f, fy - r * 0.9f, fx - r * 0.1f, fy - r * 0.8f, fx, fy - r * 1.6f);
            flame.CubicTo(fx + r * 0.2f, fy - r * 0.8f, fx + r * 0.8f, fy - r * 0.9f, fx + r * 0.6f, fy); flame.Close();
            // The same path is painted twice: first blurred and half transparent as a halo, then
            // filled with a gradient on top.
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(120, 255, 120, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.2f) };
            c.DrawPath(flame, glow);
            using var fill = new SKPaint { IsAntialias = true };
            // The gradient runs from the base to the tip and ends with alpha 0, so the flame fades
            // out. Its end point repeats the path's height of 1.6 r and has to change with it.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(fx, fy), new SKPoint(fx, fy - r * 1.6f), new[] { new SKColor(220, 255, 200), new SKColor(60, 220, 90, 0) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(flame, fill);
        }
        // The collar comes last and is wider than the flame, 0.8 r against 0.6 r to each side, so
        // it hides the flat base and the fire seems to rise out of it.
        Style.FillOutlinedRoundRect(c, new SKRect(fx - r * 0.8f, fy - r * 0.15f, fx + r * 0.8f, fy + r * 0.35f), r * 0.15f, new SKColor(120, 120, 140), ol);
    }
}
