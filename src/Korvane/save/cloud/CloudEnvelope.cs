// The cloud copy's envelope: a short text header (save version, device, play time, time of writing) over the
// encoded save in Base64. Pure static functions; writes no Game fields.
using System.Globalization;
using System.Text;

namespace Korvane;

/// <summary>The header of a cloud copy.</summary>
public sealed record EnvelopeInfo
{
    public int SaveVersion { get; }
    public string DeviceId { get; }
    public int PlaySeconds { get; }
    public string WrittenAtUtc { get; }

    public EnvelopeInfo(int saveVersion, string? deviceId, int playSeconds, string? writtenAtUtc)
    {
        SaveVersion = saveVersion;
        DeviceId = deviceId ?? "";
        PlaySeconds = playSeconds;
        WrittenAtUtc = writtenAtUtc ?? "";
    }

    public static readonly EnvelopeInfo Empty = new(0, "", 0, "");
}

public static class CloudEnvelope
{
    public const string Magic = "KVCS1";
    const string HEADER_END = "\n\n";

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static byte[] Wrap(byte[]? payload, EnvelopeInfo info)
    {
        var sb = new StringBuilder(256 + (payload?.Length ?? 0) * 4 / 3);
        sb.Append(Magic).Append('\n');
        sb.Append("saveVersion=").Append(info.SaveVersion.ToString(Inv)).Append('\n');
        sb.Append("deviceId=").Append(Clean(info.DeviceId)).Append('\n');
        sb.Append("playSeconds=").Append(info.PlaySeconds.ToString(Inv)).Append('\n');
        sb.Append("writtenAtUtc=").Append(Clean(info.WrittenAtUtc)).Append('\n');
        sb.Append('\n');
        sb.Append(Convert.ToBase64String(payload ?? Array.Empty<byte>()));
        return Utf8.GetBytes(sb.ToString());
    }

    /// <summary>The text without line breaks, so a header value stays on its line.</summary>
    public static string Clean(string? s) => string.IsNullOrEmpty(s) ? "" : s.Replace("\n", "").Replace("\r", "");

    /// <summary>Reads an envelope; false for anything malformed, with an empty header and no payload.</summary>
    public static bool TryUnwrap(byte[]? data, out EnvelopeInfo info, out byte[]? payload)
    {
        info = EnvelopeInfo.Empty;
        payload = null;
        if (data == null || data.Length == 0) return false;
        string text = Utf8.GetString(data);
        string tagLine = Magic + "\n";
        if (!text.StartsWith(tagLine, StringComparison.Ordinal)) return false;
        int end = text.IndexOf(HEADER_END, StringComparison.Ordinal);
        // The blank line right after the tag means there is no header at all.
        if (end < 0 || end == Magic.Length) return false;
        var header = SaveCodec.Parse(text.Substring(tagLine.Length, end - tagLine.Length));
        if (!header.TryGetValue("saveVersion", out var versionText) ||
            !int.TryParse(versionText, NumberStyles.Integer, Inv, out int version)) return false;
        byte[] bytes;
        try { bytes = Convert.FromBase64String(text.Substring(end + HEADER_END.Length).Trim()); }
        catch (FormatException) { return false; }
        info = new EnvelopeInfo(version, header.GetValueOrDefault("deviceId", ""),
            SaveCodec.GetInt(header, "playSeconds", 0), header.GetValueOrDefault("writtenAtUtc", ""));
        payload = bytes;
        return true;
    }
}
