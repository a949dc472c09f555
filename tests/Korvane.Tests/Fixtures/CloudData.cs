// Save dictionaries written as "k=v;k=v" for the cloud tests, and cloud copies made from them.
namespace Korvane.Tests.Fixtures;

public static class CloudData
{
    public static OrderedDictionary<string, string> Dict(string pairs)
    {
        var d = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in pairs.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            d[pair[..eq]] = pair[(eq + 1)..];
        }
        return d;
    }

    public static string Text(OrderedDictionary<string, string> d) => string.Join(";", d.Select(kv => kv.Key + "=" + kv.Value));

    /// <summary>A cloud copy as a device would push it.</summary>
    public static byte[] Copy(OrderedDictionary<string, string> d, int version = 1) =>
        CloudEnvelope.Wrap(SaveCodec.Encode(SaveCodec.Format(d)), new EnvelopeInfo(version, "other", 0, ""));

    public static byte[] Copy(string pairs, int version = 1) => Copy(Dict(pairs), version);
}
