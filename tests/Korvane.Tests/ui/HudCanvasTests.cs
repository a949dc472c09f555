// The HUD canvas over the sprite-drawn HUD: what binds, clicks on the wall's canvas buttons, a partial layout,
// and the game on sprites alone.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Runs a headless game with the shipped HUD layout, with a small layout made in the test, or with
/// none, and compares the HUD's button and readout records with the canvas nodes behind them. A
/// stage has to be started and ticked before the canvas shows, so most tests do that before they
/// click or measure. Positions are compared in design space through DesignCentre and HudCanvasUnit,
/// except for the boss bar, which is measured from the draw list. Screen size, control size and the
/// A/B swap are set on the game before the stage starts, so that its layout takes them in.
/// </summary>
public class HudCanvasTests
{
    [Fact]
    public void The_hud_canvas_takes_over_the_hud_and_follows_the_screen_each_frame()
    {
        // Has to come before the game is built, because the layout's "[UI]" messages would be
        // logged while it boots.
        Log.ClearRecent();
        using var hg = new HeadlessGame();
        var g = hg.game;
        Assert.NotNull(g.hudCanvas);
        // the shipped layout holds every element it names and every picture it shows
        Assert.DoesNotContain(Log.Recent, m => m.Contains("[UI]"));
        Assert.Contains(g.hudCanvas, g.scene.roots);
        Assert.NotNull(g.hudSafeArea);
        foreach (var b in new[] { g.btnA, g.btnB, g.btnC, g.btnCombo, g.btnPauseGame, g.btnContinue, g.btnEarnContinue, g.btnGiveUp })
            Assert.True(b!.IsBound, b.name);
        // A bound button hands its drawing to the canvas image, so its sprite must be off or A
        // would be drawn twice.
        Assert.False(g.btnA!.sr!.enabled);
        foreach (var v in new[] { g.iconBoss, g.iconBoss2, g.btnComboReady, g.btnChargeCReady, g.hudAdIcon, g.heartFly, g.hudAwardHeart, g.imgStageClear })
            Assert.True(v!.isCanvas);
        Assert.NotNull(g.txtBossBar!.label);
        Assert.NotNull(g.txtContinue!.label);
        Assert.NotNull(g.txtLv!.bmp);
        Assert.True(g.hudPresetsReady);
        hg.Tick(1);
        // Outside a stage the canvas exists and is bound but stays inactive; starting the stage
        // below is what shows it.
        Assert.False(g.hudCanvas!.activeSelf);
        hg.host.screen.Width = 1600;
        hg.host.screen.Height = 900;
        // The safe area is left, bottom, width, height: 80 pixels are lost on the left and, as 80
        // + 1440 = 1520, another 80 on the right.
        hg.host.screen.safeArea = (80, 0, 1440, 900);
        g.StartInStage(1, 1, 1);
        hg.Tick(3);
        Assert.True(g.hudCanvas.activeSelf);
        Assert.Equal(g.hudScale, g.hudCanvas.scaleFactor);
        // Offsets are in canvas units, so pixels are divided by the HUD scale. At 1600 by 900 that
        // scale is 900 / 770, about 1.169, and 80 pixels become about 68.4 units.
        Assert.Equal(80f / g.hudScale, g.hudSafeArea!.offsetMin.X, 2);
        Assert.True(g.btnA.hud!.img!.enabled);
    }

    [Fact]
    public void Clicking_the_canvas_give_up_button_plays_click_and_raises_its_flag()
    {
        using var hg = new HeadlessGame();
        var g = hg.game;
        g.StartInStage(1, 1, 1);
        hg.Tick(3);
        // The button is shown by hand, since the stage has only just begun and nothing in this
        // test leads to the continue screen.
        g.SetButtonVisible(g.btnGiveUp, true);
        var centre = g.DesignCentre((RectNode)g.btnGiveUp!.hud!.img!.node);
        // Drops the sounds of the stage start, so the click found below comes from the clicks made
        // here.
        hg.host.audio.calls.Clear();
        // A miss 200 units to the right comes first, to prove that the flag answers to the
        // button's own area and not to a click anywhere.
        hg.host.Click(centre.X + 200f, centre.Y);
        Assert.False(g.giveUpClicked);
        hg.host.Click(centre.X, centre.Y);
        Assert.True(g.giveUpClicked);
        Assert.False(g.continueClicked || g.earnContinueClicked);
        Assert.Contains(hg.host.audio.calls, c => c.Contains("click"));
        // hidden again, it cannot be clicked
        g.giveUpClicked = false;
        g.SetButtonVisible(g.btnGiveUp, false);
        hg.host.Click(centre.X, centre.Y);
        Assert.False(g.giveUpClicked);
    }

