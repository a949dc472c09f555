// Stand-ins for what progression reads, writes or calls in the world, the HUD, the stat formulas, the fruit machine,
// the message box and the inventory screen, until each lands; delete each entry when its owner declares it.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    // the world: game mode and view
    public bool isBetting;
    public float screenShakeY, cameraOffsetY;
    public float viewShiftX;
    public float layerMainScale = 1f;

    // the HUD build
    public TextObj? txtLv;
    public HudVisual? imgBarXP2;

    // the sprite-drawn inventory screen
    public TextObj? txtSkillName, txtDescription;
    public Node? layerInvBag;

    // the HUD visuals' forms of the sprite primitives
    public void SetTexture(HudVisual? v, string url)
    {
        if (v == null) return;
        if (v.img != null) SetTexture(v.img, url);
        else SetTexture(v.sr, url);
    }

    public void PlaceSprite(HudVisual? v, float x, float y, float ax, float ay, float sx, float sy, float rot)
    {
        if (v == null) return;
        if (v.img != null) PlaceCanvasImage(v.img, v.canvasDelta, x, y, ax, ay, sx, sy, rot);
        else PlaceSprite(v.sr, x, y, ax, ay, sx, sy, rot);
    }

    // calls whose owners have not landed; each does nothing until then
    partial void UpdateStats();
    partial void UpdateStatsKeepHP();
    partial void InitFruitData();
    partial void ShowMsgBox(string msg);
    partial void UpdateInv();
}
