// The shared look of every picture: palette, outline weight, lighting direction and the painting helpers
// that keep them consistent (outlined fills, top-lit gradients, soft shadows, glows, captions and fonts).
using SkiaSharp;

namespace Korvane.ContentBuild.Art;

public static class Style
{
    public const float OUTLINE = 3f;                 // outline width in pixels at 1 pixel per unit
    public static readonly SKColor Ink = new(34, 24, 38); // outline colour: a warm near-black

    // The shared palette. Saturated mid tones; Lighten/Darken make the lit and shaded sides.
    public static readonly SKColor White = new(255, 252, 244);
    public static readonly SKColor Cream = new(250, 238, 206);
    public static readonly SKColor Parchment = new(238, 214, 164);
    public static readonly SKColor Gold = new(255, 196, 46);
    public static readonly SKColor Orange = new(247, 130, 38);
    public static readonly SKColor Red = new(222, 58, 52);
    public static readonly SKColor Crimson = new(160, 28, 48);
    public static readonly SKColor Pink = new(242, 110, 170);
    public static readonly SKColor Purple = new(140, 82, 206);
    public static readonly SKColor Blue = new(58, 136, 232);
    public static readonly SKColor Sky = new(120, 196, 248);
    public static readonly SKColor Teal = new(36, 182, 170);
    public static readonly SKColor Green = new(96, 190, 64);
    public static readonly SKColor Leaf = new(52, 140, 60);
    public static readonly SKColor Lime = new(176, 226, 70);
    public static readonly SKColor Brown = new(146, 92, 50);
    public static readonly SKColor Wood = new(176, 116, 62);
    public static readonly SKColor Stone = new(140, 142, 160);
    public static readonly SKColor Steel = new(196, 206, 222);
    public static readonly SKColor Slate = new(70, 60, 104);      // panel body
    public static readonly SKColor SlateDark = new(40, 33, 64);   // panel wells
    public static readonly SKColor Night = new(24, 20, 44);

    /// <summary>The four heroes' signature colours (tunic, trim), used wherever a hero is shown or tinted.</summary>
    public static readonly SKColor[] HeroMain = { Stone, Blue, Red, Green, Purple };
    public static readonly SKColor[] HeroTrim = { Stone, Gold, Orange, Brown, Pink };

    /// <summary>Rarity colours 1 (common) to 5 (legendary); index 0 repeats common.</summary>
    public static readonly SKColor[] Rarity = { Stone, new(150, 156, 170), Green, Blue, Purple, Orange };

    /// <summary>Element colours: none, dizzy, fire, lightning, poison, knockback.</summary>
    public static readonly SKColor[] Element = { Steel, Gold, Orange, Sky, Lime, Pink };

    // Light comes from the top left: gradients run light-top to dark-bottom.
    public static SKColor Lighten(SKColor c, float f) => new(
        (byte)(c.Red + (255 - c.Red) * f), (byte)(c.Green + (255 - c.Green) * f), (byte)(c.Blue + (255 - c.Blue) * f), c.Alpha);

    public static SKColor Darken(SKColor c, float f) => new(
        (byte)(c.Red * (1 - f)), (byte)(c.Green * (1 - f)), (byte)(c.Blue * (1 - f)), c.Alpha);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor WithAlpha(SKColor c, byte a) => c.WithAlpha(a);

    /// <summary>Fills a path with a top-lit gradient of <paramref name="baseColor"/> and strokes it with the ink outline.</summary>
    public static void FillOutlined(SKCanvas c, SKPath path, SKColor baseColor, float outline = OUTLINE)
    {
        var b = path.Bounds;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Bottom),
            new[] { Lighten(baseColor, 0.25f), baseColor, Darken(baseColor, 0.25f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
        if (outline > 0) Stroke(c, path, outline);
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

    /// <summary>A flat fill in one colour, outlined.</summary>
    public static void FillFlat(SKCanvas c, SKPath path, SKColor color, float outline = OUTLINE)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, fill);
        if (outline > 0) Stroke(c, path, outline);
    }

    /// <summary>A vertical two-colour gradient fill without outline.</summary>
    public static void FillVertical(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
    }

