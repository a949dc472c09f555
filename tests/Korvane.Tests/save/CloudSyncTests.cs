/*
 * Drives CloudSync through a CloudRun, where FrameAt sets the time of a frame, Pause(true) pauses
 * and Pause(false) resumes. The tests seed the provider's slot, save or change state, then read
 * the fetch and push counts, the status text, the Dirty flag and the log. On a desktop the first
 * frame already signs in and fetches, so a cloud copy meant for the first sync must be in the slot
 * before it. Later times are chosen around the 180 second throttle.
 */
using Korvane.Platform;
using static Korvane.Tests.Fixtures.CloudData;

namespace Korvane.Tests.Save;

public class CloudSyncTests
{
    /// <summary>The record of <paramref name="g"/> with more play and stage 5 open for hero 1: a copy from a device
    /// that got further.</summary>
    static byte[] FurtherCopy(Game g, int version = 1)
    {
        // Only the captured record is changed, so the game itself stays behind the copy. A fresh
        // game has 1 for this stage entry, so a 5 seen there later can only have come from the
        // cloud.
        var d = SaveSystem.Capture(g);
        d["playSeconds"] = (g.playSeconds + 5000).ToString();
        d[SaveKeys.UnlockedStageID[1, 1]] = "5";
        return Copy(d, version);
    }

