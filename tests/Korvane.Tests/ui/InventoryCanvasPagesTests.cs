// The canvas inventory's pages: the groups each tab shows, paging through the bag, the filter plate and its arrow,
// the item panel (a pet's ability instead of stats), and the skills page.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Opens the canvas inventory with its shipped layout, changes the game's state by clicks or
/// directly, and reads the result back from the controller's widgets. A change made straight on the
/// game's fields is followed by a Tick or a Click before the widgets are read, because the redraw
/// is what carries state to them. Bag positions and slot numbers differ: g.invView lists bag
/// indices in display order, and SlotOf finds the slot of a bag index. The hero under test is
/// number 1, which is why that index leads in equipList, addStat and charLevel.
/// </summary>
public class InventoryCanvasPagesTests
{
    /// <summary>
    /// A row holds the tab, the nodes shown, the nodes hidden and the x of itemStatsGroup. The
    /// skills tab keeps charGroup but hides the hit point bar and puts the stats at 0 instead of
    /// -80. The row for tab 3 lists uiHPbar1 on neither side, so it is not checked there.
    /// </summary>
    [Theory]
    [InlineData(0, "charGroup,itemGroup,bagGroup,uiHPbar1", "skillsGroup,fruitGroup", -80f)]
    [InlineData(1, "charGroup,skillsGroup", "itemGroup,bagGroup,fruitGroup,uiHPbar1", 0f)]
    [InlineData(3, "itemGroup,fruitGroup", "charGroup,bagGroup,skillsGroup", -80f)]
    public void Each_tab_shows_its_groups(int tab, string shown, string hidden, float statsX)
    {
        using var inv = new CanvasInventoryGame();
        var c = inv.Controller;
        inv.Click("btnTab" + tab);
        Assert.Equal(tab, c.currentTab);
        // activeInHierarchy takes the parents into account, so a group that is switched on under a
        // hidden parent still fails.
        foreach (var n in shown.Split(',')) Assert.True(inv.Node(n).activeInHierarchy, n + " hidden on tab " + tab);
        foreach (var n in hidden.Split(',')) Assert.False(inv.Node(n).activeInHierarchy, n + " shown on tab " + tab);
        Assert.Equal(statsX, c.itemStatsGroup!.anchoredPosition.X);
    }

    [Fact]
    public void Opening_shows_the_bag_tab_first_page_all_items_and_the_weapon()
    {
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        var c = inv.Controller;
        Assert.True(g.inventoryOpen);
        Assert.True(c.layout.canvas.activeSelf);
        Assert.True(c.layout.root.activeSelf);
        Assert.Equal(0, c.currentTab);
        Assert.Equal(g.GetEquipped(0), g.currentItem);
        Assert.Equal(g.currentItem!.DisplayName(), c.txtItemName!.Text);
        // the sprite form is built but parked
        var proc = g.layerInventory!.Find("LayerInventoryProc");
        // The sprite layers hang under this one inactive node, so its state alone hides them, the
        // tab buttons included.
        Assert.NotNull(proc);
        Assert.False(proc!.activeSelf);
        Assert.Same(proc, g.layerInvBag!.parent);
        Assert.False(g.btnTab[0]!.sr!.node.activeInHierarchy);
    }

    [Fact]
    public void Pages_show_their_arrows_and_number_and_a_new_filter_starts_on_page_one()
    {
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        var c = inv.Controller;
        // A page holds twelve items, so thirteen leave exactly one for the second page: slot 0 is
        // filled there and slot 1 is empty. The label shows currentPageID + 1.
        var bag = new string[13];
        Array.Fill(bag, "wooden_sword");
        bag[12] = "copper_ring";
        inv.Bag(bag);
        Assert.False(c.btnPrev!.rect.activeSelf);
        Assert.True(c.btnNext!.rect.activeSelf);
        Assert.Equal("1", c.txtPage!.Text);
        inv.Click("btnNext");
        Assert.Equal(1, g.currentPageID);
        Assert.Equal("2", c.txtPage.Text);
        Assert.False(c.btnNext.rect.activeSelf);
        Assert.True(c.imgBagSlot[0]!.enabled);
        Assert.False(c.imgBagSlot[1]!.enabled);
        // From filter 0 one click leads to filter 1, which keeps the twelve swords and drops the
        // ring. Without the return to page 0 the view would stand on a page with nothing on it.
        inv.Click("btnFilter");
        Assert.Equal(1, g.invFilter);
        Assert.Equal(0, g.currentPageID);
        Assert.Same(SpriteDB.Get("uistaticon1"), c.imgFilter!.sprite);
        // The drawn height is the picture's height times its scale, and it must come to 34. A
        // picture 68 units high would need a scale of 0.5.
        Assert.Equal(34f, c.imgFilter.sprite!.UnitHeight * c.imgFilter.node.localScale.Y, 3);
        // twelve weapons: one page, no number
        Assert.False(c.txtPage.node.activeSelf);
        Assert.False(c.btnNext.rect.activeSelf);
    }

