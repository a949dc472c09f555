// Props and animated scenery of the stages, at one pixel per world unit. Animated tiles are skin + "_" + frame.
using Korvane.ContentBuild.Art.Characters;
using Korvane.ContentBuild.Art.Characters.Bosses;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

/// <summary>
/// Draws background props with SkiaSharp and hands each picture to Frames.Single under its own
/// name. Register is the public entry: it pairs a name and a canvas size with a draw callback,
/// through Add for one picture or Anim for a numbered run. The draw methods hold no state of their
/// own, and many use fixed coordinates made for the size given in Register, so size and coordinates
/// must change together. Within a method, later shapes cover earlier ones, so the order of the
/// calls is the depth order. Where a layout uses random numbers, the seed is fixed so that a
/// rebuild gives the same picture.
/// </summary>
public static class StageProps
{
    const string MODULE = "Stages";

    /// <summary>
    /// Puts each picture under the one module name, so callers give only the name, the size in
    /// pixels and the drawing.
    /// </summary>
    static void Add(string name, int w, int h, Action<SKCanvas> draw) => Frames.Single(MODULE, name, w, h, draw);
    /// <summary>
    /// Registers frames 0 to frames - 1, so "bg3_train" with 4 gives bg3_train_0 to bg3_train_3.
    /// The copy k is needed because a for loop has one f for all its lambdas: a callback run after
    /// the loop would otherwise draw with f equal to frames.
    /// </summary>
    static void Anim(string skin, int frames, int w, int h, Action<SKCanvas, int> draw) { for (int f = 0; f < frames; f++) { int k = f; Add(skin + "_" + k, w, h, c => draw(c, k)); } }

    /// <summary>
    /// Several entries share one draw method and differ only in size, colour or a flag. Before
    /// changing a shared method such as Torch, Post, Arch or Fog, check each entry here that calls
    /// it.
    /// </summary>
    public static void Register()
    {
        // Stage 1, high creek.
        Add("bg1_tree", 220, 300, c => Tree(c, 110, 296, 1f, new SKColor(80, 150, 70), new SKColor(120, 80, 50)));
        Add("bg1_bush", 120, 70, c => Bush(c, 60, 68, 1f, new SKColor(70, 140, 65)));
        Add("bg1_rock", 110, 70, c => HeroSkillArt.Rock(c, 55, 40, 45, 3));
        Add("bg1_log", 140, 50, Log);
        Add("bg1_sign", 70, 90, c => Sign(c, new SKColor(170, 120, 70)));
        Add("bg1_fence", 160, 70, c => Fence(c, new SKColor(160, 115, 70)));
        // Stage 2, old village.
        Add("bg2_house", 260, 240, c => House(c, new SKColor(240, 225, 190), new SKColor(190, 80, 60)));
        Add("bg2_well", 110, 120, Well);
        Add("bg2_lamp", 40, 160, c => Lamp(c, false));
        Anim("bg2_villager", 8, 70, 110, Villager);
        Anim("bg2_boar", 8, 110, 70, Boar);
        // Stage 3, the forest train.
        Anim("bg3_train", 4, 400, 160, Train);
        Add("bg3_wheel", 80, 80, Wheel);
        Add("bg3_tree", 160, 360, c => Tree(c, 80, 356, 1.2f, new SKColor(40, 80, 60), new SKColor(60, 45, 40)));
        Add("bg3_leaf", 30, 22, c => Leaf(c, new SKColor(120, 170, 70)));
        Add("bg3_lantern", 40, 60, c => Lamp(c, true));
        // Stage 4, the bridge.
        Add("bg4_fog", 600, 160, c => Fog(c, 600, 160, new SKColor(235, 240, 245)));
        Add("bg4_post", 40, 200, c => Post(c, 40, 200, new SKColor(130, 95, 60)));
        // Stage 5, the mines.
        Anim("bg5_lamp", 4, 50, 70, (c, f) => Torch(c, 25, 64, f));
        Add("bg5_beam", 260, 260, c => MineFrame(c));
        // Stage 6, the desert city.
        Add("bg6_archfront1", 400, 420, c => Arch(c, 400, 420, new SKColor(220, 170, 110)));
        Add("bg6_arch", 300, 320, c => Arch(c, 300, 320, new SKColor(210, 160, 100)));
        Add("bg6_palm", 180, 300, Palm);
        Add("bg6_pot", 60, 70, Pot);
        // Stage 7, the flight on the owl.
        Add("bg7_wing", 420, 200, OwlWing);
        Add("bg7_head", 160, 150, OwlHead);
        Add("bg7_feather", 40, 90, c => Feather(c));
        Add("bg7_cloud", 300, 140, c => StagePainter.Cloud(c, 150, 90, 45, new SKColor(255, 255, 255, 240), false));
        // Stage 8, the graveyard.
        Add("bg8_fog", 600, 160, c => Fog(c, 600, 160, new SKColor(180, 190, 210)));
        Add("bg8_grave", 70, 90, c => Grave(c));
        Add("bg8_tree", 200, 260, DeadTree);
        // Stage 9, Scar's keep.
        Anim("bg9_torch", 4, 50, 90, (c, f) => Torch(c, 25, 84, f));
        Add("bg9_window", 120, 200, c => Window(c, new SKColor(110, 60, 60)));
        // Stage 10, the vault.
        Add("bg10_gold", 160, 90, GoldPile);
        Add("bg10_statue", 100, 220, Statue);
        // Stage 11, the sea.
        Add("bg11_pole", 40, 420, c => Post(c, 40, 420, new SKColor(120, 85, 55)));
        Add("bg11_sail", 260, 300, Sail);
        Anim("bg11_wave", 4, 400, 80, SeaWave);
        // Stage 12, the cavern of cold.
        Add("bg12_snowflake", 24, 24, Snowflake);
        Add("bg12_shield", 140, 160, FireShield);
        Add("bg12_crystal", 90, 130, c => Crystal(c));
        // Stage 13, the belly of the beast.
        Anim("bg13_pulse", 4, 200, 160, Pulse);
        Add("bg13_tooth", 80, 160, Tooth);
        // Stage 14, the black castle.
        Add("bg14_door1", 220, 330, c => Door(c, false));
        Add("bg14_door2", 220, 330, c => Door(c, true));
        // the doors run as tiles with a script, which shows frame 0 of their skin
        Add("bg14_door1_0", 220, 330, c => Door(c, false));
        Add("bg14_door2_0", 220, 330, c => Door(c, true));
        Add("bg14_lift", 400, 90, Lift);
        Anim("bg14bison", 2, 240, 240, BisonStatue);
        Anim("bg14_torch", 4, 50, 90, (c, f) => Torch(c, 25, 84, f));
        Add("bg14_window", 120, 200, c => Window(c, new SKColor(60, 50, 80)));
        // 101, the feasting pit.
        Add("bg101_cage", 160, 220, Cage);
        Add("bg101_bones", 120, 50, Bones);
        Anim("bg101_torch", 4, 50, 90, (c, f) => Torch(c, 25, 84, f));
        // 102 and 103, the arenas: the crowd strips, the stands that scroll and the light.
        Add("bg102_0", 550, 260, c => CrowdStrip(c, 550, 260, 0));
        Add("bg102_1", 550, 260, c => CrowdStrip(c, 550, 260, 1));
        Anim("bg102_crowd", 4, 550, 120, (c, f) => CrowdRow(c, 550, 120, f));
        Add("bg102_light", 300, 500, Spotlight);
        Add("bg102_gate", 240, 260, Gate);
        Add("bg103_banner", 80, 200, Banner);
        // Weather shared by several stages.
        Add("bg_rain", 8, 60, Rain);
        Add("bg_lightning", 80, 400, Lightning);
    }

