// The sea worm: its rise from the water with the bubbles and the rocking deck, its sway, the claw slam, its hurt
// jolt and its sinking death. Writes the worm's, its claws' and tail's fields, layerMainRotation and screenShakeY.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const string WORM_TAIL_ID = "wormtail", WORM_ARM1_ID = "wormarm1", WORM_ARM2_ID = "wormarm2";
    const float WORM_SCALE = 2.6f, CLAW_SCALE = 3f;
    const int WORM_RISE_DEPTH = 600, WORM_REST_DEPTH = 100;
    const int WORM_FIRST_LASER_TICKS = 420, WORM_LASER_EVERY_TICKS = 900;
    const int BUBBLES_PER_BURST = 5;
    const float BUBBLE_SCALE = 0.8f;

    static readonly string[] WormWalkFrames = Frames("bosswormulonwalk", 5);

    static string[] Frames(string prefix, int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = SpriteNames.Png(prefix, "", i);
        return names;
    }

    /// <summary>Rises out of the sea, unhittable, with bubbles; once up it grows its tail and claws and starts to fight.</summary>
    void DoWormulonIntro(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.z = seaLevel - WORM_RISE_DEPTH;
            obj.scale = WORM_SCALE;
            obj.scaleX = obj.x < cameraX + cameraMidX ? 1f : -1f;
            obj.spriteScaleX = WORM_SCALE * obj.scaleX;
            obj.spriteScaleY = WORM_SCALE;
        }
        if (t == 60 || t == 120) PlaySound("villagers");
        BubbleBurst(obj, -200f, 400f);
        WormSway(obj, obj);
        obj.invFrame = frameCount + 10;
        obj.z += 2f;
        obj.z += t % 4 < 2 ? 5f : -5f;
        if (obj.z < seaLevel - WORM_REST_DEPTH) return;
        obj.z = seaLevel - WORM_REST_DEPTH;
        if (frameCount < stopBetFrame) return;
        obj.phaseFrame = frameCount + WORM_FIRST_LASER_TICKS;
        obj.targetX = obj.x;
        // the sway keeps the depth it rose at
        obj.targetY = obj.y;
        GrowWormParts(obj);
        SetObjState(obj, obj.defaultState);
    }

    void GrowWormParts(Obj obj)
    {
        obj.partID[0] = WORM_TAIL_ID;
        var tail = SpawnObj("bosswormulontail0.png", obj.x + obj.scaleX * 500f, obj.y, -400f, WORMULONTAIL, WORM_TAIL_ID);
        tail.isAI = obj.isAI;
        tail.isAllie = obj.isAllie;
        tail.isEnemy = obj.isEnemy;
        // the tail hunts whom the worm hunts, else its strike could never find anybody
        tail.ownerID = obj.ownerID;
        tail.depthOffset = -50;
        tail.targetX = tail.x;
        tail.damage = tail.baseDamage = obj.baseDamage;
        tail.anchorX = 0.7f;
        tail.anchorY = 0.05f;
        tail.partID[0] = obj.objectID;
        obj.partID[1] = WORM_ARM1_ID;
        obj.partID[2] = WORM_ARM2_ID;
        SpawnClaw(obj.x - 200f, obj.y, WORM_ARM1_ID);
        SpawnClaw(obj.x + 200f, obj.y, WORM_ARM2_ID);
    }

    void SpawnClaw(float x, float y, string id)
    {
        var claw = SpawnObj("bosswormulonclaw0.png", x, y, 200f, WORMULONCLAW, id);
        claw.spriteScaleX = claw.spriteScaleY = CLAW_SCALE;
        claw.depthOffset = 200;
        if (claw.sprite != null) claw.sprite.enabled = false;
    }

    /// <summary>Five harmless bubbles scattered along x from x + a over r and up from the water (global draws, x first).</summary>
    void BubbleBurst(Obj obj, float a, float r)
    {
        for (int i = 0; i < BUBBLES_PER_BURST; i++)
        {
            int bx = TruncInt(obj.x + a + rnd(r));
            int bz = TruncInt(rnd(200f) + obj.z * 0.3f + 50f);
            var bubble = SpawnObj("fxbubble.png", bx, obj.y, bz, FXBOOM1, GetNextID());
            bubble.skin = "fxbubble";
            bubble.depthOffset = -100;
            bubble.damage = -1f;
            bubble.spriteScaleX = bubble.spriteScaleY = BUBBLE_SCALE;
        }
    }

    /// <summary>On the sea stage the deck rocks with the worm; the part stays upright against the tilt.</summary>
    void WormSway(Obj worm, Obj part)
    {
        if (currentStageID != 11) return;
        layerMainRotation = MathF.Sin((frameCount - worm.spawnFrame) * 0.01f) * 10f;
        part.rot = -layerMainRotation;
    }

    /// <summary>Sways about its anchor facing its target, slamming its claws when close and breathing its laser now and then.</summary>
    void DoWormulonWalk(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (t >= 2 && target == obj) return;
        ShowClaws(obj, false);
        obj.anchorX = 0.5f;
        obj.anchorY = 0.1f;
        obj.stunPercent = 100;
        obj.rot = -layerMainRotation;
        obj.y = obj.targetY;
        obj.z = seaLevel - WORM_REST_DEPTH;
        int k = t / 5 % 9;
        SetTexture(obj.sprite, WormWalkFrames[k < 5 ? k : 8 - k]);
        if (t % 10 == 1)
        {
            if (frameCount > obj.phaseFrame && obj.ownerID == HERO_ID)
            {
                obj.phaseFrame = frameCount + WORM_LASER_EVERY_TICKS;
                SetObjState(obj, WORMULONLASER);
                return;
            }
            if (MathF.Abs(target.x - obj.x) < obj.attackRangeX[0] && rnd(100f, obj) < obj.attackPercent[0])
                SetObjState(obj, obj.attackState[0]);
        }
        obj.scaleX = obj.x < target.x ? 1f : -1f;
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        float reach = isBetting ? 150f : 120f;
        obj.x += (obj.targetX + reach * MathF.Cos((frameCount - obj.spawnFrame) * 0.014f) - obj.x) * 0.1f;
    }

    void ShowClaws(Obj obj, bool shown)
    {
        for (int i = 1; i <= 2; i++)
        {
            var claw = GetObj(obj.partID[i]);
            if (claw?.sprite != null) claw.sprite.enabled = shown;
        }
    }

    /// <summary>One pose of the slam: the body's tilt and height, and each claw's place, height and tilt (x offsets along the facing).</summary>
    readonly record struct BashPose(float rot, float z, float arm1X, float arm1Z, float arm1Rot, float arm2X, float arm2Z, float arm2Rot);

    // heights are above the sea level; the first pose is the reach back, then the raise, the lift and the slam
    static readonly BashPose BashReach = new(-5f, -100f, -250f, 260f, -85f, 150f, 340f, 45f);
    static readonly BashPose BashRaise = new(-15f, -50f, -260f, 330f, -45f, 15f, 425f, 20f);
    static readonly BashPose BashLift = new(10f, -180f, -15f, 230f, 60f, 270f, 190f, 100f);
    static readonly BashPose BashSlam = new(15f, -300f, 65f, -65f, 132f, 260f, -75f, 170f);

    void PoseBash(Obj obj, Obj arm1, Obj arm2, in BashPose p)
    {
        float s = obj.scaleX, b = seaLevel;
        obj.rot = s * p.rot;
        obj.z = b + p.z;
        arm1.x = obj.x + s * p.arm1X;
        arm1.z = b + p.arm1Z;
        arm1.rot = s * p.arm1Rot;
        arm2.x = obj.x + s * p.arm2X;
        arm2.z = b + p.arm2Z;
        arm2.rot = s * p.arm2Rot;
    }

    /// <summary>The claws rise out of the water and slam down either side of the worm, shaking the deck.</summary>
    void DoWormulonBash(Obj obj, int t)
    {
        var arm1 = GetObj(obj.partID[1]);
        var arm2 = GetObj(obj.partID[2]);
        if (arm1 == null || arm2 == null)
        {
            SetObjState(obj, obj.defaultState);
            return;
        }
        int w = isBetting ? 10 : TruncInt(aiWarningRatio * 40f);
        if (t == 1)
        {
            ShowClaws(obj, true);
            arm1.spriteScaleX = arm2.spriteScaleX = obj.scaleX * CLAW_SCALE;
            obj.stunPercent = 0;
            if (isBetting) obj.invFrame = obj.stateFrame + 30;
            SetTexture(obj.sprite, "bosswormulonbody0.png");
            PoseBash(obj, arm1, arm2, BashReach);
        }
        if (t == 6) PoseBash(obj, arm1, arm2, BashRaise);
        if (t == w) PoseBash(obj, arm1, arm2, BashLift);
        if (t == 31) PlaySound("bosswormulonattack");
        if (t == w + 8)
        {
            PoseBash(obj, arm1, arm2, BashSlam);
            arm1.spriteScaleX = obj.scaleX * -4f;
            arm1.spriteScaleY = 4f;
            obj.fallDamage = 100;
            obj.damage = obj.baseDamage * 1.2f;
            if (currentStageID == 11) screenShakeY = 10f;
            Box(obj, obj.scaleX * 150f, 0f, 0f, obj.spriteScaleY * 50f, 160f, 500f, 10);
        }
        if (t >= w + 9)
        {
            float jolt = t % 4 < 2 ? 5f : -5f;
            obj.z += jolt;
            arm1.z += jolt;
            arm2.z += jolt;
        }
        if (t < w + 30) return;
        obj.rot = 0f;
        obj.z = seaLevel - WORM_REST_DEPTH;
        arm1.spriteScaleX = obj.scaleX * CLAW_SCALE;
        arm1.spriteScaleY = CLAW_SCALE;
        ShowClaws(obj, false);
        SetObjState(obj, obj.defaultState);
    }

    /// <summary>Shared hurt state of the big fliers and the worm: a jolt with a tilt for ten ticks.</summary>
    void DoWormulonHurt(Obj obj, int t)
    {
        if (t == 1)
        {
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "hurt0"));
            obj.rot = RND(10f) - 5f;
        }
        obj.z += t % 2 == 1 ? 5f : -5f;
        if (t >= 10) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Sinks back into the sea tilting over, in a cloud of bubbles; the stage's boss sheds its coins as it goes.</summary>
    void DoWormulonDeath(Obj obj, int t)
    {
        if (t == 1)
        {
            var tail = GetObj(obj.partID[0]);
            if (tail != null)
            {
                SetObjState(tail, DUMMY);
                if (tail.sprite != null) tail.sprite.enabled = false;
            }
            ShowClaws(obj, false);
            SetTexture(obj.sprite, "bosswormulondie0.png");
        }
        obj.invFrame = frameCount + 10;
        obj.z += (t % 4 < 2 ? 4f : -4f) - 1f;
        if (t % 6 == 1 && obj.rot < 45f) obj.rot += 1f;
        if (t >= 6) BubbleBurst(obj, -200f, 500f);
        if (!obj.isBoss)
        {
            if (t >= 150) RemoveObj(obj);
        }
        else if (t >= 101 && frameCount % 3 != 0) DoLootFrame(obj);
    }
}
