// The equipped pet: its spawn beside the hero and its reload, the tier factors, its target, and the pet states that
// follow or circle the owner and heal it. Writes the pet's own fields, the owner's partID[2] and, when healing, hp.
namespace Korvane;

public partial class Game
{
    const string PET_ID_SUFFIX = "pet";
    const float PET_ANCHOR_X = 0.5f, PET_ANCHOR_Y = 0.3f, PET_SPRITE_SCALE = 1.5f, PET_SHADOW_SCALE = 0.4f;
    const short PET_REMOVE_RANGE = 30000;
    const int PET_ATTACK_PERIOD = 10;
    const float PET_SPEED_UP_DIST = 100f, PET_SPEED_DRAG = 0.9f;
    const float PET_HOVER_HEIGHT = 80f, PET_BOB_HEIGHT = 15f, PET_BOB_RATE = 0.09f;
    // hero 1 from this level lends its pet a fifth more strength
    const int PET_STRONG_OWNER_LEVEL = 7;
    const float PET_STRONG_OWNER_MUL = 1.2f;
    const int PET_TARGET_MAX_DIST = 99999;

    const int BURGER_HEAL_PERIOD = 300;
    const float BURGER_SPEED_UP_DIST = 170f, BURGER_HEAL_SHARE = 0.05f;
    const int BURGER_WINK_CYCLE = 900, BURGER_WINK_TICKS = 20;
    const int BLOSSOM_HEAL_PERIOD = 900, BLOSSOM_STEP = 15, BLOSSOM_WALK_FRAMES = 6;
    const float BLOSSOM_HEAL_SHARE = 0.06f, BLOSSOM_SHOWN_SHARE = 0.02f;
    const int HEAL_FONT = 2;

    const int BLOB_TOUCH_PERIOD = 60, BLOB_BOX_TICKS = 59, BLOB_BLINK_CYCLE = 100, BLOB_BLINK_TICKS = 20;
    const float BLOB_DAMAGE = 0.5f, BLOB_TURN = 0.06f, BLOB_RADIUS_X = 150f, BLOB_RADIUS_Y = 120f, BLOB_SPIN = 10f, BLOB_HEIGHT = 60f;

    const int OWL_THROW_PERIOD = 30, OWL_FRAMES = 6, OWL_FRAME_TICKS = 3;
    const float OWL_TURN = 0.05f, OWL_RADIUS = 300f, OWL_DEPTH_SHARE = 0.4f, OWL_EASE = 0.1f, OWL_HEIGHT = 200f;
    const float OWL_AIM_AHEAD = 80f, OWL_REACH_X = 200f, OWL_REACH_Y = 100f;
    const float OWL_BOMB_SCALE = 0.7f, OWL_BOMB_LIFT = 2f, OWL_BOMB_SPEED = 7f;

    /// <summary>One pet kind: where it floats beside its owner, its attack slot, and its idle animation (none: it keeps its picture).</summary>
    sealed record PetKind(int hoverOffset, int rangeX, int rangeY, int attackState, int percent, string? idlePrefix, int idleCycle);

    // by kind, PET_DRAGON first; the burger, blob and owl run routines of their own
    static readonly PetKind[] PetKinds =
    {
        new(-200, 500, 60, Defines.PETDRAGON_ATTACK, 30, "item_pet1_", 20),
        new(-200, 200, 80, Defines.CLUCKER_ATTACK, 55, null, 0),
        new(350, 300, 80, Defines.MONKEY_ATTACK, 30, null, 0),
        new(0, 0, 0, 0, 0, null, 0),
        new(150, 260, 80, Defines.WORMULOID_ATTACK, 35, null, 0),
        new(0, 0, 0, 0, 0, null, 0),
        new(-200, 250, 80, Defines.TOXICUSATTACK, 60, "item_pet7_", 4),
        new(0, 0, 0, 0, 0, null, 0),
        new(-200, 500, 60, Defines.BLOSSOM_RABBITS, 20, null, 0),
        new(150, 200, 80, Defines.CLUCKER_ATTACK, 55, null, 0),
        new(150, 500, 70, Defines.PETSCRATCH_ATTACK, 35, "item_pet11_", 20),
    };

