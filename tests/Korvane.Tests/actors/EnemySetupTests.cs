// Enemy set-up: the difficulty ratios, each kind's values by difficulty, stage, size and mode, the boss rules,
// and kinds nobody can set up.
using Korvane.Platform;
using static Korvane.Tests.Fixtures.EnemyFixture;

namespace Korvane.Tests.Actors;

/// <summary>
/// Checks the numbers an enemy starts life with. SetAIRatios turns difficulty, stage and betting
/// mode into ratios kept on the game, and setting up a fighter scales the base values of its kind
/// by them, so the tests of scaled values change those fields, call SetAIRatios and only then
/// spawn. Fighter, or SpawnAllie followed by SetEnemy, runs the set-up, and a kind without values
/// of its own falls back on defaults. The last test comes in from the other end, through a stage
/// text whose spawner names an unknown kind.
/// </summary>
public class EnemySetupTests
{
    /// <summary>
    /// On difficulty 2 at stage 99, health is 2.5 × (1 + 0.02 × 99) = 7.45 and damage 2 × 2.98 =
    /// 5.96, while bosses grow by 0.03 a stage: 2 × 3.97 = 7.94. From stage 99 to 100 the stage
    /// factor drops out and the bare 2.5 and 2 remain.
    /// </summary>
    [Theory]
    //          diff stage betting  warn  interval fall  hp     dmg    bossHP bossDmg stun   walk
    [InlineData(1, 1, false, 1f, 10, 100, 1.02f, 1.02f, 1.03f, 1.03f, 0.5f, 1f)]
    [InlineData(2, 99, false, 0.5f, 6, 120, 7.45f, 5.96f, 7.94f, 7.94f, 0.3f, 1.2f)]   // the last stage that grows harder
    [InlineData(2, 100, false, 0.5f, 6, 120, 2.5f, 2f, 2f, 2f, 0.3f, 1.2f)]
    [InlineData(3, 14, false, 0.3f, 3, 150, 4.8f, 3.6f, 4.4f, 3.2f, 0.15f, 1.6f)]     // Gamer has no stage factor
    [InlineData(1, 103, true, 1f, 5, 100, 1f, 1f, 1f, 1f, 0.5f, 1f)]                 // the arena attacks every fifth tick
    public void The_ratios_follow_difficulty_and_stage(int difficulty, int stage, bool betting, float warning, int interval,
        int maxFall, float hp, float damage, float bossHP, float bossDamage, float stun, float walk)
    {
        using var w = new WorldGame();
        var g = w.Enter();
        g.difficulty = difficulty;
        g.currentStageID = stage;
        g.isBetting = betting;
        // Has to come after the three assignments above, since the ratios are worked out from
        // them.
        g.SetAIRatios();
        // These do not grow with the stage and are compared exactly. The four below are products
        // of floats and are compared to four places.
        Assert.Equal((warning, interval, maxFall, stun, walk),
            (g.aiWarningRatio, g.aiAttackInterval, g.aiMaxFallPoint, g.aiStunTime, g.aiWalkSpeedRatio));
        Assert.Equal(hp, g.aiHPRatio, 4);
        Assert.Equal(damage, g.aiDamageRatio, 4);
        Assert.Equal(bossHP, g.bossHPRatio, 4);
        Assert.Equal(bossDamage, g.bossDamageRatio, 4);
    }

