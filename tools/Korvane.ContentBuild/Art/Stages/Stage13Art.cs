// Stage 13, the belly of the beast: pools of stomach acid that drown what falls in, ribs that arch over the passage,
// polyps on the walls and the swallowed crates that still hold food.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Art.Characters.Bosses;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

public static class Stage13Art
{
    const string MODULE = "Stages";
    static readonly SKColor Flesh = new(176, 80, 90), DarkFlesh = new(110, 34, 50), Acid = new(170, 220, 60);

    public static void Register()
    {
        for (int f = 0; f < 4; f++) { int k = f; Add("bg13_acid_" + k, 600, 130, c => AcidPool(c, k)); }
        Add("bg13_rib", 260, 560, Rib);
        Add("bg13_polyp", 140, 150, Polyp);
        Add("bg13_crate", 100, 90, SwallowedCrate);
    }

    static void Add(string name, int w, int h, Action<SKCanvas> draw) => Frames.Single(MODULE, name, w, h, draw);

    /// <summary>A pool of bubbling acid along the front of the passage; frames move the bubbles.</summary>
    static void AcidPool(SKCanvas c, int f)
    {
        using var rim = new SKPath(); rim.AddOval(new SKRect(10, 20, 590, 130));
        Style.FillOutlined(c, rim, DarkFlesh);
        using var pool = new SKPath(); pool.AddOval(new SKRect(34, 34, 566, 124));
        Style.FillVertical(c, pool, Acid, new SKColor(90, 150, 30));
        using var bubble = new SKPaint { IsAntialias = true, Color = new SKColor(230, 255, 150, 220) };
        var r = new Random(13);
        for (int i = 0; i < 14; i++)
        {
            float x = 70 + r.Next(460), y = 60 + r.Next(50), s = 3 + ((i + f) % 4) * 2;
            c.DrawCircle(x, y - ((i + f) % 4) * 3, s, bubble);
        }
        using var sheen = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(70) };
        c.DrawOval(new SKRect(120, 44, 300, 60), sheen);
    }

    /// <summary>A rib of the beast arching over the passage, in front of everything: bone at the top, flesh below.</summary>
    static void Rib(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(40, 560); p.QuadTo(20, 200, 230, 0); p.LineTo(258, 20); p.QuadTo(70, 220, 84, 560); p.Close();
        Style.FillVertical(c, p, new SKColor(245, 232, 210), new SKColor(200, 150, 140));
        Style.Stroke(c, p, 4, Style.Ink);
        using var sinew = new SKPaint { IsAntialias = true, Color = DarkFlesh.WithAlpha(150), Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(56, 500, 70, 330, sinew); c.DrawLine(90, 240, 170, 90, sinew);
    }

    static void Polyp(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (40f, 110f, 30f), (90f, 90f, 38f), (70f, 50f, 26f) })
        {
            Beast.Taper(c, new SKPoint(x, 150), new SKPoint(x + 4, (150 + y) / 2), new SKPoint(x, y), 12, 9, Flesh);
            Style.FillOutlinedCircle(c, x, y, r, Style.Lighten(Flesh, 0.15f));
            Style.FillOutlinedCircle(c, x, y - 2, r * 0.35f, DarkFlesh, 2);
        }
    }

    static void SwallowedCrate(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(8, 14, 92, 86), 6, new SKColor(150, 100, 60));
        using var plank = new SKPaint { IsAntialias = true, Color = new SKColor(110, 70, 40), Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
        c.DrawLine(12, 50, 88, 50, plank); c.DrawLine(14, 18, 86, 82, plank);
        using var slime = new SKPaint { IsAntialias = true, Color = Acid.WithAlpha(170) };
        c.DrawOval(new SKRect(20, 6, 70, 22), slime); c.DrawCircle(80, 30, 6, slime);
    }
}
