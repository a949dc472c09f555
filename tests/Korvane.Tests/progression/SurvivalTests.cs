// Survival: which recipe a wave draws, how groups grow and spread, the bonus gnomes, bosses and their bar, when
// waves come, the readouts' places, and the best wave kept when the hero falls.

namespace Korvane.Tests.Progression;

/// <summary>
/// Some tests call SpawnSurvivalWave or SpawnSurvivalFighter directly, with no ticks between, to
/// look at one rule alone; others run the host's ticks to check the timing. survivalWaveCount
/// drives most of what is checked, so a test may set it by hand to stand at a given wave. A direct
/// SpawnSurvivalFighter call skips what SpawnSurvivalWave sets up first, such as the health ratios.
/// </summary>
public class SurvivalTests
{
    [Fact]
    public void The_first_wave_never_draws_recipe_0_and_waves_draw_from_a_growing_pool()
    {
        for (int seed = 0; seed < 40; seed++)
        {
            using var w = ArenaFixture.Enter(Game.SURVIVAL_STAGE, seed);
            var g = w.game;
            g.SpawnSurvivalWave();
            // The first wave is held to recipes 1 and 2, although the pool size for it is already
            // 16; forty seeds make a stray recipe likely to show.
            Assert.InRange(g.survivalWaveID, 1, 2);
            Assert.Equal(1, g.survivalWaveCount);
        }
        // The pool steps up at waves 11, 21, 31 and 41, so each pair of inputs holds both ends of
        // one step.
        Assert.Equal(new[] { 16, 16, 21, 21, 26, 26, 30, 30, 34 },
            new[] { 0, 10, 11, 20, 21, 30, 31, 40, 41 }.Select(Game.SurvivalRecipePool));
    }

    /// <summary>
    /// Each step multiplies and cuts to a whole number before the next: × 1.3, then × 1.6, then ×
    /// 2. Five goblins at wave 21 go 6.5 to 6, then 9.6 to 9; cutting just once at the end would
    /// give 10. At wave 31 two become 2, 3 and then 6.
    /// </summary>
    [Theory]
    // group size, wave W it spawns in: the enemies that come
    [InlineData(2, 10, 2)]
    [InlineData(2, 11, 2)]   // the 11th wave already grows groups, but 2.6 stays 2
    [InlineData(3, 11, 3)]
    [InlineData(5, 11, 6)]
    [InlineData(2, 21, 3)]   // (int)((int)2.6 × 1.6)
    [InlineData(5, 21, 9)]
    [InlineData(2, 31, 6)]   // doubled again past the 30th
    public void Groups_grow_from_the_11th_21st_and_31st_waves(int count, int wave, int expected)
    {
        using var w = ArenaFixture.Enter(Game.SURVIVAL_STAGE);
        var g = w.game;
        g.survivalWaveCount = wave;
        g.SpawnSurvivalFighter("enemygoblinwalk0.png", "enemygoblin", Defines.ENEMYGOBLIN, 1.6f, 1100, 40, count);
        Assert.Equal(expected, ArenaFixture.Enemies(g).Count);
    }

    [Fact]
    public void The_mounted_kind_comes_on_its_dog_and_the_others_on_foot()
    {
        using var w = ArenaFixture.Enter(Game.SURVIVAL_STAGE);
        var g = w.game;
        g.SpawnSurvivalFighter("enemyconstantinawalk0.png", "enemyconstantina", Defines.ENEMYCONSTANTINA, 2f, 1100, 40, 1);
        g.SpawnSurvivalFighter("enemygoblinwalk0.png", "enemygoblin", Defines.ENEMYGOBLIN, 1.6f, 1100, 40, 1);
        var fighters = ArenaFixture.Enemies(g);
        // A mountID of 0 means on foot.
        Assert.Equal(new[] { 1, 0 }, fighters.Select(o => o.mountID));
    }

