// The content builder's command line: a content build (--content DIR --out DIR [--cache DIR]) or a contact
// sheet of the registered sprites (--sheet FILE [--filter PREFIX]).
namespace Korvane.ContentBuild;

public static class Program
{
    public static int Main(string[] args)
    {
        string? content = null, output = null, cache = null, sheet = null, filter = "";
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--content") content = args[++i];
            else if (args[i] == "--out") output = args[++i];
            else if (args[i] == "--cache") cache = args[++i];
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
            Console.Error.WriteLine("usage: Korvane.ContentBuild --content DIR --out DIR [--cache DIR] | --sheet FILE [--filter PREFIX]");
            return 2;
        }
        return ContentBuilder.Run(Path.GetFullPath(content), Path.GetFullPath(output), cache == null ? null : Path.GetFullPath(cache), Console.WriteLine);
    }
}
