// The title screen: the dusk backdrop with the Black Castle, the game's logo in every language,
// the fire that burns behind the logo, the difficulty row and the title's buttons.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Paints the title screen's pictures in code and hands them to the sprite registry. Register pairs
/// a sprite name and pixel size with a drawing callback; the larger pictures have their own methods
/// here, while the plain buttons go straight to UiKit or ButtonsArt. Backdrop builds its ridges
/// with Hill, and Fire builds its nested flames with FlameShape. Coordinates are written for the
/// registered sizes, so a size and its drawing code must change together. Within a picture the
/// order of calls is the depth order, because later paint covers earlier paint.
/// </summary>
public sealed class TitleArt : IArtModule
{
    const string M = "ui.title";
    /// <summary>
    /// Logo measures and draws this one constant for all languages, so only the tagline and its
    /// typeface differ between the logo sprites.
    /// </summary>
    public const string GAME_TITLE = "KORVANE";

    /// <summary>Logo sprite name and tagline per language, in language order (English first).</summary>
    public static readonly (string Sprite, string Tagline, Func<SKTypeface> Face)[] Logos =
    {
        ("titlelogo", "HEROES OF THE BLACK ISLAND", () => ArtFonts.Display),
        ("titlelogo_pt", "HERÓIS DA ILHA NEGRA", () => ArtFonts.LatinWide),
        ("titlelogo_es", "HÉROES DE LA ISLA NEGRA", () => ArtFonts.LatinWide),
        ("titlelogo_zh_tw", "黑島英雄", () => ArtFonts.ChineseTraditional),
        ("titlelogo_zh_cn", "黑岛英雄", () => ArtFonts.ChineseSimplified),
        ("titlelogo_ru", "ГЕРОИ ЧЁРНОГО ОСТРОВА", () => ArtFonts.LatinWide),
        ("titlelogo_ko", "검은 섬의 영웅들", () => ArtFonts.Korean),
        ("titlelogo_ja", "黒い島の英雄たち", () => ArtFonts.Japanese),
        ("titlelogo_de", "HELDEN DER SCHWARZEN INSEL", () => ArtFonts.LatinWide),
        ("titlelogo_fr", "LES HÉROS DE L'ÎLE NOIRE", () => ArtFonts.LatinWide),
        ("titlelogo_tr", "KARA ADA'NIN KAHRAMANLARI", () => ArtFonts.LatinWide),
        ("titlelogo_id", "PAHLAWAN PULAU HITAM", () => ArtFonts.LatinWide),
    };

    public void Register()
    {
        UiKit.Add(M, "titlebg", 822, 553, Backdrop);
        foreach (var (sprite, tagline, face) in Logos)
        {
            // The face stays a function until the callback runs, so registering the logos looks up
            // no typeface.
            var (t, f) = (tagline, face);
            UiKit.Add(M, sprite, 512, 250, c => Logo(c, t, f()));
        }
        for (int i = 0; i < 6; i++)
        {
            // A for variable is shared by all passes, so each callback needs its own copy; without
            // it, callbacks run after the loop would all see i = 6 and draw the same flame.
            int frame = i;
            // Phases run from 0 to 5/6. Phase 1 is left out because it gives the same flame as
            // phase 0, which would show twice in a looping animation.
            UiKit.Add(M, "fxfire_" + frame, 72, 128, c => Fire(c, 72, 128, frame / 6f));
        }
        UiKit.Add(M, "btndifficulty", 360, 90, c => UiKit.Panel(c, new SKRect(3, 3, 357, 87), SlateDark, Gold, 26, 7));
        // The caption is part of the picture, and 30 is an upper limit: Button reduces it when the
        // word is too wide for the face.
        UiKit.Add(M, "btnnormal", 160, 70, c => UiKit.Button(c, new SKRect(2, 2, 158, 68), Green, "NORMAL", 30));
        UiKit.Add(M, "btnhard", 160, 70, c => UiKit.Button(c, new SKRect(2, 2, 158, 68), Orange, "HARD", 30));
        UiKit.Add(M, "btngamer", 160, 70, c => UiKit.Button(c, new SKRect(2, 2, 158, 68), Crimson, "GAMER", 30));
        UiKit.Add(M, "btnonline", 200, 80, c => UiKit.Button(c, new SKRect(2, 2, 198, 78), Blue, "ONLINE", 34));
        UiKit.Add(M, "fblogo", 76, 76, c => ButtonsArt.Round(c, 76, Blue, Glyph.Friends));
        UiKit.Add(M, "btnvideo", 76, 76, c => ButtonsArt.Round(c, 76, Red, Glyph.Play));
        UiKit.Add(M, "btnchat", 76, 76, c => ButtonsArt.Round(c, 76, Purple, Glyph.Chat));
        UiKit.Add(M, "btnsocial", 76, 76, c => ButtonsArt.Round(c, 76, Teal, Glyph.Heart));
        UiKit.Add(M, "btnfreegold", 140, 80, FreeGold);
    }