    [Theory]
    [InlineData(0, false, 0f)]
    [InlineData(1, true, 107f)]     // over the weapon slot
    [InlineData(3, true, 347f)]     // over the ring slot
    public void The_filter_arrow_bobs_over_the_slot_of_the_filtered_kind(int filter, bool shown, float x)
    {
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        var c = inv.Controller;
        g.SetInvFilter(filter);
        inv.Tick();
        Assert.Equal(shown, c.imgFilterArrow!.enabled);
        // With filter 0 the arrow is off and its place does not matter.
        if (!shown) return;
        var pos = ((RectNode)c.imgFilterArrow.node).anchoredPosition;
        // The row gives x from the left edge, while the anchored position counts from the centre:
        // 107 - 550 = -443 for the weapon slot and 347 - 550 = -203 for the ring slot.
        Assert.Equal(x - 550f, pos.X, 3);
        // The arrow bobs by up to 3 around 370 - 317 = 53, so any moment of the movement is
        // accepted; the extra 0.01 allows for rounding.
        Assert.InRange(pos.Y, 370f - 317f - 3.01f, 370f - 317f + 3.01f);
        Assert.Equal(180f, c.imgFilterArrow.node.rotationZ);
    }

    [Fact]
    public void Slots_show_rarity_frames_turned_swords_and_the_equipped_copy_faded()
    {
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        var c = inv.Controller;
        inv.Bag("wooden_sword", "broadsword", "leather_vest");
        // IndexOf turns a bag index into a slot number. The view is sorted, so the broadsword,
        // second in the bag, stands in slot 0.
        int sword = g.invView.IndexOf(0), broad = g.invView.IndexOf(1), vest = g.invView.IndexOf(2);
        Assert.Equal(0, broad);     // rarity 3 comes first
        Assert.Same(SpriteDB.Get("uislot" + g.GetRarity(StageDB.GetItem("broadsword"))), c.imgBagSlotBg[broad]!.sprite);
        Assert.Equal(-45f, c.imgBagSlot[sword]!.node.rotationZ);
        Assert.Equal(0f, c.imgBagSlot[vest]!.node.rotationZ);
        // The wooden sword is the one being worn, so its icon drops to an alpha of 70 / 255, about
        // 0.27, while the broadsword stays opaque.
        Assert.Equal(70f / 255f, c.imgBagSlot[sword]!.color.a, 3);
        Assert.Equal(1f, c.imgBagSlot[broad]!.color.a);
        // the hit area stays upright over the frame while the icon turns
        Assert.Equal(0f, c.btnBagSlot[sword]!.rect.rotationZ);
        Assert.Equal(((RectNode)c.imgBagSlotBg[sword]!.node).anchoredPosition, c.btnBagSlot[sword]!.rect.anchoredPosition);
        // Nothing is worn in equipment slot 1: the icon is switched off but the frame stays, with
        // the plain uislot1 picture.
        Assert.False(c.imgEquipSlot[1]!.enabled);
        Assert.Same(SpriteDB.Get("uislot1"), c.imgEquipSlotBg[1]!.sprite);
    }

