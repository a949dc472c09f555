// The regular enemies' own jump and melee moves: the big chop, the jump slashes, the charge, the swipe and the
// bites. Writes the running object's fields and the attack boxes it makes.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    /// <summary>x += velX, taken back when the floor there is more than margin above the object.</summary>
    void BlockedStepX(Obj obj, float margin)
    {
        obj.x += obj.velX;
        if (GetMap(obj.x, obj.y) > obj.z + margin) obj.x -= obj.velX;
    }

    /// <summary>A slow, heavy chop that knocks down.</summary>
    void DoBrutusBigChop(Obj obj, int t)
    {
        obj.fallDamage = 200;
        obj.damage = obj.baseDamage * 0.7f;
        obj.anchorX = 0.3f;
        obj.anchorY = 0.2f;
        int frame = t < 40 ? 3 : Math.Min(t / 8 - 1, 7);
        if (t == 57)
        {
            Swoosh();
            Box(obj, obj.spriteScaleX * 90f, 0f, 80f, obj.spriteScaleY * 90f, 60f, 80f, 0);
        }
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "staff", frame));
        if (t >= 141) SetObjState(obj, obj.defaultState);
    }

    /// <summary>A high leap with a double slash on the way down.</summary>
    void DoConstantinaJumpSlash(Obj obj, int t)
    {
        if (t == 1)
        {
            obj.damage = obj.baseDamage * 0.4f;
            obj.fallDamage = 90;
            obj.shakeDelay = 15;
            obj.velZ = 30f;
            obj.invFrame = frameCount + 20;
            obj.velX = obj.scaleX * 2.5f;
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "jump0"));
        }
        if (t == 37 || t == 39) JumpSlashBox(obj, 60f);
        if (!JumpStep(obj, 1.4f, ledgeGuard: false)) return;
        if (t >= 28) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "jumpattack", t < 37 ? 0 : t < 39 ? 1 : 2));
    }

    /// <summary>A forward leap with a double slash; the big form leaps higher and shorter.</summary>
    void DoBerfusJumpSlash(Obj obj, int t)
    {
        bool big = obj.state == BERFUSJUMPSLASHBIG;
        if (t == 1)
        {
            obj.damage = obj.baseDamage * 0.5f;
            obj.fallDamage = 90;
            obj.shakeDelay = 15;
            obj.invFrame = frameCount + 20;
            obj.velZ = big ? 52f : 40f;
            obj.velX = obj.scaleX * (big ? 9f : 13f);
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "jump0"));
        }
        int strike = big ? 30 : 23;
        if (t == strike || t == strike + 2) JumpSlashBox(obj, 110f);
        if (!JumpStep(obj, 3f, ledgeGuard: true)) return;
        if (t >= 18) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "jumpattack", t < 23 ? 0 : t < 25 ? 1 : 2));
    }

    void JumpSlashBox(Obj obj, float rangeX)
    {
        Swoosh();
        Box(obj, obj.spriteScaleX * 60f, 0f, 0f, obj.spriteScaleY * rangeX, 60f, 100f, 3);
    }

    /// <summary>One tick of a leap: forward unless blocked (or, guarded, over a drop), then the fall; false once it landed.</summary>
    bool JumpStep(Obj obj, float gravity, bool ledgeGuard)
    {
        BlockedStepX(obj, 0f);
        if (ledgeGuard)
        {
            int f = GetMap(obj.x, obj.y), b = GetMap(obj.x - obj.velX, obj.y);
            if (IsFloor(f) && IsFloor(b) && f < b - 20) obj.x -= obj.velX;
        }
        obj.z += obj.velZ;
        int floor = GetMap(obj.x, obj.y);
        if (floor > obj.z)
        {
            obj.z = floor;
            SetObjState(obj, obj.defaultState);
            return false;
        }
        obj.velZ -= gravity;
        return true;
    }

    /// <summary>A charge at the target after a wind-up, hopping onto small steps, striking as it runs.</summary>
    void DoWufiusBarge(Obj obj, int t)
    {
        bool strong = obj.charID == ENEMYWUFIUSB;
        int w = TruncInt(aiWarningRatio * 20f);
        if (strong) w = TruncInt(w * 0.6f);
        obj.stunTime = 0.1f;
        obj.damage = obj.baseDamage * 0.4f;
        obj.shakeDelay = 10;
        if (t == 20)
        {
            obj.velX = obj.scaleX * 15f;
            var target = GetTargetObj(obj);
            if (obj.y < target.y - 30f) obj.velY = 7f;
            else if (obj.y > target.y + 30f) obj.velY = -7f;
            if (strong)
            {
                obj.stunPercent = 100;
                obj.velX *= 1.3f;
                obj.velY *= 1.1f;
            }
        }
        obj.x += obj.velX;
        int f = GetMap(obj.x, obj.y);
        if (f > obj.z + 50f)
        {
            obj.x -= obj.velX;
            if (f < obj.z + 200f) obj.velZ = 25f;
        }
        obj.y += obj.velY;
        if (GetMap(obj.x, obj.y) > obj.z + 50f) obj.y -= obj.velY;
        obj.z += obj.velZ;
        obj.velZ -= 3f;
        int floor = GetMap(obj.x, obj.y);
        if (floor > obj.z)
        {
            obj.z = floor;
            obj.velZ = 0f;
        }
        if (t > w && t < w + 22 && t % 10 == 1) Box(obj, obj.spriteScaleX * 50f, 0f, 0f, obj.spriteScaleY * 20f, 20f, 100f, 10);
        if (t > w + 20)
        {
            obj.stunPercent = obj.defaultStunPercent;
            obj.velX *= 0.9f;
        }
        int frame = 0;
        if (t > w)
        {
            frame = (TruncInt(obj.x / 15f) % 4 + 4) % 4 + 1;
            if (obj.scaleX < 0f) frame = 5 - frame;
        }
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "barge", frame));
        if (t > w + 40) SetObjState(obj, obj.defaultState);
    }

    /// <summary>A lunging swipe.</summary>
    void DoUmbertoSwipe(Obj obj, int t)
    {
        if (t == 6)
        {
            obj.invFrame = frameCount + 10;
            obj.velX = obj.scaleX * 30f;
        }
        BlockedStepX(obj, 0f);
        obj.velX *= 0.8f;
        if (t == 19) Box(obj, obj.spriteScaleX * 30f, 0f, 100f, obj.spriteScaleY * 70f, 80f, 100f, 0);
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "attack", t / 6));
        if (t >= 36) SetObjState(obj, obj.defaultState);
    }

    void DoBiteyBite(Obj obj, int t)
    {
        if (t == 27) Box(obj, obj.spriteScaleX * 30f, 0f, 100f, obj.spriteScaleY * 70f, 80f, 100f, 0);
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "bite", t / 9));
        if (t >= 36) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Two snaps in a row.</summary>
    void DoBiteyAttack(Obj obj, int t)
    {
        obj.anchorX = 0.4f;
        obj.anchorY = 0.33f;
        obj.damage = obj.baseDamage * 0.5f;
        if (t == 12 || t == 36) Box(obj, obj.spriteScaleX * 30f, 0f, 100f, obj.spriteScaleY * 80f, 80f, 100f, 0);
        SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "attack", t / 4));
        if (t >= 40) SetObjState(obj, obj.defaultState);
    }
}
