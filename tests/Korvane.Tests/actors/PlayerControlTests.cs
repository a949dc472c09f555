// Driving the hero: the walking keys, the mouse drag, fingers on a touch screen, the action keys and buttons, the
// floor map's steps and ledges, the view's edges and the slide inside attacks.
using Korvane.Platform;

namespace Korvane.Tests.Actors;

/// <summary>
/// The hero of each fresh ControlGame starts at x 400, y 200 on floor of height 0. Keys and Finger
/// only set the input, which then stays held until changed, so a Tick must follow; MouseDown and
/// MouseMove show their effect without one. Positions are compared with that starting point, and a
/// full walking step is 20 units a tick.
/// </summary>
public class PlayerControlTests
{
    const float D = 14.142136f;   // 20 along a diagonal

    [Theory]
    [InlineData(new[] { Key.D }, 20f, 0f)]
    [InlineData(new[] { Key.Right }, 20f, 0f)]
    [InlineData(new[] { Key.A }, -20f, 0f)]
    [InlineData(new[] { Key.Left }, -20f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 20f)]          // up the screen is deeper into the stage
    [InlineData(new[] { Key.Up }, 0f, 20f)]
    [InlineData(new[] { Key.S }, 0f, -20f)]
    [InlineData(new[] { Key.Down }, 0f, -20f)]
    [InlineData(new[] { Key.D, Key.W }, D, D)]      // diagonals keep the walking speed
    [InlineData(new[] { Key.A, Key.S }, -D, -D)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]    // opposite keys cancel
    public void The_walking_keys_move_the_hero_at_its_walking_speed(Key[] keys, float dx, float dy)
    {
        using var c = new ControlGame();
        c.Keys(true, keys);
        c.Tick(3);
        // Three ticks of the same step: D alone ends at x 460, and D with W at 442.426 and y
        // 242.426.
        Assert.Equal(400f + 3 * dx, c.hero.x, 3);
        Assert.Equal(200f + 3 * dy, c.hero.y, 3);
        // With dx 0 the facing is left unchecked, since vertical or cancelled walking gives no
        // side to face.
        if (dx < 0) Assert.Equal(-1f, c.hero.scaleX);
        if (dx > 0) Assert.Equal(1f, c.hero.scaleX);
    }

    [Fact]
    public void Releasing_the_keys_stops_the_hero_and_frees_the_movement_slot()
    {
        using var c = new ControlGame();
        c.Keys(true, Key.D);
        c.Tick(2);
        // The keyboard occupies movement slot 0 under an id of its own, just as a finger or the
        // mouse would; 0 marks the slot as free.
        Assert.Equal(Game.KEYBOARD_TOUCH_ID, c.game.touchID[0]);
        Assert.Contains(c.game.objectMap.Values, o => o.charID == Defines.FXSMOKE);   // dust behind a running hero
        c.Keys(false, Key.D);
        // The release needs this tick to be noticed; x is read afterwards, so the five further
        // ticks prove there is no glide.
        c.Tick();
        float x = c.hero.x;
        c.Tick(5);
        Assert.Equal(x, c.hero.x);
        Assert.Equal(0, c.game.touchID[0]);
        Assert.Equal(Defines.STANDPLAYER, c.hero.state);
    }

    [Theory]
    [InlineData(0, new[] { Key.N }, Defines.RAPIDSWORD)]
    [InlineData(0, new[] { Key.M }, Defines.SWORDSTRONG)]
    [InlineData(0, new[] { Key.N, Key.M }, Defines.SWORDSTRONG)]   // B is tested after A
    [InlineData(1, new[] { Key.N }, 21)]                            // the rapid and strong attacks follow the weapon
    [InlineData(2, new[] { Key.M }, 28)]
    public void The_attack_keys_start_the_weapons_attacks(int weaponType, Key[] keys, int state)
    {
        using var c = new ControlGame();
        // The type is overwritten after the hero was armed, so the attack state must be chosen
        // from weaponType at the moment of the key press.
        c.hero.weaponType = weaponType;
        c.Keys(true, keys);
        c.Tick();
        Assert.Equal(state, c.hero.state);
    }

