// The one registry of every sprite the builder draws: name -> size and drawing function.
// Art modules add to it; the packer renders every entry into the atlas pages.
using SkiaSharp;

namespace Korvane.ContentBuild.Registry;

public sealed class SpriteRecipe
{
    public required string Name;      // without ".png", lower case as the game names it
    public required int Width, Height; // pixels
    public float PixelsPerUnit = 1f;
    public required Action<SKCanvas> Draw; // draws into a Width x Height canvas, origin top left
    public required string Module;     // the art module that registered it, for the contact sheet
}

public static class SpriteRegistry
{
    static readonly Dictionary<string, SpriteRecipe> recipes = new(StringComparer.Ordinal);
    static readonly List<string> problems = new();
    static bool registered;

    public static IReadOnlyDictionary<string, SpriteRecipe> All => recipes;

    /// <summary>Registrations that were refused (a name taken twice, a module that threw); the build warns, a test fails.</summary>
    public static IReadOnlyList<string> Problems => problems;

    public static void Add(string module, string name, int width, int height, Action<SKCanvas> draw, float pixelsPerUnit = 1f)
    {
        if (name.EndsWith(".png", StringComparison.Ordinal)) name = name[..^4];
        if (width <= 0 || height <= 0)
        {
            problems.Add($"sprite '{name}' ({module}) has no size ({width}x{height}); left out");
            return;
        }
        // The first registration (modules run in name order) keeps the name, so one module's slip breaks no build.
        if (!recipes.TryAdd(name, new SpriteRecipe { Name = name, Width = width, Height = height, PixelsPerUnit = pixelsPerUnit, Draw = draw, Module = module }))
            problems.Add($"sprite '{name}' registered twice (by {recipes[name].Module} and {module}); {recipes[name].Module}'s is kept");
    }

    /// <summary>Finds every art module in this assembly and lets it register its sprites, in a stable order.</summary>
    public static void RegisterAllModules()
    {
        lock (problems)
        {
            if (registered) return;
            registered = true;
        }
        var modules = typeof(SpriteRegistry).Assembly.GetTypes()
            .Where(t => typeof(IArtModule).IsAssignableFrom(t) && !t.IsInterface && !t.IsAbstract)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var t in modules)
        {
            try { ((IArtModule)Activator.CreateInstance(t)!).Register(); }
            catch (Exception e) { problems.Add($"art module {t.Name} failed to register: {e.GetType().Name}: {e.Message}"); }
        }
    }
}

/// <summary>A group of related sprites (the HUD, one boss, the world map, ...).</summary>
public interface IArtModule
{
    void Register();
}
