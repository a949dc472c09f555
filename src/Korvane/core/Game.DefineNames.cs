// Resolves the names of the constants table at run time, the only way stage data reaches its values.
using System.Reflection;

namespace Korvane;

public partial class Game
{
    static readonly Dictionary<string, int> defineIds = BuildDefineIds();

    static Dictionary<string, int> BuildDefineIds()
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var f in typeof(Defines).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.IsLiteral && f.FieldType == typeof(int)) map[f.Name] = (int)f.GetRawConstantValue()!;
        return map;
    }

    /// <summary>The value of the constant named exactly <paramref name="name"/>; 0 for an empty or unknown name.</summary>
    public static int DefNameToId(string? name) =>
        !string.IsNullOrEmpty(name) && defineIds.TryGetValue(name, out int id) ? id : 0;

    public static int DefineCount => defineIds.Count;
}
