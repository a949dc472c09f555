// Cloud copies that cannot be read, and a profile that had to start fresh: an unreadable copy is kept in the data
// folder before the push replaces it, and a fresh profile never overwrites a cloud copy that can still be read.
using Korvane.Platform;
using static Korvane.Tests.Fixtures.CloudData;

namespace Korvane.Tests.Save;

public class CloudFaultTests
{
    static byte[] Unreadable(string fault)
    {
        byte[] good = Copy("v=1;myCoin=50;playSeconds=10");
        return fault switch
        {
            "truncated" => good[..(good.Length / 2)],
            "not Base64" => System.Text.Encoding.UTF8.GetBytes("KVCS1\nsaveVersion=1\n\n*not base64*"),
            _ => CloudEnvelope.Wrap(System.Text.Encoding.UTF8.GetBytes("no seal here"), new EnvelopeInfo(1, "x", 0, "")),
        };
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("not Base64")]
    [InlineData("payload without a seal")]
    public void An_unreadable_cloud_copy_is_kept_in_the_data_folder_before_the_push_replaces_it(string fault)
    {
        var cloud = new CountingProvider();
        byte[] broken = Unreadable(fault);
        cloud.fake.Slot.Add(broken);
        using var run = new CloudRun(cloud);
        // two pushes fail, so the same copy is fetched three times: it is kept once
        cloud.failPushes = true;
        run.FrameAt(0);
        run.host.Pause(false);
        cloud.failPushes = false;
        run.host.Pause(false);
        Assert.Equal(3, cloud.fetches);
        Assert.Equal(1, cloud.fake.Pushes);
        Assert.NotEqual(broken, cloud.fake.Slot[0]);
        var kept = SetAside.Copies(Path.Combine(run.DataDir, SaveSystem.CloudCopyName), SetAside.Unreadable);
        Assert.Single(kept);
        Assert.Equal(broken, File.ReadAllBytes(kept[0]));
    }

    [Fact]
    public void A_cloud_file_too_large_to_read_stays_whole_beside_the_new_copy()
    {
        string cloudDir = Path.Combine(Path.GetTempPath(), "korvane-cloud-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(cloudDir);
        try
        {
            string slot = Path.Combine(cloudDir, "korvane.slot");
            File.WriteAllBytes(slot, new byte[FolderSavedGames.MaxFileBytes + 1]);
            using var run = new CloudRun(null, new FolderSavedGames(cloudDir));
            run.FrameAt(0);
            Assert.True(CloudRun.Logged("[CLOUD] pushed: True"));
            Assert.True(new FileInfo(slot).Length < FolderSavedGames.MaxFileBytes);
            var kept = SetAside.Copies(slot, SetAside.Unreadable);
            Assert.Single(kept);
            Assert.Equal(FolderSavedGames.MaxFileBytes + 1, new FileInfo(kept[0]).Length);
        }
        finally { Directory.Delete(cloudDir, true); }
    }

    [Fact]
    public void A_profile_started_fresh_over_an_unreadable_save_takes_the_cloud_progress_and_pushes_nothing()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud);
        // the lost profile: agreed with the cloud, then both local files broke
        var g = run.game;
        g.myCoin = 4321;
        g.playSeconds = 90000;
        g.unlockedStageID[1, 1] = 6;
        g.SaveRecord();
        g.SaveRecord();
        var lost = SaveSystem.Capture(g);
        Assert.True(SaveSystem.SaveSyncedBase(lost));
        cloud.fake.Slot.Add(Copy(lost));
        File.WriteAllText(SaveSystem.SavePath, "broken");
        File.WriteAllText(SaveSystem.BackupPath, "broken");

        var fresh = run.host.Boot();
        Assert.Equal(0, fresh.myCoin);
        run.FrameAt(0);
        Assert.Equal(0, cloud.fake.Pushes);
        Assert.True(CloudRun.Logged("[CLOUD] applied the merged save"));
        Assert.Equal((4321, 6), (fresh.myCoin, fresh.unlockedStageID[1, 1]));
        Assert.Equal(4321, SaveFixture.CoinIn(SaveSystem.SavePath));
        Assert.NotEmpty(SetAside.Copies(SaveSystem.SavePath, SetAside.Unreadable));
    }

    [Fact]
    public void A_profile_started_fresh_never_replaces_a_readable_cloud_copy_even_when_it_takes_nothing_from_it()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud);
        File.WriteAllText(SaveSystem.SavePath, "broken");
        var fresh = run.host.Boot();
        // a copy this fresh profile is already ahead of, so the merge changes nothing here but would push
        var behind = SaveSystem.Capture(fresh);
        fresh.playSeconds = 100;
        cloud.fake.Slot.Add(Copy(behind));
        run.FrameAt(0);
        Assert.True(CloudRun.Logged("[CLOUD] plan: remote=Ok applyLocally=False push=True"));
        Assert.Equal(0, cloud.fake.Pushes);
        Assert.True(CloudRun.Logged(
            "[CLOUD] nothing pushed: this profile started fresh over a save that cannot be read, and the cloud copy can be"));
    }
}
