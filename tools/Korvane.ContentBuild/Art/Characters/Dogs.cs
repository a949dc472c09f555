// The three rideable dogs: a charging hound, a big grabbing mastiff and a fire-breathing hellhound,
// each with its run cycle (the mount part), its idle pictures (lying free) and its move pictures.
using Korvane.ContentBuild.Registry;
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Characters;

/// <summary>
/// Draws three dogs on a shared 110 by 70 canvas with one routine: a breed supplies colours, size
/// and two flags, and a pose supplies the movement. Register walks the breed table for the run
/// cycle and the lying pictures, then adds a separate move series for each dog. Each picture goes
/// to Frames.Single as a name and a lambda that calls Draw. Draw measures in a unit scaled by the
/// breed and builds the dog up from a ground point, painting back to front.
/// </summary>
public sealed class DogArt : IArtModule
{
    const string MODULE = "Characters.Dogs";
    const int W = 110, H = 70;

    sealed record Breed(string Skin, SKColor Coat, SKColor Patch, float Size, bool Spiky, bool Flames);

    /// <summary>
    /// The order matters: Register picks the dogs for the move pictures by index, while the names
    /// of those pictures are written out there.
    /// </summary>
    static readonly Breed[] Breeds =
    {
        new("dog1", new(200, 150, 90), new(240, 220, 190), 1f, false, false),
        new("dog2", new(110, 100, 110), new(200, 190, 190), 1.1f, true, false),
        new("dog3", new(70, 45, 50), new(240, 110, 40), 1f, true, true),
    };

    /// <summary>
    /// A default pose is a standing dog with open eyes and a shut mouth, so callers set only what
    /// differs. Phase counts whole leg cycles, Tilt is in degrees, and Stretch may be negative to
    /// bunch the body up.
    /// </summary>
    struct DogPose { public float Phase, Stretch, Jaw, Tilt, Lie, Rear; public bool Run, Closed, Breath; }

