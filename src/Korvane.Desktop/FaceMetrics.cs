// A font face's vertical metrics in em units, read from its 'head' and 'hhea' tables (TrueType and OpenType share
// them). A file that cannot be read gives the plain metrics, so the face draws as the window library sizes it.
using System.Buffers.Binary;
using Korvane.Platform;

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
        if (!FontFile.TryFindTable(file, FontFile.Tag("head"), out int head, out int headLength) || headLength < 20
            || !FontFile.TryFindTable(file, FontFile.Tag("hhea"), out int hhea, out int hheaLength) || hheaLength < 8)
            return Plain;
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file.Slice(head + 18));
        int ascender = BinaryPrimitives.ReadInt16BigEndian(file.Slice(hhea + 4));
        int descender = BinaryPrimitives.ReadInt16BigEndian(file.Slice(hhea + 6));
        if (unitsPerEm <= 0 || ascender <= descender) return Plain;
        return new FaceMetrics((ascender - descender) / (float)unitsPerEm, ascender / (float)unitsPerEm);
    }
}
