// Dogs to ride: the riderless dog waiting to be picked up, the rider's mount part (DoMount keeps it and the mounted
// pose) and the part's own state that follows its rider or runs off. Writes the rider's mountID, mountHeight,
// fallPoint, partID[9], picture and anchor, and the dog's own fields.
namespace Korvane;

public partial class Game
{
    public const int MOUNT_PART_SLOT = 9;
    const float RIDER_ANCHOR_X = 0.5017976f;
    const int RIDER_MIN_FALL_POINT = 300;
    const float RIDER_FALL_POINT_PER_HP = 6f;

    /// <summary>One kind of dog: its skin, the rider's height on it, and how its part is drawn.</summary>
    sealed record DogKind(string skin, short height, float scale, float anchorX, int depthOffset);
    static readonly DogKind[] DogKinds =
    {
        new("dog1", 45, 1.5f, 0.5f, -5),
        new("dog2", 70, 2f, 0.5f, -5),
        new("dog3", 60, 1.7f, 0.4f, 5),
    };

    const int DOG_FIRST_KIND = Defines.DOG1 - 1;
    const int DOG_PICKUP_FROM = 31, DOG_GROW_TICKS = 29, DOG_IDLE_TICKS = 40;
    const float DOG_PICKUP_X = 80f, DOG_PICKUP_Y = 50f, DOG_GROWTH = 1.023f;
    const float DOG_BOUNCE = -0.2f, DOG_LANDING_DRAG = 0.3f, DOG_GRAVITY = 2f;
    const float DOG_STEP = 15f, DOG_RUN_OFF_SPEED = 10f, DOG_FOLLOW_FLOOR = 50f, DOG_GONE_LEFT = 50f;
    const int DOG_FRAMES = 8, DOG_GONE_BELOW_FLOOR = -200;

    /// <summary>The dog a mountID names: 1 to 3, anything above 3 counting as the third.</summary>
    static DogKind DogKindOf(int mountID) => DogKinds[Math.Clamp(mountID, 1, DogKinds.Length) - 1];

    /// <summary>Keeps the rider's dog part (making it when missing or of another kind) and seats the rider on it.</summary>
    void DoMount(Obj obj)
    {
        if (obj.sprite == null || obj.mountID < 1) return;
        var kind = DogKindOf(obj.mountID);
        var part = GetObj(obj.partID[MOUNT_PART_SLOT]);
        if (part != null && part.skin != kind.skin)
        {
            RemoveObj(part);
            part = null;
        }
        if (part == null) SpawnMountPart(obj, kind);
        obj.mountHeight = kind.height;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "mount"));
        float h = SpriteSize(obj.sprite).Y * obj.spriteScaleY;
        obj.anchorX = RIDER_ANCHOR_X;
        if (h != 0f) obj.anchorY = -obj.mountHeight / h;
    }

    void SpawnMountPart(Obj rider, DogKind kind)
    {
        rider.partID[MOUNT_PART_SLOT] = "";
        if (rider.isAI) rider.fallPoint = rider.maxFallPoint;
        else rider.fallPoint = Math.Max(RIDER_MIN_FALL_POINT, TruncInt(rider.hp * RIDER_FALL_POINT_PER_HP));
        var part = SpawnObj(SpriteNames.Png(kind.skin, "_", 0), rider.x, rider.y, rider.z, Defines.DOG1MOUNT, GetNextID());
        part.skin = kind.skin;
        part.ownerID = rider.objectID;
        rider.partID[MOUNT_PART_SLOT] = part.objectID;
        part.anchorX = kind.anchorX;
        part.anchorY = 0.1f;
        part.scale = part.spriteScaleY = kind.scale;
        part.depthOffset = kind.depthOffset;
        part.scaleX = rider.scaleX;
        part.spriteScaleX = part.scaleX * part.spriteScaleY;
    }

    /// <summary>A riderless dog: it lands, bounces, grows to full size and waits for the hero to walk over it.</summary>
    void DoDog(Obj obj, int t)
    {
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "_idle", frameCount / DOG_IDLE_TICKS % 2));
        float oldX = obj.x;
        obj.x += obj.velX;
        if (FloorAt(obj) > obj.z) obj.x = oldX;
        obj.z += obj.velZ;
        int floor = FloorAt(obj);
        // a hole counts as ground level, and so does a wall, so the dog is never lifted onto one
        if (floor < 0 || floor > MAP_WALL) floor = 0;
        if (obj.z <= floor)
        {
            obj.velZ *= DOG_BOUNCE;
            obj.z = floor;
            obj.velX *= DOG_LANDING_DRAG;
        }
        obj.velZ -= DOG_GRAVITY;
        var hero = player;
        if (t >= DOG_PICKUP_FROM && hero != null && MathF.Abs(hero.x - obj.x) < DOG_PICKUP_X && MathF.Abs(hero.y - obj.y) < DOG_PICKUP_Y)
        {
            hero.mountID = obj.state - DOG_FIRST_KIND;
            PlaySound(SpriteNames.Clip("pickupdog", "", hero.mountID), 1f);
            SetObjState(obj, Defines.REMOVE);
            return;
        }
        // a dog placed by the stage has no scale of its own and keeps the size it was placed at
        if (t <= DOG_GROW_TICKS && obj.scale > 0f)
        {
            obj.scale *= DOG_GROWTH;
            obj.spriteScaleX = obj.spriteScaleY = obj.scale;
        }
    }

    /// <summary>The rider's dog: carries its rider's place and facing; once the rider is off it runs away to the left.</summary>
    void DoDogMount(Obj obj)
    {
        obj.spriteScaleY = obj.scale;
        float oldX = obj.x, oldY = obj.y;
        var rider = GetObj(obj.ownerID);
        if (rider != null)
        {
            obj.x = rider.x;
            obj.y = rider.y;
            obj.z = rider.z;
            obj.scaleX = rider.scaleX;
            if (rider.mountID < 1)
            {
                rider.partID[MOUNT_PART_SLOT] = "";
                obj.ownerID = "";
            }
        }
        else
        {
            obj.x -= DOG_RUN_OFF_SPEED;
            obj.scaleX = -1f;
            int floor = FloorAt(obj);
            if (MathF.Abs(floor - obj.z) <= DOG_FOLLOW_FLOOR) obj.z = floor;
            if (obj.x < cameraX - DOG_GONE_LEFT || floor < DOG_GONE_BELOW_FLOOR)
            {
                RemoveObj(obj);
                return;
            }
        }
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        if (obj.invFrame >= frameCount) return;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "_", DogRunFrame(obj, oldX, oldY)));
    }

    /// <summary>The run frame by the distance covered along the way it moved most (on the train, by its place on the train).</summary>
    int DogRunFrame(Obj obj, float oldX, float oldY)
    {
        float along = obj.y;
        if (MathF.Abs(obj.x - oldX) > MathF.Abs(obj.y - oldY)) along = obj.z <= 0f ? obj.x + trainX - cameraX : obj.x;
        int n = TruncInt(along / DOG_STEP) % DOG_FRAMES;
        if (obj.scaleX < 0f) n = DOG_FRAMES - 1 - n;
        return Math.Clamp(n, 0, DOG_FRAMES - 1);
    }
}
