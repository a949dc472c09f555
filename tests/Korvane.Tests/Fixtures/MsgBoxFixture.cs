// A game booted on the built content with the canvas layouts hidden (so the box is sprite-drawn), played in stage 1
// so that the in-game tick reads the box every tick; clicks are in design units with y from the top.
using Korvane.Platform;

namespace Korvane.Tests.Fixtures;

public sealed class MsgBoxGame : HeadlessGame
{
    public MsgBoxGame(bool inStage = true) : base(withLayouts: false, fresh: Fresh.Content)
    {
        if (inStage) PlayStageOne();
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
}
