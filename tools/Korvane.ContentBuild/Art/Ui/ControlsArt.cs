// The on-screen controls: action buttons A, B and magic, each hero's combo button, the charge gauge
// overlay in twenty steps, the ready glow, and the joystick's base and knob.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Registers the pictures of the on-screen controls: action buttons, charge frames, ready glow and
/// joystick. Register hands UiKit.Add one callback per picture, and the numbered ones capture their
/// hero or step. Action scales everything from the button size, whereas the other painters use
/// fixed coordinates that must match the registered size.
/// </summary>
public sealed class ControlsArt : IArtModule
{
    const string M = "ui.controls";
    /// <summary>
    /// Sets both the number of btncharge_ pictures and the divisor of the fill, so the last frame
    /// stays exactly full when it changes.
    /// </summary>
    public const int CHARGE_STEPS = 20;
    /// <summary>
    /// Indexed by hero number, not from zero: hero 1 gets Slashes and hero 4 gets Swirl. A further
    /// hero needs a further entry, or the lookup throws.
    /// </summary>
    static readonly Glyph[] ComboGlyph = { Glyph.Star, Glyph.Slashes, Glyph.Stomp, Glyph.Arrows, Glyph.Swirl };

    public void Register()
    {
        UiKit.Add(M, "btna", 150, 150, c => Action(c, 150, Red, "A", Glyph.Sword));
        UiKit.Add(M, "btnb", 150, 150, c => Action(c, 150, Blue, "B", Glyph.Fist));
        UiKit.Add(M, "btnmagic", 143, 143, c => Action(c, 143, Purple, "C", Glyph.Star));
        for (int h = 1; h <= 4; h++)
        {
            // A for loop has one shared variable, so a callback run after the loop would see h = 5
            // and index past the array. The copy keeps each hero's own number.
            int hero = h;
            UiKit.Add(M, "uichar" + hero + "buttonicon", 137, 137, c => Action(c, 137, Orange, "A+B", ComboGlyph[hero]));
        }
        for (int i = 0; i < CHARGE_STEPS; i++)
        {
            int step = i;
            // The + 1 makes step 0 show 1/20 of the ring (18 degrees) and step 19 the full circle.
            // The cast avoids integer division, which would give 0 for all but the last step.
            UiKit.Add(M, "btncharge_" + step, 68, 68, c => Charge(c, (step + 1) / (float)CHARGE_STEPS));
        }
        UiKit.Add(M, "btnready", 68, 68, Ready);
        UiKit.Add(M, "joystick_base", 240, 240, JoyBase);
        UiKit.Add(M, "joystick_knob", 100, 100, JoyKnob);
    }

    /// <summary>A big round action button: pictogram in the middle, its key letter on a plate below.</summary>
    static void Action(SKCanvas c, float size, SKColor color, string key, Glyph g)
    {
        float r = size / 2 - 3;
        Glow(c, size / 2, size / 2, size / 2, color.WithAlpha(60), 0.7f);
        UiKit.RoundButton(c, size / 2, size / 2, r, color, 0.07f);
        using (var rim = Circle(size / 2, size / 2 - r * 0.035f, r * 0.8f))
            Stroke(c, rim, MathF.Max(2, size * 0.02f), Lighten(color, 0.45f).WithAlpha(160));
        // Fist passes no tint and leaves the colour to Icons.Draw.
        Icons.Draw(c, g, size / 2, size * 0.42f, size * 0.42f, g == Glyph.Fist ? null : (g == Glyph.Sword ? Steel : White));
        // A key of several letters gets a wider plate: "A" at size 150 gets 36 px, "A+B" at size
        // 137 about 58 px.
        float pw = key.Length > 1 ? size * 0.42f : size * 0.24f;
        UiKit.Badge(c, new SKRect(size / 2 - pw / 2, size * 0.64f, size / 2 + pw / 2, size * 0.84f), Darken(color, 0.35f), key, size * 0.15f);
    }

