// Grunter the bearwolf: a hunched bear-bodied beast with a wolf's head that claws, roars rocks down and mauls.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters.Bosses;

/// <summary>
/// Draws the bearwolf's animation frames from a few pose numbers. Register lists each animation
/// with a function from frame number to BwPose; Add turns each frame into a named image, and Draw
/// paints that pose from back to front around a ground point. Sizes are multiples of U, so the
/// beast scales as one, and it faces right. Hip, chest and head are each placed from the one
/// before, so moving the hip carries the whole upper body along while the feet stay on the ground.
/// </summary>
public sealed class BearwolfArt : IArtModule
{
    const string MODULE = "Characters.Bosses.Bearwolf";
    const int W = 240, H = 175;
    const float U = 120;

    /// <summary>
    /// Fields left out stay 0 or false, the neutral pose. Arm angles, HeadTilt and Rot are in
    /// degrees; an arm at 0 hangs down, at 90 points forward and at 180 points up. Step runs from
    /// -1 to 1, and Jaw from 0, shut, to 1.
    /// </summary>
    struct BwPose { public float Lean, ArmF, ArmB, Step, Jaw, HeadTilt, Crouch, Rot; public bool Closed, Roar; }

    static readonly SKColor Fur = new(95, 80, 90), FurLight = new(150, 130, 135), Snout = new(200, 180, 170);

