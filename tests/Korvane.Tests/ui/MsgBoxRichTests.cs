// The canvas box's rich layouts on the shipped "UI/MsgBox": which parts show, the panel's size and scale, where the
// buttons stand, which answers carry out the state key; and the plain box coming back after them.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Drives the canvas message box through the game's Show methods and checks the nodes that its
/// MsgBoxController then arranges. Each test starts a CanvasScreensGame with the shipped layout and
/// takes the controller from the game. Expected positions are fractions of the panel's effective
/// size, which Metrics reads after the show, because the sale box changes the panel's height and
/// the locked-character box its scale. Answers are given by clicking the button nodes through the
/// host, and quitRequested reveals whether the state key "exitGame" was carried out.
/// </summary>
public class MsgBoxRichTests
{
    /// <summary>
    /// Multiplies the panel's size by its scale, since a box may change either one. The height
    /// comes first in the tuple; callers unpack by position, so swapping the two floats would still
    /// compile.
    /// </summary>
    static (float ph, float pw, Vector2 pc) Metrics(MsgBoxController c)
    {
        var p = c.panelRt!;
        return (p.sizeDelta.Y * p.localScale.Y, p.sizeDelta.X * p.localScale.X, p.anchoredPosition);
    }

    /// <summary>
    /// A part under a switched-off parent counts as hidden, and so does a part the layout lacks.
    /// The drawable's own enabled flag is not looked at.
    /// </summary>
    static bool Shown(Drawable? d) => d != null && d.node.activeInHierarchy;

    [Fact]
    public void A_reward_shows_title_line_and_framed_icon_with_OK_alone()
    {
        using var s = new CanvasScreensGame();
        var g = s.game;
        var c = g.msgBoxController!;
        g.ShowRewardMsgBox("you won!", "not supported", "item_armor_1_icon.png", 4, false);
        Assert.True(g.msgBoxActive && c.IsShown);
        Assert.False(g.msgBoxYesNo);
        Assert.Equal(g.frameCountAll, g.stateEnterFrameAll);
        Assert.True(Shown(c.txtTitle) && Shown(c.txtReward) && Shown(c.imgBox) && Shown(c.imgIcon));
        Assert.False(Shown(c.txtMsg) || c.sellRow!.activeSelf || Shown(c.txtHeader));
        Assert.Equal("You won!", c.txtTitle!.Text);
        Assert.Equal("Not supported", c.txtReward!.Text);
        Assert.Same(SpriteDB.Get("uislot4.png"), c.imgBox!.sprite);
        Assert.Equal(0f, ((RectNode)c.imgIcon!.node).rotationZ);
        var (ph, pw, pc) = Metrics(c);
        Assert.Equal(330f, ph);
        // Offsets are measured from the panel's centre: at a height of 330, OK stands 99 below it
        // and the title 132 above.
        Assert.Equal(pc.Y - 0.3f * ph, c.rewardOkY, 3);
        Assert.Equal(new Vector2(0f, c.rewardOkY), c.rtOK!.anchoredPosition);
        Assert.False(c.rtCancel!.activeSelf);
        Assert.Equal("OK", c.okLabel!.Text);
        Assert.Equal(new Vector2(0f, pc.Y + 0.4f * ph), c.txtTitle.rect.anchoredPosition);
        // The frame is square and takes the smaller limit, so it fits both ways: 0.26 × 330 = 85.8
        // as long as the panel is wider than it is tall.
        float side = MathF.Min(0.26f * pw, 0.26f * ph);
        Assert.Equal(new Vector2(side, side), ((RectNode)c.imgBox.node).sizeDelta);
    }

    [Theory]
    [InlineData(7, true, "item_weapon_1_icon.png", "uislot1.png")]  // a rarity outside 1..5 counts as 1
    [InlineData(0, false, "no_such_icon.png", "uislot1.png")]       // a missing icon leaves the icon off
    [InlineData(5, false, "", "uislot5.png")]
    public void The_icon_frame_follows_rarity_and_a_weapon_lies_turned_and_doubled(int rarity, bool weapon, string icon, string frame)
    {
        using var s = new CanvasScreensGame();
        var c = s.game.msgBoxController!;
        s.game.ShowSellMsgBox("MSG_SELL_ITEM", 10, icon, rarity, weapon);
        Assert.Same(SpriteDB.Get(frame), c.imgBox!.sprite);
        var rt = (RectNode)c.imgIcon!.node;
        // Reads enabled rather than Shown, which would miss a picture switched off by its own
        // flag.
        Assert.Equal(SpriteDB.Get(icon) != null, c.imgIcon.enabled);
        Assert.Equal(weapon ? -45f : 0f, rt.rotationZ);
        Assert.Equal(weapon ? 2f : 1f, rt.localScale.X);
    }

