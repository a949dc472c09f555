// The HUD's difficulty, wave and fighter-name readouts: bound to the canvas labels with their homes kept, the
// difficulty shown at stage start only once a harder difficulty exists, and a bitmap-text readout bound instead.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Boots the game with the real HUD layout, or with a tiny one served in its place, and reads the
/// text records that binding leaves behind. A record holds either a canvas label or a bitmap text,
/// and only a label gives the readout a stored HUD home. The stage tests set progress on the game
/// first, then start a stage and tick 40 times before reading what is shown.
/// </summary>
public class HudReadoutTests
{
    [Fact]
    public void The_readouts_are_canvas_labels_with_their_homes_and_start_hidden_where_a_mode_shows_them()
    {
        using var hg = new HeadlessGame();
        var g = hg.game;
        Assert.NotNull(g.txtDiff!.label);
        Assert.NotNull(g.txtWave!.label);
        // The home is the label's position as bound, which is compared before any tick or stage
        // could move the readout.
        Assert.Equal(g.txtDiff.label!.rect.anchoredPosition, g.txtDiffHudHome);
        Assert.Equal(g.txtWave.label!.rect.anchoredPosition, g.txtWaveHudHome);
        Assert.NotEqual(g.txtDiffMeshHome, g.txtWaveMeshHome);
        Assert.False(g.txtWave.visible);
        foreach (var t in g.txtFighterBar)
        {
            Assert.NotNull(t!.label);
            Assert.False(t.visible);
        }
    }

    [Theory]
    [InlineData(false, 1f, false, "Normal")]
    [InlineData(true, 1f, true, "Normal")]
    [InlineData(true, 2f, true, "Hard")]
    [InlineData(true, 3f, true, "Gamer")]
    public void Stage_start_names_the_difficulty_once_hard_mode_exists(bool hasHard, float difficulty, bool shown, string name)
    {
        // The names are translated, and a string table left by an earlier test would change them.
        Localization.Reset();
        using var hg = new HeadlessGame();
        var g = hg.game;
        // Set before the stage starts, because the start is where the readout's visibility is
        // decided.
        g.hasHardMode = hasHard;
        g.StartInStage(1, 1, (int)difficulty);
        hg.Tick(40);
        Assert.Equal(Defines.ST_GAME, g.currentState);
        Assert.Equal(shown, g.txtDiff!.visible);
        // The text is set even when the readout is hidden: the first row expects "Normal" with
        // nothing shown.
        Assert.Equal(name, g.txtDiff.msg);
        // The record's flag alone is not enough: the label must be enabled and every node above it
        // active for the text to reach the screen.
        Assert.Equal(shown, g.txtDiff.label!.node.activeInHierarchy && g.txtDiff.label.enabled);
    }

    [Fact]
    public void A_difficulty_readout_drawn_as_bitmap_text_binds_through_the_fallback_without_a_canvas_home()
    {
        // txtDiff is a bitmapText and txtWave a label, so a single boot covers both ways of
        // binding side by side.
        const string layout = """
{ "name": "HudCanvas", "sortingOrder": 9005, "root": { "name": "HudCanvas", "controller": "HudController",
  "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0], "children": [
  { "name": "txtDiff", "pos": [-533, 180], "size": [10, 10], "scale": [0.3, 0.3], "bitmapText": { "font": "miniwaku0", "text": "normal" } },
  { "name": "txtWave", "pos": [-395, 297], "size": [300, 40], "label": { "text": "Wave 1", "fontSize": 34 } } ] } }
""";
        string dir = Path.Combine(Path.GetTempPath(), "korvane-test-" + Guid.NewGuid().ToString("N"));
        var host = new Korvane.Platform.Headless.HeadlessHost(dir);
        // The resources are swapped between making the host and booting it, since the HUD is bound
        // during Boot.
        host.services.resources = new WithoutLayouts(host.services.resources, new() { ["UI/HudCanvas"] = layout });
        var g = host.Boot();
        Assert.Null(g.txtDiff!.label);
        Assert.NotNull(g.txtDiff.bmp);
        // The difficulty's position of (-533, 180) is not taken as a home, which stays zero, while
        // the wave label's position below is.
        Assert.Equal(Vector2.Zero, g.txtDiffHudHome);
        Assert.NotNull(g.txtWave!.label);
        Assert.Equal(new Vector2(-395, 297), g.txtWaveHudHome);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void Stage_start_shows_the_current_heros_level_and_experience()
    {
        Localization.Reset();
        using var hg = new HeadlessGame();
        var g = hg.game;
        // Index 2 is the hero passed as the second argument of StartInStage, so a readout that
        // used another hero's level would fail.
        g.charLevel[2] = 9;
        g.charXP[2] = 0f;
        g.StartInStage(1, 2, 1);
        hg.Tick(40);
        // The prefix is looked up rather than written out, so the check holds for whichever
        // language is loaded.
        Assert.Equal(Localization.Get("UI_LEVEL_PREFIX") + "9", g.txtLv!.msg);
        // Both experience bars are enabled even at zero experience.
        Assert.True(g.txtLv.visible && g.imgBarXP1!.enabled && g.imgBarXP2!.enabled);
    }
}
