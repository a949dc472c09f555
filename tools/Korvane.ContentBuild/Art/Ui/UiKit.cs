// The interface's building blocks: glossy buttons, round buttons, framed panels, ribbons, bars and badges,
// all in the shared style so every screen reads as one game.
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Draws the shared interface shapes onto a canvas the caller owns, and passes sprite registrations
/// on to the registry. The shapes are built in layers, generally a dark or coloured base, a
/// gradient, gloss or inner shade, and an outline or text on top, so the order of calls inside a
/// method matters. Most thicknesses, radii and text sizes derive from the given rectangle, with
/// minimums that keep small pictures readable. Panel, Well and BarFrame share InnerShadow for their
/// sunken look. The class holds no state, and its methods dispose of the paths and paints they
/// create.
/// </summary>
public static class UiKit
{
    /// <summary>Registers one sprite of this art family.</summary>
    public static void Add(string module, string name, int w, int h, Action<SKCanvas> draw)
        => Registry.SpriteRegistry.Add(module, name, w, h, draw);

    /// <summary>A pill button with a darker lip under its face, ink outline and the top-left sheen.</summary>
    public static void Button(SKCanvas c, SKRect r, SKColor color, string? caption = null, float captionSize = 0,
        float radius = -1, SKColor? captionColor = null)
    {
        float h = r.Height;
        float lip = MathF.Max(3, h * 0.09f);
        // A negative radius asks for the default, while 0 is a real value that gives square
        // corners. A button 66 px high gets a radius of about 21, a lip of 5.9 and an outline of
        // 3.
        float rad = radius < 0 ? h * 0.32f : radius;
        float ow = MathF.Max(2.5f, h * 0.045f);
        // A stroke straddles its path, so pulling the edge in by half the outline keeps the whole
        // button inside r.
        var outer = new SKRect(r.Left + ow / 2, r.Top + ow / 2, r.Right - ow / 2, r.Bottom - ow / 2);
        using (var basePath = RoundRect(outer, rad))
            FillFlat(c, basePath, Darken(color, 0.45f), ow);
        // The face is shorter than the base by the lip, which leaves a strip of the darker base
        // visible underneath.
        var face = new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - lip);
        using var facePath = RoundRect(face, rad);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
                new[] { Lighten(color, 0.35f), color, Darken(color, 0.12f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(facePath, fill);
        }
        Gloss(c, facePath, 120, 0.48f);
        Stroke(c, facePath, ow);
        if (!string.IsNullOrEmpty(caption))
        {
            // A caption size of 0 or less means half the face height. Either way the next step
            // limits the text to 86 % of the face width.
            float size = captionSize > 0 ? captionSize : face.Height * 0.5f;
            size = FitSize(caption, size, face.Width * 0.86f);
            // Text is placed by its baseline, so it goes 0.36 of its size below the middle to look
            // centred: 10.8 px at size 30.
            Text(c, caption, face.MidX, face.MidY + size * 0.36f, size, captionColor ?? White, shadow: size * 0.06f);
        }
    }

