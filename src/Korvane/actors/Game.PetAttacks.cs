// The pets' attack states (dashes, shots, rocks, rabbits, poison) and the poison blob they throw; each returns to its
// pet state. Writes the pet's own fields and those of what it spawns.
namespace Korvane;

public partial class Game
{
    const float PET_RECOIL_TILT = -30f, PET_STEP = 20f;
    const float PET_SHOT_AHEAD = 40f, PET_SHOT_SPEED = 25f, PET_SHOT_STUN = 0.05f;
    const int PET_SHOT_FALL_DAMAGE = 15;

    /// <summary>A dash at the enemy: its length, the tick and size of its one box, its frames and its share of the owner's damage.</summary>
    sealed record PetDash(int endAt, int boxAt, int rangeX, int rangeY, int rangeZ, float damage);
    /// <summary>
    /// Both dashes share speed and drag and so cover nearly the same ground; they differ in length,
    /// box and damage.
    /// </summary>
    static readonly PetDash CluckerDash = new(31, 7, 80, 80, 50, 0.3f);
    static readonly PetDash WormuloidDash = new(56, 16, 120, 80, 70, 0.9f);
    /// <summary>
    /// The speed shrinks by 15% a tick, so a whole dash covers about 20 / 0.15 = 133 units, nearly
    /// all of it in the first 20 ticks.
    /// </summary>
    const float PET_DASH_SPEED = 20f, PET_DASH_DRAG = 0.85f;
    const int PET_DASH_FRAME_TICKS = 3, PET_DASH_LAST_FRAME_AT = 18, PET_DASH_LAST_FRAME = 6;

    /// <summary>A recoil, a lunge that shoots, and back: its ticks, frames and shot, with its share of the pet's damage.</summary>
    sealed record PetShot(int lungeAt, int shakeUntil, int backAt, int endAt, string prefix, string shot, float damage);
    /// <summary>
    /// The ticks must rise in this order: lunge and shot at 12, shaking until 19, first picture
    /// again at 26, end at 31.
    /// </summary>
    static readonly PetShot DragonShot = new(12, 19, 26, 31, "item_pet1_", "fxflame1.png", 0.2f);
    static readonly PetShot ScratchShot = new(10, 14, 16, 26, "item_pet11_", "fxbolt.png", 0.25f);

    const int MONKEY_END_AT = 51, MONKEY_ROCK_TRIES = 50, MONKEY_ROCK_HEIGHT = 400;
    static readonly int[] MonkeyRockAt = { 21, 25, 29 };
    const float MONKEY_ROCK_DAMAGE = 0.2f, MONKEY_ROCK_SCALE = 0.6f, MONKEY_ROCK_OPACITY = 150f / 255f;

    const int BLOSSOM_LUNGE_AT = 12, BLOSSOM_END_AT = 31, BLOSSOM_FRAME_TICKS = 3, BLOSSOM_ATTACK_FRAME = 6, BLOSSOM_LAST_FRAME_AT = 21;
    const float BLOSSOM_RABBIT_DAMAGE = 0.2f, BLOSSOM_RABBIT_AHEAD = 20f;

    static readonly int[] ToxicusSpitAt = { 21, 28 };
    const int TOXICUS_SHAKE_UNTIL = 19, TOXICUS_END_AT = 31, TOXICUS_FRAME_TICKS = 4, TOXICUS_LAST_FRAME_AT = 24, TOXICUS_LAST_FRAME = 5;
    const float TOXICUS_DAMAGE = 0.2f, POISON_SCALE = 1.6f, POISON_SPEED = 10f, POISON_GRAVITY = 0.5f, POISON_DRAG = 0.94f;
    const int POISON_BOX_EVERY = 60;

    /// <summary>
    /// During the attack obj.state is the attack state, so defaultState tells the two cluckers
    /// apart; they share this attack and differ in pictures.
    /// </summary>
    void DoCluckerAttack(Obj obj, int t) => DoPetDash(obj, t, CluckerDash,
        obj.defaultState == Defines.PET_GOLDCLUCKER ? "item_pet10_" : "item_pet2_");

