// The sprite-drawn inventory as drawn: its elements where the screen puts them, the pages and blocks each tab shows,
// the texts it writes, and reel pictures that never leave the machine's window.
using Korvane.Platform;

namespace Korvane.Tests.Progression;

/// <summary>
/// Places are checked on the draw list the renderer is given, not on node positions, so scale,
/// anchor and parent offsets all count in the result. The other tests read texts, visibility and
/// colours from the game's fields after a click or a tick. Expected places are in design units from
/// the top left, with y growing downwards, on a screen 1100 wide and 740 high.
/// </summary>
public class InventoryScreenTests
{
    /// <summary>The drawn quad of a node's drawable, in design units from the top left (the headless screen is the
    /// design space at one pixel a unit).</summary>
    static (float left, float top, float right, float bottom) Drawn(InventoryGame inv, Node node)
    {
        var g = inv.game;
        // Pixels equal design units only at this width and scale; at any other, the expected
        // numbers in these tests would not hold.
        Assert.Equal(1100, inv.host.screen.Width);
        Assert.Equal(1f, g.rootScaleX);
        // Builds the list afresh, so it shows the state at the moment of the call without a tick
        // passing.
        g.scene.BuildDrawList(inv.host.drawList, inv.host.screen.Width, inv.host.screen.Height);
        foreach (var q in inv.host.drawList.Items)
        {
            if (q.serial != node.serial) continue;
            // The corners of a turned or mirrored quad come in no fixed order, so each edge is the
            // smallest or largest of all four. For a turned picture this gives the box around it.
            float l = MathF.Min(MathF.Min(q.p0.X, q.p1.X), MathF.Min(q.p2.X, q.p3.X));
            float r = MathF.Max(MathF.Max(q.p0.X, q.p1.X), MathF.Max(q.p2.X, q.p3.X));
            float t = MathF.Min(MathF.Min(q.p0.Y, q.p1.Y), MathF.Min(q.p2.Y, q.p3.Y));
            float b = MathF.Max(MathF.Max(q.p0.Y, q.p1.Y), MathF.Max(q.p2.Y, q.p3.Y));
            return (l, t, r, b);
        }
        // A hidden node has no quad, so asking for its place fails with its name instead of giving
        // an empty box.
        throw new Xunit.Sdk.XunitException(node.name + " is not drawn");
    }

    static void AssertBox(InventoryGame inv, Node? node, float left, float top, float width, float height)
    {
        var d = Drawn(inv, node!);
        Assert.Equal(left, d.left, 0.5f);
        Assert.Equal(top, d.top, 0.5f);
        Assert.Equal(width, d.right - d.left, 0.5f);
        Assert.Equal(height, d.bottom - d.top, 0.5f);
    }

    /// <summary>
    /// Checks the middle only, for pictures whose size is not at issue. A turned picture, such as a
    /// sword lying across its slot, keeps its middle while its outer box changes.
    /// </summary>
    static void AssertCentre(InventoryGame inv, Node? node, float x, float yTop)
    {
        var d = Drawn(inv, node!);
        Assert.Equal(x, (d.left + d.right) / 2f, 0.5f);
        Assert.Equal(yTop, (d.top + d.bottom) / 2f, 0.5f);
    }

