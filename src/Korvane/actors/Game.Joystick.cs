// The on-screen joystick's touch ownership: which touch drives it and whether it claims a new one.
// Writes: joyActive, joyTouchId, controlTypeIndex.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public int controlTypeIndex;
    public bool joyActive;
    public long joyTouchId;
    public SpriteRenderer? joyBase, joyKnob;

    public bool JoystickMode =>
        (controlTypeIndex == 1 || controlTypeIndex == 2) && joyBase?.sprite != null && joyKnob?.sprite != null;

    public bool JoyFixedMode => controlTypeIndex == 2;

    bool JoystickClaimsTouch(float x, float y) =>
        JoystickMode && !joyActive && currentState == Defines.ST_GAME && !inventoryOpen && x < 550f;

    void BeginJoystick(long id, float x, float y)
    {
        joyActive = true;
        joyTouchId = id;
    }

    void MoveJoystick(float x, float y) { }

    void EndJoystick()
    {
        joyActive = false;
        joyTouchId = 0;
    }
}
