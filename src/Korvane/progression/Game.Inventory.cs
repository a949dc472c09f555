// The inventory overlay: whether it is open and its layer.
// Writes: inventoryOpen, layerInventory.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public bool inventoryOpen;
    public Node? layerInventory;
}
