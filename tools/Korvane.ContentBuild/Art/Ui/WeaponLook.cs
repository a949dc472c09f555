// How a weapon item looks: its shape family from its name, metal from its drop pool, glow from its element.
// Held pictures stand upright with the grip 30 % up from the bottom (where the hand holds them).
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Turns an item's data into a fixed set of drawing choices and paints the weapon from them. Of
/// reads the name, type, pool, level and element once and returns the record; Held then draws a
/// glow, the weapon through Sword, Staff or Dagger, and sparkles. IconPicture reuses Held at frame
/// 0 under a scaled and turned canvas, so held picture and icon can't drift apart. Type 7 is drawn
/// as a staff, type 8 as a dagger and other types as a sword. Most measures are fractions of the w
/// by h box, and a shape without its own drawing case gets the default one.
/// </summary>
public enum WeaponShape { Straight, Broad, Curved, Long, Wavy, Beam, Wooden, GemStaff, Crook, Plank, Orb, Crystal, Branch, Rod, Fork, Knife, Cleaver, Sai, Kris, Fang, Claws }

/// <summary>
/// Elem indexes Style.Element, and 0 means no element. A weapon with an element or the Legendary
/// flag gets the glow and sparkles; if it has both, the element decides the colour.
/// </summary>
public sealed record WeaponLook(int Type, WeaponShape Shape, SKColor Blade, SKColor Hilt, SKColor Grip, int Elem, bool Legendary)
{
    /// <summary>Pixel size of the held picture per weapon type (sword, staff, daggers).</summary>
    public static (int w, int h) Size(int type) => type switch { 7 => (28, 96), 8 => (20, 46), _ => (26, 68) };

    public static WeaponLook Of(ItemArt.Item it)
    {
        // Matches case-sensitively anywhere in the name, so a short word also hits inside longer
        // ones: "war" is found in "warden" and "sun" in "sunfire".
        bool Has(params string[] words) { foreach (var w in words) if (it.Name.Contains(w, StringComparison.Ordinal)) return true; return false; }
        // The first match wins, so the order of the tests is their priority. "dragonblaze" must be
        // tested for Wavy before "dragon" is tested for Broad, or it would end up as a broad
        // blade.
        var shape = it.Type switch
        {
            6 => Has("wooden") ? WeaponShape.Wooden : Has("lightsaber") ? WeaponShape.Beam : Has("flame_tongue", "inferno", "sunfire", "dragonblaze") ? WeaponShape.Wavy
                : Has("sabre", "falchion", "gale", "omens") ? WeaponShape.Curved : Has("claymore", "kings", "titan") ? WeaponShape.Long
                : Has("broad", "war", "dragon") ? WeaponShape.Broad : WeaponShape.Straight,
            7 => Has("plank") ? WeaponShape.Plank : Has("crook") ? WeaponShape.Crook : Has("crystal", "void", "dream") ? WeaponShape.Crystal
                : Has("oak", "willow", "elder", "branch") ? WeaponShape.Branch : Has("iron", "thunder_rod", "monk") ? WeaponShape.Rod
                : Has("storm", "thunderlord", "harbinger") ? WeaponShape.Fork : Has("spark", "sage") ? WeaponShape.Orb : WeaponShape.GemStaff,
            _ => Has("chopper") ? WeaponShape.Cleaver : Has("sai") ? WeaponShape.Sai : Has("kris", "serpent") ? WeaponShape.Kris
                : Has("claws", "talons") ? WeaponShape.Claws : Has("fang", "viper", "deathbite") ? WeaponShape.Fang : WeaponShape.Knife,
        };
        // Pools 1 to 5 are the tier themselves. Pool 0 goes by level, so level 30 gives tier 6 and
        // level 29 gives tier 1; the remaining pools count as tier 4.
        int tier = it.Pool is >= 1 and <= 5 ? it.Pool : it.Pool == 0 ? (it.Level >= 30 ? 6 : 1) : 4;
        SKColor blade = tier switch
        {
            1 => new(178, 178, 190), 2 => new(196, 206, 222), 3 => new(214, 226, 240), 4 => new(168, 198, 240), 5 => new(232, 232, 246), _ => new(240, 236, 220),
        };
        // These overrides run in order and the last match stays: a name with both "night" and
        // "kings" ends up gold, not dark.
        if (Has("rusty")) blade = new SKColor(190, 120, 70);
        if (Has("bone")) blade = Cream;
        if (Has("shadow", "night", "void", "death", "raven")) blade = new SKColor(110, 96, 140);
        if (Has("gold", "kings", "sun")) blade = new SKColor(255, 220, 110);
        // Comes last so that it tints whichever colour was chosen above. Only items from pool 6
        // upward get it; elemental items from lower pools keep a plain blade.
        if (it.Element > 0 && it.Pool >= 6) blade = Mix(blade, Style.Element[it.Element], 0.35f);
        // Tier 1 gets a brown hilt, tier 2 a grey one and higher tiers gold.
        var hilt = tier <= 1 ? Brown : tier == 2 ? new SKColor(120, 130, 150) : Gold;
        var grip = tier >= 4 ? Crimson : new SKColor(100, 64, 40);
        // Tier 6 is reached only through pool 0 at level 30 or more. Pools 6 and 7 are tier 4 and
        // so not legendary, while pool 8 and up qualify through the second test.
        return new WeaponLook(it.Type, shape, blade, hilt, grip, it.Element, tier >= 6 || it.Pool >= 8);
    }

