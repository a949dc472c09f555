// Scenery scripts: tiles with an action animate, walk, flash, drift or drive the scripted scrolls, once per tick after
// the camera and the parallax layers; removing tiles and the two passes after a stage is built.
// Writes: tiles' values, villagerSetCount, trainX/Y, trainVelX/Y, trainSkyX, cameraSpeedX, cameraX, cameraOffsetY,
// the parallax layers during scripted scrolls.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    /// <summary>
    /// One more than the highest set index given by AssignVillagerSets; the villager script uses it
    /// to recognise the last set.
    /// </summary>
    public int villagerSetCount;
    readonly List<Tile> villagerScratch = new();

    void RunScenery()
    {
        // Runs first and places its own pictures, because the loop below passes over tiles whose
        // action is 0.
        SinkLoweredWall();
        for (int i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (!tile.used || tile.action <= 0) continue;
            // A removed tile no longer has a sprite, so it must not reach the placement below.
            if (RunTileScript(tile, i)) continue;
            if (tile.url == "bg14_door1.png" || tile.url == "bg14_door2.png") SinkLiftDoor(tile);
            // Scripts mostly change only the tile's values; this one call carries them to the
            // sprite.
            PlaceSprite(tile.sprite, tile.x, tile.y + tile.z, tile.anchorX, tile.anchorY, tile.sx, tile.sy, tile.rot);
        }
    }

    /// <summary>The image index of an animated tile at tick t.</summary>
    public static int TileFrame(Tile tile, int t)
    {
        // A positive animSpeed is the number of ticks each image stays: speed 4 and endFrame 6 at
        // t = 54 give 54 / 4 = 13, then 13 % 6 = image 1. Speed 0 holds image 0.
        int a = tile.animSpeed == 0 ? 0 : tile.animSpeed == -1 ? -t : t / tile.animSpeed;
        // endFrame 0 lets the index run on without wrapping, and -1 pins it to image 0.
        return tile.endFrame == 0 ? a : tile.endFrame == -1 ? 0 : a % tile.endFrame;
    }

    void ShowTileFrame(Tile tile, int t) => SetTexture(tile.sprite, SpriteNames.Png(tile.skin, "_", TileFrame(tile, t)));

    /// <summary>Sorting order of a tile that sorts among the objects by its depth.</summary>
    public int TileDepthOrder(float y) => (mainInFrontOfFront ? 8200 : 3200) - TruncInt(y);

    void SetTileOrder(Tile tile, int order)
    {
        if (tile.sprite != null) tile.sprite.sortingOrder = order;
    }

    /// <summary>
    /// A missing sprite counts as fully transparent.
    /// </summary>
    static float TileAlpha(Tile tile) => tile.sprite?.color.a ?? 0f;

    /// <summary>Runs the tile's script; true when the script removed the tile.</summary>
    bool RunTileScript(Tile tile, int i)
    {
        // One counter serves all tiles, so the n == 1 setup blocks below run on the same tick for
        // every tile that has one.
        int n = actionFrame;
        switch (tile.action)
        {
            case Defines.ANIMTILE:
                ShowTileFrame(tile, frameCount);
                break;
            case Defines.BG14LIFT:
                RunLift();
                break;
            case Defines.FXLIGHTNING1:
                return RunLightning(tile, n);
            case Defines.FXRAIN1:
                if (n == 1)
                {
                    // The painted y becomes the height z, and y becomes the floor depth used for
                    // sorting; the sum y + z is what places the picture.
                    tile.z = tile.y;
                    tile.y = 10f;
                    SetAlpha(tile.sprite, 100f / 255f);
                    // w and h hold the start position from here on, so each fall can begin again
                    // at the same point.
                    tile.w = tile.x;
                    tile.h = tile.z;
                    tile.sx = 1.5f;
                    tile.sy = 4f;
                    SetTileOrder(tile, TileDepthOrder(10f));
                }
                // rot is in degrees. The added half turn points the motion down: at rot 0 the sine
                // is 0 and the cosine -1, a straight fall of 30 a tick.
                float theta = tile.rot * (MathF.PI / 180f) + MathF.PI;
                tile.x += 30f * MathF.Sin(theta);
                tile.z += 30f * MathF.Cos(theta);
                if (tile.z < -200f)
                {
                    tile.x = tile.w;
                    tile.z = tile.h;
                }
                if (cameraX > tile.x + 2000f) return RemoveTileNow(tile);
                break;
            case Defines.PROPVILLAGER1:
                SetTileOrder(tile, TileDepthOrder(tile.y));
                // A villager waits at its place until the view's right edge comes within 50 of it.
                if (tile.x < cameraX + visibleRightEdge + 50f)
                {
                    // Only the first and the last set call out, and only while still well ahead of
                    // the camera.
                    if (n > 150 && tile.x > cameraX + 500f && (tile.villagerSet == 0 || tile.villagerSet == villagerSetCount - 1))
                        PlayBGSound("villagers", 180);
                    // The list index sets the pace, 3 to 6 a tick: tile 5 walks 5 % 4 + 3 = 4. It
                    // also shifts the animation below, so neighbours don't step together.
                    tile.x -= i % 4 + 3;
                    tile.z = GetMap(tile.x, tile.y);
                    ShowTileFrame(tile, frameCount + 8 * i);
                }
                if (tile.x < cameraX + visibleLeftEdge - 100f) return RemoveTileNow(tile);
                break;
            case Defines.PROPBOAR:
                if (tile.x < cameraX + visibleRightEdge + 150f)
                {
                    PlayBGSound("boar", 240);
                    tile.x -= 11f;
                    ShowTileFrame(tile, frameCount + 8 * i);
                }
                if (tile.x < cameraX + visibleLeftEdge - 100f) return RemoveTileNow(tile);
                break;
            case Defines.BG3WHEEL:
                tile.rot = (trainX - cameraX) * 0.5f;
                break;
            case Defines.BG3DOG:
                // RunTrain advances the shared train values, so a second tile with this action
                // would move the train twice a tick.
                RunTrain(tile);
                break;
            case Defines.BG3_TREE:
                tile.x -= 1.5f * trainVelX;
                // Trees come round again only above speed 30. RunTrain caps the approach to the
                // station at 30, so there passed trees stay behind.
                if (MathF.Abs(trainVelX) > 30f && tile.x < cameraX - 800f) tile.x = cameraX + cameraWidth;
                break;
            case Defines.BG3_LEAF:
                if (n == 1)
                {
                    tile.z = tile.y;
                    tile.y = 20f;
                    SetTileOrder(tile, mainInFrontOfFront ? 8180 : 3180);
                }
                // The mask gives four speeds, 30, 38, 46 and 54, by list index: for i = 5, 40 & 24
                // = 8, so 38.
                if (MathF.Abs(trainVelX) > 10f) tile.x -= ((8 * i) & 24) + 30;
                if (MathF.Abs(trainVelX) > 30f && tile.x < cameraX) tile.x = cameraX + cameraWidth;
                break;
            case Defines.BG4_FOG:
                SetAlpha(tile.sprite, 180f / 255f);
                DriftFog(tile, 50f);
                break;
            case Defines.BG8_FOG:
                DriftFog(tile, 10f);
                break;
            case Defines.FXSNOWFLAKE:
                if (n == 1)
                {
                    tile.z = tile.y;
                    tile.y = 0f;
                    tile.sx = tile.sy = 0.8f + 0.8f * RandomValue();
                    SetTileOrder(tile, TileDepthOrder(0f));
                }
                tile.rot -= 5f;
                // Sideways drift of -2, -1 or 0 a tick, by list index.
                tile.x += i % 3 - 2;
                tile.z -= 2f;
                if (tile.z < 0f) tile.z = 740f;
                if (tile.x < cameraX) tile.x = cameraX + cameraWidth;
                break;
            case Defines.BG102CROWD:
            {
                ShowTileFrame(tile, frameCount);
                tile.x += 2f;
                int count = bg102CrowdCount < 3 ? 2 : bg102CrowdCount;
                // Pieces sit 1100 apart and cameraX is scaled into the front layer's coordinates.
                // With 3 pieces, one that passes 2200 beyond the left edge jumps back 3300, to
                // just outside that edge.
                if (tile.x > (count - 1) * 1100f + visibleLeftEdge + cameraX * speedRatioFront) tile.x -= count * 1100f;
                break;
            }
            case Defines.BG102CROWD2:
            {
                tile.sx = 2.01f;
                tile.x -= 1f;
                var image = tile.sprite?.sprite;
                float width = image == null ? 1100f : image.w * MathF.Abs(tile.sx);
                if (tile.x + width < visibleLeftEdge + cameraX * speedRatioSky)
                {
                    tile.x += (bg102BgCount < 3 ? 2 : bg102BgCount) * 1100f;
                    // Whatever picture the piece started with, it comes back from the right with
                    // this one.
                    SetTexture(tile.sprite, "bg102_1.png");
                }
                break;
            }
            case Defines.BG7FEATHER:
                // The sine steps cancel out over time, so the feather rocks by a degree or so
                // instead of turning round.
                tile.rot += 0.7f * MathF.Sin(0.5f * i + frameCount);
                break;
            case Defines.BG7WING:
                RunFlight(tile);
                break;
            case Defines.BG7HEAD:
                PoseOwlHead(tile, frameCount % 400);
                break;
            case Defines.BG7CLOUD1:
                RunCloud(tile, n);
                break;
            default:
                // Reached only by tiles with an action above 0, as RunScenery skips the others.
                if (tile.url == "bg11_pole.png") SetTileOrder(tile, TileDepthOrder(tile.y));
                break;
        }
        return false;
    }

    bool RemoveTileNow(Tile tile)
    {
        RemoveTile(tile);
        return true;
    }

    void DriftFog(Tile tile, float speed)
    {
        tile.x -= speed;
        if (tile.x < cameraX - 1800f) tile.x = cameraX + cameraWidth;
    }

    bool RunLightning(Tile tile, int n)
    {
        if (n == 1)
        {
            SetTileOrder(tile, SORT_FRONT);
            // x is drawn anew every few ticks, so w keeps the painted x as the anchor for
            // placement and removal.
            tile.w = tile.x;
        }
        // Each 200-tick cycle starts at alpha 160, holds it for 50 ticks, then loses 7 a tick;
        // after about 20 more ticks the sprite is switched off until the next cycle.
        if (n % 200 == 1) SetAlpha(tile.sprite, 160f / 255f);
        if (n % 15 == 0)
        {
            tile.rot = random.Next(20);
            // Three times in ten the bolt is turned nearly upside down, to 161 to 180 degrees.
            if (random.Next(100) <= 29) tile.rot = 180 - random.Next(20);
            tile.x = MathF.Min(cameraX + 100f + random.Next(900), tile.w + 1000f);
            if (cameraX > tile.w + 2000f) return RemoveTileNow(tile);
        }
        if (n % 3 == 0)
        {
            // The sign flips on each redraw, mirroring the bolt, while its width is drawn between
            // 0.5 and 3.5.
            tile.sx = (tile.sx >= 0f ? -1f : 1f) * (0.5f + 3f * RandomValue());
            tile.sy = 1f + 2f * RandomValue();
        }
        float alpha = TileAlpha(tile);
        if (n % 200 > 50 && alpha > 20f / 255f) SetAlpha(tile.sprite, alpha - 7f / 255f);
        if (tile.sprite != null) tile.sprite.enabled = TileAlpha(tile) > 20f / 255f;
        return false;
    }

    // The lift: the camera stops at 4000 while the world sinks away below it.
    void RunLift()
    {
        cameraSpeedX = cameraX < 3000f ? 0.6f : 1.4f;
        // The hold needs the camera to step past 4000 again each tick, since exactly 4000 fails
        // this test. From trainY 5100 on the camera is let go and the sinking dies away.
        if (cameraX > 4000f && trainY < 5100f)
        {
            cameraX = 4000f;
            trainVelY += 1f;
            cameraOffsetY = 3f * MathF.Sin(2f * frameCount);
        }
        trainY += trainVelY;
        // Adding 1 and keeping 93% levels the speed off at about 14 a tick (1 / 0.07).
        trainVelY *= 0.93f;
        // Overwrites the positions the parallax step set this tick; the front layer takes trainY
        // in full, the farther ones only their share.
        layerSky.localPosition = new Vector3(-cameraX * speedRatioSky, -trainY * speedRatioSky, 0f);
        layerBG.localPosition = new Vector3(-cameraX * speedRatioBG, -trainY * speedRatioBG, 0f);
        layerFront.localPosition = new Vector3(-cameraX * speedRatioFront, -trainY, 0f);
    }

    void SinkLiftDoor(Tile tile)
    {
        // The door starts down once the camera has passed both its ends; testing both also covers
        // a mirrored tile, whose sx is negative.
        if (trainY > 0f && tile.x < cameraX && cameraX >= tile.x + tile.sx * SpriteW(tile.sprite?.sprite)) tile.y -= trainVelY;
    }

    // The train ride: the train speeds up, the world streams past it, and it slows into the station.
    void RunTrain(Tile tile)
    {
        if (cameraX < 700f)
        {
            trainSkyX = cameraX;
            trainVelX = 0f;
        }
        else if (cameraX < 3260f)
        {
            if (trainVelX < 50f) trainVelX += 0.5f;
            // Looping back by 500 keeps the train short of the station during the ride. trainSkyX
            // is not looped, so the background scrolls on without a jump.
            if (trainX > 2200f) trainX -= 500f;
        }
        else
        {
            cameraSpeedX = 8f;
            // Covers 4% of the remaining way each tick, at most 30: 750 left gives 30, 100 left
            // gives 4, so the train eases to a stop at borderRight - 1100.
            trainVelX = MathF.Min(30f, (borderRight - 1100f - trainX) * 0.04f);
        }
        trainX += trainVelX;
        trainSkyX += trainVelX;
        layerFront.localPosition = new Vector3(-trainX * speedRatioFront, -cameraY * speedRatioFront, 0f);
        layerBG.localPosition = new Vector3(-trainSkyX * speedRatioBG, -cameraY * speedRatioBG, 0f);
        // One image for every 20 units the train gains on the camera; the 3000 keeps the index
        // from going negative while the train is behind.
        int a = TruncInt((trainX + 3000f - cameraX) / 20f);
        int frame = tile.endFrame == 0 ? a : tile.endFrame == -1 ? 0 : a % tile.endFrame;
        if (trainVelX < 1f) frame = 2;
        SetTexture(tile.sprite, SpriteNames.Png(tile.skin, "_", frame));
    }

    // The flight on the owl's back: the wing beats and the world scrolls by the flight's speed.
    void RunFlight(Tile tile)
    {
        if (cameraX <= 600f) return;
        float s = MathF.Sin(0.1f * frameCount), c = MathF.Cos(0.1f * frameCount);
        tile.y += 2f * s;
        tile.sy = 2.5f - 1.2f * s;
        tile.rot = -5f * c;
        if (trainVelX < 15f) trainVelX += 0.06f;
        // The climb gains speed up to about 9, brakes from 2600 and stops at 2700, the height at
        // which RunCloud also ends the clouds' fall.
        if (trainY > 2600f) trainVelY *= 0.94f;
        else if (trainVelY < 9f) trainVelY += 0.12f;
        if (trainX > 8000f) trainX -= 4000f;
        if (trainY < 2700f) trainY += trainVelY;
        trainX += trainVelX;
        cameraOffsetY = 10f * s;
        layerFront.localPosition = new Vector3(-trainX * speedRatioFront, -trainY * speedRatioFront, 0f);
        layerBG.localPosition = new Vector3(-trainX * speedRatioBG, -trainY * speedRatioBG, 0f);
    }

    static void PoseOwlHead(Tile tile, int phase)
    {
        // Poses change only on these exact ticks and hold in between: the head turns over ticks 3
        // to 15, stays, and returns through the same poses over 150 to 162.
        switch (phase)
        {
            case 3: case 159: SetPose(tile, 2413f, 226f, 16f, 2f); break;
            case 6: case 156: SetPose(tile, 2413f, 316f, 30f, 2f); break;
            case 9: case 153: SetPose(tile, 3569f, 402f, -42f, -2f); break;
            case 12: case 150: SetPose(tile, 3555f, 246f, -28f, -2f); break;
            case 15: SetPose(tile, 3493f, 26f, -8f, -2f); break;
            case 162: SetPose(tile, 2433f, 86f, 0f, 2f); break;
        }
    }

    static void SetPose(Tile tile, float x, float y, float rot, float sx)
    {
        tile.x = x;
        tile.y = y;
        tile.rot = rot;
        tile.sx = sx;
    }

    void RunCloud(Tile tile, int n)
    {
        if (n == 1)
        {
            // Parks the cloud low until the flight has climbed past 200.
            tile.y = -200f;
            if (tile.rot == 0f) SetAlpha(tile.sprite, 120f / 255f);
            SetTileOrder(tile, mainInFrontOfFront ? 8000 : 3000);
        }
        if (trainY <= 200f) return;
        // Larger clouds pass faster and so seem nearer: sy 1 at speed 15 moves 30 a tick, sy 2
        // moves 60.
        tile.x -= 2f * tile.sy * trainVelX;
        if (tile.x < cameraX)
        {
            tile.x = cameraX + 1300f + random.Next(400);
            tile.y = cameraY + random.Next(740);
        }
        if (trainY < 2700f)
        {
            tile.y -= 2f * tile.sy * trainVelY;
            if (tile.y < cameraY) tile.y = cameraY + 800f + random.Next(200);
        }
    }

    /// <summary>Takes a tile off the stage; it keeps its place in the list and is skipped from then on.</summary>
    public void RemoveTile(Tile? tile)
    {
        if (tile == null) return;
        tile.sprite?.node.Destroy();
        tile.sprite = null;
        // The entry stays in the list because the scripts take pace and phase from the index;
        // removing it would shift every later tile.
        tile.used = false;
    }

    /// <summary>On wide screens the arena's crowd conveyors start further left, so no gap shows at the edge.</summary>
    public void ReanchorArenaConveyors()
    {
        float e = extraViewWidth;
        if (e <= 0f) return;
        // The shift is added to the current x, so a second call would move the conveyors twice.
        for (int i = 0; i < tiles.Count; i++)
            if (tiles[i].action == Defines.BG102CROWD || tiles[i].action == Defines.BG102CROWD2) tiles[i].x -= e;
    }

    /// <summary>Groups villagers by x: a gap of more than 250 starts a new set.</summary>
    public void AssignVillagerSets()
    {
        villagerScratch.Clear();
        for (int i = 0; i < tiles.Count; i++)
            if (tiles[i].action == Defines.PROPVILLAGER1) villagerScratch.Add(tiles[i]);
        // insertion sort keeps equal x in list order
        for (int i = 1; i < villagerScratch.Count; i++)
        {
            var t = villagerScratch[i];
            int j = i - 1;
            for (; j >= 0 && villagerScratch[j].x > t.x; j--) villagerScratch[j + 1] = villagerScratch[j];
            villagerScratch[j + 1] = t;
        }
        int set = -1;
        for (int i = 0; i < villagerScratch.Count; i++)
        {
            // The gap is measured from the previous villager, not from the set's first: x of 0,
            // 200, 400 and 700 give sets 0, 0, 0 and 1.
            if (i == 0 || villagerScratch[i].x - villagerScratch[i - 1].x > 250f) set++;
            villagerScratch[i].villagerSet = set;
        }
        villagerSetCount = set + 1;
        // Emptied again so the reused list keeps no tiles of a past stage alive.
        villagerScratch.Clear();
    }
}
