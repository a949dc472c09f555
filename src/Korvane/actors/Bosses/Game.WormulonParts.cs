// What the sea worm sends out besides its body: the eye laser's orbs with their hunting ground spot and beam, and the
// tail that rises behind it, rolls barrels across the deck and lashes out. Writes those objects' fields and layerMainRotation.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    /// <summary>
    /// The worm's state and its orbs both end at tick 301 through the first value, so they stop
    /// together. The second is the gap between two burns.
    /// </summary>
    const int WORM_LASER_TICKS = 300, LASER_HIT_EVERY_TICKS = 40;
    const float LASER_SPOT_SPEED = 2.8f, LASER_BEAM_LENGTH = 250f;
    /// <summary>
    /// Barrels roll only in the first 168 ticks of each 420: at 50, 100 and 150 in the first cycle,
    /// or 40, 80, 120 and 160 in betting.
    /// </summary>
    const int TAIL_BARREL_CYCLE = 420, TAIL_BARREL_WINDOW = 168, TAIL_STRIKE_AFTER_TICKS = 321;
    const float TAIL_SCALE = 2.2f, TAIL_STRIKE_REACH = 150f;

    static readonly string[] WormTailFrames = Frames("bosswormulontail", 4);

    /// <summary>The worm rears up and breathes: two orbs over it whose beams hunt the target along the ground.</summary>
    void DoWormulonLaser(Obj obj, int t)
    {
        if (t == 1)
        {
            PlaySound("bosswormulonbreath");
            obj.stunPercent = 0;
            obj.z = seaLevel - 150;
            // The damage shares 0.7 and 0.3 add up to the worm's base damage.
            SpawnLaserOrb(obj, obj.x, 0.7f);
            SpawnLaserOrb(obj, obj.x + obj.scaleX * 60f, 0.3f);
        }
        if (t < WORM_LASER_TICKS + 1) return;
        obj.z = seaLevel - WORM_REST_DEPTH;
        SetObjState(obj, obj.defaultState);
    }

    /// <summary>
    /// The orb takes its side and owner from the worm, and partID[0] keeps the link by which it
    /// later notices that the worm has left the laser state.
    /// </summary>
    void SpawnLaserOrb(Obj worm, float x, float damageFactor)
    {
        var orb = SpawnObj("fxcharge1.png", x, worm.y - 5f, worm.z + 450f, FXWORMULONLASER_1, GetNextID());
        orb.damage = worm.baseDamage * damageFactor;
        orb.ownerID = worm.ownerID;
        orb.isAI = worm.isAI;
        orb.isAllie = worm.isAllie;
        orb.isEnemy = worm.isEnemy;
        orb.partID[0] = worm.objectID;
    }

    /// <summary>A pulsing orb; after its warm-up its ground spot walks to the target, burning it now and then, under a beam.</summary>
    void DoWormulonLaserOrb(Obj obj, int t)
    {
        // Warm-up length: a ratio of 1 gives 30 ticks in which the orb only pulses.
        int w = isBetting ? 10 : TruncInt(aiWarningRatio * 30f);
        var spot = GetObj(obj.partID[1]);
        var beam = GetObj(obj.partID[2]);
        var worm = GetObj(obj.partID[0]);
        // The worm's state is checked as well as the time, so a breath that is cut short takes its
        // orb, spot and beam with it.
        if (t >= WORM_LASER_TICKS + 1 || worm == null || worm.state != WORMULONLASER)
        {
            RemoveObj(beam);
            RemoveObj(spot);
            RemoveObj(obj);
            return;
        }
        if (t == w)
        {
            int f = GetMap(obj.x, obj.y - 100f);
            spot = SpawnObj("fxcharge1.png", obj.x, obj.y - 100f, f, FXWORMULONLASER_2, GetNextID());
            spot.spriteScaleX = 2f;
            spot.spriteScaleY = 1.4f;
            spot.depthOffset = -10;
            spot.isAI = obj.isAI;
            obj.partID[1] = spot.objectID;
            beam = SpawnObj("fxlaser.png", spot.x, spot.y, spot.z, FXWORMULONLASER_2, GetNextID());
            beam.anchorX = 0.5f;
            // The pivot sits near one end of the picture, so stretching and turning the beam
            // leaves that end on the spot.
            beam.anchorY = 0.02f;
            obj.partID[2] = beam.objectID;
        }
        var target = GetTargetObj(obj);
        obj.rot += 40f;
        float p = MathF.Sin(t * 0.18f) * 0.5f + 0.5f;
        obj.spriteScaleX = obj.spriteScaleY = 0.95f + 0.15f * p;
        obj.opacity = 0.8f + 0.2f * p;
        if (t < w) return;
        // Past the warm-up the three objects live or go together; a lost spot or beam ends the
        // whole set.
        if (spot == null || beam == null)
        {
            RemoveObj(spot);
            RemoveObj(beam);
            RemoveObj(obj);
            return;
        }
        spot.opacity = obj.opacity;
        float q = 0.94f + 0.12f * p;
        // Four mirror poses of 3 ticks each repeat every 12 ticks. The scales go negative in some,
        // which is why the hit box below takes an absolute value.
        int phase = t / 3 % 4;
        spot.spriteScaleX = (phase == 1 || phase == 2 ? -2f : 2f) * q;
        spot.spriteScaleY = (phase == 2 || phase == 3 ? -1.4f : 1.4f) * q;
        // The x difference comes first, so sine drives x and cosine drives y. A target 3 across
        // and 4 deep gives a step of 1.68 and 2.24, 2.8 long in all.
        float h = MathF.Atan2(target.x - spot.x, target.y - spot.y);
        spot.x += MathF.Sin(h) * LASER_SPOT_SPEED;
        spot.y += MathF.Cos(h) * LASER_SPOT_SPEED;
        // Height on the picture is y + z, so length and angle are measured with that sum. A
        // distance of 500 stretches the beam to scale 2.
        float d = GetDist(spot.x - obj.x, spot.y + spot.z - (obj.y + obj.z));
        beam.x = spot.x;
        beam.y = spot.y;
        beam.spriteScaleX = t % 4 < 2 ? -1f : 1f;
        beam.spriteScaleY = d / LASER_BEAM_LENGTH;
        beam.rot = MathF.Atan2(obj.x - spot.x, obj.y + obj.z - (spot.y + spot.z)) * 180f / MathF.PI;
        // With a warm-up of 30 the burns fall on ticks 41, 81 and so on up to 281, seven in all.
        if (t % LASER_HIT_EVERY_TICKS == 1)
        {
            spot.damage = obj.damage;
            Box(spot, 0f, 0f, 0f, TruncInt(MathF.Abs(spot.spriteScaleY) * 25f), 30f, 200f, LASER_HIT_EVERY_TICKS - 1);
        }
    }

    /// <summary>The tail sways behind the worm, rolls barrels in from the right now and then, and lashes at a target close by.</summary>
    void DoWormulonTail(Obj obj, int t)
    {
        obj.depthOffset = -100;
        obj.scale = TAIL_SCALE;
        obj.spriteScaleX = 2.6f;
        obj.spriteScaleY = TAIL_SCALE;
        int n = t / 8 % 4;
        if (obj.z < seaLevel - 50) obj.z += 5f;
        var worm = GetObj(obj.partID[0]);
        if (currentStageID == 11 && worm != null) WormSway(worm, obj);
        else obj.rot = -layerMainRotation;
        // Covers a tenth of the gap each tick, toward a point swaying 150 either side of targetX.
        // Counting from spawnFrame keeps the sway in step across state changes.
        obj.x += (obj.targetX + MathF.Sin((frameCount - obj.spawnFrame) * 0.02f) * 150f - obj.x) * 0.1f;
        if (t % TAIL_BARREL_CYCLE < TAIL_BARREL_WINDOW && t % (isBetting ? 40 : 50) == 0) RollBarrel(obj);
        SetTexture(obj.sprite, WormTailFrames[n]);
        var target = GetTargetObj(obj);
        // The zone is centred 150 out from the tail and reaches 150 either way: at x 1000 with
        // scaleX 1, targets between 700 and 1000 trigger the lash.
        if (t >= TAIL_STRIKE_AFTER_TICKS && MathF.Abs(target.x - (obj.x - obj.scaleX * TAIL_STRIKE_REACH)) < TAIL_STRIKE_REACH)
            SetObjState(obj, WORMULONTAILATTACK);
    }

    /// <summary>A barrel enters at the view's right edge and rolls across the deck (the hazard runs it from there).</summary>
    void RollBarrel(Obj tail)
    {
        int x0 = TruncInt(cameraX + cameraWidth);
        int y0 = TruncInt(tail.y - 40f - rnd(250f, tail));
        if (isBetting) y0 = TruncInt(rnd(260f) + 40f);
        // The starting height is the floor at the middle of the view, not the floor under the
        // barrel's own entry point.
        int z0 = GetMap(TruncInt(cameraX + cameraMidX), 100);
        var barrel = SpawnObj("bg11_barrel.png", x0, y0, z0, BG11BARREL, GetNextID());
        barrel.scale = 2.5f;
        barrel.spriteScaleX = barrel.spriteScaleY = 2.5f;
        barrel.fallPoint = 9999999;
        barrel.hp = 10f;
        barrel.isAI = tail.isAI;
        barrel.stunPercent = 0;
        barrel.dieState = SMASH_MED;
        barrel.damage = tail.baseDamage * 0.7f;
        AddProne(barrel, 0f, 0f, 30f, 30f, 30f, 30f);
        barrel.shadowScaleX = barrel.shadowScaleY = 0.6f;
        barrel.imgShadow = RentSprite(layerMain, "shadow0.png", SORT_MAIN);
        barrel.scaleX = barrel.x > cameraX + cameraMidX ? -1f : 1f;
        barrel.velX = barrel.scaleX * 6f;
        // About one barrel in four is drawn larger, 2.5 × 1.4 = 3.5, with the same 10 hit points.
        if (rnd(100f, tail) < 25f)
        {
            barrel.hp = 10f;
            barrel.spriteScaleX = barrel.spriteScaleY = 1.4f * barrel.spriteScaleY;
        }
    }

    /// <summary>The tail rears, then slaps down on the side away from the worm.</summary>
    void DoWormulonTailAttack(Obj obj, int t)
    {
        // All later steps count from w. A ratio of 1 gives 25: wind-up at 25, hit at 33, return at
        // 51; in betting 10, 18 and 36.
        int w = isBetting ? 10 : TruncInt(aiWarningRatio * 25f);
        var worm = GetObj(obj.partID[0]);
        if (currentStageID == 11 && worm != null) layerMainRotation = MathF.Sin((frameCount - worm.spawnFrame) * 0.01f) * 10f;
        // Two ticks up and two down shake the tail, with no net change over four ticks.
        obj.z += t % 4 < 2 ? 5f : -5f;
        if (t == 1)
        {
            SetTailPose(obj, 2.4f, 2.7f, 100, "bosswormulontail0.png");
        }
        if (t == w)
        {
            SetTailPose(obj, 2.7f, 2.8f, obj.depthOffset, "bosswormulontailattack0.png");
            obj.anchorX = 0.7f;
            obj.anchorY = 0.5f;
        }
        if (t == w + 8)
        {
            PlaySound("bosswormulontailattack");
            SetTexture(obj.sprite, "bosswormulontailattack1.png");
            obj.damage = obj.baseDamage;
            if (isBetting) obj.fallDamage = 100;
            Box(obj, obj.scaleX * -150f, 0f, 0f, obj.spriteScaleY * 20f, 300f, 200f, 10);
        }
        if (t == w + 20) SetTexture(obj.sprite, "bosswormulontailattack0.png");
        if (t != w + 26) return;
        SetTailPose(obj, 2.4f, 2.7f, -100, "bosswormulontail0.png");
        // DoWormulonTail resets scale and depth itself but not the anchors, so they must be put
        // back before the state changes.
        obj.anchorX = 0.7f;
        obj.anchorY = 0.05f;
        SetObjState(obj, WORMULONTAIL);
    }

    void SetTailPose(Obj tail, float scale, float spriteScaleX, int depthOffset, string sprite)
    {
        tail.scale = scale;
        tail.spriteScaleX = spriteScaleX;
        tail.spriteScaleY = scale;
        tail.depthOffset = depthOffset;
        SetTexture(tail.sprite, sprite);
    }
}
