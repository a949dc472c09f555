// The vault of secrets: heaps of coin, open chests, urns and gems on the marble, braziers along the wall and the
// gold-banded columns that pass before the camera.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Art.Characters.Bosses;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

/// <summary>
/// Paints the vault's props and the four frames of a burning brazier. Register names each picture,
/// gives its size and passes the method that paints it onto a canvas. The methods share only the
/// fixed colours above them and keep no state between calls. Their coordinates belong to the
/// registered sizes, and each builds its prop from back to front.
/// </summary>
public sealed class Stage10Art : IArtModule
{
    const string MODULE = "Stages";
    static readonly SKColor GoldCol = new(240, 192, 62), Marble = new(214, 204, 178), Wood = new(130, 82, 46);

    public void Register()
    {
        Frames.Single(MODULE, "bg10_chest", 130, 110, Chest);
        Frames.Single(MODULE, "bg10_coins", 90, 34, Coins);
        Frames.Single(MODULE, "bg10_urn", 64, 96, Urn);
        Frames.Single(MODULE, "bg10_gems", 60, 46, Gems);
        Frames.Single(MODULE, "bg10_column", 140, 760, Column);
        // The lambda captures a variable, not its value, and a for loop has one f for all its
        // turns. Without the copy k, a lambda run after the loop would see f as 4 in every frame.
        for (int f = 0; f < 4; f++) { int k = f; Frames.Single(MODULE, "bg10_brazier_" + k, 70, 130, c => Brazier(c, k)); }
    }

    static void Chest(SKCanvas c)
    {
        using (var lid = new SKPath()) { lid.MoveTo(14, 52); lid.LineTo(24, 8); lid.LineTo(110, 8); lid.LineTo(118, 52); lid.Close(); Style.FillOutlined(c, lid, Style.Darken(Wood, 0.15f)); }
        // The glow goes over the open lid, then the gold over the glow. The chest's front,
        // starting at y 56, comes after them and hides the lower part of the gold, so the coins
        // seem to lie inside.
        Style.Glow(c, 66, 54, 44, new SKColor(255, 220, 120, 150));
        Style.FillOutlined(c, Beast.Oval(66, 56, 50, 14), GoldCol, 2);
        Style.FillOutlinedRoundRect(c, new SKRect(10, 56, 122, 106), 5, Wood);
        using var band = new SKPaint { IsAntialias = true, Color = GoldCol };
        c.DrawRect(10, 62, 112, 7, band); c.DrawRect(30, 56, 8, 50, band); c.DrawRect(94, 56, 8, 50, band);
        Style.FillOutlinedRoundRect(c, new SKRect(58, 70, 74, 88), 3, GoldCol, 2);
    }

    static void Coins(SKCanvas c)
    {
        // The fixed seed repeats the same heap on each run. Next leaves out its upper bound, so x
        // runs from 10 to 79 and y from 10 to 25, which leaves room for a coin's edge in the 90 by
        // 34 picture. Another call to r before or inside the loop would move the coins.
        var r = new Random(7);
        for (int i = 0; i < 9; i++)
        {
            float x = 10 + r.Next(70), y = 10 + r.Next(16);
            Style.FillOutlined(c, Beast.Oval(x, y, 9, 5), GoldCol, 1.5f);
        }
    }

    static void Urn(SKCanvas c)
    {
        using var p = new SKPath();
        // The outline mirrors around x 32. The side curves bend towards x 0 and 64 but only reach
        // about 10 and 54, which is why the blue band below starts at 10 and is 44 wide.
        p.MoveTo(22, 10); p.LineTo(42, 10); p.LineTo(40, 22); p.QuadTo(64, 44, 48, 84); p.LineTo(16, 84); p.QuadTo(0, 44, 24, 22); p.Close();
        Style.FillOutlined(c, p, GoldCol);
        Style.FillOutlinedRoundRect(c, new SKRect(12, 84, 52, 94), 3, Style.Darken(GoldCol, 0.2f), 2);
        using var band = new SKPaint { IsAntialias = true, Color = new SKColor(60, 130, 160) };
        c.DrawRect(10, 46, 44, 6, band);
    }

    static void Gems(SKCanvas c)
    {
        foreach (var (x, y, r, col) in new[] { (16f, 30f, 12f, new SKColor(220, 50, 80)), (40f, 28f, 13f, new SKColor(60, 170, 90)), (28f, 16f, 10f, new SKColor(80, 120, 230)) })
        {
            // A diamond with its corners r away from the centre. The blue one comes last and
            // overlaps the other two.
            using var g = new SKPath(); g.MoveTo(x, y - r); g.LineTo(x + r, y); g.LineTo(x, y + r); g.LineTo(x - r, y); g.Close();
            Style.FillOutlined(c, g, col, 2);
        }
    }

    static void Column(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(6, 700, 134, 756), 4, Style.Darken(Marble, 0.12f));
        Style.FillOutlinedRoundRect(c, new SKRect(22, 40, 118, 704), 6, Marble);
        Style.FillOutlinedRoundRect(c, new SKRect(6, 4, 134, 44), 4, Style.Darken(Marble, 0.12f));
        using var vein = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(170, 150, 130, 160) };
        c.DrawLine(50, 80, 70, 240, vein); c.DrawLine(70, 240, 58, 420, vein); c.DrawLine(92, 450, 80, 640, vein);
        // The bands come after the veins to cover them, and stand out 6 beyond the shaft on both
        // sides.
        foreach (float y in new[] { 60f, 340f, 680f }) Style.FillOutlinedRoundRect(c, new SKRect(16, y, 124, y + 18), 4, GoldCol, 2);
        using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 50) };
        c.DrawRect(30, 48, 10, 650, hi);
    }

    static void Brazier(SKCanvas c, int f)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(30, 70, 40, 126), 2, Style.Darken(GoldCol, 0.3f), 2);
        Style.FillOutlinedRoundRect(c, new SKRect(16, 120, 54, 128), 2, Style.Darken(GoldCol, 0.3f), 2);
        using (var bowl = new SKPath()) { bowl.MoveTo(8, 56); bowl.LineTo(62, 56); bowl.QuadTo(56, 76, 35, 76); bowl.QuadTo(14, 76, 8, 56); bowl.Close(); Style.FillOutlined(c, bowl, GoldCol, 2); }
        // Over frames 0 to 3 the glow's size goes 14, 16, 14, 16 and the flame's 30, 35, 40, 30.
        // The frame number also goes to Flame.
        HeroActions.Glow(c, 35, 40, 14 + (f % 2) * 2, new SKColor(255, 170, 60));
        ProjectileArt.Flame(c, 35, 56, 12, 30 + (f % 3) * 5, f);
    }
}