    static void Draw(SKCanvas c, Breed b, float fx, float fy, DogPose p)
    {
        // The body centre hangs from the ground line fy. For dog1 u is 56, so it sits 30.8 above
        // the ground when standing and 14 when lying.
        float u = 56 * b.Size, cy = fy - u * (0.55f - p.Lie * 0.3f);
        c.Save();
        // Everything up to the Restore turns with the body, feet and breath included. A negative
        // tilt lifts the head, because the dog faces right and y grows downwards.
        c.RotateDegrees(p.Tilt, fx, cy);
        float len = u * (0.55f + p.Stretch * 0.12f);
        var hip = new SKPoint(fx - len * 0.5f, cy + p.Rear * u * 0.1f);
        var sh = new SKPoint(fx + len * 0.45f, cy - p.Rear * u * 0.15f);
        // Legs: a gallop when running, a trot otherwise; folded when lying.
        for (int pass = 0; pass < 2; pass++)
            for (int s = 0; s < 2; s++)
            {
                bool front = s == 1;
                var top = front ? sh : hip;
                // Front and hind legs run half a cycle apart. At a run the near pair trails the
                // far pair by only 0.6 radians; otherwise it is half a cycle off, which brings
                // diagonal legs into step.
                float ph = p.Phase * MathF.PI * 2 + (front ? 0 : MathF.PI) + pass * (p.Run ? 0.6f : MathF.PI);
                float swing = MathF.Sin(ph) * (p.Run ? 0.45f : 0.25f);
                // A standing foot lifts only while the cosine is positive, which is when the sine
                // carries it forward; on the way back it stays on the ground line. A lying dog
                // ignores the phase and gets fixed feet.
                var foot = p.Lie > 0.5f
                    ? new SKPoint(top.X + u * (front ? 0.25f : -0.15f), fy - u * 0.05f)
                    : new SKPoint(top.X + MathF.Sin(swing) * u * 0.42f, fy - MathF.Max(0, MathF.Cos(ph)) * u * 0.1f);
                var knee = new SKPoint((top.X + foot.X) / 2 + (front ? -1 : 1) * u * 0.06f, (top.Y + foot.Y) / 2);
                var col = pass == 0 ? Style.Darken(b.Coat, 0.25f) : b.Coat;
                // The darker far legs come first so the near ones cover them. When lying, only
                // this far pair is drawn, so the 0.5 limit must match the one that chooses the
                // foot position.
                if (pass == 0) Rig.Limb(c, top, knee, foot, u * 0.06f, col, col, 2);
                else if (p.Lie <= 0.5f) Rig.Limb(c, top, knee, foot, u * 0.065f, col, col, 2);
            }
        // Tail.
        Bosses.Beast.Taper(c, new SKPoint(hip.X - u * 0.05f, hip.Y - u * 0.05f), new SKPoint(hip.X - u * 0.3f, hip.Y - u * 0.3f), new SKPoint(hip.X - u * 0.35f, hip.Y - u * (0.45f - p.Phase * 0.1f)), u * 0.06f, u * 0.02f, b.Flames ? b.Patch : b.Coat, 2);
        // Body.
        using (var body = new SKPath())
        {
            body.MoveTo(hip.X - u * 0.12f, hip.Y);
            body.CubicTo(hip.X - u * 0.12f, hip.Y - u * 0.28f, sh.X - u * 0.1f, sh.Y - u * 0.32f, sh.X + u * 0.12f, sh.Y - u * 0.08f);
            body.CubicTo(sh.X + u * 0.15f, sh.Y + u * 0.15f, hip.X + u * 0.2f, hip.Y + u * 0.18f, hip.X - u * 0.12f, hip.Y);
            body.Close();
            Style.FillOutlined(c, body, b.Coat, 2.5f);
        }
        using (var patch = new SKPaint { IsAntialias = true, Color = b.Patch.WithAlpha(220) })
            c.DrawOval(new SKRect(sh.X - u * 0.15f, sh.Y - u * 0.02f, sh.X + u * 0.1f, sh.Y + u * 0.13f), patch);
        if (b.Spiky)
        {
            // A studded collar.
            using var collar = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = u * 0.05f, Color = new SKColor(200, 40, 40) };
            c.DrawLine(sh.X + u * 0.02f, sh.Y - u * 0.2f, sh.X + u * 0.12f, sh.Y + u * 0.02f, collar);
        }
        // Saddle where the rider sits.
        Style.FillOutlinedRoundRect(c, new SKRect(fx - u * 0.18f, cy - u * 0.24f, fx + u * 0.12f, cy - u * 0.14f), u * 0.04f, new SKColor(150, 60, 40), 2);
        // Head.
        var h = new SKPoint(sh.X + u * 0.18f, sh.Y - u * 0.22f);
        // The ear and jaw are painted before the skull and snout, which hide their inner edges.
        using (var ear = new SKPath()) { ear.MoveTo(h.X - u * 0.1f, h.Y - u * 0.05f); ear.LineTo(h.X - u * 0.14f, h.Y - u * (b.Spiky ? 0.3f : 0.18f)); ear.LineTo(h.X, h.Y - u * 0.1f); ear.Close(); Style.FillOutlined(c, ear, Style.Darken(b.Coat, 0.2f), 2); }
        using (var jaw = new SKPath()) { jaw.MoveTo(h.X, h.Y + u * 0.04f); jaw.LineTo(h.X + u * 0.25f, h.Y + u * (0.06f + p.Jaw * 0.12f)); jaw.LineTo(h.X + u * 0.22f, h.Y + u * (0.11f + p.Jaw * 0.12f)); jaw.LineTo(h.X - u * 0.02f, h.Y + u * 0.1f); jaw.Close(); Style.FillOutlined(c, jaw, Style.Darken(b.Patch, 0.1f), 2); }
        Bosses.Beast.FillOval(c, h.X, h.Y, u * 0.13f, u * 0.11f, b.Coat, 2.5f);
        using (var snout = new SKPath()) { snout.AddRoundRect(new SKRect(h.X + u * 0.02f, h.Y - u * 0.05f, h.X + u * 0.27f, h.Y + u * 0.06f), u * 0.05f, u * 0.05f); Style.FillOutlined(c, snout, b.Patch, 2); }
        Bosses.Beast.FillOval(c, h.X + u * 0.26f, h.Y - u * 0.02f, u * 0.03f, u * 0.025f, Style.Ink, 1);
        Bosses.Beast.Eye(c, h.X + u * 0.02f, h.Y - u * 0.04f, u * 0.045f, p.Closed, b.Spiky, b.Flames ? new SKColor(255, 200, 40) : new SKColor(80, 50, 30));
        // The limit separates a panting mouth from a nearly shut one: the run cycle's 0.35 shows
        // the tongue, a wind-up's 0.2 does not.
        if (p.Jaw > 0.3f)
        {
            using var tongue = new SKPaint { IsAntialias = true, Color = new SKColor(230, 90, 110) };
            c.DrawOval(new SKRect(h.X + u * 0.12f, h.Y + u * 0.08f, h.X + u * 0.24f, h.Y + u * (0.1f + p.Jaw * 0.1f)), tongue);
        }
        if (p.Breath) HeroActions.Glow(c, h.X + u * 0.35f, h.Y + u * 0.08f, u * 0.12f, new SKColor(255, 140, 30));
        c.Restore();
    }

    public void Register()
    {
        foreach (var b in Breeds)
        {
            var breed = b;
            float ax = b.Skin == "dog3" ? 0.4f : 0.5f, fx = ax * W, fy = 0.9f * H;
            // Eight steps of k / 8 make one full cycle without repeating the first picture at the
            // end. Stretch follows the same cycle, longest at k = 2 and shortest at k = 6. The
            // copy k gives each lambda its own number, since a for loop shares its variable
            // between closures.
            for (int n = 0; n < 8; n++) { int k = n; Frames.Single(MODULE, b.Skin + "_" + k, W, H, c => Draw(c, breed, fx, fy, new DogPose { Phase = k / 8f, Run = true, Stretch = MathF.Sin(k / 8f * MathF.PI * 2), Jaw = 0.35f })); }
            for (int n = 0; n < 2; n++) { int k = n; Frames.Single(MODULE, b.Skin + "_idle" + k, W, H, c => Draw(c, breed, fx, fy, new DogPose { Lie = 1, Closed = k == 1, Jaw = k == 0 ? 0.4f : 0 })); }
        }
        var d1 = Breeds[0]; var d2 = Breeds[1]; var d3 = Breeds[2];
        // Picture 0 is the wind-up, bunched and reared with the head up; pictures 1 and 2 are the
        // lunge, stretched with open jaws. The fixed phase of 0.25 holds the front legs forward
        // and the hind legs back.
        for (int n = 0; n < 3; n++) { int k = n; Frames.Single(MODULE, "dog1attack" + k, W, H, c => Draw(c, d1, 0.5f * W, 0.9f * H, new DogPose { Phase = 0.25f, Run = true, Stretch = k == 0 ? -1 : 1, Tilt = k switch { 0 => -12, 1 => 6, _ => 10 }, Jaw = k == 0 ? 0.2f : 0.9f, Rear = k == 0 ? 0.8f : 0 })); }
        // The dog gathers, lunges with its jaws widest at k = 1, then rears and throws its head up
        // further, from -15 to -25 degrees.
        for (int n = 0; n < 4; n++) { int k = n; Frames.Single(MODULE, "dog2grab" + k, W, H, c => Draw(c, d2, 0.5f * W, 0.9f * H, new DogPose { Phase = 0.1f * k, Run = true, Stretch = k == 1 ? 1 : 0, Tilt = k switch { 0 => -8, 1 => 5, 2 => -15, _ => -25 }, Jaw = k == 1 ? 1f : 0.5f, Rear = k >= 2 ? 1 : 0 })); }
        // The 0.4 anchor must stay equal to the one dog3 gets in the loop above, or the dog would
        // sit differently in its shooting pictures. Only the second picture has the glow.
        for (int n = 0; n < 2; n++) { int k = n; Frames.Single(MODULE, "dog3shoot" + k, W, H, c => Draw(c, d3, 0.4f * W, 0.9f * H, new DogPose { Phase = 0, Tilt = k == 0 ? -10 : 5, Jaw = k == 0 ? 0.2f : 1f, Rear = k == 0 ? 0.6f : 0, Breath = k == 1 })); }
    }
}
