// What the game reads ahead and lets go: a stage's atlas pages while the fade into it darkens (every page outside the
// interface goes when it ends), and every language's glyphs when the settings screen, where the language changes, opens.
namespace Korvane;

public partial class Game
{
    const string UI_PAGES = "ui", FIGHT_PAGES = "fight";
    /// <summary>Fade alpha from which the screen counts as black, so a picture may still be missing.</summary>
    const float COVERED_ALPHA = 0.9f;

    /// <summary>The fade hides the screen: the host may leave out pictures whose pixels are still being read.</summary>
    public bool ScreenCovered => imgFade != null && imgFade.enabled && imgFade.color.a >= COVERED_ALPHA;

    /// <summary>A fade toward a stage starts reading its pages: its scenery, the hero's frames, the fighters, and the
    /// HUD's when no screen drew them yet.</summary>
    void PrepareStatePages(int state)
    {
        if (state != Defines.ST_GAME) return;
        SpriteDB.PreparePages(UI_PAGES);
        SpriteDB.PrepareFontPages();
        SpriteDB.PreparePages(StagePages(currentStageID));
        SpriteDB.PreparePages(HeroPages(currentCharID));
        SpriteDB.PreparePages(FIGHT_PAGES);
    }

    /// <summary>On every state change: entering a stage prepares its pages (drops another stage's scenery), leaving
    /// one lets every page outside the interface go; the settings screen prepares every language's glyphs.</summary>
    void OnStatePages(int state)
    {
        if (state == Defines.ST_SETTINGS) Localization.PrepareAllFontsAhead();
        if (state == Defines.ST_GAME)
        {
            string scenery = StagePages(currentStageID), hero = HeroPages(currentCharID);
            SpriteDB.ReleasePages(group => group.StartsWith("bg", StringComparison.Ordinal) && group != scenery
                || group.StartsWith("char", StringComparison.Ordinal) && group != hero);
            PrepareStatePages(state);
        }
        else if (currentState == Defines.ST_GAME) SpriteDB.ReleasePages(group => group != UI_PAGES);
    }

    static string StagePages(int stage) => "bg" + stage;
    static string HeroPages(int hero) => "char" + hero;
}
