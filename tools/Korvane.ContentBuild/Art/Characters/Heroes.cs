// The four heroes: their looks, body sizes (the game scales them 1.3, 1.7, 1.3 and 1.15) and their own skill frames.
// Every hero can hold every weapon kind, so each registers the full sword, staff and dagger sets.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Builds the body frames of the four playable heroes. Register walks heroes 1 to 4, takes the
/// common action sets, appends what Skills yields for that hero and hands the list to
/// Frames.Register with the hero's look and body size; HeroSkillArt then adds its own art.
/// HeroWeaponAnim computes the weapon table from Hero1, GameScale, BodyPx and Hero1Special, so a
/// change to those moves the weapons as well as the drawn bodies.
/// </summary>
public sealed class HeroArt : IArtModule
{
    const string MODULE = "Characters.Heroes";

    /// <summary>
    /// HeroWeaponAnim solves the rig with this look and uses its CarryAngle where a pose leaves
    /// WeaponAngle as NaN, as Walk does. The other looks carry the same angle but do not feed the
    /// table.
    /// </summary>
    public static readonly Look Hero1 = new()
    {
        Skin = new(250, 205, 165), Hair = new(120, 70, 35), Shirt = new(50, 110, 210), Pants = new(70, 55, 60), Boots = new(120, 70, 40),
        Belt = new(90, 55, 35), Accent = new(220, 50, 50), Cape = new(200, 40, 45), Hat = Hat.Bandana, Gloves = new(150, 95, 55), HeroFrame = true, CarryAngle = -125,
    };
    public static readonly Look Hero2 = new()
    {
        // the bald, bearded brawler in red with his orange headband, as the menus and the story draw him
        Skin = new(240, 190, 150), Hair = new(90, 50, 30), Shirt = Style.HeroMain[2], Pants = new(110, 80, 50), Boots = new(80, 55, 40),
        Belt = new(60, 40, 30), Accent = Style.HeroTrim[2], WeaponColor = new(170, 175, 190), Hat = Hat.Bandana, Bald = true, Beard = true, Bulk = 1.35f, Belly = 0.6f,
        HeadSize = 1.15f, Gloves = new(120, 80, 50), HeroFrame = true, CarryAngle = -125,
    };
    public static readonly Look Hero3 = new()
    {
        Skin = new(252, 215, 180), Hair = new(240, 210, 110), Shirt = new(60, 150, 70), Pants = new(90, 70, 45), Boots = new(100, 70, 40),
        Belt = new(110, 75, 40), Accent = new(40, 110, 55), Hat = Hat.Hood, LongHair = true, PointyEars = true, Bulk = 0.9f,
        Gloves = new(120, 85, 50), HeroFrame = true, CarryAngle = -125,
    };
    public static readonly Look Hero4 = new()
    {
        Skin = new(245, 200, 170), Hair = new(240, 120, 170), Shirt = new(150, 70, 190), Pants = new(70, 45, 100), Boots = new(60, 40, 70),
        Belt = new(230, 190, 70), Accent = new(250, 190, 220), Hat = Hat.Ears, LongHair = true, Skirt = true, Bulk = 0.92f,
        Cape = new(250, 200, 230), HeroFrame = true, CarryAngle = -125,
    };

    /// <summary>The game shows the heroes at 1.3, 1.7, 1.3 and 1.15; every body is drawn so that it stands 150 units tall,
    /// which keeps the hands where the one weapon table puts the weapons.</summary>
    public static readonly float[] GameScale = { 0, 1.3f, 1.7f, 1.3f, 1.15f };
    public const float STANDING_UNITS = 150;
    /// <summary>
    /// Hero 1 gives 150 / 1.3, about 115.4 pixels, and hero 2 gives 150 / 1.7, about 88.2. Entry 0
    /// of GameScale is a filler that would yield infinity, so hero must be 1 to 4.
    /// </summary>
    public static float BodyPx(int hero) => STANDING_UNITS / GameScale[hero];
    public static Look LookOf(int hero) => hero switch { 1 => Hero1, 2 => Hero2, 3 => Hero3, _ => Hero4 };

    public void Register()
    {
        for (int hero = 1; hero <= 4; hero++)
        {
            var look = LookOf(hero);
            // AddRange extends this list in place, so Common is asked again for each hero; one
            // list kept across the loop would pile up the skills of earlier heroes.
            var actions = HeroActions.Common();
            actions.AddRange(Skills(hero, look));
            Frames.Register(MODULE, "char" + hero, look, BodyPx(hero), HeroActions.CANVAS_W, HeroActions.CANVAS_H, actions);
        }
        HeroSkillArt.Register(MODULE);
    }

