// The inventory falls back to its sprite-drawn form without its layout or its controller; a layout lacking elements
// is logged and works without them (the filter plate, its arrow and the pet text are then made in code); the shipped
// layout names every element and picture.
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Builds a CanvasInventoryGame over a dictionary that maps layout paths to JSON texts, damages
/// those texts in different ways, and then works the inventory with clicks and ticks. Damage is
/// done by string replacement on the shipped text, so the names used here must match its exact
/// spelling and spacing. The first test expects no controller and checks the sprite-drawn layers.
/// The next two expect a controller with some null members that still opens, switches tabs and
/// redraws. The last one uses the unchanged layout and expects no null member among those it lists.
/// </summary>
public class InventoryCanvasFallbackTests
{
    const string PATH = CanvasInventoryGame.PATH;

    [Theory]
    [InlineData(false)]     // no layout
    [InlineData(true)]      // a layout whose root names another controller
    public void Without_its_controller_the_inventory_is_sprite_drawn_and_works(bool otherController)
    {
        var served = new Dictionary<string, string>();
        // Replace matches the exact text, including the space after the colon. If the shipped file
        // were spaced differently, the layout would stay whole and the controller would not be
        // null below.
        if (otherController)
            served[PATH] = CanvasInventoryGame.Shipped(PATH).Replace("\"controller\": \"InventoryMenuController\"", "\"controller\": \"Other\"");
        using var inv = new CanvasInventoryGame(served);
        var g = inv.game;
        Assert.Null(g.inventoryController);
        if (otherController) Assert.Contains(Log.Recent, l => l.Contains("[UI] layout UI/InventoryMenu names no InventoryMenuController"));
        // With the canvas form in use, the sprite layers hang under this node; its absence shows
        // that they were not parked.
        Assert.Null(g.layerInventory!.Find("LayerInventoryProc"));
        Assert.True(g.inventoryOpen);
        Assert.True(g.btnTab[1]!.sr!.node.activeInHierarchy);
        // Subtracting from 740 turns a distance from the top into an upward y, here 740 - 95 =
        // 645. The press lands on the skills tab.
        inv.host.Click(770f, 740f - 95f);
        Assert.True(g.layerInvSkills!.activeSelf);
        Assert.Null(g.currentItem);
        inv.host.Click(980f, 740f - 645f);
        Assert.False(g.inventoryOpen);
    }

    [Fact]
    public void A_layout_lacking_elements_is_logged_and_works_without_them()
    {
        // Putting "gone" before a name keeps the JSON valid and the tree's shape unchanged, while
        // a lookup by name fails: "btnSell" becomes "gonebtnSell".
        string text = CanvasInventoryGame.Shipped(PATH);
        // the sell button, the filter plate, its arrow and the pet text taken out of the tree
        foreach (var name in new[] { "btnSell", "btnFilter", "imgFilterArrow", "txtPetInfo" })
            text = text.Replace("\"name\": \"" + name + "\"", "\"name\": \"gone" + name + "\"");
        var served = new Dictionary<string, string> { [PATH] = text, ["UI/MsgBox"] = CanvasInventoryGame.Shipped("UI/MsgBox") };
        using var inv = new CanvasInventoryGame(served);
        var g = inv.game;
        var c = inv.Controller;
        Assert.Contains(Log.Recent, l => l.Contains("[UI] layout UI/InventoryMenu lacks the element 'btnSell'"));
        Assert.Null(c.btnSell);
        // made in code, at their designed places
        Assert.Equal("btnFilterItem", c.btnFilter!.rect.name);
        Assert.Equal(new System.Numerics.Vector2(64f, -249f), c.btnFilter.rect.anchoredPosition);
        Assert.Equal("imgFilterArrow", c.imgFilterArrow!.node.name);
        // The parent matters because the groups are switched by tab: under bagGroup the arrow
        // vanishes with the bag, and under itemGroup the pet text follows the item panel.
        Assert.Same(c.bagGroup, c.imgFilterArrow.node.parent);
        Assert.Same(c.itemGroup, c.txtPetInfo!.node.parent);
        inv.Bag("wooden_sword", "owl");
        inv.Click("btnFilterItem");
        Assert.Equal(1, g.invFilter);
        Assert.True(c.imgFilterArrow.enabled);
        // Filter 1 keeps weapons, so the owl would have no slot to click until the filter is back
        // at 0.
        g.SetInvFilter(0);
        inv.Tick();
        inv.Click(inv.SlotOf(1));
        Assert.Equal("owl", g.equipList[1, 3]);
        Assert.StartsWith("Flies and drops bombs.", c.txtPetInfo.Text);
        inv.Click("btnTab3");
        inv.Click("btnOK");
        Assert.False(g.inventoryOpen);
    }

