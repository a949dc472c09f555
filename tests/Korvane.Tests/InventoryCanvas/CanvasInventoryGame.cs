// Hero 1 in stage 1 on the built content with the shipped canvas layouts (or the layouts a test serves, the others
// hidden), the inventory opened before play, a bag of the test's choosing, and clicks on the canvas elements.
using Korvane.Platform;
using Korvane.Platform.Headless;
using Korvane.Tests.CanvasLayouts;

namespace Korvane.Tests.InventoryCanvas;

public sealed class CanvasInventoryGame : IDisposable
{
    public const string PATH = "UI/InventoryMenu";
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-invcanvas-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;
    public readonly Game game;

    /// <param name="served">When given, only these layouts exist (path to text); else the shipped ones.</param>
    /// <param name="openBeforePlay">Stage 5 reached on Normal, so the stage opens on the inventory.</param>
    public CanvasInventoryGame(Dictionary<string, string>? served = null, bool openBeforePlay = true)
    {
        ResetStatics();
        Log.ClearRecent();
        host = new HeadlessHost(dataDir);
        if (served != null) host.services.resources = new WithoutLayouts(host.services.resources, served);
        game = host.Boot();
        if (openBeforePlay) game.unlockedStageID[1, 1] = 5;
        game.StartInStage(1, 1, 1);
        host.Run(3);
    }

    /// <summary>The shipped layout's text, for tests that serve a changed copy.</summary>
    public static string Shipped(string path) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", path + ".json"));

    public InventoryMenuController Controller => game.inventoryController!;

    public RectNode Node(string name) => Controller.layout.Node(name);

    /// <summary>A click on the element where it is drawn, then one more tick for the screen to redraw.</summary>
    public void Click(string name)
    {
        host.ClickNode(Node(name));
        host.Step();
    }

    public void Tick(int n = 1) => host.Run(n);

    /// <summary>Hero 1's bag, newest first, the weapon slot holding the first weapon and the others empty.</summary>
    public void Bag(params string[] newestFirst)
    {
        var g = game;
        Korvane.Tests.Inventory.InventoryGame.SetBag(g, newestFirst);
        g.currentItem = g.GetEquipped(0);
        host.Step();
    }

    /// <summary>The canvas slot that shows a bag index (first page).</summary>
    public string SlotOf(int bagIndex) => "btnBagSlot" + game.invView.IndexOf(bagIndex);

    public bool Played(string sound) => host.audio.calls.Exists(c => c.StartsWith("play") && c.Contains(" Audio/" + sound + " "));

    public static void ResetStatics()
    {
        StageDB.Stages.Clear();
        StageDB.Items.Clear();
        SpriteDB.Reset();
        Localization.Reset();
        Game.missingSpriteWarnings.Clear();
    }

    public void Dispose()
    {
        ResetStatics();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
