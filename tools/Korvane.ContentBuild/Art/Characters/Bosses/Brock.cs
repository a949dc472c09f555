// The first boss: a giant horned barbarian with a great axe that sticks in the ground, who throws
// bandits at the hero. Drawn at 4/3 resolution (the game shows it at 0.75).
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters.Bosses;

/// <summary>
/// Registers the pictures of the skin "bossbrock" by pairing each action word with a function that
/// turns a frame number into a rig pose. Two registrations share the skin and sizes: one with the
/// axe in hand, and one for the throw with empty hands. In the throw, the axe is painted under the
/// figure and the bandit over it. Both painters solve the Chuck pose again for the same frame, so a
/// change to Chuck moves them along with the body.
/// </summary>
public sealed class BrockArt : IArtModule
{
    const string MODULE = "Characters.Bosses.Brock";
    const float U = 140;

    static readonly Look Brock = new()
    {
        Skin = new(240, 175, 135), Hair = new(215, 90, 35), Shirt = new(236, 170, 130), Pants = new(70, 90, 130), Boots = new(90, 55, 35),
        Belt = new(150, 40, 40), Accent = new(250, 205, 70), WeaponColor = new(190, 200, 215), Cape = new(150, 105, 60),
        Hat = Hat.HornHelmet, Beard = true, Held = Held.Axe, Bulk = 1.5f, Belly = 0.9f, HeadSize = 1.2f, Gloves = new(130, 85, 50),
        Eye = new(30, 20, 20), CarryAngle = -20,
    };

    // The axe strike: lift over the head, bring it down, then it sticks and he tugs at it.
    static Pose Strike(int f) => f switch
    {
        0 => Poses.Swing(0.1f, 0.6f, true),
        1 => Poses.Swing(0.3f, 0.6f, true),
        2 => Poses.Swing(0.42f, 0.6f, true),
        _ => Poses.Chop(0.72f) with { WeaponAngle = f == 3 ? 40 : 50, Lean = f == 3 ? 38 : 30, HeadTilt = f == 3 ? 14 : -6, Shout = f == 4 },
    };

    // The throw: stoop, heave a curled-up bandit over the head, hurl it.
    static Pose Chuck(int f) => f switch
    {
        0 => Poses.Crouching() with { ShF = 70, ShB = 60 },
        1 or 2 or 3 => Poses.Spell(1) with { Lean = -12 - f * 3, DropY = 0.02f * (3 - f), Shout = f == 3 },
        4 => Poses.Spell(1) with { Lean = -18, ShF = 190, ShB = 185 },
        _ => Poses.Spell(2) with { Lean = 22, ShF = 85, ShB = 80, Shout = true },
    };

    /// <summary>
    /// Frame 0 buckles backwards with the eyes shut, frame 1 lies flat, and later frames keep lying
    /// with an arm and a knee moved.
    /// </summary>
    static Pose Die(int f) => f switch
    {
        0 => Poses.Crouching() with { Lean = -10, HeadTilt = -25, ShF = 20, ShB = -30, EyesClosed = true, Mouth = true },
        1 => Poses.Lying(true),
        _ => Poses.Lying(true) with { ShF = 120, HeadTilt = 20, KneeF = 45 },
    };

    /// <summary>
    /// Static fields are set in textual order, so this must stay below Brock; above it, the copy
    /// would be made from null.
    /// </summary>
    static readonly Look Empty = Brock with { Held = Held.None };

    public void Register()
    {
        // The attack is split into two sets under one word, because the stuck-axe frames need
        // other numbers and the Crack painter. Strike receives the frame number itself, so the
        // second set must go on from 3.
        var list = new List<ActionSet>
        {
            new("walk", Frames.Range(0, 7), 0.5f, 0.1f, f => Poses.Walk(f, 0.8f) with { Lean = 2 }) { Headroom = 1.38f },
            new("hurt", Frames.Range(0, 2), 0.5f, 0.1f, Poses.Hurt),
            new("fall", Frames.Range(0, 1), 0.5f, 0.1f, Poses.Fall),
            new("jump", new[] { 0 }, 0.5f, 0.1f, _ => Poses.Jump()),
            new("attack", Frames.Range(0, 2), 0.5f, 0.2f, Strike) { Under = Dust },
            new("attack", Frames.Range(3, 4), 0.45f, 0.25f, Strike) { Under = Crack },
            new("die", Frames.Range(0, 2), 0.5f, 0.1f, Die),
        };
        Frames.Register(MODULE, "bossbrock", Brock, U, 2.0f, 1.25f, list);
        // The throw is drawn without the axe (it leans on his back) and with the bandit in his hands.
        Frames.Register(MODULE, "bossbrock", Empty, U, 2.0f, 1.25f, new[]
        {
            new ActionSet("chuck", Frames.Range(0, 5), 0.4f, 0.12f, Chuck) { Under = AxeOnBack, Over = HeldBandit },
        });
    }

    static void Dust(SKCanvas c, int f, float u, float fx, float fy) { }

    static void Crack(SKCanvas c, int f, float u, float fx, float fy)
    {
        // The crack is centred 0.75u in front of the feet, 105 pixels when u is 140. If the reach
        // of the Strike pose changes, this has to follow.
        float x = fx + u * 0.75f;
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = u * 0.02f, Color = new SKColor(60, 40, 30), StrokeCap = SKStrokeCap.Round };
        c.DrawLine(x - u * 0.2f, fy, x - u * 0.05f, fy - u * 0.03f, p);
        c.DrawLine(x - u * 0.05f, fy - u * 0.03f, x + u * 0.15f, fy + u * 0.02f, p);
        // Four stones stand 0.15u apart, the odd ones 0.04u higher so that they don't form a line.
        for (int i = 0; i < 4; i++) HeroSkillArt.Rock(c, x - u * 0.25f + i * u * 0.15f, fy - u * 0.04f - (i % 2) * u * 0.04f, u * 0.03f, i);
    }

    static void AxeOnBack(SKCanvas c, int f, float u, float fx, float fy)
    {
        // Only joint positions are needed here, so solving with Brock instead of Empty draws no
        // second axe.
        var j = Rig.Solve(Brock, Chuck(f), u, fx, fy);
        c.Save();
        // HeldItems.Draw is given no position, so the canvas origin is moved behind the hip first
        // and then turned.
        c.Translate(j.Hip.X - u * 0.2f, j.Hip.Y + u * 0.05f);
        c.RotateDegrees(-70);
        HeldItems.Draw(c, Held.Axe, Brock.WeaponColor, Brock.Accent, u * Brock.Bulk);
        c.Restore();
    }

    static void HeldBandit(SKCanvas c, int f, float u, float fx, float fy)
    {
        // The hands are empty while he stoops (0) and after the release (5). Adding frames to
        // Chuck means revising these two numbers.
        if (f == 0 || f == 5) return;
        var j = Rig.Solve(Brock, Chuck(f), u, fx, fy);
        float bu = u * 0.55f;
        var mid = new SKPoint((j.HandF.X + j.HandB.X) / 2, (j.HandF.Y + j.HandB.Y) / 2);
        c.Save();
        // The bandit hangs between the two hands and tumbles 20 degrees further per frame, from
        // 200 at frame 1 to 260 at frame 4.
        c.RotateDegrees(180 + f * 20, mid.X, mid.Y - bu * 0.2f);
        Rig.Draw(c, EnemyArt.Gillius with { Held = Held.None }, Poses.Flip() with { Shout = true, EyesClosed = false }, bu, mid.X, mid.Y + bu * 0.25f);
        c.Restore();
    }
}
