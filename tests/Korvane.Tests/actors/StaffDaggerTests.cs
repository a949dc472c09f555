using Korvane.Platform;
using static Korvane.Tests.Fixtures.Hero2Content;

namespace Korvane.Tests.Actors;

public class StaffDaggerTests
{
    const string STAFF = "oak_staff", DAGGERS = "chopper";

    static int[] HitTicks(List<Step> log) => log.Where(s => s.boxes.Count > 0).Select(s => s.n).ToArray();

    static int Rapid(string weapon) => weapon == STAFF ? Defines.RAPIDSTAFF : Defines.RAPIDDAGGER;
    static int Chain(string weapon) => weapon == STAFF ? Defines.RAPIDSTAFFCHAIN : Defines.RAPIDDAGGERCHAIN;

    // weapon, attack speed, A held -> ticks with a hit, the tick the chain starts (0 none), the tick it ends
    [Theory]
    [InlineData(STAFF, 1.0f, false, new[] { 9 }, 0, 12)]             // a tap: one hit, over at frame 9
    [InlineData(STAFF, 1.0f, true, new[] { 9, 24, 41 }, 26, 44)]     // held: the chain at frame 18 gives the third
    [InlineData(STAFF, 0.6f, false, new[] { 6 }, 0, 8)]              // the fastest hero
    [InlineData(STAFF, 0.6f, true, new[] { 6, 15, 26 }, 16, 27)]
    [InlineData(STAFF, 1.3f, false, new[] { 12 }, 0, 16)]            // the slowest
    [InlineData(STAFF, 1.3f, true, new[] { 12, 32, 54 }, 34, 58)]
    [InlineData(DAGGERS, 1.0f, false, new[] { 6 }, 0, 8)]            // over at frame 6
    [InlineData(DAGGERS, 1.0f, true, new[] { 6, 15, 29 }, 20, 31)]   // the chain at frame 14
    [InlineData(DAGGERS, 0.6f, false, new[] { 4 }, 0, 5)]
    [InlineData(DAGGERS, 0.6f, true, new[] { 4, 9, 18 }, 12, 19)]
    [InlineData(DAGGERS, 1.3f, false, new[] { 8 }, 0, 10)]
    [InlineData(DAGGERS, 1.3f, true, new[] { 8, 20, 38 }, 26, 40)]
    public void The_rapid_combos_keep_their_timing_in_units_of_attack_speed(string weapon, float attackSpeed, bool held, int[] hits, int chainAt, int endAt)
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, weapon);
        hero.attackSpeed = attackSpeed;
        h.w.host.input.SetKey(Key.N, held);
        var log = Play(h, hero, Rapid(weapon));
        Assert.Equal(hits, HitTicks(log));
        Assert.Equal(chainAt, log.FirstOrDefault(s => s.state == Chain(weapon))?.n ?? 0);
        Assert.Equal(endAt, log[^1].n);
        Assert.Equal(Defines.STANDPLAYER, log[^1].state);
    }

    /// <summary>Every speed stat times the held combos as exact arithmetic on its attack speed would, float error or not.</summary>
    [Theory]
    // weapon, hits at n s, chain on frame, last frame of the chain
    [InlineData(STAFF, new[] { 6, 16, 28 }, 18, 30)]
    [InlineData(DAGGERS, new[] { 4, 10, 20 }, 14, 21)]
    public void Every_speed_stat_times_the_held_combos_exactly(string weapon, int[] hitAt, int chainFrame, int chainLast)
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, weapon);
        h.w.host.input.SetKey(Key.N, true);
        for (int speed = 0; speed <= 30; speed++)
        {
            hero.attackSpeed = Game.AttackSpeedForStat(speed);
            decimal s = Math.Max(0.6m, 1.3m - 0.025m * speed) * 1.5m;
            int chainAt = (int)Math.Ceiling((chainFrame - 1) * s), back = (int)Math.Floor(chainFrame * s);
            int InChain(decimal v) => (int)Math.Ceiling(v) - back + chainAt;
            var expected = new[] { (int)Math.Ceiling(hitAt[0] * s), (int)Math.Ceiling(hitAt[1] * s), InChain(hitAt[2] * s) };
            var log = Play(h, hero, Rapid(weapon));
            Assert.True(expected.SequenceEqual(HitTicks(log)), $"speed {speed}: hits {string.Join(",", HitTicks(log))}");
            Assert.Equal(chainAt, log.First(x => x.state == Chain(weapon)).n);
            Assert.Equal(InChain(chainLast * s), log[^1].n);
        }
    }

    // weapon -> the chain's first and last pictures, the share of the base damage, the box's offset and half range in x
    [Theory]
    [InlineData(STAFF, "char2staff19", "char2staff30", 0.4f, 178f, 229f)]   // body 1.7 enlarged 1.5: 2.55
    [InlineData(DAGGERS, "char2dagger15", "char2dagger21", 0.3f, 102f, 178f)]
    public void The_rapid_combos_show_their_frames_and_strike_with_their_weapons_reach(string weapon, string chainFirst, string chainLast,
        float share, float offsetX, float rangeX)
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, weapon);
        hero.attackSpeed = 1f;
        h.w.host.input.SetKey(Key.N, true);
        var log = Play(h, hero, Rapid(weapon));
        Assert.Equal(new[] { "1", "2", "3", "3", "4" }.Select(f => "char2" + (weapon == STAFF ? "staff" : "dagger") + f), log.Take(5).Select(s => s.picture));
        Assert.Equal(chainFirst, log.First(s => s.state == Chain(weapon) && s.n > log.First(x => x.state == Chain(weapon)).n).picture);
        Assert.Equal(chainLast, log[^2].picture);
        var hits = log.Where(s => s.boxes.Count > 0).ToList();
        Assert.All(hits, s => Assert.Equal(MathF.Round(hero.baseDamage * share, 4), MathF.Round(s.damage, 4)));
        Assert.Equal(hero.baseDamage, hero.damage);   // back to the base once over
        foreach (var box in hits.Select(s => s.boxes.Single()))
            Assert.Equal((offsetX, 0f, 80f, rangeX, 60f, 80f), (box.x, box.y, box.z, box.rangeX, box.rangeY, box.rangeZ));
    }

    // hero, weapon: any hero fights with either, its own pictures, its parts placed by the weapon's animation
    [Theory]
    [InlineData(1, STAFF)]
    [InlineData(3, STAFF)]
    [InlineData(4, STAFF)]
    [InlineData(1, DAGGERS)]
    [InlineData(2, DAGGERS)]
    [InlineData(4, DAGGERS)]
    public void Any_hero_attacks_with_a_staff_or_daggers_from_its_buttons(int heroID, string weapon)
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(heroID, weapon);
        var g = h.game;
        Assert.Equal(weapon == STAFF ? Defines.STAFF : Defines.DAGGER, hero.weaponType);
        h.w.host.input.SetKey(Key.N, true);
        h.Tick(3);
        Assert.Equal(Rapid(weapon), hero.state);
        string word = weapon == STAFF ? "staff" : "dagger";
        Assert.StartsWith("char" + heroID + word, h.Picture(hero));
        var wep = h.Part(hero, 0);
        Assert.Equal((hero.x + 10f * hero.scaleX, hero.z + 50f), (wep.x, wep.z));
        // a staff's one part is stretched along its length; the daggers' second hand holds the other blade
        Assert.Equal(weapon == STAFF ? 1.5f : 1.3f, MathF.Round(wep.spriteScaleY, 4));
        if (weapon == DAGGERS) Assert.Equal(hero.x + 10f * hero.scaleX, h.Part(hero, 1).x);
        else Assert.Null(g.GetObj(hero.partID[1]));
        Assert.Equal(weapon == STAFF ? (11f / 30f, 5f / 31f) : (41f / 78f, 2f / 15f), (hero.anchorX, hero.anchorY));
        h.w.host.input.SetKey(Key.N, false);
        for (int i = 0; i < 100 && hero.state != Defines.STANDPLAYER; i++) h.Tick();
        h.w.host.input.SetKey(Key.M, true);   // B needs level 2 to be shown
        g.charLevel[heroID] = 2;
        g.UpdateStats();
        h.Tick(3);
        Assert.Equal(weapon == STAFF ? Defines.STAFFSTRONG : Defines.DAGGERSTRONG, hero.state);
        Assert.StartsWith("char" + heroID + word + "strong", h.Picture(hero));
    }

    // attack speed -> the first tick of each frame, the hit ticks, the end
    [Theory]
    [InlineData(1.0f, new[] { 1, 6, 11, 16, 19, 22 }, new[] { 16, 20 }, 36)]
    [InlineData(0.6f, new[] { 1, 4, 7, 10, 11, 13 }, new[] { 10, 12 }, 22)]
    [InlineData(1.3f, new[] { 1, 7, 14, 20, 24, 28 }, new[] { 21, 26 }, 46)]
    public void The_staffs_strong_blow_strikes_twice_and_knocks_down_hard(float attackSpeed, int[] frameStarts, int[] hits, int endAt)
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, STAFF);
        hero.attackSpeed = attackSpeed;
        var log = Play(h, hero, Defines.STAFFSTRONG);
        Assert.Equal(frameStarts, Enumerable.Range(0, 6).Select(f => log.First(s => s.picture == "char2staffstrong" + f).n));
        Assert.Equal(hits, HitTicks(log));
        Assert.Equal(endAt, log[^1].n);
        Assert.Equal(Defines.STANDPLAYER, hero.state);
        foreach (var hit in log.Where(s => s.boxes.Count > 0))
        {
            Assert.Equal((MathF.Round(hero.baseDamage * 0.65f, 4), 30), (MathF.Round(hit.damage, 4), hit.fallDamage));
            var box = hit.boxes.Single();
            Assert.Equal((229f, 80f, 229f, 80f, 80f), (box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
        }
    }

    // attack speed -> the first tick of each frame, the lunge, the hit ticks, the end
    [Theory]
    [InlineData(1.0f, new[] { 1, 5, 9, 13, 15 }, 12, new[] { 13, 15 }, 29)]
    [InlineData(0.6f, new[] { 1, 3, 5, 8, 9 }, 8, new[] { 8, 9 }, 17)]
    [InlineData(1.3f, new[] { 1, 6, 11, 16, 19 }, 16, new[] { 17, 20 }, 37)]
    public void The_daggers_strong_blow_lunges_forward_and_strikes_twice(float attackSpeed, int[] frameStarts, int lungeAt, int[] hits, int endAt)
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, DAGGERS);
        hero.attackSpeed = attackSpeed;
        float x0 = hero.x;
        h.game.SetObjState(hero, Defines.DAGGERSTRONG);
        var log = new List<Step>();
        var xs = new List<float>();
        for (int n = 1; n <= 100 && hero.state == Defines.DAGGERSTRONG; n++)
        {
            h.Tick();
            log.Add(Observe(h, hero, n));
            xs.Add(hero.x);
        }
        Assert.Equal(frameStarts, Enumerable.Range(0, 5).Select(f => log.First(s => s.picture == "char2daggerstrong" + f).n));
        Assert.Equal(x0, xs[lungeAt - 2]);
        Assert.Equal(x0 + 18f, xs[lungeAt - 1], 3);
        Assert.InRange(hero.x - x0, 90f, 120f);   // 18 a tick, slowing by 0.85 until the blow ends
        Assert.Equal(hits, HitTicks(log));
        Assert.Equal(endAt, log[^1].n);
        foreach (var hit in log.Where(s => s.boxes.Count > 0))
        {
            Assert.Equal((MathF.Round(hero.baseDamage * 0.5f, 4), 25), (MathF.Round(hit.damage, 4), hit.fallDamage));
            var box = hit.boxes.Single();
            Assert.Equal((127f, 80f, 178f, 70f, 80f), (box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
        }
    }

    [Fact]
    public void The_lunge_stops_at_a_wall_and_a_strong_blow_turns_toward_the_walk_goal()
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, DAGGERS);
        var g = h.game;
        hero.attackSpeed = 1f;
        int wall = (int)hero.x / 20 * 20 + 60;   // a wall starting on the grid less than 60 ahead
        g.PaintMap(wall, 0, 400, 460, 2000);
        float x0 = hero.x;
        Play(h, hero, Defines.DAGGERSTRONG);
        Assert.InRange(hero.x, x0 + 18f, wall - 0.001f);   // it lunged up to the wall, not into it
        // holding left puts the walk ball behind: the blow swings round
        h.w.host.input.SetKey(Key.Left, true);
        g.SetObjState(hero, Defines.STAFFSTRONG);
        h.Tick(2);
        Assert.Equal(-1f, hero.scaleX);
        Assert.True(hero.spriteScaleX < 0f);
    }

    [Fact]
    public void A_rapid_hit_lands_on_an_enemy_in_the_staffs_reach_and_not_beyond()
    {
        using var h = Hero2Content.Game();
        var hero = h.Enter(2, STAFF);
        var g = h.game;
        hero.attackSpeed = 1f;
        hero.scaleX = 1f;
        var near = h.w.Enemy("near", hero.x + 300f, hero.y);   // inside the staff's 178 ± 229
        var far = h.w.Enemy("far", hero.x + 450f, hero.y);     // beyond it
        foreach (var e in new[] { near, far })
        {
            e.hp = e.maxHP = 1000f;
            e.defaultState = Defines.DUMMY;
            g.SetObjState(e, Defines.DUMMY);
        }
        g.SetObjState(hero, Defines.RAPIDSTAFF);
        h.Tick(10);   // the hit on tick 9 is tested at the start of tick 10
        Assert.True(near.hp < 1000f, "the enemy in reach was hit");
        Assert.Equal(1000f, far.hp);
    }
}
