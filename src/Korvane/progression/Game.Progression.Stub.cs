// Stand-ins for what progression reads, writes or calls in the world, the HUD, the stat formulas, the fruit machine
// and the inventory screen, until each lands; delete each entry when its owner declares it.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    // the sprite-drawn inventory screen
    public TextObj? txtSkillName, txtDescription;
    public Node? layerInvBag;

    // calls whose owners have not landed; each does nothing until then
    partial void UpdateStats();
    partial void UpdateStatsKeepHP();
    partial void InitFruitData();
    partial void UpdateInv();
}
