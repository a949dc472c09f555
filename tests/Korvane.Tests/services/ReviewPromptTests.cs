// The rate question: app starts counted, the thresholds after a clear (stage, starts, play time, days since the
// install, one ask per version, sixty days apart, two at most), its 1.2 s real-time wait, a question dropped behind a
// message box, and the settings entry that asks at once and ends the automatic questions.
using System.Globalization;
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Services;

/// <summary>
/// ReviewPrompt is static and keeps its memory in preference keys, so a case is arranged by writing
/// those keys and judged by reading them back or by calling ShouldAsk.
/// </summary>
public class ReviewPromptTests
{
    /// <summary>
    /// In seconds, the unit of the stored install and last-ask times, so 59 * DAY can be subtracted
    /// straight from ReviewPrompt.Now.
    /// </summary>
    const long DAY = 86400;

    /// <summary>
    /// Looked up anew at each use, so it follows whichever platform is installed at that moment.
    /// </summary>
    static IPreferences Prefs => Platform.Platform.Preferences;

    /// <summary>A game on its fourth start, installed long ago, with an hour played: every threshold but the stage met.</summary>
    static SettingsGame Ready()
    {
        // The constructor already counts as the first start, so three more boots make four.
        var s = new SettingsGame();
        s.Boot();
        s.Boot();
        s.Boot();
        // Times are stored as text holding Unix seconds, written with the invariant culture. Ten
        // days clears the install-age rule, which one day does not.
        Prefs.SetString(ReviewPrompt.KeyInstall, (ReviewPrompt.Now - 10 * DAY).ToString(CultureInfo.InvariantCulture));
        s.game.playSeconds = 3600;
        return s;
    }

