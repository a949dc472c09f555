// The inventory screen: background with its panels, hero pictures, page tabs, stat box and icons,
// experience bar, item info box with rarity headers and element marks, slot frames by rarity,
// the sell and stat-point buttons and the stat bar segments.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Registers the pictures of the inventory screen with UiKit.Add, each under the module name with a
/// file name, a pixel size and a callback that paints it. Register is the entry point; the private
/// helpers paint one kind of picture each, and colour, glyph, rarity or lit state arrive as
/// arguments, so one helper serves several pictures. Their coordinates are written for the size
/// given in Register, so a size and its helper must change together. Only constant tables are
/// shared, and StatIcon is public so that other art can draw the same pictograms.
/// </summary>
public sealed class InventoryArt : IArtModule
{
    const string M = "ui.inventory";

    /// <summary>Stat and filter pictograms: 1 attack, 2 defense, 3 speed, 4 luck, 5 ring, 6 pet, 7 everything.</summary>
    public static readonly Glyph[] StatIcons = { Glyph.Star, Glyph.Sword, Glyph.Shield, Glyph.Boot, Glyph.Clover, Glyph.Ring, Glyph.Paw, Glyph.Bag };
    /// <summary>
    /// Runs parallel to Style.Element, so both must keep the same order: index 2 pairs Flame with
    /// Orange. Index 0 only fills the place of "none", as the loop in Register starts at 1.
    /// </summary>
    static readonly Glyph[] ElementIcons = { Glyph.Star, Glyph.Swirl, Glyph.Flame, Glyph.Bolt, Glyph.Drop, Glyph.Fist };

    public void Register()
    {
        UiKit.Add(M, "uibg", 550, 370, Background);
        for (int h = 1; h <= 4; h++)
        {
            // A for loop has one variable for all its passes, so each callback needs its own copy.
            // Capturing h itself would give 5 to a callback run after the loop.
            int hero = h;
            // empty-handed: the weapon slot below shows the one the hero really holds
            UiKit.Add(M, "uichar" + hero, 150, 160, c => Figures.Draw(c, Figures.Hero(hero) with { Weapon = null }, 72, 154, hero == 2 ? 150 : 140));
        }
        UiKit.Add(M, "uiicon1", 96, 80, c => Tab(c, Wood, Glyph.Bag));
        UiKit.Add(M, "uiicon2", 96, 80, c => Tab(c, Blue, Glyph.Book));
        UiKit.Add(M, "uiicon4", 96, 80, c => Tab(c, Purple, Glyph.Coin));
        UiKit.Add(M, "uicontinue", 42, 42, c => Icons.Draw(c, Glyph.Heart, 21, 21, 38));
        UiKit.Add(M, "uistatbox", 140, 58, StatBox);
        UiKit.Add(M, "uixpbar1", 140, 14, c => UiKit.BarFrame(c, new SKRect(0.5f, 0.5f, 139.5f, 13.5f), Cream));
        // Shares the 140 by 14 box of the frame, inset by 2.5, so the two line up when placed at
        // the same point.
        UiKit.Add(M, "uixpbar2", 140, 14, c => UiKit.BarFill(c, new SKRect(2.5f, 2.5f, 137.5f, 11.5f), Sky));
        UiKit.Add(M, "uiinfobox", 230, 90, c => UiKit.Well(c, new SKRect(2, 2, 228, 88), 12, new SKColor(44, 36, 70)));
        for (int r = 1; r <= 5; r++)
        {
            // Copied for the callbacks: r ends at 6, which is past the last index of Rarity.
            int rarity = r;
            UiKit.Add(M, "uiinfohead" + rarity, 236, 22, c => Header(c, Rarity[rarity]));
            UiKit.Add(M, "uislot" + rarity, 55, 55, c => Slot(c, Rarity[rarity], rarity));
        }
        for (int e = 1; e <= 5; e++)
        {
            int el = e;
            UiKit.Add(M, "uielement" + el, 40, 40, c =>
            {
                UiKit.RoundButton(c, 20, 20, 18, Darken(Element[el], 0.35f), 0.04f);
                Icons.Draw(c, ElementIcons[el], 20, 20, 24, el == 1 ? Gold : null);
            });
        }
        for (int i = 1; i <= 7; i++)
        {
            int stat = i;
            UiKit.Add(M, "uistaticon" + stat, 40, 36, c => StatIcon(c, stat, 20, 18, 32));
        }
        UiKit.Add(M, "uiinfoarrow1", 16, 18, c => Arrow(c, true));
        UiKit.Add(M, "uiinfoarrow2", 16, 18, c => Arrow(c, false));
        UiKit.Add(M, "btnsell", 120, 50, c =>
        {
            UiKit.Button(c, new SKRect(2, 2, 118, 48), Orange);
            Icons.Draw(c, Glyph.Coin, 26, 22, 26);
            Text(c, "SELL", 74, 32, 22, White);
        });
        UiKit.Add(M, "btnbuy", 48, 24, c =>
        {
            UiKit.Button(c, new SKRect(1, 1, 47, 23), Green, radius: 8);
            // Centred on x 10, which leaves the rest of the button's face free.
            Text(c, "+", 10, 18, 17, White, outline: 1.5f);
        });
        UiKit.Add(M, "uistatbar1", 13, 22, c => Segment(c, new SKColor(60, 52, 80), false));
        UiKit.Add(M, "uistatbar2", 13, 22, c => Segment(c, Gold, true));
    }

