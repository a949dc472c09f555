// High Creek's own pieces: the creek behind the lane, a run of middle pieces that join without a seam between
// a left and a right bank end. One pixel per world unit, lit from the top left like the shared stage props.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

public sealed class Stage1Art : IArtModule
{
    const string MODULE = "Stages";
    public const int CREEK_FRAMES = 4, CREEK_W = 300, END_W = 60, CREEK_H = 70;
    // the water's top and bottom edge inside the picture; the banks hold it from above and below
    const float WATER_TOP = 14, WATER_BOTTOM = 54;
    static readonly SKColor Shallow = new(118, 196, 232), Deep = new(52, 118, 190), Foam = new(236, 250, 255, 210);
    static readonly SKColor Mud = new(128, 96, 62), Grass = new(96, 168, 72), Pebble = new(160, 156, 150);

    public void Register()
    {
        for (int f = 0; f < CREEK_FRAMES; f++)
        {
            int frame = f;
            Frames.Single(MODULE, "bg1_creek_" + frame, CREEK_W, CREEK_H, c => Middle(c, frame));
        }
        Frames.Single(MODULE, "bg1_creekendl", END_W, CREEK_H, c => End(c, false));
        Frames.Single(MODULE, "bg1_creekendr", END_W, CREEK_H, c => End(c, true));
    }

    /// <summary>A stretch of running water: everything repeats every 300 pixels, so pieces side by side join.</summary>
    static void Middle(SKCanvas c, int frame)
    {
        Water(c, new SKRect(0, WATER_TOP, CREEK_W, WATER_BOTTOM));
        // ripples drift right a quarter of their spacing each frame, so the four frames loop
        using var ripple = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f, Color = Foam, StrokeCap = SKStrokeCap.Round };
        const float spacing = 60;
        for (int row = 0; row < 3; row++)
            for (int i = -1; i < CREEK_W / spacing + 1; i++)
            {
                float x = i * spacing + row * 22 + frame * spacing / CREEK_FRAMES;
                float y = WATER_TOP + 9 + row * 11;
                c.DrawArc(new SKRect(x, y - 3, x + 18 - row * 3, y + 3), 200, 140, false, ripple);
            }
        Banks(c, 0, CREEK_W);
    }

    /// <summary>Where the creek runs out of sight: the water narrows to a round end among stones and reeds.</summary>
    static void End(SKCanvas c, bool right)
    {
        c.Save();
        if (right) { c.Translate(END_W, 0); c.Scale(-1, 1); }
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(new SKRect(18, WATER_TOP, END_W + 30, WATER_BOTTOM), 20, 20);
            c.Save();
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            Water(c, new SKRect(0, WATER_TOP, END_W, WATER_BOTTOM));
            c.Restore();
        }
        Banks(c, 16, END_W);
        // stones and reeds closing the end
        foreach (var (x, y, r) in new[] { (14f, 40f, 9f), (24f, 54f, 7f), (10f, 24f, 6f) })
            using (var stone = Style.Circle(x, y, r)) Style.FillOutlined(c, stone, Pebble, 2f);
        using (var reed = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Style.Darken(Grass, 0.2f), StrokeCap = SKStrokeCap.Round })
            for (int i = 0; i < 4; i++) c.DrawLine(4 + i * 5, WATER_TOP + 6, 1 + i * 7, 0 + (i % 2) * 4, reed);
        c.Restore();
    }

    static void Water(SKCanvas c, SKRect r)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), new[] { Deep, Shallow, Style.Lighten(Shallow, 0.1f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(r, p);
    }

    /// <summary>The far bank's grass lip over the water's top edge and the near bank's muddy rim under its bottom
    /// (below the rim the lane's own ground shows).</summary>
    static void Banks(SKCanvas c, float from, float to)
    {
        using (var lip = new SKPaint { IsAntialias = true, Color = Grass })
        {
            c.DrawRect(new SKRect(from, 0, to, WATER_TOP + 2), lip);
            // tufts along the lip, on a 30-pixel beat that divides the piece
            for (float x = from + 15; x < to; x += 30) c.DrawOval(new SKRect(x - 9, WATER_TOP - 2, x + 9, WATER_TOP + 5), lip);
        }
        using (var rim = new SKPaint { IsAntialias = true, Color = Mud })
        {
            c.DrawRect(new SKRect(from, WATER_BOTTOM - 2, to, WATER_BOTTOM + 6), rim);
            using var shade = new SKPaint { IsAntialias = true, Color = Style.Darken(Mud, 0.3f) };
            c.DrawRect(new SKRect(from, WATER_BOTTOM - 2, to, WATER_BOTTOM + 1), shade);
        }
    }
}
