/*
 * Checks that the player hears of each newly unlocked hero once, through the number kept in
 * charUnlockNotified. The theory sets the unlock flags and the number told before, runs the check,
 * then compares the new number, the save file and the message. The last case is a plain check of
 * the locked hero's message box.
 */
namespace Korvane.Tests.Progression;

public class UnlockNoticeTests
{
    [Theory]
    [InlineData(false, false, 0, 0, null)]
    [InlineData(true, false, 0, 3, "Unlocked Bishop!")]
    [InlineData(true, true, 0, 4, "Unlocked Bishop & Alyssa!")] // both before the screen was next shown: one notice
    [InlineData(true, true, 3, 4, "Unlocked Alyssa!")]
    [InlineData(false, true, 0, 4, "Unlocked Alyssa!")]
    [InlineData(true, true, 4, 4, null)]                        // told already, also after a restart
    [InlineData(true, false, 3, 3, null)]
    public void Each_unlock_is_told_once(bool hero3, bool hero4, int toldBefore, int toldAfter, string? notice)
    {
        using var p = new ProgressionGame();
        var g = p.game;
        g.hasChar3Unlocked = hero3;
        g.hasChar4Unlocked = hero4;
        g.charUnlockNotified = toldBefore;
        g.CheckCharacterUnlockNotice();
        Assert.Equal(toldAfter, g.charUnlockNotified);
        // The save file is the sign that something was told: a case without a notice must leave
        // the disk untouched.
        Assert.Equal(notice != null, File.Exists(p.SavePath));
        if (notice == null) return;
        // The message depends on the number told before: with both heroes unlocked, 0 names both
        // and 3 names only Alyssa.
        Assert.Equal(notice, g.CharacterUnlockMessage(toldBefore));
        Assert.Equal(toldAfter, p.Boot().charUnlockNotified); // told for good
    }

    [Fact]
    public void A_locked_hero_box_takes_the_input_from_now()
    {
        using var p = new ProgressionGame();
        var g = p.game;
        p.host.Run(5);
        g.ShowLockedCharacterMsg(3);
        Assert.True(g.msgBoxActive);
        Assert.Equal(g.frameCountAll, g.stateEnterFrameAll);
    }
}
