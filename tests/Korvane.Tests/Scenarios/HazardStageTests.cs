// The stages that carry hazards, built from the real content: each hazard is placed, drawn with a packed picture,
// and set up the way its stage tile makes it.
using static Korvane.Defines;

namespace Korvane.Tests.Scenarios;

public class HazardStageTests
{
    [Theory]
    [InlineData(5, new[] { BG5CART1, BG5CART2 })]
    [InlineData(9, new[] { BG9_CHANDELIER })]
    [InlineData(10, new[] { BG10_BOULDER, BG10_CHESS, BG10_ROCK })]
    public void The_stage_places_its_hazards_as_objects_of_their_states(int stage, int[] kinds)
    {
        using var run = new RealContentRun();
        var host = run.Host();
        var g = host.Boot();
        g.StartInStage(stage, 1, 1);
        host.Run(1);   // built; the hazards move from the next tick
        foreach (int kind in kinds)
        {
            var objs = g.objectMap.Values.Where(o => o.charID == kind).ToList();
            Assert.NotEmpty(objs);
            Assert.All(objs, o => Assert.Equal((kind, true, REMOVE), (o.state, o.isAI, o.dieState)));
            Assert.All(objs, o => Assert.NotNull(o.sprite?.sprite));   // its picture is packed
            Assert.All(objs, o => Assert.Equal(o.objectID, "ai" + (int)o.x + "_" + (int)o.y));
            Assert.DoesNotContain(g.tiles, t => t.action == kind);
        }
        // the chess pieces stand ready with their one box and a shadow
        Assert.All(g.objectMap.Values.Where(o => o.charID == BG10_CHESS),
            o => Assert.Single(g.attack, c => c.obj == o && c.endFrame == 0 && !c.isAI));
        Assert.All(g.objectMap.Values.Where(o => o.charID == BG10_CHESS), o => Assert.NotNull(o.imgShadow));
    }
}