    [Theory]
    [InlineData(Key.Period, 0.99f, 0f, Defines.CHAR1SPECIAL, 0f, 0f)]
    [InlineData(Key.Comma, 0f, 0.99f, Defines.CHAR1MAGIC, 0f, 0f)]
    [InlineData(Key.Period, 0.95f, 0f, Defines.STANDPLAYER, 0.95f, 0f)]   // not ready yet: nothing happens
    [InlineData(Key.Period, 0.961f, 0f, Defines.CHAR1SPECIAL, -0.029f, 0f)] // spending leaves what was above 0.99
    public void A_ready_gauge_spends_itself_on_the_special_or_the_magic(Key key, float ab, float magic, int state, float abAfter, float magicAfter)
    {
        using var c = new ControlGame();
        var g = c.game;
        // Taking off one tick's fill makes the gauge stand at exactly the row's value when the key
        // is tested.
        g.chargeRatioAB = ab - Game.CHARGE_AB_PER_TICK;   // the tick fills before it tests
        g.chargeRatioC = magic - Game.CHARGE_C_PER_TICK;
        c.Keys(true, key);
        c.Tick();
        Assert.Equal(state, c.hero.state);
        // Spending subtracts 0.99 even when the gauge was ready a little below that: 0.961 - 0.99
        // = -0.029, while an unready 0.95 is left untouched.
        Assert.Equal(abAfter, g.chargeRatioAB, 4);
        Assert.Equal(magicAfter, g.chargeRatioC, 4);
    }

    [Fact]
    public void Combo_short_of_ready_lets_the_magic_be_tested_on_the_same_tick()
    {
        using var c = new ControlGame();
        // Still short of ready after one tick's fill, so the held Period key must not use up the
        // tick before Comma is looked at.
        c.game.chargeRatioAB = 0.95f;
        c.game.chargeRatioC = 0.99f;
        c.Keys(true, Key.Period, Key.Comma);
        c.Tick();
        Assert.Equal(Defines.CHAR1MAGIC, c.hero.state);
    }

    [Fact]
    public void A_hidden_button_does_nothing_even_with_its_key()
    {
        using var c = new ControlGame();
        // M is the key of button B, and a hidden button reads as not pressed whatever its key
        // does.
        c.game.SetButtonVisible(c.game.btnB, false);
        c.Keys(true, Key.M);
        c.Tick();
        Assert.Equal(Defines.STANDPLAYER, c.hero.state);
        Assert.False(c.game.PressingButton(c.game.btnB));
    }

    [Theory]
    [InlineData(12f, 0f, 10f, 0f)]        // 60 units from the hero: half speed
    [InlineData(24f, 0f, 20f, 0f)]        // 120 and more: full speed
    [InlineData(40f, 0f, 20f, 0f)]
    [InlineData(-40f, 0f, -20f, 0f)]
    [InlineData(0f, 12f, 0f, 10f)]
    public void A_mouse_drag_steers_the_hero_by_five_times_the_finger_and_slows_it_near_the_goal(float dx, float dy, float stepX, float stepY)
    {
        // The goal lies at five times the drag, and the step is a sixth of the remaining distance,
        // capped at 20: a drag of 12 puts the goal 60 away and gives 10, and a drag of 40 puts it
        // 200 away and gives 20.
        using var c = new ControlGame();
        c.MouseDown(300f, 300f);
        Assert.Equal(Game.MOUSE_TOUCH_ID, c.game.touchID[0]);
        Assert.Equal((400f, 200f), (c.hero.x, c.hero.y));   // a press alone goes nowhere
        c.MouseMove(300f + dx, 300f + dy);
        Assert.Equal(400f + stepX, c.hero.x, 2);
        Assert.Equal(200f + stepY, c.hero.y, 2);
        var ball = c.game.target!;
        // The goal is measured from where the hero stood at the press, so the step just taken does
        // not push the ball further on.
        Assert.Equal((400f + dx * 5f, 200f + dy * 5f), (ball.x, ball.y));
    }

