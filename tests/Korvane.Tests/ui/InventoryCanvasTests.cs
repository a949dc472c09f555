// What only the canvas form does (the music on OK, the weapon selected on the bag tab, stats at once on equipping,
// the filter ignoring a box's closing tap), the message box taking the presses over it, and the fruit machine spun
// from the canvas with its reels behind their window.
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Plays the inventory through its canvas and checks the effects on the game: equipment, coins,
/// music, message boxes and the fruit reels. Much of it turns on c.screen.inputEnabled, which is
/// false while a box is open, for ten ticks after it closes, and during a spin; presses on the
/// inventory do nothing in that time. inv.Click presses a widget by name or slot, while
/// host.ClickNode presses the place where a node lies, so whatever is on top there takes the tap.
/// One test also runs the sprite-drawn InventoryGame to get the values that the canvas must match.
/// </summary>
public class InventoryCanvasTests
{
    [Fact]
    public void OK_after_the_pause_button_starts_the_stage_music_over()
    {
        // The inventory must not open at the start here: the stage music has to be playing first,
        // so that the pause button has something to pause.
        using var inv = new CanvasInventoryGame(openBeforePlay: false);
        var g = inv.game;
        Assert.True(inv.host.Until(() => g.bgmSource.IsPlaying, 20));
        inv.Tick(5);
        inv.host.Click(50f, 740f - 80f);
        Assert.True(g.inventoryOpen);
        Assert.False(g.bgmSource.IsPlaying);
        inv.Tick();
        var calls = inv.host.audio.calls;
        // The call list keeps growing, so its length is noted just before OK, and Skip(before)
        // leaves the calls that came after.
        int before = calls.Count;
        inv.Click("btnOK");
        Assert.False(g.inventoryOpen);
        Assert.False(inv.Controller.layout.root.activeSelf);
        Assert.True(g.bgmSource.IsPlaying);
        Assert.False(g.bgmPaused);
        // the channel is started, not resumed where the pause held it (the sprite form's way)
        Assert.Contains(calls.Skip(before), c => c.StartsWith("play ") && c.Contains("bgm"));
        Assert.DoesNotContain(calls.Skip(before), c => c.StartsWith("resume "));
        Assert.True(inv.Played("btnstart"));
    }

    [Fact]
    public void Putting_on_an_item_recomputes_the_hero_at_once_keeping_his_hit_points()
    {
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        inv.Bag("wooden_sword", "broadsword", "leather_vest");
        var hero = g.player!;
        int attack = hero.attack;
        // Ten hit points are few enough that a recomputation which refilled the hero would show.
        hero.hp = 10f;
        inv.Click(inv.SlotOf(1));
        Assert.Equal("broadsword", g.equipList[1, 0]);
        Assert.True(hero.attack > attack);
        Assert.Equal(g.GetMyAttack().ToString(), inv.Controller.txtStat[0]!.Text);
        // The maximum is noted after the sword and before the vest, so taking the vest off again
        // must bring back exactly this value.
        float maxHP = hero.maxHP;
        inv.Click(inv.SlotOf(2));
        Assert.True(hero.maxHP > maxHP);
        Assert.Equal(10f, hero.hp);
        // Pressing a worn piece takes it off, and the empty slot then holds "" rather than null.
        inv.Click("btnEquip1");
        Assert.Equal("", g.equipList[1, 1]);
        Assert.Equal(maxHP, hero.maxHP);
        Assert.True(inv.Played("interfacemoveweapon"));
    }

    [Fact]
    public void The_weapon_slot_is_never_emptied_from_the_canvas()
    {
        using var inv = new CanvasInventoryGame();
        // The same press takes off the vest in slot 1, but slot 0 must keep its weapon.
        inv.Click("btnEquip0");
        Assert.Equal("wooden_sword", inv.game.equipList[1, 0]);
    }

    [Fact]
    public void Over_the_inventory_the_box_takes_the_presses_and_its_closing_tap_presses_nothing_for_ten_ticks()
    {
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        var c = inv.Controller;
        inv.Bag("wooden_sword", "copper_ring", "leather_vest");
        // The ring becomes the current item, and that is what the sell button then asks about.
        inv.Click(inv.SlotOf(1));
        inv.Click("btnSell");
        Assert.True(g.msgBoxActive);
        Assert.Equal("sellItem", g.msgBoxState);
        Assert.False(c.screen.inputEnabled);
        // the vest's slot lies under the box's mask: the tap is the mask's (it cancels), nothing is equipped
        inv.host.ClickNode(c.btnBagSlot[g.invView.IndexOf(2)]!.rect);
        Assert.Equal("", g.equipList[1, 1]);
        Assert.False(g.msgBoxActive);
        // The tap on the mask counted as a refusal, so the ring is still in the bag.
        Assert.Contains("copper_ring", g.charItemList[1]!);
        // Both presses fall within the ten ticks after the box closed, so the vest is not put on
        // and the filter stays at 0.
        inv.Click(inv.SlotOf(2));
        inv.Click("btnFilter");
        Assert.Equal("", g.equipList[1, 1]);
        Assert.Equal(0, g.invFilter);
        inv.Tick(10);
        Assert.True(c.screen.inputEnabled);
        inv.Click("btnFilter");
        Assert.Equal(1, g.invFilter);
    }

