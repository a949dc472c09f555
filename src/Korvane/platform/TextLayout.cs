// Lays a dynamic-font string out into glyph quads, shared by text meshes and canvas labels.
// Lines are measured once per text change; drawing walks the characters and allocates nothing.
using System.Numerics;

namespace Korvane.Platform;

/// <summary>The measured block of a text: its line count and widest line, per pixel of font size.</summary>
public struct TextBlock
{
    const float REFERENCE_SIZE = 100f;

    string? text;
    IFontAsset? font;
    public int lines;
    public float widthPerPixel, lineHeightPerPixel;

    /// <summary>Re-measures only when the text or the font changed since the last call.</summary>
    public void Measure(IFontAsset? f, string t)
    {
        if (ReferenceEquals(t, text) && ReferenceEquals(f, font)) return;
        text = t;
        font = f;
        lines = 1;
        widthPerPixel = 0;
        lineHeightPerPixel = f == null ? 0 : f.LineHeight(REFERENCE_SIZE) / REFERENCE_SIZE;
        if (f == null) return;
        int start = 0;
        while (true)
        {
            int end = t.IndexOf('\n', start);
            string line = end < 0 ? (start == 0 ? t : t[start..]) : t[start..end];
            widthPerPixel = MathF.Max(widthPerPixel, f.MeasureWidth(line, REFERENCE_SIZE) / REFERENCE_SIZE);
            if (end < 0) break;
            lines++;
            start = end + 1;
        }
    }
}

public static class GlyphRun
{
    /// <summary>Adds the quads of text, its block's top-left corner at (left, top) in the local units of toScreen
    /// (y up); one font pixel is unit local units; each line is shifted by lineAlign (0 left, 0.5 centre, 1 right)
    /// of the room between it and blockWidth.</summary>
    public static void Emit(DrawList list, IFontAsset font, string text, float pixelSize, float unit,
        float left, float top, float blockWidth, float lineAlign, in Matrix3x2 toScreen, Color tint, int order, int serial)
    {
        float lineHeight = font.LineHeight(pixelSize) * unit;
        float penY = top;
        int i = 0;
        while (i <= text.Length)
        {
            float penX = left + (blockWidth - LineWidth(font, text, i, pixelSize) * unit) * lineAlign;
            for (; i < text.Length && text[i] != '\n'; i++)
            {
                int code = NextCodepoint(text, ref i);
                if (!font.TryGetGlyph(code, pixelSize, out var g)) continue;
                if (g.srcW > 0 && g.srcH > 0 && g.texture != null)
                {
                    float cx = penX + (g.offsetX + g.width * 0.5f) * unit;
                    float cy = penY - (g.offsetY + g.height * 0.5f) * unit;
                    var m = Matrix3x2.CreateTranslation(cx, cy) * toScreen;
                    list.AddQuad(g.texture, g.srcX, g.srcY, g.srcW, g.srcH, g.width * unit, g.height * unit,
                        m, tint, Color.clear, order, serial);
                }
                penX += g.advance * unit;
            }
            i++;
            penY -= lineHeight;
        }
    }

    /// <summary>Pixel width of the line that starts at index start, from the glyphs' advances.</summary>
    static float LineWidth(IFontAsset font, string text, int start, float pixelSize)
    {
        float w = 0;
        for (int i = start; i < text.Length && text[i] != '\n'; i++)
        {
            int code = NextCodepoint(text, ref i);
            if (font.TryGetGlyph(code, pixelSize, out var g)) w += g.advance;
        }
        return w;
    }

    /// <summary>The character at i, joining a surrogate pair (and moving i onto its second half).</summary>
    public static int NextCodepoint(string text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }
}