    /// <summary>A round glossy button (icon drawn by the caller at its centre).</summary>
    public static void RoundButton(SKCanvas c, float cx, float cy, float r, SKColor color, float lipRatio = 0.08f)
    {
        float ow = MathF.Max(2.5f, r * 0.07f);
        float lip = r * lipRatio;
        // Base and face have equal radii and are shifted half a lip down and up. Taking half the
        // lip and half the outline off the radius makes the pair, with its strokes, exactly 2r
        // tall.
        using (var basePath = Circle(cx, cy + lip / 2, r - ow / 2 - lip / 2))
            FillFlat(c, basePath, Darken(color, 0.45f), ow);
        using var face = Circle(cx, cy - lip / 2, r - ow / 2 - lip / 2);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The highlight's centre lies up and to the left. From there the far edge of the face
            // is just under 1.5 r away, so the dark end of the gradient falls at the lower right.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.3f, cy - r * 0.45f), r * 1.5f,
                new[] { Lighten(color, 0.45f), color, Darken(color, 0.25f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(face, fill);
        }
        Gloss(c, face, 110, 0.5f);
        Stroke(c, face, ow);
    }

    /// <summary>A framed panel: ink-outlined trim band around a body with a soft inner shade.</summary>
    public static void Panel(SKCanvas c, SKRect r, SKColor body, SKColor trim, float radius, float trimWidth = -1)
    {
        // A negative width asks for 4 % of the shorter side, but at least 4: a panel of 354 by 84
        // would give 3.4 and so gets 4. The rectangle must be larger than twice the trim in both
        // directions.
        float tw = trimWidth < 0 ? MathF.Max(4, MathF.Min(r.Width, r.Height) * 0.04f) : trimWidth;
        using var outer = RoundRect(r, radius);
        FillOutlined(c, outer, trim, OUTLINE);
        var inner = new SKRect(r.Left + tw, r.Top + tw, r.Right - tw, r.Bottom - tw);
        // Reducing the radius by the trim keeps the band equally wide around the corners: 26 with
        // a trim of 7 gives 19. The floor of 2 covers trims wider than the radius.
        using var innerPath = RoundRect(inner, MathF.Max(2, radius - tw));
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                new[] { Lighten(body, 0.12f), body, Darken(body, 0.2f) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(innerPath, fill);
        }
        // The shade comes before the inner outline, so the line stays crisp on top of it.
        InnerShadow(c, innerPath, tw * 1.2f, 90);
        Stroke(c, innerPath, MathF.Max(1.5f, OUTLINE * 0.7f));
    }

    /// <summary>A dark recessed well inside a panel (slots, bars, text boxes).</summary>
    public static void Well(SKCanvas c, SKRect r, float radius, SKColor? color = null)
    {
        using var p = RoundRect(r, radius);
        using (var fill = new SKPaint { IsAntialias = true, Color = color ?? SlateDark })
            c.DrawPath(p, fill);
        // The depth follows the shorter side, so a long thin bar isn't filled by its own shade;
        // small wells still get 3 px.
        InnerShadow(c, p, MathF.Max(3, MathF.Min(r.Width, r.Height) * 0.12f), 120);
        Stroke(c, p, 2f);
    }

    /// <summary>Shade cast inward from the top-left edge of a shape (a recess).</summary>
    public static void InnerShadow(SKCanvas c, SKPath path, float depth, byte alpha)
    {
        c.Save();
        // The clip is set before the shift below, so it stays on the shape while only the stroke
        // moves. In the other order both would move and shade would spill past the edge.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // Half of the doubled stroke width falls inside the path, which gives the wanted depth
        // there.
        using var p = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = depth * 2, Color = new SKColor(0, 0, 0, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, depth * 0.6f),
        };
        // Moving the stroke down and right thickens the shade at the top left and thins it
        // opposite: before blurring, about 1.5 depths at the top against 0.5 at the bottom.
        c.Translate(depth * 0.4f, depth * 0.5f);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>A ribbon banner with folded tails, its text centred.</summary>
    public static void Ribbon(SKCanvas c, SKRect r, SKColor color, string? text = null, float textSize = 0)
    {
        float h = r.Height, tail = h * 0.55f;
        // Both tails are drawn before the band. They run 1.4 tail lengths inward while the band
        // starts at 0.9, so it hides their inner ends. They also hang 15 % of the height below r,
        // which the caller must allow for.
        using (var left = Polygon(r.Left, r.Top + h * 0.25f, r.Left + tail * 1.4f, r.Top + h * 0.25f, r.Left + tail * 1.4f, r.Bottom + h * 0.15f,
                   r.Left, r.Bottom + h * 0.15f, r.Left + tail * 0.55f, r.MidY + h * 0.2f))
            FillOutlined(c, left, Darken(color, 0.3f), 2.5f);
        using (var right = Polygon(r.Right, r.Top + h * 0.25f, r.Right - tail * 1.4f, r.Top + h * 0.25f, r.Right - tail * 1.4f, r.Bottom + h * 0.15f,
                   r.Right, r.Bottom + h * 0.15f, r.Right - tail * 0.55f, r.MidY + h * 0.2f))
            FillOutlined(c, right, Darken(color, 0.3f), 2.5f);
        var band = new SKRect(r.Left + tail * 0.9f, r.Top, r.Right - tail * 0.9f, r.Bottom - h * 0.1f);
        using var bandPath = new SKPath();
        bandPath.MoveTo(band.Left, band.Top);
        // Both long edges bend upward by the same amount, so the band keeps its thickness. A curve
        // reaches half its control offset: 0.12 of a height of 34 lifts the middle by about 2 px.
        bandPath.QuadTo(band.MidX, band.Top - h * 0.12f, band.Right, band.Top);
        bandPath.LineTo(band.Right, band.Bottom);
        bandPath.QuadTo(band.MidX, band.Bottom - h * 0.12f, band.Left, band.Bottom);
        bandPath.Close();
        FillOutlined(c, bandPath, color, 2.5f);
        Gloss(c, bandPath, 80, 0.45f);
        // Without text the ribbon stays blank, so a caller can add lettering in a typeface of its
        // own.
        if (!string.IsNullOrEmpty(text))
        {
            float size = textSize > 0 ? textSize : band.Height * 0.62f;
            size = FitSize(text, size, band.Width * 0.9f);
            Text(c, text, band.MidX, band.MidY + size * 0.33f, size, White);
        }
    }

    /// <summary>A bar trough (frame) of a gauge: rounded dark well with a light trim.</summary>
    public static void BarFrame(SKCanvas c, SKRect r, SKColor trim)
    {
        // Half the height as radius gives round ends. The inner well uses half of its own height,
        // so its ends are round as well.
        using var outer = RoundRect(r, r.Height / 2);
        FillOutlined(c, outer, trim, MathF.Max(1.5f, r.Height * 0.12f));
        float t = MathF.Max(1.5f, r.Height * 0.18f);
        var inner = new SKRect(r.Left + t, r.Top + t, r.Right - t, r.Bottom - t);
        using var innerPath = RoundRect(inner, inner.Height / 2);
        using (var fill = new SKPaint { IsAntialias = true, Color = Darken(SlateDark, 0.3f) })
            c.DrawPath(innerPath, fill);
        InnerShadow(c, innerPath, MathF.Max(1, inner.Height * 0.25f), 140);
    }

    /// <summary>The coloured fill of a gauge: bright band with a highlight stripe.</summary>
    public static void BarFill(SKCanvas c, SKRect r, SKColor color)
    {
        // Taking the smaller half keeps a nearly empty gauge well formed: a fill 6 px wide and 20
        // px high gets a radius of 3, not 10.
        using var p = RoundRect(r, MathF.Min(r.Height / 2, r.Width / 2));
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                new[] { Lighten(color, 0.45f), color, Darken(color, 0.3f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(p, fill);
        }
        using var hl = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 120) };
        c.DrawRoundRect(new SKRect(r.Left + r.Height * 0.3f, r.Top + r.Height * 0.14f, r.Right - r.Height * 0.3f, r.Top + r.Height * 0.36f),
            r.Height * 0.1f, r.Height * 0.1f, hl);
    }

