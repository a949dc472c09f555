// Canvas layouts: JSON files under UI/ describing a tree of rect nodes with images, labels, bitmap texts and buttons,
// instantiated as a screen-overlay canvas. A broken file or missing element is logged and left out, never fatal.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

/// <summary>One instantiated layout: its canvas, the root node below it, the controller named on the root and the
/// nodes its `refs` map names (only those that exist).</summary>
public sealed class CanvasLayout
{
    public readonly string path;
    public readonly Canvas canvas;
    public readonly RectNode root;
    /// <summary>
    /// Taken from the root node's "controller" entry, and empty when there is none.
    /// </summary>
    public readonly string controller;
    /// <summary>
    /// Keys are the ref names, which may differ from the names of the nodes they lead to, and are
    /// matched with regard to case.
    /// </summary>
    public readonly Dictionary<string, RectNode> refs = new(StringComparer.Ordinal);
    /// <summary>Names in the `refs` map that resolved to nothing.</summary>
    public readonly List<string> missingRefs = new();

    /// <summary>
    /// Private, so layouts come only from Load and Parse and hold a complete node tree; refs are
    /// filled in just after.
    /// </summary>
    CanvasLayout(string path, Canvas canvas, RectNode root, string controller)
    {
        this.path = path;
        this.canvas = canvas;
        this.root = root;
        this.controller = controller;
    }

    /// <summary>
    /// Null for a name that was not listed or did not resolve; callers have to check.
    /// </summary>
    public RectNode? Ref(string name) => refs.GetValueOrDefault(name);

    /// <summary>The layout at a resource path ("UI/HudCanvas"); none (logged) when the file is missing or unreadable.
    /// The canvas is not yet added to any scene.</summary>
    public static CanvasLayout? Load(string path)
    {
        // No text means no layout, and the caller gets null just as it does for a malformed
        // document.
        var text = Platform.Platform.Resources.ReadText(path);
        if (text == null) return null;
        return Parse(path, text);
    }

    public static CanvasLayout? Parse(string path, string text)
    {
        // Both the document and its "root" entry must be JSON objects; this is the only shape
        // fault that rejects the whole layout, as lesser ones fall back to defaults or are
        // skipped.
        if (SimpleJson.Parse(text) is not Dictionary<string, object?> doc || doc.GetValueOrDefault("root") is not Dictionary<string, object?> rootDef)
        {
            Log.Warn("[UI] layout " + path + " is malformed: no root node; the screen stays sprite-drawn");
            return null;
        }
        var canvas = new Canvas(Str(doc, "name", path), (int)SimpleJson.Num(doc.GetValueOrDefault("sortingOrder")));
        // The whole tree has to stand before the refs are read, since they are looked up by
        // searching it.
        var root = BuildNode(path, rootDef, canvas);
        var layout = new CanvasLayout(path, canvas, root, Str(rootDef, "controller", ""));
        if (doc.GetValueOrDefault("refs") is Dictionary<string, object?> refs)
        {
            foreach (var (name, value) in refs)
            {
                // A value that is no string means the ref's own name is the node's name: "btnOK":
                // null looks for btnOK, while "btnOK": "panel/ok" follows a path.
                var target = value as string ?? name;
                if (Resolve(root, target) is RectNode rn) layout.refs[name] = rn;
                else
                {
                    layout.missingRefs.Add(name);
                    Log.Warn("[UI] layout " + path + " lacks the element '" + name + "' (" + target + "); it is left out");
                }
            }
        }
        return layout;
    }

    // A ref is a node name found anywhere below the root, or a slash path from the root.
    static Node? Resolve(RectNode root, string target)
    {
        // A plain name may match the root itself. A path starts below the root, so "panel/ok" is
        // root, panel, ok, and the root's own name must not be written.
        if (!target.Contains('/')) return root.name == target ? root : root.FindDeep(target);
        Node? n = root;
        foreach (var part in target.Split('/'))
        {
            n = n?.Find(part);
            if (n == null) return null;
        }
        return n;
    }

