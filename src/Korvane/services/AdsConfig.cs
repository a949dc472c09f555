// The operator's advert configuration: the rewarded unit of each phone platform and the test devices.
// The desktop values are placeholders that no real advertising service knows.
namespace Korvane;

public static class AdsConfig
{
    public const string RewardedAndroid = "korvane-desktop-rewarded-android";
    public const string RewardedIOS = "korvane-desktop-rewarded-ios";

    public static string RewardedId => Pick(RewardedAndroid, RewardedIOS);

    public static readonly IReadOnlyList<string> TestDeviceIds = new[] { "korvane-test-device-1", "korvane-test-device-2" };

    /// <summary>Always the first argument, the Android identifier.</summary>
    public static string Pick(string android, string ios) => android;

    /// <summary>How long the desktop sponsor screen counts down before it pays out.</summary>
    public const int SponsorSeconds = 5;
}
