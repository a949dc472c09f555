// Writes that survive a crash or power cut: file contents forced to the disk, and a directory's entries after a rename.
using System.Runtime.InteropServices;

namespace Korvane.Platform;

public static class DurableFile
{
    /// <summary>Writes all bytes and waits until the disk holds them.</summary>
    public static void WriteAllBytes(string path, byte[] data)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(data, 0, data.Length);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>Forces a directory's entries to the disk, so a rename inside it is kept. Best effort: some systems
    /// cannot sync a directory, and a write that did land is not undone for that.</summary>
    public static void SyncDirectory(string directory)
    {
        if (OperatingSystem.IsWindows() || string.IsNullOrEmpty(directory)) return;
        try
        {
            int fd = open(directory, O_RDONLY);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    const int O_RDONLY = 0;

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}
