// The humanoid enemy and ally kinds: one look and one set of attack words per skin, on the shared rig.
// The "b" kinds are the stronger variants of their family: the same build in a darker, fiercer palette.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Describes the humanoid fighters as colour and build records and registers their pictures skin by
/// skin. Register pairs each look with a size and a set of attacks; stronger variants pass through
/// Fierce, which copies a look and recolours it. Kind joins the attacks to the common reactions and
/// hands them to Frames.Register, treating bow shots as a second batch drawn with empty hands and a
/// bow laid over them. Breath builds the one attack here that paints an effect over the figure.
/// Register ends by running the creature art under the same module name.
/// </summary>
public sealed class EnemyArt : IArtModule
{
    const string MODULE = "Characters.Enemies";

    static readonly Look Goblin = new()
    {
        Skin = new(130, 190, 80), Hair = new(60, 90, 40), Shirt = new(150, 100, 60), Pants = new(100, 75, 50), Boots = new(70, 50, 35),
        Belt = new(60, 40, 25), Accent = new(200, 180, 90), PointyEars = true, Held = Held.Club, HeadSize = 1.15f, Bulk = 0.95f, LegLength = 0.85f,
        Eye = new(200, 30, 30),
    };
    static readonly Look Gnome = new()
    {
        Skin = new(250, 200, 170), Hair = new(240, 240, 240), Shirt = new(70, 120, 190), Pants = new(90, 70, 50), Boots = new(80, 50, 30),
        Accent = new(220, 50, 50), Hat = Hat.WizardHat, Beard = true, HeadSize = 1.25f, Belly = 0.7f, LegLength = 0.75f,
    };
    /// <summary>
    /// Unlike the other looks this one is internal, so a change here can also reach code elsewhere
    /// in the assembly.
    /// </summary>
    internal static readonly Look Gillius = new()
    {
        Skin = new(200, 160, 130), Hair = new(40, 30, 30), Shirt = new(120, 90, 70), Pants = new(70, 70, 80), Boots = new(50, 40, 40),
        Accent = new(180, 60, 50), Hat = Hat.Bandana, Held = Held.Club, Bulk = 1.15f, Belly = 0.4f, Eye = new(40, 20, 20),
    };
    static readonly Look Felicia = new()
    {
        Skin = new(240, 195, 160), Hair = new(170, 40, 40), Shirt = new(80, 60, 90), Pants = new(50, 40, 60), Boots = new(40, 30, 40),
        Accent = new(190, 160, 70), Held = Held.Knife, LongHair = true, Mask = true, Bulk = 0.85f,
    };
    static readonly Look Brutus = new()
    {
        Skin = new(150, 170, 200), Hair = new(50, 50, 70), Shirt = new(110, 80, 60), Pants = new(80, 60, 50), Boots = new(60, 45, 40),
        Accent = new(200, 200, 210), Held = Held.Club, Bulk = 1.5f, Belly = 0.9f, HeadSize = 0.85f, Hat = Hat.Spikes, Eye = new(230, 60, 40),
    };
    static readonly Look Constantina = new()
    {
        Skin = new(245, 205, 175), Hair = new(230, 190, 90), Shirt = new(170, 40, 60), Pants = new(90, 90, 110), Boots = new(110, 110, 130),
        Accent = new(230, 190, 60), WeaponColor = new(190, 195, 210), Held = Held.Sword, Armour = true, Shield = true, Hat = Hat.Helmet, LongHair = true,
    };
    static readonly Look Wufius = new()
    {
        Skin = new(150, 130, 120), Hair = new(110, 95, 90), Shirt = new(120, 100, 90), Pants = new(80, 60, 50), Boots = new(110, 95, 90),
        Accent = new(230, 220, 200), Hat = Hat.Ears, Tail = true, Held = Held.Axe, Bulk = 1.2f, HeadSize = 1.05f, Eye = new(240, 200, 40),
    };
    /// <summary>
    /// The spear shows in the reactions and the staff attack only; Kind takes it out of the hands
    /// for the arrow pictures.
    /// </summary>
    static readonly Look Pawn = new()
    {
        Skin = new(235, 195, 160), Hair = new(60, 40, 30), Shirt = new(230, 230, 225), Pants = new(60, 60, 70), Boots = new(40, 40, 45),
        Accent = new(30, 30, 35), WeaponColor = new(200, 200, 210), Hat = Hat.Helmet, Held = Held.Spear, Armour = false,
    };
    static readonly Look Umberto = new()
    {
        Skin = new(190, 120, 200), Hair = new(90, 50, 110), Shirt = new(240, 170, 60), Pants = new(100, 60, 120), Boots = new(70, 40, 80),
        Accent = new(250, 230, 90), PointyEars = true, HeadSize = 1.3f, LegLength = 0.8f, Bulk = 0.9f, Eye = new(255, 230, 0), Glow = true,
    };
    static readonly Look Berfus = new()
    {
        Skin = new(230, 170, 130), Hair = new(230, 120, 40), Shirt = new(150, 110, 80), Pants = new(90, 60, 45), Boots = new(70, 50, 35),
        Accent = new(220, 220, 220), WeaponColor = new(180, 185, 195), Hat = Hat.HornHelmet, Beard = true, Held = Held.Axe, Bulk = 1.3f,
    };
    static readonly Look Spectre = new()
    {
        Skin = new(200, 220, 230), Hair = new(40, 40, 60), Shirt = new(60, 60, 90), Pants = new(50, 50, 80), Boots = new(40, 40, 60),
        Accent = new(70, 70, 110), Hat = Hat.Hood, Held = Held.Knife, Cape = new(50, 50, 80), Eye = new(120, 255, 200), Glow = true,
    };
    static readonly Look Ressurectus = new()
    {
        Skin = new(190, 230, 200), Hair = new(220, 230, 220), Shirt = new(90, 50, 110), Pants = new(70, 40, 90), Boots = new(50, 30, 60),
        Accent = new(140, 90, 170), Hat = Hat.Hood, Held = Held.Scythe, Cape = new(60, 30, 80), Beard = true, Glow = true,
    };
    /// <summary>
    /// Of the looks passed to Fierce, this is the one that sets a cape, so it is the case where the
    /// variant's cape is darkened too.
    /// </summary>
    static readonly Look Coraline = new()
    {
        Skin = new(150, 210, 210), Hair = new(40, 120, 140), Shirt = new(60, 170, 160), Pants = new(40, 120, 130), Boots = new(60, 150, 150),
        Accent = new(250, 210, 120), Held = Held.Harpoon, LongHair = true, PointyEars = true, Cape = new(120, 220, 210), Bulk = 0.9f,
    };
    /// <summary>
    /// Used twice: as the figure's look and again in Breath to find the head. Changing the build
    /// here therefore moves the frost cone along with the mouth.
    /// </summary>
    static readonly Look Arsenius = new()
    {
        Skin = new(225, 240, 250), Hair = new(240, 250, 255), Shirt = new(215, 235, 250), Pants = new(200, 225, 245), Boots = new(170, 200, 230),
        Accent = new(120, 190, 240), Bulk = 1.4f, Belly = 0.6f, HeadSize = 1.05f, Hat = Hat.Spikes, Eye = new(40, 90, 200),
    };
    static readonly Look Poliana = new()
    {
        Skin = new(180, 120, 190), Hair = new(240, 120, 170), Shirt = new(230, 90, 150), Pants = new(120, 60, 130), Boots = new(90, 40, 90),
        Accent = new(250, 220, 100), Bulk = 1.45f, Belly = 1f, Skirt = true, LongHair = true, Hat = Hat.Crown, Eye = new(120, 20, 60),
    };
    /// <summary>
    /// Serves as the base of all three allies, so a change to skin, hair, trousers or boots shows
    /// on each of them.
    /// </summary>
    static readonly Look Allie = new()
    {
        Skin = new(245, 205, 170), Hair = new(100, 70, 40), Shirt = new(200, 170, 90), Pants = new(100, 80, 60), Boots = new(90, 60, 40),
        Accent = new(60, 120, 200), Held = Held.Staff, Hat = Hat.Cap,
    };

