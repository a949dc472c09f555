// One piece of on-screen text: the record's fields are the truth, pushed to whichever back-end draws it
// (glyph sprites of a bitmap font, a dynamic-font mesh with outline copies, a canvas bitmap text or a canvas label).
using Korvane.Platform;

namespace Korvane;

public sealed class TextObj
{
    public string name = "";
    public Node? go;
    /// <summary>Glyph sprites of the bitmap-font back-end, kept and reused between rebuilds.</summary>
    public readonly List<SpriteRenderer> glyphs = new();
    public TextMesh? mesh;
    public TextMesh[]? outline;
    public Color outlineColor = Color.black;
    public CanvasBitmapText? bmp;
    public CanvasLabel? label;
    public string msg = "";
    public string fontName = "";
    /// <summary>Text colour; its alpha is not used (opacity is).</summary>
    public Color color = Color.white;
    /// <summary>Design position, y from the bottom.</summary>
    public float x, y;
    /// <summary>Anchor in the block: x 0 left, 1 right; y 1 top, 0 bottom.</summary>
    public float anchorX, anchorY = 1f;
    public float scaleX = 1f, scaleY = 1f;
    public bool visible = true;
    /// <summary>0 to 255.</summary>
    public float opacity = 255f;
    /// <summary>Sorting order of the text; outline copies draw at orderBase - 1.</summary>
    public int orderBase;
}