    void DoWormuloidAttack(Obj obj, int t) => DoPetDash(obj, t, WormuloidDash, "item_pet5_");

    void DoPetDash(Obj obj, int t, PetDash dash, string prefix)
    {
        var owner = PetOwner(obj);
        // PetOwner has already removed the pet when it returns none, so nothing more may be done
        // to it here.
        if (owner == null) return;
        // The push is given once, on the state's first tick, towards the side DoPetFollow last
        // turned the pet to. Later ticks only slow it down.
        if (t == 1) obj.velX = obj.scaleX * PET_DASH_SPEED;
        // Set before the box opens on a later line. It builds on the owner's base damage, so the
        // 1.2 that DoPetFollow may lend is not in it: an owner with 100 and a tier 1 clucker give
        // 100 * 0.3 * 0.5 = 15.
        obj.damage = owner.baseDamage * dash.damage * PetDamageMul(obj);
        if (t == dash.boxAt) Box(obj, 0f, 0f, 0f, dash.rangeX, dash.rangeY, dash.rangeZ, 3);
        // Frames 1 to 6 last three ticks each, except that the first has two because ticks start
        // at 1. Tick 17 gives 17 / 3 + 1 = 6, and that frame is then held.
        int n = t < PET_DASH_LAST_FRAME_AT ? t / PET_DASH_FRAME_TICKS + 1 : PET_DASH_LAST_FRAME;
        SetTexture(obj.sprite, SpriteNames.Png(prefix, "", n));
        obj.x += obj.velX;
        obj.velX *= PET_DASH_DRAG;
        // Going back to defaultState matters because DoPetFollow finds its row in PetKinds from
        // the state.
        if (t >= dash.endAt) SetObjState(obj, obj.defaultState);
    }

    void DoPetDragonAttack(Obj obj, int t) => DoPetShotAttack(obj, t, DragonShot);

    void DoPetScratchAttack(Obj obj, int t) => DoPetShotAttack(obj, t, ScratchShot);

    void DoPetShotAttack(Obj obj, int t, PetShot shot)
    {
        if (t == 1)
        {
            PetRecoil(obj);
            SetTexture(obj.sprite, SpriteNames.Png(shot.prefix, "", 1));
        }
        if (t == shot.lungeAt)
        {
            PetLunge(obj);
            SetTexture(obj.sprite, SpriteNames.Png(shot.prefix, "", 2));
            // Fired after the lunge, so the shot starts from the pet's forward position. Its
            // damage comes from the pet's own baseDamage, which DoPetFollow copied from the owner
            // with any lent strength.
            SpawnStraightShot(obj, shot.shot, PET_SHOT_AHEAD, 0f, obj.baseDamage * shot.damage * PetDamageMul(obj));
        }
        if (t <= shot.shakeUntil) PetShake(obj, t);
        if (t == shot.backAt) SetTexture(obj.sprite, SpriteNames.Png(shot.prefix, "", 1));
        if (t >= shot.endAt) SetObjState(obj, obj.defaultState);
    }

    /// <summary>
    /// Steps 20 units back and tilts according to the facing. One PetLunge undoes both, so a
    /// shooting pet ends at the x where it began.
    /// </summary>
    static void PetRecoil(Obj obj)
    {
        obj.rot = obj.scaleX * PET_RECOIL_TILT;
        obj.x -= obj.scaleX * PET_STEP;
    }

    static void PetLunge(Obj obj)
    {
        obj.rot = 0f;
        obj.x += obj.scaleX * PET_STEP;
    }

    /// <summary>
    /// Over any four ticks the moves are +2, -2, -2 and +2 in turn and cancel out. A remainder at
    /// the end does no harm, since FloatAlong sets z afresh in the follow state.
    /// </summary>
    static void PetShake(Obj obj, int t) => obj.z += t % 4 <= 1 ? 2f : -2f;

