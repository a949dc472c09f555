// The third hero's skills: the bow shot (combo button) with its plain and homing arrows, and the decoy spell (C).
// Writes the hero's attack fields and the arrows it shoots; the decoys themselves are in Game.Char3Decoys.cs.
namespace Korvane;

public partial class Game
{
    // Bow shot: frame k = ⌊t × 0.8 × attackSpeed⌋, over once k reaches 7.
    const float BOW_FRAMES_PER_TICK = 0.8f;
    const int BOW_LAST_FRAME = 6;
    // The volley leaves on t = ⌊4.8 a + offset⌋: offset, height above the hero, angle (× facing), from which level.
    const double BOW_RELEASE_TICKS = 4.8;
    static readonly (double offset, float lift, float angle, int minLevel)[] PlainVolley =
    {
        (0, 60f, 1.35f, 0), (2, 70f, 1.25f, 6), (3, 80f, 1.25f, 0),
    };
    // From this level the volley is three homing arrows, arrow i leaving 2 i ticks after the first.
    const int HOMING_LEVEL = 9, HOMING_ARROWS = 3;
    const float HOMING_ANGLE = 0.8f, HOMING_ANGLE_STEP = 0.55f;
    const int HOMING_POISON_LEVEL = 13;
    const float HOMING_POISON_DAMAGE = 0.33f;

    const float ARROW_SPEED = 40f, ARROW_GRAVITY = 1f, ARROW_BOUNCE = -0.3f;
    const int ARROW_FALL_DAMAGE = 50;
    const float ARROW_VIEW_MARGIN = 50f;
    const float HOMING_START_SPEED = 5f, HOMING_SPEED_STEP = 4f, HOMING_TOP_SPEED = 25f;
    const int HOMING_TURN_EVERY = 3, HOMING_FADE_FROM = 101;

    // Decoy spell: the cast's pose scale, and the decoys coming out on this tick 50 to either side of the hero.
    const float DECOY_CAST_SCALE = 1.38f;
    const int DECOY_CAST_TICKS = 31, SECOND_DECOY_LEVEL = 11;
    const float DECOY_SIDE_OFFSET = 50f, DECOY_SPAWN_SCALE = 0.2f;

    /// <summary>The tick of the volley's arrow that leaves at ⌊4.8 a + offset⌋ (4.8 a in double precision).</summary>
    public static int BowReleaseTick(float attackSpeed, double offset) => (int)Math.Floor(BOW_RELEASE_TICKS * attackSpeed + offset);

    /// <summary>The last tick on which an arrow of this hero's volley leaves.</summary>
    static int LastVolleyTick(Obj hero) =>
        BowReleaseTick(hero.attackSpeed, hero.level >= HOMING_LEVEL ? 2 * (HOMING_ARROWS - 1) : PlainVolley[^1].offset);

    void DoChar3Special(Obj obj, int t)
    {
        HidePartSprite(obj.partID[0]);
        HidePartSprite(obj.partID[1]);
        if (t == 1) PlaySound("char3skill2");
        if (touchID[0] > 0 && target != null)
        {
            if (obj.x < target.x - 20f) obj.scaleX = 1f;
            else if (obj.x > target.x + 20f) obj.scaleX = -1f;
            obj.spriteScaleX = MathF.Abs(obj.spriteScaleX) * obj.scaleX;
        }
        ShootVolley(obj, t);
        int k = FloorTick(t * BOW_FRAMES_PER_TICK * obj.attackSpeed);
        // A slow hero's frames run out before its volley is gone: it holds the last frame until the last arrow leaves.
        if (k > BOW_LAST_FRAME && t >= LastVolleyTick(obj))
        {
            SetObjState(obj, obj.defaultState);
            return;
        }
        SetTexture(obj.sprite, SpriteNames.Png("char3attack", "", Math.Min(k, BOW_LAST_FRAME)));
    }

    void ShootVolley(Obj hero, int t)
    {
        float a = hero.attackSpeed;
        if (hero.level >= HOMING_LEVEL)
        {
            for (int i = 0; i < HOMING_ARROWS; i++)
            {
                if (t != BowReleaseTick(a, 2 * i)) continue;
                var arrow = SpawnObj("fxflamearrow.png", hero.x, hero.y - 20f + 20f * i, hero.z + 70f, Defines.FXHOMING, GetNextID());
                arrow.angle = HOMING_ANGLE * hero.scaleX + HOMING_ANGLE_STEP * i;
                arrow.damage = arrow.baseDamage = hero.baseDamage;
                arrow.level = hero.level;
            }
            return;
        }
        for (int i = 0; i < PlainVolley.Length; i++)
        {
            var v = PlainVolley[i];
            if (hero.level < v.minLevel || t != BowReleaseTick(a, v.offset)) continue;
            SpawnPlainArrow(hero, v.lift, hero.scaleX * v.angle, hero.baseDamage);
        }
    }