    /// <summary>
    /// Works from far to near, so moving a step changes what hides what. The crag, for instance,
    /// runs down to y 553, but the first hill covers it from roughly y 390.
    /// </summary>
    static void Backdrop(SKCanvas c)
    {
        var r = new SKRect(0, 0, 822, 553);
        using (var sky = new SKPaint())
        {
            // The gradient ends at y 400, not at the bottom edge, so its brightest colour meets
            // the hill line; Clamp carries that colour on below, where the hills cover it.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 400),
                new[] { new SKColor(30, 22, 72), new SKColor(104, 52, 132), new SKColor(236, 120, 96), new SKColor(255, 196, 120) },
                new[] { 0f, 0.45f, 0.8f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(r, sky);
        }
        var s = new Scenery.Scene(c, r);
        // The fixed seed repeats the same sky on each run. The stars take three numbers each, 270
        // in all, before the two mountain ranges draw from the same source, so changing the star
        // loop also reshapes the mountains.
        var rng = new Random(1234);
        using (var star = new SKPaint { IsAntialias = true })
            for (int i = 0; i < 90; i++)
            {
                // The power crowds stars toward the top: a draw of 0.5 gives 0.33, so y is about
                // 86 instead of 130.
                float x = (float)rng.NextDouble() * 822, y = (float)Math.Pow(rng.NextDouble(), 1.6) * 260;
                // Stars fade toward the horizon. With y below 260 the alpha stays between 48 and
                // 230, so the byte cast can't wrap.
                star.Color = new SKColor(255, 246, 220, (byte)(230 - y * 0.7f));
                c.DrawCircle(x, y, 0.6f + (float)rng.NextDouble() * 1.3f, star);
            }
        foreach (var (x, y) in new[] { (300f, 60f), (520f, 40f), (700f, 90f), (60f, 200f) })
            using (var twinkle = Star(x, y, 6, 1.4f, 4)) FillFlat(c, twinkle, new SKColor(255, 250, 230), 0);
        // The setting sun sits behind the logo so the lettering glows.
        Glow(c, 620, 300, 330, new SKColor(255, 200, 120, 120), 0.1f);
        // The small bright core goes over the wide, weaker halo, which makes the light fall off in
        // two steps.
        Glow(c, 620, 330, 120, new SKColor(255, 236, 170, 200), 0.3f);
        Scenery.Cloud(s, 0.16f, 0.22f, 0.05f, new SKColor(190, 120, 170, 200));
        Scenery.Cloud(s, 0.58f, 0.14f, 0.04f, new SKColor(200, 130, 170, 180));
        Scenery.Cloud(s, 0.9f, 0.3f, 0.05f, new SKColor(240, 150, 150, 200));
        Scenery.Mountains(s, rng, 0.68f, 0.26f, new SKColor(120, 70, 130), 7, false);
        Scenery.Mountains(s, rng, 0.74f, 0.18f, new SKColor(80, 50, 100), 6, false);
        // The Black Castle on its crag, far off on the left.
        using (var crag = Polygon(96, 553, 122, 340, 152, 290, 194, 284, 226, 336, 256, 553))
        {
            FillVertical(c, crag, new SKColor(70, 40, 80), new SKColor(30, 18, 40));
            Stroke(c, crag, 3, Ink);
        }
        // Scenery positions are fractions of the scene: 0.211 of 822 is about 173, the middle of
        // the crag's top between 152 and 194. Move the castle, the crag and the glow below
        // together.
        Scenery.Castle(s, 0.211f, 0.53f, 0.2f, 0.26f, new SKColor(36, 24, 48), new SKColor(255, 170, 70));
        Glow(c, 174, 240, 80, new SKColor(255, 120, 60, 50));
        // Birds over the valley.
        using (var bird = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(40, 24, 50), StrokeCap = SKStrokeCap.Round })
            foreach (var (x, y, w) in new[] { (330f, 120f, 14f), (356f, 104f, 10f), (378f, 128f, 12f) })
            {
                using var p = new SKPath();
                // Two arcs meet at the body (x, y). Both control points lie above it, which arches
                // the wings; a w of 14 gives a span of 28 px.
                p.MoveTo(x - w, y - w * 0.3f); p.QuadTo(x - w * 0.4f, y - w * 0.6f, x, y); p.QuadTo(x + w * 0.4f, y - w * 0.6f, x + w, y - w * 0.3f);
                c.DrawPath(p, bird);
            }
        // Rolling near hills with a warm rim light from the sunset.
        Hill(c, new SKColor(56, 90, 96), 430, new[] { (0f, 410f), (200f, 380f), (420f, 420f), (640f, 392f), (822f, 404f) });
        // Each hill is filled down to the canvas bottom, so the nearer ones must come later or the
        // farther ones would cover them.
        Hill(c, new SKColor(40, 80, 64), 470, new[] { (0f, 452f), (260f, 470f), (520f, 446f), (822f, 462f) });
        // This scene covers only the strip from y 330 to 553, so the pines' fractions count within
        // it: 0.78 is y 504, not 431.
        var near = new Scenery.Scene(c, new SKRect(0, 330, 822, 553));
        Scenery.Pine(near, 0.02f, 0.78f, 0.7f, new SKColor(28, 66, 52));
        Scenery.Pine(near, 0.07f, 0.85f, 0.5f, new SKColor(28, 66, 52));
        Scenery.Pine(near, 0.96f, 0.8f, 0.75f, new SKColor(28, 66, 52));
        Scenery.Pine(near, 0.9f, 0.86f, 0.5f, new SKColor(28, 66, 52));
        // Drawn after the pines, so it overlaps whatever of them reaches below its top edge.
        Hill(c, new SKColor(30, 58, 46), 553, new[] { (0f, 505f), (300f, 520f), (560f, 500f), (822f, 512f) });
    }

