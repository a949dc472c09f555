// The settings screen: its backdrop, the music and sound buttons, the sensitivity slider (track and knob),
// the more-games and rate buttons, the credits card and the header ribbon of the locked-hero box; and the caption-free
// pieces of the canvas screen, whose captions are texts in the player's language.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Register gives UiKit.Add a sprite name, a pixel size and a painter for each picture, and the
/// painters draw with fixed coordinates inside that size, so a size and its painter's numbers must
/// change together. Captioned and caption-free variants share their painters: Gears is the whole of
/// the plain backdrop and the bottom layer of the captioned one, and Toggle draws both kinds of
/// volume button. The class keeps no state between painters; each one needs only the canvas it is
/// given.
/// </summary>
public sealed class SettingsArt : IArtModule
{
    const string M = "ui.settings";

    public void Register()
    {
        UiKit.Add(M, "settingsbg", 550, 370, Backdrop);
        UiKit.Add(M, "btnbgm", 140, 120, c => Toggle(c, Teal, Glyph.Note, "MUSIC"));
        UiKit.Add(M, "btnsfx", 140, 120, c => Toggle(c, Orange, Glyph.Speaker, "SOUND"));
        UiKit.Add(M, "btnslider1", 175, 60, Track);
        UiKit.Add(M, "btnslider2", 50, 60, c =>
        {
            // The shadow goes down first so that the button covers all but its offset edge. The
            // two grip lines at x 19 and 31 lie 6 pixels either side of the knob's centre, x 25.
            using (var p = RoundRect(new SKRect(6, 4, 44, 56), 12)) DropShadow(c, p, 0, 2, 2, 110);
            UiKit.Button(c, new SKRect(4, 2, 46, 58), Gold, radius: 14);
            Line(c, 19, 16, 19, 40, 3, Darken(Gold, 0.4f));
            Line(c, 31, 16, 31, 40, 3, Darken(Gold, 0.4f));
        });
        UiKit.Add(M, "btnmoregames", 180, 90, c =>
        {
            UiKit.Button(c, new SKRect(2, 2, 178, 88), Purple);
            Icons.Draw(c, Glyph.Star, 34, 40, 36);
            UiKit.TextBlock(c, "MORE\nGAMES", 108, 36, 24, 26, 110, White);
        });
        // the same button with room for a caption from the string table beside the star
        UiKit.Add(M, "btnmoregamesstar", 180, 90, c =>
        {
            UiKit.Button(c, new SKRect(2, 2, 178, 88), Purple);
            Icons.Draw(c, Glyph.Star, 34, 40, 36);
        });
        UiKit.Add(M, "btnrestore", 200, 62, c => UiKit.Button(c, new SKRect(2, 2, 198, 60), Gold, radius: 18));
        UiKit.Add(M, "credits", 340, 120, Credits);
        UiKit.Add(M, "settingsHeader", 544, 63, c => UiKit.Ribbon(c, new SKRect(4, 8, 540, 52), Crimson));

        // The same gears as in settingsbg, without the panel and the ribbon with its English
        // title.
        UiKit.Add(M, "settingsbgplain", 550, 370, Gears);
        UiKit.Add(M, "settingsribbon", 440, 84, c => UiKit.Ribbon(c, new SKRect(4, 8, 436, 72), Teal));
        UiKit.Add(M, "settingspanel", 490, 410, c => UiKit.Panel(c, new SKRect(3, 3, 487, 407), Slate, Gold, 24, 7));
        // The null caption leaves out the word and moves the icon up by 4 pixels; colour and glyph
        // must match btnbgm and btnsfx above for the pairs to look alike.
        UiKit.Add(M, "btnbgmicon", 140, 120, c => Toggle(c, Teal, Glyph.Note, null));
        UiKit.Add(M, "btnsfxicon", 140, 120, c => Toggle(c, Orange, Glyph.Speaker, null));
        UiKit.Add(M, "btnslidertrack", 360, 44, TrackBar);
        UiKit.Add(M, "btnsettingchoice", 240, 62, c => UiKit.Button(c, new SKRect(2, 2, 238, 60), Blue, radius: 18));
        UiKit.Add(M, "btnsettingslink", 200, 62, c => UiKit.Button(c, new SKRect(2, 2, 198, 60), Purple, radius: 18));
    }

