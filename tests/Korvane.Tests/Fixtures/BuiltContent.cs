namespace Korvane.Tests.Fixtures;

/// <summary>The content the build wrote beside the test binaries.</summary>
static class BuiltContent
{
    public static string Dir => Path.Combine(AppContext.BaseDirectory, "Content");

    public static string At(params string[] parts) => Path.Combine(new[] { Dir }.Concat(parts).ToArray());

    /// <summary>Width and height from a PNG's header.</summary>
    public static (int w, int h) PngSize(string path)
    {
        var b = File.ReadAllBytes(path);
        int Be(int o) => (b[o] << 24) | (b[o + 1] << 16) | (b[o + 2] << 8) | b[o + 3];
        Assert.Equal(0x89, b[0]);
        return (Be(16), Be(20));
    }
}
