// The codec's scramble pattern, checksum key and position numbers: fixed defaults, each replaceable by an
// environment variable so the key need not live only in the binary. Writes no Game fields; never logs a value.
using System.Globalization;

namespace Korvane;

public sealed class SaveCodecSettings
{
    public const string MixSeedVariable = "KORVANE_SAVE_MIX_SEED";
    public const string SumSeedVariable = "KORVANE_SAVE_SUM_SEED";
    public const string MultiplierVariable = "KORVANE_SAVE_MIX_MULTIPLIER";
    public const string AddendVariable = "KORVANE_SAVE_MIX_ADDEND";
    public const int MixSeedLength = 16;
    public const int SumSeedLength = 32;

    // Every save ever written depends on these; changing one makes old files decode as Corrupt or Mismatch.
    const string DEFAULT_MIX_SEED = "ff1f7725ca3dbdc26a31e0144ceac4c7";
    const string DEFAULT_SUM_SEED = "b74822b59eb672787baed0698cc3a4837c3205555e26fe1015fd0649fe61bfad";
    const int DEFAULT_MULTIPLIER = 131;
    const int DEFAULT_ADDEND = 29;

    public byte[] mixSeed = Convert.FromHexString(DEFAULT_MIX_SEED);
    public byte[] sumSeed = Convert.FromHexString(DEFAULT_SUM_SEED);
    public int positionMultiplier = DEFAULT_MULTIPLIER;
    public int positionAddend = DEFAULT_ADDEND;
    /// <summary>Names of variables that were set but unusable, so their defaults stayed.</summary>
    public readonly List<string> rejected = new();

    /// <summary>The defaults, with every well-formed variable that <paramref name="lookup"/> supplies taking its place.</summary>
    public static SaveCodecSettings FromVariables(Func<string, string?> lookup)
    {
        var s = new SaveCodecSettings();
        s.mixSeed = ReadBytes(lookup, MixSeedVariable, MixSeedLength, s.mixSeed, s.rejected);
        s.sumSeed = ReadBytes(lookup, SumSeedVariable, SumSeedLength, s.sumSeed, s.rejected);
        s.positionMultiplier = ReadInt(lookup, MultiplierVariable, s.positionMultiplier, s.rejected);
        s.positionAddend = ReadInt(lookup, AddendVariable, s.positionAddend, s.rejected);
        return s;
    }

    public static SaveCodecSettings FromEnvironment() => FromVariables(Environment.GetEnvironmentVariable);

    static byte[] ReadBytes(Func<string, string?> lookup, string name, int length, byte[] fallback, List<string> rejected)
    {
        string? text = lookup(name);
        if (string.IsNullOrEmpty(text)) return fallback;
        text = text.Trim();
        if (text.Length == length * 2)
        {
            try { return Convert.FromHexString(text); }
            catch (FormatException) { }
        }
        rejected.Add(name);
        return fallback;
    }

    static int ReadInt(Func<string, string?> lookup, string name, int fallback, List<string> rejected)
    {
        string? text = lookup(name);
        if (string.IsNullOrEmpty(text)) return fallback;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) return v;
        rejected.Add(name);
        return fallback;
    }
}
