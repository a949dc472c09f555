// Writes generated files only when their bytes change, so unchanged outputs keep their timestamps
// and whatever copies them downstream stays incremental.
using System.Text;

namespace Korvane.ContentBuild;

public static class OutputFiles
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        using var f = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        f.Write(bytes);
    }

    /// <summary>UTF-8 without a byte-order mark, line feeds as written.</summary>
    public static void WriteText(string path, string text) => Write(path, utf8.GetBytes(text));
}
