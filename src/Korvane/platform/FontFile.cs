// Checks a TrueType or OpenType file's tables before a native font loader sees it: a damaged or truncated file
// is turned away with the reason, since the loaders trust every offset the file gives and crash on a bad one.
using System.Buffers.Binary;

namespace Korvane.Platform;

/// <summary>
/// Reads the big-endian table directory and cross-checks the counts and offsets in the tables,
/// without drawing or decoding a glyph. Problem goes from the outside in: header, directory bounds,
/// required tables, the counts they share, then the character map and outlines, because each step
/// reads fields that an earlier one has shown to be present. CharacterRanges is meant for bytes
/// Problem has passed, and InRanges then searches its result. Table lookups go through
/// TryFindTable, and no state is kept between calls.
/// </summary>
public static class FontFile
{
    const uint TRUETYPE = 0x00010000, OPENTYPE_CFF = 0x4F54544F /* OTTO */, APPLE_TRUETYPE = 0x74727565 /* true */;
    const int MAX_TABLES = 256;

    /// <summary>
    /// Packs four characters, first one highest, to match a big-endian read: "head" gives
    /// 0x68656164. The name needs four characters, so shorter tags are padded with a space, as in
    /// "CFF ".
    /// </summary>
    public static uint Tag(string name) =>
        (uint)name[0] << 24 | (uint)name[1] << 16 | (uint)name[2] << 8 | name[3];

    /// <summary>Where a table lies in the file; false when the file has no such table or it does not fit the file.</summary>
    public static bool TryFindTable(ReadOnlySpan<byte> file, uint tag, out int offset, out int length)
    {
        // Both results stay 0 on every failing path.
        offset = length = 0;
        if (file.Length < 12) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        for (int i = 0; i < tables; i++)
        {
            int entry = 12 + 16 * i;
            if (entry + 16 > file.Length) return false;
            if (BinaryPrimitives.ReadUInt32BigEndian(file[entry..]) != tag) continue;
            long at = BinaryPrimitives.ReadUInt32BigEndian(file[(entry + 8)..]);
            long size = BinaryPrimitives.ReadUInt32BigEndian(file[(entry + 12)..]);
            // The sum is taken in long because two 32-bit values can wrap: 0xFFFFFFF0 + 0x20 would
            // come out as 0x10 and pass. Once it fits the file, both values also fit an int, so
            // the casts below lose nothing.
            if (at + size > file.Length) return false;
            offset = (int)at;
            length = (int)size;
            return true;
        }
        return false;
    }

