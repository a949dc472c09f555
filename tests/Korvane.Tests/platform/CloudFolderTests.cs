/*
 * Exercises cloud saving through an ordinary folder, first with whole games and then with the
 * provider alone. The game tests run a CloudRun over FolderSavedGames, advance a frame to trigger
 * sign-in, and check the log, the files and the game state. The provider tests go through
 * SignedIn, Fetch and Push, which turn callbacks into return values. Sign-in has to come before a
 * fetch or push can succeed. The tests share cloudDir within one instance, and Dispose clears it
 * away afterwards.
 */
using Korvane.Platform;
using static Korvane.Tests.Fixtures.CloudData;

namespace Korvane.Tests.PlatformLayer;

public class CloudFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every case its own folder.
    /// The field only names the folder and creates nothing.
    /// </summary>
    readonly string cloudDir = Path.Combine(Path.GetTempPath(), "korvane-cloud-" + Guid.NewGuid().ToString("N"));
    string SlotFile => Path.Combine(cloudDir, "korvane.slot");

    public void Dispose()
    {
        // A missing folder raises DirectoryNotFoundException, which is an IOException, so tests
        // that end without a folder also pass through here quietly.
        try { Directory.Delete(cloudDir, true); } catch (IOException) { }
    }

    [Fact]
    public void Progress_saved_on_one_machine_reaches_a_second_one_through_the_folder()
    {
        int best;
        // The block form disposes the first run before the second one is built, so the two
        // machines do not overlap and only the folder carries progress across.
        using (var first = new CloudRun(null, new FolderSavedGames(cloudDir)))
        {
            first.FrameAt(0);
            Assert.True(CloudRun.Logged("[CLOUD] signed in to cloud folder: True"));
            var g = first.game;
            g.unlockedStageID[1, 1] = 4;
            g.bestTime[1, 1, 1] = best = 4210;
            g.hasGallery = true;
            g.playSeconds += 900;
            g.myCoin = 777;
            g.SaveRecord();
            // quitting syncs what changed
            first.host.Pause(true);
            Assert.True(CloudRun.Logged("[CLOUD] pushed: True"));
        }
        // The pause has to have pushed by now: the slot, the metadata and the cover are all read
        // straight from disk.
        Assert.True(File.Exists(SlotFile));
        Assert.Equal("playedSeconds=900\ndescription=Korvane progress\n", File.ReadAllText(Path.Combine(cloudDir, "korvane.meta")));
        byte[] cover = File.ReadAllBytes(Path.Combine(cloudDir, "korvane.cover.png"));
        Assert.Equal(ContentFolder.BesideBinaries().ReadBytes(SavedGamesCloudSaveProvider.CoverResource), cover);

        using var second = new CloudRun(null, new FolderSavedGames(cloudDir));
        // Before its first frame the second game still has stage 1 unlocked, which shows that the
        // 4 seen later comes from the merge and not from leftover local state.
        Assert.Equal(1, second.game.unlockedStageID[1, 1]);
        second.FrameAt(0);
        Assert.True(CloudRun.Logged("[CLOUD] applied the merged save"));
        var h = second.game;
        Assert.Equal(4, h.unlockedStageID[1, 1]);
        Assert.Equal(best, h.bestTime[1, 1, 1]);
        Assert.True(h.hasGallery);
        Assert.Equal(777, h.myCoin);
        // and it stays after a restart of the second machine
        var reread = new Game();
        // This loads through SaveSystem into a fresh Game without touching the provider, so it
        // passes only if the merged values were also written to the local save.
        Assert.True(SaveSystem.TryLoadInto(reread));
        Assert.Equal(777, reread.myCoin);
        Assert.Equal(4, reread.unlockedStageID[1, 1]);
    }

    [Fact]
    public void Without_a_folder_the_player_stays_signed_out()
    {
        using var run = new CloudRun(null, new FolderSavedGames(null));
        run.FrameAt(0);
        Assert.True(CloudRun.Logged("[CLOUD] signed in to cloud folder: False"));
        Assert.Equal("Cloud save: not signed in", CloudSync.StatusText);
    }

    /// <summary>The provider on a folder, signed in, with no game involved.</summary>
    SavedGamesCloudSaveProvider SignedIn(FolderSavedGames folder)
    {
        // The callback must run before SignIn returns. If it did not, ok would stay null and the
        // assertion would fail.
        var provider = new SavedGamesCloudSaveProvider(folder);
        bool? ok = null;
        provider.SignIn(r => ok = r);
        Assert.True(ok);
        return provider;
    }

    static FetchResult Fetch(ICloudSaveProvider p)
    {
        FetchResult? result = null;
        p.Fetch(r => result = r);
        // The exclamation mark only quiets the compiler. A callback that has not run yet leaves
        // null here, and the caller fails on it.
        return result!;
    }

    static bool Push(ICloudSaveProvider p, byte[] envelope, int playSeconds)
    {
        bool? ok = null;
        p.Push(envelope, playSeconds, r => ok = r);
        // Value throws when the callback has not run, so a false result means the push really
        // reported failure.
        return ok!.Value;
    }

    [Fact]
    public void Conflict_copies_a_sync_tool_left_are_fetched_after_the_slot_and_settled_by_the_next_push()
    {
        using var fx = new SaveFixture();
        var provider = SignedIn(new FolderSavedGames(cloudDir));
        Assert.Empty(Fetch(provider).Versions);
        Assert.True(Push(provider, Copy("v=1;myCoin=1"), 10));

        // The copies are written in a different order from the one expected back. By ordinal name,
        // "korvane (" comes before "korvane." because a space sorts before a dot, so coin 3
        // precedes coin 2, after the slot's own 1.
        File.WriteAllBytes(Path.Combine(cloudDir, "korvane.sync-conflict-20260101-120000-ABC.slot"), Copy("v=1;myCoin=2"));
        File.WriteAllBytes(Path.Combine(cloudDir, "korvane (laptop's conflicted copy).slot"), Copy("v=1;myCoin=3"));
        // An empty copy adds no version to the fetch, yet the next push still removes it, as the
        // list of remaining files shows.
        File.WriteAllBytes(Path.Combine(cloudDir, "korvane (empty conflict).slot"), Array.Empty<byte>());
        File.WriteAllBytes(Path.Combine(cloudDir, "korvane.slot.bak"), Copy("v=1;myCoin=4"));   // not a conflict copy
        File.WriteAllBytes(Path.Combine(cloudDir, "other.sync-conflict.slot"), Copy("v=1;myCoin=5"));

        var fetched = Fetch(provider);
        Assert.Equal(FetchStatus.Ok, fetched.Status);
        Assert.Equal(new[] { Copy("v=1;myCoin=1"), Copy("v=1;myCoin=3"), Copy("v=1;myCoin=2") }, fetched.Versions);
        // fetching again without a push still reports them
        Assert.Equal(3, Fetch(provider).Versions.Count);

        // The negative play time checks the lower bound: -5 is written to the metadata as 0.
        Assert.True(Push(provider, Copy("v=1;myCoin=9"), -5));
        Assert.Equal(new[] { Copy("v=1;myCoin=9") }, Fetch(provider).Versions);
        // GetFiles promises no order, so the names are sorted ordinally before the comparison.
        var left = Directory.GetFiles(cloudDir).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(new[] { "korvane.cover.png", "korvane.meta", "korvane.slot", "korvane.slot.bak", "other.sync-conflict.slot" }, left);
        Assert.StartsWith("playedSeconds=0\n", File.ReadAllText(Path.Combine(cloudDir, "korvane.meta")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_slot_too_large_to_be_a_save_reads_as_empty_and_is_replaced_by_the_next_push()
    {
        using var fx = new SaveFixture();
        Directory.CreateDirectory(cloudDir);
        // One byte over the limit is the smallest size that must be turned down.
        File.WriteAllBytes(SlotFile, new byte[FolderSavedGames.MaxFileBytes + 1]);
        var provider = SignedIn(new FolderSavedGames(cloudDir));
        var fetched = Fetch(provider);
        // The status stays Ok rather than Error: an oversized slot counts as no save, and the push
        // below can overwrite it.
        Assert.Equal(FetchStatus.Ok, fetched.Status);
        Assert.Empty(fetched.Versions);
        Assert.True(Push(provider, Copy("v=1"), 1));
        Assert.Equal(Copy("v=1"), File.ReadAllBytes(SlotFile));
    }

    [Fact]
    public void A_folder_that_cannot_be_reached_is_an_error_and_not_being_signed_in_is_reported_as_such()
    {
        using var fx = new SaveFixture();
        var folder = new FolderSavedGames(cloudDir);
        var provider = new SavedGamesCloudSaveProvider(folder);
        // SignIn has not been called on this provider, so the fetch must say so instead of
        // reporting an empty folder.
        Assert.Equal(FetchStatus.NotSignedIn, Fetch(provider).Status);
        Assert.False(Push(provider, Copy("v=1"), 1));

        provider = SignedIn(folder);
        Directory.Delete(cloudDir, true);
        // A plain file at the same path means the folder can be neither read nor created again,
        // which forces the error after a successful sign-in.
        File.WriteAllText(cloudDir, "a file where the folder was");
        Assert.Equal(FetchStatus.Error, Fetch(provider).Status);
        Assert.False(Push(provider, Copy("v=1"), 1));
        // Dispose deletes directories only, so the blocking file has to be removed here.
        File.Delete(cloudDir);
    }
}
