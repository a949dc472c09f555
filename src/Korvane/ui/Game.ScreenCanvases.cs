// The menu screens made from canvas layouts: each layout loaded for its screen's layer, shown while that layer is,
// scaled to the design space and fed presses every frame. Writes: screenCanvases.
using Korvane.Platform;

namespace Korvane;

/// <summary>A menu screen's canvas, the layer it stands in for, and whether it takes presses.</summary>
public sealed class ScreenCanvas
{
    public readonly CanvasLayout layout;
    public readonly Node layer;
    public readonly CanvasPointer pointer = new();
    public bool inputEnabled = true;
    /// <summary>Called when the canvas comes into view (its layer became active), before that frame's presses.</summary>
    public Action? shown;
    /// <summary>Called every rendered frame while the canvas is in view, before that frame's presses.</summary>
    public Action? frame;

    public ScreenCanvas(CanvasLayout layout, Node layer)
    {
        this.layout = layout;
        this.layer = layer;
    }
}

public partial class Game
{
    /// <summary>Menu canvases draw in the band of the sprite screens they replace, below the HUD and the message box.</summary>
    public const int SCREEN_CANVAS_ORDER = 8000;

    public readonly List<ScreenCanvas> screenCanvases = new();

    /// <summary>The screen's layout at path when it exists and its root names the controller; none (logged) otherwise,
    /// so that the caller builds the sprite-drawn screen. A layout without its controller is not shown, since nothing
    /// would answer its buttons.</summary>
    public ScreenCanvas? LoadScreenCanvas(string path, Node layer, string controller)
    {
        var layout = CanvasLayout.Load(path);
        if (layout == null) return null;
        if (layout.controller != controller)
        {
            Log.Warn("[UI] layout " + path + " names no " + controller + " on its root; the screen stays sprite-drawn");
            return null;
        }
        if (layout.canvas.sortingOrder == 0) layout.canvas.sortingOrder = SCREEN_CANVAS_ORDER;
        layout.canvas.SetActive(false);
        scene.AddRoot(layout.canvas);
        Localization.BindStaticTexts(layout.root);
        var screen = new ScreenCanvas(layout, layer);
        screenCanvases.Add(screen);
        return screen;
    }

    /// <summary>Every frame: each menu canvas shows with its layer at the design scale; it takes presses unless its
    /// input is off, the message box is up or the fade darkens or holds (the ticks stand still then).</summary>
    void UpdateScreenCanvases()
    {
        float scale = MathF.Max(rootScaleX, 0.0001f);
        var input = Platform.Platform.Input;
        for (int i = 0; i < screenCanvases.Count; i++)
        {
            var s = screenCanvases[i];
            var canvas = s.layout.canvas;
            canvas.scaleFactor = scale;
            bool shown = s.layer.activeInHierarchy;
            if (canvas.activeSelf != shown)
            {
                canvas.SetActive(shown);
                if (shown) s.shown?.Invoke();
            }
            if (shown) s.frame?.Invoke();
            bool takesInput = shown && s.inputEnabled && !msgBoxActive && fadePhase != 1 && fadePhase != 2;
            if (takesInput) s.pointer.Update(canvas, input);
            else s.pointer.Reset();
        }
    }
}