    [Fact]
    public void Leaving_asks_first_and_Yes_goes_to_the_map()
    {
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        inv.Click("btnBack");
        Assert.Equal("leaveGame", g.msgBoxState);
        inv.host.ClickNode(g.msgBoxController!.rtOK);
        Assert.False(g.inventoryOpen);
        // The change to the map takes a while, so the state is polled for at most 200 steps
        // instead of being checked at once.
        Assert.True(inv.host.Until(() => g.currentState == Defines.ST_WORLDMAP, 200));
        Assert.False(inv.Controller.layout.canvas.activeSelf);
    }

    [Fact]
    public void A_spin_from_the_canvas_pays_blocks_the_screen_and_stops_where_the_sprite_form_stops()
    {
        // Both games draw from a FixedRandom with the same value, so their reels must stop alike.
        const double R = 0.37;
        int[] spriteShown;
        float[] spriteY;
        // The sprite game is disposed before the canvas game is built; the results that outlive it
        // are kept in arrays of their own, hence the Clone.
        using (var sprite = new InventoryGame())
        {
            var s = sprite.game;
            s.fruitRandom = new FixedRandom(R);
            s.myCoin = s.spinCost;
            s.InvTab(3);
            s.InvSpin();
            Assert.True(sprite.host.Until(() => !s.fruitSpinning, 2000));
            spriteShown = new[] { s.ShownFruit(0), s.ShownFruit(1), s.ShownFruit(2) };
            spriteY = (float[])s.fruitY.Clone();
        }
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        var c = inv.Controller;
        g.fruitRandom = new FixedRandom(R);
        inv.Click("btnTab3");
        // The hero holds exactly the price, so paying once must leave 0.
        g.myCoin = g.spinCost;
        inv.Click("btnSpin");
        Assert.True(g.fruitSpinning);
        Assert.Equal(0, g.myCoin);
        Assert.False(c.screen.inputEnabled);
        // During the spin this press on the bag tab must be ignored, so the fruit tab stays open.
        inv.host.ClickNode(c.btnTab[0]!.rect);
        Assert.Equal(3, c.currentTab);
        Assert.True(inv.host.Until(() => !g.fruitSpinning, 2000));
        Assert.Equal(spriteShown, new[] { g.ShownFruit(0), g.ShownFruit(1), g.ShownFruit(2) });
        Assert.Equal(spriteY, g.fruitY);
        inv.Tick();
        // imgFruit holds three reels of nine pictures one after another, and a reel's six symbols
        // repeat: picture 7 shows symbol 1. Reels stand 160 apart and pictures 110 apart, shifted
        // by the reel's fruitY. Reel 2 is at x = 75 + 320 - 280 = 115, and picture 1 with fruitY 0
        // is at y = 526 + 110 - 481 = 155.
        for (int m = 0; m < 3; m++)
            for (int k = 0; k < 9; k++)
            {
                var img = c.imgFruit[m * 9 + k]!;
                Assert.Same(SpriteDB.Get("uislotmachineicon" + g.fruit[m, k % 6]), img.sprite);
                var pos = ((RectNode)img.node).anchoredPosition;
                Assert.Equal(75f + 160f * m - 280f, pos.X, 3);
                Assert.Equal(526f + 110f * k + g.fruitY[m] - 481f, pos.Y, 3);
            }
    }

    [Fact]
    public void The_reel_pictures_are_drawn_only_inside_their_window()
    {
        using var inv = new CanvasInventoryGame();
        var c = inv.Controller;
        inv.Click("btnTab3");
        // The draw list is needed here, so this step is asked to draw as well.
        inv.host.Step(draw: true);
        var serials = new HashSet<int>();
        foreach (var img in c.imgFruit) serials.Add(img!.node.serial);
        var canvas = c.layout.canvas;
        var (wx, wy, ww, wh) = c.fruitWindow!.CanvasRect();
        // Canvas y grows upward and screen y downward, so wy + wh is the upper edge and gives the
        // smaller screen y. The two corners are the bounds used below.
        var top = canvas.ToScreen(wx, wy + wh);
        var bottom = canvas.ToScreen(wx + ww, wy);
        // The count keeps the test from passing when no picture is drawn; 6 to 12 quads make two
        // to four per reel on average.
        int drawn = 0;
        foreach (var q in inv.host.drawList.Items)
        {
            if (!serials.Contains(q.serial)) continue;
            drawn++;
            foreach (var p in new[] { q.p0, q.p1, q.p2, q.p3 })
            {
                Assert.InRange(p.X, top.X - 0.01f, bottom.X + 0.01f);
                Assert.InRange(p.Y, top.Y - 0.01f, bottom.Y + 0.01f);
            }
        }
        // the middle row of each reel and parts of the rows beside it
        Assert.InRange(drawn, 6, 12);
    }

    [Fact]
    public void Short_of_the_price_a_spin_from_the_canvas_changes_nothing()
    {
        using var inv = new CanvasInventoryGame();
        var g = inv.game;
        inv.Click("btnTab3");
        // One coin below the price is the nearest case that must be refused, with no coin taken
        // and the screen not blocked.
        g.myCoin = g.spinCost - 1;
        inv.Click("btnSpin");
        Assert.False(g.fruitSpinning);
        Assert.Equal(g.spinCost - 1, g.myCoin);
        Assert.True(inv.Controller.screen.inputEnabled);
    }
}
