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
}
