// The bosses built on the humanoid rig, each with its own head, build and moves: the pirate captain who casts
// sky bolts, the reaper who splits and whirls, the headless knight, the stone golem that rises again,
// the polar brawlers and the bull-headed strongman.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters.Bosses;

/// <summary>
/// Builds the animation frames of six bosses that share one humanoid rig. Register runs one method
/// per boss; each makes a Look for body, clothes and held item, takes a fresh action list from
/// Base, adds its own moves and hands both to Frames.Register under the boss's name. A move pairs
/// frame numbers with a function from frame to Pose, and may carry hooks that paint effects with
/// the canvas, frame, unit size u and foot point fx, fy. Hooks scale offsets by u, and y grows
/// downward, so subtracting from fy moves an effect up.
/// </summary>
public sealed class HumanoidBossArt : IArtModule
{
    const string MODULE = "Characters.Bosses.Humanoid";
    const float W = 1.9f, H = 1.3f;

    /// <summary>
    /// Each call returns a new list, so a boss can add to it or remove from it without touching the
    /// others. The walk has to stay first, because Magnemmar drops it by index.
    /// </summary>
    static List<ActionSet> Base(bool block = false)
    {
        var l = new List<ActionSet>
        {
            new("walk", Frames.Range(0, 7), 0.5f, 0.1f, f => Poses.Walk(f)) { Headroom = 1.3f },
            new("hurt", Frames.Range(0, 2), 0.5f, 0.1f, Poses.Hurt),
            new("fall", Frames.Range(0, 1), 0.5f, 0.1f, Poses.Fall),
            new("jump", new[] { 0 }, 0.5f, 0.1f, _ => Poses.Jump()),
        };
        if (block) l.Add(new("block", new[] { 0 }, 0.5f, 0.1f, _ => Poses.Blocking()));
        return l;
    }

    /// <summary>
    /// Strike times for Poses.Combo, shared by the staff of Straxarr and the scythe of Death. Both
    /// spread them over eight frames, so a change here retimes both bosses.
    /// </summary>
    static readonly float[] StaffStrikes = { 0.3f, 0.95f };
    static readonly float[] SwordStrikes = { 0.16f, 0.46f, 0.77f };

    /// <summary>
    /// Splits the fall into thirds by t, which runs from 0 at frame 0 to 1 at the last frame: hurt,
    /// crouched with closed eyes, then lying. With last = 2, t is 0, 0.5 and 1, so each stage gets
    /// one frame. A last of 0 makes t NaN, both comparisons fail and the single frame shows the
    /// lying pose.
    /// </summary>
    static ActionSet Dying(int last) => new("die", Frames.Range(0, last), 0.5f, 0.1f, f =>
    {
        float t = f / (float)last;
        if (t < 0.34f) return Poses.Hurt(1) with { DropY = 0.05f };
        if (t < 0.67f) return Poses.Crouching() with { HeadTilt = -25, EyesClosed = true, ShF = 10, ShB = -20 };
        return Poses.Lying(true);
    });

    public void Register()
    {
        Straxarr();
        Death();
        Vindictus();
        Magnemmar();
        Polar();
        Bison();
    }

    static void Straxarr()
    {
        var look = new Look
        {
            Shirt = new(150, 40, 50), Pants = new(50, 40, 70), Boots = new(40, 30, 40), Belt = new(230, 190, 70), Accent = new(230, 190, 70),
            Cape = new(60, 30, 90), Held = Held.Staff, HeadArt = BossHeads.Captain, Skirt = true, Bulk = 1.1f, CarryAngle = -120, Gloves = new(240, 240, 230),
        };
        var orb = new SKColor(190, 120, 255);
        var list = Base();
        list.Add(new("staff", Frames.Range(0, 7), 0.4f, 0.25f, f => Poses.Combo(f, 8, StaffStrikes)));
        // The hook solves the rig with the same pose as the frame itself, raised arm included, so
        // the glow sits 0.45 u above the front hand. If the pose changes in one place it has to
        // change in the other, or the glow leaves the hand. Its size grows from 0.05 u to 0.09 u
        // and 0.13 u.
        list.Add(new("spell", Frames.Range(0, 2), 0.5f, 0.1f, f => Poses.Spell(f) with { ShF = 175 })
        { Over = (c, f, u, fx, fy) => { var j = Rig.Solve(look, Poses.Spell(f) with { ShF = 175 }, u, fx, fy); HeroActions.Glow(c, j.HandF.X, j.HandF.Y - u * 0.45f, u * (0.05f + 0.04f * f), new SKColor(255, 240, 120)); } });
        // Frames 1 and 2 hold the same pose, Spell(2), while the orb in front of the hand goes on
        // growing: 0.05 u, 0.1 u, 0.15 u. The choice of pose is repeated in the hook and must stay
        // equal there.
        list.Add(new("magic", Frames.Range(0, 2), 0.5f, 0.1f, f => f == 0 ? Poses.Spell(0) : Poses.Spell(2))
        { Over = (c, f, u, fx, fy) => { var j = Rig.Solve(look, f == 0 ? Poses.Spell(0) : Poses.Spell(2), u, fx, fy); HeroActions.Glow(c, j.HandF.X + u * 0.1f, j.HandF.Y, u * (0.05f + 0.05f * f), orb); } });
        list.Add(Dying(2));
        Frames.Register(MODULE, "bossstraxarr", look, 100, W, H, list);
    }