    /// <summary>
    /// (x, y) is the foot of the trunk and s scales each offset and radius from there. The highest
    /// crown circle reaches 250 + 45 = 295 units above the foot, so scale 1 with the foot at 296
    /// leaves one pixel at the top, and scale 1.2 at 356 leaves two. A larger s needs a taller
    /// canvas.
    /// </summary>
    static void Tree(SKCanvas c, float x, float y, float s, SKColor leaves, SKColor bark)
    {
        Beast.Taper(c, new SKPoint(x, y), new SKPoint(x - 6 * s, y - 90 * s), new SKPoint(x + 4 * s, y - 170 * s), 18 * s, 10 * s, bark);
        Beast.Taper(c, new SKPoint(x, y - 120 * s), new SKPoint(x + 30 * s, y - 140 * s), new SKPoint(x + 55 * s, y - 170 * s), 7 * s, 4 * s, bark);
        // Each entry is an offset from the foot and a radius. The circles come after the trunk and
        // the branch so that the leaves hide their upper ends.
        foreach (var (dx, dy, r) in new[] { (0f, -215f, 70f), (-55f, -180f, 50f), (55f, -185f, 52f), (-25f, -250f, 45f), (30f, -245f, 44f) })
            Style.FillOutlinedCircle(c, x + dx * s, y + dy * s, r * s, Style.Darken(leaves, 0.1f));
        // Half-transparent light patches on the upper left of the crown; they go on last because
        // the crown circles would cover them.
        using var hi = new SKPaint { IsAntialias = true, Color = Style.Lighten(leaves, 0.3f).WithAlpha(160) };
        c.DrawCircle(x - 20 * s, y - 240 * s, 24 * s, hi); c.DrawCircle(x - 60 * s, y - 195 * s, 16 * s, hi);
    }

    /// <summary>
    /// (x, y) is the middle of the base. The two side lobes are drawn first and slightly darker, so
    /// the centre lobe stands in front. The berries use plain pixel offsets that s does not scale;
    /// the one caller passes 1.
    /// </summary>
    static void Bush(SKCanvas c, float x, float y, float s, SKColor col)
    {
        Style.FillOutlinedCircle(c, x - 28 * s, y - 22 * s, 24 * s, Style.Darken(col, 0.1f));
        Style.FillOutlinedCircle(c, x + 26 * s, y - 24 * s, 26 * s, Style.Darken(col, 0.05f));
        Style.FillOutlinedCircle(c, x, y - 36 * s, 30 * s, col);
        using var berry = new SKPaint { IsAntialias = true, Color = new SKColor(220, 50, 60) };
        c.DrawCircle(x - 10, y - 40, 3, berry); c.DrawCircle(x + 16, y - 30, 3, berry);
    }

