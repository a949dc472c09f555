// The second hero's skills: the ground slam (combo button) and the long steerable spin (C). Writes the hero's
// attack fields, position and invulnerability while they run.
namespace Korvane;

public partial class Game
{
    // Slam: its frame is ⌊t × attackSpeed / 2⌋, so a faster hero (smaller value) slams for longer.
    const int SLAM_LAST_FRAME = 8, SLAM_DOUBLE_LEVEL = 5, SLAM_CRITICAL_LEVEL = 13;
    const float SLAM_FIRST_AT = 6f, SLAM_SECOND_AT = 12f;
    const float SLAM_ANCHOR_X = 0.5f, SLAM_ANCHOR_Y = 0.3f;

    // Spin: its length by level, the level brackets of its look and element, and its boxes' rhythm.
    const int SPIN_WINDUP_TICKS = 3, SPIN_BOXES_FROM = 7;
    const int SPIN_LONGER_LEVEL = 6, SPIN_LONGEST_LEVEL = 17;
    const int SPIN_CRITICAL_LEVEL = 8, SPIN_FIRE_LEVEL = 11, SPIN_LIGHTNING_LEVEL = 21;
    const float SPIN_POSE_SCALE = 1.33f;
    const float SPIN_ANCHOR_X = 0.5f, SPIN_ANCHOR_Y = 0.25f, SPIN_MOUNTED_ANCHOR_Y = 0.1f;
    // the steps a spinning hero can climb; higher ground stops it
    const float SPIN_CLIMB = 20f;
    static readonly string[] SpinWords = { "spin1_", "spin2_", "spin3_", "spin4_" };

    public static int SpinTicks(int level) => level < SPIN_LONGER_LEVEL ? 80 : level < SPIN_LONGEST_LEVEL ? 110 : 140;

    void DoChar2Special(Obj obj, int t)
    {
        float a = obj.attackSpeed;
        if (t == 1) PlaySound("char2skill2");
        if (obj.level >= SLAM_CRITICAL_LEVEL)
        {
            obj.elementID = Defines.EL_NONE;
            obj.criticalChance = 100;
        }
        int k = FloorTick(t * a / 2f);
        obj.anchorX = SLAM_ANCHOR_X;
        obj.anchorY = SLAM_ANCHOR_Y;
        obj.shakeDelay = 7;
        HidePartSprite(obj.partID[0]);
        HidePartSprite(obj.partID[1]);
        if (k > SLAM_LAST_FRAME)
        {
            SetObjState(obj, obj.defaultState);
            return;
        }
        // The boxes are centred on the hero, so the slam strikes both sides.
        bool first = t == CeilTick(SLAM_FIRST_AT / a), second = t == CeilTick(SLAM_SECOND_AT / a);
        if (obj.level < SLAM_DOUBLE_LEVEL)
        {
            if (first) SlamBlow(obj, 200, 1f, true);
        }
        else if (first) SlamBlow(obj, 0, 0.8f, false);
        else if (second) SlamBlow(obj, 200, 0.8f, true);
        SetTexture(obj.sprite, SpriteNames.Png("char2attack", "", k));
    }

    void SlamBlow(Obj obj, int fallDamage, float share, bool large)
    {
        obj.fallDamage = fallDamage;
        obj.damage = obj.baseDamage * share;
        if (large) AddHeroBox(obj, 0f, 70f, TruncInt(obj.spriteScaleY * 190f), 160f, 160f);
        else AddHeroBox(obj, 0f, 70f, TruncInt(obj.spriteScaleY * 140f), 100f, 100f);
    }

    void DoChar2Magic(Obj obj, int t)
    {
        int level = obj.level;
        if (level >= SPIN_CRITICAL_LEVEL)
        {
            obj.criticalChance = 100;
            obj.elementID = (short)(level >= SPIN_LIGHTNING_LEVEL ? Defines.EL_LIGHTNING
                : level >= SPIN_FIRE_LEVEL ? Defines.EL_FIRE : Defines.EL_NONE);
        }
        if (t == 1) PlaySound("char2skill1");
        HidePartSprite(obj.partID[0]);
        HidePartSprite(obj.partID[1]);
        SetAttackPoseScale(obj, SPIN_POSE_SCALE);
        obj.anchorX = SPIN_ANCHOR_X;
        obj.anchorY = obj.mountID > 0 ? SPIN_MOUNTED_ANCHOR_Y : SPIN_ANCHOR_Y;
        obj.damage = obj.baseDamage * 0.2f;
        if (t <= SPIN_WINDUP_TICKS)
        {
            SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "spin", 0));
            obj.fallDamage = 0;
            obj.shakeDelay = 11;
            return;
        }
        if (t >= SPIN_BOXES_FROM)
        {
            if (t % 10 == 0) AddHeroBox(obj, TruncInt(obj.spriteScaleX * 70f), 80f, TruncInt(obj.spriteScaleY * 70f), 60f, 80f);
            else if (t % 5 == 3) AddHeroBox(obj, TruncInt(obj.spriteScaleX * -70f), 80f, TruncInt(obj.spriteScaleY * 70f), 60f, 80f);
        }
        if (obj == player) SteerSpin(obj);
        obj.invFrame = frameCount + 10;
        // over a hole the spin goes down with the floor, and the fall rescue takes over
        int floor = FloorAt(obj);
        if (floor <= MAP_WALL) obj.z = floor;
        obj.fallDamage = 20;
        int look = level < SPIN_CRITICAL_LEVEL ? 0 : level < SPIN_FIRE_LEVEL ? 1 : level < SPIN_LIGHTNING_LEVEL ? 2 : 3;
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, SpinWords[look], frameCount % 8));
        if (t > SpinTicks(level)) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The spinning hero drifts toward the walk ball at half its walking speed while the goal is held.</summary>
    void SteerSpin(Obj obj)
    {
        if (touchID[0] < 1 || target == null) return;
        float x0 = obj.x;
        if (obj.x < target.x - 20f) obj.x += obj.walkSpeedX / 2f;
        else if (obj.x > target.x + 20f) obj.x -= obj.walkSpeedX / 2f;
        if (SpinBlocked(obj)) obj.x = TruncInt(x0);
        float y0 = obj.y;
        if (obj.y < target.y - 20f) obj.y += obj.walkSpeedY / 2f;
        else if (obj.y > target.y + 20f) obj.y -= obj.walkSpeedY / 2f;
        if (SpinBlocked(obj)) obj.y = TruncInt(y0);
    }

    // Higher ground stops the spin; a hole does not.
    bool SpinBlocked(Obj obj) => FloorAt(obj) > obj.z + SPIN_CLIMB;
}