    /// <summary>A plain arrow from the shooter, flying on its own from the next tick.</summary>
    void SpawnPlainArrow(Obj shooter, float lift, float angle, float damage)
    {
        var arrow = SpawnObj("fxflamearrow.png", shooter.x, shooter.y, shooter.z + lift, Defines.CHAR3ARROW, GetNextID());
        arrow.angle = angle;
        arrow.rot = angle * (180f / MathF.PI);
        arrow.damage = damage;
        arrow.level = shooter.level;
    }

    /// <summary>CHAR3ARROW: flies in an arc under gravity, glances back off walls, goes once out of view or in the ground.</summary>
    void DoChar3Arrow(Obj obj, int t)
    {
        obj.fallDamage = ARROW_FALL_DAMAGE;
        if (t == 1)
        {
            AddAttack(obj, 0f, 0f, 0f, 80f, 60f, 100f);
            obj.velX = MathF.Sin(obj.angle) * ARROW_SPEED;
            obj.velZ = MathF.Cos(obj.angle) * ARROW_SPEED;
        }
        float x0 = obj.x;
        obj.x += obj.velX;
        if (obj.z < FloorAt(obj))
        {
            obj.x = x0;
            obj.velX *= ARROW_BOUNCE;
        }
        obj.z += obj.velZ;
        obj.velZ -= ARROW_GRAVITY;
        obj.angle = MathF.Atan2(obj.velX, obj.velZ);
        obj.rot = obj.angle * (180f / MathF.PI);
        // Sunk below the ground it would stand still, undone by the floor on every move, and fall forever.
        int floor = FloorAt(obj);
        bool inGround = floor >= 0 && floor <= MAP_WALL && obj.z < floor;
        if (inGround || obj.x < cameraX + visibleLeftEdge - ARROW_VIEW_MARGIN || obj.x > cameraX + visibleRightEdge + ARROW_VIEW_MARGIN)
            RemoveObj(obj);
    }

    /// <summary>FXHOMING: speeds up, turns toward the nearest living enemy every third tick, and fades after 100 ticks.</summary>
    void DoFxHoming(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.velSpeed = HOMING_START_SPEED;
            obj.targetID = "";
            AddAttack(obj, 0f, 0f, 0f, 60f, 60f, 100f);
            if (obj.level >= HOMING_POISON_LEVEL)
            {
                obj.criticalChance = 100;
                obj.elementID = Defines.EL_POISON;
                obj.damage = obj.baseDamage = obj.baseDamage * HOMING_POISON_DAMAGE;
            }
        }
        if (obj.velSpeed < HOMING_TOP_SPEED) obj.velSpeed += HOMING_SPEED_STEP;
        var aim = GetObj(obj.targetID);
        if (aim == null || aim.hp <= 0f)
        {
            // the search for an opponent is the allies' one
            obj.isAllie = true;
            aim = GetClosestObj(obj);
            obj.isAllie = false;
        }
        if (t % HOMING_TURN_EVERY == 0)
        {
            obj.angle = TurnTo(obj.angle, MathF.Atan2(aim.x - obj.x, aim.y - obj.y), MathF.Min(0.5f, 0.1f + 0.05f * t));
            var sparkle = SpawnObj("fxsparkle.png", obj.x, obj.y + random.Next(30), obj.z, Defines.FXSMOKE, GetNextID());
            sparkle.scale = sparkle.spriteScaleX = sparkle.spriteScaleY = 1f;
        }
        obj.rot = obj.angle * (180f / MathF.PI);
        obj.x += MathF.Sin(obj.angle) * obj.velSpeed;
        obj.y += MathF.Cos(obj.angle) * obj.velSpeed;
        if (t >= HOMING_FADE_FROM)
        {
            obj.opacity -= 30f / 255f;
            if (obj.opacity <= 50f / 255f) RemoveObj(obj);
        }
    }

    void DoChar3Magic(Obj obj, int t)
    {
        HidePartSprite(obj.partID[0]);
        HidePartSprite(obj.partID[1]);
        obj.invFrame = frameCount + 10;
        SetAttackPoseScale(obj, DECOY_CAST_SCALE);
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "spell", SpellPoseFrame(t)));
        if (t == 1) PlaySound("char3skill1");
        if (t < DECOY_CAST_TICKS) return;
        SpawnDecoy(obj, -DECOY_SIDE_OFFSET);
        if (obj.level >= SECOND_DECOY_LEVEL) SpawnDecoy(obj, DECOY_SIDE_OFFSET);
        SetObjState(obj, obj.defaultState);
    }

    void SpawnDecoy(Obj caster, float dx)
    {
        var decoy = SpawnObj("char3decoy0.png", caster.x + dx, caster.y, caster.z, Defines.CHAR3DECOY1, GetNextID());
        decoy.scale = decoy.spriteScaleX = decoy.spriteScaleY = DECOY_SPAWN_SCALE;
        decoy.level = caster.level;
        decoy.damage = decoy.baseDamage = caster.baseDamage;
        InitDecoy(decoy, caster);
    }

    /// <summary>The pose of a spell cast: 0 up to tick 10, 1 up to 20, then 2.</summary>
    static int SpellPoseFrame(int t)
    {
        int p = 0;
        for (int i = 0; i < MagicPoseUntil.Length; i++)
            if (t > MagicPoseUntil[i]) p = i + 1;
        return p;
    }
}
