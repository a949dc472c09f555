// The message box made from its canvas layout when "UI/MsgBox" exists: built, shown, hidden and fed presses each frame.
// Writes: msgBoxController, stateEnterFrameAll (a closing click presses nothing behind the box).
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const string MSGBOX_LAYOUT_PATH = "UI/MsgBox";

    public MsgBoxController? msgBoxController;
    readonly CanvasPointer msgBoxPointer = new();

    /// <summary>The canvas box, when its layout exists and names what the box needs; false leaves the sprite box to it.</summary>
    bool BuildCanvasMsgBox()
    {
        var layout = CanvasLayout.Load(MSGBOX_LAYOUT_PATH);
        if (layout == null) return false;
        if (layout.controller != nameof(MsgBoxController))
        {
            Log.Warn("[UI] layout " + MSGBOX_LAYOUT_PATH + " names no MsgBoxController on its root; the box stays sprite-drawn");
            return false;
        }
        var c = new MsgBoxController(layout);
        if (!c.IsUsable)
        {
            Log.Warn("[UI] layout " + MSGBOX_LAYOUT_PATH + " lacks " + (c.btnOK == null ? "'btnOK'" : "'txtMsg'") + "; the box stays sprite-drawn");
            return false;
        }
        layout.canvas.sortingOrder = MSGBOX_ORDER;
        c.onOK = OnCanvasMsgBoxOK;
        c.onCancel = OnCanvasMsgBoxCancel;
        scene.AddRoot(layout.canvas);
        msgBoxController = c;
        return true;
    }

    bool ShowCanvasMsgBox(string text, bool yesNo)
    {
        if (msgBoxController == null) return false;
        msgBoxController.Show(text, yesNo);
        return true;
    }

    void HideCanvasMsgBox() => msgBoxController?.Hide();

    // The click lands between ticks, so the touch that made it must not press the screen once the box is gone.
    void OnCanvasMsgBoxOK()
    {
        stateEnterFrameAll = frameCountAll;
        OnMsgBoxOK();
    }

    void OnCanvasMsgBoxCancel()
    {
        stateEnterFrameAll = frameCountAll;
        OnMsgBoxCancel();
    }

    void UpdateMsgBoxCanvas()
    {
        if (msgBoxController == null) return;
        var canvas = msgBoxController.layout.canvas;
        canvas.scaleFactor = MathF.Max(hudScale, 0.0001f);
        msgBoxPointer.Update(canvas, Platform.Platform.Input);
    }
}
