// Boss health per side, the boss bar and the fighter bars, and the trigger that ends the fight.
using Korvane.Platform;

namespace Korvane.Tests.Actors;

/// <summary>
/// Checks the boss health sums, the bars drawn from them and the trigger that ends a stage. A test
/// starts a CombatGame, places its fighters, brings health down by a blow or by setting hp, and
/// then reads g.stageClearFrame, where 0 means the stage goes on. GetBossHP does more than add up
/// health: once a bar has been shown, a sum of zero makes it end the fight. A test that expects the
/// end must therefore have the bar drawn before the health runs out. One test plays real stage
/// content instead, to check the names.
/// </summary>
public class BossBarTests
{
    [Fact]
    public void Two_bosses_share_one_bar_and_end_the_stage_only_when_both_are_down()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f);
        var a = c.Boss("a", 400f, 100f);
        var b = c.Boss("b", 600f, 100f);
        a.name = "THE BROCK";
        var minion = c.Enemy("minion", 700f);
        // Five spawns are left over, so that the zero read after the second kill shows the trigger
        // cleared them.
        g.spawners.Add(new Spawner { spawnCount = 5 });
        a.hp = 60f;
        b.hp = 40f;
        g.UpdateBossBar();
        Assert.Equal(1f, g.bossBar2Scale);  // (60 + 40) / 200 × 2
        Assert.Equal(1f, g.bossBar2!.sr!.node.localScale.X);
        Assert.Equal("THE BROCK", g.txtBossBar!.msg);

        // Boss a dies with 40 of the side's 200 left, which gives 40 / 200 × 2 = 0.4. The sum is
        // still above zero, so the stage goes on.
        c.Strike(hero, a, 60f);
        Assert.Equal(0.4f, g.bossBar2Scale, 5);
        Assert.Equal(0, g.stageClearFrame);
        // The delay goes into both shake frames checked below: the striker is held for the full 4
        // ticks, the struck boss for 3 fewer.
        hero.shakeDelay = 4;
        c.Strike(hero, b, 40f);
        int f = g.frameCount;
        Assert.Equal(f, g.stageClearFrame);
        Assert.Equal(0, g.spawners[0].spawnCount);      // no more spawns
        Assert.Equal((0f, true), (minion.hp, minion.isKilled));  // the rest of the side dies at once
        // the blow that ended the stage holds both 35 ticks longer
        Assert.Equal((f + 4 - 3 + 35, f + 4 + 35), (b.shakeFrame, hero.shakeFrame));
        Assert.Equal(0f, g.bossBar2Scale);
    }

    /// <summary>
    /// In all three cases the boss has no health left and the sum is 0, yet the stage must not be
    /// cleared.
    /// </summary>
    [Theory]
    [InlineData("no bar")]       // a boss the bar was never drawn for
    [InlineData("first tick")]   // a boss killed on the stage's first tick
    [InlineData("survival")]     // survival bosses are ordinary
    public void The_trigger_holds_back_without_a_shown_bar_on_the_first_tick_and_in_survival(string why)
    {
        using var c = new CombatGame();
        var g = c.g;
        var boss = c.Enemy("boss", 400f, 50f);
        // The boss is made from a plain enemy because c.Boss leaves a full bar behind, as the
        // abandoned-fight test shows, and the first case needs a bar that was not drawn.
        boss.isBoss = true;
        // The other two cases draw a full bar first, so that what holds the trigger back is the
        // tick or the survival mode and not a missing bar.
        if (why != "no bar") g.UpdateBossBar();
        if (why == "first tick") g.actionFrame = 1;
        if (why == "survival") g.isSurvival = true;
        boss.hp = 0f;
        Assert.Equal(0f, g.GetBossHP());
        Assert.Equal(0, g.stageClearFrame);
    }

    [Fact]
    public void The_sums_count_only_positive_health_and_the_maximum_counts_the_dead()
    {
        using var c = new CombatGame();
        var g = c.g;
        var a = c.Enemy("a", 400f, 80f);
        var b = c.Enemy("b", 500f, 50f);
        a.isBoss = b.isBoss = true;
        // Health below zero must not eat into the other boss's share: the sum is 80 and not 80 -
        // 30 = 50, while the maximum still takes in both, 80 + 50 = 130.
        b.hp = -30f;
        var ally = c.Ally("ally", 300f);
        // Health is lowered after the ally is made, so its maximum stays 100 and the two sums of
        // its side differ.
        ally.hp = 25f;
        ally.isBoss = true;
        Assert.Equal((80f, 130f), (g.GetBossHP(false), g.GetBossMaxHP(false)));
        Assert.Equal((25f, 100f), (g.GetBossHP(true), g.GetBossMaxHP(true)));
        Assert.Equal(25f, g.GetAllieHP());
    }

    [Fact]
    public void In_the_betting_arena_each_side_has_its_bar_and_a_fallen_side_ends_the_fight()
    {
        using var c = new CombatGame();
        var g = c.g;
        g.isBetting = true;
        var left = c.Enemy("left", 400f, 100f);
        left.isBoss = true;
        var right = c.Ally("right", 700f);
        right.isBoss = true;
        right.hp = 50f;
        var helper = c.Ally("helper", 800f);
        g.UpdateBossBar();
        // A full fighter bar has a scale of 1.6, and the left one is negative because it grows the
        // other way. The right boss has 50 of 100, so 1.6 × 0.5 = 0.8.
        Assert.Equal((-1.6f, 0.8f), (g.fighterBarScale[1], g.fighterBarScale[3]));
        Assert.Equal(0.8f, g.fighterBar[3]!.sr!.node.localScale.X, 5);
        Assert.Equal(0f, g.bossBar2Scale);
        right.hp = 0f;
        // Any value but 0 stands for a defeat already under way here, so that the reset can be
        // seen.
        g.gameOverFrame = 7;
        // The call is made for its effect: finding the allied bosses at zero is what ends the
        // fight.
        g.GetBossHP(true);
        Assert.Equal(0, g.gameOverFrame);  // a pending defeat is cancelled
        Assert.Equal(g.frameCount, g.stageClearFrame);
        Assert.True(helper.isKilled);  // the fallen side's other fighters die with it
        Assert.False(left.isKilled);
    }

    [Fact]
    public void A_boss_that_rises_again_keeps_its_name_white_and_is_not_truly_beaten()
    {
        using var c = new CombatGame();
        var g = c.g;
        var boss = c.Boss("boss", 400f, 100f);
        // The boss still has its full 100 health, so the answer hangs on its dieState and not on
        // its hp.
        g.UpdateBossNameDefeat(true);
        Assert.True(g.IsBossTrulyDefeated());
        Assert.Equal(Game.BossNameDefeatedColor, g.txtBossBar!.color);
        boss.dieState = Defines.MAGNEMMARRESPAWN;
        g.UpdateBossNameDefeat(true);
        Assert.False(g.IsBossTrulyDefeated());
        Assert.Equal(Color.white, g.txtBossBar.color);
        boss.dieState = Defines.FALL;
        // The state is no longer the one that rises again, so the white name now comes from the
        // false argument.
        g.UpdateBossNameDefeat(false);
        Assert.Equal(Color.white, g.txtBossBar.color);
    }

    /// <summary>
    /// The alpha fits (offset + 12) / 40 held within 0 and 1: offset 0 gives 12 / 40 = 0.3, offset
    /// 28 gives 40 / 40 = 1, and 100 stays at 1.
    /// </summary>
    [Theory]
    [InlineData(-12, 0f)]   // the defeated icon starts fading in 12 ticks before the clear
    [InlineData(0, 0.3f)]
    [InlineData(28, 1f)]
    [InlineData(100, 1f)]
    public void The_defeated_icon_fades_in_around_the_clear(int offset, float alpha)
    {
        using var c = new CombatGame();
        var g = c.g;
        g.iconBoss = new HudVisual(g.CreateSprite(g.layerUI, "icon.png", 8000));
        g.iconBoss2 = new HudVisual(g.CreateSprite(g.layerUI, "icon.png", 8000));
        // Showing the bar also resets the icons, the normal one opaque and the defeated one clear,
        // which is where the fade starts from.
        g.SetBossBarVisible(true);
        Assert.Equal((1f, 0f), (g.iconBoss.color.a, g.iconBoss2.color.a));
        // The argument is the clear frame, so an offset of -12 puts the clear 12 ticks ahead of
        // now.
        g.UpdateBossIconDefeat(g.frameCount - offset);
        Assert.Equal(alpha, g.iconBoss2.color.a, 5);
        Assert.True(g.iconBoss2.enabled);
    }

    [Fact]
    public void The_bar_and_name_are_hidden_at_stage_start_and_shown_360_ticks_into_the_boss_intro()
    {
        using var c = new CombatGame();
        var g = c.g;
        // A living hero keeps the stage from failing during the 360 ticks.
        c.Hero();
        Assert.False(g.bossBar1!.enabled || g.bossBar2!.enabled || g.txtBossBar!.visible);
        g.bossIntroFrame = g.frameCount;
        // Stops one tick short, so that the next single tick pins the exact moment the bar
        // appears.
        c.Tick(359);
        Assert.False(g.bossBar1.enabled);
        c.Tick(1);
        Assert.True(g.bossBar1.enabled && g.bossBar2!.enabled && g.txtBossBar!.visible);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(101)]
    public void The_bar_reads_the_boss_name_on_the_tick_it_appears(int stage)
    {
        using var content = new RealContentRun();
        var host = content.Host();
        var g = host.Boot();
        g.StartInStage(stage, 1, 1);
        // The stage runs for two ticks before its spawners are changed below.
        host.Run(2);
        // only the boss comes, and at once
        foreach (var sp in g.spawners)
        {
            // Ordinary spawners are emptied, and the boss's own is moved to the view so that
            // nobody has to walk there.
            if (!sp.isBoss) sp.spawnCount = 0;
            else sp.x = g.cameraX + sp.spawnOffset;
            sp.spawnDelay = 0;
        }
        // the ninth stage's boss lies still until the view reaches the stage's end
        if (stage == 9) g.cameraX = g.borderRight - g.cameraWidth;
        // Until stops on the first tick the bar is enabled, so the name below is read on that very
        // tick; a name filled in later would fail.
        Assert.True(host.Until(() => g.bossBar1!.enabled, 3000), "the bar appeared");
        var boss = g.objectMap.Values.First(o => o.isBoss && !o.isAllie);
        // A boss whose name is merely its skin would still match the bar's text, so that case is
        // ruled out first.
        Assert.NotEqual(boss.skin, boss.name);
        Assert.Equal(boss.name, g.txtBossBar!.msg);
    }

    [Fact]
    public void A_bar_left_by_an_abandoned_boss_fight_does_not_end_the_next_stage()
    {
        using var c = new CombatGame();
        var g = c.g;
        // c.Boss draws the full bar, and the stage is then left without a kill.
        c.Boss("boss", 400f, 100f);
        Assert.Equal(2f, g.bossBar2Scale);
        c.world.Enter();
        // Three ticks go past the first one, on which the trigger holds back anyway, so the result
        // shows that the old bar no longer counts.
        c.Tick(3);
        Assert.Equal(0f, g.GetBossHP());
        Assert.Equal(0, g.stageClearFrame);
    }

    [Fact]
    public void A_nuke_gathers_the_side_first_so_removals_do_not_disturb_it()
    {
        using var c = new CombatGame();
        var g = c.g;
        var fighters = Enumerable.Range(0, 5).Select(i => c.Enemy("e" + i, 400f + 50f * i)).ToList();
        // With REMOVE as their dieState the fighters leave the object map as they die, which would
        // upset a loop running over the map itself.
        foreach (var e in fighters) e.dieState = Defines.REMOVE;
        fighters[4].isKilled = true;  // already counted: left alone
        var ally = c.Ally("ally", 300f);
        g.DoNuke(false);
        Assert.All(fighters.Take(4), e => Assert.Null(g.GetObj(e.objectID)));
        Assert.Same(fighters[4], g.GetObj("e4"));
        Assert.Equal(100f, ally.hp);
    }

    [Fact]
    public void The_sprite_drawn_bar_sits_top_left_of_the_HUD_with_the_fighter_bars_hidden_and_the_mask_clear()
    {
        using var c = new CombatGame();
        var g = c.g;
        var frame = g.bossBar1!.sr!;
        Assert.Equal((g.layerUI, 8000, 2f), (frame.node.parent, frame.sortingOrder, frame.node.localScale.Y));
        // The part that carries the health lies one order above its frame and would be covered by
        // it otherwise.
        Assert.Equal(8001, g.bossBar2!.sr!.sortingOrder);
        Assert.Equal(("miniwaku0", 0.4f, 740f - 51f), (g.txtBossBar!.fontName, g.txtBossBar.scaleX, g.txtBossBar.y));
        Assert.All(g.fighterBar, v => Assert.False(v!.enabled));
        // The fighter bars are hidden but already at full scale, with the left one mirrored.
        Assert.Equal((-1.6f, 1.6f), (g.fighterBar[1]!.sr!.node.localScale.X, g.fighterBar[3]!.sr!.node.localScale.X));
        Assert.Equal((0f, 9002), (g.imgMaskWhite!.color.a, g.imgMaskWhite.sr!.sortingOrder));
    }
}
