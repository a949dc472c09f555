// The interface's pictograms (weapons, stats, elements, tools, skill symbols), each drawn in a square box
// of side s centred on (cx, cy), in the shared ink-outlined style. Coordinates inside are on a 0..100 grid.
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Draws a pictogram, chosen by a Glyph value, as vector shapes on a Skia canvas. Icons.Draw builds
/// a Pen that maps the 0..100 grid to the requested box, and its switch hands that Pen to a painter
/// with the tint or the glyph's default colour. Painters layer shapes from back to front, so
/// statement order decides what covers what. Paths given to Pen.Fill or Pen.Flat are disposed
/// there; a painter that needs a path again draws it with the Style helpers and disposes of it
/// itself. A new Glyph also needs a case in the switch, since a value without one draws nothing.
/// </summary>
public enum Glyph
{
    Sword, Staff, Dagger, Daggers, Shield, Armor, Boot, Clover, Ring, Paw, Bag, Heart, Coin, Gear, Question, Picture,
    Note, Speaker, Pause, ArrowLeft, ArrowRight, Back, Star, Skull, Bolt, Flame, Drop, Swirl, Fist, Check, Cross, Clock,
    Play, Friends, Chat, Snowflake, Rock, Burst, Feather, Chicken, Scarecrow, Bomb, Rabbit, Ladybug, Drumstick, Waves,
    Nova, Sun, Book, Slashes, Arrows, CurvedArrow, Stomp, Hammer, Muscle, Bee, Lotus, Eye, Flower, Chest, Trophy,
}

/// <summary>
/// Holds no state: what a painter needs arrives in the Pen, and a painter that rotates the canvas
/// restores it before it returns.
/// </summary>
public static class Icons
{
    /// <summary>Draws a glyph; <paramref name="tint"/> replaces its main colour where it has one.</summary>
    public static void Draw(SKCanvas c, Glyph g, float cx, float cy, float s, SKColor? tint = null)
    {
        // Example: cx 27.5 and s 46 give u = 0.46 and a left edge of 4.5, so grid x 50 lands on
        // 4.5 + 23 = 27.5, the centre.
        var d = new Pen(c, cx, cy, s);
        // A null tint selects the default written in the case. Picture, Drumstick and Bee have
        // fixed colours, so a tint passed for them has no effect.
        switch (g)
        {
            case Glyph.Sword: Sword(d, tint ?? Steel, Gold); break;
            case Glyph.Staff: Staff(d, tint ?? Purple); break;
            case Glyph.Dagger: Dagger(d, 0, tint ?? Steel); break;
            // The same dagger drawn twice, leaning 28 degrees each way; the second lies over the
            // first where they cross.
            case Glyph.Daggers: Dagger(d, -28, tint ?? Steel); Dagger(d, 28, tint ?? Steel); break;
            case Glyph.Shield: Shield(d, tint ?? Blue); break;
            case Glyph.Armor: Armor(d, tint ?? Steel); break;
            case Glyph.Boot: Boot(d, tint ?? Brown); break;
            case Glyph.Clover: Clover(d, tint ?? Green); break;
            case Glyph.Ring: Ring(d, tint ?? Pink); break;
            case Glyph.Paw: Paw(d, tint ?? Orange); break;
            case Glyph.Bag: Bag(d, tint ?? Wood); break;
            case Glyph.Heart: Heart(d, tint ?? Red); break;
            case Glyph.Coin: Coin(d, tint ?? Gold); break;
            case Glyph.Gear: Gear(d, tint ?? Steel); break;
            case Glyph.Question: Question(d, tint ?? White); break;
            case Glyph.Picture: Picture(d); break;
            case Glyph.Note: Note(d, tint ?? White); break;
            case Glyph.Speaker: Speaker(d, tint ?? White); break;
            case Glyph.Pause: Pause(d, tint ?? White); break;
            case Glyph.ArrowLeft: Arrow(d, -1, tint ?? White); break;
            case Glyph.ArrowRight: Arrow(d, 1, tint ?? White); break;
            case Glyph.Back: BackArrow(d, tint ?? White); break;
            case Glyph.Star: d.Fill(Star(d.X(50), d.Y(52), d.U(44), d.U(20)), tint ?? Gold); break;
            case Glyph.Skull: Skull(d, tint ?? Cream); break;
            case Glyph.Bolt: Bolt(d, tint ?? Gold); break;
            case Glyph.Flame: Flame(d, tint ?? Orange); break;
            case Glyph.Drop: Drop(d, tint ?? Lime); break;
            case Glyph.Swirl: Swirl(d, tint ?? Sky); break;
            case Glyph.Fist: Fist(d, tint ?? new SKColor(240, 190, 150)); break;
            case Glyph.Check: Check(d, tint ?? Green); break;
            case Glyph.Cross: CrossMark(d, tint ?? Red); break;
            case Glyph.Clock: Clock(d, tint ?? Cream); break;
            case Glyph.Play: d.Fill(Polygon(d.X(34), d.Y(22), d.X(80), d.Y(50), d.X(34), d.Y(78)), tint ?? White); break;
            case Glyph.Friends: Friends(d, tint ?? White); break;
            case Glyph.Chat: Chat(d, tint ?? White); break;
            case Glyph.Snowflake: Snowflake(d, tint ?? Sky); break;
            case Glyph.Rock: Rock(d, tint ?? Stone); break;
            // The smaller white star has an outline width of 0, so it reads as a hot core and not
            // as a second outlined shape.
            case Glyph.Burst: d.Fill(Star(d.X(50), d.Y(50), d.U(47), d.U(24), 10), tint ?? Gold); d.Fill(Star(d.X(50), d.Y(50), d.U(26), d.U(13), 10), White, 0); break;
            case Glyph.Feather: Feather(d, tint ?? White); break;
            case Glyph.Chicken: Chicken(d, tint ?? White); break;
            case Glyph.Scarecrow: Scarecrow(d, tint ?? Wood); break;
            case Glyph.Bomb: Bomb(d, tint ?? SlateDark); break;
            case Glyph.Rabbit: Rabbit(d, tint ?? White); break;
            case Glyph.Ladybug: Ladybug(d, tint ?? Red); break;
            case Glyph.Drumstick: Drumstick(d); break;
            case Glyph.Waves: Waves(d, tint ?? Sky); break;
            case Glyph.Nova: Nova(d, tint ?? Pink); break;
            case Glyph.Sun: Sun(d, tint ?? Gold); break;
            case Glyph.Book: Book(d, tint ?? Crimson); break;
            case Glyph.Slashes: Slashes(d, tint ?? White); break;
            case Glyph.Arrows: ArrowShaft(d, 30, 0, tint ?? Wood); ArrowShaft(d, 50, 0, tint ?? Wood); ArrowShaft(d, 70, 0, tint ?? Wood); break;
            case Glyph.CurvedArrow: CurvedArrow(d, tint ?? Wood); break;
            case Glyph.Stomp: Stomp(d, tint ?? Brown); break;
            case Glyph.Hammer: Hammer(d, tint ?? Steel); break;
            case Glyph.Muscle: Muscle(d, tint ?? new SKColor(240, 176, 132)); break;
            case Glyph.Bee: Bee(d); break;
            case Glyph.Lotus: Lotus(d, tint ?? Pink); break;
            case Glyph.Eye: Eye(d, tint ?? Sky); break;
            case Glyph.Flower: Flower(d, tint ?? Pink); break;
            case Glyph.Chest: Chest(d, tint ?? Wood); break;
            case Glyph.Trophy: Trophy(d, tint ?? Gold); break;
        }
    }

