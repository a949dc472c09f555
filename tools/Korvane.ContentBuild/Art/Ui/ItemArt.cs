// Every item of the item file: weapons as held (animated ones in three frames) and as icons, armour,
// rings and the pets' icons. The look comes from the item's kind, name, drop pool and element.
using System.Text.Json;
using System.Text.RegularExpressions;
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Register reads the records through Load, picks a painter by item type and registers the result
/// under the record's url and icon names. Armor, Ring and PetIcon draw through an Icons.Pen, whose
/// methods take design coordinates; calls made straight on the canvas must convert theirs with d.X,
/// d.Y, d.U or d.R first.
/// </summary>
public sealed class ItemArt : IArtModule
{
    const string M = "ui.items";
    /// <summary>
    /// Side of the square pictures. The painters write its half, 24, out as their centre, so
    /// changing this value means changing those numbers as well.
    /// </summary>
    public const int ICON = 48;
    public const int WEAPON_FRAMES = 3;

    /// <summary>One record of the item file, as far as its pictures need it.</summary>
    public sealed record Item(string Name, string Url, string Icon, int Type, int Element, int Pool, int Level);

    public void Register()
    {
        // Names registered so far. Records may share a picture, and the first one in file order
        // decides how it looks.
        var done = new HashSet<string>(StringComparer.Ordinal);
        void Once(string name, int w, int h, Action<SKCanvas> draw, float ppu = 1f)
        {
            // An empty name, which is what Load yields for a missing url or icon, is skipped
            // before it reaches the set. Add returns false for a name already taken, so the later
            // painter is dropped.
            if (name.Length > 0 && done.Add(name)) SpriteRegistry.Add(M, name, w, h, draw, ppu);
        }
        // The sprite-drawn inventory shows this icon in empty equipment slots until it is first drawn.
        Once("item_weapon_0_icon", ICON, ICON, c => Icons.Draw(c, Glyph.Sword, 24, 24, 44));
        // The default icon's name is already in the set, so a record using the same icon name does
        // not replace it.
        foreach (var item in Load())
        {
            var it = item;
            string url = Strip(it.Url), icon = Strip(it.Icon);
            // Types 6 to 8 are weapons, 9 armour, 10 rings, and 800100 upwards pets. Any other
            // type, including the 0 that stands for a missing number, gets no picture.
            if (it.Type >= 6 && it.Type <= 8)
            {
                var look = WeaponLook.Of(it);
                var (w, h) = WeaponLook.Size(it.Type);
                // Needs the name without its extension. For "item_weapon_23_0" the skin is
                // "item_weapon_23", and the loop registers "item_weapon_23_0", "_1" and "_2".
                string? skin = AnimatedSkin(url);
                if (skin != null)
                    for (int f = 0; f < WEAPON_FRAMES; f++)
                    {
                        // The painter needs its own copy of the frame number, since f goes on
                        // changing after the lambda is made.
                        int frame = f;
                        // Animated weapons are shown at twice their sprite scale: two pixels per unit keeps them the same size.
                        Once(skin + "_" + frame, w, h, c => look.Held(c, w, h, frame), 2f);
                    }
                else Once(url, w, h, c => look.Held(c, w, h, 0));
                Once(icon, ICON, ICON, c => look.IconPicture(c));
            }
            else if (it.Type == 9)
            {
                Once(url, ICON, ICON, c => Armor(c, it));
                // Does nothing when the icon has the same name as the url, because Once has
                // already taken it.
                Once(icon, ICON, ICON, c => Armor(c, it));
            }
            else if (it.Type == 10)
            {
                Once(url, ICON, ICON, c => Ring(c, it));
                Once(icon, ICON, ICON, c => Ring(c, it));
            }
            else if (it.Type >= 800100)
                Once(icon, ICON, ICON, c => PetIcon(c, it.Type));
        }
    }

    /// <summary>
    /// The match is case-sensitive: "a.png" becomes "a", while "a.PNG" and names without the
    /// extension come back unchanged.
    /// </summary>
    static string Strip(string name) => name.EndsWith(".png", StringComparison.Ordinal) ? name[..^4] : name;

    /// <summary>The frame-run skin of an animated weapon ("item_weapon_23" for "item_weapon_23_0"), else null.</summary>
    public static string? AnimatedSkin(string url)
    {
        // The anchors make the whole name count, so a suffix other than "_0" or a remaining ".png"
        // gives null.
        var m = Regex.Match(url, @"^(item_weapon_(\d+))_0$");
        if (!m.Success) return null;
        int n = int.Parse(m.Groups[2].Value);
        // Both ends of the range are included. "item_weapon_18_0" fits the pattern but yields
        // null, so Register draws it as one still picture under its full name.
        return n >= 19 && n <= 33 ? m.Groups[1].Value : null;
    }

