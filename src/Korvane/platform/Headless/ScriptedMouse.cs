// Clicks for a scripted player: a press at a screen point on one frame and the release there on the next, as a
// mouse makes them, laid over the real mouse while it clicks.
using System.Numerics;

namespace Korvane.Platform.Headless;

public sealed class ScriptedMouse
{
    const int IDLE = 0, PRESS = 1, RELEASE = 2;
    int phase;
    bool queued;
    Vector2 queuedAt;

    /// <summary>Where the current click is, in screen pixels with the origin bottom left.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>A click is waiting or under way: the next one waits for it to end.</summary>
    public bool Busy => queued || phase != IDLE;

    /// <summary>This frame belongs to a click: the press or the release of one.</summary>
    public bool Active => phase != IDLE;
    public bool Pressed => phase == PRESS;
    public bool Released => phase == RELEASE;
    public bool Down => phase == PRESS;

    /// <summary>Clicks there once the click under way has ended.</summary>
    public void Click(Vector2 pixels)
    {
        queued = true;
        queuedAt = pixels;
    }

    /// <summary>Clicks at the drawn centre of a canvas element.</summary>
    public void Click(RectNode rect) => Click(rect.DrawnCentrePixels());

    /// <summary>Called by the host before each frame reads the input: press, then release, then rest.</summary>
    public void BeginFrame()
    {
        if (phase == PRESS) phase = RELEASE;
        else if (queued)
        {
            phase = PRESS;
            Position = queuedAt;
            queued = false;
        }
        else phase = IDLE;
    }
}