    /// <summary>A drawing context mapping the 0..100 glyph grid onto the icon box.</summary>
    public readonly struct Pen
    {
        public readonly SKCanvas C;
        /// <summary>
        /// Left edge, top edge and canvas units per grid unit. X and Y convert positions, U
        /// converts lengths; using X for a length would wrongly add the box offset.
        /// </summary>
        readonly float x0, y0, u;
        public Pen(SKCanvas c, float cx, float cy, float s) { C = c; u = s / 100f; x0 = cx - s / 2; y0 = cy - s / 2; }
        public float X(float v) => x0 + v * u;
        public float Y(float v) => y0 + v * u;
        public float U(float v) => v * u;
        public SKRect R(float l, float t, float r, float b) => new(X(l), Y(t), X(r), Y(b));
        /// <summary>
        /// Default outline width in canvas units: 5 percent of the box, but at least 1.5 so that
        /// small icons keep a visible edge. The floor applies below s = 30; at s = 28 the share
        /// would be 1.4, so 1.5 is used.
        /// </summary>
        public float Ow => MathF.Max(1.5f, U(5f));
        /// <summary>
        /// Takes ownership of the path and disposes of it, so the caller must not use it
        /// afterwards. A negative ow means the default width; 0 is passed on as 0. The width is in
        /// canvas units, unlike the path helpers' arguments.
        /// </summary>
        public void Fill(SKPath p, SKColor col, float ow = -1) { FillOutlined(C, p, col, ow < 0 ? Ow : ow); p.Dispose(); }
        public void Flat(SKPath p, SKColor col, float ow = -1) { FillFlat(C, p, col, ow < 0 ? Ow : ow); p.Dispose(); }
        /// <summary>
        /// Here w is in grid units. When inked, a wider line in Ink goes underneath, adding Ow on
        /// both sides: with s = 100 and w = 7 it is 7 + 2 * 5 = 17 wide. The Style prefix is needed
        /// because this method hides Style.Line.
        /// </summary>
        public void Line(float ax, float ay, float bx, float by, float w, SKColor col, bool inked = true)
        {
            if (inked) Style.Line(C, X(ax), Y(ay), X(bx), Y(by), U(w) + Ow * 2, Ink);
            Style.Line(C, X(ax), Y(ay), X(bx), Y(by), U(w), col);
        }
        /// <summary>
        /// Reads v as x, y pairs in grid units and closes the shape. At least one pair is required,
        /// since v[0] and v[1] are read unchecked; an odd value at the end is ignored. The caller
        /// owns the returned path.
        /// </summary>
        public SKPath Poly(params float[] v)
        {
            var p = new SKPath();
            p.MoveTo(X(v[0]), Y(v[1]));
            for (int i = 2; i + 1 < v.Length; i += 2) p.LineTo(X(v[i]), Y(v[i + 1]));
            p.Close();
            return p;
        }
        /// <summary>
        /// Takes the edges of the bounding box, not a centre and radii.
        /// </summary>
        public SKPath Oval(float l, float t, float r, float b) { var p = new SKPath(); p.AddOval(R(l, t, r, b)); return p; }
        public SKPath Rrect(float l, float t, float r, float b, float rad) { var p = new SKPath(); p.AddRoundRect(R(l, t, r, b), U(rad), U(rad)); return p; }
    }

    /// <summary>
    /// Blade first, then guard, grip and pommel, each overlapping the piece before by a unit or two
    /// so that no gap shows at the joints.
    /// </summary>
    static void Sword(Pen d, SKColor blade, SKColor hilt)
    {
        d.Fill(d.Poly(44, 62, 44, 18, 50, 6, 56, 18, 56, 62), blade);
        // Passed as not inked: an Ink rim around this thin highlight would be wider than the
        // highlight itself.
        d.Line(50, 14, 50, 58, 2.5f, Lighten(blade, 0.6f), false);
        d.Fill(d.Rrect(28, 60, 72, 69, 4), hilt);
        d.Fill(d.Rrect(45, 68, 55, 88, 3), Brown);
        d.Fill(d.Oval(43, 86, 57, 98), hilt);
    }

    /// <summary>
    /// The gold head covers the top of the shaft. The glow comes before the gem so that it lights
    /// the head around it without washing out the gem.
    /// </summary>
    static void Staff(Pen d, SKColor gem)
    {
        d.Line(36, 94, 60, 28, 7, Wood);
        d.Fill(d.Poly(58, 30, 52, 20, 56, 8, 66, 4, 74, 12, 72, 24, 64, 30), Gold);
        Glow(d.C, d.X(64), d.Y(17), d.U(18), gem.WithAlpha(120));
        d.Fill(d.Oval(57, 10, 71, 24), gem);
    }

    static void Dagger(Pen d, float angle, SKColor blade)
    {
        // Save and Restore confine the rotation to this dagger; without them a second dagger would
        // add its angle to the first.
        d.C.Save();
        // Turns about a point in the grip, so two daggers cross low down. At 28 degrees the tip,
        // 58 units above the pivot, moves about 27 units sideways.
        d.C.RotateDegrees(angle, d.X(50), d.Y(70));
        d.Fill(d.Poly(45, 58, 45, 26, 50, 12, 55, 26, 55, 58), blade);
        d.Fill(d.Rrect(34, 56, 66, 63, 3), Gold);
        d.Fill(d.Rrect(46, 62, 54, 80, 3), Brown);
        d.Fill(d.Oval(44, 78, 56, 90), Gold);
        d.C.Restore();
    }

