// The attacks and moves many enemy kinds share (staff and sword swings, flips, rolls, jumps, the bow shot), the
// generic projectiles (bullet, flame, lobbed bomb) and the ghost's hover and resurrection spell.
// Writes the running object's fields and the attack boxes it makes.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    static readonly string[] SwooshClips = ["swoosh1", "swoosh2", "swoosh3"];

    /// <summary>
    /// A swing: the picture word, damage factor, hit-stop and knock-down of the blow, the frame rule
    /// (t / 3 - frameShift held to 0..frameMax), the anchor, the ticks that strike, the box (x and half-x scale with
    /// the sprite), and the last tick of the move.
    /// </summary>
    sealed record SwingMove(int state, string word, float damageFactor, int shakeDelay, int fallDamage, int frameShift, int frameMax,
        float anchorX, float anchorY, int[] hitTicks, float boxX, float boxZ, float rangeX, float rangeZ, int lastTick);

    static readonly SwingMove[] SwingMoves =
    [
        new(AISTAFFCOMBO, "staff", 0.5f, 2, 0, 0, int.MaxValue, 0.4f, 0.25f, [7, 22], 70f, 50f, 100f, 120f, 23),
        new(AISTAFF, "staff", 0.7f, 0, 0, 0, 2, 0.3f, 0.2f, [6], 70f, 80f, 90f, 80f, 20),
        new(AISTAFFCOMBO2, "staff", 0.5f, 10, 20, 7, 7, 0.4f, 0.25f, [31, 40], 90f, 80f, 70f, 80f, 50),
        new(AISTAFFCOMBO3, "staff", 0.5f, 10, 20, 0, 7, 0.4f, 0.25f, [7, 19], 90f, 80f, 70f, 80f, 50),
        new(AISWORDCOMBO, "sword", 0.4f, 0, 0, 0, int.MaxValue, 0.4f, 0.25f, [6, 18, 30], 70f, 80f, 70f, 80f, 41),
        new(AISWORDSTRONG, "swordstrong", 0.5f, 12, 0, 6, 2, 0.3f, 0.2f, [24], 70f, 80f, 90f, 80f, 60),
    ];

    /// <summary>The swing a state plays, none for other states.</summary>
    static SwingMove? FindSwing(int state)
    {
        for (int i = 0; i < SwingMoves.Length; i++)
            if (SwingMoves[i].state == state) return SwingMoves[i];
        return null;
    }

    /// <summary>One tick of the swing of the object's state.</summary>
    void DoSwing(Obj obj, int t)
    {
        var m = FindSwing(obj.state);
        if (m == null) return;
        if (t > m.lastTick)
        {
            SetObjState(obj, obj.defaultState);
            return;
        }
        if (t == 1)
        {
            obj.damage = obj.baseDamage * m.damageFactor;
            if (m.shakeDelay > 0) obj.shakeDelay = m.shakeDelay;
            if (m.fallDamage > 0) obj.fallDamage = m.fallDamage;
        }
        obj.anchorX = m.anchorX;
        obj.anchorY = m.anchorY;
        int frame = Math.Clamp(t / 3 - m.frameShift, 0, m.frameMax);
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, m.word, frame));
        if (Array.IndexOf(m.hitTicks, t) >= 0)
        {
            Swoosh();
            Box(obj, obj.spriteScaleX * m.boxX, 0f, m.boxZ, obj.spriteScaleY * m.rangeX, 60f, m.rangeZ, 0);
        }
    }

    /// <summary>An attack box at an offset from the object, each value truncated; kept keepTicks ticks (0: this tick only, -1: until it hits).</summary>
    int Box(Obj obj, float x, float y, float z, float rangeX, float rangeY, float rangeZ, int keepTicks)
    {
        int slot = AddAttack(obj, TruncInt(x), TruncInt(y), TruncInt(z), TruncInt(rangeX), TruncInt(rangeY), TruncInt(rangeZ));
        attack[slot].endFrame = keepTicks < 0 ? 0 : frameCount + keepTicks;
        return slot;
    }

    void Swoosh() => PlaySound(SwooshClips[random.Next(SwooshClips.Length)]);

    /// <summary>The floor under the object with a wall counting as ground level.</summary>
    int FloorOrGround(Obj obj)
    {
        int f = GetMap(obj.x, obj.y);
        return f >= MAP_WALL ? 0 : f;
    }

    void DoAIFlip(Obj obj, int t)
    {
        if (t == 1)
        {
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "flip0"));
            obj.velZ = 33f;
            obj.anchorX = obj.anchorY = 0.5f;
            obj.velX = obj.scaleX * 15f;
            obj.invFrame = frameCount + 20;
        }
        MoveXWithWallTest(obj, obj.velX);
        obj.rot += obj.scaleX * 30f;
        FallOrLand(obj);
    }

    /// <summary>A roll forward as a ball; it never rolls off a ledge or into a hole.</summary>
    void DoAIRoll(Obj obj, int t, bool fast)
    {
        if (t == 1)
        {
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "flip0"));
            obj.velX = obj.scaleX * (obj.charID == ENEMYGOBLIN ? 20f : fast ? 40f : 25f);
            obj.anchorX = obj.anchorY = 0.5f;
            obj.invFrame = frameCount + 20;
        }
        float oldX = obj.x, oldY = obj.y;
        int g = GetMap(oldX, oldY);
        obj.rot += obj.velX * 1.8f;
        obj.x += obj.velX;
        int h = GetMap(obj.x, obj.y);
        if (h > obj.z)
        {
            obj.x = oldX;
            h = g;
        }
        if ((!IsFloor(g) || !IsFloor(h)) && h < 0)
        {
            obj.x = oldX;
            obj.y = oldY;
        }
        else if (IsFloor(g) && IsFloor(h) && h < g - 20) obj.x = oldX;
        obj.z += obj.velZ;
        int f = GetMap(obj.x, obj.y);
        if (IsFloor(f) && obj.z < f + 50f) obj.z = f + 50f;
        obj.velZ -= 2f;
        obj.velX *= 0.96f;
        if (t > (fast ? 15 : 30))
        {
            obj.z = !IsFloor(f) || f < g - 20 ? g : f;
            SetObjState(obj, obj.defaultState);
        }
    }

    void DoAIEscapeJump(Obj obj, int t)
    {
        if (t == 1)
        {
            if (obj.charID == BOSSSTRAXARR) PlaySound("bossstraxarjump");
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "jump0"));
            obj.velZ = 45f;
            obj.velX = obj.scaleX * 15f;
            obj.invFrame = frameCount + 20;
        }
        float oldX = obj.x;
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z || obj.x < cameraX + visibleLeftEdge || obj.x > cameraX + visibleRightEdge) obj.x = oldX;
        if (FallOrLand(obj)) return;
        if (t >= 101) SetObjState(obj, obj.defaultState);
    }

    /// <summary>One tick of falling under gravity; true when the body landed and went back to its default state.</summary>
    bool FallOrLand(Obj obj)
    {
        obj.z += obj.velZ;
        int floor = FloorOrGround(obj);
        if (obj.z <= floor)
        {
            obj.z = floor;
            SetObjState(obj, obj.defaultState);
            return true;
        }
        obj.velZ -= 2f;
        return false;
    }

    /// <summary>A jump over a gap, higher in front of a high step; the hero uses it too.</summary>
    void DoAIJump(Obj obj, int t)
    {
        bool hero = !obj.isAI && !obj.isAllie;
        if (t == 1)
        {
            // a hero's decoy has no skin and no jump picture: it keeps its walk frame in the air
            if (obj.skin.Length > 0) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "jump0"));
            obj.velZ = 30f;
            obj.velX = obj.scaleX * 15f;
            float reach = hero ? MathF.Max(obj.walkSpeedX, 20f) : 20f;
            if (GetMap(obj.x + obj.scaleX * reach, obj.y) >= obj.z + 150f) obj.velZ = 40f;
            obj.invFrame = frameCount + 20;
        }
        HidePartSprite(obj.partID[0]);
        HidePartSprite(obj.partID[1]);
        float oldX = obj.x;
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z) obj.x = oldX;
        obj.velX *= 0.8f;
        obj.z += obj.velZ;
        int floor = GetMap(obj.x, obj.y);
        if (obj.z <= floor)
        {
            obj.z = floor;
            if (obj.velZ < 0f)
            {
                SetObjState(obj, obj.defaultState);
                return;
            }
        }
        obj.velZ -= 3f;
        if (hero) PlaceWeaponParts(obj, "char1mount", 1);
    }

    void HidePartSprite(string id)
    {
        var part = GetObj(id);
        if (part?.sprite != null) part.sprite.enabled = false;
    }

    /// <summary>A bow shot: draws, lets an arrow fly on the tick its attack speed gives, and lowers the bow.</summary>
    void DoAIArrow(Obj obj, int t)
    {
        int d = (int)(obj.attackSpeed * (t / 6));
        if (t == (int)(obj.attackSpeed * 24))
        {
            var arrow = SpawnObj("fxarrow.png", obj.x, obj.y, obj.z + 70f, CHAR3ARROW, GetNextID());
            arrow.isAI = obj.isAI;
            arrow.angle = obj.scaleX * 1.35f;
            arrow.rot = arrow.angle * 180f / MathF.PI;
            arrow.damage = obj.baseDamage * 0.7f;
        }
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "arrow", Math.Min(d, 4)));
        if (d > 7) SetObjState(obj, obj.defaultState);
    }

    /// <summary>A straight shot along its angle, spinning by velX; gone once out of view (or when it hits).</summary>
    void DoAIBullet(Obj obj, int t)
    {
        if (t == 1)
        {
            if (obj.damage <= 0f) obj.damage = aiDamageRatio * 5f;
            Box(obj, 0f, 0f, 0f, 40f, obj.spriteScaleY * 20f, 100f, -1);
            if (obj.velX == 0f) obj.rot = obj.angle * 180f / MathF.PI;
        }
        if (obj.velSpeed <= 0f) obj.velSpeed = 8f;
        obj.x += MathF.Sin(obj.angle) * obj.velSpeed;
        obj.y += MathF.Cos(obj.angle) * obj.velSpeed;
        obj.rot += obj.velX;
        if (obj.x < cameraX + visibleLeftEdge || obj.x > cameraX + visibleRightEdge || obj.y < -100f || obj.y > 740f) RemoveObj(obj);
    }

    /// <summary>A flame burst that grows, strikes once on its 4th tick and fades.</summary>
    void DoFxBoom1(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.rot = random.Next(180);
            if (obj.damage == 0f) obj.damage = aiDamageRatio * 6f;
        }
        obj.rot += 30f;
        obj.spriteScaleX *= 1.1f;
        obj.spriteScaleY *= 1.1f;
        if (t == 4 && obj.damage > 0f) Box(obj, 0f, 0f, 100f, 50f * obj.spriteScaleY, 80f, 100f, 0);
        if (t < 6) return;
        obj.opacity -= 40f / 255f;
        if (obj.opacity < 50f / 255f) RemoveObj(obj);
    }

    /// <summary>A bomb lobbed in an arc that bursts into three flames where it comes down.</summary>
    void DoAISlowBomb(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.shadowScaleX = obj.shadowScaleY = 0.4f;
            obj.imgShadow ??= RentSprite(layerMain, "shadow0.png", SORT_MAIN);
        }
        float oldX = obj.x, oldY = obj.y;
        obj.x += obj.velX;
        obj.y += obj.velY;
        obj.z += obj.velZ;
        obj.velZ -= 0.4f;
        obj.rot += obj.velX;
        if (GetMap(obj.x, obj.y) > MAP_WALL)
        {
            obj.x = oldX;
            obj.y = oldY;
        }
        if (obj.z >= GetMap(obj.x, obj.y)) return;
        for (int i = 0; i < 3; i++)
        {
            var flame = SpawnObj("fxscarfire0.png", TruncInt(obj.x - 40f + random.Next(80)), TruncInt(obj.y),
                TruncInt(obj.z + random.Next(50)), FXBOOM1, GetNextID());
            flame.spriteScaleX = flame.spriteScaleY = 1.3f;
            flame.isAI = obj.isAI;
            flame.damage = bossDamageRatio * 4f;
        }
        RemoveObj(obj);
    }

    /// <summary>The ghost hovers about the view and now and then calls a spell over the fallen; later it closes in.</summary>
    void DoGhostWalk(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (target == obj && t > 1) return;
        obj.anchorX = 0.5f;
        obj.anchorY = 0.1f;
        if ((t - 1) % 60 == 0)
        {
            obj.targetX = cameraX + 200f + rnd(cameraWidth - 200, obj);
            obj.targetY = cameraY + rnd(400f, obj);
        }
        if ((t - 1) % 30 == 0 && frameCount > obj.phaseFrame && obj.ownerID == HERO_ID && CountCorpses() > 0)
        {
            obj.phaseFrame = frameCount + (int)rnd(300f, obj) + 300;
            SetObjState(obj, RESSURECTCAST);
            return;
        }
        if (t >= 361)
        {
            SetObjState(obj, AIWALKATTACK);
            return;
        }
        FaceTarget(obj, target);
        float oldX = obj.x, oldY = obj.y;
        if (obj.x + obj.walkSpeedX < obj.targetX) obj.velX += 2f;
        else if (obj.x - obj.walkSpeedX > obj.targetX) obj.velX -= 2f;
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z && obj.targetX != 0f) obj.x = oldX;
        if (obj.y + obj.walkSpeedY < obj.targetY) obj.velY += 2f;
        else if (obj.y - obj.walkSpeedY > obj.targetY) obj.velY -= 2f;
        obj.y += obj.velY;
        if (GetMap(obj.x, obj.y) > obj.z) obj.y = oldY;
        obj.velX *= 0.8f;
        obj.velY *= 0.8f;
        obj.z = GetMap(obj.x, obj.y) + 40f + 20f * MathF.Sin(t / 8f);
        WalkFrameByPosition(obj, oldY);
    }

    int CountCorpses()
    {
        int n = 0;
        foreach (var o in objectMap.Values)
            if (o.isEnemy && o.state == CORPSE) n++;
        return n;
    }

    /// <summary>The spell: a draw of 1 to 8 counts down over the corpses met, and the last (at most three) rise.</summary>
    void DoRessurectCast(Obj obj, int t)
    {
        obj.invFrame = frameCount + 5;
        if (t == 1) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "spell0"));
        if (t == 10)
        {
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "spell1"));
            int k = random.Next(1, 9);
            for (int pass = 0; pass < 10 && k > 0; pass++)
                foreach (var o in objectMap.Values)
                {
                    if (!o.isEnemy || o.state != CORPSE) continue;
                    k--;
                    if (k <= 2) SetObjState(o, RESSURECT);
                    if (k == 0) break;
                }
        }
        if (t >= 31) SetObjState(obj, obj.defaultState);
    }

    /// <summary>A corpse rising: it shakes and turns in a cloud of dust, then stands up with most of its health.</summary>
    void DoRessurect(Obj obj, int t)
    {
        obj.invFrame = frameCount + 2;
        if (t == 1)
        {
            obj.depthOffset = 0;
            obj.anchorX = 0.9f;
            obj.anchorY = 0.5f;
        }
        obj.z += t % 4 < 2 ? -4f : 4f;
        if (t <= 90)
        {
            obj.rot += obj.scaleX;
            if (t % 2 == 0 && t <= 68) SpawnRisingDust(obj);
        }
        if (t < 101) return;
        obj.rot = 0f;
        obj.isKilled = false;
        obj.spriteScaleX = obj.scale * obj.scaleX;
        obj.spriteScaleY = obj.scale;
        obj.hp = obj.maxHP >= 30f ? obj.maxHP * 0.6f : obj.maxHP;
        if (obj.imgBar1 != null) obj.imgBar1.enabled = true;
        if (obj.imgBar2 != null) obj.imgBar2.enabled = true;
        if (obj.imgShadow != null) obj.imgShadow.enabled = true;
        obj.fallPoint = obj.maxFallPoint;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk", 0));
        AddEnemyProne(obj);
        SetObjState(obj, obj.defaultState);
    }

    void SpawnRisingDust(Obj obj)
    {
        var dust = SpawnObj("fxslash.png", obj.x - 120f + rnd(240f), obj.y + rnd(150f), obj.z, CHAR4DUST, GetNextID());
        dust.depthOffset = 50;
        float s = 0.3f + 0.3f * RandomValue();
        if (random.Next(100) < 20) s += 0.5f;
        dust.spriteScaleX = dust.spriteScaleY = s;
    }
}
