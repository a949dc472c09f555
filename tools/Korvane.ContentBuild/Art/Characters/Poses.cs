// The pose library: every action word of the humanoid kinds as a function of its frame.
// Motion is built from a few key poses blended by phase, so consecutive frames read as one movement.
namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Turns an action and a frame or progress value into a Pose, the joint angles and offsets that the
/// rig solves into a drawn body. Swings, stabs, chops and bow shots list key poses with times;
/// Track finds the two keys around the progress and Blend eases between them. Walk, Run and Whirl
/// are computed from sine waves instead, so that they loop. Other methods return a key pose,
/// sometimes with a few fields replaced. HeroWeaponAnim reads the same poses for its table, so a
/// changed angle moves the weapon too.
/// </summary>
public static class Poses
{
    static float Lerp(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Eases in and out, with no speed at either end: 0.25 becomes about 0.16, 0.5 stays 0.5. The
    /// clamp keeps blends from overshooting their keys.
    /// </summary>
    static float Smooth(float t) { t = Math.Clamp(t, 0, 1); return t * t * (3 - 2 * t); }

    public static Pose Blend(in Pose a, in Pose b, float t)
    {
        // The caller's fraction is eased first, so 0.3 mixes in only about 22 percent of b and 0.7
        // about 78 percent.
        t = Smooth(t);
        // Angles blend as plain numbers without wrapping, so -150 to 60 passes through 0. A NaN
        // weapon angle yields to the other pose's and stays NaN if both are. Expression flags
        // switch halfway, while Ghost and Sitting come from a alone. A field added to Pose must be
        // added here too, or blended poses lose it.
        return new Pose
        {
            Lean = Lerp(a.Lean, b.Lean, t), HeadTilt = Lerp(a.HeadTilt, b.HeadTilt, t),
            HipF = Lerp(a.HipF, b.HipF, t), KneeF = Lerp(a.KneeF, b.KneeF, t), HipB = Lerp(a.HipB, b.HipB, t), KneeB = Lerp(a.KneeB, b.KneeB, t),
            ShF = Lerp(a.ShF, b.ShF, t), ElF = Lerp(a.ElF, b.ElF, t), ShB = Lerp(a.ShB, b.ShB, t), ElB = Lerp(a.ElB, b.ElB, t),
            WeaponAngle = float.IsNaN(a.WeaponAngle) ? b.WeaponAngle : float.IsNaN(b.WeaponAngle) ? a.WeaponAngle : Lerp(a.WeaponAngle, b.WeaponAngle, t), DropY = Lerp(a.DropY, b.DropY, t), RiseY = Lerp(a.RiseY, b.RiseY, t),
            Spin = Lerp(a.Spin, b.Spin, t), Squash = Lerp(a.Squash, b.Squash, t),
            EyesClosed = t < 0.5f ? a.EyesClosed : b.EyesClosed, Mouth = t < 0.5f ? a.Mouth : b.Mouth, Shout = t < 0.5f ? a.Shout : b.Shout,
            Ghost = a.Ghost, Sitting = a.Sitting, BackArmHide = Lerp(a.BackArmHide, b.BackArmHide, t),
        };
    }

    /// <summary>Plays a list of key poses over progress 0..1 (keys spread evenly unless times are given).</summary>
    static Pose Track(float p, Pose[] keys, float[]? times = null)
    {
        p = Math.Clamp(p, 0, 1);
        int n = keys.Length;
        for (int i = 0; i < n - 1; i++)
        {
            float t0 = times != null ? times[i] : i / (float)(n - 1), t1 = times != null ? times[i + 1] : (i + 1) / (float)(n - 1);
            // The first span whose end reaches p is used, so times must rise and have an entry for
            // each key. A p equal to a key's time gives exactly that key. The small minimum avoids
            // a division by zero when two times are equal.
            if (p <= t1) return Blend(keys[i], keys[i + 1], (p - t0) / MathF.Max(0.0001f, t1 - t0));
        }
        // Reached when there is a single key or when the last time lies below p.
        return keys[n - 1];
    }

    // Key poses.
    public static readonly Pose Stand = new() { HipF = 6, KneeF = 4, HipB = -6, KneeB = 4, ShF = 12, ElF = 25, ShB = -8, ElB = 18, WeaponAngle = -80 };
    /// <summary>
    /// Swing, Stab and Chop begin and end on this pose, so attacks built from them join without a
    /// jump.
    /// </summary>
    public static readonly Pose Guard = new() { Lean = 6, HipF = 18, KneeF = 18, HipB = -14, KneeB = 10, ShF = 40, ElF = 55, ShB = 20, ElB = 60, WeaponAngle = -110, DropY = 0.03f };
    static readonly Pose WindUp = new() { Lean = -10, HeadTilt = -5, HipF = 20, KneeF = 10, HipB = -18, KneeB = 12, ShF = 160, ElF = 20, ShB = -30, ElB = 30, WeaponAngle = -60, DropY = 0.02f, Shout = true };
    static readonly Pose Strike = new() { Lean = 18, HeadTilt = 6, HipF = 32, KneeF = 28, HipB = -28, KneeB = 8, ShF = 70, ElF = 5, ShB = -40, ElB = 25, WeaponAngle = -5, DropY = 0.05f, Shout = true };
    static readonly Pose Follow = new() { Lean = 14, HipF = 28, KneeF = 24, HipB = -22, KneeB = 10, ShF = 30, ElF = 10, ShB = -25, ElB = 30, WeaponAngle = 20, DropY = 0.04f };
    static readonly Pose Thrust = new() { Lean = 20, HipF = 38, KneeF = 30, HipB = -30, KneeB = 6, ShF = 88, ElF = -5, ShB = -50, ElB = 20, WeaponAngle = -90, DropY = 0.06f, Shout = true };
    static readonly Pose ThrustBack = new() { Lean = -4, HipF = 18, KneeF = 14, HipB = -16, KneeB = 12, ShF = 40, ElF = 95, ShB = 30, ElB = 60, WeaponAngle = -100, DropY = 0.03f };
    static readonly Pose Overhead = new() { Lean = -14, HeadTilt = -10, HipF = 16, KneeF = 10, HipB = -14, KneeB = 10, ShF = 185, ElF = -10, ShB = 170, ElB = 10, WeaponAngle = -40, Shout = true };
    static readonly Pose Slam = new() { Lean = 32, HeadTilt = 10, HipF = 40, KneeF = 45, HipB = -30, KneeB = 20, ShF = 60, ElF = 0, ShB = 55, ElB = 5, WeaponAngle = 10, DropY = 0.1f, Shout = true };
    static readonly Pose Cast = new() { Lean = -8, HeadTilt = -12, HipF = 14, KneeF = 8, HipB = -12, KneeB = 8, ShF = 150, ElF = 10, ShB = 140, ElB = 20, WeaponAngle = -70, Mouth = true };
    static readonly Pose CastPush = new() { Lean = 10, HipF = 24, KneeF = 18, HipB = -18, KneeB = 10, ShF = 95, ElF = -5, ShB = 85, ElB = 0, WeaponAngle = -90, Shout = true };
    static readonly Pose Crouch = new() { Lean = 25, HipF = 60, KneeF = 95, HipB = 20, KneeB = 100, ShF = 30, ElF = 40, ShB = -30, ElB = 40, WeaponAngle = -60, DropY = 0.12f };
    static readonly Pose Tuck = new() { Lean = 30, HipF = 95, KneeF = 120, HipB = 80, KneeB = 125, ShF = 60, ElF = 70, ShB = 40, ElB = 80, WeaponAngle = -90, DropY = 0.12f, EyesClosed = true };
    static readonly Pose Airborne = new() { Lean = 8, HipF = 45, KneeF = 60, HipB = -10, KneeB = 70, ShF = 150, ElF = 20, ShB = -60, ElB = 20, WeaponAngle = -60, RiseY = 0.12f };
    static readonly Pose BowDraw = new() { Lean = 2, HipF = 22, KneeF = 8, HipB = -16, KneeB = 8, ShF = 90, ElF = 0, ShB = 90, ElB = 95, WeaponAngle = 0, BackArmHide = 0 };
    static readonly Pose Block = new() { Lean = -12, HeadTilt = -8, HipF = 22, KneeF = 20, HipB = -18, KneeB = 16, ShF = 70, ElF = 100, ShB = 60, ElB = 110, WeaponAngle = -150, DropY = 0.05f, EyesClosed = true };
    static readonly Pose Sit = new() { Lean = 4, HipF = 80, KneeF = 85, HipB = 70, KneeB = 80, ShF = 40, ElF = 50, ShB = 20, ElB = 60, WeaponAngle = -70, DropY = 0.16f, Sitting = true };

    /// <summary>Walk frame f of 8: a full stride cycle with counter-swinging arms and a two-step bob.</summary>
    public static Pose Walk(int f, float stride = 1f)
    {
        // Frame 8 would equal frame 0, so the eight frames loop.
        float a = f / 8f * MathF.PI * 2;
        float s = MathF.Sin(a), k = MathF.Cos(a);
        // The legs swing in opposition and each arm moves against the leg of its side. The knees
        // use the cosine: at frame 0 the back knee bends to 45 and the front one keeps 10, at
        // frame 4 they swap. NaN leaves the weapon to the look's CarryAngle. The rise peaks at
        // frames 0 and 4, once per step.
        return new Pose
        {
            Lean = 5, HeadTilt = 0,
            HipF = 28 * s * stride, KneeF = 10 + MathF.Max(0, -k) * 35 * stride,
            HipB = -28 * s * stride, KneeB = 10 + MathF.Max(0, k) * 35 * stride,
            ShF = -24 * s * stride + 6, ElF = 28, ShB = 24 * s * stride - 6, ElB = 26,
            WeaponAngle = float.NaN, RiseY = 0.015f * MathF.Abs(MathF.Cos(a)),
        };
    }

    /// <summary>Run: longer stride, more lean (charges and dashes).</summary>
    public static Pose Run(int f)
    {
        // Takes the even walk frames 0, 2, 4 and 6, so the run repeats after four frames. The
        // stride of 1.4 widens the hip swing from 28 to about 39 degrees.
        var p = Walk(f * 2 % 8, 1.4f);
        // Only the front arm is fixed; the back arm keeps the walk's swing.
        p.Lean = 22; p.ShF = 70; p.ElF = 40; p.Shout = true;
        return p;
    }

    /// <summary>A swing with the wind-up, strike and follow-through spread over progress 0..1; the strike lands at <paramref name="strikeAt"/>.</summary>
    public static Pose Swing(float p, float strikeAt = 0.45f, bool overhead = false)
    {
        var up = overhead ? Overhead : WindUp;
        // With the default 0.45 the keys fall at 0, 0.315, 0.45, about 0.70 and 1: a slow wind-up,
        // then the blow in less than half that time. strikeAt should lie between 0 and 1 to keep
        // the times rising.
        return Track(p, new[] { Guard, up, Strike, Follow, Guard }, new[] { 0f, strikeAt * 0.7f, strikeAt, strikeAt + (1 - strikeAt) * 0.45f, 1f });
    }

    /// <summary>A chain of <paramref name="hits"/> swings across one animation; frame g of n.</summary>
    public static Pose Combo(int g, int n, float[] strikes)
    {
        // The last frame, g = n - 1, gets progress 1. A one-frame animation divides by 1 and stays
        // at 0.
        float p = g / (float)MathF.Max(1, n - 1);
        // Find the swing this frame belongs to: each swing runs from the midpoint between strikes.
        for (int i = 0; i < strikes.Length; i++)
        {
            float start = i == 0 ? 0 : (strikes[i - 1] + strikes[i]) / 2;
            float end = i == strikes.Length - 1 ? 1 : (strikes[i] + strikes[i + 1]) / 2;
            if (p <= end || i == strikes.Length - 1)
            {
                // Progress and strike time are rescaled to this swing's own span. For strikes at
                // 0.2 and 0.6 the second span is 0.4 to 1, so its strike lands at local 0.33.
                float local = (p - start) / MathF.Max(0.001f, end - start);
                float sAt = (strikes[i] - start) / MathF.Max(0.001f, end - start);
                // Odd swings return as backhands. The last one goes overhead if there are more
                // than two strikes and its index is even: the third of three does, the fourth of
                // four is a backhand.
                var pose = (i % 2 == 1) ? Backhand(local, sAt) : Swing(local, sAt, i == strikes.Length - 1 && strikes.Length > 2);
                return pose;
            }
        }
        // Reached only when strikes is empty, since the last swing takes all remaining progress.
        return Guard;
    }

    /// <summary>A return swing from low front to high: the second blow of a combo.</summary>
    static Pose Backhand(float p, float strikeAt)
    {
        var low = new Pose { Lean = 14, HipF = 28, KneeF = 24, HipB = -22, KneeB = 10, ShF = 20, ElF = 60, ShB = -20, ElB = 30, WeaponAngle = 60, DropY = 0.04f };
        var high = new Pose { Lean = 6, HipF = 24, KneeF = 14, HipB = -26, KneeB = 10, ShF = 120, ElF = -10, ShB = -40, ElB = 20, WeaponAngle = -150, DropY = 0.02f, Shout = true };
        // The arm drops low by 60 percent of the strike time, then sweeps up from 20 to 120
        // degrees while the weapon turns from 60 to -150.
        return Track(p, new[] { Follow, low, high, Guard }, new[] { 0f, strikeAt * 0.6f, strikeAt, 1f });
    }

    /// <summary>
    /// By default the arm draws back until 0.4 and shoots out by 0.5, then recovers slowly.
    /// Hero1Special asks for 0.55 and 0.65, just past the strike, to show the arm still nearly
    /// stretched.
    /// </summary>
    public static Pose Stab(float p, float strikeAt = 0.5f) =>
        Track(p, new[] { Guard, ThrustBack, Thrust, Guard }, new[] { 0f, strikeAt * 0.8f, strikeAt, 1f });

    /// <summary>
    /// Slam is listed twice to hold the impact: by default it lands at 0.55 and stays until 0.82
    /// before the body rises.
    /// </summary>
    public static Pose Chop(float p, float strikeAt = 0.55f) =>
        Track(p, new[] { Guard, Overhead, Slam, Slam, Guard }, new[] { 0f, strikeAt * 0.8f, strikeAt, strikeAt + (1 - strikeAt) * 0.6f, 1f });

    public static Pose Spell(int frame) => frame switch { 0 => Blend(Stand, Cast, 0.5f), 1 => Cast, _ => CastPush };

    public static Pose Hurt(int k) => k switch
    {
        0 => new Pose { Lean = -18, HeadTilt = -20, HipF = 10, KneeF = 12, HipB = -20, KneeB = 14, ShF = -30, ElF = 40, ShB = -50, ElB = 50, WeaponAngle = -40, EyesClosed = true, Mouth = true, Squash = 0.04f },
        1 => new Pose { Lean = -26, HeadTilt = -28, HipF = 18, KneeF = 24, HipB = -26, KneeB = 10, ShF = 40, ElF = 80, ShB = -70, ElB = 30, WeaponAngle = -60, EyesClosed = true, Shout = true, DropY = 0.03f },
        _ => new Pose { Lean = -10, HeadTilt = 18, HipF = 4, KneeF = 28, HipB = -14, KneeB = 30, ShF = 10, ElF = 70, ShB = 0, ElB = 80, WeaponAngle = -30, EyesClosed = true, Mouth = true, DropY = 0.06f, Squash = 0.05f },
    };

    /// <summary>Knocked off the feet: thrown backwards (0) and lying on the back (1).</summary>
    public static Pose Fall(int k)
    {
        // The spin of -55 is a stage between upright and the -90 of Lying, which any other k
        // returns.
        if (k == 0) return new Pose { Lean = -10, HeadTilt = -20, HipF = 50, KneeF = 40, HipB = 30, KneeB = 50, ShF = 150, ElF = 30, ShB = 120, ElB = 40, WeaponAngle = -60, Spin = -55, RiseY = 0.12f, EyesClosed = true, Shout = true };
        return Lying(false);
    }

    /// <summary>
    /// A dead body differs only in head tilt and closed mouth.
    /// </summary>
    public static Pose Lying(bool dead) => new()
    {
        Lean = 0, HeadTilt = dead ? 10 : -6, HipF = 12, KneeF = 20, HipB = -6, KneeB = 10, ShF = 160, ElF = 20, ShB = 40, ElB = 30, WeaponAngle = -90,
        Spin = -90, DropY = 0.21f, EyesClosed = true, Mouth = !dead,
    };

    public static Pose Ghost()
    {
        var p = Blend(Stand, Cast, 0.3f);
        // Set after the blend, because Blend takes Ghost from its first pose and Stand does not
        // set it. The leg angles replace the blended ones to let the legs hang.
        p.Ghost = true; p.EyesClosed = true; p.RiseY = 0.08f; p.HipF = 20; p.KneeF = 30; p.HipB = 5; p.KneeB = 35;
        return p;
    }

    public static Pose Jump() => Airborne;
    public static Pose Flip() => Tuck;
    /// <summary>The tucked ball centred on the feet point: rolls and somersaults turn the image about its centre.</summary>
    public static Pose Roll() => Tuck with { Lean = 58, HeadTilt = 25, RiseY = -0.42f };
    public static Pose Blocking() => Block;
    public static Pose Mounted() => Sit;
    public static Pose Crouching() => Crouch;

    public static Pose BowShot(float p)
    {
        // These edits must land on a copy, because BowDraw itself is still used as a key in the
        // next line.
        var rel = BowDraw; rel.ElB = 20; rel.ShB = 70; rel.Shout = true;
        // The bow is drawn by 0.5, held until 0.8 by repeating the key, and released by 1.
        return Track(p, new[] { Stand, BowDraw, BowDraw, rel }, new[] { 0f, 0.5f, 0.8f, 1f });
    }

    /// <summary>A whirl: arms out, body rotating a little per frame and bobbing.</summary>
    public static Pose Whirl(int f)
    {
        float a = f / 8f * MathF.PI * 2;
        // Both arms shift by the same cosine, so they stay 190 degrees apart: 135 and -55 at frame
        // 0, 55 and -135 at frame 4. The rise moves between 0.01 and 0.05 twice per turn. Spin is
        // not set; the lean and the arms carry the motion.
        return new Pose
        {
            Lean = 8 * MathF.Sin(a), HipF = 20, KneeF = 20, HipB = -20, KneeB = 20,
            ShF = 95 + 40 * MathF.Cos(a), ElF = 0, ShB = -95 + 40 * MathF.Cos(a), ElB = 0, WeaponAngle = -90,
            RiseY = 0.03f + 0.02f * MathF.Sin(a * 2), Shout = true,
        };
    }

    /// <summary>A claw or punch swipe of the unarmed kinds.</summary>
    public static Pose Swipe(float p) =>
        Track(p, new[] { Guard, new Pose { Lean = -6, HipF = 16, KneeF = 12, HipB = -20, KneeB = 10, ShF = 150, ElF = 50, ShB = 30, ElB = 70, Shout = true }, Strike, Follow },
            new[] { 0f, 0.35f, 0.55f, 1f });

    /// <summary>
    /// The replaced RiseY values, 0.14, 0.12 and 0.08, bring the body down over the three frames,
    /// and the bent legs keep it looking airborne while the arms strike.
    /// </summary>
    public static Pose JumpSlash(int k) => k switch
    {
        0 => Blend(Airborne, Overhead, 0.7f) with { RiseY = 0.14f },
        1 => Strike with { RiseY = 0.12f, HipF = 60, KneeF = 70 },
        _ => Follow with { RiseY = 0.08f, HipF = 40, KneeF = 50 },
    };

    /// <summary>
    /// After the crouch, k = 1 enters the run at walk frame 2, and k = 4 reaches walk frame 0.
    /// </summary>
    public static Pose Charge(int k) => k == 0 ? Crouch : Run(k);
}
