// The one registry of every sound and music clip the builder synthesizes: name -> sample rate and recipe.
// The catalogues add to it; the audio builder renders every entry to "Audio/<name>.wav".
using Korvane.ContentBuild.Audio;

namespace Korvane.ContentBuild.Registry;

public sealed class SoundRecipe
{
    public required string Name;
    public required int SampleRate;
    public required Func<SoundBuffer> Render; // deterministic: the same buffer on every run
    public bool IsMusic;                      // a looping track rather than a one-shot effect
}

public static class SoundRegistry
{
    static readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.Ordinal);

    public static IReadOnlyDictionary<string, SoundRecipe> All => recipes;

    public static void Add(string name, int sampleRate, Func<SoundBuffer> render, bool isMusic = false)
    {
        if (!recipes.TryAdd(name, new SoundRecipe { Name = name, SampleRate = sampleRate, Render = render, IsMusic = isMusic }))
            throw new InvalidOperationException($"sound '{name}' registered twice");
    }

    /// <summary>Registers the effect and music catalogues once.</summary>
    public static void RegisterAll()
    {
        lock (recipes)
        {
            if (recipes.Count > 0) return;
            SoundCatalog.Register();
            MusicCatalog.Register();
        }
    }
}
