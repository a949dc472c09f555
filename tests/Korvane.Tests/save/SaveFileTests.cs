/*
 * Exercises SaveSystem against real files: rotation of the save into its backup, recovery from a
 * damaged save, detection of an edited body, failed writes, and the separate synced base. Each
 * test opens a SaveFixture before it touches SaveSystem, because the static paths then lead into
 * the fixture's data folder. Most damage is made by altering raw bytes on disk after a good save,
 * then loading into a new Game and reading the coin count, which tells which file was used. The
 * static results LoadedFromBackup and WasAdjusted describe the load just made, so they are read
 * right after it.
 */
using Korvane.Platform;

namespace Korvane.Tests.Save;

public class SaveFileTests
{
    [Fact]
    public void The_first_save_makes_no_backup_and_the_second_keeps_the_first_as_it()
    {
        using var fx = new SaveFixture();
        fx.SaveWithCoin(100);
        Assert.Equal(100, SaveFixture.CoinIn(SaveSystem.SavePath));
        Assert.False(File.Exists(SaveSystem.BackupPath));
        fx.SaveWithCoin(200);
        Assert.Equal(200, SaveFixture.CoinIn(SaveSystem.SavePath));
        Assert.Equal(100, SaveFixture.CoinIn(SaveSystem.BackupPath));
        Assert.False(File.Exists(SaveSystem.SavePath + ".tmp"));
        Assert.Equal(Path.Combine(fx.dataDir, "korvane.sav"), SaveSystem.SavePath);
    }

