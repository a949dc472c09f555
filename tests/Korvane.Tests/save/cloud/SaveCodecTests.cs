/*
 * Pins how SaveCodec turns a record into stored bytes and back. Parse and Format convert between
 * text lines and an ordered dictionary. Encode puts "sum=" and a checksum after the body and
 * passes the result through Mix, and Decode reverses that and reports whether the seal still fits.
 * The tests call these static methods directly and share no state, so they can run in any order.
 */
using System.Text;

namespace Korvane.Tests.Save.Cloud;

public class SaveCodecTests
{
    /// <summary>
    /// Joins the pairs in the order the dictionary yields them, so one string comparison checks
    /// keys, values and their places together.
    /// </summary>
    static string Show(OrderedDictionary<string, string> d)
    {
        var parts = new List<string>();
        foreach (var kv in d) parts.Add(kv.Key + "=" + kv.Value);
        return string.Join("|", parts);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("a=1\nb\n=2\na=3", "a=3")]            // no "=", empty key skipped; a later value replaces
    [InlineData("k=x=y", "k=x=y")]                     // only the first "=" divides
    [InlineData("k=v\r\nn=", "k=v\r|n=")]              // nothing trimmed; an empty value is a value
    [InlineData("b=1\n\na=2\nb=3\n", "b=3|a=2")]       // a key keeps the place of its first line
    public void Parse_follows_the_line_rules(string text, string expected) =>
        Assert.Equal(expected, Show(SaveCodec.Parse(text)));

    [Fact]
    public void Format_writes_the_version_first_and_keeps_values_on_one_line()
    {
        // The key v is added second on purpose: the output must still begin with it. The line
        // breaks inside "x\ny\r" have to go, because Parse would otherwise read the rest of the
        // value as a line of its own.
        var d = new OrderedDictionary<string, string> { ["a"] = "x\ny\r", ["v"] = "1", ["b"] = "" };
        Assert.Equal("v=1\na=xy\nb=\n", SaveCodec.Format(d));
        Assert.Equal("", SaveCodec.Format(new OrderedDictionary<string, string>()));
    }

    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("+7", 7)]
    [InlineData("-3", -3)]
    [InlineData("4.2", -1)]
    [InlineData("", -1)]
    [InlineData("99999999999", -1)] // beyond 32 bits
    [InlineData(null, -1)]          // key missing
    public void GetInt_reads_whole_numbers_only(string? value, int expected)
    {
        // A null value leaves the key out altogether, so a missing key and an unreadable number
        // are both seen to end in the fallback of -1.
        var d = new OrderedDictionary<string, string>();
        if (value != null) d["k"] = value;
        Assert.Equal(expected, SaveCodec.GetInt(d, "k", -1));
    }

    /// <summary>
    /// The last column is the body Decode hands back. A Mismatch still returns the text it read,
    /// changed or not, while Corrupt returns null.
    /// </summary>
    public static TheoryData<string, DecodeStatus, string?> SealCases => new()
    {
        { "empty body", DecodeStatus.Ok, "" },
        { "value holding sum=", DecodeStatus.Ok, "v=1\nname=sum=abc\n" },
        { "seal followed by a line end", DecodeStatus.Ok, "v=1\na=2\n" },
        { "one body byte changed", DecodeStatus.Mismatch, "v=1\na=3\n" },
        { "cut inside the digits", DecodeStatus.Mismatch, "v=1\na=2\n" },
        { "not scrambled", DecodeStatus.Corrupt, null },
        { "no bytes", DecodeStatus.Corrupt, null },
    };

    [Theory]
    [MemberData(nameof(SealCases))]
    public void Decode_checks_the_seal(string name, DecodeStatus expected, string? expectedBody)
    {
        // In "v=1\na=2\n" the byte at index 6 is the digit 2, and XOR with '2' ^ '3' turns it into
        // 3 even while scrambled. Cutting ten bytes leaves 54 of the 64 checksum digits, so the
        // seal is found but cannot match.
        byte[] raw = name switch
        {
            "empty body" => SaveCodec.Encode(""),
            "value holding sum=" => SaveCodec.Encode("v=1\nname=sum=abc\n"),
            "seal followed by a line end" => SaveCodec.Mix(Encoding.UTF8.GetBytes(
                "v=1\na=2\nsum=" + SaveCodec.Checksum("v=1\na=2\n") + "\r\n")),
            "one body byte changed" => Flip(SaveCodec.Encode("v=1\na=2\n"), 6, (byte)('2' ^ '3')),
            "cut inside the digits" => SaveCodec.Encode("v=1\na=2\n")[..^10],
            // What a file written under other seeds looks like once unscrambled: no seal anywhere.
            "not scrambled" => Encoding.UTF8.GetBytes("v=1\na=2\nsum=" + SaveCodec.Checksum("v=1\na=2\n")),
            _ => Array.Empty<byte>(),
        };
        Assert.Equal(expected, SaveCodec.Decode(raw, out var body));
        Assert.Equal(expectedBody, body);
    }

    static byte[] Flip(byte[] data, int index, byte mask)
    {
        // Changes the array it was given and returns that same array, so pass only bytes that
        // nothing else needs.
        data[index] ^= mask;
        return data;
    }

    [Fact]
    public void The_seal_is_a_keyed_sum_and_the_scramble_undoes_itself()
    {
        string body = "v=1\nmyCoin=250\n";
        string sum = SaveCodec.Checksum(body);
        Assert.Matches("^[0-9a-f]{64}$", sum);
        Assert.Equal(SaveCodec.Encode(body), SaveCodec.EncodeWithChecksum(body, sum));
        Assert.Equal(SaveCodec.Encode(body), SaveCodec.Encode(body));
        byte[] plain = Encoding.UTF8.GetBytes(body + "sum=" + sum);
        // Mix is its own inverse: one more pass over the encoded bytes gives the plain text. The
        // check after it rules out a Mix that changes nothing, which would pass this one too.
        Assert.Equal(plain, SaveCodec.Mix(SaveCodec.Encode(body)));
        Assert.NotEqual(plain, SaveCodec.Encode(body));
    }

    [Theory]
    [InlineData("abc", "abc", true)]
    [InlineData("", "", true)]
    [InlineData("abc", "abd", false)]
    [InlineData("abc", "ab", false)]
    [InlineData(null, "", false)]
    public void SameBytes_compares_whole_texts(string? a, string? b, bool expected) =>
        Assert.Equal(expected, SaveCodec.SameBytes(a, b));

    [Fact]
    public void Every_build_seals_and_scrambles_with_the_same_fixed_values()
    {
        // pinned bytes: a changed pattern, key or position term would make every existing save unreadable
        Assert.Equal("9c67fa16fe316233d3a14f5823b64fdfaffc3588a421dc32d5d946ad513c05b5", SaveCodec.Checksum("v=1\n"));
        // The input is 4 bytes of body, 4 of "sum=" and 64 digits, so 72 bytes or 144 hex
        // characters are pinned.
        Assert.Equal("9482658990e4ff4d66eaed9d6b4fb23bd4aa17c2a5d3d1136beaeacb09788605b02c9615775756b69e4f1d69defb5bd5331b"
            + "f622176231b2cb4c4f63a98872f9174ea72013643085", Convert.ToHexStringLower(SaveCodec.Encode("v=1\n")));
        // and the position term over a file as long as a full save, where a term cut to a byte too early shows
        Assert.Equal("7b71c181cf231c62ab10beaaed595e50eab6ff252e615fad685fbf0f684b87b8",
            Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(SaveCodec.Mix(new byte[4096]))));
    }
}
