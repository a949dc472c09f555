// The game's own lenient JSON reader: text in, nested maps, lists, texts, doubles and booleans out.
// It never throws on bad input; whatever it cannot read becomes 0 or an absent value. Writes no Game fields.
using System.Globalization;
using System.Text;

namespace Korvane;

public static class SimpleJson
{
    // Deeper nesting than any content file needs would only exhaust the stack; past it a value reads as absent.
    const int MAX_DEPTH = 512;

    /// <summary>Reads one value from the start of the text: Dictionary&lt;string, object?&gt;, List&lt;object?&gt;,
    /// string, double, bool, or null for null and for nothing left to read. What follows the value is ignored.</summary>
    public static object? Parse(string? text)
    {
        if (text == null) return null;
        int pos = 0;
        return ReadValue(text, ref pos, 0);
    }

    /// <summary>The number of a numeric value; 0 for an absent value and every other kind.</summary>
    public static double Num(object? value) => value switch
    {
        double d => d,
        long l => l,
        _ => 0,
    };

    static bool IsWhite(char c) => c == ' ' || c == '\t' || c == '\n' || c == '\r';

    static void SkipWhite(string s, ref int pos)
    {
        while (pos < s.Length && IsWhite(s[pos])) pos++;
    }

    static object? ReadValue(string s, ref int pos, int depth)
    {
        SkipWhite(s, ref pos);
        if (pos >= s.Length) return null;
        char c = s[pos];
        if (c == '"') { pos++; return ReadText(s, ref pos); }
        if (c == '[' || c == '{')
        {
            if (depth >= MAX_DEPTH) { pos = s.Length; return null; }
            pos++;
            return c == '[' ? ReadList(s, ref pos, depth + 1) : ReadMap(s, ref pos, depth + 1);
        }
        if (string.CompareOrdinal(s, pos, "true", 0, 4) == 0) { pos += 4; return true; }
        if (string.CompareOrdinal(s, pos, "false", 0, 5) == 0) { pos += 5; return false; }
        if (string.CompareOrdinal(s, pos, "null", 0, 4) == 0) { pos += 4; return null; }
        return ReadNumber(s, ref pos);
    }

    // Called just past the opening quote; stops after the closing quote or at the end of the text.
    static string ReadText(string s, ref int pos)
    {
        var sb = new StringBuilder();
        while (pos < s.Length)
        {
            char c = s[pos++];
            if (c == '"') break;
            if (c != '\\') { sb.Append(c); continue; }
            if (pos >= s.Length) { sb.Append('\\'); break; }
            char e = s[pos++];
            // Only tab and line feed are decoded; \u stays as the letter u and its digits as plain text.
            sb.Append(e == 't' ? '\t' : e == 'n' ? '\n' : e);
        }
        return sb.ToString();
    }

    static List<object?> ReadList(string s, ref int pos, int depth)
    {
        var list = new List<object?>();
        SkipWhite(s, ref pos);
        if (pos < s.Length && s[pos] == ']') { pos++; return list; }
        while (true)
        {
            list.Add(ReadValue(s, ref pos, depth));
            SkipWhite(s, ref pos);
            if (pos >= s.Length) return list;
            // Anything but a comma closes the list as the bracket would.
            if (s[pos++] != ',') return list;
        }
    }

    static Dictionary<string, object?> ReadMap(string s, ref int pos, int depth)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        SkipWhite(s, ref pos);
        if (pos < s.Length && s[pos] == '}') { pos++; return map; }
        while (true)
        {
            SkipWhite(s, ref pos);
            if (pos >= s.Length) return map;
            pos++; // the key's opening quote, whatever it is
            string key = ReadText(s, ref pos);
            SkipWhite(s, ref pos);
            if (pos < s.Length) pos++; // the colon, whatever it is
            map[key] = ReadValue(s, ref pos, depth);
            SkipWhite(s, ref pos);
            if (pos >= s.Length) return map;
            char c = s[pos];
            if (c == '}') { pos++; return map; }
            if (c == ',') pos++;
            // any other character starts the next key
        }
    }

    static double ReadNumber(string s, ref int pos)
    {
        int start = pos;
        while (pos < s.Length && IsNumberChar(s[pos])) pos++;
        return double.TryParse(s.AsSpan(start, pos - start), NumberStyles.Float, CultureInfo.InvariantCulture, out double v)
            ? v : 0;
    }

    static bool IsNumberChar(char c) =>
        (c >= '0' && c <= '9') || c == '-' || c == '.' || c == '+' || c == 'e' || c == 'E';
}
