// Builds the help screen once: the canvas layout's controller when there is one, else the sprite-drawn screen.
// Writes: helpController, btnBackHelp, btnMoreGamesHelp.
namespace Korvane;

public partial class Game
{
    public HelpMenuController? helpController;

    public UIButton? btnBackHelp, btnMoreGamesHelp;

    void BuildHelpUI()
    {
        var sc = LoadScreenCanvas("UI/HelpMenu", layerHelp, nameof(HelpMenuController));
        if (sc != null)
        {
            helpController = new HelpMenuController(sc, this);
            return;
        }
        screenParent = layerHelp;
        var bg = CreateSprite(layerHelp, "help.png", 8000);
        PlaceSprite(bg, 0f, 740f, 0f, 1f, 1.33f, 1.33f, 0f);
        btnBackHelp = AddButton("btnBackHelp", "btnback.png", 10f, 55f, 0f, 1f, 1f, 1f, false, 8001);
        btnMoreGamesHelp = AddButton("btnMoreGamesHelp", "btnmoregames.png", 910f, 530f, 0f, 1f, 1f, 1f, false, 8001);
        screenParent = null;
    }
}
