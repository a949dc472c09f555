// The parametric humanoid rig: a look (palette, proportions, accessories) drawn in a pose (joint angles).
// Every humanoid hero, enemy and ally frame goes through Rig.Draw; it is pure, so frames render in parallel.
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Besides picking a case in DrawHat, the value steers DrawHead: None, Bandana and Ears keep the
/// hair cap, Hood adds a piece behind the head, and Ears is drawn there entirely. A new hat needs a
/// decision in both methods.
/// </summary>
public enum Hat { None, Hood, Helmet, HornHelmet, Cap, Crown, Bandana, WizardHat, Ears, Spikes }
/// <summary>
/// DrawArm paints a Bow over the arm and the other items under it, so the hand closes around their
/// grip. A new item also has to be known to HeldItems.Draw.
/// </summary>
public enum Held { None, Club, Sword, Axe, Spear, Staff, Bow, Knife, Harpoon, Whip, Scythe, Hammer }

/// <summary>How one kind of humanoid looks: palette, proportions and accessories.</summary>
public sealed record Look
{
    public SKColor Skin = new(246, 200, 160);
    /// <summary>
    /// Also colours the beard, the tail, the Ears hat and the Spikes hat.
    /// </summary>
    public SKColor Hair = new(90, 60, 40);
    public SKColor Shirt = new(70, 130, 200);
    public SKColor Pants = new(60, 60, 90);
    public SKColor Boots = new(90, 60, 40);
    /// <summary>
    /// DrawArm tests for alpha 0 and then uses Skin for the hand; a partly transparent colour
    /// counts as a glove.
    /// </summary>
    public SKColor Gloves = new(0, 0, 0, 0);   // transparent: bare hands
    public SKColor Belt = new(110, 70, 40);
    public SKColor Accent = new(230, 190, 60);  // trims, buckles, hat bands
    public SKColor Eye = new(40, 30, 40);
    public SKColor Cape = new(0, 0, 0, 0);      // transparent: no cape
    /// <summary>
    /// Shared by several metal parts: with Armour it replaces Shirt on the torso and sleeves, and
    /// it also fills the shoulder plates, helmets and the middle of the shield.
    /// </summary>
    public SKColor WeaponColor = new(150, 150, 165);
    public Hat Hat = Hat.None;
    public Held Held = Held.None;
    /// <summary>
    /// These switch on independent parts, so they can be combined. Glow changes just the pupil to
    /// yellow, Mask is a band of darkened Accent behind the eye, and LongHair hangs at the back
    /// even when Bald removes the cap.
    /// </summary>
    public bool Shield, Beard, Tail, PointyEars, Armour, Skirt, LongHair, Mask, Glow, Bald;
    public float HeadSize = 1f;     // head radius factor
    public float Bulk = 1f;         // torso and limb thickness factor
    public float LegLength = 1f;    // leg length factor
    public float Belly;             // 0..1, a round belly
    /// <summary>
    /// Used when the pose leaves WeaponAngle as NaN; a numeric WeaponAngle, 0 included, wins over
    /// it.
    /// </summary>
    public float CarryAngle = -80;  // held item angle while walking or standing
    /// <summary>Heroes share one weapon table, so their joints ignore bulk and leg length: only thickness changes.</summary>
    public bool HeroFrame;
    /// <summary>Replaces the head for kinds with an animal or monster head: canvas, head centre, radius, pose (already turned with the head).</summary>
    public Action<SKCanvas, SKPoint, float, Pose>? HeadArt;
}

/// <summary>Joint angles in degrees; 0 points a limb straight down, positive swings it forward (toward the facing).</summary>
public struct Pose
{
    /// <summary>
    /// Lean reaches beyond the torso: Solve turns the arms by 0.3 of it, and DrawHead turns the
    /// head by 0.4 of it.
    /// </summary>
    public float Lean, HeadTilt;            // torso lean forward, head nod
    /// <summary>
    /// The knee angle is subtracted from the thigh angle, so a positive value folds the shin
    /// backward and a negative one would bend the knee the wrong way.
    /// </summary>
    public float HipF, KneeF, HipB, KneeB;  // front and back leg: thigh angle, knee bend (shin bends back)
    public float ShF, ElF, ShB, ElB;        // front and back arm: shoulder angle, elbow bend (forearm bends forward)
    /// <summary>
    /// NaN means "use the look's CarryAngle". A default Pose holds 0 here, which lays the item
    /// straight along the forearm.
    /// </summary>
    public float WeaponAngle;               // held item angle relative to the front forearm
    /// <summary>
    /// The legs hang from the hips, so lowering the hips lowers the feet too. A crouch must also
    /// bend hips and knees, or the feet sink below the ground line by DropY body heights.
    /// </summary>
    public float DropY;                     // hips lowered (crouch), in body heights
    public float RiseY;                     // whole body lifted off the feet point (jumps), in body heights
    /// <summary>
    /// Applied to the canvas in Draw and not in Solve, so joints read from Solve do not include it;
    /// the same holds for Squash.
    /// </summary>
    public float Spin;                      // whole-body rotation about the hips, degrees clockwise
    public float Squash;                    // vertical squash 0..0.3 (landing, hurt)
    public bool EyesClosed, Mouth, Shout, Ghost, Sitting;
    /// <summary>
    /// Works as a switch and not as a fade: Draw shows the whole back arm for values below 1, even
    /// 0.9.
    /// </summary>
    public float BackArmHide;               // 1 hides the back arm (behind the body)
}