    [Fact]
    public void The_bag_page_stands_where_the_screen_places_it()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        // Six items fill bag slots 0 to 5, so slot 5 has a picture to measure.
        inv.Bag("wooden_sword", "leather_vest", "copper_ring", "dragon", "iron_ring", "chain_mail");
        AssertBox(inv, g.layerInventory!.Find("spr_uibg.png"), 0f, 0f, 1100f, 740f);
        AssertBox(inv, g.invCharPreview!.node, 60f, 110f, 150f, 160f);
        AssertCentre(inv, g.btnTab[0]!.sr!.node, 665f, 95f);
        AssertCentre(inv, g.btnTab[3]!.sr!.node, 980f, 95f);
        AssertBox(inv, g.btnOKInventory!.sr!.node, 890f, 610f, 180f, 70f);
        AssertBox(inv, g.btnBackInventory!.sr!.node, 10f, 40f, 100f, 100f);
        AssertBox(inv, g.btnSell!.sr!.node, 345f, 570f, 120f, 50f);
        AssertBox(inv, g.invBagSlotBg[5]!.node, 700f, 293f, 110f, 110f);
        // The middle of the slot's background above: 700 + 55 and 293 + 55.
        AssertCentre(inv, g.btnBagSlot[5]!.sr!.node, 755f, 348f);
        AssertBox(inv, g.invEquipSlotBg[2]!.node, 290f, 340f, 110f, 110f);
        AssertCentre(inv, g.btnEquip[0]!.sr!.node, 107f, 397f);
        // the item's stats move 80 to the left beside the bag
        AssertBox(inv, g.invStatIcon[0]!.node, 85f, 570f, 40f, 36f);
        AssertCentre(inv, g.srFilterIcon!.node, 614f, 619f);
    }

    [Fact]
    public void The_skills_and_fruit_pages_stand_where_the_screen_places_them()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        inv.ClickTab(1);
        AssertBox(inv, g.skillBar[1, 3]!.node, 725f, 155f + 75f, 26f, 44f);
        AssertBox(inv, g.btnBuySkill[2]!.sr!.node, 950f, 310f, 96f, 48f);
        // Icons are indexed from 0, so this is skill 6, in the same row as skill 4 and 210 units
        // to its right.
        AssertBox(inv, g.iconSkill[5]!.sr!.node, 290f, 385f, 92f, 92f);
        AssertBox(inv, g.iconSkill[3]!.sr!.node, 80f, 385f, 92f, 92f);   // skill 4 opens the second row
        inv.ClickTab(3);
        AssertBox(inv, g.layerInvFruit!.Find("spr_uislotmachine1.png"), 35f, 125f, 490f, 400f);
        AssertBox(inv, g.btnSpin!.sr!.node, 135f, 405f, 70f * 1.33f, 70f * 1.33f);
    }

    [Theory]
    [InlineData(0, true, false, false, true, true, -80f)]
    [InlineData(1, false, true, false, true, false, 0f)]
    [InlineData(3, false, false, true, false, true, -80f)]
    public void A_tab_shows_its_page_with_the_blocks_that_belong_to_it(int tab, bool bag, bool skills, bool fruit,
        bool heroBlock, bool itemBlock, float statsX)
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        // Leaves for another tab first, so the next click is a real change even for tab 0, where
        // the inventory opens.
        inv.ClickTab(tab == 0 ? 1 : 0);
        inv.ClickTab(tab);
        Assert.Equal(bag, g.layerInvBag!.activeSelf);
        Assert.Equal(skills, g.layerInvSkills!.activeSelf);
        Assert.Equal(fruit, g.layerInvFruit!.activeSelf);
        // Asks for the state through all parents, since a block can be hidden by switching off a
        // layer above it.
        Assert.Equal(heroBlock, g.invCharPreview!.node.activeInHierarchy);
        Assert.Equal(itemBlock, g.btnBagSlot[0]!.sr!.node.activeInHierarchy);
        Assert.Equal(statsX, g.layerInvItemStats!.localPosition.X);
        // Changing the tab drops the selection.
        Assert.Null(g.currentItem);
    }

    [Theory]
    [InlineData(7, "00007")]
    [InlineData(999, "00999")]
    [InlineData(1000, "1000")]
    [InlineData(123456, "123456")]
    public void Gold_shows_five_digits_below_a_thousand_and_the_plain_number_from_it(int gold, string shown)
    {
        using var inv = new InventoryGame();
        inv.game.myCoin = gold;
        // The gold was written directly; the text takes it up on the next tick.
        inv.Tick();
        Assert.Equal(shown, inv.game.txtInvCoin!.msg);
    }

    [Fact]
    public void The_hero_block_shows_level_experience_and_stats_and_the_item_panel_its_selection()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        g.charLevel[1] = 4;
        g.charXP[1] = 1200f;
        inv.Tick();
        Assert.Equal("Lv.4", g.txtInvLv!.msg);
        // The bar's full length is a scale of 2, not 1, unlike the bar shown during play.
        Assert.Equal(1f, g.invBarXP2!.node.localScale.X, 3);   // half of 2400, at scale 2
        Assert.Equal(g.GetMyAttack().ToString(), g.txtInvStat[0]!.msg);
        Assert.Equal("Wooden Sword", g.txtItemName!.msg);
        Assert.Equal("200", g.txtItemPrice!.msg);
        Assert.True(g.invStatArrow[0]!.enabled);     // attack 1: up
        Assert.False(g.invStatArrow[1]!.enabled);    // nothing: no arrow
        g.charLevel[1] = Defines.MAX_LV;
        // The tab change clears the selection, so this one click shows both the top level's text
        // and the item panel with nothing in it.
        inv.ClickTab(3);
        Assert.Equal("Lv.MAX", g.txtInvLv.msg);
        Assert.Equal("no item", g.txtItemName.msg);
        Assert.Equal("", g.txtItemPrice.msg);
        Assert.False(g.invInfoCoin!.enabled);
        Assert.False(g.btnSell!.visible);
    }

    [Fact]
    public void The_equipped_copy_is_faded_in_the_bag_and_an_unsellable_item_fades_the_sell_button()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        // Two copies share one name, so the name alone can't tell which is worn; the bag index
        // can, and only copy 0 may be faded.
        inv.Bag("wooden_sword", "wooden_sword", "gold_clucker");
        int equipped = g.invView.IndexOf(0), other = g.invView.IndexOf(1);
        Assert.Equal(70f / 255f, g.btnBagSlot[equipped]!.sr!.color.a, 3);
        Assert.Equal(1f, g.btnBagSlot[other]!.sr!.color.a, 3);
        Assert.Equal(45f, g.btnBagSlot[equipped]!.rot);          // swords lie across their slot
        Assert.Equal(0f, g.btnBagSlot[g.invView.IndexOf(2)]!.rot);
        Assert.False(g.btnEquip[3]!.visible);                    // no pet
        // The tap selects the pet, which can't be sold and so fades the button, and also equips
        // it, which makes the pet slot's picture appear.
        inv.ClickBagSlot(g.invView.IndexOf(2));
        Assert.Equal(70f / 255f, g.btnSell!.sr!.color.a, 3);
        Assert.True(g.btnEquip[3]!.visible);
    }

    [Fact]
    public void A_skill_above_the_heros_level_is_faded_but_can_be_chosen_to_read_it()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        g.charLevel[1] = 9;
        inv.ClickTab(1);
        // Icon index is skill number minus one. Level 9 is just enough for skill 8 and one short
        // for skill 9, so the two icons stand on either side of the limit.
        Assert.Equal(1f, g.iconSkill[7]!.sr!.color.a, 3);             // skill 8 comes at level 9
        Assert.Equal(100f / 255f, g.iconSkill[8]!.sr!.color.a, 3);    // skill 9 at level 10
        Assert.Equal(100f / 255f, g.iconSkill[12]!.sr!.color.a, 3);
        // ClickSkill takes the skill number, so 13 is the faded icon at index 12 above.
        inv.ClickSkill(13);
        Assert.Equal(13, g.currentSkillID);
        Assert.Equal("Peace of Mind", g.txtSkillName!.msg);
        Assert.Equal("Increase power and duration of \nstrike", g.txtDescription!.msg);
        Assert.Equal("Need Lv.17", g.txtSkillNeed!.msg);
    }

    [Fact]
    public void Reel_pictures_are_drawn_only_inside_the_machines_window_while_they_spin()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        g.fruitRandom = new FixedRandom(0.6);
        g.myCoin = 700;
        inv.ClickTab(3);
        inv.ClickSpin();
        // Gathers the serials of the pictures on all reels, to pick their quads out of everything
        // drawn.
        var reelNodes = new HashSet<int>();
        foreach (var sr in g.imgFruit) reelNodes.Add(sr!.node.serial);
        int seen = 0;
        // Looks at every seventh tick, at most 29 times, and ends early once the reels have
        // stopped.
        for (int tick = 0; tick < 200 && g.fruitSpinning; tick += 7)
        {
            inv.Tick(7);
            g.scene.BuildDrawList(inv.host.drawList, inv.host.screen.Width, inv.host.screen.Height);
            foreach (var q in inv.host.drawList.Items)
            {
                if (!reelNodes.Contains(q.serial)) continue;
                seen++;
                foreach (var p in new[] { q.p0, q.p1, q.p2, q.p3 })
                {
                    Assert.InRange(p.X, 48f - 0.01f, 512f + 0.01f);
                    // The window reaches from 360 to 602 above the bottom edge, which is 138 to
                    // 380 from the top. The hundredth allows for rounding.
                    Assert.InRange(p.Y, 740f - 602f - 0.01f, 740f - 360f + 0.01f);
                }
            }
        }
        // Without this count the test would also pass if no reel picture were drawn at all.
        Assert.True(seen > 50);
    }

    [Fact]
    public void A_settled_reel_shows_its_counting_picture_whole_on_the_pay_line()
    {
        using var inv = new InventoryGame();
        var g = inv.game;
        inv.ClickTab(3);
        // from the first offsets every reel shows place 1; its picture's top edge is at 526 from the bottom
        var counted = g.imgFruit[1, 1]!;
        // Both arrays are indexed by reel, then place, so this is the middle reel at place 1.
        Assert.Equal(g.fruit[1, 1], g.ShownFruit(1));
        // The top is 740 - 526 = 214 and the left edge 235. The full height of 110 shows that the
        // window cuts nothing off, as 214 to 324 lies within its 138 to 380.
        AssertBox(inv, counted.node, 75f + 160f, 740f - 526f, 110f, 110f);
        Assert.Equal("uislotmachineicon" + g.fruit[1, 1], counted.sprite!.name);
    }
}
