// A small HUD canvas made by hand: a safe-area root with the four action buttons anchored to the bottom-right and
// top-right corners and their overlays centred on them, shipped as the game's HUD layout so start-up binds it.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.Fixtures;

public sealed class HandMadeHud
{
    public readonly RectNode root;
    public readonly Dictionary<string, RectNode> rects = new();

    static readonly (string name, string sprite, int ax, int ay, float x, float y, float size, float scale)[] Elements =
    {
        ("btnA", "btna", 1, 0, -100f, 100f, 150f, 1.2f),
        ("btnB", "btnb", 1, 0, -290f, 100f, 150f, 1.2f),
        ("btnCombo", "uichar1buttonicon", 1, 0, -100f, 290f, 137f, 1.2f),
        ("btnChargeCombo", "btncharge_19", 1, 0, -100f, 290f, 68f, 2.4f),
        ("btnComboReady", "btncharge_19", 1, 0, -100f, 290f, 68f, 2.4f),
        ("btnC", "btnmagic", 1, 1, -100f, -100f, 143f, 1.2f),
        ("btnChargeC", "btncharge_19", 1, 1, -100f, -100f, 68f, 2.5f),
        ("btnChargeCReady", "btncharge_19", 1, 1, -100f, -100f, 68f, 2.5f),
    };

    /// <summary>Puts the layout where the game looks for its HUD canvas; pass it as a fixture's content.</summary>
    public static void Install(FakeResources res)
    {
        var children = new System.Text.StringBuilder();
        foreach (var e in Elements)
        {
            if (children.Length > 0) children.Append(',');
            children.Append(System.FormattableString.Invariant(
                $$"""{ "name": "{{e.name}}", "anchor": [{{e.ax}},{{e.ay}}], "pos": [{{e.x}},{{e.y}}], "size": [{{e.size}},{{e.size}}], "scale": [{{e.scale}},{{e.scale}}], "image": { "sprite": "{{e.sprite}}" } }"""));
        }
        res.texts[Game.HUD_CANVAS_PATH] = """
            { "root": { "name": "HudCanvas", "controller": "HudController", "anchorMin": [0,0], "anchorMax": [1,1], "size": [0,0], "children": [
              { "name": "HudRoot", "anchorMin": [0,0], "anchorMax": [1,1], "size": [0,0], "children": [
            """ + children + "] } ] } }";
    }

    /// <summary>The elements as start-up bound them.</summary>
    public HandMadeHud(Game g)
    {
        root = g.hudSafeArea ?? throw new InvalidOperationException("the fixture was made without HandMadeHud.Install");
        foreach (var e in Elements) rects[e.name] = (RectNode)root.FindDeep(e.name)!;
    }

    /// <summary>Where the designer put an element, in canvas units from its anchor.</summary>
    public static Vector2 Designed(string name)
    {
        foreach (var e in Elements)
            if (e.name == name) return new Vector2(e.x, e.y);
        throw new ArgumentException(name);
    }
}
