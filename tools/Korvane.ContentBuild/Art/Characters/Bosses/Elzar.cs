// Elzar the terrible: an armoured burrowing grub with mandibles that dives into the ground, bursts out under
// its target and spits. Its brood are small copies of it (the same pictures at 0.4).
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters.Bosses;

/// <summary>
/// Registers the pictures of the skin "bosselzar", a segmented grub that can be drawn partly below
/// ground. Register picks the numbers for each frame, and Grub turns them into five body segments,
/// legs, mandibles and head. Sinking is done by shifting the whole drawing down behind a clip at
/// the ground line, after which earth is painted over the cut. Grub restores the canvas before that
/// step, so the earth is neither clipped nor tilted.
/// </summary>
public sealed class ElzarArt : IArtModule
{
    const string MODULE = "Characters.Bosses.Elzar";
    const int W = 220, H = 180;
    static readonly SKColor Shell = new(200, 120, 60), ShellDark = new(150, 80, 40), Soft = new(245, 215, 160);

    /// <summary>The grub: rear-up (0 lying low .. 1 reared), mandibles open, sunk into the ground by depth (0..1 of its height).</summary>
    static void Grub(SKCanvas c, float fx, float fy, float rear, float open, float sunk, float tilt, bool closed, int legPhase)
    {
        float u = 150;
        c.Save();
        // The clip is set before the shift and the tilt, so its edge stays level at the ground,
        // two pixels below fy, and hides whatever is pushed beneath it.
        c.ClipRect(new SKRect(0, 0, W, fy + 2));
        // A sunk of 0.75 moves the grub down by 0.75 * 150 * 0.9, about 101 pixels. The pivot of
        // the tilt below sinks with it.
        c.Translate(0, sunk * u * 0.9f);
        c.RotateDegrees(tilt, fx, fy);
        // Segments from the tail (left, low) to the head (right, raised by rear).
        const int N = 5;
        var pts = new SKPoint[N];
        for (int i = 0; i < N; i++)
        {
            float t = i / (float)(N - 1);
            // Squaring t keeps the tail down while the front curls up. At rear 1 the tail is 24
            // pixels above the ground, the middle about 45 and the head 106.5.
            pts[i] = new SKPoint(fx - u * 0.5f + t * u * 0.78f, fy - u * (0.16f + t * t * rear * 0.55f));
        }
        // Little legs under the front segments.
        using (var leg = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Style.Ink, StrokeCap = SKStrokeCap.Round })
            for (int i = 1; i < N - 1; i++)
            {
                float sw = MathF.Sin((legPhase + i) * 1.6f) * 6;
                c.DrawLine(pts[i].X, pts[i].Y + u * 0.08f, pts[i].X + sw - 6, fy, leg);
            }
        // Going from tail to head lets each segment overlap the one behind it.
        for (int i = 0; i < N; i++)
        {
            // The sine makes the middle segment thickest, 25.5 pixels against 21 at the two ends.
            float r = u * (0.14f + 0.03f * MathF.Sin(i / (float)(N - 1) * MathF.PI));
            Beast.FillOval(c, pts[i].X, pts[i].Y, r * 1.1f, r, i % 2 == 0 ? Shell : Style.Lighten(Shell, 0.1f));
            using var soft = new SKPaint { IsAntialias = true, Color = Soft };
            c.DrawOval(new SKRect(pts[i].X - r * 0.6f, pts[i].Y + r * 0.2f, pts[i].X + r * 0.8f, pts[i].Y + r * 0.85f), soft);
            using var spike = new SKPath();
            spike.MoveTo(pts[i].X - r * 0.3f, pts[i].Y - r * 0.85f); spike.LineTo(pts[i].X - r * 0.05f, pts[i].Y - r * 1.3f); spike.LineTo(pts[i].X + r * 0.25f, pts[i].Y - r * 0.9f); spike.Close();
            Style.FillOutlined(c, spike, ShellDark, 2);
        }
        // Head with mandibles and eyes.
        var h = pts[N - 1];
        float hr = u * 0.16f;
        for (int s = 0; s < 2; s++)
        {
            // Both mandibles use the same curve, turned opposite ways about a point in the head:
            // 12 degrees each way when shut, 42 when open is 1.
            float ang = (s == 0 ? -1 : 1) * (12 + open * 30);
            c.Save(); c.RotateDegrees(ang, h.X + hr * 0.8f, h.Y + hr * 0.2f);
            using var m = new SKPath();
            m.MoveTo(h.X + hr * 0.6f, h.Y + hr * 0.05f); m.QuadTo(h.X + hr * 1.8f, h.Y - hr * 0.2f, h.X + hr * 2.0f, h.Y + hr * 0.5f); m.QuadTo(h.X + hr * 1.5f, h.Y + hr * 0.2f, h.X + hr * 0.7f, h.Y + hr * 0.4f); m.Close();
            Style.FillOutlined(c, m, s == 0 ? new SKColor(90, 50, 40) : new SKColor(110, 60, 45), 2.5f);
            c.Restore();
        }
        // Painted after the mandibles so that it hides their roots.
        Beast.FillOval(c, h.X + hr * 0.3f, h.Y, hr * 1.05f, hr * 0.95f, ShellDark);
        Beast.Eye(c, h.X + hr * 0.4f, h.Y - hr * 0.35f, hr * 0.3f, closed, true, new SKColor(120, 255, 80));
        Beast.Eye(c, h.X + hr * 0.85f, h.Y - hr * 0.25f, hr * 0.22f, closed, true, new SKColor(120, 255, 80));
        c.Restore();
        if (sunk > 0.05f)
        {
            // Churned earth where it breaks the ground.
            using var dirt = new SKPaint { IsAntialias = true, Color = new SKColor(120, 85, 55) };
            // Seven heaps 20 pixels apart, lower towards the sides, reach 76 pixels either way,
            // which is also the half width of the outline drawn next.
            for (int i = -3; i <= 3; i++) c.DrawOval(new SKRect(fx + i * 20 - 16, fy - 10 + MathF.Abs(i) * 2, fx + i * 20 + 16, fy + 6), dirt);
            using var dl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Style.Ink };
            c.DrawOval(new SKRect(fx - 76, fy - 12, fx + 76, fy + 8), dl);
        }
    }

    public void Register()
    {
        string s = "bosselzar";
        float fx = W * 0.5f, fy = H * 0.9f;
        for (int n = 0; n < 4; n++) { int k = n; Frames.Single(MODULE, s + "walk" + k, W, H, c => Grub(c, fx, fy, 0.35f + k * 0.08f, 0.2f, 0, 0, false, k)); }
        // Frame 0 rears with the mandibles part open, frame 1 drops forward with them wide, and
        // frame 2 rears again with them nearly shut.
        for (int n = 0; n < 3; n++) { int k = n; Frames.Single(MODULE, s + "attack" + k, W, H, c => Grub(c, fx, fy, k == 1 ? 0.5f : 0.8f, k == 0 ? 0.4f : k == 1 ? 1f : 0.1f, 0, k == 1 ? 8 : -4, false, 0)); }
        // Dive: 0..2 breaking out of the ground, 3..7 a leap that curls and plunges back in.
        float[] sunk = { 0.75f, 0.45f, 0.15f, 0, 0, 0.1f, 0.4f, 0.7f };
        // sunk and tilt are both indexed by the dive frame, so each needs eight entries; a shorter
        // array would throw when that picture is painted. Frames 3 and 4 have sunk 0 and so show
        // no earth.
        float[] tilt = { -20, -15, -8, -25, 0, 25, 45, 60 };
        for (int n = 0; n < 8; n++) { int k = n; Frames.Single(MODULE, s + "dive" + k, W, H, c => Grub(c, fx, fy, 1f, k < 3 ? 0.8f : 0.3f, sunk[k], tilt[k], false, k)); }
        // Over five frames the front sinks from 0.8 to 0.08, the body goes down to 0.48 and the
        // tilt grows from -10 to -34.
        for (int n = 0; n < 5; n++) { int k = n; Frames.Single(MODULE, s + "die" + k, W, H, c => Grub(c, fx, fy, 0.8f - k * 0.18f, 0.6f, k * 0.12f, -10 - k * 6, true, 0)); }
        for (int n = 0; n < 3; n++) { int k = n; Frames.Single(MODULE, s + "hurt" + k, W, H, c => Grub(c, fx, fy, 0.6f, 0.7f, 0, -12 - k * 4, true, k)); }
    }
}
