/*
 * Checks the sprite version of the gallery strip and the way out of the gallery and help screens.
 * Drags and ticks change pageX, the strip's offset, and pageVelX, its speed per tick, and the
 * tests compare both with sums done by hand. The offset stays between -5330 and 10.
 */
namespace Korvane.Tests.UI;

public class GalleryAndHelpTests
{
    const float STRIP_Y = 300f;

    static ScreensGame InGallery()
    {
        var s = new ScreensGame();
        s.Enter(Defines.ST_GALLERY);
        return s;
    }

    [Fact]
    public void A_slow_drag_moves_the_strip_with_the_finger_and_letting_go_glides_on_ever_slower()
    {
        using var s = InGallery();
        var g = s.game;
        // The finger goes 60 to the left in steps of 20, so the strip moves from its start at 10
        // to -50.
        s.Drag(STRIP_Y, 800f, new[] { 780f, 760f, 740f }, release: false);
        Assert.Equal(10f - 60f, g.pageX, 3);
        Assert.Equal(-16f, g.pageVelX, 3); // 0.8 of the last step
        // the pictures follow: the first at the strip, the second one picture further
        Assert.Equal(g.pageX, g.imgGallery[0]!.node.localPosition.X - g.imgGallery[0]!.sprite!.UnitWidth * 1.65f / 2f, 2);
        Assert.Equal(g.pageX + 3299f, g.imgGallery[1]!.node.localPosition.X - g.imgGallery[1]!.sprite!.UnitWidth * 1.65f / 2f, 2);

        s.host.input.MouseLeftDown = false;
        s.host.input.MouseLeftReleased = true;
        s.Tick();
        // The tick moves the strip by the old speed first and slows it by a tenth afterwards.
        Assert.Equal(-50f - 16f, g.pageX, 3);
        Assert.Equal(-16f * 0.9f, g.pageVelX, 3);
        s.Tick();
        Assert.Equal(-66f - 14.4f, g.pageX, 3);
        s.Tick(200);
        // The steps 16, 14.4, 12.96 and so on add up to 160, so the strip comes to rest near -210.
        Assert.Equal(-50f - 16f / (1f - 0.9f), g.pageX, 1); // the whole glide is a geometric series
        Assert.True(MathF.Abs(g.pageVelX) < 1e-3f);
    }

    [Fact]
    public void A_fling_past_either_end_stops_there()
    {
        using var s = InGallery();
        var g = s.game;
        s.Drag(STRIP_Y, 300f, new[] { 600f, 900f }, release: true);
        Assert.Equal(10f, g.pageX);
        Assert.True(g.pageVelX > 0f); // the end stops the strip, not its speed
        g.pageX = -5300f;
        g.pageVelX = -100f;
        // One step would reach -5400, beyond the right-hand limit.
        s.Tick();
        Assert.Equal(-5330f, g.pageX);
    }

    [Fact]
    public void Coming_back_starts_at_the_left_end_but_keeps_the_last_speed()
    {
        using var s = InGallery();
        var g = s.game;
        g.pageX = -2000f;
        g.pageVelX = -40f;
        s.Enter(Defines.ST_TITLE);
        s.game.SetState(Defines.ST_GALLERY);
        s.Tick();
        // Gives -30, not 10: the speed left from the last visit acts on the first tick.
        Assert.Equal(10f - 40f, g.pageX, 3); // reset to 10, then the kept speed
    }

    [Fact]
    public void The_gallery_and_help_back_buttons_return_to_the_title()
    {
        using var s = InGallery();
        s.Click(60f, 90f);
        Assert.Equal(Defines.ST_TITLE, s.game.currentState);
        s.Enter(Defines.ST_HELP);
        Assert.True(s.game.layerHelp.activeInHierarchy);
        s.Click(60f, 105f);
        Assert.Equal(Defines.ST_TITLE, s.game.currentState);
        Assert.False(s.game.layerHelp.activeSelf);
    }

    [Fact]
    public void Help_ignores_its_buttons_while_the_message_box_is_up()
    {
        using var s = new ScreensGame();
        s.Enter(Defines.ST_HELP);
        s.game.ShowMsgBoxYesNo("EXIT THE GAME?");
        // The spot that leaves help in the test above.
        s.Click(60f, 105f);
        Assert.Equal(Defines.ST_HELP, s.game.currentState);
    }
}
