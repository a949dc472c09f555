/*
 * Checks how touches, the mouse and the direction keys become the game's touch slots, anchors and
 * movement targets, and how window pixels map to the design space. Some tests call TouchBegan and
 * TouchEnded directly, while the rest set the fake host's input and tick so that the game reads
 * it. Slot 0 serves the left half and slots 1 and 2 the right, and an id of 0 means a free slot. A
 * first tick usually comes before any touch.
 */
using Korvane.Platform;

namespace Korvane.Tests.Core;

public class InputTests
{
    // Screen pixels for a design point at the default 1100 x 740 window (scale 1).
    static (float, float) Px(float x, float y) => (x, y);

    [Fact]
    public void Right_half_touches_take_slot_one_then_two_and_lifting_either_frees_both()
    {
        using var g = new HeadlessGame();
        g.Tick();
        var game = g.game;
        game.TouchBegan(1, 700, 300);
        game.TouchBegan(2, 800, 300);
        Assert.Equal((0L, 1L, 2L), (game.touchID[0], game.touchID[1], game.touchID[2]));
        // With both right slots taken, the newest finger overwrites slot 2, and finger 2 no longer
        // holds any slot.
        game.TouchBegan(3, 900, 300); // a third finger replaces slot 2
        Assert.Equal(3L, game.touchID[2]);
        game.TouchEnded(3);
        Assert.Equal((0L, 0L), (game.touchID[1], game.touchID[2]));
    }

    /// <summary>
    /// The middle of the 1100 wide window is 550, so the left half covers only x below that.
    /// </summary>
    [Fact]
    public void A_touch_at_the_exact_middle_goes_to_the_right_half()
    {
        using var g = new HeadlessGame();
        g.Tick();
        g.game.TouchBegan(5, 550, 100);
        Assert.Equal(5L, g.game.touchID[1]);
        Assert.Equal(0L, g.game.touchID[0]);
    }

    [Fact]
    public void Lifting_the_left_finger_keeps_its_anchor_while_slot_two_is_busy()
    {
        using var g = new HeadlessGame();
        g.Tick();
        var game = g.game;
        game.player = new Obj { x = 400, y = 200, z = 10 };
        game.TouchBegan(1, 100, 100);
        float ax = game.anchorX[0];
        // The anchor is the hero's position less five times the touch position: 400 - 500 = -100.
        // For y the drawn height y + z is used: 210 - 500 = -290.
        Assert.Equal(400 - 100 * 5, ax);
        Assert.Equal(210 - 100 * 5, game.anchorY[0]);
        game.TouchBegan(2, 700, 100);
        game.TouchBegan(3, 800, 100);
        // The anchor stays because the right slots are still held. Later, lifting finger 2 frees
        // both of them, so the next lift of finger 1 resets the anchor to 0.
        game.TouchEnded(1);
        Assert.Equal(ax, game.anchorX[0]);
        game.TouchBegan(1, 100, 100);
        game.TouchEnded(2);
        game.TouchEnded(1);
        Assert.Equal(0f, game.anchorX[0]);
    }

    [Fact]
    public void Mouse_moves_of_a_pixel_or_less_and_releases_without_a_press_do_nothing()
    {
        using var g = new HeadlessGame();
        var input = g.host.input;
        g.Tick();
        int before = g.game.releaseFrame;
        // No button was pressed before, so this release must leave releaseFrame unchanged.
        input.MouseLeftReleased = true;
        g.Tick();
        Assert.Equal(before, g.game.releaseFrame);

        input.MousePosition = new System.Numerics.Vector2(100, 100);
        input.MouseLeftPressed = input.MouseLeftDown = true;
        g.Tick();
        Assert.Equal(998L, g.game.touchID[0]);
        float tx = g.game.tx[0];
        input.MousePosition = new System.Numerics.Vector2(101, 100); // squared distance 1: no move
        g.Tick();
        Assert.Equal(tx, g.game.tx[0]);
        // This is 2 pixels from the press but only 1 from the last position, so the move counts
        // only because the ignored step to 101 was not remembered as the new reference.
        input.MousePosition = new System.Numerics.Vector2(102, 100);
        g.Tick();
        Assert.Equal(102 * 5f, g.game.tx[0]);
        input.MouseLeftDown = false;
        input.MouseLeftReleased = true;
        g.Tick();
        Assert.Equal(0L, g.game.touchID[0]);
        Assert.Equal(g.game.frameCountAll, g.game.releaseFrame);
    }