    [Fact]
    public void A_layout_missing_a_referenced_widget_neither_crashes_nor_draws_it()
    {
        string text = CanvasInventoryGame.Shipped(PATH);
        // One label, one image, one button and one group, so that several kinds of reference are
        // null at once.
        foreach (var name in new[] { "txtCoin", "imgFruit4", "btnBagSlot3", "charGroup" })
            text = text.Replace("\"name\": \"" + name + "\"", "\"name\": \"gone" + name + "\"");
        using var inv = new CanvasInventoryGame(new Dictionary<string, string> { [PATH] = text });
        var c = inv.Controller;
        Assert.Null(c.txtCoin);
        // The gap stays at its own index, so the other slots keep their numbers.
        Assert.Null(c.btnBagSlot[3]);
        Assert.Null(c.charGroup);
        // Visiting the skills, fruit and bag pages in turn makes the controller switch groups and
        // redraw with the null members; an unguarded use would throw here.
        foreach (var tab in new[] { 1, 3, 0 }) inv.Click("btnTab" + tab);
        inv.Tick(5);
        Assert.True(inv.game.inventoryOpen);
    }

    [Fact]
    public void The_shipped_layout_names_every_element_and_every_picture_exists()
    {
        using var inv = new CanvasInventoryGame();
        // Lines logged while the game was built are dropped, so the check below sees what this
        // Parse logs.
        Log.ClearRecent();
        var layout = CanvasLayout.Parse(PATH, CanvasInventoryGame.Shipped(PATH))!;
        Assert.Equal("InventoryMenuController", layout.controller);
        Assert.Empty(layout.missingRefs);
        Assert.DoesNotContain(Log.Recent, l => l.Contains("[UI]"));
        var c = inv.Controller;
        // The tabs in use are 0, 1 and 3, so index 2 is not asked for.
        var buttons = new List<CanvasButton?> { c.btnOK, c.btnBack, c.btnPrev, c.btnNext, c.btnSell, c.btnFilter, c.btnSpin,
            c.btnTab[0], c.btnTab[1], c.btnTab[3] };
        buttons.AddRange(c.btnBagSlot);
        buttons.AddRange(c.btnEquip);
        buttons.AddRange(c.btnSkill);
        buttons.AddRange(c.btnBuySkill);
        Assert.All(buttons, Assert.NotNull);
        var images = new List<CanvasImage?> { c.imgFilter, c.imgFilterArrow, c.imgCharPreview, c.imgInfoHead, c.imgElement,
            c.imgInfoCoin, c.imgBarXP2, c.uiHPbar1, c.imgBarHP2 };
        images.AddRange(c.imgFruit);
        images.AddRange(c.imgStatIcon);
        images.AddRange(c.imgStatArrow);
        images.AddRange(c.imgBagSlotBg);
        images.AddRange(c.imgEquipSlotBg);
        images.AddRange(c.imgSkill);
        images.AddRange(c.imgSkillStatIcon);
        images.AddRange(c.imgSkillBar);
        // The ?. makes a missing image and an image without a picture fail the same assertion.
        Assert.All(images, i => Assert.NotNull(i?.sprite));
        var texts = new List<CanvasLabel?> { c.txtFruitPrice, c.txtHP, c.txtCoin, c.txtContinue, c.txtLv, c.txtItemName,
            c.txtItemPrice, c.txtPage, c.txtPetInfo, c.txtSkillName, c.txtSkillNeed, c.txtDescription };
        texts.AddRange(c.txtStat);
        texts.AddRange(c.txtItemStat);
        texts.AddRange(c.txtUpgradePrice);
        Assert.All(texts, Assert.NotNull);
        Assert.All(new[] { c.charGroup, c.itemGroup, c.itemStatsGroup, c.bagGroup, c.skillsGroup, c.fruitGroup, c.fruitWindow },
            Assert.NotNull);
        // it draws over the HUD and under the message box
        Assert.InRange(layout.canvas.sortingOrder, 9006, Game.MSGBOX_ORDER - 1);
    }
}
