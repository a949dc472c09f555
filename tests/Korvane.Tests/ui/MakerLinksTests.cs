/*
 * Checks which link strings MakerLinks passes to the platform's opener, which store address it
 * picks for a platform name, and that its own link constants pass IsOpenable.
 */
using Korvane.Platform;

namespace Korvane.Tests.UI;

public class MakerLinksTests
{
    [Theory]
    [InlineData("https://korvane.example/video", true)]
    [InlineData("http://korvane.example/", true)]
    [InlineData("market://search?q=pub:Korvane", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]          // a path is not a link
    [InlineData("javascript:alert(1)", false)]
    [InlineData("xdg-open https://x", false)]
    [InlineData("", false)]
    public void Only_web_and_store_addresses_reach_the_link_opener(string url, bool opened)
    {
        // The host records what was opened, so the return value and the real effect are compared:
        // a refused link must return false, stay out of that record and leave a log line.
        using var s = new ScreensGame();
        Assert.Equal(opened, MakerLinks.Open(url));
        Assert.Equal(opened, s.host.links.opened.Contains(url));
        if (!opened) Assert.Contains(Log.Recent, l => l.Contains("[LINK] refused"));
    }

    [Theory]
    [InlineData("iOS", MakerLinks.MoreGamesIosUrl)]
    [InlineData("Android", MakerLinks.MoreGamesAndroidUrl)]
    [InlineData("desktop", MakerLinks.MoreGamesWebUrl)]
    public void The_other_games_are_shown_in_the_platforms_own_store(string platform, string url) =>
        Assert.Equal(url, MakerLinks.MoreGamesUrl(platform));

    [Fact]
    public void Every_configured_link_can_be_opened()
    {
        // The address is passed as the assertion message, so a failure names the link that did not
        // pass.
        foreach (var url in new[] { MakerLinks.YoutubeUrl, MakerLinks.DiscordUrl, MakerLinks.FacebookUrl,
                     MakerLinks.MoreGamesIosUrl, MakerLinks.MoreGamesAndroidUrl, MakerLinks.MoreGamesWebUrl })
            Assert.True(MakerLinks.IsOpenable(url), url);
    }
}