    [Theory]
    [InlineData(0, "bgm6")]     // the 1st wave
    [InlineData(10, "bgm7")]    // the 11th
    [InlineData(20, "bgm2")]    // the 21st
    [InlineData(30, "bgm6")]    // and round again
    [InlineData(5, "bgm6")]     // other waves keep what plays
    public void The_music_changes_with_the_1st_11th_and_21st_wave_of_every_thirty(int wavesBefore, string music)
    {
        using var content = new RealContentRun();
        var host = content.Host();
        var g = host.Boot();
        g.StartInStage(Game.SURVIVAL_STAGE, 1, 1);
        host.Run(3);
        // Starting from bgm6 lets the row for wave 6 show that an ordinary wave leaves the music
        // alone.
        g.PlayMusic("bgm6");
        var calls = host.audio.calls;
        // Counted after the PlayMusic above, so the later check looks just at calls made by the
        // wave itself.
        int before = calls.Count;
        g.survivalWaveCount = wavesBefore;
        g.SpawnSurvivalWave();
        Assert.EndsWith(music, g.bgmSource.Clip!.Name);
        // the first wave's tune already playing is not started over
        if (music == "bgm6") Assert.DoesNotContain(calls.Skip(before), c => c.StartsWith("play ") && c.Contains("bgm6"));
    }

    [Fact]
    public void Difficulty_turns_hard_from_the_12th_wave_and_gamer_from_the_22nd_with_health_ratios_rising()
    {
        using var w = ArenaFixture.Enter(Game.SURVIVAL_STAGE);
        var g = w.game;
        var seen = new List<(int wave, float difficulty, float ai, float boss)>();
        for (int i = 0; i < 22; i++)
        {
            g.SpawnSurvivalWave();
            // Read after the spawn, so entry i describes wave i + 1.
            seen.Add((g.survivalWaveCount, g.difficulty, g.aiHPRatio, g.bossHPRatio));
        }
        Assert.Equal(1f, seen[10].difficulty);   // wave 11
        Assert.Equal(2f, seen[11].difficulty);   // wave 12
        Assert.Equal(2f, seen[20].difficulty);   // wave 21
        Assert.Equal(3f, seen[21].difficulty);   // wave 22
        Assert.Equal(0.8f, seen[0].ai, 4);
        // Ratios start at 0.8 and rise with each wave after the first, by 0.02 for ordinary
        // enemies and 0.04 for bosses: at wave 12 they are 1.02 and 1.24.
        Assert.Equal(0.8f + 0.02f * 11, seen[11].ai, 4);
        Assert.Equal(0.8f + 0.04f * 11, seen[11].boss, 4);
    }

    [Fact]
    public void Bonus_gnomes_come_with_the_4th_wave_then_the_9th()
    {
        using var w = ArenaFixture.Enter(Game.SURVIVAL_STAGE);
        var g = w.game;
        var gnomeWaves = new List<int>();
        for (int i = 0; i < 13; i++)
        {
            // No ticks run here, so gnomes from earlier waves are still on the map; a wave brought
            // some only if the count rose.
            int before = Gnomes(g);
            g.SpawnSurvivalWave();
            if (Gnomes(g) > before) gnomeWaves.Add(g.survivalWaveCount);
        }
        Assert.Equal(new[] { 4, 9 }, gnomeWaves);
        // The next bonus wave is again five on, at 14, one past the last wave spawned here.
        Assert.Equal(14, g.gnomeWave);
    }

    static int Gnomes(Game g) => g.objectMap.Values.Count(o => o.charID == Defines.ENEMYGNOME);