    [Fact]
    public void The_dragged_hero_comes_to_rest_on_the_goal()
    {
        using var c = new ControlGame();
        c.MouseDown(300f, 300f);
        c.MouseMove(340f, 300f);
        // The goal is 400 + 40 * 5 = 600. Steps shrink on the way in, so plenty of ticks are
        // allowed and one decimal place is enough.
        c.Tick(60);
        Assert.Equal(600f, c.hero.x, 1);
        // Both flags are set by hand: the button is no longer down, and this tick is the one on
        // which it was let go.
        c.host.input.MouseLeftDown = false;
        c.host.input.MouseLeftReleased = true;
        c.Tick();
        Assert.Equal(0, c.game.touchID[0]);
    }

    [Fact]
    public void On_a_touch_screen_one_finger_steers_while_another_holds_a_button()
    {
        using var c = new ControlGame();
        var g = c.game;
        c.Finger(0, TouchPhase.Began, 200f, 300f);
        c.Tick();
        c.Finger(0, TouchPhase.Moved, 240f, 300f);
        c.Tick();
        // Walking happens within STANDPLAYER, so the position shows the steering while the state
        // stays the same.
        Assert.True(c.hero.x > 400f);
        Assert.Equal(Defines.STANDPLAYER, c.hero.state);
        var a = g.btnA!;
        // A finger's y runs opposite to the button's, so it is mirrored within a height of 740; 90
        // is half the picture.
        float ax = a.x + 90f, ay = 740f - a.y - 90f;   // the middle of A's 180-unit picture
        c.Finger(1, TouchPhase.Began, ax, ay);
        c.Tick();
        // Slots hold the finger's index plus one, because 0 means free: finger 0 steers from slot
        // 0 as 1, and finger 1 holds the button from slot 1 as 2.
        Assert.Equal(1, g.touchID[0]);
        Assert.Equal(2, g.touchID[1]);
        Assert.True(g.PressingButton(a));
        Assert.Equal(100f / 255f, a.sr!.color.a, 3);   // a held button is dimmed
        Assert.Equal(Defines.RAPIDSWORD, c.hero.state);
        c.Finger(1, TouchPhase.Ended, ax, ay);
        c.Tick();
        Assert.False(g.PressingButton(a));
        Assert.Equal(1f, a.sr.color.a);
    }

    [Fact]
    public void A_button_held_by_a_finger_and_its_key_at_once_still_reads_as_one_press()
    {
        using var c = new ControlGame();
        var g = c.game;
        var b = g.btnB!;
        c.Keys(true, Key.M);
        c.Finger(3, TouchPhase.Began, b.x + 90f, 740f - b.y - 90f);
        c.Tick();
        Assert.Equal(Defines.SWORDSTRONG, c.hero.state);
        // Only the finger's hold ends here; the key was never released, so the button has to go on
        // reading as pressed.
        c.Finger(3, TouchPhase.Ended, b.x + 90f, 740f - b.y - 90f);
        c.Tick();
        Assert.True(g.PressingButton(b));   // the key alone still holds it
        c.Keys(false, Key.M);
        c.Tick();
        Assert.False(g.PressingButton(b));
    }

    [Theory]
    [InlineData(15, 440f, 15f, Defines.STANDPLAYER)]   // a low step is climbed
    [InlineData(20, 440f, 20f, Defines.STANDPLAYER)]
    [InlineData(100, 420f, 0f, Defines.AIJUMP)]        // a ledge the hero jumps up
    [InlineData(200, 420f, 0f, Defines.AIJUMP)]
    [InlineData(250, 420f, 0f, Defines.STANDPLAYER)]   // too high: it blocks
    [InlineData(1299, 420f, 0f, Defines.STANDPLAYER)]  // a wall
    public void Walking_into_raised_floor_climbs_jumps_or_stops(int height, float x, float z, int state)
    {
        using var c = new ControlGame();
        // The raised floor begins at x 440, two steps ahead. The first tick always reaches 420;
        // the second either enters at 440 or leaves the hero at 420, jumping or blocked.
        c.game.PaintMap(440, 0, 400, 460, height);
        c.Keys(true, Key.D);
        c.Tick(2);
        Assert.Equal(x, c.hero.x);
        Assert.Equal(z, c.hero.z);
        Assert.Equal(state, c.hero.state);
    }

