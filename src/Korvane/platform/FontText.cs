// The base of drawables that show a string in a dynamic font: the font, the text and its measured block.
namespace Korvane.Platform;

public abstract class FontText : Drawable
{
    protected IFontAsset? font;
    protected string text = "";
    protected TextBlock block;
    public Color color = Color.white;

    protected FontText(Node node) : base(node) { }

    /// <summary>Setting a font or a text readies its glyphs, so drawing never grows an atlas mid-frame.</summary>
    public IFontAsset? Font
    {
        get => font;
        set { font = value; value?.Prepare(text); }
    }

    public string Text
    {
        get => text;
        set { text = value ?? ""; font?.Prepare(text); }
    }

    /// <summary>Takes a font without readying the text's glyphs: the text is about to change, which readies them.</summary>
    public void TakeFontUnprepared(IFontAsset? newFont) => font = newFont;

    /// <summary>Asks the font to ready the text's glyphs off the frame.</summary>
    public void PrepareAhead() => font?.PrepareAhead(text);

    /// <summary>A new font and text at once, readied together: a language change would otherwise hand the new
    /// language's text to the old language's font, which draws glyphs it will never show.</summary>
    public void Show(IFontAsset? newFont, string newText)
    {
        font = newFont;
        text = newText ?? "";
        font?.Prepare(text);
    }
}
