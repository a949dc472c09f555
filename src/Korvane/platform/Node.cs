// The retained scene graph: named nodes with parent, children (inactive ones included),
// an active flag and a local transform; drawables hang on nodes.
using System.Numerics;

namespace Korvane.Platform;

public class Node
{
    static int nextSerial;

    public string name;
    public Node? parent { get; private set; }
    public readonly List<Node> children = new();
    public bool activeSelf = true;
    public Vector3 localPosition;
    public Vector3 localScale = Vector3.One;
    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float rotationZ;
    public Drawable? drawable;
    /// <summary>Creation order: the tie-break of equal sorting orders.</summary>
    public readonly int serial;
    public bool destroyed { get; private set; }

    public Node(string name, Node? parent = null)
    {
        this.name = name;
        serial = Interlocked.Increment(ref nextSerial);
        if (parent != null) SetParent(parent);
    }

    public void SetParent(Node? newParent)
    {
        if (parent == newParent) return;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
    }

    public void SetActive(bool active) => activeSelf = active;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (Node? n = this; n != null; n = n.parent)
                if (!n.activeSelf || n.destroyed) return false;
            return true;
        }
    }

    public Node? Find(string childName)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].name == childName) return children[i];
        return null;
    }

    /// <summary>Depth-first search below this node, inactive nodes included.</summary>
    public Node? FindDeep(string nodeName)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.name == nodeName) return c;
            var d = c.FindDeep(nodeName);
            if (d != null) return d;
        }
        return null;
    }

    public void Destroy()
    {
        SetParent(null);
        MarkDestroyed();
    }

    void MarkDestroyed()
    {
        destroyed = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDestroyed();
    }

    /// <summary>Scale, then rotation, then translation, composed directly.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            float sx = localScale.X, sy = localScale.Y;
            if (rotationZ == 0f) return new Matrix3x2(sx, 0f, 0f, sy, localPosition.X, localPosition.Y);
            var (sin, cos) = MathF.SinCos(rotationZ * (MathF.PI / 180f));
            return new Matrix3x2(sx * cos, sx * sin, -sy * sin, sy * cos, localPosition.X, localPosition.Y);
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (Node? p = parent; p != null; p = p.parent) m *= p.LocalMatrix;
            return m;
        }
    }

    public Vector2 WorldPosition => Vector2.Transform(Vector2.Zero, WorldMatrix);

    public Vector3 WorldScale
    {
        get
        {
            var s = localScale;
            for (Node? p = parent; p != null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    List<object>? components;

    /// <summary>Attaches a behaviour or record to this node (a layout's controller, a canvas text), found again by type.</summary>
    public T AddComponent<T>(T component) where T : class
    {
        (components ??= new List<object>()).Add(component);
        return component;
    }

    /// <summary>The first attached component of type T, or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        if (components == null) return null;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T c) return c;
        return null;
    }

    public override string ToString() => name;
}
