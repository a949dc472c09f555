// The picture the cloud copy of the save carries: the title's backdrop with the logo, drawn from their sprite
// recipes so it always matches the title screen. Written as its own PNG, not into the atlas.
using Korvane.ContentBuild.Atlas;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art;

public static class CloudCover
{
    public const int WIDTH = 640, HEIGHT = 360;
    public static string File => Path.Combine("CloudSave", "cover.png");

    /// <summary>Renders the cover into <paramref name="dir"/>; needs the sprite registry filled.</summary>
    public static string Write(string dir)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(WIDTH, HEIGHT, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(new SKColor(30, 22, 72));
            DrawScaled(c, "titlebg", new SKRect(0, 0, WIDTH, HEIGHT), cover: true);
            DrawScaled(c, "titlelogo", new SKRect(WIDTH * 0.15f, HEIGHT * 0.12f, WIDTH * 0.85f, HEIGHT * 0.88f), cover: false);
        }
        PixelImage.FromBitmap(bitmap).SavePng(Path.Combine(dir, File));
        return File;
    }

    /// <summary>A registered sprite scaled into the box: filling it (cropping) or fitting inside it.</summary>
    static void DrawScaled(SKCanvas c, string sprite, SKRect box, bool cover)
    {
        if (!SpriteRegistry.All.TryGetValue(sprite, out var recipe)) return;
        float sx = box.Width / recipe.Width, sy = box.Height / recipe.Height;
        float s = cover ? MathF.Max(sx, sy) : MathF.Min(sx, sy);
        c.Save();
        c.ClipRect(box);
        c.Translate(box.MidX - recipe.Width * s / 2, box.MidY - recipe.Height * s / 2);
        c.Scale(s);
        recipe.Draw(c);
        c.Restore();
    }
}
