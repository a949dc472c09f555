// The look of every bitmap font the game names: face, size, baked-in fill gradient, outline and shadow,
// and whether it shows translated text (then it carries every character of the string table).
using SkiaSharp;

namespace Korvane.ContentBuild.Fonts;

public sealed class BitmapFontStyle
{
    public required string Name;
    public required string Face;        // a FaceSet key
    public required float Size;         // pixel size of the primary face
    public required float Outline;      // outline width in pixels, outside the fill
    public required SKColor FillTop, FillMiddle, FillBottom;
    public required SKColor OutlineColor;
    public float ShadowY;               // drop shadow below the outline, pixels
    public bool Translated;             // carries the string table's characters
}

public static class BitmapFontStyles
{
    static readonly SKColor Ink = new(34, 24, 38);

    public static readonly BitmapFontStyle[] All =
    {
        // Damage to enemies, and the HUD's level, difficulty and boss-name readouts: near white so tints still read.
        new() { Name = "miniwaku0", Face = FaceSet.DISPLAY, Size = 60, Outline = 5, ShadowY = 3, Translated = true,
                FillTop = new(255, 255, 255), FillMiddle = new(255, 250, 225), FillBottom = new(255, 222, 140), OutlineColor = Ink },
        // Critical hits and the message box: hot gold to orange.
        new() { Name = "miniwaku1", Face = FaceSet.DISPLAY, Size = 64, Outline = 5, ShadowY = 3, Translated = true,
                FillTop = new(255, 251, 170), FillMiddle = new(255, 205, 60), FillBottom = new(245, 120, 20), OutlineColor = new(70, 22, 12) },
        // Healing: fresh green.
        new() { Name = "miniwaku2", Face = FaceSet.DISPLAY, Size = 60, Outline = 5, ShadowY = 3,
                FillTop = new(225, 255, 200), FillMiddle = new(130, 235, 110), FillBottom = new(40, 170, 60), OutlineColor = new(12, 56, 24) },
        // Damage to the hero: alarm red.
        new() { Name = "miniwaku3", Face = FaceSet.DISPLAY, Size = 60, Outline = 5, ShadowY = 3,
                FillTop = new(255, 200, 190), FillMiddle = new(250, 90, 80), FillBottom = new(200, 20, 35), OutlineColor = new(60, 8, 16) },
        // Titles and the inventory's texts: white with a cool shade, tintable.
        new() { Name = "obelix0", Face = FaceSet.TITLE, Size = 56, Outline = 4, ShadowY = 2, Translated = true,
                FillTop = new(255, 255, 255), FillMiddle = new(250, 250, 252), FillBottom = new(214, 222, 236), OutlineColor = Ink },
        // Descriptions: smaller body text with a lighter outline.
        new() { Name = "obelix1", Face = FaceSet.TITLE, Size = 46, Outline = 3, ShadowY = 2, Translated = true,
                FillTop = new(255, 255, 255), FillMiddle = new(255, 255, 255), FillBottom = new(228, 232, 240), OutlineColor = Ink },
    };
}
