// The hero's stat formulas: attack, defense, speed and luck from level brackets, bought points, hero bonuses and
// equipment, and what follows from them. Writes the hero's stat fields, spinCost, prevStat0..3 and which action
// buttons show.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int STAT_ATTACK = 0, STAT_DEFENSE = 1, STAT_SPEED = 2, STAT_LUCK = 3;

    /// <summary>The price of one fruit-machine spin; it follows the hero's progress on the difficulty.</summary>
    public int spinCost = 700;
    /// <summary>The four stats at stage start.</summary>
    public int prevStat0, prevStat1, prevStat2, prevStat3;

    // Each stat's bracket rises by one at these levels (speed and luck take their last step at 25 as well).
    static readonly int[][] StatBracketLevels =
    {
        new[] { 5, 9, 13, 17, 21, 25 },
        new[] { 6, 10, 14, 18, 22, 26 },
        new[] { 7, 11, 15, 19, 23, 25 },
        new[] { 8, 12, 16, 20, 24, 25 },
    };

    public int GetMyAttack() => GetMyStat(STAT_ATTACK);
    public int GetMyDefense() => GetMyStat(STAT_DEFENSE);
    public int GetMySpeed() => GetMyStat(STAT_SPEED);
    public int GetMyLuck() => GetMyStat(STAT_LUCK);

    /// <summary>Bracket of the level + bought points + hero bonus + the stat of every equipped item.</summary>
    int GetMyStat(int stat)
    {
        int hero = currentCharID;
        if (!IsHeroID(hero)) return 0;
        int level = charLevel[hero];
        int v = StatBracket(stat, level) + addStat[hero, stat] + HeroBonus(stat, hero, level, GetWeaponType());
        for (int slot = 0; slot < EQUIP_SLOTS; slot++)
        {
            var item = GetEquipped(slot);
            if (item != null) v += ItemStat(item, stat);
        }
        return v;
    }

    public static int StatBracket(int stat, int level)
    {
        var steps = StatBracketLevels[stat];
        int b = 0;
        for (int i = 0; i < steps.Length; i++)
            if (level >= steps[i]) b++;
        return b;
    }

    static int ItemStat(ItemData item, int stat) => stat switch
    {
        STAT_ATTACK => item.attack,
        STAT_DEFENSE => item.defense,
        STAT_SPEED => item.speed,
        _ => item.luck,
    };

    /// <summary>What a hero gains on its own at some levels, some only with its own kind of weapon (an item type).</summary>
    public static int HeroBonus(int stat, int hero, int level, int weaponItemType)
    {
        bool sword = weaponItemType == Defines.TYPE_SWORD;
        switch (stat)
        {
            case STAT_ATTACK:
                return hero == 1 ? (level >= 6 ? 1 : 0) + (sword && level >= 20 ? 1 : 0) : 0;
            case STAT_DEFENSE:
                return hero == 4 && level >= 8 ? 1 : 0;
            case STAT_SPEED:
                if (hero == 1) return level >= 16 ? 1 : 0;
                if (hero == 2) return weaponItemType == Defines.TYPE_STAFF && level >= 20 ? 2 : 0;
                if (hero == 3) return weaponItemType == Defines.TYPE_DAGGER && level >= 20 ? 2 : 0;
                return 0;
            default:
                if (hero == 4) return level >= 16 ? 1 : 0;
                return hero == 1 && sword && level >= 20 ? 1 : 0;
        }
    }

    /// <summary>The item type of the equipped weapon; 0 with the weapon slot empty.</summary>
    public int GetWeaponType() => GetEquipped(SLOT_WEAPON)?.type ?? 0;

    public int GetCriticalChance() => CriticalChanceForLuck(GetMyLuck());

    public static int CriticalChanceForLuck(int luck) => (int)Math.Floor(luck * 100 / 30.0);

    public static float WalkSpeedForStat(int speed) => MathF.Min(30f, speed * 1.2f + 15f);

    /// <summary>A time factor of attack animations: smaller is faster.</summary>
    public static float AttackSpeedForStat(int speed) => MathF.Max(0.6f, 1.3f - 0.025f * speed);

    public static float DamageForStat(int attack) => attack + 9f;

    public static float HitPointsForStat(int defense) => defense * 10f + 90f;

    void ApplyHeroCriticalChance(Obj hero) => hero.criticalChance = (short)GetCriticalChance();

    void SnapshotStageStats()
    {
        prevStat0 = GetMyAttack();
        prevStat1 = GetMyDefense();
        prevStat2 = GetMySpeed();
        prevStat3 = GetMyLuck();
    }

    /// <summary>Applies the formulas to the hero, hit points refilled.</summary>
    public void UpdateStats()
    {
        var hero = player;
        if (hero == null) return;
        int level = IsHeroID(currentCharID) ? charLevel[currentCharID] : 1;
        hero.level = level;
        hero.attack = GetMyAttack();
        hero.defense = GetMyDefense();
        hero.speed = GetMySpeed();
        hero.luck = GetMyLuck();
        hero.stunTime = hero.defaultStunTime = level < 11 ? 0.3f : 0.15f;
        if (currentCharID == 2 && level >= 10) hero.fallPoint = 120;
        hero.maxFallPoint = hero.fallPoint;
        hero.damage = hero.baseDamage = DamageForStat(hero.attack);
        hero.hp = hero.maxHP = HitPointsForStat(hero.defense);
        hero.walkSpeedX = hero.walkSpeedY = WalkSpeedForStat(hero.speed);
        hero.attackSpeed = AttackSpeedForStat(hero.speed);
        spinCost = SpinCostFor(difficulty, IsHeroID(currentCharID) ? unlockedStageID[currentCharID, SpinDifficulty(difficulty)] : 0);
        ShowActionButtonsForLevel(level);
    }

    /// <summary>UpdateStats without healing: equipment changes never raise the current hit points.</summary>
    public void UpdateStatsKeepHP()
    {
        if (player == null) return;
        float hp = player.hp;
        UpdateStats();
        player.hp = MathF.Min(hp, player.maxHP);
    }

    static int SpinDifficulty(float difficulty) => Math.Clamp((int)difficulty, 1, 3);

    public static int SpinCostFor(float difficulty, int unlockedStage) => SpinDifficulty(difficulty) switch
    {
        1 => unlockedStage <= 8 ? 700 : 1500,
        2 => unlockedStage <= 8 ? 3000 : 5000,
        _ => 7000,
    };

    /// <summary>The action buttons a level has: A always, B above 1, combo above 2, C above 3; none in the betting arena.</summary>
    void ShowActionButtonsForLevel(int level)
    {
        bool play = !isBetting;
        SetButtonVisible(btnA, play);
        SetButtonVisible(btnB, play && level > 1);
        SetButtonVisible(btnCombo, play && level > 2);
        SetButtonVisible(btnC, play && level > 3);
        if (btnCombo != null && btnCombo.visible) SetTexture(btnCombo, SpriteNames.Png("uichar", currentCharID, "buttonicon"));
        ShowChargeOverlay(btnChargeCombo, btnCombo);
        ShowChargeOverlay(btnChargeC, btnC);
    }

    static void ShowChargeOverlay(HudVisual? overlay, UIButton? button)
    {
        if (overlay == null) return;
        overlay.enabled = button != null && button.visible;
        overlay.color = new Color(1f, 1f, 1f, 150f / 255f);
    }
}
