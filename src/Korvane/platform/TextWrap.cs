// Breaks a dynamic-font text into lines that fit a width: at spaces, and between the characters of Chinese and Japanese,
// written without them. Used by canvas labels and text meshes when their text or size changes, never per frame.
using System.Text;

namespace Korvane.Platform;

public sealed class TextWrap
{
    const float REFERENCE_SIZE = 100f;
    // Characters that may not begin a line (closing punctuation, the long vowel mark and small kana).
    const string NO_LINE_START = "。、，．！？）」』ー～ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)%";

    readonly StringBuilder sb = new();
    readonly List<float> advances = new();
    string? measuredText;
    IFontAsset? measuredFont;

    /// <summary>The text with line breaks so that no line is wider than maxWidth at pixelSize; a word wider than
    /// that breaks between characters. A closing mark never begins a line: it hangs past the end of the line.</summary>
    public string Wrap(IFontAsset font, string text, float pixelSize, float maxWidth, out int lines)
    {
        MeasureAdvances(font, text);
        float limit = maxWidth / pixelSize * REFERENCE_SIZE;
        sb.Clear();
        lines = 1;
        float lineWidth = 0f;
        // where the current line may break: a run of spaces to replace, or a point between two characters
        int breakAt = -1, breakLength = 0;
        bool breakReplaces = false;
        float widthAtBreak = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            float adv = advances[i];
            if (c == '\n')
            {
                sb.Append(c);
                lines++;
                lineWidth = 0f;
                breakAt = -1;
                continue;
            }
            if (c == ' ')
            {
                // a space is dropped where a line starts
                if (lineWidth == 0f) continue;
                if (breakReplaces && breakAt >= 0 && breakAt + breakLength == sb.Length) breakLength++;
                else
                {
                    breakAt = sb.Length;
                    breakLength = 1;
                    breakReplaces = true;
                    widthAtBreak = lineWidth;
                }
                widthAtBreak += adv;
                sb.Append(c);
                lineWidth += adv;
                continue;
            }
            bool closing = NO_LINE_START.IndexOf(c) >= 0;
            if (closing && breakAt == sb.Length && !breakReplaces) breakAt = -1;
            if (lineWidth + adv > limit && lineWidth > 0f)
            {
                if (breakAt >= 0)
                {
                    if (breakReplaces) sb.Remove(breakAt, breakLength);
                    sb.Insert(breakAt, '\n');
                    lineWidth -= widthAtBreak;
                    lines++;
                    breakAt = -1;
                }
                else if (!closing)
                {
                    sb.Append('\n');
                    lines++;
                    lineWidth = 0f;
                }
            }
            sb.Append(c);
            lineWidth += adv;
            if (BreaksAfter(c))
            {
                breakAt = sb.Length;
                breakLength = 0;
                breakReplaces = false;
                widthAtBreak = lineWidth;
            }
        }
        return sb.ToString();
    }

    /// <summary>The width at pixelSize of the widest word that may only break at a space (a run of Chinese or
    /// Japanese may break anywhere, so it counts by its widest character).</summary>
    public static float WidestWord(IFontAsset font, string text, float pixelSize)
    {
        float widest = 0f;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            bool end = i == text.Length || text[i] == ' ' || text[i] == '\n' || BreaksAfter(text[i]);
            if (!end) continue;
            int stop = i < text.Length && BreaksAfter(text[i]) ? i + 1 : i;
            if (stop > start) widest = MathF.Max(widest, font.MeasureWidth(text.Substring(start, stop - start), pixelSize));
            start = i + 1;
        }
        return widest;
    }

    /// <summary>Chinese and Japanese may break between any two characters; Korean, like the alphabets, only at spaces.</summary>
    static bool BreaksAfter(char c) => c >= '\u2E80' && !IsHangul(c);

    static bool IsHangul(char c) =>
        c is (>= '\u3130' and <= '\u318F') or (>= '\uA960' and <= '\uA97F') or (>= '\uAC00' and <= '\uD7FF') or (>= '\uFFA0' and <= '\uFFDC');

    /// <summary>The text's first count lines.</summary>
    public static string FirstLines(string text, int count)
    {
        int end = -1;
        for (int n = 0; n < count; n++)
        {
            end = text.IndexOf('\n', end + 1);
            if (end < 0) return text;
        }
        return text[..end];
    }

    void MeasureAdvances(IFontAsset font, string text)
    {
        if (ReferenceEquals(text, measuredText) && ReferenceEquals(font, measuredFont)) return;
        measuredText = text;
        measuredFont = font;
        advances.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            // the first half of a pair carries the pair's width, so no break falls between the halves
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                advances.Add(font.MeasureWidth(text.Substring(i++, 2), REFERENCE_SIZE));
                advances.Add(0f);
                continue;
            }
            advances.Add(text[i] == '\n' ? 0f : font.MeasureWidth(text[i].ToString(), REFERENCE_SIZE));
        }
    }
}
