// The clear timeline tick by tick (with the shell's slow motion), its unlocks, records and way out, and the defeat check.
namespace Korvane.Tests.Core;

public class StageClearTests
{
    static long LevelEndSuccess(CombatGame c) =>
        c.world.host.analytics.events.Last(e => e.name == "level_end").parameters.Single(p => p.name == "success").number;

    [Fact]
    public void A_boss_kill_runs_the_timeline_from_its_tick_through_the_slow_motion_to_the_world_map()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f);
        var boss = c.Boss("boss", 400f, 10f);
        int startFrame = g.stageStartFrame;
        float xp = g.charXPAccumilated[1];
        c.Strike(hero, boss, 10f);
        int C = g.stageClearFrame;
        Assert.Equal(g.frameCount, C);
        Assert.Equal(1, g.unlockedStageID[1, 1]);

        var held = new List<int>();  // frameCount values the core tick stood still on
        int steps = 0;
        while (g.currentState == Defines.ST_GAME && steps < 2000)
        {
            int before = g.frameCount;
            c.Tick();
            steps++;
            if (g.frameCount == before) held.Add(before);
            int t = g.frameCount - C;
            if (g.frameCount == before) continue;
            if (t == 1)
            {
                Assert.Equal(xp + 200f, g.charXPAccumilated[1]);  // stage 1 on Normal
                Assert.Equal(1, c.Count(Defines.FXBOSSKO));
                Assert.True(g.imgMaskWhite!.enabled);
                Assert.Equal(0f, g.imgMaskWhite.color.a);
                Assert.Equal(1, LevelEndSuccess(c));
            }
            if (t == 2)
            {
                Assert.Equal(g.frameCount + 200, g.fadeSoundFrame);  // the jingle waits for the stage music to fade
                Assert.Equal("", g.fadeMusicURL);
                Assert.Contains(g.fadeMusicSound, new[] { "char1clear1", "char1clear2" });
            }
            if (t == 480) Assert.Equal(0f, g.imgMaskWhite!.color.a);
            if (t == 481) Assert.Equal(3f / 255f, g.imgMaskWhite!.color.a, 5);
            if (t == 570) Assert.Equal(Defines.ST_GAME, g.currentState);
        }
        Assert.Equal(Defines.ST_WORLDMAP, g.currentState);
        Assert.Equal(C + 571, g.frameCount);
        // half speed from the 4th to the 89th tick after the clear, and only there
        Assert.All(held, f => Assert.InRange(f, C + 4, C + 89));
        Assert.InRange(held.Count, 85, 86);
        Assert.Equal(571 + held.Count, steps);
        Assert.Equal(2, g.unlockedStageID[1, 1]);
        Assert.Equal(2, g.currentStageID);
        Assert.Equal(C - startFrame, g.bestTime[1, 1, 1]);
    }

    static void RunToEnd(CombatGame c, int maxSteps = 3000)
    {
        for (int i = 0; i < maxSteps && c.g.currentState == Defines.ST_GAME; i++) c.Tick();
    }

    /// <summary>Ticks until the game tick reaches frame, however many host ticks the slow motion takes.</summary>
    static void TickTo(CombatGame c, int frame)
    {
        for (int i = 0; i < 1000 && c.g.frameCount < frame; i++) c.Tick();
        Assert.Equal(frame, c.g.frameCount);
    }

    [Theory]
    // stage: ticks from the clear to the stage's end, and where the game goes
    [InlineData(1, 571, Defines.ST_WORLDMAP)]
    [InlineData(14, 991, Defines.ST_STORY)]      // the last stage fades late and leads to the ending
    [InlineData(103, 291, Defines.ST_WORLDMAP)]  // the betting arena fades early
    [InlineData(101, 571, Defines.ST_WORLDMAP)]
    public void The_stage_ends_90_ticks_after_its_fade_began(int stage, int endTick, int next)
    {
        using var c = new CombatGame(stage: stage);
        var g = c.g;
        c.Hero();
        g.difficulty = 2f;
        g.stageClearFrame = g.frameCount;
        int C = g.stageClearFrame;
        RunToEnd(c);
        Assert.Equal((C + endTick, next), (g.frameCount, g.currentState));
        if (stage == 14) Assert.Equal((2, 0), (g.endingID, g.currentPageID));
        // a mode above 99 unlocks no stage and keeps the world map where it was
        if (stage <= 99) Assert.Equal(stage + 1, g.unlockedStageID[1, 2]);
        Assert.Equal(stage < 14 ? stage + 1 : stage, g.currentStageID);
    }

    [Theory]
    // stage, difficulty, experience: the clear's reward
    [InlineData(1, 1, 200)]
    [InlineData(14, 3, 5000)]
    [InlineData(101, 2, 3960)]
    public void The_reward_is_the_stages_bonus_at_the_difficulty(int stage, int difficulty, int expected)
    {
        using var c = new CombatGame(stage: stage);
        var g = c.g;
        c.Hero();
        g.difficulty = difficulty;
        float before = g.charXPAccumilated[1];
        g.stageClearFrame = g.frameCount;
        c.Tick();
        Assert.Equal(before + expected, g.charXPAccumilated[1]);
        c.Tick(5);
        Assert.Equal(before + expected, g.charXPAccumilated[1]);  // once
    }

    [Theory]
    // stage, difficulty, highest unlocked before: after, survival, dungeon, hero 3 unlocked
    [InlineData(1, 1, 1, 2, false, false, false)]
    [InlineData(3, 1, 5, 5, false, false, false)]   // cleared before: the unlock stays
    [InlineData(7, 1, 7, 8, true, false, false)]    // the first clear of 7 opens survival
    [InlineData(8, 1, 8, 9, true, false, true)]     // beyond 7 the third hero is unlocked
    [InlineData(10, 1, 10, 11, true, false, true)]  // the dungeon needs Hard
    [InlineData(10, 2, 10, 11, true, true, true)]
    public void A_clear_unlocks_by_stage_and_difficulty_and_records_its_time(
        int stage, int difficulty, int unlocked, int after, bool survival, bool dungeon, bool hero3)
    {
        using var c = new CombatGame(stage: stage);
        var g = c.g;
        c.Hero();
        g.difficulty = difficulty;
        g.unlockedStageID[1, difficulty] = unlocked;
        c.Tick(100);
        g.stageClearFrame = g.frameCount;
        int time = g.stageClearFrame - g.stageStartFrame;
        RunToEnd(c);
        Assert.Equal((after, survival, dungeon, hero3), (g.unlockedStageID[1, difficulty], g.hasSurvival, g.hasDungeon, g.hasChar3Unlocked));
        Assert.Equal(stage + 1, g.currentStageID);
        Assert.Equal(time, g.bestTime[1, difficulty, stage]);
        Assert.False(g.hasGallery);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(14, false, false)]   // the last stage keeps its own music
    [InlineData(1, true, false)]     // a boss that blocks the victory music
    [InlineData(103, false, false)]  // the betting arena plays none
    public void The_victory_music_comes_two_ticks_after_the_clear_unless_held(int stage, bool blocked, bool plays)
    {
        using var c = new CombatGame(stage: stage);
        var g = c.g;
        c.Hero();
        g.blockStageClearMusic = blocked;
        g.stageClearFrame = g.frameCount;
        c.Tick(2);
        Assert.Equal(plays, g.fadeMusicSound.StartsWith("char1clear", StringComparison.Ordinal));
    }

    [Fact]
    public void A_clear_without_a_truly_beaten_boss_records_no_level_end()
    {
        using var c = new CombatGame();
        var g = c.g;
        c.Hero();
        var boss = c.Boss("boss", 500f, 10f);
        boss.dieState = Defines.MAGNEMMARRESPAWN;
        g.stageClearFrame = g.frameCount;
        c.Tick();
        Assert.DoesNotContain(c.world.host.analytics.events, e => e.name == "level_end");
    }

    [Theory]
    // stage, hero alive, cleared in the same window, hero missing: defeat marked
    [InlineData(1, false, false, false, true)]
    [InlineData(1, true, false, false, false)]
    [InlineData(1, false, true, false, false)]    // dying in the window of the clear is no defeat
    [InlineData(1, false, false, true, true)]     // no hero at all is a defeat
    [InlineData(103, false, false, false, false)] // the betting arena has no defeat
    public void The_defeat_is_marked_on_the_next_60th_tick(int stage, bool alive, bool cleared, bool missing, bool defeat)
    {
        using var c = new CombatGame(stage: stage);
        var g = c.g;
        var hero = c.Hero();
        if (!alive) hero.hp = 0f;
        if (missing)
        {
            g.RemoveObj(hero);
            g.player = null;
        }
        if (cleared) g.stageClearFrame = g.frameCount;
        int next = (g.frameCount / 60 + 1) * 60;
        TickTo(c, next - 1);
        Assert.Equal(0, g.gameOverFrame);
        TickTo(c, next);
        Assert.Equal(defeat ? next : 0, g.gameOverFrame);
        if (defeat) Assert.Equal(0, LevelEndSuccess(c));
    }

    [Fact]
    public void A_defeat_in_survival_keeps_its_time_and_waves()
    {
        using var c = new CombatGame(stage: 102);
        var g = c.g;
        var hero = c.Hero();
        g.survivalWaveCount = 4;
        hero.hp = 0f;
        int next = (g.frameCount / 60 + 1) * 60;
        TickTo(c, next);
        Assert.Equal(next, g.gameOverFrame);
        Assert.Equal((4, next - g.stageStartFrame), (g.GetBestWave(), g.GetBestTime(102)));
    }
}