    /// <summary>A padlock (locked things), centred on (cx, cy), about <paramref name="s"/> tall.</summary>
    public static void Padlock(SKCanvas c, float cx, float cy, float s)
    {
        float w = s * 0.78f, bodyTop = cy - s * 0.08f;
        using (var shackle = new SKPath())
        {
            // Starts at the left and sweeps over the top to the right, giving the upper half of
            // the oval. Its ends lie at cy - 0.2 s, where the straight sides begin.
            shackle.AddArc(new SKRect(cx - w * 0.32f, cy - s * 0.5f, cx + w * 0.32f, cy + s * 0.1f), 180, 180);
            // A wide stroke under a narrower steel one leaves an edge of 0.045 s on each side,
            // which serves as the outline.
            Stroke(c, shackle, s * 0.2f);
            Stroke(c, shackle, s * 0.11f, Steel);
        }
        using (var sides = new SKPath())
        {
            sides.MoveTo(cx - w * 0.32f, cy - s * 0.2f); sides.LineTo(cx - w * 0.32f, bodyTop);
            sides.MoveTo(cx + w * 0.32f, cy - s * 0.2f); sides.LineTo(cx + w * 0.32f, bodyTop);
            Stroke(c, sides, s * 0.2f);
            Stroke(c, sides, s * 0.11f, Steel);
        }
        // The body comes after the shackle and covers the lower ends of its sides.
        using var body = RoundRect(new SKRect(cx - w / 2, bodyTop, cx + w / 2, cy + s * 0.5f), s * 0.1f);
        FillOutlined(c, body, Gold, MathF.Max(2, s * 0.06f));
        Gloss(c, body, 100, 0.5f);
        using (var hole = new SKPath())
        {
            // The circle and the tapered slot overlap. Both run clockwise, so the default winding
            // fill merges them instead of cutting a hole where they meet.
            hole.AddCircle(cx, cy + s * 0.14f, s * 0.07f);
            hole.MoveTo(cx - s * 0.035f, cy + s * 0.16f); hole.LineTo(cx + s * 0.035f, cy + s * 0.16f);
            hole.LineTo(cx + s * 0.05f, cy + s * 0.33f); hole.LineTo(cx - s * 0.05f, cy + s * 0.33f); hole.Close();
            using var ink = new SKPaint { IsAntialias = true, Color = Ink };
            c.DrawPath(hole, ink);
        }
    }

