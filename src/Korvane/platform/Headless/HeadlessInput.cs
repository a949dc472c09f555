// Scripted input: tests and the --headless runner set keys, the mouse and touches between ticks.
using System.Numerics;

namespace Korvane.Platform.Headless;

public sealed class HeadlessInput : IInput
{
    readonly HashSet<Key> down = new(), pressed = new();
    public readonly List<TouchPoint> touches = new();
    public bool MouseLeftPressed { get; set; }
    public bool MouseLeftReleased { get; set; }
    public bool MouseLeftDown { get; set; }
    public Vector2 MousePosition { get; set; }
    public bool BackPressed { get; set; }

    public bool IsKeyDown(Key key) => down.Contains(key);
    public bool IsKeyPressed(Key key) => pressed.Contains(key);
    public int TouchCount => touches.Count;
    public TouchPoint GetTouch(int index) => touches[index];

    public void SetKey(Key key, bool isDown)
    {
        if (isDown && down.Add(key)) pressed.Add(key);
        else if (!isDown) down.Remove(key);
    }

    /// <summary>Clears the one-frame edges (presses, releases, back) after a frame has seen them.</summary>
    public void EndFrame()
    {
        pressed.Clear();
        MouseLeftPressed = MouseLeftReleased = BackPressed = false;
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            var t = touches[i];
            if (t.phase == TouchPhase.Ended || t.phase == TouchPhase.Canceled) touches.RemoveAt(i);
            else if (t.phase == TouchPhase.Began || t.phase == TouchPhase.Moved) { t.phase = TouchPhase.Stationary; touches[i] = t; }
        }
    }
}
