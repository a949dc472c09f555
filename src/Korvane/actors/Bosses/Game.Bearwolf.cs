// The Bearwolf, stage 10's boss: its claw, the roar that brings rocks down from the sky (the rock falls in the
// shared boss effects), the lunge that seizes its target and the hold that mauls it, and its death. Writes the
// bear's, its rocks' and its victim's fields.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int BEARWOLF_CLAW_STRIKE_TICK = 6, BEARWOLF_CLAW_END = 31, BEARWOLF_CLAW_LAST_FRAME = 4;
    const int ROAR_GUARD_TICKS = 35, ROAR_ROCKS_FROM = 22, ROAR_ROCKS_TO = 49, ROAR_ROCK_EVERY = 3, ROAR_END = 61;
    const int ROCK_TRIES = 50;
    const float ROCK_DROP_HEIGHT = 550f;
    const int GRAB_BETTING_WIND_UP = 14, GRAB_LUNGE_TICKS = 10, GRAB_SEIZE_AFTER = 5, GRAB_END_AFTER = 15;
    const float GRAB_LUNGE_SPEED = 50f, SEIZE_REACH_X = 150f, SEIZE_REACH_Y = 80f;
    const int HOLD_CYCLE = 12, HOLD_MAUL_UNTIL = 129, HOLD_THROW_TICK = 131, HOLD_END = 151;
    const int BEARWOLF_DEATH_GUARD_FROM = 6, BEARWOLF_LOOT_FROM = 101, BEARWOLF_NON_BOSS_GONE = 150;

    static readonly string[] RockPictures = ["fxrock1.png", "fxrock2.png"];
    static readonly string[] BearwolfHoldPictures = ["bossbearwolfgrab0.png", "bossbearwolfgrab1.png", "bossbearwolfgrab2.png"];

    /// <summary>A claw swipe that strikes on tick 6.</summary>
    void DoBearwolfAttack(Obj obj, int t)
    {
        obj.anchorX = 0.3f;
        obj.anchorY = 0.15f;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "attack", Math.Min(t / 2, BEARWOLF_CLAW_LAST_FRAME)));
        if (t == BEARWOLF_CLAW_STRIKE_TICK) Box(obj, obj.scaleX * 100f, 0f, 0f, obj.spriteScaleY * 110f, 80f, 150f, 1);
        if (t >= BEARWOLF_CLAW_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Roars, unhittable, while rocks fall from the sky at random places in view.</summary>
    void DoBearwolfRoar(Obj obj, int t)
    {
        obj.invFrame = obj.stateFrame + ROAR_GUARD_TICKS;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "roar", t % 4));
        if (t == 1) PlaySound("bossgrunterroar");
        if (t >= ROAR_ROCKS_FROM && t <= ROAR_ROCKS_TO && t % ROAR_ROCK_EVERY == 1) DropBearwolfRock(obj);
        if (t >= ROAR_END) SetObjState(obj, obj.defaultState);
    }

    /// <summary>A rock high over a random point in view with floor less than 100 above the caster; none when 50 tries fail.</summary>
    void DropBearwolfRock(Obj caster)
    {
        for (int i = 0; i < ROCK_TRIES; i++)
        {
            int x = TruncInt(cameraX + rnd(cameraWidth, caster)), y = TruncInt(caster.y - 200f + rnd(400f, caster));
            if (GetMap(x, y) >= caster.z + 100f) continue;
            var rock = SpawnObj(RockPictures[random.Next(2)], x, y, TruncInt(caster.z + ROCK_DROP_HEIGHT), BEARWOLFROCK, GetNextID());
            rock.shadowScaleX = rock.shadowScaleY = 0.8f;
            rock.spriteScaleX = rock.spriteScaleY = 1.6f;
            GiveShadow(rock);
            rock.damage = caster.baseDamage;
            rock.isAI = caster.isAI;
            return;
        }
    }

    /// <summary>Rears up, then lunges at the target, seizing it when it comes within reach late in the lunge.</summary>
    void DoBearwolfGrab(Obj obj, int t)
    {
        int w = isBetting ? GRAB_BETTING_WIND_UP : TruncInt(aiWarningRatio * 15f + 15f);
        var target = GetTargetObj(obj);
        if (t == 1)
        {
            obj.invFrame = Math.Min(frameCount + 25, obj.stateFrame + w - 1);
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "roar0"));
        }
        if (t == w) Lunge(obj, target);
        float oldX = obj.x;
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z + 100f || OutsideVisibleView(obj.x)) obj.x = oldX;
        float oldY = obj.y;
        obj.y += obj.velY;
        if (GetMap(obj.x, obj.y) > obj.z + 100f) obj.y = oldY;
        obj.velX *= 0.85f;
        obj.velY *= 0.85f;
        int f = GetMap(obj.x, obj.y);
        if (f >= 0) obj.z = f;
        if (t > w && t <= w + GRAB_LUNGE_TICKS)
        {
            obj.rot += obj.scaleX * 2f;
            string picture = SpriteNames.Png(obj.skin, "walk", t / 2 % 8);
            SetTexture(obj.sprite, picture);
            if (t % 2 == 0) SpawnAfterImage(obj, picture).rot = obj.rot;
            if (t > w + GRAB_SEIZE_AFTER && CanSeize(obj, target))
            {
                obj.partID[3] = target.objectID;
                SetObjState(obj, BEARWOLFGRABBED);
                return;
            }
        }
        if (t > w + GRAB_END_AFTER) SetObjState(obj, obj.defaultState);
    }

    void Lunge(Obj obj, Obj target)
    {
        float a = MathF.Atan2(target.x - obj.x, target.y - obj.y);
        obj.scaleX = a > 0f ? 1f : -1f;
        obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
        obj.rot = obj.scaleX * 10f;
        obj.velX = MathF.Sin(a) * GRAB_LUNGE_SPEED;
        obj.velY = MathF.Cos(a) * GRAB_LUNGE_SPEED;
    }

    bool CanSeize(Obj bear, Obj target) => target != bear && MathF.Abs(bear.x - target.x) < SEIZE_REACH_X
        && MathF.Abs(bear.y - target.y) < SEIZE_REACH_Y && target.invFrame < frameCount;

    /// <summary>Holds the victim up and mauls it in a 12-tick rhythm, biting once a cycle, then throws it down.</summary>
    void DoBearwolfGrabbed(Obj obj, int t)
    {
        if (t > HOLD_THROW_TICK)
        {
            // the victim is thrown and let go: the bear recovers
            if (t >= HOLD_END) SetObjState(obj, obj.defaultState);
            return;
        }
        var victim = GetObj(obj.partID[3]);
        if (victim == null)
        {
            SetObjState(obj, obj.defaultState);
            return;
        }
        bool ownPicture = KeepsOwnPictureWhenHeld(victim.charID);
        if (t == 1)
        {
            victim.partID[3] = obj.objectID;
            SetObjState(victim, GRABBED);
            if (victim.charID == BOSSWORMULON)
            {
                victim.anchorX = 0.5f;
                victim.anchorY = 0.4f;
            }
        }
        if (t <= HOLD_MAUL_UNTIL)
        {
            switch (t % HOLD_CYCLE)
            {
                case 1:
                    victim.y = obj.y;
                    victim.scaleX = -obj.scaleX;
                    victim.spriteScaleY = victim.scale;
                    victim.spriteScaleX = -(obj.scaleX * victim.scale);
                    HoldAt(obj, victim, 80f, 80f, 0, 1, ownPicture);
                    break;
                case 3: HoldAt(obj, victim, 65f, 110f, 1, 0, ownPicture); break;
                case 5: HoldAt(obj, victim, 80f, 80f, 2, 1, ownPicture); break;
                case 7:
                    HoldAt(obj, victim, 95f, 50f, 0, 2, ownPicture);
                    Bite(obj, victim);
                    break;
            }
            return;
        }
        if (t < HOLD_THROW_TICK) return;
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "walk1"));
        obj.partID[3] = "";
        SetObjState(victim, victim.fallState);
    }

    static bool KeepsOwnPictureWhenHeld(int kind) => kind == BOSSBRUTICUS || kind == BOSSELZAR || kind == BOSSELZARBABY
        || kind == BOSSWORMULON || kind == CHAR3DECOY1;

    /// <summary>The victim at (dx, dz) from the bear on its facing side, each in the pictures of that moment of the maul.</summary>
    void HoldAt(Obj bear, Obj victim, float dx, float dz, int victimHurt, int bearHold, bool ownPicture)
    {
        victim.x = bear.x + bear.spriteScaleX * dx;
        victim.z = bear.z + bear.spriteScaleY * dz;
        if (!ownPicture) SetTexture(victim.sprite, SpriteNames.Png(victim.skin, "hurt", victimHurt));
        SetTexture(bear.sprite, BearwolfHoldPictures[bearHold]);
    }

    /// <summary>Half the bear's damage (a quarter in the betting arena); a bite that kills ends the hold.</summary>
    void Bite(Obj bear, Obj victim)
    {
        if (random.Next(100) < 50) PlaySound(SpriteNames.Clip(victim.skin, "hurt", random.Next(4) + 1));
        float d = (isBetting ? 0.25f : 0.5f) * bear.baseDamage;
        SpawnDeductText(victim, TruncInt(d), 3);
        victim.hp -= d;
        if (victim.isBoss) UpdateBossBar();
        if (victim.hp > 0f) return;
        victim.hp = 0f;
        bear.partID[3] = "";
        SetObjState(bear, bear.defaultState);
        victim.z = bear.z;
        SetObjState(victim, victim.dieState);
    }

    /// <summary>Rolls onto its side and falls flat with a small rebound, then sheds its coins.</summary>
    void DoBearwolfDeath(Obj obj, int t)
    {
        if (t == 1)
        {
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "fall0"));
            obj.velSpeed = 0f;
            obj.anchorX = 0.9f;
            obj.anchorY = 0.4f;
            obj.rot = obj.scaleX * 90f;
            PlaySound("bossgrunterdeath");
        }
        if (t >= BEARWOLF_DEATH_GUARD_FROM) obj.invFrame = frameCount + 5;
        obj.velSpeed -= obj.scaleX * 0.1f;
        obj.rot += obj.velSpeed;
        obj.z += t % 2 == 1 ? -5f : 5f;
        if (obj.scaleX > 0f ? obj.rot < 0f : obj.rot > 0f)
        {
            obj.rot = 0f;
            obj.velSpeed *= -0.2f;
        }
        if (t < BEARWOLF_LOOT_FROM) return;
        if (obj.isBoss)
        {
            if (frameCount % 3 != 0) DoLootFrame(obj);
        }
        else if (t >= BEARWOLF_NON_BOSS_GONE) RemoveObj(obj);
    }
}
