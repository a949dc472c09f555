// The second hero on the real stage 1, played by the automated player: it clears the stage with the staff it starts
// with, chaining its combo, and with the levels for them slams and spins as well.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Scenarios;

public class Char2StageTests
{
    // level: 1 fights with the combo alone (the other buttons come with the levels); 6 also slams and spins
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_automated_player_clears_stage_1_with_the_second_hero(int level)
    {
        using var run = new RealContentRun();
        var host = run.Host(autoPlay: true);
        var g = host.Boot();
        Assert.Equal("nail_plank", g.equipList[2, Game.SLOT_WEAPON]);   // the staff it starts with
        g.charLevel[2] = level;
        g.StartInStage(1, 2, 1);
        var seen = new HashSet<int>();
        bool over = host.Until(() =>
        {
            if (g.player != null) seen.Add(g.player.state);
            return AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing;
        }, 60000);
        Assert.True(over, "the run was still going after 60000 ticks");
        Assert.Equal(AutoPlayOutcome.Cleared, AutoPlayer.Outcome(g));
        Assert.Equal(2, g.unlockedStageID[2, 1]);
        Assert.Contains(Defines.RAPIDSTAFF, seen);
        Assert.Contains(Defines.RAPIDSTAFFCHAIN, seen);
        Assert.Equal(level > 1, seen.Contains(Defines.CHAR2SPECIAL));
        Assert.Equal(level > 1, seen.Contains(Defines.CHAR2MAGIC));
    }
}