    /// <summary>The item file's records, or none (with a log line) when it is missing or broken.</summary>
    public static List<Item> Load()
    {
        var list = new List<Item>();
        // Without a known repository root the path stays null and takes the same way out as a
        // missing file.
        var path = ArtFonts.RepoRoot == null ? null : Path.Combine(ArtFonts.RepoRoot, "content", "Data", "items.json");
        if (path == null || !File.Exists(path))
        {
            Console.Error.WriteLine("[ART] item file not found; only the default item icon is drawn");
            return list;
        }
        try
        {
            // The whole text is parsed before the first record is built, so a syntax error leaves
            // the list empty. The document can be disposed afterwards because the records hold
            // plain strings and ints.
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                // A missing key or a value of another kind becomes an empty string here and 0 in
                // Num, so an incomplete record still loads.
                string Str(string k) => e.TryGetProperty(k, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
                // Reading a double and casting accepts a number written as 9.0, which GetInt32
                // would reject; a fraction is cut off, so 3.7 becomes 3.
                int Num(string k) => e.TryGetProperty(k, out var v) && v.ValueKind == JsonValueKind.Number ? (int)v.GetDouble() : 0;
                list.Add(new Item(Str("name"), Str("url"), Str("iconURL"), Num("type"), Num("element1"), Num("poolID"), Num("level")));
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            Console.Error.WriteLine($"[ART] item file unreadable ({ex.Message}); only the default item icon is drawn");
        }
        return list;
    }

    /// <summary>
    /// True when the name contains at least one of the words. It is a case-sensitive substring
    /// test, so "chain" also matches "chainmail".
    /// </summary>
    static bool Has(Item it, params string[] words)
    {
        foreach (var w in words) if (it.Name.Contains(w, StringComparison.Ordinal)) return true;
        return false;
    }

    // --- armour ---

    static void Armor(SKCanvas c, Item it)
    {
        // The first match wins, so the order matters. "dragon scale" is kept out of the scale test
        // and reaches Crimson, and "guardian plate" passes the plate test by to reach Gold. A name
        // with none of the words is Stone.
        var col = Has(it, "leather") ? new SKColor(160, 100, 56) : Has(it, "travel") ? new SKColor(120, 120, 70)
            : Has(it, "padded") ? Cream : Has(it, "chain") ? Steel : Has(it, "ranger", "hunter") ? Leaf
            : Has(it, "monk") ? Orange : Has(it, "scale") && !Has(it, "dragon") ? Teal : Has(it, "mystic") ? Purple
            : Has(it, "plate") && !Has(it, "guardian") ? new SKColor(210, 216, 230) : Has(it, "shadow") ? new SKColor(70, 60, 90)
            : Has(it, "battle") ? Red : Has(it, "dragon") ? Crimson : Has(it, "guardian") ? Gold : Has(it, "wind") ? Sky : Stone;
        // Pools 4 and up get gold trim, 2 and 3 steel, and lower ones brown.
        var trim = it.Pool >= 4 ? Gold : it.Pool >= 2 ? Steel : Brown;
        var d = new Icons.Pen(c, 24, 24, 46);
        // The name also picks the outline, cloak before robe; anything else gets the body armour
        // shape.
        if (Has(it, "cloak", "mantle"))
        {
            using var cape = d.Poly(30, 10, 70, 10, 92, 92, 50, 84, 8, 92);
            FillOutlined(c, cape, col, d.Ow);
            Gloss(c, cape, 80, 0.4f);
            using var clasp = d.Oval(42, 6, 58, 22);
            FillOutlined(c, clasp, trim, d.Ow * 0.7f);
            // The seam starts at 24, just under the clasp, which ends at 22.
            d.Line(50, 24, 50, 80, 2, Darken(col, 0.3f), false);
        }
        else if (Has(it, "robe"))
        {
            using var robe = d.Poly(32, 8, 68, 8, 86, 30, 78, 40, 74, 36, 84, 94, 16, 94, 26, 36, 22, 40, 14, 30);
            FillOutlined(c, robe, col, d.Ow);
            Gloss(c, robe, 80, 0.4f);
            using var sash = d.Poly(26, 52, 74, 52, 74, 60, 26, 60);
            FillOutlined(c, sash, trim, d.Ow * 0.7f);
            d.Line(50, 62, 50, 92, 2.5f, trim, false);
        }
        else
        {
            using var plate = d.Poly(30, 10, 42, 16, 58, 16, 70, 10, 92, 24, 84, 46, 76, 42, 76, 90, 24, 90, 24, 42, 16, 46, 8, 24);
            FillOutlined(c, plate, col, d.Ow);
            Gloss(c, plate, 90, 0.4f);
            // Chain and scale are tested first, so a "chain vest" gets rings and no laces.
            if (Has(it, "chain", "scale"))
            {
                using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = Darken(col, 0.35f) };
                // Odd rows shift by 4. Their last ring is centred at 72 with radius 4, so it ends
                // at 76, the plate's right edge.
                for (int row = 0; row < 6; row++)
                    for (int k = 0; k < 5; k++)
                        c.DrawCircle(d.X(32 + k * 9 + (row % 2) * 4), d.Y(30 + row * 9), d.U(4), ring);
            }
            else if (Has(it, "vest", "tunic", "garb", "coat", "harness"))
            {
                d.Line(50, 20, 50, 88, 2.5f, Darken(col, 0.35f), false);
                for (int k = 0; k < 4; k++) d.Line(44, 30 + k * 14, 56, 34 + k * 14, 2, Cream, false);
            }
            // Drawn after the rings or laces so that it covers those running behind it.
            using var belt = d.Rrect(24, 66, 76, 74, 2);
            FillOutlined(c, belt, trim, d.Ow * 0.7f);
        }
        // The condition keeps the index at 3 or more and Min caps it at 5, so pool 7 uses
        // Rarity[5].
        if (it.Pool >= 3)
            using (var gem = Star(d.X(50), d.Y(40), d.U(9), d.U(4), 4)) FillOutlined(c, gem, Rarity[Math.Min(5, it.Pool)], d.Ow * 0.5f);
    }