    /// <summary>The fiercer variant of a family: darker, redder cloth, glowing eyes.</summary>
    static Look Fierce(Look l) => l with
    {
        Shirt = Style.Darken(Tint(l.Shirt, new SKColor(200, 40, 40), 0.45f), 0.1f), Pants = Style.Darken(l.Pants, 0.3f),
        Accent = Tint(l.Accent, new SKColor(255, 80, 40), 0.5f), Skin = Tint(l.Skin, new SKColor(120, 90, 140), 0.25f), Glow = true,
        Cape = l.Cape.Alpha > 0 ? Style.Darken(l.Cape, 0.3f) : l.Cape,
    };

    /// <summary>
    /// Moves each channel from a towards b by the share t and keeps the alpha of a. Keep t between
    /// 0 and 1 so the results fit a byte; the cast drops fractions. Gillius's shirt (120, 90, 70)
    /// pulled 0.45 towards (200, 40, 40) becomes (156, 67, 56).
    /// </summary>
    static SKColor Tint(SKColor a, SKColor b, float t) => new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), a.Alpha);

    public void Register()
    {
        Kind("enemygoblin", Goblin, 72, EnemyActions.Staff());
        // With no attacks given, the params array is empty and the gnome gets the reactions alone.
        Kind("enemygnome", Gnome, 58);
        Kind("enemygillius", Gillius, 82, EnemyActions.Staff());
        // The helmet and weapon colour are set after Fierce has run, so they are used exactly as
        // written and are not tinted. The shared Gillius record stays unchanged, because a with
        // expression makes a copy.
        Kind("enemygilliusb", Fierce(Gillius) with { Hat = Hat.HornHelmet, WeaponColor = new(120, 120, 130) }, 86, EnemyActions.Staff());
        // The two sets end up in different batches: the staff strikes keep the knife in hand, the
        // arrow set is drawn with the bow.
        Kind("enemyfelicia", Felicia, 78, EnemyActions.Staff(), EnemyActions.Arrow());
        Kind("enemyfeliciab", Fierce(Felicia), 80, EnemyActions.Staff(), EnemyActions.Arrow());
        // The brutes are shown at half size: their pictures are drawn at double resolution.
        Kind("enemybrutus", Brutus, 170, EnemyActions.HeavyStaff());
        // The heavy strike splits its frames: 0 to 2 swing at f / 6, reaching a third of the way,
        // and 3 to 7 chop from 0 to 1.
        Kind("enemybrutusb", Fierce(Brutus), 176, EnemyActions.HeavyStaff());
        Kind("enemyconstantina", Constantina, 84, EnemyActions.Sword(), EnemyActions.JumpAttack());
        Kind("enemywufius", Wufius, 88, EnemyActions.SwordStrong(), EnemyActions.Barge());
        Kind("enemywufiusb", Fierce(Wufius), 92, EnemyActions.SwordStrong(), EnemyActions.Barge());
        Kind("enemypawn", Pawn, 80, EnemyActions.Staff(), EnemyActions.Arrow());
        // The argument is the last frame number and also the divisor, so the swipe runs from 0 at
        // frame 0 to 1 at frame 6.
        Kind("enemyumberto", Umberto, 60, EnemyActions.Swipe(6));
        Kind("enemyberfus", Berfus, 88, EnemyActions.Staff(), EnemyActions.JumpAttack());
        Kind("enemyberfusb", Fierce(Berfus), 92, EnemyActions.Staff(), EnemyActions.JumpAttack());
        Kind("enemyspectre", Spectre, 84, EnemyActions.Staff(), EnemyActions.Spell());
        Kind("enemyressurectus", Ressurectus, 86, EnemyActions.Staff(), EnemyActions.Spell());
        Kind("enemycoraline", Coraline, 80, EnemyActions.Harpoon(), EnemyActions.Whip());
        Kind("enemycoralineb", Fierce(Coraline), 82, EnemyActions.Harpoon(), EnemyActions.Whip(), EnemyActions.Chuck(3));
        // Takes the local Breath, which adds the frost cone, and not the plain set of the same
        // name in EnemyActions.
        Kind("enemyarsenius", Arsenius, 92, Breath());
        Kind("enemypoliana", Poliana, 176, EnemyActions.Swipe(6));
        Kind("allie1", Allie, 84, EnemyActions.Staff());
        // The attack word stays "staff" whatever the ally holds; only the picture of the weapon
        // changes.
        Kind("allie2", Allie with { Shirt = new(90, 160, 90), Hat = Hat.Bandana, Accent = new(200, 60, 60), Held = Held.Spear }, 84, EnemyActions.Staff());
        Kind("allie3", Allie with { Shirt = new(120, 120, 200), Hat = Hat.Helmet, Armour = true, Held = Held.Sword, Shield = true }, 86, EnemyActions.Staff());
        CreatureArt.Register(MODULE);
    }

    /// <summary>
    /// Expects freshly made action sets, because the Over hook of a bow shot is overwritten here
    /// with one tied to this look and would carry over to another kind sharing the set.
    /// </summary>
    static void Kind(string skin, Look look, float u, params ActionSet[] attacks)
    {
        // Reactions builds a new list on each call, so the attacks added below stay with this
        // kind.
        var list = EnemyActions.Reactions();
        var bowShots = new List<ActionSet>();
        // Sorts by word: "arrow" sets wait for the bow batch, the rest join the reactions.
        foreach (var a in attacks) (a.Word == "arrow" ? bowShots : list).Add(a);
        Frames.Register(MODULE, skin, look, u, EnemyActions.CANVAS_W, EnemyActions.CANVAS_H, list);
        // Shooting, the kind puts its weapon away and draws a bow in the front hand.
        var archer = look with { Held = Held.None };
        // The hooks must be in place before the second registration. Each pass of the foreach has
        // its own a, so every hook solves the pose of its own set.
        foreach (var a in bowShots)
            a.Over = (c, f, bu, fx, fy) =>
            {
                // Solves the rig again with the empty-handed look and the same pose, unit and
                // anchor, so the front hand found here is where the bow has to go. Another look or
                // pose would leave the bow floating beside the hand.
                var j = Rig.Solve(archer, a.Pose(f), bu, fx, fy);
                c.Save(); c.Translate(j.HandF.X, j.HandF.Y);
                HeldItems.Draw(c, Held.Bow, archer.WeaponColor, archer.Accent, bu);
                c.Restore();
            };
        // Registers under the same skin a second time. The words do not clash, as every "arrow"
        // set was kept out of the first list; kinds without a bow skip this.
        if (bowShots.Count > 0) Frames.Register(MODULE, skin, archer, u, EnemyActions.CANVAS_W, EnemyActions.CANVAS_H, bowShots);
    }

    /// <summary>The ice breath: a cone of frost from the mouth that grows over the three frames.</summary>
    static ActionSet Breath()
    {
        var a = EnemyActions.Breath();
        a.Over = (c, f, u, fx, fy) =>
        {
            // Frame 0 is the crouch before the breath, so it has no cone.
            if (f == 0) return;
            // Must repeat the look and pose the frame itself uses: EnemyActions.Breath shows
            // Poses.Spell(f) from frame 1 on, and the kind is drawn as Arsenius. That keeps the
            // cone at the mouth.
            var j = Rig.Solve(Arsenius, Poses.Spell(f), u, fx, fy);
            // The length grows with the frame, 0.6 of the unit at frame 1 and 0.9 at frame 2. At a
            // unit of 92 that is about 55 and 83, and the cone opens to 0.35 of its length on
            // either side.
            float mx = j.Head.X + u * 0.15f, my = j.Head.Y + u * 0.06f, len = u * (0.3f + 0.3f * f);
            using var cone = new SKPath();
            cone.MoveTo(mx, my); cone.LineTo(mx + len, my - len * 0.35f); cone.LineTo(mx + len, my + len * 0.35f); cone.Close();
            using var p = new SKPaint { IsAntialias = true };
            // The colour fades from nearly solid white at the mouth to full transparency at the
            // cone's far end, so its straight outer edge does not show.
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(mx, my), new SKPoint(mx + len, my), new[] { new SKColor(255, 255, 255, 230), new SKColor(150, 220, 255, 0) }, null, SKShaderTileMode.Clamp);
            c.DrawPath(cone, p);
        };
        return a;
    }
}