    public static void FillVertical(SKCanvas c, SKRect r, SKColor top, SKColor bottom)
    {
        using var p = new SKPath();
        p.AddRect(r);
        FillVertical(c, p, top, bottom);
    }

    public static void Stroke(SKCanvas c, SKPath path, float width, SKColor? color = null)
    {
        using var stroke = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color ?? Ink,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        c.DrawPath(path, stroke);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>The top-left light: a soft white sheen over the upper part of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas c, SKPath path, byte alpha = 110, float depth = 0.5f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * depth),
            new[] { new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0) }, null, SKShaderTileMode.Clamp);
        var inset = Math.Min(b.Width, b.Height) * 0.08f;
        c.DrawRoundRect(new SKRect(b.Left + inset, b.Top + inset * 0.6f, b.Right - inset, b.Top + b.Height * depth), b.Height * 0.3f, b.Height * 0.3f, p);
        c.Restore();
    }

    /// <summary>A dark rim on the lower right of a shape (the side turned away from the light).</summary>
    public static void ShadeRim(SKCanvas c, SKPath path, float width, byte alpha = 70)
    {
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var offset = new SKPath(path);
        offset.Offset(-width, -width);
        c.ClipPath(offset, SKClipOperation.Difference, true);
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, alpha) };
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>A soft elliptical drop shadow.</summary>
    public static void SoftShadow(SKCanvas c, SKRect oval, byte alpha = 90)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, oval.Height * 0.25f) };
        c.DrawOval(oval, p);
    }

    /// <summary>A blurred copy of a path as a drop shadow below and right of it.</summary>
    public static void DropShadow(SKCanvas c, SKPath path, float dx, float dy, float blur, byte alpha = 110)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, alpha) };
        if (blur > 0) p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>A radial glow fading from <paramref name="color"/> at the centre to transparent at the radius.</summary>
    public static void Glow(SKCanvas c, float cx, float cy, float radius, SKColor color, float inner = 0f)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            new[] { color, color, color.WithAlpha(0) }, new[] { 0f, inner, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, radius, p);
    }

    /// <summary>An n-pointed star path.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -MathF.PI / 2)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = rotation + i * MathF.PI / points;
            float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Polygon(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>Draws through a grey filter: locked and unavailable things.</summary>
    public static void Greyed(SKCanvas c, float dim, Action<SKCanvas> draw)
    {
        float k = 1 - dim;
        var m = new float[]
        {
            0.30f * k, 0.59f * k, 0.11f * k, 0, 0,
            0.30f * k, 0.59f * k, 0.11f * k, 0, 0,
            0.30f * k, 0.59f * k, 0.11f * k, 0, 0,
            0, 0, 0, 1, 0,
        };
        using var p = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(m) };
        c.SaveLayer(p);
        draw(c);
        c.Restore();
    }

    /// <summary>Centred caption with an ink outline, for buttons and labels drawn into pictures.</summary>
    public static void Caption(SKCanvas c, string text, float cx, float baselineY, float size, SKColor color, SKTypeface? face = null)
        => Text(c, text, cx, baselineY, size, color, SKTextAlign.Center, face: face);

    /// <summary>Text with an ink outline (and an optional drop shadow) in the display face unless told.</summary>
    public static void Text(SKCanvas c, string text, float x, float baselineY, float size, SKColor color,
        SKTextAlign align = SKTextAlign.Center, float outline = -1, SKTypeface? face = null, SKColor? outlineColor = null, float shadow = 0)
    {
        using var font = new SKFont(face ?? ArtFonts.Display, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        float ow = outline < 0 ? Math.Max(2, size / 7) : outline;
        if (shadow > 0)
        {
            using var sh = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow * 0.6f) };
            c.DrawText(text, x + shadow * 0.6f, baselineY + shadow, align, font, sh);
        }
        if (ow > 0)
        {
            using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ow * 2, Color = outlineColor ?? Ink, StrokeJoin = SKStrokeJoin.Round };
            c.DrawText(text, x, baselineY, align, font, stroke);
        }
        using var fill = new SKPaint { IsAntialias = true, Color = color };
        c.DrawText(text, x, baselineY, align, font, fill);
    }

    /// <summary>Text filled with a vertical gradient (light top, rich bottom), ink outlined: titles and logos.</summary>
    public static void TextGradient(SKCanvas c, string text, float x, float baselineY, float size, SKColor top, SKColor bottom,
        SKTextAlign align = SKTextAlign.Center, float outline = -1, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? ArtFonts.Display, size) { Edging = SKFontEdging.Antialias };
        float ow = outline < 0 ? Math.Max(2, size / 7) : outline;
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ow * 2, Color = Ink, StrokeJoin = SKStrokeJoin.Round };
        c.DrawText(text, x, baselineY, align, font, stroke);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, baselineY - size * 0.75f), new SKPoint(0, baselineY),
            new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        c.DrawText(text, x, baselineY, align, font, fill);
    }

    /// <summary>The largest size up to <paramref name="size"/> at which the text fits in <paramref name="maxWidth"/>.</summary>
    public static float FitSize(string text, float size, float maxWidth, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? ArtFonts.Display, size);
        float w = font.MeasureText(text);
        return w <= maxWidth || w <= 0 ? size : size * maxWidth / w;
    }

    public static float MeasureText(string text, float size, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? ArtFonts.Display, size);
        return font.MeasureText(text);
    }
}