    public static bool IsPetKind(int type) => type >= Defines.PET_DRAGON && type <= Defines.PET_SCRATCH;

    /// <summary>Spawns the pet an item names beside its owner; nothing for an unknown name, "no_pet" or the betting arena.</summary>
    void SpawnPlayerPet(Obj owner, string petName)
    {
        if (string.IsNullOrEmpty(petName) || petName.StartsWith(NO_PET, StringComparison.Ordinal) || isBetting) return;
        var item = StageDB.GetItem(petName);
        if (item == null) return;
        string id = owner.objectID + PET_ID_SUFFIX;
        // a second pet under the same id would leave the first one's picture behind
        RemoveObj(GetObj(id));
        var pet = SpawnObj(item.url, owner.x, owner.y, owner.z, item.type, id);
        pet.ownerID = owner.objectID;
        pet.anchorX = PET_ANCHOR_X;
        pet.anchorY = PET_ANCHOR_Y;
        pet.shadowScaleX = pet.shadowScaleY = PET_SHADOW_SCALE;
        pet.removeRangeX = PET_REMOVE_RANGE;
        pet.spriteScaleX = pet.spriteScaleY = PET_SPRITE_SCALE;
        pet.imgShadow = RentSprite(layerMain, "shadow0.png", SORT_MAIN);
        pet.defaultState = pet.charID = item.type;
        pet.petTier = StageDB.PetTier(item);
        if (item.type == Defines.PET_OWL) pet.angle = MathF.PI;
        owner.partID[2] = id;
    }

    /// <summary>Replaces the hero's pet with the one it now wears (after the inventory closes).</summary>
    void ReloadPlayerPet()
    {
        var hero = player;
        if (hero == null) return;
        RemoveObj(GetObj(hero.partID[2]));
        hero.partID[2] = "";
        SpawnPlayerPet(hero, hero.petName);
    }

    public static float PetDamageMul(Obj pet) => pet.petTier switch
    {
        1 => 0.5f,
        2 => 0.75f,
        _ => 1f,
    };

    /// <summary>A period of the tier: lower tiers act less often (rounded half to even, at least one tick).</summary>
    public static int PetPeriod(Obj pet, int basePeriod)
    {
        float divisor = pet.petTier switch
        {
            1 => 0.6f,
            2 => 0.8f,
            _ => 1f,
        };
        return Math.Max(1, (int)MathF.Round(basePeriod / divisor, MidpointRounding.ToEven));
    }

    /// <summary>The living enemy nearest to (x, y) by |dx| + |dy|; the pet itself when there is none.</summary>
    public Obj GetPetTarget(Obj obj, float x, float y)
    {
        Obj best = obj;
        float bestDist = PET_TARGET_MAX_DIST;
        foreach (var o in objectMap.Values)
        {
            if (!o.isEnemy || o.hp <= 0f) continue;
            float d = MathF.Abs(x - o.x) + MathF.Abs(y - o.y);
            if (d >= bestDist) continue;
            bestDist = d;
            best = o;
        }
        return best;
    }

    /// <summary>The pet's owner, or none after removing the pet that lost it.</summary>
    Obj? PetOwner(Obj pet)
    {
        var owner = GetObj(pet.ownerID);
        if (owner == null) RemoveObj(pet);
        return owner;
    }