    [Theory]
    [InlineData("owl", "Flies and drops bombs.", "Power:  x2.0  (Gamer)")]
    [InlineData("owl_normal", "Flies and drops bombs.", "Power:  x1.0  (Normal)")]
    public void A_selected_pet_shows_its_ability_and_power_instead_of_the_stats(string pet, string ability, string power)
    {
        using var inv = new CanvasInventoryGame();
        var c = inv.Controller;
        inv.Bag("wooden_sword", pet);
        // The argument is the bag index of the pet, not a slot number; the click both puts the pet
        // on and selects it. Pets go to index 3 of equipList.
        inv.Click(inv.SlotOf(1));
        Assert.Equal(pet, inv.game.equipList[1, 3]);
        Assert.True(c.txtPetInfo!.node.activeInHierarchy);
        Assert.Equal(ability + "\n\n" + power, c.txtPetInfo.Text);
        // The four stat rows give way to the text: the icons are disabled, and the labels have
        // their nodes switched off.
        for (int i = 0; i < 4; i++)
        {
            Assert.False(c.imgStatIcon[i]!.enabled);
            Assert.False(c.txtItemStat[i]!.node.activeSelf);
        }
        // The same panel serves both kinds of item, so selecting the weapon again must put the pet
        // text away and bring the stat rows back.
        inv.Click(inv.SlotOf(0));
        Assert.False(c.txtPetInfo.node.activeSelf);
        Assert.True(c.imgStatIcon[0]!.enabled);
        Assert.Equal("1", c.txtItemStat[0]!.Text);
    }

    [Fact]
    public void Without_a_selection_the_panel_reads_no_item_except_on_the_fruit_tab()
    {
        using var inv = new CanvasInventoryGame();
        var c = inv.Controller;
        // Going to the fruit tab clears the selection, and there the name is left empty instead of
        // reading "no item".
        inv.Click("btnTab3");
        Assert.Null(inv.game.currentItem);
        Assert.Equal("", c.txtItemName!.Text);
        Assert.False(c.btnSell!.rect.activeSelf);
        Assert.False(c.imgInfoCoin!.enabled);
        // Coming back to the bag tab selects the weapon, so the selection has to be cleared after
        // the switch, not before it.
        inv.game.InvTab(1);
        inv.game.InvTab(0);
        inv.game.currentItem = null;
        inv.Tick();
        Assert.Equal("no item", c.txtItemName.Text);
    }

    [Fact]
    public void The_skills_page_shows_the_chosen_skill_its_level_and_the_stat_bars()
    {
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        var c = inv.Controller;
        inv.Click("btnTab1");
        // Stat 0 gets two points and stat 1 is filled to its cap, which gives one upgradable row
        // and one finished row.
        g.addStat[1, 0] = 2;
        g.addStat[1, 1] = g.charStatMax[1, 1];
        // The hero's level is set to just what skill 1 needs, so that skill is bright while skill
        // 15 is still out of reach.
        g.charLevel[1] = g.skillLv[1, 1];
        // Buttons and pictures count from 0 and skills from 1, so btnSkill14 chooses skill 15.
        inv.Click("btnSkill14");
        Assert.Equal(15, g.currentSkillID);
        Assert.Equal(Localization.Translate(g.GetSkillName(1, 15)), c.txtSkillName!.Text);
        Assert.Equal(Localization.Translate(g.GetSkillDesc(1, 15)), c.txtDescription!.Text);
        Assert.Equal(Localization.Format("INV_NEED_LV", g.skillLv[1, 15]), c.txtSkillNeed!.Text);
        Assert.Equal(100f / 255f, c.imgSkill[14]!.color.a, 3);     // above the hero's level: faded, still readable
        Assert.Equal(1f, c.imgSkill[0]!.color.a);
        int cap = g.charStatMax[1, 0];
        for (int m = 0; m < 10; m++)
        {
            var seg = c.imgSkillBar[m]!;
            // Segments below the cap are shown, and those below the points bought use uistatbar2.
            // With 2 points and a cap of 5, segments 0 and 1 would be uistatbar2, 2 to 4
            // uistatbar1, and 5 to 9 off.
            Assert.Equal(m < cap, seg.enabled);
            Assert.Same(SpriteDB.Get(m < 2 ? "uistatbar2" : "uistatbar1"), seg.sprite);
        }
        Assert.Equal(g.GetStatPrice(2).ToString(), c.txtUpgradePrice[0]!.Text);
        // at the cap: no price and no button
        Assert.False(c.btnBuySkill[1]!.rect.activeSelf);
        Assert.False(c.txtUpgradePrice[1]!.node.activeSelf);
    }

