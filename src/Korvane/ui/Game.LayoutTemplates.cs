// Layout templates: optional files under UI/ that move the sprite-drawn screens without code. Each is a tree of
// nodes named like a built layer's ("spr_" + sprite, "txt_" + key) whose places, scales, turns, orders and sprites
// are laid over the layer; the buttons and texts they move are brought up to date. Writes: the matched nodes and the
// UIButton and TextObj records behind them.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

/// <summary>One node of a layout template; a field the template leaves out keeps the built node's own value.</summary>
public sealed class LayoutTemplateNode
{
    public string name = "";
    public Vector3? position;
    public Vector2? scale;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float? rotation;
    public int? order;
    public string? sprite;
    public readonly List<LayoutTemplateNode> children = new();

    /// <summary>The template's tree; none when the text is no JSON object.</summary>
    public static LayoutTemplateNode? Parse(string text) =>
        SimpleJson.Parse(text) is Dictionary<string, object?> doc ? FromJson(doc) : null;

    static LayoutTemplateNode FromJson(Dictionary<string, object?> d)
    {
        var n = new LayoutTemplateNode { name = d.GetValueOrDefault("name") as string ?? "" };
        if (d.GetValueOrDefault("pos") is List<object?> p && p.Count >= 2)
            n.position = new Vector3(Num(p[0]), Num(p[1]), p.Count > 2 ? Num(p[2]) : float.NaN);
        if (d.GetValueOrDefault("scale") is List<object?> s && s.Count >= 2) n.scale = new Vector2(Num(s[0]), Num(s[1]));
        if (d.GetValueOrDefault("rotation") is { } r) n.rotation = Num(r);
        if (d.GetValueOrDefault("order") is { } o) n.order = (int)Num(o);
        if (d.GetValueOrDefault("sprite") is string sprite && sprite.Length > 0) n.sprite = sprite;
        if (d.GetValueOrDefault("children") is List<object?> children)
            foreach (var c in children)
                if (c is Dictionary<string, object?> cd) n.children.Add(FromJson(cd));
        return n;
    }

    static float Num(object? v) => (float)SimpleJson.Num(v);
}

public partial class Game
{
    /// <summary>The sprite-drawn layers and their templates, in the order they are laid over (the title has none).</summary>
    static readonly string[] LayoutTemplateNames =
    {
        "ScreenSelect", "ScreenSettings", "ScreenHelp", "ScreenHud", "ScreenMsgBox", "ScreenInventory", "ScreenWorldMap",
        "ScreenStory", "ScreenGallery",
    };

    Node?[] LayoutTemplateLayers => new[]
    {
        layerSelect, layerSettings, layerHelp, layerUI, layerMsgBox, layerInventory, layerWorldMap, layerStory, layerGallery,
    };

    /// <summary>Once at start-up, after every screen and the HUD canvas exist: each template over its layer. Templates
    /// are optional, so one that is absent says nothing.</summary>
    public void ApplyUILayouts()
    {
        var layers = LayoutTemplateLayers;
        for (int i = 0; i < LayoutTemplateNames.Length; i++) ApplyUILayout(layers[i], LayoutTemplateNames[i]);
    }

    /// <summary>Lays the template "UI/" + name over the layer; false when there is none to lay (no layer, no name,
    /// no file, or a file that is no template).</summary>
    public bool ApplyUILayout(Node? built, string templateName)
    {
        if (built == null || string.IsNullOrEmpty(templateName)) return false;
        string path = "UI/" + templateName;
        string? text = Platform.Platform.Resources.ReadText(path);
        if (text == null) return false;
        var template = LayoutTemplateNode.Parse(text);
        if (template == null)
        {
            Log.Warn("[UI] layout template " + path + " is malformed; the screen keeps its built places");
            return false;
        }
        var buttonsBySprite = new Dictionary<SpriteRenderer, UIButton>(ReferenceEqualityComparer.Instance);
        foreach (var b in buttons.Values)
            if (b.sr != null) buttonsBySprite[b.sr] = b;
        var textNodes = new HashSet<Node>(ReferenceEqualityComparer.Instance);
        foreach (var t in texts.Values)
            if (t.go != null) textNodes.Add(t.go);
        var taken = new HashSet<Node>(ReferenceEqualityComparer.Instance);
        ApplyLayoutChildren(path, template, built, buttonsBySprite, textNodes, taken);
        return true;
    }

