// Side-view landscapes of the game's places (one theme per stage), painted into any rectangle:
// map thumbnails, story panels, the gallery strip and screen backdrops all come from here.
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Paints a stage's landscape into a rectangle of any size. Paint picks the palette with LookOf,
/// seeds a Random, wraps canvas and rectangle in a Scene, clips, and hands over to Outdoor or
/// Interior, which layer the sky, land and prop helpers from back to front. Helpers take positions
/// as fractions of the rectangle and most sizes as fractions of its height, so a picture scales as
/// a whole. One Random is passed through the helpers and used up in call order, so adding, removing
/// or reordering a call that draws from it changes the random details after it. Helpers do not clip
/// themselves, and some draw past the edges, relying on Paint's clip.
/// </summary>
public static class Scenery
{
    /// <summary>The colours of one place: sky top and horizon, far, middle and near land, and its accent light.</summary>
    public sealed record Look(SKColor SkyTop, SKColor SkyLow, SKColor Far, SKColor Mid, SKColor Near, SKColor Accent, bool Night);

    /// <summary>
    /// A number without an arm, 0 included, gets the last palette instead of an exception. A new
    /// stage therefore needs an arm here as well as a case in Outdoor, or in both Paint's indoor
    /// list and Interior.
    /// </summary>
    public static Look LookOf(int stage) => stage switch
    {
        1 => new(new(92, 170, 240), new(200, 236, 255), new(150, 180, 220), new(86, 160, 90), new(70, 150, 60), Gold, false),
        2 => new(new(120, 90, 170), new(250, 170, 120), new(150, 110, 150), new(110, 120, 70), new(90, 130, 60), Orange, false),
        3 => new(new(20, 26, 70), new(70, 70, 130), new(40, 50, 90), new(30, 70, 60), new(40, 80, 50), Cream, true),
        4 => new(new(230, 110, 90), new(255, 210, 130), new(170, 110, 130), new(120, 90, 110), new(110, 80, 70), Gold, false),
        5 => new(new(40, 30, 36), new(90, 64, 50), new(80, 60, 50), new(110, 80, 60), new(120, 90, 60), Orange, true),
        6 => new(new(80, 170, 240), new(255, 230, 170), new(230, 190, 130), new(230, 170, 90), new(240, 190, 110), Gold, false),
        7 => new(new(60, 140, 230), new(190, 230, 255), new(160, 190, 230), new(120, 150, 200), new(100, 130, 170), White, false),
        8 => new(new(40, 24, 70), new(120, 80, 140), new(70, 50, 100), new(60, 70, 80), new(70, 80, 70), Lime, true),
        9 => new(new(40, 36, 50), new(80, 70, 80), new(90, 84, 100), new(110, 100, 110), new(100, 86, 80), Lime, true),
        10 => new(new(60, 40, 30), new(120, 84, 50), new(120, 100, 80), new(150, 120, 80), new(160, 130, 80), Gold, true),
        11 => new(new(40, 50, 80), new(110, 130, 150), new(60, 80, 100), new(30, 60, 100), new(20, 50, 90), Sky, true),
        12 => new(new(60, 110, 170), new(170, 220, 250), new(120, 170, 220), new(160, 210, 240), new(200, 235, 250), White, false),
        13 => new(new(90, 20, 40), new(200, 80, 100), new(150, 50, 80), new(190, 80, 100), new(170, 60, 80), Pink, true),
        14 => new(new(40, 10, 20), new(220, 80, 40), new(60, 30, 40), new(40, 26, 36), new(50, 30, 30), Orange, true),
        101 => new(new(30, 10, 14), new(100, 30, 30), new(70, 30, 30), new(90, 50, 40), new(100, 60, 50), Red, true),
        102 => new(new(100, 170, 240), new(250, 220, 170), new(200, 160, 120), new(190, 140, 100), new(220, 180, 120), Gold, false),
        103 => new(new(30, 20, 60), new(120, 60, 120), new(80, 50, 90), new(140, 100, 80), new(170, 130, 90), Gold, true),
        _ => new(new(70, 50, 140), new(250, 150, 110), new(120, 80, 140), new(70, 90, 110), new(50, 80, 70), Gold, false),
    };

    /// <summary>Paints the place of a stage into <paramref name="r"/> (clipped to it).</summary>
    public static void Paint(SKCanvas c, SKRect r, int stage, int seed = 0)
    {
        var look = LookOf(stage);
        // The same stage and seed repeat the same picture, while another seed varies the random
        // details of that stage. Stage 1 with seed 0 starts from 7919, with seed 1 from 112648.
        var rng = new Random(stage * 7919 + seed * 104729);
        var s = new Scene(c, r);
        // Save pairs with the Restore at the end, so the clip set next does not leak into whatever
        // the caller draws afterwards.
        c.Save();
        // Needed because fog, mountain ridges and large props run past the rectangle, which may be
        // just a part of a bigger canvas.
        c.ClipRect(r, SKClipOperation.Intersect, true);
        switch (stage)
        {
            // The list of indoor stages. A stage missing here is painted by Outdoor even if
            // Interior has a case for it.
            case 5: case 9: case 10: case 12: case 13: case 101: Interior(s, look, stage, rng); break;
            default: Outdoor(s, look, stage, rng); break;
        }
        // A soft vignette holds the eye in the middle and frames the picture.
        using (var v = new SKPaint { IsAntialias = true })
        {
            // The radius is 0.75 of the longer side and the first 60% stays clear. In a 200 by 100
            // rectangle the radius is 150, darkening starts 90 from the centre, and a corner,
            // about 112 away, gets an alpha of roughly 33 out of the full 90.
            v.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), MathF.Max(r.Width, r.Height) * 0.75f,
                new[] { SKColors.Transparent, SKColors.Transparent, new SKColor(20, 10, 30, 90) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            // Drawn after the scene so that it shades the props too, and before Restore so that it
            // stays inside the clip.
            c.DrawRect(r, v);
        }
        c.Restore();
    }

    /// <summary>Rectangle-relative coordinates: fractions of the width and height; sizes in fractions of the height.</summary>
    public readonly struct Scene
    {
        /// <summary>
        /// Borrowed from the caller: the struct neither saves, restores nor disposes the canvas.
        /// </summary>
        public readonly SKCanvas C;
        public readonly SKRect R;
        public Scene(SKCanvas c, SKRect r) { C = c; R = r; }
        /// <summary>
        /// Fractions are not clamped, so values below 0 or above 1 land outside the rectangle;
        /// several helpers use that to run off the edge.
        /// </summary>
        public float X(float f) => R.Left + f * R.Width;
        public float Y(float f) => R.Top + f * R.Height;
        /// <summary>
        /// Widths are measured with this too, not with X, so circles stay round and props keep
        /// their proportions in a wide strip. In a 400 by 200 rectangle H(0.1) is 20, while X(0.1)
        /// lies 40 from the left edge.
        /// </summary>
        public float H(float f) => f * R.Height;
        /// <summary>
        /// Outline width shared by the props. It grows with the height but never drops below 1.5, a
        /// floor that holds up to a height of 187.5, so thumbnails keep readable outlines.
        /// </summary>
        public float Ow => MathF.Max(1.5f, R.Height * 0.008f);
    }

