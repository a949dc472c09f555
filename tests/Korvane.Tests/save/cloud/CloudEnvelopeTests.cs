using System.Text;

namespace Korvane.Tests.Save.Cloud;

public class CloudEnvelopeTests
{
    static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    [Fact]
    public void A_wrapped_save_unwraps_to_the_same_payload_and_header()
    {
        byte[] payload = SaveCodec.Encode("v=1\nmyCoin=250\n");
        // line breaks in either text would end the header early: both come back without them
        var info = new EnvelopeInfo(1, "dev\nice\r42", 3600, "2026-01-01T12:00\n\n:00.0000000Z\r");

        byte[] envelope = CloudEnvelope.Wrap(payload, info);

        Assert.True(CloudEnvelope.TryUnwrap(envelope, out var back, out var bytes));
        Assert.Equal(payload, bytes);
        Assert.Equal(new EnvelopeInfo(1, "device42", 3600, "2026-01-01T12:00:00.0000000Z"), back);
        Assert.StartsWith("KVCS1\nsaveVersion=1\ndeviceId=device42\nplaySeconds=3600\nwrittenAtUtc=2026-01-01T12:00:00.0000000Z\n\n",
            Encoding.UTF8.GetString(envelope), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_payload_ends_with_the_blank_line_and_unwraps_empty()
    {
        byte[] envelope = CloudEnvelope.Wrap(null, new EnvelopeInfo(1, null, 0, null));
        Assert.EndsWith("writtenAtUtc=\n\n", Encoding.UTF8.GetString(envelope), StringComparison.Ordinal);
        Assert.True(CloudEnvelope.TryUnwrap(envelope, out var info, out var payload));
        Assert.Empty(payload!);
        Assert.Equal("", info.DeviceId);
    }

    [Theory]
    [InlineData("KVCS2\nsaveVersion=1\n\nAAAA")]              // another tag
    [InlineData("KVCS1saveVersion=1\n\nAAAA")]               // the tag without its line end
    [InlineData("KVCS1\n\nsaveVersion=1\n\nAAAA")]           // the blank line right after the tag
    [InlineData("KVCS1\nplaySeconds=5\n\nAAAA")]             // no save version
    [InlineData("KVCS1\nsaveVersion=1.5\n\nAAAA")]           // a version that is not a whole number
    [InlineData("KVCS1\nsaveVersion=1\nAAAA")]               // no blank line: the header never ends
    [InlineData("KVCS1\nsaveVersion=1\n\nAA*A")]             // a character outside Base64
    [InlineData("KVCS1\nsaveVersion=1\n\nAAAAA")]            // Base64 cut short
    [InlineData("")]
    public void Malformed_envelopes_are_refused(string text)
    {
        Assert.False(CloudEnvelope.TryUnwrap(Text(text), out var info, out var payload));
        Assert.Null(payload);
        Assert.Equal(EnvelopeInfo.Empty, info);
    }

    [Fact]
    public void Header_keys_are_read_leniently()
    {
        // a later repeat wins, unknown keys are skipped, the version may carry white space and a sign,
        // a missing play time is 0, and white space inside the Base64 is ignored
        string text = "KVCS1\nsaveVersion=9\nfuture=x\nsaveVersion= +1 \n\n  AQ ID\nBA== \n";
        Assert.True(CloudEnvelope.TryUnwrap(Text(text), out var info, out var payload));
        Assert.Equal(1, info.SaveVersion);
        Assert.Equal(0, info.PlaySeconds);
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, payload);
    }

    [Fact]
    public void A_truncated_envelope_is_refused_or_its_payload_fails_the_checksum()
    {
        byte[] envelope = CloudEnvelope.Wrap(SaveCodec.Encode("v=1\nmyCoin=250\n"), new EnvelopeInfo(1, "d", 1, "t"));
        for (int cut = 1; cut < envelope.Length; cut++)
        {
            byte[] part = envelope[..cut];
            if (!CloudEnvelope.TryUnwrap(part, out _, out var payload)) continue;
            // Base64 that still parses holds fewer bytes; the seal of the save no longer matches
            Assert.NotEqual(DecodeStatus.Ok, SaveCodec.Decode(payload, out _));
        }
    }

    [Fact]
    public void The_fake_provider_fails_once_when_told_and_keeps_only_the_last_push()
    {
        var fake = new FakeCloudSaveProvider { FailNext = true };
        FetchResult? fetched = null;
        fake.Fetch(r => fetched = r);
        Assert.Equal(FetchStatus.Error, fetched!.Status);
        fake.Fetch(r => fetched = r);
        Assert.Equal(FetchStatus.Ok, fetched!.Status);

        fake.FailNext = true;
        bool? pushed = null;
        fake.Push(Text("a"), 1, ok => pushed = ok);
        Assert.False(pushed);
        fake.Push(Text("b"), 2, ok => pushed = ok);
        fake.Push(Text("c"), 3, ok => pushed = ok);
        Assert.True(pushed);
        Assert.Equal(2, fake.Pushes);
        Assert.Equal(new[] { Text("c") }, fake.Slot);

        fake.SignedIn = false;
        fake.Fetch(r => fetched = r);
        Assert.Equal(FetchStatus.NotSignedIn, fetched!.Status);
        fake.Push(Text("d"), 4, ok => pushed = ok);
        Assert.False(pushed);
    }
}
