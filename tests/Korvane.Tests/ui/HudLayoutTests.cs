// The design space's fit to window shapes: root and HUD scales, the masks, the stage title, the joystick's home and
// the HUD's safe area; the action layout from a canvas's presets for the control-size and swap settings.
using System.Numerics;

namespace Korvane.Tests.UI;

public class HudLayoutTests
{
    static ControlGame At(int w, int h, (float, float, float, float)? safe = null)
    {
        var c = new ControlGame();
        c.host.screen.Width = w;
        c.host.screen.Height = h;
        c.host.screen.safeArea = safe;
        c.Tick();
        return c;
    }

    [Theory]
    [InlineData(1100, 740, 0f)]      // the design space itself
    [InlineData(2200, 1480, 0f)]     // the same shape, twice the pixels
    [InlineData(1024, 768, 42.5f)]   // 4:3 shows more above and below
    [InlineData(1920, 1080, 0f)]     // 16:9 shows more at the sides
    [InlineData(2560, 1080, 0f)]     // 21:9
    [InlineData(1080, 1920, 607.7778f)] // a tall phone held upright
    [InlineData(1100, 900, 80f)]     // 80 more units above the design space
    public void Every_window_shape_fits_the_design_space_the_masks_and_the_title(int w, int h, float titleRaise)
    {
        using var c = At(w, h);
        var g = c.game;
        float s = MathF.Min(w / 1100f, h / 740f);
        Assert.Equal(s, g.rootScaleX, 5);
        Assert.Equal(MathF.Min(w / 1100f, h / 770f), g.hudScale, 5);
        float halfW = w / (2f * s), halfH = h / (2f * s);   // the visible design space around (550, 370)

        var white = g.imgMaskWhite!.sr!;
        Assert.Equal(new Vector3(550f, 370f, 0f), white.node.localPosition with { Z = 0f });
        Assert.Equal(halfW * 1.2f, 220f * white.node.localScale.X / 2f, 2);   // the whole screen and some more
        Assert.Equal(halfH * 1.2f, 148f * white.node.localScale.Y / 2f, 2);

        var black = g.imgMaskBlack!.sr!;
        Assert.Equal(1.4f, black.node.localScale.Y);                        // its height stays as built
        Assert.Equal(370f + halfH, black.node.localPosition.Y + 148f * 1.4f / 2f, 2);   // top edge on the screen's top
        Assert.Equal(halfW * 2f * 1.04f, 220f * black.node.localScale.X, 2);

        Assert.Equal(630f + titleRaise, g.txtStageBegin!.y, 2);
        Assert.Equal(570f + titleRaise, g.txtStageBegin2!.y, 2);
        Assert.True(g.txtStageBegin.y < 370f + halfH);                      // the title never leaves the screen

        g.JoyHome(out float jx, out float jy);
        float inset = w / (float)h > 2f ? 60f / s : 0f;
        Assert.Equal(550f - halfW + inset + 14.4f, jx - 180f, 2);           // the base's edge 14.4 inside the corner
        Assert.Equal(370f - halfH + (inset > 0f ? 30f / s : 0f) + 14.4f, jy - 180f, 2);
    }

    [Fact]
    public void The_canvas_unit_is_the_HUD_scale_over_the_root_scale()
    {
        using var c = At(1100, 740);
        Assert.Equal(740f / 770f, c.game.HudCanvasUnit, 5);
        Assert.Equal(740f / 770f, Game.AspectHudCanvasUnit, 5);
        c.game.hudScale = 0f;
        Assert.Equal(1f, c.game.HudCanvasUnit);
    }

    [Theory]
    [InlineData(1100, 740, null, 0f, 0f, 0f, 0f)]
    [InlineData(1920, 1080, null, 0f, 0f, 0f, 0f)]
    [InlineData(2000, 1080, null, 0f, 0f, 0f, 0f)]            // 1.85: the system's safe area only
    [InlineData(2400, 1080, null, 60f, 30f, 60f, 0f)]         // wider than 2:1: a minimum at the sides and bottom
    [InlineData(2560, 1080, null, 60f, 30f, 60f, 0f)]
    [InlineData(1080, 1920, null, 0f, 0f, 0f, 0f)]
    [InlineData(2400, 1080, new[] { 100f, 0f, 2250f, 1080f }, 100f, 30f, 60f, 0f)]  // a notch on the left
    [InlineData(1920, 1080, new[] { 90f, 40f, 1740f, 1000f }, 90f, 40f, 90f, 40f)] // never raised: the top inset
    public void The_safe_area_insets_the_HUD_and_the_buttons_follow_it(int w, int h, float[]? safe,
        float left, float bottom, float right, float top)
    {
        using var c = new ControlGame(content: HandMadeHud.Install);
        var hud = new HandMadeHud(c.game);
        c.host.screen.Width = w;
        c.host.screen.Height = h;
        if (safe != null) c.host.screen.safeArea = (safe[0], safe[1], safe[2], safe[3]);
        c.Tick();
        var g = c.game;
        g.controlSizeSmall = false;
        float d = g.hudScale;
        Assert.Equal(new Vector2(left / d, bottom / d), hud.root.offsetMin);
        Assert.Equal(new Vector2(-right / d, -top / d), hud.root.offsetMax);
        g.ApplyHudActionLayout();
        var a = g.DesignCentre(hud.rects["btnA"]);
        float px = (a.X - 550f) * g.rootScaleX + w / 2f, py = (a.Y - 370f) * g.rootScaleY + h / 2f;
        Assert.Equal(100f * d + right, w - px, 2);   // designed 100 canvas units from the corner, plus the inset
        Assert.Equal(100f * d + bottom, py, 2);
        var cc = g.DesignCentre(hud.rects["btnC"]);
        Assert.Equal(100f * d + top, h - ((cc.Y - 370f) * g.rootScaleY + h / 2f), 2);
        g.JoyHome(out float jx, out float jy);   // the fixed joystick keeps clear of the same insets
        Assert.Equal(550f - w / (2f * g.rootScaleX) + left / g.rootScaleX + 194.4f, jx, 2);
        Assert.Equal(370f - h / (2f * g.rootScaleY) + bottom / g.rootScaleY + 194.4f, jy, 2);
    }

