// Lays a dynamic-font string out into glyph quads, shared by text meshes and canvas labels, and breaks long texts
// into lines. Lines are measured (and wrapped) once per text change; drawing walks the characters and allocates nothing.
using System.Numerics;
using System.Text;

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

/// <summary>Breaks a text into lines no wider than a width, for texts the game does not break itself.</summary>
public static class TextWrap
{
    // closing marks and small kana never start a line, so they stay with the character before them
    const string NO_LINE_START = "。、，．！？）」』ー～…ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)%";

    /// <summary>The text with line breaks so that no line is wider than maxWidth pixels at pixelSize: breaks go at
    /// spaces (which they replace); a word wider than a line, or a run of script without spaces, breaks between
    /// characters, never right before a closing mark. Breaks already in the text are kept.</summary>
    public static string Wrap(IFontAsset font, string text, float pixelSize, float maxWidth, out int lines)
    {
        var sb = new StringBuilder(text.Length + 8);
        lines = 1;
        float lineWidth = 0f;
        int lineStart = 0, last = 0;
        float lastAdvance = 0f;
        float space = font.MeasureWidth(" ", pixelSize);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                BreakLine(sb, ref lines, ref lineWidth, ref lineStart);
                continue;
            }
            bool atLineStart = sb.Length == lineStart;
            if (c == ' ')
            {
                // a space where a line starts or breaks is dropped
                if (atLineStart) continue;
                if (lineWidth + space + WordWidth(font, text, i + 1, pixelSize) > maxWidth)
                {
                    BreakLine(sb, ref lines, ref lineWidth, ref lineStart);
                    continue;
                }
            }
            int n = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            float advance = Advance(font, text, i, n, pixelSize);
            if (lineWidth + advance > maxWidth && !atLineStart)
            {
                if (NO_LINE_START.IndexOf(c) < 0)
                {
                    BreakLine(sb, ref lines, ref lineWidth, ref lineStart);
                }
                else if (last > lineStart && sb[last] != ' ' && NO_LINE_START.IndexOf(sb[last]) < 0)
                {
                    // a mark that may not start a line takes the character before it down with it
                    string carried = sb.ToString(last, sb.Length - last);
                    sb.Length = last;
                    BreakLine(sb, ref lines, ref lineWidth, ref lineStart);
                    sb.Append(carried);
                    lineWidth = lastAdvance;
                }
            }
            last = sb.Length;
            lastAdvance = advance;
            sb.Append(text, i, n);
            lineWidth += advance;
            i += n - 1;
        }
        return sb.ToString();
    }

    static void BreakLine(StringBuilder sb, ref int lines, ref float lineWidth, ref int lineStart)
    {
        sb.Append('\n');
        lines++;
        lineWidth = 0f;
        lineStart = sb.Length;
    }

    /// <summary>Width of the word that starts at from, up to the next space or line break.</summary>
    static float WordWidth(IFontAsset font, string text, int from, float pixelSize)
    {
        float w = 0f;
        for (int k = from; k < text.Length && text[k] != ' ' && text[k] != '\n'; k++)
        {
            int n = char.IsHighSurrogate(text[k]) && k + 1 < text.Length && char.IsLowSurrogate(text[k + 1]) ? 2 : 1;
            w += Advance(font, text, k, n, pixelSize);
            k += n - 1;
        }
        return w;
    }

    /// <summary>The pen advance of the character of n chars at i: from its glyph when the host has one ready, else as
    /// the host measures it.</summary>
    static float Advance(IFontAsset font, string text, int i, int n, float pixelSize)
    {
        int k = i;
        if (font.TryGetGlyph(GlyphRun.NextCodepoint(text, ref k), pixelSize, out var g)) return g.advance;
        return font.MeasureWidth(text.Substring(i, n), pixelSize);
    }
}
