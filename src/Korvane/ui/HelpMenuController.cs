// The help screen's canvas form: the way back to the title and the link to the maker's other games, which opens
// the platform's own store page (the web page on the desktop) through the safe link opener.
using Korvane.Platform;
using static Korvane.ScreenButtons;

namespace Korvane;

public sealed class HelpMenuController
{
    public readonly Game game;
    public readonly ScreenCanvas screen;
    public readonly CanvasButton? btnBack, btnMoreGames;

    public HelpMenuController(ScreenCanvas screen, Game game)
    {
        this.screen = screen;
        this.game = game;
        var layout = screen.layout;
        layout.root.AddComponent(this);
        btnBack = layout.Ref("btnBack")?.GetComponent<CanvasButton>();
        btnMoreGames = layout.Ref("btnMoreGames")?.GetComponent<CanvasButton>();
        Wire(btnBack, OnBack, ClickSound);
        Wire(btnMoreGames, OnMoreGames, ClickSound);
    }


    public void OnBack() => game.SetState(Defines.ST_TITLE);

    public void OnMoreGames() => MakerLinks.Open(MakerLinks.MoreGamesUrl(Platform.Platform.System.PlatformName));
}
