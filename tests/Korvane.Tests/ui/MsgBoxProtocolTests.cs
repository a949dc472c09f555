// The box's answers: what OK, Cancel and the mask carry out, which taps count, and what the screen below still sees.
namespace Korvane.Tests.UI;

public class MsgBoxProtocolTests
{
    const float BUTTON_Y = 450f;

    [Theory]
    [InlineData(true, "ok", true)]
    [InlineData(true, "cancel", false)]
    [InlineData(true, "mask", false)]    // a tap beside the panel dismisses the question
    [InlineData(false, "ok", false)]     // an OK box never carries out a key, even one left set
    [InlineData(false, "cancel", false)] // no Cancel on an OK box: the tap lands on the mask
    public void Only_OK_on_a_Yes_No_box_carries_out_its_state_key(bool yesNo, string answer, bool quits)
    {
        using var m = new MsgBoxGame();
        var g = m.game;
        g.msgBoxState = "exitGame";
        g.ShowMsgBox("EXIT THE GAME?", yesNo);
        m.Tick();
        var (x, y) = answer switch
        {
            "ok" => (yesNo ? 670f : 550f, BUTTON_Y),
            "cancel" => (430f, BUTTON_Y),
            _ => (100f, 650f),
        };
        m.Click(x, y);
        Assert.False(g.msgBoxActive);
        Assert.Equal("", g.msgBoxState);
        Assert.False(g.msgBoxYesNo);
        Assert.Equal(quits, m.host.services.quitRequested);
        // OK holds off the inventory's equip taps for 10 ticks; the sprite box's Cancel and mask do not
        Assert.Equal(answer == "ok" ? g.frameCountAll + 10 : 0, g.blockEquipFrame);
    }

    [Fact]
    public void Yes_to_leaving_the_stage_goes_to_the_world_map()
    {
        using var m = new MsgBoxGame();
        var g = m.game;
        g.msgBoxState = "leaveGame";
        g.ShowMsgBoxYesNo("Leave the game now?");
        m.Tick();
        m.Click(670f, BUTTON_Y);
        Assert.True(m.host.Until(() => g.currentState == Defines.ST_WORLDMAP, 30));
    }

    [Fact]
    public void Yes_to_selling_sells_the_selected_item_once()
    {
        using var m = new MsgBoxGame();
        var g = m.game;
        g.AddItem(1, "chopper");
        var item = StageDB.GetItem("chopper")!;
        g.currentItem = item;
        int gold = g.myCoin;
        g.msgBoxState = "sellItem";
        g.ShowMsgBoxYesNo("Sell item?");
        m.Tick();
        m.Click(670f, BUTTON_Y);
        Assert.Equal(gold + g.GetPrice(item), g.myCoin);
        Assert.DoesNotContain("chopper", g.charItemList[1]!);
        m.Click(670f, BUTTON_Y);   // the box is gone: a second tap there sells nothing
        Assert.Equal(gold + g.GetPrice(item), g.myCoin);
    }

    [Fact]
    public void A_key_without_an_action_only_hides_the_box()
    {
        using var m = new MsgBoxGame();
        var g = m.game;
        g.msgBoxState = "somethingElse";
        g.ShowMsgBoxYesNo("Sure?");
        m.Tick();
        m.Click(670f, BUTTON_Y);
        m.Tick(20);
        Assert.False(g.msgBoxActive);
        Assert.Equal(Defines.ST_GAME, g.currentState);
        Assert.False(m.host.services.quitRequested);
    }

    [Fact]
    public void A_touch_that_began_before_the_box_appeared_presses_nothing()
    {
        using var m = new MsgBoxGame();
        var g = m.game;
        m.Press(670f, BUTTON_Y);
        g.msgBoxState = "exitGame";
        g.ShowMsgBoxYesNo("EXIT THE GAME?");
        m.Release();
        m.Tick();
        Assert.True(g.msgBoxActive);
        Assert.False(m.host.services.quitRequested);
        m.Click(670f, BUTTON_Y);
        Assert.True(m.host.services.quitRequested);
    }

    [Fact]
    public void The_screen_below_sees_no_tap_while_the_box_is_up_nor_the_tap_that_closes_it()
    {
        using var m = new MsgBoxGame();
        var g = m.game;
        var pause = g.btnPauseGame = g.AddButton("btnPauseGame", "btnpause.png", 10f, 40f, 0f, 1f, 1f, 1f, false, 8002);
        var size = g.SpriteSize(pause.sr);
        float x = pause.x + size.X / 2f, yTop = pause.y + size.Y / 2f;
        g.ShowMsgBox("not supported");
        m.Tick();
        m.Click(x, yTop);   // lands on the mask over the pause button
        Assert.False(g.msgBoxActive);
        Assert.False(g.bgmPaused);
        m.Click(x, yTop);   // with the box gone the same tap pauses
        Assert.True(g.bgmPaused);
    }

    [Fact]
    public void The_exit_question_holds_off_the_back_key_until_answered_and_No_keeps_the_title_running()
    {
        using var m = new MsgBoxGame(inStage: false);
        var g = m.game;
        m.Tick(3);
        m.PressBack();
        Assert.True(g.msgBoxActive && g.msgBoxYesNo && g.BackBlocked());
        Assert.Equal("exitGame", g.msgBoxState);
        int shownAt = g.stateEnterFrameAll;
        m.Tick(3);
        m.PressBack();
        // the question stays until it is answered: a back key neither dismisses nor repeats it
        Assert.True(g.msgBoxActive);
        Assert.Equal(shownAt, g.stateEnterFrameAll);
        m.Click(430f, BUTTON_Y);
        Assert.False(g.msgBoxActive || g.BackBlocked());
        m.Tick(3);
        Assert.Equal(Defines.ST_TITLE, g.currentState);
        Assert.False(m.host.services.quitRequested);
        m.PressBack();
        m.Tick();
        m.Click(670f, BUTTON_Y);
        Assert.True(m.host.services.quitRequested);
    }

    [Theory]
    [InlineData(Defines.ST_TITLE)]
    [InlineData(Defines.ST_SELECT)]    // through the fade
    [InlineData(Defines.ST_WORLDMAP)]
    [InlineData(Defines.ST_SETTINGS)]
    [InlineData(Defines.ST_GAME)]      // entering the stage afresh
    public void Every_change_of_screen_hides_the_box(int state)
    {
        using var m = new MsgBoxGame();
        var g = m.game;
        g.ShowMsgBoxYesNo("Leave the game now?");
        m.Tick();
        Assert.NotEmpty(m.BoxQuads());
        g.SetState(state);
        Assert.True(m.host.Until(() => g.currentState == state && g.fadePhase == 0, 40));
        Assert.False(g.msgBoxActive);
        Assert.False(g.layerMsgBox.activeSelf);
        Assert.Empty(m.BoxQuads());
    }

    [Fact]
    public void A_second_show_replaces_the_content_and_an_OK_box_drops_Cancel()
    {
        using var m = new MsgBoxGame();
        var g = m.game;
        g.ShowMsgBoxYesNo("Sell item?");
        Assert.True(g.btnMsgBoxCancel!.visible);
        Assert.Equal(670f, g.btnMsgBoxOK!.x);
        g.ShowMsgBox("You need to keep 1 weapon");
        Assert.False(g.btnMsgBoxCancel.visible);
        Assert.Equal(550f, g.btnMsgBoxOK.x);
        Assert.False(g.msgBoxYesNo);
        Assert.Equal("You need to keep 1 weapon", g.txtMsgBox!.msg.Replace('\n', ' '));
    }
}