    static void Death()
    {
        var look = new Look
        {
            Shirt = new(45, 40, 60), Pants = new(35, 30, 50), Boots = new(30, 25, 40), Belt = new(120, 110, 130), Accent = new(90, 80, 110),
            WeaponColor = new(200, 210, 225), Cape = new(30, 25, 45), Held = Held.Scythe, HeadArt = BossHeads.Skull, Skirt = true, Gloves = new(230, 225, 210),
            Bulk = 0.95f, LegLength = 1.05f, CarryAngle = -150,
        };
        var list = Base();
        list.Add(new("staff", Frames.Range(0, 7), 0.4f, 0.25f, f => Poses.Combo(f, 8, StaffStrikes)));
        // The offset of one skips the first spell pose: frames 0 and 1 show Spell(1) and Spell(2).
        list.Add(new("spell", Frames.Range(0, 1), 0.5f, 0.1f, f => Poses.Spell(f + 1)) { Under = (c, f, u, fx, fy) => HeroActions.Glow(c, fx, fy - u * 0.5f, u * (0.3f + 0.1f * f), new SKColor(120, 60, 160)) });
        // Frame 0 is the crouch before the whirl and gets no swirl. Frames 1 to 5 pass f * 2, so
        // 2, 4, 6, 8 and 10, to both the pose and the swirl, which keeps the two in step.
        list.Add(new("spin", Frames.Range(0, 5), 0.5f, 0.35f, f => f == 0 ? Poses.Crouching() : Poses.Whirl(f * 2))
        { Under = (c, f, u, fx, fy) => { if (f > 0) HeroArt.Swirl(c, fx, fy - u * 0.45f, u * 0.75f, f * 2, new SKColor(160, 120, 200)); } });
        // The glow starts at frame 2, as the body sinks, and grows with the frame number to 0.16
        // u, 0.24 u and 0.32 u.
        list.Add(new("die", Frames.Range(0, 4), 0.5f, 0.1f, f => f switch
        {
            0 => Poses.Hurt(1), 1 => Poses.Crouching() with { EyesClosed = true, HeadTilt = -20 },
            2 => Poses.Crouching() with { DropY = 0.25f, EyesClosed = true, Squash = 0.15f }, 3 => Poses.Lying(true), _ => Poses.Lying(true) with { Squash = 0.2f },
        }) { Over = (c, f, u, fx, fy) => { if (f >= 2) HeroActions.Glow(c, fx, fy - u * 0.15f, u * 0.08f * f, new SKColor(120, 60, 160)); } });
        Frames.Register(MODULE, "bossdeath", look, 110, W, H, list);
    }

    static void Vindictus()
    {
        var look = new Look
        {
            Shirt = new(90, 95, 120), Pants = new(70, 75, 95), Boots = new(110, 115, 135), Belt = new(150, 40, 40), Accent = new(220, 180, 60),
            WeaponColor = new(175, 180, 200), Cape = new(130, 30, 40), Held = Held.Sword, Armour = true, Shield = true, HeadArt = BossHeads.Headless,
            Bulk = 1.35f, CarryAngle = -100,
        };
        var list = Base();
        // The 14 given to Combo has to match the count of frames 0 to 13, just as the staff moves
        // pair 8 with frames 0 to 7.
        list.Add(new("sword", Frames.Range(0, 13), 0.4f, 0.25f, f => Poses.Combo(f, 14, SwordStrikes)));
        list.Add(new("stomp", Frames.Range(0, 3), 0.7f, 0.25f, f => f switch
        {
            0 => Poses.Crouching(), 1 => Poses.Jump() with { ShF = 190, ShB = 170 }, 2 => Poses.JumpSlash(1), _ => Poses.Chop(0.75f) with { DropY = 0.15f },
        }));
        Frames.Register(MODULE, "bossvindictus", look, 100, 2.1f, H, list);
    }