    [Theory]
    [InlineData("truncated")]     // the seal line lost
    [InlineData("zero-filled")]   // the length survived a crash but the contents did not
    [InlineData("seal flipped")]  // one bit of the "sum=" marker
    [InlineData("missing")]
    [InlineData("empty")]
    public void A_broken_save_loads_from_the_backup(string breakage)
    {
        using var fx = new SaveFixture();
        fx.SaveWithCoin(100);
        fx.SaveWithCoin(200);
        byte[] raw = File.ReadAllBytes(SaveSystem.SavePath);
        // Mix turns the file's bytes into readable text, one character for each byte here, so a
        // position found in the text is also the position in raw.
        string plain = System.Text.Encoding.UTF8.GetString(SaveCodec.Mix(raw));
        // The last match is taken because the seal follows the body.
        int seal = plain.LastIndexOf("sum=", StringComparison.Ordinal);
        switch (breakage)
        {
            // The cut falls inside the marker: the file ends after "su", so no complete "sum=" is
            // left to find.
            case "truncated": File.WriteAllBytes(SaveSystem.SavePath, raw[..(seal + 2)]); break;
            case "zero-filled": File.WriteAllBytes(SaveSystem.SavePath, new byte[raw.Length]); break;
            // Flipping this bit in the raw byte flips the same bit in the text: 'u' (0x75) becomes
            // 'q' (0x71), and the marker reads "sqm=".
            case "seal flipped": raw[seal + 1] ^= 0x04; File.WriteAllBytes(SaveSystem.SavePath, raw); break;
            case "missing": File.Delete(SaveSystem.SavePath); break;
            case "empty": File.WriteAllBytes(SaveSystem.SavePath, Array.Empty<byte>()); break;
        }
        var g = new Game();
        Assert.True(SaveSystem.TryLoadInto(g));
        // The second save moved the 100 into the backup, so 100 rather than 200 proves where the
        // value came from.
        Assert.Equal(100, g.myCoin);
        Assert.True(SaveSystem.LoadedFromBackup);
        Assert.False(SaveSystem.WasAdjusted);
        // Damage is kept apart from editing: falling back to the backup leaves no mark on the
        // device.
        Assert.False(fx.Prefs.HasKey(SaveSystem.MarkerKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the backup, taken because the save is gone, is marked the same way
    public void A_body_changed_without_its_seal_loads_as_changed_and_sets_the_mark_once(bool fromBackup)
    {
        using var fx = new SaveFixture();
        fx.SaveWithCoin(500);
        // Saving the same amount twice gives both files a 500, so the edit below works on either
        // one.
        fx.SaveWithCoin(500);
        string path = fromBackup ? SaveSystem.BackupPath : SaveSystem.SavePath;
        byte[] raw = File.ReadAllBytes(path);
        string plain = System.Text.Encoding.UTF8.GetString(SaveCodec.Mix(raw));
        int digit = plain.IndexOf("myCoin=5", StringComparison.Ordinal) + "myCoin=".Length;
        // XOR with the difference of two characters turns one into the other: '5' (0x35) ^ 0x0C
        // gives '9' (0x39), so 500 reads as 900 while the seal still belongs to 500.
        raw[digit] ^= (byte)('5' ^ '9');
        File.WriteAllBytes(path, raw);
        if (fromBackup) File.Delete(SaveSystem.SavePath);
        int raised = 0;
        // The handler is kept in a variable so that the same delegate can be removed in the
        // finally block; the event is static and would otherwise go on calling it in later tests.
        Action count = () => raised++;
        SaveSystem.SaveNormalized += count;
        try
        {
            var g = new Game();
            Assert.True(SaveSystem.TryLoadInto(g));
            Assert.Equal(900, g.myCoin);
            Assert.Equal(fromBackup, SaveSystem.LoadedFromBackup);
            Assert.Equal(1, fx.Prefs.GetInt(SaveSystem.MarkerKey));
            Assert.True(SaveSystem.TryLoadInto(new Game())); // the device already has the mark: no second event
            Assert.True(SaveSystem.WasAdjusted);
            Assert.Equal(1, raised);
        }
        finally { SaveSystem.SaveNormalized -= count; }
    }

    [Fact]
    public void With_both_files_broken_nothing_loads_and_the_game_is_untouched()
    {
        using var fx = new SaveFixture();
        File.WriteAllText(SaveSystem.SavePath, "garbage");
        File.WriteAllBytes(SaveSystem.BackupPath, new byte[64]);
        // The 42 is a value no file holds, so it shows that a failed load does not write to the
        // coin field.
        var g = new Game { myCoin = 42 };
        Assert.False(SaveSystem.TryLoadInto(g));
        Assert.Equal(42, g.myCoin);
        File.Delete(SaveSystem.SavePath);
        File.Delete(SaveSystem.BackupPath);
        Assert.False(SaveSystem.TryLoadInto(g)); // a first start: nothing at all
    }

    [Fact]
    public void A_broken_save_never_replaces_the_backup_it_was_loaded_from()
    {
        using var fx = new SaveFixture();
        fx.SaveWithCoin(100);
        fx.SaveWithCoin(200);
        File.WriteAllBytes(SaveSystem.SavePath, new byte[100]);
        var g = new Game();
        Assert.True(SaveSystem.TryLoadInto(g));
        g.myCoin = 300;
        // The unreadable save must be overwritten and not rotated: had it been moved to the
        // backup, the good 100 would be lost and a further crash would leave nothing to load.
        Assert.True(SaveSystem.Save(g));
        Assert.Equal(300, SaveFixture.CoinIn(SaveSystem.SavePath));
        Assert.Equal(100, SaveFixture.CoinIn(SaveSystem.BackupPath));
    }

    [Fact]
    public void A_failed_write_keeps_the_save_and_logs_the_error()
    {
        using var fx = new SaveFixture();
        fx.SaveWithCoin(100);
        Directory.CreateDirectory(SaveSystem.SavePath + ".tmp"); // the temporary file cannot be written
        fx.game.myCoin = 200;
        Assert.False(SaveSystem.Save(fx.game));
        // Save reports the failure by returning false instead of throwing, and the earlier 100 can
        // still be read.
        Assert.Equal(100, SaveFixture.CoinIn(SaveSystem.SavePath));
        Assert.Contains(Log.Recent, l => l.StartsWith("error: [SAVE] Failed to write save file: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_synced_base_is_kept_apart_without_a_backup()
    {
        using var fx = new SaveFixture();
        Assert.Null(SaveSystem.LoadSyncedBase());
        var d = new OrderedDictionary<string, string> { ["v"] = "1", ["myCoin"] = "7", ["unknownKey"] = "x" };
        Assert.True(SaveSystem.SaveSyncedBase(d));
        // The second write is what gives the backup check below its meaning, since a first save
        // makes no backup in any case.
        Assert.True(SaveSystem.SaveSyncedBase(d));
        // Keys the game does not know, such as "unknownKey", must come back too.
        Assert.Equal(d, SaveSystem.LoadSyncedBase());
        Assert.Equal(Path.Combine(fx.dataDir, "korvane.sav.synced"), SaveSystem.SyncedPath);
        Assert.False(File.Exists(SaveSystem.SyncedPath + ".bak"));
        Assert.False(File.Exists(SaveSystem.SavePath));
    }

    [Fact]
    public void A_merged_dictionary_written_as_the_save_loads_like_one()
    {
        using var fx = new SaveFixture();
        // The keys are few and not in the order Capture writes them; loading finds them by name.
        var d = new OrderedDictionary<string, string> { ["myCoin"] = "64", ["v"] = "1", ["charLevel2"] = "9" };
        Assert.True(SaveSystem.Write(d));
        var g = new Game();
        Assert.True(SaveSystem.TryLoadInto(g));
        Assert.Equal((64, 9), (g.myCoin, g.charLevel[2]));
    }
}
