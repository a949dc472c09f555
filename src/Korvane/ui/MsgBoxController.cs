// The canvas message box: the "UI/MsgBox" layout's OK, Cancel and mask buttons and its message label, shown plain
// (a notice with OK, or a question with Yes and No) and hidden.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public sealed class MsgBoxController
{
    public const float OK_SINGLE_X = 0f, OK_YES_X = 120f, CANCEL_X = -120f, BTN_Y = -80f;
    const int MSG_MIN_SIZE = 16, MSG_MAX_SIZE = 44;

    public readonly CanvasLayout layout;
    public readonly CanvasButton? btnOK, btnCancel, btnMask;
    public readonly RectNode? rtOK, rtCancel, panelRt;
    public readonly CanvasLabel? txtMsg, okLabel, cancelLabel;
    public Action? onOK, onCancel;
    readonly float okOrigY, cancelOrigY;

    public MsgBoxController(CanvasLayout layout)
    {
        this.layout = layout;
        layout.root.AddComponent(this);
        rtOK = layout.Ref("btnOK");
        rtCancel = layout.Ref("btnCancel");
        btnOK = rtOK?.GetComponent<CanvasButton>();
        btnCancel = rtCancel?.GetComponent<CanvasButton>();
        btnMask = layout.Ref("btnMask")?.GetComponent<CanvasButton>();
        txtMsg = layout.Ref("txtMsg")?.drawable as CanvasLabel;
        panelRt = layout.root.FindDeep("uimessagebox") as RectNode;
        okLabel = FirstLabel(rtOK);
        cancelLabel = FirstLabel(rtCancel);
        okOrigY = rtOK?.anchoredPosition.Y ?? BTN_Y;
        cancelOrigY = rtCancel?.anchoredPosition.Y ?? BTN_Y;
        btnOK?.AddClickListener(() => onOK?.Invoke());
        btnCancel?.AddClickListener(() => onCancel?.Invoke());
        btnMask?.AddClickListener(() => onCancel?.Invoke());
        if (btnOK != null) btnOK.onPointerDown = PressSound;
        if (btnCancel != null) btnCancel.onPointerDown = PressSound;
        Hide();
    }

    /// <summary>Usable only with an OK button and a message label; the game keeps its sprite box otherwise.</summary>
    public bool IsUsable => btnOK != null && txtMsg != null;

    public bool IsShown => layout.canvas.activeSelf;

    static void PressSound() => Game.I.PlaySound("click");

    static CanvasLabel? FirstLabel(Node? n)
    {
        if (n == null) return null;
        for (int i = 0; i < n.children.Count; i++)
        {
            if (n.children[i].drawable is CanvasLabel l) return l;
            var deeper = FirstLabel(n.children[i]);
            if (deeper != null) return deeper;
        }
        return null;
    }

    public void Show(string msg, bool yesNo)
    {
        if (okLabel != null) okLabel.Text = Localization.Get(yesNo ? "UI_YES" : "UI_OK").ToUpperInvariant();
        if (cancelLabel != null) cancelLabel.Text = Localization.Get("UI_NO").ToUpperInvariant();
        if (txtMsg != null)
        {
            var font = Localization.GetFont();
            if (font != null && font != txtMsg.Font) txtMsg.Font = font;
            txtMsg.resizeTextForBestFit = true;
            txtMsg.resizeTextMinSize = MSG_MIN_SIZE;
            txtMsg.resizeTextMaxSize = MSG_MAX_SIZE;
            txtMsg.Text = msg;
            txtMsg.node.SetActive(true);
        }
        if (rtOK != null) rtOK.anchoredPosition = new Vector2(yesNo ? OK_YES_X : OK_SINGLE_X, okOrigY);
        if (rtCancel != null)
        {
            rtCancel.anchoredPosition = new Vector2(CANCEL_X, cancelOrigY);
            rtCancel.SetActive(yesNo);
        }
        layout.canvas.SetActive(true);
    }

    public void Hide() => layout.canvas.SetActive(false);
}
