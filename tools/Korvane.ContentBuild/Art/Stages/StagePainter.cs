// Paints the five parallax layers of a stage theme. Every layer tiles seamlessly along x (shapes wrap around
// the width), so a stage can repeat it. Placement is seeded per stage and drawn with a local generator: pure.
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

/// <summary>
/// Turns a StageTheme into SkiaSharp draw calls on a canvas the caller supplies, one entry point
/// per layer: Sky, FarLayer, MidLayer, GroundLayer and FrontLayer. Each picks its shapes from theme
/// flags or an enum, takes sizes from w and h, and hands single shapes to private helpers. The
/// class has no fields, so layers can be painted in any order or alone. Within a layer, order
/// matters twice: later shapes cover earlier ones, and each Random call moves the seeded sequence
/// on, so an added or reordered call shifts everything placed after it. Seams are avoided by Wrap,
/// by Tiled, or by curves with whole periods across w.
/// </summary>
public static class StagePainter
{
    /// <summary>
    /// Interpolates the four channels, alpha included, with t = 0 giving a and t = 1 giving b. The
    /// cast to byte drops the fraction, so 100 to 201 at 0.5 gives 150. Keep t within 0 to 1,
    /// because a value outside it can push a channel past what a byte holds.
    /// </summary>
    static SKColor Mix(SKColor a, SKColor b, float t) => new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Paints the body first and the outline second, so the inner half of the stroke stays visible
    /// on top of the fill. The outline is Style.Ink moved 35% toward the fill colour, which keeps
    /// it related to the shape; an ink of zero or less leaves it out. The path is only read here,
    /// so a caller can go on using it.
    /// </summary>
    static void Fill(SKCanvas c, SKPath p, SKColor color, float ink = 2f)
    {
        using var f = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(p, f);
        if (ink > 0) { using var s = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ink, Color = Mix(Style.Ink, color, 0.35f), StrokeJoin = SKStrokeJoin.Round }; c.DrawPath(p, s); }
    }

    /// <summary>Draws a shape at x and again one width to each side, so it wraps around the tile edges.</summary>
    static void Wrap(float w, float x, Action<float> draw) { draw(x); draw(x - w); draw(x + w); }

    /// <summary>
    /// Random is consumed by the stars before the clouds, so switching Night on for a theme also
    /// moves its clouds. Indoor wins over every other flag and Night wins over Sun.
    /// </summary>
    public static void Sky(SKCanvas c, StageTheme t, float w, float h)
    {
        using var p = new SKPaint();
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { t.SkyTop, Mix(t.SkyTop, t.SkyBottom, 0.55f), t.SkyBottom }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, w, h, p);
        var rnd = new Random(t.Id * 31 + 1);
        if (t.Indoor)
        {
            // A vaulted ceiling in shadow instead of a sky.
            using var beam = new SKPaint { IsAntialias = true, Color = Style.Darken(t.SkyTop, 0.35f).WithAlpha(150) };
            // Six arches start at x = 0 and end at w, so the row repeats cleanly. A quadratic
            // curve reaches only halfway to its control point, so the vaults hang to 0.175h and
            // not 0.35h.
            for (int i = 0; i < 6; i++) { float x = i * w / 6; using var a = new SKPath(); a.MoveTo(x, 0); a.QuadTo(x + w / 12, h * 0.35f, x + w / 6, 0); a.Close(); c.DrawPath(a, beam); }
            using var haze = new SKPaint { IsAntialias = true };
            // The haze is centred at w / 2 with a radius of 0.6w, so it has not fully faded at the
            // tile edges. It is equally strong on both sides, though, and the edges therefore
            // still match; moving the centre sideways would show a seam.
            haze.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.5f, h * 0.75f), w * 0.6f, new[] { Style.Lighten(t.SkyBottom, 0.25f).WithAlpha(120), t.SkyBottom.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, haze);
            // Leaving here keeps the moon, sun and clouds out of indoor stages.
            return;
        }
        if (t.Night)
        {
            using var star = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 230, 200) };
            for (int i = 0; i < 70; i++) c.DrawCircle((float)rnd.NextDouble() * w, (float)rnd.NextDouble() * h * 0.6f, 0.5f + (float)rnd.NextDouble() * 1.2f, star);
            // Moon and sun are drawn once, without Wrap, so their glow has to fit inside the tile.
            // The sun's glow reaches 4 * 0.09h = 0.36h from x = 0.28w, which needs w to be at
            // least about 1.3h.
            Moon(c, w * 0.72f, h * 0.2f, h * 0.07f);
        }
        else if (t.Sun) SunDisc(c, w * 0.28f, h * 0.62f, h * 0.09f);
        // Clouds: soft lobes, darker and heavier under a storm.
        int n = t.Storm ? 9 : 6;
        for (int i = 0; i < n; i++)
        {
            // The random values are taken before Wrap is called. If they were taken inside the
            // lambda, the three copies would differ and the halves of a cloud at the tile edge
            // would not join.
            float cx = (float)rnd.NextDouble() * w, cy = h * (0.1f + (float)rnd.NextDouble() * 0.45f), s = h * (0.05f + (float)rnd.NextDouble() * 0.05f);
            var col = t.Storm ? Mix(new SKColor(70, 60, 90), t.SkyTop, 0.3f).WithAlpha(220) : new SKColor(255, 255, 255, 200);
            // Example with w = 1000: a cloud at 980 reaching 50 to each side loses its last 30
            // pixels on the right, and the copy at -20 paints those same 30 pixels at the left
            // edge.
            Wrap(w, cx, x => Cloud(c, x, cy, s, col, t.Storm));
        }
    }

    static void SunDisc(SKCanvas c, float x, float y, float r)
    {
        using var glow = new SKPaint { IsAntialias = true };
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 4, new[] { new SKColor(255, 245, 200, 200), new SKColor(255, 200, 120, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r * 4, glow);
        using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(255, 248, 220) };
        c.DrawCircle(x, y, r, disc);
    }

    static void Moon(SKCanvas c, float x, float y, float r)
    {
        using var glow = new SKPaint { IsAntialias = true };
        // Both gradient ends carry their own alpha, and the outer one is 0 at exactly the radius
        // of the circle drawn below, so the halo ends without a visible rim. Change the two radii
        // together.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 3, new[] { new SKColor(220, 230, 255, 120), new SKColor(200, 210, 255, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r * 3, glow);
        using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(245, 245, 225) };
        c.DrawCircle(x, y, r, disc);
        using var crater = new SKPaint { IsAntialias = true, Color = new SKColor(220, 220, 200) };
        c.DrawCircle(x - r * 0.3f, y - r * 0.2f, r * 0.2f, crater); c.DrawCircle(x + r * 0.35f, y + r * 0.3f, r * 0.14f, crater);
    }

    /// <summary>
    /// The cloud spans 2.2s to each side of x, from 1.75s above y to 0.6s below it. The lobes are
    /// separate draws, so with a translucent colour they become denser where they overlap. The
    /// shade goes last, over the flat underside.
    /// </summary>
    public static void Cloud(SKCanvas c, float x, float y, float s, SKColor col, bool storm)
    {
        using var p = new SKPaint { IsAntialias = true, Color = col };
        c.DrawOval(new SKRect(x - s * 2.2f, y - s * 0.5f, x + s * 2.2f, y + s * 0.6f), p);
        c.DrawCircle(x - s * 0.9f, y - s * 0.3f, s * 0.8f, p);
        c.DrawCircle(x + s * 0.2f, y - s * 0.7f, s * 1.05f, p);
        c.DrawCircle(x + s * 1.2f, y - s * 0.2f, s * 0.7f, p);
        using var shade = new SKPaint { IsAntialias = true, Color = (storm ? new SKColor(40, 30, 60) : new SKColor(180, 190, 220)).WithAlpha(90) };
        c.DrawOval(new SKRect(x - s * 2f, y + s * 0.1f, x + s * 2f, y + s * 0.6f), shade);
    }

    /// <summary>A periodic ridge line: sum of sines whose periods divide the width, so the ends meet.</summary>
    static float Ridge(float x, float w, int seed, float jag)
    {
        // Maps the width to one full turn. The multipliers below are whole numbers, so each sine
        // completes whole cycles and the value at x = w equals the value at x = 0; a multiplier
        // such as 2.5 would leave a step at the seam.
        float a = x / w * MathF.PI * 2;
        // The seed only shifts phases, so it changes the outline without harming the wrap. With
        // jag = 0.5 the sum stays within 0.825 either way, which callers multiply by their own
        // amplitude.
        float v = MathF.Sin(a * 2 + seed) * 0.45f + MathF.Sin(a * 3 + seed * 1.7f) * 0.3f + MathF.Sin(a * 7 + seed * 0.3f) * 0.15f * jag;
        // The absolute value only ever adds height, up to 0.15, and puts small creases into the
        // line. At jag = 1.5 the highest possible value is therefore 0.975 + 0.15 = 1.125,
        // slightly more than one amplitude.
        if (jag > 1) v += MathF.Abs(MathF.Sin(a * 11 + seed)) * 0.15f;
        return v;
    }

    public static void FarLayer(SKCanvas c, StageTheme t, float w, float h)
    {
        var rnd = new Random(t.Id * 57 + 3);
        var col = t.FarColor;
        // Mountains have their own painter and use no random numbers, so they leave before the
        // switch.
        if (t.Far == Far.Mountains) { Mountains(c, t, w, h); return; }
        switch (t.Far)
        {
            case Far.Cliffs: case Far.Dunes: case Far.Hills: case Far.Waves:
                {
                    // Cliffs get 1.5, which passes the jag > 1 test in Ridge and adds its creases;
                    // dunes, hills and waves get 0.5 and stay smooth.
                    float jag = t.Far == Far.Mountains ? 2 : t.Far == Far.Cliffs ? 1.5f : 0.5f;
                    for (int layer = 0; layer < 2; layer++)
                    {
                        using var path = new SKPath();
                        path.MoveTo(0, h);
                        // The back ridge is drawn first so that the front one covers its foot.
                        // With h = 400 the back ridge has its base at 140 and an amplitude of 112,
                        // the front one 240 and 80. Waves use 0.06h for both, which keeps the
                        // water nearly flat.
                        float baseY = h * (0.35f + layer * 0.25f), amp = h * (t.Far == Far.Waves ? 0.06f : 0.28f - layer * 0.08f);
                        // The loop includes i = 110 so that the last point lands exactly on w.
                        // Ridge is subtracted because y grows downward on the canvas.
                        for (int i = 0; i <= 110; i++) { float x = i / 110f * w; path.LineTo(x, baseY - Ridge(x, w, t.Id + layer * 5, jag) * amp); }
                        path.LineTo(w, h); path.Close();
                        Fill(c, path, layer == 0 ? Mix(col, t.SkyBottom, 0.35f) : col, 1.5f);
                        if (t.Far == Far.Mountains && layer == 0)
                        {
                            // Snow caps on the highest peaks.
                            using var snow = new SKPaint { IsAntialias = true, Color = new SKColor(250, 250, 255, 210) };
                            for (int i = 0; i < 110; i++)
                            {
                                float x = i / 110f * w, y = baseY - Ridge(x, w, t.Id, jag) * amp;
                                if (y < baseY - amp * 0.55f) c.DrawCircle(x, y + 3, 4, snow);
                            }
                        }
                    }
                    if (t.Far == Far.Waves)
                    {
                        using var foam = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(230, 245, 255, 180) };
                        // Skia measures angles clockwise from the right, so 200 with a sweep of
                        // 140 traces the upper side of the oval, a small wave crest.
                        for (int i = 0; i < 30; i++) { float x = (float)rnd.NextDouble() * w, y = h * (0.55f + (float)rnd.NextDouble() * 0.4f); c.DrawArc(new SKRect(x - 10, y - 4, x + 10, y + 4), 200, 140, false, foam); }
                    }
                    break;
                }
            case Far.Forest: case Far.Graves:
                for (int i = 0; i < 26; i++)
                {
                    // Trees are spaced evenly with up to 10 pixels of shift, and their tips reach
                    // 0.45h to 0.85h above the bottom. Forest and Graves share these triangles.
                    float x = i / 26f * w + (float)rnd.NextDouble() * 10, th = h * (0.45f + (float)rnd.NextDouble() * 0.4f);
                    // The lambda reads the loop variable i, which is sound only because Wrap runs
                    // it at once. The same i for all three copies also gives them the same shade.
                    Wrap(w, x, xx => { using var tree = new SKPath(); tree.MoveTo(xx - 16, h); tree.LineTo(xx, h - th); tree.LineTo(xx + 16, h); tree.Close(); Fill(c, tree, Mix(col, t.SkyBottom, (i % 3) * 0.12f), 1.2f); });
                }
                // Drawn after the trees, so it hides their feet behind a solid strip.
                using (var g = new SKPaint { Color = col }) c.DrawRect(0, h * 0.85f, w, h * 0.15f, g);
                break;
            case Far.Rooftops: case Far.Towers: case Far.Castle: case Far.Colosseum: case Far.Vault:
                for (int i = 0; i < 12; i++)
                {
                    // A building takes 0.7 to 1.2 of its slot of w / 12. Some therefore overlap
                    // the next slot, where the later building covers them, and others leave a gap
                    // of sky.
                    float x = i / 12f * w, bw = w / 12 * (0.7f + (float)rnd.NextDouble() * 0.5f), bh = h * (0.35f + (float)rnd.NextDouble() * 0.5f);
                    Wrap(w, x, xx => Building(c, xx, h, bw, bh, Mix(col, t.SkyBottom, (i % 2) * 0.15f), t.Far, t.Night || t.Indoor, i));
                }
                break;
            case Far.Caverns: case Far.IceCave: case Far.Ribs:
                {
                    using var wall = new SKPath();
                    wall.MoveTo(0, h);
                    // This is the rock rising from the floor; the loop after it hangs the
                    // stalactites or ribs from the top edge, over the wall. Both parts need the
                    // full height h to read as a cave.
                    for (int i = 0; i <= 80; i++) { float x = i / 80f * w; wall.LineTo(x, h * 0.45f - Ridge(x, w, t.Id, 1.5f) * h * 0.2f); }
                    wall.LineTo(w, h); wall.Close();
                    Fill(c, wall, col, 1.5f);
                    for (int i = 0; i < 14; i++)
                    {
                        float x = i / 14f * w, len = h * (0.2f + (float)rnd.NextDouble() * 0.35f);
                        Wrap(w, x, xx =>
                        {
                            using var st = new SKPath();
                            // A rib is a curved blade: down one side, a short flat tip, and back
                            // up the other. It reaches 1.5 * len, so up to 0.825h, where a
                            // stalactite stops at len, at most 0.55h.
                            if (t.Far == Far.Ribs) { st.MoveTo(xx - 8, 0); st.QuadTo(xx + 30, len * 0.6f, xx + 10, len * 1.5f); st.LineTo(xx + 2, len * 1.5f); st.QuadTo(xx + 18, len * 0.6f, xx - 18, 0); }
                            else { st.MoveTo(xx - 10, 0); st.LineTo(xx, len); st.LineTo(xx + 10, 0); }
                            st.Close();
                            Fill(c, st, Style.Darken(col, 0.15f), 1.2f);
                        });
                    }
                    break;
                }
            case Far.Clouds:
                for (int i = 0; i < 10; i++) { float x = i / 10f * w, y = h * (0.4f + (float)rnd.NextDouble() * 0.5f); Wrap(w, x, xx => Cloud(c, xx, y, h * 0.1f, new SKColor(255, 255, 255, 235), false)); }
                break;
        }
    }

    /// <summary>Sharp-peaked ranges in three distances, paler with distance, snow on the far peaks and mist at their feet.</summary>
    static void Mountains(SKCanvas c, StageTheme t, float w, float h)
    {
        for (int layer = 0; layer < 3; layer++)
        {
            // Ranges run from far to near, each standing lower and rising less: bases at 0.55h,
            // 0.70h and 0.85h, with amplitudes of 0.40h, 0.32h and 0.24h. The order is needed
            // because each range paints over the one behind it.
            float baseY = h * (0.55f + layer * 0.15f), amp = h * (0.4f - layer * 0.08f);
            // Peak counts per width, for the main wave and the finer one. They must stay whole
            // numbers or the ridge will not meet itself at w.
            int k1 = 4 + layer * 2, k2 = 9 + layer * 3;
            // Triangle waves whose periods divide the width: sharp peaks and valleys that wrap.
            static float Tri(float v) { v -= MathF.Floor(v); return 1 - 2 * MathF.Abs(v - 0.5f); }
            // Tri keeps only the fraction of its input, giving 0 at whole numbers and 1 halfway
            // between: 2.25 and -0.25 both give 0.5. The weights 0.72 and 0.28 add up to 1, so
            // Peak stays within 0 to 1 and the ridge stays between baseY - amp and baseY. The
            // layer offsets keep the three ranges from lining up.
            float Peak(float x)
            {
                float a = x / w;
                return Tri(a * k1 + layer * 0.37f) * 0.72f + Tri(a * k2 + layer * 0.21f) * 0.28f;
            }
            using var path = new SKPath();
            path.MoveTo(0, h);
            for (int i = 0; i <= 220; i++) { float x = i / 220f * w; path.LineTo(x, baseY - Peak(x) * amp); }
            path.LineTo(w, h); path.Close();
            // The share of sky colour is 0.55, 0.30 and 0.05 from far to near, which gives the
            // sense of distance.
            var col = Mix(t.FarColor, t.SkyBottom, 0.55f - layer * 0.25f);
            using (var fill = new SKPaint { IsAntialias = true })
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseY - amp), new SKPoint(0, h), new[] { Style.Lighten(col, 0.12f), col, Style.Darken(col, 0.12f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                c.DrawPath(path, fill);
            }
            // Sunlit faces: a lighter band down the left of every peak.
            c.Save();
            // The sunlit faces and the snow are drawn as rough shapes larger than the range, and
            // this clip trims them to its outline. It has to be lifted before the ink and mist, or
            // the outer half of the outline would be cut away.
            c.ClipPath(path, SKClipOperation.Intersect, true);
            using (var lit = new SKPaint { IsAntialias = true, Color = Style.Lighten(col, 0.18f).WithAlpha(120) })
                for (int i = 0; i < k1; i++)
                {
                    // Solves Peak's main wave for its maximum: a * k1 + layer * 0.37 = i + 0.5.
                    // The phase and k1 here must match those in Peak, or the light slides off the
                    // summits.
                    float px = ((i + 0.5f - layer * 0.37f) / k1) * w;
                    // The phase can make px negative, and % in C# keeps the sign, so w is added
                    // before the second %. For layer 2 and i = 0, px is (0.5 - 0.74) / 8 * w =
                    // -0.03w, which becomes 0.97w.
                    px = ((px % w) + w) % w;
                    using var face = new SKPath();
                    // The triangle starts a little above the highest possible summit and widens
                    // toward the lower left, between 0.1 and 0.45 of a peak's spacing, so the
                    // ridge itself forms its upper end.
                    face.MoveTo(px, baseY - amp * 1.1f); face.LineTo(px - w / k1 * 0.45f, h); face.LineTo(px - w / k1 * 0.1f, h); face.Close();
                    c.DrawPath(face, lit);
                }
            if (layer < 2)
            {
                // Snow above the snow line, with a ragged lower edge.
                using var snow = new SKPath();
                // The shape covers everything from the canvas top down to the snow line, and the
                // clip leaves only the part on the mountain. Only ground above roughly 0.7 of the
                // amplitude turns white, so low summits stay bare.
                snow.MoveTo(0, 0);
                for (int i = 0; i <= 110; i++) { float x = i / 110f * w; snow.LineTo(x, baseY - amp * 0.7f + MathF.Sin(x * 0.35f) * 3 + MathF.Sin(x * 0.11f) * 4); }
                snow.LineTo(w, 0); snow.Close();
                using var sp = new SKPaint { IsAntialias = true, Color = new SKColor(250, 250, 255, 235) };
                c.DrawPath(snow, sp);
            }
            c.Restore();
            using (var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Mix(Style.Ink, col, 0.55f) }) c.DrawPath(path, ink);
            // Mist gathering at the feet of each range.
            using var mist = new SKPaint();
            // Each range's mist is painted before the next range, so it veils what lies behind and
            // leaves the nearer rock clear. Its strongest alpha drops from 140 to 100 to 60 as the
            // ranges come closer.
            mist.Shader = SKShader.CreateLinearGradient(new SKPoint(0, baseY), new SKPoint(0, h), new[] { t.SkyBottom.WithAlpha(0), t.SkyBottom.WithAlpha((byte)(140 - layer * 40)) }, null, SKShaderTileMode.Clamp);
            c.DrawRect(0, baseY, w, h - baseY, mist);
        }
    }

    /// <summary>
    /// Here x is the left edge, not the centre, and h is the ground line. The index i only chooses
    /// the window pattern, so copies made by Wrap look alike.
    /// </summary>
    static void Building(SKCanvas c, float x, float h, float bw, float bh, SKColor col, Far kind, bool lit, int i)
    {
        using var b = new SKPath();
        b.AddRect(new SKRect(x, h - bh, x + bw, h));
        // The roof joins the same path as the walls, so one Fill colours and outlines both.
        // Rooftops rise 0.45 of the width; towers and castles use a steeper 0.9. Other kinds keep
        // a flat top.
        if (kind == Far.Rooftops) { b.MoveTo(x - 4, h - bh); b.LineTo(x + bw / 2, h - bh - bw * 0.45f); b.LineTo(x + bw + 4, h - bh); b.Close(); }
        if (kind == Far.Towers || kind == Far.Castle) { b.MoveTo(x - 3, h - bh); b.LineTo(x + bw / 2, h - bh - bw * 0.9f); b.LineTo(x + bw + 3, h - bh); b.Close(); }
        Fill(c, b, col, 1.5f);
        if (kind == Far.Colosseum)
        {
            using var arch = new SKPaint { IsAntialias = true, Color = Style.Darken(col, 0.3f) };
            // Three bays in two rows, with 4 pixels of wall kept on each side of an arch. A
            // building 60 wide has bays of 20 and arches of 12; bays of 8 or less would leave no
            // opening.
            for (int k = 0; k < 3; k++) for (int r = 0; r < 2; r++) c.DrawRoundRect(new SKRect(x + 4 + k * bw / 3, h - bh + 10 + r * bh * 0.4f, x + bw / 3 * (k + 1) - 4, h - bh + bh * 0.32f + r * bh * 0.4f), 6, 6, arch);
            return;
        }
        using var win = new SKPaint { IsAntialias = true, Color = lit ? new SKColor(255, 220, 120, 220) : Style.Darken(col, 0.25f) };
        // Even buildings get windows in rows 0 and 2, odd ones only in row 1, so neighbours do not
        // show the same pattern.
        for (int k = 0; k < 3; k++) if ((i + k) % 2 == 0) c.DrawRect(x + bw * 0.3f, h - bh + 12 + k * 18, bw * 0.2f, 9, win);
    }

    public static void MidLayer(SKCanvas c, StageTheme t, float w, float h)
    {
        var rnd = new Random(t.Id * 91 + 7);
        var col = t.MidColor;
        // Wide scenery gets fewer copies and narrow scenery more, since each element has a slot of
        // w / count. Kinds not named here get 5.
        int count = t.Mid switch { Mid.Pines => 9, Mid.Trees => 7, Mid.Cottages => 4, Mid.Tombstones => 10, Mid.Columns => 5, Mid.Arches => 3, _ => 5 };
        // A low band behind the elements so the layer sits on the ground line.
        using (var band = new SKPaint { Color = Style.Darken(col, 0.15f) }) c.DrawRect(0, h * 0.88f, w, h * 0.12f, band);
        for (int i = 0; i < count; i++)
        {
            // Scenery in the middle distance stands about twice a hero's height.
            float x = (i + 0.5f) / count * w + ((float)rnd.NextDouble() - 0.5f) * w / count * 0.5f, s = 0.5f + (float)rnd.NextDouble() * 0.25f;
            int k = i;
            // Feet stand at 0.92h, inside the band that starts at 0.88h, so nothing seems to
            // float. The sideways shift is at most a quarter of a slot, which keeps neighbouring
            // centres at least half a slot apart.
            Wrap(w, x, xx => MidElement(c, t, xx, h * 0.92f, h, s, k));
        }
    }

    /// <summary>
    /// The point (x, y) is the middle of the element's foot, and the numbers are design units
    /// multiplied by s, so new scenery should be sized the same way. The index k seeds the crowd in
    /// Stands.
    /// </summary>
    static void MidElement(SKCanvas c, StageTheme t, float x, float y, float h, float s, int k)
    {
        var col = t.MidColor;
        using var p = new SKPath();
        // There is no default case, so a Mid value without a branch leaves just the ground band.
        switch (t.Mid)
        {
            case Mid.Pines:
                Fill(c, Rect(x - 5 * s, y - 40 * s, x + 5 * s, y), new SKColor(110, 75, 45));
                // Each tier is 60 units tall but starts only 38 above the last, so it covers the
                // top 22 units of the tier below. Drawing from the bottom up is what makes the
                // tiers overlap like branches.
                for (int l = 0; l < 3; l++) { using var tier = new SKPath(); float ty = y - 30 * s - l * 38 * s, tw = (48 - l * 11) * s; tier.MoveTo(x - tw, ty); tier.LineTo(x, ty - 60 * s); tier.LineTo(x + tw, ty); tier.Close(); Fill(c, tier, Mix(col, Style.Darken(col, 0.3f), l * 0.2f)); }
                break;
            case Mid.Trees: case Mid.Flesh:
                Fill(c, Rect(x - 8 * s, y - 80 * s, x + 8 * s, y), t.Mid == Mid.Flesh ? Style.Darken(col, 0.2f) : new SKColor(70, 55, 45));
                // Three circles in one path, drawn after the trunk so that they hide its upper
                // end.
                using (var crown = new SKPath()) { crown.AddCircle(x, y - 110 * s, 50 * s); crown.AddCircle(x - 38 * s, y - 85 * s, 34 * s); crown.AddCircle(x + 38 * s, y - 88 * s, 36 * s); Fill(c, crown, col); }
                break;
            case Mid.Cottages:
                Fill(c, Rect(x - 60 * s, y - 90 * s, x + 60 * s, y), Mix(col, SKColors.White, 0.3f));
                using (var roof = new SKPath()) { roof.MoveTo(x - 72 * s, y - 88 * s); roof.LineTo(x, y - 150 * s); roof.LineTo(x + 72 * s, y - 88 * s); roof.Close(); Fill(c, roof, col); }
                Fill(c, Rect(x - 14 * s, y - 46 * s, x + 14 * s, y), new SKColor(120, 80, 50));
                Fill(c, Rect(x + 26 * s, y - 70 * s, x + 48 * s, y - 48 * s), new SKColor(255, 220, 130));
                break;
            case Mid.Bridge: case Mid.Masts: case Mid.MineBeams:
                Fill(c, Rect(x - 8 * s, y - 190 * s, x + 8 * s, y), col);
                if (t.Mid == Mid.MineBeams) Fill(c, Rect(x - 8 * s, y - 190 * s, x + 120 * s, y - 175 * s), col);
                using (var rope = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(170, 140, 90) })
                {
                    // An arc from 0 through 180 degrees is the lower half of the oval. The rope
                    // therefore leaves the post 130 units up, sags to 90, and climbs back to 130
                    // at 200 units to the right.
                    if (t.Mid == Mid.Bridge) c.DrawArc(new SKRect(x, y - 170 * s, x + 200 * s, y - 90 * s), 0, 180, false, rope);
                    if (t.Mid == Mid.Masts) { c.DrawLine(x, y - 190 * s, x + 90 * s, y, rope); c.DrawLine(x, y - 190 * s, x - 90 * s, y, rope); Fill(c, Rect(x - 50 * s, y - 170 * s, x + 50 * s, y - 100 * s), new SKColor(235, 225, 200)); }
                }
                if (t.Mid == Mid.MineBeams) HeroGlow(c, x + 60 * s, y - 160 * s, 10 * s);
                break;
            case Mid.Arches: case Mid.Ramparts: case Mid.Stands: case Mid.Shelves: case Mid.Cages:
                Fill(c, Rect(x - 90 * s, y - 140 * s, x + 90 * s, y), col);
                using (var hole = new SKPaint { IsAntialias = true, Color = Style.Darken(col, 0.35f) })
                {
                    if (t.Mid == Mid.Arches) c.DrawRoundRect(new SKRect(x - 45 * s, y - 110 * s, x + 45 * s, y), 45 * s, 45 * s, hole);
                    // Five merlons of 20 units at a pitch of 40 run from -90 to +90, exactly the
                    // width of the wall beneath.
                    if (t.Mid == Mid.Ramparts) { using var merlon = new SKPaint { Color = col }; for (int i = 0; i < 5; i++) c.DrawRect(x - 90 * s + i * 40 * s, y - 160 * s, 20 * s, 20 * s, merlon); }
                    if (t.Mid == Mid.Shelves) for (int r = 0; r < 3; r++) { c.DrawRect(x - 80 * s, y - 130 * s + r * 42 * s, 160 * s, 30 * s, hole); using var gold = new SKPaint { IsAntialias = true, Color = new SKColor(240, 200, 70) }; for (int i = 0; i < 5; i++) c.DrawCircle(x - 60 * s + i * 30 * s, y - 108 * s + r * 42 * s, 6 * s, gold); }
                    if (t.Mid == Mid.Cages) for (int i = 0; i < 7; i++) c.DrawRect(x - 80 * s + i * 25 * s, y - 130 * s, 5 * s, 130 * s, hole);
                    if (t.Mid == Mid.Stands)
                    {
                        // The generator is rebuilt from k on each call, so all three copies made
                        // by Wrap get the same crowd colours. Drawing from a shared generator
                        // would recolour the spectators at the tile edge.
                        var rr = new Random(k * 13 + 5);
                        for (int r = 0; r < 4; r++) for (int i = 0; i < 12; i++)
                            {
                                using var fan = new SKPaint { IsAntialias = true, Color = new SKColor((byte)rr.Next(120, 255), (byte)rr.Next(80, 220), (byte)rr.Next(60, 200)) };
                                c.DrawCircle(x - 82 * s + i * 15 * s, y - 125 * s + r * 30 * s, 6 * s, fan);
                            }
                    }
                }
                break;
            case Mid.CloudBanks:
                Cloud(c, x, y - 50 * s, 40 * s, new SKColor(255, 255, 255, 240), false);
                break;
            case Mid.Tombstones:
                using (var stone = new SKPath()) { stone.AddRoundRect(new SKRect(x - 22 * s, y - 60 * s, x + 22 * s, y), 18 * s, 18 * s); Fill(c, stone, col); }
                using (var cross = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 * s, Color = Style.Darken(col, 0.35f) }) { c.DrawLine(x, y - 48 * s, x, y - 20 * s, cross); c.DrawLine(x - 10 * s, y - 38 * s, x + 10 * s, y - 38 * s, cross); }
                break;
            case Mid.Columns:
                Fill(c, Rect(x - 22 * s, y - 200 * s, x + 22 * s, y), col);
                Fill(c, Rect(x - 32 * s, y - 210 * s, x + 32 * s, y - 195 * s), Style.Lighten(col, 0.1f));
                HeroGlow(c, x + 40 * s, y - 120 * s, 12 * s);
                break;
            case Mid.Icicles:
                using (var ice = new SKPath()) { ice.MoveTo(x - 40 * s, y); ice.LineTo(x - 10 * s, y - 150 * s); ice.LineTo(x + 5 * s, y - 60 * s); ice.LineTo(x + 25 * s, y - 120 * s); ice.LineTo(x + 45 * s, y); ice.Close(); Fill(c, ice, col); }
                // No stroke width is set, so Skia draws the highlight as a hairline whatever the
                // scale s.
                using (var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 140) }) c.DrawLine(x - 12 * s, y - 130 * s, x - 28 * s, y - 20 * s, hi);
                break;
        }
    }

    /// <summary>
    /// The halo fades to nothing at 3r and is painted first, so the flame stands out in front of
    /// it. The flame is anchored at y + r, below the centre of the halo.
    /// </summary>
    static void HeroGlow(SKCanvas c, float x, float y, float r)
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 3, new[] { new SKColor(255, 230, 150, 220), new SKColor(255, 160, 60, 0) }, null, SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r * 3, p);
        ProjectileFlame(c, x, y + r, r);
    }

    static void ProjectileFlame(SKCanvas c, float x, float y, float r) => Characters.ProjectileArt.Flame(c, x, y, r, r * 2.2f, (int)x);

    /// <summary>
    /// The arguments are the four edges, not a width and height, and t is the top coordinate here,
    /// not the theme.
    /// </summary>
    static SKPath Rect(float l, float t, float r, float b) { var p = new SKPath(); p.AddRect(new SKRect(l, t, r, b)); return p; }

    /// <summary>The walkable floor: seen from above at a slant, with bands that get wider toward the viewer.</summary>
    /// <summary>A scattered detail at x and its copies one tile to either side: the ground repeats every w, so a
    /// pebble cut by one edge goes on across the next tile instead of ending in a seam.</summary>
    static float[] Tiled(float x, float w) => new[] { x - w, x, x + w };

    /// <summary>
    /// Paints in three steps: a gradient that brightens toward the viewer, the detail for the
    /// ground kind, then the back lip. Detail sizes are often computed from y / h, so marks grow as
    /// they come closer.
    /// </summary>
    public static void GroundLayer(SKCanvas c, StageTheme t, float w, float h)
    {
        var rnd = new Random(t.Id * 13 + 11);
        using (var fill = new SKPaint())
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { Style.Darken(t.GroundColor, 0.18f), t.GroundColor, Style.Lighten(t.GroundColor, 0.08f) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, w, h, fill);
        }
        var det = t.GroundDetail;
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = det.WithAlpha(150) };
        using var dot = new SKPaint { IsAntialias = true, Color = det.WithAlpha(170) };
        switch (t.Ground)
        {
            case Ground.Grass: case Ground.ForestFloor:
                {
                    // A dirt path across the middle, grass tufts and flowers elsewhere.
                    using var path = new SKPaint { IsAntialias = true, Color = det.WithAlpha(200) };
                    using var pathShape = new SKPath();
                    pathShape.MoveTo(0, h * 0.45f);
                    // Traces the upper edge left to right, and the next loop returns along the
                    // lower edge, which closes the band. The sine makes two whole waves across w,
                    // so the path meets itself at the seam; the extra phase of 1 on the lower edge
                    // varies its width.
                    for (int i = 0; i <= 40; i++) { float x = i / 40f * w; pathShape.LineTo(x, h * 0.42f + MathF.Sin(x / w * MathF.PI * 4) * h * 0.05f); }
                    for (int i = 40; i >= 0; i--) { float x = i / 40f * w; pathShape.LineTo(x, h * 0.72f + MathF.Sin(x / w * MathF.PI * 4 + 1) * h * 0.05f); }
                    pathShape.Close();
                    c.DrawPath(pathShape, path);
                    using var tuft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = Style.Darken(t.GroundColor, 0.3f), StrokeCap = SKStrokeCap.Round };
                    for (int i = 0; i < 160; i++)
                    {
                        float x0 = (float)rnd.NextDouble() * w, y = (float)rnd.NextDouble() * h, s = 2 + y / h * 4;
                        foreach (float x in Tiled(x0, w))
                        {
                            // The band from 0.4h to 0.76h stands in for the wavy path, and marks
                            // inside it become pebbles instead of grass. With h = 200 and y = 100,
                            // s is 4 and the pebble's radius 1.6. All tiled copies share y, so
                            // they take the same branch.
                            if (y > h * 0.4f && y < h * 0.76f) { c.DrawCircle(x, y, s * 0.4f, dot); continue; }
                            c.DrawLine(x, y, x - s * 0.5f, y - s, tuft); c.DrawLine(x, y, x + s * 0.4f, y - s * 1.1f, tuft);
                        }
                    }
                    if (t.Ground == Ground.Grass)
                        for (int i = 0; i < 18; i++)
                        {
                            // Flowers fall in the top 0.35h or between 0.62h and 0.97h, with even
                            // odds. They use the generator after the tufts, so they do not disturb
                            // the tuft positions.
                            float x0 = (float)rnd.NextDouble() * w, y = (float)rnd.NextDouble() * h * 0.35f + (rnd.Next(2) == 0 ? 0 : h * 0.62f);
                            using var fl = new SKPaint { IsAntialias = true, Color = i % 3 == 0 ? new SKColor(255, 240, 120) : i % 3 == 1 ? new SKColor(255, 150, 180) : SKColors.White };
                            foreach (float x in Tiled(x0, w)) c.DrawCircle(x, y, 2 + y / h * 2, fl);
                        }
                    break;
                }
            case Ground.Cobbles: case Ground.Tiles: case Ground.Marble: case Ground.DarkStone: case Ground.Arena:
                {
                    int rows = 8;
                    for (int r = 0; r < rows; r++)
                    {
                        // The power of 1.3 makes rows deeper toward the viewer: the first of 8
                        // takes about 0.07h and the last about 0.16h.
                        float y0 = h * MathF.Pow(r / (float)rows, 1.3f), y1 = h * MathF.Pow((r + 1) / (float)rows, 1.3f);
                        c.DrawLine(0, y1, w, y1, line);
                        int cols = t.Ground == Ground.Cobbles ? 22 : 11;
                        // Odd rows shift by half a stone, as in brickwork. In even rows k = 0 and
                        // k = cols put a line on both tile edges; half of each stroke is cut off,
                        // and the halves join when the tile repeats.
                        for (int k = 0; k <= cols; k++) { float x = (k + (r % 2) * 0.5f) / cols * w; c.DrawLine(x, y0, x, y1, line); }
                    }
                    if (t.Ground == Ground.Marble) { using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 40) }; c.DrawRect(0, h * 0.3f, w, h * 0.1f, shine); }
                    if (t.Ground == Ground.Arena)
                        for (int i = 0; i < 60; i++)
                        {
                            float x0 = (float)rnd.NextDouble() * w, y = (float)rnd.NextDouble() * h;
                            foreach (float x in Tiled(x0, w)) c.DrawCircle(x, y, 1.5f, dot);
                        }
                    break;
                }
            case Ground.Planks: case Ground.Deck:
                // Unlike the paving, the boards all have the same depth, h / 7. Joints move by a
                // third of a slot from row to row in a cycle of three, and a nail sits 8 pixels
                // right of each joint.
                for (int r = 0; r < 7; r++) { float y = h * (r + 1) / 7f; c.DrawLine(0, y, w, y, line); for (int k = 0; k < 6; k++) { float x = (k + (r % 3) * 0.33f) / 6f * w; c.DrawLine(x, y - h / 7f, x, y, line); c.DrawCircle(x + 8, y - h / 14f, 1.8f, dot); } }
                break;
            case Ground.Cloud:
                OwlBack(c, t, w, h, line);
                break;
            case Ground.Rock: case Ground.Dirt: case Ground.Mud: case Ground.Sand: case Ground.Flesh: case Ground.Ice:
                for (int i = 0; i < 120; i++)
                {
                    float x0 = (float)rnd.NextDouble() * w, y = (float)rnd.NextDouble() * h, s = 2 + y / h * 6;
                    foreach (float x in Tiled(x0, w))
                    {
                        // Sand gets shallow ripples and ice gets slanted scratches, while the
                        // other kinds share flat ovals as stones. Since s runs from 2 to 8 with
                        // depth, each mark scales from back to front.
                        if (t.Ground == Ground.Sand) c.DrawArc(new SKRect(x - s * 3, y - s, x + s * 3, y + s), 200, 140, false, line);
                        else if (t.Ground == Ground.Ice) c.DrawLine(x, y, x + s * 3, y + s * 0.6f, line);
                        else c.DrawOval(new SKRect(x - s, y - s * 0.5f, x + s, y + s * 0.5f), dot);
                    }
                }
                break;
        }
        // The back edge of the floor: a lip that meets the middle layer.
        using var lip = new SKPaint { Color = Style.Darken(t.GroundColor, 0.35f) };
        // Painted last so that it covers any detail reaching into the top 4 pixels.
        c.DrawRect(0, 0, w, 4, lip);
    }

    /// <summary>The owl's back: rows of overlapping feathers, each lit at its tip, bigger toward the viewer. Every
    /// row holds a whole number of feathers, so the floor repeats without a seam.</summary>
    static void OwlBack(SKCanvas c, StageTheme t, float w, float h, SKPaint line)
    {
        using var tip = new SKPaint { IsAntialias = true, Color = Style.Lighten(t.GroundColor, 0.12f) };
        using var shaft = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1f, Color = t.GroundDetail.WithAlpha(110) };
        const int ROWS = 7;
        for (int r = 0; r < ROWS; r++)
        {
            float y0 = h * MathF.Pow(r / (float)ROWS, 1.3f), y1 = h * MathF.Pow((r + 1) / (float)ROWS, 1.3f);
            // Rows go from 16 feathers at the back to 10 at the front. Dividing w by a whole count
            // is what lets each row repeat.
            int cols = 16 - r;
            // A feather is 1.6 times as deep as its row, so it reaches back over the row behind,
            // which has already been drawn.
            float fw = w / cols, fh = (y1 - y0) * 1.6f;
            // Odd rows are shifted by half a feather, so k = -1 is needed to fill the left edge.
            // It shows the right half of the feather that k = cols - 1 leaves cut off at the right
            // edge.
            for (int k = -1; k <= cols; k++)
            {
                float x = (k + (r % 2) * 0.5f) * fw;
                var oval = new SKRect(x, y1 - fh, x + fw, y1);
                c.DrawArc(new SKRect(x + fw * 0.15f, y1 - fh * 0.55f, x + fw * 0.85f, y1 - fh * 0.05f), 0, 180, true, tip);
                c.DrawLine(x + fw * 0.5f, y1 - fh * 0.9f, x + fw * 0.5f, y1 - fh * 0.15f, shaft);
                // Only the lower half of the oval is outlined, and it is drawn after the tip and
                // shaft so that the feather's rim stays crisp.
                c.DrawArc(oval, 0, 180, false, line);
            }
        }
    }

    public static void FrontLayer(SKCanvas c, StageTheme t, float w, float h)
    {
        var rnd = new Random(t.Id * 7 + 19);
        var col = t.FrontColor;
        int count = 4;
        for (int i = 0; i < count; i++)
        {
            // The shift here is a fixed 15 pixels at most to either side, not a share of the slot
            // as in MidLayer. Position and scale are drawn before Wrap, so the copies match.
            float x = (i + 0.5f) / count * w + ((float)rnd.NextDouble() - 0.5f) * 30, s = 0.5f + (float)rnd.NextDouble() * 0.3f;
            int k = i;
            Wrap(w, x, xx => FrontElement(c, t, xx, h, s, k, col));
        }
    }

    /// <summary>
    /// Elements stand on the bottom edge h, with x near their middle. Some widths are plain pixels
    /// and only the heights follow s, so changing the scale alters the proportions of fences and
    /// crystals.
    /// </summary>
    static void FrontElement(SKCanvas c, StageTheme t, float x, float h, float s, int k, SKColor col)
    {
        using var p = new SKPath();
        switch (t.Front)
        {
            case Front.Ferns: case Front.Palms: case Front.Feathers: case Front.Tendrils:
                for (int l = -3; l <= 3; l++)
                {
                    using var leaf = new SKPath();
                    // Seven leaves fan out to 0.96 radians on either side of upright. The middle
                    // one is 70 units long and the outermost 46, which rounds off the clump.
                    float a = l * 0.32f, len = (70 - MathF.Abs(l) * 8) * s;
                    // The angle is measured from straight up, so sine gives the sideways part and
                    // cosine the height, subtracted because y grows downward.
                    var tip = new SKPoint(x + MathF.Sin(a) * len, h - MathF.Cos(a) * len);
                    leaf.MoveTo(x - 4, h); leaf.QuadTo(x + MathF.Sin(a) * len * 0.5f - 10, h - MathF.Cos(a) * len * 0.6f, tip.X, tip.Y); leaf.QuadTo(x + MathF.Sin(a) * len * 0.5f + 10, h - MathF.Cos(a) * len * 0.5f, x + 4, h); leaf.Close();
                    Fill(c, leaf, Mix(col, Style.Lighten(col, 0.25f), (l + 3) / 6f), 1.5f);
                }
                break;
            case Front.Fence: case Front.Railing:
                for (int i = 0; i < 4; i++) Fill(c, Rect(x - 30 + i * 20, h - 70 * s, x - 22 + i * 20, h), col);
                Fill(c, Rect(x - 40, h - 60 * s, x + 50, h - 52 * s), col);
                break;
            case Front.Roots: case Front.DeadBranches: case Front.Rigging: case Front.Ropes:
                using (var br = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7 * s, Color = col, StrokeCap = SKStrokeCap.Round })
                {
                    c.DrawLine(x - 40 * s, h, x + 10 * s, h - 80 * s, br);
                    // The paint is reused with a thinner stroke for the side branch, so the main
                    // limb has to be drawn before this change.
                    br.StrokeWidth = 4 * s; c.DrawLine(x - 10 * s, h - 40 * s, x + 40 * s, h - 60 * s, br);
                }
                break;
            case Front.Rocks: case Front.Chests: case Front.Bones: case Front.Crystals: case Front.Spikes: case Front.Banners:
                // Rocks and Bones fall through to the final branch and share one oval, whose lower
                // part lies 20 pixels below h so that it looks sunk into the ground. Banners
                // differ by hanging from the top edge on a pole of full height.
                if (t.Front == Front.Crystals || t.Front == Front.Spikes)
                {
                    // The middle point is 60 units tall and its neighbours 40. They stand 18
                    // pixels apart on bases 20 wide, so they overlap slightly and read as one
                    // cluster.
                    for (int i = -1; i <= 1; i++) { using var cr = new SKPath(); cr.MoveTo(x + i * 18 - 10, h); cr.LineTo(x + i * 18, h - (60 - MathF.Abs(i) * 20) * s); cr.LineTo(x + i * 18 + 10, h); cr.Close(); Fill(c, cr, i == 0 ? Style.Lighten(col, 0.2f) : col, 1.5f); }
                }
                else if (t.Front == Front.Chests) { Fill(c, Rect(x - 30 * s, h - 40 * s, x + 30 * s, h), new SKColor(120, 70, 35)); Fill(c, Rect(x - 30 * s, h - 48 * s, x + 30 * s, h - 36 * s), new SKColor(220, 180, 60)); }
                else if (t.Front == Front.Banners) { Fill(c, Rect(x - 4, 0, x + 4, h), col); using var ban = new SKPath(); ban.MoveTo(x + 4, 10); ban.LineTo(x + 40 * s, 10); ban.LineTo(x + 40 * s, 90 * s); ban.LineTo(x + 22 * s, 75 * s); ban.LineTo(x + 4, 90 * s); ban.Close(); Fill(c, ban, new SKColor(150, 30, 40)); }
                else { using var rock = new SKPath(); rock.AddOval(new SKRect(x - 40 * s, h - 45 * s, x + 40 * s, h + 20)); Fill(c, rock, col); }
                break;
        }
    }
}
