/*
 * Pins the life of the numbers that float up over an object: where they appear, how they scale,
 * rise and fade tick by tick, and what becomes of their text objects. Each test builds its own
 * FxGame, spawns a number through SpawnDeductText or SpawnNumber, then steps the game and reads
 * the number's txtName. Ticks are counted from the spawn, so an extra Tick before an assertion
 * shifts the expected value. A number that runs out gives its text on for reuse, while one taken
 * away by RemoveObj has its text destroyed; separate tests hold these two endings apart.
 */
using Korvane.Platform;

namespace Korvane.Tests.Actors;

public class FloatingTextTests
{
    [Theory]
    [InlineData(0, "miniwaku0")]  // damage to enemies
    [InlineData(1, "miniwaku1")]  // critical damage
    [InlineData(2, "miniwaku2")]  // healing
    [InlineData(3, "miniwaku3")]  // damage to the hero
    public void A_number_floats_over_its_object_in_the_font_of_its_kind(int font, string fontName)
    {
        using var fx = new FxGame();
        var target = fx.Spawn("fxhurt0.png", Defines.DUMMY, 300f, 200f, 20f);
        fx.game.SpawnDeductText(target, 123, font);
        var n = fx.game.objectMap.Values.Single(o => o.state == Defines.FXDEDUCT);
        // The number starts 10 less in y and 100 higher in z than its target: 200 - 10 = 190 and
        // 20 + 100 = 120.
        Assert.Equal((300f, 190f, 120f), (n.x, n.y, n.z));
        Assert.False(n.sprite!.enabled);
        var txt = n.txtName!;
        Assert.Equal((fontName, "123", 0.5f, 0.5f, 0.5f), (txt.fontName, txt.msg, txt.anchorX, txt.anchorY, txt.scaleX));
        Assert.Equal(3, txt.glyphs.Count(gl => gl.enabled));
        Assert.All(txt.glyphs, gl => Assert.Equal(SpriteDB.GetBMFont(fontName).tex, gl.sprite!.texture));
        Assert.Empty(Game.missingSpriteWarnings);
    }

    [Fact]
    public void A_damage_number_pops_shrinks_rises_slowing_fades_from_tick_41_and_ends_after_80()
    {
        using var fx = new FxGame();
        var target = fx.Spawn("fxhurt0.png", Defines.DUMMY, 300f, 200f, 0f);
        fx.game.SpawnDeductText(target, 7, 0);
        var n = fx.game.objectMap.Values.Single(o => o.state == Defines.FXDEDUCT);
        var txt = n.txtName!;
        // With rise at the largest float the first step passes whatever its size; after that each
        // step is held against the one before, with 1e-4 allowed for float rounding.
        float z = n.z, rise = float.MaxValue;
        for (int t = 1; t <= 80; t++)
        {
            fx.Tick();
            float step = n.z - z;
            z = n.z;
            Assert.True(step > 0f && step <= rise + 1e-4f, "rises ever more slowly, tick " + t);
            rise = step;
            if (t == 3) Assert.Equal(1.4f, txt.scaleX, 4);
            // Between ticks 3 and 16 the scale loses 0.91, an average of 0.07 a tick.
            if (t == 16) Assert.Equal(0.49f, txt.scaleX, 4);
            if (t == 40) Assert.Equal(255f, txt.opacity);
            if (t == 41) Assert.Equal(250f, txt.opacity);
        }
        // Forty fading ticks of 5 each, 41 to 80, leave 255 - 200 = 55, so the number is removed
        // while still faintly visible.
        Assert.Equal(55f, txt.opacity);
        Assert.All(txt.glyphs, gl => Assert.Equal(55f / 255f, gl.color.a, 4));
        fx.Tick();
        Assert.False(fx.Alive(n.objectID));
    }

    [Fact]
    public void A_critical_number_bursts_large_in_front_and_lifts_from_its_eighth_tick()
    {
        using var fx = new FxGame();
        var n = fx.game.SpawnNumber(Defines.FXCRITICAL, 300f, 190f, 40f, "crit", 96, "miniwaku1");
        var txt = n.txtName!;
        fx.Tick();
        Assert.Equal((3.5f, 50), (txt.scaleX, n.depthOffset));
        fx.Tick();
        Assert.Equal(4f, txt.scaleX);
        fx.Tick(5);
        Assert.Equal(40f, n.z);  // still until tick 8
        fx.Tick();
        Assert.Equal(45f, n.z);
        fx.Tick(3);
        Assert.Equal(1.3f, txt.scaleX, 4);  // t = 11
        // Eleven ticks have been run by hand, so the helper must count 70 more for the number to
        // go on tick 81.
        Assert.Equal(81, 11 + fx.RunUntilRemoved(n));
    }

