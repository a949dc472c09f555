// The moves a dog gives its rider: the hero's charge, lunge-and-slam and fire breath, the grabbed enemy's state, and
// an enemy rider's charge. Writes the rider's, its dog part's and the grabbed enemy's fields, and screenShakeY.
namespace Korvane;

public partial class Game
{
    public const int GRAB_SLOT = 3;
    const int DOG_MOVE_HOLD_TICKS = 10;
    const float DOG_MOVE_MAX_CLIMB = 100f, DOG_DUST_SPEED = 2f, DOG_DUST_SCALE = 2.5f, DOG_DUST_SPREAD = 30f;
    const float DOG_DASH_SPEED = 24f;

    const float BARGE_DAMAGE = 0.55f, BARGE_DRAG = 0.92f;
    const int BARGE_SHAKE_DELAY = 7;

    const float GRAB_DRAG = 0.9f, GRAB_REACH_X = 150f, GRAB_REACH_Y = 80f, GRAB_REACH_Z = 80f;
    const int GRAB_PART_DEPTH = -20, SLAM_PART_DEPTH = 5, SLAM_RING_DEPTH = -100;
    const int SLAM_TILT_AT = 20, SLAM_LEAP_AT = 23, SLAM_LEVEL_AT = 25, SLAM_RELEASE_AFTER = 12, REGRAB_AFTER = 120;
    const float SLAM_LEAP = 35f, SLAM_GRAVITY = 2f, SLAM_DAMAGE = 0.6f, SLAM_LANDING_LOSS = 2f, SLAM_SHAKE = 10f;
    const int SLAM_FALL_DAMAGE = 100;
    const float SLAM_STEER = 3f, SLAM_STEER_DEAD_ZONE = 20f, SLAM_STEER_DRAG = 0.7f, SLAM_HOLD_AHEAD = 50f, SLAM_HOLD_LIFT = 50f;

    const float BREATH_DAMAGE = 0.3f, BREATH_AHEAD = 70f, BREATH_LIFT = 40f;

    const float RIDER_BARGE_DAMAGE = 0.5f, RIDER_BARGE_DRAG = 0.94f, RIDER_STEER = 0.4f;
    const float RIDER_MAX_STEP = 30f, RIDER_MAX_JUMP = 200f, RIDER_JUMP = 35f, RIDER_HOP = 20f, RIDER_HOP_FROM = 20f;
    const float RIDER_GRAVITY = 3f, RIDER_LANDED_VEL_Z = -3f, RIDER_LEFT_BEHIND = 1500f;
    const int RIDER_INVULNERABLE_AT = 10, RIDER_BOX_AT = 20, RIDER_BOX_TICKS = 50, RIDER_PUSH_UNTIL = 99, RIDER_AGAIN_AT = 151;

    readonly List<Obj> grabScratch = new();

    /// <summary>Tick a × k of a dog move as a whole tick, never before the first.</summary>
    static int DogTick(float a, float k) => Math.Max(1, FloorTick(a * k));

    /// <summary>The hero's dog part, held on the move's picture, with the weapon hidden; none sends the hero back.</summary>
    Obj? DogMovePart(Obj obj)
    {
        if (GetObj(obj.partID[MOUNT_PART_SLOT]) == null)
        {
            SetObjState(obj, obj.defaultState);
            return null;
        }
        DoMount(obj);
        var part = GetObj(obj.partID[MOUNT_PART_SLOT]);
        if (part == null)
        {
            SetObjState(obj, obj.defaultState);
            return null;
        }
        part.invFrame = frameCount + DOG_MOVE_HOLD_TICKS;
        HideWeapon(obj);
        return part;
    }

    // The dog is given back its own pictures, upright (a lunge that grabbed nothing would leave it tilted).
    void EndDogMove(Obj obj, Obj part)
    {
        part.invFrame = 0;
        part.rot = 0f;
        SetObjState(obj, obj.defaultState);
    }

    /// <summary>The rider runs on with the dog's speed: never into a hole, up a high step or out of view; dust while fast.</summary>
    void DogRun(Obj obj, float drag)
    {
        float oldX = obj.x;
        obj.x += obj.velX;
        int floor = FloorAt(obj);
        if (floor < 0 || floor > obj.z + DOG_MOVE_MAX_CLIMB || obj.x < cameraX + visibleLeftEdge || obj.x > cameraX + visibleRightEdge)
        {
            obj.x = oldX;
            floor = FloorAt(obj);
        }
        if (floor >= 0 && floor <= MAP_WALL) obj.z = floor;
        obj.velX *= drag;
        if (MathF.Abs(obj.velX) < DOG_DUST_SPEED) return;
        var dust = SpawnObj("fxsmokebrown.png", obj.x, obj.y + rnd(DOG_DUST_SPREAD), obj.z, Defines.FXSMOKE, GetNextID());
        dust.spriteScaleX = dust.spriteScaleY = DOG_DUST_SCALE;
    }

