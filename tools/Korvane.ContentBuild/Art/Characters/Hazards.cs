// Moving stage hazards and breakable props: barrels, mine carts, the chandelier, the boulder,
// the chess piece and the slamming rock face.
using Korvane.ContentBuild.Art.Characters.Bosses;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Paints stage hazards and props in code and registers them as named sprites. Register gives
/// Frames.Single a name, a canvas size in pixels and a callback that runs one of the private
/// painters. The painters keep no state and, apart from Barrel, draw at fixed coordinates, so a
/// canvas size and its painter have to change together. Stones, glows, flames and eyes come from
/// HeroSkillArt, HeroActions, ProjectileArt and Beast, so edits there show up here too.
/// </summary>
public sealed class HazardArt : IArtModule
{
    const string MODULE = "Characters.Hazards";

    public void Register()
    {
        Frames.Single(MODULE, "bg1_barrel", 56, 66, c => Barrel(c, 28, 33, 22, 28, false));
        Frames.Single(MODULE, "bg11_barrel", 44, 44, c => Barrel(c, 22, 22, 18, 18, true));
        Frames.Single(MODULE, "bg5_cart1", 120, 90, Cart);
        Frames.Single(MODULE, "bg5_cart2", 120, 90, Cart);
        // The loop variable is shared by the callbacks, so k keeps a copy for each pass; a
        // callback run after the loop would otherwise see 2. Frames 0 and 1 differ only in the
        // glint.
        for (int i = 0; i < 2; i++) { int k = i; Frames.Single(MODULE, "bg9_chandelier" + k, 130, 110, c => Chandelier(c, k == 1, false)); }
        Frames.Single(MODULE, "bg9_chandelier2", 130, 110, c => Chandelier(c, false, true));
        Frames.Single(MODULE, "bg10_boulder", 130, 130, c => { HeroSkillArt.Rock(c, 65, 65, 58, 9); using var m = new SKPaint { IsAntialias = true, Color = new SKColor(110, 150, 80, 160) }; c.DrawOval(new SKRect(30, 30, 60, 50), m); });
        Frames.Single(MODULE, "bg10_chess", 80, 140, ChessKnight);
        for (int i = 0; i < 5; i++) { int k = i; Frames.Single(MODULE, "bg10_rock" + k, 220, 200, c => RockFace(c, k)); }
    }

