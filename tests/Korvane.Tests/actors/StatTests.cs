/*
 * Checks how level, hero, bought points and equipment add up to the four stats, and how those
 * stats become movement, damage, hit points and button visibility. Some tests call the static
 * formulas directly; others build a HeroGame, write the per-hero arrays of its game and read the
 * stat getters with no hero entered. The rest call Enter first, because they examine the hero
 * object or the buttons. Where a test changes the arrays or flags after Enter, it calls
 * UpdateStats or UpdateStatsKeepHP before asserting, so that the new values are carried over.
 */
namespace Korvane.Tests.Actors;

public class StatTests
{
    // hero, level, weapon, armour, ring, bought (attack, defense, speed, luck) -> attack, defense, speed, luck
    [Theory]
    [InlineData(1, 1, "", "", "", 0, 0, 0, 0, 0, 0, 0, 0)]                    // nothing at all
    [InlineData(1, 5, "", "", "", 0, 0, 0, 0, 1, 0, 0, 0)]                    // first attack step at 5
    [InlineData(1, 6, "", "", "", 0, 0, 0, 0, 2, 1, 0, 0)]                    // hero 1 gains attack from 6
    [InlineData(1, 20, "wooden_sword", "", "", 0, 0, 0, 0, 7, 4, 5, 5)]       // sword at 20: +2 attack over the bracket and +1 luck
    [InlineData(1, 20, "oak_staff", "", "", 0, 0, 0, 0, 6, 5, 5, 4)]          // a staff: only +1 attack (and its own defense)
    [InlineData(1, 19, "wooden_sword", "", "", 0, 0, 0, 0, 6, 4, 5, 3)]       // one level short of the sword bonus
    [InlineData(3, 24, "", "", "", 0, 0, 0, 0, 5, 5, 5, 5)]                   // luck bracket 5 at 24
    [InlineData(3, 25, "", "", "", 0, 0, 0, 0, 6, 5, 6, 6)]                   // speed and luck jump to 6 at 25
    [InlineData(3, 30, "", "", "", 0, 0, 0, 0, 6, 6, 6, 6)]
    [InlineData(2, 20, "oak_staff", "", "", 0, 0, 0, 0, 5, 5, 6, 4)]          // hero 2 with a staff: +2 speed from 20
    [InlineData(2, 20, "wooden_sword", "", "", 0, 0, 0, 0, 5, 4, 4, 4)]
    [InlineData(3, 20, "chopper", "", "", 0, 0, 0, 0, 5, 4, 6, 4)]            // hero 3 with daggers: +2 speed from 20
    [InlineData(4, 8, "", "", "", 0, 0, 0, 0, 1, 2, 1, 1)]                    // hero 4: defense from 8
    [InlineData(4, 16, "", "", "", 0, 0, 0, 0, 3, 4, 3, 4)]                   // and luck from 16
    [InlineData(1, 1, "lightsaber", "chain_mail", "lucky_ring", 2, 1, 3, 4, 5, 3, 5, 7)]  // points and gear add up
    public void Each_stat_is_bracket_points_bonus_and_gear(int hero, int level, string weapon, string armor, string ring,
        int boughtA, int boughtD, int boughtS, int boughtL, int attack, int defense, int speed, int luck)
    {
        using var h = new HeroGame();
        var g = h.game;
        // The getters take no hero argument, so the current character has to match the index used
        // to fill the arrays below.
        g.currentCharID = hero;
        g.charLevel[hero] = level;
        g.equipList[hero, Game.SLOT_WEAPON] = weapon;
        g.equipList[hero, Game.SLOT_ARMOR] = armor;
        g.equipList[hero, Game.SLOT_RING] = ring;
        g.equipList[hero, Game.SLOT_PET] = "no_pet";   // not an item: counts nothing
        // Bought points are stored by index: 0 attack, 1 defense, 2 speed, 3 luck. In the last row
        // the level gives nothing, so defense 3 is 1 bought plus 2 from the chain mail.
        g.addStat[hero, 0] = boughtA;
        g.addStat[hero, 1] = boughtD;
        g.addStat[hero, 2] = boughtS;
        g.addStat[hero, 3] = boughtL;
        Assert.Equal((attack, defense, speed, luck), (g.GetMyAttack(), g.GetMyDefense(), g.GetMySpeed(), g.GetMyLuck()));
    }