    static void Gears(SKCanvas c)
    {
        FillVertical(c, new SKRect(0, 0, 550, 370), new SKColor(40, 80, 110), new SKColor(20, 40, 70));
        // The fixed seed gives the same gears on each call, so both backdrops match and a rebuild
        // does not move them. The numbers are drawn in the order x, y, size; an extra draw or a
        // new order shifts all the gears after it.
        var rng = new Random(5);
        for (int i = 0; i < 10; i++)
        {
            // Sizes run from 40 up to 110. A centre can fall anywhere on the canvas, so gears near
            // an edge are cut off by it.
            float x = (float)rng.NextDouble() * 550, y = (float)rng.NextDouble() * 370, s = 40 + (float)rng.NextDouble() * 70;
            // The gear is drawn in full white on a layer, and the layer is then blended in at
            // alpha 22 of 255, about 9%. Fading the whole layer keeps overlapping strokes within
            // one gear from adding up to brighter patches.
            using var layer = new SKPaint { Color = new SKColor(255, 255, 255, 22) };
            c.SaveLayer(layer);
            Icons.Draw(c, Glyph.Gear, x, y, s, White);
            c.Restore();
        }
    }

    static void Backdrop(SKCanvas c)
    {
        Gears(c);
        UiKit.Panel(c, new SKRect(70, 110, 480, 222), Slate, Gold, 16, 5);
        UiKit.Ribbon(c, new SKRect(150, 40, 400, 90), Teal, "SETTINGS", 30);
    }

    /// <summary>A volume button; without a caption its icon sits higher, over the caption text the screen adds.</summary>
    static void Toggle(SKCanvas c, SKColor color, Glyph g, string? caption)
    {
        UiKit.Button(c, new SKRect(2, 2, 138, 118), color, radius: 22);
        Icons.Draw(c, g, 70, caption == null ? 42 : 46, 52, White);
        if (caption != null) Text(c, caption, 70, 100, 22, White);
    }

    static void TrackBar(SKCanvas c)
    {
        UiKit.BarFrame(c, new SKRect(4, 10, 356, 34), Cream);
        using var fill = new SKPaint { IsAntialias = true };
        // The gradient's ends are the fill's own left and right edges, so Sky starts at x 10 and
        // Orange is reached at x 350; move them together with the rectangle below. The fill is 14
        // high, so radius 7 makes its ends half circles.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(10, 0), new SKPoint(350, 0), new[] { Sky, Orange }, null, SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(10, 15, 350, 29), 7, 7, fill);
    }

    static void Track(SKCanvas c)
    {
        Text(c, "SENSITIVITY", 80, 16, 15, White, outline: 2);
        UiKit.BarFrame(c, new SKRect(4, 28, 160, 42), Cream);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The gradient again spans just the fill, x 8 to 156, and radius 4 is half of the
            // fill's height of 8. The minus and plus signs below use the same two x values, which
            // puts them under the ends of the bar.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(8, 0), new SKPoint(156, 0), new[] { Sky, Orange }, null, SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(8, 31, 156, 39), 4, 4, fill);
        }
        Text(c, "-", 8, 58, 16, White, outline: 2);
        Text(c, "+", 156, 58, 16, White, outline: 2);
    }

    static void Credits(SKCanvas c)
    {
        using (var card = RoundRect(new SKRect(2, 2, 338, 118), 14))
        {
            // Alpha 190 lets about a quarter of what lies behind the card show through. The gold
            // edge is stroked after the fill so that the fill does not tint its inner half.
            using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(20, 16, 36, 190) };
            c.DrawPath(card, fill);
            Stroke(c, card, 2.5f, Gold);
        }
        Text(c, "KORVANE", 170, 34, 24, Gold);
        UiKit.TextBlock(c, "Made by the Korvane team\nwith fonts under the\nSIL Open Font License", 170, 60, 14, 19, 320, White, SKTextAlign.Center, Ink, 1.5f);
    }
}
