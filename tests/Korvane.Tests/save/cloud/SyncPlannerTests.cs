using System.Text;
using static Korvane.Tests.Fixtures.CloudData;

namespace Korvane.Tests.Save.Cloud;

public class SyncPlannerTests
{
    const string LOCAL = "v=1;soundVolumeLevel=5;myCoin=100;playSeconds=600;charLevel1=2;charXPAccumilated1=40";

    /// <summary>A copy whose body was changed after it was sealed.</summary>
    static byte[] TamperedCopy(string pairs)
    {
        string body = SaveCodec.Format(Dict(pairs));
        byte[] sealedBytes = SaveCodec.EncodeWithChecksum(body.Replace("myCoin=100", "myCoin=900"), SaveCodec.Checksum(body));
        return CloudEnvelope.Wrap(sealedBytes, new EnvelopeInfo(1, "x", 0, ""));
    }

    static byte[] Unsealed(string pairs) =>
        CloudEnvelope.Wrap(SaveCodec.Mix(Encoding.UTF8.GetBytes(SaveCodec.Format(Dict(pairs)))), new EnvelopeInfo(1, "x", 0, ""));

    public static TheoryData<string, byte[][], RemoteState, bool, bool> Cases => new()
    {
        // nothing in the cloud yet: write it
        { "empty fetch", Array.Empty<byte[]>(), RemoteState.Missing, false, true },
        { "empty copy", new[] { Array.Empty<byte>() }, RemoteState.Missing, false, true },
        // the copy differs only in a device setting
        { "same but sound", new[] { Copy(LOCAL.Replace("soundVolumeLevel=5", "soundVolumeLevel=0")) }, RemoteState.Ok, false, false },
        // the cloud played longer: applied here, and the cloud already holds it
        { "cloud ahead", new[] { Copy(LOCAL.Replace("playSeconds=600", "playSeconds=900")) }, RemoteState.Ok, true, false },
        // this device is ahead: the cloud is written
        { "local ahead", new[] { Copy(LOCAL.Replace("playSeconds=600", "playSeconds=300")) }, RemoteState.Ok, false, true },
        { "newer build", new[] { Copy(LOCAL, version: 2) }, RemoteState.NewerVersion, false, false },
        { "not an envelope", new[] { Encoding.UTF8.GetBytes("hello") }, RemoteState.Corrupt, false, true },
        { "no checksum line", new[] { Unsealed(LOCAL) }, RemoteState.Corrupt, false, true },
        // sealed properly, but not one line of a record in it
        { "sealed but empty", new[] { CloudEnvelope.Wrap(SaveCodec.Encode("no record here\n"), new EnvelopeInfo(1, "x", 0, "")) },
            RemoteState.Corrupt, false, true },
        // merged like a good copy: it played longer, so its changed gold wins and the cloud already holds the result
        { "tampered", new[] { TamperedCopy(LOCAL.Replace("playSeconds=600", "playSeconds=700")) }, RemoteState.Tampered, true, false },
        { "corrupt then good", new[] { Encoding.UTF8.GetBytes("junk"), Copy(LOCAL.Replace("playSeconds=600", "playSeconds=900")) },
            RemoteState.Corrupt, true, true },
        // two copies are a conflict: both agree with this device, but one must be written to settle it
        { "two agreeing", new[] { Copy(LOCAL), Copy(LOCAL) }, RemoteState.Ok, false, true },
        // a later build's copy stops everything, the merge of the copies before it included
        { "good then newer", new[] { Copy(LOCAL.Replace("playSeconds=600", "playSeconds=900")), Copy(LOCAL, version: 2) },
            RemoteState.NewerVersion, false, false },
        { "corrupt then tampered", new[] { Encoding.UTF8.GetBytes("junk"), TamperedCopy(LOCAL) }, RemoteState.Tampered, true, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fetched_copies_plan_their_state_apply_and_push(string name, byte[][] copies, RemoteState state, bool apply, bool push)
    {
        var local = Dict(LOCAL);
        var plan = SyncPlanner.PlanAll(local, copies, null, SaveSystem.CurrentVersion);
        Assert.True(state == plan.Remote, name + ": " + plan.Remote);
        Assert.True(apply == plan.ApplyLocally, name + ": apply");
        Assert.True(push == plan.Push, name + ": push");
        if (!apply && state != RemoteState.NewerVersion) Assert.True(SyncPlanner.Same(plan.Result!, local, false), name + ": result");
    }

    [Fact]
    public void Every_copy_is_merged_into_the_ones_before_it()
    {
        var local = Dict("playSeconds=100;unlockedStageID1_1=2;bestTime1_1_1=5000;hasGallery=0");
        var copies = new[]
        {
            Copy("playSeconds=300;unlockedStageID1_1=5;bestTime1_1_1=6000;hasGallery=0"),
            Copy("playSeconds=200;unlockedStageID1_1=3;bestTime1_1_1=4000;hasGallery=1"),
        };
        var plan = SyncPlanner.PlanAll(local, copies, null, 1);
        Assert.Equal("playSeconds=300;unlockedStageID1_1=5;bestTime1_1_1=4000;hasGallery=1", Text(plan.Result!));
        Assert.True(plan.ApplyLocally);
        Assert.True(plan.Push);
    }

    [Fact]
    public void The_result_is_merged_against_the_base()
    {
        // since the base this device spent gold and the cloud did not: the local gold stays
        var b = Dict("playSeconds=100;myCoin=1000");
        var local = Dict("playSeconds=150;myCoin=200");
        var plan = SyncPlanner.PlanAll(local, new[] { Copy("playSeconds=400;myCoin=1000") }, b, 1);
        Assert.Equal("playSeconds=400;myCoin=200", Text(plan.Result!));
        Assert.True(plan.ApplyLocally);
        Assert.True(plan.Push);
    }

    [Theory]
    [InlineData("a=1;b=2", "b=2;a=1", false, true)]                   // order plays no part
    [InlineData("a=1;languageIndex=2", "a=1;languageIndex=3", true, false)] // not a device setting
    [InlineData("a=1;isMusicOn=1", "a=1", true, true)]
    [InlineData("a=1;isMusicOn=1", "a=1", false, false)]
    [InlineData("a=1", "a=1;b=", false, false)]                       // an empty value is still a key
    public void Same_compares_keys_and_values(string a, string b, bool ignoreDeviceLocal, bool same)
    {
        Assert.Equal(same, SyncPlanner.Same(Dict(a), Dict(b), ignoreDeviceLocal));
        Assert.Equal(same, SyncPlanner.Same(Dict(b), Dict(a), ignoreDeviceLocal));
    }
}