    /// <summary>
    /// Damage and speed are a base times a ratio: the goblin deals 10 × 1.02 = 10.2 on difficulty 1
    /// and 10 × 3.6 = 36 on difficulty 3, where it walks at 7 × 1.6 = 11.2. BOSSBROCK gets the boss
    /// ratio, 90 × 1.03 = 92.7, even with the boss flag off; in those two rows the flag changes
    /// only the coins. Experience and coins lose their fraction, so four times a hair under 106 is
    /// 423, not 424.
    /// </summary>
    [Theory]
    //          kind                          diff stage boss   scale  maxHP   damage walkX fall stun   default                    entry                    xp    coins
    [InlineData(Defines.ENEMYGOBLIN, 1, 1, false, 1f, 9.12f, 10.2f, 7f, 100, 0.5f, Defines.AIWALKCIRCLE, Defines.AIIDLE, 9, 26)]
    [InlineData(Defines.ENEMYGOBLIN, 3, 1, false, 1f, 31.8f, 36f, 11.2f, 150, 0.15f, Defines.AIWALKCIRCLE, Defines.AIIDLE, 63, 187)]
    [InlineData(Defines.ENEMYGILLIUS, 2, 1, false, 1f, 36f, 20.4f, 4.8f, 120, 0.3f, Defines.AIWALKCIRCLE, Defines.AIIDLE, 54, 158)]
    [InlineData(Defines.BOSSBROCK, 1, 1, true, 1f, 92.7f, 5.15f, 7f, 300, 0.13f, Defines.BROCKINTRO, Defines.AIIDLE, 278, 200)]
    [InlineData(Defines.BOSSBROCK, 3, 1, true, 1f, 396f, 16f, 11.2f, 300, 0.13f, Defines.BROCKINTRO, Defines.AIIDLE, 1584, 500)]
    [InlineData(Defines.BOSSBROCK, 1, 1, false, 1f, 92.7f, 5.15f, 7f, 300, 0.13f, Defines.BROCKINTRO, Defines.AIIDLE, 278, 278)]  // no stage bonus
    [InlineData(Defines.ALLIE1, 1, 1, false, 1f, 50f, 5.1f, 6f, 120, 0.2f, Defines.AIWALKCIRCLE, Defines.AIWALKCIRCLE, 50, 0)]  // carries no coins
    [InlineData(Defines.ENEMYGNOME, 2, 1, false, 1f, 100f, 20.4f, 30f, 400, 0.3f, Defines.GNOMEWALK, Defines.AIIDLE, 100, 100)]
    [InlineData(Defines.BOSSBROODFATHER, 1, 1, true, 1.5f, 185.4f, 6.18f, 8f, 200, 0.5f, Defines.BROODFATHERWALK, Defines.AIIDLE, 556, 200)]
    [InlineData(Defines.BOSSBROODFATHER, 1, 1, false, 1.5f, 111.24f, 6.18f, 8f, 200, 0.5f, Defines.BROODFATHERWALK, Defines.AIIDLE, 333, 333)]
    [InlineData(Defines.BOSSBROODFATHER, 1, 1, false, 1f, 51.5f, 6.18f, 8f, 100, 0.5f, Defines.BROODFATHERWALK, Defines.AIIDLE, 128, 257)]  // a small one: half the showers, twice the coins
    [InlineData(Defines.ENEMYUMBERTO, 1, 1, false, 2f, 40.5f, 7.14f, 3f, 150, 0.2f, Defines.AIWALKCIRCLE, Defines.AIIDLE, 48, 142)]
    [InlineData(Defines.ENEMYUMBERTO, 1, 2, false, 1.5f, 31.2f, 7.28f, 3f, 120, 0.2f, Defines.AIWALKCIRCLE, Defines.AIIDLE, 37, 110)]
    [InlineData(Defines.BOSSVINDICTUS, 1, 8, true, 1f, 1240f, 7.44f, 3f, 300, 0.1f, Defines.AIWALKCIRCLE, Defines.AIIDLE, 4960, 1200)]
    [InlineData(Defines.BOSSVINDICTUS, 1, 2, true, 1f, 106f, 6.36f, 3f, 300, 0.1f, Defines.AIWALKCIRCLE, Defines.AIIDLE, 423, 400)]  // 1.06 × 100 is 105.99999 in floats
    [InlineData(Defines.ENEMYARSENIUS, 3, 1, false, 1f, 240f, 36f, 4.8f, 180, 0.2f, Defines.AIWALKCIRCLE, Defines.AIIDLE, 720, 1440)]
    [InlineData(Defines.BOSSPOLARBOYS, 1, 11, true, 1f, 239.4f, 13.3f, 10f, 120, 0.1f, Defines.AIWALKCIRCLE, Defines.AIIDLE, 239, 800)]  // two bodies share the bonus
    [InlineData(Defines.ALLIE2, 1, 2, false, 1f, 9.36f, 10.4f, 7f, 100, 0.5f, Defines.AIWALKCIRCLE, Defines.AIIDLE, 9, 27)]  // every default
    public void Each_kind_is_set_up_from_its_row(int kind, int difficulty, int stage, bool boss, float scale, float maxHP, float damage,
        float walkX, int fall, float stun, int defaultState, int entryState, int xp, int coins)
    {
        using var w = new WorldGame();
        var g = w.Enter();
        g.difficulty = difficulty;
        g.currentStageID = stage;
        // Coins are multiplied by this ratio, so 1 leaves the plain value of the row.
        g.coinRatio = 1f;
        // The ratios must match the new difficulty and stage before the fighter is made, because
        // its health and damage are fixed at set-up.
        g.SetAIRatios();
        var e = Fighter(w, kind, "e", 600f, boss: boss, scale: scale);
        Assert.Equal(maxHP, e.maxHP, 3);
        Assert.Equal(maxHP, e.hp, 3);
        Assert.Equal(damage, e.baseDamage, 3);
        Assert.Equal(damage, e.damage, 3);
        Assert.Equal(walkX, e.walkSpeedX, 3);
        Assert.Equal(stun, e.defaultStunTime, 4);
        // The same fall value is expected twice, since a fighter starts with its fall points full.
        Assert.Equal((fall, fall, defaultState, entryState, Defines.AIWALKATTACK, xp, coins),
            (e.maxFallPoint, e.fallPoint, e.defaultState, e.state, e.combatState, e.xp, (int)e.coinDie));
    }