    [Fact]
    public void A_phone_signs_in_three_seconds_after_the_first_frame_and_syncs_at_once()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud, mobile: true);
        run.FrameAt(10.0);
        // The delay counts from the first frame at 10.0, not from zero, so 12.9 is just too early
        // and 13.0 is due.
        run.FrameAt(12.9);
        Assert.Equal("Cloud save: not signed in", CloudSync.StatusText);
        Assert.Equal(0, cloud.fetches);
        // a resume before the first sign-in does nothing
        run.host.Pause(false);
        Assert.Equal(0, cloud.fetches);

        run.FrameAt(13.0);
        Assert.True(CloudRun.Logged("[CLOUD] signed in to Fake: True"));
        Assert.Equal("Cloud save: on", CloudSync.StatusText);
        Assert.Equal(1, cloud.fetches);
        // an empty cloud is written at once
        Assert.Equal(1, cloud.fake.Pushes);
        Assert.True(CloudRun.Logged("[CLOUD] plan: remote=Missing applyLocally=False push=True"));
    }

    [Fact]
    public void A_desktop_signs_in_on_the_first_frame()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud);
        run.FrameAt(0.5);
        Assert.Equal(1, cloud.fetches);
    }

    [Fact]
    public void Saves_sync_at_most_every_180_seconds_counted_from_the_start_of_the_last_fetch()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud);
        run.FrameAt(0);
        Assert.Equal(1, cloud.fetches);

        // no save, no sync, however long it runs
        run.FrameAt(400);
        Assert.Equal(1, cloud.fetches);
        // The first sync left nothing to send, so the 180 seconds running out is not enough to
        // start another.
        Assert.False(CloudSync.Dirty);

        // the first fetch began at 0; this one at 400 and its answer takes 30 s
        cloud.holdFetches = true;
        // A resume fetches at once and starts a new window at 400. Its answer is held back until
        // Answer is called at 430.
        run.host.Pause(false);
        Assert.Equal(2, cloud.fetches);
        run.FrameAt(430);
        cloud.holdFetches = false;
        cloud.Answer();

        // two saves within a minute make one fetch, 180 s after the last one began (not after it answered)
        run.FrameAt(440);
        run.Save();
        run.FrameAt(470);
        run.Save();
        // The window ends at 400 + 180 = 580. Counted from the answer it would end at 610, so the
        // fetch at 580 tells the two apart. The limit itself is included: 579.9 is too early, 580
        // is not.
        run.FrameAt(579.9);
        Assert.Equal(2, cloud.fetches);
        run.FrameAt(580);
        Assert.Equal(3, cloud.fetches);
        // The window from 580 ended at 760, but the one fetch covered both saves, so nothing is
        // left to sync.
        run.FrameAt(900);
        Assert.Equal(3, cloud.fetches);
    }

    [Fact]
    public void Nothing_syncs_during_a_stage_and_a_save_made_there_syncs_after_it()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud);
        run.FrameAt(0);
        run.game.ApplyState(Defines.ST_GAME);
        run.Save();
        // At 200 the throttle would allow a fetch, so the stage alone holds it back. Resume and
        // pause, which otherwise sync at once, must respect it too.
        run.FrameAt(200);
        run.host.Pause(false);
        run.host.Pause(true);
        Assert.Equal(1, cloud.fetches);
        Assert.True(CloudSync.Dirty);

        // Leaving the stage is enough: the save made there kept Dirty set, and the next frame
        // syncs it.
        run.game.ApplyState(Defines.ST_WORLDMAP);
        run.FrameAt(201);
        Assert.Equal(2, cloud.fetches);
        Assert.False(CloudSync.Dirty);
    }

    [Fact]
    public void Resume_syncs_at_once_and_pause_only_when_something_changed()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud);
        run.FrameAt(0);
        run.FrameAt(5);
        // Nothing was saved since the first sync, so this pause must not fetch. The fetches below
        // all happen at second 5, well inside the window, so neither resume nor a pause with
        // changes waits for the throttle.
        run.host.Pause(true);
        Assert.Equal(1, cloud.fetches);
        run.host.Pause(false);
        Assert.Equal(2, cloud.fetches);
        run.Save();
        run.host.Pause(true);
        Assert.Equal(3, cloud.fetches);
    }

    [Fact]
    public void A_merged_record_waits_for_the_title_screen_and_is_applied_there()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud);
        var g = run.game;
        cloud.fake.Slot.Add(FurtherCopy(g));
        // The state is set before the first frame, so the fetched copy finds the game away from
        // the title screen.
        g.ApplyState(Defines.ST_WORLDMAP);
        run.FrameAt(0);
        Assert.True(CloudRun.Logged("[CLOUD] change waits for the title screen (state " + Defines.ST_WORLDMAP + ")"));
        Assert.True(CloudSync.WaitingForTitle);
        // While the change waits, neither side may move: the game keeps its old value and the
        // cloud its copy.
        Assert.Equal(1, g.unlockedStageID[1, 1]);
        Assert.Equal(0, cloud.fake.Pushes);

        // the wait is not the throttle's: the title screen fetches again at once
        run.FrameAt(10);
        Assert.Equal(1, cloud.fetches);
        g.ApplyState(Defines.ST_TITLE);
        // Second 11 is far inside the window that began at 0, so this fetch shows that a waiting
        // change passes the throttle.
        run.FrameAt(11);
        Assert.Equal(2, cloud.fetches);
        Assert.True(CloudRun.Logged("[CLOUD] applied the merged save"));
        Assert.Equal(5, g.unlockedStageID[1, 1]);
        // The merged value must reach the running game, the synced base and the save file alike. A
        // second Game is loaded from disk, so the last check cannot be met by what is only in
        // memory.
        Assert.Equal(5, SaveSystem.GetInt(SaveSystem.LoadSyncedBase(), SaveKeys.UnlockedStageID[1, 1], 0));
        var onDisk = new Game();
        Assert.True(SaveSystem.TryLoadInto(onDisk));
        Assert.Equal(5, onDisk.unlockedStageID[1, 1]);
        Assert.False(CloudSync.Dirty);
    }

    [Fact]
    public void A_pushed_record_becomes_the_base_and_a_failed_push_leaves_the_base_and_retries()
    {
        var cloud = new CountingProvider { failPushes = true };
        using var run = new CloudRun(cloud);
        run.FrameAt(0);
        Assert.True(CloudRun.Logged("[CLOUD] pushed: False"));
        // The base holds what this device and the cloud last agreed on, so a push that failed must
        // not set it.
        Assert.Null(SaveSystem.LoadSyncedBase());
        Assert.True(CloudSync.Dirty);

        cloud.failPushes = false;
        run.game.myCoin = 4321;
        run.Save();
        run.FrameAt(180);
        Assert.Equal(2, cloud.fetches);
        var pushed = SaveSystem.Capture(run.game);
        // After the retry the base must equal the game's own record, including the coins changed
        // in between.
        Assert.True(SyncPlanner.Same(pushed, SaveSystem.LoadSyncedBase()!, false));
        // The copy is opened layer by layer: the envelope gives the info and the payload, the
        // codec checks the payload and gives the text, and Parse splits that into keys.
        Assert.True(CloudEnvelope.TryUnwrap(cloud.fake.Slot[0], out var info, out var payload));
        Assert.Equal(DecodeStatus.Ok, SaveCodec.Decode(payload, out var body));
        Assert.Equal("4321", SaveCodec.Parse(body)["myCoin"]);
        Assert.Equal(SaveSystem.CurrentVersion, info.SaveVersion);
        Assert.Equal(run.game.playSeconds, info.PlaySeconds);
        Assert.Equal("2026-01-01T12:00:00.0000000Z", info.WrittenAtUtc);
        // the id is this installation's, made once
        Assert.Matches("^[0-9a-f]{32}$", info.DeviceId);
        Assert.Equal(info.DeviceId, run.host.services.preferences.GetString(CloudSync.DeviceIdKey));
        Assert.Equal(info.DeviceId, CloudSync.DeviceId());
    }

    [Fact]
    public void A_copy_from_a_newer_build_blocks_syncing_without_touching_the_cloud()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud);
        byte[] newer = FurtherCopy(run.game, version: 2);
        cloud.fake.Slot.Add(newer);
        run.FrameAt(0);
        Assert.Equal("Cloud save: update the app to sync", CloudSync.StatusText);
        Assert.Equal(0, cloud.fake.Pushes);
        // Compares the reference, not the bytes: even an identical copy pushed over it would fail
        // here.
        Assert.Same(newer, cloud.fake.Slot[0]);
        Assert.Equal(1, run.game.unlockedStageID[1, 1]);
        // Dirty is cleared although nothing was synced, so later windows do not keep fetching a
        // copy this build cannot use.
        Assert.False(CloudSync.Dirty);
        // until a later save asks again
        run.Save();
        run.FrameAt(180);
        Assert.Equal(2, cloud.fetches);
        Assert.Equal(0, cloud.fake.Pushes);
    }

    [Fact]
    public void Signed_out_by_the_service_it_stops_until_a_resume_signs_in_again()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud);
        run.FrameAt(0);
        cloud.fake.SignedIn = false;
        run.host.Pause(false);
        Assert.True(CloudRun.Logged("[CLOUD] fetched: NotSignedIn, 0 version(s)"));
        Assert.Equal("Cloud save: not signed in", CloudSync.StatusText);
        // A save and an expired window would normally fetch. Signed out, they do not, and the
        // count stays at the 2 made before.
        run.Save();
        run.FrameAt(500);
        Assert.Equal(2, cloud.fetches);

        cloud.fake.SignedIn = true;
        run.host.Pause(false);
        Assert.Equal(3, cloud.fetches);
        Assert.Equal("Cloud save: on", CloudSync.StatusText);
    }

    [Fact]
    public void A_fetch_error_is_retried_in_the_next_window()
    {
        var cloud = new CountingProvider();
        cloud.fake.FailNext = true;
        using var run = new CloudRun(cloud);
        run.FrameAt(0);
        Assert.True(CloudSync.Dirty);
        // After a failed fetch it is unknown what the cloud holds, so nothing may be pushed. Dirty
        // stays set and brings the retry at 180 without a new save.
        Assert.Equal(0, cloud.fake.Pushes);
        run.FrameAt(180);
        Assert.Equal(2, cloud.fetches);
        Assert.Equal(1, cloud.fake.Pushes);
    }

    [Fact]
    public void A_tampered_cloud_copy_is_merged_and_marks_the_save_adjusted()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud);
        var d = SaveSystem.Capture(run.game);
        d["playSeconds"] = (run.game.playSeconds + 100).ToString();
        string body = SaveCodec.Format(d);
        string forged = body.Replace("hasGallery=0", "hasGallery=1");
        // Guards the test itself: if the text to replace were not found, the copy would be intact
        // and nothing would be tampered with.
        Assert.NotEqual(body, forged);
        // The changed text is sealed with the checksum of the unchanged one, so it decodes but
        // does not match.
        cloud.fake.Slot.Add(CloudEnvelope.Wrap(SaveCodec.EncodeWithChecksum(forged, SaveCodec.Checksum(body)),
            new EnvelopeInfo(1, "x", 0, "")));
        Assert.False(SaveSystem.WasAdjusted);
        run.FrameAt(0);
        // The copy is still used: the gallery it opens is taken over, and the save is marked as
        // adjusted in return.
        Assert.True(CloudRun.Logged("[CLOUD] plan: remote=Tampered applyLocally=True push=False"));
        Assert.True(run.game.hasGallery);
        Assert.True(SaveSystem.WasAdjusted);
    }

    [Fact]
    public void A_merged_save_that_cannot_be_written_is_not_pushed_over_the_cloud_copy()
    {
        var cloud = new CountingProvider();
        using var run = new CloudRun(cloud);
        byte[] further = FurtherCopy(run.game);
        cloud.fake.Slot.Add(further);
        // the temporary file's name taken by a folder: the save cannot be written
        Directory.CreateDirectory(SaveSystem.SavePath + SaveSystem.TempSuffix);
        run.FrameAt(0);
        // The merged record must be on disk before it is pushed. As the write fails, the cloud
        // copy, the game in memory and the wish to sync all stay as they were.
        Assert.Equal(0, cloud.fake.Pushes);
        Assert.Same(further, cloud.fake.Slot[0]);
        Assert.Equal(1, run.game.unlockedStageID[1, 1]);
        Assert.True(CloudSync.Dirty);

        // With the folder gone the temporary file can be written again, and the next window
        // completes the same merge.
        Directory.Delete(SaveSystem.SavePath + SaveSystem.TempSuffix);
        run.FrameAt(180);
        Assert.Equal(5, run.game.unlockedStageID[1, 1]);
    }

    /// <summary>
    /// Throws out of the first Fetch without ever calling done, then passes calls on to the fake. A
    /// driver that waited for that answer would never sync again.
    /// </summary>
    sealed class ThrowingProvider : ICloudSaveProvider
    {
        public readonly FakeCloudSaveProvider fake = new();
        public bool throwNext = true;
        public string Name => "Throwing";
        public void SignIn(Action<bool> done) => done(true);

        public void Fetch(Action<FetchResult> done)
        {
            if (throwNext)
            {
                // Cleared before the throw, since nothing after it runs; the second fetch then
                // succeeds.
                throwNext = false;
                throw new InvalidOperationException("service crashed");
            }
            fake.Fetch(done);
        }

        public void Push(byte[] envelope, int playSeconds, Action<bool> done) => fake.Push(envelope, playSeconds, done);
    }

    [Fact]
    public void A_provider_that_throws_is_logged_and_retried_without_wedging_the_driver()
    {
        var cloud = new ThrowingProvider();
        using var run = new CloudRun(cloud);
        run.FrameAt(0);
        Assert.True(CloudRun.Logged("warn: [CLOUD] sync failed: service crashed"));
        Assert.True(CloudSync.Dirty);
        // The push into the empty cloud shows that a whole round ran after the exception, not just
        // another fetch.
        run.FrameAt(180);
        Assert.Equal(1, cloud.fake.Pushes);
    }
}
