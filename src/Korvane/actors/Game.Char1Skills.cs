// The first hero's skills: the flaming dash and leap (combo button) and the screen-wide spell (C) with its spirits,
// ice shards, rocks and frozen enemies. Writes the hero's attack fields, the spell objects and the frozen enemies.
namespace Korvane;

public partial class Game
{
    // Special: the pose by tick (1 to 22; later ticks hold the last pose).
    static readonly byte[] SpecialFrameAt = { 0, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4 };
    /// <summary>
    /// SpecialFrameAt covers ticks 0 to 22, so this pose serves from tick 23, when the fall starts,
    /// until the hero lands.
    /// </summary>
    const int SPECIAL_LAST_POSE = 5;
    // Its boxes: tick, the level from which it comes, and whether it is the tall one.
    static readonly (int tick, int minLevel, bool tall)[] SpecialBoxes =
    {
        (2, 0, false), (4, 9, true), (6, 0, true), (14, 0, false), (16, 6, true), (18, 0, true),
    };
    const int SPECIAL_INVULNERABLE_TICKS = 20, SPECIAL_KNOCKDOWN_FROM = 17, SPECIAL_FALL_FROM = 23;
    const float SPECIAL_ANCHOR_X = 0.4722222f, SPECIAL_ANCHOR_Y = 0.15f;
    const float SPECIAL_POSE_SCALE = 1.4f;
    const int LIGHTNING_SPECIAL_LEVEL = 13;

    // Magic: pose 0 up to tick 10, 1 up to 20, then 2.
    static readonly int[] MagicPoseUntil = { 10, 20 };
    const int MAGIC_SPIRITS_AT = 30, MAGIC_DROPS_FROM = 31;
    const int MAGIC_FREEZE_SNOW_LEVEL = 8, MAGIC_FREEZE_ROCK_LEVEL = 11, MAGIC_LONG_LEVEL = 17, MAGIC_POISON_LEVEL = 21;

    /// <summary>
    /// Runs once per tick t: a forward dash from tick 3, a leap from 15, a damped rise from 19 and
    /// a fall from 23 that ends the state once z is below the floor. The landing, not a fixed tick,
    /// ends the skill, so its length depends on the ground under the hero.
    /// </summary>
    void DoChar1Special(Obj obj, int t)
    {
        HidePartSprite(obj.partID[1]);
        obj.shakeDelay = 12;
        // Cleared on each tick and raised again further down from tick 17, so of the boxes in
        // SpecialBoxes only the one of tick 18 is made with a knockdown value.
        obj.fallDamage = 0;
        SetAttackPoseScale(obj, SPECIAL_POSE_SCALE);
        // Only the box of tick 2 is made at 0.8. Below level 6 the boxes of ticks 2, 6, 14 and 18
        // add up to 0.8 + 3 × 0.4 = 2 times the base damage; from level 9 all six give 2.8.
        obj.damage = obj.baseDamage * (t <= 2 ? 0.8f : 0.4f);
        if (obj.level >= LIGHTNING_SPECIAL_LEVEL)
        {
            obj.elementID = Defines.EL_LIGHTNING;
            obj.criticalChance = 100;
        }
        int k = t < SpecialFrameAt.Length ? SpecialFrameAt[t] : SPECIAL_LAST_POSE;
        // The angle is measured from straight up and shrinks by 0.4 a tick: 2.6 at tick 1 is low
        // in front of the hero, 0 between ticks 7 and 8 is overhead, then the fire passes behind.
        // A full turn takes about 16 ticks.
        float theta = 3f - t / 2.5f;
        SpawnSpecialFlame(obj, theta);
        SpawnSpecialFlame(obj, theta - 0.1f);
        if (t == 1) PlaySound("char1skill2");
        for (int i = 0; i < SpecialBoxes.Length; i++)
        {
            var b = SpecialBoxes[i];
            if (b.tick != t || obj.level < b.minLevel) continue;
            AddHeroBox(obj, TruncInt(obj.spriteScaleX * 20f), 40f, TruncInt(obj.spriteScaleY * (b.tall ? 120f : 40f)), 80f, 200f);
        }
        // Nothing here clears velX afterwards, so the speed set on tick 7 still carries the hero
        // through ticks 8 to 14.
        if (t >= 3 && t <= 7) obj.velX = obj.scaleX * 4f;
        if (t >= 15 && t <= 17)
        {
            obj.velZ = 22f;
            obj.velX = obj.scaleX * 6f;
        }
        obj.invFrame = obj.stateFrame + SPECIAL_INVULNERABLE_TICKS;
        // only the landing blows knock down
        if (t >= SPECIAL_KNOCKDOWN_FROM) obj.fallDamage = 100;
        // 22 shrinks to 15.4, 10.8 and 7.5. The fall then takes 4 a tick from that, so the hero
        // still rises a little on tick 23 and sinks from tick 24.
        if (t >= 19 && t <= 21) obj.velZ *= 0.7f;
        if (t >= SPECIAL_FALL_FROM)
        {
            obj.velZ -= 4f;
            if (obj.z < FloorAt(obj))
            {
                SetObjState(obj, obj.defaultState);
                return;
            }
        }
        // Kept to undo the sideways step when the new spot's floor is above the hero. The height
        // changes before that test, so a rising hero can clear a ledge on the same tick.
        float x0 = obj.x;
        obj.x += obj.velX;
        obj.z += obj.velZ;
        if (obj.z < FloorAt(obj)) obj.x = x0;
        SetTexture(obj.sprite, SpriteNames.Png("char1attack", "", k));
        PlaceWeaponParts(obj, "char1attack", k + 1);
        obj.anchorX = SPECIAL_ANCHOR_X;
        obj.anchorY = SPECIAL_ANCHOR_Y;
    }

