/*
 * Runs whole ticks of a stage and checks the scrolling camera, blockers, parallax layers,
 * spawners, falls off the stage, recovery from walls and a direct start in a stage. Most spawner
 * and camera tests write stage data as JSON through S and Stage, which must be in place before
 * Enter reads it. The others use the default stage and paint the map or place objects by hand.
 * What happens is then read from the camera, the objects and the spawner counts after a known
 * number of ticks.
 */
namespace Korvane.Tests.Core;

public class InGameTests
{
    const string Spawner = """{"url": "body.png", "skin": "enemygoblin", "enemyType": "ENEMYGOBLIN", "x": X, "y": 200, "z": 0, "scale": 1, "spawnOffset": OFF, "spawnCount": COUNT, "spawnDelay": DELAY, "spawnInterval": 20, "mountID": 0, "introState": 0, "afterlife": 0BOSS}""";

    /// <summary>
    /// Fills the template by plain text replacement. Matching is case-sensitive, so COUNT does not
    /// touch "spawnCount". BOSS follows the last value directly and becomes either nothing or one
    /// more property, which keeps the JSON valid.
    /// </summary>
    static string S(float x, int offset, int count, int delay, bool boss = false) =>
        Spawner.Replace("X", x.ToString()).Replace("OFF", offset.ToString()).Replace("COUNT", count.ToString())
            .Replace("DELAY", delay.ToString()).Replace("BOSS", boss ? ", \"isBoss\": true" : "");

    /// <summary>
    /// Gives a flat floor of height 0, 8000 long and 460 deep. Spawners and blockers are passed as
    /// ready JSON items, joined by commas when there are several.
    /// </summary>
    static string Stage(string spawners = "", string blockers = "", int border = 8000) =>
        "{\"tiles\": [], \"spawners\": [" + spawners + "], \"paintMap\": [{\"x\": 0, \"y\": 0, \"w\": 8000, \"h\": 460, \"top\": 0}]," +
        " \"blockerX\": [" + blockers + "], \"camera\": [], \"speedRatioSky\": 0.1, \"speedRatioBG\": 0.5, \"speedRatioFront\": 1.5," +
        " \"borderRight\": " + border + ", \"spawnPlayerX\": 100, \"spawnPlayerY\": 200}";

    [Theory]
    [InlineData(1, 3f, 150, false)]  // speed 3 waits for tick 150
    [InlineData(3, 1f, 2, true)]     // speed 1 or less scrolls from the start
    public void The_camera_starts_scrolling_by_itself(int stage, float speed, int ticks, bool moved)
    {
        using var w = new WorldGame(res => res.texts["Data/stage" + stage] = Stage());
        var g = w.Enter(stage);
        w.Hero();  // a stage without a hero is lost after 60 ticks
        Assert.Equal(speed, g.cameraSpeedX);
        // Stops one tick short of the given number: at speed 3 the camera is still at 0 after 149
        // ticks and must have moved after 151.
        w.Tick(ticks - 1);
        Assert.Equal(moved, g.cameraX > 0f);
        w.Tick(2);
        Assert.True(g.cameraX > 0f);
    }

    [Fact]
    public void The_camera_stops_at_a_blocker_until_the_wave_before_it_is_beaten()
    {
        using var w = new WorldGame(res => res.texts["Data/stage3"] = Stage(blockers: "{\"x\": 1500}, {\"x\": 4000}"));
        var g = w.Enter(3);
        w.Hero();  // a stage without a hero is lost after 60 ticks
        // A living enemy is needed here, since the blocker holds the camera only until the wave is
        // beaten. Without the hold, 600 ticks at speed 1 would pass 400.
        var e = w.Enemy("e", 600f);
        w.Tick(600);
        Assert.Equal(400f, g.cameraX);          // held at 1500 - 1100
        e.hp = 0f;                               // the last living enemy falls
        w.Tick(300);
        Assert.Equal(700f, g.cameraX, 0);        // scrolling on at its speed of 1
        // 3000 ticks would carry the camera from 700 to 3700, so stopping at 2900 shows that the
        // second blocker holds.
        w.Tick(3000);
        Assert.Equal(2900f, g.cameraX, 0);       // up to the next blocker: 4000 - 1100
    }

    [Fact]
    public void The_parallax_layers_follow_the_camera_by_their_ratios()
    {
        using var w = new WorldGame(res => res.texts["Data/stage3"] = Stage());
        var g = w.Enter(3);
        w.Tick(100);
        // The layers are compared with wherever the camera now stands, not with a fixed distance,
        // so the test does not depend on its speed.
        float c = g.cameraX;
        Assert.True(c > 50f);
        Assert.Equal(-0.1f * c, g.layerSky.localPosition.X, 2);
        Assert.Equal(-0.5f * c, g.layerBG.localPosition.X, 2);
        Assert.Equal(-c, g.layerMain.localPosition.X, 2);
        Assert.Equal(-1.5f * c, g.layerFront.localPosition.X, 2);
    }

