// What can hang on a node and be drawn: the base of sprite renderers, text meshes and canvas elements.
namespace Korvane.Platform;

public abstract class Drawable
{
    public readonly Node node;
    public int sortingOrder;
    public bool enabled = true;

    protected Drawable(Node node)
    {
        this.node = node;
        node.drawable = this;
    }

    /// <summary>Adds this drawable's quads to the frame's draw list; <paramref name="world"/> is its node's world matrix.</summary>
    public abstract void Emit(DrawList list, in System.Numerics.Matrix3x2 world, in DrawContext ctx);
}