    [Theory]
    // a group entering at the left spreads leftwards, one at the right rightwards; depths wrap back past 300
    [InlineData(0, -50f)]
    [InlineData(1100, 50f)]
    public void A_group_spreads_away_from_the_middle_and_down_the_depth(int x1, float step)
    {
        using var w = ArenaFixture.Enter(Game.SURVIVAL_STAGE);
        var g = w.game;
        g.survivalWaveCount = 1;
        g.SpawnSurvivalFighter("enemygoblinwalk0.png", "enemygoblin", Defines.ENEMYGOBLIN, 1.6f, x1, 40, 7);
        var group = ArenaFixture.Enemies(g);
        // Depth grows by 50 per fighter from 40; the seventh would stand at 340, past 300, and
        // comes back at 80.
        Assert.Equal(new[] { 40f, 90f, 140f, 190f, 240f, 290f, 80f }, group.Select(o => o.y));
        for (int i = 0; i < group.Count; i++) Assert.Equal(g.cameraX + x1 + step * i, group[i].x);
        Assert.All(group, o =>
        {
            Assert.Equal(Game.HERO_ID, o.ownerID);
            Assert.Equal(0, o.lootPercent);
            Assert.Equal(2000, o.wakeRangeX);
            Assert.Equal(o.coinDie, o.xp);
            // rndID follows from the spawn position, with Math.Abs keeping it from going negative
            // when a fighter starts left of zero. In the left group x falls by 50 as y gains 50,
            // so its first six share one value.
            Assert.Equal(Math.Abs((int)(o.x + o.y)) % 100, o.rndID);
        });
    }

    [Fact]
    public void A_boss_group_shows_the_bar_and_holds_the_next_wave_longer_while_small_broods_are_ordinary()
    {
        using var w = ArenaFixture.Enter(Game.SURVIVAL_STAGE);
        var g = w.game;
        g.survivalWaveCount = 5;
        // The ratio wave 5 would have, 0.96, is set by hand because no wave is spawned; it turns
        // the boss's base health of 80 into 76.8.
        g.bossHPRatio = 0.8f + 0.04f * 4;
        g.SpawnSurvivalFighter("bossbroodfatherwalk0.png", "bossbroodfather", Defines.BOSSBROODFATHER, 1.8f, 1200, 40, 1);
        Assert.Equal(g.frameCount + 1800, g.nextWaveFrame);
        // Same kind at scale 0.8 instead of 1.8: these three are not bosses, so they put the next
        // wave back to 1200 ticks.
        g.SpawnSurvivalFighter("bossbroodfatherwalk0.png", "bossbroodfather", Defines.BOSSBROODFATHER, 0.8f, 1100, 40, 3);
        Assert.Equal(g.frameCount + 1200, g.nextWaveFrame);   // each group sets it, the last one wins

        var all = ArenaFixture.Enemies(g);
        var boss = Assert.Single(all, o => o.isBoss);
        Assert.Equal(1.8f, boss.scale);
        Assert.Equal(80f * 0.96f, boss.maxHP, 3);
        Assert.Equal(boss.maxHP, boss.hp);
        Assert.Equal(3, all.Count(o => !o.isBoss && o.scale == 0.8f));
        Assert.True(g.bossBar1!.enabled);
        Assert.Equal("THE BROODFATHER", g.txtBossBar!.msg);
        Assert.Equal(2f, g.bossBar2Scale);
    }

    [Fact]
    public void Waves_come_180_ticks_in_then_every_1200_or_1800_with_a_boss_or_at_once_when_the_field_is_clear()
    {
        using var w = ArenaFixture.Enter(Game.SURVIVAL_STAGE);
        var g = w.game;
        int start = g.stageStartFrame;
        Assert.True(w.host.Until(() => g.survivalWaveCount == 1, 400));
        int spawned = ArenaFixture.Enemies(g)[0].spawnFrame;
        Assert.Equal(start + 180, spawned);
        // The recipe is drawn at random, so the test looks at whether a boss came before choosing
        // which delay to expect.
        bool bossWave = g.objectMap.Values.Any(o => o.isBoss);
        Assert.Equal(spawned + (bossWave ? 1800 : 1200), g.nextWaveFrame);

        // a cleared field brings the next wave on the next tick
        foreach (var o in ArenaFixture.Enemies(g)) o.hp = 0f;
        w.Tick(2);
        Assert.Equal(2, g.survivalWaveCount);
        // Far short of the 1200 or 1800 ticks, so the clear field brought this wave and not the
        // timer.
        Assert.True(g.frameCount < spawned + 10);
    }

