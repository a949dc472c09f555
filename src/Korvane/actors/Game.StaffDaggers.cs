// The staff's and the daggers' rapid combos with their chains, and their strong blows: frame tables scaled by the
// hero's attackSpeed, the slide, voices and swooshes, and their attack boxes. Writes the attacking hero's fields.
namespace Korvane;

public partial class Game
{
    /// <summary>One weapon's rapid combo, in frames of s = attackSpeed × 1.5 unless named ticks.</summary>
    sealed class RapidCombo
    {
        public int chainState;
        public float damage;
        public int[] shiftAt = Array.Empty<int>();      // slide shifts on t = ⌊n s⌋ + 1
        public int[] voiceTickAt = Array.Empty<int>();  // voice on t = ⌊n s⌋ + 1
        public int[] voiceFrameAt = Array.Empty<int>(); // voice on frame g
        /// <summary>
        /// Frames compared with g: a held button on chainFrame hands over to chainState, a released
        /// one on tapEndFrame ends the combo early, and passing lastFrame, or chainLastFrame in the
        /// chain, ends it in any case.
        /// </summary>
        public int chainFrame, tapEndFrame, lastFrame, chainLastFrame;
        public int[] hitAt = Array.Empty<int>();        // a swoosh and a box on t = ⌈n s⌉
        public float boxOffsetX, boxRangeX;
        public string word = "", animation = "";
        public bool bothParts;
        public float anchorX, anchorY;
    }

    /// <summary>
    /// One instance serves every object in the two staff states, so it holds tables alone and
    /// progress stays on the object. With attackSpeed 1, s is 1.5 and the hits fall on ticks 9, 24
    /// and 42; frame 28 lies past lastFrame, so the third hit belongs to the chain.
    /// </summary>
    static readonly RapidCombo StaffCombo = new()
    {
        chainState = Defines.RAPIDSTAFFCHAIN, damage = 0.4f,
        shiftAt = new[] { 3, 14, 25 }, voiceTickAt = new[] { 1, 28 },
        chainFrame = 18, tapEndFrame = 9, lastFrame = 18, chainLastFrame = 30,
        hitAt = new[] { 6, 16, 28 }, boxOffsetX = 70f, boxRangeX = 90f,
        word = "staff", animation = "char1staff", bothParts = false, anchorX = 11f / 30f, anchorY = 5f / 31f,
    };

    /// <summary>
    /// voiceTickAt stays empty and so matches nothing; the voice goes by the shown frame instead.
    /// With attackSpeed 1 the hits fall on ticks 6, 15 and 30, the last one in the chain.
    /// </summary>
    static readonly RapidCombo DaggerCombo = new()
    {
        chainState = Defines.RAPIDDAGGERCHAIN, damage = 0.3f,
        shiftAt = new[] { 1 }, voiceFrameAt = new[] { 1, 19 },
        chainFrame = 14, tapEndFrame = 6, lastFrame = 14, chainLastFrame = 21,
        hitAt = new[] { 4, 10, 20 }, boxOffsetX = 40f, boxRangeX = 70f,
        word = "dagger", animation = "char1dagger", bothParts = true, anchorX = 41f / 78f, anchorY = 2f / 15f,
    };

    // Strong blows, in ticks of attackSpeed: frame f once t passes FrameAfter[f - 1].
    static readonly int[] StaffStrongFrameAfter = { 5, 10, 15, 18, 21 };
    /// <summary>
    /// At attackSpeed 1 the hit on tick 16 opens frame 3 and the one on tick 20 falls within frame
    /// 4, so a change to the frame table needs a matching change here.
    /// </summary>
    static readonly int[] StaffStrongHitAt = { 16, 20 };
    const int STAFF_STRONG_VOICE_AT = 15, STAFF_STRONG_END_AFTER = 35;
    const float STAFF_STRONG_ANCHOR_X = 139f / 438f, STAFF_STRONG_ANCHOR_Y = 30f / 181f;

