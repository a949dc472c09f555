// The two fliers: Scar, a great red dragon that breathes fire and crashes down, and Bruticus, a horned
// gargoyle with a club tail. The fire-breath pictures are drawn facing up: the game turns them along the breath.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters.Bosses;

/// <summary>
/// Registers the pictures of two winged bosses drawn by one painter. A Kind holds what sets the
/// creatures apart (colours, size, tail end, horns) and a DPose holds what changes from frame to
/// frame. The public Register lists actions and poses; the private overload makes one picture per
/// frame and calls Draw, which paints from the far wing forward to the near wing and hands the head
/// to Head. Flame pictures go through the same path but with the canvas turned a quarter, on a
/// sheet whose width and height are swapped.
/// </summary>
public sealed class DragonArt : IArtModule
{
    const string MODULE = "Characters.Bosses.Dragons";

    /// <summary>
    /// U is the scale for the drawing and also for the canvas size worked out in Register, so
    /// changing it resizes both together.
    /// </summary>
    sealed record Kind(string Skin, SKColor Body, SKColor Belly, SKColor Wing, float U, bool ClubTail, bool Horned);

    static readonly Kind Scar = new("bossscar", new(210, 60, 45), new(250, 200, 120), new(150, 40, 40), 150, false, true);
    static readonly Kind Bruticus = new("bossbruticus", new(110, 120, 140), new(190, 190, 170), new(80, 85, 105), 125, true, true);

    /// <summary>
    /// Fields left out of an initializer are zero or false: shut mouth, low neck, open eyes,
    /// hanging legs. Flap is the wing angle in degrees as Beast.Wing takes it, and a larger Tail
    /// lifts the tail tip.
    /// </summary>
    struct DPose { public float Flap, Neck, Mouth, Tail, Lean; public bool Closed, Tucked; }

    static void Draw(SKCanvas c, Kind k, float fx, float fy, DPose p)
    {
        // fy is the ground line and the body centre floats 0.45u above it, 67.5 pixels for Scar.
        float u = k.U, cx = fx - u * 0.05f, cy = fy - u * 0.45f;
        c.Save();
        c.RotateDegrees(p.Lean, cx, cy);
        // The far wing comes first so the body covers its root; it is darker, a little shorter and
        // opened 15 degrees further, which keeps it visible behind the near one.
        Beast.Wing(c, cx - u * 0.02f, cy - u * 0.12f, u * 0.75f, p.Flap + 15, Style.Darken(k.Wing, 0.25f), true);
        // Tail sweeping back, a club or a spade at its end.
        var tailEnd = new SKPoint(cx - u * 0.75f, cy + u * (0.05f - p.Tail * 0.35f));
        // The control point lies below both ends, so the tail sags. Its tip is 0.05u below the
        // body centre at Tail 0 and 0.3u above it at Tail 1.
        Beast.Taper(c, new SKPoint(cx - u * 0.2f, cy + u * 0.05f), new SKPoint(cx - u * 0.5f, cy + u * 0.3f), tailEnd, u * 0.1f, u * 0.03f, k.Body);
        if (k.ClubTail) Glob(c, tailEnd, u * 0.08f, new SKColor(150, 150, 160));
        else
        {
            using var sp = new SKPath();
            sp.MoveTo(tailEnd.X + u * 0.02f, tailEnd.Y); sp.LineTo(tailEnd.X - u * 0.12f, tailEnd.Y - u * 0.08f); sp.LineTo(tailEnd.X - u * 0.08f, tailEnd.Y + u * 0.08f); sp.Close();
            Style.FillOutlined(c, sp, k.Wing, 2.5f);
        }
        // Legs: hanging while flying, planted when tucked (landed).
        for (int s = 0; s < 2; s++)
        {
            var hip = new SKPoint(cx - u * 0.05f + s * u * 0.12f, cy + u * 0.12f);
            var knee = new SKPoint(hip.X + u * 0.1f, hip.Y + u * (p.Tucked ? 0.12f : 0.15f));
            // Tucked puts the foot exactly on fy. Otherwise it hangs 0.3u below the hip, which
            // ends 0.03u short of the ground.
            var foot = new SKPoint(hip.X + (p.Tucked ? u * 0.02f : u * 0.08f), p.Tucked ? fy : hip.Y + u * 0.3f);
            Rig.Limb(c, hip, knee, foot, u * 0.045f, s == 0 ? Style.Darken(k.Body, 0.2f) : k.Body, s == 0 ? Style.Darken(k.Body, 0.2f) : k.Body, Style.OUTLINE);
            Beast.Claws(c, foot.X, foot.Y - u * 0.02f, u * 0.05f, 10, new SKColor(240, 230, 210));
        }
        Beast.FillOval(c, cx, cy, u * 0.3f, u * 0.2f, k.Body);
        using (var belly = new SKPaint { IsAntialias = true, Color = k.Belly })
            c.DrawOval(new SKRect(cx - u * 0.12f, cy - u * 0.02f, cx + u * 0.28f, cy + u * 0.18f), belly);
        // Neck and head.
        var neckTop = new SKPoint(cx + u * 0.38f, cy - u * (0.22f + p.Neck * 0.15f));
        // The neck ends at the point passed to Head, so the head rises with it: 0.22u above the
        // body centre at Neck 0, 0.37u at Neck 1.
        Beast.Taper(c, new SKPoint(cx + u * 0.18f, cy - u * 0.02f), new SKPoint(cx + u * 0.35f, cy - u * 0.02f), neckTop, u * 0.1f, u * 0.075f, k.Body);
        Head(c, k, neckTop, u, p);
        Beast.Wing(c, cx + u * 0.05f, cy - u * 0.14f, u * 0.8f, p.Flap, k.Wing, true);
        c.Restore();
    }

