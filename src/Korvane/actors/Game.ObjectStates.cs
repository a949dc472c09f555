// The object state machine: SetObjState (the one way any object changes state, with the kill step), the split of
// state ids between the AI and the object machines, the dispatch of the hero's, weapons', skills', effects' and
// pickups' states, and the common reactions (stand, hurt, fall, dizzy, corpse). Writes the entered object's fields.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    const float HERO_WALK_ANCHOR_X = 0.4024232f, HERO_WALK_ANCHOR_Y = 0.078125f;
    /// <summary>
    /// Each pass keeps four fifths of the speed, so 64 passes leave about 0.0000006 of it; speeds
    /// up to roughly 30 million still come down to 20.
    /// </summary>
    const int STAND_VEL_LIMIT_STEPS = 64;

    // Ids from 4000 to 4242 that the object machine runs instead of the AI machine.
    static readonly int[] NonAIStateRanges =
    {
        4004, 4006, 4020, 4022, 4032, 4039, 4053, 4059, 4066, 4066, 4072, 4072, 4079, 4079, 4084, 4089,
        4092, 4092, 4094, 4100, 4108, 4110, 4112, 4112, 4116, 4119, 4123, 4123, 4126, 4127, 4130, 4130,
        4135, 4135, 4143, 4143, 4147, 4150, 4154, 4160, 4162, 4163, 4168, 4170, 4178, 4180, 4183, 4183,
        4186, 4186, 4189, 4190, 4192, 4192, 4195, 4196, 4200, 4200, 4202, 4202, 4208, 4210, 4215, 4215,
        4220, 4220, 4222, 4230, 4234, 4234, 4237, 4237,
    };

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below
    /// NonAIStateRanges, which the builder reads.
    /// </summary>
    static readonly bool[] aiStates4000 = BuildAIStates4000();

    /// <summary>
    /// Starts with every id from 4000 to 4242 as an AI state and clears the inclusive ranges. The
    /// list is read in pairs of first and last id, so a single id has to appear twice, as 4066
    /// does.
    /// </summary>
    static bool[] BuildAIStates4000()
    {
        var ai = new bool[243];
        Array.Fill(ai, true);
        for (int i = 0; i < NonAIStateRanges.Length; i += 2)
            for (int s = NonAIStateRanges[i]; s <= NonAIStateRanges[i + 1]; s++) ai[s - 4000] = false;
        return ai;
    }

    /// <summary>True for the ids the AI state machine runs; every other id goes to the object state machine.</summary>
    public static bool IsAIState(int state)
    {
        // The bounds keep the index within the 243 entries. For example 4005 lies in the pair 4004
        // to 4006 and gives false, while 4007 lies in no pair and gives true.
        if (state >= 4000 && state <= 4242) return aiStates4000[state - 4000];
        return state == 337 || (state >= 356 && state <= 360) || state == 1024 || state == 1025 || state == 1029
            || state == 2010 || state == 2011 || (state >= 2021 && state <= 2026) || (state >= 2031 && state <= 2034)
            || state == 5000 || (state >= 800100 && state <= 800110);
    }

    /// <summary>
    /// Settles the kill first, then resets the per-state fields, then runs the entry work of the
    /// few states that have any. Many other states do their setup in their own tick method when t
    /// is 1. Entering the current state again restarts it from the beginning.
    /// </summary>
    public void SetObjState(Obj obj, int state)
    {
        // The kill counts once per object, and only with no hp left. Code that kills an object
        // must therefore bring hp to zero before it enters dieState, as DoHurtGnome does.
        if (state == obj.dieState && !obj.isKilled && obj.hp <= 0f)
        {
            obj.isKilled = true;
            if (obj.hasDeathSound)
                PlaySound(SpriteNames.Clip(obj.skin, obj.charID == Defines.BOSSBISON && currentStageID != 14 ? "death2" : "death"));
            // Once a boss has shown up, kills pay nothing, except where the whole mode is a fight.
            if (bossIntroFrame <= 0 || isSurvival || currentStageID == 101) AddXP(obj.xp);
            obj.xp = 0;
        }
        if (obj == player) ApplyHeroCriticalChance(obj);
        obj.rot = 0f;
        obj.opacity = 1f;
        obj.state = state;
        obj.shakeDelay = 0;
        obj.elementID = obj.defaultElementID;
        obj.stunRatio = 1f;
        obj.stunPercent = obj.defaultStunPercent;
        // Also undoes the 200 that a domino fall sets in DoFall, so the raised value lasts only
        // until the next state change.
        obj.fallDamage = obj.charID == 4 && obj.level >= 19 ? 30 : 35;
        // A launch speed set before this call is lost; set it afterwards, or on the first tick as
        // DoHurt and DoFall do.
        obj.velX = obj.velY = obj.velZ = 0f;
        obj.damage = obj.baseDamage;
        obj.stateFrame = frameCount;
        // Only these four states restore the drawn size and facing: scale 0.9 with scaleX -1 gives
        // -0.9 by 0.9. When the product is zero, the sprite keeps the scale it had.
        if ((state == obj.defaultState || state == obj.hurtState || state == obj.dieState || state == obj.fallState)
            && obj.scale * obj.scaleX != 0f)
        {
            obj.spriteScaleX = obj.scale * obj.scaleX;
            obj.spriteScaleY = obj.scale;
        }
        if (!obj.isAI && !obj.isAllie && state == obj.defaultState)
        {
            // Only the first two part slots are shown again; slot 2 holds the id of the pet.
            ShowPartSprite(obj.partID[0]);
            ShowPartSprite(obj.partID[1]);
        }
        switch (state)
        {
            case Defines.STAND:
            case Defines.STANDPLAYER:
                EnterStand(obj);
                break;
            case Defines.REMOVE:
                // Removal happens at once, so an object whose dieState is REMOVE is already gone
                // when SetObjState returns to the caller.
                RemoveObj(obj);
                break;
            // the third hero's decoy bursts as it dies
            case Defines.CHAR3DECOYDIE:
                BurstDecoy(obj);
                break;
            // effects and pickups
            case Defines.SMASH_MED:
                SmashBarrel(obj);
                break;
        }
    }

    void ShowPartSprite(string id)
    {
        var part = GetObj(id);
        if (part?.sprite != null) part.sprite.enabled = true;
    }

    void EnterStand(Obj obj)
    {
        // DoStand walks toward this point, so aiming at the present position keeps the object
        // still until something moves the target.
        obj.targetX = obj.x;
        obj.targetY = obj.y;
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "walk", 0));
        // Other characters get their weapon parts from DoStand on each tick. DoObjState skips
        // DoStand for the hero, so the hero's parts and anchor are placed here.
        if (obj != player) return;
        if (obj.mountID < 1)
        {
            PlaceWeaponParts(obj, "char1walk", 1);
            obj.anchorX = HERO_WALK_ANCHOR_X;
            obj.anchorY = HERO_WALK_ANCHOR_Y;
        }
        else
        {
            PlaceWeaponParts(obj, "char1mount", 1);
            DoMount(obj);
        }
    }

    /// <summary>One tick of a state the object machine runs; the ticks since entry are counted here.</summary>
    public void DoObjState(Obj obj)
    {
        // Zero in the frame of entry and 1 in the next, which is why first-tick setup in the state
        // methods tests for t == 1.
        int t = frameCount - obj.stateFrame;
        switch (obj.state)
        {
            case Defines.SHOT1: DoShot1(obj, t); break;
            case Defines.STAND: if (obj != player) DoStand(obj); break;
            case Defines.HURT: DoHurt(obj, t); break;
            case Defines.FALL: DoFall(obj, t); break;
            case Defines.HURTGNOME: DoHurtGnome(obj, t); break;
            case Defines.GHOST: SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "dead")); break;
            case Defines.DIZZY: DoDizzy(obj, t); break;
            case Defines.CORPSE: DoCorpse(obj, t); break;
            // hero weapon states: the sword, the first hero's skills and spell objects, the held weapon
            case Defines.RAPIDSWORD: DoRapidSword(obj, t); break;
            case Defines.RAPIDSWORDCHAIN: DoRapidSwordChain(obj, t); break;
            case Defines.SWORDSTRONG: DoSwordStrong(obj, t); break;
            case Defines.CHAR1SPECIAL: DoChar1Special(obj, t); break;
            case Defines.CHAR1MAGIC: DoChar1Magic(obj, t); break;
            case Defines.CHAR1MAGIC1: DoChar1Spirit(obj, t); break;
            case Defines.CHAR1MAGIC4: DoChar1Spirit(obj, t); break;
            case Defines.CHAR1MAGIC2: DoChar1IceShard(obj, t); break;
            case Defines.CHAR1MAGIC3: DoChar1Rock(obj, t); break;
            case Defines.CHAR1SNOWMAN: DoChar1Frozen(obj, t); break;
            case Defines.CHAR1ROCKMAN: DoChar1Frozen(obj, t); break;
            case Defines.WEAPON: DoWeapon(obj, t); break;
            // effects and pickups
            case Defines.FXHURT: DoFxHurt(obj, t); break;
            // Every id between the two bounds goes to DoCoin, so the numeric order of these
            // constants matters.
            case >= Defines.COIN1 and <= Defines.GEM4: DoCoin(obj, t); break;
            case Defines.FXDEDUCT: DoFxDeduct(obj, t); break;
            case Defines.FXLEVELUP: DoFxLevelUp(obj, t); break;
            case Defines.FXLEVELUPTXT: DoFxLevelUpText(obj, t); break;
            case Defines.FXDEBRIS: DoFxDebris(obj, t); break;
            case Defines.FXSLASH: DoFxSlash(obj, t); break;
            case Defines.FXSMOKE: DoFxSmoke(obj, t); break;
            case Defines.FXBOSSKO: DoFxBossKO(obj, t); break;
            case Defines.FXHIT: DoFxHit(obj, t); break;
            case Defines.FXFADEIMAGE: DoFxFadeImage(obj); break;
            case Defines.FXCRITICAL: DoFxCritical(obj, t); break;
            case Defines.FXCRITICAL2: DoFxCritical2(obj, t); break;
            case Defines.FXBLOCK: DoFxBlock(obj, t); break;
            case >= Defines.LOOT_APPLE and <= LOOT_LAST: DoFood(obj, t); break;
            // staff and dagger attacks, the second hero's skills
            case Defines.RAPIDSTAFF: DoRapidStaff(obj, t); break;
            case Defines.RAPIDSTAFFCHAIN: DoRapidStaffChain(obj, t); break;
            case Defines.STAFFSTRONG: DoStaffStrong(obj, t); break;
            case Defines.RAPIDDAGGER: DoRapidDagger(obj, t); break;
            case Defines.RAPIDDAGGERCHAIN: DoRapidDaggerChain(obj, t); break;
            case Defines.DAGGERSTRONG: DoDaggerStrong(obj, t); break;
            case Defines.CHAR2SPECIAL: DoChar2Special(obj, t); break;
            case Defines.CHAR2MAGIC: DoChar2Magic(obj, t); break;
            // the third hero's skills and decoys
            case Defines.CHAR3SPECIAL: DoChar3Special(obj, t); break;
            case Defines.CHAR3MAGIC: DoChar3Magic(obj, t); break;
            case Defines.FXHOMING: DoFxHoming(obj, t); break;
            case Defines.CHAR3DECOY1: DoChar3Decoy(obj, t); break;
            case Defines.CHAR3DECOY2: DoChar3Decoy(obj, t); break;
            case Defines.CHAR3DECOY3: DoChar3Decoy(obj, t); break;
            case Defines.CHAR3DECOY4: DoChar3Decoy(obj, t); break;
            case Defines.CHAR3DECOYPUNCH: DoChar3DecoyPunch(obj, t); break;
            case Defines.CHAR3DECOYSHOOT: DoChar3DecoyShoot(obj, t); break;
            case Defines.FXDECOYNUKE: DoFxDecoyNuke(obj, t); break;
            // the fourth hero's skills and guardian
            case Defines.CHAR4SPECIAL: DoChar4Special(obj, t); break;
            case Defines.CHAR4MAGIC: DoChar4Magic(obj, t); break;
            case Defines.CHAR4MAGIC1: DoChar4Guardian(obj, t); break;
            case Defines.CHAR4NUKE: DoChar4Nuke(obj, t); break;
            case Defines.CHAR4DUST: DoChar4Dust(obj, t); break;
            // An id with no case gets no tick work here, and the object stays as it is until its
            // state changes.
            default: break;
        }
    }

    void DoShot1(Obj obj, int t)
    {
        obj.x += obj.velX;
        obj.y += obj.velY;
        // Here endFrame is a lifetime in ticks, compared with t. DoFall uses the same field as an
        // absolute frame number.
        if (t > obj.endFrame) RemoveObj(obj);
    }

    /// <summary>Walks toward the target point: a character other than the hero moved by setting targetX/Y.</summary>
    void DoStand(Obj obj)
    {
        // The walk picture follows the position, not the clock, so the legs stop when the body
        // does. At x = 50, 150 / 15 is 10 and the remainder by 8 gives picture 2; facing left, the
        // order is mirrored and gives 5.
        int f = (int)MathF.Floor((obj.x + 100f) / 15f) % 8;
        if (obj.spriteScaleX < 0f) f = 7 - f;
        else if (f < 0) f = 0;
        // Covers a fifth of the remaining distance per tick, so the walk eases out near the
        // target.
        obj.velX = (obj.targetX - obj.x) * 0.2f;
        obj.velY = (obj.targetY - obj.y) * 0.2f;
        // bounded, so an infinite target cannot hang the tick
        for (int i = 0; i < STAND_VEL_LIMIT_STEPS && (MathF.Abs(obj.velX) > 20f || MathF.Abs(obj.velY) > 20f); i++)
        {
            // Both parts shrink by the same factor, which keeps the direction. A target 200 away
            // starts at 40 and passes 32, 25.6 and 20.48 before 16.4 is accepted.
            obj.velX *= 0.8f;
            obj.velY *= 0.8f;
        }
        obj.x += obj.velX;
        obj.y += obj.velY;
        // Tested after the move, so a character without hp still glides to its target, half
        // transparent and without weapon parts being placed.
        if (obj.hp <= 0f)
        {
            SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "dead"));
            obj.opacity = 190f / 255f;
            return;
        }
        if (obj.mountID > 0)
        {
            PlaceWeaponParts(obj, "char1mount", 1);
            DoMount(obj);
            return;
        }
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "walk", f));
        PlaceWeaponParts(obj, "char1walk", f + 1);
        obj.anchorX = HERO_WALK_ANCHOR_X;
        obj.anchorY = HERO_WALK_ANCHOR_Y;
    }

    /// <summary>The floor under the object, whole-number coordinates; above 1000 is a wall, below 0 a hole.</summary>
    int FloorAt(Obj obj) => GetMap(obj.x, obj.y);

    /// <summary>Moves x by dx unless the new point is a hole or higher than the object.</summary>
    void MoveXWithWallTest(Obj obj, float dx)
    {
        float old = obj.x;
        obj.x += dx;
        int f = FloorAt(obj);
        // Ground at exactly the object's height is allowed, so walking on level floor passes.
        if (f < 0 || f > obj.z) obj.x = old;
    }

    /// <summary>
    /// Shakes in place for five ticks, then slides back with fading speed while gravity pulls,
    /// until the stun time has run out.
    /// </summary>
    void DoHurt(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.animID = (byte)((obj.animID + 1) % 3);
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "hurt", obj.animID));
            // The push goes against the way the sprite faces.
            obj.velX = obj.spriteScaleX > 0f ? -6f : 6f;
            HideWeapon(obj);
            if (!obj.isAI && random.Next(100) <= 29) PlaySound(SpriteNames.Clip(obj.skin, "hurt", 1 + random.Next(4)));
            // A body hit above the floor is popped up again and pushed harder, 7.8 instead of 6.
            if (obj.z > FloorAt(obj))
            {
                obj.velZ = 10f;
                obj.velX *= 1.3f;
            }
        }
        // The shake leaves velX untouched, so the full push is still there for the slide that
        // starts on tick 6.
        if (t <= 5) MoveXWithWallTest(obj, frameCount % 2 == 0 ? 4f : -4f);
        else
        {
            MoveXWithWallTest(obj, obj.velX);
            // Losing a tenth per tick limits the whole slide to about 60 from a push of 6.
            obj.velX *= 0.9f;
        }
        obj.velZ -= 2f;
        obj.z += obj.velZ;
        int floor = FloorAt(obj);
        // A wall's value is not a height to stand on; without this the clamp below would lift the
        // body to the wall's top.
        if (floor > MAP_WALL) floor = 0;
        if (obj.z < floor) obj.z = floor;
        // With stunTime 0.5 the state ends on tick 31, or on tick 16 for a rider, who recovers in
        // half the time.
        if (obj.stunTime * (obj.mountID > 0 ? 30f : 60f) < t) SetObjState(obj, obj.defaultState);
    }

    /// <summary>
    /// Flings the body up and back, lets it bounce, and hands over to EndFall once it has lain long
    /// enough.
    /// </summary>
    void DoFall(Obj obj, int t)
    {
        if (t == 1)
        {
            // Turned toward the hero first, because the throw below goes against scaleX: the body
            // flies away from the hero.
            if (obj.isDomino && player != null) obj.scaleX = obj.x < player.x ? 1f : -1f;
            obj.anchorX = 0.5f;
            obj.anchorY = 0.1f;
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "fall0"));
            // Zero means the body has not touched the floor yet; the first landing replaces it
            // with the frame at which lying ends.
            obj.endFrame = 0;
            // With 2 lost per tick, a start of 28 climbs 210 in all and the domino start of 20
            // climbs 110.
            obj.velZ = obj.isDomino ? 20f : 28f;
            obj.velX = obj.scaleX * (obj.isDomino ? -11f : -14f);
            HideWeapon(obj);
            RemoveAttack(obj);
            obj.mountID = 0;
        }
        // Renewed on each tick of the fall, so the mark runs out ten frames after the last one.
        obj.invFrame = frameCount + 10;
        float old = obj.x;
        obj.x += obj.velX;
        // the body bounces off the screen edges
        float left = cameraX + visibleLeftEdge + 30f, right = cameraX + visibleRightEdge - 30f;
        if (obj.x < left)
        {
            obj.x = left;
            obj.velX = MathF.Abs(obj.velX);
        }
        if (obj.x > right)
        {
            obj.x = right;
            obj.velX = -MathF.Abs(obj.velX);
        }
        int wallTest = FloorAt(obj);
        // Compares with the height before this tick's rise, so a ledge must already be cleared to
        // be crossed.
        if (wallTest < 0 || wallTest > obj.z) obj.x = old;
        obj.z += obj.velZ;
        int floor = FloorAt(obj);
        // Inside a wall the body is first shifted to the x that FindSpawnFloorX offers; if that is
        // still a wall, height 0 serves as floor.
        if (floor > MAP_WALL)
        {
            float g = FindSpawnFloorX(obj.x, obj.y, obj.z);
            if (g != obj.x)
            {
                obj.x = g;
                floor = FloorAt(obj);
            }
            if (floor > MAP_WALL) floor = 0;
        }
        if (obj.z <= floor)
        {
            obj.z = floor;
            // Each landing returns half the speed: -28 becomes 14, and 12 after the pull at the
            // end of the tick.
            obj.velZ *= -0.5f;
            // Only the first touch starts the 40 frames, so later bounces do not prolong them.
            if (obj.endFrame < 1)
            {
                obj.endFrame = frameCount + 40;
                SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "fall1"));
            }
            if (frameCount >= obj.endFrame)
            {
                obj.rot = 0f;
                obj.isDomino = false;
                EndFall(obj);
            }
        }
        else if (t == 9 && obj.isDomino)
        {
            // The falling body strikes its own side: the box takes the side opposite its owner's.
            obj.isAI = !obj.isAI;
            // On level ground tick 9 comes just before the top of the domino arc, at a height of
            // 108.
            int slot = AddAttack(obj, MathF.Floor(obj.spriteScaleX * -30f), 0f, 40f, MathF.Floor(obj.spriteScaleY * 40f), 100f, 300f);
            attack[slot].endFrame = frameCount + 20;
            obj.fallDamage = 200;
            obj.shakeDelay = 8;
            // Must be turned back in the same tick, since EndFall reads isAI to tell the hero's
            // side from the rest.
            obj.isAI = !obj.isAI;
        }
        obj.grabableFrame = frameCount + 60;
        obj.velX *= 0.97f;
        obj.velZ -= 2f;
    }

    /// <summary>
    /// Order matters: an afterlife state wins for the dead, then the living and the hero get up,
    /// even a hero at zero hp. A dead boss is parked in DUMMY instead of being removed, and
    /// whatever remains is removed.
    /// </summary>
    void EndFall(Obj obj)
    {
        bool hero = !obj.isAI && !obj.isAllie;
        if (obj.afterlife > 0 && obj.hp <= 0f) SetObjState(obj, obj.afterlife);
        else if (obj.hp > 0f || hero) EnterDizzyOrDefault(obj);
        else if (obj.isBoss && (obj.isEnemy || obj.isAllie))
        {
            RemoveProne(obj);
            RemoveAttack(obj);
            SetObjState(obj, Defines.DUMMY);
        }
        else RemoveObj(obj);
    }

    void EnterDizzyOrDefault(Obj obj)
    {
        if (obj.isDizzy)
        {
            // Cleared before the change, so one dizzy mark causes one dizzy spell and the next
            // fall ends in the default state.
            obj.isDizzy = false;
            SetObjState(obj, Defines.DIZZY);
        }
        else SetObjState(obj, obj.defaultState);
    }

    void DoHurtGnome(Obj obj, int t)
    {
        if (t == 1)
        {
            PlaySound("enemygnomehurt");
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "fall0"));
            obj.velZ = 10f;
            obj.velX = obj.spriteScaleX * -4f;
            obj.velY = RND(6f, obj) - 3f;
            // Each entry into this state costs one hpDrop and yields food. With hpDrop at 2, two
            // hits drop food and the third kills.
            if (obj.hpDrop >= 1)
            {
                obj.hpDrop--;
                DropGnomeFood(obj);
            }
            else
            {
                if (obj.mountID >= 1) FreeGnomeDog(obj);
                // SetObjState counts the kill only when hp is zero or less, so this has to precede
                // the change to dieState. The coins and the dog also come first, while the gnome
                // still exists.
                obj.hp = 0f;
                DropAllCoins(obj);
                SetObjState(obj, obj.dieState);
                return;
            }
        }
        float oldX = obj.x, oldY = obj.y;
        obj.x += obj.velX;
        obj.y += obj.velY;
        if (FloorAt(obj) > obj.z)
        {
            obj.x = oldX;
            obj.y = oldY;
        }
        obj.z += obj.velZ;
        obj.velX *= 0.95f;
        obj.velY *= 0.95f;
        obj.velZ -= 0.8f;
        int floor = FloorAt(obj);
        // The speed test prevents landing while still rising. From 10, losing 0.8 per tick, the
        // gnome climbs for 13 ticks to about 68.
        if (obj.z <= floor && obj.velZ <= 0f)
        {
            obj.z = floor;
            SetObjState(obj, obj.defaultState);
        }
    }

    void DropAllCoins(Obj obj)
    {
        // Stops when coinDie falls below 1, or after 100 calls if it does not.
        for (int i = 0; i < 100 && obj.coinDie >= 1; i++) DoLootFrame(obj);
    }

    // A gnome that loses its last food while riding sets its dog free.
    void FreeGnomeDog(Obj gnome)
    {
        string url, skin;
        int state;
        float scale;
        switch (gnome.mountID)
        {
            case 1: url = "dog1_idle0.png"; state = Defines.DOG1; skin = "dog1"; scale = 0.75f; break;
            case 2: url = "dog2_idle0.png"; state = Defines.DOG2; skin = "dog2"; scale = 0.9f; break;
            // Any mount other than 1 or 2 becomes the third dog; the caller makes sure that there
            // is a mount.
            default: url = "dog3_idle0.png"; state = Defines.DOG3; skin = "dog3"; scale = 0.85f; break;
        }
        var dog = SpawnObj(url, gnome.x, gnome.y, gnome.z + 100f, state, GetNextID());
        dog.skin = skin;
        dog.scale = dog.spriteScaleX = dog.spriteScaleY = scale;
        dog.velZ = 20f;
        dog.velX = 5f;
        dog.anchorX = 0.5f;
        dog.anchorY = 0.1f;
        dog.isAI = true;
        dog.dieState = Defines.REMOVE;
        // The gnome no longer rides, so the same dog cannot be released twice.
        gnome.mountID = 0;
    }

    void DoDizzy(Obj obj, int t)
    {
        // The pictures run 0, 1, 2, 1 with 25 ticks each: at t = 80 k is 3, which shows picture 1
        // again.
        int k = t / 25 % 4;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "hurt", k == 3 ? 1 : k));
        // Sways 5 degrees to either side, one full swing taking about 126 ticks.
        obj.rot = MathF.Sin(t / 20f) * 5f;
        if (t > 480) SetObjState(obj, obj.defaultState);
    }

    /// <summary>
    /// The first tick strips the body of its attack, shadow and bars and flattens it to 88 percent
    /// of its height; later ticks only wait for removal.
    /// </summary>
    void DoCorpse(Obj obj, int t)
    {
        if (t == 1)
        {
            RemoveProne(obj);
            RemoveAttack(obj);
            obj.depthOffset = -50;
            obj.spriteScaleX = obj.scaleX * obj.scale;
            obj.spriteScaleY = 0.88f * obj.scale;
            if (obj.imgShadow != null) obj.imgShadow.enabled = false;
            if (obj.imgBar1 != null) obj.imgBar1.enabled = false;
            if (obj.imgBar2 != null) obj.imgBar2.enabled = false;
        }
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "corpse"));
        obj.invFrame = frameCount + 10;
        // Goes once it is 80 behind the left edge of the camera, or after 3600 ticks wherever it
        // lies.
        if (obj.x < cameraX - 80f || t > 3600) RemoveObj(obj);
    }
}
