// The betting arena's gold on screen: labels floating up with each change of the gold, and the payout coins flying
// from the middle of the screen into the gold readout. Writes: coinFloat, coinFloatQueue, coinFloatNextFrame,
// coinFly, coinFlyValue, coinFlyStart, coinFlyActive, coinDisplayOffset.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int COIN_FLOAT_FRAMES = 120;
    public const int COIN_FLOAT_STAGGER = 30;
    public const int COIN_FLY_FRAMES = 42;
    const int COIN_FLY_MAX = 12;
    const float COIN_FLOAT_X = 80f, COIN_FLOAT_Y = 150f, COIN_FLOAT_RISE = 140f;

    public sealed class CoinFloatLabel
    {
        public TextObj? txt;
        public int startFrame;
        public bool active;
    }

    public readonly CoinFloatLabel[] coinFloat = MakeCoinFloats();
    public readonly Queue<int> coinFloatQueue = new();
    public int coinFloatNextFrame;
    public readonly SpriteRenderer?[] coinFly = new SpriteRenderer?[COIN_FLY_MAX];
    public readonly int[] coinFlyValue = new int[COIN_FLY_MAX];
    public readonly int[] coinFlyStart = new int[COIN_FLY_MAX];
    public readonly bool[] coinFlyActive = new bool[COIN_FLY_MAX];
    /// <summary>Gold not yet shown in the readout (at most 0): winnings still in the air.</summary>
    public int coinDisplayOffset;

    static CoinFloatLabel[] MakeCoinFloats()
    {
        var labels = new CoinFloatLabel[6];
        for (int i = 0; i < labels.Length; i++) labels[i] = new CoinFloatLabel();
        return labels;
    }

    /// <summary>Queues a change of the gold to float; changes queued together float one after another.</summary>
    public void QueueCoinDelta(int delta)
    {
        if (delta == 0) return;
        if (coinFloatQueue.Count == 0) coinFloatNextFrame = frameCount;
        coinFloatQueue.Enqueue(delta);
    }

    public void UpdateCoinFloats()
    {
        if (coinFloatQueue.Count > 0 && frameCount >= coinFloatNextFrame)
        {
            SpawnCoinFloat(coinFloatQueue.Dequeue());
            coinFloatNextFrame = frameCount + COIN_FLOAT_STAGGER;
        }
        for (int i = 0; i < coinFloat.Length; i++)
        {
            var f = coinFloat[i];
            if (!f.active) continue;
            int a = frameCount - f.startFrame;
            if (a >= COIN_FLOAT_FRAMES)
            {
                f.active = false;
                SetTextVisible(f.txt, false);
                continue;
            }
            SetTextPos(f.txt, COIN_FLOAT_X, COIN_FLOAT_Y + COIN_FLOAT_RISE * a / COIN_FLOAT_FRAMES);
            SetTextOpacity(f.txt, 255f * (1f - a / (float)COIN_FLOAT_FRAMES));
        }
    }

    /// <summary>A label for one change: the first free one, or the oldest when all are busy.</summary>
    public void SpawnCoinFloat(int delta)
    {
        CoinFloatLabel? pick = null;
        for (int i = 0; i < coinFloat.Length && pick == null; i++)
            if (!coinFloat[i].active) pick = coinFloat[i];
        if (pick == null)
        {
            pick = coinFloat[0];
            for (int i = 1; i < coinFloat.Length; i++)
                if (coinFloat[i].startFrame < pick.startFrame) pick = coinFloat[i];
        }
        pick.active = true;
        pick.startFrame = frameCount;
        var t = pick.txt;
        SetText(t, delta > 0 ? "+" + delta : delta.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (delta > 0) SetTextColor(t, 0.25f, 1f, 0.3f, 1f);
        else SetTextColor(t, 1f, 0.15f, 0.1f, 1f);
        SetTextPos(t, COIN_FLOAT_X, COIN_FLOAT_Y);
        SetTextOpacity(t, 255f);
        SetTextVisible(t, true);
    }

    /// <summary>The winnings fly in as coins; the readout counts each one as it lands.</summary>
    public void StartCoinPayout(int amount)
    {
        if (amount <= 0) return;
        coinDisplayOffset -= amount;
        int n = amount < 1500 ? 3 : Math.Min(amount / 500, COIN_FLY_MAX);
        int each = amount / n;
        for (int i = 0; i < n; i++)
        {
            coinFlyActive[i] = true;
            coinFlyValue[i] = i == n - 1 ? amount - each * (n - 1) : each;
            coinFlyStart[i] = frameCount + 5 * i;
            if (coinFly[i] != null) coinFly[i]!.enabled = false;
        }
    }

    public void UpdateCoinFly()
    {
        for (int i = 0; i < COIN_FLY_MAX; i++)
        {
            if (!coinFlyActive[i]) continue;
            int a = frameCount - coinFlyStart[i];
            if (a < 0) continue;
            var coin = coinFly[i];
            if (a >= COIN_FLY_FRAMES)
            {
                coinFlyActive[i] = false;
                if (coin != null) coin.enabled = false;
                coinDisplayOffset = Math.Min(coinDisplayOffset + coinFlyValue[i], 0);
                continue;
            }
            float t = a / (float)COIN_FLY_FRAMES;
            float e = Math.Clamp(1f - (1f - t) * (1f - t), 0f, 1f);
            float s = 1.4f - 0.7f * e;
            PlaceSprite(coin, 550f - 505f * e, 370f - 270f * e + 90f * MathF.Sin(MathF.PI * t), 0.5f, 0.5f, s, s, 0f);
            if (coin != null) coin.enabled = true;
        }
    }

    /// <summary>Empties the floats and the flying coins.</summary>
    void ResetCoinDisplay()
    {
        coinFloatQueue.Clear();
        coinFloatNextFrame = 0;
        coinDisplayOffset = 0;
        for (int i = 0; i < coinFloat.Length; i++)
        {
            coinFloat[i].active = false;
            SetTextVisible(coinFloat[i].txt, false);
        }
        for (int i = 0; i < COIN_FLY_MAX; i++)
        {
            coinFlyActive[i] = false;
            if (coinFly[i] != null) coinFly[i]!.enabled = false;
        }
    }
}
