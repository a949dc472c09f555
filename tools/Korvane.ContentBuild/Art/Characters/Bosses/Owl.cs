// The lord of the owls: a great horned owl that waddles, slashes with its talons, rolls, back-flips and bombs from the air.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters.Bosses;

/// <summary>
/// Draws the owl boss straight onto the canvas with the Beast helpers instead of the humanoid rig.
/// Register describes each move as a function from frame number to OwlPose, and Add turns every
/// frame into one picture named after the move and the frame. Draw then paints that pose from back
/// to front: far wing, legs, body, head, near wing. Sizes in Draw are fractions of U, so the owl
/// can be scaled by that one constant, while W and H fix the picture around it.
/// </summary>
public sealed class OwlArt : IArtModule
{
    const string MODULE = "Characters.Bosses.Owl";
    const int W = 200, H = 175;
    const float U = 110;

    /// <summary>
    /// Every field left out of an initializer is 0 or false, which gives an upright owl on the
    /// ground with open eyes. Lift and Step are fractions of U, and Tilt is in degrees.
    /// </summary>
    struct OwlPose
    {
        public float WingF, WingB, Tilt, Lift, Squash, Step; public bool Closed, Angry, Tucked, Talons, Beak;
    }

    static readonly SKColor Body = new(140, 95, 60), Belly = new(235, 210, 165), Wing = new(110, 70, 45), Beak = new(245, 190, 60);