    static void Log(SKCanvas c)
    {
        // The body is 30 high with a corner radius of 15, so both ends are half circles. The cut
        // face that follows has its centre at 118 and a half-width of 12, which puts its edge at
        // 130, flush with the end of the body.
        Style.FillOutlinedRoundRect(c, new SKRect(10, 14, 130, 44), 15, new SKColor(140, 95, 60));
        Style.FillOutlined(c, Beast.Oval(118, 29, 12, 15), new SKColor(210, 170, 120), 2);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(150, 110, 70) };
        c.DrawOval(new SKRect(111, 21, 125, 37), ring);
    }

    static void Sign(SKCanvas c, SKColor wood)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(31, 30, 39, 88), 2, Style.Darken(wood, 0.2f));
        Style.FillOutlinedRoundRect(c, new SKRect(6, 8, 64, 42), 4, wood);
        // The shaft runs out and back along y 25, so it encloses no area and shows only through
        // the outline. The filled part is the triangle of the head.
        using var arrow = new SKPath(); arrow.MoveTo(18, 25); arrow.LineTo(44, 25); arrow.LineTo(44, 18); arrow.LineTo(56, 25); arrow.LineTo(44, 32); arrow.LineTo(44, 25); arrow.Close();
        Style.FillOutlined(c, arrow, new SKColor(240, 230, 200), 1.5f);
    }

    static void Fence(SKCanvas c, SKColor wood)
    {
        // Four pointed posts centred on x 14, 56, 98 and 140, each 14 wide. The rails follow the
        // loop so that they cross in front of the posts.
        for (int i = 0; i < 4; i++) { using var p = new SKPath(); float x = 14 + i * 42; p.MoveTo(x - 7, 68); p.LineTo(x - 7, 16); p.LineTo(x, 6); p.LineTo(x + 7, 16); p.LineTo(x + 7, 68); p.Close(); Style.FillOutlined(c, p, wood, 2); }
        Style.FillOutlinedRoundRect(c, new SKRect(4, 24, 156, 32), 2, Style.Darken(wood, 0.1f), 2);
        Style.FillOutlinedRoundRect(c, new SKRect(4, 46, 156, 54), 2, Style.Darken(wood, 0.1f), 2);
    }

    /// <summary>
    /// Built from back to front: wall, timbers, then the roof, whose base at y 104 hides the wall's
    /// top edge at 100. The door, 110 to 150, fits between the upright timbers at 90 and 170, so
    /// moving a timber means checking the door and windows too.
    /// </summary>
    static void House(SKCanvas c, SKColor wall, SKColor roof)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(20, 100, 240, 236), 4, wall);
        using (var timber = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(110, 75, 50) })
        { c.DrawLine(20, 150, 240, 150, timber); c.DrawLine(90, 100, 90, 236, timber); c.DrawLine(170, 100, 170, 236, timber); }
        using (var r = new SKPath()) { r.MoveTo(6, 104); r.LineTo(130, 8); r.LineTo(254, 104); r.Close(); Style.FillOutlined(c, r, roof); }
        Style.FillOutlinedRoundRect(c, new SKRect(110, 168, 150, 236), 6, new SKColor(120, 80, 50));
        Style.FillOutlinedRoundRect(c, new SKRect(40, 168, 76, 200), 3, new SKColor(255, 220, 130));
        Style.FillOutlinedRoundRect(c, new SKRect(186, 168, 222, 200), 3, new SKColor(255, 220, 130));
        Style.FillOutlinedRoundRect(c, new SKRect(180, 20, 204, 60), 2, new SKColor(150, 110, 90));
    }

    static void Well(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(10, 70, 100, 116), 8, new SKColor(170, 160, 150));
        Style.FillOutlinedRoundRect(c, new SKRect(16, 20, 24, 76), 2, new SKColor(130, 90, 55));
        Style.FillOutlinedRoundRect(c, new SKRect(86, 20, 94, 76), 2, new SKColor(130, 90, 55));
        // Drawn after the posts so that its base at y 26 covers their tops, which start at y 20.
        using var roof = new SKPath(); roof.MoveTo(4, 26); roof.LineTo(55, 2); roof.LineTo(106, 26); roof.Close(); Style.FillOutlined(c, roof, new SKColor(180, 80, 60));
    }

    /// <summary>
    /// One lantern for two canvases, both 40 wide, so the centre is x 20 either way. Hanging moves
    /// the box up, from y 14 to y 6, and leaves out the post, as that canvas is only 60 high.
    /// </summary>
    static void Lamp(SKCanvas c, bool hanging)
    {
        float w = hanging ? 40 : 40, top = hanging ? 6 : 14;
        if (!hanging) Style.FillOutlinedRoundRect(c, new SKRect(17, 40, 23, 158), 2, new SKColor(60, 60, 70));
        // The glow lies behind the glass, which is slightly transparent and lets it show through.
        // Its centre, top + 16, is about the middle of the box, which is 30 high.
        HeroActions.Glow(c, w / 2, top + 16, 14, new SKColor(255, 200, 80));
        Style.FillOutlinedRoundRect(c, new SKRect(8, top, 32, top + 30), 4, new SKColor(250, 220, 130).WithAlpha(220), 2);
    }

    static void Villager(SKCanvas c, int f)
    {
        // The red part of the shirt goes from 120 to 190 over the eight frames. It is cast to a
        // byte, so a run longer than 14 frames would pass 255 and wrap round.
        var look = new Look { Shirt = new((byte)(120 + f * 10), 150, 90), Pants = new(90, 70, 50), Hat = Hat.Cap, Accent = new(200, 180, 120) };
        // They run left (the script moves them left), so the picture faces left.
        c.Translate(70, 0); c.Scale(-1, 1);
        // The mirror set above turns x into 70 - x, so the figure at x 35 stays in the middle of
        // the canvas. The with expression changes a copy of the running pose and replaces only the
        // arms and the mouth.
        Rig.Draw(c, look, Poses.Run(f) with { ShF = 150, ShB = 140, Mouth = true }, 80, 35, 104);
    }

    static void Boar(SKCanvas c, int f)
    {
        // Flips the picture: x becomes 110 - x, so the snout drawn at 96 to 108 ends up at 2 to
        // 14, on the left. Without the shift first, the mirrored boar would fall outside the
        // canvas.
        c.Translate(110, 0); c.Scale(-1, 1);
        // One full turn over eight frames, so the step from frame 7 back to frame 0 is as large as
        // the others. A different frame count in Register needs a different divisor here.
        float ph = f / 8f * MathF.PI * 2;
        for (int i = 0; i < 4; i++)
        {
            // The legs stand 16 apart and each lags its neighbour by 1.6 radians, about a quarter
            // turn, so they do not swing together. In frame 0 the first leg is upright and the
            // second is swung nearly the full 8 pixels.
            float x = 30 + i * 16, sw = MathF.Sin(ph + i * 1.6f) * 8;
            using var leg = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = new SKColor(90, 60, 45), StrokeCap = SKStrokeCap.Round };
            using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Style.Ink, StrokeCap = SKStrokeCap.Round };
            // The wide ink line goes under the narrower leg, 10 against 7, which leaves an outline
            // of 1.5 on each side. The body is drawn afterwards and hides the tops of the legs.
            c.DrawLine(x, 40, x + sw, 64, ink); c.DrawLine(x, 40, x + sw, 64, leg);
        }
        Style.FillOutlined(c, Beast.Oval(52, 36, 36, 20), new SKColor(120, 80, 60));
        Style.FillOutlined(c, Beast.Oval(88, 38, 16, 14), new SKColor(130, 90, 70));
        Style.FillOutlinedRoundRect(c, new SKRect(96, 36, 108, 48), 5, new SKColor(220, 150, 140), 2);
        using var tusk = new SKPath(); tusk.MoveTo(96, 46); tusk.QuadTo(102, 56, 92, 54); tusk.Close(); Style.FillOutlined(c, tusk, SKColors.White, 1.5f);
        Beast.Eye(c, 88, 32, 4, false, true, Style.Ink);
    }

    static void Train(SKCanvas c, int f)
    {
        // A carriage seen side-on; the frame only moves the smoke and the wheel spokes.
        Style.FillOutlinedRoundRect(c, new SKRect(10, 30, 390, 130), 10, new SKColor(150, 50, 50));
        Style.FillOutlinedRoundRect(c, new SKRect(0, 20, 400, 36), 6, new SKColor(80, 40, 40));
        for (int i = 0; i < 6; i++) Style.FillOutlinedRoundRect(c, new SKRect(28 + i * 60, 50, 72 + i * 60, 90), 4, new SKColor(255, 225, 150));
        using (var trim = new SKPaint { IsAntialias = true, Color = new SKColor(230, 190, 70) }) c.DrawRect(10, 100, 380, 6, trim);
        // The only part that depends on f: the wheels turn by 0, 22, 44 and 66 degrees. With
        // centre 136 and radius 22 they reach y 158 on a canvas 160 high.
        for (int i = 0; i < 4; i++) WheelAt(c, 50 + i * 100, 136, 22, f * 22);
    }

    static void Wheel(SKCanvas c) => WheelAt(c, 40, 40, 36, 0);

    /// <summary>
    /// rot is in degrees; the spokes lie 60 apart, so two angles that differ by 60 look the same.
    /// The hub is drawn last to cover the point where the spokes meet.
    /// </summary>
    static void WheelAt(SKCanvas c, float x, float y, float r, float rot)
    {
        Style.FillOutlinedCircle(c, x, y, r, new SKColor(60, 60, 70));
        // Spoke width follows the radius, about 2.6 for the train's wheels of 22 and 4.3 for the
        // single wheel of 36. The floor of 2 takes over below a radius of about 17.
        using var spoke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(2, r * 0.12f), Color = new SKColor(170, 170, 180) };
        for (int i = 0; i < 6; i++) { float a = (rot + i * 60) * MathF.PI / 180; c.DrawLine(x, y, x + MathF.Cos(a) * r * 0.8f, y + MathF.Sin(a) * r * 0.8f, spoke); }
        Style.FillOutlinedCircle(c, x, y, r * 0.2f, new SKColor(200, 180, 80), 2);
    }

    static void Leaf(SKCanvas c, SKColor col)
    {
        // The control points at y -2 and 24 lie off the canvas, but a quadratic curve goes only
        // halfway to its control point, so the leaf spans y 4.5 to 17.5.
        using var p = new SKPath(); p.MoveTo(2, 11); p.QuadTo(15, -2, 28, 11); p.QuadTo(15, 24, 2, 11); p.Close();
        Style.FillOutlined(c, p, col, 1.5f);
    }

    static void Fog(SKCanvas c, float w, float h, SKColor col)
    {
        for (int i = 0; i < 9; i++)
        {
            // kept inside the picture with their blur, so a drifting bank shows no straight edge
            float x = 130 + i / 8f * (w - 260), y = h * (0.35f + (i % 3) * 0.1f);
            // Low alpha is enough because neighbours overlap: they are 160 wide and only about 42
            // apart, so the bank is denser in the middle than at its ends.
            using var p = new SKPaint { IsAntialias = true, Color = col.WithAlpha(70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };
            c.DrawOval(new SKRect(x - 80, y - 30, x + 80, y + 30), p);
        }
    }

    /// <summary>
    /// Only the length follows h; the width of 20 and the band at y 30 are fixed, so the short and
    /// the tall post look alike at the top.
    /// </summary>
    static void Post(SKCanvas c, float w, float h, SKColor wood)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(w / 2 - 10, 6, w / 2 + 10, h - 2), 4, wood);
        using var band = new SKPaint { IsAntialias = true, Color = Style.Darken(wood, 0.3f) };
        c.DrawRect(w / 2 - 10, 30, 20, 6, band);
    }

    /// <summary>
    /// (x, y) is the bottom of the handle, and the fire is placed upward from it. Over frames 0 to
    /// 3 the glow size goes 14, 16, 14, 16 and the flame size 24, 28, 32, 24, so the two do not
    /// pulse in step.
    /// </summary>
    static void Torch(SKCanvas c, float x, float y, int f)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(x - 4, y - 34, x + 4, y), 2, new SKColor(110, 80, 55), 2);
        HeroActions.Glow(c, x, y - 46, 14 + (f % 2) * 2, new SKColor(255, 170, 60));
        ProjectileArt.Flame(c, x, y - 32, 9, 24 + (f % 3) * 4, f);
    }

    static void MineFrame(SKCanvas c)
    {
        var wood = new SKColor(130, 90, 55);
        Style.FillOutlinedRoundRect(c, new SKRect(20, 20, 40, 258), 3, wood);
        Style.FillOutlinedRoundRect(c, new SKRect(220, 20, 240, 258), 3, wood);
        // The crossbeam comes last, spanning y 10 to 34, to cover the tops of the posts, which
        // start at y 20.
        Style.FillOutlinedRoundRect(c, new SKRect(6, 10, 254, 34), 3, Style.Lighten(wood, 0.1f));
    }

    /// <summary>
    /// All measures are fractions of w and h, so the same arch serves both sizes; only the tile
    /// radius and the small overhang are in pixels.
    /// </summary>
    static void Arch(SKCanvas c, float w, float h, SKColor stone)
    {
        using var p = new SKPath();
        p.MoveTo(0, h); p.LineTo(0, h * 0.2f); p.LineTo(w, h * 0.2f); p.LineTo(w, h);
        // Cuts the opening out of the outline: up the right side to 0.55h, over the top, and down
        // the left. The arc's box runs from 0.3h to 0.8h, so its middle is also 0.55h and the
        // curve meets the straight sides. The sweep has to be negative to go over the top; a
        // positive one would sag into the opening.
        p.LineTo(w * 0.8f, h); p.LineTo(w * 0.8f, h * 0.55f); p.ArcTo(new SKRect(w * 0.2f, h * 0.3f, w * 0.8f, h * 0.8f), 0, -180, false); p.LineTo(w * 0.2f, h); p.Close();
        Style.FillOutlined(c, p, stone);
        // Runs four pixels past both sides, which pushes the rounded ends off the canvas and
        // leaves a straight ledge from edge to edge. It also covers the top edge of the stone at
        // 0.2h.
        Style.FillOutlinedRoundRect(c, new SKRect(-4, h * 0.14f, w + 4, h * 0.22f), 4, Style.Lighten(stone, 0.15f));
        using var tile = new SKPaint { IsAntialias = true, Color = new SKColor(60, 130, 160) };
        for (int i = 0; i < 6; i++) c.DrawCircle(w * (0.1f + i * 0.16f), h * 0.18f, 5, tile);
    }

    static void Palm(SKCanvas c)
    {
        Beast.Taper(c, new SKPoint(90, 298), new SKPoint(70, 180), new SKPoint(96, 70), 12, 7, new SKColor(150, 110, 70));
        for (int i = 0; i < 6; i++)
        {
            // Angles from -2.6 to -0.1 radians; y grows downward, so they fan over the top from
            // left to right.
            float a = -2.6f + i * 0.5f;
            // The middle point is lifted and the tip dropped, so the leaf bends over. At -1.6
            // radians the middle point is near y 20 and the tip near y 80, below the crown at 70.
            Beast.Taper(c, new SKPoint(96, 70), new SKPoint(96 + MathF.Cos(a) * 50, 60 + MathF.Sin(a) * 40), new SKPoint(96 + MathF.Cos(a) * 85, 80 + MathF.Sin(a) * 30 + 30), 10, 2, new SKColor(80, 160, 70), 2);
        }
    }

    static void Pot(SKCanvas c)
    {
        // The sides bulge halfway toward their control points, to about x 8.5 and 51.5 near y 38.
        // The band below runs from x 8 to 52 at that height, so reshaping the sides means resizing
        // the band.
        using var p = new SKPath(); p.MoveTo(18, 8); p.LineTo(42, 8); p.QuadTo(60, 40, 44, 66); p.LineTo(16, 66); p.QuadTo(0, 40, 18, 8); p.Close();
        Style.FillOutlined(c, p, new SKColor(200, 110, 60));
        using var band = new SKPaint { IsAntialias = true, Color = new SKColor(80, 150, 170) }; c.DrawRect(8, 34, 44, 6, band);
    }

    /// <summary>The owl's wing beating over the ride: the plain wing shape with its flight feathers drawn in, each
    /// one a stroke from the shoulder to a notch of the trailing edge, and a lighter band of coverts near the top.</summary>
    static void OwlWing(SKCanvas c)
    {
        // The shoulder and the length of the wing, which stretches left from x 400 to about x 20.
        // The feather details are placed as fractions of LEN from this point, so they move with
        // the wing.
        const float X = 400, Y = 40, LEN = 380;
        Beast.Wing(c, X, Y, LEN, 95, new SKColor(140, 95, 60), false);
        c.Save();
        // Turns only the details drawn from here on, as the wing itself is already on the canvas.
        // The pivot is the shoulder, so the feathers keep their root; Restore below ends the tilt.
        c.RotateDegrees(5, X, Y);
        using var coverts = new SKPaint { IsAntialias = true, Color = new SKColor(176, 128, 84) };
        using var quill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeCap = SKStrokeCap.Round, Color = new SKColor(92, 60, 36) };
        for (int k = 0; k < 9; k++)
        {
            // Centres run from 0.1 to 0.86 of the length. They lie about 36 pixels apart and the
            // ovals are about 46 wide, so they overlap into one unbroken band.
            float cx = X - LEN * (0.1f + k * 0.095f);
            c.DrawOval(new SKRect(cx - LEN * 0.06f, Y - LEN * 0.02f, cx + LEN * 0.06f, Y + LEN * 0.07f), coverts);
        }
        for (int i = 0; i < 4; i++)
        {
            // the notch where scallop i of the trailing edge ends
            float fx = X - LEN * (0.95f - i * 0.22f), fy = Y + LEN * (0.05f + i * 0.06f);
            // For i 0 the notch is at about (115, 74), and for i 3 at about (366, 143), before the
            // tilt. These fractions repeat the outline made by Beast.Wing, so they must follow if
            // that shape changes.
            float nx = fx + LEN * 0.2f, ny = fy + LEN * 0.04f;
            using var path = new SKPath();
            path.MoveTo(X - LEN * 0.05f, Y + LEN * 0.02f);
            // The control point stays almost level with the shoulder, so the quill leaves it
            // nearly flat and bends down late. It stops 0.02 of the length above the notch to stay
            // inside the wing.
            path.QuadTo((X + nx) * 0.5f, Y + LEN * 0.03f, nx, ny - LEN * 0.02f);
            c.DrawPath(path, quill);
        }
        c.Restore();
    }

    /// <summary>
    /// The face is centred on x 84, not on the head's 80: the eyes at 60 and 108 and the beak from
    /// 76 to 92 share that middle, so they should be moved together.
    /// </summary>
    static void OwlHead(SKCanvas c)
    {
        Style.FillOutlined(c, Beast.Oval(80, 80, 70, 60), new SKColor(140, 95, 60));
        Style.FillOutlined(c, Beast.Oval(84, 82, 56, 44), new SKColor(210, 170, 120), 2);
        Beast.Eye(c, 60, 74, 18, false, false, new SKColor(250, 170, 30));
        Beast.Eye(c, 108, 74, 18, false, false, new SKColor(250, 170, 30));
        using var beak = new SKPath(); beak.MoveTo(76, 92); beak.LineTo(92, 92); beak.LineTo(84, 118); beak.Close(); Style.FillOutlined(c, beak, new SKColor(245, 190, 60));
    }

    static void Feather(SKCanvas c)
    {
        using var p = new SKPath(); p.MoveTo(20, 4); p.QuadTo(38, 40, 22, 86); p.QuadTo(2, 40, 20, 4); p.Close();
        Style.FillOutlined(c, p, new SKColor(160, 115, 75), 2);
        using var q = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(240, 220, 180) }; c.DrawLine(20, 8, 22, 84, q);
    }

    static void Grave(SKCanvas c)
    {
        using var p = new SKPath(); p.AddRoundRect(new SKRect(10, 10, 60, 88), 22, 22);
        Style.FillOutlined(c, p, new SKColor(130, 130, 140));
        using var moss = new SKPaint { IsAntialias = true, Color = new SKColor(90, 140, 80, 160) }; c.DrawOval(new SKRect(10, 70, 40, 88), moss);
        using var rip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(80, 80, 90) }; c.DrawLine(35, 28, 35, 60, rip); c.DrawLine(24, 38, 46, 38, rip);
    }

    /// <summary>
    /// Each branch starts at a point on or near the trunk's curve and is thinner there than the
    /// trunk, so the joints look grown together. Moving the trunk leaves the branches behind unless
    /// their start points move too.
    /// </summary>
    static void DeadTree(SKCanvas c)
    {
        var bark = new SKColor(60, 55, 60);
        Beast.Taper(c, new SKPoint(100, 258), new SKPoint(90, 160), new SKPoint(110, 60), 16, 6, bark);
        Beast.Taper(c, new SKPoint(100, 140), new SKPoint(60, 110), new SKPoint(30, 60), 7, 2, bark);
        Beast.Taper(c, new SKPoint(105, 110), new SKPoint(150, 90), new SKPoint(175, 40), 6, 2, bark);
        Beast.Taper(c, new SKPoint(108, 70), new SKPoint(130, 40), new SKPoint(120, 10), 4, 1.5f, bark);
    }

    static void Window(SKCanvas c, SKColor frame)
    {
        using var p = new SKPath(); p.AddRoundRect(new SKRect(10, 10, 110, 190), 50, 50);
        Style.FillOutlined(c, p, frame);
        using var glass = new SKPaint { IsAntialias = true };
        glass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 180), new[] { new SKColor(120, 140, 220), new SKColor(200, 120, 180) }, null, SKShaderTileMode.Clamp);
        // The glass sits 12 pixels inside the frame at the sides and top, and its radius is 38,
        // the frame's 50 less those 12, so the border keeps an even width round the curve.
        c.DrawRoundRect(new SKRect(22, 22, 98, 180), 38, 38, glass);
        // The bars take the frame's colour and go on after the glass, which would otherwise hide
        // them.
        using var bar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = frame }; c.DrawLine(60, 22, 60, 180, bar); c.DrawLine(22, 100, 98, 100, bar);
    }

    static void GoldPile(SKCanvas c)
    {
        // The control point is above the canvas at y -10, but the curve peaks at y 39, so the heap
        // fits and the gem at y 40 sits on its top.
        using var pile = new SKPath(); pile.MoveTo(4, 88); pile.QuadTo(80, -10, 156, 88); pile.Close();
        Style.FillOutlined(c, pile, new SKColor(240, 195, 60));
        using var coin = new SKPaint { IsAntialias = true, Color = new SKColor(255, 230, 120) };
        // The fixed seed puts the coins in the same places on each build. Each coin takes x first
        // and then y, so an extra draw from r in the loop would move the coins after it.
        var r = new Random(10);
        for (int i = 0; i < 14; i++) { float x = 24 + r.Next(110), y = 50 + r.Next(34); c.DrawOval(new SKRect(x, y, x + 12, y + 6), coin); }
        using var gem = new SKPaint { IsAntialias = true, Color = new SKColor(220, 60, 90) }; c.DrawCircle(70, 40, 6, gem);
    }

    static void Statue(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(10, 190, 90, 218), 4, new SKColor(170, 160, 150));
        // Skin, clothes and spear all get nearly the same grey, which makes the ordinary figure
        // read as carved stone.
        var look = new Look { Skin = new(190, 185, 170), Hair = new(170, 165, 150), Shirt = new(185, 180, 165), Pants = new(175, 170, 155), Boots = new(165, 160, 145), Accent = new(200, 195, 180), Held = Held.Spear, WeaponColor = new(200, 195, 180), Hat = Hat.Helmet };
        // The feet are set at y 190, the top edge of the plinth, so the two numbers belong
        // together.
        Rig.Draw(c, look, Poses.Guard with { EyesClosed = true }, 160, 50, 190);
    }

    static void Sail(SKCanvas c)
    {
        using var p = new SKPath(); p.MoveTo(20, 10); p.QuadTo(180, 80, 240, 20); p.LineTo(230, 290); p.QuadTo(120, 250, 20, 290); p.Close();
        Style.FillOutlined(c, p, new SKColor(240, 230, 205));
        // Ends at x 235 because the slanting right edge of the sail is between about 236 and 235
        // at this height.
        using var stripe = new SKPaint { IsAntialias = true, Color = new SKColor(200, 60, 50, 200) }; c.DrawRect(20, 130, 215, 30, stripe);
    }

    static void SeaWave(SKCanvas c, int f)
    {
        using var sea = new SKPaint();
        sea.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 80), new[] { new SKColor(70, 140, 200), new SKColor(30, 80, 150) }, null, SKShaderTileMode.Clamp);
        using var p = new SKPath(); p.MoveTo(0, 80);
        // Two full waves cross the 400 pixels, so the height at x 400 equals that at x 0 and tiles
        // join side by side. The surface moves between y 14 and 34, and each frame shifts it by
        // half a wave, which turns crests into troughs.
        for (int i = 0; i <= 40; i++) { float x = i * 10; p.LineTo(x, 24 + MathF.Sin((x / 400f + f / 4f) * MathF.PI * 4) * 10); }
        p.LineTo(400, 80); p.Close();
        c.DrawPath(p, sea);
        using var foam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(230, 245, 255) };
        c.DrawPath(p, foam);
    }

    static void Snowflake(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = SKColors.White, StrokeCap = SKStrokeCap.Round };
        // Three lines through the centre, 60 degrees apart, make six arms. With a reach of 9 and a
        // round cap of 1 they stay inside the canvas of 24.
        for (int i = 0; i < 3; i++) { float a = i * MathF.PI / 3; c.DrawLine(12 - MathF.Cos(a) * 9, 12 - MathF.Sin(a) * 9, 12 + MathF.Cos(a) * 9, 12 + MathF.Sin(a) * 9, p); }
    }

    static void FireShield(SKCanvas c)
    {
        using var p = new SKPath(); p.MoveTo(20, 10); p.LineTo(120, 10); p.QuadTo(124, 100, 70, 154); p.QuadTo(16, 100, 20, 10); p.Close();
        Style.FillOutlined(c, p, new SKColor(150, 170, 200));
        using var emblem = new SKPaint { IsAntialias = true, Color = new SKColor(120, 210, 255) }; c.DrawCircle(70, 64, 24, emblem);
        Style.FillOutlinedCircle(c, 70, 64, 12, new SKColor(230, 250, 255), 2);
    }

    static void Crystal(SKCanvas c)
    {
        // The centres are x 23, 45 and 67. Abs(i) treats both sides alike: the middle tip is at y
        // 20 and the outer tips are 30 lower, at y 50.
        for (int i = -1; i <= 1; i++) { using var p = new SKPath(); float x = 45 + i * 22; p.MoveTo(x - 12, 128); p.LineTo(x - 6, 40 + MathF.Abs(i) * 30); p.LineTo(x, 20 + MathF.Abs(i) * 30); p.LineTo(x + 8, 40 + MathF.Abs(i) * 30); p.LineTo(x + 12, 128); p.Close(); Style.FillOutlined(c, p, i == 0 ? new SKColor(170, 230, 255) : new SKColor(130, 200, 240)); }
    }

    static void Pulse(SKCanvas c, int f)
    {
        // Rests in frames 0 and 3 and swells by 8 percent in 1 and 2, so the loop closes without a
        // jump. The swollen oval is about 86 by 65 from its centre and still fits the canvas; the
        // veins stay still.
        float s = 1 + (f == 1 || f == 2 ? 0.08f : 0);
        Style.FillOutlined(c, Beast.Oval(100, 90, 80 * s, 60 * s), new SKColor(170, 60, 80));
        using var vein = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(110, 30, 60) };
        c.DrawLine(40, 80, 160, 100, vein); c.DrawLine(100, 40, 90, 140, vein);
    }

    static void Tooth(SKCanvas c)
    {
        using var p = new SKPath(); p.MoveTo(10, 0); p.LineTo(70, 0); p.QuadTo(60, 90, 40, 156); p.QuadTo(20, 90, 10, 0); p.Close();
        Style.FillOutlined(c, p, new SKColor(245, 240, 215));
    }

    static void Door(SKCanvas c, bool right)
    {
        // A radius of 100 is half the door's width of 200, so the left door has a fully round top,
        // while the right one with 20 is almost square.
        using var p = new SKPath(); p.AddRoundRect(new SKRect(10, 10, 210, 326), right ? 20 : 100, right ? 20 : 100);
        Style.FillOutlined(c, p, new SKColor(70, 55, 60));
        using var band = new SKPaint { IsAntialias = true, Color = new SKColor(130, 130, 140) };
        for (int i = 0; i < 4; i++) c.DrawRect(10, 60 + i * 70, 200, 10, band);
        // The flag also chooses the side of the knob: x 180 on the left door and x 40 on the right
        // one.
        Style.FillOutlinedCircle(c, right ? 40 : 180, 190, 10, new SKColor(220, 180, 60));
    }

    static void Lift(SKCanvas c)
    {
        Style.FillOutlinedRoundRect(c, new SKRect(4, 30, 396, 86), 6, new SKColor(90, 85, 95));
        using var chain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(150, 150, 160) };
        // The chains start at the canvas edge and end at y 30, the top of the platform, so
        // whatever is shown above can seem to carry them on.
        c.DrawLine(30, 0, 30, 30, chain); c.DrawLine(370, 0, 370, 30, chain);
        using var rivet = new SKPaint { IsAntialias = true, Color = new SKColor(200, 190, 120) };
        for (int i = 0; i < 10; i++) c.DrawCircle(20 + i * 40, 58, 4, rivet);
    }

    static void BisonStatue(SKCanvas c, int f)
    {
        // The Bison waiting as a stone statue; frame 1 shows a crack of light as it stirs.
        var stone = new Look
        {
            Skin = new(150, 150, 155), Shirt = new(160, 160, 165), Pants = new(140, 140, 148), Boots = new(130, 130, 138), Belt = new(170, 170, 175), Accent = new(170, 170, 175),
            Cape = new(145, 145, 150), HeadArt = BossHeads.Bull, Bulk = 1.45f, Gloves = new(150, 150, 155),
        };
        Style.FillOutlinedRoundRect(c, new SKRect(40, 200, 200, 236), 4, new SKColor(120, 115, 125));
        // Only the eyes change in the pose between the frames, so the body does not shift as it
        // stirs. The feet stand at y 200, the top of the plinth.
        Rig.Draw(c, stone, Poses.Stand with { ShF = 60, ElF = 90, ShB = -10, EyesClosed = f == 0 }, 150, 120, 200);
        if (f == 1) HeroActions.Glow(c, 130, 80, 10, new SKColor(255, 60, 60));
    }

    static void Cage(SKCanvas c)
    {
        using var bar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(90, 85, 80) };
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Style.Ink };
        // Each bar gets a wider ink line under it as its outline. The two rails are drawn after
        // the loop to cover the bar ends at y 30 and 214.
        for (int i = 0; i < 6; i++) { float x = 20 + i * 24; c.DrawLine(x, 30, x, 214, ink); c.DrawLine(x, 30, x, 214, bar); }
        Style.FillOutlinedRoundRect(c, new SKRect(8, 16, 152, 34), 4, new SKColor(110, 100, 90));
        Style.FillOutlinedRoundRect(c, new SKRect(8, 204, 152, 218), 4, new SKColor(110, 100, 90));
    }

    static void Bones(SKCanvas c)
    {
        foreach (var (x, y, a) in new[] { (30f, 34f, 20f), (70f, 30f, -30f), (95f, 38f, 60f) })
        {
            // Each bone turns about its own middle. Save and Restore keep the turns apart; without
            // them the second bone would be rotated by the first one's angle as well.
            c.Save(); c.RotateDegrees(a, x, y);
            Style.FillOutlinedRoundRect(c, new SKRect(x - 18, y - 3, x + 18, y + 3), 3, new SKColor(240, 235, 215), 1.5f);
            foreach (float e in new[] { -18f, 18f }) { Style.FillOutlinedCircle(c, x + e, y - 3, 4, new SKColor(240, 235, 215), 1.5f); Style.FillOutlinedCircle(c, x + e, y + 3, 4, new SKColor(240, 235, 215), 1.5f); }
            c.Restore();
        }
        Style.FillOutlinedCircle(c, 58, 22, 12, new SKColor(240, 235, 215));
    }

    static void CrowdStrip(SKCanvas c, float w, float h, int variant)
    {
        using var wall = new SKPaint { Color = variant == 0 ? new SKColor(150, 110, 80) : new SKColor(130, 95, 70) };
        c.DrawRect(0, 0, w, h, wall);
        // The seed depends on the variant, so the two strips get different colours but each stays
        // the same from build to build.
        var r = new Random(40 + variant);
        for (int row = 0; row < 6; row++)
        {
            using var step = new SKPaint { Color = new SKColor(120, 85, 60) };
            c.DrawRect(0, 30 + row * 38, w, 6, step);
            for (int i = 0; i < 30; i++)
            {
                // Odd rows move 8 pixels to the right so that heads do not line up in columns. The
                // bodies have radius 7 and end one pixel above the step of their row, for row 0 at
                // y 29 against 30.
                float x = i * (w / 30) + (row % 2) * 8, y = 22 + row * 38;
                // The upper limit of Next is exclusive, so red is 120 to 254 and each value fits a
                // byte. Three draws per person, in this order, fix the colours of the whole strip.
                using var fan = new SKPaint { IsAntialias = true, Color = new SKColor((byte)r.Next(120, 255), (byte)r.Next(70, 220), (byte)r.Next(60, 200)) };
                c.DrawCircle(x, y, 7, fan);
                using var head = new SKPaint { IsAntialias = true, Color = new SKColor(240, 200, 160) };
                c.DrawCircle(x, y - 9, 5, head);
            }
        }
    }

    static void CrowdRow(SKCanvas c, float w, float h, int f)
    {
        // Made anew with the same seed for each frame, so each person keeps shirt and hat
        // throughout the animation. A generator shared between frames would change their clothes
        // as they jump.
        var r = new Random(77);
        for (int i = 0; i < 24; i++)
        {
            // Each person jumps in one frame out of four: in frame 0 it is numbers 0, 4, 8 and so
            // on, in frame 1 numbers 3, 7, 11. The jump therefore travels to the left through the
            // crowd.
            float x = i * (w / 24) + 10, jump = ((i + f) % 4 == 0) ? 10 : 0, y = h - 30 - jump;
            // Next(4) gives 0 to 3, so the hat is value 0, 3, 6 or 9 of the enum. The cast does
            // not check that a value exists, so reordering or shortening Hat changes what the
            // crowd wears.
            var look = new Look { Shirt = new((byte)r.Next(100, 250), (byte)r.Next(60, 200), (byte)r.Next(60, 200)), Hat = (Hat)(r.Next(4) * 3 % 10) };
            Rig.Draw(c, look, (i + f) % 4 == 0 ? Poses.Spell(1) : Poses.Stand, 60, x, y + 28);
        }
    }

    static void Spotlight(SKCanvas c)
    {
        using var p = new SKPath(); p.MoveTo(130, 0); p.LineTo(170, 0); p.LineTo(300, 500); p.LineTo(0, 500); p.Close();
        using var beam = new SKPaint { IsAntialias = true };
        // The colour stays the same and only the alpha falls, from 150 to 0, so the beam fades out
        // before the bottom edge and shows no hard line there.
        beam.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 500), new[] { new SKColor(255, 250, 220, 150), new SKColor(255, 250, 220, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(p, beam);
    }

    static void Gate(SKCanvas c)
    {
        using var p = new SKPath(); p.AddRoundRect(new SKRect(10, 10, 230, 256), 100, 100);
        Style.FillOutlined(c, p, new SKColor(120, 90, 70));
        using var bar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = new SKColor(60, 55, 60) };
        // Seven bars from x 40 to 202. Their tops at y 40 are close to the curve of the arch,
        // which is near y 39 at the first bar; longer bars would stick out above it.
        for (int i = 0; i < 7; i++) c.DrawLine(40 + i * 27, 40, 40 + i * 27, 256, bar);
    }

    static void Banner(SKCanvas c)
    {
        // The lower edge goes up to y 166 in the middle between two points at 190, which cuts the
        // forked tail.
        using var p = new SKPath(); p.MoveTo(10, 10); p.LineTo(70, 10); p.LineTo(70, 190); p.LineTo(40, 166); p.LineTo(10, 190); p.Close();
        Style.FillOutlined(c, p, new SKColor(160, 40, 60));
        Style.FillOutlinedCircle(c, 40, 70, 18, new SKColor(240, 200, 70));
    }

    static void Rain(SKCanvas c)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(200, 220, 255, 170), StrokeCap = SKStrokeCap.Round };
        // The round caps add one pixel to each end, so the drop covers y 1 to 59 and stays within
        // its 60.
        c.DrawLine(4, 2, 4, 58, p);
    }

    static void Lightning(SKCanvas c)
    {
        using var path = new SKPath();
        // Left open, as it is only stroked; closing it would draw a line back from the foot to the
        // top. It runs from y 0 to 400, the full height of the canvas.
        path.MoveTo(40, 0); path.LineTo(26, 120); path.LineTo(50, 130); path.LineTo(20, 260); path.LineTo(44, 270); path.LineTo(30, 400);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = new SKColor(180, 200, 255, 110), StrokeJoin = SKStrokeJoin.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        // The wide, blurred stroke goes first and the thin bright bolt follows on the same path,
        // so the light lies evenly on both sides of it.
        c.DrawPath(path, glow);
        using var bolt = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(250, 250, 255), StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, bolt);
    }
}
