// Lays out registered sprites in a grid with their names, for reviewing the art.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild;

/// <summary>
/// Draws the registered sprites that match a name prefix onto one PNG grid, ordered by ordinal
/// name. Write filters and sorts the recipes, sizes the sheet, then has Render draw each recipe
/// into a temporary bitmap that it scales into a cell with a caption beneath. Write registers
/// nothing itself, so the sheet shows just what the registry holds at the time of the call.
/// </summary>
public static class ContactSheet
{
    const int CELL = 220, LABEL = 28, COLUMNS = 8;

    /// <summary>Writes a PNG of every registered sprite whose name starts with <paramref name="prefix"/>.</summary>
    public static int Write(string path, string prefix)
    {
        var list = SpriteRegistry.All.Values
            .Where(r => r.Name.StartsWith(prefix, StringComparison.Ordinal))
            .OrderBy(r => r.Name, StringComparer.Ordinal).ToList();
        // Rounds up, so 9 sprites give (9 + 7) / 8 = 2 rows; no match still leaves one row, as a
        // surface needs a height.
        int rows = Math.Max(1, (list.Count + COLUMNS - 1) / COLUMNS);
        using var surface = SKSurface.Create(new SKImageInfo(COLUMNS * CELL, rows * (CELL + LABEL)));
        var c = surface.Canvas;
        c.Clear(new SKColor(60, 64, 72));
        using var checker = new SKPaint { Color = new SKColor(80, 84, 92) };
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 13);
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            float x0 = (i % COLUMNS) * CELL, y0 = (i / COLUMNS) * (CELL + LABEL);
            c.DrawRect(x0 + 2, y0 + 2, CELL - 4, CELL - 4, checker);
            using var bmp = Render(r);
            // Only shrinks: a 440-pixel sprite gets 212 / 440 = 0.48, while one of 100 pixels
            // stays at 1.
            float s = Math.Min(1f, (CELL - 8f) / Math.Max(r.Width, r.Height));
            float w = r.Width * s, h = r.Height * s;
            c.DrawBitmap(bmp, new SKRect(x0 + (CELL - w) / 2, y0 + (CELL - h) / 2, x0 + (CELL + w) / 2, y0 + (CELL + h) / 2));
            c.DrawText($"{r.Name} {r.Width}x{r.Height}", x0 + 4, y0 + CELL + 18, font, text);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // A bare file name has no folder part, so the full path is taken first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using (var f = File.Create(path)) data.SaveTo(f);
        return list.Count;
    }

    /// <summary>Renders one recipe into a new transparent bitmap.</summary>
    public static SKBitmap Render(SpriteRecipe r)
    {
        // The caller owns the returned bitmap and has to dispose it.
        var bmp = new SKBitmap(new SKImageInfo(r.Width, r.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.Transparent);
        r.Draw(c);
        c.Flush();
        return bmp;
    }
}
