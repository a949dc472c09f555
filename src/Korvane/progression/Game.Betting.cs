// The betting arena: the line-up of boss fighters on two sides, the bets placed and taken back while betting is
// open, the fighter bars, and the result paid by the odds. Writes: betUnit, betCount, betOdds, stopBetFrame,
// bettingNames, fighterBarScale (at stage start), myCoin, the arena's texts, buttons and coins, the preferences
// "totalBet" and "totalBetWin".
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int BET_MAX_COINS = 5;
    public const float FighterBarTextWidth = 1180f;
    /// <summary>Ticks a fight may run after betting closes before it is decided on the fighters' remaining health.</summary>
    public const int BETTING_FIGHT_LIMIT = 4500;
    const int BET_EXTEND_TICKS = 180;
    const int FIGHTER_INVULNERABLE_TICKS = 180;
    const int LINEUP_KINDS = 14;

    /// <summary>Gold per coin.</summary>
    public int betUnit = 500;
    /// <summary>Coins on side A (left) and side B (right); only one side holds coins at a time.</summary>
    public readonly int[] betCount = new int[2];
    /// <summary>Payout multiplier of each side.</summary>
    public readonly float[] betOdds = { 2f, 2f };
    /// <summary>The fighter-bar labels of both sides, untranslated, as the result names the winner.</summary>
    public readonly string[] bettingNames = { "", "" };

    bool bettingClosed;
    int shownCountdown = -1, shownGold = int.MinValue;
    readonly float[] shownOdds = { -1f, -1f };

    sealed record FighterKind(string skin, int kind, float scale, float r, float damage, float hp)
    {
        public readonly string url = skin + "walk0.png";
    }

    const int FIGHTER_VINDICTUS_BODY = 107, FIGHTER_POLAR_BROTHER = 111, FIGHTER_BROOD_YOUNG = 112;

    /// <summary>The fourteen fighters of the line-up by index.</summary>
    static readonly FighterKind[] Fighters =
    [
        new("bossbison", Defines.BOSSBISON, 2.2f, 1.3f, 12f, 110f),
        new("bossbearwolf", Defines.BOSSBEARWOLF, 2.2f, 0.9f, 12f, 100f),
        new("bossmagnemmar", Defines.BOSSMAGNEMMAR, 2f, 0.8f, 10.8f, 90f),
        new("bossglobulus", Defines.BOSSGLOBULUS, 2.2f, 1.2f, 12f, 100f),
        new("bossowl", Defines.BOSSOWL, 2.2f, 0.6f, 12f, 100f),
        new("bossdeath", Defines.BOSSDEATH, 2.4f, 0.5f, 10.8f, 95f),
        new("bosselzar", Defines.BOSSELZAR, 1.6f, 0.3f, 13.2f, 120f),
        new("bossvindictushead", Defines.BOSSVINDICTUSHEAD, 2.2f, 0.7f, 12f, 70f),
        new("bossbruticus", Defines.BOSSBRUTICUS, 1.8f, 0.1f, 12f, 110f),
        new("bossbrock", Defines.BOSSBROCK, 2.5f, 0f, 15.6f, 100f),
        new("bossstraxarr", Defines.BOSSSTRAXARR, 2.2f, 0.2f, 12f, 100f),
        new("bosspolarboys", Defines.BOSSPOLARBOYS, 2f, 1.1f, 10.8f, 60f),
        new("bossbroodfather", Defines.BOSSBROODFATHER, 1.8f, 0.4f, 10.8f, 80f),
        new("bosswormulon", Defines.BOSSWORMULON, 2.4f, 1f, 12f, 110f),
    ];

    static readonly FighterKind VindictusBody = new("bossvindictus", Defines.BOSSVINDICTUS, 2.6f, 0.5f, 10.8f, 120f);
    static readonly FighterKind BroodYoung = new("bossbroodfather", Defines.BOSSBROODFATHER, 0.8f, 0.4f, 8.4f, 50f);
    static readonly FighterKind OtherFighter = new("bossbison", Defines.BOSSBISON, 2.2f, 1.3f, 12f, 100f);

    static FighterKind FighterOf(int charID) => charID switch
    {
        >= 0 and < LINEUP_KINDS => Fighters[charID],
        FIGHTER_VINDICTUS_BODY => VindictusBody,
        FIGHTER_POLAR_BROTHER => Fighters[11],
        FIGHTER_BROOD_YOUNG => BroodYoung,
        _ => OtherFighter,
    };

    void ResetBettingStake() => betUnit = 500;

    void ResetBettingArena()
    {
        fighterBarScale[0] = fighterBarScale[1] = -1.6f;
        fighterBarScale[2] = fighterBarScale[3] = 1.6f;
        SetFighterBarVisible(false);
        InitBetting("", "", 1f, 1f);
    }

    /// <summary>Clears the arena's bets and displays; in the arena also sets the side names and their multipliers.</summary>
    public void InitBetting(string nameA, string nameB, float oddsA, float oddsB)
    {
        layerBetting?.SetActive(isBetting);
        SetTextVisible(txtBetResult, false);
        SetTextVisible(txtSurvivalResult, false);
        if (imgBetResult != null) imgBetResult.enabled = false;
        betCount[0] = betCount[1] = 0;
        betOdds[0] = betOdds[1] = 2f;
        ResetCoinDisplay();
        bettingClosed = false;
        shownCountdown = -1;
        shownGold = int.MinValue;
        shownOdds[0] = shownOdds[1] = -1f;
        if (!isBetting) return;
        SetText(txtGuess, "GUESS THE WINNER");
        FitTextWidth(txtGuess, GUESS_WIDTH, GUESS_SCALE);
        SetText(txtBettingName[0], nameA);
        SetText(txtBettingName[1], nameB);
        for (int side = 0; side < 2; side++)
        {
            FitTextWidth(txtBettingName[side], BET_NAME_WIDTH, BET_NAME_SCALE);
            SetText(txtClickToBet[side], CLICK_TO_BET);
            FitTextWidth(txtClickToBet[side], BET_NAME_WIDTH, CLICK_TO_BET_SCALE);
        }
        betOdds[0] = BetMultiplier(oddsA, oddsB);
        betOdds[1] = BetMultiplier(oddsB, oddsA);
    }

    /// <summary>The favourite pays little, the underdog much.</summary>
    public static float BetMultiplier(float own, float other) => MathF.Ceiling((other / own + 1f) * 10f) / 10f;

    /// <summary>Two sides of one fighter each, or two each three times in ten, the right side never repeating a
    /// kind of the left; the bars and bet names follow.</summary>
    void LineUpBettingFighters()
    {
        int perSide = random.Next(100) < 30 ? 2 : 1;
        var sideA = new Obj[perSide];
        var sideB = new Obj[perSide];
        var kindsA = new int[perSide];
        int cx = TruncInt(cameraX);
        for (int i = 0; i < perSide; i++)
        {
            kindsA[i] = random.Next(LINEUP_KINDS - i);
            sideA[i] = SpawnFighter(kindsA[i], true, cx + 100 + 130 * i, 100 + 90 * i);
        }
        for (int j = 0; j < perSide; j++)
        {
            int kind = random.Next(LINEUP_KINDS - j);
            for (int tries = 1; tries < 100 && Array.IndexOf(kindsA, kind) >= 0; tries++) kind = random.Next(LINEUP_KINDS - j);
            sideB[j] = SpawnFighter(kind, false, cx + 1000 - 130 * j, 100 + 90 * j);
        }
        string barA, barB, betA, betB;
        float oddsA, oddsB;
        if (perSide == 1)
        {
            barA = sideA[0].name;
            barB = sideB[0].name;
            betA = sideA[0].shortName;
            betB = sideB[0].shortName;
            oddsA = sideA[0].odds;
            oddsB = sideB[0].odds;
        }
        else
        {
            barA = sideA[0].shortName + " / " + sideA[1].shortName;
            barB = sideB[0].shortName + " / " + sideB[1].shortName;
            // one line, as the panel's name band holds one; the text shrinks to its width
            betA = barA;
            betB = barB;
            oddsA = sideA[0].odds + sideA[1].odds;
            oddsB = sideB[0].odds + sideB[1].odds;
        }
        bettingNames[0] = barA;
        bettingNames[1] = barB;
        SetText(txtFighterBar[0], barA);
        SetText(txtFighterBar[1], barB);
        InitBetting(betA, betB, oddsA, oddsB);
        FitLabelWidth(txtFighterBar[0], FighterBarTextWidth);
        FitLabelWidth(txtFighterBar[1], FighterBarTextWidth);
        SetFighterBarVisible(true);
        SetBossBarVisible(false);
    }

    /// <summary>One fighter by its line-up index, after or before its companions; side A fights as the enemy side.</summary>
    public Obj SpawnFighter(int charID, bool isAI, int x, int y)
    {
        var f = FighterOf(charID);
        if (charID == 7)
        {
            var body = SpawnFighter(FIGHTER_VINDICTUS_BODY, isAI, x + 50, y + 20);
            body.isBoss = false;
        }
        else if (charID == 11) SpawnFighter(FIGHTER_POLAR_BROTHER, isAI, x + 60, y + 30);
        else if (charID == 13)
        {
            x = x < 550 ? 250 : 850;
            y = 320;
        }
        var obj = SpawnAllie(f.url, f.skin, f.kind, x, y, 0f, f.scale, GetNextID(), isAI);
        obj.invFrame = frameCount + FIGHTER_INVULNERABLE_TICKS;
        obj.isBoss = charID != FIGHTER_BROOD_YOUNG;
        obj.ownerID = HERO_ID;
        SetEnemy(obj, f.kind);
        obj.hp = obj.maxHP = f.hp;
        obj.baseDamage = f.damage;
        obj.rndID = (short)random.Next(100);
        obj.coinDie = 0;
        obj.lootPercent = 0;
        obj.wakeRangeX = 1200;
        if (obj.imgBar1 != null) obj.imgBar1.enabled = false;
        if (obj.imgBar2 != null) obj.imgBar2.enabled = false;
        obj.odds = 7f * f.r + 1f;
        obj.baseDamage *= 0.35f * f.r + 0.9f;
        UpdateBossBar();
        if (charID == 12)
        {
            SpawnFighter(FIGHTER_BROOD_YOUNG, isAI, x - 60, y + 30);
            SpawnFighter(FIGHTER_BROOD_YOUNG, isAI, x + 60, y + 30);
            SpawnFighter(FIGHTER_BROOD_YOUNG, isAI, x - 60, y - 30);
            SpawnFighter(FIGHTER_BROOD_YOUNG, isAI, x + 60, y - 30);
        }
        return obj;
    }

    public void SetFighterBarVisible(bool vis)
    {
        for (int i = 0; i < fighterBar.Length; i++)
            if (fighterBar[i] != null) fighterBar[i]!.enabled = vis;
        SetTextVisible(txtFighterBar[0], vis);
        SetTextVisible(txtFighterBar[1], vis);
    }

    /// <summary>"x" and the multiplier, with its tenths only when they are not 0: x1.1, x3.</summary>
    public static string OddsText(float odds)
    {
        int whole = (int)odds, tenths = (int)(odds * 10f) % 10;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return tenths == 0 ? "x" + whole.ToString(inv) : "x" + whole.ToString(inv) + "." + tenths.ToString(inv);
    }

    /// <summary>Four digits up to 999, the plain number from 1000 on.</summary>
    public static string CoinText(int coin) =>
        coin.ToString(coin < 1000 ? "D4" : "D", System.Globalization.CultureInfo.InvariantCulture);
}
