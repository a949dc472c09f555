// The whole game booted headless on the built content with its canvas title and select (or with layouts a test
// serves itself), driven by clicks on canvas elements where they are drawn.
using Korvane.Platform;
using Korvane.Platform.Headless;
using Korvane.Tests.CanvasLayouts;

namespace Korvane.Tests.TitleSelectCanvas;

public sealed class CanvasScreensGame : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "korvane-test-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost host;
    public readonly Game game;

    /// <param name="served">Layouts served instead of the shipped ones (every other UI layout hidden); none: the
    /// shipped content as it is.</param>
    public CanvasScreensGame(Dictionary<string, string>? served = null)
    {
        // the string table is read once per process; earlier tests may have read a fake one
        Localization.Reset();
        Log.ClearRecent();
        host = new HeadlessHost(dir);
        if (served != null) host.services.resources = new WithoutLayouts(host.services.resources, served);
        game = host.Boot();
        // told already, so that no unlock notice covers the select screen
        game.charUnlockNotified = 4;
        Tick();
    }

    public TitleMenuController title => game.titleController!;
    public SelectMenuController select => game.selectController!;

    public void Tick(int n = 1) => host.Run(n);

    public void Click(RectNode? rect) => host.ClickNode(rect);

    /// <summary>Enters a state and runs until its fade is over and its handler has run.</summary>
    public void Enter(int state)
    {
        game.SetState(state);
        Settle();
        Assert.Equal(state, game.currentState);
    }

    public void Settle() => Assert.True(host.Until(() => game.fadePhase == 0 && game.actionFrame >= 1, 60));

    public int Plays(string clip)
    {
        int n = 0;
        foreach (var c in host.audio.calls)
            if (c.StartsWith("play ", StringComparison.Ordinal) && c.Contains("/" + clip + " ", StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>The message box's text, whichever box the game runs.</summary>
    public string ShownMessage()
    {
        var box = game.msgBoxController;
        // the locked-hero box shows its header and body in labels of their own
        if (box?.txtHeader != null && box.txtHeader.node.activeSelf) return box.txtHeader.Text + " " + box.txtBody!.Text;
        return (box?.txtMsg?.Text ?? game.txtMsgBox!.msg).Replace('\n', ' ');
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