    /// <summary>A shot flying straight along x from ahead of the shooter that bursts into flame where it hits.</summary>
    void SpawnStraightShot(Obj obj, string url, float ahead, float lift, float damage)
    {
        var shot = SpawnObj(url, obj.x + obj.scaleX * ahead, obj.y, obj.z + lift, Defines.AIBULLET, GetNextID());
        shot.fallDamage = PET_SHOT_FALL_DAMAGE;
        shot.damage = damage;
        // A quarter turn to either side, which is purely along x when x is taken from the sine, as
        // FloatAlong does.
        shot.angle = obj.scaleX * (MathF.PI / 2f);
        shot.hurtState = Defines.FXBOOM1;
        shot.velSpeed = PET_SHOT_SPEED;
        shot.isAI = obj.isAI;
        shot.stunRatio = PET_SHOT_STUN;
    }

    /// <summary>The monkey shakes with rage and rocks fall around it.</summary>
    void DoMonkeyAttack(Obj obj, int t)
    {
        SetTexture(obj.sprite, "item_pet3_1.png");
        PetShake(obj, t);
        // The tilt flips between -2 or -3 and 2 or 3 degrees on odd ticks, and even ticks keep the
        // last one.
        if (t % 4 == 1) obj.rot = -(2 + random.Next(2));
        else if (t % 4 == 3) obj.rot = 2 + random.Next(2);
        if (Array.IndexOf(MonkeyRockAt, t) >= 0) DropMonkeyRock(obj);
        if (t < MONKEY_END_AT) return;
        SetTexture(obj.sprite, "item_pet3_0.png");
        SetObjState(obj, obj.defaultState);
    }

    void DropMonkeyRock(Obj obj)
    {
        // Tries random points around the monkey until one suits; if all 50 fail, this rock is
        // simply not dropped.
        for (int i = 0; i < MONKEY_ROCK_TRIES; i++)
        {
            int rx = TruncInt(obj.x - 150f + random.Next(300));
            int ry = TruncInt(obj.y - 100f + rnd(200f, obj));
            // Skips points whose ground is 100 or more above the pet, such as walls: with the pet
            // at 80, ground of 180 is refused.
            if (GetMap(rx, ry) >= obj.z + 100f) continue;
            // Starts 400 above the pet, so it comes down from well over any ground accepted above.
            var rock = SpawnObj(random.Next(2) == 0 ? "fxrock1.png" : "fxrock2.png", rx, ry, TruncInt(obj.z + MONKEY_ROCK_HEIGHT),
                Defines.BEARWOLFROCK, GetNextID());
            rock.opacity = MONKEY_ROCK_OPACITY;
            rock.shadowScaleX = rock.shadowScaleY = 0.4f;
            rock.spriteScaleX = rock.spriteScaleY = MONKEY_ROCK_SCALE;
            rock.imgShadow = RentSprite(layerMain, "shadow0.png", SORT_MAIN);
            rock.damage = obj.baseDamage * MONKEY_ROCK_DAMAGE * PetDamageMul(obj);
            rock.isAI = obj.isAI;
            return;
        }
    }

    /// <summary>The blossom rears and sends a rabbit running at the enemy.</summary>
    void DoBlossomRabbits(Obj obj, int t)
    {
        // Frames 0 to 5 are the walk, so the attack starts at 6 and reaches 20 / 3 + 6 = 12 at
        // tick 20. From tick 21 the picture returns to 6.
        int n = t < BLOSSOM_LAST_FRAME_AT ? t / BLOSSOM_FRAME_TICKS + BLOSSOM_ATTACK_FRAME : BLOSSOM_ATTACK_FRAME;
        SetTexture(obj.sprite, SpriteNames.Png("item_pet9_", "", n));
        if (t == BLOSSOM_LUNGE_AT)
        {
            var owner = PetOwner(obj);
            // Without an owner there is no damage to base the rabbit on and the pet is already
            // gone, so the state change below must be skipped.
            if (owner == null) return;
            PetLunge(obj);
            // Taken after the lunge, so the rabbit appears 20 + 20 = 40 units ahead of where the
            // pet stood.
            SpawnRabbit(obj.x + obj.scaleX * BLOSSOM_RABBIT_AHEAD, obj.y, obj.z, obj.scaleX, obj.isAI,
                owner.baseDamage * BLOSSOM_RABBIT_DAMAGE * PetDamageMul(obj));
        }
        if (t >= BLOSSOM_END_AT) SetObjState(obj, obj.defaultState);
    }

