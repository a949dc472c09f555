// Cartoon figures for menu pictures (hero cards, the inventory preview, story panels): a small
// big-headed body built from a look (colours, hair, headgear, weapon), facing right, standing on a point.
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Builds and draws the small cartoon figures used in menu pictures. A FigureLook holds the colours
/// and choices; Hero and Gnome supply ready-made looks, and Draw paints any look at a given foot
/// point and height. Draw works out all measures from the height and paints from back to front,
/// calling Arm, HairShape and GearShape at the points where their layers belong. The order of those
/// calls decides what covers what. Everything is drawn facing right and mirrored as a whole when
/// the figure should face left.
/// </summary>
public enum Hair { Short, Spiky, Bald, Long, Bun }
/// <summary>
/// None has no case in GearShape and so draws nothing; a new value also stays invisible until it
/// gets a case there.
/// </summary>
public enum Headgear { None, Helmet, Hood, Headband, Bow, Cap, Crown }

/// <summary>
/// Weapon may be null for an empty hand. Bulk widens the body, the leg spacing and the arm
/// positions but not the head. Trim colours the collar, buckle, headband and bow, while the hood
/// takes the Tunic colour.
/// </summary>
public sealed record FigureLook(SKColor Skin, SKColor Hair, SKColor Tunic, SKColor Trim, SKColor Legs,
    Hair HairStyle, Headgear Gear, Glyph? Weapon, float Bulk = 1f, bool Beard = false, bool Cape = false);

public static class Figures
{
    static readonly SKColor SkinLight = new(252, 214, 180), SkinTan = new(226, 170, 120), SkinDark = new(170, 110, 76);

    /// <summary>The four heroes as the menus show them.</summary>
    public static FigureLook Hero(int id) => id switch
    {
        1 => new(SkinLight, new SKColor(120, 72, 40), HeroMain[1], HeroTrim[1], new SKColor(70, 60, 90), Hair.Spiky, Headgear.None, Glyph.Sword, 1f, Cape: true),
        2 => new(SkinTan, new SKColor(90, 50, 30), HeroMain[2], HeroTrim[2], new SKColor(90, 60, 40), Hair.Bald, Headgear.Headband, Glyph.Hammer, 1.35f, Beard: true),
        3 => new(SkinLight, new SKColor(200, 150, 60), HeroMain[3], HeroTrim[3], new SKColor(80, 70, 50), Hair.Short, Headgear.Hood, Glyph.Daggers, 0.95f),
        _ => new(SkinLight, new SKColor(240, 120, 170), HeroMain[4], HeroTrim[4], new SKColor(110, 70, 140), Hair.Long, Headgear.Bow, Glyph.Staff, 0.9f),
    };

    /// <summary>A gnome villager (story pages).</summary>
    public static FigureLook Gnome(int variant) => new(SkinLight, White, variant % 2 == 0 ? Teal : Orange, Gold, Brown,
        Hair.Short, Headgear.Cap, null, 0.85f, Beard: true);

