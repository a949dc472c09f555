// A data folder that cannot be made and a disk that fills up, on real folders: the desktop's exit code and error
// line, what survives on disk, and the one notice the player is told on screen. The full disk is a small temporary
// file system where the machine lets the tests mount one, else a write made to fail.
using System.Diagnostics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Save;

/// <summary>A folder on a tiny file system that can be filled to the last byte; without the right to mount one,
/// a plain folder whose save writes are made to fail.</summary>
public sealed class FullDisk : IDisposable
{
    public readonly string dir = Path.Combine(Path.GetTempPath(), "korvane-full-" + Guid.NewGuid().ToString("N"));
    public readonly bool mounted;

    public FullDisk()
    {
        Directory.CreateDirectory(dir);
        mounted = OperatingSystem.IsLinux() && Run("mount", "-t tmpfs -o size=256k tmpfs " + dir);
    }

    /// <summary>No byte more can be written (or, without a mount, no save can be).</summary>
    public void Fill()
    {
        if (!mounted)
        {
            Directory.CreateDirectory(Path.Combine(dir, SaveSystem.FileName + SaveSystem.TempSuffix));
            return;
        }
        using var filler = new FileStream(Path.Combine(dir, "filler"), FileMode.Create);
        var block = new byte[4096];
        try { while (true) filler.Write(block); }
        catch (IOException) { }
    }

    static bool Run(string tool, string args)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (p == null) return false;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (Exception) { return false; }
    }

    public void Dispose()
    {
        if (mounted) Run("umount", dir);
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}

public class DiskFaultTests
{
    static (int code, string error) Desktop(params string[] args)
    {
        var err = new StringWriter();
        var before = Console.Error;
        Console.SetError(err);
        try { return (Korvane.Desktop.Program.Main(args), err.ToString()); }
        finally { Console.SetError(before); }
    }

    static string BoxText(Game g) => g.msgBoxController?.txtMsg?.Text ?? g.txtMsgBox!.msg;

    [Fact]
    public void A_chosen_data_folder_that_cannot_be_made_is_a_one_line_error_naming_it_and_exit_2()
    {
        string file = Path.GetTempFileName();
        try
        {
            foreach (var (dir, why) in new[] { ("/proc/korvane-" + Guid.NewGuid().ToString("N"), "the folder above it takes no new folders"),
                                               (file, "a file of that name is in the way") })
            {
                var (code, error) = Desktop("--data-dir", dir, "--headless", "--ticks", "1");
                Assert.Equal(2, code);
                Assert.Equal("the data folder " + dir + " cannot be made: " + why, error.TrimEnd('\n'));
            }
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void Without_a_default_data_folder_the_game_starts_and_says_once_that_progress_will_not_be_kept()
    {
        string? chosen = Environment.GetEnvironmentVariable(DataDirectory.Variable);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable(DataDirectory.Variable, null);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/proc/korvane-" + Guid.NewGuid().ToString("N"));
        using var content = new RealContentRun();
        try
        {
            Assert.Equal(0, Desktop("--headless", "--ticks", "5").code);
            var g = Game.I;
            Assert.Equal(Defines.ST_TITLE, g.currentState);
            Assert.True(g.msgBoxActive);
            Assert.Equal(Localization.Get(Game.MSG_PROGRESS_NOT_KEPT), BoxText(g));
            g.HideMsgBox();
            g.SaveRecord();   // fails like every save of this run, and says nothing new
            g.TickCore();
            Assert.False(g.msgBoxActive);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataDirectory.Variable, chosen);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        }
    }

    [Fact]
    public void On_a_full_disk_the_last_good_save_stays_the_game_plays_on_and_says_once_that_progress_cannot_be_saved()
    {
        using var disk = new FullDisk();
        using var content = new RealContentRun();
        var host = new HeadlessHost(disk.dir);
        var g = host.Boot();
        Log.OpenFile(Path.Combine(disk.dir, "korvane.log"));
        try
        {
            g.myCoin = 100;
            g.SaveRecord();
            g.SaveRecord();
            disk.Fill();
            g.myCoin = 900;
            g.SaveRecord();
            for (int i = 0; i < 50; i++) Log.Info("[TEST] a line the full disk cannot take " + i);
            host.Run(3);

            Assert.Equal(100, SaveFixture.CoinIn(SaveSystem.SavePath));
            Assert.Equal(100, SaveFixture.CoinIn(SaveSystem.BackupPath));
            Assert.True(g.msgBoxActive);
            Assert.Equal(Localization.Get(Game.MSG_PROGRESS_NOT_SAVED), BoxText(g));
            g.HideMsgBox();
            g.SaveRecord();
            host.Run(3);
            Assert.False(g.msgBoxActive);
            Assert.Equal(900, g.myCoin);
        }
        finally { Log.Close(); }
    }
}
