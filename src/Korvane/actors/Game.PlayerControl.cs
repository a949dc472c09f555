// Player control, once per game tick with a hero: the walk goal from touch drag, keyboard or joystick, walking over
// the floor map, the action buttons' attacks and skills, and the short slide inside attacks.
// Writes: the hero's position, facing, pose and state, the walk-target ball, touch slot 0, respawnX, respawnY.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const float DotWalkRampDist = 120f;
    const float HERO_JUMP_ANCHOR_X = 0.5017976f;
    const float DEAD_HERO_OPACITY = 190f / 255f;
    const int STEP_CLIMB = 20;
    const int LEDGE_JUMP = 200;
    const float JUMP_VEL_Z = 30f;
    const float FALL_VEL_LIMIT = -20f;
    const float GRAVITY = 3f;
    const float SCREEN_EDGE_MARGIN = 90f;
    const float DUST_MOVE = 10f;

    /// <summary>Last whole-number spot where the hero stood on floor; a fall puts it back there.</summary>
    public int respawnX, respawnY;

    void ResetStageControls()
    {
        ApplyHudActionLayout();
        joyGhostDone = false;
        joyGhostAlpha = 0f;
        chargeRatioAB = chargeRatioC = 0f;
        if (imgMaskWhite != null) imgMaskWhite.color = new Color(0f, 0f, 0f, 0f);
    }

    void DoPlayerControl()
    {
        var hero = player;
        if (hero == null) return;
        float speed = hero.walkSpeedX;
        float c = TakeWalkGoal(hero, ref speed);
        float gx = cameraX + anchorX[0] + tx[0], gy = cameraY + anchorY[0] + ty[0];
        c = PlaceWalkBall(hero, gx, gy, c);
        FillChargeGauges(hero);
        int s = hero.state;
        bool canSkill = s == Defines.STANDPLAYER || s == Defines.HURT || s == hero.weaponType + 20 || s == hero.weaponType + 26;
        if (canSkill && hero.hp > 0f && StartChargedSkill(hero)) return;
        if (s == Defines.STANDPLAYER) Walk(hero, gx, gy, speed * c);
        // the weapon attack states, 20 to 28
        if (hero.state >= Defines.RAPIDSWORD && hero.state <= 28) FallInAttack(hero);
    }

    /// <summary>Puts the walk goal into touch slot 0 and returns the speed factor.</summary>
    float TakeWalkGoal(Obj hero, ref float speed)
    {
        if (joyActive && (hero.hp <= 0f || gameOverFrame > 0)) EndJoystick();
        float c = 1f;
        if (!joyActive)
        {
            if (keyboardMove) HoldSlotZero(kbTargetX, kbTargetY);
        }
        else
        {
            UpdateJoystickTarget();
            if (joyHasDirection)
            {
                HoldSlotZero(joyTargetX, joyTargetY);
                speed = MathF.Min(speed, JoySpeedCap);
                c = (JoySpeedMid + JoySpeedSpan * (2f * JoySensT(dragRatioSaved) - 1f)) * joyMagnitude;
            }
            else
            {
                if (touchID[0] == KEYBOARD_TOUCH_ID) touchID[0] = 0;
                c = 0f;
            }
        }
        if (touchID[0] < 1)
        {
            tx[0] = hero.x - cameraX;
            ty[0] = hero.y + hero.z - cameraY;
        }
        return c;
    }

    void HoldSlotZero(float x, float screenY)
    {
        touchID[0] = KEYBOARD_TOUCH_ID;
        anchorX[0] = anchorY[0] = 0f;
        tx[0] = x - cameraX;
        ty[0] = screenY - cameraY;
    }

    /// <summary>Moves the ball to the goal; a dragging finger slows the hero over the last stretch.</summary>
    float PlaceWalkBall(Obj hero, float gx, float gy, float c)
    {
        var ball = target;
        if (ball != null)
        {
            ball.x = gx;
            if (joyActive)
            {
                ball.y = gy - hero.z;
                ball.z = GetMap(hero.x, hero.y);
            }
            else
            {
                ball.y = gy;
                ball.z = 0f;
            }
        }
        if (!joyActive && touchID[0] >= 1 && touchID[0] != KEYBOARD_TOUCH_ID)
        {
            float dx = gx - hero.x, dy = gy - (hero.y + hero.z);
            c = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy) / DotWalkRampDist);
        }
        return c;
    }

    /// <summary>One tick of walking toward the goal (gx, gy: world x and screen-space y) with the given step.</summary>
    void Walk(Obj hero, float gx, float gy, float step)
    {
        float x0 = hero.x, y0 = hero.y, z0 = hero.z;
        bool held = touchID[0] >= 1;
        float angle = MathF.Atan2(gx - hero.x, gy - (hero.y + hero.z));
        float sx = MathF.Sin(angle), ky = MathF.Cos(angle);
        float ballX = target?.x ?? gx;
        if (ballX > hero.x + 5f) hero.scaleX = 1f;
        else if (ballX < hero.x - 5f) hero.scaleX = -1f;

        if (MathF.Abs(hero.x - gx) < step) hero.x = gx;
        else if (held)
        {
            hero.x += step * sx;
            if (cameraX < GetBlockerX() - cameraWidth && actionFrame > 150) hero.x += cameraSpeedX;
        }
        hero.spriteScaleX = hero.scaleX * hero.scale;
        StepOntoFloorX(hero, x0, y0, z0);

        if (MathF.Abs(hero.y + hero.z - gy) <= step) hero.y = gy - hero.z;
        else if (held) hero.y += step * ky;
        int w = GetMap(hero.x, hero.y);
        if (w > hero.z)
        {
            if (w - hero.z <= STEP_CLIMB) hero.z = w;
            else hero.y = y0;
        }

        hero.z += hero.velZ;
        if (hero.velZ > FALL_VEL_LIMIT) hero.velZ -= GRAVITY;
        int floor = GetMap(hero.x, hero.y);
        if (hero.z < floor) hero.z = floor;
        anchorY[0] += hero.z - z0;

        PoseWalkingHero(hero, WalkFrame(hero, x0, y0));
        if (isBetting) HideBettingHero(hero);
        KeepHeroOnScreen(hero);
        if (!isBetting && MathF.Abs(hero.x - x0) >= DUST_MOVE)
            SpawnDust(x0 - 50f + random.Next(100), y0 - random.Next(20), z0);
    }

    /// <summary>The floor at the hero's new x: low steps are climbed, ledges up to 200 jumped, walls and holes stop it.</summary>
    void StepOntoFloorX(Obj hero, float x0, float y0, float z0)
    {
        int w = GetMap(hero.x, hero.y);
        if (w >= 0)
        {
            respawnX = TruncInt(hero.x);
            respawnY = TruncInt(hero.y);
        }
        if (w > hero.z)
        {
            if (w - hero.z <= STEP_CLIMB && hero.velZ <= 0f)
            {
                hero.z = w;
                hero.velZ = FALL_VEL_LIMIT;
                return;
            }
            hero.x = x0;
            if (w <= hero.z + LEDGE_JUMP && hero.z <= GetMap(x0, hero.y))
            {
                hero.velZ = JUMP_VEL_Z;
                SetObjState(hero, Defines.AIJUMP);
            }
        }
        else if (w < 0)
        {
            if (hero.hp <= 0f) hero.z = hero.velZ = 0f;
            if (z0 <= GetMap(x0, y0) + STEP_CLIMB)
            {
                hero.x = x0;
                SetObjState(hero, Defines.AIJUMP);
            }
        }
    }

    /// <summary>The walk cycle's frame from the distance covered: along y when moving mostly in depth, else along x.</summary>
    int WalkFrame(Obj hero, float x0, float y0)
    {
        if (MathF.Abs(hero.y - y0) > MathF.Abs(hero.x - x0)) return Math.Max(0, FloorInt((hero.y + 1000f) / 15f) % 8);
        int f = FloorInt((hero.x + 1000f) / 15f) % 8;
        if (hero.z <= 0f) f = FloorInt((hero.x + trainX - cameraX) / 15f) % 8;
        if (hero.spriteScaleX < 0f) return 7 - f;
        return Math.Max(0, f);
    }

    static int FloorInt(float v) => (int)MathF.Floor(v);

    void PoseWalkingHero(Obj hero, int f)
    {
        if (hero.hp <= 0f)
        {
            hero.invFrame = frameCount + 10;
            SetTexture(hero.sprite, SpriteNames.Png("char", currentCharID, "dead"));
            hero.opacity = DEAD_HERO_OPACITY;
            HideWeapon(hero);
            return;
        }
        if (PressingButton(btnA)) SetObjState(hero, hero.weaponType + 20);
        if (PressingButton(btnB)) SetObjState(hero, hero.mountID >= 1 ? DogMove(hero.mountID) : hero.weaponType + 26);
        if (hero.mountID >= 1)
        {
            PlaceWeaponParts(hero, "char1mount", 1);
            DoMount(hero);
        }
        else if (hero.z > GetMap(hero.x, hero.y))
        {
            SetTexture(hero.sprite, SpriteNames.Png("char", currentCharID, "jump0"));
            PlaceWeaponParts(hero, "char1mount", 1);
            hero.anchorX = HERO_JUMP_ANCHOR_X;
            hero.anchorY = 0f;
        }
        else
        {
            SetTexture(hero.sprite, SpriteNames.Png("char", currentCharID, "walk", f));
            // walking, only the held weapon takes its kind's scale
            PlaceWeaponPart(hero, "char1walk", f + 1, 0);
            PlaceWeaponPart(hero, "char1walk", f + 1, 1, scaleByType: false);
            hero.anchorX = HERO_WALK_ANCHOR_X;
            hero.anchorY = HERO_WALK_ANCHOR_Y;
        }
    }

    static int DogMove(int mountID) => mountID switch
    {
        1 => Defines.DOG1BARGE,
        2 => Defines.DOG2GRAB,
        _ => Defines.DOG3SHOOT,
    };

    /// <summary>The betting arena's hero takes no part and shows nothing.</summary>
    void HideBettingHero(Obj hero)
    {
        hero.hp = 0f;
        if (hero.sprite != null) hero.sprite.enabled = false;
        if (hero.imgShadow != null) hero.imgShadow.enabled = false;
        if (hero.imgBar1 != null) hero.imgBar1.enabled = false;
        if (hero.imgBar2 != null) hero.imgBar2.enabled = false;
        HideWeapon(hero);
        if (target?.sprite != null) target.sprite.enabled = false;
    }

    /// <summary>The hero stays inside the visible view; pushed in at the left it looks for a depth with reachable floor.</summary>
    void KeepHeroOnScreen(Obj hero)
    {
        float left = ReachableFloorX(cameraX + visibleLeftEdge + SCREEN_EDGE_MARGIN, hero.x, hero);
        if (hero.x < left)
        {
            hero.x = left;
            bool up = hero.y < 150f;
            for (int i = 0; i < 100 && GetMap(hero.x, hero.y) >= hero.z + 300f; i++)
            {
                hero.y += up ? 20f : -20f;
                if (hero.y < 0f) hero.y = 400f;
                else if (hero.y > 400f) hero.y = 0f;
            }
        }
        float right = cameraX + (currentStageID == 101 ? cameraWidth : visibleRightEdge) - SCREEN_EDGE_MARGIN;
        if (hero.x > right) hero.x = right;
    }

    void SpawnDust(float x, float y, float z)
    {
        var dust = SpawnObj("fxsmokebrown.png", x, y, z, Defines.FXSMOKE, GetNextID());
        dust.depthOffset = 50;
        dust.scale = dust.spriteScaleX = dust.spriteScaleY = 1.5f;
    }

    /// <summary>Attacks in the air come down to the floor; a wall counts as floor 0.</summary>
    void FallInAttack(Obj hero)
    {
        int floor = GetMap(hero.x, hero.y);
        if (floor > MAP_WALL) floor = 0;
        if (hero.z <= floor) return;
        hero.velZ -= GRAVITY;
        hero.z += hero.velZ;
        if (hero.z <= floor)
        {
            hero.z = floor;
            hero.velZ = 0f;
        }
    }

    /// <summary>One tick of turning toward the ball and sliding inside an attack; shift ticks lunge.</summary>
    public void DoSlideControl(Obj obj, bool isShift)
    {
        if (obj != player || target == null || touchID[0] < 1) return;
        float X = target.x;
        bool mounted = obj.mountID >= 1;
        if (obj.x < X - 20f)
        {
            obj.scaleX = 1f;
            if (obj.velX < 0f || isShift) obj.velX = isShift ? (mounted ? 10f : 7f) : 2f;
        }
        else if (obj.x > X + 20f)
        {
            obj.scaleX = -1f;
            if (obj.velX > 0f) obj.velX = -2f;
            if (isShift) obj.velX = mounted ? -10f : -7f;
        }
        float old = obj.x;
        obj.x += obj.velX;
        int f = GetMap(obj.x, obj.y);
        if (MathF.Abs(f - obj.z) > 30f) obj.x = old;
        else obj.z = f;
        if (MathF.Abs(obj.velX) > 4f) SpawnDust(obj.x - 50f + random.Next(100), obj.y - random.Next(20), obj.z);
        obj.velX *= 0.9f;
    }
}
