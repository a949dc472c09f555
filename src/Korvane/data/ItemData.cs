// One record of the item file, keyed by its unique name; loaded once and never changed.
// Partial so the item rules can add their display helpers beside their own code.
namespace Korvane;

public sealed partial class ItemData
{
    public string name = "";
    /// <summary>Sprite of the item when worn or shown.</summary>
    public string url = "";
    public string iconURL = "";
    /// <summary>TYPE_SWORD .. TYPE_RING, or the pet id for a pet.</summary>
    public int type;
    public int attack, defense, speed, luck;
    public int element1, element2;
    public int poolID;
    public int level;
    public int price;
    public int hp;
}
