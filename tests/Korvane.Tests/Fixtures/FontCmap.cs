// The characters a TrueType or OpenType font maps to a glyph, read from its 'cmap' table (formats 4 and 12).
using System.Buffers.Binary;

namespace Korvane.Tests.Fixtures;

/// <summary>
/// Collects the code points a font file gives a real glyph, by finding the cmap table in the table
/// directory and walking its Unicode subtables. Format 4 and 12 readers add to one shared set, so a
/// character counts if either kind of subtable maps it. Glyph 0, the missing glyph, never counts.
/// </summary>
static class FontCmap
{
    public static HashSet<int> Read(string path)
    {
        byte[] f = File.ReadAllBytes(path);
        ushort U16(int o) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(o));
        uint U32(int o) => BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(o));

        int cmap = -1;
        for (int i = 0, n = U16(4); i < n; i++)
        {
            int rec = 12 + 16 * i;
            if (f[rec] == 'c' && f[rec + 1] == 'm' && f[rec + 2] == 'a' && f[rec + 3] == 'p') cmap = (int)U32(rec + 8);
        }
        if (cmap < 0) throw new InvalidDataException(path + " has no cmap table");

        var chars = new HashSet<int>();
        for (int i = 0, n = U16(cmap + 2); i < n; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(rec), encoding = U16(rec + 2);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // Subtable offsets count from the start of cmap, whereas the directory's table offsets
            // count from the start of the file.
            int sub = cmap + (int)U32(rec + 4);
            switch (U16(sub))
            {
                case 4: ReadFormat4(f, sub, chars, U16); break;
                case 12: ReadFormat12(sub, chars, U32); break;
            }
        }
        return chars;
    }

    static void ReadFormat4(byte[] f, int sub, HashSet<int> chars, Func<int, ushort> u16)
    {
        int segs = u16(sub + 6) / 2;
        // Four parallel arrays; the extra 2 skips padding after the end codes. With 3 segments
        // they start at sub + 14, 22, 28 and 34.
        int ends = sub + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, ranges = deltas + 2 * segs;
        for (int s = 0; s < segs; s++)
        {
            int end = u16(ends + 2 * s), start = u16(starts + 2 * s);
            int delta = (short)u16(deltas + 2 * s), rangeAt = ranges + 2 * s, range = u16(rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // A nonzero range counts bytes from its own position: range 4, third character,
                // reads at rangeAt + 8. Otherwise the delta wraps at 16 bits.
                int glyph = range == 0 ? (c + delta) & 0xFFFF : u16(rangeAt + range + 2 * (c - start));
                if (range != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0) chars.Add(c);
            }
        }
    }

    static void ReadFormat12(int sub, HashSet<int> chars, Func<int, uint> u32)
    {
        for (uint g = 0, n = u32(sub + 12); g < n; g++)
        {
            int grp = sub + 16 + 12 * (int)g;
            uint start = u32(grp), end = u32(grp + 4), glyph = u32(grp + 8);
            // Glyphs run consecutively, so a group starting at glyph 0 loses only its first
            // character.
            for (uint c = start; c <= end; c++)
                if (glyph + (c - start) != 0) chars.Add((int)c);
        }
    }
}