    [Fact]
    public void A_sale_asks_with_the_price_in_a_taller_panel_and_only_Yes_sells()
    {
        using var s = new CanvasScreensGame();
        var g = s.game;
        var c = g.msgBoxController!;
        // The key decides what Yes does, and showing the sale box must leave it in place; with
        // "exitGame" the outcome can be read from quitRequested.
        g.msgBoxState = "exitGame";
        g.ShowSellMsgBox("Sell item?", 1250, "item_weapon_1_icon.png", 2, true);
        Assert.True(g.msgBoxYesNo && g.msgBoxActive);
        Assert.Equal("Sell item?", c.txtMsg!.Text);
        Assert.Equal("1250", c.txtSellPrice!.Text);
        Assert.True(c.sellRow!.activeInHierarchy && Shown(c.imgSellCoin) && Shown(c.imgBox));
        Assert.False(Shown(c.txtTitle) || Shown(c.txtReward));
        Assert.Equal(MsgBoxController.SELL_PANEL_H, c.panelRt!.sizeDelta.Y);
        var (ph, _, pc) = Metrics(c);
        // The coin and price row shrinks with the panel, at full size for a height of 600; a
        // height of 300 would halve it.
        Assert.Equal(ph / 600f, c.sellRow.localScale.X, 4);
        Assert.Equal(pc.Y - 0.33f * ph, c.sellOkY, 3);
        Assert.Equal(new Vector2(MsgBoxController.OK_YES_X, c.sellOkY), c.rtOK!.anchoredPosition);
        Assert.Equal(new Vector2(MsgBoxController.CANCEL_X, c.sellOkY), c.rtCancel!.anchoredPosition);
        Assert.True(c.rtCancel.activeSelf);
        Assert.Equal(Localization.Get("UI_YES").ToUpperInvariant(), c.okLabel!.Text);
        Assert.Equal(Localization.Get("UI_NO").ToUpperInvariant(), c.cancelLabel!.Text);
        // the price sits beside the coin, both inside the row
        Assert.True(c.txtSellPrice.rect.anchoredPosition.X > ((RectNode)c.imgSellCoin!.node).anchoredPosition.X);

        s.host.Run(2);
        s.host.ClickNode(c.rtCancel);
        Assert.False(g.msgBoxActive || s.host.services.quitRequested);
        // Set again so that the second round does not depend on what Cancel did to the key.
        g.msgBoxState = "exitGame";
        g.ShowSellMsgBox("Sell item?", 1250, "item_weapon_1_icon.png", 2, true);
        s.host.Run(2);
        s.host.ClickNode(c.rtOK);
        Assert.True(s.host.services.quitRequested);
    }

    [Fact]
    public void OK_on_a_reward_only_hides_the_box_and_blocks_equip_taps()
    {
        using var s = new CanvasScreensGame();
        var g = s.game;
        var c = g.msgBoxController!;
        // The key is set on purpose although a reward has no question: OK must clear it without
        // quitting.
        g.msgBoxState = "exitGame";
        g.ShowRewardMsgBox("you won!", "", "", 1, false);
        s.host.Run(2);
        s.host.ClickNode(c.rtOK);
        Assert.False(g.msgBoxActive || c.IsShown || s.host.services.quitRequested);
        Assert.Equal("", g.msgBoxState);
        // A lower bound, so that ticks passing between the answer and this check do not matter.
        Assert.True(g.blockEquipFrame >= g.frameCountAll + 8);
    }

