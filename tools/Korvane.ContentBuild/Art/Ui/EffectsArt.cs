// Combat effects: hurt flash, hit sparks (frame runs), debris, slash, dust, sparkle, block flash,
// critical bursts per element, the poison skull, the healing bolt, the clear flash and the level-up column.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Draws the combat effect pictures, both single images and numbered frame runs. Register turns a
/// frame number into a progress t from 0 to 1 for the two hit sparks, while LevelUp works out t
/// from its frame itself. The painters then derive size, width and opacity from t, so each frame is
/// drawn on its own and keeps no state from the one before. Layers go from back to front, usually a
/// glow, then the coloured shape, then a bright core. Coordinates are fixed to the registered
/// picture size.
/// </summary>
public sealed class EffectsArt : IArtModule
{
    const string M = "ui.effects";
    /// <summary>
    /// Sets how many levelup pictures are registered and how LevelUp spreads t over them. It must
    /// be at least 2, because LevelUp divides by this number less one.
    /// </summary>
    public const int LEVELUP_FRAMES = 6;

    public void Register()
    {
        UiKit.Add(M, "fxhurt0", 100, 100, c => Impact(c, 50, 50, 46, White, Gold));
        // Four frames divided by 3 give t = 0, 1/3, 2/3 and 1, so the divisor must stay one below
        // the frame count. The local f keeps each callback on its own frame. The next run does the
        // same with 5 and 4.
        for (int k = 0; k < 4; k++) { int f = k; UiKit.Add(M, "fxhit1_" + f, 120, 80, c => DirectionalSpark(c, f / 3f)); }
        for (int k = 0; k < 5; k++) { int f = k; UiKit.Add(M, "fxhit2_" + f, 100, 100, c => RadialSpark(c, f / 4f)); }
        for (int n = 0; n < 5; n++) { int piece = n; UiKit.Add(M, "fxdebris" + piece, 32, 32, c => Debris(c, piece)); }
        UiKit.Add(M, "fxslash", 128, 64, Slash);
        UiKit.Add(M, "fxsmokebrown", 64, 64, Smoke);
        UiKit.Add(M, "fxsparkle", 40, 40, c =>
        {
            Glow(c, 20, 20, 20, new SKColor(255, 250, 200, 160), 0.2f);
            using var s = Star(20, 20, 18, 4, 4);
            FillFlat(c, s, White, 0);
            using var s2 = Star(20, 20, 10, 3, 4, MathF.PI / 4);
            FillFlat(c, s2, new SKColor(255, 240, 150), 0);
        });
        UiKit.Add(M, "fxblock", 60, 60, Block);
        // The number indexes the Element colours in Critical, so that table must cover 0 to 5.
        for (int e = 0; e <= 5; e++) { int el = e; UiKit.Add(M, "fxcrit" + el, 160, 160, c => Critical(c, el)); }
        UiKit.Add(M, "fxskull", 48, 48, c =>
        {
            Glow(c, 24, 24, 24, new SKColor(150, 230, 60, 140), 0.4f);
            Icons.Draw(c, Glyph.Skull, 24, 24, 36, new SKColor(200, 240, 150));
        });
        UiKit.Add(M, "fxlightning2", 80, 200, HealBolt);
        UiKit.Add(M, "whiteSquare", 32, 32, c => c.Clear(SKColors.White));
        for (int i = 0; i < LEVELUP_FRAMES; i++) { int f = i; UiKit.Add(M, "levelup" + f, 120, 200, c => LevelUp(c, f)); }
    }

    static void Impact(SKCanvas c, float cx, float cy, float r, SKColor core, SKColor rim)
    {
        Glow(c, cx, cy, r, rim.WithAlpha(150), 0.3f);
        using var outer = Star(cx, cy, r, r * 0.45f, 8);
        FillFlat(c, outer, rim, 0);
        // The turn of PI / 8 is half the 45 degree step between the eight points.
        using var inner = Star(cx, cy, r * 0.62f, r * 0.3f, 8, -MathF.PI / 2 + MathF.PI / 8);
        FillFlat(c, inner, core, 0);
    }

