// High Creek's creek runs behind the lane: its pieces join into one stream and no fighter can stand on the water.

namespace Korvane.Tests.Content;

public class Stage1CreekTests
{
    [Fact]
    public void The_creek_is_one_stream_per_stretch_and_the_lane_ends_before_its_water()
    {
        using var content = new RealContentRun();
        var host = content.Host();
        var g = host.Boot();
        g.StartInStage(1, 1, 1);
        host.Step();
        var creek = g.tiles.Where(t => t.url.StartsWith("bg1_creek", StringComparison.Ordinal)).OrderBy(t => t.x).ToList();
        Assert.Equal(3, creek.Count(t => t.url == "bg1_creekendl.png"));
        for (int i = 0; i < creek.Count; i++)
        {
            float width = SpriteDB.Get(creek[i].url)!.UnitWidth;
            // a piece ends where the next begins, unless it closes the stretch with its bank
            if (creek[i].url != "bg1_creekendr.png") Assert.Equal(creek[i].x + width, creek[i + 1].x, 1);
            for (float x = creek[i].x; x < creek[i].x + width; x += 20f)
            {
                Assert.True(g.GetMap(x, 445f) >= 1000, $"the water at x {x} is walkable");
                Assert.True(g.GetMap(x, 425f) < 1000, $"the lane at x {x} stops short of the bank");
            }
        }
    }
}
