// The fruit slot machine of the inventory's last page: three reels set going by one random number, settling tick by
// tick, and the prize of two or three equal pictures. Writes: fruit, fruitY, fruitVelY, fruitID, fruitSpinning, myCoin,
// the bag (an item won) and the hero's experience.
using System.Globalization;

namespace Korvane;

public partial class Game
{
    public const float FruitBaseY = 526f;
    public const float FruitSpacing = 110f;
    public const int MaxFruit = 6;
    const int REELS = 3;
    const int REEL_PICTURES = 9;
    const float REEL_LENGTH = FruitSpacing * MaxFruit;
    const float REEL_SLOW_SPEED = 17f, REEL_BRAKE_SPEED = 31f;
    const float REEL_X = 75f, REEL_PITCH = 160f, REEL_PICTURE_SCALE = 2f;
    const int FRUIT_GOLD = 5, FRUIT_XP = 6;
    public const string PRIZE_TITLE = "You Won";

    // Reel 2 holds gold twice and no pet, so three pets never line up.
    static readonly int[,] FruitStrips = { { 1, 2, 3, 4, 5, 6 }, { 2, 4, 6, 1, 3, 5 }, { 5, 6, 1, 3, 5, 2 } };
    internal static readonly string[] FruitSprites =
    {
        "", "uislotmachineicon1.png", "uislotmachineicon2.png", "uislotmachineicon3.png",
        "uislotmachineicon4.png", "uislotmachineicon5.png", "uislotmachineicon6.png",
    };

    /// <summary>The reel strips: picture 1 to 6 at place 0 to 5 of each reel.</summary>
    public readonly int[,] fruit = new int[REELS, MaxFruit];
    /// <summary>Each reel's offset in design units, within -660 .. 0.</summary>
    public readonly float[] fruitY = { -FruitSpacing, -FruitSpacing, -FruitSpacing };
    /// <summary>Each reel's speed in design units per tick.</summary>
    public readonly float[] fruitVelY = new float[REELS];
    /// <summary>The place each reel shows: place 1 at the first offsets.</summary>
    public readonly int[] fruitID = { 1, 1, 1 };
    public bool fruitSpinning;
    /// <summary>One uniform value in [0, 1) per spin; tests put in their own.</summary>
    public Random fruitRandom = DrawnRandom();

    public void InitFruitData()
    {
        for (int i = 0; i < REELS; i++)
            for (int j = 0; j < MaxFruit; j++) fruit[i, j] = FruitStrips[i, j];
    }

    /// <summary>Pays the price and sets the reels going; refused, changing nothing, while short of the price.</summary>
    public void StartFruitSpin()
    {
        if (fruitSpinning) return;
        if (myCoin < spinCost)
        {
            AnalyticsManager.SpinSlotNoGold(spinCost, myCoin);
            return;
        }
        myCoin -= spinCost;
        AnalyticsManager.SpinSlot(spinCost);
        PlaySound("interfaceslot", 1f);
        float r = (float)fruitRandom.NextDouble();
        fruitVelY[0] = 8f * r + 40f;
        fruitVelY[1] = 8f * r + 45f;
        fruitVelY[2] = 8f * r + 50f;
        fruitSpinning = true;
    }

    /// <summary>One tick of the reels, then the reel pictures placed where the reels stand.</summary>
    public void UpdateFruitMachine()
    {
        if (fruitSpinning) StepReels();
        PlaceReelPictures();
    }

    void StepReels()
    {
        int settled = 0;
        for (int i = 0; i < REELS; i++)
        {
            float y = fruitY[i], v = fruitVelY[i];
            float next = y + v;
            if (next > 0f) next -= REEL_LENGTH;
            fruitY[i] = next;
            if (v < REEL_SLOW_SPEED)
            {
                // a slow reel stops at the next place above where it stood, bouncing back a little first
                float boundary = MathF.Ceiling(y / FruitSpacing) * FruitSpacing;
                if (next > boundary)
                {
                    fruitY[i] = boundary;
                    v = -0.4f * v;
                }
                v += 1f;
                if (v > 0.5f && fruitY[i] > boundary - 0.5f) settled++;
            }
            else
            {
                v *= 0.995f;
                if (v < REEL_BRAKE_SPEED) v *= 0.985f;
            }
            fruitVelY[i] = v;
            fruitID[i] = (int)MathF.Floor(fruitY[i] / -FruitSpacing);
        }
        if (settled < REELS) return;
        for (int i = 0; i < REELS; i++) fruitVelY[i] = 0f;
        fruitSpinning = false;
        DoFruitResult(ShownFruit(0), ShownFruit(1), ShownFruit(2));
    }