    [Fact]
    public void A_layout_with_A_but_not_B_binds_A_and_leaves_B_and_the_banner_to_their_sprites()
    {
        using var hg = new HeadlessGame(withLayouts: false);
        var g = hg.game;
        Assert.Null(g.hudCanvas);
        // The root stretches over the whole canvas and btnA is the only control in it, so whatever
        // else the HUD looks for is absent.
        var layout = CanvasLayout.Parse("UI/Partial", """
            { "root": { "name": "r", "controller": "HudController", "anchorMin": [0,0], "anchorMax": [1,1], "size": [0,0], "children": [
              { "name": "HudRoot", "anchorMin": [0,0], "anchorMax": [1,1], "size": [0,0], "children": [
                { "name": "btnA", "anchor": [1,0], "pos": [-100,100], "size": [150,150], "scale": [1.2,1.2], "image": { "sprite": "btna" } } ] } ] } }
            """)!;
        // The canvas joins the scene before binding, and the controller is built on the layout's
        // root node, not on the canvas.
        g.scene.AddRoot(layout.canvas);
        g.BindHudCanvas(new HudController(layout.root));
        Assert.True(g.btnA!.IsBound);
        Assert.False(g.btnB!.IsBound);
        Assert.True(g.btnB.sr!.enabled);
        var centre = g.DesignCentre((RectNode)g.btnA.hud!.img!.node);
        // the record follows the image, so the game's own hit test finds A where it is drawn
        var img = (RectNode)g.btnA.hud.img.node;
        Assert.Equal(img.localScale.X, g.btnA.scaleX);
        // The record's x is the left edge, half a width from the centre: 75 is half of the 150 in
        // the layout. At 1100 by 740 with scale 1.2 that is 0.961 × 75 × 1.2, about 86.5 design
        // units.
        Assert.Equal(centre.X - g.HudCanvasUnit * 75f * img.localScale.X, g.btnA.x, 1);
        // A scale of zero marks a button for which no preset was read from a canvas.
        Assert.Equal(0f, g.hudB.scale);
        Assert.Null(g.heartFly);   // only a canvas heart flies, between canvas buttons
        Assert.Null(g.iconBoss);
        Assert.False(g.btnContinue!.IsBound);
    }

    [Fact]
    public void Without_any_layout_every_hud_element_stays_a_sprite_and_the_wall_is_hit_by_the_game_itself()
    {
        using var hg = new HeadlessGame(withLayouts: false);
        var g = hg.game;
        Assert.Null(g.hudCanvas);
        Assert.Null(g.hudSafeArea);
        foreach (var b in new[] { g.btnA, g.btnContinue, g.btnGiveUp })
            Assert.False(b!.IsBound);
        Assert.Null(g.txtContinue!.label);
        g.StartInStage(1, 1, 1);
        hg.Tick(3);
        // With no canvas to take over, the sprite stays enabled in the stage, the reverse of the
        // bound case.
        Assert.True(g.btnA!.sr!.enabled);
    }

