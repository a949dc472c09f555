// Things a fight leaves behind: spinning coins of three metals (ten frames each), the four gems,
// the three foods, and the gold coin icon of the menus and the arena's betting coin.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Registers the loot sprites by pairing a name and a pixel size with a drawing callback for
/// UiKit.Add. The callbacks lead to SpinningCoin, Gem, Apple and RoastChicken here, or straight to
/// Icons. Painters work from back to front on coordinates fitted to the registered size, so a size
/// changed in Register also needs new numbers in its callback or painter.
/// </summary>
public sealed class LootArt : IArtModule
{
    const string M = "ui.loot";
    public const int COIN_FRAMES = 10;
    /// <summary>
    /// The metal text becomes part of the sprite name, as in loot_coingold_0, so renaming an entry
    /// renames ten sprites.
    /// </summary>
    static readonly (string metal, SKColor col)[] Metals =
    {
        ("bronze", new SKColor(210, 130, 70)), ("silver", new SKColor(200, 210, 225)), ("gold", Gold),
    };
    /// <summary>
    /// Read by Gem at gem - 1, so the order matters: gem 1 is Green and gem 4 is Red.
    /// </summary>
    static readonly SKColor[] GemColors = { Green, Blue, Purple, Red };

    public void Register()
    {
        foreach (var (metal, col) in Metals)
            for (int f = 0; f < COIN_FRAMES; f++)
            {
                // The for variable f is shared by all passes of its loop, so a callback run after
                // the loop would see 10. The copy pins the frame for each callback.
                var (m, k, frame) = (metal, col, f);
                // Dividing by the frame count stops the last frame at 0.9 of a turn, so the loop
                // back to frame 0 shows no doubled picture.
                UiKit.Add(M, "loot_coin" + m + "_" + frame, 36, 36, c => SpinningCoin(c, 18, 18, 15, k, frame / (float)COIN_FRAMES));
            }
        for (int g = 1; g <= 4; g++) { int gem = g; UiKit.Add(M, "loot_gem" + gem, 32, 32, c => Gem(c, gem)); }
        UiKit.Add(M, "loot_apple", 48, 48, Apple);
        UiKit.Add(M, "loot_drumstick", 48, 48, c => Icons.Drumstick(new Icons.Pen(c, 24, 24, 44)));
        UiKit.Add(M, "loot_chicken", 48, 48, RoastChicken);
        UiKit.Add(M, "coin", 48, 48, c => Icons.Draw(c, Glyph.Coin, 24, 24, 44));
        UiKit.Add(M, "coin500", 50, 50, c =>
        {
            Icons.Draw(c, Glyph.Coin, 25, 25, 46, Orange);
            Text(c, "500", 25, 29, 15, White, outline: 2);
        });
    }

    /// <summary>A coin turning about its vertical axis; <paramref name="t"/> 0..1 is one turn.</summary>
    public static void SpinningCoin(SKCanvas c, float cx, float cy, float r, SKColor col, float t)
    {
        // Visible width of the disc: 1 at frame 0, about 0.81 at frame 1 and 0.31 at frame 2.
        float w = MathF.Abs(MathF.Cos(t * MathF.PI * 2));
        // The floor of 16% of the radius keeps an edge-on coin (t = 0.25) visible instead of
        // collapsing to a line.
        float rx = MathF.Max(r * 0.16f, r * w);
        // Negative between a quarter and three quarters of a turn, which makes frames 3 to 7 the
        // back.
        bool back = MathF.Cos(t * MathF.PI * 2) < 0;
        var face = back ? Darken(col, 0.12f) : col;
        // The rim (thickness) shows on the side turned away.
        using (var rim = new SKPath())
        {
            rim.AddOval(new SKRect(cx - rx + (back ? -2 : 2), cy - r, cx + rx + (back ? -2 : 2), cy + r));
            FillFlat(c, rim, Darken(col, 0.4f), 2);
        }
        using (var coin = new SKPath())
        {
            coin.AddOval(new SKRect(cx - rx, cy - r, cx + rx, cy + r));
            FillOutlined(c, coin, face, 2);
        }
        // Ring and star are left out on a narrow coin: at radius 15 the limit is 6.75, so frames
        // 2, 3, 7 and 8 (about 4.6) stay plain.
        if (rx > r * 0.45f)
        {
            using var inner = new SKPath();
            inner.AddOval(new SKRect(cx - rx * 0.62f, cy - r * 0.62f, cx + rx * 0.62f, cy + r * 0.62f));
            Stroke(c, inner, 1.5f, Darken(col, 0.3f));
            using var star = Star(cx, cy, r * 0.36f, r * 0.16f);
            star.Transform(SKMatrix.CreateScale(w, 1, cx, cy));
            FillFlat(c, star, Lighten(col, 0.4f), 0);
        }
        Glow(c, cx - rx * 0.35f, cy - r * 0.45f, r * 0.3f, new SKColor(255, 255, 255, (byte)(200 * w)));
    }

