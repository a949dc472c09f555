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

    public static IReadOnlyDictionary<string, SpriteRecipe> All => recipes;

    public static void Add(string module, string name, int width, int height, Action<SKCanvas> draw, float pixelsPerUnit = 1f)
    {
        if (name.EndsWith(".png", StringComparison.Ordinal)) name = name[..^4];
        if (width <= 0 || height <= 0) throw new ArgumentException($"sprite '{name}' has no size");
        if (!recipes.TryAdd(name, new SpriteRecipe { Name = name, Width = width, Height = height, PixelsPerUnit = pixelsPerUnit, Draw = draw, Module = module }))
            throw new InvalidOperationException($"sprite '{name}' registered twice (by {recipes[name].Module} and {module})");
    }

    /// <summary>Finds every art module in this assembly and lets it register its sprites, in a stable order.</summary>
    public static void RegisterAllModules()
    {
        if (recipes.Count > 0) return;
        var modules = typeof(SpriteRegistry).Assembly.GetTypes()
            .Where(t => typeof(IArtModule).IsAssignableFrom(t) && !t.IsInterface && !t.IsAbstract)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var t in modules) ((IArtModule)Activator.CreateInstance(t)!).Register();
    }
}

/// <summary>A group of related sprites (the HUD, one boss, the world map, ...).</summary>
public interface IArtModule
{
    void Register();
}