    /// <summary>Dog 1: a lunging charge with two bites.</summary>
    void DoDog1Barge(Obj obj, int t)
    {
        var part = DogMovePart(obj);
        if (part == null) return;
        float a = obj.attackSpeed;
        obj.shakeDelay = BARGE_SHAKE_DELAY;
        obj.damage = obj.baseDamage * BARGE_DAMAGE;
        if (t == 1)
        {
            PlaySound("dog1attack");
            SetTexture(part.sprite, "dog1attack0.png");
            obj.rot = obj.scaleX * -20f;
        }
        if (t == DogTick(a, 6))
        {
            obj.rot = obj.scaleX * 10f;
            SetTexture(part.sprite, "dog1attack1.png");
            obj.velX = obj.scaleX * DOG_DASH_SPEED;
            Box(obj, obj.spriteScaleX * 50f, 0f, 80f, obj.spriteScaleY * 50f, 60f, 80f, FloorTick(a * 5f));
        }
        if (t == DogTick(a, 10))
        {
            obj.rot = obj.scaleX * 20f;
            SetTexture(part.sprite, "dog1attack2.png");
            Box(obj, obj.spriteScaleX * 70f, 0f, 80f, obj.spriteScaleY * 70f, 60f, 80f, FloorTick(a * 6f));
        }
        DogRun(obj, BARGE_DRAG);
        if (t >= DogTick(a, 30)) EndDogMove(obj, part);
    }

    /// <summary>Dog 2: a lunge whose jaws take hold of the enemies in front.</summary>
    void DoDog2Grab(Obj obj, int t)
    {
        var part = DogMovePart(obj);
        if (part == null) return;
        float a = obj.attackSpeed;
        part.depthOffset = GRAB_PART_DEPTH;
        if (t == 1) SetTexture(part.sprite, "dog2grab0.png");
        int lunge = DogTick(a, 10), bite = DogTick(a, 19);
        if (t == lunge)
        {
            SetTexture(part.sprite, "dog2grab1.png");
            obj.velX = obj.scaleX * DOG_DASH_SPEED;
        }
        if (t == DogTick(a, 13))
        {
            part.rot = obj.scaleX * 10f;
            SetTexture(part.sprite, "dog2grab1.png");
        }
        if (t == bite)
        {
            part.rot = obj.scaleX * 10f;
            SetTexture(part.sprite, "dog2_4.png");
        }
        if (obj == player && t > lunge && t < bite) GrabInReach(obj);
        DogRun(obj, GRAB_DRAG);
        if (t >= DogTick(a, 28)) EndDogMove(obj, part);
    }

    void GrabInReach(Obj obj)
    {
        grabScratch.Clear();
        foreach (var o in objectMap.Values)
            if (CanBeGrabbed(o) && MathF.Abs(o.x - obj.x) < GRAB_REACH_X && MathF.Abs(o.y - obj.y) < GRAB_REACH_Y
                && MathF.Abs(o.z - obj.z) < GRAB_REACH_Z) grabScratch.Add(o);
        for (int i = 0; i < grabScratch.Count; i++)
        {
            SetObjState(grabScratch[i], Defines.OWNERGRABBED);
            obj.partID[GRAB_SLOT] = grabScratch[i].objectID;
        }
        grabScratch.Clear();
    }

    // One already held is not taken again, which would restart its hold every tick.
    bool CanBeGrabbed(Obj o) =>
        o.isEnemy && o.hp > 0f && o.invFrame < frameCount && frameCount >= o.grabableFrame && o.state != Defines.OWNERGRABBED
        && o.charID != Defines.BOSSELZAR && o.charID != Defines.BOSSELZARBABY && o.charID != Defines.BOSSWORMULON
        && o.charID != Defines.ENEMYGNOME && o.charID != Defines.ENEMYBARNABEE;

