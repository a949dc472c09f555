// A sprite drawn at its node in world space, tinted, with a flash colour: rgb is the tint it flashes toward,
// alpha above 0 marks it as drawn by the flash material; optionally shown only inside a clip window.
using System.Numerics;

namespace Korvane.Platform;

public sealed class SpriteRenderer : Drawable
{
    public Sprite? sprite;
    public Color color = Color.white;
    public Color flashColor = Color.clear;
    /// <summary>When set, the sprite shows only inside this node's unit square (centred on the node, sized by its
    /// scale); the one masked area of the game, the fruit machine's reel window, is such a node.</summary>
    public Node? clip;

    public SpriteRenderer(Node node, Sprite? sprite = null, int sortingOrder = 0) : base(node)
    {
        this.sprite = sprite;
        this.sortingOrder = sortingOrder;
    }

    public override void Emit(DrawList list, in Matrix3x2 world, in DrawContext ctx)
    {
        if (sprite == null || color.a <= 0f) return;
        var m = world * ctx.worldToScreen;
        // a turned sprite cannot be cut to an upright window; none of the clipped ones turns
        if (clip != null && m.M12 == 0f && m.M21 == 0f && m.M11 != 0f && m.M22 != 0f)
        {
            EmitClipped(list, m, clip.WorldMatrix * ctx.worldToScreen);
            return;
        }
        list.AddQuad(sprite.texture, sprite.x, sprite.y, sprite.w, sprite.h,
            sprite.UnitWidth, sprite.UnitHeight, m, color, flashColor, sortingOrder, node.serial);
    }

    // Cuts the quad and its source to the window in whole source pixels, inward, so no pixel lies outside it.
    void EmitClipped(DrawList list, in Matrix3x2 m, in Matrix3x2 window)
    {
        var s = sprite!;
        var a = Vector2.Transform(new Vector2(-0.5f, -0.5f), window);
        var b = Vector2.Transform(new Vector2(0.5f, 0.5f), window);
        // the window in the sprite's own units
        float u0 = (MathF.Min(a.X, b.X) - m.M31) / m.M11, u1 = (MathF.Max(a.X, b.X) - m.M31) / m.M11;
        float v0 = (MathF.Min(a.Y, b.Y) - m.M32) / m.M22, v1 = (MathF.Max(a.Y, b.Y) - m.M32) / m.M22;
        float hw = s.UnitWidth * 0.5f, hh = s.UnitHeight * 0.5f, ppu = s.pixelsPerUnit;
        int left = Math.Max(0, (int)MathF.Ceiling((MathF.Min(u0, u1) + hw) * ppu));
        int right = Math.Min(s.w, (int)MathF.Floor((MathF.Max(u0, u1) + hw) * ppu));
        int bottom = Math.Max(0, (int)MathF.Ceiling((MathF.Min(v0, v1) + hh) * ppu));
        int top = Math.Min(s.h, (int)MathF.Floor((MathF.Max(v0, v1) + hh) * ppu));
        if (right <= left || top <= bottom) return;
        float l = left / ppu - hw, r = right / ppu - hw, bt = bottom / ppu - hh, tp = top / ppu - hh;
        list.AddCorners(s.texture, s.x + left, s.y + bottom, right - left, top - bottom,
            Vector2.Transform(new Vector2(l, tp), m),
            Vector2.Transform(new Vector2(l, bt), m),
            Vector2.Transform(new Vector2(r, bt), m),
            Vector2.Transform(new Vector2(r, tp), m),
            color, flashColor, sortingOrder, node.serial);
    }
}
