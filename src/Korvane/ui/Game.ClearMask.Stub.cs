// Stand-in for the HUD build's full-screen mask, which the clear fades through and the game-over wall clears; delete
// this file when the HUD build declares and makes imgMaskWhite. Writes: imgMaskWhite.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public HudVisual? imgMaskWhite;

    partial void BuildClearMask()
    {
        var sr = CreateSprite(layerUI, "maskwhite.png", 9002);
        PlaceSprite(sr, 550f, 370f, 0.5f, 0.5f, 5f, 5f, 0f);
        imgMaskWhite = new HudVisual(sr) { color = new Color(0f, 0f, 0f, 0f) };
    }
}
