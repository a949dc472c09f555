// The sprite-drawn in-game HUD as built from the real content: every control found and on screen, the charge
// overlays over their buttons, the stage texts and masks where the banner expects them, the joystick hidden.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

public class HudBuildTests
{
    static Vector2 Centre(SpriteRenderer sr) => new(sr.node.localPosition.X, sr.node.localPosition.Y);

    static (Vector2 min, Vector2 max) Bounds(SpriteRenderer sr)
    {
        var half = new Vector2(sr.sprite!.UnitWidth * MathF.Abs(sr.node.localScale.X), sr.sprite.UnitHeight * MathF.Abs(sr.node.localScale.Y)) / 2f;
        return (Centre(sr) - half, Centre(sr) + half);
    }

    [Fact]
    public void The_in_game_HUD_is_built_from_the_real_pictures_inside_the_design_space()
    {
        Game.missingSpriteWarnings.Clear();
        using var hg = new HeadlessGame(withLayouts: false);
        var g = hg.game;
        Assert.DoesNotContain(Game.missingSpriteWarnings, n => n.StartsWith("btn") || n.StartsWith("joystick") || n.StartsWith("mask") || n.StartsWith("uixp") || n.StartsWith("uichar"));
        foreach (var b in new[] { g.btnA, g.btnB, g.btnC, g.btnCombo, g.btnPauseGame })
        {
            Assert.NotNull(b!.sr!.sprite);
            Assert.Same(g.layerUI, b.sr.node.parent);
            Assert.Same(b, g.buttons[b.name]);
            var (min, max) = Bounds(b.sr);
            Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= 1100.5f && max.Y <= 740.5f, b.name + " leaves the design space");
        }
        // the charge rings lie over the combo and magic buttons, drawn the same size
        foreach (var (button, overlay) in new[] { (g.btnCombo!, g.btnChargeCombo!), (g.btnC!, g.btnChargeC!) })
        {
            var (bMin, bMax) = Bounds(button.sr!);
            var (oMin, oMax) = Bounds(overlay.sr!);
            Assert.Equal(bMin.X, oMin.X, 0);
            Assert.Equal(bMin.Y, oMin.Y, 0);
            Assert.Equal(bMax.X, oMax.X, 0);
            Assert.Equal(bMax.Y, oMax.Y, 0);
            Assert.True(overlay.sr!.sortingOrder > button.sr!.sortingOrder);
            Assert.Equal(150f / 255f, overlay.color.a, 3);
        }
        Assert.Null(g.btnComboReady);   // only a HUD canvas has the ready glows
        Assert.Same(g.layerGame, g.txtStageBegin!.go!.parent);
        Assert.Same(g.layerGame, g.imgMaskBlack!.sr!.node.parent);
        Assert.Equal(0f, g.imgMaskWhite!.color.a);
        Assert.Equal("Lv.1", g.txtLv!.msg);
        Assert.NotNull(g.imgBarXP2!.sr!.sprite);
        Assert.False(g.joyBase!.enabled || g.joyKnob!.enabled || g.joyGhost!.enabled);
        Assert.False(g.layerUI.activeSelf);
    }

    [Fact]
    public void In_a_stage_the_level_readout_and_buttons_show_and_the_white_mask_is_clear()
    {
        // the level text is translated; earlier tests may have read a fake string table
        Localization.Reset();
        using var hg = new HeadlessGame(withLayouts: false);
        var g = hg.game;
        g.StartInStage(1, 1, 1);
        hg.Tick(5);
        Assert.True(g.layerUI.activeInHierarchy);
        Assert.True(g.btnA!.sr!.enabled && g.btnA.sr.node.activeInHierarchy);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), g.imgMaskWhite!.color);
        Assert.StartsWith("Lv", g.txtLv!.msg);
    }
}
