// The weapons a hero holds, as their own sprites placed at the hand: drawn upright with the grip at 30 % from
// the bottom (the part's anchor). Numbers 0-6 and 19-23 are swords, 7-12 and 24-28 staffs, 13-18 and 29-33 daggers;
// 19-33 are enchanted and animate over three frames, drawn at double resolution.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Draws the weapon sprites and registers them under names built from the weapon number. Register
/// walks the numbers, takes the kind from KindOf and the size from the kind, and hands
/// Frames.Single a lambda that calls Draw. Draw picks metal and gem from the two colour tables by
/// number, then paints back to front: aura, weapon, sparkle. The frame argument links the two: -1
/// gives a plain weapon, 0 to 2 a step of the glow.
/// </summary>
public sealed class WeaponArt : IArtModule
{
    const string MODULE = "Characters.Weapons";
    public const int COUNT = 34, FIRST_ANIMATED = 19;

    public enum Kind { Sword, Staff, Dagger }

    /// <summary>
    /// The arms are tested in order, so their order must stay ascending: 21 fails the first three
    /// and stops at &lt;= 23, a sword. Numbers outside 0 to 33 are not rejected; they land in the
    /// first or last arm.
    /// </summary>
    public static Kind KindOf(int n) => n switch
    {
        <= 6 => Kind.Sword, <= 12 => Kind.Staff, <= 18 => Kind.Dagger, <= 23 => Kind.Sword, <= 28 => Kind.Staff, _ => Kind.Dagger,
    };

    static readonly SKColor[] Metals = { new(190, 195, 210), new(210, 170, 90), new(150, 200, 230), new(220, 220, 235), new(120, 120, 140), new(230, 120, 80), new(160, 230, 170) };
    static readonly SKColor[] Gems = { new(230, 60, 60), new(60, 140, 240), new(80, 210, 100), new(240, 200, 60), new(190, 90, 230), new(255, 140, 40), new(90, 230, 230) };

    public void Register()
    {
        for (int n = 0; n < COUNT; n++)
        {
            // A for loop has a single n that all its lambdas share, so a draw run after the loop
            // would see 34. The copy gives each lambda its own number; ff below does the same for
            // the frame.
            int k = n;
            var kind = KindOf(n);
            var (w, h) = kind switch { Kind.Sword => (26, 66), Kind.Staff => (22, 70), _ => (18, 42) };
            if (n < FIRST_ANIMATED)
            {
                Frames.Single(MODULE, "item_weapon_" + n, w, h, c => Draw(c, kind, k, w, h, -1));
                continue;
            }
            // Animated weapons: double-size pixels at two pixels per unit, so they show at the same size.
            int w2 = w * 2, h2 = h * 2;
            // The plain name gets frame 0, so it looks like the "_0" sprite. Scale(2) lets Draw
            // keep working in the unscaled w and h.
            Frames.Single(MODULE, "item_weapon_" + n, w2, h2, c => { c.Scale(2); Draw(c, kind, k, w, h, 0); }, 2f);
            for (int f = 0; f < 3; f++) { int ff = f; Frames.Single(MODULE, "item_weapon_" + n + "_" + f, w2, h2, c => { c.Scale(2); Draw(c, kind, k, w, h, ff); }, 2f); }
        }
    }

