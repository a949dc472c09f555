// The combo and magic gauges: how fast they fill, the overlay's twenty steps, the ready glows of a HUD canvas, and
// the tint of held buttons on a canvas.
using Korvane.Platform;

namespace Korvane.Tests.Actors;

public class ChargeGaugeTests
{
    [Fact]
    public void A_fresh_combo_gauge_is_ready_after_346_ticks_and_the_magic_after_2304()
    {
        using var c = new ControlGame();
        var g = c.game;
        c.Tick(345);
        Assert.True(g.chargeRatioAB < Game.CHARGE_READY);
        c.Tick();
        Assert.True(g.chargeRatioAB >= Game.CHARGE_READY);
        c.Tick(2303 - 346);
        Assert.True(g.chargeRatioC < Game.CHARGE_READY);
        Assert.Equal(Game.CHARGE_MAX, g.chargeRatioAB);   // full stays full
        c.Tick();
        Assert.True(g.chargeRatioC >= Game.CHARGE_READY);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(27, 1, 0)]       // 0.075 of the combo gauge
    [InlineData(190, 10, 1)]
    [InlineData(346, 19, 2)]
    [InlineData(1300, 19, 10)]   // a full combo gauge shows the last step
    public void The_overlays_show_the_fill_in_twenty_steps(int ticks, int comboStep, int magicStep)
    {
        using var c = new ControlGame();
        c.Tick(ticks);
        Assert.Equal("btncharge_" + comboStep, c.game.btnChargeCombo!.sprite!.name);
        Assert.Equal("btncharge_" + magicStep, c.game.btnChargeC!.sprite!.name);
    }

    [Fact]
    public void A_stage_start_empties_both_gauges()
    {
        using var c = new ControlGame();
        c.Tick(400);
        c.world.Enter();
        Assert.Equal((0f, 0f), (c.game.chargeRatioAB, c.game.chargeRatioC));
    }

    [Fact]
    public void The_ready_glows_of_a_HUD_canvas_follow_the_gauges_the_buttons_and_the_hero()
    {
        using var c = new ControlGame(content: HandMadeHud.Install);
        var g = c.game;
        c.Tick();
        Assert.False(g.btnComboReady!.enabled);
        g.chargeRatioAB = 0.97f;
        g.chargeRatioC = 0.97f;
        c.Tick();
        Assert.True(g.btnComboReady.enabled);
        Assert.True(g.btnChargeCReady!.enabled);
        g.SetButtonVisible(g.btnCombo, false);
        c.Tick();
        Assert.False(g.btnComboReady.enabled);   // no glow over a hidden button
        c.hero.hp = 0f;
        c.Tick();
        Assert.False(g.btnChargeCReady.enabled);
    }

    [Fact]
    public void A_held_button_on_a_canvas_dims_its_image()
    {
        using var c = new ControlGame(content: HandMadeHud.Install);
        var g = c.game;
        c.Keys(true, Key.N);
        c.Tick();
        Assert.Equal(100f / 255f, g.btnA!.hud!.img!.color.a, 3);
        Assert.Equal(1f, g.btnB!.hud!.img!.color.a);
        c.Keys(false, Key.N);
        c.Tick();
        Assert.Equal(1f, g.btnA.hud.img.color.a);
    }
}
