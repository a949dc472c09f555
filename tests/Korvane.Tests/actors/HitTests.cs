// Hit resolution through the collision pass: blocks, staggers, fall points, criticals and their elements, the windows
// a blow opens, the numbers it shows and what the attacker does.
namespace Korvane.Tests.Actors;

/// <summary>
/// Each test stages its own game and disposes it, so nothing carries over between tests. In most of
/// them the attacker stands left of the victim, so an expected scaleX of -1 means the victim looks
/// back at its attacker. Strike resolves a blow without moving frameCount on, which is why frame
/// windows are compared exactly and why a second blow in the same test needs invFrame cleared or a
/// few ticks to pass.
/// </summary>
public class HitTests
{
    /// <summary>
    /// The first two rows differ by one point around the roll of 30: a block chance of 31 blocks,
    /// 30 does not. The other rows give a chance of 100 and break one condition each, so a failing
    /// row names the condition that was lost.
    /// </summary>
    [Theory]
    // the victim's first table step from rndID 0 reads index 1: 0.30, a roll of 30
    [InlineData(31, Defines.DUMMY, 0, 100f, true)]
    [InlineData(30, Defines.DUMMY, 0, 100f, false)]   // the roll must be below the chance
    [InlineData(100, Defines.HURT, 0, 100f, false)]   // a staggered victim never blocks
    [InlineData(100, Defines.DUMMY, 1, 100f, false)]  // nor a mounted one
    [InlineData(100, Defines.DUMMY, 0, 0f, false)]    // nor one without health
    public void A_block_needs_the_roll_a_standing_rider_free_victim_with_health(int blockPercent, int state, int mount, float hp, bool blocks)
    {
        using var c = new CombatGame();
        var g = c.g;
        var ally = c.Ally("ally", 300f);
        var e = c.Enemy("e", 400f);
        e.hp = hp;
        e.blockPercent = blockPercent;
        e.blockState = Defines.AIBLOCK;
        e.mountID = mount;
        // Without a chance to stagger, an unblocked blow leaves no stagger behind to confuse the
        // state check.
        e.stunPercent = 0;
        e.defaultStunTime = 0.3f;
        // The attacker's ratio scales the victim's default: 0.3 × 2 gives the 0.6 expected below,
        // even when the blow is blocked.
        ally.stunRatio = 2f;
        e.grabableFrame = 999;
        if (state != Defines.DUMMY) g.SetObjState(e, state);
        // Set last, after the state change, so that the block decision is the draw that starts
        // from index 0.
        e.rndID = 0;
        // Taken before the blow, because a block must leave all three as they were, along with the
        // health.
        int fall = e.fallPoint, inv = e.invFrame, shake = e.shakeFrame;
        c.Strike(ally, e, 10f);

        // these come before the block is decided
        Assert.Equal((0, 0.6f, "ally"), (e.grabableFrame, e.stunTime, e.targetID));
        if (blocks)
        {
            Assert.Equal(Defines.AIBLOCK, e.state);
            Assert.Equal((hp, fall, inv, shake), (e.hp, e.fallPoint, e.invFrame, e.shakeFrame));
            Assert.Equal(1, c.Count(Defines.FXBLOCK));
            Assert.Equal(-1f, e.scaleX);  // turned to the attacker on its left
        }
        else
        {
            Assert.NotEqual(Defines.AIBLOCK, e.state);
            Assert.Equal(0, c.Count(Defines.FXBLOCK));
            // A blow that lands moves the invulnerability forward, even in the row where the
            // victim has no health.
            Assert.True(e.invFrame > inv);
        }
    }