    /// <summary>
    /// Assumes frames of 0.02 s and rounds up, so the host never runs shorter than asked: 2 s is
    /// 100 frames, 0.03 s is 2.
    /// </summary>
    static void Advance(SettingsGame s, double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / 0.02);
        s.host.Run(frames);
    }

    [Fact]
    public void The_first_start_notes_the_install_and_every_start_is_counted()
    {
        using var s = new SettingsGame();
        long install = ReviewPrompt.GetLong(ReviewPrompt.KeyInstall);
        // One second of slack, because both sides are cut to whole seconds and the clock may move
        // on between them.
        Assert.InRange(new DateTimeOffset(s.host.clock.UtcNow).ToUnixTimeSeconds() - install, 0, 1);
        Assert.Equal(1, Prefs.GetInt(ReviewPrompt.KeySessions));
        // Nine more boots on top of the constructor's. The install time must survive them, or the
        // install age would start again at each launch.
        for (int i = 2; i <= 10; i++) s.Boot();
        Assert.Equal(10, Prefs.GetInt(ReviewPrompt.KeySessions));
        Assert.Equal(install, ReviewPrompt.GetLong(ReviewPrompt.KeyInstall));
    }

    /// <summary>
    /// Names the one threshold a case breaks. None is the control: it proves that Ready() meets
    /// them all, so a refusal in another case comes from that case's single change.
    /// </summary>
    public enum Short { None, Stage, Sessions, PlayTime, InstallAge, NoInstall, SameVersion, Asked2, Recent, EntryUsed }

    [Theory]
    [InlineData(Short.None, true)]
    [InlineData(Short.Stage, false)]        // stage 2 never asks
    [InlineData(Short.Sessions, false)]     // the second start
    [InlineData(Short.PlayTime, false)]     // 899 s played
    [InlineData(Short.InstallAge, false)]   // installed a day ago
    [InlineData(Short.NoInstall, false)]    // an unreadable install time
    [InlineData(Short.SameVersion, false)]  // already asked in this version
    [InlineData(Short.Asked2, false)]       // asked twice
    [InlineData(Short.Recent, false)]       // asked 59 days ago in an older version
    [InlineData(Short.EntryUsed, false)]    // the player rated from the settings
    public void A_clear_asks_only_when_every_threshold_holds(Short missing, bool asks)
    {
        using var s = Ready();
        int stage = 3;
        switch (missing)
        {
            // Stage 3, used by the other cases, is the lowest that may ask.
            case Short.Stage: stage = 2; break;
            case Short.Sessions: Prefs.SetInt(ReviewPrompt.KeySessions, 2); break;
            case Short.PlayTime: s.game.playSeconds = 899; break;
            case Short.InstallAge: Prefs.SetString(ReviewPrompt.KeyInstall, (ReviewPrompt.Now - DAY).ToString(CultureInfo.InvariantCulture)); break;
            // The text cannot be parsed. An unset time reads as 0 through GetLong, and an install
            // at 0 would look decades old, so an unknown install has to refuse instead of passing
            // as an old one.
            case Short.NoInstall: Prefs.SetString(ReviewPrompt.KeyInstall, "soon"); break;
            // The last-ask time and the count stay unset, so the version alone has to stop the
            // question.
            case Short.SameVersion: Prefs.SetString(ReviewPrompt.KeyVersion, Platform.Platform.System.AppVersion); break;
            case Short.Asked2: Prefs.SetInt(ReviewPrompt.KeyAsks, 2); break;
            // The older version is written too, so that the version rule is satisfied and the 59
            // days are the one thing left to refuse.
            case Short.Recent:
                Prefs.SetString(ReviewPrompt.KeyVersion, "0.0.1");
                Prefs.SetString(ReviewPrompt.KeyLast, (ReviewPrompt.Now - 59 * DAY).ToString(CultureInfo.InvariantCulture));
                break;
            case Short.EntryUsed: ReviewPrompt.MarkEntryUsed(); break;
        }
        Assert.Equal(asks, ReviewPrompt.ShouldAsk(s.game, stage));
        // Without a game there is no play time to judge, and the answer is no even in the case
        // where all thresholds hold.
        Assert.False(ReviewPrompt.ShouldAsk(null, 3));
    }

    [Fact]
    public void The_question_comes_1_2_seconds_of_real_time_after_the_clear_and_is_counted()
    {
        using var s = Ready();
        // Booting may have logged events of its own; the search below should see just those that
        // follow the clear.
        s.host.analytics.events.Clear();
        ReviewPrompt.OnStageCleared(s.game, 5);
        // 1.1 s is still inside the wait, and the 0.2 s below brings it to 1.3 s, past the 1.2 s
        // mark.
        Advance(s, 1.1);
        Assert.False(s.game.msgBoxActive);
        // The ask is counted when the question appears, not when the clear schedules it.
        Assert.Equal(0, Prefs.GetInt(ReviewPrompt.KeyAsks));
        Advance(s, 0.2);
        Assert.True(s.game.msgBoxActive);
        Assert.Equal(ReviewPrompt.MsgBoxStateRate, s.game.msgBoxState);
        Assert.Equal(1, Prefs.GetInt(ReviewPrompt.KeyAsks));
        Assert.InRange(ReviewPrompt.Now - ReviewPrompt.GetLong(ReviewPrompt.KeyLast), 0, 1);
        Assert.Equal(Platform.Platform.System.AppVersion, Prefs.GetString(ReviewPrompt.KeyVersion));
        Assert.Contains(s.host.analytics.events, e => e.name == "rate_request" && e.parameters.Any(p => p.name == "stage_id" && p.number == 5));
        // Showing the question opens nothing; the store page waits for the OK below, which opens
        // it exactly once.
        Assert.Empty(s.host.links.opened);
        s.game.OnMsgBoxOK();
        Assert.Equal(new[] { MakerLinks.StoreWebUrl }, s.host.links.opened);
        // once asked in this version, never again until another version
        Assert.False(ReviewPrompt.ShouldAsk(s.game, 5));
    }

    [Fact]
    public void The_wait_runs_on_real_time_while_the_games_ticks_stand_still()
    {
        using var s = Ready();
        ReviewPrompt.OnStageCleared(s.game, 3);
        int frame = s.game.frameCount;
        // Runs the game thread's frames by hand and moves the real clock, without ticking the
        // game. The clock moves after each frame, so the 70th frame sees 69 * 0.02 = 1.38 s,
        // enough for the 1.2 s wait.
        for (int i = 0; i < 70; i++)
        {
            s.host.services.gameThread.RunFrame();
            s.host.clock.RealSeconds += 0.02;
        }
        // An unchanged frameCount proves that no game tick helped the wait along.
        Assert.Equal(frame, s.game.frameCount);
        Assert.True(s.game.msgBoxActive);
        Assert.Equal(1, Prefs.GetInt(ReviewPrompt.KeyAsks));
    }

    [Fact]
    public void Saying_no_opens_nothing()
    {
        using var s = Ready();
        ReviewPrompt.OnStageCleared(s.game, 3);
        Advance(s, 1.3);
        Assert.True(s.game.msgBoxActive);
        s.game.OnMsgBoxCancel();
        Assert.Empty(s.host.links.opened);
    }

    [Fact]
    public void A_question_whose_moment_comes_behind_a_message_box_is_dropped_and_changes_no_key()
    {
        using var s = Ready();
        ReviewPrompt.OnStageCleared(s.game, 3);
        // Opened during the wait and still up when the 1.2 s run out, which is the moment the
        // question gives way.
        s.game.ShowMsgBox("not supported");
        Advance(s, 2);
        // A dropped question must not use up one of the two asks or mark this version as asked,
        // since the player never saw it.
        Assert.Equal(0, Prefs.GetInt(ReviewPrompt.KeyAsks));
        Assert.Equal(0, ReviewPrompt.GetLong(ReviewPrompt.KeyLast));
        Assert.Null(Prefs.GetString(ReviewPrompt.KeyVersion));
        Assert.NotEqual(ReviewPrompt.MsgBoxStateRate, s.game.msgBoxState);
        // and nothing waits to ask later
        s.game.HideMsgBox();
        // Longer than a whole wait, so a question that was merely postponed would show up here.
        Advance(s, 2);
        Assert.False(s.game.msgBoxActive);
    }

    [Fact]
    public void After_an_ask_the_next_needs_a_new_version_and_sixty_days_and_two_are_the_most()
    {
        using var s = Ready();
        var clock = s.host.clock;
        // Shows the question directly, without the thresholds or the wait, and records the ask as
        // a shown question does.
        ReviewPrompt.Present(3);
        s.game.HideMsgBox();
        Assert.False(ReviewPrompt.ShouldAsk(s.game, 3));          // same version
        Prefs.SetString(ReviewPrompt.KeyVersion, "0.0.1");         // an update came
        clock.UtcNow = clock.UtcNow.AddDays(59);
        Assert.False(ReviewPrompt.ShouldAsk(s.game, 3));
        // Day 59 was refused and day 60 is accepted, so the limit itself counts as enough.
        clock.UtcNow = clock.UtcNow.AddDays(1);
        Assert.True(ReviewPrompt.ShouldAsk(s.game, 3));
        ReviewPrompt.Present(3);
        s.game.HideMsgBox();
        Prefs.SetString(ReviewPrompt.KeyVersion, "0.0.2");
        // Version and distance are both satisfied by now, which leaves the count of two as the
        // reason for the refusal.
        clock.UtcNow = clock.UtcNow.AddDays(400);
        Assert.Equal(2, Prefs.GetInt(ReviewPrompt.KeyAsks));
        Assert.False(ReviewPrompt.ShouldAsk(s.game, 3));
    }

    [Fact]
    public void The_settings_entry_asks_on_the_first_day_and_ends_the_automatic_questions()
    {
        // A first start without Ready(), so the automatic question would still be refused here.
        using var s = new SettingsGame();
        s.host.analytics.events.Clear();
        // Stage 4 open means stage 3 is cleared, which the rate entry needs before it shows.
        s.game.unlockedStageID[1, 1] = 4;
        s.EnterSettings();
        var c = s.Controller;
        Assert.True(c.btnRate!.rect.activeSelf);
        Assert.Equal(Localization.Get("UI_RATE"), c.rateLabel!.Text);
        s.Click(c.btnRate);
        Assert.Equal(new[] { MakerLinks.StoreWebUrl }, s.host.links.opened);
        Assert.Equal(1, Prefs.GetInt(ReviewPrompt.KeyEntryUsed));
        Assert.Equal(0, Prefs.GetInt(ReviewPrompt.KeyAsks));   // the automatic count is untouched
        // A request from the settings carries stage 0, which tells it apart from an automatic one
        // that carries the cleared stage.
        Assert.Contains(s.host.analytics.events, e => e.name == "rate_request" && e.parameters.Any(p => p.name == "stage_id" && p.number == 0));
        // The entry is seen to be gone after the next frame, so the step has to come before the
        // check.
        s.host.Step();
        Assert.False(c.btnRate.rect.activeSelf);

        // every threshold met later, yet no question comes
        Prefs.SetInt(ReviewPrompt.KeySessions, 9);
        Prefs.SetString(ReviewPrompt.KeyInstall, (ReviewPrompt.Now - 90 * DAY).ToString(CultureInfo.InvariantCulture));
        s.game.playSeconds = 9000;
        Assert.False(ReviewPrompt.ShouldAsk(s.game, 7));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]   // stage 3 is open, not cleared
    [InlineData(4, true)]
    public void The_rate_entry_needs_some_hero_past_stage_3(int unlocked, bool shown)
    {
        var g = new Game();
        // A different slot from the [1, 1] used above: progress in any one of them has to be
        // found.
        g.unlockedStageID[4, 3] = unlocked;
        Assert.Equal(shown, ReviewPrompt.HasClearedStage3(g));
        Assert.False(ReviewPrompt.HasClearedStage3(null));
    }

    [Fact]
    public void On_a_phone_store_the_page_is_the_stores_own()
    {
        // The platform's name picks the link: "Android" gets the store app's own scheme, while a
        // name without a store app falls back to the web page.
        Assert.Equal("market://details?id=" + MakerLinks.PackageId, MakerLinks.StorePageUrl("Android"));
        Assert.Equal(MakerLinks.StoreWebUrl, MakerLinks.StorePageUrl("headless"));
    }
}