    [Fact]
    public void A_field_clear_before_the_180th_tick_does_not_bring_the_first_wave_early()
    {
        using var w = ArenaFixture.Enter(Game.SURVIVAL_STAGE);
        var g = w.game;
        // The field is empty throughout these 150 ticks, yet the first wave must still wait for
        // its set frame.
        w.Tick(150);
        Assert.Equal(0, g.survivalWaveCount);
        Assert.Equal(g.stageStartFrame + 180, g.nextWaveFrame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_survival_the_wave_and_difficulty_readouts_swap_places_and_return_elsewhere(bool withLayouts)
    {
        using var run = new RealContentRun();
        var host = run.Host(withLayouts: withLayouts);
        var g = host.Boot();
        // With layouts the readouts are HUD labels; without them the text is placed by its own x
        // and y, so both ways of placing are tested.
        Assert.Equal(withLayouts, g.txtWave!.label != null);
        g.StartInStage(Game.SURVIVAL_STAGE, 1, 1);
        host.Step();
        Assert.True(g.txtWave.visible);
        // No wave has spawned after one step, yet the readout already says 1; after two spawns it
        // says 2, so the count of 0 is shown as 1.
        Assert.Equal("Wave 1", g.txtWave.msg);
        Assert.Equal(Home(g, wave: false), Place(g.txtWave));
        Assert.Equal(Home(g, wave: true), Place(g.txtDiff!));
        g.SpawnSurvivalWave();
        g.SpawnSurvivalWave();
        Assert.Equal("Wave 2", g.txtWave.msg);

        g.StartInStage(1, 1, 1);
        host.Step();
        Assert.False(g.txtWave.visible);
        Assert.Equal(Home(g, wave: true), Place(g.txtWave));
        Assert.Equal(Home(g, wave: false), Place(g.txtDiff!));
    }

    /// <summary>
    /// Gives the position in whichever system the text uses; Home must choose by the same test, or
    /// the two could not be compared.
    /// </summary>
    static System.Numerics.Vector2 Place(TextObj t) =>
        t.label != null ? t.label.rect.anchoredPosition : new System.Numerics.Vector2(t.x, t.y);

    /// <summary>
    /// The wave argument picks whose usual place is wanted, the wave readout's or the difficulty
    /// readout's.
    /// </summary>
    static System.Numerics.Vector2 Home(Game g, bool wave) => g.txtWave!.label != null
        ? (wave ? g.txtWaveHudHome : g.txtDiffHudHome)
        : (wave ? g.txtWaveMeshHome : g.txtDiffMeshHome);

    [Fact]
    public void The_hero_falling_records_the_waves_reached_and_the_time_survived_and_saves()
    {
        using var run = new RealContentRun();
        var host = run.Host();
        var g = host.Boot();
        // Game.random is static and decides the recipes, so a fixed seed keeps the three waves the
        // same on each run.
        Game.random = new Random(3);
        g.StartInStage(Game.SURVIVAL_STAGE, 1, 1);
        host.Step();
        for (int i = 0; i < 3; i++) g.SpawnSurvivalWave();
        g.player!.hp = 0f;
        Assert.True(host.Until(() => g.gameOverFrame > 0, 61));
        Assert.Equal(3, g.bestWave[1]);
        // The middle 1 is the difficulty index that survival uses at any difficulty.
        Assert.Equal(g.gameOverFrame - g.stageStartFrame, g.bestTime[1, 1, Game.SURVIVAL_STAGE]);
        // A newly booted game reads the wave back, which shows that the fall itself saved, as the
        // test never calls SaveRecord.
        Assert.Equal(3, run.Host().Boot().bestWave[1]);
    }
}
