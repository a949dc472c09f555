// Floating numbers over world objects: the damage, critical and healing numbers in the "miniwaku" fonts, the two
// states that raise and fade them, and the pool their texts come from. Writes the number objects and their texts.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    const int NUMBER_CACHE_SIZE = 10000;
    const float NAME_TEXT_LIFT = 40f;
    const float NUMBER_TEXT_SCALE = 0.5f;
    const int NUMBER_LIFE_TICKS = 80;
    const int NUMBER_FADE_FROM = 41;
    const float NUMBER_FADE_STEP = 5f;

    static readonly string[] MiniwakuFonts = { "miniwaku0", "miniwaku1", "miniwaku2", "miniwaku3" };
    static readonly string?[] numberTexts = new string?[NUMBER_CACHE_SIZE];

    // Texts of ended numbers, detached from the scene, kept with their glyph sprites for the next number.
    readonly Stack<TextObj> freeNumberTexts = new();

    /// <summary>A number over an object: font 0 damage to enemies, 1 critical damage, 2 healing, 3 damage to the hero.</summary>
    public void SpawnDeductText(Obj obj, int amount, int font) =>
        SpawnNumber(Defines.FXDEDUCT, obj.x, obj.y - 10f, obj.z + 100f, "dmg", amount, MiniwakuFont(font));

    /// <summary>A hidden "fxhurt0.png" object in <paramref name="state"/> carrying a number in a bitmap font.</summary>
    /// <remarks>All numbers of one kind share the text key <paramref name="key"/>: each lives only as long as its object,
    /// and a key per number would grow the text registry by one entry a hit.</remarks>
    public Obj SpawnNumber(int state, float x, float y, float z, string key, int amount, string fontName)
    {
        var obj = SpawnObj("fxhurt0.png", x, y, z, state, GetNextID());
        if (obj.sprite != null) obj.sprite.enabled = false;
        obj.txtName = RentNumberText(key, fontName, NumberText(amount));
        // placed now, as the drawing step would: an object made during the object loop is first drawn next tick
        SetTextPos(obj.txtName, x, y + z + NAME_TEXT_LIFT);
        return obj;
    }

    public static string MiniwakuFont(int font) =>
        font >= 0 && font < MiniwakuFonts.Length ? MiniwakuFonts[font] : "miniwaku" + font;

    /// <summary>The decimal text of a number, kept once made for the numbers hits usually show.</summary>
    public static string NumberText(int n)
    {
        if (n < 0 || n >= NUMBER_CACHE_SIZE) return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return numberTexts[n] ??= n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    TextObj RentNumberText(string key, string fontName, string msg)
    {
        int order = SORT_MAIN;
        if (freeNumberTexts.Count == 0)
        {
            var made = CreateText(key, layerMain, fontName, msg, 0f, 740f, 0.5f, 0.5f, order);
            SetTextScale(made, NUMBER_TEXT_SCALE, NUMBER_TEXT_SCALE);
            return made;
        }
        var t = freeNumberTexts.Pop();
        t.go!.SetParent(layerMain);
        t.fontName = fontName;
        t.msg = msg;
        t.anchorX = t.anchorY = 0.5f;
        t.orderBase = order;
        t.opacity = 255f;
        t.visible = true;
        t.go.SetActive(true);
        RebuildText(t);
        SetTextOpacity(t, 255f);
        SetTextScale(t, NUMBER_TEXT_SCALE, NUMBER_TEXT_SCALE);
        return t;
    }

    /// <summary>Ends a number object, keeping its text for the next one.</summary>
    void RemoveNumber(Obj obj)
    {
        var t = obj.txtName;
        obj.txtName = null;
        if (t?.go != null && !t.go.destroyed)
        {
            t.go.SetParent(null);
            freeNumberTexts.Push(t);
        }
        RemoveObj(obj);
    }

    /// <summary>The text grows for three ticks, shrinks back, rises while slowing, fades from tick 41 and ends after 80.</summary>
    void DoFxDeduct(Obj obj, int t)
    {
        var txt = obj.txtName;
        if (t == 1) obj.velZ = 20f;
        if (t <= 3) GrowText(txt, 0.3f);
        else if (t <= 16) GrowText(txt, -0.07f);
        obj.z += obj.velZ;
        obj.x += obj.velX;
        if (t < 10) obj.velZ *= 0.8f;
        EndNumberTick(obj, t);
    }

    /// <summary>The critical number: drawn larger and in front, bursts for two ticks, shrinks, lifts from tick 8.</summary>
    void DoFxCritical(Obj obj, int t)
    {
        var txt = obj.txtName;
        if (t == 1)
        {
            obj.depthOffset = 50;
            if (txt != null && (txt.anchorX != 0.5f || txt.anchorY != 0.5f))
            {
                txt.anchorX = txt.anchorY = 0.5f;
                RebuildText(txt);
            }
            SetTextScale(txt, 3f, 3f);
        }
        if (t <= 2) GrowText(txt, 0.5f);
        else if (t <= 11) GrowText(txt, -0.3f);
        if (t == 8) obj.velZ = 5f;
        obj.z += obj.velZ;
        obj.x += obj.velX;
        EndNumberTick(obj, t);
    }

    void EndNumberTick(Obj obj, int t)
    {
        var txt = obj.txtName;
        if (t >= NUMBER_FADE_FROM && txt != null) SetTextOpacity(txt, MathF.Max(0f, txt.opacity - NUMBER_FADE_STEP));
        if (t > NUMBER_LIFE_TICKS) RemoveNumber(obj);
    }

    void GrowText(TextObj? txt, float by)
    {
        if (txt != null) SetTextScale(txt, txt.scaleX + by, txt.scaleY + by);
    }
}
