// Reliability of the save file: a child process saves in a loop and is killed with SIGKILL at a random moment;
// after every kill the save, or else its backup, must decode Ok and hold one of the values the child wrote.
using System.Diagnostics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Bench;

public static class SaveKillTest
{
    public const string Switch = "--save-kill-test";
    public const string ChildSwitch = "--save-loop";
    const string READY = "ready";
    const int VALUES_PER_ROUND = 1_000_000;
    const int MAX_KILL_DELAY_MS = 40;

    /// <summary>The parent: <paramref name="rounds"/> children, each killed once; returns 0 when every kill left a good file.</summary>
    public static int Run(int rounds)
    {
        string dir = Path.Combine(Path.GetTempPath(), "korvane-killtest-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var host = new HeadlessHost(dir);
        Platform.Platform.Set(host.services);
        var written = new HashSet<int>();
        var rnd = new Random(12345);
        int fromMain = 0, fromBackup = 0, failed = 0, tmpLeft = 0;
        var savesPerRound = new List<int>();
        for (int round = 1; round <= rounds; round++)
        {
            var announced = RunChild(dir, round * VALUES_PER_ROUND, rnd.Next(MAX_KILL_DELAY_MS + 1));
            if (announced == null)
            {
                Console.WriteLine($"round {round}: the child never became ready");
                failed++;
                continue;
            }
            written.UnionWith(announced);
            savesPerRound.Add(announced.Count);
            if (File.Exists(SaveSystem.SavePath + SaveSystem.TempSuffix)) tmpLeft++;
            if (Holds(SaveSystem.SavePath, written)) fromMain++;
            else if (Holds(SaveSystem.BackupPath, written)) fromBackup++;
            else
            {
                failed++;
                Console.WriteLine($"round {round}: neither the save nor its backup decodes Ok with a written value");
            }
        }
        savesPerRound.Sort();
        int median = savesPerRound.Count > 0 ? savesPerRound[savesPerRound.Count / 2] : 0;
        Console.WriteLine($"save kill test: {rounds} SIGKILLs, {rounds - failed} good ({fromMain} from the save, " +
                          $"{fromBackup} from the backup), {failed} bad; median {median} saves begun per child; " +
                          $"temporary file left behind after {tmpLeft} kills");
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return failed == 0 ? 0 : 1;
    }

    static bool Holds(string path, HashSet<int> written)
    {
        if (SaveSystem.ReadFile(path, out var body) != SaveSystem.ReadResult.Ok) return false;
        return written.Contains(SaveCodec.GetInt(SaveCodec.Parse(body), SaveKeys.MyCoin, -1));
    }

    /// <summary>Starts a child that saves from <paramref name="first"/> on, kills it <paramref name="delayMs"/> after its
    /// first complete save, and returns every value it announced before writing it (null when it never got going).</summary>
    static List<int>? RunChild(string dir, int first, int delayMs)
    {
        var psi = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            psi.ArgumentList.Add(typeof(SaveKillTest).Assembly.Location);
        psi.ArgumentList.Add(ChildSwitch);
        psi.ArgumentList.Add(dir);
        psi.ArgumentList.Add(first.ToString());
        using var child = Process.Start(psi)!;
        var announced = new List<int>();
        using var ready = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (e.Data == READY) { ready.Set(); return; }
            if (int.TryParse(e.Data, out int v)) lock (announced) announced.Add(v);
        };
        child.BeginOutputReadLine();
        bool started = ready.Wait(TimeSpan.FromSeconds(20));
        if (started) Thread.Sleep(delayMs);
        child.Kill(); // SIGKILL on Unix: no handler, no flush, no clean-up runs in the child
        child.WaitForExit();
        if (!started) return null;
        lock (announced) return new List<int>(announced);
    }

    /// <summary>The child: announces each value on standard output, then saves it, until it is killed.</summary>
    public static int SaveLoop(string dir, int first)
    {
        var host = new HeadlessHost(dir);
        Platform.Platform.Set(host.services);
        var g = new Game();
        FillRecord(g);
        var stdout = Console.Out;
        for (int value = first; ; value++)
        {
            stdout.WriteLine(value);
            stdout.Flush();
            g.myCoin = value;
            if (!SaveSystem.Save(g)) return 1;
            if (value == first)
            {
                stdout.WriteLine(READY);
                stdout.Flush();
            }
        }
    }

    /// <summary>A record of realistic size: every hero played, with bags and best times.</summary>
    static void FillRecord(Game g)
    {
        for (int h = 1; h <= 4; h++)
        {
            g.charLevel[h] = 12 + h;
            g.charXPAccumilated[h] = 150000 * h;
            g.equipList[h, 0] = "wooden_sword";
            g.equipList[h, 3] = "no_pet";
            g.charItemList[h] = new List<string>();
            for (int i = 0; i < 30; i++) g.charItemList[h]!.Add("item_of_the_bag_" + i);
            for (int d = 1; d <= 3; d++)
            {
                g.unlockedStageID[h, d] = 14;
                foreach (int t in Game.bestTimeStages) g.bestTime[h, d, t] = 4000 + t;
            }
        }
    }
}