    static readonly int[] DaggerStrongFrameAfter = { 4, 8, 12, 14 };
    static readonly int[] DaggerStrongHitAt = { 13, 15 };
    const int DAGGER_LUNGE_AT = 12, DAGGER_STRONG_VOICE_AT = 16, DAGGER_STRONG_END_AFTER = 28;
    const float DAGGER_LUNGE_SPEED = 18f, DAGGER_LUNGE_DRAG = 0.85f;
    const float DAGGER_STRONG_ANCHOR_X = 0.5f, DAGGER_STRONG_ANCHOR_Y = 20f / 103f;

    /// <summary>The frame of a strong blow on tick t: how many of the thresholds (in ticks of attackSpeed) t has passed.</summary>
    public static int StrongFrame(int t, float attackSpeed, int[] frameAfter)
    {
        // The last threshold passed wins, so frameAfter must rise. Staff at attackSpeed 1: tick 10
        // still gives 1, as a threshold has to be exceeded, and tick 11 gives 2. At attackSpeed 2
        // the second threshold is 20, so tick 11 gives 1: a larger attackSpeed is a slower blow.
        int f = 0;
        for (int i = 0; i < frameAfter.Length; i++)
            if (t > frameAfter[i] * attackSpeed + TICK_EPSILON) f = i + 1;
        return f;
    }

    static bool IsTickOf(int t, int[] at, float unit, bool ceil)
    {
        // The two roundings part on whole products: 6 × 1.5 = 9 matches tick 9 with ceil and tick
        // 10 without, while 3 × 1.5 = 4.5 matches tick 5 either way. An entry matches one tick, so
        // its effect fires once.
        for (int i = 0; i < at.Length; i++)
            if (t == (ceil ? CeilTick(at[i] * unit) : FloorTick(at[i] * unit) + 1)) return true;
        return false;
    }

    static bool IsOneOf(int g, int[] frames)
    {
        for (int i = 0; i < frames.Length; i++)
            if (g == frames[i]) return true;
        return false;
    }

    void DoRapidStaff(Obj obj, int t) => DoRapidWeapon(obj, t, StaffCombo, false);
    void DoRapidStaffChain(Obj obj, int t) => DoRapidWeapon(obj, t, StaffCombo, true);
    void DoRapidDagger(Obj obj, int t) => DoRapidWeapon(obj, t, DaggerCombo, false);
    void DoRapidDaggerChain(Obj obj, int t) => DoRapidWeapon(obj, t, DaggerCombo, true);

