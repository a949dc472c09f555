// The midnight express: the flatbed deck the fighters stand on (the track rushing past below its front edge) and
// the crates lashed to it. The deck is a ground layer (half resolution, tiles seamlessly); crates one pixel a unit.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

public sealed class Stage3Art : IArtModule
{
    const string MODULE = "Stages";
    static readonly SKColor Deck = new(92, 70, 58), Rail = new(70, 72, 84), Crate = new(150, 108, 66);

    public void Register()
    {
        Frames.Single(MODULE, "bg3_deck", StageArt.LAYER_W, 230, DeckLayer, 0.5f);
        Frames.Single(MODULE, "bg3_crate", 130, 110, Crates);
    }

    /// <summary>Pixel rows from the top: the carriages' shadow, the planked deck, its iron edge, then the track.</summary>
    static void DeckLayer(SKCanvas c)
    {
        float w = StageArt.LAYER_W;
        using (var planks = new SKPaint { IsAntialias = true })
        {
            planks.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 200), new[] { Style.Darken(Deck, 0.25f), Deck, Style.Lighten(Deck, 0.08f) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 10, w, 190, planks);
        }
        using var seam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Style.Darken(Deck, 0.35f) };
        for (int i = 0; i < 9; i++) { float y = 20 + i * 20; c.DrawLine(0, y, w, y, seam); }
        for (int i = 0; i < 22; i++) { float x = i * 25 + (i % 3) * 4, y = 20 + (i % 9) * 20; c.DrawLine(x, y, x, y + 20, seam); }
        using var nail = new SKPaint { IsAntialias = true, Color = Style.Darken(Deck, 0.5f) };
        for (int i = 0; i < 44; i++) c.DrawCircle(i * 12.5f + 3, 20 + (i % 9) * 20 + 3, 1.2f, nail);
        // the iron edge of the flatbed with its rivets
        Style.FillOutlinedRoundRect(c, new SKRect(-4, 196, w + 4, 206), 2, Rail, 1.5f);
        using var rivet = new SKPaint { IsAntialias = true, Color = Style.Lighten(Rail, 0.35f) };
        for (int i = 0; i < 28; i++) c.DrawCircle(i * 20 + 10, 201, 1.6f, rivet);
        // below it the ballast and the sleepers, streaked with speed
        using (var ground = new SKPaint { IsAntialias = true, Color = new SKColor(38, 34, 40) }) c.DrawRect(0, 206, w, 24, ground);
        using var streak = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(120, 110, 100, 120), StrokeCap = SKStrokeCap.Round };
        for (int i = 0; i < 16; i++) { float x = (i * 37) % w, y = 212 + (i % 4) * 4; c.DrawLine(x, y, x + 26, y, streak); }
        using (var top = new SKPaint { IsAntialias = true, Color = new SKColor(20, 16, 24, 150) }) c.DrawRect(0, 0, w, 12, top);
    }

    static void Crates(SKCanvas c)
    {
        Box(c, new SKRect(4, 44, 74, 108));
        Box(c, new SKRect(68, 54, 126, 108));
        Box(c, new SKRect(30, 4, 92, 48));
        using var rope = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(210, 180, 120) };
        c.DrawLine(14, 108, 58, 6, rope); c.DrawLine(112, 108, 80, 6, rope);
    }

    static void Box(SKCanvas c, SKRect r)
    {
        Style.FillOutlinedRoundRect(c, r, 3, Crate);
        using var slat = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Style.Darken(Crate, 0.25f) };
        c.DrawLine(r.Left + 4, r.Top + 4, r.Right - 4, r.Bottom - 4, slat);
        c.DrawRect(new SKRect(r.Left + 4, r.Top + 4, r.Right - 4, r.Bottom - 4), slat);
    }
}