    /// <summary>
    /// Fills the area under a smooth ridge line. The points must run from left to right, starting
    /// at x 0 and ending at x 822, or the sides would slant; at least one point is needed, since
    /// the first is read unconditionally.
    /// </summary>
    static void Hill(SKCanvas c, SKColor col, float bottom, (float x, float y)[] pts)
    {
        using var p = new SKPath();
        p.MoveTo(0, 553);
        p.LineTo(pts[0].x, pts[0].y);
        for (int i = 1; i < pts.Length; i++)
        {
            var (x0, y0) = pts[i - 1];
            var (x1, y1) = pts[i];
            // Both control points sit at the middle x with the height of their own end, so the
            // curve is level at each point and neighbouring pieces join without a kink. From (0,
            // 410) to (200, 380) they are (100, 410) and (100, 380).
            p.CubicTo((x0 + x1) / 2, y0, (x0 + x1) / 2, y1, x1, y1);
        }
        p.LineTo(822, 553);
        p.Close();
        FillVertical(c, p, Lighten(col, 0.1f), Darken(col, 0.35f));
        c.Save();
        // The clip keeps only the inner half of the 6 px stroke, a 3 px rim inside the hill. It
        // must be lifted before the outline below, which would otherwise lose its outer half.
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = new SKColor(255, 170, 110, 120) })
            c.DrawPath(p, rim);
        c.Restore();
        Stroke(c, p, 3);
    }

    /// <summary>The logo: shield emblem with crossed swords above the game's name and a tagline ribbon.</summary>
    static void Logo(SKCanvas c, string tagline, SKTypeface tagFace)
    {
        const float ex = 252, ey = 78;
        // Crossed swords behind the shield.
        foreach (float a in new[] { -50f, 50f })
        {
            c.Save();
            // The pivot is 30 px below the point where the sword is placed, so turning by -50 and
            // 50 degrees gives a mirrored, crossed pair. Save and Restore keep the second turn
            // from adding to the first.
            c.RotateDegrees(a, ex, ey + 12);
            Icons.Draw(c, Glyph.Sword, ex, ey - 18, 170, Steel);
            c.Restore();
        }
        var pen = new Icons.Pen(c, ex, ey, 104);
        using (var shield = new SKPath())
        {
            // The outline mirrors about X 50: 92 pairs with 8, and 94 with 6. A change on one side
            // needs its counterpart on the other.
            shield.MoveTo(pen.X(50), pen.Y(4));
            shield.CubicTo(pen.X(66), pen.Y(14), pen.X(82), pen.Y(14), pen.X(92), pen.Y(10));
            shield.CubicTo(pen.X(94), pen.Y(54), pen.X(78), pen.Y(80), pen.X(50), pen.Y(98));
            shield.CubicTo(pen.X(22), pen.Y(80), pen.X(6), pen.Y(54), pen.X(8), pen.Y(10));
            shield.CubicTo(pen.X(18), pen.Y(14), pen.X(34), pen.Y(14), pen.X(50), pen.Y(4));
            shield.Close();
            DropShadow(c, shield, 3, 5, 4);
            FillOutlined(c, shield, Crimson, 4);
            using var rim = new SKPath(shield);
            Stroke(c, rim, 5, Gold);
            // This 2 px line runs down the middle of the 5 px gold stroke and leaves 1.5 px of
            // gold on each side, so it has to come second.
            Stroke(c, shield, 2, Ink);
            Gloss(c, shield, 90, 0.45f);
        }
        using (var gem = Star(ex, ey + 6, 30, 13, 4, -MathF.PI / 2))
        {
            Glow(c, ex, ey + 6, 42, new SKColor(255, 230, 140, 150));
            FillOutlined(c, gem, Gold, 3);
        }
        // The name: extruded gradient letters, fitted to the logo's width.
        float size = FitSize(GAME_TITLE, 112, 490);
        // The copies go from 8 px below the baseline up to 1 px, each covering most of the last,
        // and the gradient face then lands on top at 206.
        for (int i = 8; i >= 1; i--)
            Text(c, GAME_TITLE, 256, 206 + i, size, Darken(Crimson, 0.35f), outline: size / 9);
        TextGradient(c, GAME_TITLE, 256, 206, size, new SKColor(255, 246, 170), Orange, outline: size / 9);
        using (var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 90) })
        using (var font = new SKFont(ArtFonts.Display, size))
        {
            c.Save();
            // Limits the shine to the upper part of the letters: at size 112 the clip ends near y
            // 156, about 50 px above the baseline.
            c.ClipRect(new SKRect(0, 0, 512, 206 - size * 0.45f));
            c.DrawText(GAME_TITLE, 256, 206, SKTextAlign.Center, font, shine);
            c.Restore();
        }
        UiKit.Ribbon(c, new SKRect(86, 212, 426, 246), Blue);
        // The tagline is drawn here rather than by Ribbon because Ribbon takes no typeface, and
        // these languages need their own.
        float ts = FitSize(tagline, 20, 250, tagFace);
        Text(c, tagline, 256, 229 + ts * 0.36f, ts, White, outline: 2.5f, face: tagFace);
    }

    /// <summary>A flame licking upward from the bottom centre; <paramref name="phase"/> 0..1 runs one flicker cycle.</summary>
    public static void Fire(SKCanvas c, float w, float h, float phase)
    {
        // Turns the phase into radians. The flames use only whole multiples of t, which is what
        // lets the cycle close without a jump.
        float t = phase * MathF.PI * 2;
        Glow(c, w / 2, h * 0.75f, w * 0.5f, new SKColor(255, 140, 40, 110));
        var layers = new (float scale, SKColor col, float ow)[]
        {
            (1f, new SKColor(230, 60, 36), 2.5f), (0.78f, Orange, 0), (0.56f, Gold, 0), (0.32f, Cream, 0),
        };
        for (int i = 0; i < layers.Length; i++)
        {
            var (scale, col, ow) = layers[i];
            // The layers share one base line and shrink inward, so each colour shows around the
            // next. The 0.7 radian step per layer keeps them from moving in lockstep.
            using var p = FlameShape(w / 2, h * 0.96f, w * 0.86f * scale, h * 0.92f * scale, t + i * 0.7f);
            FillFlat(c, p, col, ow);
        }
        // Sparks drift up and out of the tips.
        using var spark = new SKPaint { IsAntialias = true, Color = new SKColor(255, 230, 150) };
        for (int i = 0; i < 3; i++)
        {
            // The three sparks are a third of a cycle apart, and the remainder sends each back to
            // the start: phase 0.5 gives 0.5, 0.83 and 0.17.
            float k = (phase + i / 3f) % 1f;
            // A spark climbs from 30 % to 3 % of the height while its radius shrinks from 3.2 to
            // 0.6, which makes its return to the bottom less abrupt.
            float sx = w / 2 + MathF.Sin(i * 2.3f + t) * w * 0.28f, sy = h * (0.3f - 0.27f * k);
            c.DrawCircle(sx, sy, 2.6f * (1 - k) + 0.6f, spark);
        }
    }

    /// <summary>A three-tongued flame outline whose tongues rise, fall and sway with <paramref name="t"/> (radians).</summary>
    static SKPath FlameShape(float cx, float baseY, float w, float h, float t)
    {
        float sway = MathF.Sin(t) * w * 0.08f;
        // Heights as shares of h: the side tongues range over 0.48 to 0.76 and 0.42 to 0.74, the
        // middle one over 0.8 to 1, so the middle stays tallest. They move twice per cycle, the
        // sway once.
        float p1 = 0.62f + 0.14f * MathF.Sin(t * 2 + 1.3f), p2 = 0.9f + 0.1f * MathF.Sin(t * 2), p3 = 0.58f + 0.16f * MathF.Sin(t * 2 + 2.6f);
        var pts = new SKPoint[]
        {
            new(cx - w * 0.5f, baseY - w * 0.45f),
            new(cx - w * 0.36f + sway, baseY - h * p1),
            new(cx - w * 0.14f + sway * 0.5f, baseY - h * 0.48f),
            new(cx + sway * 1.4f, baseY - h * p2),
            new(cx + w * 0.15f + sway * 0.5f, baseY - h * 0.5f),
            new(cx + w * 0.35f + sway, baseY - h * p3),
            new(cx + w * 0.5f, baseY - w * 0.45f),
        };
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (int i = 1; i < pts.Length; i++)
        {
            var a = pts[i - 1];
            var b = pts[i];
            // Relies on the order of pts: odd entries are peaks, even ones are valleys or base
            // corners. Inserting a single point would swap the two curve kinds after it.
            bool peak = i % 2 == 1;
            // Peaks are sharp, valleys round: the control point leans toward the lower end.
            var ctl = peak ? new SKPoint(a.X, (a.Y + b.Y) / 2) : new SKPoint(b.X, (a.Y + b.Y) / 2);
            p.QuadTo(ctl, b);
        }
        // The oval's centre is at baseY - 0.45 w, level with both base corners, so the half turn
        // starts at the last point and ends at the first, rounding off the bottom.
        p.ArcTo(new SKRect(cx - w * 0.5f, baseY - w * 0.9f, cx + w * 0.5f, baseY), 0, 180, false);
        p.Close();
        return p;
    }

    static void FreeGold(SKCanvas c)
    {
        // No caption is passed, because Button would centre it; the word is placed further right
        // to leave room for the coins.
        UiKit.Button(c, new SKRect(2, 2, 138, 78), Gold);
        for (int i = 0; i < 3; i++)
            Icons.Draw(c, Glyph.Coin, 26 + i * 4, 44 - i * 9, 32);
        Text(c, "FREE", 96, 48, 27, White);
        using var badge = Circle(118, 20, 13);
        FillOutlined(c, badge, Red, 2);
        Icons.Draw(c, Glyph.Play, 119, 20, 16, White);
    }
}
