// What the sprite box draws: mask, panel, buttons and a message fitted inside the panel in every language, and the
// notices that reach the player through it. The headless screen is the design space, so pixels are design units.
using System.Numerics;
using Korvane.Platform;

namespace Korvane.Tests.UI;

/// <summary>
/// Checks the sprite message box by the quads it draws and the text it holds. Each test starts a
/// MsgBoxGame, shows a box through the game, then reads BoxQuads or txtMsgBox. Quads are told apart
/// by their draw order above MSGBOX_ORDER: the mask at 0, the panel at 1, message glyphs at 2 and
/// buttons at 3. Bounds and Centre turn a quad's four corners into edges and a midpoint, with y
/// growing downwards.
/// </summary>
public class MsgBoxLookTests
{
    // the panel, 280 × 165 drawn at scale 2 around (550, 360) from the bottom, in screen pixels from the top
    const float PANEL_LEFT = 270f, PANEL_RIGHT = 830f, PANEL_TOP = 215f;
    const float BUTTON_TOP = 415f;   // the tops of the buttons centred at 450 from the top, 70 tall

    /// <summary>
    /// Takes the smallest and largest coordinates of the four corners, so the result does not
    /// depend on which corner comes first, and a turned quad gives the upright box around it.
    /// </summary>
    static (float left, float top, float right, float bottom) Bounds(DrawItem q)
    {
        Vector2 a = Vector2.Min(Vector2.Min(q.p0, q.p1), Vector2.Min(q.p2, q.p3));
        Vector2 b = Vector2.Max(Vector2.Max(q.p0, q.p1), Vector2.Max(q.p2, q.p3));
        return (a.X, a.Y, b.X, b.Y);
    }

    static Vector2 Centre(DrawItem q) => (q.p0 + q.p1 + q.p2 + q.p3) / 4f;

    [Theory]
    [InlineData(false, new[] { 550f })]
    [InlineData(true, new[] { 430f, 670f })]   // No on the left, Yes on the right
    public void The_box_draws_a_dimming_mask_the_panel_and_its_buttons_above_everything_but_the_fade(bool yesNo, float[] buttonXs)
    {
        using var m = new MsgBoxGame();
        m.game.ShowMsgBox("Unlocked Survival Mode!", yesNo);
        var quads = m.BoxQuads();

        var mask = Assert.Single(quads, q => q.order == Game.MSGBOX_ORDER);
        Assert.Equal((0f, 0f, 1100f, 740f), Bounds(mask), new BoundsNear());
        Assert.Equal(80f / 255f, mask.tint.a, 3);
        var panel = Assert.Single(quads, q => q.order == Game.MSGBOX_ORDER + 1);
        // The panel centre is 740 - 360 = 380 from the top and its height 2 × 165 = 330, so it
        // runs from 215 to 545.
        Assert.Equal((PANEL_LEFT, PANEL_TOP, PANEL_RIGHT, PANEL_TOP + 330f), Bounds(panel), new BoundsNear());
        var buttons = quads.Where(q => q.order == Game.MSGBOX_ORDER + 3).Select(Centre).OrderBy(c => c.X).ToList();
        // Sorting by x makes the order of drawing irrelevant, and comparing whole sequences also
        // fixes the number of buttons: a stray Cancel on an OK box would fail here.
        Assert.Equal(buttonXs, buttons.Select(c => MathF.Round(c.X)));
        Assert.All(buttons, c => Assert.Equal(450f, c.Y, 1));
        Assert.Contains(quads, q => q.order == Game.MSGBOX_ORDER + 2);
        Assert.Empty(Game.missingSpriteWarnings);
    }