    /// <summary>
    /// Works in three passes: sky with sun or moon, then clouds, then the land of the stage. Within
    /// a pass later calls cover earlier ones, so their order is the depth order of the picture.
    /// </summary>
    static void Outdoor(Scene s, Look look, int stage, Random rng)
    {
        SkyFill(s, look);
        switch (stage)
        {
            // Night stages get the moon before the stars. Stars takes four random numbers for each
            // of its 40 stars, so changing that count shifts the random land behind it as well.
            case 3: case 8: case 11: case 14: case 103: Moon(s, 0.78f, 0.2f, 0.09f, stage == 14 ? new SKColor(255, 140, 90) : Cream); Stars(s, rng, 40); break;
            // The centre sits at 0.52 of the height, low enough for the land painted later to
            // reach up to the sun or cover part of it.
            case 2: case 4: case 0: Sun(s, 0.7f, 0.52f, 0.14f, new SKColor(255, 220, 140)); break;
            default: Sun(s, 0.8f, 0.18f, 0.08f, new SKColor(255, 248, 210)); break;
        }
        // Runs before the land, so hills and castles stand in front of the clouds. Stage 7 gets
        // seven here and six more in its own case.
        if (stage is 1 or 7 or 6 or 102 or 2 or 4) Clouds(s, rng, stage == 7 ? 7 : 4, new SKColor(255, 255, 255, 220));
        switch (stage)
        {
            case 1:
                Mountains(s, rng, 0.62f, 0.45f, look.Far, 5, true);
                // The second range is lower and painted over the snowy one, which gives the
                // distance.
                Mountains(s, rng, 0.72f, 0.3f, Darken(look.Mid, 0.1f), 4, false);
                Ground(s, 0.74f, look.Near);
                // The creek gets the same 0.74 as the ground so that its source sits on the
                // ground's edge; move both together.
                Creek(s, 0.74f, new SKColor(90, 180, 240));
                // Seven trees step by 0.15 from 0.04 to 0.94, each with up to 0.05 of jitter, so
                // they spread over the width without lining up.
                for (int i = 0; i < 7; i++) Pine(s, 0.04f + i * 0.15f + (float)rng.NextDouble() * 0.05f, 0.77f + (float)rng.NextDouble() * 0.06f, 0.22f + (float)rng.NextDouble() * 0.1f, Leaf);
                break;
            case 2:
                Hills(s, rng, 0.66f, 0.12f, look.Far);
                Ground(s, 0.72f, look.Near);
                // Cottages stand at 0.1, 0.34, 0.58 and 0.82 with alternating roofs, and the
                // second one smokes. The trees on the next line fall into the gaps at 0.22, 0.48
                // and 0.74.
                for (int i = 0; i < 4; i++) Cottage(s, 0.1f + i * 0.24f, 0.8f, 0.2f, i % 2 == 0 ? Red : Orange, i == 1);
                for (int i = 0; i < 3; i++) RoundTree(s, 0.22f + i * 0.26f, 0.76f, 0.2f, Leaf);
                break;
            case 3:
                Hills(s, rng, 0.6f, 0.2f, look.Far);
                // These trees come before the ground, which covers the rows below its edge, and
                // the larger, darker ones at the end of this case stand in front of the carriage.
                for (int i = 0; i < 9; i++) Pine(s, i * 0.12f + (float)rng.NextDouble() * 0.04f, 0.72f, 0.4f + (float)rng.NextDouble() * 0.15f, new SKColor(26, 60, 56));
                Ground(s, 0.76f, look.Near);
                Road(s, 0.8f, new SKColor(110, 90, 70));
                Carriage(s, 0.45f, 0.82f, 0.22f);
                for (int i = 0; i < 5; i++) Pine(s, i * 0.25f + 0.05f, 0.98f, 0.5f, new SKColor(16, 36, 40));
                break;
            case 4:
                // The castle comes first so that the ridge hides its foot: it stands at 0.5, while
                // the summits of the next call reach between 0.36 and 0.44.
                Castle(s, 0.8f, 0.5f, 0.3f, 0.3f, look.Far, Gold);
                Mountains(s, rng, 0.56f, 0.2f, Darken(look.Far, 0.1f), 5, false);
                // Turns everything below 0.55 into the depth of the gorge, covering the lower part
                // of the mountains before fog and bridge go over it.
                FillVertical(s.C, new SKRect(s.R.Left, s.Y(0.55f), s.R.Right, s.R.Bottom), Darken(look.Far, 0.3f), new SKColor(30, 16, 30));
                Fog(s, 0.7f, new SKColor(255, 200, 170, 60));
                Bridge(s, 0.62f, new SKColor(140, 96, 60));
                // The cliffs follow the bridge so that they cover its deck near the sides. The
                // left top of 0.62 equals the height of the deck and has to move with it.
                Cliff(s, 0f, 0.22f, 0.62f, look.Near);
                Cliff(s, 0.8f, 1f, 0.66f, look.Near);
                break;
            case 6:
                Dunes(s, rng, 0.64f, look.Far);
                // Painted between the two dune lines, so the city stands on the far sand and
                // behind the near sand.
                DomeCity(s, 0.5f, 0.68f, 0.6f, new SKColor(250, 226, 180), Teal);
                Dunes(s, rng, 0.8f, look.Near);
                Palm(s, 0.1f, 0.9f, 0.34f);
                Palm(s, 0.9f, 0.92f, 0.3f);
                break;
            case 7:
                // The wider band lets these clouds drift down to 0.8 of the height. This case
                // paints no ground, so the sky runs to the bottom edge behind castle and owl.
                Clouds(s, rng, 6, new SKColor(255, 255, 255, 240), 0.72f);
                Castle(s, 0.82f, 0.78f, 0.22f, 0.35f, new SKColor(90, 90, 130), Gold);
                Owl(s, 0.42f, 0.42f, 0.34f);
                break;
            case 8:
                Hills(s, rng, 0.62f, 0.16f, look.Far);
                Fog(s, 0.62f, new SKColor(200, 180, 230, 70));
                Ground(s, 0.74f, look.Near);
                // Stones go from 0.06 to 0.91 in steps of 0.17, each shifted by up to 0.04
                // sideways and 0.05 down. The last fog of this case is painted over them, while
                // the first lies behind the ground.
                for (int i = 0; i < 6; i++) Tombstone(s, 0.06f + i * 0.17f + (float)rng.NextDouble() * 0.04f, 0.82f + (float)rng.NextDouble() * 0.05f, 0.14f, new SKColor(150, 150, 170));
                DeadTree(s, 0.78f, 0.8f, 0.5f, new SKColor(50, 40, 60));
                DeadTree(s, 0.15f, 0.78f, 0.38f, new SKColor(50, 40, 60));
                Fog(s, 0.86f, new SKColor(200, 190, 230, 60));
                break;
            case 11:
                Sea(s, 0.62f, look.Mid, rng);
                Ship(s, 0.4f, 0.7f, 0.34f);
                Lightning(s, 0.78f, 0.05f, 0.5f);
                // Rooted at 0.98, below the near sea's edge at 0.84, so the sea painted next hides
                // the root and the arm seems to rise from the water.
                Tentacle(s, 0.85f, 0.98f, 0.5f);
                Sea(s, 0.84f, look.Near, rng);
                break;
            case 14:
                Mountains(s, rng, 0.7f, 0.3f, look.Far, 4, false);
                Volcano(s, 0.5f, 0.74f, 0.5f, new SKColor(50, 30, 40));
                // Its base at 0.56 is higher than the volcano's foot at 0.74, which places the
                // castle on the slope instead of in front of the mountain.
                Castle(s, 0.5f, 0.56f, 0.34f, 0.42f, new SKColor(30, 22, 34), Orange);
                Ground(s, 0.86f, look.Near);
                break;
            case 102:
                // The wall reaches down to 0.82, so the ground from 0.78 has to follow it and
                // cover the lower edge.
                Colosseum(s, 0.62f, new SKColor(210, 170, 130));
                Ground(s, 0.78f, look.Near);
                Banner(s, 0.2f, 0.7f, 0.18f, Red); Banner(s, 0.8f, 0.7f, 0.18f, Blue);
                break;
            case 103:
                Colosseum(s, 0.6f, new SKColor(120, 90, 110));
                Ground(s, 0.78f, look.Near);
                // The beams are translucent and must follow wall and ground to light them; the
                // banners come later and stay untinted.
                Spotlight(s, 0.3f); Spotlight(s, 0.7f);
                Banner(s, 0.12f, 0.72f, 0.22f, Blue); Banner(s, 0.88f, 0.72f, 0.22f, Red);
                break;
            // Reached by stage 0 and by numbers without a case of their own, matching the fallback
            // palette in LookOf.
            default:
                Mountains(s, rng, 0.7f, 0.3f, look.Far, 5, false);
                Castle(s, 0.2f, 0.62f, 0.2f, 0.28f, Darken(look.Far, 0.4f), look.Accent);
                Hills(s, rng, 0.76f, 0.1f, look.Mid);
                Ground(s, 0.86f, look.Near);
                break;
        }
    }

    /// <summary>
    /// Paints a wall gradient and a centred glow for any room, then the room itself from the back
    /// wall forward. Rooms that call Bricks replace that backdrop with masonry.
    /// </summary>
    static void Interior(Scene s, Look look, int stage, Random rng)
    {
        // Back wall with a glow where the light comes from.
        FillVertical(s.C, s.R, look.SkyTop, look.SkyLow);
        Glow(s.C, s.X(0.5f), s.Y(0.55f), s.H(0.7f), look.Accent.WithAlpha(60));
        switch (stage)
        {
            case 5:
                Rocks(s, rng, look.Far, 0.0f, 0.2f);
                // Posts at 0.15, 0.5 and 0.85 end at 0.8, the same height at which the ground of
                // the next call begins, so they appear to stand on it.
                for (int i = 0; i < 3; i++) Beam(s, 0.15f + i * 0.35f, 0.2f, 0.8f, Wood);
                Ground(s, 0.8f, look.Near);
                Rails(s, 0.86f);
                MineCart(s, 0.55f, 0.84f, 0.18f);
                Lantern(s, 0.3f, 0.3f, look.Accent); Lantern(s, 0.72f, 0.3f, look.Accent);
                break;
            case 9:
                Bricks(s, look.Far);
                // Four columns at 0.1, 0.37, 0.64 and 0.91. The torches at 0.24 and 0.78 hang
                // midway between pairs of them, so a new spacing needs new torch positions.
                for (int i = 0; i < 4; i++) Column(s, 0.1f + i * 0.27f, 0.1f, 0.84f, look.Mid);
                Ground(s, 0.84f, look.Near);
                Torch(s, 0.24f, 0.42f); Torch(s, 0.78f, 0.42f);
                Sarcophagus(s, 0.5f, 0.84f, 0.3f);
                // Last in this room so that the mist veils the foot of the sarcophagus and the
                // columns.
                Fog(s, 0.82f, look.Accent.WithAlpha(50));
                break;
            case 10:
                Bricks(s, look.Far);
                for (int i = 0; i < 3; i++) Column(s, 0.08f + i * 0.42f, 0.08f, 0.82f, look.Mid);
                Ground(s, 0.82f, look.Near);
                GoldPile(s, 0.3f, 0.86f, 0.3f); GoldPile(s, 0.72f, 0.88f, 0.38f);
                Scroll(s, 0.52f, 0.62f, 0.16f);
                break;
            case 12:
                Stalactites(s, rng, look.Far, 0.25f);
                Crystals(s, rng, 0.8f, 0.35f, new SKColor(150, 220, 255));
                Ground(s, 0.84f, look.Near);
                // The second row follows the ground and starts lower, at 0.95, which puts it in
                // the foreground; the first row lies behind.
                Crystals(s, rng, 0.95f, 0.25f, new SKColor(190, 240, 255));
                break;
            case 13:
                // Ribs start at 0.85, so the ground from 0.82 hides their cut ends.
                for (int i = 0; i < 5; i++) Rib(s, 0.05f + i * 0.22f, look.Mid);
                Ground(s, 0.82f, look.Near);
                Bubbles(s, rng, new SKColor(255, 200, 220, 120));
                Stalactites(s, rng, Darken(look.Far, 0.2f), 0.18f);
                break;
            // Stage 101 arrives here, being the one entry of Paint's indoor list without its own
            // case.
            default: // the feasting pit
                Bricks(s, look.Far);
                Ground(s, 0.8f, look.Near);
                Bones(s, rng, 0.86f);
                Torch(s, 0.15f, 0.35f); Torch(s, 0.85f, 0.35f);
                Chains(s, rng);
                break;
        }
    }

