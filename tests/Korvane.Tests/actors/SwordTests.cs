using Korvane.Platform;

namespace Korvane.Tests.Actors;

public class SwordTests
{
    /// <summary>One tick of an attack as seen from outside: the state after it, the picture, boxes made, the damage.</summary>
    public sealed record Step(int n, int state, string picture, List<Col> boxes, float damage, int fallDamage);

    /// <summary>Enters the state and ticks until the hero is back in its default state.</summary>
    public static List<Step> Play(HeroGame h, Obj hero, int state, int max = 400)
    {
        h.game.SetObjState(hero, state);
        var log = new List<Step>();
        for (int n = 1; n <= max; n++)
        {
            h.Tick();
            log.Add(new Step(n, hero.state, h.Picture(hero), h.BoxesMadeNow(hero), hero.damage, hero.fallDamage));
            if (hero.state == hero.defaultState) break;
        }
        return log;
    }

    static int[] HitTicks(List<Step> log) => log.Where(s => s.boxes.Count > 0).Select(s => s.n).ToArray();

    // attack speed, A held -> ticks with a hit, the tick the chain starts (0 none), the tick it ends
    [Theory]
    [InlineData(1.0f, false, new[] { 5 }, 0, 9)]                 // a tap: one hit, over at frame 7
    [InlineData(1.0f, true, new[] { 5, 15, 29 }, 20, 41)]        // held: two hits, the chain at frame 14, a third hit
    [InlineData(0.6f, false, new[] { 3 }, 0, 6)]                 // the fastest hero
    [InlineData(0.6f, true, new[] { 3, 9, 18 }, 12, 26)]
    [InlineData(1.3f, false, new[] { 6 }, 0, 12)]                // the slowest
    [InlineData(1.3f, true, new[] { 6, 20, 38 }, 26, 54)]
    public void The_rapid_combo_keeps_its_timing_in_units_of_attack_speed(float attackSpeed, bool held, int[] hits, int chainAt, int endAt)
    {
        using var h = new HeroGame();
        var hero = h.Enter();
        hero.attackSpeed = attackSpeed;
        h.w.host.input.SetKey(Key.N, held);
        var log = Play(h, hero, Defines.RAPIDSWORD);
        Assert.Equal(hits, HitTicks(log));
        Assert.Equal(chainAt, log.FirstOrDefault(s => s.state == Defines.RAPIDSWORDCHAIN)?.n ?? 0);
        Assert.Equal(endAt, log[^1].n);
        Assert.Equal(Defines.STANDPLAYER, log[^1].state);
    }

    /// <summary>Every speed stat times the held combo as exact arithmetic on its attack speed would, float error or not.</summary>
    [Fact]
    public void Every_speed_stat_times_the_combo_exactly()
    {
        using var h = new HeroGame();
        var hero = h.Enter();
        h.w.host.input.SetKey(Key.N, true);
        for (int speed = 0; speed <= 30; speed++)
        {
            hero.attackSpeed = Game.AttackSpeedForStat(speed);
            decimal s = Math.Max(0.6m, 1.3m - 0.025m * speed) * 1.5m;
            int chainAt = (int)Math.Ceiling(13 * s), back = (int)Math.Floor(14 * s);
            int InChain(decimal v) => (int)Math.Ceiling(v) - back + chainAt;
            var expected = new[] { (int)Math.Ceiling(3 * s), (int)Math.Ceiling(10 * s), InChain(20 * s) };
            var log = Play(h, hero, Defines.RAPIDSWORD);
            Assert.True(expected.SequenceEqual(HitTicks(log)), $"speed {speed}: hits {string.Join(",", HitTicks(log))}");
            Assert.Equal(chainAt, log.First(x => x.state == Defines.RAPIDSWORDCHAIN).n);
            Assert.Equal(InChain(28 * s), log[^1].n);
        }
    }