    /// <summary>
    /// The outline starts at the top centre and mirrors its curves about x = 50, so a change to one
    /// side needs the matching change on the other.
    /// </summary>
    static void Shield(Pen d, SKColor col)
    {
        var p = new SKPath();
        p.MoveTo(d.X(50), d.Y(8));
        p.CubicTo(d.X(64), d.Y(16), d.X(78), d.Y(16), d.X(86), d.Y(14));
        p.CubicTo(d.X(88), d.Y(52), d.X(76), d.Y(78), d.X(50), d.Y(94));
        p.CubicTo(d.X(24), d.Y(78), d.X(12), d.Y(52), d.X(14), d.Y(14));
        p.CubicTo(d.X(22), d.Y(16), d.X(36), d.Y(16), d.X(50), d.Y(8));
        p.Close();
        FillOutlined(d.C, p, col, d.Ow);
        Gloss(d.C, p, 90, 0.45f);
        // The cross is stroked twice along one path, 9 units wide and then 5 in gold, which leaves
        // a rim of 2 units on both sides.
        var inner = new SKPath();
        inner.MoveTo(d.X(50), d.Y(20)); inner.LineTo(d.X(50), d.Y(82));
        inner.MoveTo(d.X(24), d.Y(40)); inner.LineTo(d.X(76), d.Y(40));
        Stroke(d.C, inner, d.U(9));
        Stroke(d.C, inner, d.U(5), Gold);
        inner.Dispose(); p.Dispose();
    }

    /// <summary>
    /// The polygon is symmetric about x = 50. It is drawn directly and not through Pen.Fill because
    /// Gloss needs the same path afterwards.
    /// </summary>
    static void Armor(Pen d, SKColor col)
    {
        var p = d.Poly(30, 12, 42, 18, 58, 18, 70, 12, 90, 24, 82, 44, 74, 42, 74, 90, 26, 90, 26, 42, 18, 44, 10, 24);
        FillOutlined(d.C, p, col, d.Ow);
        Gloss(d.C, p, 90, 0.4f);
        p.Dispose();
        d.Line(50, 30, 50, 84, 2.5f, Darken(col, 0.3f), false);
        d.Fill(d.Rrect(26, 62, 74, 70, 2), Gold);
    }

    /// <summary>
    /// The cuff and sole go over the finished boot, the cuff lighter and the sole darker than col,
    /// so a tint carries through to both.
    /// </summary>
    static void Boot(Pen d, SKColor col)
    {
        var p = d.Poly(30, 10, 62, 10, 62, 58, 88, 70, 90, 88, 24, 88, 26, 60);
        FillOutlined(d.C, p, col, d.Ow);
        Gloss(d.C, p, 80, 0.45f);
        p.Dispose();
        d.Fill(d.Rrect(26, 10, 66, 22, 4), Lighten(col, 0.3f));
        d.Line(22, 90, 90, 90, 5, Darken(col, 0.5f));
        // Short motion strokes in the space right of the shaft, which ends at x 62; they carry no
        // ink so that they stay light.
        d.Line(72, 40, 96, 34, 3, White, false); d.Line(70, 50, 98, 50, 3, White, false);
    }

    /// <summary>
    /// The stem goes first so that the leaves cover its top. Leaf centres next to each other are
    /// about 28 units apart and the radius is 19, so the leaves overlap, and a later leaf covers
    /// part of the one before.
    /// </summary>
    static void Clover(Pen d, SKColor col)
    {
        d.Line(50, 54, 62, 94, 6, Leaf);
        foreach (var (x, y) in new[] { (50f, 30f), (30f, 50f), (70f, 50f), (50f, 70f) })
        {
            var h = new SKPath();
            h.AddCircle(d.X(x), d.Y(y), d.U(19));
            FillOutlined(d.C, h, col, d.Ow);
            h.Dispose();
        }
        Glow(d.C, d.X(42), d.Y(38), d.U(14), new SKColor(255, 255, 255, 110));
    }

    /// <summary>
    /// Stroking one circle at 16 and then 9 units makes a gold band with a rim of 3.5 on both
    /// edges. The gem is drawn afterwards because it sits across the top of the band, at y 30.
    /// </summary>
    static void Ring(Pen d, SKColor gem)
    {
        var band = new SKPath();
        band.AddCircle(d.X(50), d.Y(60), d.U(30));
        Stroke(d.C, band, d.U(16));
        Stroke(d.C, band, d.U(9), Gold);
        band.Dispose();
        d.Fill(d.Poly(50, 8, 64, 22, 50, 40, 36, 22), gem);
        Glow(d.C, d.X(46), d.Y(20), d.U(8), new SKColor(255, 255, 255, 180));
    }

    static void Paw(Pen d, SKColor col)
    {
        d.Fill(d.Oval(26, 46, 74, 90), col);
        // These are the toe centres; each toe reaches 10 units sideways and 12 up and down from
        // its centre.
        foreach (var (x, y) in new[] { (20f, 36f), (38f, 18f), (62f, 18f), (80f, 36f) })
            d.Fill(d.Oval(x - 10, y - 12, x + 10, y + 12), col);
    }

    /// <summary>
    /// Closing the body leaves a straight edge at y 28, which the neck and the gold tie then hide.
    /// </summary>
    static void Bag(Pen d, SKColor col)
    {
        var p = new SKPath();
        p.MoveTo(d.X(36), d.Y(28));
        p.CubicTo(d.X(8), d.Y(50), d.X(10), d.Y(92), d.X(50), d.Y(92));
        p.CubicTo(d.X(90), d.Y(92), d.X(92), d.Y(50), d.X(64), d.Y(28));
        p.Close();
        FillOutlined(d.C, p, col, d.Ow);
        Gloss(d.C, p, 80, 0.5f);
        p.Dispose();
        d.Fill(d.Poly(34, 10, 66, 10, 60, 28, 40, 28), Lighten(col, 0.2f));
        d.Fill(d.Rrect(32, 24, 68, 32, 3), Gold);
        d.Fill(Star(d.X(50), d.Y(62), d.U(14), d.U(6)), Gold, d.Ow * 0.7f);
    }

    /// <summary>
    /// Builds a heart in the grid box l, t, r, b and returns it in canvas units; the caller
    /// disposes of it. The path starts and ends at the bottom tip, and the right half mirrors the
    /// left. In the box 8, 14, 92, 90 the tip is at (50, 90) and the notch at y = 14 + 0.24 * 76,
    /// about 32.
    /// </summary>
    public static SKPath HeartPath(Pen d, float l, float t, float r, float b)
    {
        float w = r - l, h = b - t;
        var p = new SKPath();
        p.MoveTo(d.X(l + w / 2), d.Y(b));
        // Factors below 0 or above 1 place control points outside the box. They pull the sides
        // outward and are not points on the outline.
        p.CubicTo(d.X(l - w * 0.08f), d.Y(t + h * 0.55f), d.X(l + w * 0.02f), d.Y(t - h * 0.05f), d.X(l + w * 0.27f), d.Y(t + h * 0.02f));
        p.CubicTo(d.X(l + w * 0.4f), d.Y(t + h * 0.05f), d.X(l + w / 2), d.Y(t + h * 0.2f), d.X(l + w / 2), d.Y(t + h * 0.24f));
        p.CubicTo(d.X(l + w / 2), d.Y(t + h * 0.2f), d.X(l + w * 0.6f), d.Y(t + h * 0.05f), d.X(l + w * 0.73f), d.Y(t + h * 0.02f));
        p.CubicTo(d.X(l + w * 0.98f), d.Y(t - h * 0.05f), d.X(l + w * 1.08f), d.Y(t + h * 0.55f), d.X(l + w / 2), d.Y(b));
        p.Close();
        return p;
    }