    static IEnumerable<ActionSet> Skills(int hero, Look look)
    {
        switch (hero)
        {
            case 1:
                yield return HeroActions.Spell(look, new SKColor(120, 200, 255), 1f);
                yield return Hero1Special();
                break;
            // With the strike at 0.4 the slam lands at frame 3.2 and holds until progress 0.76,
            // frame 6.08. The shock ring on frames 3 to 6 therefore spans the impact and the hold.
            case 2:
                // Ground slam: raise, slam, hold, rise again.
                yield return new ActionSet("attack", Frames.Range(0, 8), 0.5f, 0.3f, k => Poses.Chop(k / 8f, 0.4f))
                {
                    Under = (c, k, u, fx, fy) => { if (k >= 3 && k <= 6) Quake(c, fx, fy, u, k); },
                };
                yield return new ActionSet("spin", new[] { 0 }, 0.5f, 0.25f, _ => Poses.Crouching()) { ShownScale = 1.33f };
                for (int v = 1; v <= 4; v++)
                {
                    // The colour is fetched into a local of this iteration because the drawing
                    // lambda keeps it; v itself is one variable shared by the whole loop.
                    var aura = SpinAura(v);
                    yield return new ActionSet("spin" + v + "_", Frames.Range(0, 7), 0.5f, 0.25f, Poses.Whirl)
                    {
                        ShownScale = 1.33f,
                        Under = (c, f, u, fx, fy) => Swirl(c, fx, fy - u * 0.45f, u * 0.62f, f, aura),
                    };
                }
                break;
            case 3:
                yield return HeroActions.Spell(look, new SKColor(140, 255, 150), 1.38f);
                yield return new ActionSet("attack", Frames.Range(0, 6), HeroActions.WALK_AX, HeroActions.WALK_AY, k => Poses.BowShot(k / 6f))
                {
                    Over = (c, k, u, fx, fy) =>
                    {
                        // The pose is solved again with the same k / 6f as the set's own pose
                        // function, so the bow lands in the drawn front hand. Change both
                        // expressions together.
                        var j = Rig.Solve(look, Poses.BowShot(k / 6f), u, fx, fy);
                        c.Save(); c.Translate(j.HandF.X, j.HandF.Y);
                        HeldItems.Draw(c, Held.Bow, new SKColor(150, 150, 160), look.Accent, u);
                        c.Restore();
                        // The arrow glows at progress 0.33 to 0.67, while the string is drawn and
                        // held. Frame 5, at 0.83, is already in the release that BowShot starts at
                        // 0.8.
                        if (k >= 2 && k <= 4) HeroActions.Glow(c, j.HandF.X + u * 0.1f, j.HandF.Y, u * 0.06f, new SKColor(255, 150, 60));
                    },
                };
                break;
            default:
                yield return HeroActions.Spell(look, new SKColor(255, 170, 230), 1.5f);
                // Frame 0 is the crouch, so the whirl and its arcs take f - 1 and start from phase
                // 0 on frame 1.
                yield return new ActionSet("spin", Frames.Range(0, 8), 0.5f, 0.2f, f => f == 0 ? Poses.Crouching() : Poses.Whirl(f - 1))
                {
                    ShownScale = 1.33f,
                    Under = (c, f, u, fx, fy) => { if (f > 0) Swirl(c, fx, fy - u * 0.45f, u * 0.6f, f - 1, new SKColor(255, 150, 220)); },
                };
                break;
        }
    }

    /// <summary>The first hero's flaming dash and leap: crouch, dash, rising slash, landing.</summary>
    public static ActionSet Hero1Special() => new("attack", Frames.Range(0, 5), 0.4722222f, 0.15f, k => k switch
    {
        0 => Poses.Crouching(),
        1 or 2 => Poses.Stab(0.45f + k * 0.1f),
        3 => Poses.JumpSlash(0),
        4 => Poses.JumpSlash(1),
        _ => Poses.JumpSlash(2),
    })
    {
        // HeroWeaponAnim divides the body size by this factor and multiplies the hand offsets by
        // it: 115.4 / 1.4 is about 82.4 pixels, and 82.4 * 1.3 * 1.4 is 150 units again.
        ShownScale = 1.4f,
        Over = (c, k, u, fx, fy) => { if (k >= 1) HeroActions.Glow(c, fx + u * 0.35f, fy - u * 0.55f, u * 0.12f, new SKColor(255, 140, 40)); },
    };

    static SKColor SpinAura(int v) => v switch
    {
        1 => new SKColor(220, 230, 255), 2 => new SKColor(130, 220, 255), 3 => new SKColor(255, 140, 50), _ => new SKColor(255, 240, 90),
    };

    /// <summary>Motion arcs around a spinning body; the arcs advance with the frame so the loop turns.</summary>
    public static void Swirl(SKCanvas c, float cx, float cy, float r, int f, SKColor color)
    {
        for (int i = 0; i < 3; i++)
        {
            // Arcs of 80 degrees start 120 apart, leaving gaps of 40. A step of 45 degrees per
            // frame closes the circle after eight frames.
            float start = f * 45 + i * 120;
            using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.09f, StrokeCap = SKStrokeCap.Round, Color = color.WithAlpha((byte)(200 - i * 40)) };
            c.DrawArc(new SKRect(cx - r, cy - r * 0.55f, cx + r, cy + r * 0.55f), start, 80, false, p);
        }
    }

    static void Quake(SKCanvas c, float fx, float fy, float u, int k)
    {
        // The ring fades from alpha 220 at k = 3 to 100 at k = 6 while its radius grows from 0.3
        // to 0.66 of u. The caller's frame limit matters: k = 2 would give 260, which does not fit
        // a byte.
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = u * 0.03f, Color = new SKColor(255, 230, 150, (byte)(220 - (k - 3) * 40)) };
        float r = u * (0.3f + (k - 3) * 0.12f);
        c.DrawOval(new SKRect(fx - r, fy - r * 0.25f, fx + r, fy + r * 0.25f), p);
    }
}
