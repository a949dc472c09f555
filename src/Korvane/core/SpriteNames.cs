// Sprite and clip names built by concatenation, made once per combination and kept, so that states picking a
// frame every tick build no strings.
namespace Korvane;

public static class SpriteNames
{
    static readonly Dictionary<(string, string), string> pairs = new();
    static readonly Dictionary<(string, string, int), string> numbered = new();
    static readonly Dictionary<(string, int, string, int), string> charFrames = new();
    static readonly Dictionary<(string, string), string> clipPairs = new();
    static readonly Dictionary<(string, string, int), string> clipNumbered = new();

    /// <summary>a + b + ".png"</summary>
    public static string Png(string a, string b)
    {
        if (!pairs.TryGetValue((a, b), out var s)) pairs[(a, b)] = s = a + b + ".png";
        return s;
    }

    /// <summary>a + b + n + ".png"; skin + "hurt" + 2 + ".png", skin + "_" + frame + ".png"</summary>
    public static string Png(string a, string b, int n)
    {
        if (!numbered.TryGetValue((a, b, n), out var s)) numbered[(a, b, n)] = s = a + b + n + ".png";
        return s;
    }

    /// <summary>a + id + b + n + ".png", n below 0 leaving the number out: "char" + 1 + "walk" + 3 + ".png"</summary>
    public static string Png(string a, int id, string b, int n = -1)
    {
        if (!charFrames.TryGetValue((a, id, b, n), out var s))
            charFrames[(a, id, b, n)] = s = n < 0 ? a + id + b + ".png" : a + id + b + n + ".png";
        return s;
    }

    /// <summary>a + b without an ending, for clip names: skin + "death"</summary>
    public static string Clip(string a, string b)
    {
        if (!clipPairs.TryGetValue((a, b), out var s)) clipPairs[(a, b)] = s = a + b;
        return s;
    }

    /// <summary>a + b + n without an ending: skin + "hurt" + 3</summary>
    public static string Clip(string a, string b, int n)
    {
        if (!clipNumbered.TryGetValue((a, b, n), out var s)) clipNumbered[(a, b, n)] = s = a + b + n;
        return s;
    }
}