    [Theory]
    // stun %, fall damage, fall points, health: resulting state, fall points, health
    [InlineData(100, 35, 100, 50f, Defines.HURT, 65, 40f)]
    [InlineData(0, 35, 100, 50f, Defines.DUMMY, 65, 40f)]     // no stagger and fall points left: damage only
    [InlineData(0, 35, 30, 50f, Defines.FALL, 100, 40f)]      // fall points emptied: knocked down and refilled
    [InlineData(100, -20, 50, 50f, Defines.DUMMY, 70, 40f)]   // a negative fall damage never staggers and adds points
    [InlineData(100, 35, 100, 10f, Defines.DUMMY + 1000, 65, 0f)]  // death: the die state (marked below)
    [InlineData(100, 35, 100, 4f, Defines.DUMMY + 1000, 65, 0f)]   // health below 0 is held at 0
    public void The_outcome_is_death_then_knock_down_then_stagger_then_nothing(
        int stunPercent, int fallDamage, int fallPoint, float hp, int expected, int expectedFall, float expectedHP)
    {
        // The blow is worth 10 health in each row. The third row empties the fall points (30 -
        // 35), which also allows a critical roll, so it counts on the hero's default chance not
        // triggering: a tripled blow would leave 20 health instead of 40.
        using var c = new CombatGame();
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        e.hp = hp;
        e.stunPercent = stunPercent;
        e.fallPoint = fallPoint;
        e.maxFallPoint = 100;
        // A die state that no other outcome uses, so that death can't be mistaken for a knock-down
        // or a stagger.
        e.dieState = Defines.GHOST;
        c.Strike(hero, e, 10f, fallDamage);
        // DUMMY + 1000 is only a marker in the rows for "died" and is swapped here for the die
        // state set above.
        int state = expected == Defines.DUMMY + 1000 ? Defines.GHOST : expected;
        Assert.Equal((state, expectedFall, expectedHP), (e.state, e.fallPoint, e.hp));
        // In the death rows the fall points drop to 65 and are not refilled, and isKilled goes
        // with health of exactly 0.
        Assert.Equal(expectedHP <= 0f, e.isKilled);
    }