    /// <summary>The grabbed enemy: it starts its holder's slam, and drops when the holder is hurt, down or no longer holds it.</summary>
    void DoOwnerGrabbed(Obj obj, int t)
    {
        var owner = GetObj(obj.ownerID);
        if (owner != null && owner.hp > 0f && owner.state != Defines.HURT && owner.state != Defines.FALL)
        {
            if (t == 1)
            {
                owner.partID[GRAB_SLOT] = obj.objectID;
                SetObjState(owner, Defines.DOG2GRABBED);
                return;
            }
            // a second enemy taken in the same bite, or a slam that could not start, leaves this one free
            if (owner.state == Defines.DOG2GRABBED && owner.partID[GRAB_SLOT] == obj.objectID) return;
        }
        SetObjState(obj, obj.fallState);
    }

    /// <summary>The slam: the hero leaps with the enemy in the dog's jaws and crashes down on it.</summary>
    void DoDog2Grabbed(Obj obj, int t)
    {
        var foe = GetObj(obj.partID[GRAB_SLOT]);
        if (foe == null)
        {
            var held = GetObj(obj.partID[MOUNT_PART_SLOT]);
            if (held != null) EndDogMove(obj, held);
            else SetObjState(obj, obj.defaultState);
            return;
        }
        var part = DogMovePart(obj);
        if (part == null) return;
        obj.invFrame = foe.invFrame = frameCount + DOG_MOVE_HOLD_TICKS;
        float s = obj.scaleX;
        if (t == 1)
        {
            part.depthOffset = SLAM_PART_DEPTH;
            PlaySound("dog2grab");
            SetTexture(part.sprite, "dog2grab2.png");
            SetTexture(foe.sprite, SpriteNames.Png(foe.skin, "hurt0"));
            foe.anchorX = foe.anchorY = 0.5f;
            foe.scaleX = -s;
            foe.spriteScaleX = foe.scaleX * MathF.Abs(foe.spriteScaleY);
            obj.phaseFrame = 0;
            obj.phaseID = 0;
        }
        if (t == SLAM_TILT_AT)
        {
            part.rot = s * 20f;
            foe.rot = s * -100f;
        }
        if (t == SLAM_LEAP_AT)
        {
            SetTexture(part.sprite, "dog2grab3.png");
            foe.rot = s * -170f;
            obj.velZ = SLAM_LEAP;
            obj.rot = s * -30f;
            obj.phaseID = 1;
            Box(obj, 0f, 0f, 80f, obj.spriteScaleY * 50f, 60f, 80f, 30);
            obj.fallDamage = SLAM_FALL_DAMAGE;
            obj.damage = obj.baseDamage * SLAM_DAMAGE;
        }
        if (t == SLAM_LEVEL_AT) part.rot = 0f;
        if (obj.phaseFrame == 0)
        {
            if (obj.phaseID == 1 && SlamFlight(obj, foe, part)) return;
            SteerSlam(obj);
        }
        foe.x = obj.x + s * SLAM_HOLD_AHEAD;
        foe.y = obj.y;
        foe.z = obj.z + SLAM_HOLD_LIFT;
        part.x = obj.x;
        part.y = obj.y;
        part.z = obj.z;
        if (obj.phaseFrame <= 0 || frameCount < obj.phaseFrame + SLAM_RELEASE_AFTER) return;
        part.depthOffset = GRAB_PART_DEPTH;
        EndDogMove(obj, part);
        if (foe.hp > 0f)
        {
            foe.grabableFrame = frameCount + REGRAB_AFTER;
            SetObjState(foe, foe.fallState);
        }
        else SetObjState(foe, foe.dieState);
    }

    /// <summary>One tick in the air; on landing the crash hurts the enemy held and all around. True when the slam killed it.</summary>
    bool SlamFlight(Obj obj, Obj foe, Obj part)
    {
        obj.z += obj.velZ;
        obj.velZ -= SLAM_GRAVITY;
        int floor = FloorAt(obj);
        if (floor < obj.z) return false;
        obj.z = floor;
        PlaySound("boom2");
        screenShakeY = SLAM_SHAKE;
        Box(obj, 0f, 0f, 80f, obj.spriteScaleY * 100f, 100f, 80f, 5);
        float loss = obj.baseDamage * SLAM_LANDING_LOSS;
        SpawnDeductText(foe, TruncInt(loss), 0);
        foe.hp -= loss;
        bool killed = foe.hp <= 0f;
        if (killed) foe.hp = 0f;
        if (foe.isBoss) UpdateBossBar();
        if (killed)
        {
            if (isSurvival) foe.isBoss = false;
            obj.partID[GRAB_SLOT] = "";
            part.depthOffset = GRAB_PART_DEPTH;
            EndDogMove(obj, part);
            SetObjState(foe, foe.dieState);
        }
        obj.phaseFrame = frameCount;
        var ring = SpawnObj("fxcharge1.png", obj.x, obj.y, obj.z, Defines.FXVINDICTUSSTOMP, GetNextID());
        ring.depthOffset = SLAM_RING_DEPTH;
        ring.spriteScaleX = 4f;
        ring.spriteScaleY = 2f;
        return killed;
    }