    void DoRapidWeapon(Obj obj, int t, RapidCombo c, bool chain)
    {
        float s = obj.attackSpeed * RAPID_TICKS_PER_FRAME;
        if (chain && t == 1)
        {
            // the chain picks the animation up where the first half handed over
            int back = FloorTick(c.lastFrame * s);
            // stateFrame moves back along with t, so that DoObjState counts on from here instead
            // of passing 2 on the next tick. Staff at attackSpeed 1: back is 27, so t becomes 28,
            // then 29.
            obj.stateFrame -= back;
            t += back;
        }
        obj.shakeDelay = 3;
        obj.damage = obj.baseDamage * c.damage;
        SetAttackPoseScale(obj, ATTACK_POSE_SCALE);
        int g = RapidSwordFrame(t, obj.attackSpeed);
        DoSlideControl(obj, IsTickOf(t, c.shiftAt, s, false));
        if ((IsTickOf(t, c.voiceTickAt, s, false) || IsOneOf(g, c.voiceFrameAt)) && random.Next(100) <= 14) PlayHeroVoice(obj);
        // True for the hero alone, so another character in this combo leaves on tapEndFrame and
        // does not chain.
        bool held = obj == player && PressingButton(btnA);
        if (!chain && g == c.chainFrame && held)
        {
            // Entering the chain resets stateFrame and damage, so this tick must stop here; the
            // chain starts on the next one with t = 1.
            SetObjState(obj, c.chainState);
            return;
        }
        if (IsTickOf(t, c.hitAt, s, true))
        {
            PlaySwoosh();
            AddHeroBox(obj, TruncInt(obj.spriteScaleX * c.boxOffsetX), 80f, TruncInt(obj.spriteScaleY * c.boxRangeX), 60f, 80f);
        }
        if ((g == c.tapEndFrame && !held) || g > (chain ? c.chainLastFrame : c.lastFrame))
        {
            // The default state's entry can set its own texture and anchors, which the lines below
            // would overwrite without the return. The test follows the hit so that a box due on
            // this tick is still placed.
            SetObjState(obj, obj.defaultState);
            return;
        }
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, c.word, g));
        if (c.bothParts) PlaceWeaponParts(obj, c.animation, g);
        else PlaceWeaponPart(obj, c.animation, g, 0);
        obj.anchorX = c.anchorX;
        obj.anchorY = MountLiftedAnchorY(obj, c.anchorY);
    }

    void DoStaffStrong(Obj obj, int t)
    {
        float a = obj.attackSpeed;
        SetAttackPoseScale(obj, ATTACK_POSE_SCALE);
        obj.shakeDelay = 10;
        obj.fallDamage = 30;
        obj.damage = obj.baseDamage * 0.65f;
        TurnTowardBall(obj);
        int f = StrongFrame(t, a, StaffStrongFrameAfter);
        if (t == CeilTick(STAFF_STRONG_VOICE_AT * a) && random.Next(100) <= 24) PlayHeroVoice(obj);
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "staffstrong", f));
        // The sprite files count frames from 0, the weapon animation from 1.
        PlaceWeaponPart(obj, "char1staffstrong", f + 1, 0);
        obj.anchorX = STAFF_STRONG_ANCHOR_X;
        obj.anchorY = MountLiftedAnchorY(obj, STAFF_STRONG_ANCHOR_Y);
        if (IsTickOf(t, StaffStrongHitAt, a, true))
        {
            PlaySwoosh();
            AddHeroBox(obj, TruncInt(obj.spriteScaleX * 90f), 80f, TruncInt(obj.spriteScaleY * 90f), 80f, 80f);
        }
        if (t > STAFF_STRONG_END_AFTER * a + TICK_EPSILON) SetObjState(obj, obj.defaultState);
    }

    void DoDaggerStrong(Obj obj, int t)
    {
        float a = obj.attackSpeed;
        SetAttackPoseScale(obj, ATTACK_POSE_SCALE);
        obj.shakeDelay = 8;
        obj.fallDamage = 25;
        obj.damage = obj.baseDamage * 0.5f;
        TurnTowardBall(obj);
        int f = StrongFrame(t, a, DaggerStrongFrameAfter);
        // The direction is fixed here from scaleX, and a later turn does not bend the lunge. With
        // scaleX 1 the steps are 18, 15.3, 13 and so on, under 120 units in all. Until this tick
        // velX is the 0 that SetObjState left.
        if (t == CeilTick(DAGGER_LUNGE_AT * a)) obj.velX = obj.scaleX * DAGGER_LUNGE_SPEED;
        float x0 = obj.x;
        obj.x += obj.velX;
        // Higher ground undoes the step but not velX, which goes on decaying, so the lunge resumes
        // if the way clears.
        if (obj.z < FloorAt(obj)) obj.x = x0;
        obj.velX *= DAGGER_LUNGE_DRAG;
        if (t == CeilTick(DAGGER_STRONG_VOICE_AT * a) && random.Next(100) <= 24) PlayHeroVoice(obj);
        SetTexture(obj.sprite, SpriteNames.Png("char", obj.charID, "daggerstrong", f));
        PlaceWeaponParts(obj, "char1daggerstrong", f + 1);
        obj.anchorX = DAGGER_STRONG_ANCHOR_X;
        obj.anchorY = MountLiftedAnchorY(obj, DAGGER_STRONG_ANCHOR_Y);
        if (t > DAGGER_STRONG_END_AFTER * a + TICK_EPSILON)
        {
            SetObjState(obj, obj.defaultState);
            return;
        }
        if (IsTickOf(t, DaggerStrongHitAt, a, true))
        {
            PlaySwoosh();
            AddHeroBox(obj, TruncInt(obj.spriteScaleX * 50f), 80f, TruncInt(obj.spriteScaleY * 70f), 70f, 80f);
        }
    }

    /// <summary>While the walk goal is held, a strong blow turns toward the walk ball (20 units either side do nothing).</summary>
    void TurnTowardBall(Obj obj)
    {
        if (touchID[0] <= 0 || target == null) return;
        if (obj.x < target.x - 20f) obj.scaleX = 1f;
        else if (obj.x > target.x + 20f) obj.scaleX = -1f;
    }
}
