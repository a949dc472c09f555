// The feasting pit (the dungeon): the pits along its front, the roasting spit and the heaps of the feast's bones, and
// the low rocks that pass before the fighters (kept below a fighter's knees so they never hide one).
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Art.Characters.Bosses;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

public static class Stage101Art
{
    const string MODULE = "Stages";
    static readonly SKColor Rock = new(90, 62, 44), Ember = new(255, 120, 40);

    public static void Register()
    {
        Add("bg101_pit", 600, 130, Pit);
        Add("bg101_spit", 260, 200, Spit);
        Add("bg101_bonepile", 200, 110, BonePile);
        Add("bg101_lowrock", 260, 60, LowRock);
        Add("bg101_pot", 100, 100, Pot);
    }

    static void Add(string name, int w, int h, Action<SKCanvas> draw) => Frames.Single(MODULE, name, w, h, draw);

    /// <summary>A pit at the front of the floor, glowing with embers far below.</summary>
    static void Pit(SKCanvas c)
    {
        using var rim = new SKPath(); rim.AddOval(new SKRect(8, 16, 592, 130));
        Style.FillOutlined(c, rim, Style.Darken(Rock, 0.2f));
        using var hole = new SKPath(); hole.AddOval(new SKRect(36, 30, 564, 124));
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(300, 110), 280, new[] { new SKColor(200, 70, 20), new SKColor(40, 10, 6), new SKColor(10, 4, 4) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        c.DrawPath(hole, fill);
        using var spark = new SKPaint { IsAntialias = true, Color = Ember.WithAlpha(200) };
        var r = new Random(101);
        for (int i = 0; i < 16; i++) c.DrawCircle(80 + r.Next(440), 70 + r.Next(45), 2 + r.Next(3), spark);
    }

    static void Spit(SKCanvas c)
    {
        var wood = new SKColor(110, 72, 44);
        Style.Line(c, 30, 196, 60, 60, 10, wood); Style.Line(c, 90, 196, 60, 60, 10, wood);
        Style.Line(c, 170, 196, 200, 60, 10, wood); Style.Line(c, 230, 196, 200, 60, 10, wood);
        Style.Line(c, 40, 66, 220, 66, 8, new SKColor(150, 150, 160));
        Style.FillOutlined(c, Beast.Oval(130, 80, 62, 34), new SKColor(170, 90, 50));
        Style.FillOutlined(c, Beast.Oval(120, 70, 30, 12), new SKColor(210, 130, 70), 2);
        HeroActions.Glow(c, 130, 170, 40, Ember);
        ProjectileArt.Flame(c, 130, 196, 30, 60, 1);
    }

    static void BonePile(SKCanvas c)
    {
        using var heap = new SKPath(); heap.MoveTo(4, 108); heap.QuadTo(100, 10, 196, 108); heap.Close();
        Style.FillOutlined(c, heap, new SKColor(70, 50, 36));
        var bone = new SKColor(236, 226, 200);
        foreach (var (x, y, a) in new[] { (60f, 70f, 30f), (120f, 60f, -20f), (100f, 86f, 80f), (150f, 88f, 10f) })
        {
            c.Save(); c.RotateDegrees(a, x, y);
            Style.FillOutlinedRoundRect(c, new SKRect(x - 22, y - 4, x + 22, y + 4), 4, bone, 2);
            c.Restore();
        }
        Style.FillOutlinedCircle(c, 90, 46, 16, bone);
        using var eye = new SKPaint { IsAntialias = true, Color = Style.Ink };
        c.DrawCircle(84, 44, 4, eye); c.DrawCircle(96, 44, 4, eye);
    }

    /// <summary>A low ridge of rock at the very front of the floor.</summary>
    static void LowRock(SKCanvas c)
    {
        using var p = Style.Polygon(4, 60, 20, 30, 60, 18, 110, 26, 150, 12, 200, 22, 240, 34, 256, 60);
        Style.FillVertical(c, p, Style.Lighten(Rock, 0.15f), Style.Darken(Rock, 0.3f));
        Style.Stroke(c, p, 3, Style.Ink);
    }

    /// <summary>A cooking pot of the feast, holding food for whoever breaks it.</summary>
    static void Pot(SKCanvas c)
    {
        using var p = new SKPath(); p.MoveTo(14, 30); p.LineTo(86, 30); p.QuadTo(100, 90, 50, 96); p.QuadTo(0, 90, 14, 30); p.Close();
        Style.FillOutlined(c, p, new SKColor(60, 58, 66));
        Style.FillOutlinedRoundRect(c, new SKRect(8, 22, 92, 34), 5, new SKColor(90, 88, 96), 2);
        Style.FillOutlinedCircle(c, 40, 22, 10, new SKColor(200, 140, 80), 2);
        Style.FillOutlinedRoundRect(c, new SKRect(54, 4, 64, 26), 3, new SKColor(240, 230, 210), 2);
    }
}