    static void Magnemmar()
    {
        var look = new Look
        {
            Skin = new(170, 160, 130), Shirt = new(200, 190, 160), Pants = new(185, 175, 145), Boots = new(150, 140, 115), Belt = new(230, 200, 90),
            Accent = new(230, 200, 90), HeadArt = BossHeads.Golem, Bulk = 1.35f, Gloves = new(160, 150, 125),
        };
        var list = Base();
        // Drops the walk that Base puts first, so that the list holds only the sixteen-heading
        // walk added below under the same word.
        list.RemoveAt(0);
        // Sixteen headings: the body turns its side toward the heading; it hops rather than strides.
        list.Add(new("walk", Frames.Range(0, 15), 0.5f, 0.1f, n => Poses.Walk(n % 2 == 0 ? 1 : 5, 0.6f) with { Lean = 10 })
        {
            Headroom = 1.3f,
            Custom = (c, n, u, fx, fy) =>
            {
                // Turns heading n into an angle in steps of 22.5 degrees: 0 gives 0, 4 gives a
                // quarter turn, 8 a half turn.
                float a = n / 16f * MathF.PI * 2;
                c.Save();
                // Headings 9 to 15 reuse the drawing of the other side, mirrored about x = fx so
                // the foot point stays put. The small margin matters at heading 8, where the sine
                // of the rounded half turn comes out just below zero and would otherwise flip the
                // figure.
                if (MathF.Sin(a) < -0.01f) { c.Translate(fx * 2, 0); c.Scale(-1, 1); }
                // Narrows the body as it turns away from profile: full width at headings 4 and 12,
                // 0.75 of it at 0 and 8. The scaling on the next line is done about fx for the
                // same reason as the mirror.
                float squeeze = 0.75f + 0.25f * MathF.Abs(MathF.Sin(a));
                c.Translate(fx, 0); c.Scale(squeeze, 1); c.Translate(-fx, 0);
                // Has to show the same pose as the function given to the action above: Walk(1) on
                // even headings and Walk(5) on odd ones.
                Rig.Draw(c, look, Poses.Walk(n % 2 == 0 ? 1 : 5, 0.6f) with { Lean = 10 }, u, fx, fy);
                c.Restore();
            },
        });
        // The crouches at frames 0 and 5 frame a kick that is held unchanged through frames 1 to
        // 4.
        list.Add(new("kick", Frames.Range(0, 5), 0.5f, 0.1f, f => f switch
        {
            0 => Poses.Crouching(),
            5 => Poses.Crouching() with { DropY = 0.08f },
            _ => new Pose { Lean = -25, HipF = 95, KneeF = 5, HipB = -20, KneeB = 30, ShF = -40, ElF = 30, ShB = 60, ElB = 40, Shout = true, RiseY = 0.1f },
        }));
        list.Add(new("chuck", Frames.Range(0, 3), 0.5f, 0.1f, f => Poses.Swing(f / 3f, 0.6f)));
        // The die picture is turned on its back by the game, so it is drawn upright and limp.
        list.Add(new("die", new[] { 0 }, 0.25f, 0.1f, _ => Poses.Stand with { EyesClosed = true, HeadTilt = 15, ShF = -5, ShB = 5 }));
        Frames.Register(MODULE, "bossmagnemmar", look, 105, W, H, list);
    }

    static void Polar()
    {
        var look = new Look
        {
            Skin = new(245, 248, 252), Shirt = new(240, 244, 250), Pants = new(60, 90, 160), Boots = new(235, 240, 248), Belt = new(220, 60, 60),
            Accent = new(250, 210, 60), Gloves = new(220, 50, 50), HeadArt = BossHeads.PolarBear, Bulk = 1.3f, Belly = 0.5f, HeadSize = 1.1f,
        };
        var list = Base(true);
        // Two punches in one row. Frames 0 to 3 run the stab through 0, 0.3, 0.6 and 0.9; frames 4
        // to 7 start again from 0.4, already partly extended, and go on through 0.55 and 0.7 to
        // 0.85.
        list.Add(new("punch", Frames.Range(0, 7), 0.35f, 0.1f, f => f < 4 ? Poses.Stab(f / 3f * 0.9f, 0.7f) : Poses.Stab(0.4f + (f - 4) / 4f * 0.6f, 0.7f)));
        // A slide on the belly: the mouth opens on even frames and the squash cycles through 0,
        // 0.05 and 0.1, so the six frames differ although the limbs stay fixed. The pale,
        // half-clear oval is the ice, laid around the foot line.
        list.Add(new("ice", Frames.Range(0, 5), 0.5f, 0.1f, f => new Pose
        {
            Lean = 70, HipF = 20, KneeF = 10, HipB = -40, KneeB = 5, ShF = 150, ElF = 0, ShB = 130, ElB = 10, DropY = 0.16f, Shout = f % 2 == 0, Squash = 0.05f * (f % 3),
        })
        { Under = (c, f, u, fx, fy) => { using var p = new SKPaint { IsAntialias = true, Color = new SKColor(190, 235, 255, 180) }; c.DrawOval(new SKRect(fx - u * 0.6f, fy - u * 0.06f, fx + u * 0.6f, fy + u * 0.05f), p); } });
        list.Add(new("die", new[] { 0 }, 0.5f, 0.1f, _ => Poses.Lying(true)));
        Frames.Register(MODULE, "bosspolarboys", look, 95, W, H, list);
    }

