// The bee crossing the screen, stinging once and tumbling away; the hovering bomber, its whip, harpoon and sonic
// boom; and the boom's curving flight.
namespace Korvane.Tests.Actors;

/// <summary>
/// Follows two flying enemies and a thrown projectile tick by tick and compares positions, speeds,
/// pictures and hit boxes with figures worked out by hand. Bee and Coraline place a fighter and put
/// it straight into its flying state, so the next Tick is tick 1 of that state. Each test builds
/// its own MoveGame, reads the game through g, and adds a hero either as the target or where he
/// does not interfere. Random draws are pinned through rndID or allowed for with a range.
/// </summary>
public class EnemyFlierTests
{
    /// <summary>
    /// The sign of scaleX is the heading, and spriteScaleX carries the same sign times the body's
    /// scale, so the picture faces the way the bee flies. rndID is set before the state is entered,
    /// so that the draws made in flight start from a known place.
    /// </summary>
    static Obj Bee(MoveGame m, float x, float facing, short rndID = 0)
    {
        var bee = m.Fighter(Defines.ENEMYBARNABEE, "enemybarnabee", x, 250f, "bee");
        bee.scaleX = facing;
        bee.spriteScaleX = facing * bee.scale;
        bee.rndID = rndID;
        m.g.SetObjState(bee, Defines.BARNABEEFLY);
        return bee;
    }

