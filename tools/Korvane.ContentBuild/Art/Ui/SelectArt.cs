// Character select: the hall backdrop, each hero's card (open, locked, and its controls overlay)
// and the standing hero drawn in front of the card.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

public sealed class SelectArt : IArtModule
{
    const string M = "ui.select";
    const int CARD_W = 180, CARD_H = 370;

    public void Register()
    {
        UiKit.Add(M, "charselectbg", 550, 370, Backdrop);
        for (int i = 1; i <= 4; i++)
        {
            // A for loop has one variable for all its passes, so the callbacks need this copy; a
            // callback that ran after the loop would otherwise see i as 5.
            int hero = i;
            UiKit.Add(M, "charselectportrait" + hero, CARD_W, CARD_H, c => Card(c, hero, false));
            UiKit.Add(M, "charselectportrait" + hero + "skills", CARD_W, CARD_H, c => Controls(c, hero));
            UiKit.Add(M, "charselectchar" + hero, 200, 215, c => Figures.Draw(c, Figures.Hero(hero), 96, 208, hero == 2 ? 196 : 184));
        }
        UiKit.Add(M, "charselectportrait3locked", CARD_W, CARD_H, c => Card(c, 3, true));
        UiKit.Add(M, "charselectportrait4locked", CARD_W, CARD_H, c => Card(c, 4, true));
    }

    static void Backdrop(SKCanvas c)
    {
        var wall = new SKColor(78, 64, 96);
        FillVertical(c, new SKRect(0, 0, 550, 370), Darken(wall, 0.35f), wall);
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Darken(wall, 0.45f) })
            for (int row = 0; row < 12; row++)
            {
                float y = row * 24;
                c.DrawLine(0, y, 550, y, line);
                for (float x = (row % 2) * 26; x < 550; x += 52) c.DrawLine(x, y, x, y + 24, line);
            }
        // A banner in each hero's colour hangs behind the hero's card.
        for (int i = 0; i < 4; i++)
        {
            float x = 20 + 130 * i + 60;
            using var flag = Polygon(x - 50, 54, x + 50, 54, x + 50, 300, x, 280, x - 50, 300);
            FillOutlined(c, flag, Darken(HeroMain[i + 1], 0.25f), 2.5f);
            using var stripe = new SKPaint { IsAntialias = true, Color = HeroTrim[i + 1].WithAlpha(200) };
            c.DrawRect(x - 50, 58, 100, 6, stripe);
            using var rod = RoundRect(new SKRect(x - 58, 48, x + 58, 55), 3.5f);
            FillOutlined(c, rod, Gold, 2);
        }
        var s = new Scenery.Scene(c, new SKRect(0, 0, 550, 370));
        // Floor boards with a warm light pool under the cards.
        using (var floor = Polygon(0, 318, 550, 318, 550, 370, 0, 370))
        {
            FillVertical(c, floor, new SKColor(150, 96, 56), new SKColor(90, 56, 34));
            Stroke(c, floor, 2.5f);
        }
        using (var board = new SKPaint { IsAntialias = true, Color = new SKColor(70, 44, 28), StrokeWidth = 1.5f })
            for (float x = 20; x < 550; x += 46) c.DrawLine(x, 318, x - 14, 370, board);
        Glow(c, 275, 330, 260, new SKColor(255, 200, 120, 60));
        // the title comes from the string table, laid over the wall by the screen's layout
    }

    static void Card(SKCanvas c, int hero, bool locked)
    {
        void Paint(SKCanvas k)
        {
            var main = HeroMain[hero];
            UiKit.Panel(k, new SKRect(3, 3, CARD_W - 3, CARD_H - 3), Darken(main, 0.35f), Gold, 18, 7);
            // Sun rays behind the bust.
            k.Save();
            using (var clip = RoundRect(new SKRect(11, 11, CARD_W - 11, CARD_H - 11), 12)) k.ClipPath(clip, SKClipOperation.Intersect, true);
            using (var ray = new SKPaint { IsAntialias = true, Color = Lighten(main, 0.2f).WithAlpha(90) })
                for (int i = 0; i < 12; i++)
                {
                    float a0 = i * MathF.PI / 6, a1 = a0 + MathF.PI / 14;
                    using var p = Polygon(90, 100, 90 + MathF.Cos(a0) * 300, 100 + MathF.Sin(a0) * 300, 90 + MathF.Cos(a1) * 300, 100 + MathF.Sin(a1) * 300);
                    k.DrawPath(p, ray);
                }
            Glow(k, 90, 300, 110, new SKColor(255, 230, 170, 90));
            using (var pedestal = new SKPath())
            {
                pedestal.AddOval(new SKRect(24, 318, 156, 352));
                FillOutlined(k, pedestal, Stone, 2.5f);
            }
            k.Restore();
            // The bust in a gold medallion.
            using (var ring = Circle(90, 104, 70)) FillOutlined(k, ring, Gold, 3);
            using (var face = Circle(90, 104, 62))
            {
                k.Save();
                k.ClipPath(face, SKClipOperation.Intersect, true);
                FillVertical(k, new SKRect(20, 40, 160, 170), Lighten(main, 0.45f), Lighten(main, 0.1f));
                if (!locked) Figures.Draw(k, Figures.Hero(hero), 86, 265, 240);
                else
                {
                    using var sil = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(30, 24, 40), SKBlendMode.SrcIn) };
                    k.SaveLayer(sil);
                    Figures.Draw(k, Figures.Hero(hero), 86, 265, 240);
                    k.Restore();
                }
                k.Restore();
                Stroke(k, face, 3);
            }
        }
        if (!locked) { Paint(c); return; }
        Greyed(c, 0.25f, Paint);
        UiKit.Padlock(c, 90, 106, 76);
        // the ribbon's word comes from the string table, laid over it by the screen's layout
        UiKit.Ribbon(c, new SKRect(14, 176, 166, 206), Crimson);
    }

    /// <summary>The controls overlay: each action's key beside its button; the layout captions them with the
    /// action and skill names from the string table, so the picture holds no words.</summary>
    static void Controls(SKCanvas c, int hero)
    {
        var r = new SKRect(12, 12, CARD_W - 12, 206);
        using (var p = RoundRect(r, 12))
        {
            // opaque, so the card's banner does not show through
            using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(24, 18, 40) };
            c.DrawPath(p, fill);
            Stroke(c, p, 2.5f, Gold);
        }
        var rows = new (string key, SKColor col, string badge)[] { ("N", Red, "A"), ("M", Blue, "B"), (".", Orange, "A+B"), (",", Purple, "C") };
        for (int i = 0; i < rows.Length; i++)
        {
            float y = CONTROLS_ROW_TOP + i * CONTROLS_ROW_STEP;
            KeyboardArt.Key(c, new SKRect(16, y - 12, 37, y + 10), rows[i].key);
            UiKit.Badge(c, new SKRect(40, y - 12, 72, y + 10), rows[i].col, rows[i].badge, rows[i].badge.Length > 1 ? 11 : 14);
        }
    }

    /// <summary>Centre line of the overlay's first row and the step between rows.</summary>
    public const float CONTROLS_ROW_TOP = 62, CONTROLS_ROW_STEP = 38;
}