/// <summary>
/// Typefaces for text drawn into pictures, loaded from the repository's committed font files (content/Fonts).
/// A missing file falls back to a system font and logs once, so a picture is never left without its caption.
/// </summary>
public static class ArtFonts
{
    static readonly Lazy<SKTypeface> display = new(() => Load("Boulder Regular", "DejaVuSans-Bold.ttf"));
    static readonly Lazy<SKTypeface> latinWide = new(() => Load("Movavi Grotesque Black", "DejaVuSans-Bold.ttf"));
    static readonly Lazy<SKTypeface> chineseTraditional = new(() => Load("NotoSansTC-Bold", "DroidSansFallbackFull.ttf"));
    static readonly Lazy<SKTypeface> chineseSimplified = new(() => Load("NotoSansCJKsc-Bold", "DroidSansFallbackFull.ttf"));
    static readonly Lazy<SKTypeface> japanese = new(() => Load("NotoSansJP-ExtraBold", "DroidSansFallbackFull.ttf"));
    static readonly Lazy<SKTypeface> korean = new(() => Load("DoHyeon-Regular", "DroidSansFallbackFull.ttf"));
    static readonly Lazy<string?> repoRoot = new(FindRepoRoot);

    /// <summary>The display face of captions, titles and numbers (English and other Latin-script text).</summary>
    public static SKTypeface Display => display.Value;
    /// <summary>The face of Latin-script languages with accents and of Russian.</summary>
    public static SKTypeface LatinWide => latinWide.Value;
    public static SKTypeface ChineseTraditional => chineseTraditional.Value;
    public static SKTypeface ChineseSimplified => chineseSimplified.Value;
    public static SKTypeface Japanese => japanese.Value;
    public static SKTypeface Korean => korean.Value;

    /// <summary>The repository root (the folder holding Korvane.slnx), or null when not found.</summary>
    public static string? RepoRoot => repoRoot.Value;

    static string? FindRepoRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Environment.CurrentDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Korvane.slnx"))) return dir.FullName;
        }
        return null;
    }

    static SKTypeface Load(string name, string systemFallback)
    {
        if (RepoRoot != null)
        {
            foreach (var ext in new[] { ".ttf", ".otf" })
            {
                var path = Path.Combine(RepoRoot, "content", "Fonts", name + ext);
                if (File.Exists(path) && SKTypeface.FromFile(path) is { } face) return face;
            }
        }
        foreach (var dir in new[] { "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/truetype/droid" })
        {
            var path = Path.Combine(dir, systemFallback);
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } face)
            {
                Console.Error.WriteLine($"[ART] font '{name}' not in content/Fonts; captions use {systemFallback}");
                return face;
            }
        }
        Console.Error.WriteLine($"[ART] font '{name}' not found; captions may be blank");
        return SKTypeface.Default;
    }
}
