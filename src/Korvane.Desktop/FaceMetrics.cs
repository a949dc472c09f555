// A font face's vertical metrics in em units, read from its 'head' and 'hhea' tables (TrueType and OpenType share
// them). A file that cannot be read gives the plain metrics, so the face draws as the window library sizes it.
using System.Buffers.Binary;

namespace Korvane.Desktop;

public readonly struct FaceMetrics
{
    /// <summary>Ascent minus descent, and the ascent, as fractions of the em.</summary>
    public readonly float span, ascent;

    public static readonly FaceMetrics Plain = new(1f, 0.88f);

    FaceMetrics(float span, float ascent)
    {
        this.span = span;
        this.ascent = ascent;
    }

    public static FaceMetrics Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return Plain;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file.Slice(4));
        int head = -1, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            int entry = 12 + 16 * i;
            if (entry + 16 > file.Length) return Plain;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(entry));
            int offset = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(file.Slice(entry + 8)), int.MaxValue);
            if (tag == 0x68656164) head = offset;        // 'head'
            else if (tag == 0x68686561) hhea = offset;   // 'hhea'
        }
        if (head < 0 || hhea < 0 || head + 20 > file.Length || hhea + 8 > file.Length) return Plain;
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file.Slice(head + 18));
        int ascender = BinaryPrimitives.ReadInt16BigEndian(file.Slice(hhea + 4));
        int descender = BinaryPrimitives.ReadInt16BigEndian(file.Slice(hhea + 6));
        if (unitsPerEm <= 0 || ascender <= descender) return Plain;
        return new FaceMetrics((ascender - descender) / (float)unitsPerEm, ascender / (float)unitsPerEm);
    }
}
