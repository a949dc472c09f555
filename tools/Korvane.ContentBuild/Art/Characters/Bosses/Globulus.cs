// Globulus: a wobbling acid blob that swings a spiked ball on a chain and sheds hopping pieces of itself.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters.Bosses;

/// <summary>
/// Registers the pictures of the blob boss, its spiked ball and chain, and three kinds of shed
/// pieces. Register chooses the numbers for each frame and Blob paints boss and pieces alike, at
/// scale 150 for the boss and 50 for a piece. SpikedBall and Chain paint the weapon as separate
/// pictures. SpikedBall is public because DragonArt also uses it for the club tail, so a change to
/// its shape shows there too.
/// </summary>
public sealed class GlobulusArt : IArtModule
{
    const string MODULE = "Characters.Bosses.Globulus";
    static readonly SKColor Slime = new(120, 210, 90), SlimeDark = new(70, 150, 60);

    /// <summary>A blob with a face; wobble stretches it, open widens the mouth, arm lifts the pseudopod.</summary>
    static void Blob(SKCanvas c, float fx, float fy, float u, float wobble, float open, float arm, float tilt, bool closed, SKColor color)
    {
        // Height and width move against each other, so the blob seems to keep its bulk. At u 150,
        // wobble -1.2 gives about 142 high with a half width of 68, and 1.6 gives about 91 high
        // with a half width of 102.
        float h = u * (0.8f - wobble * 0.12f), w = u * (0.55f + wobble * 0.08f);
        c.Save();
        // Turning about the ground point keeps the base in place while the top leans.
        c.RotateDegrees(tilt, fx, fy);
        using (var body = new SKPath())
        {
            body.MoveTo(fx - w, fy);
            body.CubicTo(fx - w * 1.1f, fy - h * 0.6f, fx - w * 0.55f, fy - h * 1.05f, fx, fy - h);
            body.CubicTo(fx + w * 0.6f, fy - h * 1.0f, fx + w * 1.15f, fy - h * 0.55f, fx + w, fy);
            body.QuadTo(fx, fy + u * 0.06f, fx - w, fy);
            body.Close();
            using var fill = new SKPaint { IsAntialias = true };
            // The light centre sits up and to the left, in line with the shine painted below, and
            // the colour darkens towards the far edge.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(fx - w * 0.3f, fy - h * 0.7f), w * 1.6f, new[] { Style.Lighten(color, 0.45f), color, Style.Darken(color, 0.3f) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(body, fill);
            using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Style.OUTLINE, Color = Style.Ink };
            c.DrawPath(body, ink);
        }
        // Bubbles and a shine inside the jelly.
        using (var bub = new SKPaint { IsAntialias = true, Color = Style.Lighten(color, 0.5f).WithAlpha(170) })
        {
            c.DrawCircle(fx - w * 0.5f, fy - h * 0.35f, u * 0.04f, bub);
            c.DrawCircle(fx - w * 0.3f, fy - h * 0.2f, u * 0.025f, bub);
            c.DrawOval(new SKRect(fx - w * 0.6f, fy - h * 0.85f, fx - w * 0.2f, fy - h * 0.7f), bub);
        }
        // A pseudopod arm that swings the chain.
        if (arm > 0) Beast.Taper(c, new SKPoint(fx + w * 0.6f, fy - h * 0.5f), new SKPoint(fx + w * 1.1f, fy - h * (0.5f + arm * 0.3f)), new SKPoint(fx + w * (1.2f + arm * 0.2f), fy - h * (0.4f + arm * 0.6f)), u * 0.1f, u * 0.05f, color, 2.5f);
        Beast.Eye(c, fx + w * 0.1f, fy - h * 0.62f, u * 0.085f, closed, true, new SKColor(200, 40, 40));
        Beast.Eye(c, fx + w * 0.5f, fy - h * 0.6f, u * 0.07f, closed, true, new SKColor(200, 40, 40));
        // The top edge of the mouth is fixed and open lowers the bottom one: a slit of 0.04h at 0,
        // a gape of 0.26h at 1.
        using (var mouth = new SKPaint { IsAntialias = true, Color = new SKColor(60, 20, 30) })
            c.DrawOval(new SKRect(fx + w * 0.05f, fy - h * 0.42f, fx + w * 0.65f, fy - h * (0.38f - open * 0.22f)), mouth);
        c.Restore();
    }

    public void Register()
    {
        const int W = 220, H = 170; const float U = 150;
        // Eight steps cover one full sine wave, so frame 7 leads back into frame 0 without a jump.
        for (int f = 0; f < 8; f++) { int k = f; Frames.Single(MODULE, "bossglobuluswalk" + k, W, H, c => Blob(c, W * 0.5f, H * 0.9f, U, MathF.Sin(k / 8f * MathF.PI * 2), 0.2f, 0.4f, 0, false, Slime)); }
        for (int f = 0; f < 4; f++)
        {
            // Each painter needs its own copy, since the loop variable is shared by all passes.
            int k = f;
            // The acid slam: rise tall, then splat forward with the mouth wide.
            Frames.Single(MODULE, "bossglobulusattack" + k, W, H, c =>
            {
                // Negative values stretch the blob up for the wind-up in frames 0 and 1, then 1.6
                // flattens it on impact.
                float wob = k switch { 0 => -0.8f, 1 => -1.2f, 2 => 0.2f, _ => 1.6f };
                // The tilt goes 0, -5, -10 as it leans back, then 14 forward. The blob stands at
                // 0.4 of the width, not the middle, to leave room for the splash on the right.
                Blob(c, W * 0.4f, H * 0.9f, U, wob, k >= 2 ? 1f : 0.3f, 0, k == 3 ? 14 : -5 * k, false, Slime);
                // The puddle is painted after Blob has restored the canvas, so it lies level
                // although the blob is tilted.
                if (k == 3) { using var acid = new SKPaint { IsAntialias = true, Color = new SKColor(190, 255, 90, 200) }; c.DrawOval(new SKRect(W * 0.55f, H * 0.83f, W * 0.98f, H * 0.95f), acid); }
            });
        }
        // The squash eases from 1.2 to 0.4 and the tilt from -10 to -2, so the blob recovers over
        // the three frames.
        for (int f = 0; f < 3; f++) { int k = f; Frames.Single(MODULE, "bossglobulushurt" + k, W, H, c => Blob(c, W * 0.5f, H * 0.9f, U, 1.2f - k * 0.4f, 0.6f, 0, -10 + k * 4, true, Slime)); }
        Frames.Single(MODULE, "bossglobulusfall0", W, H, c => Blob(c, W * 0.5f, H * 0.9f, U, 1.6f, 0.8f, 0, -30, true, Slime));
        // The last fall frame is the flattest, about 77 pixels high, and darker than the living
        // blob.
        Frames.Single(MODULE, "bossglobulusfall1", W, H, c => Blob(c, W * 0.5f, H * 0.9f, U, 2.4f, 0.3f, 0, 0, true, SlimeDark));
        Frames.Single(MODULE, "bossglobulusjump0", W, H, c => Blob(c, W * 0.5f, H * 0.9f, U, -1.2f, 0.5f, 0.4f, 0, false, Slime));

        // The spiked ball and one link of its chain (the game stretches the chain along its length).
        Frames.Single(MODULE, "bossglobulusball", 70, 70, c => SpikedBall(c, 35, 35, 22, new SKColor(110, 110, 125)));
        // The links in Chain are laid out for exactly this 12 by 60 canvas, so the two must be
        // changed together.
        Frames.Single(MODULE, "bossglobuluschain", 12, 60, Chain);

        // Shed pieces: three kinds, facing toward (0) or away (1), with their reactions.
        for (int k = 1; k <= 3; k++)
        {
            var color = k switch { 1 => Slime, 2 => new SKColor(150, 220, 80), _ => new SKColor(90, 200, 130) };
            string skin = "bossglobuluspiece" + k;
            const int PW = 70, PH = 60; const float PU = 50;
            var col = color;
            // The two facings differ just in numbers: "_0" is squat with a wider mouth, "_1"
            // taller with a narrower one. Both show the face.
            Frames.Single(MODULE, skin + "_0", PW, PH, c => Blob(c, PW * 0.5f, PH * 0.9f, PU, 0.3f, 0.3f, 0, 0, false, col));
            Frames.Single(MODULE, skin + "_1", PW, PH, c => Blob(c, PW * 0.5f, PH * 0.9f, PU, -0.3f, 0.1f, 0, 0, false, col));
            // The name is built at once and may use f, but the painter captures its variable and
            // so takes the copy kk. The tilt goes -8, 0, 8.
            for (int f = 0; f < 3; f++) { int kk = f; Frames.Single(MODULE, skin + "hurt" + f, PW, PH, c => Blob(c, PW * 0.5f, PH * 0.9f, PU, 1f, 0.5f, 0, -8 + kk * 8, true, col)); }
            Frames.Single(MODULE, skin + "fall0", PW, PH, c => Blob(c, PW * 0.5f, PH * 0.9f, PU, 1.4f, 0.6f, 0, -35, true, col));
            Frames.Single(MODULE, skin + "fall1", PW, PH, c => Blob(c, PW * 0.5f, PH * 0.9f, PU, 2.2f, 0.2f, 0, 0, true, Style.Darken(col, 0.2f)));
        }
    }

    /// <summary>
    /// Spike tips reach 1.45r from the centre, so a canvas must leave room for that: r 22 needs 32
    /// pixels each way and fits the 70 pixel picture.
    /// </summary>
    public static void SpikedBall(SKCanvas c, float cx, float cy, float r, SKColor metal)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i / 8f * MathF.PI * 2;
            using var sp = new SKPath();
            // Each spike's base lies at 0.9r, inside the ball, so the circle painted afterwards
            // covers the joint.
            sp.MoveTo(cx + MathF.Cos(a - 0.25f) * r * 0.9f, cy + MathF.Sin(a - 0.25f) * r * 0.9f);
            sp.LineTo(cx + MathF.Cos(a) * r * 1.45f, cy + MathF.Sin(a) * r * 1.45f);
            sp.LineTo(cx + MathF.Cos(a + 0.25f) * r * 0.9f, cy + MathF.Sin(a + 0.25f) * r * 0.9f);
            sp.Close();
            Style.FillOutlined(c, sp, Style.Lighten(metal, 0.2f), 2);
        }
        Style.FillOutlinedCircle(c, cx, cy, r, metal);
        using var hi = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 140) };
        c.DrawOval(new SKRect(cx - r * 0.6f, cy - r * 0.7f, cx - r * 0.1f, cy - r * 0.35f), hi);
    }

    static void Chain(SKCanvas c)
    {
        for (int i = 0; i < 5; i++)
        {
            // Links are 12 long and start every 11.5 pixels, so neighbours just overlap; the fifth
            // ends at 60. Even links are 8 wide, seen from the front, and odd ones 4 wide, seen
            // edge on.
            var r = i % 2 == 0 ? new SKRect(2, 2 + i * 11.5f, 10, 14 + i * 11.5f) : new SKRect(4, 2 + i * 11.5f, 8, 14 + i * 11.5f);
            using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = Style.Ink };
            using var metal = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(170, 170, 185) };
            // The 3.5 wide ink goes under the 2 wide metal, which leaves a dark rim of 0.75 on
            // both sides.
            c.DrawOval(r, ink); c.DrawOval(r, metal);
        }
    }
}
