// The floating and fixed joysticks: which touches they take, the knob's dead zone, travel and axis lock, the walking
// speed they give, and their drawing over real time.
using Korvane.Platform;

namespace Korvane.Tests.Actors;

public class JoystickTests
{
    const int FLOATING = 1, FIXED = 2;
    // the default drag sensitivity 5 gives a speed factor a little over 1
    static readonly float Sens5 = 1f + 0.2f * (2f * Game.JoySensT(5f) - 1f);

    static float Cos(float deg) => MathF.Cos(deg * MathF.PI / 180f);
    static float Sin(float deg) => MathF.Sin(deg * MathF.PI / 180f);

    [Theory]
    [InlineData(8f, 0f, 0f, 0f)]              // inside the dead zone nothing moves
    [InlineData(108f, 0f, 1f, 0f)]            // full travel: full speed
    [InlineData(300f, 0f, 1f, 0f)]            // the knob is held on its ring
    [InlineData(-108f, 0f, -1f, 0f)]
    [InlineData(0f, 108f, 0f, 1f)]
    [InlineData(58.32f, 0f, 0.5f, 0f)]        // halfway beyond the dead zone: half speed
    public void The_knob_walks_the_hero_by_its_travel_beyond_the_dead_zone(float kx, float ky, float fx, float fy)
    {
        using var c = new ControlGame(FLOATING);
        c.MouseDown(200f, 300f);
        Assert.True(c.game.joyActive);
        Assert.Equal((200f, 300f), (c.game.joyOriginX, c.game.joyOriginY));
        c.MouseMove(200f + kx, 300f + ky);
        Assert.Equal(400f + 20f * Sens5 * fx, c.hero.x, 2);
        Assert.Equal(200f + 20f * Sens5 * fy, c.hero.y, 2);
        float dx = c.game.joyKnobX - 200f, dy = c.game.joyKnobY - 300f;
        Assert.True(MathF.Sqrt(dx * dx + dy * dy) <= Game.JoyTravel() + 1e-3f);
    }

    [Theory]
    [InlineData(10f, true)]     // within 15 degrees of an axis: straight along it
    [InlineData(-10f, true)]
    [InlineData(20f, false)]    // farther off: the knob's own direction
    [InlineData(80f, true)]     // near the vertical axis
    public void A_knob_near_an_axis_walks_straight_along_it(float degrees, bool locked)
    {
        using var c = new ControlGame(FLOATING);
        c.MouseDown(200f, 300f);
        c.MouseMove(200f + 108f * Cos(degrees), 300f + 108f * Sin(degrees));
        float dx = c.hero.x - 400f, dy = c.hero.y - 200f;
        if (locked) Assert.True(MathF.Abs(dx) < 1e-3f || MathF.Abs(dy) < 1e-3f);
        else
        {
            Assert.Equal(20f * Sens5 * Cos(degrees), dx, 2);
            Assert.Equal(20f * Sens5 * Sin(degrees), dy, 2);
        }
        float ux = locked ? MathF.Round(Cos(degrees)) : Cos(degrees);
        Assert.Equal(400f + 120f * ux, c.game.joyTargetX, 2);   // the goal 120 ahead at full travel
    }

    [Theory]
    [InlineData(Game.JoySensMin, 0.8f)]   // the sensitivity setting spans 0.8 to 1.2 of the capped speed
    [InlineData(Game.JoySensMax, 1.2f)]
    [InlineData(1f, 0.8f)]                // below the setting's range counts as its minimum
    public void Joystick_walking_is_capped_then_scaled_by_the_sensitivity(float sens, float factor)
    {
        using var c = new ControlGame(FLOATING);
        c.hero.walkSpeedX = 30f;
        c.game.dragRatioSaved = sens;
        c.MouseDown(200f, 300f);
        c.MouseMove(308f, 300f);
        Assert.Equal(400f + Game.JoySpeedCap * factor, c.hero.x, 2);
    }

    [Fact]
    public void Letting_go_stops_the_hero_and_frees_the_joystick()
    {
        using var c = new ControlGame(FLOATING);
        c.MouseDown(200f, 300f);
        c.MouseMove(308f, 300f);
        Assert.Equal(Game.KEYBOARD_TOUCH_ID, c.game.touchID[0]);
        c.host.input.MouseLeftDown = false;
        c.host.input.MouseLeftReleased = true;
        c.Tick();
        float x = c.hero.x;
        c.Tick(3);
        Assert.False(c.game.joyActive);
        Assert.Equal(0, c.game.touchID[0]);
        Assert.Equal(x, c.hero.x);
    }