    // --- rings ---

    static void Ring(SKCanvas c, Item it)
    {
        var metal = Has(it, "copper") ? new SKColor(210, 130, 70) : Has(it, "iron", "wall") ? Stone
            : Has(it, "silver", "diamond", "storm") ? Steel : Gold;
        // Chosen separately from the metal: "storm" gives a steel ring with a sky-blue stone.
        // Without a matching word the pool decides, clamped so that pool 0 uses Rarity[1].
        var gem = Has(it, "ruby", "vigor") ? Red : Has(it, "emerald", "fortune") ? Green : Has(it, "diamond") ? White
            : Has(it, "owl") ? Orange : Has(it, "storm", "haste", "quick") ? Sky : Has(it, "might") ? Crimson
            : Has(it, "wall") ? Blue : Rarity[Math.Clamp(it.Pool, 1, 5)];
        var d = new Icons.Pen(c, 24, 24, 46);
        using (var band = new SKPath())
        {
            band.AddCircle(d.X(50), d.Y(60), d.U(30));
            // Two strokes along one circle: the metal, 10 wide, covers the middle of the 17 wide
            // one and leaves a rim of 3.5 units on either side.
            Stroke(c, band, d.U(17));
            Stroke(c, band, d.U(10), metal);
        }
        using (var hl = new SKPath())
        {
            // Angles run clockwise from the right, so 200 plus a sweep of 70 goes from the left
            // side up to the top. The arc shares the band's centre, and its radius of 28 lies
            // within the metal.
            hl.AddArc(d.R(22, 32, 78, 88), 200, 70);
            Stroke(c, hl, d.U(3), Lighten(metal, 0.6f));
        }
        // Both parts must hold: a copper ring of pool 1 gets a bare stud, one of pool 2 a set
        // stone.
        bool plain = Has(it, "copper", "iron", "quick") && it.Pool <= 1;
        if (plain)
        {
            using var stud = d.Oval(40, 20, 60, 40);
            FillOutlined(c, stud, Lighten(metal, 0.15f), d.Ow);
            return;
        }
        using var setting = d.Oval(32, 8, 68, 42);
        FillOutlined(c, setting, metal, d.Ow);
        // The coloured glow lies between setting and stone, so it tints the metal around the gem
        // without washing over the gem itself.
        Glow(c, d.X(50), d.Y(24), d.U(24), gem.WithAlpha(100));
        using var stone = Has(it, "diamond") ? d.Poly(50, 10, 64, 24, 50, 40, 36, 24) : d.Oval(38, 12, 62, 36);
        FillOutlined(c, stone, gem, d.Ow * 0.8f);
        Glow(c, d.X(45), d.Y(19), d.U(6), new SKColor(255, 255, 255, 220));
    }