    // --- sky ---

    public static void SkyFill(Scene s, Look look)
    {
        // Covers the whole rectangle, so it has to run before any other sky helper.
        FillVertical(s.C, s.R, look.SkyTop, look.SkyLow);
    }

    /// <summary>
    /// A glow of three times the radius goes down first, then the plain disc without an outline. A
    /// radius of 0.08 thus lights 0.24 of the height around the centre.
    /// </summary>
    public static void Sun(Scene s, float fx, float fy, float r, SKColor col)
    {
        Glow(s.C, s.X(fx), s.Y(fy), s.H(r * 3), col.WithAlpha(110), 0.2f);
        using var p = Circle(s.X(fx), s.Y(fy), s.H(r));
        FillFlat(s.C, p, col, 0);
    }

    public static void Moon(Scene s, float fx, float fy, float r, SKColor col)
    {
        Glow(s.C, s.X(fx), s.Y(fy), s.H(r * 2.6f), col.WithAlpha(70), 0.3f);
        using var p = Circle(s.X(fx), s.Y(fy), s.H(r));
        FillFlat(s.C, p, col, 0);
        // Crater offsets and sizes are fractions of the moon's radius. The farther one ends at
        // about 0.6 of it, so both stay on the disc at any size.
        using var crater = new SKPaint { IsAntialias = true, Color = Darken(col, 0.12f) };
        s.C.DrawCircle(s.X(fx) - s.H(r * 0.3f), s.Y(fy) + s.H(r * 0.2f), s.H(r * 0.22f), crater);
        s.C.DrawCircle(s.X(fx) + s.H(r * 0.35f), s.Y(fy) - s.H(r * 0.3f), s.H(r * 0.14f), crater);
    }

    public static void Stars(Scene s, Random rng, int n)
    {
        using var p = new SKPaint { IsAntialias = true };
        for (int i = 0; i < n; i++)
        {
            // Random.Next excludes its upper bound, so the alpha runs from 120 to 254.
            p.Color = new SKColor(255, 250, 220, (byte)rng.Next(120, 255));
            // Halving the vertical value keeps stars in the upper half of the picture. Radii run
            // from 0.004 to 0.01 of the height.
            s.C.DrawCircle(s.X((float)rng.NextDouble()), s.Y((float)rng.NextDouble() * 0.5f), s.H(0.004f + (float)rng.NextDouble() * 0.006f), p);
        }
    }

    public static void Clouds(Scene s, Random rng, int n, SKColor col, float band = 0.35f)
    {
        for (int i = 0; i < n; i++)
        {
            // Heights start at 0.08 and reach 0.08 + band, so 0.43 by default. Each cloud takes
            // three random numbers in the order x, y, size.
            float x = (float)rng.NextDouble(), y = 0.08f + (float)rng.NextDouble() * band, w = 0.08f + (float)rng.NextDouble() * 0.1f;
            Cloud(s, x, y, w, col);
        }
    }