    [Fact]
    public void The_bee_speeds_along_its_heading_with_a_sting_that_lasts_until_it_hits_and_beats_its_wings_0_1_2_3_2_1()
    {
        using var m = new MoveGame();
        var g = m.g;
        m.Hero(100f, 50f);   // behind it: no swerve
        var bee = Bee(m, 1000f, -1f);
        m.Tick();
        var sting = Assert.Single(BoxesOf(m.g, bee));
        Assert.Equal((-20f, 0f, 100f, 20f, 60f, 100f), (sting.x, sting.y, sting.z, sting.rangeX, sting.rangeY, sting.rangeZ));
        // End frame 0 means no time limit: the same single box is still there 12 ticks later.
        Assert.Equal(0, sting.endFrame);
        // The bee starts at 2, gains 0.5 a tick and keeps 93 % of the sum, so the first tick gives
        // 2.5 × 0.93 = 2.325, negative because it heads left.
        Assert.Equal(-(2f + 0.5f) * 0.93f, bee.velX, 4);
        var wings = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            m.Tick();
            // The picture changes every second tick, so sampling on even frames takes each one
            // once, and 12 ticks yield six digits, a full wing beat. The digit is the last
            // character of the picture name.
            if (g.frameCount % 2 == 0) wings.Add(Picture(bee)[^1..]);
        }
        string cycle = string.Concat(wings);
        // The sampling may begin anywhere in the beat. Written twice, every rotation contains the
        // whole sequence: 321012 becomes 321012321012, with 012321 in the middle.
        Assert.Contains("012321", cycle + cycle);
        // Speed levels off where (v + 0.5) × 0.93 equals v, at 0.465 / 0.07 or about 6.64. After
        // these 13 ticks it is about 4.8.
        Assert.InRange(bee.velX, -0.5f * 0.93f / 0.07f, -4.5f);   // speeding up toward its top speed, and not swerving
        Assert.Equal(250f, bee.y);
        Assert.Single(BoxesOf(m.g, bee));
    }

    /// <summary>
    /// A draw under 60 removes the bee, so 27 means gone and 72 means it comes back. rndID decides
    /// which draws it gets.
    /// </summary>
    [Theory]
    [InlineData(-1f, 3, true)]    // the second draw is 27 of 100: gone
    [InlineData(-1f, 0, false)]   // 72: back from the right
    [InlineData(1f, 0, false)]    // one heading right keeps its heading: only its place and speed change
    public void A_bee_that_leaves_at_the_left_is_gone_60_times_in_100_or_comes_back_from_1400_right(float facing, short rndID, bool gone)
    {
        using var m = new MoveGame();
        var g = m.g;
        m.Hero(3000f);
        // Heading left from x 1, the first tick takes it below 0 (1 - 2.325). Heading right from
        // -50, it is still below 0 after one tick. Both therefore meet the edge rule at once.
        var bee = Bee(m, facing < 0f ? 1f : -50f, facing, rndID);
        m.Tick();
        if (gone)
        {
            Assert.False(g.objectMap.ContainsKey("bee"));
            return;
        }
        Assert.Equal(g.cameraX + 1400f, bee.x);
        Assert.Equal(facing, bee.scaleX);
        Assert.Equal(facing, MathF.Sign(bee.spriteScaleX));
        // The speed is exactly 2, with no gain or drag applied, and x is exactly 1400 past the
        // camera, so the bee does not fly on during the tick that brings it back.
        Assert.Equal(facing * 2f, bee.velX);
        // a new depth up to 100 either way, by a whole number of units
        Assert.InRange(bee.y - 250f, -100f, 99f);
        Assert.Equal(MathF.Truncate(bee.y), bee.y);
        // Only a bee heading left comes back across the view. Speeding up from 2 toward 6.64, it
        // covers about 600 units in the next 100 ticks.
        if (facing > 0f) return;
        m.Tick(100);
        Assert.InRange(bee.x, 500f, 1399f);
    }

    [Fact]
    public void The_bee_swerves_at_a_target_ahead_stings_it_once_and_tumbles_away_unhittable_when_killed()
    {
        using var m = new MoveGame();
        var g = m.g;
        var hero = m.Hero(500f, 200f);
        var bee = Bee(m, 900f, -1f);
        float damage = bee.baseDamage;
        bool hit = m.world.host.Until(() => hero.hp < hero.maxHP, 200);
        Assert.True(hit);
        Assert.Equal(hero.maxHP - damage, hero.hp, 3);
        Assert.Empty(BoxesOf(m.g, bee));          // the sting is spent
        Assert.True(bee.y < 250f);            // it came down toward the hero's depth
        hero.damage = 10f;
        hero.invFrame = 0;
        // AddAttack takes its position relative to the attacker, so subtracting the hero's x and y
        // puts the box on the bee wherever it is. DoAllCol then tests it at once, without a tick
        // that would move the bee first.
        g.AddAttack(hero, bee.x - hero.x, bee.y - hero.y, bee.z + 40f, 10f, 10f, 10f);
        g.DoAllCol();
        Assert.Equal(Defines.BARNABEEDIE, bee.state);
        m.Tick();
        Assert.Equal("enemybarnabee2", Picture(bee));
        Assert.Equal(62f, bee.rot);                // tipped over by 60 and turning 2 a tick
        Assert.Equal((0.5f, 0.4f), (bee.anchorX, bee.anchorY));
        // The checks run before each tick for as long as the bee is in the map, with 400 as a cap
        // in case it never leaves. An invFrame ahead of the frame count is what keeps it from
        // being hit.
        for (int i = 0; i < 400 && g.objectMap.ContainsKey("bee"); i++)
        {
            Assert.True(bee.invFrame > g.frameCount);
            Assert.Empty(BoxesOf(m.g, bee));
            m.Tick();
        }
        Assert.False(g.objectMap.ContainsKey("bee"));
    }

    static Obj Coraline(MoveGame m, float x)
    {
        var c = m.Fighter(Defines.ENEMYCORALINE, "enemycoraline", x, 200f, "c");
        m.g.SetObjState(c, Defines.CORALINEFLY);
        return c;
    }

    [Fact]
    public void The_flier_climbs_past_200_keeps_400_off_the_target_drops_a_bomb_every_90_ticks_and_comes_down_to_fight_after_180()
    {
        using var m = new MoveGame();
        var g = m.g;
        var hero = m.Hero(300f, 200f);
        var c = Coraline(m, 900f);
        int entry = g.frameCount;
        var bombs = new List<int>();
        // Seeded with the objects already there, so that each new one is counted once, on the tick
        // it first shows up.
        var seen = new HashSet<string>(g.objectMap.Keys);
        int flames = 0;
        for (int t = 1; t <= 180; t++)
        {
            m.Tick();
            Assert.Equal(Defines.CORALINEFLY, c.state);
            foreach (var o in g.objectMap.Values)
            {
                if (!seen.Add(o.objectID)) continue;
                if (o.state == Defines.FXBOOM1)
                {
                    flames++;
                    Assert.True(o.isAI);   // they burn the hero's side
                }
                if (o.state != Defines.AISLOWBOMB) continue;
                bombs.Add(t);
                Assert.Equal(2f, o.velZ);
                Assert.Equal(c.z + 70f, o.z, 3);
                // A throw at speed 7, with up to a tenth more or less.
                Assert.InRange(o.velX, -7.7f, -6.3f);   // thrown toward the hero on its left
                Assert.True(o.isAI);
            }
        }
        Assert.Equal(new[] { 90, 180 }, bombs);
        Assert.Equal(-1f, c.scaleX);                     // the hero is in the left half
        // The flier keeps to the hero's right, so it aims for 300 + 400 = 700. It may drift 60
        // from there in x and 40 from the hero's depth.
        Assert.Equal(hero.x + 400f, c.targetX);
        Assert.InRange(c.x, hero.x + 340f, hero.x + 460f);
        Assert.InRange(c.y, 160f, 240f);
        // it climbs while under 200 and coasts on, with nothing pulling it down
        Assert.InRange(c.z, 200f, 300f);
        // The bomb from tick 90 has landed and burst by now, while the second one has only just
        // been dropped.
        Assert.Equal(3, flames);                          // the first bomb came down in three flames
        // Tick 180 still belongs to the flight; the state changes on 181, and only then does the
        // flier sink to the ground.
        m.Tick();
        Assert.Equal(Defines.AIWALKATTACK, c.state);
        Assert.Equal(181, g.frameCount - entry);
        Assert.True(m.world.host.Until(() => c.z <= 0f, 100));
    }

    /// <summary>
    /// The array gives the picture number for ticks 1 to 14, read at index t - 1. Picture 2 covers
    /// ticks 6 to 8 in both attacks, so the strike falls in its middle. After that the harpoon runs
    /// back to 0 while the whip goes on to 4.
    /// </summary>
    [Theory]
    [InlineData(Defines.CORALINEHARPOON, "harpoon", 1f, new[] { 0, 0, 1, 1, 1, 2, 2, 2, 1, 1, 1, 0, 0, 0 })]
    [InlineData(Defines.CORALINEWHIP, "whip", 0.4f, new[] { 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4 })]
    public void The_harpoon_and_the_whip_strike_once_on_tick_7_then_circle_again_after_tick_14(int state, string word, float damageFactor, int[] frames)
    {
        using var m = new MoveGame();
        var g = m.g;
        m.Hero(3000f);
        var c = m.Fighter(Defines.ENEMYCORALINE, "enemycoraline", 600f);
        c.scaleX = -1f;
        c.spriteScaleX = -c.scale;
        g.SetObjState(c, state);
        for (int t = 1; t <= 14; t++)
        {
            m.Tick();
            Assert.Equal(state, c.state);
            Assert.Equal("enemycoraline" + word + frames[t - 1], Picture(c));
            var boxes = BoxesOf(m.g, c);
            if (t < 7) Assert.Empty(boxes);
            if (t == 7)
            {
                var box = Assert.Single(boxes);
                Assert.Equal((-100f, 0f, 0f, 100f, 50f, 150f), (box.x, box.y, box.z, box.rangeX, box.rangeY, box.rangeZ));
                // The box stays in force for one frame after the strike and must be gone by tick
                // 15.
                Assert.Equal(g.frameCount + 1, box.endFrame);
                Assert.Equal(c.baseDamage * damageFactor, c.damage, 4);
            }
        }
        m.Tick();
        Assert.Equal(Defines.AIWALKCIRCLE, c.state);
        Assert.Empty(BoxesOf(m.g, c));
    }

    [Fact]
    public void The_sonic_boom_is_thrown_on_tick_3_with_six_tenths_of_the_casters_damage()
    {
        using var m = new MoveGame();
        var g = m.g;
        m.Hero(3000f);
        var c = m.Fighter(Defines.ENEMYCORALINEB, "enemycoralineb", 600f);
        c.defaultState = Defines.DUMMY;
        g.SetObjState(c, Defines.CORALINESONICBOOM);
        m.Tick(2);
        Assert.Empty(InState(m.g, Defines.FXSONICBOOM));
        m.Tick();
        var boom = Assert.Single(InState(m.g, Defines.FXSONICBOOM));
        // An exact match with the caster's place shows that the boom does not move on the tick it
        // is thrown.
        Assert.Equal((c.x, c.y, c.z + 70f), (boom.x, boom.y, boom.z));
        Assert.Equal(0.6f * c.baseDamage, boom.damage, 4);
        Assert.Equal((c.scaleX, true, 1.4f, 0.8f), (boom.scaleX, boom.isAI, boom.spriteScaleX, boom.spriteScaleY));
        // Three more ticks make six, when the caster is back in its default state.
        m.Tick(3);
        Assert.Equal(Defines.DUMMY, c.state);
    }

    /// <summary>
    /// At 0.025 radians a tick, a full turn takes 2 pi / 0.025, or about 251.3 ticks. The hero has
    /// to stay clear of the path, because a boom that hits is removed.
    /// </summary>
    [Fact]
    public void The_boom_traces_an_ellipse_400_by_160_turning_once_in_about_251_ticks_and_is_gone_at_tick_601()
    {
        using var m = new MoveGame();
        var g = m.g;
        m.Hero(60f, 450f);   // outside the ellipse
        var boom = g.SpawnObj("fxsonicboom0.png", 400f, 400f, 70f, Defines.FXSONICBOOM, "boom");
        boom.isAI = true;
        boom.scaleX = 1f;
        boom.spriteScaleY = 0.8f;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        var boxTicks = new List<int>();
        int entry = g.frameCount;
        for (int t = 1; t <= 252; t++)
        {
            // A box carried over from the last tick keeps its end frame, so an unknown end frame
            // means a new box. SingleOrDefault would throw on two boxes, which also proves that
            // they do not overlap.
            var before = BoxesOf(m.g, boom).Select(b => b.endFrame).ToList();
            m.Tick();
            // each box lasts 19 ticks of the 20, so none is tested on the 20th
            var box = BoxesOf(m.g, boom).SingleOrDefault();
            if (box != null && !before.Contains(box.endFrame))
            {
                boxTicks.Add(t);
                Assert.Equal(g.frameCount + 19, box.endFrame);
                Assert.Equal((48f, 40f, 150f), (box.rangeX, box.rangeY, box.rangeZ));
            }
            Assert.Equal("fxsonicboom" + t % 8, Picture(boom));
            (minX, maxX) = (MathF.Min(minX, boom.x), MathF.Max(maxX, boom.x));
            (minY, maxY) = (MathF.Min(minY, boom.y), MathF.Max(maxY, boom.y));
        }
        Assert.Equal(20f, 1f / 0.025f / 2f);
        // A new box every 20 ticks, starting on tick 1, gives thirteen of them, the last on tick
        // 241.
        Assert.Equal(Enumerable.Range(0, 13).Select(k => 20 * k + 1), boxTicks);
        Assert.Equal(800f, maxX - minX, 0);
        Assert.Equal(320f, maxY - minY, 0);
        // Tick 252 is about 0.7 of a tick past the full turn, and a tick moves the boom at most
        // about 10 in x and 4 in depth, hence these margins.
        Assert.InRange(boom.x - 400f, -12f, 12f);           // one full turn brings it back
        Assert.InRange(boom.y - 400f, -5f, 5f);
        // This brings the boom to tick 600, the last one it lives through.
        m.Tick(600 - 252);
        Assert.True(g.objectMap.ContainsKey("boom"));
        m.Tick();
        Assert.False(g.objectMap.ContainsKey("boom"));
        Assert.Equal(601, g.frameCount - entry);
    }

    [Fact]
    public void A_boom_that_hits_vanishes()
    {
        using var m = new MoveGame();
        var g = m.g;
        var hero = m.Hero(400f, 200f);
        var boom = g.SpawnObj("fxsonicboom0.png", 380f, 200f, 0f, Defines.FXSONICBOOM, "boom");
        boom.isAI = true;
        boom.damage = 7f;
        m.Tick(3);
        Assert.Equal(hero.maxHP - 7f, hero.hp, 3);
        Assert.False(g.objectMap.ContainsKey("boom"));
    }
}