    /// <summary>
    /// A bare hero 1 at level 1 has 0 attack, as the first row of the theory above shows. With the
    /// weapon slot emptied, the 1 expected here can only come from the owl.
    /// </summary>
    [Fact]
    public void A_pet_adds_its_stats_like_any_equipped_item()
    {
        using var h = new HeroGame();
        var g = h.game;
        g.currentCharID = 1;
        g.charLevel[1] = 1;
        g.equipList[1, Game.SLOT_WEAPON] = "";
        g.equipList[1, Game.SLOT_PET] = "pet_owl";
        Assert.Equal(1, g.GetMyAttack());
    }

    // speed -> walk speed, attack speed; luck -> critical chance
    [Theory]
    [InlineData(0, 15f, 1.3f)]
    [InlineData(5, 21f, 1.175f)]       // the joystick's walking cap
    [InlineData(12, 29.4f, 1.0f)]
    [InlineData(13, 30f, 0.975f)]      // 30.6 capped at 30
    [InlineData(27, 30f, 0.625f)]
    [InlineData(28, 30f, 0.6f)]        // the attack-speed floor
    [InlineData(40, 30f, 0.6f)]
    public void Speed_gives_walking_and_attack_speed(int speed, float walk, float attackSpeed)
    {
        // The rows fit 15 + 1.2 × speed, capped at 30: speed 12 gives 29.4. Attack speed falls by
        // 0.025 a point from 1.3 and stops at 0.6, so a lower number means a faster attack. Both
        // are compared to four decimals because float steps such as these are not exact.
        Assert.Equal(walk, Game.WalkSpeedForStat(speed), 4);
        Assert.Equal(attackSpeed, Game.AttackSpeedForStat(speed), 4);
    }

    /// <summary>
    /// The rows fit luck × 100 / 30 with the fraction dropped, not rounded: 2 gives 6.67 and so 6,
    /// 29 gives 96.67 and so 96. Thirty points reach 100.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 3)]
    [InlineData(2, 6)]
    [InlineData(3, 10)]
    [InlineData(29, 96)]
    [InlineData(30, 100)]
    public void Luck_gives_the_critical_chance(int luck, int percent) => Assert.Equal(percent, Game.CriticalChanceForLuck(luck));

    /// <summary>
    /// The rows pin both sides of the step between 8 and 9 unlocked stages. Difficulty 2 costs 3000
    /// at 8, while 2.5 is cut to 2 and costs 5000 at 9, the higher price of that same difficulty.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 700)]
    [InlineData(1f, 8, 700)]
    [InlineData(1f, 9, 1500)]        // Normal after stage 9 is unlocked
    [InlineData(0f, 9, 1500)]        // below 1 counts as Normal
    [InlineData(2f, 8, 3000)]
    [InlineData(2.5f, 9, 5000)]      // the difficulty as a whole number
    [InlineData(3f, 1, 7000)]
    [InlineData(4f, 1, 7000)]
    public void The_spin_cost_follows_difficulty_and_progress(float difficulty, int unlocked, int cost) =>
        Assert.Equal(cost, Game.SpinCostFor(difficulty, unlocked));

    /// <summary>
    /// Takes one hero through two sets of stats, so that each derived value is seen to follow its
    /// stat and not just to hold a starting value.
    /// </summary>
    [Fact]
    public void UpdateStats_puts_the_formulas_on_the_hero_and_refills_it()
    {
        using var h = new HeroGame();
        var hero = h.Enter(1, "wooden_sword", 1);
        var g = h.game;
        // level 1, the wooden sword's 1 attack
        Assert.Equal((1, 1, 0, 0, 0), (hero.level, hero.attack, hero.defense, hero.speed, hero.luck));
        // Taken with the level 11 values below, these fit a base damage of 9 + attack and a
        // maximum of 90 + 10 × defense hit points: attack 4 gives 13, defense 4 gives 130.
        Assert.Equal((10f, 10f, 90f, 90f, 15f, 15f, 1.3f), (hero.damage, hero.baseDamage, hero.hp, hero.maxHP, hero.walkSpeedX, hero.walkSpeedY, hero.attackSpeed));
        Assert.Equal((0.3f, 0.3f, 100, 100), (hero.stunTime, hero.defaultStunTime, hero.fallPoint, hero.maxFallPoint));

        g.charLevel[1] = 11;
        g.equipList[1, Game.SLOT_ARMOR] = "chain_mail";
        // Nine unlocked stages move the spin cost to 1500, which shows that UpdateStats also
        // refreshes a value held by the game and not by the hero.
        g.unlockedStageID[1, 1] = 9;
        // Lowered on purpose: without this, the full 130 expected below would not tell a refill
        // from hit points that merely grew with the maximum.
        hero.hp = 5f;
        g.UpdateStats();
        // level 11: attack 2 + 1 + 1, defense 2 + 2, speed 2, luck 1
        Assert.Equal((4, 4, 2, 1), (hero.attack, hero.defense, hero.speed, hero.luck));
        Assert.Equal((13f, 130f, 130f), (hero.baseDamage, hero.hp, hero.maxHP));
        Assert.Equal((0.15f, 0.15f), (hero.stunTime, hero.defaultStunTime));
        Assert.Equal(17.4f, hero.walkSpeedX, 4);
        Assert.Equal(1.25f, hero.attackSpeed, 4);
        Assert.Equal(1500, g.spinCost);
        g.SetObjState(hero, Defines.STANDPLAYER);
        Assert.Equal(3, hero.criticalChance);   // every entry refreshes it from luck
    }

