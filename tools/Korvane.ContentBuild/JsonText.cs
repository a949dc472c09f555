// JSON string quoting for the files the builder writes. Characters stay raw UTF-8: the game's reader
// takes "\u" escapes literally, so only the quote, the backslash and control characters are escaped.
using System.Text;

namespace Korvane.ContentBuild;

public static class JsonText
{
    public static string Quote(string s)
    {
        var sb = new StringBuilder(s.Length + 2).Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default: sb.Append(c < ' ' ? ' ' : c); break;
            }
        }
        return sb.Append('"').ToString();
    }
}
