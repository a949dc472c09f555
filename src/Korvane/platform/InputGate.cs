// The input the game reads, which a full-screen overlay of the host (the sponsor screen) can close while it owns
// the screen; the overlay itself reads the raw input.
using System.Numerics;

namespace Korvane.Platform;

public sealed class InputGate : IInput
{
    public readonly IInput raw;
    /// <summary>While set the game sees no keys, no mouse buttons, no touches and no back key.</summary>
    public bool blocked;

    public InputGate(IInput raw) => this.raw = raw;

    public bool IsKeyDown(Key key) => !blocked && raw.IsKeyDown(key);
    public bool IsKeyPressed(Key key) => !blocked && raw.IsKeyPressed(key);
    public bool MouseLeftPressed => !blocked && raw.MouseLeftPressed;
    public bool MouseLeftReleased => !blocked && raw.MouseLeftReleased;
    public bool MouseLeftDown => !blocked && raw.MouseLeftDown;
    public Vector2 MousePosition => raw.MousePosition;
    public int TouchCount => blocked ? 0 : raw.TouchCount;
    public TouchPoint GetTouch(int index) => raw.GetTouch(index);
    public bool BackPressed => !blocked && raw.BackPressed;
}