    /// <summary>The weapon as held, upright in a w x h box; <paramref name="frame"/> animates glowing weapons.</summary>
    public void Held(SKCanvas c, float w, float h, int frame)
    {
        // Swings between 0.5 and 1 and starts at 0.75 on frame 0. One full wave spans
        // WEAPON_FRAMES, so the animation loops. Beam and wavy swords and orb staffs use it even
        // without an element.
        float pulse = 0.75f + 0.25f * MathF.Sin(frame * MathF.PI * 2 / ItemArt.WEAPON_FRAMES);
        if (Elem > 0 || Legendary)
        {
            var g = (Elem > 0 ? Style.Element[Elem] : Gold).WithAlpha((byte)(110 * pulse));
            // Puts the glow behind the part that should shine: the head of a staff, or the middle
            // of a blade.
            float gy = Type == 7 ? h * 0.14f : h * 0.32f;
            Glow(c, w / 2, gy, MathF.Min(w * 0.5f, h * 0.3f) + 1, g, 0.2f);
        }
        switch (Type)
        {
            case 7: Staff(c, w, h, pulse); break;
            case 8: Dagger(c, w, h); break;
            default: Sword(c, w, h, pulse); break;
        }
        // Repeats the test from above because the glow has to lie under the weapon and the
        // sparkles over it.
        if (Elem > 0 || Legendary)
        {
            // Sparkles climb the blade, one step per frame.
            using var sp = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 240, 230) };
            for (int i = 0; i < 2; i++)
            {
                // The second sparkle runs 1.5 frames ahead of the first. The float factor also
                // makes this a float division, so k takes fractional steps from 0 to just under 1.
                float k = ((frame + i * 1.5f) % ItemArt.WEAPON_FRAMES) / ItemArt.WEAPON_FRAMES;
                // The climb goes from 55 % to 10 % of the height measured from the top. Staffs
                // halve both values, which keeps the sparkles near the head instead of down the
                // shaft.
                float sy = h * (0.55f - 0.45f * k) * (Type == 7 ? 0.5f : 1f);
                using var s = Star(w / 2 + (i == 0 ? -w * 0.22f : w * 0.2f), sy, 3.5f, 1, 4);
                c.DrawPath(s, sp);
            }
        }
    }

    /// <summary>The weapon's icon: upright and centred in the item box (two crossed blades for daggers).</summary>
    public void IconPicture(SKCanvas c)
    {
        var (w, h) = Size(Type);
        // Scales by height alone, leaving 2 px free above and below in the icon box.
        float s = (ItemArt.ICON - 4) / (float)h;
        // Draws one copy turned by the angle and shifted sideways by dx. Save and Restore let the
        // second dagger start from an untouched canvas.
        void One(float angle, float dx)
        {
            c.Save();
            c.Translate(ItemArt.ICON / 2f + dx, ItemArt.ICON / 2f);
            c.RotateDegrees(angle);
            c.Scale(s * (Type == 8 ? 0.95f : 1f));
            // Canvas transforms act on the drawing in reverse order: this one moves the weapon's
            // centre to the origin first, then it is scaled, turned and moved to the box centre.
            // In another place the weapon would swing around its corner.
            c.Translate(-w / 2f, -h / 2f);
            Held(c, w, h, 0);
            c.Restore();
        }
        // The pair leans 18 degrees to either side, and the second dagger lies over the first. The
        // 0.95 scale above makes up some room for the tilt.
        if (Type == 8) { One(-18, -6); One(18, 6); }
        else One(0, 0);
    }

    void Sword(SKCanvas c, float w, float h, float pulse)
    {
        // The guard at 60 % divides the picture: blade above, grip down to 85 % and pommel at 90
        // %. In a box 68 px high that is 40.8, 57.8 and 61.2.
        float cx = w / 2, guardY = h * 0.6f, ow = 2f;
        // This is half the blade's width, since the outlines go bw to each side of cx: a broad
        // blade in a 26 px box is about 15.6 px wide.
        float bw = Shape switch { WeaponShape.Broad => w * 0.3f, WeaponShape.Long => w * 0.19f, WeaponShape.Wooden => w * 0.24f, _ => w * 0.21f };
        float tip = Shape == WeaponShape.Long ? 1 : h * 0.03f;
        using (var blade = new SKPath())
        {
            switch (Shape)
            {
                case WeaponShape.Curved:
                    blade.MoveTo(cx - bw, guardY);
                    // Both edges lean to the right and meet at a tip beyond the centre line, which
                    // gives the sabre its sweep.
                    blade.CubicTo(cx - bw, h * 0.3f, cx - bw * 0.2f, h * 0.12f, cx + bw * 1.1f, tip);
                    blade.CubicTo(cx + bw * 1.2f, h * 0.2f, cx + bw, h * 0.4f, cx + bw, guardY);
                    break;
                case WeaponShape.Wavy:
                    blade.MoveTo(cx - bw, guardY);
                    // Climbs the left edge in four waves. The control point alternates between 0.5
                    // and 1.5 bw, so the edge dents and bulges in turn. Dividing by 4.5 leaves
                    // half a step above the fourth wave for the point.
                    for (int i = 1; i <= 4; i++) blade.QuadTo(cx - bw * (i % 2 == 0 ? 1.5f : 0.5f), guardY - (guardY - tip) * (i - 0.5f) / 4.5f, cx - bw * 0.9f, guardY - (guardY - tip) * i / 4.5f);
                    blade.LineTo(cx, tip);
                    // Comes down the right edge, counting backward so that the last wave ends at
                    // the guard.
                    for (int i = 4; i >= 1; i--) blade.QuadTo(cx + bw * (i % 2 == 0 ? 1.5f : 0.5f), guardY - (guardY - tip) * (i - 0.5f) / 4.5f, cx + bw * 0.9f, guardY - (guardY - tip) * (i - 1) / 4.5f);
                    blade.LineTo(cx + bw, guardY);
                    break;
                case WeaponShape.Beam:
                    blade.AddRoundRect(new SKRect(cx - bw * 0.8f, tip, cx + bw * 0.8f, guardY), bw * 0.8f, bw * 0.8f);
                    break;
                // Straight, broad, long and wooden blades share this outline and differ only in
                // the width and tip set above.
                default:
                    blade.MoveTo(cx - bw, guardY);
                    blade.LineTo(cx - bw, h * 0.14f);
                    blade.LineTo(cx, tip);
                    blade.LineTo(cx + bw, h * 0.14f);
                    blade.LineTo(cx + bw, guardY);
                    break;
            }
            blade.Close();
            if (Shape == WeaponShape.Beam)
            {
                // A beam needs a colour even without an element, so indexes below 3 use entry 3.
                var beam = Style.Element[Math.Max(Elem, 3)];
                // The blurred halo lies under the white core and shows only around its edge.
                using (var halo = new SKPaint { IsAntialias = true, Color = beam.WithAlpha((byte)(200 * pulse)), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
                    c.DrawPath(blade, halo);
                FillFlat(c, blade, White, 0);
            }
            else
            {
                var col = Shape == WeaponShape.Wooden ? Wood : Blade;
                FillOutlined(c, blade, col, ow);
                Line(c, cx - bw * 0.2f, guardY - 3, cx - bw * 0.2f, h * 0.16f, 1.6f, Lighten(col, 0.6f));
                if (Shape == WeaponShape.Wavy)
                    using (var fire = new SKPaint { IsAntialias = true, Color = Orange.WithAlpha((byte)(120 * pulse)) })
                        c.DrawRect(cx - bw * 0.3f, h * 0.2f, bw * 0.6f, guardY - h * 0.24f, fire);
            }
        }
        float gw = Shape == WeaponShape.Broad ? w * 0.48f : w * 0.44f;
        // Starts 1 px above the blade's base and is drawn after it, so it hides the seam. The grip
        // in turn overlaps the guard's lower edge.
        using (var guard = RoundRect(new SKRect(cx - gw, guardY - 1, cx + gw, guardY + h * 0.055f), 2))
            FillOutlined(c, guard, Hilt, ow);
        using (var grip = RoundRect(new SKRect(cx - w * 0.1f, guardY + h * 0.05f, cx + w * 0.1f, h * 0.85f), 2))
            FillOutlined(c, grip, Grip, ow);
        using (var pommel = Circle(cx, h * 0.9f, w * 0.15f))
            FillOutlined(c, pommel, Hilt, ow);
        if (Elem > 0)
            using (var gem = Circle(cx, guardY + h * 0.025f, w * 0.1f)) FillOutlined(c, gem, Style.Element[Elem], 1.2f);
    }

    void Staff(SKCanvas c, float w, float h, float pulse)
    {
        float cx = w / 2, ow = 2f;
        var shaft = Shape is WeaponShape.Rod or WeaponShape.Fork ? new SKColor(120, 130, 150) : Shape == WeaponShape.Crystal ? new SKColor(90, 70, 120) : Wood;
        // A plank is one piece with nails at the top, so it returns before the shaft, wrap and
        // head are drawn.
        if (Shape == WeaponShape.Plank)
        {
            using var plank = RoundRect(new SKRect(cx - w * 0.22f, h * 0.04f, cx + w * 0.22f, h * 0.97f), 3);
            FillOutlined(c, plank, Wood, ow);
            for (int i = 0; i < 3; i++)
            {
                // The nail rows are at 8, 16 and 24 % of the height, with the right-hand ones 4 px
                // lower so that the two sides don't line up.
                float ny = h * (0.08f + i * 0.08f);
                Line(c, cx - w * 0.22f, ny, cx - w * 0.45f, ny - 2, 2, Steel);
                Line(c, cx + w * 0.22f, ny + 4, cx + w * 0.45f, ny + 2, 2, Steel);
            }
            return;
        }
        // The shaft begins at 16 % of the height, and the heads below reach down to that point or
        // past it, covering its top end.
        using (var stick = RoundRect(new SKRect(cx - w * 0.11f, h * 0.16f, cx + w * 0.11f, h * 0.98f), w * 0.1f))
            FillOutlined(c, stick, shaft, ow);
        // The wrap spans 62 to 78 %, around the point 30 % from the bottom where the hand holds
        // the staff.
        using (var wrap = RoundRect(new SKRect(cx - w * 0.15f, h * 0.62f, cx + w * 0.15f, h * 0.78f), 2))
            FillOutlined(c, wrap, Grip, ow * 0.8f);
        var gemCol = Elem > 0 ? Style.Element[Elem] : Legendary ? Gold : Blade;
        switch (Shape)
        {
            case WeaponShape.Crook:
            {
                using var hook = new SKPath();
                hook.MoveTo(cx, h * 0.2f);
                hook.CubicTo(cx, h * 0.02f, cx + w * 0.5f, h * 0.0f, cx + w * 0.42f, h * 0.12f);
                // The same path is stroked twice: the wider pass adds ow on each side and so
                // leaves a 2 px outline around the wood.
                Stroke(c, hook, w * 0.22f + ow * 2);
                Stroke(c, hook, w * 0.22f, Wood);
                break;
            }
            case WeaponShape.Branch:
            {
                using var fork = new SKPath();
                fork.MoveTo(cx, h * 0.22f); fork.LineTo(cx - w * 0.32f, h * 0.04f);
                fork.MoveTo(cx, h * 0.2f); fork.LineTo(cx + w * 0.3f, h * 0.02f);
                Stroke(c, fork, w * 0.16f + ow * 2);
                Stroke(c, fork, w * 0.16f, Wood);
                using var leaf = new SKPath();
                leaf.AddOval(new SKRect(cx + w * 0.1f, h * 0.1f, cx + w * 0.5f, h * 0.16f));
                FillOutlined(c, leaf, Leaf, 1.5f);
                break;
            }
            case WeaponShape.Fork:
            {
                foreach (float dx in new[] { -0.32f, 0f, 0.32f })
                {
                    using var prong = Polygon(cx + w * dx - 2.5f, h * 0.18f, cx + w * dx, h * 0.02f, cx + w * dx + 2.5f, h * 0.18f);
                    FillOutlined(c, prong, Steel, 1.5f);
                }
                // The bar comes after the prongs and covers their feet, which end at 18 %, inside
                // its 16 to 21 %.
                using var bar = RoundRect(new SKRect(cx - w * 0.4f, h * 0.16f, cx + w * 0.4f, h * 0.21f), 2);
                FillOutlined(c, bar, Hilt, 1.5f);
                using var gem = Circle(cx, h * 0.24f, w * 0.14f);
                FillOutlined(c, gem, gemCol, 1.5f);
                break;
            }
            case WeaponShape.Rod:
            {
                using var knob = RoundRect(new SKRect(cx - w * 0.3f, h * 0.04f, cx + w * 0.3f, h * 0.18f), 4);
                FillOutlined(c, knob, Steel, ow);
                if (Elem > 0) using (var gem = Circle(cx, h * 0.11f, w * 0.14f)) FillOutlined(c, gem, gemCol, 1.5f);
                break;
            }
            case WeaponShape.Crystal:
            {
                using var cr = Polygon(cx, h * 0.0f + 1, cx + w * 0.32f, h * 0.1f, cx + w * 0.2f, h * 0.22f, cx - w * 0.2f, h * 0.22f, cx - w * 0.32f, h * 0.1f);
                // Only an element changes the crystal's colour; a legendary one without an element
                // stays pale blue, unlike the gem heads that take gold.
                FillOutlined(c, cr, Elem > 0 ? gemCol : new SKColor(170, 220, 255), ow);
                using var shine = Polygon(cx - w * 0.1f, h * 0.05f, cx, h * 0.03f, cx - w * 0.04f, h * 0.18f);
                FillFlat(c, shine, new SKColor(255, 255, 255, 170), 0);
                break;
            }
            case WeaponShape.Orb:
            {
                using var claw = Polygon(cx - w * 0.36f, h * 0.08f, cx - w * 0.16f, h * 0.2f, cx + w * 0.16f, h * 0.2f, cx + w * 0.36f, h * 0.08f, cx + w * 0.12f, h * 0.15f, cx - w * 0.12f, h * 0.15f);
                FillOutlined(c, claw, Hilt, 1.5f);
                // This glow lies between the claw and the orb, so it lights the claw but only
                // rings the orb. Its alpha pulses between 70 and 140.
                Glow(c, cx, h * 0.09f, w * 0.45f, gemCol.WithAlpha((byte)(140 * pulse)));
                using var orb = Circle(cx, h * 0.09f, w * 0.26f);
                FillOutlined(c, orb, gemCol, ow);
                Glow(c, cx - w * 0.08f, h * 0.07f, w * 0.08f, new SKColor(255, 255, 255, 220));
                break;
            }
            default:
            {
                using var cap = Polygon(cx - w * 0.3f, h * 0.2f, cx - w * 0.36f, h * 0.08f, cx, h * 0.16f, cx + w * 0.36f, h * 0.08f, cx + w * 0.3f, h * 0.2f);
                FillOutlined(c, cap, Hilt, 1.5f);
                using var gem = Polygon(cx, h * 0.01f + 1, cx + w * 0.2f, h * 0.08f, cx, h * 0.16f, cx - w * 0.2f, h * 0.08f);
                FillOutlined(c, gem, gemCol, 1.5f);
                break;
            }
        }
    }

    void Dagger(SKCanvas c, float w, float h)
    {
        // Uses the same 60 % guard line as Sword, so both kinds are held at the same relative
        // height. Nothing in this method depends on the frame.
        float cx = w / 2, guardY = h * 0.6f, ow = 1.8f;
        using (var blade = new SKPath())
        {
            switch (Shape)
            {
                case WeaponShape.Cleaver:
                    blade.AddRoundRect(new SKRect(cx - w * 0.35f, h * 0.08f, cx + w * 0.4f, guardY), 3, 3);
                    break;
                case WeaponShape.Sai:
                    // The sai's blade is a fixed 4 px wide instead of a share of w.
                    blade.MoveTo(cx - 2, guardY); blade.LineTo(cx - 2, h * 0.1f); blade.LineTo(cx, h * 0.02f); blade.LineTo(cx + 2, h * 0.1f); blade.LineTo(cx + 2, guardY);
                    break;
                case WeaponShape.Kris:
                    blade.MoveTo(cx - w * 0.22f, guardY);
                    blade.QuadTo(cx - w * 0.4f, h * 0.45f, cx - w * 0.18f, h * 0.34f);
                    blade.QuadTo(cx + w * 0.02f, h * 0.24f, cx - w * 0.1f, h * 0.14f);
                    blade.LineTo(cx + w * 0.05f, h * 0.02f);
                    blade.QuadTo(cx + w * 0.28f, h * 0.2f, cx + w * 0.1f, h * 0.3f);
                    blade.QuadTo(cx + w * 0.3f, h * 0.44f, cx + w * 0.22f, guardY);
                    break;
                case WeaponShape.Fang:
                    blade.MoveTo(cx - w * 0.25f, guardY);
                    blade.CubicTo(cx - w * 0.28f, h * 0.3f, cx + w * 0.1f, h * 0.12f, cx + w * 0.3f, h * 0.02f);
                    blade.CubicTo(cx + w * 0.2f, h * 0.24f, cx + w * 0.28f, h * 0.4f, cx + w * 0.25f, guardY);
                    break;
                case WeaponShape.Claws:
                    foreach (float dx in new[] { -0.3f, 0f, 0.3f })
                    {
                        blade.MoveTo(cx + w * dx - 2, guardY);
                        blade.QuadTo(cx + w * dx - 2, h * 0.2f, cx + w * dx + 3, h * 0.05f);
                        blade.QuadTo(cx + w * dx + 2, h * 0.3f, cx + w * dx + 2, guardY);
                        // Each claw is closed as its own contour, so the three blades are filled
                        // and outlined separately.
                        blade.Close();
                    }
                    break;
                default:
                    blade.MoveTo(cx - w * 0.24f, guardY); blade.LineTo(cx - w * 0.24f, h * 0.18f); blade.LineTo(cx, h * 0.02f); blade.LineTo(cx + w * 0.24f, h * 0.18f); blade.LineTo(cx + w * 0.24f, guardY);
                    break;
            }
            blade.Close();
            FillOutlined(c, blade, Blade, ow);
        }
        // The side prongs curve in to the guard line and are drawn before the guard, which hides
        // where they meet. The 4.5 and 2.5 px strokes leave an outline of 1 px.
        if (Shape == WeaponShape.Sai)
        {
            using var prongs = new SKPath();
            prongs.MoveTo(cx - w * 0.45f, h * 0.4f); prongs.QuadTo(cx - w * 0.45f, guardY, cx, guardY);
            prongs.MoveTo(cx + w * 0.45f, h * 0.4f); prongs.QuadTo(cx + w * 0.45f, guardY, cx, guardY);
            Stroke(c, prongs, 4.5f); Stroke(c, prongs, 2.5f, Blade);
        }
        using (var guard = RoundRect(new SKRect(cx - w * 0.42f, guardY - 1, cx + w * 0.42f, guardY + h * 0.06f), 1.5f))
            FillOutlined(c, guard, Hilt, ow);
        using (var grip = RoundRect(new SKRect(cx - w * 0.13f, guardY + h * 0.05f, cx + w * 0.13f, h * 0.86f), 2))
            FillOutlined(c, grip, Grip, ow);
        // A dagger has no guard gem, so its element colour goes on the pommel instead.
        using (var pommel = Circle(cx, h * 0.91f, w * 0.17f))
            FillOutlined(c, pommel, Elem > 0 ? Style.Element[Elem] : Hilt, ow);
    }
}
