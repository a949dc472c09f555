// One log for the whole game: standard error and a log file in the data directory.
namespace Korvane.Platform;

public static class Log
{
    /// <summary>
    /// Guards file and recent, so lines from different threads keep the same order in each.
    /// </summary>
    static readonly object gate = new();
    static StreamWriter? file;
    static readonly List<string> recent = new();
    public static bool ToStandardError = true;
    /// <summary>Lines kept in memory for tests (the last 500).</summary>
    public static IReadOnlyList<string> Recent { get { lock (gate) return recent.ToArray(); } }

    public static void OpenFile(string path)
    {
        lock (gate)
        {
            try
            {
                try { file?.Dispose(); }
                catch (Exception) { }
                file = null;
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                // made anew, as each run starts its own log: a pipe left in its place would wait for a reader for ever
                File.Delete(path);
                file = new StreamWriter(path, append: false) { AutoFlush = true };
            }
            catch (Exception e)
            {
                file = null;
                WriteStandardError("[LOG] cannot open log file " + path + ": " + e.Message);
            }
        }
    }

    public static void Close()
    {
        lock (gate)
        {
            try { file?.Dispose(); }
            catch (Exception) { }
            file = null;
        }
    }

    public static void ClearRecent()
    {
        lock (gate) recent.Clear();
    }

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    /// <summary>Never throws: a full disk or a closed standard error loses log lines, never the game.</summary>
    static void Write(string level, string message)
    {
        string line = level == "info" ? message : level + ": " + message;
        lock (gate)
        {
            recent.Add(line);
            if (recent.Count > 500) recent.RemoveAt(0);
            if (ToStandardError) WriteStandardError(line);
            if (file == null) return;
            try { file.WriteLine(line); }
            catch (Exception e) { DropFile(e); }
        }
    }

    /// <summary>The log file stopped taking lines (a full disk): it is given up for this run, said once.</summary>
    static void DropFile(Exception e)
    {
        var broken = file;
        file = null;
        try { broken?.Dispose(); }
        catch (Exception) { }
        string line = "warn: [LOG] stopped writing the log file: " + e.Message;
        recent.Add(line);
        if (ToStandardError) WriteStandardError(line);
    }

    /// <summary>A standard error that cannot be written (closed, or redirected to a full disk) is given up.</summary>
    static void WriteStandardError(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception) { ToStandardError = false; }
    }
}
