// Canvas buttons and the pointer dispatcher that drives them: a press on a button raises its pointer-down event,
// and a release still inside the button it was pressed on clicks it. Presses go to the topmost element that catches them.
using System.Numerics;

namespace Korvane.Platform;

public sealed class CanvasButton
{
    public readonly RectNode rect;
    public bool interactable = true;
    readonly List<Action> clickListeners = new();
    public Action? onPointerDown;

    public CanvasButton(RectNode rect)
    {
        this.rect = rect;
        rect.AddComponent(this);
    }

    public void AddClickListener(Action listener) => clickListeners.Add(listener);

    public void RemoveAllClickListeners() => clickListeners.Clear();

    public void Click()
    {
        for (int i = 0; i < clickListeners.Count; i++) clickListeners[i]();
    }

    /// <summary>Shown, enabled and catching presses: a hidden or disabled image makes its button untouchable.</summary>
    public bool Touchable
    {
        get
        {
            if (!interactable || !rect.activeInHierarchy) return false;
            return rect.drawable is not CanvasImage img || (img.enabled && img.raycastTarget);
        }
    }
}

/// <summary>Feeds the mouse and the touches to one canvas's buttons, once per frame.</summary>
public sealed class CanvasPointer
{
    const int MAX_POINTERS = 11;
    // slot 0 is the mouse, slot 1 + finger id a touch
    readonly CanvasButton?[] pressed = new CanvasButton?[MAX_POINTERS];

    /// <summary>Forgets every press under way, so that a later release clicks nothing.</summary>
    public void Reset() => Array.Clear(pressed);

    public void Update(Canvas canvas, IInput input)
    {
        if (!canvas.activeInHierarchy)
        {
            Reset();
            return;
        }
        int touches = input.TouchCount;
        for (int i = 0; i < touches; i++)
        {
            var t = input.GetTouch(i);
            int slot = 1 + t.fingerId;
            if (slot < 1 || slot >= MAX_POINTERS) continue;
            if (t.phase == TouchPhase.Began) Press(canvas, slot, t.position);
            else if (t.phase == TouchPhase.Ended) Release(canvas, slot, t.position);
            else if (t.phase == TouchPhase.Canceled) pressed[slot] = null;
        }
        if (touches > 0) return;
        if (input.MouseLeftPressed) Press(canvas, 0, input.MousePosition);
        if (input.MouseLeftReleased) Release(canvas, 0, input.MousePosition);
    }

    void Press(Canvas canvas, int slot, Vector2 px)
    {
        var b = HitTest(canvas, canvas.FromPixels(px));
        pressed[slot] = b;
        b?.onPointerDown?.Invoke();
    }

    void Release(Canvas canvas, int slot, Vector2 px)
    {
        var b = pressed[slot];
        pressed[slot] = null;
        if (b != null && b.Touchable && HitTest(canvas, canvas.FromPixels(px)) == b) b.Click();
    }

    /// <summary>The button of the topmost pressed-catching element under the point; none when that element is no button.</summary>
    public static CanvasButton? HitTest(Canvas canvas, Vector2 p)
    {
        var top = TopCatcher(canvas, p);
        if (top == null) return null;
        var b = top.GetComponent<CanvasButton>();
        return b != null && b.Touchable ? b : null;
    }

    // Later siblings draw over earlier ones and children over their parent, so search backwards, children first.
    static RectNode? TopCatcher(Node node, Vector2 p)
    {
        if (!node.activeSelf || node.destroyed) return null;
        for (int i = node.children.Count - 1; i >= 0; i--)
        {
            var hit = TopCatcher(node.children[i], p);
            if (hit != null) return hit;
        }
        if (node is not RectNode rn || node is Canvas) return null;
        bool catches = node.drawable switch
        {
            CanvasImage img => img.enabled && img.raycastTarget,
            CanvasLabel label => label.enabled && label.raycastTarget,
            _ => node.GetComponent<CanvasButton>() != null,
        };
        return catches && rn.ContainsDrawn(p) ? rn : null;
    }
}
