// Raw input: the three touch slots (left half moves, right half targets), the mouse as a touch, and the keyboard.
// Writes: touchID, tx, ty, anchorX/Y, touchX/Y, touchFrame, releaseFrame, mouseDown, mousePos, keyboard*, kbTarget*.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    /// <summary>
    /// Finger ids are shifted to start at 1, as 0 marks a free slot; the mouse and keyboard use
    /// high numbers to stay apart from them.
    /// </summary>
    public const long MOUSE_TOUCH_ID = 998;
    public const long KEYBOARD_TOUCH_ID = 999;

    public long[] touchID = new long[3];
    public float[] tx = new float[3], ty = new float[3];
    /// <summary>
    /// Offset from the scaled touch to the object it drags: camera + touch + anchor gives the
    /// object's position.
    /// </summary>
    public float[] anchorX = new float[3], anchorY = new float[3];
    public float touchX, touchY;
    public int touchFrame, releaseFrame;
    public float dragRatio = 5f;
    public float dragRatioSaved = 5f;
    /// <summary>
    /// True only between a reported press and its release, so a release or move without a press is
    /// ignored.
    /// </summary>
    public bool mouseDown;
    public Vector2 mousePos;
    public bool keyboardA, keyboardB, keyboardC, keyboardCombo;
    public bool keyboardMove;
    public float kbTargetX, kbTargetY;

    /// <summary>Screen pixels (origin bottom left) to design coordinates.</summary>
    public Vector2 ScreenToDesign(float px, float py)
    {
        var screen = Platform.Platform.Screen;
        // The screen centre maps to (550, 370). With a width of 1920 and rootScaleX 2, pixel 1160
        // gives (1160 - 960) / 2 + 550 = 650.
        return new Vector2((px - screen.Width * 0.5f) / rootScaleX + 550f, (py - screen.Height * 0.5f) / rootScaleY + 370f);
    }

    void HandleTouches()
    {
        var input = Platform.Platform.Input;
        if (Platform.Platform.System.IsMobile)
        {
            for (int i = 0; i < input.TouchCount; i++)
            {
                var t = input.GetTouch(i);
                long id = t.fingerId + 1;
                switch (t.phase)
                {
                    case TouchPhase.Began: TouchBegan(id, t.position.X, t.position.Y); break;
                    case TouchPhase.Moved:
                    case TouchPhase.Stationary: TouchMoved(id, t.position.X, t.position.Y); break;
                    // Covers ended and cancelled touches alike, so a touch the system takes away
                    // also frees its slot.
                    default: TouchEnded(id); break;
                }
            }
            return;
        }
        var pos = input.MousePosition;
        if (input.MouseLeftPressed)
        {
            mousePos = pos;
            mouseDown = true;
            TouchBegan(MOUSE_TOUCH_ID, pos.X, pos.Y);
        }
        else if (input.MouseLeftReleased && mouseDown)
        {
            mouseDown = false;
            TouchEnded(MOUSE_TOUCH_ID);
        }
        else if (input.MouseLeftDown && mouseDown && Vector2.DistanceSquared(pos, mousePos) > 1f)
        {
            mousePos = pos;
            TouchMoved(MOUSE_TOUCH_ID, pos.X, pos.Y);
        }
    }

    public void TouchBegan(long id, float px, float py)
    {
        // Stamped with the next frame number, so code comparing it with frameCountAll sees the
        // touch on the coming frame.
        touchFrame = frameCountAll + 1;
        var d = ScreenToDesign(px, py);
        touchX = d.X;
        touchY = d.Y;
        if (JoystickClaimsTouch(d.X, d.Y))
        {
            BeginJoystick(id, d.X, d.Y);
            return;
        }
        if (JoystickMode && d.X < 550f)
        {
            // While the stick is held, a second finger on the left half is ignored and cannot take
            // the movement slot.
            if (joyActive) return;
            if (controlTypeIndex == 2 && currentState == Defines.ST_GAME && !inventoryOpen) return;
        }
        // A right-half touch takes slot 1 when free, otherwise slot 2, replacing whatever finger
        // was there.
        int slot = d.X < 550f ? 0 : touchID[1] <= 0 ? 1 : 2;
        tx[slot] = d.X * dragRatio;
        ty[slot] = d.Y * dragRatio;
        if (slot == 0 && player != null)
        {
            // Makes the drag relative, so the hero does not jump to the finger. With player.x 700,
            // cameraX 200 and tx 1000 the anchor is -500; moving the finger 10 units adds 50 to tx
            // at ratio 5, and the target becomes 750.
            anchorX[0] = player.x - cameraX - tx[0];
            anchorY[0] = player.y + player.z - cameraY - ty[0];
        }
        else if (slot > 0 && target != null)
        {
            anchorX[slot] = target.x - cameraX - tx[slot];
            anchorY[slot] = target.y - cameraY - ty[slot];
        }
        touchID[slot] = id;
    }

    public void TouchMoved(long id, float px, float py)
    {
        var d = ScreenToDesign(px, py);
        if (joyActive && id == joyTouchId)
        {
            MoveJoystick(d.X, d.Y);
            return;
        }
        for (int i = 0; i < 3; i++)
        {
            if (touchID[i] != id) continue;
            tx[i] = d.X * dragRatio;
            ty[i] = d.Y * dragRatio;
            touchX = d.X;
            touchY = d.Y;
        }
    }

    public void TouchEnded(long id)
    {
        releaseFrame = frameCountAll + 1;
        if (joyActive && id == joyTouchId)
        {
            EndJoystick();
            return;
        }
        for (int i = 0; i < 3; i++)
        {
            if (touchID[i] != id) continue;
            // Lifting either right-hand finger frees both targeting slots; the other finger then
            // matches no slot until it touches again.
            if (i >= 1) touchID[1] = touchID[2] = 0;
            touchID[i] = 0;
            if (i == 0 && touchID[2] <= 0)
            {
                anchorX[0] = 0;
                anchorY[0] = 0;
            }
        }
    }

    public static void ResetTouches()
    {
        var g = I;
        // Being static, this can be called before a game instance exists, and then does nothing.
        if (g == null) return;
        g.touchID[0] = g.touchID[1] = g.touchID[2] = 0;
        g.EndJoystick();
    }

    void HandleKeyboard()
    {
        var input = Platform.Platform.Input;
        keyboardA = input.IsKeyDown(Key.N);
        keyboardB = input.IsKeyDown(Key.M);
        keyboardC = input.IsKeyDown(Key.Comma);
        keyboardCombo = input.IsKeyDown(Key.Period);
        // Opposite keys cancel out, so left and right together count as no movement.
        int h = 0, v = 0;
        if (input.IsKeyDown(Key.A) || input.IsKeyDown(Key.Left)) h -= 1;
        if (input.IsKeyDown(Key.D) || input.IsKeyDown(Key.Right)) h += 1;
        if (input.IsKeyDown(Key.W) || input.IsKeyDown(Key.Up)) v += 1;
        if (input.IsKeyDown(Key.S) || input.IsKeyDown(Key.Down)) v -= 1;
        if ((h != 0 || v != 0) && player != null)
        {
            // Normalises the direction so the target is 100 units away on diagonals too, about 71
            // on each axis. The check above rules out a zero length.
            float len = MathF.Sqrt(h * h + v * v);
            keyboardMove = true;
            kbTargetX = player.x + 100f * h / len;
            kbTargetY = player.y + player.z + 100f * v / len;
            return;
        }
        // Runs once, when the direction keys are let go, and clears slot 0 only if the keyboard
        // holds it, so a finger or mouse drag survives.
        if (keyboardMove)
        {
            keyboardMove = false;
            if (touchID[0] == KEYBOARD_TOUCH_ID) touchID[0] = 0;
        }
    }

    public bool BackBlocked() => msgBoxActive || fadePhase != 0 || actionFrame <= 0;
}