    /// <summary>What is wrong with the file's tables; none when a loader can read it safely.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return "too short for a font (" + file.Length + " bytes)";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version != TRUETYPE && version != OPENTYPE_CFF && version != APPLE_TRUETYPE) return "not a TrueType or OpenType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        // The header takes 12 bytes and each table record 16, so 10 tables need 172 bytes. Passing
        // this lets the loop below read every record without its own bounds check.
        if (tables == 0 || tables > MAX_TABLES || 12 + 16 * tables > file.Length) return "its table directory is cut short";
        for (int i = 0; i < tables; i++)
        {
            int entry = 12 + 16 * i;
            long end = (long)BinaryPrimitives.ReadUInt32BigEndian(file[(entry + 8)..]) + BinaryPrimitives.ReadUInt32BigEndian(file[(entry + 12)..]);
            if (end > file.Length) return "table '" + TagText(BinaryPrimitives.ReadUInt32BigEndian(file[entry..])) + "' runs past the end of the file";
        }
        // Each minimum length covers the furthest field read later: 'head' at 50, 'hhea' at 34,
        // 'maxp' at 4 and 'cmap' at 2.
        if (!Table(file, "head", 54, out var head)) return "no usable 'head' table";
        if (!Table(file, "hhea", 36, out var hhea)) return "no usable 'hhea' table";
        if (!Table(file, "maxp", 6, out var maxp)) return "no usable 'maxp' table";
        if (!Table(file, "cmap", 4, out var cmap)) return "no usable 'cmap' table";
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (glyphs == 0 || metrics == 0 || metrics > glyphs) return "its glyph counts do not agree";
        // Each of the metrics counted in 'hhea' takes 4 bytes here, so 200 of them need 800.
        if (!Table(file, "hmtx", 4 * metrics, out _)) return "no usable 'hmtx' table";
        if (CmapProblem(cmap) is { } c) return c;
        // CFF outlines have no 'loca' or 'glyf', so this kind ends here; the other two versions go
        // on to the outline check.
        if (version == OPENTYPE_CFF) return Table(file, "CFF ", 4, out _) ? null : "no usable 'CFF ' table";
        return OutlineProblem(file, head, glyphs);
    }

    /// <summary>
    /// Expects at least 4 bytes, which the caller's minimum for 'cmap' ensures. Offsets count from
    /// the start of 'cmap', not of the file.
    /// </summary>
    static string? CmapProblem(ReadOnlySpan<byte> cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (4 + 8 * count > cmap.Length) return "its 'cmap' records are cut short";
        for (int i = 0; i < count; i++)
        {
            long at = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + 8 * i + 4)..]);
            if (at + 4 > cmap.Length) return "a 'cmap' subtable lies outside the table";
            int format = BinaryPrimitives.ReadUInt16BigEndian(cmap[(int)at..]);
            // The place and width of the length depend on the format: 16 bits at +2 for the old
            // ones, 32 bits at +4 for 8 to 13, 32 bits at +2 for 14. An unknown format, or a
            // header cut off before its length, gives -1 and is refused below.
            long size = format switch
            {
                0 or 2 or 4 or 6 => BinaryPrimitives.ReadUInt16BigEndian(cmap[((int)at + 2)..]),
                8 or 10 or 12 or 13 when at + 8 <= cmap.Length => BinaryPrimitives.ReadUInt32BigEndian(cmap[((int)at + 4)..]),
                14 when at + 6 <= cmap.Length => BinaryPrimitives.ReadUInt32BigEndian(cmap[((int)at + 2)..]),
                _ => -1,
            };
            if (size < 0 || at + size > cmap.Length) return "a 'cmap' subtable runs past the table";
        }
        return null;
    }

    /// <summary>The TrueType outlines: every 'loca' entry must point inside 'glyf'.</summary>
    static string? OutlineProblem(ReadOnlySpan<byte> file, ReadOnlySpan<byte> head, int glyphs)
    {
        int format = BinaryPrimitives.ReadInt16BigEndian(head[50..]);
        if (format != 0 && format != 1) return "its 'head' table gives an unknown 'loca' format";
        int entry = format == 0 ? 2 : 4;
        // There is one entry more than glyphs, since a glyph ends where the next begins: 100
        // glyphs need 202 bytes in the short format and 404 in the long.
        if (!Table(file, "loca", entry * (glyphs + 1), out var loca)) return "no usable 'loca' table";
        if (!Table(file, "glyf", 0, out var glyf)) return "no usable 'glyf' table";
        for (int g = 0; g <= glyphs; g++)
        {
            // The short format stores half the offset, so 300 means byte 600. An offset equal to
            // the table's length is allowed, as the closing entry points there.
            long at = format == 0 ? 2L * BinaryPrimitives.ReadUInt16BigEndian(loca[(2 * g)..]) : BinaryPrimitives.ReadUInt32BigEndian(loca[(4 * g)..]);
            if (at > glyf.Length) return "a glyph lies outside the 'glyf' table";
        }
        return null;
    }

    /// <summary>The characters a checked face maps, as sorted ranges of codes, from its Unicode 'cmap' subtable (the
    /// full-range one when there is one); empty when it has neither kind.</summary>
    public static (int first, int last)[] CharacterRanges(ReadOnlySpan<byte> file)
    {
        var ranges = new List<(int first, int last)>();
        if (!Table(file, "cmap", 4, out var cmap)) return ranges.ToArray();
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count && 4 + 8 * i + 8 <= cmap.Length; i++)
        {
            int at = (int)BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + 8 * i + 4)..]);
            if (at + 4 > cmap.Length) continue;
            int format = BinaryPrimitives.ReadUInt16BigEndian(cmap[at..]);
            // The first format 12 subtable wins, even over a format 4 found earlier; format 4 is
            // taken only while nothing is chosen. Other formats are passed over.
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0)) { best = at; bestFormat = format; }
        }
        if (bestFormat == 12 && best + 16 <= cmap.Length)
        {
            long groups = BinaryPrimitives.ReadUInt32BigEndian(cmap[(best + 12)..]);
            // The table's end bounds the loop as well as the stated count, which also keeps the
            // cast of 12 * g within int.
            for (long g = 0; g < groups && best + 16 + 12 * g + 12 <= cmap.Length; g++)
            {
                int at = best + 16 + (int)(12 * g);
                ranges.Add(((int)BinaryPrimitives.ReadUInt32BigEndian(cmap[at..]), (int)BinaryPrimitives.ReadUInt32BigEndian(cmap[(at + 4)..])));
            }
        }
        else if (bestFormat == 4 && best + 14 <= cmap.Length)
        {
            int segments = BinaryPrimitives.ReadUInt16BigEndian(cmap[(best + 6)..]) / 2;
            // Two bytes of padding separate the end codes from the start codes: with best 100 and
            // 3 segments, ends is 114 and starts is 122.
            int ends = best + 14, starts = ends + 2 * segments + 2;
            for (int i = 0; i < segments && starts + 2 * i + 2 <= cmap.Length; i++)
            {
                int last = BinaryPrimitives.ReadUInt16BigEndian(cmap[(ends + 2 * i)..]);
                int first = BinaryPrimitives.ReadUInt16BigEndian(cmap[(starts + 2 * i)..]);
                // Leaves out the closing segment that starts at 0xFFFF, which only marks the end
                // of the list.
                if (first <= last && first != 0xFFFF) ranges.Add((first, last));
            }
        }
        // Orders by first code, which the binary search in InRanges depends on.
        ranges.Sort();
        return ranges.ToArray();
    }

    /// <summary>Whether a code lies in one of the sorted ranges.</summary>
    public static bool InRanges((int first, int last)[] ranges, int code)
    {
        // An empty array makes hi -1, so the answer is false at once. With (32,126) and (160,255),
        // code 130 moves lo to 1, then hi to 0, and the search ends without a match.
        int lo = 0, hi = ranges.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (code < ranges[mid].first) hi = mid - 1;
            else if (code > ranges[mid].last) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>
    /// The minimum length is what lets callers read fixed offsets in the slice unchecked; on false
    /// the slice is empty.
    /// </summary>
    static bool Table(ReadOnlySpan<byte> file, string tag, int minLength, out ReadOnlySpan<byte> table)
    {
        table = default;
        if (!TryFindTable(file, Tag(tag), out int offset, out int length) || length < minLength) return false;
        table = file.Slice(offset, length);
        return true;
    }

    static string TagText(uint tag)
    {
        Span<char> c = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            char ch = (char)((tag >> (24 - 8 * i)) & 0xFF);
            // Tag bytes come from a damaged file, so unprintable ones become '?' to keep the
            // message readable.
            c[i] = ch >= ' ' && ch < 0x7F ? ch : '?';
        }
        return new string(c);
    }
}
