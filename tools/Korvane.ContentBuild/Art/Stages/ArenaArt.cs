// The two arenas: the sand ring the fighters of the monsters' arena stand in, and the pillars that frame both arenas.
using Korvane.ContentBuild.Art.Characters;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

/// <summary>
/// Paints three arena props from code. Register gives Frames.Single a name, a width and height and
/// the method that paints the picture. Each method places its shapes at fixed coordinates chosen
/// for that size, so the two must change together. Later shapes cover earlier ones, which makes the
/// drawing order part of the picture.
/// </summary>
public static class ArenaArt
{
    const string MODULE = "Stages";

    public static void Register()
    {
        Frames.Single(MODULE, "bg103_ring", 1100, 420, Ring);
        Frames.Single(MODULE, "bg102_pillar", 120, 420, Pillar);
        Frames.Single(MODULE, "bg103_brazier", 90, 170, Brazier);
    }

    /// <summary>The fighters' ring: raked sand inside a painted circle, seen at the floor's slant.</summary>
    static void Ring(SKCanvas c)
    {
        using var outer = new SKPath(); outer.AddOval(new SKRect(20, 20, 1080, 410));
        using var sand = new SKPaint { IsAntialias = true };
        // The radius of 560 reaches past the oval's half-width of 530, so the sand stops just
        // short of the darker colour. Both colours are partly transparent.
        sand.Shader = SKShader.CreateRadialGradient(new SKPoint(550, 215), 560, new[] { new SKColor(222, 196, 150, 230), new SKColor(190, 160, 118, 200) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(outer, sand);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = new SKColor(160, 40, 60, 220) };
        c.DrawPath(outer, line);
        // The paint is reused, so the wide stroke must be drawn before these changes.
        line.StrokeWidth = 3; line.Color = new SKColor(250, 236, 200, 200);
        c.DrawOval(new SKRect(44, 36, 1056, 394), line);
        using var mark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(160, 40, 60, 160) };
        c.DrawLine(550, 60, 550, 370, mark);
    }

    static void Pillar(SKCanvas c)
    {
        var stone = new SKColor(200, 170, 130);
        Style.FillOutlinedRoundRect(c, new SKRect(24, 30, 96, 410), 4, stone);
        Style.FillOutlinedRoundRect(c, new SKRect(10, 10, 110, 36), 4, Style.Lighten(stone, 0.15f));
        Style.FillOutlinedRoundRect(c, new SKRect(14, 392, 106, 416), 4, Style.Darken(stone, 0.1f));
        using var flute = new SKPaint { IsAntialias = true, Color = Style.Darken(stone, 0.2f) };
        // The grooves start at x 38, 56 and 74 and run from y 44 to 384, between the cap's edge at
        // 36 and the foot's at 392.
        for (int i = 0; i < 3; i++) c.DrawRect(38 + i * 18, 44, 6, 340, flute);
    }

    static void Brazier(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(38, 80, 52, 166), 3, new SKColor(80, 70, 80), 2);
        // Drawn after the stand to cover its top end.
        Style.FillOutlinedRoundRect(c, new SKRect(14, 64, 76, 86), 6, new SKColor(110, 100, 110));
        HeroActions.Glow(c, 45, 44, 30, new SKColor(255, 150, 60));
        ProjectileArt.Flame(c, 45, 66, 20, 52, 2);
    }
}
