namespace Korvane.Tests.Actors;

public class Char3SkillTests
{
    /// <summary>An arrow as it was on the tick it was loosed (it first moves on the next).</summary>
    public sealed record Loosed(int n, int state, float dy, float lift, float angle, float damage, int level);

    /// <summary>Runs the bow shot to its end: the ticks, the pictures, and every arrow as it left.</summary>
    static (int ticks, List<string> pictures, List<Loosed> arrows) Shoot(Heroes34Game t, Obj hero)
    {
        var g = t.g;
        var seen = new HashSet<string>();
        var arrows = new List<Loosed>();
        var pictures = new List<string>();
        g.SetObjState(hero, Defines.CHAR3SPECIAL);
        int n = 0;
        while (hero.state == Defines.CHAR3SPECIAL && n < 50)
        {
            t.Tick();
            n++;
            pictures.Add(t.h.Picture(hero));
            foreach (var o in g.objectMap.Values)
                if ((o.state == Defines.CHAR3ARROW || o.state == Defines.FXHOMING) && seen.Add(o.objectID))
                    arrows.Add(new Loosed(n, o.state, o.y - hero.y, o.z - hero.z, MathF.Round(o.angle, 4), o.damage, o.level));
        }
        return (n, pictures, arrows);
    }

    // level, attack speed -> the ticks an arrow leaves on, the arrows' state, the tick the shot ends
    [Theory]
    [InlineData(1, 1.0f, new[] { 4, 7 }, Defines.CHAR3ARROW, 9)]         // two arrows below level 6, the first on t = 4
    [InlineData(6, 1.0f, new[] { 4, 6, 7 }, Defines.CHAR3ARROW, 9)]      // three from 6
    [InlineData(9, 1.0f, new[] { 4, 6, 8 }, Defines.FXHOMING, 9)]        // three homing ones from 9
    [InlineData(1, 0.6f, new[] { 2, 5 }, Defines.CHAR3ARROW, 15)]        // 4.8 × 0.6 = 2.88; the frames last until 0.48 t ≥ 7
    [InlineData(6, 1.3f, new[] { 6, 8, 9 }, Defines.CHAR3ARROW, 9)]      // the frames run out on t = 7; the volley still leaves
    [InlineData(9, 1.3f, new[] { 6, 8, 10 }, Defines.FXHOMING, 10)]
    public void The_bow_shot_looses_its_volley_on_its_ticks(int level, float attackSpeed, int[] releases, int arrowState, int endAt)
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(3, level);
        hero.attackSpeed = attackSpeed;
        var (ticks, pictures, arrows) = Shoot(t, hero);
        Assert.Equal(endAt, ticks);
        Assert.Equal(releases, arrows.Select(a => a.n));
        Assert.All(arrows, a => Assert.Equal((arrowState, hero.baseDamage, level), (a.state, a.damage, a.level)));
        Assert.Equal("char3attack" + Game.FloorTick(0.8f * attackSpeed), pictures[0]);
        Assert.Equal("char3attack6", pictures[^2]);
        Assert.Equal(Defines.STANDPLAYER, hero.state);
    }

    [Fact]
    public void Plain_arrows_leave_in_a_low_fan_and_homing_ones_spread_in_depth()
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(3, 6);
        hero.attackSpeed = 1f;
        hero.scaleX = -1f;
        var plain = Shoot(t, hero).arrows;
        Assert.Equal(new[] { (0f, 60f, -1.35f), (0f, 70f, -1.25f), (0f, 80f, -1.25f) }, plain.Select(a => (a.dy, a.lift, a.angle)));

        using var u = new Heroes34Game();
        var archer = u.Enter(3, 9);
        archer.attackSpeed = 1f;
        var homing = Shoot(u, archer).arrows;
        Assert.Equal(new[] { (-20f, 70f, 0.8f), (0f, 70f, 1.35f), (20f, 70f, 1.9f) }, homing.Select(a => (a.dy, a.lift, a.angle)));
    }

    // level -> the arrows home in on an enemy off their line in depth, or fly straight past it
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void From_level_9_the_arrows_home_in_and_below_they_fly_straight(int level, bool homes)
    {
        using var t = new Heroes34Game();
        var hero = t.Enter(3, level);
        var g = t.g;
        hero.attackSpeed = 1f;
        var enemy = t.Enemy("e1", hero.x + 400f, hero.y + 150f);
        var arrows = Shoot(t, hero).arrows;
        var ys = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            t.Tick();
            foreach (var a in t.All(Defines.CHAR3ARROW)) ys.Add(a.y);
        }
        Assert.Equal(3, arrows.Count);
        if (homes)
        {
            Assert.True(enemy.hp < 1000f, "the homing arrows reach the enemy");
            Assert.Equal(0, t.Count(Defines.FXHOMING));   // each is used up by its hit (or has faded)
        }
        else
        {
            Assert.Equal(1000f, enemy.hp);
            Assert.NotEmpty(ys);
            Assert.All(ys, y => Assert.Equal(hero.y, y));
        }
    }

    [Fact]
    public void A_plain_arrow_arcs_glances_back_off_a_wall_and_goes_once_in_the_ground()
    {
        using var t = new Heroes34Game();
        t.Enter(3);
        var g = t.g;
        g.PaintMap(700, 0, 200, 460, 1500);              // a wall from x 700
        var arrow = g.SpawnObj("fxflamearrow.png", 600f, 200f, 300f, Defines.CHAR3ARROW, "arrow");
        arrow.angle = MathF.PI / 2f;                     // level
        t.Tick();
        var box = g.attack.Single(b => b.obj == arrow);
        Assert.Equal((0, 0f, 80f, 60f, 100f), (box.endFrame, box.z, box.rangeX, box.rangeY, box.rangeZ));   // lasts until a hit
        Assert.Equal((640f, 50), (arrow.x, arrow.fallDamage));
        t.Tick(2);
        // the third step would enter the wall: taken back, and the arrow flies back at 0.3 of its speed
        Assert.Equal(680f, arrow.x, 3);
        Assert.Equal(-12f, arrow.velX, 3);
        Assert.Equal(-3f, arrow.velZ, 3);                // gravity 1 a tick
        Assert.InRange(arrow.rot, -180f, -90f);          // it points back along its arc, down and to the left
        float z = arrow.z;
        t.Tick();
        Assert.Equal((668f, z - 3f), (MathF.Round(arrow.x, 3), MathF.Round(arrow.z, 3)));
        int ticks = 0;
        while (g.GetObj("arrow") != null && ticks++ < 60) t.Tick();
        Assert.InRange(ticks, 15, 30);                   // down from 300 it sinks into the ground and is gone
        Assert.DoesNotContain(g.attack, b => b.obj == arrow);
    }

    // spawn x beyond the view's right edge + 50 -> still there after its first step
    [Theory]
    [InlineData(-50f, true)]
    [InlineData(-30f, false)]
    public void A_plain_arrow_is_gone_once_50_past_the_edge_of_the_view(float fromEdge, bool stays)
    {
        using var t = new Heroes34Game();
        t.Enter(3);
        var g = t.g;
        float edge = g.cameraX + g.visibleRightEdge + 50f;
        var arrow = g.SpawnObj("fxflamearrow.png", edge + fromEdge, 200f, 300f, Defines.CHAR3ARROW, "arrow");
        arrow.angle = MathF.PI / 2f;
        t.Tick();
        Assert.Equal(stays, g.GetObj("arrow") != null);
    }

    [Fact]
    public void A_homing_arrow_speeds_up_retargets_when_its_enemy_dies_and_fades_after_100_ticks()
    {
        using var t = new Heroes34Game();
        t.Enter(3);
        var g = t.g;
        // high above the ground: chosen as targets, never hit
        var near = t.Enemy("near", 600f, 200f);
        var far = t.Enemy("far", 500f, 400f);
        near.z = far.z = 600f;
        var arrow = g.SpawnObj("fxflamearrow.png", 500f, 200f, 60f, Defines.FXHOMING, "homing");
        arrow.angle = MathF.PI / 2f;
        arrow.level = 9;
        var speeds = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            t.Tick();
            speeds.Add(arrow.velSpeed);
        }
        Assert.Equal(new[] { 9f, 13f, 17f, 21f, 25f, 25f }, speeds);
        Assert.Equal("near", arrow.targetID);
        Assert.False(arrow.isAllie);
        Assert.Equal(2, t.Count(Defines.FXSMOKE));      // a sparkle every third tick
        Assert.Equal((0, 60f, 60f, 100f), g.attack.Where(b => b.obj == arrow).Select(b => (b.endFrame, b.rangeX, b.rangeY, b.rangeZ)).Single());
        near.hp = 0f;
        t.Tick();
        Assert.Equal("far", arrow.targetID);
        t.Tick(93);                                      // t = 100
        Assert.Equal(1f, arrow.opacity);
        t.Tick(6);
        Assert.Equal(75f / 255f, arrow.opacity, 4);
        t.Tick();                                        // 45/255 is at or below 50/255
        Assert.Null(g.GetObj("homing"));
    }

    [Fact]
    public void A_homing_arrow_turns_toward_its_target_by_a_growing_step()
    {
        using var t = new Heroes34Game();
        t.Enter(3);
        var g = t.g;
        var enemy = t.Enemy("e1", 500f, 400f);        // straight ahead in depth: angle 0
        enemy.z = 600f;
        var arrow = g.SpawnObj("fxflamearrow.png", 500f, 200f, 60f, Defines.FXHOMING, "homing");
        arrow.angle = MathF.PI / 2f;
        t.Tick(2);
        Assert.Equal(MathF.PI / 2f, arrow.angle, 4);   // turns only on ticks divisible by 3
        t.Tick();
        Assert.Equal(MathF.PI / 2f - 0.25f, arrow.angle, 3);  // min(0.5, 0.1 + 0.05 × 3)
        Assert.Equal(arrow.angle * 180f / MathF.PI, arrow.rot, 3);
    }

    [Fact]
    public void From_level_13_homing_arrows_are_poisonous_criticals_of_a_third_of_the_damage()
    {
        using var t = new Heroes34Game();
        t.Enter(3);
        var g = t.g;
        var arrow = g.SpawnObj("fxflamearrow.png", 500f, 200f, 60f, Defines.FXHOMING, "homing");
        arrow.level = 13;
        arrow.damage = arrow.baseDamage = 30f;
        t.Tick();
        Assert.Equal(((short)100, (short)Defines.EL_POISON, 9.9f, 9.9f), (arrow.criticalChance, arrow.elementID, MathF.Round(arrow.damage, 4), MathF.Round(arrow.baseDamage, 4)));
    }
}
