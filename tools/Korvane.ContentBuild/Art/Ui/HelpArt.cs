// The help screen: one picture explaining the controls, the skills, the bag and the pickups.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Paints the help screen as one 828 by 557 picture, registered with a single painter. Draw works
/// from back to front: background and title, then the controls card, the tips card and the note on
/// hearts. Rows inside the cards are placed from the card's own edges, while the joystick sketch
/// and the key badges use fixed x positions, so moving the left card sideways means moving those
/// too.
/// </summary>
public sealed class HelpArt : IArtModule
{
    const string M = "ui.help";
    const int W = 828, H = 557;

    public void Register() => UiKit.Add(M, "help", W, H, Draw);

    static void Draw(SKCanvas c)
    {
        FillVertical(c, new SKRect(0, 0, W, H), new SKColor(46, 36, 78), new SKColor(24, 20, 44));
        Text(c, "HOW TO PLAY", W / 2f + 40, 58, 42, Gold, shadow: 3);
        // Left card: moving and fighting.
        var left = new SKRect(96, 84, 452, 520);
        UiKit.Panel(c, left, Slate, Gold, 18, 6);
        Text(c, "MOVE", left.MidX, left.Top + 40, 26, White);
        using (var base_ = Circle(150, left.Top + 90, 34)) { FillFlat(c, base_, new SKColor(84, 72, 128), 3); Stroke(c, base_, 3, new SKColor(255, 255, 255, 160)); }
        using (var knob = Circle(162, left.Top + 84, 16)) FillOutlined(c, knob, Steel, 2.5f);
        // Runs from the centre of the base through the knob, showing the direction of the push;
        // being drawn last, it lies over both.
        Line(c, 150, left.Top + 90, 178, left.Top + 78, 3, new SKColor(255, 255, 255, 150));
        UiKit.TextBlock(c, "Drag on the left side\nor use the stick to walk", 200, left.Top + 84, 19, 25, 240, White, SKTextAlign.Left, Ink, 2);
        Text(c, "FIGHT", left.MidX, left.Top + 168, 26, White);
        var rows = new (string key, SKColor col, string text)[]
        {
            ("A", Red, "Attack"), ("B", Blue, "Strong attack"), ("A+B", Orange, "Special, when its ring is full"), ("C", Purple, "Magic, when charged"),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            // The rows fall at y 290, 342, 394 and 446; the last badge ends at 462, inside the
            // card's lower edge at 520. A fifth row would end at 514.
            float y = left.Top + 206 + i * 52;
            UiKit.Badge(c, new SKRect(120, y - 20, 180, y + 16), rows[i].col, rows[i].key, 20);
            UiKit.TextBlock(c, rows[i].text, 194, y + 6, 19, 24, 240, White, SKTextAlign.Left, Ink, 2);
        }
        // Right card: the bag, levels and pickups.
        var right = new SKRect(476, 84, 800, 380);
        UiKit.Panel(c, right, Slate, Gold, 18, 6);
        Text(c, "GROW STRONGER", right.MidX, right.Top + 40, 24, White);
        var tips = new (Glyph g, SKColor? tint, string text)[]
        {
            (Glyph.Pause, null, "Pause to open your bag and\nequip weapons, armour, rings, pets"),
            (Glyph.Star, null, "Level up to learn new skills\nand buy stat points with gold"),
            (Glyph.Coin, null, "Collect gold and gems;\nspin the lucky machine"),
            (Glyph.Drumstick, null, "Food heals you"),
        };
        for (int i = 0; i < tips.Length; i++)
        {
            // Four tips fall at y 170, 232, 294 and 356, and the card ends at 380, so a fifth
            // needs a taller card or a smaller step.
            float y = right.Top + 86 + i * 62;
            // The pause glyph defaults to white bars, so it gets a blue button behind it and a
            // smaller size, 22 against 40, to fit.
            if (tips[i].g == Glyph.Pause) { UiKit.RoundButton(c, right.Left + 40, y - 6, 20, Blue, 0.05f); Icons.Draw(c, Glyph.Pause, right.Left + 40, y - 7, 22); }
            else Icons.Draw(c, tips[i].g, right.Left + 40, y - 6, 40, tips[i].tint);
            UiKit.TextBlock(c, tips[i].text, right.Left + 70, y - 6, 16, 21, 240, White, SKTextAlign.Left, Ink, 2);
        }
        // Bottom note on continues, kept clear of the buttons at the lower right.
        var note = new SKRect(476, 400, 672, 520);
        UiKit.Panel(c, note, Crimson, Gold, 16, 5);
        Icons.Draw(c, Glyph.Heart, note.Left + 34, note.MidY - 4, 40);
        UiKit.TextBlock(c, "Hearts let you\ncontinue after\na defeat", note.Left + 62, note.Top + 38, 16, 21, 124, White, SKTextAlign.Left, Ink, 2);
    }
}