    // An arc of fire sweeping over the hero.
    void SpawnSpecialFlame(Obj obj, float theta)
    {
        var fire = SpawnObj("fxscarfire0.png", obj.x + MathF.Sin(theta) * obj.scaleX * 130f, obj.y - 5f,
            obj.z + 80f + MathF.Cos(theta) * 130f, Defines.FXSMOKE, GetNextID());
        fire.x += random.Next(40) - 20;
        fire.z += random.Next(40) - 20;
        fire.scale = fire.spriteScaleX = fire.spriteScaleY = 1.8f;
    }

    /// <summary>
    /// Four level brackets share this timeline: spirits below 8, ice shards from 8, rocks from 11,
    /// and the poison spirits from 21. Only the two middle ones drop pieces and freeze enemies. The
    /// state ends on tick 121, or 171 from level 17.
    /// </summary>
    void DoChar1Magic(Obj obj, int t)
    {
        int level = obj.level;
        HidePartSprite(obj.partID[0]);
        HidePartSprite(obj.partID[1]);
        obj.invFrame = frameCount + 10;
        if (level >= MAGIC_POISON_LEVEL)
        {
            obj.criticalChance = 100;
            obj.elementID = Defines.EL_POISON;
        }
        int lastTick = level < MAGIC_LONG_LEVEL ? 100 : 150;
        int p = 0;
        // The last threshold passed wins, so MagicPoseUntil must stay in ascending order.
        // SpellPoseFrame reads the same array for the third hero's cast.
        for (int i = 0; i < MagicPoseUntil.Length; i++)
            if (t > MagicPoseUntil[i]) p = i + 1;
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "spell", p));
        if (t == 1) PlaySound("char1skill1");
        if (t == MAGIC_SPIRITS_AT)
        {
            if (level < MAGIC_FREEZE_SNOW_LEVEL) SpawnSpirits(obj, "char1magic1_0.png", Defines.CHAR1MAGIC1);
            else if (level >= MAGIC_POISON_LEVEL) SpawnSpirits(obj, "char1magic4_0.png", Defines.CHAR1MAGIC4);
        }
        bool midLevels = level >= MAGIC_FREEZE_SNOW_LEVEL && level < MAGIC_POISON_LEVEL;
        if (t >= MAGIC_DROPS_FROM)
        {
            if (level >= MAGIC_FREEZE_SNOW_LEVEL && level < MAGIC_FREEZE_ROCK_LEVEL) DropIceShard(obj);
            else if (midLevels) DropRock(obj);
            // The middle levels strike on ticks 31, 46, 61 and so on, the others on 31, 41, 51. Up
            // to tick 121 that makes 7 boxes against 10.
            if (t % (midLevels ? 15 : 10) == 1)
            {
                obj.fallDamage = 0;
                obj.damage = obj.baseDamage * 0.1f;
                AddHeroBox(obj, 0f, 80f, cameraWidth, cameraHeight, 300f);
            }
        }
        // The equality makes this happen once per cast, 20 ticks before the state can end; pieces
        // keep dropping meanwhile.
        if (t == lastTick && midLevels)
            FreezeEnemies(level < MAGIC_FREEZE_ROCK_LEVEL ? Defines.CHAR1SNOWMAN : Defines.CHAR1ROCKMAN);
        // The last screen box, made on lastTick + 21, is tested after this entry restored the hero's attack values.
        if (t > lastTick + 20) SetObjState(obj, obj.defaultState);
    }

    void SpawnSpirits(Obj hero, string url, int state)
    {
        for (int i = 0; i < 4; i++)
        {
            var spirit = SpawnObj(url, cameraX + 250f + 200f * i, hero.y - 100f + (i % 2 == 1 ? 200f : 0f), hero.z, state, GetNextID());
            // DoChar1Spirit reads the level for its lifetime: the first kind comes only below
            // level 8 and gets 70 ticks, the other only from 21 and gets 120.
            spirit.level = hero.level;
        }
    }

    void DropIceShard(Obj hero) =>
        SpawnObj("char1magic2_1.png", cameraX + random.Next(Math.Max(1, cameraWidth)), hero.y - 100f + random.Next(200),
            hero.z + 600f, Defines.CHAR1MAGIC2, GetNextID());

    void DropRock(Obj hero)
    {
        var rock = SpawnObj(SpriteNames.Png("fxrock", "", 1 + random.Next(2)), cameraX + 100f + random.Next(900),
            hero.y - 100f + random.Next(200), hero.z + 600f, Defines.CHAR1MAGIC3, GetNextID());
        SetSpellScale(rock, 0.7f + RND(0.7f));
    }

    void FreezeEnemies(int state)
    {
        // There is no distance test, so enemies outside the view freeze too.
        foreach (var o in objectMap.Values)
            if (o.isEnemy && o.hp > 0f && !o.isBoss) SetObjState(o, state);
    }

    static void SetSpellScale(Obj o, float s) => o.scale = o.spriteScaleX = o.spriteScaleY = s;

    /// <summary>CHAR1MAGIC1 and CHAR1MAGIC4: a spirit circling its spawn point on an ellipse, flickering.</summary>
    void DoChar1Spirit(Obj obj, int t)
    {
        if (t == 1)
        {
            // The spawn point must be saved before the first move, because x and y are recomputed
            // from it on each tick.
            obj.targetX = obj.x;
            obj.targetY = obj.y;
            SetSpellScale(obj, 3f);
            obj.rndID = (short)random.Next(100);
        }
        obj.anchorX = 0.5f;
        obj.anchorY = 0.05f;
        // One round takes 20π, about 63 ticks. The random rndID shifts the phase, so the spirits
        // need not circle in step.
        float phi = (t + obj.rndID) / 10f;
        obj.x = obj.targetX + MathF.Sin(phi) * 150f;
        obj.y = obj.targetY + MathF.Cos(phi) * 80f;
        string prefix = obj.state == Defines.CHAR1MAGIC4 ? "char1magic4_" : "char1magic1_";
        SetTexture(obj.sprite, SpriteNames.Png(prefix, "", (obj.rndID + frameCount / 2) % 4));
        obj.spriteScaleX = 2f + RND(2f);
        obj.spriteScaleY = 3f + RND(1f);
        if (t > (obj.level >= MAGIC_LONG_LEVEL ? 120 : 70)) RemoveObj(obj);
    }

    /// <summary>CHAR1MAGIC2: an ice shard falling at a slant that shatters on the floor.</summary>
    void DoChar1IceShard(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.rot = 90f;
            SetSpellScale(obj, 0.7f + RND(0.7f));
        }
        obj.x += 4f;
        // From 600 up, over ground at the hero's height, it passes the floor on the 21st tick.
        // Afterwards this step pushes it below the floor again on each tick, which keeps the fade
        // running.
        obj.z -= 30f;
        int floor = SpellFloor(obj);
        if (obj.z < floor)
        {
            obj.z = floor;
            FadeSpellPiece(obj);
        }
    }

    /// <summary>CHAR1MAGIC3: a rock that tumbles, bounces off walls and the floor, and fades 20 ticks after landing.</summary>
    void DoChar1Rock(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.velZ = -2f;
            SetSpellScale(obj, 0.7f + RND(0.7f));
            obj.velX = RND(8f) - 4f;
            obj.endFrame = 9999999;
        }
        float x0 = obj.x;
        obj.x += obj.velX;
        obj.rot += 2f * obj.velX;
        // Ground higher than the rock turns it back at half speed. Map walls count as 0 here, so
        // they stop only a rock already below 0.
        if (SpellFloor(obj) > obj.z)
        {
            obj.x = x0;
            obj.velX *= -0.5f;
        }
        obj.z += obj.velZ;
        // Gravity acts after the move. A 600 drop to level ground takes 46 ticks, and the speed of
        // -25 then rebounds as 7.5.
        obj.velZ -= 0.5f;
        int floor = SpellFloor(obj);
        if (obj.z < floor)
        {
            // A resting rock keeps touching down; only the first landing starts its countdown, so it does fade.
            if (obj.endFrame == 9999999) obj.endFrame = t + 20;
            obj.rot *= 0.5f;
            obj.velZ *= -0.3f;
            obj.z = floor;
            obj.velX *= 0.7f;
        }
        if (t > obj.endFrame) FadeSpellPiece(obj);
    }

    // Spell pieces treat walls and the space outside the stage as floor level 0.
    int SpellFloor(Obj obj)
    {
        // Only values above MAP_WALL become 0; a negative floor is returned unchanged.
        int f = FloorAt(obj);
        return f > MAP_WALL ? 0 : f;
    }

    void FadeSpellPiece(Obj obj)
    {
        // Must be called repeatedly: from full opacity, 255 goes to 205, 155, 105 and 55, so the
        // fourth call removes the piece at about twice its size.
        obj.opacity -= 50f / 255f;
        obj.spriteScaleX *= 1.2f;
        obj.spriteScaleY *= 1.2f;
        if (obj.opacity < 60f / 255f) RemoveObj(obj);
    }

    /// <summary>CHAR1SNOWMAN and CHAR1ROCKMAN: an enemy frozen in place, wobbling, until it breaks into pieces.</summary>
    void DoChar1Frozen(Obj obj, int t)
    {
        bool snow = obj.state == Defines.CHAR1SNOWMAN;
        int floor = FloorAt(obj);
        // Over a gap or inside a wall the floor value is out of this range, and the enemy keeps
        // its height.
        if (floor >= 0 && floor <= 999) obj.z = floor;
        if (t == 1)
        {
            SetTexture(obj.sprite, snow ? "char1magic2_0.png" : "char1magic3_0.png");
            obj.fallPoint = snow ? 250 : 300;
            obj.endFrame = snow ? 300 : 600;
            obj.stunPercent = 0;
            // Fits the block to the enemy: a height of 125 gives scale 1. Only the X scale takes
            // the facing sign.
            float s = obj.height * 0.008f;
            obj.spriteScaleX = s * obj.scaleX;
            obj.spriteScaleY = s;
        }
        // For 10 of every 50 ticks the tilt is held, then it swings with a shrinking reach: -6.3,
        // 5.67, -5.1, down to about 0.1 before the next jolt.
        if ((t + obj.rndID) % 50 < 10) obj.rot = -6.3f;
        else obj.rot *= -0.9f;
        if (t <= obj.endFrame) return;
        for (int i = 0; i < 10; i++)
        {
            var piece = SpawnObj(snow ? "char1magic2_1.png" : SpriteNames.Png("fxrock", "", 1 + random.Next(2)),
                obj.x - 50f + RND(100f), obj.y, obj.z + RND(200f), Defines.FXDEBRIS, GetNextID());
            SetSpellScale(piece, snow ? 0.8f + RND(0.8f) : 0.7f + RND(0.7f));
        }
        // Breaking only ends the freeze: hp is not touched here, and the enemy goes back to its
        // default state.
        SetObjState(obj, obj.defaultState);
    }
}
