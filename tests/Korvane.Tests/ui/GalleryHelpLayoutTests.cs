// The shipped canvas layouts of the gallery, help and message box name every element their controllers expect,
// each element resolving and every picture in the atlas.
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Checks shipped layouts from two sides. The theory parses each layout text itself and looks names
/// up in the result, while the fact inspects the message box controller that a running game already
/// holds. Both keep a CanvasScreensGame alive for the whole test.
/// </summary>
public class GalleryHelpLayoutTests
{
    [Theory]
    [InlineData("UI/GalleryMenu", "GalleryMenuController", "btnBackGallery,imgGallery0,imgGallery1", "btnBackGallery")]
    [InlineData("UI/HelpMenu", "HelpMenuController", "btnBack,btnMoreGames", "btnBack,btnMoreGames")]
    [InlineData("UI/MsgBox", "MsgBoxController", "btnOK,btnCancel,btnMask,txtMsg", "btnOK,btnCancel,btnMask")]
    public void Every_element_resolves_and_every_sprite_exists(string path, string controller, string refs, string buttons)
    {
        using var s = new CanvasScreensGame();
        // Cleared after the game is built, so the "[UI]" check below judges only the messages of
        // this one parse.
        Log.ClearRecent();
        var layout = CanvasLayout.Parse(path, CanvasScreensGame.Shipped(path))!;
        Assert.NotNull(layout);
        Assert.Equal(controller, layout.controller);
        Assert.Empty(layout.missingRefs);
        Assert.DoesNotContain(Log.Recent, l => l.Contains("[UI]"));
        foreach (var name in refs.Split(',')) Assert.NotNull(layout.Ref(name));
        // The buttons are a subset of the refs: pictures and texts such as txtMsg need only
        // resolve, without a CanvasButton.
        foreach (var name in buttons.Split(',')) Assert.NotNull(layout.Ref(name)!.GetComponent<CanvasButton>());
    }

    [Fact]
    public void The_shipped_box_has_its_panel_and_a_caption_in_each_button()
    {
        using var s = new CanvasScreensGame();
        var c = s.game.msgBoxController!;
        Assert.True(c.IsUsable);
        Assert.NotNull(c.panelRt);
        Assert.True(c.panelOrigCached);
        Assert.NotNull(c.okLabel);
        Assert.NotNull(c.cancelLabel);
        // A panel drawn by anything but a CanvasImage yields null here and so does not match the
        // box picture.
        Assert.Same(SpriteDB.Get("uimessagebox"), c.panelRt!.drawable is CanvasImage img ? img.sprite : null);
    }
}
