// An item's name as the player reads it, made from its unique name.
// Writes no fields.
using System.Globalization;
using System.Text;

namespace Korvane;

public sealed partial class ItemData
{
    static readonly char[] NameSeparators = { '_', ' ' };

    /// <summary>"wooden_sword" reads "Wooden Sword": the difficulty suffix dropped, small words kept low after the first.</summary>
    public string DisplayName()
    {
        if (string.IsNullOrEmpty(name)) return name;
        if (name == "lightsaber") return "Laser Sword";
        string s = name;
        if (s.EndsWith("_normal", StringComparison.Ordinal)) s = s.Substring(0, s.Length - "_normal".Length);
        else if (s.EndsWith("_hard", StringComparison.Ordinal)) s = s.Substring(0, s.Length - "_hard".Length);
        var pieces = s.Split(NameSeparators, StringSplitOptions.RemoveEmptyEntries);
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < pieces.Length; i++)
        {
            string piece = pieces[i].ToLower(CultureInfo.InvariantCulture);
            if (i > 0) sb.Append(' ');
            bool keepLow = i > 0 && (piece == "of" || piece == "the" || piece == "a" || piece == "and");
            if (keepLow) sb.Append(piece);
            else sb.Append(char.ToUpperInvariant(piece[0])).Append(piece, 1, piece.Length - 1);
        }
        return sb.ToString();
    }
}
