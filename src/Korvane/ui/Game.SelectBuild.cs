// Builds the character select screen once: the canvas layout's controller when there is one, else the sprite-drawn
// screen. Writes: selectController, btnBackSelect, btnHelpSelect, btnPortrait, imgPortraitHelp.
namespace Korvane;

public partial class Game
{
    const float PORTRAIT_STEP = 260f;

    public SelectMenuController? selectController;

    public UIButton? btnBackSelect, btnHelpSelect;
    /// <summary>Heroes 1 to 4 at 0 to 3.</summary>
    public readonly UIButton?[] btnPortrait = new UIButton?[4];
    /// <summary>The skills overlay over each portrait, hidden until the help button shows them.</summary>
    public readonly UIButton?[] imgPortraitHelp = new UIButton?[4];

    /// <summary>Per hero 1 to 4 its portrait, and the locked one for the heroes that start locked.</summary>
    static readonly string[] PortraitSprites =
        { "", "charselectportrait1.png", "charselectportrait2.png", "charselectportrait3.png", "charselectportrait4.png" };
    static readonly string[] LockedPortraitSprites =
        { "", "", "", "charselectportrait3locked.png", "charselectportrait4locked.png" };

    void BuildSelectUI()
    {
        var sc = LoadScreenCanvas("UI/SelectMenu", layerSelect, nameof(SelectMenuController));
        if (sc != null)
        {
            selectController = new SelectMenuController(sc, this);
            return;
        }
        screenParent = layerSelect;
        var bg = CreateSprite(layerSelect, "charselectbg.png", 8000);
        PlaceSprite(bg, 0f, 740f, 0f, 1f, 2f, 2f, 0f);
        btnBackSelect = AddButton("btnBackSelect", "btnback.png", 10f, 615f, 0f, 1f, 1f, 1f, false, 8001);
        btnHelpSelect = AddButton("btnHelpSelect", "btnhelp.png", 805f, 40f, 0f, 1f, 0.8f, 0.8f, false, 8001);
        for (int i = 0; i < 4; i++)
        {
            float x = 40f + PORTRAIT_STEP * i;
            btnPortrait[i] = AddButton("btnPortrait" + i, PortraitSprites[i + 1], x, 115f, 0f, 1f, 1.33f, 1.33f, false, 8002);
            AddButton("charselectchar" + i, "charselectchar" + (i + 1) + ".png", 60f + PORTRAIT_STEP * i, 390f, 0f, 1f, 1f, 1f, false, 8004);
            imgPortraitHelp[i] = AddButton("imgPortraitHelp" + i, "charselectportrait" + (i + 1) + "skills.png", x, 115f, 0f, 1f, 1.33f, 1.33f, false, 8003);
            SetButtonVisible(imgPortraitHelp[i], false);
        }
        screenParent = null;
    }
}