    /// <summary>A rounded badge (number plate) with text.</summary>
    public static void Badge(SKCanvas c, SKRect r, SKColor color, string text, float textSize = 0)
    {
        using var p = RoundRect(r, r.Height * 0.45f);
        FillOutlined(c, p, color, MathF.Max(2, r.Height * 0.08f));
        Gloss(c, p, 100, 0.5f);
        // A text size of 0 or less means 72 % of the height; the width limit below still applies.
        float size = textSize > 0 ? textSize : r.Height * 0.72f;
        size = FitSize(text, size, r.Width * 0.86f);
        Text(c, text, r.MidX, r.MidY + size * 0.36f, size, White);
    }

    /// <summary>Multi-line text block, lines centred (or left) from a top baseline, shrunk to fit the width.</summary>
    public static void TextBlock(SKCanvas c, string text, float x, float firstBaseline, float size, float lineStep, float maxWidth,
        SKColor color, SKTextAlign align = SKTextAlign.Center, SKColor? outline = null, float outlineWidth = -1)
    {
        var lines = text.Split('\n');
        float s = size;
        // The narrowest result counts for all lines, so one long line shrinks the whole block and
        // the lettering stays even.
        foreach (var l in lines) s = MathF.Min(s, FitSize(l, size, maxWidth));
        // Line spacing shrinks with the text: size 20 reduced to 15 turns a step of 24 into 18.
        // The first baseline stays put, so a shrunken block closes up toward the top. The size
        // must not be 0, as it is the divisor.
        for (int i = 0; i < lines.Length; i++)
            Text(c, lines[i], x, firstBaseline + i * lineStep * (s / size), s, color, align, outlineWidth, outlineColor: outline);
    }

    /// <summary>A deterministic random source for one picture.</summary>
    public static Random Rng(string seed)
    {
        // The hash is computed here because .NET's own string hash differs between processes.
        // Overflow simply wraps, "A" gives 17 * 31 + 65 = 592, and an empty seed leaves 17.
        int h = 17;
        foreach (char ch in seed) h = unchecked(h * 31 + ch);
        return new Random(h);
    }
}
