// The betting arena's own layer, built once with the HUD: title, countdown, bet buttons, placed coins, side names,
// odds, gold readout, gold floats and payout coins, and the results on the UI layer. Writes: layerBetting, txtGuess,
// txtBettingStart, btnBet, txtClickToBet, bettingCoin, txtBettingName, txtOdds, txtGameCoin, coinFloat, coinFly, txtBetResult,
// imgBetResult, txtSurvivalResult.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    const float BETTING_TEXT_HEIGHT = 62f;
    const float FIGHT_RESULT_TEXT_HEIGHT = 80f;
    // a side's name fills at most the band at the top of its bet panel
    const float BET_NAME_SCALE = 0.45f, BET_NAME_WIDTH = 300f;
    const string CLICK_TO_BET = "HUD_CLICK_TO_BET";
    // the title, centred at 550, ends short of the countdown at 800
    const float GUESS_SCALE = 0.8f, GUESS_WIDTH = 470f;
    const float CLICK_TO_BET_SCALE = 0.42f;

    public Node? layerBetting;
    public TextObj? txtGuess, txtBettingStart, txtGameCoin, txtBetResult, txtSurvivalResult;
    public readonly TextObj?[] txtBettingName = new TextObj?[2];
    /// <summary>The call to bet on each side's panel, under its name.</summary>
    public readonly TextObj?[] txtClickToBet = new TextObj?[2];
    public readonly TextObj?[] txtOdds = new TextObj?[2];
    public readonly UIButton?[] btnBet = new UIButton?[2];
    /// <summary>Placed coins: 0 to 4 on side A, 5 to 9 on side B.</summary>
    public readonly UIButton?[] bettingCoin = new UIButton?[2 * BET_MAX_COINS];
    public HudVisual? imgBetResult;

    public void BuildBettingUI()
    {
        var layer = layerBetting = MakeLayer("LayerBetting", layerGame!);
        screenParent = layer;
        txtGuess = BettingText("txtGuess", layer, "GUESS THE WINNER", 550f, 90f, 0.5f, 0.5f, 9001, BETTING_TEXT_HEIGHT, GUESS_SCALE);
        txtBettingStart = BettingText("txtBettingStart", layer, "05", 800f, 55f, 0f, 1f, 9001, BETTING_TEXT_HEIGHT, 1f);
        btnBet[0] = AddButton("btnBet0", "btnbet1.png", 120f, 140f, 0f, 1f, 2f, 2f, false, 9000);
        btnBet[1] = AddButton("btnBet1", "btnbet2.png", 620f, 140f, 0f, 1f, 2f, 2f, false, 9000);
        for (int j = 0; j < BET_MAX_COINS; j++)
        {
            bettingCoin[j] = AddButton("bettingCoin" + j, "coin500.png", 210f + 50f * j, 260f, 0.5f, 0.5f, 0.8f, 0.8f, false, 9002 + j);
            int k = j + BET_MAX_COINS;
            bettingCoin[k] = AddButton("bettingCoin" + k, "coin500.png", 890f - 50f * j, 260f, 0.5f, 0.5f, 0.8f, 0.8f, false, 9002 + j);
        }
        txtBettingName[0] = BettingText("txtBettingName0", layer, "MR.B", 300f, 160f, 0.5f, 1f, 9003, 66f, BET_NAME_SCALE);
        txtBettingName[1] = BettingText("txtBettingName1", layer, "THE BROCK", 800f, 160f, 0.5f, 1f, 9003, 66f, BET_NAME_SCALE);
        for (int side = 0; side < 2; side++)
        {
            txtClickToBet[side] = BettingText("txtClickToBet" + side, layer, CLICK_TO_BET, 300f + 500f * side, 214f, 0.5f, 0.5f, 9003, BETTING_TEXT_HEIGHT, CLICK_TO_BET_SCALE);
            SetTextColor(txtClickToBet[side], 1f, 196f / 255f, 46f / 255f, 1f);
        }
        txtOdds[0] = BettingText("txtOdds0", layer, "x0.5", 120f, 180f, 0.1f, 0.5f, 9003, BETTING_TEXT_HEIGHT, 0.7f);
        txtOdds[1] = BettingText("txtOdds1", layer, "x0.5", 980f, 180f, 0.9f, 0.5f, 9003, BETTING_TEXT_HEIGHT, 0.7f);
        var goldIcon = CreateSprite(layer, "coin.png", 9000);
        PlaceSprite(goldIcon, 10f, 100f, 0f, 1f, 1.25f, 1.25f, 0f);
        txtGameCoin = BettingText("txtGameCoin", layer, "0000", 80f, 633f, 0f, 1f, 9001, BETTING_TEXT_HEIGHT, 1f);
        for (int i = 0; i < coinFloat.Length; i++)
        {
            var t = BettingText("txtCoinFloat" + i, layer, "", 80f, 590f, 0f, 1f, 9003, BETTING_TEXT_HEIGHT, 0.8f);
            SetTextVisible(t, false);
            coinFloat[i].txt = t;
        }
        for (int i = 0; i < coinFly.Length; i++)
        {
            var coin = CreateSprite(layer, "coin.png", 9002);
            coin.enabled = false;
            coinFly[i] = coin;
        }
        txtBetResult = BettingText("txtBetResult", layerUI, "win 1500 gold!", 550f, 430f, 0.5f, 0.5f, 9001, BETTING_TEXT_HEIGHT, 0.7f);
        SetTextVisible(txtBetResult, false);
        var resultCoin = CreateSprite(layerUI, "coin.png", 9001);
        PlaceSprite(resultCoin, 550f, 240f, 0.5f, 0.5f, 1.6f, 1.6f, 0f);
        resultCoin.enabled = false;
        imgBetResult = new HudVisual(resultCoin);
        txtSurvivalResult = BettingText("txtSurvivalResult", layerUI, "", 550f, 370f, 0.5f, 0.5f, 9001, FIGHT_RESULT_TEXT_HEIGHT, 0.8f);
        SetTextVisible(txtSurvivalResult, false);
        screenParent = null;
        layer.SetActive(false);
    }

    /// <summary>A dynamic text of the arena with its black outline, y from the top.</summary>
    TextObj BettingText(string key, Node parent, string msg, float x, float yTop, float ax, float ay, int order, float height, float scale)
    {
        var t = CreateTextDynamic(key, parent, STAGE_TITLE_FONT, msg, x, yTop, ax, ay, order, height);
        AddTextOutline(t, 0f, 0f, 0f, 1f, STAGE_TITLE_OUTLINE);
        // A scale of 1 is skipped, which leaves the text at the scale it was created with.
        if (scale != 1f) SetTextScale(t, scale, scale);
        return t;
    }
}
