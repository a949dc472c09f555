// Which atlas pages a picture goes on, by its name alone: what one screen or stage draws shares pages, so the game
// holds only the pages of what it shows. New art lands on the right pages by following the naming it already uses.
using System.Text.RegularExpressions;

namespace Korvane.ContentBuild.Atlas;

public static partial class AtlasGroups
{
    /// <summary>The interface: every picture no rule below claims (menus, HUD, icons, items, effects).</summary>
    public const string UI = "ui";
    public const string FIGHT = "fight";

    // Tried in order; the first that matches names the group.
    static readonly (Regex pattern, string group)[] Rules =
    {
        (StageScenery(), "bg$1"),   // "bg3_far" -> "bg3": one stage's scenery
        (HeroFrames(), "char$1"),   // "char2walk3" -> "char2": one hero's frames
        (Prefix("story", "ending"), "story"),
        // the fighters; effects stay with the interface, which menus (the title's fire) and fights both draw
        (Prefix("enemy", "boss", "allie", "dog", "rabbit"), FIGHT),
    };

    /// <summary>The group of a sprite name; page names are the group, "_" and a page number.</summary>
    public static string Of(string name)
    {
        foreach (var (pattern, group) in Rules)
        {
            var m = pattern.Match(name);
            if (m.Success) return m.Result(group);
        }
        return UI;
    }

    static Regex Prefix(params string[] prefixes) => new("^(?:" + string.Join("|", prefixes) + ")", RegexOptions.CultureInvariant);

    [GeneratedRegex("^bg([0-9]+)_", RegexOptions.CultureInvariant)]
    private static partial Regex StageScenery();

    [GeneratedRegex("^char([0-9])", RegexOptions.CultureInvariant)]
    private static partial Regex HeroFrames();
}