    /// <summary>
    /// Builds a node, then its children in the order of the array, by recursion. Missing entries
    /// give a centred node of 100 by 100.
    /// </summary>
    static RectNode BuildNode(string path, Dictionary<string, object?> def, Node parent)
    {
        var node = new RectNode(Str(def, "name", "node"), parent)
        {
            anchorMin = Vec(def, "anchorMin", new Vector2(0.5f)),
            anchorMax = Vec(def, "anchorMax", new Vector2(0.5f)),
            pivot = Vec(def, "pivot", new Vector2(0.5f)),
            anchoredPosition = Vec(def, "pos", Vector2.Zero),
            sizeDelta = Vec(def, "size", new Vector2(100f)),
        };
        // The shorthand wins over anchorMin and anchorMax. A list with fewer than two numbers
        // still counts and sets both to the centre.
        if (def.GetValueOrDefault("anchor") is List<object?>)
            node.anchorMin = node.anchorMax = Vec(def, "anchor", new Vector2(0.5f));
        var scale = Vec(def, "scale", Vector2.One);
        node.localScale = new Vector3(scale, 1f);
        node.rotationZ = (float)SimpleJson.Num(def.GetValueOrDefault("rotation"));
        // Only a literal false hides the node; its children are built all the same, so refs can
        // point into hidden groups.
        if (def.GetValueOrDefault("active") is false) node.SetActive(false);
        // A node has one drawable: with several entries given, image goes before label and label
        // before bitmapText.
        if (def.GetValueOrDefault("image") is Dictionary<string, object?> img)
        {
            var image = AddImage(path, node, img);
            // a picture without a size takes its own size in design units
            if (image.sprite != null && def.GetValueOrDefault("size") is not List<object?>)
                node.sizeDelta = new Vector2(image.sprite.UnitWidth, image.sprite.UnitHeight);
        }
        else if (def.GetValueOrDefault("label") is Dictionary<string, object?> label) AddLabel(node, label);
        else if (def.GetValueOrDefault("bitmapText") is Dictionary<string, object?> bmp) AddBitmapText(node, bmp);
        // The button attaches itself to the node, which is why the result is dropped; controllers
        // fetch it later with GetComponent.
        if (def.GetValueOrDefault("button") is true) new CanvasButton(node);
        if (def.GetValueOrDefault("children") is List<object?> children)
            foreach (var c in children)
                if (c is Dictionary<string, object?> cd) BuildNode(path, cd, node);
        return node;
    }

    static CanvasImage AddImage(string path, RectNode node, Dictionary<string, object?> def)
    {
        // Images take touches unless "raycast" is false, whereas labels below take them only if it
        // is true, so a caption does not cover its button by default.
        var image = new CanvasImage(node, Platform.Platform.Resources.WhiteTexture)
        {
            color = Col(def, Color.white),
            raycastTarget = def.GetValueOrDefault("raycast") is not false,
            preserveAspect = def.GetValueOrDefault("preserveAspect") is true,
        };
        if (def.GetValueOrDefault("enabled") is false) image.enabled = false;
        string sprite = Str(def, "sprite", "");
        // Without a sprite name the image stays a plain rectangle in its colour, which is a valid
        // use and gives no warning.
        if (sprite.Length == 0) return image;
        image.sprite = SpriteDB.Get(sprite);
        if (image.sprite == null) Log.Warn("[UI] layout " + path + ": sprite '" + sprite + "' of '" + node.name + "' not found; drawn as a plain rectangle");
        return image;
    }

