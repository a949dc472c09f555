// The help screen's canvas form: back to the title, the maker's other games opened on the web from the desktop,
// and nothing pressed behind the message box.

namespace Korvane.Tests.UI;

public class HelpCanvasTests
{
    [Fact]
    public void More_games_opens_the_web_page_and_back_returns_to_the_title()
    {
        using var s = new CanvasScreensGame();
        s.Enter(Defines.ST_HELP);
        var c = s.game.helpController!;
        Assert.NotNull(c);
        Assert.Null(s.game.btnBackHelp);
        s.host.ClickNode(c.btnMoreGames!.rect);
        Assert.Equal(new[] { MakerLinks.MoreGamesWebUrl }, s.host.links.opened);
        Assert.False(s.game.msgBoxActive);
        Assert.True(s.Played("click"));
        s.host.ClickNode(c.btnBack!.rect);
        Assert.True(s.host.Until(() => s.game.currentState == Defines.ST_TITLE, 60));
    }

    [Fact]
    public void While_the_message_box_is_up_a_click_on_back_only_closes_the_box()
    {
        using var s = new CanvasScreensGame();
        s.Enter(Defines.ST_HELP);
        s.game.ShowMsgBox("not supported");
        s.host.ClickNode(s.game.helpController!.btnBack!.rect);
        Assert.False(s.game.msgBoxActive); // the mask took the click
        s.host.Run(3);
        Assert.Equal(Defines.ST_HELP, s.game.currentState);
        Assert.Empty(s.host.links.opened);
    }
}
