// Pictures the heroes' skills summon: spirits, the frozen snowman and rock man, the third hero's decoy,
// the fourth hero's guardian and rabbits.
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Draws the creatures, missiles and debris that hero skills put on stage, and registers them under
/// the module name the caller passes to Register. The walking, striking and shooting decoy is a
/// posed body and goes through Frames.Register, which scales it by body height; the other pictures
/// go through Frames.Single with a fixed canvas and pixel coordinates to match. The painters use no
/// randomness, so equal arguments give equal pictures. Rock is also used by HazardArt for its
/// boulder and ore, so reshaping it changes those sprites as well.
/// </summary>
public static class HeroSkillArt
{
    /// <summary>
    /// A copy of the hero's look with straw colours; whatever is not listed here still follows
    /// Hero3, so a change to the hero's other traits reaches the decoy too.
    /// </summary>
    static readonly Look Decoy = HeroArt.Hero3 with
    {
        Skin = new(225, 185, 120), Hair = new(230, 200, 90), Shirt = new(200, 160, 90), Pants = new(170, 130, 70), Boots = new(140, 100, 55),
        Accent = new(190, 150, 80), Belt = new(120, 80, 40), Gloves = new(0, 0, 0, 0), Eye = new(90, 60, 40),
    };

    public static void Register(string module)
    {
        for (int i = 0; i < 4; i++)
        {
            // The callbacks would share i and see 4 if run after the loop, so each captures its
            // own f. The name may use i because it is built at once.
            int f = i;
            Frames.Single(module, "char1magic1_" + i, 60, 90, c => Wisp(c, 30, 80, 60, f, new SKColor(120, 200, 255)));
            Frames.Single(module, "char1magic4_" + i, 60, 90, c => Wisp(c, 30, 80, 60, f, new SKColor(255, 240, 120)));
        }
        Frames.Single(module, "char1magic2_0", 120, 150, Snowman);
        Frames.Single(module, "char1magic2_1", 40, 40, c => Shard(c, 20, 20, 17));
        Frames.Single(module, "char1magic3_0", 120, 150, RockMan);
        Frames.Single(module, "fxrock1", 44, 40, c => Rock(c, 22, 21, 18, 0));
        Frames.Single(module, "fxrock2", 54, 46, c => Rock(c, 27, 24, 22, 1));

        // The decoy: a straw dummy dressed like the third hero.
        float u = 112;
        // Frames.Register works out the canvas: 1.2 * 112 rounds up to 135 pixels wide. For the
        // height, the default headroom gives 1.45 / 0.95 = 1.526 body heights, which beats 1.25
        // and rounds up to 171 pixels. The empty word yields the names char3decoy0 to char3decoy7.
        Frames.Register(module, "char3decoy", Decoy, u, 1.2f, 1.25f, new[]
        {
            new ActionSet("", Frames.Range(0, 7), 0.5f, 0.05f, f => Poses.Walk(f)) { Over = Patches },
            new ActionSet("attack_", Frames.Range(0, 4), 0.5f, 0.05f, f => Poses.Swipe(f / 4f)) { Over = Patches },
            new ActionSet("arrow_", Frames.Range(0, 6), 0.5f, 0.05f, f => Poses.BowShot(f / 6f))
            {
                Over = (c, f, bu, fx, fy) =>
                {
                    // Solves the same pose with the same scale and feet point as the body just
                    // drawn, so the bow lands in the drawn hand. If the f / 6f here and in the
                    // action's own pose drift apart, the bow leaves the hand.
                    var j = Rig.Solve(Decoy, Poses.BowShot(f / 6f), bu, fx, fy);
                    c.Save(); c.Translate(j.HandF.X, j.HandF.Y); HeldItems.Draw(c, Held.Bow, SKColors.Gray, Decoy.Accent, bu); c.Restore();
                },
            },
        });
        Frames.Single(module, "char3decoyhead", 50, 50, c => DecoyPiece(c, true));
        Frames.Single(module, "char3decoybody", 60, 70, c => DecoyPiece(c, false));

        for (int v = 1; v <= 4; v++) { int tier = v; Frames.Single(module, "char4magic" + v, 220, 260, c => Guardian(c, tier)); }
        for (int n = 0; n < 5; n++) { int f = n; Frames.Single(module, "rabbit" + n, 70, 56, c => Rabbit(c, f)); }
    }

