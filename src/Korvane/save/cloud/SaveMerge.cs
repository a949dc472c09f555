// Merges the local record with one cloud copy key by key against the last state both agreed on; each key's rule
// comes from its name. Pure: returns a new dictionary. Writes no Game fields.
using System.Globalization;

namespace Korvane;

public static class SaveMerge
{
    public enum Rule { Version, DeviceLocal, Or, Max, BestTime, Hero, Economy, Unknown }

    const string SURVIVAL_SUFFIX = "_102";
    const string ACCUMULATED_XP = "charXPAccumilated";

    static readonly Dictionary<string, Rule> WholeNames = new(StringComparer.Ordinal)
    {
        ["v"] = Rule.Version,
        ["isSoundOn"] = Rule.DeviceLocal, ["isMusicOn"] = Rule.DeviceLocal, ["soundVolumeLevel"] = Rule.DeviceLocal,
        ["musicVolumeLevel"] = Rule.DeviceLocal, ["controlTypeIndex"] = Rule.DeviceLocal,
        ["controlSizeSmall"] = Rule.DeviceLocal, ["layoutSwapAB"] = Rule.DeviceLocal,
        ["savedDifficulty"] = Rule.DeviceLocal, ["dragRatioSaved"] = Rule.DeviceLocal, ["coinRatio"] = Rule.DeviceLocal,
        ["playSeconds"] = Rule.Max, ["firstClearCount"] = Rule.Max, ["regenSec"] = Rule.Max,
        ["charUnlockNotified"] = Rule.Max, ["lastSeenAt"] = Rule.Max,
        ["myCoin"] = Rule.Economy, ["myContinue"] = Rule.Economy,
    };

    // Tried in order; a hero key (see HeroId) is tested between "bestWave" and "charStat".
    static readonly (string prefix, Rule rule)[] PrefixesBeforeHero =
    {
        ("has", Rule.Or), ("claimedBonus", Rule.Or), ("unlockedStageID", Rule.Max), ("bestTime", Rule.BestTime),
        ("bestWave", Rule.Max),
    };
    static readonly (string prefix, Rule rule)[] PrefixesAfterHero =
    {
        ("charStat", Rule.Economy), ("equipList", Rule.Economy), ("charItem", Rule.Economy),
    };
    static readonly string[] HeroPrefixes = { ACCUMULATED_XP, "charLevel", "charXP" };

    public static OrderedDictionary<string, string> Merge(OrderedDictionary<string, string> local,
        OrderedDictionary<string, string> remote, OrderedDictionary<string, string>? baseSave)
    {
        ArgumentNullException.ThrowIfNull(local);
        ArgumentNullException.ThrowIfNull(remote);
        var winner = EconomyFromLocal(local, remote, baseSave) ? local : remote;
        var result = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var k in Keys(local, remote))
        {
            string? l = Get(local, k), r = Get(remote, k);
            switch (Classify(k))
            {
                case Rule.Version: result[k] = l != null && Long(l) >= Long(r) ? l : r!; break;
                case Rule.DeviceLocal:
                case Rule.Unknown: result[k] = l ?? r!; break;
                case Rule.Or: result[k] = l == "1" || r == "1" ? "1" : l ?? r!; break;
                case Rule.Max: result[k] = l != null && r != null ? (Long(l) < Long(r) ? r : l) : l ?? r!; break;
                case Rule.BestTime: result[k] = BestTime(k, l, r)!; break;
                case Rule.Hero:
                    result[k] = HeroFromLocal(k, local, remote) ? l ?? r! : r ?? l!;
                    break;
                case Rule.Economy:
                    if (Get(winner, k) is { } w) result[k] = w;
                    break;
            }
        }
        return result;
    }

    public static Rule Classify(string key)
    {
        if (WholeNames.TryGetValue(key, out var rule)) return rule;
        foreach (var (prefix, r) in PrefixesBeforeHero)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return r;
        if (HeroId(key) != null) return Rule.Hero;
        foreach (var (prefix, r) in PrefixesAfterHero)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return r;
        return Rule.Unknown;
    }

    public static bool IsDeviceLocal(string key) => Classify(key) == Rule.DeviceLocal;

    /// <summary>The keys of <paramref name="a"/> in its order, then those only <paramref name="b"/> has.</summary>
    public static IEnumerable<string> Keys(OrderedDictionary<string, string>? a, OrderedDictionary<string, string>? b)
    {
        if (a != null)
            foreach (var kv in a) yield return kv.Key;
        if (b != null)
            foreach (var kv in b)
                if (a == null || !a.ContainsKey(kv.Key)) yield return kv.Key;
    }

    /// <summary>Gold, continues, stat points, equipment and bags come whole from one side: the one whose economy
    /// moved since the base, or, when both did, the one that played longer since the base (the cloud on a tie).</summary>
    public static bool EconomyFromLocal(OrderedDictionary<string, string> local, OrderedDictionary<string, string> remote,
        OrderedDictionary<string, string>? baseSave)
    {
        bool lc = EconomyChanged(local, baseSave), rc = EconomyChanged(remote, baseSave);
        if (!(lc && rc)) return lc && !rc;
        long p0 = Long(Get(baseSave, "playSeconds"));
        long pl = Long(Get(local, "playSeconds")), pr = Long(Get(remote, "playSeconds"));
        return pl != pr && pl - p0 > pr - p0;
    }

    public static bool EconomyChanged(OrderedDictionary<string, string> side, OrderedDictionary<string, string>? baseSave)
    {
        if (baseSave == null) return true;
        foreach (var k in Keys(side, baseSave))
            if (Classify(k) == Rule.Economy && (Get(side, k) ?? "") != (Get(baseSave, k) ?? "")) return true;
        return false;
    }

    /// <summary>A hero's level and experience come together from the side with more accumulated experience.</summary>
    public static bool HeroFromLocal(string key, OrderedDictionary<string, string> local, OrderedDictionary<string, string> remote)
    {
        string accumulated = ACCUMULATED_XP + HeroId(key);
        return Double(Get(local, accumulated)) > Double(Get(remote, accumulated));
    }

    /// <summary>The hero number text after "charXPAccumilated", "charLevel" or "charXP" (the first that fits).</summary>
    public static string? HeroId(string key)
    {
        foreach (var prefix in HeroPrefixes)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal)) continue;
            string rest = key.Substring(prefix.Length);
            return rest.Length > 0 && IsDigits(rest) ? rest : null;
        }
        return null;
    }

    /// <summary>Times in ticks, 0 or less for no record: the shorter wins, except survival's, where the longer does.</summary>
    public static string? BestTime(string key, string? l, string? r)
    {
        long a = Long(l), b = Long(r);
        if (a <= 0) return b <= 0 && l != null ? l : r;
        if (b <= 0) return l;
        if (key.EndsWith(SURVIVAL_SUFFIX, StringComparison.Ordinal)) return a < b ? r : l;
        return b < a ? r : l;
    }

    public static long Long(string? s) =>
        s != null && long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;

    public static double Double(string? s) =>
        s != null && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : 0;

    public static bool IsDigits(string s)
    {
        foreach (char c in s)
            if (c < '0' || c > '9') return false;
        return true;
    }

    public static string? Get(OrderedDictionary<string, string>? d, string k) =>
        d != null && d.TryGetValue(k, out var v) ? v : null;
}