    void ApplyLayoutChildren(string path, LayoutTemplateNode template, Node live, Dictionary<SpriteRenderer, UIButton> buttonsBySprite,
        HashSet<Node> textNodes, HashSet<Node> taken)
    {
        for (int i = 0; i < template.children.Count; i++)
        {
            var tc = template.children[i];
            var lc = FindUnusedChild(live, tc.name, taken);
            if (lc == null)
            {
                Log.Warn("[UI] layout template " + path + ": no node '" + tc.name + "' under '" + live.name + "'; it is left out");
                continue;
            }
            taken.Add(lc);
            // canvas screens place themselves
            if (lc is Canvas) continue;
            ApplyLayoutElement(path, tc, lc, buttonsBySprite);
            if (!textNodes.Contains(lc)) ApplyLayoutChildren(path, tc, lc, buttonsBySprite, textNodes, taken);
        }
    }

    /// <summary>The first child of that name not yet taken by an earlier template node.</summary>
    public static Node? FindUnusedChild(Node parent, string name, HashSet<Node> taken)
    {
        for (int i = 0; i < parent.children.Count; i++)
        {
            var c = parent.children[i];
            if (c.name == name && !taken.Contains(c)) return c;
        }
        return null;
    }

    void ApplyLayoutElement(string path, LayoutTemplateNode template, Node live, Dictionary<SpriteRenderer, UIButton> buttonsBySprite)
    {
        var sr = live.drawable as SpriteRenderer;
        UIButton? button = null;
        if (sr != null) buttonsBySprite.TryGetValue(sr, out button);
        // a button bound to the HUD canvas is placed by the canvas
        if (button != null && button.IsBound) return;
        if (template.position is { } p) live.localPosition = new Vector3(p.X, p.Y, float.IsNaN(p.Z) ? live.localPosition.Z : p.Z);
        if (template.scale is { } s) live.localScale = new Vector3(s.X, s.Y, 1f);
        if (template.rotation is { } r) live.rotationZ = r;
        if (sr != null && template.sprite != null)
        {
            if (template.order is { } order) sr.sortingOrder = order;
            if (sr.sprite == null || !SameSpriteName(sr.sprite.name, template.sprite))
            {
                var swapped = SpriteDB.Get(template.sprite);
                if (swapped != null) sr.sprite = swapped;
                else Log.Warn("[UI] layout template " + path + ": sprite '" + template.sprite + "' of '" + template.name + "' not found; the node keeps its own");
            }
        }
        if (button != null) SyncButtonFromTemplate(button, live);
        else SyncTextFromTemplate(live);
    }

    static bool SameSpriteName(string a, string b) =>
        string.Equals(a, b, StringComparison.Ordinal) || string.Equals(a + ".png", b, StringComparison.Ordinal) || string.Equals(a, b + ".png", StringComparison.Ordinal);

    /// <summary>The button's record from the node the template placed, so that hit tests and later placements agree
    /// with it: its scale, its clockwise turn, and the anchor point the node's place implies.</summary>
    public void SyncButtonFromTemplate(UIButton b, Node placed)
    {
        b.scaleX = placed.localScale.X;
        b.scaleY = placed.localScale.Y;
        float a = placed.rotationZ % 360f;
        if (a <= -180f) a += 360f;
        else if (a > 180f) a -= 360f;
        b.rot = -a;
        var size = b.sr?.sprite == null ? Vector2.Zero : SpriteSize(b.sr);
        var (dx, dy, _) = AnchorOffset(size.X, size.Y, b.anchorX, b.anchorY, b.scaleX, b.scaleY, b.rot);
        b.x = placed.localPosition.X - dx;
        b.y = 740f - (placed.localPosition.Y - dy);
    }

    /// <summary>The first text record drawn by this node takes the node's new place.</summary>
    public void SyncTextFromTemplate(Node placed)
    {
        foreach (var t in texts.Values)
        {
            if (t.go != placed) continue;
            t.x = placed.localPosition.X;
            t.y = placed.localPosition.Y;
            if (t.mesh == null && t.label == null && t.bmp == null) RebuildText(t);
            return;
        }
    }
}
