// The old village's own pieces: haystacks, a market stall, the stream that cuts the lane and its footbridge.
// One pixel per world unit, lit from the top left like the shared stage props.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

/// <summary>
/// Paints scenery pictures in code and registers each by name, pixel size and draw method. Register
/// passes the methods to Frames.Single, and each works only on the canvas it is given. Coordinates
/// are fixed pixels inside the registered size, so a size and its drawing must change together.
/// Nothing is layered except by call order: a later shape covers an earlier one, so reordering
/// calls changes the picture.
/// </summary>
public sealed class Stage2Art : IArtModule
{
    const string MODULE = "Stages";
    static readonly SKColor Straw = new(232, 196, 92), Plank = new(168, 118, 70), Canvas = new(226, 84, 70);

    public void Register()
    {
        Frames.Single(MODULE, "bg2_haystack", 150, 110, Haystack);
        Frames.Single(MODULE, "bg2_stall", 240, 200, Stall);
        Frames.Single(MODULE, "bg2_stream", 220, 470, Stream);
        Frames.Single(MODULE, "bg2_footbridge", 260, 170, Footbridge);
    }

    static void Haystack(SKCanvas c)
    {
        using var p = new SKPath();
        p.MoveTo(8, 106); p.QuadTo(10, 30, 75, 12); p.QuadTo(140, 30, 142, 106); p.Close();
        Style.FillOutlined(c, p, Straw);
        using var strand = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Style.Darken(Straw, 0.25f), StrokeCap = SKStrokeCap.Round };
        // The lean cycles through +6, +2 and -2 and the tip height through 60, 68, 76 and 84.
        // Cycles of 3 and 4 only line up again after 12, so no two strands share both. Strand 5
        // runs from (67, 100) to (65, 68).
        for (int i = 0; i < 12; i++) { float x = 22 + i * 9; c.DrawLine(x, 100, x + 6 - (i % 3) * 4, 60 + (i % 4) * 8, strand); }
        using var hi = new SKPaint { IsAntialias = true, Color = Style.Lighten(Straw, 0.35f).WithAlpha(150) };
        c.DrawOval(new SKRect(38, 26, 86, 48), hi);
    }

    static void Stall(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(24, 70, 34, 196), 2, Plank);
        Style.FillOutlinedRoundRect(c, new SKRect(206, 70, 216, 196), 2, Plank);
        // The counter follows the posts so that it crosses in front of them.
        Style.FillOutlinedRoundRect(c, new SKRect(14, 130, 226, 170), 4, Style.Darken(Plank, 0.1f));
        // fruit and cabbages on the counter
        var goods = new[] { new SKColor(230, 70, 60), new SKColor(250, 170, 50), new SKColor(120, 190, 80) };
        // Centres are 21 apart for circles 20 wide, from x 36 to 204. Their bottoms reach y 134,
        // four pixels over the counter's top edge at 130, so they must follow it.
        for (int i = 0; i < 9; i++) Style.FillOutlinedCircle(c, 36 + i * 21, 124, 10, goods[i % 3], 2);
        // striped awning
        for (int i = 0; i < 6; i++)
        {
            using var s = new SKPath(); float x = 8 + i * 38;
            // Each panel starts where the last one ends, from x 8 to 236. The control point at y
            // 88 pulls the hem down to 81 at its middle, halfway between 74 and 88.
            s.MoveTo(x, 30); s.LineTo(x + 38, 30); s.LineTo(x + 38, 74); s.QuadTo(x + 19, 88, x, 74); s.Close();
            Style.FillOutlined(c, s, i % 2 == 0 ? Canvas : Style.Cream, 2);
        }
        // Drawn last to hide the panels' top edges at y 30.
        Style.FillOutlinedRoundRect(c, new SKRect(4, 20, 236, 34), 4, Style.Darken(Canvas, 0.2f));
    }

    static void Stream(SKCanvas c)
    {
        // A cut across the lane: muddy banks, then running water (seen from above, the stage's depth runs up).
        using var bank = new SKPath();
        bank.MoveTo(0, 0); bank.LineTo(220, 0); bank.LineTo(220, 470); bank.LineTo(0, 470); bank.Close();
        using (var mud = new SKPaint { IsAntialias = true, Color = new SKColor(120, 92, 62) }) c.DrawPath(bank, mud);
        using var water = new SKPath();
        // One closed outline: down the left bank, across the bottom, up the right bank. The
        // channel is 168 wide at the top and 160 at the bottom.
        water.MoveTo(26, 0); water.CubicTo(40, 120, 14, 300, 30, 470); water.LineTo(190, 470); water.CubicTo(206, 320, 178, 150, 194, 0); water.Close();
        using (var wp = new SKPaint { IsAntialias = true })
        {
            // With null positions the three colours are spaced evenly, so the water is brightest
            // at x 110.
            wp.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(220, 0), new[] { new SKColor(52, 110, 170), new SKColor(96, 170, 220), new SKColor(52, 110, 170) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(water, wp);
        }
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Style.Ink.WithAlpha(170) };
        c.DrawPath(water, edge);
        using var ripple = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(225, 245, 255, 190), StrokeCap = SKStrokeCap.Round };
        // The remainder scatters the ripples without random numbers, so each build draws the same
        // ones. Ripple 3 starts at x 60 + 111 % 90 = 81. Ends stay at or below x 173, inside the
        // water.
        for (int i = 0; i < 14; i++) { float y = 20 + i * 32, x = 60 + (i * 37) % 90; c.DrawLine(x, y, x + 24, y + 4, ripple); }
        using var stone = new SKPaint { IsAntialias = true, Color = new SKColor(150, 140, 130) };
        for (int i = 0; i < 8; i++) { Style.FillOutlinedCircle(c, i % 2 == 0 ? 14 : 206, 30 + i * 56, 9, new SKColor(150, 140, 130), 2); }
    }

    static void Footbridge(SKCanvas c)
    {
        // Planks are 24 wide on a pitch of 28, which leaves 4 pixel gaps; the last ends at x 254.
        for (int i = 0; i < 9; i++)
            Style.FillOutlinedRoundRect(c, new SKRect(6 + i * 28, 40, 30 + i * 28, 150), 3, i % 2 == 0 ? Plank : Style.Darken(Plank, 0.08f), 2);
        Style.FillOutlinedRoundRect(c, new SKRect(0, 150, 260, 164), 3, Style.Darken(Plank, 0.3f));
        Style.FillOutlinedRoundRect(c, new SKRect(0, 28, 260, 40), 3, Style.Darken(Plank, 0.2f));
        foreach (float x in new[] { 4f, 126f, 248f }) Style.FillOutlinedRoundRect(c, new SKRect(x, 6, x + 10, 40), 2, Style.Darken(Plank, 0.15f));
        // The handrail comes last to cover the tops of the posts, which start at y 6.
        Style.FillOutlinedRoundRect(c, new SKRect(0, 4, 260, 12), 3, Plank);
    }
}