    /// <summary>The picture of the place a reel shows.</summary>
    public int ShownFruit(int reel)
    {
        int place = fruitID[reel] % MaxFruit;
        if (place < 0) place += MaxFruit;
        return fruit[reel, place];
    }

    void PlaceReelPictures()
    {
        for (int i = 0; i < REELS; i++)
            for (int j = 0; j < REEL_PICTURES; j++)
            {
                var sr = imgFruit[i, j];
                if (sr == null) continue;
                sr.sprite = ResolveSprite(FruitSprites[fruit[i, j % MaxFruit]]);
                PlaceSprite(sr, REEL_X + REEL_PITCH * i, FruitBaseY + FruitSpacing * j + fruitY[i], 0f, 1f,
                    REEL_PICTURE_SCALE, REEL_PICTURE_SCALE, 0f);
            }
    }

    /// <summary>Pays out the three pictures shown: two or three alike win gold, an item of that kind, or experience.</summary>
    public void DoFruitResult(int f1, int f2, int f3)
    {
        string prize = "none", itemName = "";
        int matches = 0, amount = 0;
        for (int k = 1; k <= MaxFruit; k++)
        {
            int n = (f1 == k ? 1 : 0) + (f2 == k ? 1 : 0) + (f3 == k ? 1 : 0);
            if (n < 2) continue;
            matches = n;
            PlaySound("interfaceslot2", 1f);
            bool pair = n == 2;
            int c = currentCharID;
            if (k == FRUIT_GOLD || (k == FRUIT_XP && IsHeroID(c) && charLevel[c] >= Defines.MAX_LV))
            {
                prize = "gold";
                amount = pair ? (int)(spinCost * 2.5f) : spinCost * 24;
                myCoin = Saturating.Add(myCoin, amount);
                string line = k == FRUIT_GOLD
                    ? amount.ToString(CultureInfo.InvariantCulture) + " " + Localization.Get("MSG_GOLD_EXCLAMATION")
                    : Localization.Format("MSG_MAX_LEVEL_GOLD", amount);
                ShowRewardMsgBox(PRIZE_TITLE, line, "coin.png", 1, false);
            }
            else if (k == FRUIT_XP)
            {
                prize = "xp";
                amount = WinFruitXP(pair);
            }
            else
            {
                prize = "item";
                itemName = WinFruitItem(k, pair);
            }
            break;
        }
        AnalyticsManager.SlotResult(prize, matches, amount, itemName, spinCost);
        SaveRecord();
    }

    /// <summary>The unlocked stage of the current hero on the difficulty in effect.</summary>
    int FruitStage() => IsHeroID(currentCharID) ? unlockedStageID[currentCharID, Math.Clamp((int)difficulty, 1, 3)] : 1;

    string WinFruitItem(int kind, bool pair)
    {
        int d = Math.Clamp((int)difficulty, 1, 3);
        int pool = d == 3 ? 5 : 2 + (FruitStage() > 8 ? 1 : 0) + (d == 2 ? 2 : 0) - (pair ? 1 : 0);
        string name = GetPoolItem(kind, pool);
        AddItem(currentCharID, name);
        var item = StageDB.GetItem(name);
        if (item == null)
        {
            ShowRewardMsgBox(PRIZE_TITLE, name + "!", "", 1, false);
            return name;
        }
        string icon = item.iconURL.Length > 0 ? item.iconURL : item.url;
        ShowRewardMsgBox(PRIZE_TITLE, Localization.Translate(item.DisplayName()) + "!", icon, GetRarity(item),
            item.type == Defines.TYPE_SWORD || item.type == Defines.TYPE_STAFF);
        return name;
    }

    int WinFruitXP(bool pair)
    {
        int bonus = GetStageBonus(FruitStage());
        int xp = pair ? (int)(bonus * 0.5f) : bonus * 5;
        AddXP(xp);
        int percent = (int)Math.Round(xp * 100.0 / Math.Max(1, GetMAXXP()), MidpointRounding.ToEven);
        ShowRewardMsgBox(PRIZE_TITLE, Localization.Format("MSG_BONUS_XP", percent), FruitSprites[FRUIT_XP], 1, false);
        return xp;
    }
}
