// The scripted set pieces of stages 3, 6 and 7, played on the real content by the automated hero: the train ride,
// the desert wall that stands until its wave falls, and the owl's flight.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Scenarios;

/// <summary>
/// Checks that stage set pieces react to the camera position or to the fight, using real content
/// and the automated player. Three tests go through Play, which seeds the game's randomness, boots
/// a host and starts the stage; they then advance the host until a condition holds and compare tile
/// positions or map heights with values taken earlier. The last test skips the automated player and
/// applies a hand-built stage record directly. Game.random is static and outlives a run, so each
/// seeded test replaces it in a finally block.
/// </summary>
public class TrainWallFlightTests
{
    /// <summary>
    /// Returns a game already two ticks into the stage on slot 1 at the given level. The caller
    /// owns the run and must reset Game.random afterwards, even on failure.
    /// </summary>
    static (HeadlessHost host, Game g) Play(RealContentRun run, int stage, int level)
    {
        // The stage number doubles as the seed, so stage 6 plays from seed 6 each time and the
        // tick limits below meet the same fight.
        Game.Seed(stage);
        var host = run.Host(autoPlay: true);
        var g = host.Boot();
        g.charLevel[1] = level;
        g.StartInStage(stage, 1, 1);
        host.Run(2);
        return (host, g);
    }

    [Fact]
    public void The_midnight_express_stands_at_the_station_runs_through_the_forest_and_races_to_its_end()
    {
        using var run = new RealContentRun();
        try
        {
            var (host, g) = Play(run, 3, 4);
            var tree = g.tiles.First(t => t.action == Defines.BG3_TREE);
            float treeX = tree.x;
            Assert.True(host.Until(() => g.cameraX >= 600f, 4000));
            Assert.Equal(0f, g.trainVelX);   // still at the station
            Assert.Equal(treeX, tree.x);
            Assert.True(host.Until(() => g.trainVelX >= 50f, 3000), "the train picks up speed once the view leaves the station");
            Assert.InRange(g.trainX, 1700f, 2200f);   // the front layer loops while the train runs
            Assert.True(g.trainSkyX > g.cameraX + 1000f, "the forest behind runs by far faster than the view");
            Assert.NotEqual(treeX, tree.x);
            Assert.True(host.Until(() => g.cameraX >= 3260f, 8000));
            // One more tick lets the game act on the camera position just reached before the speed
            // is read.
            host.Run(1);
            Assert.Equal(8f, g.cameraSpeedX);
            // it slows into the end of the line
            Assert.True(host.Until(() => g.trainVelX < 1f, 2000));
            // The train may stop up to 30 units short of borderRight - 1100 but not beyond it.
            Assert.InRange(g.trainX, g.borderRight - 1100f - 30f, g.borderRight - 1100f);
        }
        finally
        {
            Game.random = new Random();
        }
    }

    [Fact]
    public void The_inner_wall_of_the_desert_city_stands_until_its_wave_falls_then_sinks_and_lets_the_hero_over()
    {
        using var run = new RealContentRun();
        try
        {
            var (host, g) = Play(run, 6, 5);
            var wall = StageDB.GetStage(6).loweringWall!;
            // A probe point 20 units inside the wall's left edge; GetMap gives the surface height
            // there, 460 while the wall stands.
            int wx = (int)wall.x + 20, wy = 200;
            var picture = g.tiles.Single(t => t.url == "bg6_wall.png");
            float standingZ = picture.z;
            Assert.True(g.stage6TubWallActive);
            Assert.Equal(460, g.GetMap(wx, wy));
            // the hero cannot climb it from the steps while its defenders stand
            Assert.True(host.Until(() => g.enemyCount > 0, 3000));
            // The hero's death also ends the wait, so a lost fight fails on the checks below
            // instead of using up all 6000 ticks.
            Assert.True(host.Until(() => g.wallLoweredFrame > 0 || g.player!.hp <= 0f, 6000));
            Assert.True(g.player!.x < wall.x, "nobody got over the standing wall");
            Assert.Equal(0, g.enemyCount);
            Assert.Equal(Game.LOWERED_WALL_TOP, g.GetMap(wx, wy));
            Assert.False(g.stage6TubWallActive);
            host.Run(70);
            // The picture must sink by as much as the wall's top drops, compared to one decimal
            // place.
            Assert.Equal(standingZ - (wall.top - Game.LOWERED_WALL_TOP), picture.z, 1);
            Assert.True(host.Until(() => g.player!.x > wall.x + wall.w + 200f, 3000), "the hero climbs over the lowered wall");
        }
        finally
        {
            Game.random = new Random();
        }
    }

    [Fact]
    public void The_owl_takes_off_climbs_through_the_clouds_and_looks_round_at_the_fight()
    {
        using var run = new RealContentRun();
        try
        {
            var (host, g) = Play(run, 7, 5);
            var wing = g.tiles.Single(t => t.action == Defines.BG7WING);
            var head = g.tiles.Single(t => t.action == Defines.BG7HEAD);
            var cloud = g.tiles.First(t => t.action == Defines.BG7CLOUD1);
            float wingY = wing.y;
            // Just past 500 is still short of the 600 that starts the climb.
            Assert.True(host.Until(() => g.cameraX > 500f, 4000));
            Assert.Equal((0f, 0f), (g.trainVelX, g.trainY));   // perched
            Assert.Equal(wingY, wing.y);
            Assert.True(host.Until(() => g.trainY > 2600f, 6000), "it climbs once the view passes 600");
            Assert.InRange(g.trainVelX, 14f, 15.1f);
            Assert.NotEqual(wingY, wing.y);   // the wing beats
            Assert.True(cloud.y > -200f, "the clouds come by once it has climbed");
            // The head's pose is read at a fixed point of a 400-frame count, such as frame 2004,
            // so exact numbers can be compared whenever the climb ended.
            Assert.True(host.Until(() => g.frameCount % 400 == 4, 400));
            Assert.Equal((2413f, 226f, 16f, 2f), (head.x, head.y, head.rot, head.sx));
        }
        finally
        {
            Game.random = new Random();
        }
    }

    [Fact]
    public void A_stage_file_without_a_wall_arms_none_and_a_low_record_is_only_a_floor()
    {
        // With its top at 300, against 460 in stage 6, this record only paints ground: x 420 and y
        // 100 lie inside the rectangle, so the map reads 300 there.
        var low = new StageData { borderRight = 2000, loweringWall = new PaintRect { x = 400, y = 0, w = 100, h = 440, top = 300 } };
        using var run = new RealContentRun();
        var g = run.Host().Boot();
        g.ApplyStageData(low);
        Assert.False(g.stage6TubWallActive);
        Assert.Equal(300, g.GetMap(420, 100));
        Assert.Null(StageDB.GetStage(2).loweringWall);
    }
}
