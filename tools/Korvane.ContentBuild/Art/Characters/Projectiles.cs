// Everything the fighters throw, shoot and spit: arrows, blobs, bombs, shards, flames, bolts, balls,
// sonic waves, burning ice and the eye laser. Projectiles that fly along an angle are drawn pointing up
// (the game turns them by their angle, 0 pointing up the screen).
using Korvane.ContentBuild.Art.Characters.Bosses;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Registers the pictures of projectiles and their effects under fixed names, one call to
/// Frames.Single per frame, and paints them with the static methods below. Register hands over a
/// name, a canvas size in pixels and a painter that receives just the canvas, so coordinates inside
/// the painters must agree with the size registered beside them. Animated kinds register one name
/// per frame, ending in the frame number, and pass that number to the painter to pick the phase.
/// The painters keep no state between frames; shapes shared with other art come from Style,
/// HeroActions and HeroSkillArt.
/// </summary>
public sealed class ProjectileArt : IArtModule
{
    const string MODULE = "Characters.Projectiles";

    public void Register()
    {
        // Arrow takes the canvas size again as arguments because the painter cannot read it from
        // the call; change both pairs of numbers together or the shaft leaves the middle.
        Frames.Single(MODULE, "fxarrow", 16, 60, c => Arrow(c, 16, 60, false));
        Frames.Single(MODULE, "fxflamearrow", 22, 70, c => Arrow(c, 22, 70, true));
        Frames.Single(MODULE, "fxblob", 36, 36, c => Blob(c, 18, 18, 12, new SKColor(150, 220, 80)));
        Frames.Single(MODULE, "fxpoison", 32, 32, c => Blob(c, 16, 16, 10, new SKColor(180, 90, 220)));
        Frames.Single(MODULE, "fxpoisonpool", 70, 30, PoisonPool);
        Frames.Single(MODULE, "fxbomb", 36, 40, Bomb);
        Frames.Single(MODULE, "fxice2", 20, 44, c => Shard(c, 10, 22, 20));
        // Flies along its angle with the flame trailing: the tip points down, the game turns it forward.
        Frames.Single(MODULE, "fxflame1", 40, 56, c => { c.Scale(1, -1); c.Translate(0, -56); Flame(c, 20, 52, 18, 44, 0); });
        Frames.Single(MODULE, "fxscarfire0", 50, 50, c => Fireball(c, 25, 25, 17));
        Frames.Single(MODULE, "fxbolt", 26, 56, Bolt);
        Frames.Single(MODULE, "fxbubble", 30, 30, Bubble);
        Frames.Single(MODULE, "fxbrockstone", 60, 60, c => StoneBall(c));
        Frames.Single(MODULE, "fxlaser", 30, 250, Laser);
        Frames.Single(MODULE, "fxcharge1", 120, 120, ChargeBurst);
        // The copy k gives each lambda its own frame number. A lambda capturing i would share the
        // loop variable and see 4 if it ran after the loop.
        for (int i = 0; i < 4; i++) { int k = i; Frames.Single(MODULE, "fxstraxarrball" + k, 56, 56, c => Orb(c, 28, 28, 16, k, new SKColor(190, 120, 255))); }
        for (int i = 0; i < 4; i++) { int k = i; Frames.Single(MODULE, "fxshadowball" + k, 56, 56, c => Orb(c, 28, 28, 16, k, new SKColor(90, 40, 140))); }
        for (int i = 0; i < 8; i++) { int k = i; Frames.Single(MODULE, "fxsonicboom" + k, 80, 90, c => Sonic(c, k)); }
        for (int i = 0; i < 5; i++) { int k = i; Frames.Single(MODULE, "fxpolarfire" + k, 60, 60, c => IceFire(c, k)); }
    }