    [Theory]
    [InlineData(1100, 740)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_shipped_action_buttons_stand_where_designed_and_never_on_each_other(int w, int h)
    {
        using var hg = new HeadlessGame();
        var g = hg.game;
        hg.host.screen.Width = w;
        hg.host.screen.Height = h;
        var buttons = new[] { g.btnA!, g.btnB!, g.btnCombo!, g.btnC! };
        var file = CanvasLayout.Load(Game.HUD_CANVAS_PATH)!.root;
        var designed = new Vector2[buttons.Length];
        // The positions are copied out as values before a stage starts, so moving the game's nodes
        // later cannot change what they are compared with.
        for (int i = 0; i < buttons.Length; i++) designed[i] = ((RectNode)file.FindDeep(buttons[i].name)!).anchoredPosition;
        // The four combinations run on one game, beginning with normal size and no swap. Each pass
        // starts the stage again, so a layout that failed to undo the previous settings would show
        // up too.
        foreach (bool small in new[] { false, true })
            foreach (bool swap in new[] { false, true })
            {
                g.controlSizeSmall = small;
                g.layoutSwapAB = swap;
                g.StartInStage(1, 1, 1);
                hg.Tick(3);
                // Buttons that the stage start leaves hidden are shown, so that all four take part
                // in the overlap check.
                foreach (var b in buttons) g.SetButtonVisible(b, true);
                var boxes = new (Vector2 min, Vector2 max)[buttons.Length];
                for (int i = 0; i < buttons.Length; i++)
                {
                    var rect = (RectNode)buttons[i].hud!.img!.node;
                    Assert.True(buttons[i].hud!.img!.enabled, buttons[i].name);
                    var (_, _, bw, bh) = rect.CanvasRect();
                    // The rect's size is in canvas units before scaling; the node's scale and
                    // HudCanvasUnit turn it into design units, the space DesignCentre answers in.
                    var half = new Vector2(bw, bh) * rect.localScale.X * g.HudCanvasUnit / 2f;
                    var c = g.DesignCentre(rect);
                    boxes[i] = (c - half, c + half);
                }
                for (int i = 0; i < boxes.Length; i++)
                    for (int j = i + 1; j < boxes.Length; j++)
                    {
                        // Two boxes are apart when one ends before the other begins on either
                        // axis. Touching edges pass: spans 0 to 100 and 100 to 200 do not overlap.
                        bool apart = boxes[i].max.X <= boxes[j].min.X || boxes[j].max.X <= boxes[i].min.X
                            || boxes[i].max.Y <= boxes[j].min.Y || boxes[j].max.Y <= boxes[i].min.Y;
                        Assert.True(apart, $"{buttons[i].name} and {buttons[j].name} overlap (small {small}, swap {swap})");
                    }
                // Small or swapped controls are moved on purpose, so only the first pass can be
                // held against the file.
                if (small || swap) continue;
                // at the designed size and order every button is where the layout file puts it
                for (int i = 0; i < buttons.Length; i++)
                {
                    var at = ((RectNode)buttons[i].hud!.img!.node).anchoredPosition;
                    Assert.Equal(designed[i].X, at.X, 2);
                    Assert.Equal(designed[i].Y, at.Y, 2);
                }
            }
    }

    // The drawn extent in screen pixels of one canvas image's quad.
    static (float left, float right) DrawnSpan(HeadlessGame hg, HudVisual v)
    {
        // The list is rebuilt on each call, so a health change shows without a tick in between.
        hg.game.scene.BuildDrawList(hg.host.drawList, hg.host.screen.Width, hg.host.screen.Height);
        // The node's serial ties a draw item to its image. Corners p0 and p1 give the left side,
        // p2 and p3 the right.
        foreach (var it in hg.host.drawList.Items)
            if (it.serial == v.img!.node.serial) return (MathF.Min(it.p0.X, it.p1.X), MathF.Max(it.p2.X, it.p3.X));
        // An image missing from the list counts as zero wide, so an empty bar passes whether it is
        // left out or drawn without width.
        return (0f, 0f);
    }

    [Fact]
    public void The_boss_bar_fills_its_frame_at_full_health_shows_nothing_when_empty_and_the_name_clears_the_icon()
    {
        using var hg = new HeadlessGame();
        var g = hg.game;
        g.StartInStage(1, 1, 1);
        hg.Tick(3);
        var boss = g.SpawnAllie("body.png", "bossbrock", Defines.DUMMY, 600f, 200f, 0f, 1f, "boss", true);
        boss.isBoss = true;
        boss.hp = boss.maxHP = 400f;
        // The bar does not follow hp by itself within this test: each change of hp needs this call
        // before measuring.
        g.UpdateBossBar();
        g.SetBossBarVisible(true);
        var frame = DrawnSpan(hg, g.bossBar1!);
        // Guards the comparisons below: if the frame were not drawn, its span would be (0, 0) and
        // an undrawn fill would match it.
        Assert.True(frame.right - frame.left > 100f);
        var full = DrawnSpan(hg, g.bossBar2!);
        Assert.Equal(frame.left, full.left, 1);
        Assert.Equal(frame.right, full.right, 1);
        boss.hp = 100f;
        g.UpdateBossBar();
        var quarter = DrawnSpan(hg, g.bossBar2!);
        Assert.Equal(frame.left, quarter.left, 1);
        // 100 of 400 health is a quarter, so a frame 200 pixels wide would show 50 pixels of fill,
        // still starting at the frame's left edge.
        Assert.Equal((frame.right - frame.left) / 4f, quarter.right - quarter.left, 1);
        boss.hp = 0f;
        g.UpdateBossBar();
        var empty = DrawnSpan(hg, g.bossBar2!);
        Assert.Equal(0f, empty.right - empty.left, 1);
        // the name starts clear of the skull, and of the cross that takes its place after the death
        var name = g.txtBossBar!.label!.rect;
        var (nx, ny, _, _) = name.CanvasRect();
        // The label's corner goes through its drawn matrix, because label and icons have rects of
        // their own and can only be compared once placed.
        float nameLeft = Vector2.Transform(new Vector2(nx, ny), name.DrawnMatrix()).X;
        foreach (var icon in new[] { g.iconBoss!, g.iconBoss2! })
        {
            var r = (RectNode)icon.img!.node;
            var (ix, iy, iw, _) = r.CanvasRect();
            // The icon's right edge is its left plus its width, and the name must begin at least 4
            // units beyond it.
            Assert.True(nameLeft >= Vector2.Transform(new Vector2(ix + iw, iy), r.DrawnMatrix()).X + 4f);
        }
    }
}
