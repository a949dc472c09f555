// A sprite drawn at its node in world space, tinted, with a flash colour: rgb is the tint it flashes toward,
// alpha above 0 marks it as drawn by the flash material.
using System.Numerics;

namespace Korvane.Platform;

public sealed class SpriteRenderer : Drawable
{
    public Sprite? sprite;
    public Color color = Color.white;
    public Color flashColor = Color.clear;

    public SpriteRenderer(Node node, Sprite? sprite = null, int sortingOrder = 0) : base(node)
    {
        this.sprite = sprite;
        this.sortingOrder = sortingOrder;
    }

    public override void Emit(DrawList list, in Matrix3x2 world, in DrawContext ctx)
    {
        if (sprite == null || color.a <= 0f) return;
        var m = world * ctx.worldToScreen;
        list.AddQuad(sprite.texture, sprite.x, sprite.y, sprite.w, sprite.h,
            sprite.UnitWidth, sprite.UnitHeight, m, color, flashColor, sortingOrder, node.serial);
    }
}
