// Story and ending pages: storybook pages with an illustrated panel above a blank parchment strip, shown before
// stages 1, 2, 6, 7 and 12 and as the three endings. The game writes the page's text in the player's language there.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Draws the story and ending pages, one picture for each row of Pages. Register hands each row to
/// Draw, which paints the parchment, clips to Panel, lays down a background from Scenery or
/// Curtain, and calls Actors to put the figures in front. Actors picks the scene by its Cast value
/// and builds it from helpers such as Heroes, Monster and Cage. Positions in the scenes are mostly
/// fractions of Panel, turned into canvas units by X, Y and S. Some shapes run past the panel on
/// purpose and rely on the clip that Draw sets, so these helpers belong between its Save and
/// Restore.
/// </summary>
public sealed class StoryArt : IArtModule
{
    const string M = "ui.story";
    const int W = 540, H = 430;
    /// <summary>
    /// The picture area is 496 wide and 274 high. Its lower edge at 296 leaves the rest of the 430
    /// high page free for text, so enlarging it eats into that strip.
    /// </summary>
    static readonly SKRect Panel = new(22, 22, 518, 296);

    /// <summary>
    /// Except for None, each value has a case in Actors. The switch there has no default, so a new
    /// value without a case would show its background and no figures.
    /// </summary>
    enum Cast { None, Fishing, Cloud, Army, HeroesCheer, Smoke, Stomped, Elder, Charge, Captive, Gnomes, Owl, OwlRide, Cave, Beast, Victory, Sunrise, SailHome, Garden, Statues, Fish, TheEnd, Lobster, Dance }

    /// <summary>
    /// Theme 0 selects the curtain and other numbers go to Scenery.Paint. Name is the registered
    /// picture name, and its length also feeds the scenery.
    /// </summary>
    sealed record Page(string Name, int Theme, Cast Cast);

    /// <summary>
    /// Adding a page takes one row here, plus a case in Actors if its Cast is new. Rows may share a
    /// Cast and still look different through the theme: Dance, for one, serves both ending2_2 and
    /// ending3_4, while HeroesCheer appears on themes 1 and 9.
    /// </summary>
    static readonly Page[] Pages =
    {
        new("story1_0", 1, Cast.Fishing),
        new("story1_1", 1, Cast.Cloud),
        new("story1_2", 3, Cast.Army),
        new("story1_3", 1, Cast.HeroesCheer),
        new("story2_0", 2, Cast.Smoke),
        new("story2_1", 2, Cast.Stomped),
        new("story2_2", 2, Cast.Elder),
        new("story2_3", 2, Cast.Charge),
        new("story6_0", 6, Cast.Captive),
        new("story6_1", 6, Cast.Gnomes),
        new("story7_0", 7, Cast.Owl),
        new("story7_1", 7, Cast.OwlRide),
        new("story12_0", 11, Cast.Cave),
        new("story12_1", 12, Cast.Beast),
        new("ending1_0", 14, Cast.Victory),
        new("ending1_1", 1, Cast.Sunrise),
        new("ending1_2", 11, Cast.SailHome),
        new("ending2_0", 14, Cast.Victory),
        new("ending2_1", 9, Cast.HeroesCheer),
        new("ending2_2", 2, Cast.Dance),
        new("ending2_3", 1, Cast.Garden),
        new("ending2_4", 0, Cast.TheEnd),
        new("ending3_0", 14, Cast.Victory),
        new("ending3_1", 7, Cast.Owl),
        new("ending3_2", 11, Cast.Lobster),
        new("ending3_3", 6, Cast.Statues),
        new("ending3_4", 2, Cast.Dance),
        new("ending3_5", 1, Cast.Sunrise),
        new("ending3_6", 1, Cast.Fish),
        new("ending3_7", 0, Cast.TheEnd),
    };

    public void Register()
    {
        foreach (var page in Pages)
        {
            var p = page;
            UiKit.Add(M, p.Name, W, H, c => Draw(c, p));
        }
    }