    [Fact]
    public void A_hero_that_loses_its_hit_points_lets_go_of_the_joystick()
    {
        using var c = new ControlGame(FLOATING);
        c.MouseDown(200f, 300f);
        c.MouseMove(308f, 300f);
        c.hero.hp = 0f;
        c.Tick();
        Assert.False(c.game.joyActive);
    }

    [Theory]
    [InlineData(FIXED, 200f, true, true)]       // within 243 of home
    [InlineData(FIXED, 250f, false, false)]     // too far: not taken, and the fixed mode drops left-half touches
    [InlineData(FLOATING, 250f, true, false)]   // the floating joystick starts wherever the finger lands
    public void The_fixed_joystick_takes_only_touches_near_its_home(int mode, float right, bool taken, bool originAtHome)
    {
        using var c = new ControlGame(mode);
        c.game.JoyHome(out float hx, out float hy);
        Assert.Equal((194.4f, 194.4f), (hx, hy));   // the base's edge 14.4 inside the corner
        c.MouseDown(hx + right, hy);
        Assert.Equal(taken, c.game.joyActive);
        if (!taken) Assert.Equal(0, c.game.touchID[0]);
        if (taken) Assert.Equal(originAtHome ? hx : hx + right, c.game.joyOriginX, 3);
        if (originAtHome) Assert.Equal(hx + Game.JoyTravel(), c.game.joyKnobX, 3);   // the knob on its ring toward the finger
    }

    [Fact]
    public void A_touch_on_the_pause_button_never_starts_the_joystick()
    {
        using var c = new ControlGame(FLOATING);
        c.MouseDown(50f, 660f);
        Assert.False(c.game.joyActive);
    }

    [Fact]
    public void The_floating_hint_shows_until_first_used_and_returns_on_the_next_stage()
    {
        using var c = new ControlGame(FLOATING);
        var g = c.game;
        c.Tick(10);
        Assert.Equal(Game.JoyGhostAlpha, g.joyGhostAlpha, 4);
        Assert.True(g.joyGhost!.enabled);
        Assert.Equal(194.4f, g.joyGhost.node.localPosition.X, 2);
        Assert.Equal(1.5f, g.joyGhost.node.localScale.X, 4);      // drawn 360 units wide
        c.MouseDown(300f, 300f);
        Assert.True(g.joyBase!.enabled && g.joyKnob!.enabled);
        c.host.input.MouseLeftDown = false;
        c.host.input.MouseLeftReleased = true;
        c.Tick(12);
        Assert.False(g.joyGhost.enabled);
        Assert.False(g.joyBase.enabled);                           // faded out after release
        c.world.Enter();
        c.PutHero();
        c.Tick(10);
        Assert.True(g.joyGhost.enabled);
    }

    [Fact]
    public void The_fixed_joystick_rests_at_home_and_its_knob_returns_there_after_release()
    {
        using var c = new ControlGame(FIXED);
        var g = c.game;
        c.Tick(20);
        Assert.True(g.joyBase!.enabled);
        Assert.Equal(1f, g.joyBase.color.a, 3);
        Assert.Equal(Game.JoyIdleKnobAlpha, g.joyKnob!.color.a, 3);   // an idle knob is dimmed
        Assert.False(g.joyGhost!.enabled);
        c.MouseDown(194.4f, 300f);
        c.Tick(10);
        Assert.Equal(1f, g.joyKnob.color.a, 3);
        c.host.input.MouseLeftDown = false;
        c.host.input.MouseLeftReleased = true;
        c.Tick(3);
        Assert.True(g.joyKnobY > 194.5f);                            // on its way home at 900 a second
        c.Tick(5);
        Assert.Equal(194.4f, g.joyKnobY, 3);
        Assert.Equal(194.4f, g.joyKnob.node.localPosition.Y, 2);
    }

    [Fact]
    public void The_joystick_hides_away_from_play()
    {
        using var c = new ControlGame(FIXED);
        c.Tick(10);
        c.game.SetState(Defines.ST_TITLE);
        c.Tick(10);
        Assert.False(c.game.joyBase!.enabled);
    }
}