    [Theory]
    [InlineData(1100, 740)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_layout_from_the_presets_puts_everything_back_where_the_designer_did(int w, int h)
    {
        using var c = new ControlGame(content: HandMadeHud.Install);
        var hud = new HandMadeHud(c.game);
        c.host.screen.Width = w;
        c.host.screen.Height = h;
        c.Tick();
        foreach (var r in hud.rects.Values) r.anchoredPosition = Vector2.Zero;
        c.game.controlSizeSmall = false;
        c.game.ApplyHudActionLayout();
        foreach (var kv in hud.rects)
        {
            Assert.Equal(HandMadeHud.Designed(kv.Key).X, kv.Value.anchoredPosition.X, 3);
            Assert.Equal(HandMadeHud.Designed(kv.Key).Y, kv.Value.anchoredPosition.Y, 3);
        }
        Assert.True(c.game.hudPresetsReady);
    }

    [Fact]
    public void Small_controls_with_A_and_B_swapped_shrink_trade_places_and_stack_C_over_the_A_spot_clear_of_the_combo()
    {
        using var c = new ControlGame(content: HandMadeHud.Install);
        var g = c.game;
        var hud = new HandMadeHud(g);
        c.Tick();   // the canvas shows with the fight
        g.controlSizeSmall = g.layoutSwapAB = true;
        g.ApplyHudActionLayout();
        float u = g.HudCanvasUnit;
        var rA = hud.rects["btnA"];
        var rB = hud.rects["btnB"];
        var rC = hud.rects["btnC"];
        AssertNear(new Vector2(-80f, 80f), rB.anchoredPosition);    // B on A's spot, 0.8 as far out
        AssertNear(new Vector2(-232f, 80f), rA.anchoredPosition);   // A on B's
        Assert.Equal(0.96f, rA.localScale.X, 4);
        Assert.Equal(0.96f, rB.localScale.X, 4);
        Assert.Equal(0.816f, rC.localScale.X, 4);                                   // 0.8 × 0.85 of its preset 1.2
        var home = g.DesignCentre(rB);
        var cC = g.DesignCentre(rC);
        Assert.Equal(home.X, cC.X, 3);
        // over A's home C would sit on the combo button (centred 290 up, 137 × 1.2 tall), so it stands on that instead
        Assert.True((0.8f * 150f * 1.2f / 2f + 0.816f * 143f) * u < cC.Y - home.Y);
        Assert.Equal((0.8f * 290f + 0.96f * 137f / 2f + 0.6f * 0.816f * 143f - 0.8f * 100f) * u, cC.Y - home.Y, 3);
        AssertNear(cC, g.DesignCentre(hud.rects["btnChargeC"]));                    // overlays stay on their buttons
        Assert.Equal(0.68f * 2.5f, hud.rects["btnChargeC"].localScale.X, 4);
        AssertNear(g.DesignCentre(hud.rects["btnCombo"]), g.DesignCentre(hud.rects["btnChargeCombo"]));
        Assert.Equal(0.8f * 2.4f, hud.rects["btnComboReady"].localScale.X, 4);
        // the records follow for hit tests: B is pressed where it now stands
        Assert.True(g.HitArea(g.btnB, home.X, home.Y, 0f));
        Assert.False(g.HitArea(g.btnA, home.X, home.Y, 0f));
        var a = g.DesignCentre(rA);
        Assert.True(g.HitArea(g.btnA, a.X, a.Y, 0f));
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Fact]
    public void The_masks_on_a_canvas_stretch_over_the_screen_and_along_its_top()
    {
        using var c = new ControlGame(content: HandMadeHud.Install);
        var g = c.game;
        var root = new HandMadeHud(g).root;
        var white = new Korvane.Platform.RectNode("imgMaskWhite", root) { sizeDelta = new(50f, 50f) };
        var black = new Korvane.Platform.RectNode("imgMaskBlack", root) { sizeDelta = new(50f, 80f) };
        g.imgMaskWhite = new HudVisual(new Korvane.Platform.CanvasImage(white, null));
        g.imgMaskBlack = new HudVisual(new Korvane.Platform.CanvasImage(black, null));
        c.Tick();
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (white.anchorMin, white.anchorMax, white.sizeDelta));
        Assert.Equal(1.2f, white.localScale.X);
        Assert.Equal((new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f)), (black.anchorMin, black.anchorMax, black.pivot));
        Assert.Equal(new Vector2(0f, 80f), black.sizeDelta);   // width stretched, height kept
        Assert.Equal(1.04f, black.localScale.X);
    }

    [Fact]
    public void Without_a_HUD_canvas_the_buttons_keep_their_built_places()
    {
        using var c = new ControlGame();
        var g = c.game;
        var a = g.btnA!;
        Assert.False(g.hudPresetsReady);
        g.controlSizeSmall = g.layoutSwapAB = true;
        c.world.Enter();
        Assert.Equal((906.3f, 506.3f, 1.2f), (a.x, a.y, a.scaleX));
    }
}
