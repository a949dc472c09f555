// Every story and ending page's key is in the string table with a text in every language.

namespace Korvane.Tests.Content;

public class StoryCaptionContentTests
{
    [Fact]
    public void Every_page_key_has_a_text_in_every_language()
    {
        var table = RepoContent.Table().ToDictionary(r => r.key, r => r.texts);
        int pages = 0;
        foreach (var (_, _, _, key) in StoryGame.AllPages())
        {
            pages++;
            Assert.True(table.TryGetValue(key, out var texts), key + " is not in the string table");
            Assert.Equal(Localization.LocaleCount, texts.Count);
            for (int lang = 0; lang < texts.Count; lang++)
                Assert.False(string.IsNullOrWhiteSpace(texts[lang] as string), key + " has no text in " + (GameLocale)lang);
        }
        Assert.Equal(30, pages);
    }
}