    /// <summary>The toxicus rears back, then spits two blobs of poison.</summary>
    void DoToxicusAttack(Obj obj, int t)
    {
        if (t == 1) PetRecoil(obj);
        if (Array.IndexOf(ToxicusSpitAt, t) >= 0)
        {
            // Runs for both spits after a single recoil, so the pet ends 20 units ahead of its
            // starting point.
            PetLunge(obj);
            SpawnPoison(obj);
        }
        if (t <= TOXICUS_SHAKE_UNTIL) PetShake(obj, t);
        // Six frames of four ticks: tick 3 gives 0, tick 23 gives 5, and 5 is held to the end.
        int n = t < TOXICUS_LAST_FRAME_AT ? t / TOXICUS_FRAME_TICKS : TOXICUS_LAST_FRAME;
        SetTexture(obj.sprite, SpriteNames.Png("item_pet7_", "", n));
        if (t >= TOXICUS_END_AT) SetObjState(obj, obj.defaultState);
    }

    void SpawnPoison(Obj obj)
    {
        var blob = SpawnObj("fxpoison.png", obj.x + obj.scaleX * PET_SHOT_AHEAD, obj.y, obj.z, Defines.FXTOXICUSPOISON, GetNextID());
        blob.scale = blob.spriteScaleX = blob.spriteScaleY = POISON_SCALE;
        blob.fallDamage = PET_SHOT_FALL_DAMAGE;
        blob.damage = obj.baseDamage * TOXICUS_DAMAGE * PetDamageMul(obj);
        blob.hurtState = Defines.FXBOOM1;
        blob.isAI = obj.isAI;
        blob.stunRatio = PET_SHOT_STUN;
        // The blob's direction: DoFxToxicusPoison reads it on its first tick to set the sideways
        // speed.
        blob.scaleX = obj.scaleX;
    }

    /// <summary>The poison blob arcs to the ground, striking on the way, and leaves a pool where it lands.</summary>
    void DoFxToxicusPoison(Obj obj, int t)
    {
        if (t == 1) obj.velX = obj.scaleX * POISON_SPEED;
        obj.x += obj.velX;
        obj.z += obj.velZ;
        obj.velZ -= POISON_GRAVITY;
        // The sideways speed loses 6% a tick, so the blob can drift at most about 10 / 0.06 = 167
        // units however long it falls.
        obj.velX *= POISON_DRAG;
        int floor = FloorAt(obj);
        // Walls and places with negative height count as ground level 0, so the blob neither lands
        // on top of a wall nor falls without end.
        if (floor > MAP_WALL || floor < 0) floor = 0;
        if (obj.z < floor)
        {
            // The pool needs the blob's position, so it is spawned before the blob is removed. The
            // return keeps a removed blob from opening another box.
            SpawnObj("fxpoisonpool.png", obj.x, obj.y, obj.z, Defines.FXFADEIMAGE, GetNextID());
            RemoveObj(obj);
            return;
        }
        // Points the picture along its flight: 0 degrees is straight up, 90 to the right and 180
        // straight down. With speeds of 9.4 across and -0.5 in height it is about 93.
        obj.rot = MathF.Atan2(obj.velX, obj.velZ) * 180f / MathF.PI;
        // Opens at tick 1, 61 and so on. The count given to Box is one less than the period, so
        // that one box is over before the next opens.
        if (t % POISON_BOX_EVERY == 1) Box(obj, 0f, 0f, 0f, 40f, 40f, 40f, POISON_BOX_EVERY - 1);
    }
}