    public static void Cloud(Scene s, float fx, float fy, float size, SKColor col)
    {
        // Three circles and a rounded bar share one path and are filled once, so a translucent
        // colour does not get denser where they overlap.
        using var p = new SKPath();
        float cx = s.X(fx), cy = s.Y(fy), r = s.H(size);
        p.AddCircle(cx, cy, r);
        p.AddCircle(cx - r * 1.1f, cy + r * 0.3f, r * 0.7f);
        p.AddCircle(cx + r * 1.1f, cy + r * 0.25f, r * 0.75f);
        p.AddRoundRect(new SKRect(cx - r * 1.7f, cy + r * 0.1f, cx + r * 1.8f, cy + r * 0.9f), r * 0.4f, r * 0.4f);
        // Simplify returns null when it fails. The fallback is a copy rather than p itself, so
        // that the two using declarations dispose two different objects.
        using var u = p.Simplify() ?? new SKPath(p);
        using var fill = new SKPaint { IsAntialias = true };
        // The range from cy - r to cy + r matches the top of the middle circle and the bottom of
        // the left one, so the shading spans the full cloud.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, cy - r), new SKPoint(0, cy + r),
            new[] { col, Darken(col, 0.12f) }, null, SKShaderTileMode.Clamp);
        s.C.DrawPath(u, fill);
    }

    // --- land ---

    public static void Mountains(Scene s, Random rng, float baseY, float height, SKColor col, int peaks, bool snow)
    {
        // Builds one closed outline: up the left edge, along a random ridge of summits and
        // valleys, and down to the bottom right. Since it reaches the bottom, whatever stands in
        // front has to be painted later.
        using var p = new SKPath();
        p.MoveTo(s.R.Left, s.R.Bottom);
        p.LineTo(s.R.Left, s.Y(baseY));
        var tops = new List<SKPoint>();
        // Needs at least one peak; with 0 the step is infinite and the coordinates become
        // unusable.
        float step = 1f / peaks;
        for (int i = 0; i <= peaks; i++)
        {
            // Jitter is at most a quarter step each way. With five peaks a valley lies at 0.15 at
            // the latest and the next summit at 0.15 at the earliest, so the ridge does not fold
            // back on itself.
            float px = i * step + ((float)rng.NextDouble() - 0.5f) * step * 0.5f;
            // Summits use 60 to 100% of the height and valleys 15 to 40%, so a valley stays below
            // its summits. With base 0.62 and height 0.45, summits fall between 0.17 and 0.35.
            float py = baseY - height * (0.6f + (float)rng.NextDouble() * 0.4f);
            float vx = px + step * 0.5f, vy = baseY - height * (0.15f + (float)rng.NextDouble() * 0.25f);
            p.LineTo(s.X(px), s.Y(py));
            // Summits are remembered in canvas pixels because the caps have to wait until the body
            // is filled and outlined; painted earlier they would be covered.
            tops.Add(new SKPoint(s.X(px), s.Y(py)));
            p.LineTo(s.X(vx), s.Y(vy));
        }
        // The last valley lies at least a quarter step past the right edge, so the ridge spans the
        // full width before it turns down.
        p.LineTo(s.R.Right, s.R.Bottom);
        p.Close();
        FillVertical(s.C, p, Lighten(col, 0.1f), Darken(col, 0.15f));
        Stroke(s.C, p, s.Ow, Darken(col, 0.45f));
        if (snow)
        {
            using var snowPaint = new SKPaint { IsAntialias = true, Color = White };
            foreach (var t in tops)
            {
                // Caps share one size taken from the range's height, not from the individual
                // summit.
                float w = s.H(height * 0.16f), h = s.H(height * 0.14f);
                using var cap = Polygon(t.X, t.Y, t.X + w, t.Y + h, t.X + w * 0.3f, t.Y + h * 0.75f, t.X, t.Y + h, t.X - w * 0.4f, t.Y + h * 0.7f, t.X - w, t.Y + h);
                s.C.DrawPath(cap, snowPaint);
            }
        }
    }

    /// <summary>
    /// Four humps of equal width, each ending back at baseY, so the dips line up while the heights
    /// vary.
    /// </summary>
    public static void Hills(Scene s, Random rng, float baseY, float amp, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(s.R.Left, s.R.Bottom);
        p.LineTo(s.R.Left, s.Y(baseY));
        int n = 4;
        for (int i = 0; i < n; i++)
        {
            float x0 = (float)i / n, x1 = (float)(i + 1) / n;
            // This is the control point of the curve, and a quadratic curve rises just half as
            // far. With amp 0.12 the control lies 0.06 to 0.12 above the base and the visible hump
            // 0.03 to 0.06.
            float top = baseY - amp * (0.5f + (float)rng.NextDouble() * 0.5f);
            p.QuadTo(s.X((x0 + x1) / 2), s.Y(top), s.X(x1), s.Y(baseY));
        }
        p.LineTo(s.R.Right, s.R.Bottom);
        p.Close();
        FillVertical(s.C, p, Lighten(col, 0.12f), Darken(col, 0.2f));
        Stroke(s.C, p, s.Ow, Darken(col, 0.45f));
    }

    public static void Ground(Scene s, float top, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(s.R.Left, s.Y(top));
        // The edge swells by about 0.0125 left of the middle and sinks by about 0.01 right of it,
        // passing exactly through top at the centre. Props placed at top can therefore be off the
        // edge by that much.
        p.QuadTo(s.X(0.25f), s.Y(top - 0.025f), s.X(0.5f), s.Y(top));
        p.QuadTo(s.X(0.75f), s.Y(top + 0.025f), s.R.Right, s.Y(top - 0.01f));
        p.LineTo(s.R.Right, s.R.Bottom);
        p.LineTo(s.R.Left, s.R.Bottom);
        p.Close();
        FillVertical(s.C, p, Lighten(col, 0.18f), Darken(col, 0.25f));
        Stroke(s.C, p, s.Ow, Darken(col, 0.5f));
    }

    static void Cliff(Scene s, float x0, float x1, float top, SKColor col)
    {
        // A start below 0.5 marks a left-hand cliff, whose inner side leans outward toward the
        // foot: x1 of 0.22 becomes 0.24 at the bottom edge.
        using var p = Polygon(s.X(x0), s.Y(top), s.X(x1), s.Y(top), s.X(x1 + (x0 < 0.5f ? 0.02f : -0.02f)), s.R.Bottom, s.X(x0), s.R.Bottom);
        FillVertical(s.C, p, Lighten(col, 0.1f), Darken(col, 0.4f));
        Stroke(s.C, p, s.Ow, Darken(col, 0.5f));
    }

    static void Creek(Scene s, float top, SKColor col)
    {
        // The banks are 0.08 of the width apart at the top and 0.3 at the bottom, which makes the
        // water seem to flow toward the viewer.
        using var p = new SKPath();
        p.MoveTo(s.X(0.42f), s.Y(top));
        p.CubicTo(s.X(0.5f), s.Y(top + 0.08f), s.X(0.3f), s.Y(top + 0.16f), s.X(0.36f), s.R.Bottom);
        p.LineTo(s.X(0.66f), s.R.Bottom);
        p.CubicTo(s.X(0.56f), s.Y(top + 0.16f), s.X(0.62f), s.Y(top + 0.08f), s.X(0.5f), s.Y(top));
        p.Close();
        FillVertical(s.C, p, Lighten(col, 0.3f), col);
        Stroke(s.C, p, s.Ow, Darken(col, 0.4f));
    }

    static void Dunes(Scene s, Random rng, float baseY, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(s.R.Left, s.Y(baseY));
        for (int i = 0; i < 3; i++)
        {
            // The f suffix forces float division; with integers both ends would be 0 for most
            // steps.
            float x0 = i / 3f, x1 = (i + 1) / 3f;
            // The first control point is higher than the second and takes the random part, so each
            // dune is steeper on its left side and the crests differ.
            p.CubicTo(s.X(x0 + 0.1f), s.Y(baseY - 0.1f - (float)rng.NextDouble() * 0.05f), s.X(x1 - 0.12f), s.Y(baseY - 0.06f), s.X(x1), s.Y(baseY));
        }
        p.LineTo(s.R.Right, s.R.Bottom); p.LineTo(s.R.Left, s.R.Bottom); p.Close();
        FillVertical(s.C, p, Lighten(col, 0.2f), Darken(col, 0.15f));
        Stroke(s.C, p, s.Ow, Darken(col, 0.4f));
    }

    /// <summary>
    /// Ten waves meet at top. Control points lie 0.04 to 0.07 higher, which gives visible crests of
    /// 0.02 to 0.035.
    /// </summary>
    public static void Sea(Scene s, float top, SKColor col, Random rng)
    {
        using var p = new SKPath();
        p.MoveTo(s.R.Left, s.Y(top));
        int n = 10;
        for (int i = 0; i < n; i++)
        {
            float x0 = (float)i / n, x1 = (float)(i + 1) / n;
            p.QuadTo(s.X((x0 + x1) / 2), s.Y(top - 0.04f - (float)rng.NextDouble() * 0.03f), s.X(x1), s.Y(top));
        }
        p.LineTo(s.R.Right, s.R.Bottom); p.LineTo(s.R.Left, s.R.Bottom); p.Close();
        FillVertical(s.C, p, Lighten(col, 0.15f), Darken(col, 0.35f));
        // The outline is lighter than the water, unlike the dark edges of the land, so the crests
        // stand out.
        Stroke(s.C, p, s.Ow, Lighten(col, 0.5f));
    }

    static void Fog(Scene s, float y, SKColor col)
    {
        using var p = new SKPaint { IsAntialias = true, Color = col, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s.H(0.04f)) };
        // The band extends 20 pixels past both sides so that its blurred ends fall outside the
        // picture, where Paint's clip removes them.
        s.C.DrawRect(new SKRect(s.R.Left - 20, s.Y(y - 0.05f), s.R.Right + 20, s.Y(y + 0.05f)), p);
    }

    static void Road(Scene s, float y, SKColor col)
    {
        // The road climbs by 0.02 from left to right, and its upper edge lies at y on the left
        // side.
        using var p = Polygon(s.R.Left, s.Y(y), s.R.Right, s.Y(y - 0.02f), s.R.Right, s.Y(y + 0.08f), s.R.Left, s.Y(y + 0.1f));
        FillFlat(s.C, p, col, s.Ow);
    }

    // --- props ---

    public static void Pine(Scene s, float fx, float baseY, float h, SKColor col)
    {
        // w is half the width of the lowest tier, so a tree is 0.84 as wide as its nominal height.
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h), w = hh * 0.42f;
        using (var trunk = RoundRect(new SKRect(x - w * 0.1f, b - hh * 0.2f, x + w * 0.1f, b), 2))
            FillFlat(s.C, trunk, Brown, s.Ow);
        for (int i = 0; i < 3; i++)
        {
            // Tiers go from bottom to top, each overlapping the one below. Their bases lie at
            // 0.15, 0.4 and 0.65 of the height with widths of 1, 0.75 and 0.5; the top tier's tip
            // ends at 1.07, slightly above h.
            float t = b - hh * (0.15f + i * 0.25f), ww = w * (1 - i * 0.25f);
            using var tier = Polygon(x, t - hh * 0.42f, x + ww, t, x - ww, t);
            FillOutlined(s.C, tier, Lighten(col, i * 0.08f), s.Ow);
        }
    }

    public static void RoundTree(Scene s, float fx, float baseY, float h, SKColor col)
    {
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h);
        using (var trunk = RoundRect(new SKRect(x - hh * 0.06f, b - hh * 0.5f, x + hh * 0.06f, b), 2))
            FillFlat(s.C, trunk, Brown, s.Ow);
        using var crown = new SKPath();
        crown.AddCircle(x, b - hh * 0.68f, hh * 0.3f);
        crown.AddCircle(x - hh * 0.22f, b - hh * 0.5f, hh * 0.22f);
        crown.AddCircle(x + hh * 0.22f, b - hh * 0.52f, hh * 0.22f);
        // Merging the three circles matters for the outline: without it FillOutlined would also
        // trace the arcs inside the crown.
        using var u = crown.Simplify() ?? new SKPath(crown);
        FillOutlined(s.C, u, col, s.Ow);
    }

    static void DeadTree(Scene s, float fx, float baseY, float h, SKColor col)
    {
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h);
        using var p = new SKPath();
        // Each MoveTo and LineTo pair is a separate limb in one stroked path. The two short twigs
        // start on the long branches, the right one at the exact midpoint (0.14, 0.75), so moving
        // a branch means moving its twig.
        p.MoveTo(x, b); p.LineTo(x, b - hh * 0.6f);
        p.MoveTo(x, b - hh * 0.45f); p.LineTo(x - hh * 0.3f, b - hh * 0.85f);
        p.MoveTo(x, b - hh * 0.55f); p.LineTo(x + hh * 0.28f, b - hh * 0.95f);
        p.MoveTo(x + hh * 0.14f, b - hh * 0.75f); p.LineTo(x + hh * 0.3f, b - hh * 0.7f);
        p.MoveTo(x - hh * 0.16f, b - hh * 0.66f); p.LineTo(x - hh * 0.34f, b - hh * 0.62f);
        Stroke(s.C, p, hh * 0.07f, col);
    }

    /// <summary>
    /// Built from the wall outward: door and window go on the wall, then the roof covers its upper
    /// edge, and the dots lie on the roof.
    /// </summary>
    public static void Cottage(Scene s, float fx, float baseY, float h, SKColor roof, bool smoke)
    {
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h), w = hh * 0.8f;
        using (var wall = RoundRect(new SKRect(x - w / 2, b - hh * 0.55f, x + w / 2, b), 3))
            FillOutlined(s.C, wall, Cream, s.Ow);
        using (var door = RoundRect(new SKRect(x - w * 0.12f, b - hh * 0.32f, x + w * 0.12f, b), w * 0.1f))
            FillFlat(s.C, door, Brown, s.Ow);
        using (var win = new SKPaint { IsAntialias = true, Color = Gold })
            s.C.DrawCircle(x + w * 0.3f, b - hh * 0.32f, hh * 0.08f, win);
        using var cap = new SKPath();
        // The eaves reach 0.72 of the width to each side against 0.5 for the wall, and sit at 0.5
        // of the height, just below the wall's top at 0.55, so no gap opens between them.
        cap.MoveTo(x - w * 0.72f, b - hh * 0.5f);
        cap.QuadTo(x - w * 0.5f, b - hh * 1.3f, x, b - hh * 1.25f);
        cap.QuadTo(x + w * 0.5f, b - hh * 1.3f, x + w * 0.72f, b - hh * 0.5f);
        cap.Close();
        FillOutlined(s.C, cap, roof, s.Ow);
        using (var dot = new SKPaint { IsAntialias = true, Color = White.WithAlpha(220) })
        {
            s.C.DrawCircle(x - w * 0.25f, b - hh * 0.85f, hh * 0.07f, dot);
            s.C.DrawCircle(x + w * 0.2f, b - hh * 1.0f, hh * 0.06f, dot);
        }
        if (smoke)
        {
            using var sm = new SKPaint { IsAntialias = true, Color = new SKColor(90, 80, 90, 130), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, hh * 0.08f) };
            // Puffs rise from 1.4 to 2.3 times the height, growing and drifting right. A cottage
            // of 0.2 standing at 0.8 sends smoke up to about 0.29, so it needs that much free
            // space above.
            for (int i = 0; i < 4; i++) s.C.DrawCircle(x + w * 0.1f * i, b - hh * (1.4f + i * 0.3f), hh * (0.12f + i * 0.05f), sm);
        }
    }

    /// <summary>
    /// w and h are both fractions of the picture's height. h is the middle tower without its roof,
    /// which adds another 0.26 of w on top.
    /// </summary>
    public static void Castle(Scene s, float fx, float baseY, float w, float h, SKColor col, SKColor window)
    {
        float x = s.X(fx), b = s.Y(baseY), ww = s.H(w), hh = s.H(h);
        // Draws one tower around cx on the shared base line b, taking colours and outline from the
        // castle. Widths and heights are in pixels here, already converted.
        void Tower(float cx, float tw, float th)
        {
            using var body = new SKPath();
            body.AddRect(new SKRect(cx - tw / 2, b - th, cx + tw / 2, b));
            FillFlat(s.C, body, col, s.Ow);
            using var roof = Polygon(cx - tw * 0.65f, b - th, cx + tw * 0.65f, b - th, cx, b - th - tw * 1.1f);
            FillFlat(s.C, roof, Darken(col, 0.25f), s.Ow);
            using var win = new SKPaint { IsAntialias = true, Color = window };
            s.C.DrawRoundRect(new SKRect(cx - tw * 0.12f, b - th * 0.8f, cx + tw * 0.12f, b - th * 0.62f), tw * 0.1f, tw * 0.1f, win);
        }
        using (var wall = new SKPath())
        {
            wall.MoveTo(x - ww / 2, b); wall.LineTo(x - ww / 2, b - hh * 0.45f);
            int n = 7;
            for (int i = 0; i < n; i++)
            {
                // Each of the seven sections goes up to 0.5 for its first half and back to 0.45
                // for the second, which cuts the battlements into the wall's top.
                float a = x - ww / 2 + ww * i / n, e = ww / n;
                wall.LineTo(a, b - hh * 0.5f); wall.LineTo(a + e * 0.5f, b - hh * 0.5f); wall.LineTo(a + e * 0.5f, b - hh * 0.45f); wall.LineTo(a + e, b - hh * 0.45f);
            }
            wall.LineTo(x + ww / 2, b); wall.Close();
            FillFlat(s.C, wall, col, s.Ow);
        }
        Tower(x - ww * 0.42f, ww * 0.18f, hh * 0.7f);
        Tower(x + ww * 0.42f, ww * 0.18f, hh * 0.7f);
        // The middle tower follows the wall and the gate comes last, because the gate, 0.16 of the
        // width, lies on this tower of 0.24.
        Tower(x, ww * 0.24f, hh);
        using (var gate = new SKPath())
        {
            gate.AddRoundRect(new SKRect(x - ww * 0.08f, b - hh * 0.28f, x + ww * 0.08f, b), ww * 0.08f, ww * 0.08f);
            FillFlat(s.C, gate, Darken(col, 0.5f), s.Ow);
        }
    }

    /// <summary>
    /// The deck's upper edge is y, with the railing above it: nine posts 0.1 tall and eight ropes
    /// between them.
    /// </summary>
    static void Bridge(Scene s, float y, SKColor col)
    {
        using (var deck = new SKPath())
        {
            deck.AddRect(new SKRect(s.R.Left, s.Y(y), s.R.Right, s.Y(y + 0.05f)));
            FillOutlined(s.C, deck, col, s.Ow);
        }
        for (int i = 0; i <= 8; i++)
        {
            float x = s.X(i / 8f);
            using var post = new SKPath();
            post.AddRect(new SKRect(x - s.H(0.01f), s.Y(y - 0.1f), x + s.H(0.01f), s.Y(y)));
            FillFlat(s.C, post, Darken(col, 0.2f), s.Ow);
        }
        using var rope = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            rope.MoveTo(s.X(i / 8f), s.Y(y - 0.1f));
            // The rope's ends are at the post tops. The control point lies 0.05 lower, so the
            // visible sag is 0.025.
            rope.QuadTo(s.X((i + 0.5f) / 8f), s.Y(y - 0.05f), s.X((i + 1) / 8f), s.Y(y - 0.1f));
        }
        Stroke(s.C, rope, s.Ow * 1.5f, Darken(col, 0.5f));
    }

    static void DomeCity(Scene s, float fx, float baseY, float w, SKColor col, SKColor dome)
    {
        float x = s.X(fx), b = s.Y(baseY), ww = s.H(w);
        using (var wall = new SKPath())
        {
            wall.AddRect(new SKRect(x - ww / 2, b - ww * 0.14f, x + ww / 2, b));
            FillOutlined(s.C, wall, col, s.Ow);
        }
        // Each entry holds the tower's offset from the centre, half its width and its height, all
        // as fractions of the city's width.
        foreach (var (dx, r, tall) in new[] { (-0.32f, 0.07f, 0.22f), (0f, 0.11f, 0.3f), (0.3f, 0.08f, 0.2f) })
        {
            float cx = x + ww * dx;
            using (var body = new SKPath())
            {
                body.AddRect(new SKRect(cx - ww * r, b - ww * tall, cx + ww * r, b));
                FillOutlined(s.C, body, col, s.Ow);
            }
            using var cap = new SKPath();
            // Starting at 180 degrees and sweeping 180 takes the upper half of the oval; Close
            // then adds the flat underside.
            cap.AddArc(new SKRect(cx - ww * r * 1.1f, b - ww * (tall + r * 1.3f), cx + ww * r * 1.1f, b - ww * (tall - r * 0.8f)), 180, 180);
            cap.Close();
            FillOutlined(s.C, cap, dome, s.Ow);
        }
        using var spire = new SKPaint { IsAntialias = true, Color = Gold };
        // The ball marks the tip of the middle dome, at 0.3 + 0.11 * 1.3 = 0.443 of the width. It
        // is a fixed number, so changing that tower means adjusting it.
        s.C.DrawCircle(x, b - ww * 0.44f, ww * 0.015f, spire);
    }

    static void Palm(Scene s, float fx, float baseY, float h)
    {
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h);
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(x, b); trunk.QuadTo(x + hh * 0.1f, b - hh * 0.5f, x + hh * 0.05f, b - hh);
            // A wider stroke in the default colour under a narrower Wood one leaves a border of Ow
            // on each side. Palm leaves and ribs use the same two-step outline.
            Stroke(s.C, trunk, hh * 0.1f + s.Ow * 2);
            Stroke(s.C, trunk, hh * 0.1f, Wood);
        }
        for (int i = 0; i < 5; i++)
        {
            // Five leaves at -180, -135, -90, -45 and 0 degrees. With y pointing down, negative
            // angles point up, so they fan over the top.
            float a = -MathF.PI + i * MathF.PI / 4;
            using var leaf = new SKPath();
            float tx = x + hh * 0.05f, ty = b - hh;
            leaf.MoveTo(tx, ty);
            // The tip is lowered by 0.12 and the bend raised by 0.1 of the height, which makes the
            // leaves arch and droop.
            leaf.QuadTo(tx + MathF.Cos(a) * hh * 0.3f, ty + MathF.Sin(a) * hh * 0.3f - hh * 0.1f, tx + MathF.Cos(a) * hh * 0.5f, ty + MathF.Sin(a) * hh * 0.25f + hh * 0.12f);
            Stroke(s.C, leaf, hh * 0.09f + s.Ow * 2);
            Stroke(s.C, leaf, hh * 0.09f, Leaf);
        }
    }

    public static void Owl(Scene s, float fx, float fy, float size)
    {
        // size acts as a radius rather than a total width: the wings reach 1.7 times as far to
        // each side, so 0.34 spans about 1.16 of the picture's height.
        float x = s.X(fx), y = s.Y(fy), r = s.H(size);
        var brown = new SKColor(150, 100, 60);
        // side is -1 or 1 and mirrors one set of numbers for both wings; the eyes do the same.
        // Wings come before the body, which hides where they join.
        foreach (int side in new[] { -1, 1 })
        {
            using var wing = Polygon(x, y - r * 0.2f, x + side * r * 1.6f, y - r * 0.7f, x + side * r * 1.4f, y - r * 0.3f, x + side * r * 1.7f, y - r * 0.1f, x + side * r * 1.2f, y + r * 0.2f, x, y + r * 0.3f);
            FillOutlined(s.C, wing, Darken(brown, 0.1f), s.Ow);
        }
        using (var body = new SKPath())
        {
            body.AddOval(new SKRect(x - r * 0.5f, y - r * 0.6f, x + r * 0.5f, y + r * 0.6f));
            FillOutlined(s.C, body, brown, s.Ow);
        }
        using (var belly = new SKPath())
        {
            belly.AddOval(new SKRect(x - r * 0.32f, y - r * 0.1f, x + r * 0.32f, y + r * 0.5f));
            FillFlat(s.C, belly, Cream, s.Ow * 0.6f);
        }
        foreach (int side in new[] { -1, 1 })
        {
            using var eye = Circle(x + side * r * 0.2f, y - r * 0.3f, r * 0.16f);
            FillFlat(s.C, eye, Gold, s.Ow * 0.7f);
            using var pupil = new SKPaint { IsAntialias = true, Color = Ink };
            s.C.DrawCircle(x + side * r * 0.2f, y - r * 0.3f, r * 0.07f, pupil);
        }
        using var beak = Polygon(x - r * 0.07f, y - r * 0.18f, x + r * 0.07f, y - r * 0.18f, x, y - r * 0.04f);
        FillFlat(s.C, beak, Orange, s.Ow * 0.6f);
    }

    public static void Tombstone(Scene s, float fx, float baseY, float h, SKColor col)
    {
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h), w = hh * 0.6f;
        using var p = new SKPath();
        p.MoveTo(x - w / 2, b); p.LineTo(x - w / 2, b - hh + w / 2);
        // The box is w by w, so the arc starts exactly where the left side ended, at b - hh + w /
        // 2, and comes down at the right side. Passing false continues the outline instead of
        // starting a new one.
        p.ArcTo(new SKRect(x - w / 2, b - hh, x + w / 2, b - hh + w), 180, 180, false);
        p.LineTo(x + w / 2, b); p.Close();
        FillOutlined(s.C, p, col, s.Ow);
        using var cross = new SKPath();
        cross.MoveTo(x, b - hh * 0.78f); cross.LineTo(x, b - hh * 0.4f);
        cross.MoveTo(x - w * 0.2f, b - hh * 0.65f); cross.LineTo(x + w * 0.2f, b - hh * 0.65f);
        Stroke(s.C, cross, s.Ow * 1.2f, Darken(col, 0.4f));
    }

    /// <summary>
    /// Mast, sail and hull go in this order so that the hull hides the mast's foot.
    /// </summary>
    public static void Ship(Scene s, float fx, float baseY, float h)
    {
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h);
        using (var mast = new SKPath())
        {
            mast.AddRect(new SKRect(x - hh * 0.02f, b - hh, x + hh * 0.02f, b));
            FillFlat(s.C, mast, Brown, s.Ow);
        }
        using (var sail = new SKPath())
        {
            sail.MoveTo(x - hh * 0.3f, b - hh * 0.9f); sail.QuadTo(x, b - hh * 0.8f, x + hh * 0.32f, b - hh * 0.9f);
            sail.LineTo(x + hh * 0.36f, b - hh * 0.35f); sail.QuadTo(x, b - hh * 0.45f, x - hh * 0.34f, b - hh * 0.35f); sail.Close();
            FillOutlined(s.C, sail, Cream, s.Ow);
        }
        using var hull = Polygon(x - hh * 0.6f, b - hh * 0.25f, x + hh * 0.7f, b - hh * 0.3f, x + hh * 0.5f, b, x - hh * 0.45f, b);
        FillOutlined(s.C, hull, Wood, s.Ow);
    }

    static void Lightning(Scene s, float fx, float fy, float h)
    {
        // fy is the upper end of the bolt, which strikes down by h, unlike the standing props,
        // whose y is their base.
        float x = s.X(fx), y = s.Y(fy), hh = s.H(h);
        using var p = Polygon(x, y, x + hh * 0.08f, y, x + hh * 0.02f, y + hh * 0.4f, x + hh * 0.12f, y + hh * 0.4f, x - hh * 0.06f, y + hh, x, y + hh * 0.5f, x - hh * 0.08f, y + hh * 0.5f);
        Glow(s.C, x, y + hh * 0.5f, hh * 0.5f, new SKColor(200, 230, 255, 80));
        FillFlat(s.C, p, new SKColor(255, 250, 200), s.Ow);
    }

    static void Tentacle(Scene s, float fx, float baseY, float h)
    {
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h);
        using var p = new SKPath();
        p.MoveTo(x - hh * 0.1f, b);
        // The two curves meet at the tip, 0.05 right of the centre; the outward curve bulges first
        // left and then right, which bends the arm.
        p.CubicTo(x - hh * 0.15f, b - hh * 0.5f, x + hh * 0.25f, b - hh * 0.7f, x + hh * 0.05f, b - hh);
        p.CubicTo(x + hh * 0.3f, b - hh * 0.7f, x + hh * 0.1f, b - hh * 0.4f, x + hh * 0.12f, b);
        p.Close();
        FillOutlined(s.C, p, new SKColor(150, 60, 120), s.Ow);
    }

    static void Volcano(Scene s, float fx, float baseY, float h, SKColor col)
    {
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h);
        // The glow is centred on the crater and painted before the cone, so the mountain covers
        // its lower part and light remains above the rim.
        Glow(s.C, x, b - hh, hh * 0.5f, new SKColor(255, 120, 40, 120));
        // The foot reaches 1.3 times the height to each side and the crater 0.2, so h also decides
        // how broad the mountain gets.
        using var p = Polygon(x - hh * 1.3f, b, x - hh * 0.2f, b - hh, x + hh * 0.2f, b - hh, x + hh * 1.3f, b);
        FillVertical(s.C, p, Lighten(col, 0.1f), Darken(col, 0.3f));
        Stroke(s.C, p, s.Ow, Darken(col, 0.6f));
        using var lava = new SKPath();
        lava.MoveTo(x - hh * 0.1f, b - hh); lava.QuadTo(x - hh * 0.2f, b - hh * 0.6f, x - hh * 0.35f, b - hh * 0.3f);
        Stroke(s.C, lava, s.Ow * 2.5f, Orange);
    }

    static void Colosseum(Scene s, float top, SKColor col)
    {
        using (var wall = new SKPath())
        {
            // The wall runs from 0.3 above top to 0.2 below it, leaving a lower strip for the
            // caller's ground to cover.
            wall.AddRect(new SKRect(s.R.Left, s.Y(top - 0.3f), s.R.Right, s.Y(top + 0.2f)));
            FillVertical(s.C, wall, Lighten(col, 0.1f), Darken(col, 0.2f));
            Stroke(s.C, wall, s.Ow, Darken(col, 0.5f));
        }
        using var arch = new SKPaint { IsAntialias = true, Color = Darken(col, 0.45f) };
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 10; i++)
            {
                // Arches are spread by width but sized by height. Neighbours are a tenth of the
                // width apart and 0.08 of the height wide, so they would run into each other in a
                // rectangle narrower than 0.8 of its height.
                float x = s.X((i + 0.5f) / 10f), y = s.Y(top - 0.24f + row * 0.2f);
                s.C.DrawRoundRect(new SKRect(x - s.H(0.04f), y, x + s.H(0.04f), y + s.H(0.14f)), s.H(0.04f), s.H(0.04f), arch);
            }
    }

    static void Banner(Scene s, float fx, float top, float h, SKColor col)
    {
        // The cloth hangs from top - h, and the pole runs on to top + 0.1. With 0.7 and 0.18 the
        // cloth starts at 0.52 and the pole ends at 0.8.
        float x = s.X(fx), t = s.Y(top - h), hh = s.H(h);
        using (var pole = new SKPath()) { pole.AddRect(new SKRect(x - hh * 0.03f, t - hh * 0.1f, x + hh * 0.03f, s.Y(top + 0.1f))); FillFlat(s.C, pole, Brown, s.Ow); }
        using var flag = Polygon(x, t, x + hh * 0.5f, t, x + hh * 0.5f, t + hh * 0.6f, x + hh * 0.25f, t + hh * 0.45f, x, t + hh * 0.6f);
        FillOutlined(s.C, flag, col, s.Ow);
    }

    static void Spotlight(Scene s, float fx)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(255, 240, 200, 50) };
        // The beam widens from 0.03 to 0.15 of the width on each side, the same half-width as the
        // pool of light below, so both need the same change.
        using var beam = Polygon(s.X(fx - 0.03f), s.R.Top, s.X(fx + 0.03f), s.R.Top, s.X(fx + 0.15f), s.Y(0.9f), s.X(fx - 0.15f), s.Y(0.9f));
        s.C.DrawPath(beam, p);
        using var pool = new SKPaint { IsAntialias = true, Color = new SKColor(255, 240, 200, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s.H(0.02f)) };
        s.C.DrawOval(new SKRect(s.X(fx - 0.15f), s.Y(0.86f), s.X(fx + 0.15f), s.Y(0.94f)), pool);
    }

    static void Carriage(Scene s, float fx, float baseY, float h)
    {
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h);
        using (var body = RoundRect(new SKRect(x - hh * 0.5f, b - hh * 0.8f, x + hh * 0.5f, b - hh * 0.2f), hh * 0.12f))
            FillOutlined(s.C, body, Crimson, s.Ow);
        using (var win = RoundRect(new SKRect(x - hh * 0.3f, b - hh * 0.68f, x + hh * 0.05f, b - hh * 0.42f), hh * 0.05f))
            FillFlat(s.C, win, Gold, s.Ow);
        foreach (float dx in new[] { -0.32f, 0.32f })
        {
            using var wheel = Circle(x + hh * dx, b - hh * 0.16f, hh * 0.16f);
            FillFlat(s.C, wheel, Brown, s.Ow);
        }
        // Lantern expects fractions, so the pixel position beside the carriage is turned back by
        // undoing Scene.X and Scene.Y. This needs a rectangle with a width and height above 0.
        Lantern(s, (x + hh * 0.55f - s.R.Left) / s.R.Width, (b - hh * 0.85f - s.R.Top) / s.R.Height, Gold);
    }

    // --- interiors ---

    static void Rocks(Scene s, Random rng, SKColor col, float y0, float depth)
    {
        using var p = new SKPath();
        p.MoveTo(s.R.Left, s.R.Top);
        // Thirteen points hang between 40 and 100% of depth below y0. With 0 and 0.2 the ceiling's
        // edge varies from 0.08 to 0.2.
        for (int i = 0; i <= 12; i++) p.LineTo(s.X(i / 12f), s.Y(y0 + depth * (0.4f + (float)rng.NextDouble() * 0.6f)));
        p.LineTo(s.R.Right, s.R.Top); p.Close();
        FillVertical(s.C, p, Darken(col, 0.3f), col);
        Stroke(s.C, p, s.Ow, Darken(col, 0.6f));
    }

    static void Beam(Scene s, float fx, float top, float bottom, SKColor col)
    {
        using var p = new SKPath();
        p.AddRect(new SKRect(s.X(fx) - s.H(0.03f), s.Y(top), s.X(fx) + s.H(0.03f), s.Y(bottom)));
        p.AddRect(new SKRect(s.X(fx) - s.H(0.18f), s.Y(top), s.X(fx) + s.H(0.18f), s.Y(top) + s.H(0.05f)));
        // Post and crossbar overlap, and merging them gives one T-shaped outline without lines
        // across the joint.
        using var u = p.Simplify() ?? new SKPath(p);
        FillOutlined(s.C, u, col, s.Ow);
    }

    static void Rails(Scene s, float y)
    {
        using var rails = new SKPath();
        rails.MoveTo(s.R.Left, s.Y(y)); rails.LineTo(s.R.Right, s.Y(y));
        rails.MoveTo(s.R.Left, s.Y(y + 0.05f)); rails.LineTo(s.R.Right, s.Y(y + 0.05f));
        // Fifteen sleepers, each reaching 0.01 above the upper rail and 0.02 below the lower one,
        // slanted slightly to the left.
        for (int i = 0; i <= 14; i++) { rails.MoveTo(s.X(i / 14f), s.Y(y - 0.01f)); rails.LineTo(s.X(i / 14f - 0.01f), s.Y(y + 0.07f)); }
        Stroke(s.C, rails, s.Ow * 1.6f, new SKColor(60, 50, 50));
    }

    static void MineCart(Scene s, float fx, float baseY, float h)
    {
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h);
        using (var cart = Polygon(x - hh * 0.6f, b - hh * 0.7f, x + hh * 0.6f, b - hh * 0.7f, x + hh * 0.45f, b - hh * 0.15f, x - hh * 0.45f, b - hh * 0.15f))
            FillOutlined(s.C, cart, Stone, s.Ow);
        using (var ore = new SKPath())
        {
            // Painted after the cart, so the ore overlaps its rim at 0.7 and looks heaped.
            ore.AddCircle(x - hh * 0.2f, b - hh * 0.75f, hh * 0.15f); ore.AddCircle(x + hh * 0.15f, b - hh * 0.78f, hh * 0.18f);
            FillOutlined(s.C, ore, Gold, s.Ow);
        }
        foreach (float dx in new[] { -0.3f, 0.3f })
        {
            using var w = Circle(x + hh * dx, b - hh * 0.1f, hh * 0.12f);
            FillFlat(s.C, w, Ink, 0);
        }
    }

    /// <summary>
    /// Its size is fixed at 0.04 of the height, with a glow of five times that, so callers choose
    /// just the place and the colour.
    /// </summary>
    static void Lantern(Scene s, float fx, float fy, SKColor col)
    {
        float x = s.X(fx), y = s.Y(fy), r = s.H(0.04f);
        Glow(s.C, x, y, r * 5, col.WithAlpha(90));
        using var p = RoundRect(new SKRect(x - r * 0.7f, y - r, x + r * 0.7f, y + r), r * 0.3f);
        FillOutlined(s.C, p, col, s.Ow);
    }

    static void Bricks(Scene s, SKColor col)
    {
        // Fills the whole rectangle, so Bricks has to run before anything that should stay
        // visible.
        FillVertical(s.C, s.R, Lighten(col, 0.05f), Darken(col, 0.3f));
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ow, Color = Darken(col, 0.35f) };
        float bh = s.H(0.08f), bw = bh * 2.2f;
        // Counts rows until one would start below the picture. At a height of 0 the condition
        // fails at once, so the zero row height cannot loop forever.
        for (int row = 0; row * bh < s.R.Height; row++)
        {
            float y = s.R.Top + row * bh;
            s.C.DrawLine(s.R.Left, y, s.R.Right, y, line);
            // Odd rows shift by half a brick to stagger the joints. At a height of 200, bricks are
            // 16 by 35.2 and the shift is 17.6.
            for (float x = s.R.Left + (row % 2) * bw / 2; x < s.R.Right; x += bw) s.C.DrawLine(x, y, x, y + bh, line);
        }
    }

    static void Column(Scene s, float fx, float top, float bottom, SKColor col)
    {
        float x = s.X(fx), w = s.H(0.07f);
        using var p = new SKPath();
        p.AddRect(new SKRect(x - w, s.Y(top), x + w, s.Y(bottom)));
        using var fill = new SKPaint { IsAntialias = true };
        // The gradient runs sideways, brightest at the left edge and darkest at the right, which
        // makes the flat rectangle look round.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x - w, 0), new SKPoint(x + w, 0),
            new[] { Lighten(col, 0.3f), col, Darken(col, 0.35f) }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp);
        s.C.DrawPath(p, fill);
        Stroke(s.C, p, s.Ow);
        // Capital and foot lie inside the shaft's range: the lower one starts 0.05 above bottom
        // and ends on it, so bottom is where the column meets the floor.
        foreach (float y in new[] { top, bottom - 0.05f })
        {
            using var cap = new SKPath();
            cap.AddRect(new SKRect(x - w * 1.4f, s.Y(y), x + w * 1.4f, s.Y(y + 0.05f)));
            FillOutlined(s.C, cap, col, s.Ow);
        }
    }

    static void Torch(Scene s, float fx, float fy)
    {
        float x = s.X(fx), y = s.Y(fy), h = s.H(0.12f);
        // The glow goes first so the stick stays crisp, and the flames come last: an outlined
        // Orange one, then a smaller Gold core without outline.
        Glow(s.C, x, y - h * 0.4f, h * 2.2f, new SKColor(255, 170, 60, 90));
        using (var stick = Polygon(x - h * 0.12f, y - h * 0.3f, x + h * 0.12f, y - h * 0.3f, x + h * 0.06f, y + h * 0.5f, x - h * 0.06f, y + h * 0.5f))
            FillFlat(s.C, stick, Brown, s.Ow);
        var pen = new Icons.Pen(s.C, x, y - h * 0.75f, h);
        using (var f = Icons.FlamePath(pen, 10, 0, 90, 100)) FillOutlined(s.C, f, Orange, s.Ow);
        using (var f2 = Icons.FlamePath(pen, 30, 40, 70, 96)) FillFlat(s.C, f2, Gold, 0);
    }

    static void Sarcophagus(Scene s, float fx, float baseY, float h)
    {
        float x = s.X(fx), b = s.Y(baseY), hh = s.H(h);
        using var p = Polygon(x - hh * 0.3f, b, x - hh * 0.36f, b - hh * 0.6f, x - hh * 0.2f, b - hh, x + hh * 0.2f, b - hh, x + hh * 0.36f, b - hh * 0.6f, x + hh * 0.3f, b);
        FillOutlined(s.C, p, Gold, s.Ow);
        // Face and eyes are placed as fractions of the height in the upper third of the lid, so
        // they follow when h changes.
        using var face = new SKPath(); face.AddOval(new SKRect(x - hh * 0.12f, b - hh * 0.9f, x + hh * 0.12f, b - hh * 0.62f));
        FillFlat(s.C, face, Teal, s.Ow);
        using var eye = new SKPaint { IsAntialias = true, Color = Lime };
        s.C.DrawCircle(x - hh * 0.05f, b - hh * 0.78f, hh * 0.025f, eye);
        s.C.DrawCircle(x + hh * 0.05f, b - hh * 0.78f, hh * 0.025f, eye);
    }

    static void GoldPile(Scene s, float fx, float baseY, float w)
    {
        float x = s.X(fx), b = s.Y(baseY), ww = s.H(w);
        using (var pile = new SKPath())
        {
            pile.MoveTo(x - ww, b); pile.QuadTo(x - ww * 0.4f, b - ww * 0.5f, x, b - ww * 0.55f); pile.QuadTo(x + ww * 0.4f, b - ww * 0.5f, x + ww, b); pile.Close();
            FillOutlined(s.C, pile, Gold, s.Ow);
        }
        // The pile seeds its own generator from its position. The coins therefore stay the same
        // whatever seed Paint got, and the shared Random is not advanced; moving the pile changes
        // its coins.
        var rng = new Random((int)(fx * 1000));
        using var coin = new SKPaint { IsAntialias = true, Color = Lighten(Gold, 0.4f) };
        for (int i = 0; i < 12; i++)
            s.C.DrawOval(new SKRect(x + ww * ((float)rng.NextDouble() * 1.4f - 0.7f) - ww * 0.06f, b - ww * (float)rng.NextDouble() * 0.4f - ww * 0.03f,
                x + ww * ((float)rng.NextDouble() * 0.1f) + ww * 0.06f - ww * 0.05f, b - ww * (float)rng.NextDouble() * 0.3f), coin);
        Glow(s.C, x - ww * 0.2f, b - ww * 0.4f, ww * 0.12f, new SKColor(255, 255, 255, 200));
    }

    static void Scroll(Scene s, float fx, float fy, float h)
    {
        float x = s.X(fx), y = s.Y(fy), hh = s.H(h);
        Glow(s.C, x, y, hh * 1.4f, new SKColor(255, 240, 180, 90));
        using (var paper = RoundRect(new SKRect(x - hh * 0.7f, y - hh * 0.4f, x + hh * 0.7f, y + hh * 0.4f), hh * 0.06f))
            FillOutlined(s.C, paper, Parchment, s.Ow);
        // Dash and gap lengths scale with the scroll, so the route keeps about the same number of
        // dashes at any size.
        using var mark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ow * 1.5f, Color = Red, PathEffect = SKPathEffect.CreateDash(new[] { hh * 0.08f, hh * 0.06f }, 0) };
        using var route = new SKPath();
        route.MoveTo(x - hh * 0.5f, y + hh * 0.2f); route.QuadTo(x, y - hh * 0.4f, x + hh * 0.35f, y + hh * 0.05f);
        s.C.DrawPath(route, mark);
        using var cross = new SKPath();
        // The two strokes cross at (0.375, 0.05), beside the end of the route at (0.35, 0.05), so
        // the mark has to move with it.
        cross.MoveTo(x + hh * 0.3f, y - hh * 0.05f); cross.LineTo(x + hh * 0.45f, y + hh * 0.15f);
        cross.MoveTo(x + hh * 0.45f, y - hh * 0.05f); cross.LineTo(x + hh * 0.3f, y + hh * 0.15f);
        Stroke(s.C, cross, s.Ow * 1.8f, Red);
    }

    static void Stalactites(Scene s, Random rng, SKColor col, float depth)
    {
        using var p = new SKPath();
        p.MoveTo(s.R.Left, s.R.Top);
        int n = 14;
        for (int i = 0; i < n; i++)
        {
            float x0 = (float)i / n, x1 = (float)(i + 1) / n;
            p.LineTo(s.X(x0), s.Y(0.05f));
            // Each of the fourteen spikes hangs 40 to 100% of depth below a ceiling strip of 0.05.
            // A depth of 0.25 puts the tips between 0.15 and 0.3.
            p.LineTo(s.X((x0 + x1) / 2), s.Y(0.05f + depth * (0.4f + (float)rng.NextDouble() * 0.6f)));
            p.LineTo(s.X(x1), s.Y(0.05f));
        }
        p.LineTo(s.R.Right, s.R.Top); p.Close();
        FillVertical(s.C, p, Darken(col, 0.2f), col);
        Stroke(s.C, p, s.Ow, Darken(col, 0.5f));
    }

    static void Crystals(Scene s, Random rng, float baseY, float h, SKColor col)
    {
        for (int i = 0; i < 8; i++)
        {
            // Eight crystals step by 0.13 with a little jitter and reach 50 to 100% of h. w is
            // half the width and follows the height, so small ones are also thin.
            float x = s.X(0.05f + i * 0.13f + (float)rng.NextDouble() * 0.04f), b = s.Y(baseY), hh = s.H(h * (0.5f + (float)rng.NextDouble() * 0.5f)), w = hh * 0.22f;
            // Moves just the tip, by up to 15% of the crystal's height either way; the foot stays
            // put.
            float tilt = ((float)rng.NextDouble() - 0.5f) * hh * 0.3f;
            using var p = Polygon(x - w, b, x - w * 0.8f, b - hh * 0.8f, x + tilt, b - hh, x + w * 0.8f, b - hh * 0.8f, x + w, b);
            FillOutlined(s.C, p, col, s.Ow);
            using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150) };
            using var sp = Polygon(x - w * 0.5f, b - hh * 0.1f, x - w * 0.4f, b - hh * 0.75f, x - w * 0.1f, b - hh * 0.8f, x - w * 0.15f, b - hh * 0.1f);
            s.C.DrawPath(sp, shine);
        }
    }

    static void Rib(Scene s, float fx, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(s.X(fx - 0.06f), s.Y(0.85f));
        // The control point lies left of the foot and the end to the right at the top edge, so the
        // rib bows outward and then leans in over the room.
        p.QuadTo(s.X(fx - 0.08f), s.Y(0.1f), s.X(fx + 0.12f), s.Y(0.0f));
        Stroke(s.C, p, s.H(0.07f) + s.Ow * 2);
        Stroke(s.C, p, s.H(0.07f), Lighten(col, 0.35f));
    }

    static void Bubbles(Scene s, Random rng, SKColor col)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ow, Color = col };
        // Centres lie between 0.3 and 0.8 of the height with radii of 0.01 to 0.04. Bubbles are
        // stroked, not filled, so the background shows through.
        for (int i = 0; i < 14; i++)
            s.C.DrawCircle(s.X((float)rng.NextDouble()), s.Y(0.3f + (float)rng.NextDouble() * 0.5f), s.H(0.01f + (float)rng.NextDouble() * 0.03f), p);
    }

    static void Bones(Scene s, Random rng, float y)
    {
        for (int i = 0; i < 7; i++)
        {
            float x = s.X(0.08f + i * 0.14f), yy = s.Y(y + (float)rng.NextDouble() * 0.08f), l = s.H(0.06f);
            // Half a turn is enough, since a bone looks the same turned by 180 degrees.
            float a = (float)rng.NextDouble() * MathF.PI;
            // l is half the length. The vertical part is cut to 0.4 so that the bones seem to lie
            // on the floor instead of standing in the picture plane.
            float dx = MathF.Cos(a) * l, dy = MathF.Sin(a) * l * 0.4f;
            Style.Line(s.C, x - dx, yy - dy, x + dx, yy + dy, s.H(0.02f) + s.Ow * 2, Ink);
            Style.Line(s.C, x - dx, yy - dy, x + dx, yy + dy, s.H(0.02f), Cream);
        }
        // The skull comes last, so it lies on top of bones that reach the centre.
        Icons.Draw(s.C, Glyph.Skull, s.X(0.5f), s.Y(y), s.H(0.12f));
    }

    static void Chains(Scene s, Random rng)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = s.X(0.3f + i * 0.2f);
            using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s.Ow * 1.5f, Color = Stone };
            // Next(4) gives 0 to 3, so a chain has 6 to 9 links.
            int links = 6 + rng.Next(4);
            for (int k = 0; k < links; k++)
                s.C.DrawOval(new SKRect(x - s.H(0.012f), s.Y(k * 0.04f), x + s.H(0.012f), s.Y(k * 0.04f + 0.05f)), p);
        }
    }
}
