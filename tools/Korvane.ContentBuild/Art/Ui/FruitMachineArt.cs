// The fruit slot machine of the inventory: the cabinet with its reel window, the pay-line rails,
// the spin button and the six reel pictures (weapon, armour, ring, pet, gold, experience).
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

public sealed class FruitMachineArt : IArtModule
{
    const string M = "ui.fruit";
    public const int REEL_PICTURES = 6;
    // Reel columns inside the cabinet (cabinet pixels; the cabinet is shown at scale 2 from design x 35).
    static readonly float[] ReelLeft = { 20, 100, 180 };
    const float REEL_W = 55, WINDOW_TOP = 6.5f, WINDOW_BOTTOM = 127.5f;

    public void Register()
    {
        UiKit.Add(M, "uislotmachine1", 245, 200, Cabinet);
        UiKit.Add(M, "uislotmachine2", 236, 9, Rail);
        UiKit.Add(M, "btnspin", 70, 70, c =>
        {
            Glow(c, 35, 35, 35, new SKColor(255, 120, 90, 80), 0.7f);
            UiKit.RoundButton(c, 35, 35, 32, Red, 0.08f);
            Text(c, "SPIN", 35, 41, 19, White);
        });
        for (int i = 1; i <= REEL_PICTURES; i++)
        {
            int pic = i;
            UiKit.Add(M, "uislotmachineicon" + pic, 55, 55, c => ReelPicture(c, pic));
        }
    }

    static void Cabinet(SKCanvas c)
    {
        UiKit.Panel(c, new SKRect(1, 1, 244, 199), Crimson, Gold, 16, 5);
        // The reel bed: three light drums in a dark window, shaded top and bottom like turning cylinders.
        var window = new SKRect(6.5f, WINDOW_TOP, 238.5f, WINDOW_BOTTOM);
        UiKit.Well(c, window, 8, Night);
        foreach (float x in ReelLeft)
        {
            var drum = new SKRect(x - 1, WINDOW_TOP + 2, x + REEL_W + 1, WINDOW_BOTTOM - 2);
            using var p = new SKPaint { IsAntialias = true };
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, drum.Top), new SKPoint(0, drum.Bottom),
                new[] { new SKColor(120, 110, 100), Cream, Cream, new SKColor(120, 110, 100) }, new[] { 0f, 0.25f, 0.75f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(drum, p);
        }
        // Bulbs around the control deck, a sign, and the lever at the side.
        var deck = new SKRect(10, 134, 235, 194);
        UiKit.Well(c, deck, 10, Darken(Crimson, 0.45f));
        for (int i = 0; i < 9; i++)
        {
            float x = 20 + i * 25.5f;
            Glow(c, x, 131, 6, new SKColor(255, 230, 120, 160));
            using var bulb = Circle(x, 131, 3);
            FillFlat(c, bulb, i % 2 == 0 ? Gold : Cream, 1);
        }
        Text(c, "LUCKY", 190, 160, 18, Gold);
        Text(c, "SPIN!", 190, 181, 18, Gold);
    }

    static void Rail(SKCanvas c)
    {
        using var bar = RoundRect(new SKRect(8, 2, 228, 7), 2.5f);
        FillOutlined(c, bar, Gold, 1.5f);
        using var left = Polygon(0, 0, 9, 4.5f, 0, 9);
        FillOutlined(c, left, Red, 1.5f);
        using var right = Polygon(236, 0, 227, 4.5f, 236, 9);
        FillOutlined(c, right, Red, 1.5f);
    }

    static void ReelPicture(SKCanvas c, int pic)
    {
        // A strip cell: pictures stack 110 units apart at scale 2, so each cell fills its box.
        FillVertical(c, new SKRect(0, 0, 55, 55), White, Cream);
        Line(c, 0, 54.5f, 55, 54.5f, 1.2f, new SKColor(180, 160, 130));
        switch (pic)
        {
            case 1:
                c.Save(); c.RotateDegrees(40, 27.5f, 27.5f);
                Icons.Draw(c, Glyph.Sword, 27.5f, 27.5f, 46);
                c.Restore();
                break;
            case 2: Icons.Draw(c, Glyph.Armor, 27.5f, 27.5f, 42); break;
            case 3: Icons.Draw(c, Glyph.Ring, 27.5f, 27.5f, 40, Red); break;
            case 4: Icons.Draw(c, Glyph.Paw, 27.5f, 27.5f, 38, Orange); break;
            case 5:
                Icons.Draw(c, Glyph.Coin, 20, 33, 28);
                Icons.Draw(c, Glyph.Coin, 35, 31, 28);
                Icons.Draw(c, Glyph.Coin, 27.5f, 21, 28);
                break;
            default:
                using (var star = Star(27.5f, 28, 24, 11)) FillOutlined(c, star, Lime, 2.5f);
                Text(c, "XP", 27.5f, 33, 14, White, outline: 2);
                break;
        }
    }
}
