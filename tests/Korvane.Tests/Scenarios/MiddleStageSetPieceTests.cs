// The set pieces of stages 8 to 11 happen when the automated hero plays the real stage: the dead rise in the
// graveyard, a chandelier drops in the keep, the boulder chases the racing camera in the vault, the deck tilts at sea.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Scenarios;

public class MiddleStageSetPieceTests
{
    const int HERO_LEVEL = 10, TICK_LIMIT = 30000;
    const float TILT_PIVOT_X = 2750f;

    public static IEnumerable<object[]> Rows() => new[]
    {
        new object[] { 8, "a corpse rises" },
        new object[] { 9, "a chandelier drops" },
        new object[] { 10, "the boulder rolls after the racing camera" },
        new object[] { 11, "the deck sways and tilts" },
    };

    static bool Seen(Game g, int stage)
    {
        switch (stage)
        {
            case 8:
                foreach (var o in g.objectMap.Values) if (o.isEnemy && o.state == Defines.RESSURECT) return true;
                return false;
            case 9:
                foreach (var o in g.objectMap.Values) if (o.state == Defines.BG9_CHANDELIER && o.phaseFrame > 0) return true;
                return false;
            case 10:
                if (g.cameraSpeedX < 20f) return false;
                foreach (var o in g.objectMap.Values) if (o.state == Defines.BG10_BOULDER && o.phaseID == 1) return true;
                return false;
            default:
                if (MathF.Abs(g.cameraOffsetY) <= 5f || MathF.Abs(g.layerMainRotation) <= 2f) return false;
                // the deck turns about x 2750: held far from it, the tilt would swing the deck out of the view
                Assert.InRange(g.cameraX + g.cameraMidX, TILT_PIVOT_X - 300f, TILT_PIVOT_X + 300f);
                return true;
        }
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_stage_set_piece_happens_in_play(int stage, string what)
    {
        using var content = new RealContentRun();
        Game.Seed(stage);
        try
        {
            var host = content.Host(autoPlay: true);
            var g = host.Boot();
            g.charLevel[1] = HERO_LEVEL;
            g.StartInStage(stage, 1, 1);
            bool seen = host.Until(() => Seen(g, stage) || AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing, TICK_LIMIT) && Seen(g, stage);
            Assert.True(seen, $"stage {stage}: {what} never happened (camera at {g.cameraX}, outcome {AutoPlayer.Outcome(g)})");
        }
        finally
        {
            Game.random = new Random();
        }
    }
}
