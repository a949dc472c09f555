// Scar's keep: the red runner down the hall, the banners and suits of armour along its walls, and the stone
// pillars that pass before the camera.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

/// <summary>
/// Paints the keep's furnishings in fixed pixels and registers each with the canvas size its
/// coordinates were laid out for. Most are plain shapes stacked from back to front in a shared red,
/// gold and granite palette. The suit of armour differs: it fills in a character Look and lets Rig
/// draw it, so changes to the rig or to the guard pose alter this prop as well.
/// </summary>
public sealed class Stage9Art : IArtModule
{
    const string MODULE = "Stages";
    static readonly SKColor Red = new(150, 34, 40), Trim = new(222, 176, 70), Granite = new(104, 84, 92);

    public void Register()
    {
        Frames.Single(MODULE, "bg9_carpet", 440, 150, Carpet);
        Frames.Single(MODULE, "bg9_banner", 100, 270, Banner);
        Frames.Single(MODULE, "bg9_armour", 110, 230, Armour);
        Frames.Single(MODULE, "bg9_pillar", 130, 760, Pillar);
        Frames.Single(MODULE, "bg9_dais", 280, 150, Dais);
    }

    static void Carpet(SKCanvas c)
    {
        using (var p = new SKPath()) { p.AddRect(new SKRect(0, 10, 440, 140)); Style.FillOutlined(c, p, Red, 0); }
        using var edge = new SKPaint { IsAntialias = true, Color = Trim };
        // Both stripes are 7 tall and sit 8 pixels in from the cloth's edges at y 10 and 140, so
        // moving one means moving the other.
        c.DrawRect(0, 18, 440, 7, edge); c.DrawRect(0, 125, 440, 7, edge);
        using var motif = new SKPaint { IsAntialias = true, Color = Style.Darken(Red, 0.3f) };
        for (int i = 0; i < 5; i++)
        {
            // Diamonds start at half the 88 pixel pitch, and 5 * 88 is the full 440, so the
            // spacing carries on across copies laid end to end.
            using var d = new SKPath(); float x = 44 + i * 88;
            d.MoveTo(x, 50); d.LineTo(x + 22, 75); d.LineTo(x, 100); d.LineTo(x - 22, 75); d.Close();
            c.DrawPath(d, motif);
        }
    }

    static void Banner(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(4, 6, 96, 20), 4, new SKColor(110, 80, 55), 2);
        using (var cloth = new SKPath())
        {
            // The bottom edge rises to y 222 at the middle, which cuts a notch 28 deep between the
            // two tails.
            cloth.MoveTo(14, 20); cloth.LineTo(86, 20); cloth.LineTo(86, 250); cloth.LineTo(50, 222); cloth.LineTo(14, 250); cloth.Close();
            Style.FillOutlined(c, cloth, Red);
        }
        using var trim = new SKPaint { IsAntialias = true, Color = Trim };
        c.DrawRect(14, 30, 72, 5, trim);
        // Scar's mark: a skull over a crossed bar
        Style.FillOutlinedCircle(c, 50, 110, 20, new SKColor(236, 226, 200), 2);
        using var eye = new SKPaint { IsAntialias = true, Color = Style.Ink };
        c.DrawCircle(43, 108, 5, eye); c.DrawCircle(57, 108, 5, eye);
        // The bar sits below the skull, starting at y 140, ten pixels under the circle's lowest
        // point.
        Style.FillOutlinedRoundRect(c, new SKRect(22, 140, 78, 150), 3, Trim, 2);
    }

    static void Armour(SKCanvas c)
    {
        var steel = new SKColor(170, 176, 192);
        Style.FillOutlinedRoundRect(c, new SKRect(16, 204, 94, 226), 4, Granite);
        // Skin, hair and clothes take shades of the same steel, so an ordinary character figure
        // reads as a metal suit.
        var look = new Look
        {
            Skin = steel, Hair = steel, Shirt = steel, Pants = Style.Darken(steel, 0.1f), Boots = Style.Darken(steel, 0.2f), Gloves = steel,
            Accent = Trim, Belt = Red, Held = Held.Spear, WeaponColor = new(190, 190, 200), Hat = Hat.Helmet, Armour = true, Shield = true,
        };
        // The with expression makes a changed copy, so the shared guard pose keeps its own eyes.
        // The figure is placed by x 55, the canvas middle, and y 204, the plinth's top; move the
        // plinth and this must follow.
        Rig.Draw(c, look, Poses.Guard with { EyesClosed = true }, 170, 55, 204);
    }

    static void Pillar(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(6, 700, 124, 756), 4, Style.Darken(Granite, 0.1f));
        // The shaft overlaps the base by 4 pixels, and the capital drawn next covers its top end
        // by 4, so neither joint shows a gap.
        Style.FillOutlinedRoundRect(c, new SKRect(20, 40, 110, 704), 6, Granite);
        Style.FillOutlinedRoundRect(c, new SKRect(6, 4, 124, 44), 4, Style.Darken(Granite, 0.1f));
        using var flute = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Style.Darken(Granite, 0.25f) };
        // Grooves at x 40, 65 and 90 are centred on the shaft, whose middle is 65.
        for (int i = 0; i < 3; i++) c.DrawLine(40 + i * 25, 56, 40 + i * 25, 690, flute);
        using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 36) };
        c.DrawRect(26, 48, 10, 650, hi);
        // Drawn last so the band wraps over the grooves and highlight; it stands out 6 pixels
        // beyond the shaft on each side.
        Style.FillOutlinedRoundRect(c, new SKRect(14, 300, 116, 322), 4, Trim, 2);
    }

    // A low step of the hall: the top 90 pixels are its walkable top, the 60 below the riser.
    static void Dais(SKCanvas c)
    {
        using (var top = new SKPath()) { top.AddRect(new SKRect(0, 4, 280, 92)); Style.FillFlat(c, top, new SKColor(128, 98, 92), 0); }
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(100, 74, 70) };
        // Seven joints 40 apart stop at x 240. The right edge at 280 gets none, so a copy placed
        // there supplies it with its own joint at 0.
        for (int i = 0; i < 7; i++) c.DrawLine(i * 40, 4, i * 40, 92, joint);
        c.DrawLine(0, 48, 280, 48, joint);
        // The riser overlaps the top by 2 pixels and runs 4 past each side, which keeps its
        // rounded corners off the canvas.
        Style.FillOutlinedRoundRect(c, new SKRect(-4, 90, 284, 146), 3, Granite);
        using var trim = new SKPaint { IsAntialias = true, Color = Trim };
        c.DrawRect(0, 92, 280, 5, trim);
    }
}