    static void Draw(SKCanvas c, float fx, float fy, BwPose p)
    {
        float u = U;
        c.Save();
        // Turns the whole beast around a point 48 pixels above the ground. Negative angles go
        // anticlockwise, so -90 lays it on its back.
        c.RotateDegrees(p.Rot, fx, fy - u * 0.4f);
        // A positive Crouch lowers the hip and a negative one raises it: 0 puts it 45.6 pixels
        // above the ground, 0.05 gives 39.6 and -0.08 gives 55.2.
        var hip = new SKPoint(fx - u * 0.12f, fy - u * (0.38f - p.Crouch));
        // Lean moves the chest forward and down together. At 0 it is 24 pixels ahead of the hip
        // and 42 above it; at 32 about 39 ahead and 34 above.
        var chest = new SKPoint(hip.X + u * (0.2f + p.Lean * 0.004f), hip.Y - u * (0.35f - p.Lean * 0.002f));
        float ol = Style.OUTLINE;
        // Back legs and the back arm behind the body.
        for (int s = 0; s < 2; s++)
        {
            // The legs take opposite signs, so one swings forward as the other goes back. The far
            // leg comes first, in a darker tone, followed by the back arm, so the near leg and the
            // body cover both.
            float step = (s == 0 ? 1 : -1) * p.Step;
            var knee = new SKPoint(hip.X + u * (0.12f + step * 0.1f), hip.Y + u * 0.18f);
            var foot = new SKPoint(hip.X + u * (0.02f + step * 0.14f), fy);
            Rig.Limb(c, hip, knee, foot, u * 0.09f, s == 0 ? Style.Darken(Fur, 0.2f) : Fur, s == 0 ? Style.Darken(Fur, 0.2f) : Fur, ol);
            Beast.Claws(c, foot.X + u * 0.04f, foot.Y - u * 0.03f, u * 0.07f, 20, new SKColor(235, 225, 210));
            if (s == 0) Arm(c, chest, p.ArmB, u, Style.Darken(Fur, 0.22f));
        }
        // Bulky body: belly low, hump high.
        using (var body = new SKPath())
        {
            body.MoveTo(hip.X - u * 0.22f, hip.Y + u * 0.08f);
            body.CubicTo(hip.X - u * 0.3f, hip.Y - u * 0.3f, chest.X - u * 0.25f, chest.Y - u * 0.3f, chest.X + u * 0.12f, chest.Y - u * 0.12f);
            body.CubicTo(chest.X + u * 0.3f, chest.Y + u * 0.05f, hip.X + u * 0.35f, hip.Y + u * 0.05f, hip.X + u * 0.15f, hip.Y + u * 0.15f);
            body.Close();
            Style.FillOutlined(c, body, Fur);
        }
        Beast.FillOval(c, chest.X + u * 0.02f, chest.Y + u * 0.15f, u * 0.14f, u * 0.17f, FurLight, 2.5f);
        // Wolf head: long snout, ears, jaw opening by p.Jaw.
        var head = new SKPoint(chest.X + u * 0.2f, chest.Y - u * 0.1f);
        c.Save();
        // Opening the jaw also lifts the muzzle by up to 10 degrees, so a roar with HeadTilt -20
        // turns the head by -30.
        c.RotateDegrees(p.HeadTilt - p.Jaw * 10, head.X, head.Y);
        for (int s = 0; s < 2; s++)
        {
            using var ear = new SKPath();
            ear.MoveTo(head.X - u * (0.1f - s * 0.08f), head.Y - u * 0.08f); ear.LineTo(head.X - u * (0.1f - s * 0.08f), head.Y - u * 0.26f); ear.LineTo(head.X + u * (0.02f + s * 0.08f), head.Y - u * 0.1f); ear.Close();
            Style.FillOutlined(c, ear, s == 0 ? Style.Darken(Fur, 0.2f) : Fur, 2.5f);
        }
        using (var jaw = new SKPath())
        {
            jaw.MoveTo(head.X, head.Y + u * 0.04f);
            jaw.LineTo(head.X + u * 0.28f, head.Y + u * (0.06f + p.Jaw * 0.12f));
            jaw.LineTo(head.X + u * 0.26f, head.Y + u * (0.11f + p.Jaw * 0.14f));
            jaw.LineTo(head.X - u * 0.02f, head.Y + u * 0.12f);
            jaw.Close();
            Style.FillOutlined(c, jaw, Snout, 2.5f);
        }
        // The red inside shows only in a clearly open mouth: the walk's 0.1 leaves it out and 0.3
        // draws it. Its lower front corner uses the same formula as the jaw's upper tip, so change
        // the two together.
        if (p.Jaw > 0.2f)
        {
            using var mouth = new SKPaint { IsAntialias = true, Color = new SKColor(140, 30, 40) };
            using var m = new SKPath(); m.MoveTo(head.X + u * 0.02f, head.Y + u * 0.04f); m.LineTo(head.X + u * 0.27f, head.Y + u * 0.02f); m.LineTo(head.X + u * 0.27f, head.Y + u * (0.06f + p.Jaw * 0.12f)); m.Close();
            c.DrawPath(m, mouth);
        }
        // The skull and snout come after the jaw and mouth to hide the hinge where they meet.
        Beast.FillOval(c, head.X, head.Y - u * 0.01f, u * 0.14f, u * 0.12f, Fur);
        using (var snout = new SKPath())
        {
            snout.MoveTo(head.X + u * 0.05f, head.Y - u * 0.08f); snout.LineTo(head.X + u * 0.3f, head.Y - u * 0.02f);
            snout.QuadTo(head.X + u * 0.33f, head.Y + u * 0.04f, head.X + u * 0.28f, head.Y + u * 0.05f); snout.LineTo(head.X + u * 0.04f, head.Y + u * 0.06f); snout.Close();
            Style.FillOutlined(c, snout, Snout, 2.5f);
        }
        using (var teeth = new SKPaint { IsAntialias = true, Color = SKColors.White })
            for (int i = 0; i < 3; i++)
            {
                using var t = new SKPath(); float tx = head.X + u * (0.12f + i * 0.06f);
                t.MoveTo(tx, head.Y + u * 0.05f); t.LineTo(tx + u * 0.03f, head.Y + u * 0.05f); t.LineTo(tx + u * 0.015f, head.Y + u * 0.09f); t.Close(); c.DrawPath(t, teeth);
            }
        Beast.FillOval(c, head.X + u * 0.3f, head.Y - u * 0.015f, u * 0.03f, u * 0.025f, Style.Ink, 1);
        Beast.Eye(c, head.X + u * 0.05f, head.Y - u * 0.05f, u * 0.04f, p.Closed, true, new SKColor(250, 200, 40));
        // Ends the head's rotation before the front arm is painted, so the arm follows the chest
        // and not the tilt of the head.
        c.Restore();
        Arm(c, chest, p.ArmF, u, FurLight);
        c.Restore();
    }