    [Theory]
    [InlineData(0, 420f)]      // open floor: pushed 20 along the attacker's facing
    [InlineData(31, 400f)]     // a floor more than 30 above: the push is undone
    public void A_close_stagger_pushes_the_victim_unless_the_floor_rises(int floorAhead, float expectedX)
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(340f);
        var e = c.Enemy("e", 400f);
        // The painted floor begins at x 420, just where a push of 20 from 400 would put the
        // victim. With 0 it is level with the rest; with 31 it is one unit over the allowed step.
        g.PaintMap(420, 0, 200, 460, floorAhead);
        hero.scaleX = 1f;
        // The victim starts with its back to the attacker, so the facing check below proves that
        // the blow turned it.
        e.scaleX = 1f;
        c.Strike(hero, e, 1f);
        Assert.Equal(Defines.HURT, e.state);
        Assert.Equal(expectedX, e.x);
        Assert.Equal(-1f, e.scaleX);  // it faces the attacker
        // The drawn width must take the sign of the new facing, or the picture would still look
        // the old way.
        Assert.Equal(e.scaleX * e.spriteScaleY, e.spriteScaleX);
    }

    /// <summary>
    /// The blow is worth 10, so the last column shows the multiplier directly. Strike's default
    /// fall damage has to empty 30 fall points but not 100; that is what separates the knock-down
    /// rows from the plain one.
    /// </summary>
    [Theory]
    // element, attacker kind, victim health before, fall points before: damage taken
    [InlineData(Defines.EL_NONE, 0, 1000f, 100, 10f)]       // a normal hit never rolls
    [InlineData(Defines.EL_NONE, 0, 1000f, 30, 30f)]        // the knock-down blow rolls: × 3
    [InlineData(Defines.EL_FIRE, 0, 1000f, 30, 40f)]        // fire: × 4
    [InlineData(Defines.EL_LIGHTNING, 0, 1000f, 30, 30f)]
    [InlineData(Defines.EL_NONE, Defines.FXHOMING, 1000f, 100, 30f)]  // the homing shot always rolls
    [InlineData(Defines.EL_NONE, 0, 0f, 100, 30f)]          // a victim already at 0 always rolls
    public void Criticals_roll_on_knock_downs_homing_shots_and_dead_victims(int element, int kind, float hp, int fallPoint, float taken)
    {
        using var c = new CombatGame();
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        e.hp = hp;
        e.fallPoint = fallPoint;
        e.stunPercent = 0;
        // At 100 each roll that is made succeeds, so the rows test only whether a roll is made and
        // how it multiplies.
        hero.criticalChance = 100;
        hero.elementID = (short)element;
        if (kind != 0) hero.charID = kind;
        c.Strike(hero, e, 10f);
        float lost = hp - e.hp;
        // A victim at 0 stays at 0 and loses nothing measurable, so for that row the multiplied
        // damage is checked only through the numbers shown.
        if (hp <= 0f) Assert.Equal(0f, e.hp);
        else Assert.Equal(taken, lost);
        // Anything above the blow's own 10 must have come from a critical, so the effects and the
        // extra number are expected just then.
        bool critical = taken > 10f;
        Assert.Equal(critical ? 1 : 0, c.Count(Defines.FXCRITICAL));
        var burst = c.g.objectMap.Values.Where(o => o.state == Defines.FXCRITICAL2).ToList();
        Assert.Equal(critical ? 1 : 0, burst.Count);
        if (critical) Assert.Equal(element, burst[0].elementID);
        // both numbers show the multiplied damage
        if (critical) Assert.Equal(((int)taken).ToString(), c.Numbers("crit").Single());
        Assert.Equal(((int)taken).ToString(), c.Numbers("ded").Single());
    }

    /// <summary>
    /// The knock-down row again with the chance at 0: the victim still falls, but loses only 10 of
    /// its 1000 health and no critical effect appears.
    /// </summary>
    [Fact]
    public void Without_the_chance_the_knock_down_blow_is_plain()
    {
        using var c = new CombatGame();
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        e.fallPoint = 30;
        hero.criticalChance = 0;
        c.Strike(hero, e, 10f);
        Assert.Equal((990f, Defines.FALL), (e.hp, e.state));
        Assert.Equal(0, c.Count(Defines.FXCRITICAL));
    }

    [Theory]
    [InlineData(Defines.EL_DIZZY, Defines.FXDIZZY, true, false)]
    [InlineData(Defines.EL_KNOCKBACK, 0, false, true)]
    [InlineData(Defines.EL_POISON, Defines.FXSKULL, false, false)]
    public void A_critical_leaves_its_element_on_the_victim(int element, int orbiter, bool dizzy, bool domino)
    {
        using var c = new CombatGame();
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        // So few fall points make the blow a knock-down, and only then does a normal hit roll for
        // the critical that carries the element.
        e.fallPoint = 10;
        hero.criticalChance = 100;
        hero.elementID = (short)element;
        // Set apart from the blow's 10 so that the check on the skulls shows they take the
        // attacker's baseDamage and not the damage of the hit.
        hero.baseDamage = 40f;
        c.Strike(hero, e, 10f);
        Assert.Equal((dizzy, domino), (e.isDizzy, e.isDomino));
        // Knockback has no orbiting effect; its isDomino flag is all there is to check.
        if (orbiter == 0) return;
        var orbiters = c.g.objectMap.Values.Where(o => o.state == orbiter).ToList();
        // Three orbiters, 2.07 apart. They are sorted because the order in which the object map
        // yields them is not part of the rule.
        Assert.Equal(new[] { 0f, 2.07f, 4.14f }, orbiters.Select(o => o.angle).OrderBy(a => a));
        Assert.All(orbiters, o => Assert.Equal("e", o.ownerID));
        if (element == Defines.EL_POISON) Assert.All(orbiters, o => Assert.Equal(40f, o.baseDamage));
    }

    /// <summary>
    /// The element changes only what the burst carries. Both rows expect the same picture, and the
    /// burst comes although the test sets no critical chance on the body.
    /// </summary>
    [Theory]
    [InlineData(Defines.EL_NONE)]
    [InlineData(Defines.EL_FIRE)]
    public void A_toppling_body_bursts_in_the_fifth_picture_with_its_element_where_it_strikes(int element)
    {
        using var w = BossFixture.Stage(out var g, 1, "fxcrit5");
        var body = w.Enemy("body", 300f);
        body.isDomino = true;
        body.elementID = (short)element;
        var e = w.Enemy("e", 400f, 1000f);
        body.isAI = false;   // its box strikes its own side, as the fall makes it
        Strike(g, body, e, 5f);
        var burst = Assert.Single(g.objectMap.Values, o => o.state == Defines.FXCRITICAL2);
        Assert.Equal(("fxcrit5", (short)element), (Picture(burst), burst.elementID));
    }

    [Fact]
    public void A_second_poison_within_30_ticks_brings_no_new_skulls()
    {
        using var c = new CombatGame();
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        hero.criticalChance = 100;
        hero.elementID = Defines.EL_POISON;
        // The first blow must knock down to roll its critical and poison the victim. The
        // knock-down refills the fall points, so the loop lowers them again before each later
        // blow.
        e.fallPoint = 10;
        c.Strike(hero, e, 1f);
        Assert.Equal(c.g.frameCount + 30, e.blockPoisonFrame);
        int start = c.g.frameCount;
        // at +29 and +30 the poison is still blocked, at +31 it takes again
        foreach (var (after, skulls) in new[] { (29, 3), (30, 3), (31, 6) })
        {
            // Ticks only the difference to the wanted frame: 29 on the first pass, then one on
            // each of the next two. The poison takes again only once frameCount has gone past
            // blockPoisonFrame, not when it equals it.
            c.Tick(start + after - c.g.frameCount);
            e.fallPoint = 10;
            // Clears the window of the blow before, which would otherwise make this one miss and
            // leave the skull count unchanged for the wrong reason.
            e.invFrame = 0;
            c.Strike(hero, e, 1f);
            // The count of 6 at +31 means three new skulls beside the first three, which are still
            // circling.
            Assert.Equal(skulls, c.Count(Defines.FXSKULL));
        }
    }

    [Fact]
    public void A_blow_opens_its_windows_of_hit_stop_flash_and_invulnerability()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        // The attacker's own hit stop comes from its shakeDelay, so 8 keeps it apart from the
        // victim's fixed 5.
        hero.shakeDelay = 8;
        int f = g.frameCount;
        c.Strike(hero, e, 5f);
        Assert.Equal((f + 5, f + 8), (e.shakeFrame, hero.shakeFrame));
        Assert.Equal((f + 2, f + 6, f + 5), (e.invFrame, e.flashFrame, g.blockHitSoundFrame));
        Assert.DoesNotContain(g.attack, b => b.obj == hero);  // the first hit frees every box of the attacker
        // a second box in the same tick finds the victim invulnerable
        c.Strike(hero, e, 5f);
        Assert.Equal(995f, e.hp);
        Assert.Single(c.Numbers("ded"));
        Assert.Equal(1, c.Count(Defines.FXHIT));
    }

    /// <summary>
    /// The damage is 7.9 and the number reads 7, so the fraction is cut off and not rounded. The
    /// font follows the victim: the hero has its own, and the boss row keeps the ordinary enemy
    /// font although it reads 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "miniwaku3", "7")]   // the hero's own damage
    [InlineData(false, 0, "miniwaku0", "7")]
    [InlineData(false, Defines.BOSSVINDICTUS, "miniwaku0", "0")]  // this boss's body always reads 0
    public void The_damage_number_takes_the_victims_font(bool heroVictim, int kind, string font, string shown)
    {
        using var c = new CombatGame();
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        e.stunPercent = 0;
        hero.stunPercent = 0;
        if (kind != 0) e.charID = kind;
        if (heroVictim) c.Strike(e, hero, 7.9f);
        else c.Strike(hero, e, 7.9f);
        var number = c.g.texts.Single(kv => kv.Key.StartsWith("ded", StringComparison.Ordinal)).Value;
        Assert.Equal((font, shown), (number.fontName, number.msg));
        // The text hangs on an invisible object of its own, placed 100 above the victim and 10
        // nearer to the viewer. Its sprite is switched off so that only the digits show.
        var carrier = c.g.objectMap.Values.Single(o => o.state == Defines.FXDEDUCT);
        var victim = heroVictim ? hero : e;
        Assert.Equal((victim.x, victim.y - 10f, victim.z + 100f), (carrier.x, carrier.y, carrier.z));
        Assert.False(carrier.sprite!.enabled);
    }

    [Fact]
    public void Barrels_beyond_the_right_edge_ignore_blows()
    {
        using var c = new CombatGame();
        var hero = c.Hero(300f);
        // This is 40 short of the visible right edge, so the protected strip already begins a
        // little inside the view. The barrel at 600 stands left of it and takes its 5 points.
        var far = c.Enemy("far", c.g.cameraX + c.g.visibleRightEdge - 40f);
        c.g.SetObjState(far, Defines.BG1_BARREL2);
        var near = c.Enemy("near", 600f);
        c.g.SetObjState(near, Defines.BG1_BARREL2);
        c.Strike(hero, far, 5f);
        c.Strike(hero, near, 5f);
        Assert.Equal((100f, 95f), (far.hp, near.hp));
    }

    [Fact]
    public void A_loose_coin_falls_only_outside_a_boss_intro()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        // The coin falls on each blow that lands outside an intro, which leaves the intro as the
        // only reason for none to fall the second time.
        e.lootPercent = 100;
        c.Strike(hero, e, 1f);
        var coin = g.objectMap.Values.Single(o => o.state == Defines.COIN1);
        // The coin starts 200 above the victim and 1 nearer than it, and is worth 1.
        Assert.Equal((400f, 199f, 200f, (short)1), (coin.x, coin.y, coin.z, coin.coinDie));
        g.bossIntroFrame = g.frameCount;
        // Three ticks carry the game past the victim's two ticks of invulnerability. Without them
        // the second blow would miss and the test would pass without testing the intro.
        c.Tick(3);
        c.Strike(hero, e, 1f);
        Assert.Equal(1, c.Count(Defines.COIN1));
    }

    [Fact]
    public void A_frozen_block_out_of_points_bursts_into_five_pieces()
    {
        using var c = new CombatGame();
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        c.g.SetObjState(e, Defines.CHAR1SNOWMAN);
        e.fallPoint = 40;
        e.stunPercent = 0;
        // 40 - 30 leaves 10 fall points, so the block holds and sheds no debris.
        c.Strike(hero, e, 1f, 30);
        Assert.Equal(0, c.Count(Defines.FXDEBRIS));
        e.invFrame = 0;
        c.Strike(hero, e, 1f, 30);  // 10 - 30 leaves the block without points
        Assert.Equal(5, c.Count(Defines.FXDEBRIS));
    }

    [Fact]
    public void The_stage_drop_falls_from_the_dying_enemy_boss_once()
    {
        // The item table is supplied by the test because the drop is looked up by name: its type
        // decides how the loot is drawn, and a name missing from it drops nothing.
        using var c = new CombatGame(res => res.texts["Data/items"] = """
            [{"name": "wooden_sword", "url": "item_weapon_1.png", "type": 6}, {"name": "gold_clucker", "url": "pet.png", "type": 800101}]
            """);
        var g = c.g;
        var hero = c.Hero(300f);
        var boss = c.Boss("boss", 400f, 5f);
        g.stageDropName = "wooden_sword";
        // A blow of 10 against 5 health kills the boss, which is what releases the drop.
        c.Strike(hero, boss, 10f);
        var loot = g.objectMap.Values.Single(o => o.state == Defines.LOOT_ITEM);
        Assert.Equal(("wooden_sword", 70f, 2f, 2f), (loot.lootURL, loot.rot, loot.scale, loot.spriteScaleX));
        // The loot falls in the middle of the view, not where the boss stood; only its depth
        // follows the boss, 1 nearer.
        Assert.Equal((g.cameraX + g.cameraMidX, boss.y - 1f), (loot.x, loot.y));
        Assert.NotNull(loot.imgShadow);
        // Clearing the name is what keeps the drop from falling a second time.
        Assert.Null(g.stageDropName);
    }

    /// <summary>
    /// Both rows end with stageDropName empty. A name that can't be found must be used up as well,
    /// or it would wait for the next boss.
    /// </summary>
    [Theory]
    [InlineData("gold_clucker", 1, 1.5f)]   // a pet is drawn smaller
    [InlineData("no_such_item", 0, 0f)]     // an unknown name drops nothing and is used up
    public void A_stage_drop_by_its_item_kind(string name, int drops, float spriteScale)
    {
        using var c = new CombatGame(res => res.texts["Data/items"] = """
            [{"name": "gold_clucker", "url": "pet.png", "type": 800101}]
            """);
        var g = c.g;
        var hero = c.Hero(300f);
        var boss = c.Boss("boss", 400f, 5f);
        g.stageDropName = name;
        c.Strike(hero, boss, 10f);
        var loot = g.objectMap.Values.Where(o => o.state == Defines.LOOT_ITEM).ToList();
        Assert.Equal(drops, loot.Count);
        if (drops > 0) Assert.Equal((spriteScale, 0f), (loot[0].spriteScaleX, loot[0].rot));
        Assert.Null(g.stageDropName);
    }

    [Fact]
    public void Projectiles_vanish_on_a_hit_and_a_fire_bullet_leaves_a_flame()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(400f);
        var bullet = g.SpawnObj("body.png", 300f, 200f, 0f, Defines.AIBULLET, "bullet");
        bullet.isAI = true;
        // The hurtState decides what the bullet leaves behind; the arrow further down is given
        // none and simply vanishes.
        bullet.hurtState = Defines.FXBOOM1;
        bullet.stunRatio = 2f;
        c.Strike(bullet, hero, 6f, 12);
        Assert.Null(g.GetObj("bullet"));
        var flame = g.objectMap.Values.Single(o => o.charID == Defines.FXBOOM1);
        // The flame goes on hurting in the bullet's place, so it must inherit the damage, the fall
        // damage, the side and the stun ratio.
        Assert.Equal((6f, 12, true, 2f), (flame.damage, flame.fallDamage, flame.isAI, flame.stunRatio));
        Assert.Equal((300f, 200f), (flame.x, flame.y));

        // The hero is still invulnerable from the bullet in this same tick, and the arrow would
        // pass through without being spent.
        hero.invFrame = 0;
        var arrow = g.SpawnObj("body.png", 300f, 200f, 0f, Defines.CHAR3ARROW, "arrow");
        arrow.isAI = true;
        c.Strike(arrow, hero, 1f);
        Assert.Null(g.GetObj("arrow"));
    }

    [Fact]
    public void A_rolling_owl_is_slowed_and_a_chess_piece_reacts_to_its_hit()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(400f);
        var owl = g.SpawnObj("body.png", 300f, 200f, 0f, Defines.OWLVEGAROLL, "owl");
        owl.isAI = true;
        owl.scaleX = -1f;
        owl.velX = 25f;
        c.Strike(owl, hero, 1f);
        // The owl moved right at 25 while facing left; after the hit it moves at 10 the way it
        // faces.
        Assert.Equal(-10f, owl.velX);
        var chess = g.SpawnObj("body.png", 300f, 200f, 0f, Defines.BG10_CHESS, "chess");
        chess.isAI = true;
        hero.invFrame = 0;
        c.Strike(chess, hero, 1f);
        Assert.Equal(Defines.BG10_CHESSHIT, chess.state);
    }

    [Fact]
    public void One_swing_hits_every_victim_under_its_box_in_the_same_pass()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f);
        var a = c.Enemy("a", 400f);
        var b = c.Enemy("b", 410f);
        hero.damage = 4f;
        // The box lies 105 ahead of the hero, around x 405, and so covers both enemies. The first
        // hit frees the attacker's boxes, yet the pass must still reach the second victim.
        g.AddAttack(hero, 105f, 0f, 40f, 30f, 10f, 10f);
        g.DoAllCol();
        Assert.Equal((96f, 96f), (a.hp, b.hp));
    }

    /// <summary>
    /// Each enemy besides the first fails one condition: no health left, already a corpse, a
    /// fallState other than FALL, the hero's own side, or dormant. They must keep the state they
    /// had.
    /// </summary>
    [Fact]
    public void The_continue_knocks_down_every_standing_enemy_that_can_fall()
    {
        using var c = new CombatGame();
        var g = c.g;
        var up = c.Enemy("up", 500f);
        var dead = c.Enemy("dead", 600f, 0f);
        var corpse = c.Enemy("corpse", 700f);
        g.SetObjState(corpse, Defines.CORPSE);
        var sturdy = c.Enemy("sturdy", 800f);
        sturdy.fallState = Defines.HURT;
        var ally = c.Ally("ally", 900f);
        // a boss still asleep at the stage's end is not woken by a continue far off
        var asleep = c.Enemy("asleep", 7100f);
        asleep.dormant = true;
        g.KnockDownEnemies();
        Assert.Equal(new[] { Defines.FALL, Defines.DUMMY, Defines.CORPSE, Defines.DUMMY, Defines.DUMMY, Defines.DUMMY },
            new[] { up.state, dead.state, corpse.state, sturdy.state, ally.state, asleep.state });
    }

    [Fact]
    public void A_removed_number_gives_up_its_text_name()
    {
        using var c = new CombatGame();
        var hero = c.Hero(300f);
        var e = c.Enemy("e", 400f, 1000f);
        c.Strike(hero, e, 3f);
        var carrier = c.g.objectMap.Values.Single(o => o.state == Defines.FXDEDUCT);
        // The name is kept before the removal, since it is the key to look for afterwards. A text
        // left in the table would outlive its carrier and stay on the screen.
        string name = carrier.txtName!.name;
        Assert.True(c.g.texts.ContainsKey(name));
        c.g.RemoveObj(carrier);
        Assert.False(c.g.texts.ContainsKey(name));
    }
}
