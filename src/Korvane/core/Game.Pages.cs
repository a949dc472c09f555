// What the game reads ahead and lets go: a stage's atlas pages while the fade or the story before it runs (every
// page outside the interface goes when it ends), and every language's glyphs when the settings screen opens.
namespace Korvane;

public partial class Game
{
    const string UI_PAGES = "ui", FIGHT_PAGES = "fight", STORY_PAGES = "story";
    /// <summary>Fade alpha from which the screen counts as black, so a picture may still be missing.</summary>
    const float COVERED_ALPHA = 0.9f;

    /// <summary>The fade hides the screen: the host may leave out pictures whose pixels are still being read.</summary>
    public bool ScreenCovered => imgFade != null && imgFade.enabled && imgFade.color.a >= COVERED_ALPHA;

    /// <summary>A fade toward a stage or a story starts reading their pages while the screen darkens.</summary>
    void PrepareStatePages(int state)
    {
        if (state == Defines.ST_GAME) PrepareStagePages();
        else if (state == Defines.ST_STORY) PrepareStoryPages();
    }

    /// <summary>The story's pictures and, when a stage follows the story, the stage's pages.</summary>
    void PrepareStoryPages()
    {
        SpriteDB.PreparePages(STORY_PAGES);
        if (endingID == 0) PrepareStagePages();
    }

    /// <summary>The coming stage's pages: its scenery and every picture its stage file names (some are another
    /// stage's), the hero's frames, the fighters, and the HUD's when no screen drew them yet.</summary>
    void PrepareStagePages()
    {
        SpriteDB.PreparePages(UI_PAGES);
        SpriteDB.PrepareFontPages();
        SpriteDB.PreparePages(StagePages(currentStageID));
        var tiles = StageDB.GetStage(currentStageID).tiles;
        for (int i = 0; i < tiles.Count; i++) SpriteDB.PreparePageOf(tiles[i].url);
        SpriteDB.PreparePages(HeroPages(currentCharID));
        SpriteDB.PreparePages(FIGHT_PAGES);
    }

    /// <summary>On every state change, before it: leaving a stage lets every page outside the interface go; entering
    /// one prepares its pages and drops another stage's; a story prepares its pages and, when a stage follows it, the
    /// stage's; the settings screen prepares every language's glyphs.</summary>
    void OnStatePages(int state)
    {
        if (currentState == Defines.ST_GAME && state != Defines.ST_GAME) SpriteDB.ReleasePages(group => group != UI_PAGES);
        switch (state)
        {
            case Defines.ST_GAME:
                string scenery = StagePages(currentStageID), hero = HeroPages(currentCharID);
                SpriteDB.ReleasePages(group => group.StartsWith("bg", StringComparison.Ordinal) && group != scenery
                    || group.StartsWith("char", StringComparison.Ordinal) && group != hero);
                PrepareStagePages();
                break;
            case Defines.ST_STORY:
                PrepareStoryPages();
                break;
            case Defines.ST_SETTINGS:
                Localization.PrepareAllFontsAhead();
                break;
        }
    }

    static string StagePages(int stage) => "bg" + stage;
    static string HeroPages(int hero) => "char" + hero;
}
