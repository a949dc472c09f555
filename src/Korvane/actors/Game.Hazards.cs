// Moving stage hazards: the mine carts, the falling chandelier, the boulder, the chess piece, the rock face and the
// worm's rolling barrels. Writes the hazard's own fields, the attack boxes it makes and the debris it throws.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const float HAZARD_VIEW_MARGIN = 100f;
    const int CART_BOX_PERIOD = 20, CART_BOX_TICKS = 19, CART_FALL_DAMAGE = 100;
    const float CART1_SPEED = 6f;
    const float CART2_SPEED_X = 4f, CART2_SPEED_Y = 7.6f, CART2_MAX_SCALE = 2f, CART2_RESTART_SCALE = 1.4f;
    const float CART2_BOTTOM_Y = -200f, CART2_RESTART_BACK_X = 400f, CART2_RESTART_DEEPER_Y = 760f;
    const float CHANDELIER_REACH_X = 120f, CHANDELIER_REACH_Y = 100f, CHANDELIER_RIGHT_MARGIN = 80f;
    const int CHANDELIER_SHAKE_TICKS = 6, CHANDELIER_SWING_TICKS = 16, CHANDELIER_DEBRIS = 10;
    const float CHANDELIER_GRAVITY = 3f, CHANDELIER_FADE_STEP = 1f / 51f, CHANDELIER_GONE = 10f / 255f;
    const int BOULDER_BOX_PERIOD = 30;
    const int ROCK_CHECK_PERIOD = 30, ROCK_REACH = 200, ROCK_CHANCE = 40, ROCK_STRIKE_TICK = 30, ROCK_REST_TICK = 55;
    const int BARREL_BOX_PERIOD = 90, BARREL_FLOOR_DEPTH = 100;
    const float BARREL_EDGE_MARGIN = 50f;

    static readonly string[] ChandelierGlint = { "bg9_chandelier0.png", "bg9_chandelier1.png" };
    const string CHANDELIER_BROKEN = "bg9_chandelier2.png";
    static readonly string[] DebrisNames = { "fxdebris0.png", "fxdebris1.png", "fxdebris2.png", "fxdebris3.png", "fxdebris4.png" };
    // The rock face slides out and back: tick 20 + 5k shows RockSlide[k].
    static readonly string[] RockSlide =
        { "bg10_rock1.png", "bg10_rock2.png", "bg10_rock3.png", "bg10_rock4.png", "bg10_rock3.png", "bg10_rock2.png", "bg10_rock1.png" };
    const string ROCK_REST = "bg10_rock0.png";

    /// <summary>The box added once for each side, so the hazard hurts the hero's side and the enemies alike.</summary>
    void BothSidesBox(Obj obj, float x, float y, float z, float rangeX, float rangeY, float rangeZ, int keepTicks)
    {
        obj.isAI = false;
        Box(obj, x, y, z, rangeX, rangeY, rangeZ, keepTicks);
        obj.isAI = true;
        Box(obj, x, y, z, rangeX, rangeY, rangeZ, keepTicks);
    }

    bool LeftOfView(Obj obj, float margin) => obj.x < cameraX + visibleLeftEdge - margin;

    /// <summary>A cart that waits right of the view, then rolls in leftwards.</summary>
    void DoCart1(Obj obj, int t)
    {
        obj.damage = aiHPRatio * 5f;
        if (obj.x < cameraX + visibleRightEdge + HAZARD_VIEW_MARGIN)
        {
            if (t % CART_BOX_PERIOD == 1)
            {
                obj.fallDamage = CART_FALL_DAMAGE;
                BothSidesBox(obj, obj.spriteScaleX * 10f, 0f, 100f, obj.spriteScaleY * 60f, 60f, 100f, CART_BOX_TICKS);
            }
            obj.x -= CART1_SPEED;
        }
        if (LeftOfView(obj, HAZARD_VIEW_MARGIN)) RemoveObj(obj);
    }

    /// <summary>A cart racing out of the background toward the viewer, over and over until the view has passed it.</summary>
    void DoCart2(Obj obj, int t)
    {
        obj.damage = aiHPRatio * 5f;
        if (t % CART_BOX_PERIOD == 1 && obj.x < cameraX + visibleRightEdge + HAZARD_VIEW_MARGIN)
        {
            obj.fallDamage = CART_FALL_DAMAGE;
            BothSidesBox(obj, obj.spriteScaleX * -10f, 0f, 100f, obj.spriteScaleY * 50f, 60f, 100f, CART_BOX_TICKS);
        }
        if (obj.spriteScaleY < CART2_MAX_SCALE) obj.spriteScaleY *= 1.01f;
        obj.x += CART2_SPEED_X;
        obj.y -= CART2_SPEED_Y;
        if (obj.y < CART2_BOTTOM_Y)
        {
            obj.spriteScaleY = CART2_RESTART_SCALE;
            obj.x -= CART2_RESTART_BACK_X;
            obj.y += CART2_RESTART_DEEPER_Y;
        }
        obj.spriteScaleX = -obj.spriteScaleY;
        if (LeftOfView(obj, HAZARD_VIEW_MARGIN)) RemoveObj(obj);
    }

    /// <summary>Hangs and glints until the hero walks beneath it, shakes loose, swings down, smashes and fades.</summary>
    void DoChandelier(Obj obj, int t)
    {
        obj.damage = aiDamageRatio * 10f;
        var hero = player;
        if (hero != null && obj.phaseFrame < 1 && MathF.Abs(hero.x - obj.x) < CHANDELIER_REACH_X
            && MathF.Abs(hero.y - obj.y) < CHANDELIER_REACH_Y && obj.x < cameraX + cameraWidth - CHANDELIER_RIGHT_MARGIN)
            obj.phaseFrame = frameCount;
        if (obj.phaseFrame < 1)
        {
            SetTexture(obj.sprite, ChandelierGlint[t % 10 < 2 ? 1 : 0]);
            return;
        }
        int since = frameCount - obj.phaseFrame;
        if (since <= CHANDELIER_SHAKE_TICKS)
        {
            obj.z += t % 4 < 2 ? 5f : -5f;
            return;
        }
        if (since < CHANDELIER_SWING_TICKS)
        {
            obj.spriteScaleY += 0.03f;
            obj.spriteScaleX = obj.spriteScaleY;
        }
        obj.velZ -= CHANDELIER_GRAVITY;
        obj.rot += obj.scaleX;
        obj.z += obj.velZ;
        int f = GetMap(obj.x, obj.y);
        obj.scaleX = -obj.scaleX;
        if (obj.z > f) return;
        if (obj.opacity == 1f) SmashChandelier(obj, f);
        obj.z = f;
        obj.rot *= -0.3f;
        obj.velZ *= -0.2f;
        SetTexture(obj.sprite, CHANDELIER_BROKEN);
        obj.opacity -= CHANDELIER_FADE_STEP;
        if (obj.opacity < CHANDELIER_GONE) RemoveObj(obj);
    }

    /// <summary>The first landing: the crash, the glass flying and one blow to everyone beneath.</summary>
    void SmashChandelier(Obj obj, int floor)
    {
        PlaySound("barrel");
        for (int i = 0; i < CHANDELIER_DEBRIS; i++)
        {
            string url = DebrisNames[random.Next(DebrisNames.Length)];
            int px = TruncInt(obj.x - 50f + rnd(100f));
            int py = TruncInt(obj.y - 10f + rnd(20f));
            var piece = SpawnObj(url, px, py, floor, FXDEBRIS, GetNextID());
            float s = RND(1f) + 0.6f;
            SetSpriteScale(piece, s, s);
            piece.velX = RND(10f) - 5f;
            piece.velY = RND(6f) - 3f;
            piece.velZ = RND(5f) + 4f;
        }
        BothSidesBox(obj, 0f, 0f, 0f, obj.spriteScaleY * 90f, 100f, 150f, 1);
    }

    /// <summary>Hidden until the view has passed it, then rolls after the camera and through everyone in the view.</summary>
    void DoBoulder(Obj obj, int t)
    {
        if (obj.phaseID == 0)
        {
            if (obj.x + 50f >= cameraX)
            {
                if (obj.sprite != null) obj.sprite.enabled = false;
                return;
            }
            obj.phaseID = 1;
            obj.shadowScaleX = obj.shadowScaleY = 1.8f;
            obj.imgShadow ??= RentSprite(layerMain, "shadow0.png", SORT_MAIN);
        }
        if (obj.sprite != null) obj.sprite.enabled = true;
        if (t % BOULDER_BOX_PERIOD == 1)
        {
            obj.damage = aiDamageRatio * 7f;
            BothSidesBox(obj, 0f, 0f, 0f, obj.spriteScaleY * 100f, 60f, 150f, BOULDER_BOX_PERIOD);
        }
        obj.velX = cameraSpeedX + 6f;
        obj.x += obj.velX;
        obj.rot += obj.velX;
        if (obj.x > cameraX + visibleRightEdge + 70f) RemoveObj(obj);
    }

    /// <summary>Stands in the way shimmering; its one box from the stage start knocks it away when it hits (hit resolution).</summary>
    void DoChess(Obj obj, int t)
    {
        obj.damage = obj.baseDamage = aiDamageRatio * 7f;
        obj.flashRatio = MathF.Sin(obj.x + t / 2) * 0.1f + 0.1f;
    }

    /// <summary>The chess piece flies off toward the viewer and drops out of the view.</summary>
    void DoChessHit(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.velZ = 20f;
            obj.velX = 5f;
            obj.velY = -1f;
            obj.anchorX = 0.6f;
            obj.anchorY = 0.4f;
        }
        obj.x += obj.velX;
        obj.y += obj.velY;
        obj.z += obj.velZ;
        obj.spriteScaleY *= 1.01f;
        obj.spriteScaleX = obj.spriteScaleY;
        obj.velZ -= 2f;
        obj.rot += obj.velX * 2f;
        if (obj.y + obj.z < -50f || obj.x < cameraX + visibleLeftEdge) RemoveObj(obj);
    }

    /// <summary>At rest; now and then, with the hero near, it slams.</summary>
    void DoRock(Obj obj, int t)
    {
        var hero = player;
        if (t % ROCK_CHECK_PERIOD != 0 || hero == null) return;
        if (MathF.Abs(hero.x - obj.x) < ROCK_REACH && rnd(100f, obj) < ROCK_CHANCE) SetObjState(obj, BG10_ROCKMOVE);
    }

    /// <summary>Rumbles, slides out across the whole depth of the stage, strikes once and slides back.</summary>
    void DoRockMove(Obj obj, int t)
    {
        obj.damage = aiDamageRatio * 7f;
        // The last tick gives no rumble, so the face comes back to rest where it started.
        if (t < ROCK_REST_TICK) obj.z += (t & 1) == 1 ? -5f : 5f;
        if (t >= 20 && t <= 50 && t % 5 == 0) SetTexture(obj.sprite, RockSlide[(t - 20) / 5]);
        if (t == ROCK_STRIKE_TICK) BothSidesBox(obj, obj.scaleX * 80f, 0f, 0f, obj.spriteScaleY * 40f, 600f, 150f, 6);
        if (t == ROCK_REST_TICK)
        {
            SetTexture(obj.sprite, ROCK_REST);
            SetObjState(obj, BG10_ROCK);
        }
    }

    /// <summary>A barrel thrown by the worm's tail: it rolls and bounces on the floor under the middle of the view.</summary>
    void DoWormBarrel(Obj obj, int t)
    {
        obj.x += obj.velX;
        obj.z += obj.velZ;
        obj.velZ -= 0.5f;
        obj.rot += obj.velX * 2f;
        int f = GetMap(TruncInt(cameraX + cameraMidX), BARREL_FLOOR_DEPTH) + 40;
        if (f > obj.z)
        {
            obj.z = f;
            obj.velZ = obj.spriteScaleY * 6f - 7f;
        }
        // The barrel has the worm's side, so its box hurts only the hero's.
        if (t % BARREL_BOX_PERIOD == 1)
            Box(obj, 0f, 0f, 0f, obj.spriteScaleY * 10f, obj.spriteScaleY * 10f, 60f, BARREL_BOX_PERIOD);
        if (LeftOfView(obj, BARREL_EDGE_MARGIN) || obj.x > cameraX + visibleRightEdge + BARREL_EDGE_MARGIN) RemoveObj(obj);
    }
}
