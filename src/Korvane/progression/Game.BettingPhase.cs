// The betting arena tick by tick: the open betting with its countdown, bets and take-backs, its close, a fight that
// runs too long decided on health, and the result paid by the odds. Writes: betCount, myCoin, stopBetFrame, the
// arena's texts and coins, layerUI (hidden while betting is open), the preferences "totalBet" and "totalBetWin".
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const string PREF_TOTAL_BET = "totalBet";
    public const string PREF_TOTAL_BET_WIN = "totalBetWin";
    const float BET_COIN_ROW_OPEN_Y = 260f, BET_COIN_ROW_CLOSED_Y = 137f;

    void DoBettingPhase()
    {
        UpdateCoinFloats();
        UpdateCoinFly();
        ShowGold(myCoin + coinDisplayOffset);
        // a tick skipped over the close (the game held elsewhere) still closes the betting on the next one
        if (frameCount > stopBetFrame && bettingClosed)
        {
            if (stageClearFrame < 1 && frameCount >= stopBetFrame + BETTING_FIGHT_LIMIT) EndStalledFight();
            return;
        }
        SetFighterBarVisible(true);
        bool open = frameCount < stopBetFrame;
        ShowBettingOpen(open);
        bettingClosed = !open;
        int countdown = (stopBetFrame - frameCount) / 60 + 1;
        if (countdown != shownCountdown)
        {
            shownCountdown = countdown;
            SetText(txtBettingStart, countdown.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        for (int s = 0; s < 2; s++)
        {
            if (betOdds[s] == shownOdds[s]) continue;
            shownOdds[s] = betOdds[s];
            SetText(txtOdds[s], OddsText(betOdds[s]));
        }
        if (!TakeBackTappedCoin())
        {
            if (HitButton(btnBet[0], true)) PlaceBet(0);
            if (HitButton(btnBet[1], true)) PlaceBet(1);
        }
        LayOutBetCoins(open ? BET_COIN_ROW_OPEN_Y : BET_COIN_ROW_CLOSED_Y);
    }

    void ShowGold(int gold)
    {
        if (gold == shownGold) return;
        shownGold = gold;
        SetText(txtGameCoin, CoinText(gold));
    }

    /// <summary>While betting is open the arena's panels stand in for the HUD; at its close they go and the HUD returns.</summary>
    void ShowBettingOpen(bool open)
    {
        SetTextVisible(txtGuess, open);
        SetButtonVisible(btnBet[0], open);
        SetButtonVisible(btnBet[1], open);
        SetTextVisible(txtBettingName[0], open);
        SetTextVisible(txtBettingName[1], open);
        SetTextVisible(txtClickToBet[0], open);
        SetTextVisible(txtClickToBet[1], open);
        SetTextVisible(txtBettingStart, open);
        if (open)
        {
            SetTextPos(txtOdds[0], 15f, 512f);
            SetTextPos(txtOdds[1], 1085f, 512f);
        }
        else
        {
            SetTextPos(txtOdds[0], 110f, 608f);
            SetTextPos(txtOdds[1], 990f, 608f);
        }
        layerUI.SetActive(!open);
    }

    /// <summary>The first placed coin tapped, side by side from the front of each row, goes back to the gold.</summary>
    bool TakeBackTappedCoin()
    {
        for (int j = 0; j < BET_MAX_COINS; j++)
            for (int s = 0; s < 2; s++)
            {
                if (!HitButton(bettingCoin[s * BET_MAX_COINS + j], true)) continue;
                betCount[s]--;
                myCoin = Saturating.Add(myCoin, betUnit);
                QueueCoinDelta(betUnit);
                stopBetFrame = frameCount + BET_EXTEND_TICKS;
                return true;
            }
        return false;
    }

    /// <summary>A coin on side s for one more than the price in gold; the other side's coins come back first.</summary>
    public void PlaceBet(int s)
    {
        if (betCount[s] >= BET_MAX_COINS || myCoin <= betUnit) return;
        int other = 1 - s;
        int refund = betCount[other] * betUnit;
        myCoin = Saturating.Add(myCoin, refund);
        betCount[other] = 0;
        betCount[s]++;
        myCoin -= betUnit;
        stopBetFrame = frameCount + BET_EXTEND_TICKS;
        // one coin moved across changes nothing in the gold
        if (refund == betUnit) return;
        if (refund > 0) QueueCoinDelta(refund);
        QueueCoinDelta(-betUnit);
    }

    /// <summary>Each side's placed coins centred over its button, in the row at y (from the top).</summary>
    void LayOutBetCoins(float y)
    {
        int kA = Math.Clamp(betCount[0], 0, BET_MAX_COINS) - 1;
        int kB = Math.Clamp(betCount[1], 0, BET_MAX_COINS) - 1;
        for (int j = 0; j < BET_MAX_COINS; j++)
        {
            PlaceBetCoin(bettingCoin[j], j < betCount[0], 303f - 20f * kA + 40f * j, y);
            PlaceBetCoin(bettingCoin[j + BET_MAX_COINS], j < betCount[1], 803f + 20f * kB - 40f * j, y);
        }
    }

    void PlaceBetCoin(UIButton? coin, bool shown, float x, float y)
    {
        if (coin == null) return;
        SetButtonVisible(coin, shown);
        if (!shown || (coin.x == x && coin.y == y)) return;
        coin.x = x;
        coin.y = y;
        SetButtonPos(coin);
    }

    /// <summary>A fight nobody can finish (fighters whose moves stand still) is decided on the share of health left:
    /// the weaker side is knocked out, both on a tie, which refunds the bets.</summary>
    void EndStalledFight()
    {
        float maxA = GetBossMaxHP(false), maxB = GetBossMaxHP(true);
        float shareA = maxA > 0f ? TeamHealth(false) / maxA : 0f;
        float shareB = maxB > 0f ? TeamHealth(true) / maxB : 0f;
        Log.Info("[BET] the fight ran " + BETTING_FIGHT_LIMIT + " ticks without a knock-out; decided on health left");
        if (shareA <= shareB) DoNuke(false);
        if (shareB <= shareA) DoNuke(true);
        UpdateBossBar();
    }

    /// <summary>A side's boss health, read without the clear trigger of the boss bar: asked again after the clear it
    /// would move the clear tick and pay the result a second time.</summary>
    float TeamHealth(bool isAllie)
    {
        float sum = 0f;
        foreach (var obj in objectMap.Values)
            if (obj.isBoss && obj.isAllie == isAllie && obj.hp > 0f) sum += obj.hp;
        return sum;
    }

    /// <summary>Once, 129 ticks after the clear: who won, what the bets pay, the totals and the save.</summary>
    void DoBettingResult()
    {
        int coins = betCount[0] + betCount[1];
        int stake = betUnit * coins;
        int amount = (int)(betOdds[0] * betCount[0] * betUnit + betOdds[1] * betCount[1] * betUnit);
        bool downA = TeamHealth(false) <= 0f, downB = TeamHealth(true) <= 0f;
        bool draw = downA && downB, won = false;
        string? fight = null;
        if (draw) fight = Localization.Get("HUD_DOUBLE_KO");
        else if (downA)
        {
            fight = Localization.Format("HUD_FIGHTER_WINS", Localization.Translate(bettingNames[1]));
            won = betCount[1] > 0;
        }
        else if (downB)
        {
            fight = Localization.Format("HUD_FIGHTER_WINS", Localization.Translate(bettingNames[0]));
            won = betCount[0] > 0;
        }
        if (fight != null)
        {
            SetText(txtSurvivalResult, fight);
            SetTextVisible(txtSurvivalResult, true);
        }
        SetTextVisible(txtBetResult, coins > 0);
        if (imgBetResult != null) imgBetResult.enabled = won;
        var prefs = Platform.Platform.Preferences;
        prefs.SetInt(PREF_TOTAL_BET, prefs.GetInt(PREF_TOTAL_BET) + 1);
        if (won)
        {
            myCoin = Saturating.Add(myCoin, amount);
            prefs.SetInt(PREF_TOTAL_BET_WIN, prefs.GetInt(PREF_TOTAL_BET_WIN) + amount);
            SetText(txtBetResult, Localization.Format("HUD_WIN_GOLD", amount));
            SetTextColor(txtBetResult, 1f, 0.86f, 0.1f, 1f);
            StartCoinPayout(amount);
            QueueCoinDelta(amount);
        }
        else
        {
            prefs.SetInt(PREF_TOTAL_BET_WIN, prefs.GetInt(PREF_TOTAL_BET_WIN) - stake);
            SetText(txtBetResult, Localization.Get(draw ? "HUD_REFUND" : "HUD_YOU_LOSE"));
            SetTextColor(txtBetResult, 1f, 1f, 1f, 1f);
        }
        if (draw)
        {
            myCoin = Saturating.Add(myCoin, stake);
            QueueCoinDelta(stake);
        }
        if (coins > 0) AnalyticsManager.BetResult(draw ? "draw" : won ? "win" : "lose", won ? amount : stake);
        SaveRecord();
    }
}
