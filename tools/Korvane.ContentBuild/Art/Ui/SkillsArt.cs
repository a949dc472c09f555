// Skill pictures: the fifteen skill tiles of each hero (skills page and level-up popup) and the
// stat-up badges the level-up popup shows for the stat that rose.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Draws the skill tiles and the stat-up badges and registers them with UiKit. Register walks four
/// heroes with SKILLS skills each and hands Tile the matching Table entry, then makes one StatUp
/// picture for each entry of StatGlyphs. Heroes, skills and stats count from 1 in the picture
/// names; Table has a filler row 0 for the hero, while skill and stat subtract 1. StatUp borrows
/// its icon from InventoryArt, so the two classes have to agree on the stat glyphs.
/// </summary>
public sealed class SkillsArt : IArtModule
{
    const string M = "ui.skills";
    /// <summary>
    /// Each hero's row in Table needs at least this many entries, or drawing the missing tile fails
    /// with an index out of range; entries beyond it get no picture.
    /// </summary>
    public const int SKILLS = 15;

    // Per hero, skill 1 to 15: its symbol, tint (null keeps the symbol's own colours) and whether it raises a stat.
    static readonly (Glyph g, SKColor? tint, bool plus)[][] Table =
    {
        Array.Empty<(Glyph, SKColor?, bool)>(),
        new (Glyph, SKColor?, bool)[]
        {
            (Glyph.Sword, null, false), (Glyph.Slashes, Gold, false), (Glyph.Burst, null, false), (Glyph.Sword, Gold, true), (Glyph.Slashes, Orange, false),
            (Glyph.Chicken, Gold, false), (Glyph.Snowflake, null, false), (Glyph.Eye, null, false), (Glyph.Feather, null, false), (Glyph.Rock, null, false),
            (Glyph.Heart, Crimson, false), (Glyph.Boot, null, true), (Glyph.Lotus, null, false), (Glyph.Clover, null, false), (Glyph.Sun, null, false),
        },
        new (Glyph, SKColor?, bool)[]
        {
            (Glyph.Sword, null, false), (Glyph.Stomp, null, false), (Glyph.Swirl, null, false), (Glyph.Fist, null, false), (Glyph.Swirl, Pink, false),
            (Glyph.Muscle, null, true), (Glyph.Star, null, false), (Glyph.Shield, null, false), (Glyph.Feather, null, false), (Glyph.Flame, null, false),
            (Glyph.Stomp, Gold, false), (Glyph.Armor, null, true), (Glyph.Heart, Orange, false), (Glyph.Hammer, null, false), (Glyph.Bolt, null, false),
        },
        new (Glyph, SKColor?, bool)[]
        {
            (Glyph.Sword, null, false), (Glyph.Arrows, null, false), (Glyph.Scarecrow, null, false), (Glyph.Bomb, null, false), (Glyph.Arrows, Gold, false),
            (Glyph.Clover, null, true), (Glyph.Scarecrow, Crimson, false), (Glyph.CurvedArrow, null, false), (Glyph.Feather, null, false), (Glyph.Scarecrow, Purple, false),
            (Glyph.Drop, null, false), (Glyph.Boot, null, true), (Glyph.Bee, null, false), (Glyph.Daggers, null, false), (Glyph.Skull, null, false),
        },
        new (Glyph, SKColor?, bool)[]
        {
            (Glyph.Sword, null, false), (Glyph.Swirl, Pink, false), (Glyph.Nova, null, false), (Glyph.Fist, null, false), (Glyph.Heart, Pink, false),
            (Glyph.Shield, null, true), (Glyph.Nova, Sky, false), (Glyph.Waves, null, false), (Glyph.Feather, null, false), (Glyph.Sun, null, false),
            (Glyph.Drumstick, null, false), (Glyph.Ladybug, null, true), (Glyph.Rabbit, null, false), (Glyph.Boot, Sky, false), (Glyph.Star, null, false),
        },
    };
    /// <summary>
    /// The position sets the stat number in the picture name: Sword is stat 1, Shield 2, Boot 3 and
    /// Clover 4. Reordering the array swaps the pictures behind the names.
    /// </summary>
    static readonly Glyph[] StatGlyphs = { Glyph.Sword, Glyph.Shield, Glyph.Boot, Glyph.Clover };

    public void Register()
    {
        for (int h = 1; h <= 4; h++)
            for (int s = 1; s <= SKILLS; s++)
            {
                // Copies for the callback, since h and s go on changing. For example, hero 2 and
                // skill 6 give uichar2skill6 and read Table[2][5], the Muscle entry with its plus
                // badge.
                var (hero, skill) = (h, s);
                UiKit.Add(M, "uichar" + hero + "skill" + skill, 92, 92, c => Tile(c, hero, Table[hero][skill - 1]));
            }
        for (int i = 1; i <= 4; i++)
        {
            int stat = i;
            UiKit.Add(M, "uistaticon" + stat + "skill", 64, 64, c => StatUp(c, StatGlyphs[stat - 1]));
        }
    }

    static void Tile(SKCanvas c, int hero, (Glyph g, SKColor? tint, bool plus) skill)
    {
        var main = HeroMain[hero];
        using (var shadow = RoundRect(new SKRect(6, 8, 90, 90), 18)) DropShadow(c, shadow, 0, 2, 3, 100);
        // The rim spans 3 to 89 and the face 9 to 83, so painting the face on top leaves a gold
        // border 6 wide.
        using (var rim = RoundRect(new SKRect(3, 3, 89, 89), 18)) FillOutlined(c, rim, Gold, 3);
        using (var face = RoundRect(new SKRect(9, 9, 83, 83), 13))
        {
            using var fill = new SKPaint { IsAntialias = true };
            // The light sits up and left of the tile's centre at 46. The plain hero colour is
            // reached 35 from it and the darkest tone at 70, about the distance to the lower right
            // corner.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(36, 30), 70,
                new[] { Lighten(main, 0.35f), main, Darken(main, 0.45f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(face, fill);
            Gloss(c, face, 70, 0.45f);
            Stroke(c, face, 2);
        }
        Icons.Draw(c, skill.g, 46, 46, 56, skill.tint);
        if (skill.plus)
        {
            // With centre 74 and radius 13 the badge reaches 87, inside the 92 wide tile. It comes
            // after the icon because it covers the icon's lower right corner.
            using var badge = Circle(74, 74, 13);
            FillOutlined(c, badge, Green, 2.5f);
            Text(c, "+", 74, 81, 22, White, outline: 2);
        }
    }

    static void StatUp(SKCanvas c, Glyph g)
    {
        Glow(c, 32, 32, 32, new SKColor(150, 255, 120, 100), 0.6f);
        UiKit.RoundButton(c, 32, 32, 27, Green, 0.05f);
        // The search starts at index 1, so a match in slot 0 does not count. IndexOf gives -1 when
        // nothing matches and that goes straight to StatIcon, so each glyph in StatGlyphs has to
        // be in StatIcons from slot 1 on.
        InventoryArt.StatIcon(c, Array.IndexOf(InventoryArt.StatIcons, g, 1), 30, 32, 32);
        // Seven points make an upward arrow: tip at (50, 4), head from 38 to 62, shaft 10 wide
        // down to 28. It is drawn last, over the button's upper right edge.
        using var arrow = Polygon(50, 4, 62, 18, 55, 18, 55, 28, 45, 28, 45, 18, 38, 18);
        FillOutlined(c, arrow, Lime, 2);
    }
}