/// <summary>
/// Turns a Look and a Pose into a drawn figure facing right. Draw sets up the canvas for squash,
/// spin and ghosting, asks Solve for the joint positions, and then paints the parts from back to
/// front, so the order of its calls decides what covers what. Solve does the geometry and touches
/// no canvas, so it can also be called alone to find a hand or foot. The part painters take their
/// sizes from the body height u or from a limb width derived from it, and they reuse the head
/// radius and limb factors that Solve and Draw set, so such numbers must change together.
/// </summary>
public static class Rig
{
    // Proportions in body heights (feet to head top = 1).
    const float HIP = 0.38f, THIGH = 0.195f, SHIN = 0.185f, TORSO = 0.29f, NECK = 0.04f, HEAD_R = 0.165f;
    /// <summary>
    /// Fractions of u, like the row above. Arm lengths ignore LegLength and Bulk, so a look cannot
    /// change a character's reach.
    /// </summary>
    const float UPPER_ARM = 0.17f, FOREARM = 0.16f;

    /// <summary>
    /// Converts an angle to an offset with y growing downward: 0 is down, 90 is toward the facing,
    /// 180 is up. Dir(90, 10) gives (10, 0) and Dir(180, 10) gives (0, -10).
    /// </summary>
    static SKPoint Dir(float deg, float len) { float r = deg * MathF.PI / 180f; return new SKPoint(MathF.Sin(r) * len, MathF.Cos(r) * len); }

    /// <summary>Joint positions of a posed body, in canvas pixels (y down), for a body of height u with feet at (fx, fy).</summary>
    public readonly struct Joints
    {
        public readonly SKPoint Hip, Neck, Head, ShoulderF, ShoulderB, ElbowF, ElbowB, HandF, HandB, KneeF, KneeB, FootF, FootB;
        /// <summary>
        /// Thirteen arguments of one type, so a swapped pair compiles without warning. The order is
        /// hip, neck, head, then front before back for shoulders, elbows, hands, knees and feet.
        /// </summary>
        public Joints(SKPoint hip, SKPoint neck, SKPoint head, SKPoint sf, SKPoint sb, SKPoint ef, SKPoint eb, SKPoint hf, SKPoint hb, SKPoint kf, SKPoint kb, SKPoint ff, SKPoint fb)
        { Hip = hip; Neck = neck; Head = head; ShoulderF = sf; ShoulderB = sb; ElbowF = ef; ElbowB = eb; HandF = hf; HandB = hb; KneeF = kf; KneeB = kb; FootF = ff; FootB = fb; }
    }

    /// <summary>
    /// Works down from the hip in unsquashed, unspun pixels. For an upright default look with u =
    /// 100 and feet at (50, 200), the hip is at y = 162, the neck at 133, the head centre at 112.5,
    /// and the straight legs end at 200 again.
    /// </summary>
    public static Joints Solve(Look look, Pose p, float u, float fx, float fy)
    {
        // Hero frames keep leg length 1 so the joints match across heroes; HeadSize still moves
        // the head centre, and Draw still thickens limbs by Bulk.
        float leg = look.HeroFrame ? 1f : look.LegLength;
        // HIP equals THIGH + SHIN (0.38 = 0.195 + 0.185), and the three scale by the same leg
        // factor, so straight legs end exactly at fy. Changing one of these constants alone would
        // make figures float or sink.
        var hip = new SKPoint(fx, fy - (HIP * leg - p.DropY + p.RiseY) * u);
        // Legs hang from the hip: thigh angle, then the shin bends backwards by the knee angle.
        SKPoint Leg(float hipAng, float knee, out SKPoint kneeP)
        {
            var t = Dir(hipAng, THIGH * leg * u);
            kneeP = new SKPoint(hip.X + t.X, hip.Y + t.Y);
            // With a thigh at 30 degrees and a knee of 50 the shin points to -20, so the foot
            // trails behind the knee.
            var s = Dir(hipAng - knee, SHIN * leg * u);
            return new SKPoint(kneeP.X + s.X, kneeP.Y + s.Y);
        }
        var footF = Leg(p.HipF, p.KneeF, out var kneeF);
        var footB = Leg(p.HipB, p.KneeB, out var kneeB);
        // Torso rises from the hip, leaning forward by Lean.
        var up = Dir(180 - p.Lean, TORSO * u);
        var neck = new SKPoint(hip.X + up.X, hip.Y + up.Y);
        // The head centre moves by half the tilt while DrawHead turns the head by the full tilt,
        // so a nod both shifts and rotates it. The distance includes the scaled radius, so a big
        // head rises instead of sinking into the neck.
        var hd = Dir(180 - p.Lean - p.HeadTilt * 0.5f, (NECK + HEAD_R * look.HeadSize) * u);
        var head = new SKPoint(neck.X + hd.X, neck.Y + hd.Y);
        var shoulder = new SKPoint(neck.X + Dir(180 - p.Lean, -0.03f * u).X, neck.Y + Dir(180 - p.Lean, -0.03f * u).Y);
        SKPoint Arm(SKPoint s, float sh, float el, out SKPoint elbow)
        {
            // A third or so of the torso lean carries into the arm, and the elbow bend adds to it.
            // With shoulder 20, elbow 30 and Lean 10 the upper arm is at 23 degrees and the
            // forearm at 53.
            var a = Dir(sh + p.Lean * 0.3f, UPPER_ARM * u);
            elbow = new SKPoint(s.X + a.X, s.Y + a.Y);
            var b = Dir(sh + p.Lean * 0.3f + el, FOREARM * u);
            return new SKPoint(elbow.X + b.X, elbow.Y + b.Y);
        }
        // Arms hang from the front and back of the chest, not its middle, so they do not hide the body.
        float spread = 0.045f * u * (look.HeroFrame ? 1f : look.Bulk);
        // The two shoulders are offset unevenly: at u = 100 with hero frame, 4.5 pixels to the
        // front and 3.6 to the back, the front one also 1 pixel lower.
        var sf = new SKPoint(shoulder.X + spread, shoulder.Y + 0.01f * u);
        var sb = new SKPoint(shoulder.X - spread * 0.8f, shoulder.Y);
        var handF = Arm(sf, p.ShF, p.ElF, out var elbowF);
        var handB = Arm(sb, p.ShB, p.ElB, out var elbowB);
        return new Joints(hip, neck, head, sf, sb, elbowF, elbowB, handF, handB, kneeF, kneeB, footF, footB);
    }