    [Fact]
    public void A_spawner_acts_once_the_camera_reaches_it_and_names_its_spawns()
    {
        // The two far spawners come first so that the one under test has index 2, which shows that
        // the name uses the spawner's place in the list.
        var spawners = string.Join(",", S(9000, 100, 1, 0), S(9000, 100, 1, 0), S(1000, 1150, 2, 0));
        using var w = new WorldGame(res => res.texts["Data/stage1"] = Stage(spawners));
        var g = w.Enter();
        w.Tick(20);
        // The number after the underscore is the count left after the spawn: of two, the first is
        // 1 and the last 0.
        var first = g.GetObj("ai2_1");
        Assert.NotNull(first);
        Assert.Null(g.GetObj("ai0_0"));           // far ahead: not reached
        Assert.Equal(g.cameraX + 1150f, first!.x);  // enters at the side offset
        Assert.Equal(-1f, first.scaleX);          // on the right half: faces left
        Assert.True(first.isEnemy && first.isChar);
        Assert.True(g.everSpawnedEnemy);
        w.Tick(20);
        Assert.NotNull(g.GetObj("ai2_0"));        // the last spawn ends in 0
        Assert.Equal(0, g.spawners[2].spawnCount);
    }

    [Fact]
    public void A_spawn_delay_of_25_waits_three_spawner_steps()
    {
        // Steps come every 10 ticks. A delay of 25 is not used up by two of them, so a third is
        // needed before the spawn.
        using var w = new WorldGame(res => res.texts["Data/stage1"] = Stage(S(500, 1150, 1, 25)));
        var g = w.Enter();
        Assert.True(w.host.Until(() => g.GetObj("ai0_0") != null, 200));
        Assert.Equal(40, g.actionFrame);  // steps at 10, 20 and 30 count the delay down; the step at 40 spawns
    }

    [Fact]
    public void A_boss_spawner_marks_the_boss_and_starts_its_intro()
    {
        using var w = new WorldGame(res => res.texts["Data/stage1"] = Stage(S(500, 1150, 1, 0, boss: true)));
        var g = w.Enter();
        Assert.True(w.host.Until(() => g.GetObj("ai0_0") != null, 50));
        var boss = g.GetObj("ai0_0")!;
        Assert.True(boss.isBoss);
        Assert.False(boss.imgBar1!.enabled);
        Assert.True(g.bossIntroFrame > 0);
    }

    [Fact]
    public void A_hero_falling_off_the_stage_loses_a_tenth_and_comes_back_at_the_left()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var hero = w.Hero(500f, 200f);
        g.PaintMap(400, 100, 200, 200, -1000);   // a pit under the hero, so player control does not stand it up
        hero.canFallDie = true;
        // Far enough down to count as fallen at the very next tick. The hero returns with 90
        // health, while the enemy below is simply removed.
        hero.z = -301f;
        var enemy = w.Enemy("e", 600f);
        enemy.z = -400f;
        w.Tick();
        Assert.Equal(90f, hero.hp);
        Assert.Equal(g.cameraX + 100f, hero.x);
        Assert.Equal((0f, 0f), (hero.y, hero.z));
        Assert.Null(g.GetObj("e"));
    }

    [Fact]
    public void An_object_spawned_during_the_loop_runs_first_on_the_next_tick()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var shot = g.SpawnObj("body.png", 100f, 100f, 0f, Defines.SHOT1, "s");
        shot.velX = 1f;
        // Keeps the shot alive well past the single tick tested.
        shot.endFrame = 100;
        Assert.Equal(100f, shot.x);
        w.Tick();
        Assert.Equal(101f, shot.x);
    }

    [Fact]
    public void A_character_stuck_in_a_wall_is_lifted_onto_a_floor_beside_it()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        g.PaintMap(0, 0, 2000, 460, 80);     // a raised floor
        g.PaintMap(500, 0, 40, 460, 1200);   // with a wall in it
        // The character stands at 510 inside the wall, which spans 500 to 540. One cell to the
        // left is 490, on the raised floor, while 530 on the right is still wall.
        var e = w.Enemy("e", 510f);
        w.Tick();
        Assert.Equal((490f, 80f), (e.x, e.z)); // no floor near its height: the nearest floor, left first
    }

    /// <summary>
    /// Hero 9 becomes 4 and level 0 becomes difficulty 1. Stage 102 is kept as it is and turns
    /// survival on.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 1, 2, 3f)]
    [InlineData(102, 9, 0, 102, 4, 1f)]   // out-of-range heroes and difficulties are brought into range
    public void Starting_straight_in_a_stage_builds_it_with_that_hero_and_difficulty(int stage, int hero, int level, int expectStage, int expectHero, float expectDifficulty)
    {
        using var w = new WorldGame();
        var g = w.game;
        g.StartInStage(stage, hero, level);
        Assert.Equal(Defines.ST_GAME, g.currentState);
        // The state is already the game's before this tick; the chosen values and the start frame
        // are checked after it.
        w.Tick();
        Assert.Equal((expectStage, expectHero, expectDifficulty), (g.currentStageID, g.currentCharID, g.difficulty));
        Assert.Equal(stage == 102, g.isSurvival);
        Assert.True(g.layerGame!.activeSelf);
        Assert.Equal(g.frameCount, g.stageStartFrame);
    }
}
