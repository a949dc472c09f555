// The sword's rapid combo with its chain, and the strong blow: frame tables scaled by the hero's attackSpeed, the
// slide, voices and swooshes, and their attack boxes. Writes the attacking hero's fields and its weapon parts.
namespace Korvane;

public partial class Game
{
    // Thresholds computed from attackSpeed meet whole ticks within this much, so float error never shifts a tick.
    const float TICK_EPSILON = 1e-4f;

    // Rapid combo: one frame every attackSpeed × 1.5 ticks; frames 1 to 14, the chain 15 to 28.
    const float RAPID_TICKS_PER_FRAME = 1.5f;
    const int RAPID_TAP_END_FRAME = 7, RAPID_LAST_FRAME = 14, CHAIN_LAST_FRAME = 28;
    // in frames of s: hits on t = ⌈n s⌉, slide shifts on t = ⌊n s⌋ + 1
    static readonly int[] RapidHitAt = { 3, 10, 20 };
    static readonly int[] RapidShiftAt = { 2, 10, 20 };
    const float RAPID_DAMAGE = 0.3f, CHAIN_DAMAGE = 0.4f;
    const float RAPID_ANCHOR_X = 90f / 209f, RAPID_ANCHOR_Y = 3f / 14f;

    // Strong blow, in ticks of attackSpeed: frame f once t passes StrongFrameAfter[f - 1].
    static readonly int[] StrongFrameAfter = { 4, 8, 12, 14 };
    const int STRONG_SLASH_AT = 13, STRONG_HIT_AT = 15, STRONG_END_AFTER = 32;
    const float STRONG_ANCHOR_X = 0.44632977f, STRONG_ANCHOR_Y = 10f / 87f;
    const float ATTACK_POSE_SCALE = 1.5f;

    public static int FloorTick(float v) => (int)MathF.Floor(v + TICK_EPSILON);
    public static int CeilTick(float v) => (int)MathF.Ceiling(v - TICK_EPSILON);

    /// <summary>The frame of the rapid combo on tick t (the chain's t already continues the first half's).</summary>
    public static int RapidSwordFrame(int t, float attackSpeed) => FloorTick(t / (attackSpeed * RAPID_TICKS_PER_FRAME)) + 1;

    /// <summary>The strong blow's frame 0 to 4 on tick t.</summary>
    public static int SwordStrongFrame(int t, float attackSpeed)
    {
        int f = 0;
        for (int i = 0; i < StrongFrameAfter.Length; i++)
            if (t > StrongFrameAfter[i] * attackSpeed + TICK_EPSILON) f = i + 1;
        return f;
    }

    void DoRapidSword(Obj obj, int t) => DoRapidCombo(obj, t, RAPID_LAST_FRAME);

    void DoRapidSwordChain(Obj obj, int t)
    {
        if (t == 1)
        {
            // the chain picks the animation up at its second half
            int back = FloorTick(RAPID_LAST_FRAME * obj.attackSpeed * RAPID_TICKS_PER_FRAME);
            obj.stateFrame -= back;
            t += back;
        }
        DoRapidCombo(obj, t, CHAIN_LAST_FRAME);
    }

