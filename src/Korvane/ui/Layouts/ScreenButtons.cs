// Wiring a canvas screen's buttons: the click handler and the sound played when the finger goes down, shared by every
// screen's controller.
using Korvane.Platform;

namespace Korvane;

public static class ScreenButtons
{
    public static readonly Action ClickSound = () => Game.I?.PlaySound("click");
    public static readonly Action StartSound = () => Game.I?.PlaySound("btnstart");
    public static readonly Action FailSound = () => Game.I?.PlaySound("btnfail");

    /// <summary>The button the layout's refs name, wired; none when the element is missing (already logged by the
    /// loader) or carries no button (logged here).</summary>
    public static CanvasButton? Wire(CanvasLayout layout, string name, Action? onClick, Action? pressSound)
    {
        var rect = layout.Ref(name);
        if (rect == null) return null;
        var b = rect.GetComponent<CanvasButton>();
        if (b == null)
        {
            Log.Warn("[UI] layout " + layout.path + ": '" + name + "' is no button; it is left out");
            return null;
        }
        Wire(b, onClick, pressSound);
        return b;
    }

    public static void Wire(CanvasButton? b, Action? onClick, Action? pressSound)
    {
        if (b == null) return;
        if (onClick != null) b.AddClickListener(onClick);
        b.onPointerDown = pressSound;
    }
}
