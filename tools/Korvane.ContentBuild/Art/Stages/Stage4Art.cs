// Lookout's bridge: the plank bridge over the gorge (a ground layer at half resolution that tiles seamlessly, with
// rope rails front and back and the misty drop showing through) and the holes where planks have fallen away.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

public sealed class Stage4Art : IArtModule
{
    const string MODULE = "Stages";
    static readonly SKColor Plank = new(164, 122, 80), Rope = new(206, 176, 120), Gorge = new(110, 140, 160);

    public void Register()
    {
        Frames.Single(MODULE, "bg4_bridge", StageArt.LAYER_W, 230, BridgeLayer, 0.5f);
        Frames.Single(MODULE, "bg4_gap", 220, 220, Gap);
    }

    static void BridgeLayer(SKCanvas c)
    {
        float w = StageArt.LAYER_W;
        // the gorge far below, in haze
        using (var haze = new SKPaint { IsAntialias = true })
        {
            haze.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 230), new[] { Style.Lighten(Gorge, 0.3f), Gorge, Style.Lighten(Gorge, 0.2f) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, 230, haze);
        }
        // planks laid across the bridge, each a little different, lit from the front and shadowed toward the back
        for (int i = 0; i < 46; i++)
        {
            float x = i * w / 46f;
            var col = (i % 3) switch { 0 => Plank, 1 => Style.Darken(Plank, 0.08f), _ => Style.Lighten(Plank, 0.05f) };
            using var plank = new SKPaint { IsAntialias = true };
            plank.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 222), new[] { Style.Darken(col, 0.22f), col, Style.Lighten(col, 0.1f) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(x + 0.8f, 8, w / 46f - 1.6f, 214, plank);
        }
        using (var crack = new SKPaint { IsAntialias = true, Color = Style.Darken(Plank, 0.55f).WithAlpha(200) })
            for (int i = 0; i <= 46; i++) c.DrawRect(i * w / 46f - 0.8f, 8, 1.6f, 214, crack);
        // the nails where the planks sit on the beams below
        using (var nail = new SKPaint { IsAntialias = true, Color = Style.Darken(Plank, 0.6f) })
            for (int i = 0; i < 46; i++)
                foreach (float y in new[] { 60f, 170f }) c.DrawCircle(i * w / 46f + w / 92f, y, 1.4f, nail);
        // long stringers and the rope rails, front and back
        Style.FillOutlinedRoundRect(c, new SKRect(-4, 16, w + 4, 24), 2, Style.Darken(Plank, 0.3f), 1.2f);
        Style.FillOutlinedRoundRect(c, new SKRect(-4, 206, w + 4, 214), 2, Style.Darken(Plank, 0.3f), 1.2f);
        using var rope = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Rope, StrokeCap = SKStrokeCap.Round };
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = Style.Ink.WithAlpha(150), StrokeCap = SKStrokeCap.Round };
        foreach (float y in new[] { 6f, 226f })
            for (int k = 0; k < 2; k++)
            {
                using var sag = new SKPath();
                for (int i = 0; i <= 5; i++) { float x0 = i * w / 5f; if (i == 0) sag.MoveTo(x0, y); else sag.QuadTo(x0 - w / 10f, y + 5, x0, y); }
                c.DrawPath(sag, k == 0 ? ink : rope);
            }
    }

    static void Gap(SKCanvas c)
    {
        // broken plank ends around a hole down into the gorge
        using (var drop = new SKPaint { IsAntialias = true })
        {
            drop.Shader = SKShader.CreateRadialGradient(new SKPoint(110, 110), 120, new[] { Style.Darken(Gorge, 0.35f), Gorge }, null, SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(10, 14, 210, 206), 30, 30, drop);
        }
        using var river = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = new SKColor(200, 225, 240, 150), StrokeCap = SKStrokeCap.Round };
        using (var p = new SKPath()) { p.MoveTo(60, 200); p.QuadTo(120, 120, 90, 20); c.DrawPath(p, river); }
        for (int i = 0; i < 8; i++)
        {
            float x = 12 + i * 25;
            using var end = new SKPath();
            end.MoveTo(x, 0); end.LineTo(x + 22, 0); end.LineTo(x + 22, 18 + (i * 7) % 14); end.LineTo(x + 11, 28 + (i * 5) % 10); end.LineTo(x, 14 + (i * 3) % 12); end.Close();
            Style.FillOutlined(c, end, Plank, 1.5f);
            using var end2 = new SKPath();
            end2.MoveTo(x, 220); end2.LineTo(x + 22, 220); end2.LineTo(x + 22, 204 - (i * 5) % 12); end2.LineTo(x + 11, 194 - (i * 7) % 10); end2.LineTo(x, 202 - (i * 3) % 12); end2.Close();
            Style.FillOutlined(c, end2, Style.Darken(Plank, 0.05f), 1.5f);
        }
    }
}
