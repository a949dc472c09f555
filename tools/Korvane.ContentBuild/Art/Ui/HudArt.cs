// The in-game HUD: the boss bar (frame and fill, also the arena fighters' bars), the boss icons,
// the experience bar, the bars over characters' heads, the walk-target marker and the screen masks.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

public sealed class HudArt : IArtModule
{
    const string M = "ui.hud";

    public void Register()
    {
        // The boss bar is drawn at scale 2; the fill shares the frame's box so it lines up at any length.
        UiKit.Add(M, "uibossbar1", 250, 30, c =>
        {
            UiKit.BarFrame(c, new SKRect(1.5f, 1.5f, 248.5f, 28.5f), Gold);
        });
        UiKit.Add(M, "uibossbar2", 250, 30, c => UiKit.BarFill(c, new SKRect(6, 6, 244, 24), Red));
        UiKit.Add(M, "uibossicon", 64, 64, c => BossIcon(c, false));
        UiKit.Add(M, "uibossicondefeated", 64, 64, c => BossIcon(c, true));
        UiKit.Add(M, "uixpbar3", 180, 14, c => UiKit.BarFrame(c, new SKRect(0.5f, 0.5f, 179.5f, 13.5f), Cream));
        UiKit.Add(M, "uixpbar4", 174, 8, c => UiKit.BarFill(c, new SKRect(0, 0, 174, 8), Sky));
        // Bars over characters: the frame is stretched 3 units past the fill on every side.
        UiKit.Add(M, "uiplayerbar1", 60, 8, c =>
        {
            using var p = RoundRect(new SKRect(0, 0, 60, 8), 3);
            FillFlat(c, p, Ink, 0);
        });
        UiKit.Add(M, "uiplayerbar2", 60, 8, c => UiKit.BarFill(c, new SKRect(0, 0, 60, 8), Green));
        UiKit.Add(M, "uienemybar", 60, 8, c => UiKit.BarFill(c, new SKRect(0, 0, 60, 8), Red));
        UiKit.Add(M, "ball", 100, 100, TargetMarker);
        UiKit.Add(M, "maskblack", 220, 148, c => c.Clear(SKColors.Black));
        UiKit.Add(M, "maskwhite", 220, 148, c => c.Clear(SKColors.White));
    }

    static void BossIcon(SKCanvas c, bool defeated)
    {
        UiKit.RoundButton(c, 32, 32, 30, defeated ? Stone : Crimson, 0.04f);
        Icons.Draw(c, Glyph.Skull, 32, 31, 34, defeated ? Steel : Cream);
        if (defeated) Icons.Draw(c, Glyph.Cross, 32, 32, 44, Red);
    }

    static void TargetMarker(SKCanvas c)
    {
        Glow(c, 50, 50, 48, new SKColor(140, 230, 255, 150), 0.3f);
        using var ring = Circle(50, 50, 34);
        Stroke(c, ring, 12, new SKColor(255, 255, 255, 220));
        using var dot = Circle(50, 50, 14);
        FillFlat(c, dot, White, 0);
    }
}
