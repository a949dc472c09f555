// The desert city's inner wall, which sinks into the street once its defenders fall, and the sandstone steps that
// climb to it on either side. Both run the whole depth of the street. One pixel per world unit.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

public sealed class Stage6Art : IArtModule
{
    const string MODULE = "Stages";
    static readonly SKColor Sandstone = new(214, 162, 98), Mortar = new(176, 126, 74);

    public void Register()
    {
        Frames.Single(MODULE, "bg6_wall", 140, 900, c => Blocks(c, 140, 900, true));
        Frames.Single(MODULE, "bg6_steps", 150, 590, c => Blocks(c, 150, 590, false));
    }

    /// <summary>A band of sandstone blocks; the wall carries merlons and a painted band, the steps a lit tread.</summary>
    static void Blocks(SKCanvas c, int w, int h, bool wall)
    {
        float top = wall ? 40 : 10;
        using (var body = new SKPaint { IsAntialias = true })
        {
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), new[] { Style.Lighten(Sandstone, 0.12f), Sandstone, Style.Darken(Sandstone, 0.15f) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(4, top, w - 8, h - top, body);
        }
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Mortar };
        for (int row = 0; top + row * 40 < h; row++)
        {
            float y = top + row * 40;
            c.DrawLine(4, y, w - 4, y, joint);
            for (float x = (row % 2 == 0 ? 30 : 60); x < w - 8; x += 60) c.DrawLine(x, y, x, y + 40, joint);
        }
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Style.OUTLINE, Color = Style.Ink };
        c.DrawRect(4, top, w - 8, h - top, ink);
        if (wall)
        {
            for (int i = 0; i < 3; i++) Style.FillOutlinedRoundRect(c, new SKRect(6 + i * 46, 4, 38 + i * 46, 44), 3, Style.Lighten(Sandstone, 0.08f));
            using var band = new SKPaint { IsAntialias = true, Color = new SKColor(60, 140, 160) };
            c.DrawRect(6, 90, w - 12, 12, band);
            for (int i = 0; i < 4; i++) Style.FillOutlinedCircle(c, 22 + i * 32, 96, 4, Style.Gold, 1.5f);
        }
        else
        {
            using var tread = new SKPaint { IsAntialias = true, Color = Style.Lighten(Sandstone, 0.3f) };
            c.DrawRect(6, top + 2, w - 12, 8, tread);
        }
    }
}