    /// <summary>A spark shooting right from the hit point: streaks grow then thin out (t 0..1 over the run).</summary>
    static void DirectionalSpark(SKCanvas c, float t)
    {
        float ox = 24, oy = 40;
        // The square root makes the streaks shoot out early and slow down: reach is 30, about 70,
        // 87 and 100 over the four frames.
        float reach = 30 + 70 * MathF.Sqrt(t);
        // Falls from 255 to 76, so the last frame is faint but still visible.
        byte alpha = (byte)(255 * (1 - t * 0.7f));
        Glow(c, ox + 8, oy, 30 * (1 - t) + 6, new SKColor(255, 240, 180, alpha));
        float[] angles = { -0.55f, -0.25f, 0, 0.25f, 0.55f };
        for (int i = 0; i < angles.Length; i++)
        {
            // The middle streak has full length and the four others 70 percent. Width shrinks from
            // 8.5 to 1.5 and never reaches zero.
            float a = angles[i], len = reach * (i == 2 ? 1 : 0.7f), w = (1 - t) * 7 + 1.5f;
            // Moves the tail away from the hit point as t grows. At t = 1 only the outer 40
            // percent of each streak is left.
            float start = len * t * 0.6f;
            float x0 = ox + MathF.Cos(a) * start, y0 = oy + MathF.Sin(a) * start, x1 = ox + MathF.Cos(a) * len, y1 = oy + MathF.Sin(a) * len;
            // The orange line is 2 px wider than the pale one drawn over it, which leaves a 1 px
            // rim on each side.
            Line(c, x0, y0, x1, y1, w + 2, new SKColor(255, 150, 40, alpha));
            Line(c, x0, y0, x1, y1, w, new SKColor(255, 255, 230, alpha));
        }
    }

    /// <summary>A round burst: a star that swells then breaks into a ring of dots.</summary>
    static void RadialSpark(SKCanvas c, float t)
    {
        const float cx = 50, cy = 50;
        byte alpha = (byte)(255 * (1 - t * 0.8f));
        float r = 18 + 30 * t;
        // With five frames the star shows at t = 0, 0.25 and 0.5. The frames at 0.75 and 1 keep
        // only the ring and the dots.
        if (t < 0.7f)
        {
            using var star = Star(cx, cy, r, r * 0.35f, 6, t * 1.2f);
            FillFlat(c, star, new SKColor(255, 220, 90, alpha), 0);
            // Turns along with the outer star but 0.5 radians ahead, close to half the 60 degree
            // step, so its points fall roughly between the outer ones.
            using var core = Star(cx, cy, r * 0.55f, r * 0.25f, 6, t * 1.2f + 0.5f);
            FillFlat(c, core, new SKColor(255, 255, 240, alpha), 0);
        }
        using var ring = Circle(cx, cy, r + 6);
        Stroke(c, ring, 5 * (1 - t) + 1, new SKColor(255, 255, 255, alpha));
        using var dot = new SKPaint { IsAntialias = true, Color = new SKColor(255, 200, 80, alpha) };
        for (int i = 0; i < 8; i++)
        {
            // Eight dots 45 degrees apart, shifted by 0.3 radians off the axes. They ride 10 px
            // outside the star radius, so they spread as r grows.
            float a = i * MathF.PI / 4 + 0.3f;
            c.DrawCircle(cx + MathF.Cos(a) * (r + 10), cy + MathF.Sin(a) * (r + 10), 4 * (1 - t) + 1, dot);
        }
    }

    static void Debris(SKCanvas c, int piece)
    {
        var wood = new SKColor(170, 110, 60);
        switch (piece)
        {
            case 0: using (var p = Polygon(4, 12, 26, 6, 28, 14, 6, 22)) FillOutlined(c, p, wood, 2); break;
            case 1: using (var p = Polygon(10, 4, 20, 6, 24, 28, 12, 26)) FillOutlined(c, p, Darken(wood, 0.15f), 2); break;
            case 2: using (var p = Polygon(6, 6, 26, 10, 20, 26, 4, 20)) FillOutlined(c, p, Lighten(wood, 0.1f), 2); break;
            case 3:
                using (var p = RoundRect(new SKRect(3, 11, 29, 20), 2)) FillOutlined(c, p, Stone, 2);
                break;
            default: using (var p = Polygon(8, 8, 24, 4, 28, 20, 14, 28, 4, 20)) FillOutlined(c, p, Stone, 2); break;
        }
        // Only pieces 0 to 2 are wood and get a grain line; 3 and the default are stone.
        if (piece < 3) Line(c, 9, 14, 22, 12, 1.5f, Darken(wood, 0.4f));
    }