    static void AddLabel(RectNode node, Dictionary<string, object?> def)
    {
        // An alignment outside 0 to 8 is pulled to the nearer end, so 12 becomes 8; a missing one
        // becomes 4.
        var label = new CanvasLabel(node)
        {
            fontSize = (int)Num(def, "fontSize", 14),
            alignment = Math.Clamp((int)Num(def, "alignment", 4), 0, 8),
            color = Col(def, Color.white),
            raycastTarget = def.GetValueOrDefault("raycast") is true,
            wrap = def.GetValueOrDefault("wrap") is true,
        };
        // Best fit needs exactly two entries, smallest size then largest; any other count leaves
        // the fixed font size in force.
        if (def.GetValueOrDefault("bestFit") is List<object?> fit && fit.Count == 2)
        {
            label.resizeTextForBestFit = true;
            label.resizeTextMinSize = (int)SimpleJson.Num(fit[0]);
            label.resizeTextMaxSize = (int)SimpleJson.Num(fit[1]);
        }
        // "outline": { "color": [r,g,b,a], "distance": [x,y] } draws the text's rim
        if (def.GetValueOrDefault("outline") is Dictionary<string, object?> rim)
        {
            // An empty outline object is enough to draw a rim: black, at distance (2, 2).
            label.outline = true;
            label.outlineColor = Col(rim, Color.black);
            label.outlineDistance = Vec(rim, "distance", new Vector2(2f, 2f));
        }
        label.Font = Localization.GetFont();
        // This text lasts only if there is no key; otherwise BindKey below overwrites it with the
        // key's text.
        label.Text = Str(def, "text", "");
        // a caption named by its key follows the language
        if (def.GetValueOrDefault("key") is string key && key.Length > 0) Localization.BindKey(label, key);
    }

    static void AddBitmapText(RectNode node, Dictionary<string, object?> def)
    {
        // This anchor is read from the bitmapText entry, apart from the node's own, and defaults
        // to (0, 1).
        var anchor = Vec(def, "anchor", new Vector2(0f, 1f));
        var bmp = new BitmapText(node)
        {
            fontName = Str(def, "font", "miniwaku0"),
            anchorX = anchor.X,
            anchorY = anchor.Y,
            color = Col(def, Color.white),
            text = Str(def, "text", ""),
        };
        // Called last, so that font, anchor and text are already set when it runs.
        bmp.OnEnable();
    }

    /// <summary>
    /// A value of another type, such as a number, counts as missing and gives the fallback.
    /// </summary>
    static string Str(Dictionary<string, object?> d, string key, string fallback) => d.GetValueOrDefault(key) as string ?? fallback;

    /// <summary>
    /// The fallback covers only a missing or null entry; whatever else is there goes through
    /// SimpleJson.Num.
    /// </summary>
    static double Num(Dictionary<string, object?> d, string key, double fallback) =>
        d.GetValueOrDefault(key) is { } v ? SimpleJson.Num(v) : fallback;

    /// <summary>
    /// Entries after the second are ignored, and a list that is too short gives the whole fallback:
    /// [10] does not set X alone.
    /// </summary>
    static Vector2 Vec(Dictionary<string, object?> d, string key, Vector2 fallback) =>
        d.GetValueOrDefault(key) is List<object?> l && l.Count >= 2 ? new Vector2((float)SimpleJson.Num(l[0]), (float)SimpleJson.Num(l[1])) : fallback;

    // colours are written 0..255, alpha optional
    static Color Col(Dictionary<string, object?> d, Color fallback)
    {
        // Fewer than three entries give the fallback as a whole. [255, 51, 0] becomes (1, 0.2, 0)
        // with alpha 1, since a missing alpha counts as 255.
        if (d.GetValueOrDefault("color") is not List<object?> l || l.Count < 3) return fallback;
        float a = l.Count > 3 ? (float)SimpleJson.Num(l[3]) : 255f;
        return new Color((float)SimpleJson.Num(l[0]) / 255f, (float)SimpleJson.Num(l[1]) / 255f, (float)SimpleJson.Num(l[2]) / 255f, a / 255f);
    }
}
