// The small non-humanoid enemies with their own drawing code: the chomper (bitey), the hopping toad
// that walks on twelve headings (seth) and the bee (barnabee).
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Draws three small enemies directly with paths and ovals and registers their pictures under the
/// module name given by the caller. Register lists each picture with its size, foot point and pose
/// numbers; Chomper, Toad and Bee do the drawing, and all three share Eye. Falls and corpses are
/// the normal drawing inside a rotated canvas, with save and restore around it. The toad has
/// sixteen headings, and its drawing changes with the angle from a back view to a side view and a
/// front view.
/// </summary>
public static class CreatureArt
{
    public static void Register(string module)
    {
        // Chomper: a round biting body on stubby legs.
        const int BW = 120, BH = 100;
        // Phase k / 8 makes one full step cycle over the eight frames, while the jaw moves a
        // little between 0.15 and 0.25. As in the other loops here, k is a copy, so that each
        // drawing function keeps its own frame number.
        for (int f = 0; f < 8; f++) { int k = f; Frames.Single(module, "enemybiteywalk" + k, BW, BH, c => Chomper(c, BW * 0.5f, BH * 0.9f, 70, k / 8f, 0.15f + 0.1f * MathF.Abs(MathF.Sin(k * 0.8f)), 0, false)); }
        // The jaw snaps in groups of four frames: open at 0.85 for two, nearly shut at 0.1 for
        // two. The tilt goes with it, 18 degrees when open and 8 when shut. Phase k / 5 gives two
        // step cycles over the first ten frames.
        for (int f = 0; f <= 10; f++) { int k = f; Frames.Single(module, "enemybiteyattack" + k, BW, BH, c => Chomper(c, BW * 0.4f, BH * 0.67f, 70, k / 5f, (k % 4) < 2 ? 0.85f : 0.1f, 8 + (k % 4 < 2 ? 10 : 0), false)); }
        // The mouth opens through 0.3, 0.6 and 0.9 and shuts at frame 3, where the tilt jumps to
        // 25 degrees for the snap, then eases to 20 at frame 4.
        for (int f = 0; f <= 4; f++) { int k = f; Frames.Single(module, "enemybiteybite" + k, BW, BH, c => Chomper(c, BW * 0.5f, BH * 0.9f, 70, 0, k < 3 ? 0.3f + k * 0.3f : 0.05f, k == 3 ? 25 : k * 5, false)); }
        for (int f = 0; f < 3; f++) { int k = f; Frames.Single(module, "enemybiteyhurt" + k, BW, BH, c => Chomper(c, BW * 0.5f, BH * 0.9f, 70, 0, 0.5f, -15 - k * 5, true)); }
        Frames.Single(module, "enemybiteyfall0", BW, BH, c => { c.Save(); c.RotateDegrees(-40, BW * 0.5f, BH * 0.6f); Chomper(c, BW * 0.5f, BH * 0.8f, 70, 0, 0.6f, 0, true); c.Restore(); });
        Frames.Single(module, "enemybiteyfall1", BW, BH, c => { c.Save(); c.RotateDegrees(-90, BW * 0.5f, BH * 0.65f); Chomper(c, BW * 0.5f, BH * 0.95f, 70, 0, 0.2f, 0, true); c.Restore(); });
        Frames.Single(module, "enemybiteycorpse", BW, BH, c => { c.Save(); c.RotateDegrees(-90, BW * 0.5f, BH * 0.65f); Chomper(c, BW * 0.5f, BH * 0.95f, 70, 0, 0.1f, 0, true); c.Restore(); });
        // Only jump0 gets the raised foot line and the open eye. Another word added to this array
        // would stand on the ground line and look hurt.
        foreach (var w in new[] { "jump0" })
        { string word = w; Frames.Single(module, "enemybitey" + word, BW, BH, c => Chomper(c, BW * 0.5f, BH * (word == "jump0" ? 0.75f : 0.9f), 70, 0.2f, 0.4f, 0, word != "jump0")); }

        // Toad: sixteen heading pictures, plus bites and reactions.
        const int SW = 110, SH = 90;
        for (int n = 0; n < 16; n++) { int k = n; Frames.Single(module, "enemysethwalk" + k, SW, SH, c => Toad(c, SW * 0.5f, SH * 0.9f, 48, k / 16f * MathF.PI * 2, 0, false)); }
        // Bites are drawn in right profile, with the mouth at 0.3, 0.6 and 0.9 and then at 0.1,
        // which is low enough for Toad to draw a closed mouth.
        for (int n = 0; n <= 4; n++) { int k = n; Frames.Single(module, "enemysethbite" + k, SW, SH, c => Toad(c, SW * 0.5f, SH * 0.9f, 48, MathF.PI / 2, k < 3 ? 0.3f * (k + 1) : 0.1f, false)); }
        // The heading swings 0.3 radians to either side of the profile, so the toad seems to
        // shake.
        for (int n = 0; n < 3; n++) { int k = n; Frames.Single(module, "enemysethhurt" + k, SW, SH, c => Toad(c, SW * 0.5f, SH * 0.9f, 48, MathF.PI / 2 + 0.3f * (k - 1), 0.5f, true)); }
        for (int n = 0; n < 2; n++) { int k = n; Frames.Single(module, "enemysethfall" + k, SW, SH, c => { c.Save(); c.RotateDegrees(k == 0 ? -60 : -160, SW * 0.5f, SH * 0.65f); Toad(c, SW * 0.5f, SH * 0.9f, 48, MathF.PI / 2, 0.4f, true); c.Restore(); }); }
        Frames.Single(module, "enemysethcorpse", SW, SH, c => { c.Save(); c.RotateDegrees(-170, SW * 0.5f, SH * 0.7f); Toad(c, SW * 0.5f, SH * 0.9f, 48, MathF.PI / 2, 0.1f, true); c.Restore(); });
        Frames.Single(module, "enemysethjump0", SW, SH, c => Toad(c, SW * 0.5f, SH * 0.7f, 48, MathF.PI / 2, 0, false));

        // Bee: four wing beats; the third doubles as its falling picture.
        for (int n = 0; n < 4; n++) { int k = n; Frames.Single(module, "enemybarnabee" + k, 90, 80, c => Bee(c, 45, 42, 26, k)); }
    }