    [Fact]
    public void The_press_is_seen_by_the_next_fixed_tick()
    {
        using var g = new HeadlessGame();
        g.Tick(5);
        g.host.input.MousePosition = new System.Numerics.Vector2(300, 300);
        g.host.input.MouseLeftPressed = g.host.input.MouseLeftDown = true;
        g.Tick();
        // The press is set before the tick and must carry that tick's own number, not the
        // following one.
        Assert.Equal(g.game.frameCountAll, g.game.touchFrame);
    }

    /// <summary>
    /// Two keys together still give a distance of 100, so each axis gets 100 / √2, about 70.71.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f, false)]      // opposite keys cancel
    [InlineData(new[] { Key.W }, 0f, 100f, true)]           // from the drawn position y + z
    [InlineData(new[] { Key.Right, Key.Up }, 70.71068f, 70.71068f, true)]
    [InlineData(new[] { Key.Left }, -100f, 0f, true)]
    public void Direction_keys_set_a_target_100_units_away(Key[] keys, float dx, float dy, bool moves)
    {
        using var g = new HeadlessGame();
        g.game.player = new Obj { x = 500, y = 200, z = 30 };
        foreach (var k in keys) g.host.input.SetKey(k, true);
        g.Tick();
        Assert.Equal(moves, g.game.keyboardMove);
        if (!moves) return;
        Assert.Equal(500 + dx, g.game.kbTargetX, 3);
        Assert.Equal(230 + dy, g.game.kbTargetY, 3);
    }

    [Fact]
    public void Direction_keys_without_a_hero_set_nothing_and_release_frees_only_the_keyboard_slot()
    {
        using var g = new HeadlessGame();
        g.host.input.SetKey(Key.D, true);
        g.Tick();
        Assert.False(g.game.keyboardMove);

        g.game.player = new Obj { x = 100, y = 100 };
        g.Tick();
        // Puts the keyboard's own id in the slot so that releasing the key has something to free.
        // Below, a finger's id 7 stands there instead and must survive the same release.
        g.game.touchID[0] = Game.KEYBOARD_TOUCH_ID;
        g.host.input.SetKey(Key.D, false);
        g.Tick();
        Assert.Equal(0L, g.game.touchID[0]);

        g.host.input.SetKey(Key.D, true);
        g.Tick();
        g.game.touchID[0] = 7;
        g.host.input.SetKey(Key.D, false);
        g.Tick();
        Assert.Equal(7L, g.game.touchID[0]);
    }

    /// <summary>
    /// In the wide window the scale is 1 and the centre is at 1100, so pixel 550 lies 550 left of
    /// it and maps to design x 550 - 550 = 0.
    /// </summary>
    [Theory]
    [InlineData(1100, 740, 100, 100, 100, 100)]
    [InlineData(2200, 740, 550, 370, 0, 370)]     // wide window: the design space sits in the middle
    [InlineData(1100, 1480, 550, 740, 550, 370)]  // tall window
    public void Screen_pixels_map_to_design_coordinates_around_the_centre(int w, int h, float px, float py, float ex, float ey)
    {
        using var g = new HeadlessGame();
        g.host.screen.Width = w;
        g.host.screen.Height = h;
        g.Tick();
        var d = g.game.ScreenToDesign(px, py);
        Assert.Equal(ex, d.X, 3);
        Assert.Equal(ey, d.Y, 3);
    }

    [Fact]
    public void Mapping_round_trips_through_the_host_at_any_window_shape()
    {
        using var g = new HeadlessGame();
        foreach (var (w, h) in new[] { (800, 600), (1920, 1080), (2560, 1080), (700, 1400) })
        {
            g.host.screen.Width = w;
            g.host.screen.Height = h;
            // The new window size must be ticked in before mapping. The point then goes to pixels
            // and back, so the two directions have to agree on scale and centre.
            g.Tick();
            var px = g.host.DesignToScreen(123, 456);
            var d = g.game.ScreenToDesign(px.X, px.Y);
            Assert.Equal(123f, d.X, 2);
            Assert.Equal(456f, d.Y, 2);
        }
    }
}
