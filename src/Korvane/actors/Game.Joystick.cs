// The on-screen joystick: which touch drives it, the knob and the walk goal it makes, and its drawing each frame
// in real time. Writes: controlTypeIndex, joyBase, joyKnob, joyGhost, joyActive, joyTouchId, joyOrigin*, joyKnob*,
// joyHasDirection, joyMagnitude, joyTarget*, joyAlpha, joyKnobAlpha, joyGhostAlpha, joyGhostDone.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int ControlTypeCount = 3;
    public const float JoyBaseSize = 360f;
    public const float JoyKnobSize = 140f;
    /// <summary>
    /// The knob may leave its origin by 360 * 0.3 = 108 design units, and the dead zone is 8% of
    /// that travel, 8.64 units. Changing the base size therefore rescales both.
    /// </summary>
    public const float JoyTravelRatio = 0.3f;
    public const float JoyDeadZoneRatio = 0.08f;
    public const float JoySpeedCurve = 1f;
    public const float JoyLookaheadMin = 60f, JoyLookaheadMax = 120f;
    public const float JoyAxisLockDegrees = 15f;
    /// <summary>
    /// About 0.966. A unit direction whose x or y part reaches this lies within 15 degrees of that
    /// axis, so UpdateJoystickTarget can test for a snap without computing an angle.
    /// </summary>
    public static readonly float JoyAxisLockCos = MathF.Cos(JoyAxisLockDegrees * MathF.PI / 180f);
    public const float JoySensMin = 2.3333333f, JoySensMax = 7.5f;
    public const float JoySpeedMid = 1f, JoySpeedSpan = 0.2f;
    /// <summary>Joystick walking is capped at the walk speed of speed stat 5.</summary>
    public const float JoySpeedCap = 21f;
    public const float JoyGhostAlpha = 0.5f;
    public const float JoyGhostFadeIn = 0.3f, JoyGhostFadeOut = 0.2f;
    public const float JoyReleaseFade = 0.16f;
    public const float JoyFixedReach = 1.35f;
    public const float JoyIdleKnobAlpha = 0.55f;
    public const float JoyReturnSpeed = 900f;
    const float JOY_SHOW_RATE = 20f;
    const float JOY_VISIBLE_ALPHA = 0.002f;
    // the base's edge sits this far inside the visible corner
    const float JOY_CORNER_MARGIN = 14.4f;
    const int JOY_GHOST_ORDER = 8004, JOY_BASE_ORDER = 8005, JOY_KNOB_ORDER = 8006;

    /// <summary>0 relative touch drag, 1 floating joystick, 2 fixed joystick.</summary>
    public int controlTypeIndex;
    public SpriteRenderer? joyBase, joyKnob, joyGhost;
    public bool joyActive;
    public long joyTouchId;
    public float joyOriginX, joyOriginY;
    public float joyKnobX, joyKnobY;
    public bool joyHasDirection;
    public float joyMagnitude;
    /// <summary>World x and screen-space y (depth plus height) of the walk goal.</summary>
    public float joyTargetX, joyTargetY;
    /// <summary>
    /// joyAlpha fades the base and the knob together, while joyKnobAlpha is a second factor that
    /// dims only the resting knob of the fixed joystick.
    /// </summary>
    public float joyAlpha, joyKnobAlpha = 1f, joyGhostAlpha;
    public bool joyGhostDone;
    /// <summary>
    /// Negative until the first drawn frame, which then counts as zero elapsed time instead of a
    /// huge step.
    /// </summary>
    double lastJoyFrameSeconds = -1;

    /// <summary>
    /// Stays false until BuildJoystick has run and both pictures exist, so a missing picture turns
    /// off touch claiming and the hint along with the drawing.
    /// </summary>
    public bool JoystickMode =>
        (controlTypeIndex == 1 || controlTypeIndex == 2) && joyBase?.sprite != null && joyKnob?.sprite != null;

    public bool JoyFixedMode => controlTypeIndex == 2;

    public static float JoyTravel() => JoyBaseSize * JoyTravelRatio;

    static float JoyDeadZone() => JoyTravel() * JoyDeadZoneRatio;

    /// <summary>
    /// Maps a sensitivity onto 0 to 1 and holds values outside the range at the ends: 2.33 or less
    /// gives 0, 7.5 or more gives 1.
    /// </summary>
    public static float JoySensT(float sens) => Math.Clamp((sens - JoySensMin) / (JoySensMax - JoySensMin), 0f, 1f);

    /// <summary>Centre of the fixed joystick: its base's edge just inside the bottom-left corner of the safe area.</summary>
    public void JoyHome(out float x, out float y)
    {
        var screen = Platform.Platform.Screen;
        float w = screen.Width, h = screen.Height;
        // The scale is a divisor below, so it is kept above zero.
        float s = MathF.Max(rootScaleX, 0.0001f);
        var safe = screen.SafeArea;
        float left = MathF.Max(safe.x, 0f), bottom = MathF.Max(safe.y, 0f);
        // Screens wider than 2:1 get at least 60 pixels of left and 30 of bottom inset, even when
        // the safe area reports less.
        if (h > 0f && w / h > 2f)
        {
            left = MathF.Max(left, 60f);
            bottom = MathF.Max(bottom, 30f);
        }
        float r = JoyBaseSize * 0.5f + JOY_CORNER_MARGIN;
        // The design point (550, 370) is the screen's centre, so subtracting half the screen in
        // design units gives its left edge. On a 1100 by 740 screen at scale 1 with no inset, x is
        // 550 - 550 + 0 + 194.4 = 194.4.
        x = 550f - w / (2f * s) + left / s + r;
        y = 370f - h / (2f * s) + bottom / s + r;
    }

    public void BuildJoystick()
    {
        joyGhost = NewJoySprite("joystick_base.png", JOY_GHOST_ORDER);
        joyBase = NewJoySprite("joystick_base.png", JOY_BASE_ORDER);
        joyKnob = NewJoySprite("joystick_knob.png", JOY_KNOB_ORDER);
    }

    SpriteRenderer NewJoySprite(string url, int order)
    {
        var sr = CreateSprite(layerUI, url, order);
        sr.enabled = false;
        return sr;
    }

    /// <summary>Whether a new touch at the design point starts the joystick.</summary>
    public bool JoystickClaimsTouch(float x, float y)
    {
        // One touch drives the joystick at a time: while joyActive is set, further touches are
        // refused and left to other handling.
        if (!JoystickMode || joyActive || currentState != Defines.ST_GAME || inventoryOpen) return false;
        if (player == null || player.hp <= 0f || gameOverFrame > 0 || x >= 550f) return false;
        // The pause button is tested before the joystick area, with a margin of 12, so a press on
        // it never starts a walk.
        if (HitArea(btnPauseGame, x, y, 12f)) return false;
        if (!JoyFixedMode) return true;
        JoyHome(out float hx, out float hy);
        // The fixed joystick accepts touches a little outside its picture: 180 * 1.35 = 243 units
        // from its centre. The floating one has already accepted any remaining point left of x
        // 550.
        float reach = JoyBaseSize * 0.5f * JoyFixedReach;
        float dx = x - hx, dy = y - hy;
        return dx * dx + dy * dy <= reach * reach;
    }

    public void BeginJoystick(long id, float x, float y)
    {
        joyTouchId = id;
        joyActive = true;
        if (JoyFixedMode)
        {
            // The origin has to be set, and joyActive with it, before MoveJoystick runs, since
            // that returns early when inactive and measures from the origin. The knob jumps to the
            // finger at once.
            JoyHome(out joyOriginX, out joyOriginY);
            MoveJoystick(x, y);
        }
        else
        {
            // The floating joystick is centred on the finger, so it starts with no offset and
            // gives no direction until the finger moves past the dead zone.
            joyOriginX = joyKnobX = x;
            joyOriginY = joyKnobY = y;
        }
        joyHasDirection = false;
        // Clears the drag anchor and the touch held in slot 0, so that an earlier drag does not go
        // on alongside the joystick.
        anchorX[0] = anchorY[0] = 0f;
        touchID[0] = 0;
        joyAlpha = 1f;
        // Once the player has used the joystick the hint is no longer wanted;
        // UpdateJoystickVisuals fades it out while this stays true.
        joyGhostDone = true;
        ShowJoySprite(joyBase, 1f, true);
        ShowJoySprite(joyKnob, 1f, true);
        PlaceJoystick();
    }

    public void MoveJoystick(float x, float y)
    {
        if (!joyActive) return;
        float dx = x - joyOriginX, dy = y - joyOriginY;
        float travel = JoyTravel();
        float len = MathF.Sqrt(dx * dx + dy * dy);
        // Shortens the offset to the travel circle but keeps its direction: a pull of 216 units is
        // scaled by 108 / 216 to 108. A length above travel is also never zero, so the division
        // holds.
        if (len > travel)
        {
            dx *= travel / len;
            dy *= travel / len;
        }
        joyKnobX = joyOriginX + dx;
        joyKnobY = joyOriginY + dy;
        PlaceJoystick();
    }

    public void EndJoystick()
    {
        // Slot 0 is freed only if the keyboard holds it; another touch id stays. The knob position
        // is left alone, so the floating joystick fades where it was and the fixed one can glide
        // home.
        if (joyActive && touchID[0] == KEYBOARD_TOUCH_ID) touchID[0] = 0;
        anchorX[0] = anchorY[0] = 0f;
        joyActive = false;
        joyHasDirection = false;
        joyTouchId = 0;
    }

    /// <summary>The walk goal a little ahead of the hero in the knob's direction, snapped to an axis near one.</summary>
    public void UpdateJoystickTarget()
    {
        // Both results are cleared first, but joyTargetX and joyTargetY keep their old values on
        // an early return. Read them only while joyHasDirection is true.
        joyHasDirection = false;
        joyMagnitude = 0f;
        if (!joyActive || player == null) return;
        float dx = joyKnobX - joyOriginX, dy = joyKnobY - joyOriginY;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float dead = JoyDeadZone();
        if (len <= dead) return;
        joyHasDirection = true;
        // Strength starts from 0 at the dead zone's edge, so walking does not begin with a jump.
        // At 58.32 units it is (58.32 - 8.64) / (108 - 8.64) = 0.5, which puts the goal 90 units
        // ahead.
        joyMagnitude = MathF.Pow(Math.Clamp((len - dead) / (JoyTravel() - dead), 0f, 1f), JoySpeedCurve);
        float ux = dx / len, uy = dy / len;
        // The snapped direction is again of length 1, so the goal keeps its distance. A pull 10
        // degrees off horizontal has an x part of 0.985 and becomes purely horizontal.
        if (MathF.Abs(ux) >= JoyAxisLockCos)
        {
            ux = MathF.Sign(ux);
            uy = 0f;
        }
        else if (MathF.Abs(uy) >= JoyAxisLockCos)
        {
            ux = 0f;
            uy = MathF.Sign(uy);
        }
        float l = JoyLookaheadMin + (JoyLookaheadMax - JoyLookaheadMin) * joyMagnitude;
        joyTargetX = player.x + ux * l;
        joyTargetY = player.y + player.z + uy * l;
    }

    public void PlaceJoystick()
    {
        PlaceJoySprite(joyBase, joyOriginX, joyOriginY, JoyBaseSize);
        PlaceJoySprite(joyKnob, joyKnobX, joyKnobY, JoyKnobSize);
    }

    void PlaceJoySprite(SpriteRenderer? sr, float x, float y, float size)
    {
        if (sr?.sprite == null) return;
        // Dividing by the picture's own size makes it cover the wanted design size whatever its
        // resolution.
        PlaceSprite(sr, x, y, 0.5f, 0.5f, size / sr.sprite.UnitWidth, size / sr.sprite.UnitHeight, 0f);
    }

    static void ShowJoySprite(SpriteRenderer? sr, float alpha, bool show)
    {
        if (sr == null) return;
        sr.enabled = show;
        if (show) sr.color = new Color(1f, 1f, 1f, alpha);
    }

    /// <summary>Every rendered frame: fades the joystick and its hint in and out over real time.</summary>
    public void UpdateJoystickVisuals()
    {
        double now = Platform.Platform.Clock.RealSeconds;
        // A clock that steps backwards counts as zero time, so fades never run in reverse.
        float dt = lastJoyFrameSeconds < 0 ? 0f : (float)Math.Max(0, now - lastJoyFrameSeconds);
        lastJoyFrameSeconds = now;
        if (JoyFixedMode)
        {
            UpdateFixedJoystickVisuals(dt);
            return;
        }
        // Fading in takes at most 1 / 20 = 0.05 seconds, fading out 0.16. A 0.016 second frame
        // after release takes off a tenth.
        joyAlpha = joyActive ? MoveToward(joyAlpha, 1f, JOY_SHOW_RATE * dt) : MoveToward(joyAlpha, 0f, dt / JoyReleaseFade);
        bool shown = joyAlpha > JOY_VISIBLE_ALPHA;
        ShowJoySprite(joyBase, joyAlpha, shown);
        ShowJoySprite(joyKnob, joyAlpha, shown);
        bool hint = JoystickMode && !joyGhostDone && !joyActive && JoystickAllowed() && stageClearFrame <= 0;
        // The fade constants are times for a full change of 1, and the hint only reaches 0.5, so
        // it appears in 0.15 seconds and goes in 0.1.
        joyGhostAlpha = hint
            ? MoveToward(joyGhostAlpha, JoyGhostAlpha, dt / JoyGhostFadeIn)
            : MoveToward(joyGhostAlpha, 0f, dt / JoyGhostFadeOut);
        bool hintShown = joyGhostAlpha > JOY_VISIBLE_ALPHA;
        ShowJoySprite(joyGhost, joyGhostAlpha, hintShown);
        if (hintShown)
        {
            // The home is worked out anew while the hint shows, so it follows a change of screen
            // size or safe area.
            JoyHome(out float hx, out float hy);
            PlaceJoySprite(joyGhost, hx, hy, JoyBaseSize);
        }
    }

    public void UpdateFixedJoystickVisuals(float dt)
    {
        joyGhostAlpha = 0f;
        ShowJoySprite(joyGhost, 0f, false);
        // The origin is refreshed each frame, because the home moves with the screen's size and
        // safe area.
        JoyHome(out joyOriginX, out joyOriginY);
        if (!joyActive)
        {
            float step = JoyReturnSpeed * dt;
            // Each axis returns on its own at 900 units a second, so a knob pulled fully sideways
            // is home after 108 / 900 = 0.12 seconds.
            joyKnobX = MoveToward(joyKnobX, joyOriginX, step);
            joyKnobY = MoveToward(joyKnobY, joyOriginY, step);
        }
        float want = JoystickMode && JoystickAllowed() ? 1f : 0f;
        // Unlike the floating joystick, this one stays visible without a touch as long as play
        // allows it. The quick rate applies only when the alpha has to rise.
        joyAlpha = MoveToward(joyAlpha, want, (want > joyAlpha ? JOY_SHOW_RATE : 1f / JoyReleaseFade) * dt);
        // Tested after the return step, so the knob starts to dim in the same frame in which it
        // comes within half a unit of home.
        bool idle = !joyActive && MathF.Abs(joyKnobX - joyOriginX) <= 0.5f && MathF.Abs(joyKnobY - joyOriginY) <= 0.5f;
        joyKnobAlpha = MoveToward(joyKnobAlpha, idle ? JoyIdleKnobAlpha : 1f, dt / JoyReleaseFade);
        bool shown = joyAlpha > JOY_VISIBLE_ALPHA;
        ShowJoySprite(joyBase, joyAlpha, shown);
        // The two alphas are multiplied so that a dimmed knob still fades out together with its
        // base.
        ShowJoySprite(joyKnob, joyAlpha * joyKnobAlpha, shown);
        if (shown) PlaceJoystick();
    }

    /// <summary>In play with the inventory closed and a living hero before any defeat.</summary>
    bool JoystickAllowed() =>
        currentState == Defines.ST_GAME && !inventoryOpen && player != null && player.hp > 0f && gameOverFrame <= 0;

    /// <summary>
    /// Lands exactly on the target instead of overshooting, so fades end at a clean 0 or 1. The
    /// step must not be negative; a step of 0 leaves the value as it is.
    /// </summary>
    static float MoveToward(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.Sign(target - value) * maxStep;
}