    static void Heart(Pen d, SKColor col)
    {
        var p = HeartPath(d, 8, 14, 92, 90);
        FillOutlined(d.C, p, col, d.Ow);
        p.Dispose();
        Glow(d.C, d.X(30), d.Y(32), d.U(14), new SKColor(255, 255, 255, 170));
    }

    public static void Coin(Pen d, SKColor col)
    {
        // A darker disc set lower shows as the coin's thickness: it reaches y 96 while the face
        // ends at 88.
        d.Fill(d.Oval(8, 12, 92, 96), Darken(col, 0.35f));
        d.Fill(d.Oval(8, 6, 92, 88), col);
        d.Fill(d.Oval(22, 18, 78, 76), Darken(col, 0.08f), d.Ow * 0.6f);
        d.Fill(Star(d.X(50), d.Y(47), d.U(18), d.U(8)), Lighten(col, 0.35f), d.Ow * 0.6f);
        Glow(d.C, d.X(32), d.Y(24), d.U(12), new SKColor(255, 255, 255, 200));
    }

    /// <summary>
    /// Walks 32 points round the centre, 11.25 degrees apart. In each group of four, two lie at
    /// radius 44 and two at 34, which gives eight teeth with sloping flanks.
    /// </summary>
    static void Gear(Pen d, SKColor col)
    {
        var p = new SKPath();
        int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = i * MathF.PI * 2 / (teeth * 4);
            float r = (i % 4 < 2) ? 44 : 34;
            float x = d.X(50 + MathF.Cos(a) * r), y = d.Y(50 + MathF.Sin(a) * r);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        p.AddCircle(d.X(50), d.Y(50), d.U(14));
        // Even-odd filling leaves the inner circle open as the axle hole. With the default winding
        // rule it would fill in, because both contours run the same way round.
        p.FillType = SKPathFillType.EvenOdd;
        FillOutlined(d.C, p, col, d.Ow);
        p.Dispose();
    }

    /// <summary>
    /// Uses the text helper and not a path, so the shape depends on the font that helper selects;
    /// size and outline still scale with the box.
    /// </summary>
    static void Question(Pen d, SKColor col)
    {
        Text(d.C, "?", d.X(50), d.Y(84), d.U(96), col, outline: d.U(7));
    }

    /// <summary>
    /// Sky, hills and sun are painted over the wooden board, and the inner edge is stroked last
    /// because the sky and hills run right up to it.
    /// </summary>
    static void Picture(Pen d)
    {
        d.Fill(d.Rrect(8, 16, 92, 84, 6), Wood);
        var inner = d.R(16, 24, 84, 76);
        FillVertical(d.C, inner, Sky, Lighten(Sky, 0.5f));
        d.Flat(d.Poly(16, 76, 40, 44, 58, 66, 68, 54, 84, 76), Green, d.Ow * 0.6f);
        d.Fill(d.Oval(64, 30, 76, 42), Gold, d.Ow * 0.6f);
        var fr = new SKPath(); fr.AddRect(inner); Stroke(d.C, fr, d.Ow * 0.8f); fr.Dispose();
    }

    /// <summary>
    /// The beam and the note heads follow the stems so that they cover the stems' ends.
    /// </summary>
    static void Note(Pen d, SKColor col)
    {
        d.Line(40, 72, 40, 18, 7, col);
        d.Line(76, 62, 76, 12, 7, col);
        d.Fill(d.Poly(40, 16, 76, 8, 76, 24, 40, 32), col);
        d.Fill(d.Oval(16, 62, 44, 86), col);
        d.Fill(d.Oval(52, 52, 80, 76), col);
    }

    static void Speaker(Pen d, SKColor col)
    {
        d.Fill(d.Poly(12, 38, 30, 38, 54, 16, 54, 84, 30, 62, 12, 62), col);
        var w = new SKPath();
        // Angle 0 points right, so a start of -50 and a sweep of 100 centre the arc on the
        // speaker's axis. AddArc begins a new contour, so no line joins the two arcs.
        w.AddArc(d.R(44, 30, 76, 70), -50, 100);
        w.AddArc(d.R(46, 14, 96, 86), -50, 100);
        Stroke(d.C, w, d.U(12));
        Stroke(d.C, w, d.U(6), col);
        w.Dispose();
    }

    static void Pause(Pen d, SKColor col)
    {
        d.Fill(d.Rrect(24, 18, 42, 82, 4), col);
        d.Fill(d.Rrect(58, 18, 76, 82, 4), col);
    }

    /// <summary>
    /// The two polygons mirror each other about x = 50. A dir of 0 or less points left.
    /// </summary>
    static void Arrow(Pen d, int dir, SKColor col)
    {
        if (dir > 0) d.Fill(d.Poly(14, 36, 52, 36, 52, 14, 90, 50, 52, 86, 52, 64, 14, 64), col);
        else d.Fill(d.Poly(86, 36, 48, 36, 48, 14, 10, 50, 48, 86, 48, 64, 86, 64), col);
    }

    /// <summary>
    /// The outline runs from the tip at (8, 40) round the tail and back under it, so head and
    /// curved tail form a single shape with one outline.
    /// </summary>
    static void BackArrow(Pen d, SKColor col)
    {
        var p = new SKPath();
        p.MoveTo(d.X(8), d.Y(40));
        p.LineTo(d.X(40), d.Y(12));
        p.LineTo(d.X(40), d.Y(28));
        p.CubicTo(d.X(80), d.Y(26), d.X(96), d.Y(56), d.X(80), d.Y(88));
        p.CubicTo(d.X(78), d.Y(64), d.X(64), d.Y(52), d.X(40), d.Y(54));
        p.LineTo(d.X(40), d.Y(70));
        p.Close();
        FillOutlined(d.C, p, col, d.Ow);
        p.Dispose();
    }

    static void Skull(Pen d, SKColor col)
    {
        using var head = new SKPath();
        head.AddOval(d.R(14, 8, 86, 72));
        using var jaw = new SKPath();
        jaw.AddRoundRect(d.R(30, 56, 70, 90), d.U(6), d.U(6));
        // The union merges head and jaw before drawing. Outlined separately, they would show a
        // seam across the face.
        using var skull = head.Op(jaw, SKPathOp.Union);
        FillOutlined(d.C, skull, col, d.Ow);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        d.C.DrawOval(d.R(24, 34, 46, 56), ink);
        d.C.DrawOval(d.R(54, 34, 76, 56), ink);
        using (var nose = d.Poly(50, 58, 44, 68, 56, 68)) d.C.DrawPath(nose, ink);
        d.Line(40, 78, 40, 90, 2, Ink, false); d.Line(50, 78, 50, 90, 2, Ink, false); d.Line(60, 78, 60, 90, 2, Ink, false);
    }

