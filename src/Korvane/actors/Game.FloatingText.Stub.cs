// Stand-in for the effects' floating numbers, which hits show; delete this file when the effects' own SpawnNumber
// lands. Writes the number object and its text.
using System.Globalization;

namespace Korvane;

public partial class Game
{
    /// <summary>A hidden "fxhurt0.png" object in state carrying a number in a bitmap font.</summary>
    public Obj SpawnNumber(int state, float x, float y, float z, string key, int amount, string fontName)
    {
        var obj = SpawnObj("fxhurt0.png", x, y, z, state, GetNextID());
        if (obj.sprite != null) obj.sprite.enabled = false;
        obj.txtName = CreateText(key, layerMain, fontName, amount.ToString(CultureInfo.InvariantCulture),
            x, 740f - (y + z + 40f), 0.5f, 0.5f, SORT_MAIN);
        SetTextScale(obj.txtName, 0.5f, 0.5f);
        return obj;
    }
}