    /// <summary>The charge ring laid over a skill button: fills clockwise from the top.</summary>
    static void Charge(SKCanvas c, float fill)
    {
        // Radius 30 plus half of the 7 px track reaches 33.5, just inside the 68 px picture.
        const float cx = 34, cy = 34, r = 30;
        var box = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using (var track = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = new SKColor(20, 14, 30, 200) })
            c.DrawOval(box, track);
        using var arc = new SKPath();
        // Skia measures angles clockwise from three o'clock, so -90 starts the arc at the top.
        arc.AddArc(box, -90, 360 * fill);
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 220, 80, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) })
            c.DrawPath(arc, glow);
        using (var bar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round })
        {
            // The sweep gradient also starts at three o'clock, not at the start of the arc. Gold
            // at both ends hides the seam there.
            bar.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy), new[] { Gold, Orange, Red, Gold }, null);
            c.DrawPath(arc, bar);
        }
        // The head of the ring: a bright spark where the charge has got to.
        float a = (-90 + 360 * fill) * MathF.PI / 180;
        // Uses the same angle as the end of the arc: a fill of 0.25 gives 0 degrees and puts the
        // spark at (64, 34).
        Glow(c, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, 7, new SKColor(255, 255, 220, 230), 0.3f);
    }

    static void Ready(SKCanvas c)
    {
        // A halo just around the rim, leaving the button under it clear.
        using (var halo = new SKPaint { IsAntialias = true })
        {
            // The stops are fractions of 34 px: clear up to about 24.5, brightest near 30 where
            // the ring is stroked, and clear again at the edge.
            halo.Shader = SKShader.CreateRadialGradient(new SKPoint(34, 34), 34,
                new[] { SKColors.Transparent, SKColors.Transparent, new SKColor(255, 230, 120, 170), SKColors.Transparent },
                new[] { 0f, 0.72f, 0.88f, 1f }, SKShaderTileMode.Clamp);
            c.DrawCircle(34, 34, 34, halo);
        }
        using (var ring = Circle(34, 34, 30))
        {
            Stroke(c, ring, 8, new SKColor(255, 240, 150, 230));
            Stroke(c, ring, 3, White);
        }
        foreach (var (x, y, s) in new[] { (10f, 12f, 8f), (58f, 16f, 6f), (56f, 58f, 7f), (12f, 54f, 5f) })
            using (var st = Star(x, y, s, s * 0.3f, 4)) FillFlat(c, st, White, 0);
    }

    static void JoyBase(SKCanvas c)
    {
        const float cx = 120, cy = 120;
        using (var disk = Circle(cx, cy, 116))
        {
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), 116,
                new[] { new SKColor(30, 24, 50, 90), new SKColor(30, 24, 50, 150), new SKColor(20, 16, 36, 200) }, new[] { 0f, 0.8f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(disk, fill);
            Stroke(c, disk, 5, new SKColor(255, 255, 255, 170));
        }
        using (var inner = Circle(cx, cy, 70)) Stroke(c, inner, 2.5f, new SKColor(255, 255, 255, 70));
        // Direction arrows at the four compass points.
        for (int i = 0; i < 4; i++)
        {
            // Save and Restore make each turn start from the upright canvas. Without them the
            // angles would add up and the arrows would miss their compass points.
            c.Save();
            c.RotateDegrees(i * 90, cx, cy);
            using var tri = Polygon(cx, cy - 104, cx + 14, cy - 86, cx - 14, cy - 86);
            FillFlat(c, tri, new SKColor(255, 255, 255, 190), 2);
            c.Restore();
        }
    }

    static void JoyKnob(SKCanvas c)
    {
        // The shadow is centred at y 60, below the button's 48, so it shows under the knob.
        SoftShadow(c, new SKRect(12, 22, 92, 98), 100);
        UiKit.RoundButton(c, 50, 48, 44, Steel, 0.06f);
        using var grip = Circle(50, 46, 24);
        Stroke(c, grip, 3, new SKColor(255, 255, 255, 150));
    }
}