    static void Arm(SKCanvas c, SKPoint chest, float angle, float u, SKColor color)
    {
        var sh = new SKPoint(chest.X, chest.Y + u * 0.05f);
        float r = angle * MathF.PI / 180;
        var el = new SKPoint(sh.X + MathF.Sin(r) * u * 0.22f, sh.Y + MathF.Cos(r) * u * 0.22f);
        // The forearm bends a further 0.5 radians, about 29 degrees, forward and up. At angle 90
        // the elbow is 26.4 pixels straight ahead, and the hand another 21 ahead and 11.5 higher.
        var hand = new SKPoint(el.X + MathF.Sin(r + 0.5f) * u * 0.2f, el.Y + MathF.Cos(r + 0.5f) * u * 0.2f);
        Rig.Limb(c, sh, el, hand, u * 0.075f, color, color, Style.OUTLINE);
        Beast.Claws(c, hand.X, hand.Y, u * 0.09f, angle - 60, new SKColor(240, 230, 215));
    }

    static void Add(string word, int[] frames, float ax, float ay, Func<int, BwPose> pose)
    {
        // ax and ay place the ground point, with ay counted from the bottom edge: 0.5 and 0.1 give
        // x 120 and y 157.5. The pose is a local of the loop body, so each drawing function keeps
        // its own.
        foreach (int f in frames) { var p = pose(f); Frames.Single(MODULE, "bossbearwolf" + word + f, W, H, c => Draw(c, ax * W, (1 - ay) * H, p)); }
    }

    public void Register()
    {
        // Eight frames cover one full sine wave, so frame 7 leads back into frame 0. The 8f
        // matters, since whole-number division would give 0 throughout. At frame 2 s is 1: the
        // front arm is at -5 and the back arm at 45.
        Add("walk", Frames.Range(0, 7), 0.5f, 0.1f, f => { float s = MathF.Sin(f / 8f * MathF.PI * 2); return new BwPose { Step = s, ArmF = 20 - s * 25, ArmB = 20 + s * 25, Lean = 5, Jaw = 0.1f }; });
        // The ground point sits at 0.3 of the width, which leaves 168 pixels in front for the
        // swing. The front arm comes down from 170 to 40 as Lean grows by 8 a frame, and the jaw
        // opens widest at frame 2.
        Add("attack", Frames.Range(0, 4), 0.3f, 0.15f, f => new BwPose { ArmF = f switch { 0 => 170, 1 => 150, 2 => 90, 3 => 60, _ => 40 }, ArmB = 40, Lean = f * 8, Jaw = f == 2 ? 0.8f : 0.3f, Step = 0.4f });
        // f % 2 switches between two poses, so the arms and head shake while the jaw stays fully
        // open.
        Add("roar", Frames.Range(0, 3), 0.5f, 0.1f, f => new BwPose { ArmF = 140 + (f % 2) * 15, ArmB = 130 - (f % 2) * 15, Lean = -15, HeadTilt = -20 - (f % 2) * 5, Jaw = 1f, Roar = true });
        Add("grab", Frames.Range(0, 2), 0.5f, 0.1f, f => new BwPose { ArmF = 100 - f * 15, ArmB = 95 - f * 10, Lean = 10 + f * 5, Jaw = f == 2 ? 0.9f : 0.3f, HeadTilt = f == 2 ? 15 : 0 });
        Add("hurt", Frames.Range(0, 2), 0.5f, 0.1f, f => new BwPose { ArmF = 60 + f * 20, ArmB = 30, Lean = -20, HeadTilt = -15, Closed = true, Jaw = 0.5f });
        // The death turns fall0 onto its side about a point near its back, so it is drawn upright.
        Add("fall", new[] { 0 }, 0.5f, 0.1f, _ => new BwPose { ArmF = 150, ArmB = 120, Lean = -25, HeadTilt = -25, Closed = true, Jaw = 0.6f });
        Add("fall", new[] { 1 }, 0.5f, 0.1f, _ => new BwPose { ArmF = 170, ArmB = 150, Rot = -90, Closed = true, Jaw = 0.3f, Crouch = 0.05f });
        // The negative Crouch raises the body while the feet stay at the ground point, so the legs
        // stretch out for the leap.
        Add("jump", new[] { 0 }, 0.5f, 0.1f, _ => new BwPose { ArmF = 150, ArmB = 140, Crouch = -0.08f, Jaw = 0.5f });
    }
}
