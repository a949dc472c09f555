// Gallery and help fall back to their sprite screens when their layout is missing or names no controller.

namespace Korvane.Tests.UI;

public class GalleryHelpFallbackTests
{
    [Theory]
    [InlineData(null)]                                  // no layouts at all
    [InlineData("\"controller\": \"SomethingElse\"")]   // a layout whose root names another controller
    public void Without_their_controller_gallery_and_help_are_sprite_drawn_and_work(string? controller)
    {
        Dictionary<string, string> served = new();
        if (controller != null)
            foreach (var (path, name) in new[] { ("UI/GalleryMenu", "GalleryMenuController"), ("UI/HelpMenu", "HelpMenuController") })
                served[path] = CanvasScreensGame.Shipped(path).Replace("\"controller\": \"" + name + "\"", controller);
        using var s = new CanvasScreensGame(served);
        var g = s.game;
        Assert.Null(g.galleryController);
        Assert.Null(g.helpController);
        if (controller != null) Assert.Contains(Korvane.Platform.Log.Recent, l => l.Contains("UI/GalleryMenu names no GalleryMenuController"));
        s.Enter(Defines.ST_GALLERY);
        Assert.NotNull(g.imgGallery[0]);
        s.Drag(300f, 800f, new[] { 760f }, release: false);
        Assert.Equal(10f - 40f, g.pageX, 3);
        s.Release();
        s.Enter(Defines.ST_HELP);
        s.host.Click(60f, 740f - 105f);
        Assert.True(s.host.Until(() => g.currentState == Defines.ST_TITLE, 60));
    }
}
