// The gallery's canvas screen: the strip follows the finger, glides and stops at its ends with the sprite screen's
// arithmetic, starts still at its left end on every visit, and leads back to the title.
using System.Numerics;

namespace Korvane.Tests.UI;

public class GalleryCanvasTests
{
    const float STRIP_Y = 300f;

    static CanvasScreensGame InGallery(Dictionary<string, string>? served = null)
    {
        var s = new CanvasScreensGame(served);
        s.Enter(Defines.ST_GALLERY);
        return s;
    }

    [Fact]
    public void A_slow_drag_moves_the_pictures_with_the_finger_and_letting_go_glides_on_ever_slower()
    {
        using var s = InGallery();
        var c = s.game.galleryController!;
        Assert.NotNull(c);
        s.Drag(STRIP_Y, 800f, new[] { 780f, 760f, 740f }, release: false);
        Assert.Equal(10f - 60f, c.pageX, 3);
        Assert.Equal(-16f, c.pageVelX, 3); // 0.8 of the last step
        Assert.Equal(c.base0 + new Vector2(-60f, 0f), c.imgGallery0!.anchoredPosition);
        Assert.Equal(c.base1 + new Vector2(-60f, 0f), c.imgGallery1!.anchoredPosition);
        // the two pictures stand side by side, as on the sprite screen
        Assert.Equal(3299f, c.base1.X - c.base0.X, 3);

        s.Release();
        Assert.Equal(-50f - 16f, c.pageX, 3);
        Assert.Equal(-16f * 0.9f, c.pageVelX, 3);
        s.host.Step();
        Assert.Equal(-66f - 14.4f, c.pageX, 3);
        s.host.Run(200);
        Assert.Equal(-50f - 16f / (1f - 0.9f), c.pageX, 1);
        Assert.Equal(c.base0.X + c.pageX - 10f, c.imgGallery0.anchoredPosition.X, 3);
    }

    [Fact]
    public void A_fling_past_either_end_stops_there_at_once()
    {
        using var s = InGallery();
        var c = s.game.galleryController!;
        s.Drag(STRIP_Y, 300f, new[] { 600f, 900f }, release: true);
        Assert.Equal(10f, c.pageX);
        Assert.True(c.pageVelX > 0f); // the end stops the strip, not its speed
        Assert.Equal(c.base0, c.imgGallery0!.anchoredPosition);
        c.pageX = -5300f;
        c.pageVelX = -100f;
        s.host.Step();
        Assert.Equal(-5330f, c.pageX);
    }

    [Fact]
    public void Coming_back_starts_still_at_the_left_end()
    {
        using var s = InGallery();
        var c = s.game.galleryController!;
        c.pageX = -2000f;
        c.pageVelX = -40f;
        s.Enter(Defines.ST_TITLE);
        s.Enter(Defines.ST_GALLERY);
        // unlike the sprite screen, the last visit's speed is dropped too
        Assert.Equal(10f, c.pageX);
        Assert.Equal(0f, c.pageVelX);
        Assert.Equal(c.base0, c.imgGallery0!.anchoredPosition);
    }

    [Fact]
    public void The_back_button_clicks_and_returns_to_the_title_and_input_can_be_switched_off()
    {
        using var s = InGallery();
        var c = s.game.galleryController!;
        var back = s.game.galleryController!.btnBackGallery!.rect;
        c.SetInputEnabled(false);
        s.host.ClickNode(back);
        Assert.Equal(Defines.ST_GALLERY, s.game.currentState);
        c.SetInputEnabled(true);
        s.host.ClickNode(back);
        Assert.True(s.Played("click"));
        Assert.True(s.host.Until(() => s.game.currentState == Defines.ST_TITLE, 60));
        Assert.Null(s.game.imgGallery[0]); // no sprite strip beside the canvas one
    }

    [Fact]
    public void A_layout_without_a_picture_logs_it_and_the_strip_still_drags()
    {
        string layout = CanvasScreensGame.Shipped("UI/GalleryMenu").Replace("\"name\": \"imgGallery1\"", "\"name\": \"renamed\"");
        using var s = InGallery(new() { ["UI/GalleryMenu"] = layout });
        var c = s.game.galleryController!;
        Assert.Null(c.imgGallery1);
        Assert.Contains(Korvane.Platform.Log.Recent, l => l.Contains("lacks the element 'imgGallery1'"));
        s.Drag(STRIP_Y, 800f, new[] { 700f }, release: true);
        Assert.Equal(c.base0.X + c.pageX - 10f, c.imgGallery0!.anchoredPosition.X, 3);
    }
}