    static void Slash(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(6, 50);
        // Both curves share their end points, so the shape tapers to nothing at each end. At the
        // middle, x 64, the upper curve passes y 18.5 and the lower one y 30.5, making the blade
        // 12 px thick there.
        p.QuadTo(64, -6, 122, 36);
        p.QuadTo(64, 18, 6, 50);
        p.Close();
        using (var glow = new SKPaint { IsAntialias = true, Color = new SKColor(150, 220, 255, 140), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) })
            c.DrawPath(p, glow);
        using var fill = new SKPaint { IsAntialias = true };
        // Opacity rises from nothing at the left tip to full white at 0.6 of the width, about x
        // 76, so the trail fades behind the blade.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(6, 0), new SKPoint(122, 0),
            new[] { new SKColor(255, 255, 255, 0), White, new SKColor(200, 240, 255, 230) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(p, fill);
    }

    static void Smoke(SKCanvas c)
    {
        var col = new SKColor(170, 140, 110);
        using var p = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
        // Each entry holds centre, radius and how much to lighten the base colour. One paint is
        // reused, so its colour must be set before each puff.
        foreach (var (x, y, r, k) in new[] { (22f, 36f, 15f, 0.1f), (40f, 30f, 17f, 0f), (32f, 22f, 14f, 0.2f), (44f, 42f, 12f, 0.15f) })
        {
            p.Color = Lighten(col, k).WithAlpha(200);
            c.DrawCircle(x, y, r, p);
        }
        using var hl = new SKPaint { IsAntialias = true, Color = new SKColor(255, 245, 230, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        c.DrawCircle(30, 22, 8, hl);
    }

    static void Block(SKCanvas c)
    {
        Glow(c, 30, 30, 30, new SKColor(140, 210, 255, 160), 0.3f);
        using var p = new SKPath();
        // Sweeps from -70 to +70 degrees, the right-hand side of the oval. The path stays open, so
        // only the curve is stroked.
        p.AddArc(new SKRect(10, 6, 50, 54), -70, 140);
        Stroke(c, p, 8, new SKColor(200, 240, 255, 230));
        Stroke(c, p, 3, White);
    }

    static void Critical(SKCanvas c, int element)
    {
        const float cx = 80, cy = 80;
        var col = Element[element];
        Glow(c, cx, cy, 80, col.WithAlpha(140), 0.2f);
        using (var rays = new SKPaint { IsAntialias = true, Color = Lighten(col, 0.3f).WithAlpha(210) })
            for (int i = 0; i < 12; i++)
            {
                // Even rays are wider and reach 76 px, odd ones 56. Their bases lie at radius 16,
                // hidden under the burst, whose inner radius is 22.
                float a = i * MathF.PI / 6, w = i % 2 == 0 ? 0.12f : 0.07f, len = i % 2 == 0 ? 76 : 56;
                using var ray = Polygon(cx + MathF.Cos(a - w) * 16, cy + MathF.Sin(a - w) * 16, cx + MathF.Cos(a) * len, cy + MathF.Sin(a) * len,
                    cx + MathF.Cos(a + w) * 16, cy + MathF.Sin(a + w) * 16);
                c.DrawPath(ray, rays);
            }
        using (var burst = Star(cx, cy, 46, 22, 10)) FillOutlined(c, burst, col, 3);
        using (var core = Star(cx, cy, 28, 15, 10, -MathF.PI / 2 + MathF.PI / 10)) FillFlat(c, core, White, 0);
        var glyph = element switch { 1 => Glyph.Star, 2 => Glyph.Flame, 3 => Glyph.Bolt, 4 => Glyph.Skull, 5 => Glyph.Fist, _ => Glyph.Burst };
        // Element 0 shows the plain burst without a pictogram. The skull gets the same pale green
        // as fxskull, and the others leave the tint to Icons.Draw.
        if (element > 0) Icons.Draw(c, glyph, cx, cy, 40, element == 4 ? new SKColor(200, 240, 150) : null);
    }

    static void HealBolt(SKCanvas c)
    {
        Glow(c, 40, 110, 40, new SKColor(160, 230, 255, 90), 0.2f);
        // The points run down the left side of the zigzag and back up the right. The blurred pass
        // comes first, so the outlined bolt stays crisp on top.
        using var p = Polygon(46, 4, 20, 92, 40, 92, 22, 196, 62, 78, 42, 78, 60, 4);
        using (var glow = new SKPaint { IsAntialias = true, Color = new SKColor(170, 230, 255, 200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            c.DrawPath(p, glow);
        FillOutlined(c, p, new SKColor(220, 245, 255), 2.5f);
    }

    /// <summary>The level-up column: a ring opens on the ground, light rises, sparkles climb and it fades.</summary>
    static void LevelUp(SKCanvas c, int frame)
    {
        float t = frame / (float)(LEVELUP_FRAMES - 1);
        const float cx = 60, ground = 189;
        // Full height is reached at t = 0.625: the six frames give 40, 88, 136, 184, 190 and 190
        // px.
        float rise = 40 + 150 * MathF.Min(1, t * 1.6f);
        // Opaque up to t = 0.7, then fading. Frame 4 (t = 0.8) gets 182 and frame 5 gets 36;
        // dividing by 0.35 rather than 0.3 keeps the last frame from vanishing.
        byte a = (byte)(255 * (t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.35f));
        using (var col = new SKPaint { IsAntialias = true })
        {
            col.Shader = SKShader.CreateLinearGradient(new SKPoint(0, ground), new SKPoint(0, ground - rise),
                new[] { new SKColor(255, 240, 140, a), new SKColor(140, 255, 140, (byte)(a * 0.4f)), new SKColor(255, 255, 255, 0) }, null, SKShaderTileMode.Clamp);
            // The half width swells from 30 towards 40 in mid-run and returns to 30.
            float w = 30 + 10 * MathF.Sin(t * MathF.PI);
            c.DrawRoundRect(new SKRect(cx - w, ground - rise, cx + w, ground), w, w, col);
        }
        // The ring stops growing at t = 0.5 with radius 56. Its height is a fifth of its width, so
        // it looks flat on the ground.
        float ringR = 20 + 36 * MathF.Min(1, t * 2);
        using (var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(255, 230, 90, a) })
            c.DrawOval(new SKRect(cx - ringR, ground - ringR * 0.2f, cx + ringR, ground + ringR * 0.2f), ring);
        using var spark = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 220, a) };
        for (int i = 0; i < 6; i++)
        {
            // Each spark runs a sixth of a cycle after its neighbour, and the remainder sends it
            // back to the ground on passing 1. For example, i = 3 at t = 0.6 gives k = 0.1.
            float k = (t + i / 6f) % 1f;
            float sx = cx + MathF.Sin(i * 2.1f) * 26, sy = ground - 20 - k * rise;
            using var st = Star(sx, sy, 7 * (1 - k) + 3, 2, 4);
            c.DrawPath(st, spark);
        }
        // The arrow is tied to the column's height and climbs with it, from y 165 in frame 0 to y
        // 75 at full rise.
        float ay = ground - rise * 0.6f;
        using var arrow = Polygon(cx, ay - 22, cx + 16, ay - 4, cx + 7, ay - 4, cx + 7, ay + 14, cx - 7, ay + 14, cx - 7, ay - 4, cx - 16, ay - 4);
        using var arrowFill = new SKPaint { IsAntialias = true, Color = new SKColor(140, 255, 110, a) };
        c.DrawPath(arrow, arrowFill);
        Stroke(c, arrow, 2.5f, new SKColor(30, 90, 20, a));
    }
}
