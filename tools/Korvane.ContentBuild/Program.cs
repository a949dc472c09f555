// The content builder: copies authored data and renders every picture, font and sound into the build output.
namespace Korvane.ContentBuild;

public static class Program
{
    public static int Main(string[] args)
    {
        string? content = null, output = null, sheet = null, filter = "";
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--content") content = args[++i];
            else if (args[i] == "--out") output = args[++i];
            else if (args[i] == "--sheet") sheet = args[++i];
            else if (args[i] == "--filter") filter = args[++i];
        }
        if (sheet != null)
        {
            Registry.SpriteRegistry.RegisterAllModules();
            Console.WriteLine($"{ContactSheet.Write(sheet, filter)} sprites -> {sheet}");
            return 0;
        }
        if (content == null || output == null)
        {
            Console.Error.WriteLine("usage: Korvane.ContentBuild --content DIR --out DIR | --sheet FILE [--filter PREFIX]");
            return 2;
        }
        Directory.CreateDirectory(output);
        CopyTree(content, output);
        return 0;
    }

    static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (!File.Exists(target) || File.GetLastWriteTimeUtc(target) < File.GetLastWriteTimeUtc(file))
                File.Copy(file, target, true);
        }
    }
}