    static void Bison()
    {
        var look = new Look
        {
            Skin = new(150, 95, 60), Shirt = new(220, 40, 50), Pants = new(40, 60, 150), Boots = new(220, 40, 50), Belt = new(250, 210, 60),
            Accent = new(250, 210, 60), Cape = new(220, 40, 50), HeadArt = BossHeads.Bull, Bulk = 1.45f, HeadSize = 1.05f, Gloves = new(150, 95, 60),
        };
        var list = Base(true);
        list.Add(new("kick", Frames.Range(0, 5), 0.5f, 0.1f, f => f switch
        {
            0 => Poses.Crouching(), 5 => Poses.Guard,
            _ => new Pose { Lean = -25, HipF = 100, KneeF = 0, HipB = -15, KneeB = 30, ShF = -50, ElF = 30, ShB = 50, ElB = 40, Shout = true, RiseY = 0.08f },
        }));
        // Flying through the screen: the body stretches out level behind a raised fist.
        list.Add(new("super", Frames.Range(0, 4), 0.5f, 0.1f, f => f == 0 ? Poses.Crouching() with { ShF = 150 } : new Pose
        {
            Spin = 75, HipF = -10 + (f % 2) * 8, KneeF = 10, HipB = -18, KneeB = 25, ShF = 175, ElF = 0, ShB = -20, ElB = 20, RiseY = 0.25f, Shout = true,
        })
        { Under = (c, f, u, fx, fy) => { if (f > 0) SpeedLines(c, fx - u * 0.5f, fy - u * 0.45f, u, f); } });
        list.Add(new("chuck", Frames.Range(0, 2), 0.5f, 0.1f, f => Poses.Spell(f))
        { Over = (c, f, u, fx, fy) => { var j = Rig.Solve(look, Poses.Spell(f), u, fx, fy); HeroActions.Glow(c, j.HandF.X, j.HandF.Y, u * (0.05f + 0.05f * f), new SKColor(110, 40, 160)); } });
        list.Add(new("stomp", new[] { 0 }, 0.5f, 0.1f, _ => Poses.Stand with { ShF = 170, ShB = 160, ElF = -20, Shout = true }));
        list.Add(new("teleport", new[] { 0 }, 0.5f, 0.1f, _ => Poses.Crouching() with { EyesClosed = true })
        { Under = (c, f, u, fx, fy) => HeroActions.Glow(c, fx, fy - u * 0.4f, u * 0.45f, new SKColor(200, 180, 255)) });
        // Frames 0 to 2 reel through the hurt poses; frames 3 and 4 are the same lying picture.
        list.Add(new("die", Frames.Range(0, 4), 0.5f, 0.1f, f => f < 3 ? Poses.Hurt(f) with { DropY = 0.05f } : Poses.Lying(true)));
        Frames.Register(MODULE, "bossbison", look, 115, 2.1f, H, list);
    }

    /// <summary>
    /// Draws four level strokes, each 0.35 u long, trailing to the left of x.
    /// </summary>
    static void SpeedLines(SKCanvas c, float x, float y, float u, int f)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = u * 0.02f, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 255, 255, 170) };
        for (int i = 0; i < 4; i++)
        {
            // Rows lie 0.13 u apart. The right end of each stroke is set back by 0.1, 0.22 or 0.34
            // u, and adding f to the row number shifts that pattern by one row per frame, so the
            // lines seem to flicker. At f = 1 the rows get 0.22, 0.34, 0.1 and 0.22; the pattern
            // repeats after three frames.
            float yy = y - u * 0.2f + i * u * 0.13f, x0 = x - u * (0.1f + ((i + f) % 3) * 0.12f);
            c.DrawLine(x0 - u * 0.35f, yy, x0, yy, p);
        }
    }
}