    static void Draw(SKCanvas c, float fx, float fy, OwlPose p)
    {
        // The body centre lies half a unit above the ground line and rises with Lift. A negative
        // Lift lowers it: -0.45 leaves the centre only 0.05 u above fy.
        float u = U, cx = fx, cy = fy - u * (0.5f + p.Lift);
        c.Save();
        c.RotateDegrees(p.Tilt, cx, cy);
        // Squash flattens the owl about its body centre and widens it by half as much: 0.1 gives
        // 1.05 of the width and 0.9 of the height. Since the rotation is set first, the squash
        // follows the owl's own axis when it is tilted.
        c.Translate(cx, cy); c.Scale(1 + p.Squash * 0.5f, 1 - p.Squash); c.Translate(-cx, -cy);
        Beast.Wing(c, cx - u * 0.05f, cy - u * 0.15f, u * 0.6f, p.WingB, Style.Darken(Wing, 0.2f), false);
        if (!p.Tucked)
        {
            // Legs with talons.
            for (int s = 0; s < 2; s++)
            {
                // The feet move in opposite directions, so Step spreads and closes them: at 1 they
                // stand 0.18 u to either side of the centre, at -1 only 0.02 u.
                float lx = cx - u * 0.1f + s * u * 0.2f + (s == 0 ? -1 : 1) * p.Step * u * 0.08f;
                // The feet rise together with the body, so the legs keep their length in the air.
                float ly = fy - u * p.Lift;
                using var leg = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = u * 0.05f, Color = Beak, StrokeCap = SKStrokeCap.Round };
                using var legInk = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = u * 0.05f + 4, Color = Style.Ink, StrokeCap = SKStrokeCap.Round };
                // The ink stroke is 4 wider and goes first, which leaves an outline of 2 on each
                // side of the coloured leg.
                c.DrawLine(lx, cy + u * 0.25f, lx, ly - u * 0.04f, legInk); c.DrawLine(lx, cy + u * 0.25f, lx, ly - u * 0.04f, leg);
                Beast.Claws(c, lx, ly - u * 0.05f, u * (p.Talons ? 0.12f : 0.07f), p.Talons ? -20 : 30, new SKColor(70, 60, 60));
            }
        }
        // Body: an egg with a pale, scalloped belly.
        Beast.FillOval(c, cx, cy, u * 0.34f, u * (p.Tucked ? 0.34f : 0.42f), Body);
        Beast.FillOval(c, cx + u * 0.07f, cy + u * 0.08f, u * 0.22f, u * (p.Tucked ? 0.22f : 0.28f), Belly, 2);
        using (var v = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(180, 140, 100) })
            for (int i = 0; i < 3; i++) for (int k = 0; k < 3; k++)
                    c.DrawArc(new SKRect(cx - u * 0.08f + k * u * 0.1f, cy + i * u * 0.08f - u * 0.02f, cx + u * 0.0f + k * u * 0.1f, cy + i * u * 0.08f + u * 0.04f), 0, 180, false, v);
        // Head with tufts, the facial disc, eyes and beak.
        float hx = cx + u * 0.08f, hy = cy - u * (p.Tucked ? 0.25f : 0.38f);
        for (int s = -1; s <= 1; s += 2)
        {
            using var tuft = new SKPath();
            tuft.MoveTo(hx + s * u * 0.1f, hy - u * 0.15f); tuft.LineTo(hx + s * u * 0.24f, hy - u * 0.36f); tuft.LineTo(hx + s * u * 0.2f, hy - u * 0.12f); tuft.Close();
            Style.FillOutlined(c, tuft, Style.Darken(Body, 0.15f), 2.5f);
        }
        Beast.FillOval(c, hx, hy, u * 0.27f, u * 0.23f, Body);
        Beast.FillOval(c, hx + u * 0.03f, hy + u * 0.01f, u * 0.22f, u * 0.17f, new SKColor(210, 170, 120), 2);
        Beast.Eye(c, hx - u * 0.06f, hy - u * 0.02f, u * 0.075f, p.Closed, p.Angry, new SKColor(250, 170, 30));
        Beast.Eye(c, hx + u * 0.12f, hy - u * 0.02f, u * 0.075f, p.Closed, p.Angry, new SKColor(250, 170, 30));
        using (var beak = new SKPath())
        {
            beak.MoveTo(hx + u * 0.02f, hy + u * 0.04f); beak.LineTo(hx + u * 0.1f, hy + u * 0.04f); beak.LineTo(hx + u * 0.06f, hy + u * (p.Beak ? 0.16f : 0.13f)); beak.Close();
            Style.FillOutlined(c, beak, Beak, 2);
        }
        // The near wing goes last so that it lies over the body and can sweep across the head.
        Beast.Wing(c, cx + u * 0.02f, cy - u * 0.12f, u * 0.62f, p.WingF, Wing, false);
        c.Restore();
    }

    /// <summary>
    /// ax and ay place the foot point as fractions of the picture, with ay measured up from the
    /// bottom edge: 0.1 puts the ground line at 157.5 of 175. The pose is worked out before the
    /// drawing function is made, so each picture keeps its own.
    /// </summary>
    static void Add(string word, int[] frames, float ax, float ay, Func<int, OwlPose> pose)
    {
        foreach (int f in frames)
        {
            var p = pose(f);
            Frames.Single(MODULE, "bossowl" + word + f, W, H, c => Draw(c, ax * W, (1 - ay) * H, p));
        }
    }

    public void Register()
    {
        // Eight frames cover one full sine wave, so frame 7 leads back into frame 0. The lift is
        // greatest at frames 0 and 4, when the feet pass their middle position, and zero at 2 and
        // 6, when they are furthest spread or closed.
        Add("walk", Frames.Range(0, 7), 0.5f, 0.1f, f => new OwlPose { WingF = 15, WingB = 10, Tilt = MathF.Sin(f / 8f * MathF.PI * 2) * 6, Step = MathF.Sin(f / 8f * MathF.PI * 2), Angry = true, Lift = 0.02f * MathF.Abs(MathF.Cos(f / 8f * MathF.PI * 2)) });
        Add("slash", new[] { 0 }, 0.5f, 0.2f, _ => new OwlPose { WingF = 150, WingB = 120, Tilt = -10, Angry = true, Beak = true });
        Add("flipattack", Frames.Range(0, 3), 0.5f, 0.3f, f => new OwlPose { WingF = 140 - f * 40, WingB = 110 - f * 25, Tilt = f * 8, Talons = f >= 1, Angry = true, Beak = f == 2, Lift = f == 2 ? 0.08f : 0.03f });
        // The anchor at half height and the Lift of -0.45 work together: the ground line is at
        // 87.5 and the body centre at 82, near the middle of the picture, so the tucked ball turns
        // almost in place.
        Add("flip", Frames.Range(0, 1), 0.5f, 0.5f, f => new OwlPose { WingF = 30, WingB = 25, Tucked = true, Closed = f == 0, Tilt = f * 40, Squash = 0.05f, Lift = -0.45f });
        Add("jump", new[] { 0 }, 0.5f, 0.1f, _ => new OwlPose { WingF = 100, WingB = 80, Squash = 0.1f, Angry = true });
        Add("bomb", Frames.Range(0, 1), 0.5f, 0.1f, f => new OwlPose { WingF = f == 0 ? 150 : 60, WingB = f == 0 ? 130 : 50, Lift = 0.2f, Talons = true, Angry = true, Tilt = 10 });
        Add("fly", Frames.Range(0, 3), 0.5f, 0.1f, f => new OwlPose { WingF = 160 - f * 45, WingB = 140 - f * 40, Lift = 0.2f + f * 0.01f, Tucked = false, Talons = true, Angry = true });
        // Each frame tips the owl a further 25 degrees back, to -75 at the last, while the
        // negative Lift lets it sink slightly.
        Add("die", Frames.Range(0, 3), 0.5f, 0.1f, f => new OwlPose { WingF = f < 2 ? 130 : 20, WingB = f < 2 ? 100 : 15, Tilt = -25 * f, Closed = true, Squash = 0.05f * f, Lift = -0.02f * f });
        Add("hurt", Frames.Range(0, 2), 0.5f, 0.1f, f => new OwlPose { WingF = 120 + f * 10, WingB = 100, Tilt = -15 - f * 5, Closed = true, Beak = true });
        Add("fall", Frames.Range(0, 1), 0.5f, 0.1f, f => new OwlPose { WingF = f == 0 ? 150 : 40, WingB = f == 0 ? 120 : 30, Tilt = f == 0 ? -45 : -85, Closed = true, Lift = f == 0 ? 0.15f : -0.15f });
    }
}
