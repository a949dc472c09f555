// The name index of a canvas layout: its images, bitmap texts and labels by node name (the first of a name wins).
using Korvane.Platform;

namespace Korvane;

public sealed class HudController
{
    public readonly Node root;
    public readonly Dictionary<string, CanvasImage> images = new(StringComparer.Ordinal);
    public readonly Dictionary<string, BitmapText> texts = new(StringComparer.Ordinal);
    public readonly Dictionary<string, CanvasLabel> labels = new(StringComparer.Ordinal);

    public HudController(Node root)
    {
        this.root = root;
        root.AddComponent(this);
        Rebuild();
    }

    /// <summary>Indexes every element below the root, inactive ones included, in hierarchy order.</summary>
    public void Rebuild()
    {
        images.Clear();
        texts.Clear();
        labels.Clear();
        Index(root);
    }

    void Index(Node node)
    {
        switch (node.drawable)
        {
            case CanvasImage img: images.TryAdd(node.name, img); break;
            case CanvasLabel label: labels.TryAdd(node.name, label); break;
        }
        var bmp = node.GetComponent<BitmapText>();
        if (bmp != null) texts.TryAdd(node.name, bmp);
        for (int i = 0; i < node.children.Count; i++) Index(node.children[i]);
    }

    public CanvasImage? GetImage(string name)
    {
        if (images.Count == 0) Rebuild();
        return images.GetValueOrDefault(name);
    }

    public BitmapText? GetText(string name)
    {
        if (texts.Count == 0) Rebuild();
        return texts.GetValueOrDefault(name);
    }

    public CanvasLabel? GetLabel(string name)
    {
        if (labels.Count == 0) Rebuild();
        return labels.GetValueOrDefault(name);
    }
}
