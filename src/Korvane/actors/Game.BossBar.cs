// Boss health summed per side, the boss bar and the betting arena's fighter bars, and the trigger that ends the fight
// when a shown side's bosses are down. Writes: bossBar2Scale, fighterBarScale, stageClearFrame, gameOverFrame, spawners.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int BOSS_ICON_FADE_LEAD = 12;
    public const int BOSS_ICON_FADE_FRAMES = 40;
    public static readonly Color BossNameDefeatedColor = new(0.5411765f, 0.4862745f, 0.4f, 1f);

    /// <summary>The bar's length, 2 at full health; not 0 means the bar counts as shown for the clear trigger.</summary>
    public float bossBar2Scale;
    /// <summary>Betting arena: slot 1 the enemy side's bar length (negative, growing left), slot 3 the ally side's.</summary>
    public readonly float[] fighterBarScale = new float[4];
    public HudVisual? bossBar1, bossBar2, iconBoss, iconBoss2;
    /// <summary>Betting arena: frame and fill of the left side (0, 1) and of the right side (2, 3).</summary>
    public readonly HudVisual?[] fighterBar = new HudVisual?[4];
    public TextObj? txtBossBar;

    readonly List<Obj> nukeScratch = new();

    public float GetBossHP() => GetBossHP(false);

    /// <summary>The positive health of one side's bosses; a shown side at 0 ends the fight here.</summary>
    public float GetBossHP(bool isAllie)
    {
        float sum = 0f;
        foreach (var obj in objectMap.Values)
            if (obj.isBoss && obj.isAllie == isAllie && obj.hp > 0f) sum += obj.hp;
        float barLength = isBetting ? fighterBarScale[isAllie ? 3 : 1] : bossBar2Scale;
        // A boss killed on the stage's first tick does not count, and survival bosses never end the game.
        if (barLength != 0f && sum <= 0f && actionFrame > 1 && !isSurvival)
        {
            for (int i = 0; i < spawners.Count; i++) spawners[i].spawnCount = 0;
            DoNuke(isAllie);
            gameOverFrame = 0;
            stageClearFrame = frameCount;
        }
        return sum;
    }

    public float GetBossMaxHP() => GetBossMaxHP(false);

    /// <summary>The full health of one side's bosses, dead ones included.</summary>
    public float GetBossMaxHP(bool isAllie)
    {
        float sum = 0f;
        foreach (var obj in objectMap.Values)
            if (obj.isBoss && obj.isAllie == isAllie) sum += obj.maxHP;
        return sum;
    }

    public float GetAllieHP()
    {
        float sum = 0f;
        foreach (var obj in objectMap.Values)
            if (obj.isAllie && obj.hp > 0f) sum += obj.hp;
        return sum;
    }

    /// <summary>Kills every living fighter of one side that has not died yet.</summary>
    public void DoNuke(bool isAllie)
    {
        nukeScratch.Clear();
        foreach (var obj in objectMap.Values)
        {
            bool onSide = isAllie ? obj.isAllie : obj.isEnemy;
            if (onSide && obj.hp > 0f && !obj.isKilled) nukeScratch.Add(obj);
        }
        for (int i = 0; i < nukeScratch.Count; i++)
        {
            var obj = nukeScratch[i];
            obj.hp = 0f;
            SetObjState(obj, obj.dieState);
        }
        nukeScratch.Clear();
    }

    public void UpdateBossBar()
    {
        if (isBetting)
        {
            float a = GetBossMaxHP(true), b = GetBossMaxHP(false);
            if (a > 0f)
            {
                fighterBarScale[3] = GetBossHP(true) / a * 1.6f;
                PlaceSprite(fighterBar[3], 604f, 686f, 0f, 1f, fighterBarScale[3], 2f, 0f);
            }
            if (b > 0f)
            {
                fighterBarScale[1] = GetBossHP(false) / b * -1.6f;
                PlaceSprite(fighterBar[1], 496f, 686f, 0f, 1f, fighterBarScale[1], 2f, 0f);
            }
            return;
        }
        SetText(txtBossBar, FirstEnemyBossName());
        float max = GetBossMaxHP(false);
        float hp = GetBossHP(false);
        bossBar2Scale = max > 0f ? MathF.Max(0f, hp / max * 2f) : 0f;
        var fill = bossBar2;
        if (fill == null) return;
        if (fill.isCanvas)
        {
            // the layout's own x scale is the full bar
            var node = fill.img!.node;
            var s = node.localScale;
            s.X = bossBar2ScaleX * Math.Clamp(bossBar2Scale * 0.5f, 0f, 1f);
            node.localScale = s;
        }
        else PlaceSprite(fill, 300f, 700f, 0f, 1f, MathF.Abs(bossBar2Scale), 2f, 0f);
    }

    /// <summary>A boss set up after the bar was drawn names the bar at once, not only at its first hit.</summary>
    void SetBossBarName(string name) => SetText(txtBossBar, name);

    /// <summary>A boss fight whose enemy bosses are down: the bar is shown and their health is gone.</summary>
    bool IsBossFightWon() => bossBar1 != null && bossBar1.enabled && GetBossHP(false) <= 0f;

    string FirstEnemyBossName()
    {
        foreach (var obj in objectMap.Values)
            if (obj.isBoss && !obj.isAllie) return obj.name;
        return "BOSS";
    }

    /// <summary>Shows or hides the bar with its icons and the boss's name.</summary>
    public void SetBossBarVisible(bool visible)
    {
        if (bossBar1 != null) bossBar1.enabled = visible;
        if (bossBar2 != null) bossBar2.enabled = visible;
        if (iconBoss != null) iconBoss.enabled = visible;
        if (iconBoss2 != null) iconBoss2.enabled = visible;
        SetTextVisible(txtBossBar, visible);
        if (visible) ResetBossIcon();
    }

    public void ResetBossIcon()
    {
        SetVisualAlpha(iconBoss, 1f);
        SetVisualAlpha(iconBoss2, 0f);
    }

    static void SetVisualAlpha(HudVisual? v, float alpha)
    {
        if (v == null) return;
        var c = v.color;
        c.a = alpha;
        v.color = c;
    }

    /// <summary>The defeated icon fades in from 12 ticks before the clear tick to 28 ticks after it.</summary>
    public void UpdateBossIconDefeat(int clearFrame)
    {
        if (iconBoss == null && iconBoss2 == null) return;
        float a = Math.Clamp((frameCount - clearFrame + BOSS_ICON_FADE_LEAD) / (float)BOSS_ICON_FADE_FRAMES, 0f, 1f);
        SetVisualAlpha(iconBoss, 1f);
        if (iconBoss2 == null) return;
        iconBoss2.enabled = true;
        SetVisualAlpha(iconBoss2, a);
    }

    /// <summary>The name turns to the defeated colour during a clear, unless the boss will rise again.</summary>
    public void UpdateBossNameDefeat(bool clearInProgress)
    {
        if (txtBossBar == null) return;
        var c = clearInProgress && IsBossTrulyDefeated() ? BossNameDefeatedColor : Color.white;
        if (txtBossBar.color.r == c.r && txtBossBar.color.g == c.g && txtBossBar.color.b == c.b) return;
        SetTextColor(txtBossBar, c.r, c.g, c.b, c.a);
    }

    /// <summary>False while an enemy boss whose first death is not its end still exists.</summary>
    public bool IsBossTrulyDefeated()
    {
        foreach (var obj in objectMap.Values)
            if (obj.isBoss && !obj.isAllie && obj.dieState == Defines.MAGNEMMARRESPAWN) return false;
        return true;
    }
}