    /// <summary>
    /// The glow has to come before the bolt, or it would tint the bolt and its outline.
    /// </summary>
    static void Bolt(Pen d, SKColor col)
    {
        var p = d.Poly(58, 4, 20, 56, 46, 56, 36, 96, 82, 38, 54, 38, 66, 4);
        Glow(d.C, d.X(50), d.Y(50), d.U(48), col.WithAlpha(80));
        FillOutlined(d.C, p, col, d.Ow);
        Gloss(d.C, p, 120, 0.5f);
        p.Dispose();
    }

    /// <summary>
    /// Builds a lopsided flame from fractions of the box, so one shape serves at several sizes; the
    /// caller disposes of it. The tip is at 62 percent of the width, and the notch at 42 percent
    /// separates a shorter left tongue. In the box 16, 6, 84, 94 the tip falls at about (58, 6).
    /// </summary>
    public static SKPath FlamePath(Pen d, float l, float t, float r, float b)
    {
        float w = r - l, h = b - t;
        var p = new SKPath();
        p.MoveTo(d.X(l + w * 0.5f), d.Y(b));
        p.CubicTo(d.X(l - w * 0.05f), d.Y(b), d.X(l), d.Y(t + h * 0.5f), d.X(l + w * 0.3f), d.Y(t + h * 0.3f));
        p.CubicTo(d.X(l + w * 0.3f), d.Y(t + h * 0.45f), d.X(l + w * 0.38f), d.Y(t + h * 0.5f), d.X(l + w * 0.42f), d.Y(t + h * 0.5f));
        p.CubicTo(d.X(l + w * 0.35f), d.Y(t + h * 0.25f), d.X(l + w * 0.5f), d.Y(t + h * 0.08f), d.X(l + w * 0.62f), d.Y(t));
        p.CubicTo(d.X(l + w * 0.6f), d.Y(t + h * 0.2f), d.X(l + w * 1.05f), d.Y(t + h * 0.4f), d.X(l + w * 0.95f), d.Y(t + h * 0.72f));
        p.CubicTo(d.X(l + w * 0.9f), d.Y(b), d.X(l + w * 0.6f), d.Y(b), d.X(l + w * 0.5f), d.Y(b));
        p.Close();
        return p;
    }

    /// <summary>
    /// Three nested flames, with the smaller ones set low so that the heat seems to sit at the
    /// base. The tint reaches only the glow and the outer flame.
    /// </summary>
    static void Flame(Pen d, SKColor col)
    {
        Glow(d.C, d.X(50), d.Y(60), d.U(46), col.WithAlpha(90));
        var outer = FlamePath(d, 16, 6, 84, 94);
        FillOutlined(d.C, outer, col, d.Ow);
        outer.Dispose();
        var inner = FlamePath(d, 34, 40, 68, 88);
        FillFlat(d.C, inner, Gold, 0);
        inner.Dispose();
        var core = FlamePath(d, 42, 62, 60, 86);
        FillFlat(d.C, core, Cream, 0);
        core.Dispose();
    }

    /// <summary>
    /// The last curve returns to the tip, so closing the path adds no edge. The highlight follows
    /// the fill in order to lie on it.
    /// </summary>
    static void Drop(Pen d, SKColor col)
    {
        var p = new SKPath();
        p.MoveTo(d.X(50), d.Y(6));
        p.CubicTo(d.X(62), d.Y(30), d.X(84), d.Y(50), d.X(84), d.Y(64));
        p.CubicTo(d.X(84), d.Y(84), d.X(68), d.Y(94), d.X(50), d.Y(94));
        p.CubicTo(d.X(32), d.Y(94), d.X(16), d.Y(84), d.X(16), d.Y(64));
        p.CubicTo(d.X(16), d.Y(50), d.X(38), d.Y(30), d.X(50), d.Y(6));
        p.Close();
        FillOutlined(d.C, p, col, d.Ow);
        p.Dispose();
        Glow(d.C, d.X(36), d.Y(62), d.U(10), new SKColor(255, 255, 255, 190));
    }

