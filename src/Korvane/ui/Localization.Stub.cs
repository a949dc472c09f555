// Stand-in for the localization table until it lands: no language font, texts pass through untranslated,
// a key reads as itself (with its arguments after it), and the device language always reads as English.
using System.Globalization;
using Korvane.Platform;

namespace Korvane;

public static class Localization
{
    public static IFontAsset? GetFont() => null;
    public static string Translate(string s) => s;
    public static int DetectDeviceLocale() => 0;
    public static string Get(string? key) => key ?? "";

    public static string Format(string? key, params object?[]? args)
    {
        string text = Get(key);
        if (args == null) return text;
        for (int i = 0; i < args.Length; i++) text += " " + Convert.ToString(args[i], CultureInfo.InvariantCulture);
        return text;
    }

    public static void SetLocale(int index, bool apply) { }
}