    /// <summary>Dragon, clucker, monkey, wormuloid, toxicus, blossom, gold clucker, scratch: floats after the owner, now and then attacks.</summary>
    void DoPetFollow(Obj obj, int t)
    {
        var owner = PetOwner(obj);
        if (owner == null) return;
        var kind = PetKinds[obj.state - Defines.PET_DRAGON];
        if (t == 1)
        {
            obj.attackState[0] = kind.attackState;
            obj.attackRangeX[0] = kind.rangeX;
            obj.attackRangeY[0] = kind.rangeY;
            obj.attackPercent[0] = kind.percent;
            float lent = owner.charID == 1 && owner.level >= PET_STRONG_OWNER_LEVEL ? PET_STRONG_OWNER_MUL : 1f;
            obj.damage = obj.baseDamage = owner.baseDamage * lent;
        }
        float hx = owner.x + kind.hoverOffset;
        var target = GetPetTarget(obj, hx, owner.y);
        float heading = HeadFor(obj, MathF.Truncate(hx), owner.y, PET_SPEED_UP_DIST);
        obj.scaleX = obj.x < target.x ? 1f : -1f;
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        FloatAlong(obj, owner, heading);
        if (t % PetPeriod(obj, PET_ATTACK_PERIOD) == 1 && target != obj && obj.ownerID == HERO_ID
            && MathF.Abs(target.x - obj.x) < obj.attackRangeX[0] && MathF.Abs(target.y - obj.y) < obj.attackRangeY[0]
            && random.Next(100) < obj.attackPercent[0])
        {
            SetObjState(obj, obj.attackState[0]);
            return;
        }
        if (obj.state == Defines.PET_BLOSSOM)
        {
            BlossomHeal(obj, owner);
            int n = TruncInt(obj.x / BLOSSOM_STEP) % BLOSSOM_WALK_FRAMES;
            SetTexture(obj.sprite, SpriteNames.Png("item_pet9_", "", n < 0 ? 0 : n));
        }
        else if (kind.idlePrefix != null)
            SetTexture(obj.sprite, SpriteNames.Png(kind.idlePrefix, "", t % kind.idleCycle >= kind.idleCycle / 2 ? 1 : 0));
    }

    /// <summary>The heading from the pet to a point (x component first); far from it the pet speeds up.</summary>
    static float HeadFor(Obj obj, float px, float py, float speedUpDist)
    {
        float dx = px - obj.x, dy = py - obj.y;
        if (GetDist(dx, dy) > speedUpDist) obj.velSpeed += 1f;
        return MathF.Atan2(dx, dy);
    }

    /// <summary>A step along the heading, carried with a scrolling view, bobbing above the owner's floor.</summary>
    void FloatAlong(Obj obj, Obj owner, float heading)
    {
        obj.x += MathF.Sin(heading) * obj.velSpeed;
        obj.y += MathF.Cos(heading) * obj.velSpeed;
        if (cameraX < GetBlockerX() - cameraWidth) obj.x += cameraSpeedX;
        obj.velSpeed *= PET_SPEED_DRAG;
        obj.z = MathF.Sin(frameCount * PET_BOB_RATE) * PET_BOB_HEIGHT + OwnerFloor(owner) + PET_HOVER_HEIGHT;
    }

    int OwnerFloor(Obj owner)
    {
        int h = GetMap(TruncInt(owner.x), TruncInt(owner.y));
        return h < 0 ? 0 : h;
    }

    /// <summary>The blossom's heal keeps its own rhythm through attacks; its number always shows a fiftieth of the maximum.</summary>
    void BlossomHeal(Obj obj, Obj owner)
    {
        if (obj.phaseFrame <= 0) obj.phaseFrame = frameCount + PetPeriod(obj, BLOSSOM_HEAL_PERIOD);
        if (frameCount <= obj.phaseFrame || player == null || player.hp <= 0f) return;
        obj.phaseFrame = frameCount + PetPeriod(obj, BLOSSOM_HEAL_PERIOD);
        owner.hp = MathF.Min(owner.maxHP, owner.hp + owner.maxHP * BLOSSOM_HEAL_SHARE * PetDamageMul(obj));
        SpawnDeductText(owner, (int)MathF.Ceiling(owner.maxHP * BLOSSOM_SHOWN_SHARE), HEAL_FONT);
    }

