// The save text form (key=value lines), its keyed checksum line and the byte scramble, shared by the save file,
// the synced base and the cloud payload. Pure static functions; writes no Game fields.
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Korvane;

public enum DecodeStatus
{
    /// <summary>The checksum line matches.</summary>
    Ok,
    /// <summary>A checksum line is present and does not match; the text is still usable.</summary>
    Mismatch,
    /// <summary>No usable text or no checksum line.</summary>
    Corrupt,
}

public static class SaveCodec
{
    const string SUM_PREFIX = "sum=";
    const int TEXT_CAPACITY = 4096;

    // Every save ever written depends on these four; other values make old files decode as Corrupt or Mismatch,
    // so they are fixed for the life of the game and nothing can replace them.
    static readonly byte[] MixSeed = Convert.FromHexString("ff1f7725ca3dbdc26a31e0144ceac4c7");
    static readonly byte[] SumSeed = Convert.FromHexString("b74822b59eb672787baed0698cc3a4837c3205555e26fe1015fd0649fe61bfad");
    const int POSITION_MULTIPLIER = 131;
    const int POSITION_ADDEND = 29;

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>Lines of key=value into a dictionary in the order of first appearance; a repeated key takes the later value.</summary>
    public static OrderedDictionary<string, string> Parse(string? body)
    {
        var d = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(body)) return d;
        int start = 0;
        while (start <= body.Length)
        {
            int end = body.IndexOf('\n', start);
            if (end < 0) end = body.Length;
            int eq = body.IndexOf('=', start, end - start);
            if (eq > start) d[body.Substring(start, eq - start)] = body.Substring(eq + 1, end - eq - 1);
            start = end + 1;
        }
        return d;
    }

    public static int GetInt(OrderedDictionary<string, string>? d, string k, int def) =>
        d != null && d.TryGetValue(k, out var v) &&
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : def;

    /// <summary>The version line first, then every other entry in the dictionary's order.</summary>
    public static string Format(OrderedDictionary<string, string> d)
    {
        var sb = new StringBuilder(TEXT_CAPACITY);
        if (d.TryGetValue("v", out var version)) Line(sb, "v", version);
        foreach (var kv in d)
            if (kv.Key != "v") Line(sb, kv.Key, kv.Value);
        return sb.ToString();
    }

    /// <summary>Appends key=value and a line end; line breaks inside the value are dropped so it stays one line.</summary>
    public static void Line(StringBuilder sb, string k, string? v)
    {
        sb.Append(k).Append('=');
        if (v != null)
            foreach (char c in v)
                if (c != '\n' && c != '\r') sb.Append(c);
        sb.Append('\n');
    }

    public static byte[] Encode(string body) => EncodeWithChecksum(body, Checksum(body));

    public static string Checksum(string body) => ToHex(HMACSHA256.HashData(SumSeed, Utf8.GetBytes(body ?? "")));

    public static byte[] EncodeWithChecksum(string body, string checksum) => Mix(Utf8.GetBytes(body + SUM_PREFIX + checksum));

    /// <summary>XOR with the pattern and a position byte; applying it twice gives the input back.</summary>
    public static byte[] Mix(byte[]? data)
    {
        if (data == null) return Array.Empty<byte>();
        var result = new byte[data.Length];
        for (int i = 0; i < data.Length; i++)
            result[i] = (byte)(data[i] ^ MixSeed[i % MixSeed.Length] ^ unchecked(i * POSITION_MULTIPLIER + POSITION_ADDEND));
        return result;
    }

    public static DecodeStatus Decode(byte[]? raw, out string? body)
    {
        body = null;
        if (raw == null || raw.Length == 0) return DecodeStatus.Corrupt;
        string text;
        try { text = Utf8.GetString(Mix(raw)); }
        catch (Exception) { return DecodeStatus.Corrupt; }
        // The last marker is the seal's: a value that happens to hold "sum=" comes before it.
        int at = text.LastIndexOf(SUM_PREFIX, StringComparison.Ordinal);
        if (at < 0) return DecodeStatus.Corrupt;
        body = text.Substring(0, at);
        string stored = text.Substring(at + SUM_PREFIX.Length).TrimEnd('\n', '\r');
        return SameBytes(stored, Checksum(body)) ? DecodeStatus.Ok : DecodeStatus.Mismatch;
    }

    /// <summary>Equality that looks at every character, so the time taken does not tell where a forged sum went wrong.</summary>
    public static bool SameBytes(string? a, string? b)
    {
        if (a == null || b == null || a.Length != b.Length) return false;
        int diff = 0;
        for (int i = 0; i < a.Length; i++) diff |= a[i] ^ b[i];
        return diff == 0;
    }

    public static string ToHex(byte[] bytes) => Convert.ToHexStringLower(bytes);
}