    [Fact]
    public void The_rapid_combo_shows_its_frames_and_deals_a_share_of_the_base_damage()
    {
        using var h = new HeroGame();
        var hero = h.Enter();
        hero.attackSpeed = 1f;
        h.w.host.input.SetKey(Key.N, true);
        var log = Play(h, hero, Defines.RAPIDSWORD);
        // one frame every 1.5 ticks
        Assert.Equal(new[] { "char1sword1", "char1sword2", "char1sword3", "char1sword3", "char1sword4", "char1sword5", "char1sword5", "char1sword6" },
            log.Take(8).Select(s => s.picture));
        Assert.Equal("char1sword15", log.Single(s => s.n == 21).picture);   // the chain picks up at its second half
        Assert.Equal("char1sword28", log[^2].picture);
        // the base damage is 10: 0.3 of it for the first two hits, 0.4 for the chain's
        Assert.Equal(new[] { 3f, 3f, 4f }, log.Where(s => s.boxes.Count > 0).Select(s => MathF.Round(s.damage, 4)));
        Assert.Equal(10f, hero.damage);   // back to the base once over
        var box = log.First(s => s.boxes.Count > 0).boxes.Single();
        // body scale 1.3 enlarged 1.5 for the pose, facing right
        Assert.Equal((97f, 0f, 80f, 136f, 60f, 80f), (box.x, box.y, box.z, box.rangeX, box.rangeY, box.rangeZ));
        Assert.False(box.isAI == hero.isAI);
    }

    [Fact]
    public void A_sword_pose_enlarges_the_body_and_places_the_weapon_by_its_frame()
    {
        using var h = new HeroGame();
        var hero = h.Enter();
        var wep = h.Part(hero, 0);
        h.game.SetObjState(hero, Defines.RAPIDSWORD);
        h.Tick(2);
        Assert.Equal((1.95f, 1.95f), (MathF.Round(hero.spriteScaleX * hero.scaleX, 4), MathF.Round(hero.spriteScaleY, 4)));
        Assert.Equal((90f / 209f, 3f / 14f), (hero.anchorX, hero.anchorY));
        Assert.Equal((hero.x + 10f * hero.scaleX, hero.z + 50f), (wep.x, wep.z));
        Assert.Equal(1.3f, MathF.Round(wep.spriteScaleY, 4));
        // riding lowers the anchor by the mount height over the drawn picture height
        hero.mountID = 1;
        hero.mountHeight = 30;
        h.Tick();
        Assert.Equal(3f / 14f - 30f / (129f * 1.95f), hero.anchorY, 4);
        Assert.Equal(hero.z + 80f, wep.z, 3);
    }

    // attack speed -> the first tick of frames 0 to 4, the slash, the hit, the end
    [Theory]
    [InlineData(1.0f, new[] { 1, 5, 9, 13, 15 }, 13, 15, 33)]
    [InlineData(0.6f, new[] { 1, 3, 5, 8, 9 }, 8, 9, 20)]
    [InlineData(1.3f, new[] { 1, 6, 11, 16, 19 }, 17, 20, 42)]
    public void The_strong_blow_keeps_its_timing_in_units_of_attack_speed(float attackSpeed, int[] frameStarts, int slashAt, int hitAt, int endAt)
    {
        using var h = new HeroGame();
        var hero = h.Enter();
        hero.attackSpeed = attackSpeed;
        var g = h.game;
        int slashTick = 0;
        g.SetObjState(hero, Defines.SWORDSTRONG);
        var log = new List<Step>();
        for (int n = 1; n <= 100 && hero.state == Defines.SWORDSTRONG; n++)
        {
            h.Tick();
            log.Add(new Step(n, hero.state, h.Picture(hero), h.BoxesMadeNow(hero), hero.damage, hero.fallDamage));
            if (slashTick == 0 && g.objectMap.Values.Any(o => o.charID == Defines.FXSLASH)) slashTick = n;
        }
        var starts = new int[5];
        for (int f = 0; f < 5; f++) starts[f] = log.First(s => s.picture == "char1swordstrong" + f).n;
        Assert.Equal(frameStarts, starts);
        Assert.Equal(slashAt, slashTick);
        Assert.Equal(new[] { hitAt }, HitTicks(log));
        Assert.Equal(endAt, log[^1].n);
        Assert.Equal(Defines.STANDPLAYER, hero.state);
        var hit = log.Single(s => s.boxes.Count > 0);
        Assert.Equal(10f, hit.damage);   // the full base damage
        var box = hit.boxes.Single();
        Assert.Equal((136f, 80f, 136f, 80f, 80f), (box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
    }

    [Fact]
    public void The_strong_blows_slash_flies_the_way_the_hero_faces()
    {
        using var h = new HeroGame();
        var hero = h.Enter();
        hero.scaleX = -1f;
        hero.attackSpeed = 1f;
        h.game.SetObjState(hero, Defines.SWORDSTRONG);
        h.Tick(13);
        var slash = h.game.objectMap.Values.Single(o => o.charID == Defines.FXSLASH);
        Assert.Equal((hero.x, hero.y - 15f, -105f, 2f), (slash.x, slash.y, slash.rot, slash.spriteScaleX));
        Assert.Equal(-105f * MathF.PI / 180f, slash.angle, 5);
    }
}