    [Fact]
    public void The_attack_slots_and_the_states_of_a_kind_come_from_its_row_and_the_rest_keep_the_defaults()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var brock = Fighter(w, Defines.BOSSBROCK, "brock", 700f, boss: true);
        // The four arrays run in parallel: one index gives the state, the reach in x and in y, and
        // the percentage of one slot. Slots 3 to 5 show the defaults 0, 250, 35 and 40. Slot 0 has
        // no state but still a reach of its own, 350.
        Assert.Equal(new[] { 0, Defines.BROCKCHUCK, Defines.BROCKAXESTUCK, 0, 0, 0 }, brock.attackState);
        Assert.Equal(new[] { 350, 700, 400, 250, 250, 250 }, brock.attackRangeX);
        Assert.Equal(new[] { 35, 50, 40, 35, 35, 35 }, brock.attackRangeY);
        Assert.Equal(new[] { 40, 20, 30, 40, 40, 40 }, brock.attackPercent);
        Assert.Equal((Defines.BROCKDIE, (int)Defines.HURT, (int)Defines.FALL, -50), (brock.dieState, (int)brock.hurtState, (int)brock.fallState, brock.depthOffset));
        Assert.Equal(("THE BROCK", "BROCK", (short)0, (short)100), (brock.name, brock.shortName, brock.lootPercent, brock.lootPercentDie));

        var goblin = Fighter(w, Defines.ENEMYGOBLIN, "goblin", 800f);
        Assert.Equal(("enemygoblin", (short)20, (short)34, (short)1100, (short)Defines.CORPSE), (goblin.name, goblin.lootPercent, goblin.lootPercentDie, goblin.wakeRangeX, goblin.afterlife));
        var gnome = Fighter(w, Defines.ENEMYGNOME, "gnome", 800f);
        Assert.Equal(((short)0, (short)Defines.HURTGNOME, (short)100), (gnome.afterlife, gnome.hurtState, gnome.lootPercent));
        // The value may come out as 2 or 3, so a range is checked.
        Assert.InRange(gnome.hpDrop, 2, 3);

