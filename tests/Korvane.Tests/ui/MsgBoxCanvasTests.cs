// The canvas message box: shown plain or as a question, answered by clicks on its own buttons, and a layout that
// lacks its OK button leaving the sprite box in place.
using System.Numerics;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.UI;

public class MsgBoxCanvasTests
{
    /// <summary>
    /// The mask comes before the box among the root's children, so the box and its buttons lie on
    /// top of it. The panel picture has "raycast" set, which makes it take presses without being a
    /// button.
    /// </summary>
    const string Layout = """
{
 "name": "MsgBox",
 "sortingOrder": 9900,
 "refs": { "btnOK": "btnOK", "btnCancel": "btnCancel", "btnMask": "btnMask", "txtMsg": "txtMsg" },
 "root": { "name": "MsgBox", "controller": "MsgBoxController", "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0], "children": [
  { "name": "btnMask", "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0], "button": true,
    "image": { "sprite": "maskblack", "color": [255, 255, 255, 80] } },
  { "name": "box", "size": [556, 330], "children": [
   { "name": "uimessagebox", "pos": [0, -10], "size": [280, 165], "scale": [2, 2], "image": { "sprite": "uimessagebox", "raycast": true } },
   { "name": "txtMsg", "pos": [0, 26], "size": [445, 150], "label": { "text": "", "fontSize": 36, "bestFit": [16, 44], "alignment": 4, "color": [60, 45, 30] } },
   { "name": "btnOK", "pos": [0, -80], "size": [180, 70], "button": true, "image": { "sprite": "btnok" } },
   { "name": "btnCancel", "pos": [-120, -80], "size": [180, 70], "button": true, "image": { "sprite": "btncancel" } }
  ] }
 ] }
}
""";

    /// <summary>
    /// Boots a headless game whose message box layout is the given text. Each instance has a folder
    /// of its own, so saved data from one test cannot reach another.
    /// </summary>
    sealed class Booted : IDisposable
    {
        readonly string dir = Path.Combine(Path.GetTempPath(), "korvane-test-" + Guid.NewGuid().ToString("N"));
        public readonly HeadlessHost host;
        public readonly Game game;

        public Booted(string layout)
        {
            host = new HeadlessHost(dir);
            // The resources are wrapped before Boot, as the controller is already expected to
            // exist once booting is done.
            host.services.resources = new WithoutLayouts(host.services.resources, new() { ["UI/MsgBox"] = layout });
            game = host.Boot();
            host.Run(3);
        }

        /// <summary>
        /// Clicks the centre of the rect, worked out from its place on the canvas at that moment,
        /// so it follows buttons the controller has moved.
        /// </summary>
        public void ClickRect(RectNode rect)
        {
            var (x, y, w, h) = rect.CanvasRect();
            ClickAt(rect.Canvas!, new Vector2(x + w / 2f, y + h / 2f));
        }

        /// <summary>
        /// Takes canvas units and turns them into pixels: at scale factor 2, (10, 10) is clicked at
        /// pixel (20, 20).
        /// </summary>
        public void ClickAt(Canvas canvas, Vector2 canvasPoint)
        {
            host.ClickPixels(canvasPoint * canvas.scaleFactor);
        }

        public void Dispose()
        {
            // A file still in use must not fail a test that has passed, so an IOException leaves
            // the folder behind.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_question_shows_both_buttons_and_only_OK_carries_out_its_key()
    {
        using var b = new Booted(Layout);
        var g = b.game;
        var c = g.msgBoxController!;
        // With the canvas controller in place the sprite box's buttons are not made.
        Assert.Null(g.btnMsgBoxOK);
        Assert.False(c.IsShown);
        g.ShowMsgBoxYesNo("EXIT THE GAME?");
        g.msgBoxState = "exitGame";
        Assert.True(c.IsShown && c.rtCancel!.activeSelf);
        Assert.Equal(MsgBoxController.OK_YES_X, c.rtOK!.anchoredPosition.X);
        b.host.Run(2);
        b.ClickRect(c.rtCancel);
        Assert.False(g.msgBoxActive || c.IsShown);
        Assert.False(b.host.services.quitRequested);
        // Cancel closed the box without acting on "exitGame", so the question and its key are set
        // up afresh before OK is tried.
        g.ShowMsgBoxYesNo("EXIT THE GAME?");
        g.msgBoxState = "exitGame";
        b.host.Run(2);
        b.ClickRect(c.rtOK);
        Assert.True(b.host.services.quitRequested);
    }

    [Fact]
    public void A_notice_drops_Cancel_and_the_mask_closes_it_without_pressing_the_screen_behind()
    {
        using var b = new Booted(Layout);
        var g = b.game;
        var c = g.msgBoxController!;
        g.ShowMsgBox("not supported");
        Assert.False(c.rtCancel!.activeSelf);
        Assert.Equal(MsgBoxController.OK_SINGLE_X, c.rtOK!.anchoredPosition.X);
        // The caption is shown with its first letter in upper case.
        Assert.Equal("Not supported", c.txtMsg!.Text);
        b.host.Run(2);
        int state = g.currentState;
        // the panel catches presses on itself, so only the dimmed screen around it closes the box
        b.ClickAt(c.layout.canvas, c.layout.canvas.FromPixels(new Vector2(550, 370)));
        Assert.True(g.msgBoxActive);
        b.ClickAt(c.layout.canvas, new Vector2(10, 10));
        Assert.False(g.msgBoxActive);
        // The state stays the same, but its entry frame is stamped anew on closing, at most one
        // frame ago.
        Assert.Equal(state, g.currentState);
        Assert.True(g.stateEnterFrameAll >= g.frameCountAll - 1);
    }

    [Fact]
    public void A_box_layout_without_OK_leaves_the_sprite_box()
    {
        Log.ClearRecent();
        // The text matched occurs in the node but not in the refs, so the ref "btnOK" remains and
        // finds nothing. The log is cleared before booting because the layout is read during the
        // boot.
        using var b = new Booted(Layout.Replace("\"btnOK\", \"pos\"", "\"renamed\", \"pos\""));
        Assert.Null(b.game.msgBoxController);
        Assert.NotNull(b.game.btnMsgBoxOK);
        Assert.Contains(Log.Recent, m => m.Contains("'btnOK'"));
        b.game.ShowMsgBox("not supported");
        Assert.True(b.game.btnMsgBoxOK!.visible);
    }
}
