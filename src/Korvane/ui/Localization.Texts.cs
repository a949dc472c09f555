// The texts on screen that follow the language: static captions bound to their keys, and the font of each
// language group given to every label and mesh text. Writes no Game fields (it reads Game.I's scene).
using Korvane.Platform;

namespace Korvane;

public static partial class Localization
{
    const string FONT_EN = "Fonts/Boulder Regular";
    const string FONT_LATIN = "Fonts/Movavi Grotesque Black";
    const string FONT_TW = "Fonts/NotoSansTC-Bold";
    const string FONT_CN = "Fonts/NotoSansCJKsc-Bold";
    const string FONT_KO = "Fonts/DoHyeon-Regular";
    const string FONT_JA = "Fonts/NotoSansJP-ExtraBold";

    sealed class Binding
    {
        public readonly CanvasLabel text;
        public readonly string key;
        public Binding(CanvasLabel text, string key) { this.text = text; this.key = key; }
    }

    static readonly List<Binding> bindings = new();
    static readonly HashSet<CanvasLabel> bound = new(ReferenceEqualityComparer.Instance);

    // One cached font per language group, empty until first loaded (and again after a failed load).
    static IFontAsset? fontEn, fontPt, fontTw, fontCn, fontRu, fontKo, fontJa;

    static readonly HashSet<string> DynamicNames = new(StringComparer.Ordinal)
    {
        "txtBossBar", "txtBossName", "txtLv", "txtDiff", "txtWave", "txtHearts", "txtMapName", "txtMapDescription",
        "txtTime", "txtDescription", "txtFruitPrice", "txtPetInfo", "txtHP", "txtMsgBox", "txtSellPrice",
        "txtControlType", "txtControlSize", "txtLayout",
    };
    static readonly string[] DynamicPrefixes =
    {
        "txtFighterBar", "txtStageBegin", "txtItem", "txtInv", "txtSkill", "txtUpgradePrice", "txtReward",
    };
    static readonly HashSet<string> DynamicParents = new(StringComparer.Ordinal)
    {
        "btnLanguage", "btnControlType", "btnControlSize", "btnLayout",
    };

    /// <summary>Binds the fixed captions below root to the keys of their English text and gives them the current font.</summary>
    public static void BindStaticTexts(Node? root)
    {
        if (root == null) return;
        Init();
        BindBelow(root);
    }

    /// <summary>Shows the key's text on the label now and after every language change.</summary>
    public static void BindKey(CanvasLabel label, string key)
    {
        Init();
        if (bound.Add(label)) bindings.Add(new Binding(label, key));
        label.Text = Get(key);
    }

    static void BindBelow(Node node)
    {
        if (node.drawable is CanvasLabel label && !bound.Contains(label) && !IsDynamic(label))
        {
            if (label.Text.Length > 0 && TryFindKey(label.Text, out var key))
            {
                bound.Add(label);
                bindings.Add(new Binding(label, key));
                label.Text = Get(key);
            }
            ApplyFont(label);
        }
        for (int i = 0; i < node.children.Count; i++) BindBelow(node.children[i]);
    }

    /// <summary>Whether a label shows live values, so that a language change must never overwrite it.</summary>
    public static bool IsDynamic(CanvasLabel? label)
    {
        if (label == null) return false;
        string name = label.node.name;
        if (DynamicNames.Contains(name)) return true;
        for (int i = 0; i < DynamicPrefixes.Length; i++)
            if (name.StartsWith(DynamicPrefixes[i], StringComparison.Ordinal)) return true;
        var parent = label.node.parent;
        return parent != null && DynamicParents.Contains(parent.name);
    }

    public static void ApplyFont(CanvasLabel? label)
    {
        if (label == null) return;
        var font = GetFont();
        if (font != null && font != label.Font) label.Font = font;
    }

    public static void ApplyFont(TextMesh? mesh)
    {
        if (mesh == null) return;
        var font = GetFont();
        if (font == null || mesh.Font == font) return;
        mesh.Font = font;
    }

    /// <summary>Every label and mesh text in the scene, inactive ones included, gets the current font; without
    /// <paramref name="prepare"/> their glyphs wait for the new texts, or for <see cref="PrepareAllText"/>.</summary>
    public static void ApplyFontsToAllText(bool prepare = true)
    {
        Init();
        var roots = Game.I?.scene.roots;
        if (roots == null) return;
        var font = GetFont();
        if (font == null) return;
        // labels first, then mesh texts
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < roots.Count; i++) ApplyFontBelow(roots[i], pass == 0, font, prepare);
    }

    /// <summary>Asks for the glyphs of every label and mesh text in the scene as they stand, off the frame: a text not
    /// refreshed by the language change shows them a frame or two later rather than stalling this one.</summary>
    public static void PrepareAllText()
    {
        var roots = Game.I?.scene.roots;
        if (roots == null) return;
        for (int i = 0; i < roots.Count; i++) PrepareBelow(roots[i]);
    }

    static void ApplyFontBelow(Node node, bool labels, IFontAsset font, bool prepare)
    {
        FontText? text = labels ? node.drawable as CanvasLabel : node.drawable as TextMesh;
        // the language button keeps the font chosen for the name it shows
        if (labels && node.parent?.name == "btnLanguage") text = null;
        if (text != null && text.Font != font)
        {
            if (prepare) text.Font = font;
            else text.TakeFontUnprepared(font);
        }
        for (int i = 0; i < node.children.Count; i++) ApplyFontBelow(node.children[i], labels, font, prepare);
    }

    static void PrepareBelow(Node node)
    {
        if (node.drawable is FontText text) text.PrepareAhead();
        for (int i = 0; i < node.children.Count; i++) PrepareBelow(node.children[i]);
    }

    public static IFontAsset? GetFont() => GetFontForLocale((int)Current);

    /// <summary>The font of a language's group; the English font when that one cannot be loaded; else none.</summary>
    public static IFontAsset? GetFontForLocale(int index)
    {
        index = Math.Clamp(index, 0, LocaleCount - 1);
        ref IFontAsset? slot = ref FontSlot((GameLocale)index, out string path);
        slot ??= LoadFontResource(path);
        if (slot != null) return slot;
        return index == 0 ? null : GetFontForLocale(0);
    }

    static ref IFontAsset? FontSlot(GameLocale locale, out string path)
    {
        switch (locale)
        {
            case GameLocale.Portuguese or GameLocale.Spanish or GameLocale.German or GameLocale.French
                or GameLocale.Turkish or GameLocale.Indonesian:
                path = FONT_LATIN;
                return ref fontPt;
            case GameLocale.Russian: path = FONT_LATIN; return ref fontRu;
            case GameLocale.ChineseTraditional: path = FONT_TW; return ref fontTw;
            case GameLocale.ChineseSimplified: path = FONT_CN; return ref fontCn;
            case GameLocale.Korean: path = FONT_KO; return ref fontKo;
            case GameLocale.Japanese: path = FONT_JA; return ref fontJa;
            default: path = FONT_EN; return ref fontEn;
        }
    }

    // The font database already holds every font under "Fonts"; share its copy rather than loading a second one.
    static IFontAsset? LoadFontResource(string path)
    {
        if (SpriteDB.Fonts.TryGetValue(path.Substring("Fonts/".Length), out var font)) return font;
        try
        {
            return Platform.Platform.Resources.LoadFont(path);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
