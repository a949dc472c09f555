// The help screen: one picture of the desktop's controls (keys and mouse beside the action buttons they press),
// the bag, levels and pickups, and continues. It holds no words: the screen's layout lays the string table's
// captions over the places this file leaves for them (HelpRows gives the rows both use).
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

public sealed class HelpArt : IArtModule
{
    const string M = "ui.help";
    const int W = 828, H = 557;
    public static readonly SKRect LeftCard = new(96, 84, 452, 520), RightCard = new(476, 84, 800, 380), NoteCard = new(476, 400, 672, 520);
    /// <summary>Centre line of the first control row and the step between rows.</summary>
    public const float ROW_TOP = 146, ROW_STEP = 46;
    public const float TIP_TOP = 164, TIP_STEP = 56;

    public void Register() => UiKit.Add(M, "help", W, H, Draw);

    static void Draw(SKCanvas c)
    {
        FillVertical(c, new SKRect(0, 0, W, H), new SKColor(46, 36, 78), new SKColor(24, 20, 44));
        UiKit.Panel(c, LeftCard, Slate, Gold, 18, 6);
        // keys and mouse, each beside the button it stands for
        float keysLeft = 112;
        // walking moves the stick, drawn as on the screen
        float sx = BadgeRect(0).MidX, sy = Row(0);
        using (var stick = Circle(sx, sy, 18)) { FillFlat(c, stick, new SKColor(84, 72, 128), 2.5f); Stroke(c, stick, 2.5f, new SKColor(255, 255, 255, 160)); }
        using (var knob = Circle(sx + 6, sy - 4, 9)) FillOutlined(c, knob, Steel, 2f);
        KeyboardArt.WalkKeys(c, new SKRect(keysLeft - 6, Row(0) - 22, keysLeft + 106, Row(0) + 22));
        var actions = new (string key, SKColor col, string badge)[] { ("N", Red, "A"), ("M", Blue, "B"), (".", Orange, "A+B"), (",", Purple, "C") };
        for (int i = 0; i < actions.Length; i++)
        {
            float y = Row(i + 1);
            KeyboardArt.Key(c, new SKRect(keysLeft + 30, y - 18, keysLeft + 70, y + 16), actions[i].key);
            UiKit.Badge(c, BadgeRect(i + 1), actions[i].col, actions[i].badge, 17);
        }
        float yBack = Row(5);
        KeyboardArt.Key(c, new SKRect(keysLeft + 22, yBack - 18, keysLeft + 78, yBack + 16), "Esc");
        UiKit.RoundButton(c, BadgeRect(5).MidX, yBack, 17, Orange, 0.05f);
        Icons.Draw(c, Glyph.Back, BadgeRect(5).MidX, yBack - 1, 20);
        KeyboardArt.Mouse(c, keysLeft + 50, Row(6), 38);
        KeyboardArt.MouseDrag(c, keysLeft + 50, Row(7), 36);
        // the bag, levels and pickups
        UiKit.Panel(c, RightCard, Slate, Gold, 18, 6);
        var tips = new[] { Glyph.Pause, Glyph.Star, Glyph.Coin, Glyph.Drumstick };
        for (int i = 0; i < tips.Length; i++)
        {
            float y = TIP_TOP + i * TIP_STEP, x = RightCard.Left + 36;
            if (tips[i] == Glyph.Pause) { UiKit.RoundButton(c, x, y, 20, Blue, 0.05f); Icons.Draw(c, Glyph.Pause, x, y - 1, 22); }
            else Icons.Draw(c, tips[i], x, y, 40);
        }
        // continues, kept clear of the buttons at the lower right
        UiKit.Panel(c, NoteCard, Crimson, Gold, 16, 5);
        Icons.Draw(c, Glyph.Heart, NoteCard.Left + 30, NoteCard.MidY, 38);
    }

    static float Row(int i) => ROW_TOP + i * ROW_STEP;

    static SKRect BadgeRect(int row) => new(226, Row(row) - 16, 276, Row(row) + 16);
}
