// The eleven pets: each frame set follows the pet's states (follow, attack, heal); frame 0 is also its bag picture.
// 1 dragon, 2 clucker, 3 monkey, 4 burger, 5 wormuloid, 6 blob, 7 toxicus, 8 owl, 9 blossom, 10 gold clucker, 11 scratch.
using Korvane.ContentBuild.Art.Characters.Bosses;
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Draws the pets' pictures, each on a 64 by 60 canvas around the point (CX, CY). Register gives
/// Pet a number, a last frame and a drawing method, and Pet registers one image per frame through
/// Frames.Single. A drawing method turns its frame number into a few motion values, such as a lean,
/// bob or puff, and paints from back to front, so the order of its calls decides what covers what.
/// Nothing is carried from one frame to the next; y grows downwards, so a negative offset lifts.
/// </summary>
public sealed class PetArt : IArtModule
{
    const string MODULE = "Characters.Pets";
    const int W = 64, H = 60;
    const float CX = 32, CY = 34;

    public void Register()
    {
        // The second argument is the last frame index, not a count: 2 here makes frames 0, 1 and
        // 2. It has to reach the highest frame the drawing method branches on, or that part of the
        // motion is not drawn.
        Pet(1, 2, (c, f) => Dragon(c, f));
        Pet(2, 6, (c, f) => Chicken(c, f, new SKColor(250, 250, 245), new SKColor(230, 60, 50)));
        Pet(3, 1, Monkey);
        Pet(4, 1, Burger);
        Pet(5, 6, Wormuloid);
        Pet(6, 1, (c, f) => MiniBlob(c, f));
        Pet(7, 5, Toxicus);
        Pet(8, 5, MiniOwl);
        Pet(9, 12, Blossom);
        Pet(10, 6, (c, f) => Chicken(c, f, new SKColor(255, 210, 60), new SKColor(255, 120, 40)));
        Pet(11, 2, Scratch);
    }

    static void Pet(int n, int last, Action<SKCanvas, int> draw)
    {
        // The lambda captures k, a fresh copy per iteration. Capturing f would tie it to the
        // loop's one shared variable, which has moved on if the drawing runs later.
        for (int f = 0; f <= last; f++) { int k = f; Frames.Single(MODULE, "item_pet" + n + "_" + k, W, H, c => draw(c, k)); }
    }

    /// <summary>Attack frames 1..6 of the dashing pets: wind back, lunge, recover.</summary>
    static float Dash(int f) => f switch { 0 => 0, 1 => -0.5f, 2 => -0.8f, 3 => 1f, 4 => 0.8f, 5 => 0.4f, _ => 0.1f };

    static void Dragon(SKCanvas c, int f)
    {
        // 0 and 1 alternate wing beats while following; 1 winds up, 2 spits fire.
        var red = new SKColor(230, 80, 60);
        float flap = f == 1 ? 150 : f == 2 ? 60 : 110;
        // The far wing goes down first, darker and 10 degrees ahead in its flap, and the near wing
        // comes last, so the body sits between them.
        Beast.Wing(c, CX - 4, CY - 6, 22, flap + 10, Style.Darken(red, 0.3f), true);
        Beast.Taper(c, new SKPoint(CX - 8, CY + 4), new SKPoint(CX - 20, CY + 12), new SKPoint(CX - 26, CY), 5, 1.5f, red, 2);
        Beast.FillOval(c, CX, CY + 2, 12, 10, red, 2.5f);
        using (var belly = new SKPaint { IsAntialias = true, Color = new SKColor(255, 210, 140) }) c.DrawOval(new SKRect(CX - 4, CY, CX + 10, CY + 10), belly);
        Beast.FillOval(c, CX + 10, CY - 10, 10, 8, red, 2.5f);
        using (var horn = new SKPath()) { horn.MoveTo(CX + 6, CY - 16); horn.LineTo(CX + 3, CY - 24); horn.LineTo(CX + 10, CY - 17); horn.Close(); Style.FillOutlined(c, horn, new SKColor(250, 240, 200), 1.5f); }
        Beast.Eye(c, CX + 13, CY - 12, 3.5f, false, f == 2, new SKColor(40, 30, 20));
        // Only the spit frame has the fire, placed right of the head, at x = 54 of the 64 wide
        // canvas.
        if (f == 2) HeroActions.Glow(c, CX + 22, CY - 6, 6, new SKColor(255, 150, 40));
        Beast.Wing(c, CX + 2, CY - 6, 22, flap, red, true);
    }