    /// <summary>Draws the posed body: u = body height in pixels, (fx, fy) = the point between the feet on the ground.</summary>
    public static void Draw(SKCanvas c, Look look, Pose p, float u, float fx, float fy)
    {
        // Paired with the last Restore, so the squash and spin do not leak into whatever the
        // caller draws next.
        c.Save();
        // Scales around the ground point, so the feet stay planted while the body flattens. Squash
        // 0.2 gives 0.8 of the height and 1.12 of the width.
        if (p.Squash != 0) { c.Translate(fx, fy); c.Scale(1 + p.Squash * 0.6f, 1 - p.Squash); c.Translate(-fx, -fy); }
        var j = Solve(look, p, u, fx, fy);
        // Needs the hip from Solve, so it cannot move above that call. Set after the squash, it
        // turns the body first and flattens the result, so the squash stays vertical on the canvas
        // even in mid-spin.
        if (p.Spin != 0) c.RotateDegrees(p.Spin, j.Hip.X, j.Hip.Y);
        // Half a limb's thickness, because Limb strokes twice this value. DrawHeld divides by the
        // same 0.075, so change both.
        float limb = 0.075f * u * look.Bulk;
        var ink = Style.Ink;
        using var ghost = p.Ghost ? new SKPaint { Color = new SKColor(255, 255, 255, 170) } : null;
        // The whole figure goes into one layer that is blended at alpha 170 of 255 when restored.
        // Fading the parts one by one would let the hidden limbs show through the body.
        if (ghost != null) c.SaveLayer(ghost);

        // Cape behind everything.
        if (look.Cape.Alpha > 0) DrawCape(c, look, j, u, p);
        if (look.Tail) DrawTail(c, look, j, u);
        // Back arm and leg are a shade darker: they are in the body's shadow.
        if (p.BackArmHide < 1) DrawArm(c, look, j.ShoulderB, j.ElbowB, j.HandB, limb * 0.78f, true, false, p);
        DrawLeg(c, look, j.Hip, j.KneeB, j.FootB, limb * 1.05f, true, p.Sitting);
        DrawTorso(c, look, j, u, p);
        // Comes after the torso, so the near thigh lies over the body's lower edge and over a
        // skirt, while the back leg stays beneath both.
        DrawLeg(c, look, j.Hip, j.KneeF, j.FootF, limb * 1.1f, false, p.Sitting);
        // The shield hangs on the back hand but is painted over the body and front leg, so it
        // reads as held out in front; the head and front arm still cover it.
        if (look.Shield) DrawShield(c, look, j, u);
        DrawHead(c, look, j, u, p);
        DrawArm(c, look, j.ShoulderF, j.ElbowF, j.HandF, limb * 0.82f, false, true, p);
        // Closes the ghost layer, so its condition must match the SaveLayer above; a mismatch
        // would leave the canvas stack unbalanced.
        if (p.Ghost) c.Restore();
        c.Restore();
    }

    static SKColor Shade(SKColor c, bool back) => back ? Style.Darken(c, 0.22f) : c;

    static void Capsule(SKCanvas c, SKPoint a, SKPoint b, float wa, float wb, SKColor color)
    {
        using var path = new SKPath();
        float dx = b.X - a.X, dy = b.Y - a.Y, len = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
        float nx = -dy / len, ny = dx / len;
        path.MoveTo(a.X + nx * wa, a.Y + ny * wa);
        path.LineTo(b.X + nx * wb, b.Y + ny * wb);
        path.ArcTo(new SKRect(b.X - wb, b.Y - wb, b.X + wb, b.Y + wb), MathF.Atan2(ny, nx) * 180 / MathF.PI, -180, false);
        path.LineTo(a.X - nx * wa, a.Y - ny * wa);
        path.ArcTo(new SKRect(a.X - wa, a.Y - wa, a.X + wa, a.Y + wa), MathF.Atan2(-ny, -nx) * 180 / MathF.PI, -180, false);
        path.Close();
        Style.FillOutlined(c, path, color, OutlineFor(wa));
    }

    /// <summary>Outline weight follows the part size, so small enemies do not drown in ink.</summary>
    public static float OutlineFor(float partWidth) => Math.Clamp(partWidth * 0.32f, 1.4f, Style.OUTLINE);

