// Every story and ending page, in both forms of the story screen, shows its own key's text in the player's
// language, follows a language change, fits its panel, and the sprite form's text turns with its pages.
namespace Korvane.Tests.UI;

public class StoryCaptionTests
{
    public static TheoryData<bool, GameLocale> FormsAndLanguages()
    {
        var rows = new TheoryData<bool, GameLocale>();
        foreach (bool canvas in new[] { true, false })
            foreach (var locale in new[]
                     {
                         GameLocale.German,              // the longest Latin texts
                         GameLocale.Russian,             // its own font slot, Cyrillic
                         GameLocale.Japanese,            // no spaces: broken by character
                         GameLocale.ChineseTraditional,
                     })
                rows.Add(canvas, locale);
        return rows;
    }

    [Theory]
    [MemberData(nameof(FormsAndLanguages))]
    public void Every_page_shows_its_text_in_the_current_language_and_follows_a_change(bool canvas, GameLocale locale)
    {
        using var s = new StoryGame(canvas);
        foreach (var (stage, ending, page, key) in StoryGame.AllPages())
        {
            s.ShowPage(stage, ending, page);
            Assert.Equal(StoryGame.Authored(key, GameLocale.English), s.ShownText());
            s.AssertFitsItsPanel(key);
        }
        // the page on screen changes with the language, without turning it
        s.SetLanguage(locale);
        Assert.Equal(StoryGame.Authored(Game.EndingPageKey(3, Game.EndingMaxPage(3)), locale), s.ShownText());
        foreach (var (stage, ending, page, key) in StoryGame.AllPages())
        {
            s.ShowPage(stage, ending, page);
            string expected = StoryGame.Authored(key, locale);
            Assert.NotEqual(StoryGame.Authored(key, GameLocale.English), expected);
            Assert.Equal(expected, s.ShownText());
            s.AssertFitsItsPanel(key);
        }
        s.SetLanguage(GameLocale.English);
        Assert.Equal(StoryGame.Authored(Game.EndingPageKey(3, Game.EndingMaxPage(3)), GameLocale.English), s.ShownText());
    }

    [Fact]
    public void The_sprite_text_turns_with_next_and_previous()
    {
        using var s = new StoryGame(canvas: false);
        s.SetLanguage(GameLocale.Korean);
        Assert.Equal(StoryGame.Authored("STORY_01_PAGE_0", GameLocale.Korean), s.ShownText());
        s.Click(s.game.btnNextStory);
        s.Tick(2);
        Assert.Equal(1, s.game.currentPageID);
        Assert.Equal(StoryGame.Authored("STORY_01_PAGE_1", GameLocale.Korean), s.ShownText());
        s.Click(s.game.btnNextStory);
        s.Tick(2);
        Assert.Equal(StoryGame.Authored("STORY_01_PAGE_2", GameLocale.Korean), s.ShownText());
        s.Click(s.game.btnPrevStory);
        s.Tick(2);
        Assert.Equal(1, s.game.currentPageID);
        Assert.Equal(StoryGame.Authored("STORY_01_PAGE_1", GameLocale.Korean), s.ShownText());
    }
}
