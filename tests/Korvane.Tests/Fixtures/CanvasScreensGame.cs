// The whole game booted headless on the built content with its shipped canvas layouts (or with layouts a test
// serves itself, the others hidden), driven by clicks on canvas elements where they are drawn and by mouse drags.
using Korvane.Platform;

namespace Korvane.Tests.Fixtures;

public sealed class CanvasScreensGame : HeadlessGame
{
    /// <param name="served">Layouts served instead of the shipped ones (every other UI layout hidden); none: the
    /// shipped content as it is.</param>
    public CanvasScreensGame(Dictionary<string, string>? served = null) : base(served: served, fresh: Fresh.Strings)
    {
        // told already, so that no unlock notice covers the screens
        game.charUnlockNotified = 4;
        host.Run(2);
    }

    public TitleMenuController title => game.titleController!;
    public SelectMenuController select => game.selectController!;

    public void Click(RectNode? rect) => host.ClickNode(rect);

    /// <summary>Enters a state and runs until its fade is over, its handler has run and its canvas is in view
    /// (a canvas comes into view on the frame after its layer did).</summary>
    public void Enter(int state)
    {
        game.SetState(state);
        host.Step();
        Settle();
        host.Step();
        Assert.Equal(state, game.currentState);
    }

    /// <summary>Runs until no fade is running and the current state's handler has run at least once.</summary>
    public void Settle() => Assert.True(host.Until(() => game.fadePhase == 0 && game.actionFrame >= 1, 60));

    /// <summary>The message box's text, whichever box the game runs.</summary>
    public string ShownMessage()
    {
        var box = game.msgBoxController;
        // the locked-hero box shows its header and body in labels of their own
        if (box?.txtHeader != null && box.txtHeader.node.activeSelf) return box.txtHeader.Text + " " + box.txtBody!.Text;
        return (box?.txtMsg?.Text ?? game.txtMsgBox!.msg).Replace('\n', ' ');
    }
}