    [Fact]
    public void Walking_over_a_hole_starts_a_jump_and_the_last_floor_is_remembered()
    {
        using var c = new ControlGame();
        c.game.PaintMap(440, 0, 200, 460, -1000);
        c.Keys(true, Key.D);
        c.Tick(2);
        Assert.Equal(Defines.AIJUMP, c.hero.state);
        // The jump begins from the last step on solid floor, and that same spot is what respawnX
        // and respawnY keep, as whole numbers.
        Assert.Equal(420f, c.hero.x);
        Assert.Equal((420, 200), (c.game.respawnX, c.game.respawnY));
    }

    [Theory]
    [InlineData(Key.A, 90f)]      // the view's left edge plus 90
    [InlineData(Key.D, 1010f)]    // the right edge less 90
    public void The_hero_stays_inside_the_view(Key key, float edge)
    {
        using var c = new ControlGame();
        c.Keys(true, key);
        // Sixty steps could cover 1200 units, far more than the 310 to the left stop or the 610 to
        // the right one, so only the limit can end the walk.
        c.Tick(60);
        Assert.Equal(edge, c.hero.x);
    }

    [Fact]
    public void A_hero_without_hit_points_lies_dead_where_it_is()
    {
        using var c = new ControlGame();
        c.hero.hp = 0f;
        // An attack key is held as well, to show that a hero with no hit points does not act on
        // input.
        c.Keys(true, Key.N);
        c.Tick();
        Assert.Equal(Defines.STANDPLAYER, c.hero.state);
        Assert.Equal(190f / 255f, c.hero.opacity, 4);
        // The invulnerability must reach past the current frame, or the body could still be hit.
        Assert.True(c.hero.invFrame > c.game.frameCount);
    }

    [Fact]
    public void An_attack_slides_toward_the_ball_with_a_lunge_on_shift_ticks()
    {
        using var c = new ControlGame();
        var g = c.game;
        c.MouseDown(300f, 300f);
        c.MouseMove(340f, 300f);                 // the ball 200 ahead
        // The state is set and the slide is called directly, without ticks, so that each call's
        // movement can be measured alone.
        g.SetObjState(c.hero, Defines.RAPIDSWORD);
        float x = c.hero.x;
        g.DoSlideControl(c.hero, true);
        Assert.Equal(x + 7f, c.hero.x);
        // A lunge moves 7 and leaves 7 * 0.9 = 6.3 as speed, which the next call without a lunge
        // then travels.
        Assert.Equal(6.3f, c.hero.velX, 4);
        g.DoSlideControl(c.hero, false);         // moving the right way already: it just glides
        Assert.Equal(x + 7f + 6.3f, c.hero.x, 4);
        // The hero stands at 420 + 7 + 6.3 = 433.3, so a lunge of 7 would land at 440.3; the floor
        // of height 40 is painted from 440, under the landing point but not under the hero.
        g.PaintMap(TruncTo20(c.hero.x + 7f), 0, 200, 460, 40);
        float before = c.hero.x;
        g.DoSlideControl(c.hero, true);          // more than 30 up: the move is undone
        Assert.Equal(before, c.hero.x);
    }

    /// <summary>
    /// The cast drops the fraction and the integer division drops the remainder, so 440.3 becomes
    /// 440, a multiple of 20.
    /// </summary>
    static int TruncTo20(float x) => (int)x / 20 * 20;
}
