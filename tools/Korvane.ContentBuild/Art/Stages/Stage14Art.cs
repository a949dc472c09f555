// Stage 14, the black castle: the lift shaft that streams past during the ride (its walls, girders and chains),
// the pillars and chains that pass before the fighters, the pedestal under the statue, the castle's banners.
using Korvane.ContentBuild.Art.Characters;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

public static class Stage14Art
{
    const string MODULE = "Stages";
    static readonly SKColor Stone = new(74, 70, 88), DarkStone = new(44, 40, 56), Iron = new(96, 96, 110);

    public static void Register()
    {
        // The shaft wall is a background layer: half resolution like the other layers.
        Frames.Single(MODULE, "bg14_shaft", StageArt.LAYER_W, 230, ShaftWall, 0.5f);
        Add("bg14_girder", 1100, 90, Girder);
        Add("bg14_chain", 50, 420, Chain);
        Add("bg14_pillar", 150, 300, Pillar);
        Add("bg14_pedestal", 300, 130, Pedestal);
        Add("bg14_banner", 90, 260, Banner);
    }

    static void Add(string name, int w, int h, Action<SKCanvas> draw) => Frames.Single(MODULE, name, w, h, draw);

    /// <summary>The wall of the lift shaft: courses of dark stone with iron rails, tiling in both directions.</summary>
    static void ShaftWall(SKCanvas c)
    {
        float w = StageArt.LAYER_W, h = 230;
        using (var fill = new SKPaint { Color = DarkStone }) c.DrawRect(0, 0, w, h, fill);
        using var joint = new SKPaint { IsAntialias = true, Color = Style.Darken(DarkStone, 0.35f), Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        using var face = new SKPaint { IsAntialias = true, Color = Stone };
        for (int r = 0; r < 8; r++)
            for (int k = 0; k < 11; k++)
            {
                float x = k * 50 + (r % 2) * 25, y = r * 28.75f;
                var b = new SKRect(x + 2, y + 2, x + 48, y + 26);
                c.DrawRoundRect(b, 3, 3, face); c.DrawRoundRect(b, 3, 3, joint);
                if (x + 48 > w) { b.Offset(-w, 0); c.DrawRoundRect(b, 3, 3, face); c.DrawRoundRect(b, 3, 3, joint); }
            }
        foreach (float x in new[] { 120f, 420f })
        {
            Style.FillOutlinedRoundRect(c, new SKRect(x - 8, -4, x + 8, h + 4), 3, Iron, 2);
            using var bolt = new SKPaint { IsAntialias = true, Color = new SKColor(170, 160, 120) };
            for (int i = 0; i < 6; i++) c.DrawCircle(x, 18 + i * 40, 3, bolt);
        }
    }

    /// <summary>A cross beam of the shaft, seen passing during the ride.</summary>
    static void Girder(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(0, 20, 1100, 70), 4, Iron);
        using var web = new SKPaint { IsAntialias = true, Color = Style.Darken(Iron, 0.35f), Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        for (int i = 0; i < 22; i++) { float x = i * 50; c.DrawLine(x, 24, x + 50, 66, web); c.DrawLine(x + 50, 24, x, 66, web); }
        using var rivet = new SKPaint { IsAntialias = true, Color = new SKColor(180, 170, 120) };
        for (int i = 0; i < 44; i++) { c.DrawCircle(12 + i * 25, 28, 3, rivet); c.DrawCircle(12 + i * 25, 62, 3, rivet); }
    }

    static void Chain(SKCanvas c)
    {
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = Style.Ink };
        using var link = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(130, 130, 145) };
        for (int i = 0; i < 14; i++)
        {
            var r = i % 2 == 0 ? new SKRect(13, i * 30, 37, i * 30 + 38) : new SKRect(21, i * 30, 29, i * 30 + 38);
            c.DrawOval(r, ink); c.DrawOval(r, link);
        }
        Style.FillOutlinedCircle(c, 25, 404, 14, Iron);
    }

    /// <summary>A pillar stump with a burning brazier, low enough that a fighter behind it stays in view.</summary>
    static void Pillar(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(30, 90, 120, 296), 6, Stone);
        Style.FillOutlinedRoundRect(c, new SKRect(18, 80, 132, 100), 4, Style.Lighten(Stone, 0.15f));
        using var crack = new SKPaint { IsAntialias = true, Color = DarkStone, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        c.DrawLine(60, 120, 76, 180, crack); c.DrawLine(76, 180, 66, 230, crack);
        Style.FillOutlinedRoundRect(c, new SKRect(40, 60, 110, 84), 6, Iron);
        HeroActions.Glow(c, 75, 40, 24, new SKColor(255, 120, 60));
        ProjectileArt.Flame(c, 75, 62, 16, 44, 3);
    }

    /// <summary>The pedestal the Bison waits on as a statue.</summary>
    static void Pedestal(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(30, 20, 270, 126), 6, Stone);
        Style.FillOutlinedRoundRect(c, new SKRect(14, 6, 286, 30), 5, Style.Lighten(Stone, 0.2f));
        Style.FillOutlinedRoundRect(c, new SKRect(110, 50, 190, 100), 4, DarkStone, 2);
        Style.Caption(c, "B", 150, 92, 40, new SKColor(200, 60, 60));
    }

    static void Banner(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(4, 4, 86, 16), 4, Iron, 2);
        using var p = Style.Polygon(12, 14, 78, 14, 78, 250, 45, 222, 12, 250);
        Style.FillVertical(c, p, new SKColor(150, 20, 40), new SKColor(90, 10, 30));
        Style.Stroke(c, p, 3, Style.Ink);
        BossHeads.Bull(c, new SKPoint(45, 100), 22, Poses.Stand);
    }
}
