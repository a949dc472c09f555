// Stage 12, the cavern of cold: the crevasses at the front of the ice, the stalactites and ice stumps that pass
// before the fighters, the frozen falls on the back wall, and the ice blocks that hold food.
using Korvane.ContentBuild.Art.Characters;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

public static class Stage12Art
{
    const string MODULE = "Stages";
    static readonly SKColor Ice = new(170, 220, 245), DeepIce = new(60, 120, 170), Frost = new(235, 248, 255);

    public static void Register()
    {
        Add("bg12_crevasse", 600, 130, Crevasse);
        Add("bg12_stalactite", 160, 280, Stalactite);
        Add("bg12_icestump", 180, 110, IceStump);
        Add("bg12_icefall", 220, 300, IceFall);
        Add("bg12_iceblock", 90, 90, IceBlock);
    }

    static void Add(string name, int w, int h, Action<SKCanvas> draw) => Frames.Single(MODULE, name, w, h, draw);

    /// <summary>A gap in the ice along the front edge: dark water far below, jagged lips of ice around it.</summary>
    static void Crevasse(SKCanvas c)
    {
        using var gap = new SKPath();
        gap.MoveTo(20, 130); gap.LineTo(40, 60);
        for (int i = 0; i <= 12; i++) gap.LineTo(50 + i * 42, 30 + (i % 2) * 14);
        gap.LineTo(580, 70); gap.LineTo(590, 130); gap.Close();
        Style.FillVertical(c, gap, new SKColor(20, 40, 70), new SKColor(8, 16, 34));
        Style.Stroke(c, gap, 3, Style.Ink);
        using var lip = new SKPaint { IsAntialias = true, Color = Frost };
        for (int i = 0; i < 12; i++) { using var p = new SKPath(); float x = 52 + i * 44; p.MoveTo(x, 34); p.LineTo(x + 12, 58 + (i % 3) * 8); p.LineTo(x + 24, 34); p.Close(); c.DrawPath(p, lip); }
        using var glint = new SKPaint { IsAntialias = true, Color = Ice.WithAlpha(120), Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        for (int i = 0; i < 6; i++) c.DrawLine(80 + i * 85, 100, 120 + i * 85, 96, glint);
    }

    /// <summary>Ice hanging from the roof of the cavern, drawn over the fighters' heads.</summary>
    static void Stalactite(SKCanvas c)
    {
        foreach (var (x, w, len) in new[] { (40f, 34f, 250f), (90f, 26f, 180f), (128f, 20f, 120f) })
        {
            using var p = new SKPath(); p.MoveTo(x - w, 0); p.QuadTo(x - w * 0.4f, len * 0.6f, x, len); p.QuadTo(x + w * 0.4f, len * 0.6f, x + w, 0); p.Close();
            Style.FillVertical(c, p, Frost, Ice);
            Style.Stroke(c, p, 3, Style.Ink);
            using var hi = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170), Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
            c.DrawLine(x - w * 0.45f, 8, x - 3, len * 0.75f, hi);
        }
    }

    static void IceStump(SKCanvas c)
    {
        using var p = Style.Polygon(6, 110, 20, 50, 60, 20, 100, 40, 130, 10, 170, 60, 176, 110);
        Style.FillVertical(c, p, Frost, DeepIce);
        Style.Stroke(c, p, 3, Style.Ink);
        Style.Gloss(c, p, 90);
    }

    /// <summary>A waterfall frozen mid-fall on the back wall of the cavern.</summary>
    static void IceFall(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(30, 0); p.LineTo(190, 0);
        for (int i = 0; i <= 8; i++) p.LineTo(200 - i * 22, 250 + (i % 2) * 40);
        p.Close();
        Style.FillVertical(c, p, Ice, new SKColor(120, 180, 220));
        Style.Stroke(c, p, 3, Style.Ink);
        using var streak = new SKPaint { IsAntialias = true, Color = Frost.WithAlpha(180), Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < 6; i++) c.DrawLine(50 + i * 26, 10, 46 + i * 24, 220 + (i % 2) * 30, streak);
    }

    static void IceBlock(SKCanvas c)
    {
        var r = new SKRect(6, 8, 84, 86);
        Style.FillOutlinedRoundRect(c, r, 8, Ice);
        // something good frozen inside
        Style.FillOutlinedCircle(c, 45, 50, 16, new SKColor(200, 120, 70), 2);
        Style.FillOutlinedRoundRect(c, new SKRect(52, 30, 62, 52), 3, Frost, 2);
        using var sheen = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120) };
        c.DrawRect(14, 14, 20, 60, sheen);
    }
}
