// The game-over wall and the stage-clear banner of the HUD canvas: continue, earn-a-continue and
// give-up buttons, the heart that flies to the count, the advert mark and the "stage clear" banner.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

/// <summary>
/// Supplies the pictures for the continue screen and the stage-clear banner. Register gives
/// UiKit.Add a name, a pixel size and a drawing callback for each one, and the callbacks use
/// absolute coordinates within that size. A picture's size and its coordinates therefore have to
/// change together. Simple pictures are drawn inline, while the layered banner has its own method.
/// </summary>
public sealed class ContinueArt : IArtModule
{
    const string M = "ui.continue";

    public void Register()
    {
        UiKit.Add(M, "btncontinue", 280, 90, c =>
        {
            UiKit.Button(c, new SKRect(2, 2, 278, 88), Green);
            Icons.Draw(c, Glyph.Heart, 44, 40, 46);
            Text(c, "CONTINUE", 160, 52, 32, White);
        });
        UiKit.Add(M, "btnearncontinue", 280, 90, c =>
        {
            UiKit.Button(c, new SKRect(2, 2, 278, 88), Blue);
            // The dark screen goes down before the play mark, which is centred on it: x (20 + 72)
            // / 2 = 46, y (18 + 60) / 2 = 39.
            using (var screen = RoundRect(new SKRect(20, 18, 72, 60), 8)) FillOutlined(c, screen, Night, 3);
            Icons.Draw(c, Glyph.Play, 46, 39, 28, White);
            Text(c, "+1", 122, 52, 32, White);
            Icons.Draw(c, Glyph.Heart, 176, 40, 40);
            Text(c, "FREE", 236, 52, 26, Gold);
        });
        UiKit.Add(M, "btngiveup", 220, 70, c => UiKit.Button(c, new SKRect(2, 2, 218, 68), Stone, "GIVE UP", 28));
        UiKit.Add(M, "uiheart", 64, 64, c =>
        {
            Glow(c, 32, 34, 32, new SKColor(255, 120, 140, 90), 0.6f);
            Icons.Draw(c, Glyph.Heart, 32, 33, 56);
        });
        UiKit.Add(M, "uiadicon", 48, 48, c =>
        {
            using (var tag = RoundRect(new SKRect(3, 9, 45, 39), 8)) FillOutlined(c, tag, Gold, 2.5f);
            Icons.Draw(c, Glyph.Play, 17, 24, 18, Red);
            Text(c, "AD", 32, 31, 15, White, outline: 2);
        });
        UiKit.Add(M, "uistageclear", 640, 180, Banner);
    }

    static void Banner(SKCanvas c)
    {
        // A burst of rays behind the ribbon, fading out in an ellipse before the picture's edges.
        using (var ray = new SKPaint { IsAntialias = true })
        {
            // The scale about (320, 92) stretches the 170 px circle into an ellipse of about 314
            // by 88, so the rays fade out near the edges of the 640 by 180 picture.
            ray.Shader = SKShader.CreateRadialGradient(new SKPoint(320, 92), 170,
                new[] { new SKColor(255, 240, 170, 150), new SKColor(255, 240, 170, 0) }, null, SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(1.85f, 0.52f, 320, 92));
            for (int i = 0; i < 16; i++)
            {
                // Rays start every 22.5 degrees and span 9, leaving gaps of 13.5, before the 330
                // by 160 stretch flattens them.
                float a0 = i * MathF.PI / 8, a1 = a0 + MathF.PI / 20;
                using var p = Polygon(320, 92, 320 + MathF.Cos(a0) * 330, 92 + MathF.Sin(a0) * 160, 320 + MathF.Cos(a1) * 330, 92 + MathF.Sin(a1) * 160);
                c.DrawPath(p, ray);
            }
        }
        UiKit.Ribbon(c, new SKRect(40, 70, 600, 140), Crimson);
        float size = FitSize("STAGE CLEAR!", 64, 440);
        // Runs from the lowest copy (y 130) up to y 126, so each covers the one below and the
        // gradient face at 125 tops a 5 px edge. All layers share one size to stay aligned.
        for (int i = 5; i >= 1; i--) Text(c, "STAGE CLEAR!", 320, 125 + i, size, Darken(Crimson, 0.5f), outline: size / 9);
        TextGradient(c, "STAGE CLEAR!", 320, 125, size, new SKColor(255, 250, 190), Gold, outline: size / 9);
        foreach (var (x, y, s) in new[] { (250f, 40f, 26f), (320f, 28f, 34f), (390f, 40f, 26f) })
            using (var star = Star(x, y, s, s * 0.45f)) { FillOutlined(c, star, Gold, 3); Gloss(c, star, 110, 0.5f); }
    }
}
