// Continues: their regeneration over real time (UTC, also while the game is closed), the countdown and the advert mark,
// the rewarded offers (a continue, a continue to keep, free gold) and the first-clear award. Writes: continueClicked,
// earnContinueClicked, giveUpClicked, myContinue, firstClearCount, lastSeenAt, regenSec, continueTimerText, isContinue,
// myCoin, goldGained.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    /// <summary>First clears of story stages per awarded continue.</summary>
    public const int ContinueFaucetStages = 3;
    /// <summary>Regeneration fills up to this many continues.</summary>
    public const int RegenCap = 5;
    public const int RegenSecs = 7200;
    /// <summary>At most this much time away counts at once (seven days).</summary>
    public const long MaxTrustedDelta = 604800;
    const int MIN_FREE_GOLD = 250;

    public bool continueClicked, earnContinueClicked, giveUpClicked;
    public int myContinue = 5;
    /// <summary>First clears of story stages so far.</summary>
    public int firstClearCount;
    /// <summary>UTC Unix seconds when regeneration last looked; 0 or less is never.</summary>
    public long lastSeenAt;
    /// <summary>Seconds gathered toward the next continue.</summary>
    public int regenSec;
    /// <summary>The countdown text last written, so an unchanged one is not written again.</summary>
    public string continueTimerText = "";
    // the whole minutes continueTimerText shows; -1 while it shows none
    int timerMinutesShown = -1;
    /// <summary>The mark beside the continue button telling that an advert can be watched.</summary>
    public HudVisual? hudAdIcon;

    static long UtcNowSeconds()
    {
        var now = Platform.Platform.Clock.UtcNow;
        return (long)Math.Floor((DateTime.SpecifyKind(now, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds);
    }

    /// <summary>Adds the continues earned since regeneration last looked; true when any were added.</summary>
    public bool TickContinueRegen()
    {
        long now = UtcNowSeconds();
        if (lastSeenAt <= 0)
        {
            lastSeenAt = now;
            return false;
        }
        long elapsed = now - lastSeenAt;
        // a clock set back waits until it passes the last time seen
        if (elapsed < 0) return false;
        lastSeenAt = now;
        if (myContinue >= RegenCap)
        {
            regenSec = 0;
            return false;
        }
        long gathered = Math.Min(elapsed, MaxTrustedDelta) + regenSec;
        long added = gathered / RegenSecs;
        if (added == 0)
        {
            regenSec = (int)gathered;
            return false;
        }
        myContinue = Saturating.Add(myContinue, (int)Math.Min(added, RegenCap));
        if (myContinue >= RegenCap)
        {
            myContinue = RegenCap;
            regenSec = 0;
        }
        else regenSec = (int)(gathered - RegenSecs * added);
        return true;
    }

    public int SecondsToNextContinue()
    {
        if (myContinue >= RegenCap) return 0;
        long gathered = Math.Min(Math.Max(UtcNowSeconds() - lastSeenAt, 0L), MaxTrustedDelta) + regenSec;
        return gathered <= RegenSecs ? (int)(RegenSecs - gathered) : 0;
    }

    /// <summary>The countdown to the next continue in whole minutes rounded up; hidden when none is coming.</summary>
    public void UpdateContinueTimer()
    {
        if (txtContinueTimer == null) return;
        int s = SecondsToNextContinue();
        if (s <= 0)
        {
            HideContinueTimer();
            return;
        }
        int m = s + 59;
        // written only when the minute changes, so the wall's tick builds no string most of the time
        if (continueTimerText.Length == 0 || m / 60 != timerMinutesShown)
        {
            timerMinutesShown = m / 60;
            continueTimerText = m >= 3600
                ? Localization.Format("HUD_CONTINUE_TIMER_HM", m / 3600, m / 60 % 60)
                : Localization.Format("HUD_CONTINUE_TIMER", m / 60);
            SetText(txtContinueTimer, continueTimerText);
        }
        SetTextVisible(txtContinueTimer, true);
    }

    public void HideContinueTimer()
    {
        continueTimerText = "";
        timerMinutesShown = -1;
        SetTextVisible(txtContinueTimer, false);
    }

    /// <summary>The advert mark shows exactly when no continue is held and an advert is ready.</summary>
    public void UpdateAdIcon()
    {
        if (hudAdIcon == null) return;
        bool show = myContinue <= 0 && AdsManager.IsRewardedReady;
        if (hudAdIcon.enabled != show) hudAdIcon.enabled = show;
    }

    public void HideAdIcon()
    {
        if (hudAdIcon != null) hudAdIcon.enabled = false;
    }

    /// <summary>Asks for an advert that pays one continue and carries it out; false when none was ready.</summary>
    public bool RequestRewardedContinue()
    {
        if (!AdsManager.IsRewardedReady) return false;
        AdsManager.ShowRewarded(OnRewardedContinue);
        return true;
    }

    void OnRewardedContinue(bool earned)
    {
        if (earned)
        {
            // the advert paid this very continue: spent at once, never offered again
            myContinue = Saturating.Add(Math.Max(myContinue, 0), 1);
            SaveRecord();
            SpendContinue();
            return;
        }
        isContinue = false;
        SetButtonVisible(btnContinue, true);
        SetTextVisible(txtContinue, true);
    }

    /// <summary>Asks for an advert that pays one continue to keep; false with a notice when none is ready.</summary>
    public bool RequestEarnContinue()
    {
        if (!AdsManager.IsRewardedReady)
        {
            ShowMsgBox("no ad available\nright now");
            return false;
        }
        AdsManager.ShowRewarded(OnEarnedContinue);
        return true;
    }

    void OnEarnedContinue(bool earned)
    {
        if (!earned)
        {
            ShowMsgBox("no reward\nearned");
            return;
        }
        myContinue = Saturating.Add(myContinue, 1);
        SaveRecord();
        if (gameOverFrame > 0) StartEarnContinueHeart(myContinue);
    }

    /// <summary>An advert that pays gold: half the reward of the hero's last unlocked stage, at least 250.</summary>
    public void RequestFreeGold()
    {
        if (!AdsManager.IsRewardedReady)
        {
            ShowMsgBox("no ad available\nright now");
            return;
        }
        AdsManager.ShowRewarded(OnFreeGold);
    }

    void OnFreeGold(bool earned)
    {
        if (!earned)
        {
            ShowMsgBox("no reward\nearned");
            return;
        }
        int reached = IsHeroID(currentCharID) ? unlockedStageID[currentCharID, DifficultyIndex] : 1;
        int gold = Math.Max(MIN_FREE_GOLD, GetStageBonus(Math.Max(reached - 1, 1)) / 2);
        myCoin = Saturating.Add(myCoin, gold);
        goldGained = Saturating.Add(goldGained, gold);
        SaveRecord();
        ShowMsgBox(Localization.Format("MSG_WON_GOLD", gold));
    }

    /// <summary>Counts a first clear of a story stage; every third one gives a continue, past the regeneration cap too.</summary>
    public bool AwardContinueForFirstClear()
    {
        firstClearCount = Saturating.Add(firstClearCount, 1);
        if (firstClearCount % ContinueFaucetStages != 0) return false;
        myContinue = Saturating.Add(myContinue, 1);
        return true;
    }

    void OnStateEnteredContinues()
    {
        CancelEarnContinueHeart();
        HideWallControls();
        if (TickContinueRegen()) SaveRecord();
    }

    void OnLifecycleSave()
    {
        if (TickContinueRegen()) SaveRecord();
    }
}