    static void Gem(SKCanvas c, int gem)
    {
        // Gem numbers start at 1; 0 or 5 would throw here.
        var col = GemColors[gem - 1];
        Glow(c, 16, 16, 16, col.WithAlpha(90), 0.5f);
        SKPath outline = gem switch
        {
            1 => Polygon(16, 2, 28, 14, 16, 30, 4, 14),
            2 => Polygon(8, 4, 24, 4, 30, 12, 16, 30, 2, 12),
            3 => Polygon(16, 2, 28, 9, 28, 23, 16, 30, 4, 23, 4, 9),
            _ => Star(16, 17, 15, 8, 5),
        };
        FillOutlined(c, outline, col, 2);
        using (var facet = Polygon(16, 6, 22, 13, 16, 20, 10, 13))
        using (var hl = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 120) })
            c.DrawPath(facet, hl);
        outline.Dispose();
        Glow(c, 12, 10, 4, new SKColor(255, 255, 255, 230));
    }

    static void Apple(SKCanvas c)
    {
        var pen = new Icons.Pen(c, 24, 24, 44);
        using (var body = new SKPath())
        {
            body.MoveTo(pen.X(50), pen.Y(26));
            // The next four curves run down the left and up the right. The right side mirrors the
            // left as 100 - x (14 becomes 86), so edit both together.
            body.CubicTo(pen.X(20), pen.Y(8), pen.X(0), pen.Y(40), pen.X(14), pen.Y(70));
            body.CubicTo(pen.X(26), pen.Y(96), pen.X(42), pen.Y(92), pen.X(50), pen.Y(88));
            body.CubicTo(pen.X(58), pen.Y(92), pen.X(74), pen.Y(96), pen.X(86), pen.Y(70));
            body.CubicTo(pen.X(100), pen.Y(40), pen.X(80), pen.Y(8), pen.X(50), pen.Y(26));
            body.Close();
            FillOutlined(c, body, Red, 2);
        }
        pen.Line(50, 26, 54, 8, 4, Brown);
        using (var leaf = pen.Poly(54, 16, 72, 4, 80, 12, 62, 22)) FillOutlined(c, leaf, Green, 1.5f);
        Glow(c, pen.X(30), pen.Y(42), pen.U(12), new SKColor(255, 255, 255, 190));
    }

    static void RoastChicken(SKCanvas c)
    {
        var pen = new Icons.Pen(c, 24, 24, 46);
        var roast = new SKColor(206, 120, 50);
        using (var plate = pen.Oval(4, 70, 96, 96)) FillOutlined(c, plate, Cream, 2);
        using (var body = pen.Oval(12, 30, 88, 84)) FillOutlined(c, body, roast, 2);
        // The legs go on after the body and before the Cream knobs, which cover their outer ends.
        pen.Line(18, 40, 6, 22, 8, roast);
        pen.Line(82, 40, 94, 22, 8, roast);
        using (var k1 = pen.Oval(0, 12, 14, 26)) FillOutlined(c, k1, Cream, 1.5f);
        using (var k2 = pen.Oval(86, 12, 100, 26)) FillOutlined(c, k2, Cream, 1.5f);
        Glow(c, pen.X(36), pen.Y(44), pen.U(14), new SKColor(255, 230, 180, 170));
    }
}
