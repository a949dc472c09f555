// Builds every screen and the HUD once at start-up; owns the fade overlay canvas.
// Writes: imgFade.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int FADE_CANVAS_ORDER = 10900;

    public Canvas? fadeCanvas;

    void BuildHUD()
    {
        BuildFadeOverlay();
        Localization.BindStaticTexts(layerRoot);
        Localization.ApplyFontsToAllText();
    }

    /// <summary>A full-screen black image above everything, transparent until a fade drives it.</summary>
    void BuildFadeOverlay()
    {
        fadeCanvas = new Canvas("FadeCanvas", FADE_CANVAS_ORDER);
        scene.AddRoot(fadeCanvas);
        var node = new RectNode("imgFade", fadeCanvas);
        node.Stretch();
        imgFade = new CanvasImage(node, Platform.Platform.Resources.WhiteTexture) { color = new Color(0, 0, 0, 0) };
    }
}
