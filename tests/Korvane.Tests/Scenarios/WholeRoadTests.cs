// The road a new player takes, driven headless through the real screens with clicks: title, hero select, world map,
// stage 1's story, the fight (played by the automated player), the clear, and the progress found after a restart.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Scenarios;

public class WholeRoadTests
{
    const float TITLE_START_X = 823f, TITLE_START_Y = 740f - 495f;
    const float FIRST_PORTRAIT_X = 160f, FIRST_PORTRAIT_Y = 740f - 360f;

    // The canvas screens sit where the sprite-drawn ones do, so the same design-space clicks serve both forms.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_player_clears_stage_one_and_finds_the_progress_after_a_restart(bool withLayouts)
    {
        using var run = new RealContentRun();
        var host = run.Host(autoPlay: true, withLayouts: withLayouts);
        var g = host.Boot();
        host.Run(5);
        Assert.Equal(Defines.ST_TITLE, g.currentState);
        Assert.Equal(withLayouts, g.titleController != null && g.selectController != null && g.worldMapController != null
            && g.storyController != null && g.msgBoxController != null && g.hudCanvas != null);

        host.Click(TITLE_START_X, TITLE_START_Y);
        Assert.True(host.Until(() => g.currentState == Defines.ST_SELECT && g.fadePhase == 0, 120));
        host.Run(3);
        DismissNotices(host, g);
        host.Click(FIRST_PORTRAIT_X, FIRST_PORTRAIT_Y);
        Assert.True(host.Until(() => g.currentState == Defines.ST_WORLDMAP && g.fadePhase == 0, 120));
        host.Run(3);
        Assert.Equal(1, g.currentCharID);

        ClickEither(host, g.worldMapController?.screen.layout, "btnStartWorldMap", g.btnStartWorldMap);
        Assert.True(host.Until(() => g.currentState == Defines.ST_STORY && g.fadePhase == 0, 120));
        for (int page = 0; page < 4 && g.currentState == Defines.ST_STORY; page++)
            ClickEither(host, g.storyController?.screen.layout, "btnNextStory", g.btnNextStory);
        Assert.Equal(Defines.ST_GAME, g.currentState);

        Assert.True(host.Until(() => g.stageClearFrame > 0, 30000), "the automated player did not clear stage 1");
        Assert.True(host.Until(() => g.currentState == Defines.ST_WORLDMAP, 2000), "the clear did not return to the map");
        int xp = (int)g.charXPAccumilated[1];
        int best = g.bestTime[1, 1, 1];
        Assert.True(xp > 0);
        Assert.True(best > 0);
        Assert.Equal(2, g.unlockedStageID[1, 1]);
        Assert.True(File.Exists(Path.Combine(run.dir, "korvane.sav")));
        // every picture on the road is drawn
        Assert.DoesNotContain(Korvane.Platform.Log.Recent, line => line.Contains("[SPRITE] not found", StringComparison.Ordinal));

        var again = run.Host().Boot();
        Assert.Equal(2, again.unlockedStageID[1, 1]);
        Assert.Equal(best, again.bestTime[1, 1, 1]);
        Assert.Equal(xp, (int)again.charXPAccumilated[1]);
        Assert.Equal(g.charLevel[1], again.charLevel[1]);
        Assert.Equal(g.myCoin, again.myCoin);
    }

    /// <summary>A first start may greet with an unlock notice; its OK button (on the canvas box when there is one) closes it.</summary>
    static void DismissNotices(HeadlessHost host, Game g)
    {
        for (int i = 0; i < 3 && g.msgBoxActive; i++)
        {
            if (g.msgBoxController != null) host.ClickNode(g.msgBoxController.rtOK);
            else ClickButton(host, g.btnMsgBoxOK);
        }
    }

    /// <summary>The screen's canvas button when the screen came from its layout, else its sprite-drawn button.</summary>
    static void ClickEither(HeadlessHost host, CanvasLayout? layout, string name, UIButton? sprite)
    {
        if (layout != null) host.ClickNode(layout.Node(name));
        else ClickButton(host, sprite);
    }

    static void ClickButton(HeadlessHost host, UIButton? b)
    {
        Assert.NotNull(b);
        var c = ScreenDriver.Centre(b);
        host.Click(c.X, c.Y);
    }
}
