// Builds the story screen: the canvas form when its layout brings the controller, else the sprite-drawn screen (one
// page picture, its text and three buttons) and the page picture names and text keys. Writes: storyController,
// imgStory, txtStory, storyTextSize, btnBackStory, btnPrevStory, btnNextStory, storyPageSprites, endingPageSprites,
// storyPageKeys, endingPageKeys.
using System.Globalization;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public StoryMenuController? storyController;
    public SpriteRenderer? imgStory;
    /// <summary>The page's text, written on the parchment below the picture.</summary>
    public TextObj? txtStory;
    public UIButton? btnBackStory, btnPrevStory, btnNextStory;

    /// <summary>The stages whose story pages come before them.</summary>
    public static readonly int[] StoryStages = { 1, 2, 6, 7, 12 };

    // Page picture names by stage or ending, made once so the story's tick builds no strings.
    readonly string[]?[] storyPageSprites = new string[]?[Defines.MAX_STAGE + 1];
    readonly string[]?[] endingPageSprites = new string[]?[4];
    readonly string[]?[] storyPageKeys = new string[]?[Defines.MAX_STAGE + 1];
    readonly string[]?[] endingPageKeys = new string[]?[4];

    // The parchment below the page's picture, left of the page buttons (centre, size and line height, design units).
    public const float STORY_TEXT_WIDTH = 608f, STORY_TEXT_HEIGHT = 186f;
    const float STORY_TEXT_X = 558f, STORY_TEXT_Y_TOP = 629f;
    const float STORY_TEXT_LINE = 34f;
    const string STORY_TEXT_FONT = "Boulder Regular";
    /// <summary>The story text's character size for one line of STORY_TEXT_LINE; long texts shrink from it.</summary>
    float storyTextSize;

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
        // made from one unbroken line so that its height sets the line height; the page's own text comes on the first tick
        txtStory = CreateTextDynamic("txtStory", layerStory, STORY_TEXT_FONT, Localization.Get(StoryPageKey(1, 0)),
            STORY_TEXT_X, STORY_TEXT_Y_TOP, 0.5f, 0.5f, 8001, STORY_TEXT_LINE);
        SetTextColor(txtStory, 96f / 255f, 64f / 255f, 38f / 255f, 1f);
        storyTextSize = txtStory.mesh!.characterSize;
        txtStory.mesh.wrapWidth = STORY_TEXT_WIDTH;
        txtStory.mesh.lineAlign = 0.5f;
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
            storyPageKeys[stage] = PageKeys(stage, StoryMaxPage(stage), false);
        }
        for (int ending = 1; ending <= 3; ending++)
        {
            endingPageSprites[ending] = PageNames("ending" + ending + "_", EndingMaxPage(ending));
            endingPageKeys[ending] = PageKeys(ending, EndingMaxPage(ending), true);
        }
    }

    static string[] PageKeys(int id, int lastPage, bool ending)
    {
        var keys = new string[lastPage + 1];
        for (int p = 0; p <= lastPage; p++) keys[p] = ending ? EndingPageKey(id, p) : StoryPageKey(id, p);
        return keys;
    }

    /// <summary>The localization key of a stage's story page: "STORY_" + the stage in two digits + "_PAGE_" + page.</summary>
    public static string StoryPageKey(int stage, int page) => "STORY_" + stage.ToString("00", CultureInfo.InvariantCulture) + "_PAGE_" + page;

    /// <summary>The localization key of an ending's page: "ENDING_" + ending + "_PAGE_" + page.</summary>
    public static string EndingPageKey(int ending, int page) => "ENDING_" + ending + "_PAGE_" + page;

    static string[] PageNames(string prefix, int lastPage)
    {
        var names = new string[lastPage + 1];
        for (int p = 0; p <= lastPage; p++) names[p] = prefix + p + ".png";
        return names;
    }
}