    /// <summary>
    /// Samples a spiral at 61 points: the angle grows to 3.6 pi, or 1.8 turns, while the radius
    /// grows from 6 to 44. The path stays open, since closing it would draw a line from the outer
    /// end back to the middle.
    /// </summary>
    static void Swirl(Pen d, SKColor col)
    {
        var p = new SKPath();
        for (int i = 0; i <= 60; i++)
        {
            float t = i / 60f, a = t * MathF.PI * 3.6f, r = 6 + t * 38;
            float x = d.X(50 + MathF.Cos(a) * r), y = d.Y(50 + MathF.Sin(a) * r);
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        Stroke(d.C, p, d.U(15));
        Stroke(d.C, p, d.U(8), col);
        p.Dispose();
    }

    static void Fist(Pen d, SKColor col)
    {
        d.Fill(d.Rrect(18, 30, 80, 84, 14), col);
        // Fingers are 16 wide and 15 apart, so they overlap by one unit and their outlines meet
        // without gaps.
        for (int i = 0; i < 4; i++) d.Fill(d.Rrect(20 + i * 15, 18, 36 + i * 15, 44, 7), col);
        d.Fill(d.Rrect(10, 48, 40, 64, 7), col);
        d.Fill(d.Rrect(24, 82, 74, 96, 3), Red);
    }

    static void Check(Pen d, SKColor col)
    {
        d.Fill(d.Poly(8, 52, 24, 38, 40, 56, 78, 14, 94, 28, 40, 86), col);
    }

    /// <summary>
    /// One twelve-point polygon, so the outline follows both bars and no edge runs through the
    /// crossing.
    /// </summary>
    static void CrossMark(Pen d, SKColor col)
    {
        d.Fill(d.Poly(14, 28, 28, 14, 50, 36, 72, 14, 86, 28, 64, 50, 86, 72, 72, 86, 50, 64, 28, 86, 14, 72, 36, 50), col);
    }

    static void Clock(Pen d, SKColor col)
    {
        d.Fill(d.Oval(8, 8, 92, 92), col);
        d.Line(50, 50, 50, 22, 4, Ink, false);
        d.Line(50, 50, 70, 58, 4, Ink, false);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        for (int i = 0; i < 12; i++)
        {
            // Twelve marks, 30 degrees apart, starting at three o'clock. Every third one is
            // larger: i = 0, 3, 6 and 9 fall at three, six, nine and twelve o'clock.
            float a = i * MathF.PI / 6;
            d.C.DrawCircle(d.X(50 + MathF.Cos(a) * 34), d.Y(50 + MathF.Sin(a) * 34), d.U(i % 3 == 0 ? 3.2f : 2f), ink);
        }
    }

    /// <summary>
    /// The darker figure goes first and the front one overlaps it; the bodies share x 44 to 58,
    /// which sets one behind the other.
    /// </summary>
    static void Friends(Pen d, SKColor col)
    {
        d.Fill(d.Oval(52, 20, 80, 48), Darken(col, 0.15f));
        d.Fill(d.Rrect(44, 50, 90, 86, 18), Darken(col, 0.15f));
        d.Fill(d.Oval(18, 22, 48, 52), col);
        d.Fill(d.Rrect(10, 54, 58, 92, 18), col);
    }

    /// <summary>
    /// The tail is part of the bubble's polygon, which keeps the outline unbroken where they meet.
    /// </summary>
    static void Chat(Pen d, SKColor col)
    {
        d.Fill(d.Poly(20, 20, 80, 20, 90, 30, 90, 64, 80, 74, 44, 74, 24, 92, 28, 74, 20, 74, 10, 64, 10, 30), col);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        for (int i = 0; i < 3; i++) d.C.DrawCircle(d.X(32 + i * 18), d.Y(47), d.U(5.5f), ink);
    }

    static void Snowflake(Pen d, SKColor col)
    {
        // Three full lines through the centre, 60 degrees apart, give the six arms.
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.PI / 3;
            float dx = MathF.Cos(a) * 42, dy = MathF.Sin(a) * 42;
            d.Line(50 - dx, 50 - dy, 50 + dx, 50 + dy, 7, col);
        }
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3, bx = 50 + MathF.Cos(a) * 26, by = 50 + MathF.Sin(a) * 26;
            // A pair of twigs leaves each arm at radius 26, turned 0.8 radians, about 46 degrees,
            // to either side. They are not inked, so they rest on the arm without a dark break at
            // the joint.
            d.Line(bx, by, bx + MathF.Cos(a + 0.8f) * 12, by + MathF.Sin(a + 0.8f) * 12, 5, col, false);
            d.Line(bx, by, bx + MathF.Cos(a - 0.8f) * 12, by + MathF.Sin(a - 0.8f) * 12, 5, col, false);
        }
        // The hub goes last to cover the middle, where the ink of one arm crosses another.
        d.Fill(d.Oval(40, 40, 60, 60), White, d.Ow * 0.6f);
    }

    /// <summary>
    /// The cracks use a darkened col, so they stay visible when the rock is tinted.
    /// </summary>
    static void Rock(Pen d, SKColor col)
    {
        d.Fill(d.Poly(14, 70, 22, 38, 44, 18, 72, 24, 88, 50, 84, 80, 54, 90, 24, 86), col);
        d.Line(44, 40, 56, 56, 3, Darken(col, 0.35f), false);
        d.Line(56, 56, 72, 58, 3, Darken(col, 0.35f), false);
        Glow(d.C, d.X(38), d.Y(34), d.U(12), new SKColor(255, 255, 255, 110));
    }

    /// <summary>
    /// Two curves share the base at (20, 92) and the tip at (86, 8); the quill is laid over the
    /// fill and stops short of the tip.
    /// </summary>
    static void Feather(Pen d, SKColor col)
    {
        var p = new SKPath();
        p.MoveTo(d.X(20), d.Y(92));
        p.CubicTo(d.X(20), d.Y(50), d.X(50), d.Y(14), d.X(86), d.Y(8));
        p.CubicTo(d.X(84), d.Y(46), d.X(56), d.Y(80), d.X(20), d.Y(92));
        p.Close();
        FillOutlined(d.C, p, col, d.Ow);
        p.Dispose();
        d.Line(20, 92, 80, 14, 3, Darken(col, 0.3f), false);
    }

    /// <summary>
    /// Body, then head, then comb, beak and wattle, so that the smaller parts lie on the head. The
    /// wing is a slightly darker col and follows the tint.
    /// </summary>
    static void Chicken(Pen d, SKColor col)
    {
        d.Fill(d.Oval(14, 36, 82, 92), col);
        d.Fill(d.Oval(44, 12, 82, 50), col);
        d.Fill(d.Poly(58, 14, 62, 2, 68, 10, 74, 2, 76, 14), Red);
        d.Fill(d.Poly(80, 28, 96, 34, 80, 40), Gold);
        d.Fill(d.Oval(74, 40, 84, 52), Red, d.Ow * 0.5f);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        d.C.DrawCircle(d.X(68), d.Y(28), d.U(4), ink);
        d.Fill(d.Oval(22, 54, 54, 78), Darken(col, 0.1f), d.Ow * 0.6f);
    }

    /// <summary>
    /// Poles first, then the shirt over their crossing, the face, and the hat over the top of the
    /// head. Only the hat takes the tint.
    /// </summary>
    static void Scarecrow(Pen d, SKColor col)
    {
        d.Line(50, 36, 50, 96, 7, Brown);
        d.Line(12, 54, 88, 54, 7, Brown);
        d.Fill(d.Poly(30, 48, 70, 48, 76, 84, 24, 84), Red);
        d.Fill(d.Oval(34, 18, 66, 50), Parchment);
        d.Fill(d.Poly(22, 24, 78, 24, 64, 18, 58, 2, 42, 2, 36, 18), col);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        d.C.DrawCircle(d.X(43), d.Y(34), d.U(3.5f), ink);
        d.C.DrawCircle(d.X(57), d.Y(34), d.U(3.5f), ink);
        d.Line(42, 42, 58, 42, 2, Ink, false);
    }

    static void Bomb(Pen d, SKColor col)
    {
        d.Fill(d.Oval(12, 26, 84, 98), col);
        d.Fill(d.Rrect(40, 18, 60, 32, 3), Stone);
        // An open curve with a single stroke, so the fuse has no dark rim; the spark is drawn
        // after it and covers its end.
        var fuse = new SKPath();
        fuse.MoveTo(d.X(50), d.Y(18)); fuse.QuadTo(d.X(56), d.Y(4), d.X(72), d.Y(10));
        Stroke(d.C, fuse, d.U(5), Wood);
        fuse.Dispose();
        d.Fill(Star(d.X(76), d.Y(9), d.U(10), d.U(4), 6), Gold, d.Ow * 0.5f);
        Glow(d.C, d.X(34), d.Y(46), d.U(12), new SKColor(255, 255, 255, 120));
    }

    /// <summary>
    /// The ears reach down to y 52 and the head starts at 36, so drawing the head afterwards hides
    /// the lower ends of the ears.
    /// </summary>
    static void Rabbit(Pen d, SKColor col)
    {
        d.Fill(d.Rrect(26, 2, 42, 52, 8), col);
        d.Fill(d.Rrect(58, 2, 74, 52, 8), col);
        d.Fill(d.Rrect(30, 8, 38, 44, 4), Pink, 0);
        d.Fill(d.Rrect(62, 8, 70, 44, 4), Pink, 0);
        d.Fill(d.Oval(18, 36, 82, 94), col);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        d.C.DrawCircle(d.X(38), d.Y(60), d.U(4.5f), ink);
        d.C.DrawCircle(d.X(62), d.Y(60), d.U(4.5f), ink);
        d.Fill(d.Oval(45, 68, 55, 76), Pink, d.Ow * 0.5f);
    }

    /// <summary>
    /// The dark head is drawn first and the shell covers its lower part, leaving only the front
    /// showing.
    /// </summary>
    static void Ladybug(Pen d, SKColor col)
    {
        d.Fill(d.Oval(30, 8, 70, 40), Ink, 0);
        d.Fill(d.Oval(12, 22, 88, 96), col);
        d.Line(50, 26, 50, 94, 3, Ink, false);
        using var ink = new SKPaint { IsAntialias = true, Color = Ink };
        // Spots come in mirrored pairs about the wing line at x = 50, such as 32 and 68.
        foreach (var (x, y, r) in new[] { (32f, 46f, 7f), (68f, 46f, 7f), (28f, 70f, 6f), (72f, 70f, 6f), (42f, 84f, 5f), (58f, 84f, 5f) })
            d.C.DrawCircle(d.X(x), d.Y(y), d.U(r), ink);
        Glow(d.C, d.X(34), d.Y(34), d.U(10), new SKColor(255, 255, 255, 150));
    }

    /// <summary>
    /// The bone is drawn before the meat: its upper end at (44, 56) lies inside the meat's circle
    /// and disappears under it.
    /// </summary>
    public static void Drumstick(Pen d)
    {
        d.Line(22, 78, 44, 56, 10, Cream);
        d.Fill(d.Oval(6, 72, 24, 90), Cream);
        d.Fill(d.Oval(14, 64, 30, 80), Cream);
        var meat = new SKPath();
        meat.AddOval(d.R(34, 8, 92, 66));
        meat.Transform(SKMatrix.CreateRotationDegrees(-20, d.X(63), d.Y(37)));
        FillOutlined(d.C, meat, new SKColor(196, 110, 52), d.Ow);
        meat.Dispose();
        Glow(d.C, d.X(54), d.Y(26), d.U(12), new SKColor(255, 240, 200, 150));
    }

    static void Waves(Pen d, SKColor col)
    {
        for (int i = 0; i < 3; i++)
        {
            var p = new SKPath();
            // The radii are 16, 30 and 44 about (30, 50), and each arc spans 55 degrees above and
            // below the axis, so the waves spread to the right.
            float r = 16 + i * 14;
            p.AddArc(d.R(30 - r, 50 - r, 30 + r, 50 + r), -55, 110);
            Stroke(d.C, p, d.U(11));
            Stroke(d.C, p, d.U(6), col);
            p.Dispose();
        }
        d.Fill(d.Oval(8, 38, 32, 62), col);
    }

    /// <summary>
    /// Rings of radius 22 and 40 over a soft glow. The inner ring is white and the outer one takes
    /// the tint, so the colour appears to cool outward.
    /// </summary>
    static void Nova(Pen d, SKColor col)
    {
        Glow(d.C, d.X(50), d.Y(50), d.U(50), col.WithAlpha(110));
        for (int i = 0; i < 2; i++)
        {
            var p = new SKPath(); p.AddCircle(d.X(50), d.Y(50), d.U(22 + i * 18));
            Stroke(d.C, p, d.U(9)); Stroke(d.C, p, d.U(5), i == 0 ? White : col);
            p.Dispose();
        }
        d.Fill(Star(d.X(50), d.Y(50), d.U(16), d.U(7), 4), White, d.Ow * 0.6f);
    }

    /// <summary>
    /// The rays keep their orange and the tint colours the disc. The disc's radius of 26 is less
    /// than the star's inner radius of 30, so an orange band remains between them.
    /// </summary>
    static void Sun(Pen d, SKColor col)
    {
        d.Fill(Star(d.X(50), d.Y(50), d.U(48), d.U(30), 12), Orange);
        d.Fill(d.Oval(24, 24, 76, 76), col);
        Glow(d.C, d.X(40), d.Y(40), d.U(16), new SKColor(255, 255, 255, 160));
    }

    /// <summary>
    /// The spine comes after the cover and the page edge because it overlaps the left end of both.
    /// </summary>
    static void Book(Pen d, SKColor col)
    {
        d.Fill(d.Rrect(14, 10, 86, 90, 6), col);
        d.Fill(d.Rrect(20, 78, 86, 90, 2), Cream);
        d.Fill(d.Rrect(14, 10, 26, 90, 3), Darken(col, 0.3f));
        d.Fill(Star(d.X(56), d.Y(42), d.U(18), d.U(8)), Gold, d.Ow * 0.6f);
    }

    /// <summary>
    /// Each slash is a thin polygon 10 units wide at its foot, shifted 20 from the last, so
    /// background shows between them. The thinner outline keeps those gaps open.
    /// </summary>
    static void Slashes(Pen d, SKColor col)
    {
        for (int i = 0; i < 3; i++)
        {
            float o = i * 20;
            d.Fill(d.Poly(8 + o, 88, 66 + o, 10, 72 + o, 14, 18 + o, 90), col, d.Ow * 0.8f);
        }
    }

    /// <summary>
    /// Draws one upright arrow centred on x; the tint colours only the shaft. The feathers reach 11
    /// units to each side, so arrows placed 20 apart overlap there and the later one lies on top.
    /// </summary>
    static void ArrowShaft(Pen d, float x, float tilt, SKColor col)
    {
        d.Line(x, 92, x, 24, 4, col);
        d.Fill(d.Poly(x, 6, x + 9, 26, x - 9, 26), Steel, d.Ow * 0.7f);
        d.Fill(d.Poly(x - 2, 78, x - 11, 90, x - 11, 98, x - 2, 88), Red, d.Ow * 0.5f);
        d.Fill(d.Poly(x + 2, 78, x + 11, 90, x + 11, 98, x + 2, 88), Red, d.Ow * 0.5f);
    }

    /// <summary>
    /// The arrowhead is a separate polygon set by hand over the curve's end at (74, 36). If the
    /// curve is moved, the head has to be moved with it.
    /// </summary>
    static void CurvedArrow(Pen d, SKColor col)
    {
        var p = new SKPath();
        p.MoveTo(d.X(12), d.Y(88));
        p.CubicTo(d.X(10), d.Y(40), d.X(50), d.Y(20), d.X(74), d.Y(36));
        Stroke(d.C, p, d.U(11));
        Stroke(d.C, p, d.U(5), col);
        p.Dispose();
        d.Fill(d.Poly(92, 50, 62, 46, 80, 22), Steel, d.Ow * 0.8f);
    }

    /// <summary>
    /// The boot stops at y 70, above the ground line at 84; the gold ticks around that line suggest
    /// the shock of the landing.
    /// </summary>
    static void Stomp(Pen d, SKColor col)
    {
        d.Fill(d.Poly(30, 4, 60, 4, 60, 44, 82, 54, 84, 70, 24, 70, 26, 44), col);
        d.Line(8, 84, 92, 84, 5, Brown);
        d.Line(14, 94, 4, 74, 3, Gold, false); d.Line(86, 94, 96, 74, 3, Gold, false);
        d.Line(30, 96, 26, 88, 3, Gold, false); d.Line(70, 96, 74, 88, 3, Gold, false);
    }

    /// <summary>
    /// The handle starts at y 40, inside the head that ends at 44, so the head hides its upper end.
    /// </summary>
    static void Hammer(Pen d, SKColor col)
    {
        d.Line(50, 40, 50, 96, 8, Wood);
        d.Fill(d.Rrect(14, 10, 86, 44, 6), col);
        d.Fill(d.Rrect(40, 10, 60, 44, 2), Gold, d.Ow * 0.6f);
    }

    /// <summary>
    /// The arm is one closed outline whose last curve returns to the start. The crease is a
    /// separate open curve in a darker col, drawn over the fill.
    /// </summary>
    static void Muscle(Pen d, SKColor col)
    {
        var p = new SKPath();
        p.MoveTo(d.X(10), d.Y(80));
        p.CubicTo(d.X(20), d.Y(40), d.X(30), d.Y(30), d.X(38), d.Y(14));
        p.LineTo(d.X(56), d.Y(14));
        p.LineTo(d.X(52), d.Y(34));
        p.CubicTo(d.X(66), d.Y(22), d.X(92), d.Y(30), d.X(90), d.Y(56));
        p.CubicTo(d.X(88), d.Y(84), d.X(50), d.Y(90), d.X(10), d.Y(80));
        p.Close();
        FillOutlined(d.C, p, col, d.Ow);
        p.Dispose();
        var line = new SKPath();
        line.MoveTo(d.X(48), d.Y(48)); line.QuadTo(d.X(60), d.Y(62), d.X(78), d.Y(54));
        Stroke(d.C, line, d.U(3), Darken(col, 0.35f));
        line.Dispose();
    }

    /// <summary>
    /// The slightly transparent wings go first, so the body covers their roots. The stripes are
    /// drawn in Ink without an extra rim, which would thicken them.
    /// </summary>
    static void Bee(Pen d)
    {
        d.Fill(d.Oval(40, 10, 70, 40), new SKColor(220, 240, 255, 230));
        d.Fill(d.Oval(58, 16, 88, 44), new SKColor(220, 240, 255, 230));
        d.Fill(d.Oval(12, 34, 84, 82), Gold);
        d.Line(36, 38, 32, 80, 7, Ink, false);
        d.Line(56, 36, 54, 82, 7, Ink, false);
        d.Fill(d.Poly(84, 58, 98, 62, 84, 66), Ink, 0);
    }

    static void Lotus(Pen d, SKColor col)
    {
        // The upright petal comes last so that it lies in front, and the test for 0 gives it the
        // lighter colour. Reordering the list changes which petals overlap.
        foreach (var a in new[] { -50f, -25f, 25f, 50f, 0f })
        {
            // Saved and restored for each petal, because rotations accumulate on the canvas.
            d.C.Save();
            d.C.RotateDegrees(a, d.X(50), d.Y(84));
            var p = new SKPath();
            p.MoveTo(d.X(50), d.Y(84));
            p.CubicTo(d.X(30), d.Y(64), d.X(36), d.Y(30), d.X(50), d.Y(14));
            p.CubicTo(d.X(64), d.Y(30), d.X(70), d.Y(64), d.X(50), d.Y(84));
            p.Close();
            FillOutlined(d.C, p, a == 0 ? Lighten(col, 0.3f) : col, d.Ow * 0.8f);
            p.Dispose();
            d.C.Restore();
        }
    }

    /// <summary>
    /// The control points at y 6 and 94 are not reached: the lids peak at y 28 and 72, so the iris
    /// from 32 to 68 fits with 4 units to spare above and below.
    /// </summary>
    static void Eye(Pen d, SKColor col)
    {
        var p = new SKPath();
        p.MoveTo(d.X(6), d.Y(50));
        p.QuadTo(d.X(50), d.Y(6), d.X(94), d.Y(50));
        p.QuadTo(d.X(50), d.Y(94), d.X(6), d.Y(50));
        p.Close();
        FillOutlined(d.C, p, White, d.Ow);
        p.Dispose();
        d.Fill(d.Oval(32, 32, 68, 68), col);
        d.Fill(d.Oval(42, 42, 58, 58), Ink, 0);
        Glow(d.C, d.X(44), d.Y(42), d.U(6), new SKColor(255, 255, 255, 230));
    }

    static void Flower(Pen d, SKColor col)
    {
        for (int i = 0; i < 5; i++)
        {
            // Starts at -90 degrees, which is up on a canvas where y grows downward, so the first
            // petal stands at the top and the others follow every 72 degrees.
            float a = -MathF.PI / 2 + i * MathF.PI * 2 / 5;
            float x = 50 + MathF.Cos(a) * 24, y = 50 + MathF.Sin(a) * 24;
            d.Fill(d.Oval(x - 18, y - 18, x + 18, y + 18), col);
        }
        d.Fill(d.Oval(36, 36, 64, 64), Gold);
    }

    /// <summary>
    /// The lid overlaps the body, and the gold band from y 40 to 50 then covers the seam. The lock
    /// comes last because it lies across the band and the lid.
    /// </summary>
    static void Chest(Pen d, SKColor col)
    {
        d.Fill(d.Rrect(10, 40, 90, 90, 5), col);
        d.Fill(d.Rrect(10, 16, 90, 46, 16), Lighten(col, 0.15f));
        d.Fill(d.Rrect(10, 40, 90, 50, 2), Gold);
        d.Fill(d.Rrect(42, 36, 58, 58, 3), Gold);
    }

    static void Trophy(Pen d, SKColor col)
    {
        var handles = new SKPath();
        // Sweeps of 180 degrees from 90 and from -90 give a left and a right half circle. They are
        // stroked before the cup so that it covers what it overlaps.
        handles.AddArc(d.R(8, 16, 40, 48), 90, 180);
        handles.AddArc(d.R(60, 16, 92, 48), -90, 180);
        Stroke(d.C, handles, d.U(12)); Stroke(d.C, handles, d.U(6), col);
        handles.Dispose();
        var cup = new SKPath();
        cup.MoveTo(d.X(22), d.Y(10)); cup.LineTo(d.X(78), d.Y(10));
        cup.CubicTo(d.X(78), d.Y(50), d.X(64), d.Y(62), d.X(50), d.Y(62));
        cup.CubicTo(d.X(36), d.Y(62), d.X(22), d.Y(50), d.X(22), d.Y(10));
        cup.Close();
        FillOutlined(d.C, cup, col, d.Ow);
        Gloss(d.C, cup, 110, 0.5f);
        cup.Dispose();
        d.Fill(d.Rrect(44, 60, 56, 78, 2), col);
        d.Fill(d.Rrect(28, 78, 72, 92, 3), Brown);
    }
}
