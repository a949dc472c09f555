// The head of Vindictus: a plumed great helm that hops about on its own and bites with its visor.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters.Bosses;

/// <summary>
/// Draws the helmet boss as a set of separate pictures, all made by Helm from a few numbers for
/// squash, opening and tilt. Register picks those numbers for each frame and gives Frames.Single a
/// drawing function that calls Helm. Most pictures stand on the same foot point, 0.9 of the way
/// down; the falling and flipping ones shift it.
/// </summary>
public sealed class VindictusHeadArt : IArtModule
{
    const string MODULE = "Characters.Bosses.VindictusHead";
    const int W = 110, H = 100;
    static readonly SKColor Steel = new(175, 180, 200), Plume = new(200, 40, 50);

    /// <summary>The helm: squash for hops, open for the biting visor, tilt in degrees.</summary>
    static void Helm(SKCanvas c, float fx, float fy, float squash, float open, float tilt, bool dazed)
    {
        // The centre drops as squash grows, so the helm settles toward the ground. A squash of 0.3
        // puts it 27.2 above fy and scales it to 1.12 wide and 0.88 high; -0.2 puts it 35.2 up and
        // makes it narrower and taller.
        float r = 32, cx = fx, cy = fy - r * (1 - squash * 0.5f);
        c.Save();
        c.RotateDegrees(tilt, cx, cy);
        c.Translate(cx, cy); c.Scale(1 + squash * 0.4f, 1 - squash * 0.4f); c.Translate(-cx, -cy);
        using (var plume = new SKPath())
        {
            plume.MoveTo(cx - 4, cy - r * 0.9f);
            plume.CubicTo(cx - 10, cy - r * 1.7f, cx - r * 1.4f, cy - r * 1.5f, cx - r * 1.5f, cy - r * 0.6f);
            plume.CubicTo(cx - r * 1.0f, cy - r * 1.0f, cx - r * 0.6f, cy - r * 0.9f, cx + 4, cy - r * 0.8f);
            plume.Close();
            Style.FillOutlined(c, plume, Plume, 2.5f);
        }
        // Lower jaw plate opens downward for the bite.
        using (var jaw = new SKPath())
        {
            // At open = 1 the jaw sits half a radius, or 16, lower than when shut.
            jaw.AddRoundRect(new SKRect(cx - r * 0.8f, cy + r * 0.1f + open * r * 0.5f, cx + r * 1.05f, cy + r * 0.75f + open * r * 0.5f), r * 0.3f, r * 0.3f);
            Style.FillOutlined(c, jaw, Style.Darken(Steel, 0.15f), 2.5f);
        }
        // The maw is painted over the jaw but before the dome, which hides its upper part. At open
        // = 1 it reaches down to 0.75 r, so a strip shows beneath the dome's edge at 0.45 r.
        if (open > 0.1f)
        {
            using var maw = new SKPaint { IsAntialias = true, Color = new SKColor(30, 60, 30) };
            c.DrawRect(cx - r * 0.5f, cy + r * 0.2f, r * 1.4f, open * r * 0.55f, maw);
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(140, 255, 140, 180) };
            c.DrawOval(new SKRect(cx - r * 0.1f, cy + r * 0.25f, cx + r * 0.7f, cy + r * 0.25f + open * r * 0.4f), glow);
        }
        using (var dome = new SKPath())
        {
            dome.AddRoundRect(new SKRect(cx - r, cy - r, cx + r * 1.05f, cy + r * 0.45f), r * 0.8f, r * 0.8f);
            Style.FillOutlined(c, dome, Steel);
        }
        using (var slit = new SKPaint { IsAntialias = true, Color = new SKColor(25, 25, 35) })
            c.DrawRoundRect(new SKRect(cx - r * 0.1f, cy - r * 0.3f, cx + r * 1.0f, cy - r * 0.05f), 3, 3, slit);
        // The eye has to follow the slit, since it glows on top of it. Dazed pictures swap the
        // bright green for a dull tone.
        using (var eye = new SKPaint { IsAntialias = true, Color = dazed ? new SKColor(120, 120, 90) : new SKColor(140, 255, 140), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, 2) })
            c.DrawCircle(cx + r * 0.6f, cy - r * 0.18f, r * 0.1f, eye);
        using (var rivet = new SKPaint { IsAntialias = true, Color = new SKColor(230, 190, 70) })
            for (int i = 0; i < 3; i++) c.DrawCircle(cx - r * 0.6f + i * r * 0.25f, cy + r * 0.25f, 2.5f, rivet);
        using (var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 120) })
            c.DrawOval(new SKRect(cx - r * 0.7f, cy - r * 0.85f, cx - r * 0.1f, cy - r * 0.55f), hi);
        c.Restore();
    }

    public void Register()
    {
        const string s = "bossvindictushead";
        float fx = W * 0.5f, fy = H * 0.9f;
        // A for loop has one variable for all its passes, so k takes a copy for the drawing
        // function; without it, a function run after the loop would see the final value. The
        // squash goes from landing, 0.3, through a stretch of -0.2 to a light 0.1.
        for (int f = 0; f < 4; f++) { int k = f; Frames.Single(MODULE, s + "walk" + k, W, H, c => Helm(c, fx, fy, k switch { 0 => 0.3f, 1 => -0.1f, 2 => -0.2f, _ => 0.1f }, 0, 0, false)); }
        // The bite opens to 0, 1 and 0.8 while the helm tips forward by 0, 6 and 12 degrees.
        for (int f = 0; f < 3; f++) { int k = f; Frames.Single(MODULE, s + "attack" + k, W, H, c => Helm(c, fx, fy, 0, k == 1 ? 1f : 0.4f * k, k * 6, false)); }
        for (int f = 0; f < 3; f++) { int k = f; Frames.Single(MODULE, s + "hurt" + k, W, H, c => Helm(c, fx, fy, 0.2f, 0.3f, -15 - k * 5, true)); }
        Frames.Single(MODULE, s + "fall0", W, H, c => Helm(c, fx, fy - 20, 0, 0.5f, -40, true));
        Frames.Single(MODULE, s + "fall1", W, H, c => Helm(c, fx, fy, 0.3f, 0.2f, -90, true));
        // The added 32 equals r in Helm and cancels it, so the helm turns about the exact middle
        // of the picture. Change both together.
        Frames.Single(MODULE, s + "flip0", W, H, c => Helm(c, fx, H * 0.5f + 32, 0, 0, 60, false));
        Frames.Single(MODULE, s + "jump0", W, H, c => Helm(c, fx, fy, -0.2f, 0.2f, -5, false));
    }
}
