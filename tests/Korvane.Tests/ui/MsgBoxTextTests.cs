// The label features the box's texts rely on: wrapping to the rect at spaces and between characters of scripts
// without spaces, cutting lines below the rect, and an outline drawn beneath its text.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

public class MsgBoxTextTests
{
    /// <summary>Every character one pixel size wide, with a glyph to draw.</summary>
    sealed class SquareFont : IFontAsset
    {
        readonly ITexture atlas = new FakeTexture("atlas", 64, 64);
        public string Name => "square";
        public float LineHeight(float pixelSize) => pixelSize;
        public float MeasureWidth(string text, float pixelSize) => text.Length * pixelSize;

        public bool TryGetGlyph(int codepoint, float pixelSize, out FontGlyph glyph)
        {
            glyph = new FontGlyph { texture = atlas, srcW = 8, srcH = 8, width = pixelSize, height = pixelSize, advance = pixelSize };
            return true;
        }
    }

    [Theory]
    [InlineData("aaa bbb ccc", 70f, "aaa bbb\nccc")]
    [InlineData("aaa   bbb", 30f, "aaa\nbbb")]           // the spaces at the break are dropped
    [InlineData("abcdefghij", 40f, "abcd\nefgh\nij")]    // a word wider than the line breaks between letters
    [InlineData("ab\ncd ef", 50f, "ab\ncd ef")]          // a line break of the text stays
    [InlineData("本日は晴天なり。", 40f, "本日は晴\n天なり。")]
    [InlineData("本日は晴。天なり", 40f, "本日は晴。\n天なり")]  // a closing mark never begins a line: it hangs
    public void Wrapping_breaks_at_spaces_and_between_characters(string text, float width, string expected)
    {
        var wrap = new TextWrap();
        Assert.Equal(expected, wrap.Wrap(new SquareFont(), text, 10f, width, out int lines));
        Assert.Equal(expected.Split('\n').Length, lines);
    }

    [Theory]
    [InlineData("English", "Strong attack now", 100f, "Strong\nattack now")]
    [InlineData("Russian", "Привет мир снова", 100f, "Привет мир\nснова")]
    [InlineData("Spanish", "Ataque fuerte ahora", 100f, "Ataque\nfuerte\nahora")]
    [InlineData("Korean", "하루를 보내고 있었습니다.", 100f, "하루를 보내고\n있었습니다.")]   // at the space, never inside a word
    [InlineData("Korean", "레벨 업 보상을 받으세요", 60f, "레벨 업\n보상을\n받으세요")]
    [InlineData("Korean", "있었습니다있었습니다", 50f, "있었습니다\n있었습니다")]          // only a word wider than the line
    [InlineData("Japanese", "ステージをクリアしました", 50f, "ステージを\nクリアしま\nした")]
    [InlineData("Chinese (simplified)", "你好世界欢迎光临", 50f, "你好世界欢\n迎光临")]
    [InlineData("Chinese (traditional)", "歡迎來到這個世界", 50f, "歡迎來到這\n個世界")]
    public void Each_language_wraps_as_it_is_written(string language, string text, float width, string expected)
    {
        _ = language;   // names the row
        Assert.Equal(expected, new TextWrap().Wrap(new SquareFont(), text, 10f, width, out _));
    }

    static (Canvas canvas, CanvasLabel label) Label(string text, float w, float h)
    {
        var canvas = new Canvas("box", 9900);
        canvas.SetScreenSize(400, 200);
        var rect = new RectNode("txt", canvas) { sizeDelta = new Vector2(w, h) };
        var label = new CanvasLabel(rect) { Font = new SquareFont(), fontSize = 10, Text = text };
        return (canvas, label);
    }

    [Fact]
    public void Best_fit_with_wrapping_takes_the_largest_size_whose_lines_fit_and_cutting_drops_the_rest()
    {
        var (_, label) = Label("aa bb cc dd", 60f, 40f);
        label.wrap = true;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 5;
        label.resizeTextMaxSize = 30;
        // 13 and up: one pair a line, 4 lines too tall; 12: "aa bb" just fills the width, 2 lines fit
        Assert.Equal("aa bb\ncc dd", label.DrawnText(60f, 40f, out int size));
        Assert.Equal(12, size);
        label.resizeTextMaxSize = 5;
        label.Text = "aa bb cc dd ee ff gg hh ii jj kk ll mm nn";
        label.cutOverflow = true;
        string shown = label.DrawnText(20f, 12f, out size);
        Assert.Equal(5, size);
        Assert.Equal(new[] { "aa", "bb" }, shown.Split('\n'));
    }

    [Theory]
    [InlineData("РАСКЛАДКА КНОПОК", 196f, 56f, "РАСКЛАДКА\nКНОПОК")]   // two lines before a smaller size
    [InlineData("ПРИВАТНОСТЬ", 196f, 56f, "ПРИВАТНОСТЬ")]
    [InlineData("ボタン配置", 30f, 60f, "ボタ\nン配\n置")]            // Chinese and Japanese still break anywhere
    public void Best_fit_with_wrapping_shrinks_rather_than_break_a_word(string text, float w, float h, string expected)
    {
        var (_, label) = Label(text, w, h);
        label.wrap = true;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 5;
        label.resizeTextMaxSize = 30;
        Assert.Equal(expected, label.DrawnText(w, h, out int size));
        foreach (var line in expected.Split('\n')) Assert.True(line.Length * size <= w);
    }

    [Fact]
    public void The_outline_draws_beneath_the_whole_text()
    {
        var (canvas, label) = Label("ABCDEFGHIJKLMNOPQRST", 300f, 40f);
        label.color = Color.white;
        label.outline = true;
        label.outlineColor = new Color(0f, 0f, 0f, 1f);
        label.outlineDistance = new Vector2(2f, 2f);
        var list = new DrawList();
        list.Build(new Node[] { canvas }, DrawContext.ForCamera(0, 0, 400, 200));
        var items = list.Items.ToArray();
        Assert.Equal(5 * 20, items.Length);
        Assert.All(items[..80], it => Assert.Equal(0f, it.tint.r));
        Assert.All(items[80..], it => Assert.Equal(1f, it.tint.r));
    }
}