    /// <summary>A limb as one inked polyline: the ink pass under the colour pass, so joints show no seams.</summary>
    public static void Limb(SKCanvas c, SKPoint a, SKPoint b, SKPoint d, float w, SKColor upper, SKColor lower, float ol)
    {
        // w is half the limb's thickness, so the ink is ol wider on both sides. Stroking all three
        // points as one path gives the elbow or knee a single outline.
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 2 + ol * 2, Color = Style.Ink, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var path = new SKPath();
        path.MoveTo(a); path.LineTo(b); path.LineTo(d);
        c.DrawPath(path, ink);
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 2, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // The lower segment goes first, so the round end of the upper one covers the joint: a
        // sleeve ends in a clean curve over the bare forearm.
        p.Color = lower; c.DrawLine(b, d, p);
        p.Color = upper; c.DrawLine(a, b, p);
        // Top-left light: a thin highlight along the upper side of each segment.
        using var hi = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.5f, StrokeCap = SKStrokeCap.Round };
        // The offset is toward the canvas's top left and not relative to the limb, so limbs at
        // different angles appear lit from the same side. It shrinks to 0.6 at the joint and 0.5
        // at the far end, which keeps the streak inside the limb.
        float ox = -w * 0.4f, oy = -w * 0.35f;
        hi.Color = Style.Lighten(upper, 0.3f).WithAlpha(150); c.DrawLine(a.X + ox, a.Y + oy, b.X + ox * 0.6f, b.Y + oy * 0.6f, hi);
        hi.Color = Style.Lighten(lower, 0.3f).WithAlpha(150); c.DrawLine(b.X + ox * 0.6f, b.Y + oy * 0.6f, d.X + ox * 0.5f, d.Y + oy * 0.5f, hi);
    }

    static void DrawLeg(SKCanvas c, Look look, SKPoint hip, SKPoint knee, SKPoint foot, float w, bool back, bool sitting)
    {
        var pants = Shade(look.Pants, back);
        // OutlineFor takes 0.32 of the half width, at least 1.4 and at most Style.OUTLINE. A half
        // width of 3 gives 0.96, so it is raised to 1.4.
        float ol = OutlineFor(w);
        Limb(c, hip, knee, foot, w, pants, pants, ol);
        // Boot: a rounded toe pointing forward.
        var boot = Shade(look.Boots, back);
        using var path = new SKPath();
        float bw = w * 2.3f, bh = w * 1.4f;
        // The boot reaches 0.72 of its length forward and 0.4 back and stays level whatever the
        // shin does. Its sole is 0.3 of its height below the foot joint: for w = 8, about 3.4
        // pixels under the ground point.
        path.AddRoundRect(new SKRect(foot.X - bw * 0.4f, foot.Y - bh * 0.8f, foot.X + bw * 0.72f, foot.Y + bh * 0.3f), bh * 0.5f, bh * 0.5f);
        Style.FillOutlined(c, path, boot, ol);
    }

    static void DrawArm(SKCanvas c, Look look, SKPoint s, SKPoint e, SKPoint h, float w, bool back, bool front, in Pose p)
    {
        // The sleeve takes the torso's colour made a little lighter, so an arm crossing the chest
        // stays distinguishable.
        var sleeve = Shade(Style.Lighten(look.Armour ? look.WeaponColor : look.Shirt, 0.1f), back);
        var hand = Shade(look.Gloves.Alpha > 0 ? look.Gloves : look.Skin, back);
        float ol = OutlineFor(w);
        // Only the front arm carries the item. Painting it before the limb lets the hand drawn
        // later cover the grip.
        if (front && look.Held != Held.None && look.Held != Held.Bow) DrawHeld(c, look, e, h, w, p);
        Limb(c, s, e, h, w * 0.85f, sleeve, Shade(look.Skin, back), ol);
        // The hand's radius, 0.95 w, exceeds the limb's half width of 0.85 w, so it covers the
        // forearm's round end.
        Style.FillOutlinedCircle(c, h.X, h.Y, w * 0.95f, hand, ol);
        if (front && look.Held == Held.Bow) DrawHeld(c, look, e, h, w, p);
        // The shoulder plate comes last and is wider than the arm, so it hides where the sleeve
        // meets the body.
        if (look.Armour) Style.FillOutlinedCircle(c, s.X, s.Y, w * 1.35f, Shade(look.WeaponColor, back), ol);
    }

    static void DrawTorso(SKCanvas c, Look look, in Joints j, float u, in Pose p)
    {
        float w = 0.17f * u * look.Bulk;
        float dx = j.Neck.X - j.Hip.X, dy = j.Neck.Y - j.Hip.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        // Measures the turn away from straight up, clockwise: an upright torso has dx = 0 and dy
        // below 0 and gives 0, and a Lean of 10 gives 10. Swapping the usual atan2 arguments is
        // what makes up the zero direction.
        float ang = MathF.Atan2(dx, -dy) * 180 / MathF.PI;
        c.Save();
        // Local frame: the hip at the origin, the neck straight up at (0, -len), the front toward +x.
        c.Translate(j.Hip.X, j.Hip.Y);
        c.RotateDegrees(ang);
        // Half widths from bottom to top: hw0 at the hip, hw1 at the chest, hw2 at the neck. A
        // skirt widens the hip a little.
        float belly = look.Belly * w * 0.8f, hw0 = w * (look.Skirt ? 1.05f : 0.92f), hw1 = w * 1.1f, hw2 = w * 0.62f;
        using var path = new SKPath();
        path.MoveTo(-hw0, 0);
        path.CubicTo(-hw0 * 1.05f, -len * 0.35f, -hw1 * 1.05f, -len * 0.7f, -hw2, -len);
        path.QuadTo(0, -len - w * 0.22f, hw2, -len);
        // Belly moves the curve's control points and not its ends, so the front bulges while the
        // neck and hip stay put. At u = 100, Bulk 1 and Belly 1, belly is 13.6 and the lower
        // control point moves 17.7 pixels forward.
        path.CubicTo(hw1 + belly * 0.3f, -len * 0.7f, hw0 + belly * 1.3f, -len * 0.3f, hw0, 0);
        path.QuadTo(0, w * 0.18f, -hw0, 0);
        path.Close();
        var body = look.Armour ? look.WeaponColor : look.Shirt;
        Style.FillOutlined(c, path, body, OutlineFor(w * 0.45f));
        // Light from the top left: a soft highlight down the back edge, a shade down the front.
        using (var hi = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.22f, Color = Style.Lighten(body, 0.35f).WithAlpha(120), StrokeCap = SKStrokeCap.Round })
            c.DrawLine(-hw1 * 0.62f, -len * 0.3f, -hw2 * 0.6f, -len * 0.85f, hi);
        // Collar trim in the accent colour.
        using (var trim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1.2f, w * 0.16f), Color = look.Accent, StrokeCap = SKStrokeCap.Round })
            c.DrawArc(new SKRect(-hw2 * 0.9f, -len - w * 0.35f, hw2 * 0.9f, -len + w * 0.3f), 20, 140, false, trim);
        if (look.Armour)
        {
            using var pl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, w * 0.08f), Color = Style.Darken(body, 0.35f) };
            c.DrawLine(-hw1 * 0.6f, -len * 0.55f, hw1 * 0.8f, -len * 0.5f, pl);
        }
        if (look.Skirt)
        {
            using var sk = new SKPath();
            // The skirt flares from about 1.05 to 1.55 times the hip width. Its top edge at -0.35
            // w falls within the belt's band, -0.42 w to -0.1 w, so the belt painted next hides
            // the seam.
            sk.MoveTo(-hw0 * 1.05f, -w * 0.35f);
            sk.LineTo(hw0 * 1.05f + belly, -w * 0.35f);
            sk.LineTo(hw0 * 1.55f + belly, w * 1.15f);
            sk.QuadTo(0, w * 1.35f, -hw0 * 1.6f, w * 1.15f);
            sk.Close();
            Style.FillOutlined(c, sk, Style.Darken(body, 0.12f), OutlineFor(w * 0.45f));
        }
        // Belt with its buckle at the front.
        Style.FillOutlinedRoundRect(c, new SKRect(-hw0 * 1.02f, -w * 0.42f, hw0 * 1.02f + belly * 0.9f, -w * 0.1f), w * 0.08f, look.Belt, OutlineFor(w * 0.3f));
        // Taller than the belt by 0.06 w above and below and set in the front half, so the buckle
        // stays visible and shows the facing.
        Style.FillOutlinedRoundRect(c, new SKRect(hw0 * 0.35f, -w * 0.48f, hw0 * 0.8f, -w * 0.04f), w * 0.06f, look.Accent, OutlineFor(w * 0.25f));
        c.Restore();
    }

    static void DrawHead(SKCanvas c, Look look, in Joints j, float u, in Pose p)
    {
        // Must match the radius Solve uses to place the head centre, or the head would part from
        // the neck or overlap it.
        float r = HEAD_R * u * look.HeadSize;
        float ol = OutlineFor(r * 0.3f);
        var h = j.Head;
        c.Save();
        // Everything below, the hat included, is drawn as if the head were upright; this rotation
        // around its centre does the nodding.
        c.RotateDegrees(p.Lean * 0.4f + p.HeadTilt, h.X, h.Y);
        // A custom head replaces face, hair, beard and hat together. The early exit has to restore
        // the canvas itself, because the Restore at the end is skipped.
        if (look.HeadArt != null) { look.HeadArt(c, h, r, p); c.Restore(); return; }
        if (look.LongHair || look.Hat == Hat.Hood)
        {
            using var back = new SKPath();
            // Lies mostly behind the centre and reaches below the chin at 1.35 r; the head painted
            // later covers its front part.
            back.AddRoundRect(new SKRect(h.X - r * 1.1f, h.Y - r * 0.8f, h.X + r * 0.3f, h.Y + r * 1.35f), r * 0.5f, r * 0.5f);
            Style.FillOutlined(c, back, look.Hat == Hat.Hood ? look.Accent : Style.Darken(look.Hair, 0.1f), ol);
        }
        if (look.PointyEars || look.Hat == Hat.Ears)
        {
            using var ear = new SKPath();
            // One ear, pointing backward, since the figure is seen from the side. It goes before
            // the head so the skull hides its root.
            ear.MoveTo(h.X - r * 0.25f, h.Y - r * 0.1f);
            ear.LineTo(h.X - r * 1.25f, h.Y - r * 0.75f);
            ear.LineTo(h.X - r * 0.45f, h.Y + r * 0.35f);
            ear.Close();
            Style.FillOutlined(c, ear, look.Hat == Hat.Ears ? look.Hair : look.Skin, ol);
        }
        // Head: a slightly wide rounded shape, the jaw toward the front.
        using (var head = new SKPath())
        {
            head.AddRoundRect(new SKRect(h.X - r * 0.95f, h.Y - r, h.X + r * 1.02f, h.Y + r * 0.98f), r * 0.85f, r * 0.85f);
            Style.FillOutlined(c, head, look.Skin, ol);
        }
        // Hair cap on the back and top.
        if (!look.Bald && (look.Hat == Hat.None || look.Hat == Hat.Bandana || look.Hat == Hat.Ears))
        {
            // Reached just for bare heads, Bandana and Ears; the remaining hats cover the scalp
            // or, like Spikes, stand in for the hair. The straight lines at the end form a jagged
            // fringe above the eye.
            using var hair = new SKPath();
            hair.MoveTo(h.X - r * 0.98f, h.Y + r * 0.25f);
            hair.CubicTo(h.X - r * 1.1f, h.Y - r * 1.25f, h.X + r * 0.9f, h.Y - r * 1.35f, h.X + r * 1.0f, h.Y - r * 0.3f);
            hair.LineTo(h.X + r * 0.45f, h.Y - r * 0.45f);
            hair.LineTo(h.X + r * 0.2f, h.Y - r * 0.25f);
            hair.LineTo(h.X - r * 0.1f, h.Y - r * 0.45f);
            hair.LineTo(h.X - r * 0.3f, h.Y + r * 0.05f);
            hair.Close();
            Style.FillOutlined(c, hair, look.Hair, ol);
        }
        // Face: eye with a white, a brow and a small mouth.
        float ex = h.X + r * 0.48f, ey = h.Y - r * 0.05f;
        using (var white = new SKPaint { IsAntialias = true, Color = SKColors.White })
        using (var pupil = new SKPaint { IsAntialias = true, Color = look.Glow ? new SKColor(255, 230, 80) : look.Eye })
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1.2f, r * 0.12f), Color = Style.Ink, StrokeCap = SKStrokeCap.Round })
        {
            if (look.Mask)
            {
                using var m = new SKPaint { IsAntialias = true, Color = Style.Darken(look.Accent, 0.3f) };
                // Drawn before the eye, so the white and pupil stay visible on the band.
                c.DrawRoundRect(new SKRect(h.X - r * 0.2f, ey - r * 0.28f, h.X + r * 1.0f, ey + r * 0.25f), r * 0.15f, r * 0.15f, m);
            }
            if (p.EyesClosed)
            {
                c.DrawLine(ex - r * 0.2f, ey, ex + r * 0.2f, ey + r * 0.05f, line);
            }
            else
            {
                c.DrawOval(new SKRect(ex - r * 0.24f, ey - r * 0.31f, ex + r * 0.26f, ey + r * 0.28f), white);
                // The pupil sits forward of the middle of the white, so the figure looks the way
                // it faces.
                c.DrawCircle(ex + r * 0.08f, ey + r * 0.02f, r * 0.15f, pupil);
                using (var glint = new SKPaint { IsAntialias = true, Color = SKColors.White }) c.DrawCircle(ex + r * 0.03f, ey - r * 0.06f, r * 0.05f, glint);
                using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, r * 0.07f), Color = Style.Ink };
                // Repeats the oval of the white as a line after the pupil, so nothing spills over
                // the rim; change both rectangles together.
                c.DrawOval(new SKRect(ex - r * 0.24f, ey - r * 0.31f, ex + r * 0.26f, ey + r * 0.28f), rim);
            }
            // Brow: angry when shouting.
            float by = ey - r * 0.38f;
            // The front end drops below the back end for an angry slant, while the normal brow
            // rises slightly toward the front.
            if (p.Shout) c.DrawLine(ex - r * 0.25f, by - r * 0.1f, ex + r * 0.28f, by + r * 0.08f, line);
            else c.DrawLine(ex - r * 0.22f, by, ex + r * 0.25f, by - r * 0.04f, line);
            float mx = h.X + r * 0.62f, my = h.Y + r * 0.5f;
            // Either flag opens the mouth with the same oval; Shout additionally changes the brow
            // above.
            if (p.Shout || p.Mouth)
            {
                using var mouth = new SKPaint { IsAntialias = true, Color = new SKColor(120, 30, 40) };
                c.DrawOval(new SKRect(mx - r * 0.18f, my - r * 0.14f, mx + r * 0.2f, my + r * 0.2f), mouth);
            }
            else c.DrawLine(mx - r * 0.15f, my, mx + r * 0.15f, my - r * 0.04f, line);
        }
        if (look.Beard)
        {
            // Painted after the face, so it lies over the mouth and hides its line.
            using var beard = new SKPath();
            beard.MoveTo(h.X - r * 0.3f, h.Y + r * 0.2f);
            beard.QuadTo(h.X + r * 0.1f, h.Y + r * 1.6f, h.X + r * 1.05f, h.Y + r * 0.45f);
            beard.LineTo(h.X + r * 0.6f, h.Y + r * 0.35f);
            beard.Close();
            Style.FillOutlined(c, beard, look.Hair, ol);
        }
        // Last, so the brim or band covers the hairline; it still runs inside the head's rotation.
        DrawHat(c, look, h, r, ol);
        c.Restore();
    }

    /// <summary>
    /// Coordinates are in head radii around the centre h, with +x toward the face. None and Ears
    /// have no case and draw nothing here. The shared path holds the main shape, and extra pieces
    /// get paths of their own.
    /// </summary>
    static void DrawHat(SKCanvas c, Look look, SKPoint h, float r, float ol)
    {
        using var path = new SKPath();
        switch (look.Hat)
        {
            case Hat.Hood:
                path.MoveTo(h.X - r * 1.05f, h.Y + r * 0.5f);
                path.CubicTo(h.X - r * 1.3f, h.Y - r * 1.6f, h.X + r * 0.9f, h.Y - r * 1.6f, h.X + r * 1.05f, h.Y - r * 0.2f);
                path.LineTo(h.X + r * 0.2f, h.Y - r * 0.45f);
                path.QuadTo(h.X - r * 0.3f, h.Y - r * 0.2f, h.X - r * 0.35f, h.Y + r * 0.6f);
                path.Close();
                Style.FillOutlined(c, path, look.Accent, ol);
                break;
            case Hat.Helmet:
            case Hat.HornHelmet:
                // Sweeping 180 degrees from 180 traces the oval's upper half, and Close draws a
                // flat lower edge at the oval's middle, 0.435 r above the head centre. The rim
                // spans 0.6 r to 0.38 r above it and so covers that edge.
                path.AddArc(new SKRect(h.X - r * 1.08f, h.Y - r * 1.22f, h.X + r * 1.08f, h.Y + r * 0.35f), 180, 180);
                path.Close();
                Style.FillOutlined(c, path, look.WeaponColor, ol);
                using (var rim = new SKPath())
                {
                    rim.AddRoundRect(new SKRect(h.X - r * 1.18f, h.Y - r * 0.6f, h.X + r * 1.18f, h.Y - r * 0.38f), r * 0.1f, r * 0.1f);
                    Style.FillOutlined(c, rim, look.Accent, ol);
                }
                if (look.Hat == Hat.HornHelmet)
                {
                    // Two horns rising from the helmet's sides, curving outward and up.
                    for (int side = -1; side <= 1; side += 2)
                    {
                        using var horn = new SKPath();
                        // side is -1 for the back horn and 1 for the front one; it mirrors the
                        // root position and the outward curve.
                        float bx = h.X + side * r * 0.55f, by = h.Y - r * 0.85f;
                        horn.MoveTo(bx - r * 0.22f, by + r * 0.12f);
                        horn.QuadTo(bx + side * r * 0.75f, by - r * 0.05f, bx + side * r * 0.7f, by - r * 1.0f);
                        horn.QuadTo(bx + side * r * 0.2f, by - r * 0.35f, bx + r * 0.22f, by - r * 0.1f);
                        horn.Close();
                        Style.FillOutlined(c, horn, side < 0 ? new SKColor(232, 222, 195) : new SKColor(250, 242, 220), ol);
                    }
                }
                break;
            case Hat.Cap:
                path.AddArc(new SKRect(h.X - r, h.Y - r * 1.15f, h.X + r, h.Y + r * 0.6f), 180, 180);
                // The arc ends at the front of the head, and this line carries on to 1.6 r to form
                // the peak before returning to the back.
                path.LineTo(h.X + r * 1.6f, h.Y - r * 0.25f);
                path.LineTo(h.X - r, h.Y - r * 0.25f);
                path.Close();
                Style.FillOutlined(c, path, look.Accent, ol);
                break;
            case Hat.Crown:
                path.MoveTo(h.X - r * 0.8f, h.Y - r * 0.6f);
                path.LineTo(h.X - r * 0.9f, h.Y - r * 1.5f);
                path.LineTo(h.X - r * 0.4f, h.Y - r * 1.0f);
                // The middle point is the highest, 1.65 r against 1.5 r for the outer two.
                path.LineTo(h.X, h.Y - r * 1.65f);
                path.LineTo(h.X + r * 0.4f, h.Y - r * 1.0f);
                path.LineTo(h.X + r * 0.9f, h.Y - r * 1.5f);
                path.LineTo(h.X + r * 0.8f, h.Y - r * 0.6f);
                path.Close();
                Style.FillOutlined(c, path, look.Accent, ol);
                break;
            case Hat.Bandana:
                path.AddRoundRect(new SKRect(h.X - r * 1.02f, h.Y - r * 0.75f, h.X + r * 1.02f, h.Y - r * 0.4f), r * 0.15f, r * 0.15f);
                Style.FillOutlined(c, path, look.Accent, ol);
                using (var tail = new SKPath())
                {
                    // The knot's loose end trails behind the head, away from the face.
                    tail.MoveTo(h.X - r * 0.9f, h.Y - r * 0.6f);
                    tail.LineTo(h.X - r * 1.7f, h.Y - r * 0.2f);
                    tail.LineTo(h.X - r * 1.5f, h.Y + r * 0.05f);
                    tail.Close();
                    Style.FillOutlined(c, tail, look.Accent, ol);
                }
                break;
            case Hat.WizardHat:
                path.MoveTo(h.X - r * 1.4f, h.Y - r * 0.45f);
                path.LineTo(h.X + r * 1.4f, h.Y - r * 0.45f);
                path.LineTo(h.X + r * 0.6f, h.Y - r * 0.8f);
                // The cone's tip lies at -1.3 r, so the hat flops backward instead of standing
                // straight.
                path.QuadTo(h.X - r * 0.2f, h.Y - r * 2.2f, h.X - r * 1.3f, h.Y - r * 2.4f);
                path.QuadTo(h.X - r * 0.6f, h.Y - r * 1.6f, h.X - r * 0.6f, h.Y - r * 0.8f);
                path.Close();
                Style.FillOutlined(c, path, look.Accent, ol);
                break;
            case Hat.Spikes:
                for (int i = 0; i < 4; i++)
                {
                    // Angles are -150, -112, -74 and -36 degrees, where -90 is straight up, so the
                    // spikes fan from back to front.
                    float a = -150 + i * 38, ca = MathF.Cos(a * MathF.PI / 180), sa = MathF.Sin(a * MathF.PI / 180);
                    using var sp = new SKPath();
                    // The bases start at 0.7 r, inside the skull, so the spikes show no gap at the
                    // scalp. The sine and cosine terms with 0.25 r step sideways to give the base
                    // its width.
                    sp.MoveTo(h.X + ca * r * 0.7f - sa * r * 0.25f, h.Y + sa * r * 0.7f + ca * r * 0.25f);
                    sp.LineTo(h.X + ca * r * 1.6f, h.Y + sa * r * 1.6f);
                    sp.LineTo(h.X + ca * r * 0.7f + sa * r * 0.25f, h.Y + sa * r * 0.7f - ca * r * 0.25f);
                    sp.Close();
                    Style.FillOutlined(c, sp, look.Hair, ol);
                }
                break;
        }
    }

    static void DrawCape(SKCanvas c, Look look, in Joints j, float u, in Pose p)
    {
        using var path = new SKPath();
        // The hem swings further back as the legs part: at u = 100 with thighs at 30 and -30
        // degrees it is 8 + 12 = 20 pixels. Abs makes either leg in front count the same, so the
        // cape pulses twice per stride.
        float flutter = 0.08f * u + MathF.Abs(p.HipF - p.HipB) * 0.002f * u;
        path.MoveTo(j.Neck.X + 0.05f * u, j.Neck.Y);
        path.QuadTo(j.Neck.X - 0.2f * u, j.Neck.Y + 0.15f * u, j.Hip.X - 0.12f * u - flutter, j.Hip.Y + 0.2f * u);
        path.LineTo(j.Hip.X + 0.02f * u, j.Hip.Y + 0.12f * u);
        path.LineTo(j.Neck.X + 0.02f * u, j.Neck.Y + 0.05f * u);
        path.Close();
        Style.FillOutlined(c, path, look.Cape, OutlineFor(0.04f * u));
    }

    static void DrawTail(SKCanvas c, Look look, in Joints j, float u)
    {
        using var path = new SKPath();
        path.MoveTo(j.Hip.X - 0.05f * u, j.Hip.Y - 0.02f * u);
        // The first curve bows out behind the hip up to the tip and the second returns closer to
        // the body, so the tail narrows toward its end.
        path.CubicTo(j.Hip.X - 0.3f * u, j.Hip.Y, j.Hip.X - 0.3f * u, j.Hip.Y - 0.25f * u, j.Hip.X - 0.22f * u, j.Hip.Y - 0.3f * u);
        path.CubicTo(j.Hip.X - 0.2f * u, j.Hip.Y - 0.2f * u, j.Hip.X - 0.2f * u, j.Hip.Y - 0.05f * u, j.Hip.X, j.Hip.Y + 0.04f * u);
        path.Close();
        Style.FillOutlined(c, path, look.Hair, OutlineFor(0.03f * u));
    }

    static void DrawShield(SKCanvas c, Look look, in Joints j, float u)
    {
        // Follows the back hand's position but not the arm's angle, so the shield stays upright in
        // the body's frame.
        var at = new SKPoint(j.HandB.X + 0.04f * u, j.HandB.Y - 0.02f * u);
        using var path = new SKPath();
        float w = 0.13f * u, h = 0.2f * u;
        path.MoveTo(at.X - w, at.Y - h * 0.6f);
        path.LineTo(at.X + w, at.Y - h * 0.6f);
        path.QuadTo(at.X + w, at.Y + h * 0.4f, at.X, at.Y + h * 0.8f);
        path.QuadTo(at.X - w, at.Y + h * 0.4f, at.X - w, at.Y - h * 0.6f);
        path.Close();
        Style.FillOutlined(c, path, look.Accent, OutlineFor(0.04f * u));
        using var boss = new SKPaint { IsAntialias = true, Color = look.WeaponColor };
        c.DrawCircle(at.X, at.Y, w * 0.3f, boss);
    }

    /// <summary>The held item lies along the forearm direction, turned by the pose's weapon angle.</summary>
    static void DrawHeld(SKCanvas c, Look look, SKPoint elbow, SKPoint hand, float w, in Pose p)
    {
        // Atan2 counts from +x, unlike Dir, so at weapon angle 0 the local +x axis runs from elbow
        // to hand. A forearm hanging straight down gives 90; with the default CarryAngle of -80
        // the axis ends at 10, nearly level and forward.
        float ang = MathF.Atan2(hand.Y - elbow.Y, hand.X - elbow.X) * 180 / MathF.PI + (float.IsNaN(p.WeaponAngle) ? look.CarryAngle : p.WeaponAngle);
        c.Save();
        c.Translate(hand.X, hand.Y);
        c.RotateDegrees(ang);
        // w is the front arm's width, 0.82 of Draw's limb value, so s comes to 0.82 u times Bulk:
        // 82 for a 100-pixel body at Bulk 1. Held items therefore grow with Bulk and with that arm
        // factor.
        float s = w / 0.075f; // one body height in pixels
        HeldItems.Draw(c, look.Held, look.WeaponColor, look.Accent, s);
        c.Restore();
    }
}