    /// <summary>The burger keeps to the owner's side and heals it now and then; it never attacks.</summary>
    void DoPetBurger(Obj obj, int t)
    {
        var owner = PetOwner(obj);
        if (owner == null) return;
        float heading = HeadFor(obj, owner.x, owner.y, BURGER_SPEED_UP_DIST);
        obj.scaleX = heading > 0f ? 1f : -1f;
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        FloatAlong(obj, owner, heading);
        if (t % PetPeriod(obj, BURGER_HEAL_PERIOD) == 0 && player != null && player.hp > 0f)
        {
            float heal = owner.maxHP * BURGER_HEAL_SHARE * PetDamageMul(obj);
            owner.hp = MathF.Min(owner.maxHP, owner.hp + heal);
            SpawnDeductText(owner, TruncInt(heal), HEAL_FONT);
        }
        SetTexture(obj.sprite, SpriteNames.Png("item_pet4_", "", t % BURGER_WINK_CYCLE < BURGER_WINK_TICKS ? 1 : 0));
    }

    /// <summary>The blob circles the owner, spinning, and hurts whatever it touches.</summary>
    void DoPetBlob(Obj obj, int t)
    {
        var owner = PetOwner(obj);
        if (owner == null) return;
        if (t % PetPeriod(obj, BLOB_TOUCH_PERIOD) == 1)
        {
            obj.damage = owner.baseDamage * BLOB_DAMAGE * PetDamageMul(obj);
            Box(obj, 0f, 0f, 0f, 40f, 40f, 40f, BLOB_BOX_TICKS);
        }
        obj.angle += BLOB_TURN;
        obj.x = owner.x + MathF.Sin(obj.angle) * BLOB_RADIUS_X;
        obj.y = owner.y + MathF.Cos(obj.angle) * BLOB_RADIUS_Y;
        obj.rot += BLOB_SPIN;
        obj.z = owner.z + BLOB_HEIGHT;
        SetTexture(obj.sprite, SpriteNames.Png("item_pet6_", "", t % BLOB_BLINK_CYCLE < BLOB_BLINK_TICKS ? 1 : 0));
    }

    /// <summary>The owl sweeps wide around the owner high up and drops slow bombs on enemies ahead of it.</summary>
    void DoPetOwl(Obj obj, int t)
    {
        var owner = PetOwner(obj);
        if (owner == null) return;
        obj.angle += OWL_TURN;
        float gx = owner.x + MathF.Cos(obj.angle / 2f) * OWL_RADIUS;
        float gy = owner.y + MathF.Sin(obj.angle) * OWL_RADIUS * OWL_DEPTH_SHARE;
        float oldX = obj.x;
        if (cameraX < GetBlockerX() - cameraWidth) obj.x += cameraSpeedX;
        obj.x += (gx - obj.x) * OWL_EASE;
        obj.y += (gy - obj.y) * OWL_EASE;
        obj.z = OwnerFloor(owner) + OWL_HEIGHT;
        obj.scaleX = obj.x > oldX ? 1f : -1f;
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        SetTexture(obj.sprite, SpriteNames.Png("item_pet8_", "", t / OWL_FRAME_TICKS % OWL_FRAMES));
        if (t % PetPeriod(obj, OWL_THROW_PERIOD) != 1) return;
        float aimX = MathF.Truncate(obj.x) + obj.scaleX * OWL_AIM_AHEAD;
        var target = GetPetTarget(obj, aimX, obj.y);
        if (target == obj || MathF.Abs(target.x - aimX) >= OWL_REACH_X || MathF.Abs(target.y - obj.y) >= OWL_REACH_Y) return;
        var bomb = SpawnObj("fxbomb.png", obj.x, obj.y, obj.z, Defines.AISLOWBOMB, GetNextID());
        bomb.isAI = obj.isAI;
        bomb.spriteScaleX = bomb.spriteScaleY = OWL_BOMB_SCALE;
        bomb.velZ = OWL_BOMB_LIFT;
        bomb.velX = (0.9f + RND(1f, obj) * 0.2f) * (obj.x < target.x ? OWL_BOMB_SPEED : -OWL_BOMB_SPEED);
    }
}