    /// <summary>
    /// Serves pets 2 and 10, which differ in body and comb colour alone.
    /// </summary>
    static void Chicken(SKCanvas c, int f, SKColor body, SKColor comb)
    {
        // One dash value drives lean, legs and wing together. Frame 2 gives -0.8, a 16 degree tilt
        // backwards, and frame 3 gives 1, a 20 degree tilt forwards.
        float d = Dash(f), lean = d * 20;
        // The pivot is the height where the legs meet the body, so the bird tips over its hips.
        c.Save(); c.RotateDegrees(lean, CX, CY + 10);
        // The feet spread with the lunge and close in the wind-up: at d = 1 they stand at CX - 8
        // and CX + 7, at d = -0.8 at about CX - 2.6 and CX + 1.6. The body drawn next covers the
        // tops of the legs.
        using (var legs = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(240, 170, 40), StrokeCap = SKStrokeCap.Round })
        { c.DrawLine(CX - 3, CY + 10, CX - 5 - d * 3, CY + 20, legs); c.DrawLine(CX + 3, CY + 10, CX + 4 + d * 3, CY + 20, legs); }
        Beast.FillOval(c, CX - 2, CY + 2, 14, 11, body, 2.5f);
        using (var tail = new SKPath()) { tail.MoveTo(CX - 12, CY - 2); tail.LineTo(CX - 22, CY - 10); tail.LineTo(CX - 18, CY + 4); tail.Close(); Style.FillOutlined(c, tail, Style.Darken(body, 0.1f), 2); }
        Beast.FillOval(c, CX + 9, CY - 9, 8, 8, body, 2.5f);
        using (var cm = new SKPath()) { cm.MoveTo(CX + 5, CY - 15); cm.LineTo(CX + 8, CY - 22); cm.LineTo(CX + 11, CY - 16); cm.LineTo(CX + 14, CY - 20); cm.LineTo(CX + 15, CY - 13); cm.Close(); Style.FillOutlined(c, cm, comb, 1.5f); }
        using (var beak = new SKPath()) { beak.MoveTo(CX + 15, CY - 10); beak.LineTo(CX + 22, CY - 8); beak.LineTo(CX + 15, CY - 5); beak.Close(); Style.FillOutlined(c, beak, new SKColor(250, 180, 40), 1.5f); }
        Beast.Eye(c, CX + 11, CY - 11, 2.8f, false, f >= 3, Style.Ink);
        // The absolute value lifts the wing's top edge both in the wind-up and in the lunge, by up
        // to 4, while the lower edge stays.
        using (var wing = new SKPath()) { wing.AddOval(new SKRect(CX - 8, CY - 2 - MathF.Abs(d) * 4, CX + 6, CY + 8)); Style.FillOutlined(c, wing, Style.Darken(body, 0.08f), 2); }
        // The tilt ends here, so the speed lines below stay level.
        c.Restore();
        // These are the two frames where Dash is 0.8 or more.
        if (f >= 3 && f <= 4) Speed(c, CX - 24, CY);
    }

    static void Speed(SKCanvas c, float x, float y)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(255, 255, 255, 180), StrokeCap = SKStrokeCap.Round };
        // The lines lie at y - 6, y and y + 6, so y is the middle of the group and x its left end.
        for (int i = 0; i < 3; i++) c.DrawLine(x, y - 6 + i * 6, x + 8, y - 6 + i * 6, p);
    }

    static void Monkey(SKCanvas c, int f)
    {
        var fur = new SKColor(150, 95, 55);
        // Frame 1 lifts body and head by 3, while the tail keeps its place.
        float bob = f == 1 ? -3 : 0;
        Beast.Taper(c, new SKPoint(CX - 8, CY + 8), new SKPoint(CX - 22, CY + 12), new SKPoint(CX - 20, CY - 6), 2.5f, 1.5f, fur, 1.5f);
        Beast.FillOval(c, CX, CY + 6 + bob, 10, 10, fur, 2.5f);
        // The ears come before the head, which then hides their inner parts.
        Style.FillOutlinedCircle(c, CX - 9, CY - 12 + bob, 5, new SKColor(240, 190, 150), 2);
        Style.FillOutlinedCircle(c, CX + 11, CY - 12 + bob, 5, new SKColor(240, 190, 150), 2);
        Beast.FillOval(c, CX + 1, CY - 10 + bob, 11, 10, fur, 2.5f);
        Beast.FillOval(c, CX + 4, CY - 7 + bob, 7, 6, new SKColor(240, 190, 150), 1.5f);
        Beast.Eye(c, CX + 2, CY - 13 + bob, 2.8f, false, f == 1, Style.Ink);
        Beast.Eye(c, CX + 8, CY - 13 + bob, 2.8f, false, f == 1, Style.Ink);
        // The raised arms exist in frame 1 only and are painted last, over the head. Their ends do
        // not use bob, as they are placed for that one frame.
        using (var arm = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = fur, StrokeCap = SKStrokeCap.Round })
            if (f == 1) { c.DrawLine(CX - 6, CY + 2, CX - 10, CY - 20, arm); c.DrawLine(CX + 6, CY + 2, CX + 12, CY - 20, arm); }
    }

    static void Burger(SKCanvas c, int f)
    {
        // All the layers are placed from y, so this one value hops the whole burger by 3.
        float y = CY + (f == 1 ? -3 : 0);
        Style.FillOutlinedRoundRect(c, new SKRect(CX - 16, y + 4, CX + 16, y + 12), 4, new SKColor(220, 160, 80), 2);
        Style.FillOutlinedRoundRect(c, new SKRect(CX - 17, y - 1, CX + 17, y + 5), 2, new SKColor(120, 60, 40), 2);
        // The layers are painted from the bottom up with small overlaps: the lettuce covers y - 4
        // to y, over the patty's top at y - 1, and the cheese tip then hangs down to y + 2.
        using (var lettuce = new SKPaint { IsAntialias = true, Color = new SKColor(120, 200, 70) }) c.DrawRect(CX - 18, y - 4, 36, 4, lettuce);
        using (var cheese = new SKPath()) { cheese.MoveTo(CX - 15, y - 4); cheese.LineTo(CX + 15, y - 4); cheese.LineTo(CX + 5, y + 2); cheese.Close(); Style.FillOutlined(c, cheese, new SKColor(255, 210, 60), 1.5f); }
        // Starting at 180 and sweeping 180 degrees takes the upper half of the oval; Close adds
        // the flat lower edge at y - 10.
        using (var bun = new SKPath()) { bun.AddArc(new SKRect(CX - 17, y - 22, CX + 17, y + 2), 180, 180); bun.Close(); Style.FillOutlined(c, bun, new SKColor(230, 170, 80), 2.5f); }
        using (var seed = new SKPaint { IsAntialias = true, Color = new SKColor(255, 245, 210) }) { c.DrawOval(new SKRect(CX - 8, y - 16, CX - 4, y - 14), seed); c.DrawOval(new SKRect(CX + 3, y - 18, CX + 7, y - 16), seed); }
        Beast.Eye(c, CX - 4, y - 9, 3, false, false, Style.Ink);
        Beast.Eye(c, CX + 6, y - 9, 3, false, false, Style.Ink);
        if (f == 1) HeroActions.Glow(c, CX, y - 26, 7, new SKColor(120, 255, 140));
    }

    static void Wormuloid(SKCanvas c, int f)
    {
        float d = Dash(f);
        var skin = new SKColor(170, 110, 190);
        for (int i = 0; i < 4; i++)
        {
            // The dash shift grows with i, so the tail segment stays put and the body stretches:
            // at d = 1 segment 3 moves 4.5 and the head 6. In the sine, d also shifts the phase,
            // so the hump travels along the body during the attack.
            float x = CX - 16 + i * 8 + d * i * 1.5f, y = CY + 10 - MathF.Sin(i * 0.9f + d) * 5 - i * 2;
            Style.FillOutlinedCircle(c, x, y, 7 - i * 0.3f, i % 2 == 0 ? skin : Style.Lighten(skin, 0.12f), 2);
        }
        // The head is placed apart from the loop and painted after it, over the last segment.
        float hx = CX + 14 + d * 6, hy = CY - 2 - d * 2;
        Style.FillOutlinedCircle(c, hx, hy, 9, skin, 2.5f);
        Beast.Eye(c, hx + 1, hy - 3, 4, false, f >= 3, new SKColor(230, 40, 40));
        using var mouth = new SKPaint { IsAntialias = true, Color = new SKColor(90, 20, 40) };
        // The mouth is 3 high at rest and 6 from frame 3 on, when the lunge begins.
        c.DrawOval(new SKRect(hx, hy + 2, hx + 7, hy + 4 + (f >= 3 ? 4 : 1)), mouth);
    }

    static void MiniBlob(SKCanvas c, int f)
    {
        // Squashing by 0.2 widens the half-width from 14 to 16.8 and lowers the top from 12 to 9.6
        // above CY. The bottom stays at CY + 12, so the blob keeps its footing.
        float sq = f == 1 ? 0.2f : 0;
        using var path = new SKPath();
        path.AddOval(new SKRect(CX - 14 * (1 + sq), CY - 12 * (1 - sq), CX + 14 * (1 + sq), CY + 12));
        using var fill = new SKPaint { IsAntialias = true };
        // The light centre lies up and to the left; beyond the radius of 20, Clamp carries on the
        // darker blue.
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(CX - 5, CY - 6), 20, new[] { new SKColor(180, 230, 255), new SKColor(80, 150, 240) }, null, SKShaderTileMode.Clamp);
        c.DrawPath(path, fill);
        // Stroked after the fill, so the gradient does not cover the inner half of the outline.
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Style.Ink };
        c.DrawPath(path, ink);
        Beast.Eye(c, CX - 3, CY - 3, 3.5f, f == 1, false, Style.Ink);
        Beast.Eye(c, CX + 6, CY - 3, 3.5f, f == 1, false, Style.Ink);
    }

    static void Toxicus(SKCanvas c, int f)
    {
        // A toxic toad: idle blink on 0/1, then 2..5 puff up and spit.
        float puff = f >= 2 ? (f - 1) * 0.08f : 0;
        var skin = new SKColor(140, 60, 170);
        // The puff grows from 0.08 at frame 2 to 0.32 at frame 5, taking the half-width from 16 to
        // about 21. Spots, eyes and mouth keep their size and place.
        Beast.FillOval(c, CX, CY + 6, 16 * (1 + puff), 11 * (1 + puff), skin, 2.5f);
        using (var spots = new SKPaint { IsAntialias = true, Color = new SKColor(170, 255, 80) })
        { c.DrawCircle(CX - 8, CY + 2, 3, spots); c.DrawCircle(CX - 1, CY - 1, 2.2f, spots); c.DrawCircle(CX + 5, CY + 8, 2.5f, spots); }
        Style.FillOutlinedCircle(c, CX + 2, CY - 6, 5, skin, 2);
        Style.FillOutlinedCircle(c, CX + 12, CY - 5, 5, skin, 2);
        Beast.Eye(c, CX + 2, CY - 7, 3, f == 1, f >= 2, new SKColor(255, 200, 0));
        Beast.Eye(c, CX + 12, CY - 6, 3, f == 1, f >= 2, new SKColor(255, 200, 0));
        using var mouth = new SKPaint { IsAntialias = true, Color = new SKColor(80, 20, 60) };
        // From frame 4 the mouth opens from 3 to 7 high, on the same frames as the glow of the
        // spit.
        c.DrawOval(new SKRect(CX + 6, CY + 2, CX + 18, CY + 4 + (f >= 4 ? 5 : 1)), mouth);
        if (f >= 4) HeroActions.Glow(c, CX + 20, CY + 4, 5, new SKColor(170, 255, 80));
    }

    static void MiniOwl(SKCanvas c, int f)
    {
        // Frames 0 to 5 become 0, 1, 2, 3, 2, 1, so the wings go down and come back and the loop
        // returns to frame 0 without a jump. The 6 belongs to a last frame of 5; change both
        // together.
        int k = f < 4 ? f : 6 - f;
        float flap = k switch { 0 => 150, 1 => 110, 2 => 60, _ => 30 };
        var body = new SKColor(160, 120, 80);
        Beast.Wing(c, CX - 2, CY - 2, 20, flap + 10, Style.Darken(body, 0.25f), false);
        Beast.FillOval(c, CX, CY + 2, 11, 13, body, 2.5f);
        Beast.FillOval(c, CX + 2, CY + 6, 7, 8, new SKColor(240, 220, 180), 1.5f);
        Beast.Eye(c, CX - 2, CY - 5, 3.5f, false, false, new SKColor(250, 170, 30));
        Beast.Eye(c, CX + 6, CY - 5, 3.5f, false, false, new SKColor(250, 170, 30));
        using (var beak = new SKPath()) { beak.MoveTo(CX + 1, CY - 2); beak.LineTo(CX + 5, CY - 2); beak.LineTo(CX + 3, CY + 2); beak.Close(); Style.FillOutlined(c, beak, new SKColor(250, 190, 60), 1.2f); }
        Beast.Wing(c, CX + 2, CY - 2, 20, flap, body, false);
    }

    static void Blossom(SKCanvas c, int f)
    {
        // 0..5 a floating flower sprite bobbing; 6..12 the summon: petals open and glow.
        bool cast = f >= 6;
        // While floating, the bob is one sine wave over six frames with a height of 2. In the
        // summon, open runs from 0 at frame 6 to 1 at frame 12.
        float open = cast ? (f - 6) / 6f : 0, bob = cast ? 0 : MathF.Sin(f / 6f * MathF.PI * 2) * 2;
        float cy = CY + bob;
        using (var stem = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(80, 160, 60), StrokeCap = SKStrokeCap.Round })
            c.DrawLine(CX, cy + 6, CX - 2, cy + 20, stem);
        for (int i = 0; i < 6; i++)
        {
            // The petals stand 60 degrees apart and turn 0.2 radians, about 11.5 degrees, per
            // frame. Six frames make about 69 degrees, near the petal spacing, so the floating
            // loop closes almost evenly. Opening pushes the ring from 10 to 14.
            float a = i / 6f * MathF.PI * 2 + f * 0.2f, r = 10 + open * 4;
            Beast.FillOval(c, CX + MathF.Cos(a) * r, cy - 4 + MathF.Sin(a) * r, 6 + open * 2, 5, new SKColor(255, 160, 200), 1.8f);
        }
        // Painted after the petals to cover their inner ends.
        Style.FillOutlinedCircle(c, CX, cy - 4, 8, new SKColor(255, 230, 90), 2);
        // The blink falls on frame 3. Without the cast test, frame 9 would blink as well, because
        // 9 % 6 is also 3.
        Beast.Eye(c, CX - 3, cy - 5, 2.2f, !cast && f % 6 == 3, false, Style.Ink);
        Beast.Eye(c, CX + 3, cy - 5, 2.2f, !cast && f % 6 == 3, false, Style.Ink);
        if (cast) HeroActions.Glow(c, CX, cy - 4, 6 + open * 10, new SKColor(255, 180, 230));
    }

    static void Scratch(SKCanvas c, int f)
    {
        // A little thunder cat: 0 follow, 1 crouch, 2 spit a bolt.
        var fur = new SKColor(90, 90, 110);
        // Only frame 1 crouches: head and body sink by 3 and the body flattens from 9 to 7.5,
        // while the tail stays where it was.
        float crouch = f == 1 ? 3 : 0;
        Beast.Taper(c, new SKPoint(CX - 10, CY + 6), new SKPoint(CX - 24, CY + 2), new SKPoint(CX - 20, CY - 12), 3, 2, new SKColor(250, 220, 60), 1.5f);
        Beast.FillOval(c, CX - 2, CY + 6 + crouch, 13, 9 - crouch * 0.5f, fur, 2.5f);
        using (var zig = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(250, 220, 60) })
        { c.DrawLine(CX - 8, CY + 2 + crouch, CX - 4, CY + 7 + crouch, zig); c.DrawLine(CX - 4, CY + 7 + crouch, CX, CY + 2 + crouch, zig); }
        float hx = CX + 12, hy = CY - 6 + crouch;
        // The second ear is the first moved 8 to the right, with its tip moved 9. The head circle
        // follows and hides the ears' bases.
        for (int s = 0; s < 2; s++) { using var ear = new SKPath(); ear.MoveTo(hx - 7 + s * 8, hy - 4); ear.LineTo(hx - 5 + s * 9, hy - 14); ear.LineTo(hx - 1 + s * 8, hy - 5); ear.Close(); Style.FillOutlined(c, ear, fur, 1.5f); }
        Style.FillOutlinedCircle(c, hx, hy, 9, fur, 2.5f);
        Beast.Eye(c, hx - 2, hy - 2, 3, false, f >= 1, new SKColor(120, 220, 255));
        Beast.Eye(c, hx + 5, hy - 2, 3, false, f >= 1, new SKColor(120, 220, 255));
        // The bolt is placed from the head, so it follows any change to hx or hy.
        if (f == 2) HeroActions.Glow(c, hx + 12, hy + 3, 6, new SKColor(150, 220, 255));
    }
}
