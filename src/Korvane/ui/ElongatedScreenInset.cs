// Insets a canvas element that stretches over its parent on very elongated screens, so content clears the corners.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public sealed class ElongatedScreenInset
{
    public readonly RectNode rect;

    public ElongatedScreenInset(RectNode rect)
    {
        this.rect = rect;
        rect.AddComponent(this);
    }

    /// <summary>Left 60, top 0, right 60, bottom 30 canvas units when one side is under half the other; else none.</summary>
    public void Apply(int screenWidth, int screenHeight)
    {
        if (screenHeight < screenWidth / 2 || screenWidth < screenHeight / 2) SetRect(rect, 60f, 0f, 60f, 30f);
        else SetRect(rect, 0f, 0f, 0f, 0f);
    }

    /// <summary>The rectangle's lower-left offset becomes (left, bottom), its upper-right offset (-right, -top).</summary>
    public static void SetRect(RectNode rect, float left, float top, float right, float bottom)
    {
        var min = new Vector2(left, bottom);
        rect.sizeDelta = new Vector2(-right, -top) - min;
        rect.anchoredPosition = min + rect.sizeDelta * rect.pivot;
    }
}
