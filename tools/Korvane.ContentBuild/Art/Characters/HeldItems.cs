// Weapons and tools that enemies and allies hold in their own pictures, drawn along +x from the grip.
// Heroes hold their weapons as separate sprites (the item pictures); these are for the kinds whose skin includes the weapon.
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Draws a weapon or tool as outlined vector shapes whose measures are fractions of the body height
/// s, so it grows and shrinks with its holder. The caller first moves the canvas origin to the
/// hand, as the decoy's bow shot in HeroSkillArt does, and restores it afterwards; Draw itself
/// leaves the transform alone. Draw keeps nothing between calls, and a kind without a case paints
/// nothing.
/// </summary>
public static class HeldItems
{
    /// <summary>Draws <paramref name="kind"/> with its grip at the origin, pointing along +x; s is one body height in pixels.</summary>
    public static void Draw(SKCanvas c, Held kind, SKColor metal, SKColor trim, float s)
    {
        float ol = Rig.OutlineFor(0.03f * s);
        var wood = new SKColor(150, 100, 55);
        // One path serves whichever case runs and starts empty on each call. A case that needs a
        // second path shape must reset it first or the two will merge.
        using var path = new SKPath();
        switch (kind)
        {
            case Held.Club:
                // The outline mirrors itself across the x axis and widens from 0.025 s at the grip
                // to 0.06 s near the head; with s = 100 it runs from 5 pixels behind the hand to
                // 42 in front.
                path.MoveTo(-0.05f * s, -0.025f * s);
                path.LineTo(0.25f * s, -0.06f * s);
                path.QuadTo(0.42f * s, -0.07f * s, 0.42f * s, 0);
                path.QuadTo(0.42f * s, 0.07f * s, 0.25f * s, 0.06f * s);
                path.LineTo(-0.05f * s, 0.025f * s);
                path.Close();
                Style.FillOutlined(c, path, wood, ol);
                using (var knot = new SKPaint { IsAntialias = true, Color = Style.Darken(wood, 0.3f) })
                {
                    c.DrawCircle(0.3f * s, -0.02f * s, 0.012f * s, knot);
                    c.DrawCircle(0.22f * s, 0.025f * s, 0.01f * s, knot);
                }
                break;
            case Held.Sword:
            case Held.Knife:
                {
                    // Only the blade length separates the two: the point sits 0.06 s beyond len,
                    // so at s = 100 a sword reaches 56 pixels and a knife 32.
                    float len = kind == Held.Sword ? 0.5f : 0.26f;
                    Style.FillOutlinedRoundRect(c, new SKRect(-0.07f * s, -0.018f * s, 0.02f * s, 0.018f * s), 0.01f * s, Style.Darken(trim, 0.3f), ol);
                    path.MoveTo(0.03f * s, -0.028f * s);
                    path.LineTo(len * s, -0.02f * s);
                    path.LineTo((len + 0.06f) * s, 0);
                    path.LineTo(len * s, 0.02f * s);
                    path.LineTo(0.03f * s, 0.028f * s);
                    path.Close();
                    Style.FillOutlined(c, path, metal, ol);
                    // The guard goes on last because it spans 0 to 0.035 s and so covers the gap
                    // between the handle's end at 0.02 s and the blade's start at 0.03 s.
                    Style.FillOutlinedRoundRect(c, new SKRect(0.0f, -0.07f * s, 0.035f * s, 0.07f * s), 0.01f * s, trim, ol);
                    break;
                }
            case Held.Axe:
            case Held.Hammer:
                Style.FillOutlinedRoundRect(c, new SKRect(-0.08f * s, -0.02f * s, 0.45f * s, 0.02f * s), 0.015f * s, wood, ol);
                if (kind == Held.Axe)
                {
                    // The blade lies almost wholly on the negative y side, so the caller's
                    // rotation or mirroring decides which way the edge faces. The hammer head is
                    // symmetric.
                    path.MoveTo(0.3f * s, -0.02f * s);
                    path.QuadTo(0.36f * s, -0.2f * s, 0.46f * s, -0.2f * s);
                    path.QuadTo(0.5f * s, -0.08f * s, 0.44f * s, 0.02f * s);
                    path.Close();
                    Style.FillOutlined(c, path, metal, ol);
                }
                else Style.FillOutlinedRoundRect(c, new SKRect(0.34f * s, -0.12f * s, 0.5f * s, 0.12f * s), 0.03f * s, metal, ol);
                break;
            case Held.Spear:
            case Held.Harpoon:
                Style.FillOutlinedRoundRect(c, new SKRect(-0.3f * s, -0.016f * s, 0.5f * s, 0.016f * s), 0.01f * s, wood, ol);
                path.MoveTo(0.48f * s, -0.045f * s);
                path.LineTo(0.66f * s, 0);
                path.LineTo(0.48f * s, 0.045f * s);
                // The extra point on the axis pulls the back edge 0.05 s into the head, turning
                // the spear's triangle into two barbs.
                if (kind == Held.Harpoon) { path.LineTo(0.53f * s, 0); }
                path.Close();
                Style.FillOutlined(c, path, metal, ol);
                break;
            case Held.Staff:
                Style.FillOutlinedRoundRect(c, new SKRect(-0.35f * s, -0.018f * s, 0.45f * s, 0.018f * s), 0.01f * s, wood, ol);
                // The orb covers 0.44 s to 0.54 s and is drawn over the shaft, hiding its end at
                // 0.45 s.
                Style.FillOutlinedCircle(c, 0.49f * s, 0, 0.05f * s, trim, ol);
                using (var glow = new SKPaint { IsAntialias = true, Color = Style.Lighten(trim, 0.6f) })
                    c.DrawCircle(0.475f * s, -0.015f * s, 0.015f * s, glow);
                break;
            case Held.Bow:
                using (var bow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.03f * s, Color = wood, StrokeCap = SKStrokeCap.Round })
                using (var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.03f * s + ol * 2, Color = Style.Ink, StrokeCap = SKStrokeCap.Round })
                using (var str = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, 0.008f * s), Color = new SKColor(240, 240, 230) })
                {
                    // The arc takes 160 degrees of an oval centred at 0.05 s and bulges towards
                    // +x. Its ends fall at x = 0.05 + 0.1 cos 80 = 0.067 and y = 0.3 sin 80 =
                    // 0.295, in units of s, which is where the string is tied; a new arc needs new
                    // string ends.
                    var arc = new SKRect(-0.05f * s, -0.3f * s, 0.15f * s, 0.3f * s);
                    // The wider ink stroke goes under the wood stroke and shows by ol on both
                    // sides, which gives this open curve its outline.
                    c.DrawArc(arc, -80, 160, false, ink);
                    c.DrawArc(arc, -80, 160, false, bow);
                    c.DrawLine(0.07f * s, -0.295f * s, 0.07f * s, 0.295f * s, str);
                }
                break;
            case Held.Whip:
                using (var whip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.02f * s, Color = new SKColor(120, 70, 40), StrokeCap = SKStrokeCap.Round })
                {
                    path.MoveTo(0, 0);
                    path.CubicTo(0.2f * s, -0.2f * s, 0.4f * s, 0.15f * s, 0.6f * s, -0.05f * s);
                    c.DrawPath(path, whip);
                }
                // Drawn after the lash so the handle hides where it starts, at the origin.
                Style.FillOutlinedRoundRect(c, new SKRect(-0.06f * s, -0.02f * s, 0.06f * s, 0.02f * s), 0.01f * s, trim, ol);
                break;
            case Held.Scythe:
                Style.FillOutlinedRoundRect(c, new SKRect(-0.4f * s, -0.016f * s, 0.5f * s, 0.016f * s), 0.01f * s, new SKColor(80, 60, 50), ol);
                // The blade sweeps back from the shaft's far end to a tip at 0.1 s, almost above
                // the hand, and the second curve returns as its inner edge.
                path.MoveTo(0.48f * s, -0.02f * s);
                path.QuadTo(0.45f * s, -0.4f * s, 0.1f * s, -0.45f * s);
                path.QuadTo(0.35f * s, -0.3f * s, 0.42f * s, 0.02f * s);
                path.Close();
                Style.FillOutlined(c, path, metal, ol);
                break;
        }
    }
}
