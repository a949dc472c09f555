// A button of the sprite-drawn screens: its sprite (or the canvas image that replaces it once bound) and its placement.
namespace Korvane;

public sealed class UIButton
{
    /// <summary>Unique name; also the element looked up when the button is bound to a canvas image.</summary>
    public string name = "";
    public Platform.SpriteRenderer? sr;
    public HudVisual? hud;
    /// <summary>Design position of the anchor point; y counts from the top of the design space.</summary>
    public float x, y;
    /// <summary>Anchor point within the sprite, 0..1; (0, 1) is the top-left corner.</summary>
    public float anchorX, anchorY;
    public float scaleX, scaleY;
    /// <summary>Degrees, clockwise.</summary>
    public float rot;
    public bool visible = true;
    /// <summary>Made on the HUD layer rather than on the screen being built.</summary>
    public bool onGameLayer;
    public int orderBase;

    /// <summary>Bound to a canvas image, which then draws and is hit-tested instead of the sprite.</summary>
    public bool IsBound => hud?.img != null;
}
