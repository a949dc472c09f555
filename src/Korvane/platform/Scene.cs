// The roots that are drawn each frame (the layer root and every overlay canvas) and the camera that views them.
namespace Korvane.Platform;

/// <summary>An orthographic camera: its position is the world point at the screen's centre.</summary>
public sealed class Camera : Node
{
    public float orthographicSize = 370f;
    public Color backgroundColor = Color.black;
    public bool orthographic = true;

    public Camera(string name) : base(name, null) { }
}

public sealed class Scene
{
    public readonly List<Node> roots = new();
    public Camera? camera;

    public void AddRoot(Node node)
    {
        if (!roots.Contains(node)) roots.Add(node);
    }

    /// <summary>Fills the frame's draw list for a screen of the given size, canvases sized to it.</summary>
    public void BuildDrawList(DrawList list, int screenWidth, int screenHeight)
    {
        for (int i = 0; i < roots.Count; i++)
            if (roots[i] is Canvas c) c.SetScreenSize(screenWidth, screenHeight);
        float cx = camera?.localPosition.X ?? screenWidth * 0.5f;
        float cy = camera?.localPosition.Y ?? screenHeight * 0.5f;
        list.Build(roots, DrawContext.ForCamera(cx, cy, screenWidth, screenHeight));
    }
}