    /// <summary>
    /// Width sets just the centre line and the glow; the shaft, head and feathers have fixed
    /// thickness, and height moves the tail end. At 16 by 60 the centre is x = 8 and the feathers
    /// reach from x = 2 to 14.
    /// </summary>
    static void Arrow(SKCanvas c, float w, float h, bool flame)
    {
        float cx = w / 2;
        if (flame)
        {
            // Painted first so it lies under the arrow. It fades from alpha 230 near the tip to 0
            // at the bottom edge, which makes the fire seem to trail away.
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, 8), new SKPoint(cx, h), new[] { new SKColor(255, 240, 150, 230), new SKColor(255, 90, 20, 0) }, null, SKShaderTileMode.Clamp);
            c.DrawOval(new SKRect(cx - w * 0.45f, 4, cx + w * 0.45f, h - 2), glow);
        }
        Style.FillOutlinedRoundRect(c, new SKRect(cx - 2, 10, cx + 2, h - 4), 1.5f, new SKColor(170, 120, 70), 1.5f);
        // The head spans y = 1 to 13 while the shaft starts at 10, so the three overlapping pixels
        // hide the blunt end of the shaft.
        using (var head = new SKPath()) { head.MoveTo(cx, 1); head.LineTo(cx + 5, 13); head.LineTo(cx - 5, 13); head.Close(); Style.FillOutlined(c, head, flame ? new SKColor(255, 200, 80) : new SKColor(190, 195, 210), 1.5f); }
        using (var fl = new SKPath()) { fl.MoveTo(cx - 1, h - 16); fl.LineTo(cx - 6, h - 4); fl.LineTo(cx - 1, h - 8); fl.MoveTo(cx + 1, h - 16); fl.LineTo(cx + 6, h - 4); fl.LineTo(cx + 1, h - 8); Style.FillOutlined(c, fl, new SKColor(230, 60, 60), 1.2f); }
    }

    /// <summary>
    /// A drop with its point upward: the top is 1.3 r above the centre and the bottom 1 r below.
    /// For fxblob (centre 18, r 12) that is y = 2.4 to 30, which leaves room for the outline in 36
    /// pixels.
    /// </summary>
    static void Blob(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(cx, cy - r * 1.3f); p.CubicTo(cx + r * 1.2f, cy - r * 0.4f, cx + r, cy + r, cx, cy + r); p.CubicTo(cx - r, cy + r, cx - r * 1.2f, cy - r * 0.4f, cx, cy - r * 1.3f); p.Close();
        Style.FillOutlined(c, p, color, 2);
        using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 170) };
        c.DrawCircle(cx - r * 0.35f, cy - r * 0.1f, r * 0.25f, hi);
    }

    static void PoisonPool(SKCanvas c)
    {
        using var p = new SKPath();
        p.AddOval(new SKRect(4, 8, 66, 26));
        Style.FillOutlined(c, p, new SKColor(160, 80, 200), 2);
        using var b = new SKPaint { IsAntialias = true, Color = new SKColor(220, 160, 255) };
        c.DrawCircle(22, 15, 3, b); c.DrawCircle(44, 18, 2.5f, b); c.DrawCircle(35, 12, 2, b);
    }

    /// <summary>
    /// Built from back to front: the cap overlaps the top of the body (y = 11) by two pixels, the
    /// fuse starts on the cap's upper edge at y = 8, and the glow sits on the fuse's free end.
    /// </summary>
    static void Bomb(SKCanvas c)
    {
        Style.FillOutlinedCircle(c, 18, 24, 13, new SKColor(60, 60, 75));
        using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 120) };
        c.DrawOval(new SKRect(10, 15, 17, 21), hi);
        Style.FillOutlinedRoundRect(c, new SKRect(14, 8, 22, 13), 2, new SKColor(150, 150, 160), 1.5f);
        using var fuse = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(180, 140, 90) };
        c.DrawLine(18, 8, 23, 3, fuse);
        HeroActions.Glow(c, 24, 3, 3, new SKColor(255, 180, 40));
    }

    /// <summary>
    /// A diamond 2 r tall and 0.8 r wide. With r = 20 around (10, 22) it fills x = 2 to 18 and y =
    /// 2 to 42 of the 20 by 44 canvas.
    /// </summary>
    static void Shard(SKCanvas c, float cx, float cy, float r)
    {
        using var p = new SKPath();
        p.MoveTo(cx, cy - r); p.LineTo(cx + r * 0.4f, cy); p.LineTo(cx, cy + r); p.LineTo(cx - r * 0.4f, cy); p.Close();
        Style.FillOutlined(c, p, new SKColor(170, 225, 255), 1.6f);
        using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 220) };
        // The paint sets no stroke width, and Skia draws a zero width as a hairline, so this glint
        // does not thicken with r.
        c.DrawLine(cx - r * 0.1f, cy - r * 0.7f, cx - r * 0.2f, cy, hi);
    }

    /// <summary>
    /// The foot is at (bx, by) and the tip h above it, so a caller places a flame by its base.
    /// fxflame1 mirrors the canvas first, where y becomes 56 - y: its foot at 52 lands at 4 and its
    /// tip at 8 lands at 48.
    /// </summary>
    public static void Flame(SKCanvas c, float bx, float by, float w, float h, int k)
    {
        using var p = new SKPath();
        // Sways the tip through three positions as k counts up from 0: for w = 10 the offset is
        // -1.5, 0, then 1.5 pixels, and k = 3 starts again. The foot stays put.
        float s = (k % 3 - 1) * w * 0.15f;
        p.MoveTo(bx, by);
        p.CubicTo(bx - w * 0.7f, by - h * 0.1f, bx - w * 0.6f, by - h * 0.6f, bx + s, by - h);
        p.CubicTo(bx + w * 0.3f, by - h * 0.6f, bx + w * 0.7f, by - h * 0.3f, bx, by);
        p.Close();
        using var fill = new SKPaint { IsAntialias = true };
        // The gradient runs from foot to tip rather than over fixed pixels, so flames of different
        // heights keep the same share of pale, orange and red.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(bx, by), new SKPoint(bx, by - h), new[] { new SKColor(255, 250, 200), new SKColor(255, 170, 40), new SKColor(230, 60, 30) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(p, fill);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, Color = new SKColor(150, 40, 20) };
        c.DrawPath(p, ink);
    }

    static void Fireball(SKCanvas c, float cx, float cy, float r)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // The gradient is centred on the ball and not on the single circles, so the six circles
        // below share one colour falloff and merge into one lumpy shape.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 1.4f, new[] { new SKColor(255, 255, 220), new SKColor(255, 190, 60), new SKColor(240, 80, 30, 200), new SKColor(200, 40, 20, 0) }, new[] { 0f, 0.3f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        for (int i = 0; i < 6; i++)
        {
            float a = i / 6f * MathF.PI * 2;
            // The circles sit 0.45 r out with radius 0.7 r, so they overlap at the centre, where
            // the paint builds up, and reach 1.15 r. With r = 17 that is 19.6 pixels, inside the
            // 25 available.
            c.DrawCircle(cx + MathF.Cos(a) * r * 0.45f, cy + MathF.Sin(a) * r * 0.45f, r * 0.7f, glow);
        }
    }

    static void Bolt(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(15, 2); p.LineTo(5, 28); p.LineTo(12, 28); p.LineTo(8, 54); p.LineTo(22, 22); p.LineTo(14, 22); p.LineTo(20, 2); p.Close();
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(150, 220, 255, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        // The blurred copy of the same path must come before the crisp one, or it would veil the
        // bolt's outline.
        c.DrawPath(p, glow);
        Style.FillOutlined(c, p, new SKColor(255, 250, 150), 1.8f);
    }

    static void Bubble(SKCanvas c)
    {
        // Low alpha in the fill lets the background show through; the nearly opaque ring drawn
        // over its edge keeps the bubble readable.
        using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(200, 240, 255, 110) };
        c.DrawCircle(15, 15, 12, fill);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(230, 250, 255, 230) };
        c.DrawCircle(15, 15, 12, ring);
        using var hi = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawOval(new SKRect(8, 7, 13, 11), hi);
    }

    static void StoneBall(SKCanvas c)
    {
        HeroSkillArt.Rock(c, 30, 30, 22, 7);
        using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(120, 110, 110) };
        // Skia measures angles clockwise from the right, so 200 to 340 degrees passes through 270,
        // the top: the band arches over the upper part of the stone.
        c.DrawArc(new SKRect(12, 12, 48, 48), 200, 140, false, band);
    }

    static void Laser(SKCanvas c)
    {
        // The beam stands on its foot (anchor near the bottom) and is stretched up to the eye.
        using var outer = new SKPaint { IsAntialias = true };
        // Colour changes across the beam and not along it, so stretching its length leaves the
        // look unchanged. The stops mirror around x = 15 and reach alpha 0 at both sides, which
        // avoids a hard edge.
        outer.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(30, 0), new[] { new SKColor(255, 60, 80, 0), new SKColor(255, 60, 80, 200), new SKColor(255, 240, 240), new SKColor(255, 60, 80, 200), new SKColor(255, 60, 80, 0) }, new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 30, 250, outer);
    }

    static void ChargeBurst(SKCanvas c)
    {
        // A bright core inside a soft ring: stretched flat it reads as a shock ring on the ground, round as a flash.
        const float cx = 60, cy = 60;
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 58,
            new[] { new SKColor(255, 255, 240, 255), new SKColor(255, 230, 140, 200), new SKColor(255, 170, 60, 90), new SKColor(255, 140, 40, 0) },
            new[] { 0f, 0.3f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, 58, glow);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(255, 250, 220, 220) };
        c.DrawCircle(cx, cy, 46, ring);
        using var spark = new SKPaint { IsAntialias = true, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 255, 255, 230) };
        for (int i = 0; i < 8; i++)
        {
            // Eight spokes 45 degrees apart, turned by 0.2 radians (about 11 degrees) so none lies
            // exactly on an axis. They end at radius 38, short of the ring's inner edge at 43.5.
            float a = i * MathF.PI / 4f + 0.2f;
            c.DrawLine(cx + MathF.Cos(a) * 22, cy + MathF.Sin(a) * 22, cx + MathF.Cos(a) * 38, cy + MathF.Sin(a) * 38, spark);
        }
    }

    /// <summary>
    /// The layers go glow, ring, ball, highlight; the ball is 0.55 r wide from its centre and
    /// leaves a gap to the ring, so the turning arc stays visible.
    /// </summary>
    static void Orb(SKCanvas c, float cx, float cy, float r, int k, SKColor color)
    {
        HeroActions.Glow(c, cx, cy, r, color);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Style.Lighten(color, 0.5f) };
        // The arc starts a quarter turn later per frame: k = 0 to 3 gives 0, 90, 180 and 270
        // degrees, so a fifth step would match the first and the spin loops.
        c.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), k * 90, 200, false, ring);
        Style.FillOutlinedCircle(c, cx, cy, r * 0.55f, color, 2);
        using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200) };
        c.DrawCircle(cx - r * 0.2f, cy - r * 0.2f, r * 0.18f, hi);
    }

    static void Sonic(SKCanvas c, int k)
    {
        // Crescent waves rippling outward.
        for (int i = 0; i < 3; i++)
        {
            // Rings are 10 pixels apart and grow 2.5 per step: the inner one runs 20, 22.5, 25,
            // 27.5, and the next step would reach 30, where the second ring began. With k % 4,
            // eight frames play this cycle twice.
            float r = 20 + i * 10 + (k % 4) * 2.5f;
            // Outer rings get thinner and fainter: widths 6, 4.5, 3 and alphas 230, 170, 110. A
            // fifth ring would turn the alpha negative before the byte cast, so adding rings means
            // changing this slope.
            using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 - i * 1.5f, StrokeCap = SKStrokeCap.Round, Color = new SKColor(200, 230, 255, (byte)(230 - i * 60)) };
            c.DrawArc(new SKRect(40 - r, 45 - r * 1.1f, 40 + r, 45 + r * 1.1f), -60, 120, false, p);
        }
    }

    static void IceFire(SKCanvas c, int k)
    {
        using var ice = new SKPaint { IsAntialias = true, Color = new SKColor(190, 235, 255, 200) };
        c.DrawOval(new SKRect(6, 40, 54, 56), ice);
        // Each flame is one phase ahead of its left neighbour. Frame 0 has heights 22, 28, 34 and
        // frame 1 has 28, 34, 22. The sway uses the same phase, so the shortest flame leans left
        // and the tallest right. The feet at y = 50 stand inside the ice painted before.
        for (int i = 0; i < 3; i++) Flame(c, 18 + i * 12, 50, 10, 22 + ((k + i) % 3) * 6, k + i);
    }
}