    [Theory]
    [InlineData(GameLocale.English)]
    [InlineData(GameLocale.Portuguese)]
    [InlineData(GameLocale.Spanish)]
    [InlineData(GameLocale.ChineseTraditional)]
    [InlineData(GameLocale.ChineseSimplified)]
    [InlineData(GameLocale.Russian)]
    [InlineData(GameLocale.Korean)]
    [InlineData(GameLocale.Japanese)]
    [InlineData(GameLocale.German)]
    [InlineData(GameLocale.French)]
    [InlineData(GameLocale.Turkish)]
    [InlineData(GameLocale.Indonesian)]
    public void The_longest_notice_fits_inside_the_panel_above_the_buttons_in_every_language(GameLocale locale)
    {
        using var m = new MsgBoxGame();
        // The locale must be set before the box is shown, so that the message is looked up and
        // wrapped in that language.
        Localization.SetLocale((int)locale, true);
        m.game.ShowLockedCharacterMsg(3);
        var glyphs = m.BoxQuads().Where(q => q.order == Game.MSGBOX_ORDER + 2).Select(Bounds).ToList();

        // Guards the measurements below: Min and Max throw on an empty list, and a handful of
        // glyphs would fit without proving anything.
        Assert.True(glyphs.Count > 10);
        float left = glyphs.Min(b => b.left), right = glyphs.Max(b => b.right);
        // With margins of 20 the ink must stay between 290 and 810; vertically, below, between 225
        // and the button tops at 415.
        Assert.True(left > PANEL_LEFT + 20f && right < PANEL_RIGHT - 20f, $"text runs from {left} to {right}");
        float top = glyphs.Min(b => b.top), bottom = glyphs.Max(b => b.bottom);
        Assert.True(top > PANEL_TOP + 10f && bottom < BUTTON_TOP, $"text runs from {top} to {bottom}");
        Assert.InRange((left + right) / 2f, 546f, 554f);   // centred on the panel, by advances rather than inked edges
        // no line of the wrapped text begins with a blank or a closing mark
        Assert.DoesNotContain(m.game.txtMsgBox!.msg.Split('\n'), line => line.Length > 0 && " 。、！？ー.,!?".Contains(line[0]));
    }

    [Fact]
    public void Each_line_is_centred_on_the_panel()
    {
        using var m = new MsgBoxGame();
        m.game.ShowMsgBox("A short line\nand a much longer second line");
        var glyphs = m.BoxQuads().Where(q => q.order == Game.MSGBOX_ORDER + 2).Select(Bounds).ToList();
        // Halfway down the inked text, which separates the two lines. For ink from 300 to 360 the
        // split is 330.
        float split = (glyphs.Min(b => b.top) + glyphs.Max(b => b.bottom)) / 2f;
        // top + bottom is twice a glyph's middle, hence the comparison with 2 × split: a glyph
        // from 300 to 325 gives 625, below 660, and belongs to the first line. An empty group
        // would make Min throw, so both lines must exist.
        foreach (var line in new[] { glyphs.Where(b => b.top + b.bottom < 2f * split), glyphs.Where(b => b.top + b.bottom > 2f * split) })
            Assert.InRange((line.Min(b => b.left) + line.Max(b => b.right)) / 2f, 546f, 554f);
    }

    [Theory]
    [InlineData(GameLocale.English, "not supported", "Not supported")]        // first letter raised
    [InlineData(GameLocale.Portuguese, "EXIT THE GAME?", "SAIR DO JOGO?")]   // English literal translated
    [InlineData(GameLocale.German, "MSG_SELL_ITEM", "Gegenstand verkaufen?")] // or a key
    public void The_message_is_shown_in_the_current_language(GameLocale locale, string msg, string shown)
    {
        using var m = new MsgBoxGame();
        Localization.SetLocale((int)locale, true);
        m.game.ShowMsgBox(msg);
        // Line breaks put in by wrapping are turned back into spaces, so the check does not depend
        // on where the text breaks.
        Assert.Equal(shown, m.game.txtMsgBox!.msg.Replace('\n', ' '));
    }

    [Fact]
    public void Unlock_notices_and_locked_heroes_show_through_the_box()
    {
        using var m = new MsgBoxGame(inStage: false);
        var g = m.game;
        g.hasChar3Unlocked = true;
        g.CheckCharacterUnlockNotice();
        Assert.True(g.msgBoxActive);
        Assert.Equal("Unlocked Bishop!", g.txtMsgBox!.msg);
        Assert.False(g.btnMsgBoxCancel!.visible);
        Assert.NotEmpty(m.BoxQuads());

        // Shown over the notice without closing it first, so the new text must replace the old
        // one.
        g.ShowLockedCharacterMsg(4);
        string text = g.txtMsgBox.msg.Replace('\n', ' ');
        Assert.StartsWith(Localization.Get("MSG_ALYSSA_LOCKED_TITLE"), text);
        Assert.EndsWith(Localization.Get("MSG_ALYSSA_LOCKED_BODY"), text);
        Assert.False(g.msgBoxYesNo);
    }

    /// <summary>
    /// Counts two bounds as equal when each edge differs by less than one pixel, which absorbs
    /// rounding in the drawn corners.
    /// </summary>
    sealed class BoundsNear : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1f && MathF.Abs(a.Item2 - b.Item2) < 1f
            && MathF.Abs(a.Item3 - b.Item3) < 1f && MathF.Abs(a.Item4 - b.Item4) < 1f;

        /// <summary>
        /// Nearly equal bounds must share a hash code, and hashing the numbers would give 10.0 and
        /// 10.4 different ones, so a constant is returned.
        /// </summary>
        public int GetHashCode((float, float, float, float) v) => 0;
    }
}