    static void Draw(SKCanvas c, Page p)
    {
        // The book page: parchment with a darker edge and a folded corner.
        using (var paper = RoundRect(new SKRect(4, 4, W - 4, H - 4), 16))
        {
            DropShadow(c, paper, 0, 3, 4, 120);
            using var fill = new SKPaint { IsAntialias = true };
            // The light centre is at (216, 150.5), up and left of the page's middle, with a radius
            // of 432. Plain parchment is reached at 0.6 of that, about 259 out, and the far lower
            // right corner comes out nearly darkest.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(W * 0.4f, H * 0.35f), W * 0.8f,
                new[] { Lighten(Parchment, 0.35f), Parchment, Darken(Parchment, 0.2f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(paper, fill);
            Stroke(c, paper, 4, Darken(Brown, 0.2f));
        }
        using (var clip = RoundRect(Panel, 12))
        {
            // Save and Restore bracket the clip. It has to be lifted before the frame is stroked,
            // or the outer half of that line would be cut off.
            c.Save();
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            // The last argument to Paint is the length of the page name, 8 for story1_0 and 9 for
            // story12_0, so renaming a page to another length can change its background.
            if (p.Theme == 0) Curtain(c);
            else Scenery.Paint(c, Panel, p.Theme, p.Name.Length);
            Actors(c, p.Cast);
            c.Restore();
            UiKit.InnerShadow(c, clip, 6, 110);
            Stroke(c, clip, 4);
        }
        // Three corners get a stud; the lower right one stays bare.
        foreach (var (x, y) in new[] { (14f, 14f), (W - 14f, 14f), (14f, H - 14f) })
            using (var stud = Circle(x, y, 4)) FillOutlined(c, stud, Gold, 1.5f);
    }

    /// <summary>A stage curtain with a spotlight, for the closing pages.</summary>
    static void Curtain(SKCanvas c)
    {
        FillVertical(c, Panel, new SKColor(40, 20, 40), new SKColor(90, 30, 50));
        Glow(c, Panel.MidX, Panel.MidY + 20, 150, new SKColor(255, 230, 170, 120), 0.3f);
        // Four folds hang on each side, 26 apart and 30 wide, so neighbours overlap by 4. The
        // right side counts inward from the edge: its first fold starts at 492 and ends at 522, 4
        // past the panel, and the clip trims it along with the 10 extra above and below.
        for (int side = 0; side < 2; side++)
            for (int i = 0; i < 4; i++)
            {
                float x = side == 0 ? Panel.Left + i * 26 : Panel.Right - (i + 1) * 26;
                using var fold = RoundRect(new SKRect(x, Panel.Top - 10, x + 30, Panel.Bottom + 10), 14);
                FillOutlined(c, fold, i % 2 == 0 ? Crimson : Darken(Crimson, 0.2f), 2.5f);
            }
        using (var valance = new SKPath())
        {
            valance.MoveTo(Panel.Left, Panel.Top);
            // Eight scallops, each 62 wide. A quadratic curve gets only halfway to its control
            // point, so the 46 given here makes a sag of 23.
            for (int i = 0; i < 8; i++) valance.QuadTo(Panel.Left + (i + 0.5f) * Panel.Width / 8, Panel.Top + 46, Panel.Left + (i + 1) * Panel.Width / 8, Panel.Top);
            // The shape closes 5 above the panel, which puts the outline of its straight top edge
            // outside the clip.
            valance.LineTo(Panel.Right, Panel.Top - 5); valance.LineTo(Panel.Left, Panel.Top - 5); valance.Close();
            FillOutlined(c, valance, Crimson, 2.5f);
        }
    }

    /// <summary>
    /// X and Y turn a fraction of the panel into a canvas position: X(0) is 22, X(0.5) is 270 and
    /// X(1) is 518. Y counts downward, so figures standing near the bottom use values such as 0.98,
    /// about 290.5.
    /// </summary>
    static float X(float f) => Panel.Left + f * Panel.Width;
    static float Y(float f) => Panel.Top + f * Panel.Height;
    /// <summary>
    /// Lengths go by the panel's height in both directions, so shapes keep their proportions:
    /// S(0.5) is 137. Using X for a width would add the left margin and stretch by the wider side.
    /// </summary>
    static float S(float f) => f * Panel.Height;

    /// <summary>
    /// Places heroes 1 to 4 from left to right, starting at x0 and spread apart, with hero 2 drawn
    /// 8 percent taller. The defaults give 0.29, 0.43, 0.57 and 0.71, which is centred on 0.5.
    /// Later heroes overlap earlier ones when the spread is small.
    /// </summary>
    static void Heroes(SKCanvas c, float baseY, float h, bool cheer, float spread = 0.14f, float x0 = 0.29f)
    {
        for (int i = 0; i < 4; i++)
            Figures.Draw(c, Figures.Hero(i + 1), X(x0 + i * spread), Y(baseY), S(h) * (i == 1 ? 1.08f : 1f), cheer);
    }

    /// <summary>
    /// All measures are multiples of the height hh, so a monster scales as a whole from its base
    /// point. An even kind adds ears, kind 1 has lime eyes and the other kinds red ones.
    /// </summary>
    static void Monster(SKCanvas c, float fx, float baseY, float h, SKColor col, int kind)
    {
        float x = X(fx), b = Y(baseY), hh = S(h);
        using (var body = new SKPath())
        {
            body.MoveTo(x - hh * 0.35f, b);
            body.CubicTo(x - hh * 0.45f, b - hh * 0.7f, x - hh * 0.2f, b - hh, x, b - hh);
            body.CubicTo(x + hh * 0.2f, b - hh, x + hh * 0.45f, b - hh * 0.7f, x + hh * 0.35f, b);
            body.Close();
            FillOutlined(c, body, col, 2.5f);
        }
        if (kind % 2 == 0)
            foreach (int side in new[] { -1, 1 })
                using (var ear = Polygon(x + side * hh * 0.12f, b - hh * 0.9f, x + side * hh * 0.32f, b - hh * 1.2f, x + side * hh * 0.3f, b - hh * 0.75f))
                    FillOutlined(c, ear, col, 2.5f);
        using var eye = new SKPaint { IsAntialias = true, Color = kind == 1 ? Lime : new SKColor(255, 80, 60) };
        // The glows go under the eyes, so the sharp ovals stay on top of the soft light.
        Glow(c, x - hh * 0.1f, b - hh * 0.68f, hh * 0.12f, eye.Color.WithAlpha(120));
        Glow(c, x + hh * 0.1f, b - hh * 0.68f, hh * 0.12f, eye.Color.WithAlpha(120));
        c.DrawOval(new SKRect(x - hh * 0.16f, b - hh * 0.72f, x - hh * 0.05f, b - hh * 0.64f), eye);
        c.DrawOval(new SKRect(x + hh * 0.05f, b - hh * 0.72f, x + hh * 0.16f, b - hh * 0.64f), eye);
        // The outline runs along the top, down to a point, back up to the middle and down again,
        // which makes two fangs in one shape.
        using var teeth = Polygon(x - hh * 0.12f, b - hh * 0.5f, x + hh * 0.12f, b - hh * 0.5f, x + hh * 0.06f, b - hh * 0.42f, x, b - hh * 0.5f, x - hh * 0.06f, b - hh * 0.42f);
        FillFlat(c, teeth, White, 1.2f);
    }

    static void Rod(SKCanvas c, float handX, float handY, float len)
    {
        // The same line is drawn twice: first in ink, wider by OUTLINE on each side, then in wood
        // on top, which leaves an even dark edge. The tip lies 0.7 of len to the right of the hand
        // and as far above it.
        Line(c, handX, handY, handX + len * 0.7f, handY - len * 0.7f, 3 + 2 * OUTLINE, Ink);
        Line(c, handX, handY, handX + len * 0.7f, handY - len * 0.7f, 3, Wood);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.3f, Color = White };
        using var p = new SKPath();
        p.MoveTo(handX + len * 0.7f, handY - len * 0.7f);
        // The line bends outward from the tip and ends a quarter of len below the hand.
        p.QuadTo(handX + len * 0.9f, handY - len * 0.2f, handX + len * 0.85f, handY + len * 0.25f);
        c.DrawPath(p, line);
    }

    static void Actors(SKCanvas c, Cast cast)
    {
        // The Owl and Ship drawings take a Scene instead of a canvas; this one covers the same
        // panel as X, Y and S.
        var s = new Scenery.Scene(c, Panel);
        switch (cast)
        {
            case Cast.Fishing:
                for (int i = 0; i < 4; i++)
                {
                    // Heroes stand at 0.12, 0.24, 0.36 and 0.48, leaving the right side free for
                    // the rods. Each rod follows its hero at once, so the next hero passes in
                    // front of it.
                    float fx = 0.12f + i * 0.12f;
                    Figures.Draw(c, Figures.Hero(i + 1), X(fx), Y(0.98f), S(0.42f));
                    Rod(c, X(fx) + S(0.06f), Y(0.78f), S(0.32f));
                }
                break;
            case Cast.Cloud:
                DarkCloud(c, 0.6f, 0.18f, 0.3f);
                Heroes(c, 0.98f, 0.4f, false, 0.11f, 0.1f);
                break;
            case Cast.Army:
                // Seven monsters spread from 0.08 to 0.92. Odd ones stand 0.06 higher and heights
                // cycle through 0.30, 0.38 and 0.46. Passing i as the kind gives ears to the even
                // ones and lime eyes to the second. The big one follows so that it stands in
                // front.
                for (int i = 0; i < 7; i++) Monster(c, 0.08f + i * 0.14f, 0.96f - (i % 2) * 0.06f, 0.3f + (i % 3) * 0.08f, new SKColor(60, 40, 70), i);
                Monster(c, 0.5f, 0.98f, 0.62f, new SKColor(90, 60, 50), 2);
                break;
            case Cast.HeroesCheer:
            case Cast.Charge:
                // Both casts share this line-up, from 0.26 to 0.74; their pages differ by theme.
                Heroes(c, 0.97f, 0.5f, true, 0.16f, 0.26f);
                break;
            case Cast.Smoke:
            case Cast.Stomped:
                using (var smoke = new SKPaint { IsAntialias = true, Color = new SKColor(60, 50, 60, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, S(0.05f)) })
                    for (int i = 0; i < 6; i++) c.DrawCircle(X(0.2f + i * 0.13f), Y(0.3f - (i % 2) * 0.08f), S(0.12f), smoke);
                // The smoke above is common to both casts; Stomped then adds three gnomes and
                // Smoke a single monster.
                if (cast == Cast.Stomped)
                    for (int i = 0; i < 3; i++) Figures.Draw(c, Figures.Gnome(i), X(0.2f + i * 0.28f), Y(0.97f), S(0.28f), true, i == 1);
                else Monster(c, 0.75f, 0.96f, 0.4f, new SKColor(60, 40, 70), 0);
                break;
            case Cast.Elder:
                // The with expression changes a copy, so gnome 0 looks as usual in the other
                // scenes while this one gets a beard and a purple tunic.
                Figures.Draw(c, Figures.Gnome(0) with { Beard = true, Tunic = Purple }, X(0.68f), Y(0.97f), S(0.42f), false, true);
                Heroes(c, 0.97f, 0.42f, false, 0.11f, 0.12f);
                break;
            case Cast.Captive:
                Cage(c, 0.7f, 0.86f, 0.34f);
                Monster(c, 0.36f, 0.96f, 0.36f, new SKColor(60, 40, 70), 0);
                break;
            case Cast.Gnomes:
                for (int i = 0; i < 5; i++) Figures.Draw(c, Figures.Gnome(i), X(0.55f + i * 0.09f), Y(0.98f), S(0.26f), true);
                Heroes(c, 0.98f, 0.42f, true, 0.11f, 0.08f);
                break;
            case Cast.Owl:
                Scenery.Owl(s, 0.5f, 0.45f, 0.25f);
                break;
            case Cast.OwlRide:
                Scenery.Owl(s, 0.45f, 0.45f, 0.3f);
                // The riders are drawn after the owl so that they sit on top of it. This loop does
                // not go through Heroes, so the four have equal height here.
                for (int i = 0; i < 4; i++) Figures.Draw(c, Figures.Hero(i + 1), X(0.36f + i * 0.06f), Y(0.32f), S(0.16f), true);
                break;
            case Cast.Cave:
                using (var mouth = new SKPath())
                {
                    // Starting at 180 degrees and sweeping 180 traces the upper half of the oval.
                    // The oval's middle is at 0.775, so the mouth's flat lower edge lies there and
                    // not at 1.2.
                    mouth.AddArc(new SKRect(X(0.55f), Y(0.35f), X(0.95f), Y(1.2f)), 180, 180);
                    FillFlat(c, mouth, new SKColor(20, 30, 50), 3);
                }
                Heroes(c, 0.98f, 0.36f, false, 0.09f, 0.12f);
                break;
            case Cast.Beast:
                using (var glowEye = new SKPaint { IsAntialias = true, Color = new SKColor(255, 90, 60) })
                {
                    Glow(c, X(0.42f), Y(0.5f), S(0.1f), new SKColor(255, 90, 60, 150));
                    Glow(c, X(0.58f), Y(0.5f), S(0.1f), new SKColor(255, 90, 60, 150));
                    c.DrawOval(new SKRect(X(0.4f), Y(0.47f), X(0.45f), Y(0.53f)), glowEye);
                    c.DrawOval(new SKRect(X(0.55f), Y(0.47f), X(0.6f), Y(0.53f)), glowEye);
                }
                break;
            case Cast.Victory:
                Heroes(c, 0.98f, 0.44f, true, 0.14f, 0.28f);
                foreach (var (fx, fy) in new[] { (0.15f, 0.2f), (0.85f, 0.25f), (0.5f, 0.12f) })
                    using (var star = Star(X(fx), Y(fy), S(0.06f), S(0.025f))) FillOutlined(c, star, Gold, 2);
                break;
            case Cast.Sunrise:
                Glow(c, X(0.5f), Y(0.7f), S(0.7f), new SKColor(255, 230, 150, 110), 0.2f);
                Heroes(c, 0.98f, 0.36f, true, 0.1f, 0.36f);
                break;
            case Cast.SailHome:
                Scenery.Ship(s, 0.5f, 0.8f, 0.42f);
                for (int i = 0; i < 4; i++) Figures.Draw(c, Figures.Hero(i + 1), X(0.42f + i * 0.05f), Y(0.69f), S(0.14f), true);
                break;
            case Cast.Garden:
                // Nine flowers run from 0.08 to 0.92 in two alternating heights, coloured pink,
                // gold and sky in turn. The hero comes after them and stands in front.
                for (int i = 0; i < 9; i++) Icons.Draw(c, Glyph.Flower, X(0.08f + i * 0.105f), Y(0.9f - (i % 2) * 0.05f), S(0.12f), i % 3 == 0 ? Pink : i % 3 == 1 ? Gold : Sky);
                Figures.Draw(c, Figures.Hero(4), X(0.5f), Y(0.88f), S(0.42f), true);
                break;
            case Cast.Dance:
                for (int i = 0; i < 5; i++) Figures.Draw(c, Figures.Gnome(i), X(0.14f + i * 0.18f), Y(0.98f - (i % 2) * 0.04f), S(0.3f), true, i % 2 == 1);
                // Drawn after the gnomes, so the pieces fall in front of them.
                Confetti(c);
                break;
            case Cast.Statues:
                for (int i = 0; i < 4; i++)
                {
                    float fx = 0.2f + i * 0.2f;
                    using (var plinth = new SKPath()) { plinth.AddRect(new SKRect(X(fx) - S(0.07f), Y(0.84f), X(fx) + S(0.07f), Y(0.98f))); FillOutlined(c, plinth, Stone, 2); }
                    // Greyed wraps the hero alone, so the plinth keeps its own colour. The feet at
                    // 0.85 sit just below the plinth's top at 0.84, which avoids a gap. The lambda
                    // reads the loop variable i, so it relies on being run before the next pass.
                    Greyed(c, 0f, k => Figures.Draw(k, Figures.Hero(i + 1), X(fx), Y(0.85f), S(0.3f)));
                }
                break;
            case Cast.Lobster:
                Lobster(c, 0.5f, 0.8f, 0.3f);
                break;
            case Cast.Fish:
                Heroes(c, 0.98f, 0.42f, true, 0.13f, 0.18f);
                Fish(c, 0.55f, 0.3f, 0.18f);
                break;
            case Cast.TheEnd:
                Heroes(c, 0.98f, 0.44f, true, 0.14f, 0.29f);
                break;
        }
    }

    /// <summary>
    /// The eyes come after both puffs so that they stay visible. They sit 0.05 of the panel's width
    /// to each side of fx and do not scale with size, which affects the puffs alone.
    /// </summary>
    static void DarkCloud(SKCanvas c, float fx, float fy, float size)
    {
        var s = new Scenery.Scene(c, Panel);
        Scenery.Cloud(s, fx, fy, size * 0.5f, new SKColor(50, 30, 60, 240));
        Scenery.Cloud(s, fx - size * 0.6f, fy + 0.05f, size * 0.35f, new SKColor(60, 36, 70, 230));
        using var eye = new SKPaint { IsAntialias = true, Color = new SKColor(255, 70, 60) };
        foreach (float dx in new[] { -0.05f, 0.05f })
        {
            Glow(c, X(fx + dx), Y(fy + 0.03f), S(0.05f), new SKColor(255, 70, 60, 150));
            c.DrawOval(new SKRect(X(fx + dx) - S(0.025f), Y(fy + 0.015f), X(fx + dx) + S(0.025f), Y(fy + 0.045f)), eye);
        }
    }

    static void Cage(SKCanvas c, float fx, float baseY, float h)
    {
        float x = X(fx), b = Y(baseY), hh = S(h);
        // The prisoner is drawn before the bars so that they pass in front, and at 0.85 of the
        // cage's height stays below the top rail. The with expression takes the weapon from a copy
        // of hero 4.
        Figures.Draw(c, Figures.Hero(4) with { Weapon = null }, x, b, hh * 0.85f, false, true);
        using var bars = new SKPath();
        // Six bars stand 0.16 of the height apart, from -0.4 to 0.4 about the centre; the rail
        // reaches 0.05 further on each side.
        for (int i = 0; i <= 5; i++) { bars.MoveTo(x - hh * 0.4f + i * hh * 0.16f, b - hh); bars.LineTo(x - hh * 0.4f + i * hh * 0.16f, b); }
        bars.MoveTo(x - hh * 0.45f, b - hh); bars.LineTo(x + hh * 0.45f, b - hh);
        // The first stroke is 3 wider than the stone one on top of it, which leaves an edge of 1.5
        // on each side of a bar.
        Stroke(c, bars, S(0.018f) + 3); Stroke(c, bars, S(0.018f), Stone);
    }

    static void Lobster(SKCanvas c, float fx, float baseY, float h)
    {
        float x = X(fx), b = Y(baseY), hh = S(h);
        using (var body = new SKPath()) { body.AddOval(new SKRect(x - hh * 0.5f, b - hh * 0.6f, x + hh * 0.5f, b)); FillOutlined(c, body, Red, 3); }
        foreach (int side in new[] { -1, 1 })
        {
            using var claw = new SKPath();
            // Claw centres lie 0.6 of hh from the middle and are 0.2 wide to each side, so they
            // start at 0.4 and overlap the body, which ends at 0.5.
            claw.AddOval(new SKRect(x + side * hh * 0.6f - hh * 0.2f, b - hh * 1.05f, x + side * hh * 0.6f + hh * 0.2f, b - hh * 0.6f));
            FillOutlined(c, claw, Red, 3);
        }
        using var eye = new SKPaint { IsAntialias = true, Color = Ink };
        c.DrawCircle(x - hh * 0.15f, b - hh * 0.4f, hh * 0.05f, eye);
        c.DrawCircle(x + hh * 0.15f, b - hh * 0.4f, hh * 0.05f, eye);
        // Bandages: the lobster has learned its lesson.
        using var band = new SKPath(); band.MoveTo(x - hh * 0.3f, b - hh * 0.2f); band.LineTo(x + hh * 0.3f, b - hh * 0.25f);
        Stroke(c, band, hh * 0.08f, White);
    }

    static void Fish(SKCanvas c, float fx, float fy, float size)
    {
        float x = X(fx), y = Y(fy), r = S(size);
        using (var body = new SKPath()) { body.AddOval(new SKRect(x - r, y - r * 0.5f, x + r * 0.6f, y + r * 0.5f)); FillOutlined(c, body, Sky, 3); }
        // The fish faces left. Its tail starts at 0.5 of r, inside the body's end at 0.6, so no
        // gap shows between them.
        using (var tail = Polygon(x + r * 0.5f, y, x + r, y - r * 0.45f, x + r, y + r * 0.45f)) FillOutlined(c, tail, Blue, 3);
        using var eye = new SKPaint { IsAntialias = true, Color = Ink };
        c.DrawCircle(x - r * 0.6f, y - r * 0.1f, r * 0.08f, eye);
        // Sparkle offsets and sizes are multiples of r, so they keep their place around the fish
        // at another size.
        foreach (var (dx, dy) in new[] { (-1.5f, -0.6f), (1.3f, -0.8f), (0f, -1.1f) })
            using (var sp = Star(x + r * dx, y + r * dy, r * 0.16f, r * 0.06f, 4)) FillFlat(c, sp, White, 0);
    }

    static void Confetti(SKCanvas c)
    {
        // The fixed seed keeps the confetti the same in both pages that use it. Each piece takes
        // x, y and angle in that order, so an extra NextDouble call would move the pieces after
        // it.
        var rng = new Random(3);
        var colors = new[] { Gold, Pink, Sky, Lime, Orange };
        using var p = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 40; i++)
        {
            p.Color = colors[i % colors.Length];
            float x = X((float)rng.NextDouble()), y = Y((float)rng.NextDouble() * 0.6f);
            // Each piece turns about its own centre; without Save and Restore the rotations would
            // add up from piece to piece.
            c.Save(); c.RotateDegrees((float)rng.NextDouble() * 180, x, y);
            c.DrawRect(x - 4, y - 2, 8, 4, p);
            c.Restore();
        }
    }
}