    /// <summary>
    /// A closed eye is a cross of two strokes and returns before the white is drawn. For an open
    /// eye, lookX shifts the pupil by a share of r; the pupil's radius is half of r, so values up
    /// to 0.5 keep it inside the white.
    /// </summary>
    static void Eye(SKCanvas c, float x, float y, float r, bool closed, float lookX = 0.3f)
    {
        if (closed)
        {
            using var l = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1.5f, r * 0.3f), Color = Style.Ink, StrokeCap = SKStrokeCap.Round };
            c.DrawLine(x - r * 0.7f, y - r * 0.3f, x + r * 0.7f, y + r * 0.3f, l);
            c.DrawLine(x - r * 0.7f, y + r * 0.3f, x + r * 0.7f, y - r * 0.3f, l);
            return;
        }
        Style.FillOutlinedCircle(c, x, y, r, SKColors.White, Rig.OutlineFor(r * 0.4f));
        using var p = new SKPaint { IsAntialias = true, Color = Style.Ink };
        c.DrawCircle(x + r * lookX, y, r * 0.5f, p);
    }

    /// <summary>A round chomper: body radius from u, a mouth opening 0..1, tilt in degrees, legs stepping by phase.</summary>
    static void Chomper(SKCanvas c, float fx, float fy, float u, float phase, float open, float tilt, bool hurt)
    {
        // The body's lower edge is 0.2 u above the ground. The legs reach 0.25 u, so their tops
        // disappear behind the body, which is drawn after them.
        float r = u * 0.42f, cy = fy - u * 0.2f - r;
        var green = new SKColor(120, 180, 60);
        for (int s = 0; s < 2; s++)
        {
            // The half-cycle offset for the second leg makes the two swing in opposite directions,
            // by up to 0.1 u.
            float a = MathF.Sin((phase + s * 0.5f) * MathF.PI * 2) * u * 0.1f;
            Style.FillOutlinedRoundRect(c, new SKRect(fx - r * 0.5f + s * r * 0.6f + a, fy - u * 0.25f, fx - r * 0.15f + s * r * 0.6f + a, fy), u * 0.05f, Style.Darken(green, 0.25f + s * 0.1f), 2);
        }
        c.Save();
        // Set only after the legs are drawn, so a tilted body still has its feet on the ground.
        c.RotateDegrees(tilt, fx, cy);
        // The full opening is 60 degrees, with 0.4 of it below the middle line and 0.6 above. At
        // open = 0.85 that is 51 degrees, split into 20.4 and 30.6.
        float gape = open * 60;
        // Upper and lower jaw: two halves of the body hinged at the back.
        using (var lower = new SKPath())
        {
            // Skia's angles start at the right and run clockwise, so this arc goes from the lower
            // lip under the body to the back at 180 degrees. The upper jaw starts there and stops
            // short of the right side by its own share.
            lower.AddArc(new SKRect(fx - r, cy - r, fx + r, cy + r), gape * 0.4f, 180 - gape * 0.4f);
            lower.LineTo(fx - r * 0.1f, cy);
            lower.Close();
            Style.FillOutlined(c, lower, Style.Darken(green, 0.1f), 2.5f);
        }
        using (var mouth = new SKPaint { IsAntialias = true, Color = new SKColor(150, 30, 50) })
        using (var inner = new SKPath())
        {
            inner.MoveTo(fx - r * 0.1f, cy);
            // The mouth is a triangle from the hinge to both lips, pulled in to 0.95 r so that it
            // stays inside the outline. The upper jaw is painted after it.
            inner.LineTo(fx + r * MathF.Cos(gape * 0.4f * MathF.PI / 180) * 0.95f, cy + r * MathF.Sin(gape * 0.4f * MathF.PI / 180) * 0.95f);
            inner.LineTo(fx + r * MathF.Cos(-gape * 0.6f * MathF.PI / 180) * 0.95f, cy + r * MathF.Sin(-gape * 0.6f * MathF.PI / 180) * 0.95f);
            inner.Close();
            c.DrawPath(inner, mouth);
        }
        using (var upper = new SKPath())
        {
            upper.AddArc(new SKRect(fx - r, cy - r, fx + r, cy + r), 180, 180 - gape * 0.6f);
            upper.LineTo(fx - r * 0.1f, cy);
            upper.Close();
            Style.FillOutlined(c, upper, green, 2.5f);
        }
        // Teeth along both jaws.
        using (var tooth = new SKPaint { IsAntialias = true, Color = SKColors.White })
            for (int i = 0; i < 4; i++)
            {
                // The teeth sit at 0.25, 0.42, 0.59 and 0.76 of the way from the hinge to each
                // lip. They use the same angles as the mouth triangle, so they follow the jaws as
                // these open.
                float t = 0.25f + i * 0.17f;
                float ua = -gape * 0.6f * MathF.PI / 180, la = gape * 0.4f * MathF.PI / 180;
                float ux = fx - r * 0.1f + (r * MathF.Cos(ua) * 0.95f + r * 0.1f) * t, uy = cy + r * MathF.Sin(ua) * 0.95f * t;
                float lx = fx - r * 0.1f + (r * MathF.Cos(la) * 0.95f + r * 0.1f) * t, ly = cy + r * MathF.Sin(la) * 0.95f * t;
                using var tp = new SKPath(); tp.MoveTo(ux - 3, uy); tp.LineTo(ux + 3, uy); tp.LineTo(ux, uy + 6); tp.Close(); c.DrawPath(tp, tooth);
                using var lp = new SKPath(); lp.MoveTo(lx - 3, ly); lp.LineTo(lx + 3, ly); lp.LineTo(lx, ly - 6); lp.Close(); c.DrawPath(lp, tooth);
            }
        using (var spots = new SKPaint { IsAntialias = true, Color = Style.Lighten(green, 0.35f) })
        {
            c.DrawCircle(fx - r * 0.5f, cy - r * 0.5f, r * 0.12f, spots);
            c.DrawCircle(fx - r * 0.2f, cy - r * 0.75f, r * 0.08f, spots);
        }
        Eye(c, fx + r * 0.2f, cy - r * 0.55f, r * 0.22f, hurt);
        c.Restore();
    }

    /// <summary>A toad seen from the heading angle a (0 away from the viewer, π/2 to the right), crouched by <paramref name="open"/>.</summary>
    static void Toad(SKCanvas c, float fx, float fy, float u, float a, float open, bool hurt)
    {
        // side is 1 facing right and -1 facing left; depth is 1 facing away and -1 facing the
        // viewer.
        float side = MathF.Sin(a), depth = MathF.Cos(a);
        float r = u * 0.5f, cy = fy - r * 0.75f;
        var skin = new SKColor(200, 110, 60);
        c.Save();
        // Left headings are the right ones mirrored about fx: heading 12 of 16 is heading 4
        // flipped. The code below can therefore work with prof, the size of side, alone.
        if (side < 0) { c.Translate(fx * 2, 0); c.Scale(-1, 1); }
        float prof = MathF.Abs(side);
        // Hind legs behind the body.
        Style.FillOutlined(c, Oval(fx - r * 0.55f * prof, fy - r * 0.3f, r * 0.55f, r * 0.35f), Style.Darken(skin, 0.2f), 2);
        // The body is widest in profile, 1.05 r against 0.8 r from front or back, and opening the
        // mouth flattens it a little.
        Style.FillOutlined(c, Oval(fx, cy, r * (0.8f + 0.25f * prof), r * (0.72f - open * 0.15f)), skin, 2.5f);
        using (var belly = new SKPaint { IsAntialias = true, Color = new SKColor(250, 220, 160) })
            c.DrawOval(new SKRect(fx - r * 0.45f + r * 0.25f * prof, cy, fx + r * 0.35f + r * 0.35f * prof, cy + r * 0.6f), belly);
        Style.FillOutlined(c, Oval(fx + r * 0.55f * prof, fy - r * 0.12f, r * 0.3f, r * 0.14f), Style.Darken(skin, 0.1f), 2);
        using (var spots = new SKPaint { IsAntialias = true, Color = new SKColor(150, 70, 40) })
        {
            c.DrawCircle(fx - r * 0.35f, cy - r * 0.35f, r * 0.1f, spots);
            c.DrawCircle(fx - r * 0.05f, cy - r * 0.5f, r * 0.08f, spots);
        }
        // Headings 0, 1, 2, 14 and 15 have a depth above 0.7 and show the back; the other eleven
        // show the face.
        if (depth < 0.7f)
        {
            // Facing the viewer or sideways: eyes on top, and the mouth.
            float ex = fx + r * 0.45f * prof;
            Eye(c, ex - r * 0.28f * (1 - prof), cy - r * 0.6f, r * 0.22f, hurt, 0.2f * prof);
            // The gap between the eyes shrinks as the toad turns to the side, and from a prof of
            // 0.9 on only one is drawn. Heading 6, with prof 0.71, shows two eyes; heading 5, with
            // 0.92, shows one.
            if (prof < 0.9f) Eye(c, ex + r * 0.28f * (1 - prof) + r * 0.1f, cy - r * 0.6f, r * 0.22f, hurt, 0.2f * prof);
            using var m = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Style.Ink, StrokeCap = SKStrokeCap.Round };
            if (open > 0.2f)
            {
                using var mouth = new SKPaint { IsAntialias = true, Color = new SKColor(150, 30, 50) };
                c.DrawOval(new SKRect(ex - r * 0.2f, cy - r * 0.15f, ex + r * 0.45f, cy - r * 0.15f + r * open * 0.6f), mouth);
            }
            else c.DrawArc(new SKRect(ex - r * 0.3f, cy - r * 0.35f, ex + r * 0.4f, cy), 20, 120, false, m);
        }
        else
        {
            // Seen from behind: just the bumps of the eyes.
            Style.FillOutlinedCircle(c, fx - r * 0.3f, cy - r * 0.6f, r * 0.2f, skin, 2);
            Style.FillOutlinedCircle(c, fx + r * 0.3f, cy - r * 0.6f, r * 0.2f, skin, 2);
        }
        c.Restore();
    }

    static SKPath Oval(float cx, float cy, float rx, float ry) { var p = new SKPath(); p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)); return p; }

    static void Bee(SKCanvas c, float cx, float cy, float r, int f)
    {
        // Turns the far wing about a point near its root; the near wing below uses 0.8 of the
        // angle, so the two do not move as one.
        float flap = f switch { 0 => -40, 1 => -10, 2 => 20, _ => -5 };
        using var wingPaint = new SKPaint { IsAntialias = true, Color = new SKColor(220, 240, 255, 190) };
        c.Save(); c.RotateDegrees(flap, cx - r * 0.1f, cy - r * 0.5f);
        c.DrawOval(new SKRect(cx - r * 0.9f, cy - r * 1.45f, cx + r * 0.1f, cy - r * 0.45f), wingPaint);
        using (var wo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Style.Ink }) c.DrawOval(new SKRect(cx - r * 0.9f, cy - r * 1.45f, cx + r * 0.1f, cy - r * 0.45f), wo);
        c.Restore();
        // Striped abdomen with a sting, and the head at the front.
        using (var sting = new SKPath()) { sting.MoveTo(cx - r * 1.05f, cy + r * 0.05f); sting.LineTo(cx - r * 1.45f, cy + r * 0.25f); sting.LineTo(cx - r * 1.0f, cy + r * 0.3f); sting.Close(); Style.FillOutlined(c, sting, new SKColor(60, 50, 50), 1.5f); }
        Style.FillOutlined(c, Oval(cx - r * 0.35f, cy + r * 0.1f, r * 0.75f, r * 0.55f), new SKColor(250, 200, 40), 2.5f);
        using (var stripe = new SKPaint { IsAntialias = true, Color = new SKColor(50, 40, 40) })
        {
            c.DrawRect(cx - r * 0.75f, cy - r * 0.38f, r * 0.16f, r * 0.95f, stripe);
            c.DrawRect(cx - r * 0.35f, cy - r * 0.44f, r * 0.16f, r * 1.08f, stripe);
        }
        // The stripes run slightly past the edge of the abdomen, so its outline is drawn again
        // over their ends. The clear fill leaves the stripes visible.
        Style.FillOutlined(c, Oval(cx - r * 0.35f, cy + r * 0.1f, r * 0.75f, r * 0.55f), new SKColor(0, 0, 0, 0), 2.5f);
        Style.FillOutlinedCircle(c, cx + r * 0.55f, cy - r * 0.05f, r * 0.42f, new SKColor(60, 50, 50), 2.5f);
        Eye(c, cx + r * 0.72f, cy - r * 0.12f, r * 0.17f, false);
        using var ant = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Style.Ink };
        c.DrawLine(cx + r * 0.6f, cy - r * 0.45f, cx + r * 0.8f, cy - r * 0.85f, ant);
        c.DrawLine(cx + r * 0.75f, cy - r * 0.4f, cx + r * 1.05f, cy - r * 0.75f, ant);
        using (var wingPaint2 = new SKPaint { IsAntialias = true, Color = new SKColor(235, 248, 255, 210) })
        {
            // The near wing comes last, over body and stripes, while the far wing was painted
            // before them.
            c.Save(); c.RotateDegrees(flap * 0.8f, cx - r * 0.2f, cy - r * 0.45f);
            c.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 1.35f, cx + r * 0.35f, cy - r * 0.4f), wingPaint2);
            using var wo2 = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = Style.Ink };
            c.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 1.35f, cx + r * 0.35f, cy - r * 0.4f), wo2);
            c.Restore();
        }
    }
}
