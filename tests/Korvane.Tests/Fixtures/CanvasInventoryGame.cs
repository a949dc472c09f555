// Hero 1 in stage 1 on the built content with the shipped canvas layouts (or the layouts a test serves, the others
// hidden), the inventory opened before play, a bag of the test's choosing, and clicks on the canvas elements.
using Korvane.Platform;

namespace Korvane.Tests.Fixtures;

public sealed class CanvasInventoryGame : HeadlessGame
{
    public const string PATH = "UI/InventoryMenu";

    /// <param name="served">When given, only these layouts exist (path to text); else the shipped ones.</param>
    /// <param name="openBeforePlay">Stage 5 reached on Normal, so the stage opens on the inventory.</param>
    public CanvasInventoryGame(Dictionary<string, string>? served = null, bool openBeforePlay = true)
        : base(served: served, fresh: Fresh.Content)
    {
        if (openBeforePlay) game.unlockedStageID[1, 1] = 5;
        PlayStageOne();
    }

    public InventoryMenuController Controller => game.inventoryController!;

    public RectNode Node(string name) => Controller.layout.Node(name);

    /// <summary>A click on the element where it is drawn, then one more tick for the screen to redraw.</summary>
    public void Click(string name)
    {
        host.ClickNode(Node(name));
        host.Step();
    }

    /// <summary>Hero 1's bag, newest first, the weapon slot holding the first weapon and the others empty.</summary>
    public void Bag(params string[] newestFirst)
    {
        var g = game;
        InventoryGame.SetBag(g, newestFirst);
        g.currentItem = g.GetEquipped(0);
        host.Step();
    }

    /// <summary>The canvas slot that shows a bag index (first page).</summary>
    public string SlotOf(int bagIndex) => "btnBagSlot" + game.invView.IndexOf(bagIndex);
}