    /// <summary>Draws weapon n upright; the grip is centred at 30 % from the bottom. frame ≥ 0 adds the enchantment glow.</summary>
    static void Draw(SKCanvas c, Kind kind, int n, float w, float h, int frame)
    {
        var metal = Metals[n % Metals.Length];
        // Stepping by 3 through seven gems visits them all before repeating, in another order than
        // the metals: n = 5 gives metal 5 and gem 15 % 7 = 1.
        var gem = Gems[(n * 3) % Gems.Length];
        // y grows downward, so 30 % from the bottom is 0.7 of the height: 46.2 for a sword 66
        // high.
        float cx = w / 2, grip = h * 0.7f;
        if (frame >= 0)
        {
            // Alpha runs 70, 110, 150 and the blur 3, 4, 5 over the frames. It is painted first so
            // that the weapon covers its middle.
            using var aura = new SKPaint { IsAntialias = true, Color = gem.WithAlpha((byte)(70 + frame * 40)), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3 + frame) };
            c.DrawRoundRect(new SKRect(cx - w * 0.35f, 2, cx + w * 0.35f, grip), 6, 6, aura);
        }
        switch (kind)
        {
            case Kind.Sword:
                {
                    // Blade width cycles through 5, 6 and 7 with the number.
                    float bw = 5 + (n % 3);
                    using var blade = new SKPath();
                    blade.MoveTo(cx - bw / 2, grip - 4); blade.LineTo(cx - bw / 2, 9); blade.LineTo(cx, 2); blade.LineTo(cx + bw / 2, 9); blade.LineTo(cx + bw / 2, grip - 4); blade.Close();
                    Style.FillOutlined(c, blade, metal, 1.8f);
                    using (var fuller = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.2f, Color = Style.Lighten(metal, 0.5f) }) c.DrawLine(cx - 0.5f, grip - 8, cx - 0.5f, 10, fuller);
                    Style.FillOutlinedRoundRect(c, new SKRect(cx - w * 0.45f, grip - 5, cx + w * 0.45f, grip - 1), 2, Style.Darken(Metals[(n + 1) % Metals.Length], 0.1f), 1.5f);
                    Style.FillOutlinedRoundRect(c, new SKRect(cx - 2.5f, grip - 1, cx + 2.5f, h - 8), 1.5f, new SKColor(110, 70, 45), 1.5f);
                    // The pommel comes after the handle and hides its lower end: it spans h - 9.5
                    // to h - 2.5, the handle stops at h - 8.
                    Style.FillOutlinedCircle(c, cx, h - 6, 3.5f, gem, 1.5f);
                    break;
                }
            case Kind.Staff:
                {
                    Style.FillOutlinedRoundRect(c, new SKRect(cx - 2.5f, 12, cx + 2.5f, h - 3), 2, new SKColor(140, 95, 55), 1.5f);
                    using (var band = new SKPaint { IsAntialias = true, Color = metal }) { c.DrawRect(cx - 3, grip - 2, 6, 3, band); c.DrawRect(cx - 3, 20, 6, 3, band); }
                    if (n % 2 == 0)
                    {
                        using var claw = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = metal, StrokeCap = SKStrokeCap.Round };
                        // Angles run clockwise from the right, so 150 plus 240 goes over the top
                        // and leaves the gap below. The gem is drawn next and sits inside the
                        // claw.
                        c.DrawArc(new SKRect(cx - 8, 2, cx + 8, 20), 150, 240, false, claw);
                    }
                    Style.FillOutlinedCircle(c, cx, 10, 6.5f, gem, 1.8f);
                    using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200) };
                    c.DrawCircle(cx - 2, 8, 2, hi);
                    break;
                }
            default:
                {
                    using var blade = new SKPath();
                    // Even numbers put the tip on the centre line, odd ones 3 units to the right,
                    // which bends the blade.
                    blade.MoveTo(cx - 3.5f, grip - 3); blade.QuadTo(cx - 4, 10, cx + (n % 2 == 0 ? 0 : 3), 2); blade.QuadTo(cx + 4, 12, cx + 3.5f, grip - 3); blade.Close();
                    Style.FillOutlined(c, blade, metal, 1.6f);
                    Style.FillOutlinedRoundRect(c, new SKRect(cx - w * 0.42f, grip - 4, cx + w * 0.42f, grip - 1), 1.5f, Metals[(n + 2) % Metals.Length], 1.3f);
                    Style.FillOutlinedRoundRect(c, new SKRect(cx - 2, grip - 1, cx + 2, h - 5), 1.5f, new SKColor(90, 60, 40), 1.3f);
                    Style.FillOutlinedCircle(c, cx, h - 4, 2.5f, gem, 1.2f);
                    break;
                }
        }
        if (frame >= 0)
        {
            // A sparkle travels up the weapon over the three frames.
            float y = grip - (grip - 6) * (frame + 0.5f) / 3f;
            // The sparkle takes the middle of each third of the way: at grip 46.2 y is 39.5, 26.1,
            // then 12.7, while x shifts by -2, 0 and 2.
            HeroActions.Glow(c, cx + (frame - 1) * 2, y, 3, Style.Lighten(gem, 0.4f));
        }
    }
}
