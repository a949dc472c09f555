// The Broodfather: a bloated, many-eyed spider that circles with its pack, swipes with its fore-legs,
// belly-flops on its prey and spits. The small ones of the pack are the same pictures, smaller.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters.Bosses;

/// <summary>
/// Registers the pictures of the skin "bossbroodfather", all painted from one parametric spider.
/// Register chooses the numbers for each frame, Spider places the body and works out the legs, and
/// DrawBody paints abdomen, head and eyes over them. No state passes from frame to frame, so an
/// action is changed by altering the arguments in Register. Sizes are fractions of u, measured from
/// a ground point at fx, fy.
/// </summary>
public sealed class BroodfatherArt : IArtModule
{
    const string MODULE = "Characters.Bosses.Broodfather";
    const int W = 200, H = 150;
    static readonly SKColor Body = new(70, 60, 95), Mark = new(230, 70, 70), Leg = new(50, 42, 70);

    /// <summary>
    /// phase counts whole turns of the leg cycle, swipe runs from 0 to 1, and lift raises the body
    /// in units of u while standing feet stay on fy. tilt is in degrees.
    /// </summary>
    static void Spider(SKCanvas c, float fx, float fy, float phase, float swipe, float lift, float tilt, bool closed, bool flat)
    {
        // Standing, the body centre is 0.35 * 120 = 42 pixels above the ground; flat lowers it by
        // 18, to 24.
        float u = 120, cy = fy - u * (0.35f + lift) + (flat ? u * 0.15f : 0);
        c.Save();
        c.RotateDegrees(tilt, fx, cy);
        // Eight legs: four a side, the near ones drawn after the body.
        for (int pass = 0; pass < 3; pass++)
        {
            // Painting order: pass 0 gives the darkened row of legs, pass 1 the lighter row over
            // it, and pass 2 the body, which hides the leg roots.
            if (pass == 2)
            {
                DrawBody(c, fx, cy, u, closed, flat);
                break;
            }
            for (int i = 0; i < 4; i++)
            {
                // The 3.1 radians between passes is almost half a turn, so the two rows swing
                // against each other; 1.7 staggers the legs within a row.
                float sw = MathF.Sin(phase * MathF.PI * 2 + i * 1.7f + pass * 3.1f);
                float baseX = fx - u * 0.2f + i * u * 0.13f;
                // Legs fan out from -50 pixels at i 0 to +50 at i 3, and the swing adds up to 7
                // either way.
                float reach = (i - 1.5f) * u * 0.28f + sw * u * 0.06f;
                var a = new SKPoint(baseX, cy + u * 0.02f);
                var knee = new SKPoint(baseX + reach * 0.6f, cy - u * (0.25f - (flat ? 0.2f : 0)));
                var foot = new SKPoint(baseX + reach, flat ? cy + u * 0.12f : fy);
                // The foremost leg of the lighter row leaves its walking place during a swipe. At
                // swipe 1 the knee is 54 pixels above the body centre, and the foot is 78 ahead of
                // the root and 12 below the centre.
                if (i == 3 && swipe > 0 && pass == 1) { knee = new SKPoint(baseX + u * 0.25f, cy - u * (0.2f + swipe * 0.25f)); foot = new SKPoint(baseX + u * (0.35f + swipe * 0.3f), cy - u * (0.1f - swipe * 0.2f)); }
                Rig.Limb(c, a, knee, foot, u * 0.025f, pass == 0 ? Style.Darken(Leg, 0.3f) : Leg, pass == 0 ? Style.Darken(Leg, 0.3f) : Leg, 2);
            }
        }
        c.Restore();
    }

    /// <summary>
    /// Coordinates are in the canvas already tilted by Spider. flat lowers the abdomen's half
    /// height from 30 to 24 pixels; the head keeps its shape.
    /// </summary>
    static void DrawBody(SKCanvas c, float fx, float cy, float u, bool closed, bool flat)
    {
        {
            {
                // Abdomen with its warning mark, then the head.
                Beast.FillOval(c, fx - u * 0.22f, cy - u * 0.06f, u * 0.3f, u * (flat ? 0.2f : 0.25f), Body);
                using var mark = new SKPath();
                mark.MoveTo(fx - u * 0.3f, cy - u * 0.2f); mark.LineTo(fx - u * 0.2f, cy - u * 0.06f); mark.LineTo(fx - u * 0.3f, cy + u * 0.08f); mark.LineTo(fx - u * 0.4f, cy - u * 0.06f); mark.Close();
                Style.FillOutlined(c, mark, Mark, 2);
                using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
                c.DrawOval(new SKRect(fx - u * 0.42f, cy - u * 0.28f, fx - u * 0.2f, cy - u * 0.16f), hi);
                Beast.FillOval(c, fx + u * 0.12f, cy, u * 0.15f, u * 0.13f, Style.Lighten(Body, 0.1f));
                Beast.Eye(c, fx + u * 0.16f, cy - u * 0.05f, u * 0.045f, closed, true, new SKColor(255, 200, 40));
                Beast.Eye(c, fx + u * 0.24f, cy - u * 0.03f, u * 0.035f, closed, true, new SKColor(255, 200, 40));
                using var eyes = new SKPaint { IsAntialias = true, Color = new SKColor(255, 90, 90) };
                // These small eyes take no notice of closed and look the same in every frame.
                c.DrawCircle(fx + u * 0.09f, cy - u * 0.08f, u * 0.015f, eyes); c.DrawCircle(fx + u * 0.12f, cy - u * 0.1f, u * 0.012f, eyes);
                using var fang = new SKPaint { IsAntialias = true, Color = SKColors.White };
                using var fp = new SKPath(); fp.MoveTo(fx + u * 0.2f, cy + u * 0.08f); fp.LineTo(fx + u * 0.24f, cy + u * 0.08f); fp.LineTo(fx + u * 0.22f, cy + u * 0.15f); fp.Close(); c.DrawPath(fp, fang);
            }
        }
        c.Restore();
    }

    public void Register()
    {
        string s = "bossbroodfather";
        float fx = W * 0.55f, fy = H * 0.9f;
        // A lambda captures the variable, not its value, so each picture gets its own k; with n, a
        // painter run after the loop would see 8.
        for (int n = 0; n < 8; n++) { int k = n; Frames.Single(MODULE, s + "walk" + k, W, H, c => Spider(c, fx, fy, k / 8f, 0, 0, 0, false, false)); }
        // swipe goes 1/3, 2/3, 1, 1, 2/3, 1/3 over the six frames, and the tilt flips from -5 to 5
        // halfway, as the blow lands.
        for (int n = 0; n < 6; n++) { int k = n; Frames.Single(MODULE, s + "swipe" + k, W, H, c => Spider(c, fx, fy, 0, k < 3 ? (k + 1) / 3f : (6 - k) / 3f, 0.04f, k < 3 ? -5 : 5, false, false)); }
        Frames.Single(MODULE, s + "jump0", W, H, c => Spider(c, fx, fy, 0.25f, 0, 0.12f, -8, false, false));
        for (int n = 0; n < 3; n++) { int k = n; Frames.Single(MODULE, s + "hurt" + k, W, H, c => Spider(c, fx, fy, k * 0.3f, 0, 0.02f, -12, true, false)); }
        Frames.Single(MODULE, s + "fall0", W, H, c => Spider(c, fx, fy, 0.5f, 0, 0.1f, -30, true, false));
        Frames.Single(MODULE, s + "fall1", W, H, c => Spider(c, fx, fy, 0.1f, 0, 0, 0, true, true));
    }
}
