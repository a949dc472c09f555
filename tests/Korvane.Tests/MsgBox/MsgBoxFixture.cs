// A game booted on the built content with the canvas layouts hidden (so the box is sprite-drawn), played in stage 1
// so that the in-game tick reads the box every tick; clicks are in design units with y from the top.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.MsgBox;

public sealed class MsgBoxGame : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "korvane-msgbox-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;
    public readonly Game game;

    public MsgBoxGame(bool inStage = true)
    {
        ResetStatics();
        host = new HeadlessHost(dataDir);
        // the sprite-drawn box: with the canvas layouts hidden the game builds no canvas box
        host.services.resources = new Korvane.Tests.CanvasLayouts.WithoutLayouts(host.services.resources);
        game = host.Boot();
        if (!inStage) return;
        game.StartInStage(1, 1, 1);
        host.Run(3);
    }

    public void Tick(int n = 1) => host.Run(n);

    public void Click(float x, float yTop) => host.Click(x, 740f - yTop);

    /// <summary>Presses at one point, lets the game tick, then releases there on the next frame.</summary>
    public void Press(float x, float yTop)
    {
        host.input.MousePosition = host.DesignToScreen(x, 740f - yTop);
        host.input.MouseLeftPressed = host.input.MouseLeftDown = true;
        host.Step();
    }

    public void Release()
    {
        host.input.MouseLeftDown = false;
        host.input.MouseLeftReleased = true;
        host.Step();
    }

    /// <summary>The back key (Escape on the desktop) for one frame.</summary>
    public void PressBack()
    {
        host.input.BackPressed = true;
        host.Step();
    }

    /// <summary>This frame's quads in the message box's band, below the fade overlay.</summary>
    public List<DrawItem> BoxQuads()
    {
        game.scene.BuildDrawList(host.drawList, host.screen.Width, host.screen.Height);
        var quads = new List<DrawItem>();
        foreach (var q in host.drawList.Items)
            if (q.order >= Game.MSGBOX_ORDER && q.order < Game.FADE_CANVAS_ORDER) quads.Add(q);
        return quads;
    }

    static void ResetStatics()
    {
        StageDB.Stages.Clear();
        StageDB.Items.Clear();
        SpriteDB.Reset();
        Localization.Reset();
        Game.missingSpriteWarnings.Clear();
    }

    public void Dispose()
    {
        ResetStatics();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
