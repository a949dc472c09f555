// Builds the story screen: the canvas form when its layout brings the controller, else the sprite-drawn screen (one
// page picture and its three buttons) and the page picture names. Writes: storyController, imgStory, btnBackStory,
// btnPrevStory, btnNextStory, storyPageSprites, endingPageSprites.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public StoryMenuController? storyController;
    public SpriteRenderer? imgStory;
    public UIButton? btnBackStory, btnPrevStory, btnNextStory;

    /// <summary>The stages whose story pages come before them.</summary>
    public static readonly int[] StoryStages = { 1, 2, 6, 7, 12 };

    // Page picture names by stage or ending, made once so the story's tick builds no strings.
    readonly string[]?[] storyPageSprites = new string[]?[Defines.MAX_STAGE + 1];
    readonly string[]?[] endingPageSprites = new string[]?[4];

    void LoadStoryCanvas()
    {
        var sc = LoadScreenCanvas("UI/StoryMenu", layerStory, nameof(StoryMenuController));
        if (sc != null) storyController = new StoryMenuController(sc, this);
    }

    void BuildSpriteStory()
    {
        FillStoryPageNames();
        imgStory = CreateSprite(layerStory, "story1_3.png", 8000);
        PlaceSprite(imgStory, 220f, 690f, 0f, 1f, 1.6f, 1.6f, 0f);
        btnBackStory = AddButton("btnBackStory", "btnback.png", 10f, 50f, 0f, 1f, 1f, 1f, false, 8001);
        btnPrevStory = AddButton("btnPrevStory", "btnprevious.png", 880f, 600f, 0f, 1f, 1f, 1f, false, 8001);
        btnNextStory = AddButton("btnNextStory", "btnnext.png", 1000f, 600f, 0f, 1f, 1f, 1f, false, 8001);
    }

    void FillStoryPageNames()
    {
        for (int k = 0; k < StoryStages.Length; k++)
        {
            int stage = StoryStages[k];
            storyPageSprites[stage] = PageNames("story" + stage + "_", StoryMaxPage(stage));
        }
        for (int ending = 1; ending <= 3; ending++)
            endingPageSprites[ending] = PageNames("ending" + ending + "_", EndingMaxPage(ending));
    }

    static string[] PageNames(string prefix, int lastPage)
    {
        var names = new string[lastPage + 1];
        for (int p = 0; p <= lastPage; p++) names[p] = prefix + p + ".png";
        return names;
    }
}