    [Fact]
    public void A_long_skill_text_is_shrunk_to_fit_once_when_it_changes()
    {
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        var c = inv.Controller;
        inv.Click("btnTab1");
        var desc = c.txtDescription!;
        int fitted = desc.fontSize;
        Assert.Equal(desc.resizeTextMaxSize, fitted);
        // The label's own best fit stays off, so a size once set is not changed behind the
        // controller's back.
        Assert.False(desc.resizeTextForBestFit);
        // Skill 2 is given seven lines of text, and btnSkill1 then selects it, which changes the
        // description and triggers the fitting.
        g.Skill(1, 2, "strong attack", "one\ntwo\nthree\nfour\nfive\nsix\nseven");
        inv.Click("btnSkill1");
        Assert.True(desc.fontSize < fitted);
        // Shrinking ends when the text fits its box or when the smallest allowed size is reached,
        // so either result passes.
        Assert.True(desc.PreferredHeight <= desc.rect.CanvasRect().h || desc.fontSize == desc.resizeTextMinSize);
        // a redraw of the same text does not fit it again
        desc.fontSize = 5;
        // The 5 is a mark set by hand: another fitting during these ticks would overwrite it.
        inv.Tick(3);
        Assert.Equal(5, desc.fontSize);
    }

    [Fact]
    public void A_new_language_rewrites_the_texts_in_its_font_on_the_next_redraw()
    {
        using var inv = new CanvasInventoryGame();
        var c = inv.Controller;
        // Without an item the label shows a translated phrase, so both its text and its font
        // depend on the language.
        inv.game.currentItem = null;
        inv.Tick();
        var english = c.txtItemName!.Font;
        Localization.SetLocale((int)GameLocale.Russian, true);
        inv.Tick();
        Assert.NotSame(english, c.txtItemName.Font);
        Assert.Same(Localization.GetFont(), c.txtLv!.Font);
        Assert.Equal(Localization.Translate("no item"), c.txtItemName.Text);
        Assert.StartsWith(Localization.Get("UI_LEVEL_PREFIX"), c.txtLv.Text);
        // The locale is static state shared with other tests, so it is set back to 0.
        Localization.SetLocale(0, true);
    }

    [Fact]
    public void The_experience_and_hit_point_fills_grow_from_their_left_edges()
    {
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        var c = inv.Controller;
        // Half of the needed experience gives an x scale of 1 below, so the scale is not the plain
        // fraction of the bar.
        g.charXP[1] = g.GetMAXXP() / 2f;
        var hp = (RectNode)c.imgBarHP2!.node;
        // This bar's left edge is its centre minus half its scaled width, so the centre must move
        // as the bar shrinks. A bar 100 wide from 0 to 100 has its centre at 50; at a quarter the
        // centre must be at 12.5.
        float left = hp.anchoredPosition.X - hp.sizeDelta.X * hp.localScale.X / 2f;
        g.player!.hp = g.player.maxHP / 4f;
        inv.Tick();
        var xp = (RectNode)c.imgBarXP2!.node;
        // With the pivot at the top left, scaling leaves the left edge where it is, so the
        // position stays at (-314, 140) whatever the experience.
        Assert.Equal(new Vector2(0f, 1f), xp.pivot);
        Assert.Equal(1f, xp.localScale.X, 3);
        Assert.Equal(new Vector2(236f - 550f, 370f - 230f), xp.anchoredPosition);
        Assert.Equal(c.hpBarScale.X / 4f, hp.localScale.X, 3);
        Assert.Equal(left, hp.anchoredPosition.X - hp.sizeDelta.X * hp.localScale.X / 2f, 3);
        // The text gives the maximum rounded up, not the hit points left, although the bar stands
        // at a quarter.
        Assert.Equal(Localization.Get("UI_HP_PREFIX") + (int)MathF.Ceiling(g.player.maxHP), c.txtHP!.Text);
    }
}
