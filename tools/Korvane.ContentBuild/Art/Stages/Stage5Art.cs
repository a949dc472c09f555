// The mines' own pieces: the cart rails laid across the floor, a shaft sunk into it with its ladder, and glinting
// ore in the walls. One pixel per world unit, lit from the top left like the shared stage props.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

/// <summary>
/// Paints the mine floor and wall pieces with fixed pixel coordinates and registers them by name
/// and size. Register pairs each name with the method that fills its canvas, so a changed size
/// needs changed coordinates too. The methods share only the read-only colours and build each
/// picture from back to front.
/// </summary>
public sealed class Stage5Art : IArtModule
{
    const string MODULE = "Stages";
    static readonly SKColor Iron = new(120, 116, 124), Sleeper = new(96, 68, 46), Shaft = new(26, 18, 14);

    public void Register()
    {
        Frames.Single(MODULE, "bg5_rail", 600, 60, Rail);
        Frames.Single(MODULE, "bg5_shaft", 220, 200, ShaftPit);
        Frames.Single(MODULE, "bg5_ore", 110, 90, Ore);
    }

    static void Rail(SKCanvas c)
    {
        // The pitch of 50 is 600 / 12, so the 22 pixel gap also holds between copies laid end to
        // end: 584 to 606 matches 34 to 56. An even count keeps the two shades alternating across
        // that join.
        for (int i = 0; i < 12; i++) Style.FillOutlinedRoundRect(c, new SKRect(6 + i * 50, 8, 34 + i * 50, 54), 3, i % 2 == 0 ? Sleeper : Style.Darken(Sleeper, 0.1f), 1.5f);
        foreach (float y in new[] { 16f, 40f })
        {
            // Running from -2 to 602 puts the rounded corners off the canvas, so the rail is cut
            // square at both sides.
            Style.FillOutlinedRoundRect(c, new SKRect(-2, y, 602, y + 7), 2, Iron, 1.5f);
            using var shine = new SKPaint { IsAntialias = true, Color = Style.Lighten(Iron, 0.45f) };
            c.DrawRect(0, y + 1, 600, 2, shine);
        }
    }

    static void ShaftPit(SKCanvas c)
    {
        using (var rim = new SKPath())
        {
            rim.AddRoundRect(new SKRect(6, 10, 214, 194), 26, 26);
            Style.FillOutlined(c, rim, new SKColor(88, 70, 56));
        }
        using (var dark = new SKPaint { IsAntialias = true })
        {
            // Black at the centre fades to the shaft colour at radius 100. The hole's corners lie
            // farther out, and Clamp keeps them in that last colour.
            dark.Shader = SKShader.CreateRadialGradient(new SKPoint(110, 104), 100, new[] { new SKColor(0, 0, 0), Shaft }, null, SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(22, 24, 198, 182), 18, 18, dark);
        }
        // timbers round the mouth and a ladder going down
        Style.FillOutlinedRoundRect(c, new SKRect(14, 14, 206, 28), 3, Sleeper);
        Style.FillOutlinedRoundRect(c, new SKRect(14, 176, 206, 190), 3, Sleeper);
        // The ladder starts at y 24, over the upper timber that ends at 28, so it must be drawn
        // after it to look hooked on.
        Style.FillOutlinedRoundRect(c, new SKRect(90, 24, 98, 150), 2, Style.Lighten(Sleeper, 0.15f), 1.5f);
        Style.FillOutlinedRoundRect(c, new SKRect(126, 24, 134, 150), 2, Style.Lighten(Sleeper, 0.15f), 1.5f);
        // Rungs run from x 94 to 130, ending inside both side rails, with the last at y 132 to
        // 138.
        for (int i = 0; i < 5; i++) Style.FillOutlinedRoundRect(c, new SKRect(94, 36 + i * 24, 130, 42 + i * 24), 1, Style.Lighten(Sleeper, 0.1f), 1.2f);
    }

    static void Ore(SKCanvas c)
    {
        Style.FillOutlinedCircle(c, 55, 62, 34, new SKColor(90, 74, 64));
        var gem = new SKColor(90, 200, 230);
        foreach (var (x, y, s) in new[] { (38f, 52f, 1f), (62f, 40f, 1.3f), (74f, 66f, 0.8f), (48f, 72f, 0.7f) })
        {
            using var p = new SKPath();
            // Here x and y are the gem's middle and s its scale. At s 1.3 the point rises 18.2
            // above y, the base drops 13 and each side reaches 10.4.
            p.MoveTo(x, y - 14 * s); p.LineTo(x + 8 * s, y); p.LineTo(x, y + 10 * s); p.LineTo(x - 8 * s, y); p.Close();
            Style.FillOutlined(c, p, gem, 1.5f);
        }
        // Added last so that the light falls over the gems as well as the rock.
        HeroActions.Glow(c, 60, 48, 26, new SKColor(120, 220, 255));
    }
}
