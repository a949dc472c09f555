namespace Korvane.Tests.Actors;

public class Char3DecoyTests
{
    /// <summary>A decoy of the hero's made the way the spell makes one, standing at (x, y) with its walk point there too.</summary>
    static Obj Decoy(Heroes34Game t, Obj hero, float x, float y, int level, float baseDamage = 10f)
    {
        var g = t.g;
        var d = g.SpawnObj("char3decoy0.png", x, y, 0f, Defines.CHAR3DECOY1, "decoy");
        d.level = level;
        d.damage = d.baseDamage = baseDamage;
        g.InitDecoy(d, hero);
        t.Tick();
        Hold(t, d);
        return d;
    }

    // it stays where it is: the walk point is its own place
    static void Hold(Heroes34Game t, Obj d)
    {
        d.targetX = d.x - t.g.cameraX;
        d.targetY = d.y;
    }

    /// <summary>A blow from the enemy's side onto the decoy, resolved now by the collision pass.</summary>
    static void Strike(Game g, Obj enemy, Obj victim, float damage, int fallDamage)
    {
        enemy.damage = damage;
        enemy.fallDamage = fallDamage;
        g.AddAttack(enemy, victim.x - enemy.x, victim.y - enemy.y, victim.z + 30f - enemy.z, 10f, 10f, 10f);
        g.DoAllCol();
    }

