// Stand-in for the localization table until it lands: no language font, texts pass through untranslated,
// and the device language always reads as English.
using Korvane.Platform;

namespace Korvane;

public static class Localization
{
    public static IFontAsset? GetFont() => null;
    public static string Translate(string s) => s;
    public static int DetectDeviceLocale() => 0;
}
