// Where saves, preferences and the log live: --data-dir, else KORVANE_DATA_DIR, else the XDG data home.
namespace Korvane.Platform;

public static class DataDirectory
{
    public const string Variable = "KORVANE_DATA_DIR";

    public static string Resolve(string? commandLine)
    {
        if (!string.IsNullOrEmpty(commandLine)) return Path.GetFullPath(commandLine);
        var env = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "Korvane");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "Korvane");
    }

    /// <summary>The player named the folder (--data-dir or KORVANE_DATA_DIR) instead of taking the default.</summary>
    public static bool IsChosen(string? commandLine) =>
        !string.IsNullOrEmpty(commandLine) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));

    /// <summary>Makes the folder; false with why, in words, when it cannot be made.</summary>
    public static bool TryMake(string dir, out string why)
    {
        why = "";
        try
        {
            Directory.CreateDirectory(dir);
            return true;
        }
        catch (Exception e)
        {
            why = File.Exists(dir) ? "a file of that name is in the way"
                : e is FileNotFoundException or DirectoryNotFoundException ? "the folder above it takes no new folders"
                : e.Message;
            return false;
        }
    }
}
