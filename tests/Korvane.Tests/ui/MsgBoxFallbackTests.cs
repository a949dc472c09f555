// Without a usable canvas box the rich boxes fall back to the sprite box with their texts joined; a layout that
// lacks a part the box can do without still shows, laid out on the default panel.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Checks what the game does when the layout of the canvas message box is missing or incomplete.
/// Each test edits the shipped layout by text replacement, serves it to a fresh CanvasScreensGame
/// and shows boxes through the game. Broken layouts must leave msgBoxController null and send the
/// joined texts to the sprite box. A layout lacking just the panel and Cancel must keep the
/// controller, which then works from default metrics.
/// </summary>
public class MsgBoxFallbackTests
{
    static string Shipped => CanvasScreensGame.Shipped("UI/MsgBox");

    /// <summary>
    /// The second value is text the log must contain, and null skips that check. Replace matches
    /// the layout's exact spelling and spacing: were the layout spaced differently, nothing would
    /// be replaced and the controller would still be built.
    /// </summary>
    public static TheoryData<string?, string?> SpriteCases => new()
    {
        { null, null },                                                                  // no layout
        { Shipped.Replace("\"MsgBoxController\"", "\"Other\""), "names no MsgBoxController" },
        { Shipped.Replace("\"name\": \"txtMsg\"", "\"name\": \"renamed\""), "'txtMsg'" },
        { Shipped.Replace("\"name\": \"btnOK\"", "\"name\": \"renamed\""), "'btnOK'" },
    };

    [Theory]
    [MemberData(nameof(SpriteCases))]
    public void Without_a_usable_canvas_box_every_box_is_the_sprite_box(string? layout, string? logged)
    {
        var served = new Dictionary<string, string>();
        if (layout != null) served["UI/MsgBox"] = layout;
        using var s = new CanvasScreensGame(served);
        var g = s.game;
        Assert.Null(g.msgBoxController);
        if (logged != null) Assert.Contains(Log.Recent, l => l.Contains(logged));
        g.ShowRewardMsgBox("you won!", "gold", "coin.png", 1, false);
        Assert.True(g.msgBoxActive && g.btnMsgBoxOK!.visible);
        Assert.StartsWith("You won!\n", g.txtMsgBox!.msg);
        g.ShowSellMsgBox("Sell item?", 10, "", 1, false);
        Assert.True(g.msgBoxYesNo && g.btnMsgBoxCancel!.visible);
        g.ShowLockedCharacterMsg(3);
        Assert.False(g.msgBoxYesNo || g.btnMsgBoxCancel.visible);
        // The first word alone is looked for, because wrapping may turn a later space of the body
        // into a line break.
        Assert.Contains(Localization.Get("MSG_BISHOP_LOCKED_BODY").Split(' ')[0], g.txtMsgBox.msg);
    }

    [Fact]
    public void A_layout_without_panel_or_Cancel_uses_the_default_metrics_and_still_asks()
    {
        string layout = Shipped.Replace("\"name\": \"uimessagebox\"", "\"name\": \"plainpanel\"")
            .Replace("\"name\": \"btnCancel\"", "\"name\": \"renamed\"");
        using var s = new CanvasScreensGame(new() { ["UI/MsgBox"] = layout });
        var g = s.game;
        var c = g.msgBoxController!;
        Assert.Null(c.panelRt);
        Assert.Null(c.rtCancel);
        Assert.Contains(Log.Recent, l => l.Contains("lacks the element 'btnCancel'"));
        g.ShowSellMsgBox("Sell item?", 10, "", 1, false);
        Assert.True(c.IsShown && g.msgBoxYesNo);
        // the default panel is 556 x 330 around (0, -10)
        Assert.Equal(-10f - 0.33f * 330f, c.sellOkY, 3);
        Assert.Equal(new Vector2(MsgBoxController.OK_YES_X, c.sellOkY), c.rtOK!.anchoredPosition);
        g.ShowLockedCharacterMsg(4);
        // The panel's bottom edge is at -10 - 165 = -175, and OK stands 0.21 × 330 = 69.3 above
        // it, at -105.7.
        Assert.Equal(-10f - 165f + 0.21f * 330f, c.lockedOkY, 3);
        Assert.Equal(-0.3f * 556f, ((RectNode)c.imgLockedLeft!.node).anchoredPosition.X, 3);
    }
}