    /// <summary>
    /// Fits the Over callback and ignores the frame number. The cross is placed from the feet
    /// point, 0.62 body heights up, so it stays put while the limbs move.
    /// </summary>
    static void Patches(SKCanvas c, int f, float u, float fx, float fy)
    {
        using var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1, u * 0.012f), Color = new SKColor(110, 70, 30) };
        float y = fy - u * 0.62f;
        c.DrawLine(fx - u * 0.06f, y, fx + u * 0.06f, y + u * 0.05f, stitch);
        c.DrawLine(fx - u * 0.06f, y + u * 0.05f, fx + u * 0.06f, y, stitch);
    }

    static void Wisp(SKCanvas c, float cx, float by, float h, int f, SKColor color)
    {
        using var path = new SKPath();
        // Frames 0 to 3 give -4.5, -1.5, 1.5 and 4.5. The base stays fixed, the eyes move by half
        // of this and the tip by twice as much, 9 pixels either way at most, so the flame bends
        // instead of sliding.
        float sway = (f - 1.5f) * 3;
        path.MoveTo(cx, by);
        path.CubicTo(cx - 22, by - 10, cx - 18 + sway, by - h * 0.6f, cx + sway * 2, by - h);
        path.CubicTo(cx + 18 + sway, by - h * 0.6f, cx + 22, by - 10, cx, by);
        using var glow = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5), Color = color.WithAlpha(160) };
        c.DrawPath(path, glow);
        using var fill = new SKPaint { IsAntialias = true };
        // With null positions the colours are spread evenly: white at the base, the full colour
        // halfway up and transparent at the tip.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(cx, by), new SKPoint(cx, by - h), new[] { SKColors.White, color, color.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
        using var eye = new SKPaint { IsAntialias = true, Color = Style.Ink };
        c.DrawCircle(cx - 5 + sway * 0.5f, by - 22, 2.5f, eye);
        c.DrawCircle(cx + 5 + sway * 0.5f, by - 22, 2.5f, eye);
    }

    static void Snowman(SKCanvas c)
    {
        Style.FillOutlinedCircle(c, 60, 105, 36, new SKColor(235, 245, 255));
        Style.FillOutlinedCircle(c, 60, 55, 26, new SKColor(240, 248, 255));
        using var coal = new SKPaint { IsAntialias = true, Color = Style.Ink };
        c.DrawCircle(68, 50, 3, coal); c.DrawCircle(80, 50, 3, coal);
        for (int i = 0; i < 3; i++) c.DrawCircle(64 + i * 2, 92 + i * 12, 3, coal);
        using var nose = new SKPath();
        nose.MoveTo(82, 58); nose.LineTo(100, 61); nose.LineTo(82, 64); nose.Close();
        Style.FillOutlined(c, nose, new SKColor(250, 140, 40), 1.5f);
        // The scarf follows both balls because it hides their overlap, which runs from y 69 to 81.
        Style.FillOutlinedRoundRect(c, new SKRect(36, 70, 86, 80), 4, new SKColor(220, 50, 50), 2);
        Shard(c, 25, 120, 14); Shard(c, 100, 118, 12);
    }

    static void Shard(SKCanvas c, float cx, float cy, float r)
    {
        using var path = new SKPath();
        path.MoveTo(cx, cy - r); path.LineTo(cx + r * 0.5f, cy); path.LineTo(cx, cy + r); path.LineTo(cx - r * 0.5f, cy); path.Close();
        Style.FillOutlined(c, path, new SKColor(170, 225, 255), 1.6f);
        using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200) };
        // DrawLine strokes whatever the paint's style, and with no width set Skia draws a
        // one-pixel hairline.
        c.DrawLine(cx - r * 0.15f, cy - r * 0.6f, cx - r * 0.3f, cy, hi);
    }

    /// <summary>
    /// Places seven points around an ellipse and varies their distance with a sine of index and
    /// seed, so a seed gives the same stone on every build. The factor k stays between 0.6 and 1,
    /// which keeps the points within r sideways and 0.85 r up and down. For seed 0, r 18 and centre
    /// (22, 21), the first point has k 0.8 and lies at (36.4, 21).
    /// </summary>
    public static void Rock(SKCanvas c, float cx, float cy, float r, int seed)
    {
        using var path = new SKPath();
        for (int i = 0; i < 7; i++)
        {
            float a = i / 7f * MathF.PI * 2, k = 0.8f + 0.2f * MathF.Sin(i * 2.3f + seed * 1.7f);
            float x = cx + MathF.Cos(a) * r * k, y = cy + MathF.Sin(a) * r * k * 0.85f;
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        Style.FillOutlined(c, path, new SKColor(150, 130, 115), 2);
        using var crack = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(90, 75, 70) };
        c.DrawLine(cx - r * 0.3f, cy - r * 0.2f, cx + r * 0.1f, cy + r * 0.2f, crack);
    }

    static void RockMan(SKCanvas c)
    {
        // The head overlaps the body and so comes after it; different seeds keep the four stones
        // from looking alike.
        Rock(c, 60, 108, 40, 2);
        Rock(c, 62, 55, 28, 3);
        Rock(c, 30, 80, 14, 4);
        Rock(c, 92, 82, 14, 5);
        using var eye = new SKPaint { IsAntialias = true, Color = new SKColor(255, 200, 60) };
        c.DrawCircle(70, 52, 3.5f, eye); c.DrawCircle(82, 52, 3.5f, eye);
    }

    /// <summary>
    /// The straw and shirt colours repeat Skin and Shirt of the Decoy look by value, so recolouring
    /// the decoy means editing both places.
    /// </summary>
    static void DecoyPiece(SKCanvas c, bool head)
    {
        var straw = new SKColor(225, 185, 120);
        if (head)
        {
            Style.FillOutlinedCircle(c, 25, 25, 18, straw);
            using var x = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Style.Ink };
            c.DrawLine(28, 18, 36, 26, x); c.DrawLine(36, 18, 28, 26, x);
        }
        else
        {
            Style.FillOutlinedRoundRect(c, new SKRect(12, 8, 48, 62), 10, new SKColor(200, 160, 90));
            using var st = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(240, 210, 120) };
            for (int i = 0; i < 4; i++) c.DrawLine(18 + i * 7, 62, 15 + i * 8, 69, st);
        }
    }

    static void Guardian(SKCanvas c, int tier)
    {
        // Tier 4 takes the default arm, as would any number outside 1 to 3.
        var color = tier switch { 1 => new SKColor(160, 220, 255), 2 => new SKColor(160, 255, 200), 3 => new SKColor(255, 190, 120), _ => new SKColor(255, 240, 140) };
        using var aura = new SKPaint { IsAntialias = true };
        aura.Shader = SKShader.CreateRadialGradient(new SKPoint(110, 120), 120, new[] { color.WithAlpha(170), color.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        c.DrawCircle(110, 120, 120, aura);
        // A robed spirit with open arms; higher tiers get wings and a crown.
        if (tier >= 3)
        {
            // s runs over -1 and 1, mirroring the wing about the centre line x 110: the control
            // point at s * 90 becomes 20 and 200. The robe is painted later and covers the wing
            // roots.
            for (int s = -1; s <= 1; s += 2)
            {
                using var wing = new SKPath();
                wing.MoveTo(110, 110);
                wing.QuadTo(110 + s * 90, 40, 110 + s * 105, 120);
                wing.QuadTo(110 + s * 70, 110, 110 + s * 60, 150);
                wing.Close();
                Style.FillOutlined(c, wing, Style.Lighten(color, 0.4f).WithAlpha(220), 2.5f);
            }
        }
        using (var robe = new SKPath())
        {
            robe.MoveTo(110, 70); robe.CubicTo(60, 110, 70, 200, 50, 245); robe.LineTo(170, 245); robe.CubicTo(150, 200, 160, 110, 110, 70); robe.Close();
            Style.FillOutlined(c, robe, Style.Lighten(color, 0.3f).WithAlpha(230));
        }
        for (int s = -1; s <= 1; s += 2)
        {
            using var arm = new SKPath();
            arm.MoveTo(110 + s * 20, 100); arm.QuadTo(110 + s * 60, 100, 110 + s * 75, 70); arm.LineTo(110 + s * 82, 78); arm.QuadTo(110 + s * 62, 118, 110 + s * 25, 120); arm.Close();
            Style.FillOutlined(c, arm, Style.Lighten(color, 0.35f).WithAlpha(230), 2.5f);
        }
        Style.FillOutlinedCircle(c, 110, 58, 26, new SKColor(255, 245, 235, 235));
        using var eye = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Style.Ink, StrokeCap = SKStrokeCap.Round };
        // Angles run clockwise from +x, so 200 to 340 degrees is the upper part of the oval, which
        // reads as a closed eyelid.
        c.DrawArc(new SKRect(95, 52, 107, 60), 200, 140, false, eye);
        c.DrawArc(new SKRect(113, 52, 125, 60), 200, 140, false, eye);
        // The tier tests are lower bounds, so extras add up: halo from 2, wings from 3, crown at 4
        // on top of both.
        if (tier >= 2)
        {
            using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(255, 240, 150) };
            c.DrawOval(new SKRect(88, 22, 132, 34), halo);
        }
        if (tier >= 4)
        {
            using var crown = new SKPath();
            crown.MoveTo(94, 40); crown.LineTo(98, 24); crown.LineTo(104, 34); crown.LineTo(110, 18); crown.LineTo(116, 34); crown.LineTo(122, 24); crown.LineTo(126, 40); crown.Close();
            Style.FillOutlined(c, crown, new SKColor(255, 210, 60), 2);
        }
    }

    /// <summary>
    /// f indexes two five-entry tables, so a longer cycle in Register needs more entries in both or
    /// the lookup throws.
    /// </summary>
    static void Rabbit(SKCanvas c, int f)
    {
        // Hop cycle: crouch, push, stretch, fly, land.
        float[] lift = { 0, 4, 12, 10, 2 };
        float[] stretch = { 0.85f, 1.0f, 1.2f, 1.1f, 0.9f };
        float y = 46 - lift[f], s = stretch[f];
        var fur = new SKColor(250, 245, 240);
        // Width is multiplied by s and height divided by it, so the body keeps its area: at s =
        // 1.2 it is 40.8 by 18.3 instead of 34 by 22. Head, ears and eye use the same 34 * s or 30
        // * s to stay at the front end.
        using (var body = new SKPath()) { body.AddOval(new SKRect(14, y - 22 / s, 14 + 34 * s, y)); Style.FillOutlined(c, body, fur, 2); }
        Style.FillOutlinedCircle(c, 14 + 34 * s, y - 20 / s, 11, fur, 2);
        using (var ear = new SKPath()) { ear.AddOval(new SKRect(10 + 30 * s, y - 48 / s, 18 + 30 * s, y - 24 / s)); Style.FillOutlined(c, ear, fur, 2); }
        using (var ear2 = new SKPath()) { ear2.AddOval(new SKRect(16 + 30 * s, y - 46 / s, 24 + 30 * s, y - 24 / s)); Style.FillOutlined(c, ear2, new SKColor(255, 210, 220), 2); }
        // The tail keeps its x because the body stretches forward from x 14; only the lift moves
        // it.
        Style.FillOutlinedCircle(c, 14, y - 12, 6, SKColors.White, 2);
        using var eye = new SKPaint { IsAntialias = true, Color = new SKColor(200, 40, 80) };
        c.DrawCircle(19 + 34 * s, y - 22 / s, 2.2f, eye);
    }
}