    static void Glob(SKCanvas c, SKPoint at, float r, SKColor color)
    {
        GlobulusArt.SpikedBall(c, at.X, at.Y, r, color);
    }

    /// <summary>
    /// h is the top of the neck and r the head's unit, 16.5 pixels for Scar. Horns, jaw and glow
    /// are painted before the skull so that it covers their inner ends.
    /// </summary>
    static void Head(SKCanvas c, Kind k, SKPoint h, float u, DPose p)
    {
        float r = u * 0.11f;
        if (k.Horned)
            for (int s = 0; s < 2; s++)
            {
                using var horn = new SKPath();
                horn.MoveTo(h.X - r * 0.3f + s * r * 0.3f, h.Y - r * 0.6f); horn.QuadTo(h.X - r * 1.3f, h.Y - r * (1.2f + s * 0.3f), h.X - r * 1.6f, h.Y - r * (0.6f + s * 0.6f)); horn.LineTo(h.X + s * r * 0.2f, h.Y - r * 0.2f); horn.Close();
                Style.FillOutlined(c, horn, new SKColor(245, 235, 205), 2);
            }
        // Lower jaw drops open by p.Mouth.
        using (var jaw = new SKPath())
        {
            jaw.MoveTo(h.X, h.Y + r * 0.2f); jaw.LineTo(h.X + r * 1.9f, h.Y + r * (0.45f + p.Mouth * 0.9f)); jaw.LineTo(h.X + r * 1.7f, h.Y + r * (0.75f + p.Mouth * 0.9f)); jaw.LineTo(h.X - r * 0.2f, h.Y + r * 0.8f); jaw.Close();
            Style.FillOutlined(c, jaw, Style.Darken(k.Body, 0.1f), 2.5f);
        }
        // The glow needs a mouth open beyond 0.2. The first flame frame (0.1) and the first two
        // whip frames (0.2) stay dark, while jump (0.4) and hurt (0.7) show it.
        if (p.Mouth > 0.2f)
        {
            using var fire = new SKPaint { IsAntialias = true };
            // The gradient fades to full transparency at the same radius as the circle, so the
            // glow has no visible rim.
            fire.Shader = SKShader.CreateRadialGradient(new SKPoint(h.X + r * 1.5f, h.Y + r * 0.5f), r * 1.2f, new[] { new SKColor(255, 250, 200), new SKColor(255, 140, 30, 0) }, null, SKShaderTileMode.Clamp);
            c.DrawCircle(h.X + r * 1.5f, h.Y + r * 0.5f, r * 1.2f, fire);
        }
        using (var skull = new SKPath())
        {
            skull.MoveTo(h.X - r, h.Y); skull.QuadTo(h.X - r * 0.6f, h.Y - r * 1.0f, h.X + r * 0.6f, h.Y - r * 0.7f);
            skull.LineTo(h.X + r * 2.1f, h.Y - r * 0.05f); skull.QuadTo(h.X + r * 2.2f, h.Y + r * 0.4f, h.X + r * 1.9f, h.Y + r * 0.45f);
            skull.LineTo(h.X - r * 0.3f, h.Y + r * 0.6f); skull.Close();
            Style.FillOutlined(c, skull, k.Body, 2.5f);
        }
        using (var teeth = new SKPaint { IsAntialias = true, Color = SKColors.White })
            for (int i = 0; i < 3; i++) { using var t = new SKPath(); float tx = h.X + r * (0.7f + i * 0.4f); t.MoveTo(tx, h.Y + r * 0.45f); t.LineTo(tx + r * 0.2f, h.Y + r * 0.43f); t.LineTo(tx + r * 0.1f, h.Y + r * 0.75f); t.Close(); c.DrawPath(t, teeth); }
        using (var nostril = new SKPaint { IsAntialias = true, Color = Style.Ink }) c.DrawCircle(h.X + r * 1.85f, h.Y + r * 0.05f, r * 0.1f, nostril);
        Beast.Eye(c, h.X + r * 0.35f, h.Y - r * 0.25f, r * 0.32f, p.Closed, true, new SKColor(255, 220, 40));
    }