    /// <summary>Draws a figure whose feet stand at (cx, footY) and whose top is <paramref name="height"/> above.</summary>
    public static void Draw(SKCanvas c, FigureLook f, float cx, float footY, float height, bool cheer = false, bool facingLeft = false)
    {
        // Paired with the Restore at the end, so the mirroring does not leak into what the caller
        // draws next.
        c.Save();
        // Mirrors about the vertical line x = cx, so the feet stay in place: with cx = 100, a
        // point at 110 lands on 90.
        if (facingLeft) { c.Translate(cx, 0); c.Scale(-1, 1); c.Translate(-cx, 0); }
        // u is one hundredth of the height, and body measures are given in it. The outline never
        // gets thinner than 1.5 px, a floor that takes effect below a height of about 68.
        float H = height, u = H / 100f, ow = MathF.Max(1.5f, u * 2.2f);
        float bulk = f.Bulk;
        // With height 100 and footY 200, the head has radius 21 and centre y 123, the body runs
        // from 138.75 to 184, and the skull starts 2 units below the nominal top. Spiky hair, the
        // cap and the crown rise above that top, so leave room for them.
        float headR = 21 * u, headY = footY - H + headR + 2 * u;
        float bodyTop = headY + headR * 0.75f, bodyBottom = footY - 16 * u;
        float bw = 17 * u * bulk;
        SoftShadow(c, new SKRect(cx - bw * 1.5f, footY - 4 * u, cx + bw * 1.5f, footY + 4 * u), 80);

        // Painted before the legs and body so that it hangs behind them. Its lower edge reaches
        // further left, away from the facing side.
        if (f.Cape)
        {
            using var cape = Polygon(cx - bw * 0.9f, bodyTop + 2 * u, cx + bw * 0.6f, bodyTop + 2 * u, cx + bw * 0.4f, bodyBottom + 10 * u, cx - bw * 1.6f, bodyBottom + 12 * u);
            FillOutlined(c, cape, Crimson, ow);
        }
        // Legs and boots.
        foreach (float side in new[] { -0.5f, 0.5f })
        {
            // Puts the legs 0.4 of bw to either side of cx, so a bulkier figure stands wider.
            float lx = cx + side * bw * 0.8f;
            using var leg = RoundRect(new SKRect(lx - 5 * u, bodyBottom - 4 * u, lx + 5 * u, footY - 4 * u), 3 * u);
            FillOutlined(c, leg, f.Legs, ow);
            // The boot reaches 6 units back but 9 forward, which points the toes the way the
            // figure faces.
            using var boot = RoundRect(new SKRect(lx - 6 * u, footY - 8 * u, lx + 9 * u, footY), 4 * u);
            FillOutlined(c, boot, Darken(Brown, 0.2f), ow);
        }
        // Back arm.
        Arm(c, f, cx - bw * 0.95f, bodyTop + 6 * u, u, ow, cheer ? -150 : 10);
        // Body: a rounded tunic with a belt.
        using (var body = new SKPath())
        {
            // The tunic runs from narrow shoulders (0.8 bw) to wider hips (1.0 bw) with bulging
            // sides. It comes after the legs and back arm and covers their upper ends.
            body.MoveTo(cx - bw * 0.8f, bodyTop);
            body.LineTo(cx + bw * 0.8f, bodyTop);
            body.QuadTo(cx + bw * 1.15f, bodyBottom - 6 * u, cx + bw, bodyBottom + 2 * u);
            body.LineTo(cx - bw, bodyBottom + 2 * u);
            body.QuadTo(cx - bw * 1.15f, bodyBottom - 6 * u, cx - bw * 0.8f, bodyTop);
            body.Close();
            FillOutlined(c, body, f.Tunic, ow);
            Gloss(c, body, 60, 0.4f);
        }
        using (var belt = RoundRect(new SKRect(cx - bw * 1.02f, bodyBottom - 8 * u, cx + bw * 1.02f, bodyBottom - 3 * u), 1.5f * u))
            FillOutlined(c, belt, Brown, ow * 0.7f);
        using (var buckle = RoundRect(new SKRect(cx - 3 * u, bodyBottom - 9 * u, cx + 3 * u, bodyBottom - 2 * u), u))
            FillOutlined(c, buckle, f.Trim, ow * 0.6f);
        using (var collar = Polygon(cx - bw * 0.6f, bodyTop, cx + bw * 0.6f, bodyTop, cx, bodyTop + 9 * u))
            FillOutlined(c, collar, f.Trim, ow * 0.7f);

        // Head.
        float hx = cx + 1 * u;
        // Only the hair behind the head is drawn here, before the head covers its middle.
        // HairShape adds the front part later.
        if (f.HairStyle == Hair.Long)
        {
            using var back = RoundRect(new SKRect(hx - headR * 1.05f, headY - headR * 0.6f, hx + headR * 0.9f, headY + headR * 1.35f), headR * 0.5f);
            FillOutlined(c, back, f.Hair, ow);
        }
        using (var head = Circle(hx, headY, headR)) FillOutlined(c, head, f.Skin, ow);
        // The ear sits left of the centre because the face looks right. HairShape follows, so hair
        // can overlap it.
        using (var ear = Circle(hx - headR * 0.78f, headY + headR * 0.1f, headR * 0.22f)) FillOutlined(c, ear, f.Skin, ow * 0.8f);
        HairShape(c, f, hx, headY, headR, ow);
        // Face: big eyes looking right, a small smile, cheeks.
        using (var eyeW = new SKPaint { IsAntialias = true, Color = White })
        using (var eyeB = new SKPaint { IsAntialias = true, Color = Ink })
        {
            foreach (float ex in new[] { 0.18f, 0.6f })
            {
                // Each eye is a dark oval, a smaller white one and a dark pupil. The pupil starts
                // near the middle and runs to the right, which turns the gaze that way.
                var er = new SKRect(hx + headR * (ex - 0.15f), headY - headR * 0.12f, hx + headR * (ex + 0.15f), headY + headR * 0.32f);
                c.DrawOval(er, eyeB);
                c.DrawOval(new SKRect(er.Left + headR * 0.06f, er.Top + headR * 0.05f, er.Right - headR * 0.02f, er.Bottom - headR * 0.12f), eyeW);
                c.DrawOval(new SKRect(er.MidX - headR * 0.01f, er.Top + headR * 0.09f, er.Right - headR * 0.03f, er.Bottom - headR * 0.08f), eyeB);
            }
        }
        using (var cheek = new SKPaint { IsAntialias = true, Color = new SKColor(240, 120, 120, 90) })
            c.DrawOval(new SKRect(hx + headR * 0.62f, headY + headR * 0.36f, hx + headR * 0.92f, headY + headR * 0.52f), cheek);
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(hx + headR * 0.28f, headY + headR * 0.52f);
            // Cheering pulls the middle of the curve lower and so widens the smile.
            mouth.QuadTo(hx + headR * 0.42f, headY + headR * (cheer ? 0.8f : 0.64f), hx + headR * 0.58f, headY + headR * 0.5f);
            Stroke(c, mouth, ow * 0.9f);
        }
        if (f.Beard)
        {
            using var beard = new SKPath();
            beard.MoveTo(hx - headR * 0.55f, headY + headR * 0.25f);
            beard.QuadTo(hx - headR * 0.2f, headY + headR * 1.5f, hx + headR * 0.5f, headY + headR * 1.1f);
            beard.QuadTo(hx + headR * 0.9f, headY + headR * 0.85f, hx + headR * 0.86f, headY + headR * 0.5f);
            beard.QuadTo(hx + headR * 0.4f, headY + headR * 0.78f, hx - headR * 0.55f, headY + headR * 0.25f);
            beard.Close();
            // A bald figure's Hair colour appears only here, unchanged; other beards are 10
            // percent lighter than the hair.
            FillOutlined(c, beard, f.HairStyle == Hair.Bald ? f.Hair : Lighten(f.Hair, 0.1f), ow);
        }
        // Comes after the hair, face and beard, so headgear overlaps them.
        GearShape(c, f, hx, headY, headR, ow);
        // Front arm with the weapon.
        float handX = cx + bw * 1.05f, handY = bodyTop + 16 * u;
        if (f.Weapon is Glyph w)
        {
            // Weapons are drawn 46 units in size, the staff 30 percent larger.
            float ws = 46 * u * (w == Glyph.Staff ? 1.3f : 1f);
            c.Save();
            // Turns the canvas about the hand point, so the weapon tilts 25 degrees clockwise, or
            // 10 the other way when cheering. The inner Save and Restore keep this tilt off the
            // front arm.
            c.RotateDegrees(cheer ? -10 : 25, handX, handY);
            Icons.Draw(c, w, handX, handY - ws * 0.18f, ws);
            c.Restore();
        }
        // Drawn after the weapon so that the arm lies in front of it.
        Arm(c, f, cx + bw * 0.85f, bodyTop + 6 * u, u, ow, cheer ? -160 : -20);
        c.Restore();
    }

    static void Arm(SKCanvas c, FigureLook f, float sx, float sy, float u, float ow, float angle)
    {
        c.Save();
        // The arm is built hanging straight down and then turned about the shoulder (sx, sy).
        // Negative angles swing it forward: -20 holds it slightly ahead, while -160 raises it
        // almost straight up.
        c.RotateDegrees(angle, sx, sy);
        using var sleeve = RoundRect(new SKRect(sx - 5 * u, sy - 3 * u, sx + 5 * u, sy + 14 * u), 4 * u);
        FillOutlined(c, sleeve, f.Tunic, ow);
        using var hand = Circle(sx, sy + 16 * u, 5 * u);
        FillOutlined(c, hand, f.Skin, ow);
        c.Restore();
    }

    static void HairShape(SKCanvas c, FigureLook f, float hx, float hy, float r, float ow)
    {
        switch (f.HairStyle)
        {
            case Hair.Spiky:
            {
                // The outline goes up over the spikes from the back of the head to the front, then
                // returns along the forehead as the hairline.
                using var p = Polygon(hx - r * 1.0f, hy + r * 0.1f, hx - r * 1.15f, hy - r * 0.5f, hx - r * 0.75f, hy - r * 0.75f, hx - r * 0.7f, hy - r * 1.25f,
                    hx - r * 0.2f, hy - r * 0.95f, hx + r * 0.1f, hy - r * 1.35f, hx + r * 0.4f, hy - r * 0.95f, hx + r * 0.95f, hy - r * 1.05f,
                    hx + r * 0.85f, hy - r * 0.55f, hx + r * 1.05f, hy - r * 0.2f, hx + r * 0.4f, hy - r * 0.4f, hx - r * 0.3f, hy - r * 0.45f, hx - r * 0.6f, hy);
                FillOutlined(c, p, f.Hair, ow);
                break;
            }
            case Hair.Short:
            case Hair.Long:
            case Hair.Bun:
            {
                // Short, Long and Bun share this front shape. Long already has its back hair from
                // Draw, and Bun gets a knot added below.
                using var p = new SKPath();
                p.MoveTo(hx - r * 1.02f, hy + r * 0.2f);
                p.CubicTo(hx - r * 1.2f, hy - r * 1.2f, hx + r * 1.1f, hy - r * 1.4f, hx + r * 1.02f, hy - r * 0.15f);
                p.QuadTo(hx + r * 0.4f, hy - r * 0.55f, hx - r * 0.1f, hy - r * 0.35f);
                p.QuadTo(hx - r * 0.5f, hy - r * 0.2f, hx - r * 0.6f, hy + r * 0.25f);
                p.Close();
                FillOutlined(c, p, f.Hair, ow);
                if (f.HairStyle == Hair.Bun)
                    using (var bun = Circle(hx - r * 0.6f, hy - r * 0.95f, r * 0.35f)) FillOutlined(c, bun, f.Hair, ow);
                break;
            }
            case Hair.Bald:
                // No hair is drawn, only a soft shine on the upper left of the skull.
                Glow(c, hx - r * 0.3f, hy - r * 0.55f, r * 0.35f, new SKColor(255, 255, 255, 120));
                break;
        }
    }

    static void GearShape(SKCanvas c, FigureLook f, float hx, float hy, float r, float ow)
    {
        switch (f.Gear)
        {
            case Headgear.Helmet:
            {
                using var p = new SKPath();
                // Starting at 180 and sweeping 180 traces the upper half of the oval. Close then
                // adds the straight lower edge, at hy - 0.125 r.
                p.AddArc(new SKRect(hx - r * 1.08f, hy - r * 1.15f, hx + r * 1.08f, hy + r * 0.9f), 180, 180);
                p.Close();
                FillOutlined(c, p, Steel, ow);
                break;
            }
            case Headgear.Hood:
            {
                using var p = new SKPath();
                // The outer curve goes over the head from back to front, and the two inner curves
                // come back around the face, leaving it open.
                p.MoveTo(hx - r * 1.15f, hy + r * 0.9f);
                p.CubicTo(hx - r * 1.5f, hy - r * 1.3f, hx + r * 0.9f, hy - r * 1.6f, hx + r * 1.12f, hy - r * 0.1f);
                p.QuadTo(hx + r * 0.5f, hy - r * 0.75f, hx - r * 0.2f, hy - r * 0.55f);
                p.QuadTo(hx - r * 0.75f, hy - r * 0.2f, hx - r * 0.7f, hy + r * 0.9f);
                p.Close();
                FillOutlined(c, p, f.Tunic, ow);
                break;
            }
            case Headgear.Headband:
            {
                using var band = new SKPath();
                band.MoveTo(hx - r * 0.98f, hy - r * 0.35f);
                band.QuadTo(hx, hy - r * 0.62f, hx + r * 0.98f, hy - r * 0.35f);
                // An open stroke has no fill to outline, so a stroke wider by ow on each side goes
                // underneath and shows as the edge of the band.
                Stroke(c, band, r * 0.3f + ow * 2);
                Stroke(c, band, r * 0.3f, f.Trim);
                using var tail = Polygon(hx - r * 0.95f, hy - r * 0.4f, hx - r * 1.5f, hy - r * 0.1f, hx - r * 1.4f, hy + r * 0.15f, hx - r * 0.9f, hy - r * 0.15f);
                FillOutlined(c, tail, f.Trim, ow);
                break;
            }
            case Headgear.Bow:
            {
                float bx = hx - r * 0.35f, by = hy - r * 0.95f;
                using var left = Polygon(bx, by, bx - r * 0.6f, by - r * 0.35f, bx - r * 0.55f, by + r * 0.3f);
                using var right = Polygon(bx, by, bx + r * 0.6f, by - r * 0.35f, bx + r * 0.55f, by + r * 0.3f);
                FillOutlined(c, left, f.Trim, ow);
                FillOutlined(c, right, f.Trim, ow);
                // Drawn last to cover the point where the two loops meet.
                using var knot = Circle(bx, by, r * 0.16f);
                FillOutlined(c, knot, Lighten(f.Trim, 0.2f), ow);
                break;
            }
            case Headgear.Cap:
            {
                // The tip stands 2.1 r above the head centre and leans slightly forward. The
                // colour is always Red, whatever the look says.
                using var p = Polygon(hx - r * 1.05f, hy - r * 0.3f, hx + r * 1.05f, hy - r * 0.3f, hx + r * 0.2f, hy - r * 2.1f);
                FillOutlined(c, p, Red, ow);
                break;
            }
            case Headgear.Crown:
            {
                // Three peaks with the middle one highest, at 1.45 r against 1.3 r for the sides.
                using var p = Polygon(hx - r * 0.7f, hy - r * 0.6f, hx - r * 0.8f, hy - r * 1.3f, hx - r * 0.35f, hy - r * 1.0f, hx, hy - r * 1.45f,
                    hx + r * 0.35f, hy - r * 1.0f, hx + r * 0.8f, hy - r * 1.3f, hx + r * 0.7f, hy - r * 0.6f);
                FillOutlined(c, p, Gold, ow);
                break;
            }
        }
    }
}