    [Fact]
    public void Two_left_pictures_share_one_factor_with_a_gap_and_one_is_fitted_alone()
    {
        using var s = new CanvasScreensGame();
        var g = s.game;
        var c = g.msgBoxController!;
        g.ShowLockedCharacterMsg(3);
        Assert.False(g.msgBoxYesNo);
        Assert.True(g.msgBoxActive);
        Assert.Equal(MsgBoxController.LOCKED_PANEL_SCALE, c.panelRt!.localScale.X);
        var (ph, pw, pc) = Metrics(c);
        // Measured up from the bottom edge: -0.5 + 0.21 puts OK 0.29 of the height below the
        // centre.
        Assert.Equal(pc.Y - ph / 2f + 0.21f * ph, c.lockedOkY, 3);
        Assert.Equal(new Vector2(0f, c.lockedOkY), c.rtOK!.anchoredPosition);
        Assert.False(c.rtCancel!.activeSelf || Shown(c.txtMsg));
        Assert.Equal(Localization.Get("MSG_BISHOP_LOCKED_TITLE").ToUpperInvariant(), c.txtHeader!.Text);
        Assert.True(Shown(c.imgHeader) && Shown(c.txtBody));
        var l1 = (RectNode)c.imgLockedLeft!.node;
        var l2 = (RectNode)c.imgLockedLeft2!.node;
        Assert.True(l1.activeSelf && l2.activeSelf);
        // Right edge of the first picture to left edge of the second, each found from centre and
        // half width: centres 0 and 100 with widths of 80 leave a gap of 20.
        float gap = (l2.anchoredPosition.X - l2.sizeDelta.X / 2f) - (l1.anchoredPosition.X + l1.sizeDelta.X / 2f);
        Assert.Equal(0.015f * pw, gap, 2);
        // Drawn width over the sprite's own width is the scaling factor; equal factors keep the
        // two pictures' sizes in proportion to each other.
        Assert.Equal(l1.sizeDelta.X / c.imgLockedLeft.sprite!.UnitWidth, l2.sizeDelta.X / c.imgLockedLeft2.sprite!.UnitWidth, 4);
        Assert.Equal(c.lockedOkY, l1.anchoredPosition.Y, 3);

        // Replaces the first notice without closing it, so its second picture must be switched
        // off. ph and pw are not read again, which relies on both notices giving the panel the
        // same size.
        g.ShowLockedCharacterMsg(4);
        Assert.False(l2.activeSelf);
        var s1 = c.imgLockedLeft.sprite!;
        // The smaller factor keeps the proportions within both limits: a 100 × 200 picture in a
        // 500 × 300 panel gets min(1.4, 0.45) = 0.45 and is drawn 45 × 90.
        float f = MathF.Min(0.28f * pw / s1.UnitWidth, 0.3f * ph / s1.UnitHeight);
        Assert.Equal(new Vector2(-0.3f * pw, c.lockedOkY), l1.anchoredPosition);
        Assert.Equal(s1.UnitHeight * f, l1.sizeDelta.Y, 3);
        var right = (RectNode)c.imgLockedRight!.node;
        Assert.Equal(0.3f * pw, right.anchoredPosition.X, 3);
        Assert.True(right.sizeDelta.Y <= 0.3f * ph + 0.01f);
    }

    [Fact]
    public void The_plain_box_after_a_rich_one_restores_the_panel_and_hides_the_rich_parts()
    {
        using var s = new CanvasScreensGame();
        var g = s.game;
        var c = g.msgBoxController!;
        // Must be read before the first show, as the sale box overwrites this height.
        float designedH = c.panelRt!.sizeDelta.Y;
        g.ShowSellMsgBox("Sell item?", 5, "", 1, false);
        // The two rich boxes disturb different things, the sale the panel's height and this one
        // its scale, so the plain box has both to restore.
        g.ShowLockedCharacterMsg(3);
        g.ShowMsgBoxYesNo("EXIT THE GAME?");
        Assert.Equal(designedH, c.panelRt.sizeDelta.Y);
        Assert.Equal(c.panelOrigScale, c.panelRt.localScale.X);
        Assert.False(c.sellRow!.activeSelf || Shown(c.imgBox) || Shown(c.txtHeader) || Shown(c.imgLockedLeft));
        Assert.True(Shown(c.txtMsg));
        Assert.Equal(new Vector2(MsgBoxController.OK_YES_X, c.okOrigY), c.rtOK!.anchoredPosition);
    }

    [Fact]
    public void A_long_message_wraps_inside_its_label()
    {
        using var s = new CanvasScreensGame();
        var c = s.game.msgBoxController!;
        s.game.ShowMsgBox("You need to beat the previous stages first before this one opens for you");
        var (_, _, w, h) = c.txtMsg!.rect.CanvasRect();
        string shown = c.txtMsg.DrawnText(w, h, out int size);
        var lines = shown.Split('\n');
        // Without a real wrap the checks below would say nothing about breaking lines.
        Assert.True(lines.Length > 1);
        Assert.True(size >= 16);
        var font = c.txtMsg.Font!;
        // Widths are measured at the size the label chose, not at its nominal one; the 0.01 allows
        // for float rounding.
        Assert.All(lines, l => Assert.True(font.MeasureWidth(l, size) <= w + 0.01f, l));
        Assert.True(lines.Length * font.LineHeight(size) <= h + 0.01f);
        // Wrapping may swap a space for a line break, so both are removed before comparing; what
        // remains proves that no character was cut.
        Assert.Equal(c.txtMsg.Text.Replace(" ", ""), shown.Replace("\n", "").Replace(" ", ""));
    }
}
