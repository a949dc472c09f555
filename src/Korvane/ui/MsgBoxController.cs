// The canvas message box: the "UI/MsgBox" layout's OK, Cancel and mask buttons, its panel and message label, shown
// plain (a notice with OK, or a question with Yes and No) and hidden; the rich layouts are in MsgBoxController.Rich.cs.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public sealed partial class MsgBoxController
{
    public const float OK_SINGLE_X = 0f, OK_YES_X = 120f, CANCEL_X = -120f, BTN_Y = -80f;
    public const float SELL_PANEL_H = 215f, LOCKED_PANEL_SCALE = 2.6f;
    public static readonly Color RewardYellow = new(1f, 0.84f, 0.1f, 1f);
    public static readonly Color RewardBrown = new(50f / 255f, 43f / 255f, 25f / 255f, 1f);
    const int MSG_MIN_SIZE = 16, MSG_MAX_SIZE = 44;
    // the metrics used when the layout has no panel
    const float DEFAULT_PANEL_H = 330f, DEFAULT_PANEL_W = 556f, DEFAULT_PANEL_Y = -10f;
    const string PANEL_NAME = "uimessagebox";
    const string FALLBACK_FONT = "Boulder Regular";

    public readonly CanvasLayout layout;
    public readonly CanvasButton? btnOK, btnCancel, btnMask;
    public readonly RectNode? rtOK, rtCancel, panelRt;
    public readonly CanvasLabel? txtMsg, okLabel, cancelLabel;
    public Action? onOK, onCancel;
    public readonly float okOrigY, cancelOrigY;
    public readonly bool okOrigYCached, cancelOrigYCached;
    public readonly float panelOrigH;
    public readonly bool panelOrigCached;
    /// <summary>The panel's designed x scale (2 until read from a panel whose scale is usable).</summary>
    public readonly float panelOrigScale = 2f;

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
        if (rtOK != null) { okOrigY = rtOK.anchoredPosition.Y; okOrigYCached = true; }
        if (rtCancel != null) { cancelOrigY = rtCancel.anchoredPosition.Y; cancelOrigYCached = true; }
        panelRt = layout.root.FindDeep(PANEL_NAME) as RectNode;
        if (panelRt != null)
        {
            panelOrigH = panelRt.sizeDelta.Y;
            panelOrigCached = true;
            if (panelRt.localScale.X > 0.001f) panelOrigScale = panelRt.localScale.X;
        }
        FindRichNodes();
        okLabel = FirstLabel(rtOK);
        cancelLabel = FirstLabel(rtCancel);
        btnOK?.AddClickListener(() => onOK?.Invoke());
        btnCancel?.AddClickListener(() => onCancel?.Invoke());
        btnMask?.AddClickListener(() => onCancel?.Invoke());
        if (btnOK != null) btnOK.onPointerDown = ScreenButtons.ClickSound;
        if (btnCancel != null) btnCancel.onPointerDown = ScreenButtons.ClickSound;
        Hide();
    }

    /// <summary>Usable only with an OK button and a message label; the game keeps its sprite box otherwise.</summary>
    public bool IsUsable => btnOK != null && txtMsg != null;

    public bool IsShown => layout.canvas.activeSelf;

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

    /// <summary>The plain box: a notice with OK, or a question with Yes and No.</summary>
    public void Show(string msg, bool yesNo)
    {
        SetRewardParts(false);
        SetSellRow(false);
        SetLockedParts(false);
        SetPanel(0f, 0f);
        LabelButtons(yesNo);
        if (txtMsg != null)
        {
            ApplyFont(txtMsg);
            txtMsg.Text = msg;
            txtMsg.node.SetActive(true);
            LayoutPlain();
        }
        PlaceButtons(yesNo, okOrigYCached ? okOrigY : BTN_Y, cancelOrigYCached ? cancelOrigY : BTN_Y);
        layout.canvas.SetActive(true);
    }

    public void Hide() => layout.canvas.SetActive(false);

    void LabelButtons(bool yesNo)
    {
        ApplyFont(okLabel);
        ApplyFont(cancelLabel);
        if (okLabel != null) okLabel.Text = Localization.Get(yesNo ? "UI_YES" : "UI_OK").ToUpperInvariant();
        if (cancelLabel != null) cancelLabel.Text = Localization.Get("UI_NO").ToUpperInvariant();
    }

    /// <summary>OK at the right of a question (Cancel at its left), else alone in the middle.</summary>
    void PlaceButtons(bool yesNo, float okY, float cancelY)
    {
        if (rtOK != null) rtOK.anchoredPosition = new Vector2(yesNo ? OK_YES_X : OK_SINGLE_X, okY);
        if (rtCancel == null) return;
        if (yesNo) rtCancel.anchoredPosition = new Vector2(CANCEL_X, cancelY);
        rtCancel.SetActive(yesNo);
    }

    void LayoutPlain()
    {
        PanelMetrics(out float ph, out float pw, out var pc);
        Place(txtMsg!.rect, 0f, pc.Y + 0.11f * ph, 0.8f * pw, 0.5f * ph);
        SetTextStyle(txtMsg, MSG_MIN_SIZE, MSG_MAX_SIZE, cut: true);
    }

    /// <summary>The panel's drawn height and width and its centre; the designed defaults without a panel.</summary>
    void PanelMetrics(out float ph, out float pw, out Vector2 pc)
    {
        if (panelRt == null)
        {
            ph = DEFAULT_PANEL_H;
            pw = DEFAULT_PANEL_W;
            pc = new Vector2(0f, DEFAULT_PANEL_Y);
            return;
        }
        var (_, _, w, h) = panelRt.CanvasRect();
        ph = h * MathF.Abs(panelRt.localScale.Y);
        pw = w * MathF.Abs(panelRt.localScale.X);
        pc = panelRt.anchoredPosition;
    }

    /// <summary>A height or scale of 0 or less restores the designed one.</summary>
    void SetPanel(float height, float scale)
    {
        if (panelRt == null) return;
        if (height <= 0f) height = panelOrigCached ? panelOrigH : panelRt.sizeDelta.Y;
        if (scale <= 0f) scale = panelOrigScale;
        panelRt.sizeDelta = new Vector2(panelRt.sizeDelta.X, height);
        panelRt.localScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The rectangle laid-out nodes are placed in: the one holding the message (else the box itself).</summary>
    RectNode? ContentParent => txtMsg != null ? txtMsg.node.parent as RectNode : layout.root;

    static void Place(RectNode? n, float x, float y, float w, float h)
    {
        if (n == null) return;
        n.anchorMin = n.anchorMax = n.pivot = new Vector2(0.5f, 0.5f);
        n.anchoredPosition = new Vector2(x, y);
        n.sizeDelta = new Vector2(w, h);
    }

    static IFontAsset? BoxFont() => Localization.GetFont() ?? SpriteDB.GetFont(FALLBACK_FONT);

    /// <summary>A label shown in the box takes the current language's font when it differs from its own.</summary>
    static void ApplyFont(CanvasLabel? label)
    {
        var font = BoxFont();
        if (label != null && font != null && font != label.Font) label.Font = font;
    }

    static void SetTextStyle(CanvasLabel label, int minSize, int maxSize, bool cut)
    {
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = minSize;
        label.resizeTextMaxSize = maxSize;
        label.wrap = true;
        label.cutOverflow = cut;
    }
}
