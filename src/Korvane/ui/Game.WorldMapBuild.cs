// Builds the world map and story screens once at start-up: the canvas forms when their layouts took over, otherwise
// the sprite-drawn screens at fixed design coordinates. Writes: btnMap, btnEnding, btnBackWorldMap, btnStartWorldMap,
// imgMapThumb, txtMapName, txtMapDescription, imgClock, txtTime, worldMapController, and the picture names the map
// shows.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    const int MAP_BUTTON_SLOTS = 104;
    const int MAP_FIRST_SPECIAL = 100;
    const float MAP_THUMB_SCALE = 1.33f;

    public WorldMapMenuController? worldMapController;

    /// <summary>Index i is stage i + 1: 0 to 13 the story, 100 to 102 the dungeon, survival and the betting arena.</summary>
    public readonly UIButton?[] btnMap = new UIButton?[MAP_BUTTON_SLOTS];
    public UIButton? btnEnding, btnBackWorldMap, btnStartWorldMap;
    public SpriteRenderer? imgMapThumb, imgClock;
    public TextObj? txtMapName, txtMapDescription, txtTime;

    // Top-left corners of the stage buttons, stage 1 first (y from the top).
    static readonly float[] MapButtonX = { 80, 250, 465, 670, 880, 970, 770, 575, 395, 220, 15, 65, 220, 410 };
    static readonly float[] MapButtonY = { 80, 75, 75, 70, 75, 205, 215, 205, 210, 225, 205, 365, 365, 330 };
    // The dungeon, survival and betting buttons, in btnMap order from index 100.
    static readonly string[] SpecialMapSprites = { "btndungeon", "btnsurvival", "btnbetting" };
    static readonly float[] SpecialMapX = { 815, 675, 955 };
    const float SPECIAL_MAP_Y = 365f;

    // Picture names per button index, made once so the map's tick builds no strings.
    readonly string?[] mapButtonSprite = new string?[MAP_BUTTON_SLOTS];
    readonly string?[] mapButtonLockedSprite = new string?[MAP_BUTTON_SLOTS];
    readonly string?[] mapThumbSprite = new string?[MAP_BUTTON_SLOTS];

    /// <summary>The world map and story screens; each layout that brought its controller replaces its sprite screen.</summary>
    void BuildWorldMapUI()
    {
        FillMapSpriteNames();
        var map = LoadScreenCanvas("UI/WorldMapMenu", layerWorldMap, nameof(WorldMapMenuController));
        if (map != null) worldMapController = new WorldMapMenuController(map, this);
        LoadStoryCanvas();
        if (worldMapController == null)
        {
            screenParent = layerWorldMap;
            BuildSpriteWorldMap();
        }
        if (storyController == null)
        {
            screenParent = layerStory;
            BuildSpriteStory();
        }
        screenParent = null;
        layerWorldMap.SetActive(false);
        layerStory.SetActive(false);
    }

    void FillMapSpriteNames()
    {
        for (int i = 0; i < Defines.MAX_STAGE; i++)
        {
            mapButtonSprite[i] = "worldmapbtn" + (i + 1) + ".png";
            mapButtonLockedSprite[i] = "worldmapbtn" + (i + 1) + "locked.png";
            mapThumbSprite[i] = "worldmapthumb" + (i + 1) + ".png";
        }
        for (int k = 0; k < SpecialMapSprites.Length; k++)
        {
            int i = MAP_FIRST_SPECIAL + k;
            mapButtonSprite[i] = SpecialMapSprites[k] + ".png";
            mapButtonLockedSprite[i] = SpecialMapSprites[k] + "locked.png";
            mapThumbSprite[i] = "worldmapthumb" + (i + 1) + ".png";
        }
    }

    void BuildSpriteWorldMap()
    {
        PlaceSprite(CreateSprite(layerWorldMap, "worldmap.png", 8000), 0f, 740f, 0f, 1f, 2f, 2f, 0f);
        btnEnding = AddButton("btnEnding", "btnend.png", 570f, 380f, 0f, 1f, 1f, 1f, false, 8003);
        btnBackWorldMap = AddButton("btnBackWorldMap", "btnback.png", 15f, 590f, 0f, 1f, 1f, 1f, false, 8003);
        imgMapThumb = CreateSprite(layerWorldMap, "worldmapthumb1.png", 8001);
        PlaceSprite(imgMapThumb, 123f, 211f, 0f, 1f, 1f, 1f, 0f);
        txtMapName = CreateText("txtMapName", layerWorldMap, "obelix0", "HIGH CREEK", 368f, 535f, 0f, 1f, 8002);
        SetTextScale(txtMapName, 0.5f, 0.5f);
        txtMapDescription = CreateText("txtMapDescription", layerWorldMap, "obelix1", "", 368f, 575f, 0f, 1f, 8002);
        SetTextScale(txtMapDescription, 0.34f, 0.34f);
        btnStartWorldMap = AddButton("btnStartWorldMap", "btnstart.png", 800f, 555f, 0f, 1f, 1f, 1f, false, 8003);
        for (int k = 0; k < SpecialMapSprites.Length; k++)
        {
            int i = MAP_FIRST_SPECIAL + k;
            btnMap[i] = AddButton("btnMap" + i, mapButtonSprite[i]!, SpecialMapX[k], SPECIAL_MAP_Y, 0f, 1f, 1f, 1f, false, 8003);
        }
        for (int i = 0; i < Defines.MAX_STAGE; i++)
            btnMap[i] = AddButton("btnMap" + i, mapButtonSprite[i]!, MapButtonX[i], MapButtonY[i], 0f, 1f, 1f, 1f, false, 8003);
        // the selected stage's record, under the start button
        imgClock = CreateSprite(layerWorldMap, "uiclock.png", 8002);
        PlaceSprite(imgClock, 838f, 740f - 688f, 0.5f, 0.5f, 1f, 1f, 0f);
        txtTime = CreateText("txtTime", layerWorldMap, "obelix1", "", 864f, 688f, 0f, 0.5f, 8002);
        SetTextScale(txtTime, 0.5f, 0.5f);
    }
}