    static void Background(SKCanvas c)
    {
        FillVertical(c, new SKRect(0, 0, 550, 370), new SKColor(52, 40, 80), new SKColor(30, 24, 50));
        // Integer division numbers the rows, and odd rows shift by 7, half the spacing: y 6 starts
        // at x 4, y 20 at x 11, y 34 at x 4 again.
        using (var dots = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 12) })
            for (int y = 6; y < 370; y += 14)
                for (int x = (y / 14 % 2) * 7 + 4; x < 550; x += 14) c.DrawCircle(x, y, 1.6f, dots);
        // Left: the hero and the selected item. Right: the bag, the skills or the machine's prizes.
        UiKit.Panel(c, new SKRect(12, 53, 270, 364), Slate, Gold, 16, 6);
        UiKit.Panel(c, new SKRect(278, 64, 540, 364), Slate, Gold, 16, 6);
        // Purses for continues and gold along the top.
        UiKit.Well(c, new SKRect(102, 22, 160, 50), 12);
        UiKit.Well(c, new SKRect(166, 22, 248, 50), 12);
        // Soft light behind the hero picture.
        Glow(c, 68, 100, 60, new SKColor(255, 230, 170, 50));
    }

    static void Tab(SKCanvas c, SKColor color, Glyph g)
    {
        using var p = new SKPath();
        p.MoveTo(4, 78); p.LineTo(10, 14); p.QuadTo(12, 4, 24, 4); p.LineTo(72, 4); p.QuadTo(84, 4, 86, 14); p.LineTo(92, 78); p.Close();
        FillOutlined(c, p, color, 3);
        // The sheen goes on before the icon, so it brightens the tab but does not veil the glyph.
        Gloss(c, p, 100, 0.5f);
        Icons.Draw(c, g, 48, 42, 48);
    }

    /// <summary>A stat or filter pictogram; the sword lies diagonally so it reads as big as the others.</summary>
    public static void StatIcon(SKCanvas c, int stat, float cx, float cy, float s)
    {
        if (StatIcons[stat] != Glyph.Sword) { Icons.Draw(c, StatIcons[stat], cx, cy, s); return; }
        // Turning about the icon's own centre keeps it in place, and Save with Restore keeps the
        // rotation from reaching later drawing.
        c.Save();
        c.RotateDegrees(45, cx, cy);
        Icons.Draw(c, Glyph.Sword, cx, cy, s * 1.2f);
        c.Restore();
    }

    static void StatBox(SKCanvas c)
    {
        UiKit.Well(c, new SKRect(1, 1, 139, 57), 8, new SKColor(44, 36, 70));
        // Fills two columns row by row. For i = 3, x is 61 and y is 29, so stat 4 is drawn at (74,
        // 41) with its value well from x 89 to 113.
        for (int i = 0; i < 4; i++)
        {
            float x = 6 + (i % 2) * 55, y = 3 + (i / 2) * 26;
            StatIcon(c, i + 1, x + 13, y + 12, 22);
            UiKit.Well(c, new SKRect(x + 28, y + 3, x + 52, y + 22), 5, Darken(SlateDark, 0.2f));
        }
    }

    static void Header(SKCanvas c, SKColor col)
    {
        // The inset of 1.5 leaves room for the outer half of the 2 pixel outline inside the 236 by
        // 22 picture.
        using var p = RoundRect(new SKRect(1.5f, 1.5f, 234.5f, 20.5f), 9);
        FillOutlined(c, p, col, 2);
        Gloss(c, p, 110, 0.55f);
    }

    static void Slot(SKCanvas c, SKColor col, int rarity)
    {
        using var outer = RoundRect(new SKRect(1.5f, 1.5f, 53.5f, 53.5f), 10);
        FillOutlined(c, outer, col, 2);
        var inner = new SKRect(5, 5, 50, 50);
        using var ip = RoundRect(inner, 7);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The centre lies slightly above the middle, and Clamp holds the dark end colour in
            // the corners beyond radius 30.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(27.5f, 24), 30,
                new[] { Darken(col, 0.45f), Darken(SlateDark, 0.2f) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(ip, fill);
        }
        UiKit.InnerShadow(c, ip, 3, 120);
        // Stroked after the fill and inner shadow so that the ink edge stays crisp on top of them.
        Stroke(c, ip, 1.5f);
        // Common slots get no star and rarity 5 gets four, at x 10, 18.5, 27 and 35.5.
        for (int i = 0; i < rarity - 1; i++)
            using (var pip = Star(10 + i * 8.5f, 47, 3.4f, 1.5f)) FillFlat(c, pip, Lighten(col, 0.4f), 0.8f);
    }

    static void Arrow(SKCanvas c, bool up)
    {
        // The down arrow is the up arrow mirrored in the 18 pixel height (y becomes 18 - y), so
        // edit both point lists together.
        using var p = up ? Polygon(8, 1, 15, 9, 11, 9, 11, 17, 5, 17, 5, 9, 1, 9) : Polygon(8, 17, 15, 9, 11, 9, 11, 1, 5, 1, 5, 9, 1, 9);
        FillOutlined(c, p, up ? Lime : Red, 1.5f);
    }

    static void Segment(SKCanvas c, SKColor col, bool lit)
    {
        using var p = RoundRect(new SKRect(1, 1, 12, 21), 3);
        // The glow must come before the body, which would otherwise be tinted by it; the gloss
        // follows the fill for the opposite reason.
        if (lit) Glow(c, 6.5f, 11, 9, col.WithAlpha(90));
        FillOutlined(c, p, col, 1.5f);
        if (lit) Gloss(c, p, 140, 0.5f);
    }
}
