// Files broken the way real machines break them, as real files in a temporary folder: what the game loads, what
// survives on disk after the next write, and what the log says. No file the game could not read cleanly is ever
// written over; it is kept aside beside the original.
using System.Runtime.InteropServices;
using Korvane.Platform;

namespace Korvane.Tests.Save;

/// <summary>
/// The tests write good files through SaveFixture, put a fault in place of one with Break, let the
/// game read or write again, and look up the kept copy with Aside. A clean save becomes the backup
/// when the next one is written, so saving 100 and then 200 leaves 200 in the save and 100 in the
/// backup.
/// </summary>
public class SaveFaultTests
{
    /// <summary>
    /// Makes a named pipe and returns 0 when it worked. It comes from the C library, so these tests
    /// need a Unix system.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>Puts the named fault in place of <paramref name="path"/>; returns the bytes that must survive aside
    /// (none when the fault holds no bytes of its own).</summary>
    static byte[]? Break(string path, string fault)
    {
        // Read before the fault replaces the file, as the bit flip works on the bytes of the good
        // save.
        byte[] raw = File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();
        switch (fault)
        {
            case "one bit flipped":
                // Mix turns the stored bytes into readable text of the same layout, so a position
                // found in the text is also the position in the file. Adding 7 skips "myCoin=" and
                // lands on the first digit.
                int digit = System.Text.Encoding.UTF8.GetString(SaveCodec.Mix(raw)).IndexOf("myCoin=", StringComparison.Ordinal) + 7;
                // Flipping the lowest bit turns the digit 2 (0x32) into 3 (0x33), so 200 coins
                // read as 300: still a well-formed save, but one that fails its checksum.
                raw[digit] ^= 0x01;
                File.WriteAllBytes(path, raw);
                return raw;
            case "cannot be opened":
                File.Delete(path);
                File.CreateSymbolicLink(path, Path.GetFileName(path)); // a link to itself
                return null;
            case "named pipe":
                File.Delete(path);
                // The mode is octal, which C# has no literal for: 600 lets only the owner read and
                // write.
                Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8)));
                return null;
            case "folder":
                File.Delete(path);
                Directory.CreateDirectory(path);
                return null;
            case "over the size limit":
                // One byte over the limit, the smallest size that must be refused.
                var big = new byte[SaveSystem.MaxFileBytes + 1];
                File.WriteAllBytes(path, big);
                return big;
            case "garbage":
                File.WriteAllText(path, "not a save");
                return File.ReadAllBytes(path);
        }
        throw new ArgumentException(fault);
    }

    /// <summary>The answer of <paramref name="work"/>, which must not hang on what stands in a file's place.</summary>
    static T Soon<T>(Func<T> work)
    {
        // Opening a pipe that nobody writes to can block forever. The work runs on another thread,
        // so a hang fails the test after five seconds instead of stopping the whole run.
        var task = Task.Run(work);
        Assert.True(task.Wait(5000), "reading hung");
        return task.Result;
    }

    static bool LoadWithin(Game g) => Soon(() => SaveSystem.TryLoadInto(g));

    static string Aside(string path, string kind)
    {
        // Insists on exactly one copy, so a file set aside twice fails as well as one that was
        // lost.
        var copies = SetAside.Copies(path, kind);
        Assert.Single(copies);
        return copies[0];
    }

    [Theory]
    [InlineData("one bit flipped", 300, SetAside.Damaged, "does not match its checksum")]
    [InlineData("cannot be opened", 100, SetAside.Unreadable, "korvane.sav cannot be read: ")]
    [InlineData("named pipe", 100, SetAside.Unreadable, "korvane.sav is empty or not a regular file")]
    [InlineData("folder", 100, SetAside.Unreadable, "korvane.sav is a folder")]
    [InlineData("over the size limit", 100, SetAside.Unreadable, "korvane.sav is larger than a save can be")]
    public void A_save_that_does_not_read_cleanly_is_kept_aside_and_the_clean_backup_survives(
        string fault, int loadedCoin, string kind, string told)
    {
        using var fx = new SaveFixture();
        fx.SaveWithCoin(100);
        fx.SaveWithCoin(200);
        byte[]? broken = Break(SaveSystem.SavePath, fault);

        var g = new Game();
        Assert.True(LoadWithin(g));
        // A flipped bit leaves the save readable, so it is loaded with its 300. The other faults
        // give nothing to read, and the 100 comes from the backup.
        Assert.Equal(loadedCoin, g.myCoin);
        Assert.DoesNotContain(Log.Recent, l => l.Contains("Save file missing", StringComparison.Ordinal));
        g.myCoin = 400;
        Assert.True(SaveSystem.Save(g));

        Assert.Equal(400, SaveFixture.CoinIn(SaveSystem.SavePath));
        // A normal save would move the old file into the backup. A broken one must not go there,
        // or it would push out the last clean copy.
        Assert.Equal(100, SaveFixture.CoinIn(SaveSystem.BackupPath));
        string aside = Aside(SaveSystem.SavePath, kind);
        Assert.Matches(@"korvane\.sav\." + kind + @"-\d{8}-\d{6}$", aside);
        // A link, a pipe and a folder have no bytes of their own to compare; for them the name
        // found above is enough.
        if (broken != null) Assert.Equal(broken, File.ReadAllBytes(aside));
        Assert.Single(Log.Recent, l => l.Contains(told, StringComparison.Ordinal) && l.Contains("kept aside as", StringComparison.Ordinal));
    }

    [Fact]
    public void A_backup_that_does_not_read_cleanly_is_kept_aside_before_a_clean_save_replaces_it()
    {
        using var fx = new SaveFixture();
        fx.SaveWithCoin(100);
        fx.SaveWithCoin(200);
        byte[]? broken = Break(SaveSystem.BackupPath, "garbage");
        // The clean 200 moves into the backup's place here, so the garbage there has to be set
        // aside first.
        fx.SaveWithCoin(300);
        Assert.Equal(200, SaveFixture.CoinIn(SaveSystem.BackupPath));
        Assert.Equal(broken, File.ReadAllBytes(Aside(SaveSystem.BackupPath, SetAside.Unreadable)));
    }

    [Fact]
    public void Only_the_newest_few_copies_of_a_kind_are_kept()
    {
        using var fx = new SaveFixture();
        var kept = new List<byte[]>();
        // Two rounds more than are kept, so the two oldest copies must be dropped.
        for (int i = 0; i < SetAside.KeptPerKind + 2; i++)
        {
            File.WriteAllText(SaveSystem.SavePath, "broken " + i);
            kept.Add(File.ReadAllBytes(SaveSystem.SavePath));
            fx.SaveWithCoin(i);
        }
        var copies = SetAside.Copies(SaveSystem.SavePath, SetAside.Unreadable);
        Assert.Equal(SetAside.KeptPerKind, copies.Count);
        // Copies lists the newest first: copies[0] must hold the bytes of the last round,
        // copies[1] those of the round before. "broken 0" and "broken 1" are gone.
        for (int i = 0; i < copies.Count; i++) Assert.Equal(kept[^(i + 1)], File.ReadAllBytes(copies[i]));
    }

    [Theory]
    [InlineData("garbage", SetAside.Unreadable)]
    [InlineData("one bit flipped", SetAside.Damaged)]
    public void A_synced_base_that_does_not_read_cleanly_is_kept_aside_when_a_new_base_is_written(string fault, string kind)
    {
        using var fx = new SaveFixture();
        // The myCoin entry is needed by the bit flip, which looks for it in the file; there 7
        // becomes 6.
        var d = new OrderedDictionary<string, string> { ["v"] = "1", ["myCoin"] = "7" };
        Assert.True(SaveSystem.SaveSyncedBase(d));
        byte[]? broken = Break(SaveSystem.SyncedPath, fault);
        Assert.True(SaveSystem.SaveSyncedBase(d));
        Assert.Equal(d, SaveSystem.LoadSyncedBase());
        Assert.Equal(broken, File.ReadAllBytes(Aside(SaveSystem.SyncedPath, kind)));
    }

    [Theory]
    [InlineData("cannot be opened")]
    [InlineData("named pipe")]
    [InlineData("over the size limit")]
    public void Preferences_that_cannot_be_read_are_kept_aside_before_the_first_write(string fault)
    {
        using var fx = new SaveFixture();
        string path = Path.Combine(fx.dataDir, "prefs.txt");
        File.WriteAllText(path, "a=1\n");
        byte[]? broken = Break(path, fault);
        // The constructor already reads the file, so it is the step that could hang.
        var prefs = Soon(() => new FilePreferences(path));
        prefs.SetInt("b", 2);
        // A new instance reads the value back from disk, which shows that the write replaced what
        // stood there.
        Assert.Equal(2, new FilePreferences(path).GetInt("b"));
        if (fault == "named pipe") return; // a pipe holds nothing to keep
        string aside = Aside(path, SetAside.Unreadable);
        if (broken != null) Assert.Equal(broken, File.ReadAllBytes(aside));
    }

    [Fact]
    public void Neither_file_readable_starts_fresh_and_sets_the_synced_base_of_the_lost_profile_aside()
    {
        using var fx = new SaveFixture();
        fx.SaveWithCoin(100);
        fx.SaveWithCoin(200);
        Assert.True(SaveSystem.SaveSyncedBase(SaveSystem.Capture(fx.game)));
        Break(SaveSystem.SavePath, "garbage");
        Break(SaveSystem.BackupPath, "garbage");
        Assert.False(LoadWithin(new Game()));
        Assert.True(SaveSystem.UnreadableAtLoad);
        // The base belongs to the lost profile, so the fresh one must not be compared with it in a
        // later merge.
        Assert.Null(SaveSystem.LoadSyncedBase());
        // The base itself was intact, so it is kept as stale, not as damaged or unreadable.
        Aside(SaveSystem.SyncedPath, SetAside.Stale);
    }

    [Theory]
    [InlineData("korvane.log")]
    [InlineData("analytics.jsonl")]
    public void A_pipe_in_place_of_the_log_or_the_analytics_file_does_not_hold_up_the_start(string file)
    {
        using var fx = new SaveFixture();
        string path = Path.Combine(fx.dataDir, file);
        Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8)));
        try
        {
            if (file == "korvane.log")
            {
                Assert.True(Soon(() => { Log.OpenFile(path); return true; }));
                Log.Info("[TEST] into the new log");
                Log.Close();
                // Exactly this one line must be in the file, and reading it to the end shows that
                // a regular file has taken the pipe's place.
                Assert.Equal("[TEST] into the new log\n", File.ReadAllText(path));
                return;
            }
            var sink = new JsonLinesAnalytics(path, new Korvane.Platform.Headless.HeadlessClock());
            // The callback has to run before CheckAvailability returns: usable is read right after
            // it, and a late answer would leave it false.
            Assert.True(Soon(() =>
            {
                bool usable = false;
                sink.CheckAvailability((u, _) => usable = u);
                return usable;
            }));
            sink.LogEvent("probe", new List<AnalyticsParam>());
            Assert.Contains("\"event\":\"probe\"", File.ReadAllText(path));
        }
        finally { Log.Close(); }
    }
}
