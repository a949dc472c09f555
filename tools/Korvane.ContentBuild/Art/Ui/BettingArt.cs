// The betting arena: the two bet panels (left side blue, right side red) with a band for the fighter's name,
// room for the call to bet and the tray where the placed coins lie.
using Korvane.ContentBuild.Registry;
using SkiaSharp;
using static Korvane.ContentBuild.Art.Style;

namespace Korvane.ContentBuild.Art.Ui;

public sealed class BettingArt : IArtModule
{
    const string M = "ui.betting";

    public void Register()
    {
        UiKit.Add(M, "btnbet1", 180, 80, c => BetPanel(c, Blue));
        UiKit.Add(M, "btnbet2", 180, 80, c => BetPanel(c, Red));
    }

    static void BetPanel(SKCanvas c, SKColor side)
    {
        using (var shadow = RoundRect(new SKRect(4, 6, 178, 79), 14)) DropShadow(c, shadow, 0, 2, 3, 100);
        UiKit.Panel(c, new SKRect(2, 2, 178, 76), Darken(side, 0.25f), Gold, 14, 4);
        // The name sits in the top band, the call to bet (a text of the game's, in the player's language) under it,
        // the coin tray along the bottom.
        UiKit.Well(c, new SKRect(10, 8, 170, 25), 8, new SKColor(20, 16, 36, 200));
        UiKit.Well(c, new SKRect(10, 50, 170, 72), 10, new SKColor(20, 16, 36, 170));
    }
}