    // --- pets ---

    static void PetIcon(SKCanvas c, int type)
    {
        var d = new Icons.Pen(c, 24, 24, 46);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        void Eyes(float lx, float rx, float y, float r)
        {
            // Both pupils are moved to the right by a quarter of the radius, so the pet looks
            // sideways: with r = 8 the shift is 2 and the pupil's radius 4.4.
            foreach (float x in new[] { lx, rx })
            {
                using var w = d.Oval(x - r, y - r, x + r, y + r);
                FillFlat(c, w, White, d.Ow * 0.5f);
                c.DrawCircle(d.X(x + r * 0.25f), d.Y(y), d.U(r * 0.55f), ink);
            }
        }
        switch (type)
        {
            case 800100: // dragon
            {
                // Painted from back to front, as in the other pets: the head covers the root of
                // the wing, and the snout covers part of the head.
                using (var wing = d.Poly(10, 50, 4, 18, 30, 34)) FillOutlined(c, wing, Darken(Green, 0.2f), d.Ow);
                using (var head = d.Oval(16, 22, 84, 84)) FillOutlined(c, head, Green, d.Ow);
                using (var snout = d.Oval(50, 50, 96, 82)) FillOutlined(c, snout, Lime, d.Ow);
                using (var horn1 = d.Poly(30, 26, 26, 4, 42, 22)) FillOutlined(c, horn1, Cream, d.Ow * 0.8f);
                using (var horn2 = d.Poly(52, 22, 58, 2, 64, 24)) FillOutlined(c, horn2, Cream, d.Ow * 0.8f);
                Eyes(40, 60, 44, 8);
                c.DrawCircle(d.X(80), d.Y(62), d.U(3), ink);
                break;
            }
            // Both birds share one glyph; the type picks the tint, and the golden one gets an
            // extra glow on top.
            case 800101: case 800109: // clucker and the golden clucker
                Icons.Draw(c, Glyph.Chicken, 24, 24, 46, type == 800109 ? Gold : White);
                if (type == 800109) Glow(c, d.X(30), d.Y(30), d.U(20), new SKColor(255, 255, 220, 140));
                break;
            case 800102: // monkey
            {
                // The braces give the case its own scope, which lets the last pet declare another
                // fur colour under the same name.
                var fur = new SKColor(150, 96, 56);
                using (var earL = d.Oval(4, 34, 28, 58)) FillOutlined(c, earL, fur, d.Ow);
                using (var earR = d.Oval(72, 34, 96, 58)) FillOutlined(c, earR, fur, d.Ow);
                using (var head = d.Oval(16, 12, 84, 86)) FillOutlined(c, head, fur, d.Ow);
                using (var face = d.Oval(26, 34, 74, 84)) FillFlat(c, face, new SKColor(240, 200, 160), d.Ow * 0.6f);
                Eyes(40, 60, 48, 7);
                // The control point at y = 76 pulls the middle of the curve down to 72, below its
                // ends at 68, which makes a smile.
                using (var m = new SKPath()) { m.MoveTo(d.X(40), d.Y(68)); m.QuadTo(d.X(50), d.Y(76), d.X(60), d.Y(68)); Stroke(c, m, d.U(3)); }
                break;
            }
            case 800103: // burger
            {
                // Neighbouring layers overlap by 2 units, the bun ending at 50 and the lettuce
                // starting at 48, so no gap shows between them.
                using (var bunTop = d.Rrect(10, 16, 90, 50, 22)) FillOutlined(c, bunTop, new SKColor(226, 150, 70), d.Ow);
                using (var lettuce = d.Rrect(8, 48, 92, 58, 4)) FillOutlined(c, lettuce, Green, d.Ow * 0.7f);
                using (var patty = d.Rrect(10, 56, 90, 70, 6)) FillOutlined(c, patty, new SKColor(110, 60, 40), d.Ow * 0.7f);
                using (var bunBottom = d.Rrect(12, 68, 88, 86, 8)) FillOutlined(c, bunBottom, new SKColor(226, 150, 70), d.Ow);
                Eyes(38, 62, 34, 7);
                using var seed = new SKPaint { IsAntialias = true, Color = Cream };
                c.DrawOval(d.R(22, 22, 28, 26), seed); c.DrawOval(d.R(72, 22, 78, 26), seed);
                break;
            }
            case 800104: // wormuloid
            {
                var pink = new SKColor(226, 130, 150);
                using (var body = d.Oval(6, 50, 50, 90)) FillOutlined(c, body, Darken(pink, 0.1f), d.Ow);
                using (var head = d.Oval(30, 14, 94, 78)) FillOutlined(c, head, pink, d.Ow);
                using (var mouth = d.Oval(62, 44, 90, 70)) FillFlat(c, mouth, Crimson, d.Ow * 0.7f);
                Eyes(48, 66, 32, 7);
                break;
            }
            case 800105: // blob
            {
                using (var body = new SKPath())
                {
                    body.MoveTo(d.X(10), d.Y(84));
                    body.CubicTo(d.X(4), d.Y(30), d.X(30), d.Y(10), d.X(50), d.Y(12));
                    body.CubicTo(d.X(76), d.Y(12), d.X(96), d.Y(34), d.X(90), d.Y(84));
                    // Close draws the flat base from (90, 84) back to the starting point at (10,
                    // 84).
                    body.Close();
                    FillOutlined(c, body, Sky, d.Ow);
                    Gloss(c, body, 120, 0.45f);
                }
                Eyes(38, 62, 48, 9);
                break;
            }
            case 800106: // toxicus
            {
                using (var body = d.Oval(10, 24, 90, 92)) FillOutlined(c, body, Lime, d.Ow);
                using (var drip = d.Poly(20, 70, 26, 98, 32, 74)) FillOutlined(c, drip, Lime, d.Ow * 0.7f);
                using (var spot = d.Oval(58, 30, 76, 46)) FillFlat(c, spot, Darken(Lime, 0.25f), 0);
                Eyes(36, 62, 54, 9);
                Icons.Draw(c, Glyph.Skull, d.X(50), d.Y(16), d.U(26), Cream);
                break;
            }
            case 800107: // owl
            {
                var brown = new SKColor(150, 100, 60);
                using (var head = d.Oval(10, 14, 90, 92)) FillOutlined(c, head, brown, d.Ow);
                using (var tufts = d.Poly(14, 24, 20, 2, 36, 18)) FillOutlined(c, tufts, brown, d.Ow);
                using (var tufts2 = d.Poly(86, 24, 80, 2, 64, 18)) FillOutlined(c, tufts2, brown, d.Ow);
                using (var face = d.Oval(18, 26, 82, 80)) FillFlat(c, face, Cream, d.Ow * 0.6f);
                // The owl has its own eye loop because Eyes paints white eyes with shifted pupils,
                // while these are gold with the pupils centred.
                foreach (float x in new[] { 36f, 64f })
                {
                    using var eye = d.Oval(x - 12, 34, x + 12, 58);
                    FillFlat(c, eye, Gold, d.Ow * 0.6f);
                    c.DrawCircle(d.X(x), d.Y(46), d.U(6), ink);
                }
                using (var beak = d.Poly(44, 58, 56, 58, 50, 72)) FillOutlined(c, beak, Orange, d.Ow * 0.6f);
                break;
            }
            case 800108: // blossom
                Icons.Draw(c, Glyph.Flower, 24, 26, 40, Pink);
                Eyes(40, 60, 50, 5);
                using (var leaf = d.Poly(60, 84, 90, 78, 74, 96)) FillOutlined(c, leaf, Green, d.Ow * 0.7f);
                break;
            case 800110: // scratch
            {
                var fur = new SKColor(240, 160, 70);
                using (var earL = d.Poly(14, 40, 20, 6, 44, 26)) FillOutlined(c, earL, fur, d.Ow);
                using (var earR = d.Poly(86, 40, 80, 6, 56, 26)) FillOutlined(c, earR, fur, d.Ow);
                using (var head = d.Oval(10, 20, 90, 90)) FillOutlined(c, head, fur, d.Ow);
                d.Line(20, 40, 34, 44, 3, Darken(fur, 0.3f), false);
                d.Line(80, 40, 66, 44, 3, Darken(fur, 0.3f), false);
                Eyes(36, 62, 54, 8);
                using (var nose = d.Poly(46, 66, 54, 66, 50, 72)) FillFlat(c, nose, Pink, d.Ow * 0.5f);
                Icons.Draw(c, Glyph.Bolt, d.X(84), d.Y(78), d.U(30), Gold);
                break;
            }
            // A pet type without a picture of its own, such as 800111, still gets an icon under
            // its name.
            default:
                Icons.Draw(c, Glyph.Paw, 24, 24, 44);
                break;
        }
    }
}
