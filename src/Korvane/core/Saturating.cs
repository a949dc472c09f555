// Additions to the counters a save keeps (gold, continues, experience, play time) that stop at the limit instead
// of wrapping round to a negative amount. Writes no Game fields.
namespace Korvane;

public static class Saturating
{
    /// <summary>Experience stops here: the save writes it as a whole number.</summary>
    public const float XPCeiling = int.MaxValue;

    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static float AddXP(float a, float b) => Math.Min(a + b, XPCeiling);
}