        var ally = Fighter(w, Defines.ALLIE1, "ally", 300f);
        // An ally kind has isAllie set and isEnemy clear, although it goes through the same set-up
        // as the enemies.
        Assert.Equal((true, false, 60, Defines.AIBLOCK), (ally.isAllie, ally.isEnemy, ally.blockPercent, ally.blockState));
    }

    [Fact]
    public void Death_coins_and_stage_rules_depend_on_the_stage()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        g.currentStageID = 6;
        g.coinRatio = 1f;
        var e = Fighter(w, Defines.ENEMYGOBLIN, "e", 600f);
        // The same goblin has 34 here on stage 1. The coins are divided by this percentage, so at
        // 10 a shower carries ten times the health instead of about three.
        Assert.Equal((short)10, e.lootPercentDie);  // a rarer shower carries more
        Assert.Equal(TruncCoins(1f, 10f, e.maxHP), e.coinDie);
        g.coinRatio = 2f;
        var rich = Fighter(w, Defines.ENEMYGOBLIN, "rich", 600f);
        // The first goblin keeps the coins worked out at its set-up, when the ratio was 1.
        // Doubling before or after the fraction is cut gives the same result only while that
        // fraction is under a half: 91.2 becomes 91, and 182.4 becomes 182.
        Assert.Equal(2 * e.coinDie, (int)rich.coinDie);
    }

    /// <summary>
    /// Repeats the coin sum of the set-up in floats and cuts the fraction instead of rounding. For
    /// the stage 1 goblin, 100 / 34 × 9.12 is 26.8, which gives the 26 in the table above.
    /// </summary>
    static short TruncCoins(float a, float percent, float maxHP) => (short)(int)(a * (100f / percent) * maxHP);

    /// <summary>
    /// The experience is written between SpawnAllie and SetEnemy, so the second call finds it
    /// already there. A stage 1 goblin without any gets 9, so 777 can only be the old value.
    /// </summary>
    [Fact]
    public void An_object_with_experience_already_keeps_it()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = g.SpawnAllie("body.png", "enemygoblin", Defines.ENEMYGOBLIN, 600f, 200f, 0f, 1f, "e", true);
        e.xp = 777;
        g.SetEnemy(e, Defines.ENEMYGOBLIN);
        Assert.Equal(777, e.xp);
    }

    [Theory]
    [InlineData(Defines.ALLIE2)]
    [InlineData(0)]    // what a spawner naming no kind gets
    public void A_kind_without_a_row_fights_with_every_default(int kind)
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = g.SpawnAllie("body.png", "x", kind, 600f, 200f, 0f, 1f, "plain", true);
        g.SetEnemy(e, kind);
        Assert.Same(e, g.GetObj("plain"));
        // The defaults are 9 health and 10 damage before scaling. Reading the ratios from the game
        // keeps the check independent of the stage the world starts on.
        Assert.Equal((g.aiHPRatio * 9f, g.aiHPRatio * 9f, g.aiDamageRatio * 10f), (e.maxHP, e.hp, e.baseDamage));
        Assert.Equal((7f, 5f, 500), (e.walkSpeedX, e.walkSpeedY, (int)e.wakeRangeX));
        Assert.Equal((Defines.AIIDLE, Defines.AIWALKCIRCLE, Defines.AIWALKATTACK), (e.state, e.defaultState, e.combatState));
        // Experience is the whole part of the health, with no extra factor.
        Assert.Equal((int)e.maxHP, e.xp);
    }

    /// <summary>
    /// The first spawner names a kind that does not exist and asks for three fighters 20 ticks
    /// apart. The second names a real kind and shows whether the bad name disturbs its neighbour.
    /// </summary>
    const string UnknownKindStage = """
        {"tiles": [], "paintMap": [{"x": 0, "y": 0, "w": 6000, "h": 460, "top": 0}], "blockerX": [{"x": 1300}], "camera": [],
         "spawners": [
           {"url": "body.png", "skin": "enemygoblin", "enemyType": "NOT_A_KIND", "x": 300, "y": 200, "z": 0, "scale": 1,
            "spawnOffset": 1150, "spawnCount": 3, "spawnDelay": 0, "spawnInterval": 20, "mountID": 0, "introState": 0, "afterlife": 0},
           {"url": "body.png", "skin": "enemygoblin", "enemyType": "ENEMYGOBLIN", "x": 300, "y": 200, "z": 0, "scale": 1,
            "spawnOffset": 1150, "spawnCount": 1, "spawnDelay": 0, "spawnInterval": 20, "mountID": 0, "introState": 0, "afterlife": 0}],
         "speedRatioSky": 0.1, "speedRatioBG": 0.5, "speedRatioFront": 1.5, "borderRight": 6000, "spawnPlayerX": 100, "spawnPlayerY": 200}
        """;

    [Fact]
    public void A_spawner_naming_no_kind_spawns_plain_fighters_of_kind_0_and_the_stage_says_so_once()
    {
        // The recent lines are shared by whatever runs in this process, so older ones must go
        // before a single match can mean anything.
        Log.ClearRecent();
        // The stage text is swapped while the world is being built, because it has to be in place
        // before Enter loads the stage.
        using var w = new WorldGame(res => res.texts["Data/stage1"] = UnknownKindStage);
        var g = w.Enter();
        w.Hero();
        // Checked before the first tick, so the message comes from loading the stage and not from
        // each of the three spawns.
        Assert.Single(Log.Recent, l => l.Contains("[STAGE]") && l.Contains("NOT_A_KIND"));
        // Three fighters at 20 ticks apart are all out within 60 ticks.
        w.Tick(60);
        // kind 0 is below the enemy kinds, so its fighters take the hero's side
        var plain = g.objectMap.Values.Where(o => o.isChar && o.charID == 0).ToList();
        Assert.Equal(3, plain.Count);
        Assert.All(plain, f => Assert.Equal((true, g.aiHPRatio * 9f), (f.isAllie, f.maxHP)));
        // The spawner listed after the bad one still delivers its goblin, on the enemy side.
        Assert.Single(g.objectMap.Values, o => o.isEnemy && o.charID == Defines.ENEMYGOBLIN);
        // The count runs down with each spawn, so 0 means the unknown kind used up its spawner
        // like any other.
        Assert.Equal(0, g.spawners[0].spawnCount);
    }
}
