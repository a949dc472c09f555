// Where saves, preferences and the log live: --data-dir, else KORVANE_DATA_DIR, else the XDG data home.
namespace Korvane.Platform;

public static class DataDirectory
{
    public static string Resolve(string? commandLine)
    {
        if (!string.IsNullOrEmpty(commandLine)) return Path.GetFullPath(commandLine);
        var env = Environment.GetEnvironmentVariable("KORVANE_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "Korvane");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "Korvane");
    }
}
