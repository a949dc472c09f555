// Builds the title screen once: the canvas layout's controller when there is one, else the sprite-drawn title.
// Writes: titleController, btnDiff, btnStart, btnOnline, btnSettings, btnHelp, btnGallery, btnFB, btnFreeGold, imgTitleFire, btnTitleLogo.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public TitleMenuController? titleController;

    /// <summary>[0] the frame behind the choice, [1] Normal, [2] Hard, [3] Gamer.</summary>
    public readonly UIButton?[] btnDiff = new UIButton?[4];
    public UIButton? btnStart, btnOnline, btnSettings, btnHelp, btnGallery, btnFB, btnFreeGold;
    public readonly SpriteRenderer?[] imgTitleFire = new SpriteRenderer?[2];
    /// <summary>The button "titlelogo": its picture is the current language's logo.</summary>
    public UIButton? btnTitleLogo;

    void BuildTitleUI()
    {
        var sc = LoadScreenCanvas("UI/TitleMenu", layerTitle, nameof(TitleMenuController));
        if (sc != null)
        {
            titleController = new TitleMenuController(sc, this);
            return;
        }
        screenParent = layerTitle;
        var bg = CreateSprite(layerTitle, "titlebg.png", 8000);
        PlaceSprite(bg, 0f, 740f, 0f, 1f, 1.34f, 1.34f, 0f);
        // two flames either side of the logo's middle, burning outwards
        imgTitleFire[0] = CreateSprite(layerTitle, "fxfire_0.png", 8001);
        PlaceSprite(imgTitleFire[0], 760f, 465f, 0.5f, 0.5f, 1f, 1f, -90f);
        imgTitleFire[1] = CreateSprite(layerTitle, "fxfire_0.png", 8001);
        PlaceSprite(imgTitleFire[1], 885f, 465f, 0.5f, 0.5f, 1f, 1f, 90f);
        btnDiff[0] = AddButton("btnDiff0", "btndifficulty.png", 220f, 640f, 0.5f, 0.5f, 1f, 1f, false, 8002);
        btnDiff[1] = AddButton("btnDiff1", "btnnormal.png", 80f, 640f, 0.5f, 0.5f, 0.8f, 0.8f, false, 8002);
        btnDiff[2] = AddButton("btnDiff2", "btnhard.png", 220f, 640f, 0.5f, 0.5f, 0.8f, 0.8f, false, 8002);
        btnDiff[3] = AddButton("btnDiff3", "btngamer.png", 360f, 640f, 0.5f, 0.5f, 0.8f, 0.8f, false, 8002);
        btnTitleLogo = AddButton("titlelogo", "titlelogo.png", 570f, 185f, 0f, 1f, 1f, 1f, false, 8002);
        btnStart = AddButton("btnStart", "btnstart.png", 695f, 445f, 0f, 1f, 1f, 1f, false, 8002);
        btnOnline = AddButton("btnOnline", "btnonline.png", 715f, 595f, 0f, 1f, 1f, 1f, false, 8002);
        SetButtonVisible(btnOnline, false);
        btnSettings = AddButton("btnSettings", "btnsettings.png", 16f, 46f, 0f, 1f, 1f, 1f, false, 8002);
        btnHelp = AddButton("btnHelp", "btnhelp.png", 120f, 46f, 0f, 1f, 1f, 1f, false, 8002);
        btnGallery = AddButton("btnGallery", "btngallery.png", 220f, 46f, 0f, 1f, 1f, 1f, false, 8002);
        btnFB = AddButton("btnFB", "fblogo.png", 1013f, 640f, 0f, 1f, 1f, 1f, false, 8002);
        btnFreeGold = AddButton("btnFreeGold", "btnfreegold.png", 943f, 46f, 0f, 1f, 1f, 1f, false, 8002);
        screenParent = null;
    }
}
