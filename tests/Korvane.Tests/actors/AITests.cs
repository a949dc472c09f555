// The generic AI: waking, closing in, the attack-slot rolls from the object's random table, targeting, the block
// and the grabbed state.
using static Korvane.Tests.Fixtures.EnemyFixture;

namespace Korvane.Tests.Actors;

public class AITests
{
    [Fact]
    public void An_idle_enemy_waits_until_the_hero_comes_near_and_every_waiting_enemy_wakes_for_a_boss()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var unseen = Fighter(w, Defines.ENEMYGOBLIN, "unseen", 3000f);
        w.Tick(50);  // past its 40-tick wait, and short of the defeat check a stage without a hero fails
        Assert.Equal(Defines.AIIDLE, unseen.state);   // no hero, nothing to wake for

        w.Hero();
        var near = Fighter(w, Defines.ENEMYGOBLIN, "near", 700f);
        w.Tick(40);
        Assert.Equal(Defines.AIIDLE, near.state);     // it waits 40 ticks in any case
        w.Tick();
        Assert.NotEqual(Defines.AIIDLE, near.state);
        Assert.Equal(Game.HERO_ID, near.ownerID);

        w.Tick(200);
        Assert.Equal(Defines.AIIDLE, unseen.state);   // out of view and beyond its wake range
        g.bossIntroFrame = g.frameCount;
        w.Tick();
        Assert.Equal(unseen.defaultState, unseen.state);
    }

    [Theory]
    // Slot 0 is the given state, reach and chance; slot 1 is AISWORDCOMBO in reach with chance 100 of 200.
    // The first draw of the tick places the fighter beside its target; each slot in reach then draws the next value.
    [InlineData(12, Defines.AISTAFF, 250, 30, Defines.AISTAFF, 2)]            // table[14] = 0.09: 18 < 30
    [InlineData(13, Defines.AISTAFF, 250, 30, Defines.AISWORDCOMBO, 3)]       // 0.97 fails slot 0, 0.01 fires slot 1
    [InlineData(17, Defines.AISTAFF, 250, 30, Defines.AIWALKATTACK, 3)]       // 0.71 and 0.65: both fail
    [InlineData(13, Defines.AISTAFF, 50, 30, Defines.AIWALKATTACK, 2)]        // slot 0 out of reach draws nothing: slot 1 gets 0.97
    [InlineData(12, 0, 250, 200, Defines.AISWORDCOMBO, 2)]                    // a slot without a state is never chosen
    public void The_attack_slots_roll_from_the_objects_random_table(int rndStart, int slot0, int reach0, int chance0, int expected, int draws)
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero(400f);
        var e = Fighter(w, Defines.ENEMYGOBLIN, "e", 500f);
        e.attackState[0] = slot0;
        e.attackRangeX[0] = reach0;
        e.attackPercent[0] = chance0;
        e.attackState[1] = Defines.AISWORDCOMBO;
        e.attackRangeX[1] = 250;
        e.attackRangeY[1] = 35;
        e.attackPercent[1] = 100;
        e.ownerID = e.targetID = Game.HERO_ID;
        AlignToAttackTick(w);
        g.SetObjState(e, Defines.AIWALKATTACK);
        e.rndID = (short)rndStart;
        w.Tick();
        Assert.Equal(expected, e.state);
        Assert.Equal(rndStart + draws, e.rndID);
    }

    [Fact]
    public void Attacks_are_chosen_only_on_every_interval_tick()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero(400f);
        var e = Fighter(w, Defines.ENEMYGOBLIN, "e", 500f);
        e.attackPercent[0] = 200;   // always fires once it may
        e.ownerID = e.targetID = Game.HERO_ID;
        AlignToAttackTick(w);
        w.Tick(2);
        g.SetObjState(e, Defines.AIWALKATTACK);
        w.Tick(8);
        Assert.Equal(Defines.AIWALKATTACK, e.state);
        Assert.Equal(0, g.frameCount % g.aiAttackInterval);   // the next tick chooses
        Assert.True(w.host.Until(() => e.state == Defines.AISTAFF, 1));
    }

    [Fact]
    public void An_awake_enemy_closes_in_on_the_hero_and_swings_with_boxes_that_hit_the_heros_side()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var hero = w.Hero(300f);
        var e = Fighter(w, Defines.ENEMYGOBLIN, "e", 1000f);
        var seen = new List<int>();
        Col? swing = null;
        for (int i = 0; i < 1500 && swing == null; i++)
        {
            w.Tick();
            if (seen.Count == 0 || seen[^1] != e.state) seen.Add(e.state);
            swing = g.attack.Find(c => c.obj == e);
        }
        Assert.NotNull(swing);
        Assert.False(swing!.isAI);     // an enemy's box hits the hero's side
        Assert.Equal(Defines.AISTAFF, e.state);
        Assert.True(MathF.Abs(e.x - hero.x) < 250f, "x " + e.x);
        Assert.Equal(new[] { Defines.AIIDLE, Defines.AIWALKCIRCLE }, seen.Take(2));
        Assert.Contains(Defines.AIWALKATTACK, seen);
    }

    [Fact]
    public void Hunters_back_off_from_a_fallen_or_unhittable_target()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var hero = w.Hero(400f);
        var e = Fighter(w, Defines.ENEMYGOBLIN, "e", 500f);
        e.ownerID = e.targetID = Game.HERO_ID;
        AlignToAttackTick(w);
        g.SetObjState(e, Defines.AIWALKATTACK);
        hero.invFrame = g.frameCount + 100;
        w.Tick();
        Assert.Equal(Defines.AIWALKCIRCLE, e.state);
    }

    [Fact]
    public void The_closest_living_opponent_is_chosen_and_the_first_found_wins_a_tie()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero(1000f);
        var a = Fighter(w, Defines.ALLIE1, "a", 600f);
        var b = Fighter(w, Defines.ALLIE1, "b", 400f);
        var e = Fighter(w, Defines.ENEMYGOBLIN, "e", 500f);
        Assert.Same(a, g.GetClosestObj(e));
        Assert.Equal("a", e.targetID);
        a.hp = 0f;
        Assert.Same(b, g.GetClosestObj(e));
        b.hp = 0f;
        Assert.Same(g.player, g.GetClosestObj(e));
        g.player!.hp = 0f;
        e.targetID = "b";
        Assert.Same(e, g.GetClosestObj(e));   // none alive: itself, and the old target stays named
        Assert.Equal("b", e.targetID);
        Assert.Same(e, g.GetClosestObj(a));   // an ally looks at the enemies
    }

    [Fact]
    public void A_vanished_target_falls_back_to_the_owner_then_to_itself()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var hero = w.Hero(400f);
        var e = Fighter(w, Defines.ENEMYGOBLIN, "e", 500f);
        e.targetID = "gone";
        e.ownerID = Game.HERO_ID;
        Assert.Same(hero, g.GetTargetObj(e));
        Assert.Equal("", e.targetID);
        e.ownerID = "nobody";
        Assert.Same(e, g.GetTargetObj(e));
    }

    [Fact]
    public void Combat_counts_split_the_fighters_of_an_owner_by_their_side_of_the_target()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero(400f);
        Obj Fighting(string id, float offset)
        {
            var f = Fighter(w, Defines.ENEMYGOBLIN, id, 400f + offset);
            g.SetObjState(f, Defines.AIWALKATTACK);
            f.ownerID = Game.HERO_ID;
            f.targetX = offset;
            return f;
        }
        var left1 = Fighting("l1", -220f);
        Fighting("l2", -220f);
        Fighting("r1", 220f);
        var idle = Fighter(w, Defines.ENEMYGOBLIN, "idle", 900f);
        idle.ownerID = Game.HERO_ID;
        idle.targetX = -5f;
        Assert.Equal((2, 1), (g.GetCombatCount(left1), g.GetRearCombatCount(left1)));
        Assert.Equal((2, 1), (g.GetCombatCount(idle), g.GetRearCombatCount(idle)));   // not fighting itself, but counts others
    }

    [Theory]
    [InlineData(0.5f, 25)]
    [InlineData(1.5f, 75)]    // a hit with a high stun ratio makes a long block
    public void A_block_pushes_back_about_120_and_lasts_stun_time_times_50_ticks(float stunTime, int ticks)
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = Fighter(w, Defines.ENEMYGOBLIN, "e", 500f);
        e.defaultState = Defines.DUMMY;
        e.scaleX = 1f;
        g.SetObjState(e, Defines.AIBLOCK);
        e.stunTime = stunTime;
        w.Tick(ticks);
        Assert.Equal(Defines.AIBLOCK, e.state);
        // it moves only on the shake's up ticks: 30 × (0.9 + 0.9³ + ... + 0.9¹⁷)
        Assert.Equal(500f - 120.8f, e.x, 0.1f);
        w.Tick();
        Assert.Equal(Defines.DUMMY, e.state);
    }

    [Fact]
    public void A_grabbed_body_is_dropped_as_soon_as_its_holder_is_hurt()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var holder = Fighter(w, Defines.ENEMYGOBLIN, "holder", 600f);
        g.SetObjState(holder, Defines.DUMMY);
        var held = Fighter(w, Defines.ENEMYGOBLIN, "held", 500f);
        held.partID[3] = "holder";
        g.SetObjState(held, Defines.GRABBED);
        w.Tick(30);
        Assert.Equal(Defines.GRABBED, held.state);
        holder.stunTime = 10f;
        g.SetObjState(holder, Defines.HURT);
        w.Tick();
        Assert.Equal(Defines.FALL, held.state);
        Assert.Equal("", held.partID[3]);
    }

    [Fact]
    public void The_gnome_wanders_across_the_view_and_runs_off_late_in_its_life()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        g.borderRight = 6000;
        g.cameraX = 1000f;
        w.Hero(1500f);  // a living hero keeps the stage going
        var gnome = Fighter(w, Defines.ENEMYGNOME, "gnome", 1600f, skin: "enemygnome");
        g.SetObjState(gnome, Defines.GNOMEWALK);
        w.Tick(300);
        Assert.InRange(gnome.x, g.cameraX + 150f, g.cameraX + 1100f);
        gnome.spawnFrame = g.frameCount - 2000;
        Assert.True(w.host.Until(() => g.GetObj("gnome") == null, 400));
    }

    [Fact]
    public void Turning_goes_the_short_way_round_and_stops_on_the_target()
    {
        Assert.Equal(1.1f, Game.TurnTo(1f, 3f, 0.1f), 4);
        Assert.Equal(0.9f, Game.TurnTo(1f, 5f, 0.1f), 4);      // 4 rad ahead is shorter behind
        Assert.Equal(3f, Game.TurnTo(2.95f, 3f, 0.1f), 4);
        Assert.Equal(6.3f, Game.TurnTo(-0.0832f, 1f, 0.1f), 3); // a negative start is brought into 0..2π first, then turns up
    }
}