    /// <summary>
    /// Covers both directions. Gaining armour raises the maximum from 90 to 110 but leaves 50 hit
    /// points as they are, with no refill; losing it at 110 cuts them down to 90.
    /// </summary>
    [Fact]
    public void Changing_gear_keeps_the_hit_points_below_the_new_maximum()
    {
        using var h = new HeroGame();
        var hero = h.Enter();
        var g = h.game;
        hero.hp = 50f;
        g.equipList[1, Game.SLOT_ARMOR] = "chain_mail";
        g.UpdateStatsKeepHP();
        Assert.Equal((50f, 110f), (hero.hp, hero.maxHP));
        hero.hp = 110f;
        g.equipList[1, Game.SLOT_ARMOR] = "";
        g.UpdateStatsKeepHP();
        Assert.Equal((90f, 90f), (hero.hp, hero.maxHP));
    }

    /// <summary>
    /// The first hero at level 10 is the control: it stays at 100, so the extra 20 depends on the
    /// hero as well as on the level.
    /// </summary>
    [Theory]
    [InlineData(2, 9, 100)]
    [InlineData(2, 10, 120)]    // the second hero takes more knock-down points from 10
    [InlineData(1, 10, 100)]
    public void The_second_hero_is_harder_to_knock_down_from_level_10(int heroID, int level, int fallPoints)
    {
        using var h = new HeroGame();
        var hero = h.Enter(heroID, "wooden_sword", level);
        Assert.Equal((fallPoints, fallPoints), (hero.fallPoint, hero.maxFallPoint));
    }

    [Fact]
    public void The_stage_start_keeps_the_stats_it_began_with()
    {
        using var h = new HeroGame();
        // The points must be bought before Enter, since the values compared below are recorded as
        // the stage starts. Level 6 gives attack 2 and defense 1, the sword adds 1 attack, and
        // these 2 points are the whole of the luck.
        h.game.addStat[1, 3] = 2;
        h.Enter(1, "wooden_sword", 6);
        var g = h.game;
        Assert.Equal((3, 1, 0, 2), (g.prevStat0, g.prevStat1, g.prevStat2, g.prevStat3));
    }

    // level -> B, combo, C shown (A always)
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, true, true, false)]
    [InlineData(4, true, true, true)]
    public void The_action_buttons_come_with_the_levels(int level, bool b, bool combo, bool c)
    {
        // Registers a 90 by 90 texture for the second hero's button icons, so that the sprite name
        // checked at the end can be found.
        using var h = new HeroGame(r => r.textures["Sprites/uichar2buttonicon"] = (90, 90));
        h.Enter(2, "wooden_sword", level);
        var g = h.game;
        Assert.Equal((true, b, combo, c), (g.btnA!.visible, g.btnB!.visible, g.btnCombo!.visible, g.btnC!.visible));
        // The two charge overlays are switched through enabled, not visible, and follow the combo
        // and C buttons.
        Assert.Equal((combo, c), (g.btnChargeCombo!.enabled, g.btnChargeC!.enabled));
        Assert.Equal(150f / 255f, g.btnChargeC.color.a, 4);
        if (combo) Assert.Equal("uichar2buttonicon", g.btnCombo.sr!.sprite!.name);
    }

    /// <summary>
    /// Level 10 is well past the 4 at which the last button appears, so only the betting flag can
    /// be hiding them. The flag is set after Enter, hence the second UpdateStats. Even A, which is
    /// otherwise shown from level 1, has to go.
    /// </summary>
    [Fact]
    public void The_betting_arena_shows_no_action_buttons()
    {
        using var h = new HeroGame();
        h.Enter(1, "wooden_sword", 10);
        var g = h.game;
        g.isBetting = true;
        g.UpdateStats();
        Assert.False(g.btnA!.visible || g.btnB!.visible || g.btnCombo!.visible || g.btnC!.visible);
        Assert.False(g.btnChargeCombo!.enabled || g.btnChargeC!.enabled);
    }
}