    void DoRapidCombo(Obj obj, int t, int lastFrame)
    {
        float s = obj.attackSpeed * RAPID_TICKS_PER_FRAME;
        obj.shakeDelay = 3;
        int g = RapidSwordFrame(t, obj.attackSpeed);
        bool shift = false;
        for (int i = 0; i < RapidShiftAt.Length; i++)
            if (t == FloorTick(RapidShiftAt[i] * s) + 1) shift = true;
        DoSlideControl(obj, shift);
        obj.damage = obj.baseDamage * (g <= RAPID_LAST_FRAME ? RAPID_DAMAGE : CHAIN_DAMAGE);
        SetAttackPoseScale(obj, ATTACK_POSE_SCALE);
        if ((g == 1 || g == CHAIN_LAST_FRAME) && random.Next(100) <= 14) PlayHeroVoice(obj);
        bool held = obj == player && PressingButton(btnA);
        if (g == RAPID_LAST_FRAME && held)
        {
            SetObjState(obj, Defines.RAPIDSWORDCHAIN);
            return;
        }
        for (int i = 0; i < RapidHitAt.Length; i++)
        {
            if (t != CeilTick(RapidHitAt[i] * s)) continue;
            PlaySwoosh();
            AddHeroBox(obj, TruncInt(obj.spriteScaleX * 50f), 80f, TruncInt(obj.spriteScaleY * 70f), 60f, 80f);
        }
        if ((g == RAPID_TAP_END_FRAME && !held) || g > lastFrame)
        {
            SetObjState(obj, obj.defaultState);
            return;
        }
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "sword", g));
        PlaceWeaponParts(obj, "char1sword", g);
        obj.anchorX = RAPID_ANCHOR_X;
        obj.anchorY = MountLiftedAnchorY(obj, RAPID_ANCHOR_Y);
    }

    void DoSwordStrong(Obj obj, int t)
    {
        float a = obj.attackSpeed;
        obj.shakeDelay = 4;
        SetAttackPoseScale(obj, ATTACK_POSE_SCALE);
        obj.damage = obj.baseDamage;
        if (touchID[0] > 0 && target != null)
        {
            if (obj.x < target.x - 20f) obj.scaleX = 1f;
            else if (obj.x > target.x + 20f) obj.scaleX = -1f;
        }
        int f = SwordStrongFrame(t, a);
        if (t == CeilTick(STRONG_SLASH_AT * a))
        {
            float rot = obj.scaleX * 105f;
            var slash = SpawnObj("fxslash.png", obj.x, obj.y - 15f, obj.z + 85f, Defines.FXSLASH, GetNextID());
            slash.scale = slash.spriteScaleX = slash.spriteScaleY = 2f;
            slash.rot = rot;
            slash.angle = rot * (MathF.PI / 180f);
            if (random.Next(100) <= 24) PlayHeroVoice(obj);
        }
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "swordstrong", f));
        PlaceWeaponParts(obj, "char1swordstrong", f + 1);
        obj.anchorX = STRONG_ANCHOR_X;
        obj.anchorY = MountLiftedAnchorY(obj, STRONG_ANCHOR_Y);
        if (t > STRONG_END_AFTER * a + TICK_EPSILON)
        {
            SetObjState(obj, obj.defaultState);
            return;
        }
        if (t == CeilTick(STRONG_HIT_AT * a))
        {
            PlaySwoosh();
            AddHeroBox(obj, TruncInt(obj.spriteScaleX * 70f), 80f, TruncInt(obj.spriteScaleY * 70f), 80f, 80f);
        }
    }

    /// <summary>Attack poses are drawn larger than the walk: (scale × facing, scale) × factor.</summary>
    static void SetAttackPoseScale(Obj obj, float factor)
    {
        obj.spriteScaleX = obj.scale * obj.scaleX * factor;
        obj.spriteScaleY = obj.scale * factor;
    }

    /// <summary>The anchor's y, lowered by the mount height while riding so the rider sits on the dog.</summary>
    float MountLiftedAnchorY(Obj obj, float baseY)
    {
        if (obj.mountID <= 0) return baseY;
        float h = SpriteSize(obj.sprite).Y * obj.spriteScaleY;
        return h == 0f ? baseY : baseY - obj.mountHeight / h;
    }

    /// <summary>A box at the hero's side that ends on this tick, so it is tested exactly once, at the next tick's start.</summary>
    void AddHeroBox(Obj obj, float offsetX, float offsetZ, float rangeX, float rangeY, float rangeZ)
    {
        int slot = AddAttack(obj, offsetX, 0f, offsetZ, rangeX, rangeY, rangeZ);
        attack[slot].endFrame = frameCount;
    }

    void PlayHeroVoice(Obj obj) => PlaySound(SpriteNames.Clip(obj.skin, "attack", 1 + random.Next(4)), 0.9f);

    void PlaySwoosh() => PlaySound(SpriteNames.Clip("swoosh", "", 1 + random.Next(3)));
}
