// The shared look of every picture: palette, outline weight, lighting direction and the painting helpers
// that keep them consistent (outlined fills, top-lit gradients, soft shadows, captions).
using SkiaSharp;

namespace Korvane.ContentBuild.Art;

public static class Style
{
    public const float OUTLINE = 3f;                 // outline width in pixels at 1 pixel per unit
    public static readonly SKColor Ink = new(34, 24, 38); // outline colour: a warm near-black

    // Light comes from the top left: gradients run light-top to dark-bottom.
    public static SKColor Lighten(SKColor c, float f) => new(
        (byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f), (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);

    public static SKColor Darken(SKColor c, float f) => new(
        (byte)(c.Red * (1 - f)), (byte)(c.Green * (1 - f)), (byte)(c.Blue * (1 - f)), c.Alpha);

    /// <summary>Fills a path with a top-lit gradient of <paramref name="baseColor"/> and strokes it with the ink outline.</summary>
    public static void FillOutlined(SKCanvas c, SKPath path, SKColor baseColor, float outline = OUTLINE)
    {
        var b = path.Bounds;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Bottom),
            new[] { Lighten(baseColor, 0.25f), baseColor, Darken(baseColor, 0.25f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
        if (outline > 0)
        {
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline, Color = Ink, StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(path, stroke);
        }
    }

    public static void FillOutlinedRoundRect(SKCanvas c, SKRect r, float radius, SKColor baseColor, float outline = OUTLINE)
    {
        using var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        FillOutlined(c, p, baseColor, outline);
    }

    public static void FillOutlinedCircle(SKCanvas c, float cx, float cy, float radius, SKColor baseColor, float outline = OUTLINE)
    {
        using var p = new SKPath();
        p.AddCircle(cx, cy, radius);
        FillOutlined(c, p, baseColor, outline);
    }

    /// <summary>A soft elliptical drop shadow.</summary>
    public static void SoftShadow(SKCanvas c, SKRect oval, byte alpha = 90)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, oval.Height * 0.25f) };
        c.DrawOval(oval, p);
    }

    /// <summary>Centred caption with an ink outline, for buttons and labels drawn into pictures.</summary>
    public static void Caption(SKCanvas c, string text, float cx, float baselineY, float size, SKColor color, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold), size);
        float w = font.MeasureText(text);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(2, size / 8), Color = Ink, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        c.DrawText(text, cx - w / 2, baselineY, font, stroke);
        c.DrawText(text, cx - w / 2, baselineY, font, fill);
    }
}
