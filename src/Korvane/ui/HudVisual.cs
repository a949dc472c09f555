// One HUD element drawn either by a sprite or, once bound, by a canvas image; every property goes to the image
// when it exists, otherwise to the sprite.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public sealed class HudVisual
{
    public SpriteRenderer? sr;
    public CanvasImage? img;
    /// <summary>Design offset of the bound image's centre from the sprite's own position when the binding was made.</summary>
    public Vector2 canvasDelta;

    public HudVisual(SpriteRenderer? sr) => this.sr = sr;

    public HudVisual(CanvasImage? img) => this.img = img;

    public static implicit operator HudVisual?(SpriteRenderer? sr) => sr == null ? null : new HudVisual(sr);

    public bool isCanvas => img != null;

    public bool enabled
    {
        get => img?.enabled ?? sr?.enabled ?? false;
        set
        {
            if (img != null) img.enabled = value;
            else if (sr != null) sr.enabled = value;
        }
    }

    public Color color
    {
        get => img?.color ?? sr?.color ?? Color.white;
        set
        {
            if (img != null) img.color = value;
            else if (sr != null) sr.color = value;
        }
    }

    public Sprite? sprite
    {
        get => img != null ? img.sprite : sr?.sprite;
        set
        {
            if (img != null) img.sprite = value;
            else if (sr != null) sr.sprite = value;
        }
    }

    /// <summary>The image's rectangle when bound, else the sprite's node.</summary>
    public Node? transform => img != null ? img.node : sr?.node;

    /// <summary>Binds the canvas image; the sprite stops drawing when asked to.</summary>
    public void Bind(CanvasImage? image, bool hideProcedural)
    {
        img = image;
        if (sr != null && hideProcedural && image != null) sr.enabled = false;
    }
}