    /// <summary>Before landing a held touch steers the slam toward the walk target.</summary>
    void SteerSlam(Obj obj)
    {
        var ball = target;
        if (touchID[0] >= 1 && ball != null)
        {
            if (obj.x < ball.x - SLAM_STEER_DEAD_ZONE) obj.velX += SLAM_STEER;
            else if (obj.x > ball.x + SLAM_STEER_DEAD_ZONE) obj.velX -= SLAM_STEER;
        }
        float oldX = obj.x;
        obj.x += obj.velX;
        if (FloorAt(obj) > obj.z + DOG_MOVE_MAX_CLIMB) obj.x = oldX;
        obj.velX *= SLAM_STEER_DRAG;
    }

    /// <summary>Dog 3: a breath of fire straight ahead.</summary>
    void DoDog3Shoot(Obj obj, int t)
    {
        var part = DogMovePart(obj);
        if (part == null) return;
        float k = obj.attackSpeed * 0.5f + 0.5f;
        if (t == 1)
        {
            PlaySound("dog3shoot");
            obj.rot = obj.scaleX * -20f;
            SetTexture(part.sprite, "dog3shoot0.png");
        }
        if (t == DogTick(k, 5))
        {
            obj.rot = obj.scaleX * 20f;
            SetTexture(part.sprite, "dog3shoot1.png");
            SpawnStraightShot(obj, "fxflame1.png", BREATH_AHEAD, BREATH_LIFT, obj.baseDamage * BREATH_DAMAGE);
        }
        if (t >= DogTick(k, 28)) EndDogMove(obj, part);
    }

    /// <summary>An enemy on dog 1 charges at its target, jumping steps and hopping holes; a hunter charges again and again.</summary>
    void DoAIMountBarge(Obj obj, int t)
    {
        var foe = GetTargetObj(obj);
        if (t == 1)
        {
            if (obj.x < cameraX - RIDER_LEFT_BEHIND)
            {
                RemoveObj(obj);
                return;
            }
            obj.damage = obj.baseDamage * RIDER_BARGE_DAMAGE;
            obj.velX = obj.velY = 0f;
            FaceTarget(obj, foe);
            DoMount(obj);
        }
        if (t == RIDER_INVULNERABLE_AT) obj.invFrame = frameCount + 10;
        if (t == RIDER_BOX_AT) Box(obj, obj.spriteScaleX * 60f, 0f, 80f, obj.spriteScaleY * 20f, 40f, 80f, RIDER_BOX_TICKS);
        int startFloor = FloorAt(obj);
        if (t > RIDER_INVULNERABLE_AT && (t <= RIDER_PUSH_UNTIL || startFloor < 0)) obj.velX += obj.scaleX;
        if (obj.y < foe.y) obj.velY += RIDER_STEER;
        else if (obj.y > foe.y) obj.velY -= RIDER_STEER;
        RiderStepX(obj, startFloor);
        float oldY = obj.y;
        obj.y += obj.velY;
        if (FloorAt(obj) > obj.z + RIDER_MAX_STEP)
        {
            obj.y = oldY;
            obj.velY = 0f;
        }
        obj.z += obj.velZ;
        int floor = FloorAt(obj);
        if (obj.z < floor)
        {
            obj.z = floor;
            obj.velZ = RIDER_LANDED_VEL_Z;
        }
        obj.velZ -= RIDER_GRAVITY;
        obj.velX *= RIDER_BARGE_DRAG;
        obj.velY *= RIDER_BARGE_DRAG;
        if (t >= RIDER_AGAIN_AT && obj.ownerID == HERO_ID) SetObjState(obj, Defines.AIMOUNTBARGE);
    }

    // A step too high stops the charge (one it can clear makes it jump); at a hole's edge it hops.
    void RiderStepX(Obj obj, int startFloor)
    {
        float oldX = obj.x;
        obj.x += obj.velX;
        int floor = FloorAt(obj);
        if (floor > obj.z + RIDER_MAX_STEP)
        {
            obj.x = oldX;
            obj.velX = 0f;
            if (floor < obj.z + RIDER_MAX_JUMP) obj.velZ = RIDER_JUMP;
        }
        else if (floor < 0 && obj.z <= startFloor + RIDER_HOP_FROM) obj.velZ = RIDER_HOP;
    }
}
