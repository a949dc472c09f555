// Building the current stage: teardown and resets, per-stage parameters and titles, and the scenery, props, spawners,
// floors, blockers and camera triggers of the stage file. Writes: spawners, tiles, layerSortIndex, stageDropName,
// spawnPlayerX/Y, speedRatio*, layerMainScale, layerMainRotation, mainInFrontOfFront, seaLevel, stageStartFrame,
// fireShieldX/Y, bg102*Count, stage6*, train*, cameraSpeedX, camera view sizes, and the resets of the world.
// Stage files carry every value a stage needs (tiles with their transforms, floors, blockers, triggers, spawners),
// so stages are built from them alone; no scene-template format exists.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    /// <summary>
    /// Filled by ApplyStageData from the stage file and emptied by ClearWorld, so the entries
    /// belong to the current stage alone.
    /// </summary>
    public readonly List<Spawner> spawners = new();
    /// <summary>
    /// Holds just the tiles that are drawn as scenery; barrels and other special props leave
    /// AddStageTile before the list is reached and live as objects.
    /// </summary>
    public readonly List<Tile> tiles = new();
    /// <summary>
    /// Next free index within each layer, keyed by layer name. AddStageTile adds it to the layer's
    /// base sorting order, so later tiles of a layer get a higher order than earlier ones.
    /// </summary>
    public readonly Dictionary<string, int> layerSortIndex = new(StringComparer.Ordinal);
    public string? stageDropName;
    public int spawnPlayerX = 300, spawnPlayerY = 300;
    public float speedRatioSky, speedRatioBG, speedRatioFront;
    public float layerMainScale = 1f;
    /// <summary>Degrees.</summary>
    public float layerMainRotation;
    public int seaLevel;
    public int stageStartFrame;
    public int fireShieldX, fireShieldY;
    public int bg102CrowdCount, bg102BgCount;
    public SpriteRenderer? stage6ArchFront1;
    /// <summary>
    /// Stays at -1 unless stage 6 is built with at least one blocker at a positive x.
    /// </summary>
    public float stage6ArchFadeX = -1f;
    public bool stage6TubWallActive;
    public int stage6TubWallX, stage6TubWallY, stage6TubWallW, stage6TubWallH;
    public float trainX, trainY, trainVelX, trainVelY, trainSkyX;

    /// <summary>Tiles of each stage (by their index in the stage's tile list) drawn in the foreground layer.</summary>
    public static readonly Dictionary<int, int[]> ForegroundTileIndices = new()
    {
        [2] = new[] { 47 },
        [3] = new[] { 90 },
        [4] = new[] { 72, 53, 60, 69 },
        [5] = new[] { 104 },
        [6] = new[] { 23, 30 },
        [8] = new[] { 38, 39, 66, 67 },
        [9] = new[] { 50, 61, 62, 63, 69 },
        [10] = new[] { 228, 110, 134, 143, 192, 193, 194, 195, 196 },
        [11] = new[] { 40, 39, 30, 36 },
        [12] = new[] { 41, 66 },
        [14] = new[] { 84, 81, 87, 73, 50, 46, 47, 52, 49 },
    };

    /// <summary>
    /// The field defaults equal what InitStage sets beforehand, so a table row names only what
    /// differs.
    /// </summary>
    sealed class StageParams
    {
        public float cameraSpeed = 3f, mainScale = 1f;
        public bool mainInFront;
        public int seaLevel;
        public string title = "", tagline = "";
    }

    /// <summary>
    /// Stage 103 has no row: it runs on the defaults of InitStage, which also writes its two title
    /// texts.
    /// </summary>
    static readonly Dictionary<int, StageParams> StageParamTable = new()
    {
        [1] = new() { title = "HIGH CREEK", tagline = "The cloud of evil gathers" },
        [2] = new() { title = "OLD VILLAGE", tagline = "They're terrorizing the villagers" },
        [3] = new() { cameraSpeed = 1f, mainInFront = true, title = "BARKING FOREST", tagline = "take the midnight express" },
        [4] = new() { title = "LOOKOUT'S BRIDGE", tagline = "Watch your step" },
        [5] = new() { title = "MINES OF YURIA", tagline = "The hungry dead lie in wait..." },
        [6] = new() { mainScale = 0.8f, title = "DESERT CITY", tagline = "March under a scorching sun" },
        [7] = new() { cameraSpeed = 0.55f, mainInFront = true, title = "A GIANT OWL", tagline = "Take the fiends path" },
        [8] = new() { cameraSpeed = 1.5f, mainInFront = true, title = "GRAVEYARD", tagline = "The fallen will rise" },
        [9] = new() { cameraSpeed = 0.7f, title = "SCAR'S KEEP", tagline = "Footsteps echo, cackles bellow" },
        [10] = new() { title = "VAULT OF SECRETS", tagline = "A room guarded by the bearwolf" },
        [11] = new() { seaLevel = 200, cameraSpeed = 0.6f, title = "WILD SEA", tagline = "Sailing to the Black Island" },
        [12] = new() { cameraSpeed = 1.7f, title = "CAVERN OF COLD", tagline = "In the hall of the mountain kings" },
        [13] = new() { cameraSpeed = 0.5f, title = "BELLY OF THE BEAST", tagline = "the secret passage to the lair" },
        [14] = new() { mainInFront = true, title = "THE BLACK CASTLE", tagline = "Confrontation with Mister Big" },
        [101] = new() { title = "FEASTING PIT", tagline = "Prepare for death" },
        [102] = new() { title = "SURVIVAL ARENA", tagline = "How long can you last?" },
    };

    /// <summary>
    /// Snapshot of the object ids, so ClearWorld does not enumerate objectMap itself while
    /// RemoveObj is working on it.
    /// </summary>
    readonly List<string> idScratch = new();

    /// <summary>A spawner's kind by its constant name; a name that is no kind spawns kind 0 with the plain defaults.</summary>
    int SpawnerKind(string? name, int index)
    {
        // Zero serves as the answer for an unknown name; it is logged and still returned, so a
        // misspelt kind in a stage file does not stop the load.
        int kind = DefNameToId(name);
        if (kind == 0)
            Log.Warn("[STAGE] stage " + currentStageID + " spawner " + index + " names no enemy kind '" + name + "'; it spawns kind 0 with the plain defaults");
        return kind;
    }

    /// <summary>Tears down the previous stage and builds currentStageID.</summary>
    public void InitStage()
    {
        // Order matters from here on: defaults first, then ClearWorld, then the per-stage
        // parameters, then the view size that depends on the scale, and last the stage file's
        // contents.
        goldGained = 0;
        dragRatio = dragRatioSaved;
        ResetStageControls();
        ApplyEquipmentFallbacks();
        RollStageDrop();

        blockStageClearMusic = false;
        // These defaults are needed because ApplyStageParams returns early for a stage without a
        // row, which would otherwise inherit the previous stage's speed, scale and sea level.
        cameraSpeedX = 3f;
        seaLevel = 0;
        layerMainScale = 1f;
        layerMainRotation = 0f;
        mainInFrontOfFront = false;
        // Must be empty before ApplyStageData adds tiles, or their sorting orders would continue
        // from the previous stage's counts.
        layerSortIndex.Clear();
        stage6ArchFront1 = null;
        trainX = trainY = trainVelX = trainVelY = trainSkyX = 0f;
        bg102CrowdCount = bg102BgCount = 0;
        stage6ArchFadeX = -1f;
        stage6TubWallActive = false;
        wallLoweredFrame = 0;
        SetBossBarVisible(false);

        stopBetFrame = frameCount + 300;
        ResetSurvivalWaves();

        ResetStageClearDisplay();
        spawnPlayerX = spawnPlayerY = 300;
        // Zero means "has not happened": DoStageClear idles while stageClearFrame is below 1, and
        // CheckDefeat marks a defeat only while both it and gameOverFrame are below 1.
        bossIntroFrame = stageClearFrame = gameOverFrame = 0;
        HideLvUp();
        isContinue = false;
        // Start of the stage's clock: EndClearedStage and CheckDefeat subtract it to get the time
        // they record.
        stageStartFrame = frameCount;

        // Has to run before ApplyStageParams, because it puts cameraX at 0 and stage 102 then
        // moves it to 300.
        ClearWorld();
        ApplyStageParams(currentStageID);

        // A smaller main layer shows more of the world, so the view grows by the inverse of the
        // scale: at 0.8 the 1100 by 740 view becomes 1375 by 925 world units.
        float s = layerMainScale;
        layerMain.localScale = new Vector3(s, s, 1f);
        cameraWidth = TruncInt(1100f / s);
        cameraHeight = TruncInt(740f / s);
        camBlockerX = cameraWidth;
        cameraMidX = cameraWidth / 2;
        cameraMidY = cameraHeight / 2;

        ApplyStageData(StageDB.GetStage(currentStageID));

        if (currentStageID == 6)
        {
            // Finds the leftmost blocker, skipping entries of zero or less as empty slots. It
            // needs the blockers from ApplyStageData and the scaled cameraWidth: with blockers at
            // 4000 and 2500 and a width of 1375, the fade position is 2500 - 1375 = 1125.
            int first = 0;
            for (int i = 0; i < MAX_BLOCKERS; i++)
                if (blockerX[i] > 0 && (first == 0 || blockerX[i] < first)) first = blockerX[i];
            if (first > 0) stage6ArchFadeX = first - cameraWidth;
        }
        ReanchorArenaConveyors();
        AssignVillagerSets();
        // Replaces the unscaled value set at the top, now that the scale is known: at scale 0.8 a
        // drag covers 1.25 times as many world units.
        dragRatio = dragRatioSaved / s;
        SetAIRatios();
        ResetBettingArena();
        // The betting stage gets its titles here for want of a table row, and its fighters are
        // lined up after ResetBettingArena has run.
        if (currentStageID == 103)
        {
            SetText(txtStageBegin, "MONSTER'S ARENA");
            SetText(txtStageBegin2, "Guess the winner");
            LineUpBettingFighters();
        }
    }

    /// <summary>Empties the world: blockers, triggers, spawners, floors, objects, boxes, tiles and the camera.</summary>
    void ClearWorld()
    {
        // A zero marks a free slot, which is how the stage 6 scan in InitStage reads the array.
        Array.Clear(blockerX);
        cameraTriggers.Clear();
        spawners.Clear();
        fireShieldX = fireShieldY = 0;
        ClearMap();
        idScratch.Clear();
        foreach (var id in objectMap.Keys) idScratch.Add(id);
        // The lookup is repeated for each id, so one whose object has already left the map is
        // skipped.
        for (int i = 0; i < idScratch.Count; i++)
            if (objectMap.TryGetValue(idScratch[i], out var obj)) RemoveObj(obj);
        objectMap.Clear();
        RecycleRemovedObjects();
        EmptyBoxes(attack);
        EmptyBoxes(prone);
        EmptyBoxes(proneAI);
        // The sprites go first, while the list still holds the references to them.
        for (int i = 0; i < tiles.Count; i++) RemoveTile(tiles[i]);
        tiles.Clear();
        targetCameraY = cameraX = cameraY = 0f;
        // Both would otherwise keep pointing at objects removed above; CheckDefeat, for one, reads
        // player and tests it for null.
        player = null;
        target = null;
    }

    void ApplyStageParams(int stage)
    {
        // Stage 102 overwrites the chosen difficulty with 1, so DifficultyIndex is 1 there and its
        // records land in that slot.
        if (stage == 102)
        {
            difficulty = 1f;
            cameraX = 300f;
        }
        // Without a row the title texts are left as they are too.
        if (!StageParamTable.TryGetValue(stage, out var p)) return;
        cameraSpeedX = p.cameraSpeed;
        layerMainScale = p.mainScale;
        mainInFrontOfFront = p.mainInFront;
        seaLevel = p.seaLevel;
        SetText(txtStageBegin, p.title);
        SetText(txtStageBegin2, p.tagline);
    }

    /// <summary>
    /// Adds to the lists and the map without emptying them, so ClearWorld must have run before. The
    /// view settings, borders and spawn point are simply overwritten.
    /// </summary>
    public void ApplyStageData(StageData sd)
    {
        speedRatioSky = sd.speedRatioSky;
        speedRatioBG = sd.speedRatioBG;
        speedRatioFront = sd.speedRatioFront;
        borderRight = TruncInt(sd.borderRight);
        spawnPlayerX = TruncInt(sd.spawnPlayerX);
        spawnPlayerY = TruncInt(sd.spawnPlayerY);
        // The floors are painted before the tiles are added, since a barrel among the tiles paints
        // itself into the same map through SpawnBarrel.
        for (int i = 0; i < sd.paintMap.Count; i++)
        {
            var r = sd.paintMap[i];
            PaintMap(TruncInt(r.x), TruncInt(r.y), TruncInt(r.w), TruncInt(r.h), TruncInt(r.top));
        }
        if (sd.loweringWall != null) PaintLoweringWall(sd.loweringWall);
        for (int i = 0; i < sd.blockerX.Count; i++) AddBlockerX(sd.blockerX[i]);
        for (int i = 0; i < sd.camera.Count; i++) cameraTriggers.Add(sd.camera[i]);
        for (int i = 0; i < sd.spawners.Count; i++)
        {
            var d = sd.spawners[i];
            // The entry is copied into a fresh Spawner, with the kind's name resolved to its id
            // once, here, instead of during play.
            spawners.Add(new Spawner
            {
                url = d.url, skin = d.skin, enemyType = SpawnerKind(d.enemyType, i),
                x = d.x, y = d.y, z = d.z, scale = d.scale,
                spawnOffset = d.spawnOffset, spawnCount = d.spawnCount, spawnDelay = d.spawnDelay, spawnInterval = d.spawnInterval,
                isBoss = d.isBoss, mountID = d.mountID, introState = d.introState, afterlife = d.afterlife,
            });
        }
        for (int i = 0; i < sd.tiles.Count; i++)
        {
            var t = sd.tiles[i];
            // An empty action is ordinary scenery and gives no warning. A name that resolves to 0,
            // or to an id no tile script handles, is logged and the tile is added all the same.
            int action = DefNameToId(t.action);
            if (t.action.Length > 0 && (action == 0 || !IsKnownTileAction(action)))
                Log.Warn("[STAGE] stage " + currentStageID + " tile " + i + ": action '" + t.action + "' runs no script; the tile only draws");
            // The index i picks the foreground tiles, so inserting or removing a tile in a stage
            // file shifts every later index and ForegroundTileIndices must be adjusted with it. On
            // stage 2, for instance, index 47 is the foreground tile.
            AddStageTile(t.url, t.skin ?? "", t.layer, action, t.endFrame, t.animSpeed, null,
                t.x, t.y, t.z, t.anchorX, t.anchorY, t.rot, t.sx, t.sy, IsForegroundTile(currentStageID, i), false);
        }
    }

    /// <summary>
    /// A stage without an entry has no foreground tiles.
    /// </summary>
    public static bool IsForegroundTile(int stageID, int index) =>
        ForegroundTileIndices.TryGetValue(stageID, out var list) && Array.IndexOf(list, index) >= 0;

    /// <summary>Actions whose tiles become objects instead of scenery.</summary>
    public static bool IsSpecialProp(int action) => action switch
    {
        Defines.BG1_BARREL2 or Defines.BG1_BARREL2HP or Defines.BG5CART1 or Defines.BG5CART2 or Defines.BG9_CHANDELIER
            or Defines.BG10_BOULDER or Defines.BG10_CHESS or Defines.BG10_ROCK or Defines.DOG1 or Defines.DOG2 or Defines.DOG3 => true,
        _ => false,
    };

    /// <summary>
    /// Turns one tile into one of three things: a special prop object, a barrel, or a drawn Tile
    /// kept in the list. The parent and order worked out first are used only by the last.
    /// </summary>
    public void AddStageTile(string url, string skin, string layer, int action, int endFrame, int animSpeed, SpriteRenderer? adopted,
        float x, float y, float z, float anchorX, float anchorY, float rot, float sx, float sy, bool foreground, bool overrideSortOrder)
    {
        Node parent;
        int order;
        // A foreground tile counts under the foreground layer and not under the layer its file
        // entry names.
        string countKey = foreground ? "layerForeground" : layer;
        // A missing key leaves r at 0, so the first tile of a layer takes the base order and the
        // third takes base + 2. Tiles that turn into objects use up a number as well.
        layerSortIndex.TryGetValue(countKey, out int r);
        layerSortIndex[countKey] = r + 1;
        if (foreground)
        {
            parent = layerForeground;
            order = r + SORT_FOREGROUND;
        }
        else
        {
            switch (layer)
            {
                case "layerSky": parent = layerSky; order = r + SORT_SKY; break;
                case "layerBG": parent = layerBG; order = r + SORT_BG; break;
                case "layerFront": parent = layerFront; order = r + SORT_FRONT; break;
                default: parent = layerMain; order = r + SORT_MAIN; break;
            }
        }
        // This one sprite ignores the running count and takes a fixed order, chosen by whether the
        // main layer is drawn in front of the front layer.
        if (currentStageID == 103 && url == "bg102_light.png") order = mainInFrontOfFront ? 5900 : 900;

        // Barrels also count as special props but are held back here, because SpawnBarrel gives
        // them the health, loot and hit boxes that the general path does not.
        if (IsSpecialProp(action) && action != Defines.BG1_BARREL2 && action != Defines.BG1_BARREL2HP)
        {
            SpawnObjFromTileData(url, skin, x, y, z, anchorX, anchorY, sx, sy, action);
            return;
        }
        // Counting does not end the method: crowd tiles are still drawn and listed like other
        // scenery.
        if (action == Defines.BG102CROWD) bg102CrowdCount++;
        else if (action == Defines.BG102CROWD2) bg102BgCount++;
        if (action == Defines.BG1_BARREL2 || action == Defines.BG1_BARREL2HP)
        {
            SpawnBarrel(url, action, x, y, z, anchorX, anchorY, sx, sy);
            return;
        }
        // The height stored is y + z, the same sum the sprite is placed at. Both coordinates stay
        // 0 on a stage without such a tile.
        if (action == Defines.BG12SHIELD)
        {
            fireShieldX = TruncInt(x);
            fireShieldY = TruncInt(y + z);
        }
        var tile = new Tile
        {
            url = url, skin = skin, x = x, y = y, z = z, anchorX = anchorX, anchorY = anchorY, rot = rot, sx = sx, sy = sy,
            action = action, endFrame = endFrame, animSpeed = animSpeed, used = true,
        };
        // An adopted sprite keeps its parent and position; only its sorting order is set, and with
        // overrideSortOrder true not even that.
        if (adopted != null)
        {
            tile.sprite = adopted;
            if (!overrideSortOrder) adopted.sortingOrder = order;
        }
        else
        {
            tile.sprite = CreateSprite(parent, url, order);
            PlaceSprite(tile.sprite, x, y + z, anchorX, anchorY, sx, sy, rot);
        }
        if (currentStageID == 6 && url == "bg6_archfront1.png") stage6ArchFront1 = tile.sprite;
        tiles.Add(tile);
    }

    void SpawnBarrel(string url, int action, float x, float y, float z, float anchorX, float anchorY, float sx, float sy)
    {
        // Both barrel actions spawn the same kind of object; the action decides only the loot
        // further down. The id comes from x and y, so a barrel at 120.7, 50 is "ai120_50".
        var obj = SpawnObj(url, x, y, z, Defines.BG1_BARREL2, PropID(x, y));
        if (obj.sprite != null) obj.sprite.node.rotationZ = 0f;
        obj.isAI = true;
        obj.anchorX = anchorX;
        obj.anchorY = anchorY;
        obj.fallPoint = 9999999;
        obj.dieState = Defines.SMASH_MED;
        obj.charID = Defines.BG1_BARREL2;
        obj.spriteScaleX = sx;
        obj.spriteScaleY = sy;
        obj.hp = obj.maxHP = 5f;
        obj.stunPercent = 0;
        obj.scale = 1f;
        if (action == Defines.BG1_BARREL2HP)
        {
            obj.lootID = Defines.LOOT_DRUMSTICK;
            obj.lootURL = "loot_drumstick.png";
        }
        else
        {
            // The plain barrel's coins scale with coinRatio: a ratio of 2 gives 30.
            obj.lootPercentDie = 100;
            obj.coinDie = (short)TruncInt(coinRatio * 15f);
        }
        var image = obj.sprite?.sprite;
        // W and H are the scaled sprite size and U is the part of the height above the anchor. An
        // 80 by 100 sprite with anchorY 0 has U = 100, so AddProne receives 40, 50, 45 for the
        // first box and 40, 70, 55 for the second.
        float W = SpriteW(image) * sx, H = SpriteH(image) * sy, U = H * (1f - anchorY);
        int rx = TruncInt(W / 2f);
        AddProne(obj, rx, TruncInt(H / 2f), TruncInt(U * 0.45f), rx, TruncInt(H * 0.7f), TruncInt(U * 0.55f));
        PaintMapObj(obj);
    }

    /// <summary>Props are named after where they stand.</summary>
    static string PropID(float x, float y) => "ai" + TruncInt(x) + "_" + TruncInt(y);

    /// <summary>
    /// The general path for props that are not barrels: it keeps the tile's anchor, scale and skin,
    /// and the object is removed on death instead of smashing like a barrel.
    /// </summary>
    public Obj SpawnObjFromTileData(string url, string skin, float x, float y, float z, float anchorX, float anchorY, float sx, float sy, int action)
    {
        var obj = SpawnObj(url, x, y, z, action, PropID(x, y));
        obj.anchorX = anchorX;
        obj.anchorY = anchorY;
        obj.spriteScaleX = sx;
        obj.spriteScaleY = sy;
        obj.skin = skin;
        obj.isAI = true;
        obj.dieState = Defines.REMOVE;
        if (action == Defines.BG10_CHESS)
        {
            // Only the chess piece gets damage, an attack box and a shadow. The box depends on the
            // tile's vertical scale: sy of 2 passes 120, sy of 1 passes 60.
            obj.damage = obj.baseDamage = aiDamageRatio * 7f;
            AddAttack(obj, 0f, 0f, 0f, TruncInt(sy * 60f), 40f, 150f);
            obj.shadowScaleX = obj.shadowScaleY = 0.8f;
            obj.imgShadow = CreateSprite(layerMain, "shadow0.png", SORT_MAIN);
        }
        return obj;
    }
}
