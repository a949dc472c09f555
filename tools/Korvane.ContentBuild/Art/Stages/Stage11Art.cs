// The wild sea: the ship's railing that passes before the camera, crates, coiled rope, a cannon and the hatch on
// the deck.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Art.Characters.Bosses;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

/// <summary>
/// Paints the ship's deck props. Register pairs each picture's name and size with the method that
/// paints it, and the coordinates in that method assume that size. Shapes are layered from back to
/// front, and the colours shared by the methods are darkened or lightened where parts must stand
/// apart.
/// </summary>
public sealed class Stage11Art : IArtModule
{
    const string MODULE = "Stages";
    static readonly SKColor Timber = new(150, 104, 62), Tar = new(58, 44, 34), Brass = new(214, 170, 70);

    public void Register()
    {
        Frames.Single(MODULE, "bg11_rail", 420, 130, Rail);
        Frames.Single(MODULE, "bg11_crate", 110, 104, Crate);
        Frames.Single(MODULE, "bg11_rope", 96, 54, Rope);
        Frames.Single(MODULE, "bg11_cannon", 170, 100, Cannon);
        Frames.Single(MODULE, "bg11_hatch", 180, 80, Hatch);
    }

    static void Rail(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(0, 14, 420, 32), 5, Style.Lighten(Timber, 0.1f));
        Style.FillOutlinedRoundRect(c, new SKRect(0, 110, 420, 126), 4, Timber);
        for (int i = 0; i < 10; i++)
        {
            // Ten posts 42 apart fill the width of 420, with half a gap of 21 at both ends. The
            // last stands at 399, so a second rail placed alongside would carry on the same
            // spacing.
            float x = 21 + i * 42;
            using var b = new SKPath(); b.MoveTo(x - 7, 32); b.QuadTo(x - 14, 70, x - 6, 110); b.LineTo(x + 6, 110); b.QuadTo(x + 14, 70, x + 7, 32); b.Close();
            Style.FillOutlined(c, b, Timber, 2.5f);
        }
        using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 60) };
        c.DrawRect(4, 16, 412, 4, hi);
    }

    static void Crate(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(6, 8, 104, 100), 4, Timber);
        using var plank = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Style.Darken(Timber, 0.3f) };
        // Joints at y 31, 54 and 77 cut the 92 high box into four equal planks.
        for (int i = 1; i < 4; i++) c.DrawLine(6, 8 + i * 23, 104, 8 + i * 23, plank);
        using var brace = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Style.Darken(Timber, 0.2f) };
        c.DrawLine(14, 92, 96, 16, brace);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Style.Ink };
        // The joints run right to the box's sides and mark its outline, so the edge is inked again
        // last.
        c.DrawRect(6, 8, 98, 92, ink);
    }

    static void Rope(SKCanvas c)
    {
        var hemp = new SKColor(206, 170, 110);
        // The largest coil must come first, as each next one is smaller, 6 higher and a little
        // darker, and lies on top. The dark middle below shares the last coil's centre at y 22.
        for (int i = 0; i < 3; i++) Style.FillOutlined(c, Beast.Oval(48, 34 - i * 6, 44 - i * 9, 16 - i * 3), Style.Darken(hemp, i * 0.08f), 2);
        Style.FillFlat(c, Beast.Oval(48, 22, 10, 4), Tar, 2);
    }

    static void Cannon(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(20, 56, 130, 84), 4, Timber);
        // A negative angle turns the barrel anticlockwise around a point on its middle line, which
        // lifts the muzzle by about 12. Restore must come before the wheels, or they would be
        // tilted too.
        c.Save(); c.RotateDegrees(-8, 80, 46);
        Style.FillOutlinedRoundRect(c, new SKRect(14, 30, 166, 62), 14, new SKColor(60, 60, 70));
        Style.FillOutlinedRoundRect(c, new SKRect(150, 26, 166, 66), 5, Brass, 2);
        c.Restore();
        foreach (float x in new[] { 40f, 110f }) { Style.FillOutlinedCircle(c, x, 84, 14, Tar); Style.FillOutlinedCircle(c, x, 84, 4, Brass, 1.5f); }
    }

    static void Hatch(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(6, 8, 174, 74), 6, Style.Darken(Timber, 0.15f));
        using var hole = new SKPaint { IsAntialias = true, Color = new SKColor(24, 18, 16) };
        // Steps of 26 and 18 with openings 18 by 10 leave bars 8 thick both ways. The last opening
        // ends at 166 by 64, inside the frame.
        for (int i = 0; i < 6; i++) for (int j = 0; j < 3; j++) c.DrawRect(18 + i * 26, 18 + j * 18, 18, 10, hole);
    }
}