    // level -> decoys made, their scale
    [Theory]
    [InlineData(1, 1, 1.2f)]
    [InlineData(11, 2, 1.2f)]     // a second decoy from level 11
    [InlineData(21, 2, 1.33f)]
    public void The_spell_conjures_decoys_that_draw_every_enemy(int level, int count, float scale)
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(3, level);
        var g = t.g;
        var e1 = t.Enemy("e1", 900f);
        var e2 = t.Enemy("e2", 1000f, 300f);
        g.SetObjState(hero, Defines.CHAR3MAGIC);
        for (int n = 1; n <= 30; n++)
        {
            t.Tick();
            Assert.Equal(g.frameCount + 10, hero.invFrame);   // untouchable through the cast
            Assert.Equal(Defines.CHAR3MAGIC, hero.state);
        }
        Assert.Equal("char3spell2", t.h.Picture(hero));
        Assert.Equal(0, t.Count(Defines.CHAR3DECOY1));
        t.Tick();
        Assert.Equal(Defines.STANDPLAYER, hero.state);
        var decoys = t.All(Defines.CHAR3DECOY1).OrderBy(d => d.x).ToList();
        Assert.Equal(count, decoys.Count);
        Assert.Equal(hero.x - 50f, decoys[0].x);
        if (count == 2) Assert.Equal(hero.x + 50f, decoys[1].x);
        foreach (var d in decoys)
        {
            Assert.Equal((true, 120f, 120f, 0, 999999, scale), (d.isAllie, d.hp, d.maxHP, d.stunPercent, d.fallPoint, d.scale));
            Assert.Equal((0.2f, "me", level, hero.baseDamage), (d.spriteScaleY, d.ownerID, d.level, d.baseDamage));
            Assert.Equal((Defines.CHAR3DECOY1, Defines.CHAR3DECOYDIE, Defines.HURT), (d.defaultState, d.dieState, d.hurtState));
            Assert.Single(g.prone, b => b.obj == d);
        }
        // every enemy now fights the decoy made last
        Assert.Equal((decoys[^1].objectID, decoys[^1].objectID), (e1.targetID, e2.targetID));
        Assert.Same(decoys[^1], g.GetTargetObj(e1));
        t.Tick(5);
        Assert.Equal(0.3f, decoys[0].spriteScaleY, 3);    // it grows in by 0.02 a tick
    }

    // decoy level -> a blast over the whole view when it dies
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_decoy_shrugs_off_blows_and_bursts_at_zero_hit_points(int level, bool blasts)
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(3);
        var g = t.g;
        var d = Decoy(t, hero, 500f, 200f, level, baseDamage: 10f);
        var hitter = t.Enemy("hitter", 520f);
        var faraway = t.Enemy("faraway", g.cameraX + g.cameraWidth - 20f, 420f);
        Strike(g, hitter, d, 50f, 200);
        // it neither staggers nor falls
        Assert.Equal((Defines.CHAR3DECOY1, 70f), (d.state, d.hp));
        d.invFrame = 0;
        Strike(g, hitter, d, 80f, 35);
        Assert.Null(g.GetObj("decoy"));
        Assert.DoesNotContain(g.prone, b => b.obj == d);
        var pieces = t.All(Defines.FXDEBRIS);
        Assert.Equal(8, pieces.Count);                   // head, body and six bits
        Assert.Single(pieces, p => t.h.Picture(p) == "char3decoyhead");
        Assert.Equal(blasts ? 1 : 0, t.Count(Defines.FXDECOYNUKE));
        float before = faraway.hp;
        t.Tick(2);                                        // the blast strikes on its first tick, tested on the next
        Assert.Equal(blasts ? before - 20f : before, faraway.hp);
        if (blasts) Assert.Equal(Defines.FALL, faraway.state);   // fall damage 200 knocks anything down
        t.Tick(30);
        Assert.Equal(0, t.Count(Defines.FXDECOYNUKE));
    }

    [Fact]
    public void A_decoy_bursts_by_itself_3600_ticks_after_it_came()
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(3);
        var g = t.g;
        var d = Decoy(t, hero, 500f, 200f, 1);
        t.Tick(3600 - 2);
        Assert.Equal(Defines.CHAR3DECOY1, d.state);
        t.Tick();
        Assert.Null(g.GetObj("decoy"));
        Assert.Equal(8, t.Count(Defines.FXDEBRIS));
    }

    [Fact]
    public void A_decoy_punches_a_close_enemy_on_its_attack_tick_without_staggering_it()
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(3);
        var g = t.g;
        var d = Decoy(t, hero, 500f, 200f, 1, baseDamage: 10f);
        var e = t.Enemy("e1", 620f, 260f);
        t.Tick(58);                                       // t = 59
        Assert.Equal(Defines.CHAR3DECOY1, d.state);
        t.Tick();                                         // t = 60: the period below level 8
        Assert.Equal(Defines.CHAR3DECOYPUNCH, d.state);
        Assert.Equal(1f, d.scaleX);
        t.Tick(8);
        var box = g.attack.Single(b => b.obj == d);
        Assert.Equal((Game.TruncInt(d.spriteScaleX * 80f), 80f, (float)Game.TruncInt(d.spriteScaleY * 90f), 80f, 80f), ((int)box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
        Assert.Equal((3f, -1), (d.damage, d.fallDamage));
        t.Tick();
        Assert.Equal((997f, Defines.DUMMY), (e.hp, e.state));   // a negative fall damage never staggers
        t.Tick(6);                                        // t = 15
        Assert.Equal(Defines.CHAR3DECOY1, d.state);
    }

    [Fact]
    public void From_level_8_a_decoy_mostly_shoots_arrows_of_its_own()
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(3);
        var g = t.g;
        var d = Decoy(t, hero, 700f, 200f, 8, baseDamage: 10f);
        t.Enemy("e1", 300f, 240f);                       // far in x, near in depth
        t.Tick(38);
        d.rndID = 0;                                     // its next step through the random table is 0.30
        t.Tick();                                        // t = 40: the period from level 8
        Assert.Equal(Defines.CHAR3DECOYSHOOT, d.state);
        Assert.Equal(-1f, d.scaleX);
        t.Tick(11);
        Assert.Equal(0, t.Count(Defines.CHAR3ARROW));
        t.Tick();                                        // t = 12
        var arrow = t.All(Defines.CHAR3ARROW).Single();
        Assert.Equal((3f, 8, -1.35f, 70f), (arrow.damage, arrow.level, arrow.angle, arrow.z - d.z));
        Assert.Equal("char3decoyarrow_6", t.h.Picture(d));
        t.Tick(2);
        Assert.Equal(Defines.CHAR3DECOY1, d.state);
    }

    [Fact]
    public void A_decoy_whose_walk_point_is_in_a_wall_stays_put_on_that_axis()
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(3);
        var g = t.g;
        var d = Decoy(t, hero, 500f, 200f, 1);
        g.PaintMap(600, 0, 200, 460, 1500);
        d.targetX = 700f - g.cameraX;
        d.targetY = 260f;
        t.Tick(40);
        Assert.InRange(d.x, 590f, 600f);                  // it walked up to the wall and no further
        Assert.InRange(d.y, 255f, 265f);
        Assert.InRange(g.GetMap(d.x, d.y), 0, 999);
    }

    [Fact]
    public void A_decoy_jumps_a_gap_in_its_own_picture()
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(3);
        var g = t.g;
        var d = Decoy(t, hero, 500f, 200f, 1);
        g.PaintMap(510, 0, 150, 460, -1000);              // a gap right ahead with floor beyond
        d.scaleX = 1f;
        d.targetX = 900f - g.cameraX;
        Korvane.Platform.Log.ClearRecent();
        for (int i = 0; i < 10 && d.state != Defines.AIJUMP; i++) t.Tick();
        Assert.Equal(Defines.AIJUMP, d.state);
        t.Tick(3);
        Assert.StartsWith("char3decoy", t.h.Picture(d));
        Assert.DoesNotContain(Korvane.Platform.Log.Recent, line => line.Contains("[SPRITE] not found", StringComparison.Ordinal));
    }

    [Fact]
    public void A_decoy_picks_a_new_walk_point_every_180_ticks_and_wanders_the_view()
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(3);
        var g = t.g;
        var d = g.SpawnObj("char3decoy0.png", 500f, 200f, 0f, Defines.CHAR3DECOY1, "decoy");
        t.Tick();                                        // set up on its first tick when nobody did
        Assert.Equal((true, "me", 120f), (d.isAllie, d.ownerID, d.hp));
        Assert.InRange(d.targetX, 300f, 300f + g.cameraWidth - 600f);
        Assert.InRange(d.targetY, hero.y - 100f, hero.y + 100f);
        var points = new HashSet<(float, float)> { (d.targetX, d.targetY) };
        for (int i = 0; i < 540; i++)
        {
            t.Tick();
            points.Add((d.targetX, d.targetY));
            Assert.StartsWith("char3decoy", t.h.Picture(d));
        }
        Assert.Equal(4, points.Count);
    }
}
