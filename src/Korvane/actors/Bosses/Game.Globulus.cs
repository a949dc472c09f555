// The blob boss: its wake-up, the acid slam, the hurt that flings off a piece of itself at each health threshold,
// the pieces hopping after their target, and what is left of it. Writes Globulus's and its pieces' fields.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const float PIECE_SCALE = 2f, PIECE_GRAVITY = 0.5f;
    const int PIECE_WAIT_TICKS = 50, PIECE_REAIM_AFTER_TICKS = 120, PIECE_BOX_EVERY_TICKS = 60;

    /// <summary>Wakes straight into the fight; the first piece comes off with the first blow.</summary>
    void DoGlobulusIntro(Obj obj)
    {
        obj.defaultState = AIWALKCIRCLE;
        obj.phaseID = (short)Math.Clamp(TruncInt(obj.maxHP), 0, short.MaxValue);
        SetObjState(obj, obj.defaultState);
    }

    /// <summary>An acid slam in front of it after a wind-up; its ball is parked meanwhile.</summary>
    void DoGlobulusAttack(Obj obj, int t)
    {
        int w = TruncInt(aiWarningRatio * 20f);
        obj.anchorX = 0.4f;
        obj.anchorY = 0.1f;
        if (t == 1)
        {
            PlaySound("bossglobulusacid");
            SetTexture(obj.sprite, "bossglobulusattack0.png");
        }
        if (t == 6) SetTexture(obj.sprite, "bossglobulusattack1.png");
        if (t == w) SetTexture(obj.sprite, "bossglobulusattack2.png");
        if (t == w + 4)
        {
            SetTexture(obj.sprite, "bossglobulusattack3.png");
            obj.fallDamage = 110;
            obj.damage = obj.baseDamage * 1.5f;
            Box(obj, obj.spriteScaleX * 150f, 0f, 0f, obj.spriteScaleY * 150f, 90f, 100f, 2);
        }
        if (t >= 61) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Staggered: below its next health threshold it flings one piece of itself off, then reels as anyone does.</summary>
    void DoGlobulusHurt(Obj obj)
    {
        if (obj.hp < obj.phaseID) ShedGlobulusPiece(obj);
        obj.invFrame = frameCount + 2;
        SetObjState(obj, HURT);
    }

    void ShedGlobulusPiece(Obj obj)
    {
        obj.phaseID = (short)Math.Clamp(TruncInt(obj.phaseID - (obj.maxHP / 30f + 10f)), short.MinValue, short.MaxValue);
        int k = (int)rnd(3f, obj) + 1;
        string id = obj.objectID + "_" + obj.spawnID;
        obj.spawnID++;
        var piece = SpawnAllie("bossglobuluspiece1_0.png", "bossglobuluspiece" + k, GLOBULUSPIECEWALK,
            obj.x, obj.y, obj.z, PIECE_SCALE, id, obj.isAI);
        piece.rndID = obj.rndID;
        obj.rndID++;
        piece.scaleX = -obj.scaleX;
        SetEnemy(piece, GLOBULUSPIECEWALK);
        piece.damage = piece.baseDamage = obj.baseDamage * 0.5f;
        if (isBetting) piece.hp = piece.maxHP = obj.maxHP * 0.2f;
        // it goes after whom Globulus fights, else it would have nobody to hop at
        piece.ownerID = obj.ownerID;
        piece.targetID = obj.targetID;
        SetObjState(piece, FALL);
    }

    /// <summary>A piece waits a moment, then hops toward where its target stood, aiming anew at a landing after a while.</summary>
    void DoGlobulusPieceWalk(Obj obj, int t)
    {
        var target = GetTargetObj(obj);
        if (t >= 2 && target == obj) return;
        if (t == 1)
        {
            obj.scaleX = obj.x < target.x ? 1f : -1f;
            obj.velX = obj.scaleX * obj.walkSpeedX;
            obj.velY = obj.y < target.y ? obj.walkSpeedY : -obj.walkSpeedY;
            obj.spriteScaleX = obj.scaleX * obj.spriteScaleY;
            obj.velZ = 0f;
            obj.velSpeed = PIECE_GRAVITY;
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, obj.velY > 0f ? "_0" : "_1"));
            PieceBox(obj);
        }
        if (t <= PIECE_WAIT_TICKS) return;
        obj.x += obj.velX;
        if (PieceBlocked(obj)) obj.x -= obj.velX;
        obj.y += obj.velY;
        if (PieceBlocked(obj)) obj.y -= obj.velY;
        obj.z += obj.velZ;
        obj.velZ -= obj.velSpeed;
        int floor = GetMap(obj.x, obj.y);
        if (floor >= obj.z)
        {
            obj.z = floor;
            obj.velZ = obj.velSpeed * 8f;
            if (t >= PIECE_REAIM_AFTER_TICKS + 1)
            {
                SetObjState(obj, GLOBULUSPIECEWALK);
                return;
            }
        }
        if (t % PIECE_BOX_EVERY_TICKS == 1) PieceBox(obj);
    }

    bool PieceBlocked(Obj obj)
    {
        int f = GetMap(obj.x, obj.y);
        return f < 0 || f > obj.z + 100f;
    }

    void PieceBox(Obj obj) => Box(obj, 0f, 0f, 0f, obj.spriteScaleY * 20f, 20f, 150f, PIECE_BOX_EVERY_TICKS - 1);

    /// <summary>What is left after it has fallen for good: the stage's boss sheds its coins, anything else goes.</summary>
    void DoGlobulusDeath(Obj obj)
    {
        if (!obj.isBoss)
        {
            RemoveObj(obj);
            return;
        }
        obj.invFrame = frameCount + 10;
        if (frameCount % 3 != 0) DoLootFrame(obj);
    }
}