    /// <summary>
    /// ax and ay place the creature's ground point as fractions of the canvas, with ay measured up
    /// from the bottom edge. The picture name is skin, word and frame number, such as
    /// "bossscarwalk0".
    /// </summary>
    static void Register(Kind k, string word, int[] frames, int w, int h, float ax, float ay, Func<int, DPose> pose, bool facingUp = false)
    {
        foreach (int f in frames)
        {
            // Declared inside the loop, so each painter keeps the pose of its own frame.
            var p = pose(f);
            Frames.Single(MODULE, k.Skin + word + f, w, h, c =>
            {
                // The pivot is moved to the origin, turned and moved back, so the ground point
                // stays put while right becomes up.
                if (facingUp)
                {
                    // Drawn as usual, then turned a quarter left: the game turns it back along the breath.
                    c.Translate(ax * w, (1 - ay) * h); c.RotateDegrees(-90); c.Translate(-ax * w, -(1 - ay) * h);
                }
                // The extra 0.2u downwards turns into a shift to the right after the quarter turn.
                // It brings the body centre from 0.45u to 0.25u left of the anchor.
                Draw(c, k, ax * w, (1 - ay) * h + (facingUp ? k.U * 0.2f : 0), p);
            });
        }
    }

    public void Register()
    {
        foreach (var k in new[] { Scar, Bruticus })
        {
            // For Scar this gives a canvas of 285 by 240; the cast drops fractions, so Bruticus
            // gets 237 by 200.
            int w = (int)(k.U * 1.9f), h = (int)(k.U * 1.6f);
            Register(k, "walk", Frames.Range(0, 3), w, h, 0.5f, 0.1f, f => new DPose { Flap = f switch { 0 => 150, 1 => 100, 2 => 40, _ => 90 }, Neck = 0.3f, Tail = MathF.Sin(f * 1.5f) * 0.3f });
            // h and w are swapped because the turned dragon is taller than wide. Frame 0 draws the
            // head up with the mouth nearly shut; the later frames lower it and open fully.
            Register(k, "flame", Frames.Range(0, 2), h, w, 0.8f, 0.5f, f => new DPose { Flap = 120 - f * 20, Neck = f == 0 ? 0.8f : 0.2f, Mouth = f == 0 ? 0.1f : 1f, Tail = 0.3f }, true);
            Register(k, "jump", new[] { 0 }, w, h, 0.5f, 0.1f, _ => new DPose { Flap = 160, Neck = 0.5f, Mouth = 0.4f, Tucked = true, Tail = 0.5f });
            Register(k, "hurt", new[] { 0 }, w, h, 0.5f, 0.1f, _ => new DPose { Flap = 130, Neck = 1f, Mouth = 0.7f, Closed = true, Lean = -15 });
        }
        // Bruticus's tail whip: it turns its back and swings the club tail.
        int bw = (int)(Bruticus.U * 1.9f), bh = (int)(Bruticus.U * 1.6f);
        // The tail tip drops from 0.37u above the body centre to 0.33u below it, while the body
        // leans 0, 10, then 20 degrees. The feet are planted from frame 1.
        Register(Bruticus, "whip", Frames.Range(0, 2), bw, bh, 0.5f, 0.1f, f => new DPose { Flap = 110, Neck = 0.2f, Tail = f switch { 0 => 1.2f, 1 => 0.4f, _ => -0.8f }, Lean = f * 10, Mouth = f == 2 ? 0.6f : 0.2f, Tucked = f > 0 });
    }
}
