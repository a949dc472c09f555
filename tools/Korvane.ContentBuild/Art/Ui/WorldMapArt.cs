// The world map: the map picture with every stage's place, the stage and arena buttons (open and locked),
// the ending button and the framed picture of each stage shown under the map.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Draws the world map screen's sprites with Skia and registers each under a name with its canvas
/// size and drawing delegate. Register hands over the map, one thumbnail per stage, an open and a
/// locked form of each button, the ending button and a clock icon. Map paints back to front: sea,
/// land, tinted regions, river, scenery, road, pads, then the info board and borders. Centre turns
/// a button's design-space corner into a map point, so the pads and road follow the button tables.
/// Medallion and Thumb both take their picture from Scenery.Paint by stage number, clipped to the
/// shape of their frame.
/// </summary>
public sealed class WorldMapArt : IArtModule
{
    const string M = "ui.worldmap";
    /// <summary>
    /// Side of the square stage and arena buttons in design units. Centre and Medallion both derive
    /// from it, so a new value moves the pads too, while fixed radii such as the ring's 48 and the
    /// pad's 30 stay as they are.
    /// </summary>
    const int BTN = 124;
    public static readonly int[] StageIds = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 101, 102, 103 };

    // Top-left corners of the stage buttons in the design space (y from the top), stage 1 first.
    static readonly float[] ButtonX = { 80, 250, 465, 670, 880, 970, 770, 575, 395, 220, 15, 65, 220, 410 };
    /// <summary>
    /// Paired by index with ButtonX: entry i belongs to stage i + 1, and Map reads exactly 14
    /// entries from both arrays.
    /// </summary>
    static readonly float[] ButtonY = { 80, 75, 75, 70, 75, 205, 215, 205, 210, 225, 205, 365, 365, 330 };
    /// <summary>
    /// Corners use the same design space as the stage buttons. Register uses the name, stage and
    /// label, and Map uses only the corner, to place a pad.
    /// </summary>
    static readonly (string name, float x, float y, int stage, string label)[] Specials =
    {
        ("btnsurvival", 675, 365, 102, "SURVIVAL"), ("btndungeon", 815, 365, 101, "DUNGEON"), ("btnbetting", 955, 365, 103, "VERSUS"),
    };
    const float PX = 0.5f; // the map is drawn at half the design resolution and shown at scale 2

    public void Register()
    {
        UiKit.Add(M, "worldmap", 550, 370, Map);
        // Thumbnails have no locked form, and the arena stages get theirs here too, for example
        // worldmapthumb101.
        foreach (int id in StageIds)
        {
            int stage = id;
            UiKit.Add(M, "worldmapthumb" + stage, 176, 140, c => Thumb(c, stage));
        }
        for (int i = 1; i <= 14; i++)
        {
            // A for loop has one variable for its whole run, so the delegates must capture this
            // copy. Capturing i itself would give 15 to any delegate run after the loop.
            int stage = i;
            UiKit.Add(M, "worldmapbtn" + stage, BTN, BTN, c => Medallion(c, stage, stage.ToString(), false));
            UiKit.Add(M, "worldmapbtn" + stage + "locked", BTN, BTN, c => Medallion(c, stage, stage.ToString(), true));
        }
        // The sprite name comes from the table instead of the stage number, but the locked form
        // takes the same suffix as the numbered buttons.
        foreach (var (name, _, _, stage, label) in Specials)
        {
            var (st, lb) = (stage, label);
            UiKit.Add(M, name, BTN, BTN, c => Medallion(c, st, lb, false));
            UiKit.Add(M, name + "locked", BTN, BTN, c => Medallion(c, st, lb, true));
        }
        UiKit.Add(M, "btnend", 100, 100, Ending);
        UiKit.Add(M, "uiclock", 40, 40, c => Icons.Draw(c, Glyph.Clock, 20, 20, 36));
    }

    /// <summary>
    /// Adds half a button to reach its middle, then scales to map units. Stage 1 at (80, 80) gives
    /// (80 + 62) * 0.5 = 71 on both axes.
    /// </summary>
    static SKPoint Centre(float x, float yTop) => new((x + BTN / 2f) * PX, (yTop + BTN / 2f) * PX);

    static void Map(SKCanvas c)
    {
        var all = new SKRect(0, 0, 550, 370);
        // The top 256 units hold the picture. The rest of the 370 belongs to the info board, which
        // is painted later and overlaps the picture's last few units.
        var map = new SKRect(0, 0, 550, 256);
        // The sea.
        using (var sea = new SKPaint())
        {
            sea.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 256),
                new[] { new SKColor(60, 150, 210), new SKColor(30, 90, 160) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(map, sea);
        }
        using (var wave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(255, 255, 255, 80), StrokeCap = SKStrokeCap.Round })
        {
            // The fixed seed puts the 40 waves in the same places on each run with the same
            // runtime, so the picture doesn't change between builds.
            var rng = new Random(7);
            for (int i = 0; i < 40; i++)
            {
                float x = (float)rng.NextDouble() * 550, y = (float)rng.NextDouble() * 256;
                using var p = new SKPath();
                p.MoveTo(x, y); p.QuadTo(x + 4, y - 3, x + 8, y); p.QuadTo(x + 12, y - 3, x + 16, y);
                c.DrawPath(p, wave);
            }
        }
        // The mainland (stages 1 to 10), the Black Island (12 to 14) and the arena's shore.
        Land(c, new[] { (22f, 18f), (280f, 6f), (540f, 14f), (548f, 170f), (470f, 172f), (400f, 168f), (300f, 176f), (180f, 178f), (96f, 168f), (76f, 104f), (16f, 92f) }, new SKColor(118, 188, 92));
        // Points run clockwise on screen, as Land needs for its coast to bow outwards.
        Land(c, new[] { (14f, 186f), (120f, 180f), (280f, 178f), (300f, 236f), (200f, 252f), (40f, 250f) }, new SKColor(110, 96, 110));
        Land(c, new[] { (330f, 186f), (548f, 182f), (548f, 252f), (340f, 252f) }, new SKColor(222, 196, 140));
        // Regions: tinted ground under each place.
        Region(c, 150, 70, 60, 40, new SKColor(140, 200, 100));        // old village meadows
        // Regions overlap, and the later one lies on top: the ground before this one reaches x =
        // 210 and this one starts at 200. Changing the order changes the blend.
        Region(c, 262, 70, 62, 44, new SKColor(40, 100, 70));          // barking forest
        Region(c, 470, 70, 70, 44, new SKColor(150, 120, 90));         // mines hills
        Region(c, 512, 132, 60, 44, new SKColor(236, 206, 130));       // desert
        Region(c, 318, 134, 58, 40, new SKColor(110, 80, 130));        // graveyard
        Region(c, 228, 138, 50, 38, new SKColor(120, 110, 120));       // keep
        Region(c, 140, 146, 46, 30, new SKColor(170, 150, 100));       // vault
        Region(c, 62, 212, 52, 34, new SKColor(200, 236, 250));        // cavern of cold
        Region(c, 142, 214, 44, 30, new SKColor(190, 90, 110));        // the beast
        Region(c, 236, 200, 50, 40, new SKColor(60, 40, 50));          // black castle
        // River and the bridge gap between the forest and the mines.
        using (var river = new SKPath())
        {
            river.MoveTo(366, 8); river.CubicTo(350, 60, 390, 100, 372, 176);
            // The wide dark stroke goes first. The 7-wide one over it leaves a bank of 2 units on
            // each side.
            Stroke(c, river, 11, new SKColor(40, 100, 170));
            Stroke(c, river, 7, new SKColor(90, 170, 230));
        }
        // Comes before the road and pads, so a tree or stone that strays under them is painted
        // over.
        Decorate(c);
        // The road: a dashed trail through the stages in order, then pads where the buttons stand.
        var pts = new SKPoint[14];
        for (int i = 0; i < 14; i++) pts[i] = Centre(ButtonX[i], ButtonY[i]);
        using (var road = new SKPath())
        {
            road.MoveTo(pts[0]);
            for (int i = 1; i < 14; i++)
            {
                var a = pts[i - 1];
                var b = pts[i];
                // The control point is the midpoint, moved sideways by a fifth of the height
                // difference and up by 6. From stage 5 at (471, 68.5) to stage 6 at (516, 133.5)
                // it is (493.5 + 13, 101 - 6) = (506.5, 95), which bends the steep leg to the
                // right.
                road.QuadTo((a.X + b.X) / 2 + (b.Y - a.Y) * 0.2f, (a.Y + b.Y) / 2 - 6, b.X, b.Y);
            }
            Stroke(c, road, 6, new SKColor(70, 44, 30, 160));
            // Round caps add 1.5 at both ends of a dash, so the 5 on, 6 off pattern shows as marks
            // 8 long with gaps of 3.
            using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Cream, StrokeCap = SKStrokeCap.Round, PathEffect = SKPathEffect.CreateDash(new[] { 5f, 6f }, 0) };
            c.DrawPath(road, dash);
        }
        // Pads follow the road so that its joints at the stage centres lie beneath them.
        foreach (var p in pts) Pad(c, p);
        foreach (var (_, x, y, _, _) in Specials) Pad(c, Centre(x, y));
        // The ending button is 100 design units wide with its corner at (570, 380), so its pad
        // sits at (310, 215). It covers 50 map units, hence the smaller radius of 24.
        Pad(c, new SKPoint((570 + 50) * PX, (380 + 50) * PX), 24);
        // The info board under the map.
        InfoBoard(c);
        using (var edge = new SKPath()) { edge.AddRect(map); Stroke(c, edge, 3); }
        // The stroke is centred on the canvas edge, so only its inner half falls inside the image.
        using (var all2 = new SKPath()) { all2.AddRect(all); Stroke(c, all2, 4); }
    }

    static void Land(SKCanvas c, (float x, float y)[] pts, SKColor col)
    {
        // Builds a closed coast from the corner points, one curve per edge, with the modulo
        // joining the last point to the first. At least one point is required.
        using var p = new SKPath();
        p.MoveTo(pts[0].x, pts[0].y);
        for (int i = 0; i < pts.Length; i++)
        {
            var (x0, y0) = pts[i];
            var (x1, y1) = pts[(i + 1) % pts.Length];
            // Moves the edge's midpoint by 0.12 of its length at right angles. An edge from (0, 0)
            // to (100, 0) gets control point (50, -12) and rises 6 at its middle. Listing the
            // points anticlockwise would bend the coast inwards.
            p.QuadTo(x0 + (x1 - x0) * 0.5f + (y1 - y0) * 0.12f, y0 + (y1 - y0) * 0.5f - (x1 - x0) * 0.12f, x1, y1);
        }
        p.Close();
        // Strokes straddle the coast and the fill then hides their inner halves. Outside the line
        // remain 2.5 units of sand and 2.5 more of shallow water, so the order shallow, beach,
        // fill matters.
        using (var shallow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(140, 210, 240, 120) })
            c.DrawPath(p, shallow);
        using (var beach = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(240, 220, 160) })
            c.DrawPath(p, beach);
        FillVertical(c, p, Lighten(col, 0.1f), Darken(col, 0.12f));
        Stroke(c, p, 2.5f);
    }

    static void Region(SKCanvas c, float cx, float cy, float rx, float ry, SKColor col)
    {
        // The blur softens the oval's edge and spreads it a little past the given radii. Nothing
        // clips it to the land.
        using var p = new SKPaint { IsAntialias = true, Color = col, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), p);
    }

    static void Decorate(SKCanvas c)
    {
        // One seeded sequence feeds the pines, the village trees and the dunes in turn. Adding,
        // removing or reordering a draw moves everything that is drawn from it later.
        var rng = new Random(42);
        // Snowy peaks around High Creek and the mines.
        foreach (var (x, y, s) in new[] { (30f, 40f, 16f), (50f, 28f, 20f), (100f, 34f, 14f), (120f, 22f, 12f), (440f, 30f, 14f), (500f, 26f, 16f), (530f, 44f, 12f), (410f, 100f, 12f), (440f, 110f, 16f) })
            Peak(c, x, y, s);
        // Pines of the barking forest and around the village.
        for (int i = 0; i < 22; i++)
        {
            float x = 220 + (float)rng.NextDouble() * 90, y = 34 + (float)rng.NextDouble() * 60;
            // Keeps the middle of stage 3's pad, at about (263, 68), free of trees. Both random
            // numbers are already taken, so a skipped tree doesn't shift the following ones, and
            // fewer than 22 may appear.
            if (MathF.Abs(x - 263) < 22 && MathF.Abs(y - 68) < 22) continue;
            TinyPine(c, x, y, 7, new SKColor(30, 90, 60));
        }
        for (int i = 0; i < 8; i++) TinyPine(c, 120 + (float)rng.NextDouble() * 80, 30 + (float)rng.NextDouble() * 70, 6, new SKColor(60, 140, 70));
        // Dunes of the desert, tombstones of the graveyard, lava of the black castle, ice of the cavern.
        using (var dune = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(190, 150, 90) })
            for (int i = 0; i < 6; i++)
            {
                float x = 480 + (float)rng.NextDouble() * 60, y = 100 + (float)rng.NextDouble() * 64;
                // The same clearance for stage 6, whose pad centre is (516, 133.5).
                if (MathF.Abs(x - 516) < 20 && MathF.Abs(y - 133) < 20) continue;
                using var p = new SKPath(); p.MoveTo(x - 8, y); p.QuadTo(x, y - 5, x + 8, y); c.DrawPath(p, dune);
            }
        foreach (var (x, y) in new[] { (290f, 116f), (298f, 150f), (346f, 152f), (350f, 118f) })
        {
            using var stone = RoundRect(new SKRect(x - 3, y - 5, x + 3, y + 3), 2);
            FillFlat(c, stone, new SKColor(180, 180, 200), 1);
        }
        using (var lava = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Orange, StrokeCap = SKStrokeCap.Round })
        {
            // Two separate cracks in one path: the second MoveTo starts a new line, so nothing
            // joins them. They run on either side of stage 14's pad.
            using var p = new SKPath(); p.MoveTo(262, 186); p.QuadTo(272, 210, 266, 236); p.MoveTo(210, 190); p.QuadTo(204, 210, 212, 230);
            c.DrawPath(p, lava);
        }
        foreach (var (x, y) in new[] { (30f, 196f), (96f, 198f), (40f, 236f), (92f, 234f) })
        {
            using var ice = Polygon(x - 4, y + 5, x, y - 8, x + 4, y + 5);
            FillFlat(c, ice, new SKColor(170, 230, 255), 1);
        }
        // Ship on the black sea.
        using (var hull = Polygon(10, 140, 34, 140, 30, 148, 14, 148)) FillFlat(c, hull, Wood, 1.2f);
        using (var sail = Polygon(22, 126, 22, 139, 31, 138)) FillFlat(c, sail, Cream, 1.2f);
    }

    static void Peak(SKCanvas c, float x, float y, float s)
    {
        // The given y is the mid-height: the triangle is 2s wide and 1.2s high. For (50, 28, 20)
        // the tip is at y = 16 and the foot at y = 40.
        using var m = Polygon(x - s, y + s * 0.6f, x, y - s * 0.6f, x + s, y + s * 0.6f);
        FillOutlined(c, m, new SKColor(150, 140, 150), 1.5f);
        // The snow's outer corners lie on the slopes: 0.42s below the tip is 0.35 of the height,
        // where the half-width is 0.35s. Changing one factor alone lifts the snow off the
        // mountain's sides.
        using var snow = Polygon(x - s * 0.35f, y - s * 0.18f, x, y - s * 0.6f, x + s * 0.35f, y - s * 0.18f, x + s * 0.1f, y - s * 0.1f, x - s * 0.1f, y - s * 0.2f);
        FillFlat(c, snow, White, 0);
    }

    static void TinyPine(SKCanvas c, float x, float y, float s, SKColor col)
    {
        using var p = Polygon(x, y - s * 1.4f, x + s * 0.8f, y + s * 0.4f, x - s * 0.8f, y + s * 0.4f);
        FillFlat(c, p, col, 1.2f);
    }

    static void Pad(SKCanvas c, SKPoint p, float r = 30)
    {
        // The shadow reaches 1.15r below the centre, so 0.15r of it shows under the ring, 4.5
        // units for the default radius.
        SoftShadow(c, new SKRect(p.X - r, p.Y - r * 0.2f, p.X + r, p.Y + r * 1.15f), 110);
        using var ring = Circle(p.X, p.Y, r);
        FillFlat(c, ring, new SKColor(80, 56, 40, 200), 2);
        using var inner = Circle(p.X, p.Y, r - 4);
        Stroke(c, inner, 1.5f, new SKColor(255, 230, 170, 160));
    }

    static void InfoBoard(SKCanvas c)
    {
        // Starts 2 units above the picture's lower edge so no gap shows, and the gold strip drawn
        // afterwards covers the seam.
        var board = new SKRect(0, 254, 550, 370);
        FillVertical(c, board, new SKColor(150, 100, 58), new SKColor(110, 70, 40));
        using (var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = new SKColor(90, 56, 30, 120) })
            for (float y = 262; y < 370; y += 9) c.DrawLine(0, y, 550, y + 2, grain);
        using (var top = new SKPath()) { top.AddRect(new SKRect(0, 252, 550, 260)); FillOutlined(c, top, Gold, 2); }
        // Recess for the stage picture and a parchment for its name and story.
        UiKit.Well(c, new SKRect(58, 261, 181, 360), 8, new SKColor(50, 30, 20));
        // Overlaps the recess by 2 units, from 179 to 181, and is drawn after it, so the parchment
        // covers the recess's right edge.
        using (var paper = RoundRect(new SKRect(179, 264, 396, 360), 8))
        {
            FillOutlined(c, paper, Parchment, 2.5f);
            UiKit.InnerShadow(c, paper, 3, 60);
        }
        foreach (var (x, y) in new[] { (8f, 262f), (542f, 262f), (8f, 362f), (542f, 362f) })
        {
            using var nail = Circle(x, y, 3);
            FillOutlined(c, nail, Steel, 1);
        }
    }

    /// <summary>A stage medallion: the place's picture in a gold ring, its number or name on a plate.</summary>
    static void Medallion(SKCanvas c, int stage, string label, bool locked)
    {
        // A local function, so the open form can paint straight to the canvas while the locked
        // form passes the same drawing to Greyed.
        void Paint(SKCanvas k)
        {
            // The centre sits 6 above the button's middle, at y = 56, to make room for the plate.
            // The ring ends at y = 104 and a number plate starts at 88, covering its foot.
            const float cx = BTN / 2f, cy = BTN / 2f - 6, r = 48;
            SoftShadow(k, new SKRect(cx - r, cy + r * 0.6f, cx + r, cy + r * 1.1f), 110);
            using (var ring = Circle(cx, cy, r)) { FillOutlined(k, ring, Gold, 3.5f); Gloss(k, ring, 100, 0.5f); }
            using (var disk = Circle(cx, cy, r - 8))
            {
                k.Save();
                k.ClipPath(disk, SKClipOperation.Intersect, true);
                // The scene is 115.2 wide and 80 high, while the disk is 80 across, so the clip
                // cuts 17.6 from each side. Restore must come before the shadow and outline, or
                // the clip would trim the outline's outer half.
                Scenery.Paint(k, new SKRect(cx - r * 1.2f, cy - r + 8, cx + r * 1.2f, cy + r - 8), stage);
                k.Restore();
                UiKit.InnerShadow(k, disk, 5, 120);
                Stroke(k, disk, 2.5f);
            }
            // Labels of one or two characters, such as 1 to 14, get a 44 by 30 crimson plate.
            // Longer words get a blue one 112 wide.
            bool number = label.Length <= 2;
            var plate = number ? new SKRect(cx - 22, BTN - 36, cx + 22, BTN - 6) : new SKRect(6, BTN - 34, BTN - 6, BTN - 8);
            UiKit.Badge(k, plate, number ? Crimson : Blue, label, number ? 22 : 16);
        }
        if (!locked) { Paint(c); return; }
        // The padlock is drawn afterwards, directly on the canvas, so the greying doesn't touch
        // it.
        Greyed(c, 0.35f, Paint);
        UiKit.Padlock(c, BTN / 2f, BTN / 2f - 8, 46);
    }

    static void Ending(SKCanvas c)
    {
        UiKit.RoundButton(c, 50, 46, 44, Purple);
        Icons.Draw(c, Glyph.Trophy, 50, 40, 50);
        UiKit.Badge(c, new SKRect(4, 70, 96, 96), Gold, "ENDING", 17);
    }

    static void Thumb(SKCanvas c, int stage)
    {
        // The inset of 2 leaves room for the outline inside the 176 by 140 canvas. The picture
        // starts 7 further in, which is the width of the wooden border.
        var outer = new SKRect(2, 2, 174, 138);
        using (var frame = RoundRect(outer, 10)) FillOutlined(c, frame, Wood);
        var inner = new SKRect(9, 9, 167, 131);
        using var clip = RoundRect(inner, 6);
        // Save and Restore limit the rounded clip to the scene. The same path then serves for the
        // inner shadow and an outline that straddles its edge.
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        Scenery.Paint(c, inner, stage);
        c.Restore();
        UiKit.InnerShadow(c, clip, 5, 110);
        Stroke(c, clip, 2.5f);
    }
}