    /// <summary>
    /// side picks the round end view, which is sized by rx alone and returns early; ry matters only
    /// to the upright barrel.
    /// </summary>
    static void Barrel(SKCanvas c, float cx, float cy, float rx, float ry, bool side)
    {
        var wood = new SKColor(170, 110, 60);
        if (side)
        {
            // Seen end-on, so it reads as rolling.
            Style.FillOutlinedCircle(c, cx, cy, rx, wood);
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(110, 110, 120) };
            c.DrawCircle(cx, cy, rx * 0.7f, ring);
            using var st = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Style.Darken(wood, 0.35f) };
            // Four lines through the centre, 45 degrees apart, read as eight spokes. With rx 18
            // they reach 11.7 pixels out, ending within the ring's stroke, which covers 11.1 to
            // 14.1.
            for (int i = 0; i < 4; i++) { float a = i * MathF.PI / 4; c.DrawLine(cx - MathF.Cos(a) * rx * 0.65f, cy - MathF.Sin(a) * rx * 0.65f, cx + MathF.Cos(a) * rx * 0.65f, cy + MathF.Sin(a) * rx * 0.65f, st); }
            return;
        }
        using var body = new SKPath();
        // A quadratic curve goes only halfway towards its control point, so corners at 0.85 rx and
        // a control at 1.15 rx make the belly exactly rx wide on either side.
        body.MoveTo(cx - rx * 0.85f, cy - ry); body.QuadTo(cx - rx * 1.15f, cy, cx - rx * 0.85f, cy + ry);
        body.LineTo(cx + rx * 0.85f, cy + ry); body.QuadTo(cx + rx * 1.15f, cy, cx + rx * 0.85f, cy - ry); body.Close();
        Style.FillOutlined(c, body, wood);
        using var stave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Style.Darken(wood, 0.3f) };
        for (int i = -1; i <= 1; i++) c.DrawLine(cx + i * rx * 0.45f, cy - ry + 2, cx + i * rx * 0.5f, cy + ry - 2, stave);
        foreach (float yy in new[] { cy - ry * 0.6f, cy + ry * 0.6f })
            Style.FillOutlinedRoundRect(c, new SKRect(cx - rx * 1.02f, yy - 3, cx + rx * 1.02f, yy + 3), 2, new SKColor(120, 120, 130), 1.5f);
        // The lid comes last to hide the straight top edge and the upper stave ends. Its 0.85 rx
        // repeats the body's top corners and must follow them.
        Style.FillOutlined(c, Beast.Oval(cx, cy - ry, rx * 0.85f, ry * 0.18f), Style.Lighten(wood, 0.15f), 2);
    }

    static void Cart(SKCanvas c)
    {
        Style.FillOutlinedCircle(c, 32, 72, 13, new SKColor(70, 70, 80));
        Style.FillOutlinedCircle(c, 88, 72, 13, new SKColor(70, 70, 80));
        using (var body = new SKPath()) { body.MoveTo(10, 26); body.LineTo(110, 26); body.LineTo(100, 66); body.LineTo(20, 66); body.Close(); Style.FillOutlined(c, body, new SKColor(140, 95, 55)); }
        // The bands end on the sloping sides: the left one runs from (10, 26) to (20, 66), which
        // gives x 12 at y 34 and x 18 at y 58. Reshaping the body means recalculating these ends.
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(110, 110, 120) }) { c.DrawLine(12, 34, 108, 34, rim); c.DrawLine(18, 58, 102, 58, rim); }
        // A heap of ore.
        for (int i = 0; i < 5; i++) HeroSkillArt.Rock(c, 28 + i * 16, 22 - (i % 2) * 6, 11, i);
        using var gem = new SKPaint { IsAntialias = true, Color = new SKColor(120, 220, 255) };
        c.DrawCircle(52, 16, 4, gem); c.DrawCircle(78, 20, 3, gem);
    }

    static void Chandelier(SKCanvas c, bool glint, bool broken)
    {
        var gold = new SKColor(230, 180, 60);
        if (!broken)
        {
            using var chain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(120, 100, 70) };
            c.DrawLine(65, 0, 65, 40, chain);
        }
        float tilt = broken ? 12 : 0;
        // The turn about (65, 80) lasts until Restore, so dish, arms, hub and candles tilt
        // together while the glint and the glass shards stay level.
        c.Save(); c.RotateDegrees(tilt, 65, 80);
        Style.FillOutlined(c, Beast.Oval(65, 70, 52, 12), gold);
        using (var arm = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Style.Darken(gold, 0.2f) })
            for (int i = 0; i < 5; i++) c.DrawLine(65, 45, 21 + i * 22, 64, arm);
        Style.FillOutlinedCircle(c, 65, 45, 8, gold);
        for (int i = 0; i < 5; i++)
        {
            // Gives 21, 43, 65, 87 and 109, the same x values as the arm ends above, so the
            // candles stand on the arms; change both formulas together.
            float x = 21 + i * 22;
            Style.FillOutlinedRoundRect(c, new SKRect(x - 4, 48, x + 4, 64), 2, new SKColor(250, 245, 230), 1.5f);
            if (!broken) Projectiles_Flame(c, x, 48);
        }
        c.Restore();
        if (glint) HeroActions.Glow(c, 40, 62, 8, SKColors.White);
        if (broken)
        {
            for (int i = 0; i < 6; i++) { using var sh = new SKPath(); float x = 12 + i * 20; sh.MoveTo(x, 100); sh.LineTo(x + 6, 90 + (i % 2) * 4); sh.LineTo(x + 12, 102); sh.Close(); Style.FillOutlined(c, sh, new SKColor(200, 230, 250), 1.5f); }
        }
    }

    static void Projectiles_Flame(SKCanvas c, float x, float y) => ProjectileArt.Flame(c, x, y, 6, 12, (int)x);

    static void ChessKnight(SKCanvas c)
    {
        var stone = new SKColor(235, 230, 220);
        Style.FillOutlinedRoundRect(c, new SKRect(8, 118, 72, 136), 5, stone);
        Style.FillOutlinedRoundRect(c, new SKRect(16, 100, 64, 120), 4, stone);
        using var head = new SKPath();
        // One closed outline, up the back, over the ear and down the muzzle. It starts at y 102,
        // two pixels inside the upper plinth, so no gap shows between them.
        head.MoveTo(20, 102); head.LineTo(24, 60); head.QuadTo(18, 40, 30, 22); head.LineTo(36, 8); head.LineTo(44, 20);
        head.QuadTo(68, 26, 70, 58); head.LineTo(58, 62); head.QuadTo(50, 56, 46, 64); head.LineTo(60, 102); head.Close();
        Style.FillOutlined(c, head, stone);
        using var mane = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(170, 160, 150) };
        c.DrawLine(30, 30, 24, 70, mane);
        Beast.Eye(c, 50, 36, 4, false, true, new SKColor(220, 40, 40));
    }

    /// <summary>
    /// The offset out_ is added to the slab, its cracks and the eye so they travel as one: k = 2
    /// gives 75 and puts the slab's left edge at 115. The divisor must stay a float, as integer
    /// division would leave frames 1 to 3 at zero.
    /// </summary>
    static void RockFace(SKCanvas c, int k)
    {
        // A slab of rock that slides out of the wall; frame k shows it k quarters out.
        float out_ = k / 4f * 150;
        using (var wall = new SKPath()) { wall.MoveTo(0, 0); wall.LineTo(60, 0); wall.LineTo(70, 200); wall.LineTo(0, 200); wall.Close(); Style.FillOutlined(c, wall, new SKColor(110, 100, 95)); }
        using (var slab = new SKPath())
        {
            slab.MoveTo(40 + out_, 20); slab.LineTo(70 + out_, 30); slab.LineTo(74 + out_, 190); slab.LineTo(40 + out_, 196); slab.Close();
            Style.FillOutlined(c, slab, new SKColor(150, 135, 120));
        }
        using var crack = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(80, 70, 65) };
        c.DrawLine(50 + out_, 60, 62 + out_, 90, crack); c.DrawLine(62 + out_, 90, 52 + out_, 130, crack);
        Beast.Eye(c, 60 + out_, 70, 6, k == 0, true, new SKColor(255, 120, 40));
        // No dust while the slab is at rest. After that the cloud's right edge follows it: at k =
        // 1 it reaches 117.5, just past the slab's foot at 111.5.
        if (k > 0) { using var dust = new SKPaint { IsAntialias = true, Color = new SKColor(200, 180, 150, 120) }; c.DrawOval(new SKRect(30, 180, 80 + out_, 200), dust); }
    }
}
