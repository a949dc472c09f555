// A font whose glyphs are all alike, so that text layout can be checked by arithmetic.
using Korvane.Platform;

namespace Korvane.Tests.Fixtures;

/// <summary>At pixel size 10 every glyph is 8 × 10 at offset (1, 2) with advance 10; lines are 12 apart.</summary>
public sealed class GridFont : IFontAsset
{
    readonly ITexture atlas = new FakeTexture("atlas", 64, 64);
    public string Name => "grid";
    public float LineHeight(float pixelSize) => 1.2f * pixelSize;
    public float MeasureWidth(string text, float pixelSize) => text.Length * pixelSize;

    public bool TryGetGlyph(int codepoint, float pixelSize, out FontGlyph glyph)
    {
        float s = pixelSize / 10f;
        glyph = new FontGlyph
        {
            texture = atlas, srcX = 0, srcY = 0, srcW = 8, srcH = 10,
            offsetX = 1 * s, offsetY = 2 * s, width = 8 * s, height = 10 * s, advance = 10 * s,
        };
        return true;
    }
}
