// The graveyard's own props: the crypt that names the place, the raised terrace of old tombs, the open graves the
// dead climb out of, and the iron railing that passes before the camera.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Art.Characters.Bosses;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

/// <summary>
/// Paints the graveyard pieces and registers each under its own name and canvas size. Simple shapes
/// go through the Style helpers, while the pit's ovals and the statue's wings come from Beast, so a
/// change there shows here too. Every method works from back to front in fixed pixels. Moss is a
/// translucent colour and goes over finished stone, letting the stone show through.
/// </summary>
public sealed class Stage8Art : IArtModule
{
    const string MODULE = "Stages";
    static readonly SKColor StoneCol = new(118, 116, 132), Moss = new(86, 120, 78, 170), Earth = new(78, 62, 48);

    public void Register()
    {
        Frames.Single(MODULE, "bg8_crypt", 320, 340, Crypt);
        Frames.Single(MODULE, "bg8_terrace", 260, 170, Terrace);
        Frames.Single(MODULE, "bg8_pit", 200, 80, Pit);
        Frames.Single(MODULE, "bg8_railing", 320, 150, Railing);
        Frames.Single(MODULE, "bg8_angel", 110, 230, Angel);
    }

    static void Crypt(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(30, 120, 290, 334), 4, StoneCol);
        using (var roof = new SKPath())
        {
            roof.MoveTo(10, 126); roof.LineTo(160, 30); roof.LineTo(310, 126); roof.Close();
            Style.FillOutlined(c, roof, Style.Darken(StoneCol, 0.15f));
        }
        // This ledge hides the seam between roof and wall: it spans y 118 to 136, over the wall's
        // top at 120 and the roof's base at 126. The columns below start exactly at 136.
        Style.FillOutlinedRoundRect(c, new SKRect(4, 118, 316, 136), 3, Style.Lighten(StoneCol, 0.15f));
        foreach (float x in new[] { 46f, 250f }) Style.FillOutlinedRoundRect(c, new SKRect(x, 136, x + 24, 326), 3, Style.Lighten(StoneCol, 0.1f));
        using (var door = new SKPath())
        {
            // The arc's oval is centred on (160, 220), so starting at 180 degrees and sweeping 180
            // goes from (110, 220) over the top at y 170 to (210, 220). Those points meet the
            // straight sides. Passing false keeps it all one contour.
            door.MoveTo(110, 334); door.LineTo(110, 220); door.ArcTo(new SKRect(110, 170, 210, 270), 180, 180, false); door.LineTo(210, 334); door.Close();
            Style.FillFlat(c, door, new SKColor(24, 22, 34));
        }
        // The glow must follow the door, whose dark fill would otherwise cover it.
        Style.Glow(c, 160, 290, 40, new SKColor(120, 200, 140, 90));
        Style.FillOutlinedCircle(c, 160, 86, 14, new SKColor(90, 88, 104), 2);
        using var moss = new SKPaint { IsAntialias = true, Color = Moss };
        c.DrawOval(new SKRect(30, 300, 110, 336), moss); c.DrawOval(new SKRect(220, 310, 300, 338), moss);
        Cracks(c, 70, 180); Cracks(c, 232, 240);
    }

    /// <summary>
    /// Draws three strokes that fork at (x + 8, y + 14) and take up 18 by 28 pixels right of and
    /// below the given point. The second call in Crypt spans x 232 to 250, stopping at the right
    /// column's edge.
    /// </summary>
    static void Cracks(SKCanvas c, float x, float y)
    {
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Style.Ink.WithAlpha(150) };
        c.DrawLine(x, y, x + 8, y + 14, ink); c.DrawLine(x + 8, y + 14, x + 2, y + 28, ink); c.DrawLine(x + 8, y + 14, x + 18, y + 20, ink);
    }

    // The top 110 pixels are the terrace's walkable top seen from above, the 60 below its front face.
    static void Terrace(SKCanvas c)
    {
        // The top runs to y 112, two pixels beneath the front face that starts at 110, so no gap
        // can open between them.
        using (var top = new SKPath()) { top.AddRect(new SKRect(0, 4, 260, 112)); Style.FillFlat(c, top, new SKColor(92, 88, 100), 0); }
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(70, 66, 78) };
        for (int i = 0; i < 4; i++) c.DrawLine(0, 4 + i * 27, 260, 4 + i * 27, joint);
        // The extra 12 on odd joints makes the slabs uneven: x is 20, 77, 110, 167, 200 and 257,
        // so widths alternate between 57 and 33.
        for (int i = 0; i < 6; i++) c.DrawLine(20 + i * 45 + (i % 2) * 12, 4, 20 + i * 45 + (i % 2) * 12, 112, joint);
        Style.FillOutlinedRoundRect(c, new SKRect(-4, 110, 264, 166), 3, StoneCol);
        using var brick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Style.Darken(StoneCol, 0.3f) };
        c.DrawLine(0, 138, 260, 138, brick);
        // The lower course is shifted by 28, half the 56 pixel brick length, so its joints fall
        // midway between the upper ones.
        for (int i = 0; i < 5; i++) { c.DrawLine(26 + i * 56, 112, 26 + i * 56, 138, brick); c.DrawLine(54 + i * 56, 138, 54 + i * 56, 164, brick); }
        using var moss = new SKPaint { IsAntialias = true, Color = Moss };
        c.DrawOval(new SKRect(30, 104, 100, 122), moss); c.DrawOval(new SKRect(170, 150, 240, 168), moss);
        using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 40) };
        // A faint light strip marks the edge where the walkable top turns into the front face.
        c.DrawRect(0, 110, 260, 4, hi);
    }

    static void Pit(SKCanvas c)
    {
        Style.FillOutlined(c, Beast.Oval(100, 44, 96, 32), Earth);
        Style.FillFlat(c, Beast.Oval(100, 46, 80, 24), new SKColor(16, 12, 18), 2);
        using var lip = new SKPaint { IsAntialias = true, Color = new SKColor(110, 88, 66) };
        // The lip goes over the dark opening, so earth shows along the far side, from y 14 to 30,
        // and the hole seems to have depth.
        c.DrawOval(new SKRect(20, 14, 180, 30), lip);
        foreach (var (x, y) in new[] { (24f, 60f), (168f, 58f), (96f, 14f) }) Style.FillOutlinedCircle(c, x, y, 7, new SKColor(96, 78, 60), 2);
    }

    static void Railing(SKCanvas c)
    {
        var iron = new SKColor(40, 38, 52);
        Style.FillOutlinedRoundRect(c, new SKRect(0, 40, 320, 52), 3, iron, 2);
        Style.FillOutlinedRoundRect(c, new SKRect(0, 112, 320, 124), 3, iron, 2);
        for (int i = 0; i < 11; i++)
        {
            float x = 10 + i * 30;
            // Posts follow the two rails so that they stand in front of them. Each starts at y 24
            // and the spike's base is at 26, an overlap that keeps the two joined.
            Style.FillOutlinedRoundRect(c, new SKRect(x - 4, 24, x + 4, 148), 2, iron, 2);
            using var spike = new SKPath(); spike.MoveTo(x - 8, 26); spike.LineTo(x, 4); spike.LineTo(x + 8, 26); spike.Close();
            Style.FillOutlined(c, spike, iron, 2);
        }
        using var scroll = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(70, 66, 86) };
        // Ten rings fill the spaces between eleven posts, centred midway between posts and rails.
        // With the stroke a ring is 21 wide in a 22 pixel space, so a larger radius would touch
        // the posts.
        for (int i = 0; i < 10; i++) c.DrawCircle(25 + i * 30, 82, 9, scroll);
    }

    static void Angel(SKCanvas c)
    {
        var stone = new SKColor(150, 150, 162);
        Style.FillOutlinedRoundRect(c, new SKRect(14, 186, 96, 226), 4, Style.Darken(stone, 0.1f));
        Beast.Wing(c, 48, 92, 46, 140, stone, false);
        // Scaling by -1 about x 55 sends x to 110 - x, so the same wing call lands mirrored on the
        // other side. Restore must come before the robe, or everything after would be flipped too.
        c.Save(); c.Scale(-1, 1, 55, 0); Beast.Wing(c, 48, 92, 46, 140, stone, false); c.Restore();
        using (var robe = new SKPath())
        {
            robe.MoveTo(40, 76); robe.LineTo(70, 76); robe.LineTo(82, 188); robe.LineTo(28, 188); robe.Close();
            // The robe covers the inner ends of the wings and reaches y 188, two pixels over the
            // plinth's top, so the figure does not float.
            Style.FillOutlined(c, robe, stone);
        }
        Style.FillOutlinedCircle(c, 55, 60, 18, stone);
        using var tear = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Style.Ink };
        // Two short strokes that dip toward the middle make the lowered eyes.
        c.DrawLine(47, 60, 52, 62, tear); c.DrawLine(59, 62, 64, 60, tear);
        using var moss = new SKPaint { IsAntialias = true, Color = Moss };
        c.DrawOval(new SKRect(20, 200, 70, 222), moss);
    }
}
