// One frame's quads, sorted by sorting order with creation order as the stable tie-break.
// Buffers grow once and are reused, so a steady frame allocates nothing.
using System.Numerics;

namespace Korvane.Platform;

public struct DrawItem
{
    public ITexture texture;
    /// <summary>Source rectangle in texture pixels, y counted from the texture's bottom edge.</summary>
    public int srcX, srcY, srcW, srcH;
    /// <summary>Screen corners in pixels (origin top left): top-left, bottom-left, bottom-right, top-right.</summary>
    public Vector2 p0, p1, p2, p3;
    public Color tint;
    public Color flash;
    public int order;
    public int serial;
}

public readonly struct DrawContext
{
    /// <summary>From world units (the layer root's scale included) to screen pixels, y down.</summary>
    public readonly Matrix3x2 worldToScreen;
    public readonly int screenWidth, screenHeight;

    public DrawContext(Matrix3x2 worldToScreen, int screenWidth, int screenHeight)
    {
        this.worldToScreen = worldToScreen;
        this.screenWidth = screenWidth;
        this.screenHeight = screenHeight;
    }

    /// <summary>An orthographic camera centred on (camX, camY) with one world unit per pixel.</summary>
    public static DrawContext ForCamera(float camX, float camY, int screenWidth, int screenHeight) =>
        new(Matrix3x2.CreateTranslation(-camX, -camY)
            * Matrix3x2.CreateScale(1f, -1f)
            * Matrix3x2.CreateTranslation(screenWidth * 0.5f, screenHeight * 0.5f),
            screenWidth, screenHeight);
}

public sealed class DrawList
{
    DrawItem[] items = new DrawItem[1024];
    long[] keys = new long[1024];
    DrawItem[] sorted = new DrawItem[1024];
    int[] index = new int[1024];
    public int Count { get; private set; }

    /// <summary>The items in drawing order, valid after <see cref="Sort"/>.</summary>
    public ReadOnlySpan<DrawItem> Items => new(sorted, 0, Count);

    public void Clear() => Count = 0;

    /// <summary>Walks every active node below each root and sorts the result.</summary>
    public void Build(IReadOnlyList<Node> roots, in DrawContext ctx)
    {
        Clear();
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], Matrix3x2.Identity, ctx);
        Sort();
    }

    // Carries the parent's world matrix down, so each node's transform is composed once per frame.
    void Visit(Node node, in Matrix3x2 parentWorld, in DrawContext ctx)
    {
        if (!node.activeSelf || node.destroyed) return;
        var world = node.LocalMatrix * parentWorld;
        var d = node.drawable;
        if (d != null && d.enabled) d.Emit(this, world, ctx);
        var children = node.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], world, ctx);
    }

    /// <summary>Adds a sprite quad of size (unitW, unitH) centred on the origin of matrix m.</summary>
    public void AddQuad(ITexture tex, int sx, int sy, int sw, int sh, float unitW, float unitH,
        in Matrix3x2 m, Color tint, Color flash, int order, int serial)
    {
        float hw = unitW * 0.5f, hh = unitH * 0.5f;
        AddCorners(tex, sx, sy, sw, sh,
            Vector2.Transform(new Vector2(-hw, hh), m),
            Vector2.Transform(new Vector2(-hw, -hh), m),
            Vector2.Transform(new Vector2(hw, -hh), m),
            Vector2.Transform(new Vector2(hw, hh), m),
            tint, flash, order, serial);
    }

    public void AddCorners(ITexture tex, int sx, int sy, int sw, int sh,
        Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color tint, Color flash, int order, int serial)
    {
        if (Count == items.Length) Grow();
        ref var it = ref items[Count];
        it.texture = tex;
        it.srcX = sx; it.srcY = sy; it.srcW = sw; it.srcH = sh;
        it.p0 = p0; it.p1 = p1; it.p2 = p2; it.p3 = p3;
        it.tint = tint; it.flash = flash;
        it.order = order; it.serial = serial;
        Count++;
    }

    void Grow()
    {
        int n = items.Length * 2;
        Array.Resize(ref items, n);
        Array.Resize(ref keys, n);
        Array.Resize(ref sorted, n);
        Array.Resize(ref index, n);
    }

    /// <summary>Orders by sorting order, then node creation serial; only quads of one drawable share a key.</summary>
    public void Sort()
    {
        int n = Count;
        for (int i = 0; i < n; i++)
        {
            long order = (long)items[i].order + (1L << 23);
            keys[i] = (order << 32) | (uint)items[i].serial;
            index[i] = i;
        }
        Array.Sort(keys, index, 0, n);
        // the sort is not stable: quads of one drawable keep the order it added them in (an outline under its text)
        for (int start = 0; start < n;)
        {
            int end = start + 1;
            while (end < n && keys[end] == keys[start]) end++;
            if (end - start > 1) Array.Sort(index, start, end - start);
            start = end;
        }
        for (int i = 0; i < n; i++) sorted[i] = items[index[i]];
    }
}