    [Fact]
    public void Ended_numbers_hand_their_texts_on_so_a_long_fight_adds_no_texts()
    {
        using var fx = new FxGame();
        var g = fx.game;
        fx.Hero();  // a living hero, or the defeat check stops the game long before the fight ends
        var target = fx.Spawn("fxhurt0.png", Defines.DUMMY, 300f, 200f, 0f);
        var made = new HashSet<TextObj>();
        void Round()
        {
            for (int i = 0; i < 30; i++)
            {
                g.SpawnDeductText(target, 1000 + i, i % 4);
                // Older numbers are still on the map, as one lasts 81 ticks and a new one comes
                // every 3. Matching stateFrame to the current frame leaves just the one spawned
                // now, which Single needs.
                made.Add(g.objectMap.Values.Single(o => o.state == Defines.FXDEDUCT && o.stateFrame == g.frameCount).txtName!);
                fx.Tick(3);
            }
            // Lets the last number of the round run out, so that the next round starts with no
            // text still in use.
            fx.Tick(81);
        }
        Round();
        int texts = made.Count, registered = g.texts.Count;
        Round();
        Assert.Equal(texts, made.Count);  // the second round showed its numbers in the first round's texts
        Assert.Equal(registered, g.texts.Count);
        g.SpawnDeductText(target, 5, 2);
        var again = g.objectMap.Values.Single(o => o.state == Defines.FXDEDUCT).txtName!;
        Assert.Contains(again, made);
        // The reused text last showed four digits and had faded to 55, so its spare glyphs must be
        // off again and its opacity back at 255.
        Assert.Equal(("5", 255f, "miniwaku2"), (again.msg, again.opacity, again.fontName));
        Assert.Equal(1, again.glyphs.Count(gl => gl.enabled));
        Assert.All(again.glyphs, gl => Assert.Equal(1f, gl.color.a));
    }

    [Fact]
    public void A_number_whose_object_was_cleared_away_is_replaced_by_a_fresh_text()
    {
        using var fx = new FxGame();
        var g = fx.game;
        var target = fx.Spawn("fxhurt0.png", Defines.DUMMY, 300f, 200f, 0f);
        g.SpawnDeductText(target, 8, 0);
        var n = g.objectMap.Values.Single(o => o.state == Defines.FXDEDUCT);
        var old = n.txtName!;
        g.RemoveObj(n);  // as a stage teardown does
        Assert.True(old.go!.destroyed);
        g.SpawnDeductText(target, 9, 0);
        var fresh = g.objectMap.Values.Single(o => o.state == Defines.FXDEDUCT).txtName!;
        Assert.NotSame(old, fresh);
        Assert.False(fresh.go!.destroyed);
    }

    [Fact]
    public void The_drawn_number_uses_its_font_page_and_climbs_the_screen_as_it_fades()
    {
        using var fx = new FxGame();
        var target = fx.Spawn("fxhurt0.png", Defines.DUMMY, 300f, 200f, 0f);
        fx.game.SpawnDeductText(target, 42, 3);
        var page = SpriteDB.GetBMFont("miniwaku3").tex;
        // The text shrinks about its centre in the early ticks, which alone would lower its top
        // edge, so a strictly falling top shows that the rise outweighs the shrinking.
        float prevTop = float.MaxValue;
        for (int t = 1; t <= 60; t++)
        {
            fx.host.Step(draw: true);
            var glyphs = fx.host.drawList.Items.ToArray().Where(it => it.texture == page).ToList();
            Assert.Equal(2, glyphs.Count);
            float top = glyphs.Min(it => it.p0.Y);
            Assert.True(top < prevTop, "screen y falls as the number rises, tick " + t);
            prevTop = top;
            // Full up to tick 40, then 5/255 less a tick: at tick 60 it is 155/255, about 0.608.
            float alpha = t <= 40 ? 1f : (255f - 5f * (t - 40)) / 255f;
            Assert.All(glyphs, it => Assert.Equal(alpha, it.tint.a, 3));
        }
    }
}
