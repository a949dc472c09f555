/*
 * Checks the state machine that drives game objects: how state ids are split between two machines,
 * what entering a state resets or pays out, and how stagger, fall, corpse, gnome, shot and walk
 * states run and end. A test builds a disposable WorldGame, enters a stage, puts a body into a
 * state with SetObjState or SpawnObj, then advances time with Tick and reads the object's fields.
 * Entry effects are visible straight after SetObjState, while timed effects need ticks. Those
 * depend on a state clock, frameCount minus the object's stateFrame, which reads 1 on the first
 * tick after entry.
 */
namespace Korvane.Tests.Actors;

public class ObjectStateTests
{
    [Fact]
    public void The_AI_machine_takes_the_listed_ids_and_the_object_machine_the_rest()
    {
        // The range 4000 to 4242 holds 243 ids counting both ends, and 96 of them are left to the
        // object machine, so 147 must be counted as AI. The lists below sample both sides of the
        // boundaries: 4242 and 5000 are AI, for instance, while 4243, 4999 and 5001 are not.
        int ai = 0;
        for (int s = 4000; s <= 4242; s++) if (Game.IsAIState(s)) ai++;
        Assert.Equal(243 - 96, ai);
        foreach (int s in new[] { 337, 356, 360, 1024, 1025, 1029, 2010, 2011, 2021, 2026, 2031, 2034, 5000, 800100, 800110, 4000, 4007, 4238, 4242 })
            Assert.True(Game.IsAIState(s), s.ToString());
        foreach (int s in new[] { 1, 3, 7, 355, 361, 1026, 2012, 2027, 2035, 4999, 5001, 800099, 800111, 4004, 4112, 4237, 4243, 3001 })
            Assert.False(Game.IsAIState(s), s.ToString());
    }

    [Fact]
    public void Every_entry_puts_the_attack_values_back_to_their_defaults()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = w.Enemy("e", 500f);
        // Each field gets a value that differs from its default, so a reset that is skipped shows
        // up. Damage must come back from baseDamage (10) and elementID from defaultElementID (2),
        // while the speed and rotation go to zero.
        e.baseDamage = 10f;
        e.damage = 99f;
        e.fallDamage = 200;
        e.shakeDelay = 8;
        e.stunRatio = 3f;
        e.defaultElementID = 2;
        e.velX = 5f;
        e.rot = 40f;
        g.SetObjState(e, Defines.DUMMY);
        Assert.Equal((10f, 35, 0, 1f, (short)2, 0f, 0f), (e.damage, e.fallDamage, e.shakeDelay, e.stunRatio, e.elementID, e.velX, e.rot));
        Assert.Equal(g.frameCount, e.stateFrame);
        e.charID = 4;
        e.level = 19;
        g.SetObjState(e, Defines.DUMMY);
        Assert.Equal(30, e.fallDamage);  // hero 4 from level 19
    }

    [Fact]
    public void A_death_counts_once_and_pays_its_experience_once()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = w.Enemy("e", 500f);
        e.xp = 40;
        e.hp = 0f;
        e.dieState = Defines.DUMMY;
        g.SetObjState(e, Defines.HURT);  // not the die state: no kill
        Assert.False(e.isKilled);
        Assert.Equal(40, e.xp);
        // With hp at zero, entering the object's own dieState is what marks the kill. Clearing xp
        // in the same step is what keeps the payment single, as a later entry would find nothing
        // left to pay.
        g.SetObjState(e, Defines.DUMMY);
        Assert.True(e.isKilled);
        Assert.Equal(0, e.xp);
    }

    [Theory]
    [InlineData(1, 0, true)]      // no boss intro yet
    [InlineData(1, 50, false)]    // once a boss has shown up, kills pay nothing
    [InlineData(101, 50, true)]   // except in the dungeon
    [InlineData(102, 50, true)]   // and in survival
    public void A_kill_pays_its_experience_unless_a_boss_intro_has_begun(int stage, int introFrame, bool pays)
    {
        // Each stage number gets the same flat stage text before the game is entered, so the cases
        // differ only in the number and the boss intro frame.
        using var w = new WorldGame(res => res.texts["Data/stage" + stage] = WorldGame.FlatStage);
        var g = w.Enter(stage);
        w.Hero();
        var e = w.Enemy("e", 500f);
        e.xp = 40;
        e.hp = 0f;
        e.dieState = Defines.DUMMY;
        g.bossIntroFrame = introFrame;
        int c = g.currentCharID;
        float before = g.charXPAccumilated[c];
        g.SetObjState(e, Defines.DUMMY);
        Assert.Equal(pays ? 40f : 0f, g.charXPAccumilated[c] - before);
        // The xp is used up even when nothing was paid, so a kill made after the boss intro can't
        // be cashed in later.
        Assert.Equal(0, e.xp);
    }

    [Fact]
    public void A_state_entered_on_a_tick_first_runs_on_the_next_and_hit_stop_holds_its_clock()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = w.Enemy("e", 500f);
        // A stun time of 100 far outlasts the few ticks run here, so the stagger can't end and
        // restart the clock by a change of state.
        e.stunTime = 100f;
        g.SetObjState(e, Defines.HURT);
        int entered = g.frameCount;
        w.Tick();
        Assert.Equal(1, g.frameCount - e.stateFrame);  // first run with t = 1
        w.Tick();
        // The hit-stop reaches 4 frames ahead and only 3 ticks are run, so they all fall inside
        // it. frameCount goes on counting meanwhile, which means stateFrame has to be moved along
        // with it to keep the difference at t.
        e.shakeFrame = g.frameCount + 4;
        int t = g.frameCount - e.stateFrame;
        w.Tick(3);
        Assert.Equal(t, g.frameCount - e.stateFrame);  // the clock stood still
        Assert.True(g.frameCount > entered + 3);
    }

    [Theory]
    [InlineData(0.3f, 0, 19)]   // 0.3 × 60 = 18 < 19
    [InlineData(0.3f, 1, 10)]   // mounted: × 30
    public void A_stagger_ends_when_its_stun_time_has_passed(float stunTime, int mount, int lastTick)
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = w.Enemy("e", 500f);
        e.defaultState = Defines.DUMMY;
        e.stunTime = stunTime;
        e.mountID = mount;
        g.SetObjState(e, Defines.HURT);
        // After lastTick - 1 ticks the clock reads 18, or 9 when mounted, which equals the stun
        // time in ticks but has not passed it, so HURT still holds. The next tick goes past it and
        // hands over to defaultState.
        w.Tick(lastTick - 1);
        Assert.Equal(Defines.HURT, e.state);
        w.Tick();
        Assert.Equal(Defines.DUMMY, e.state);
    }

    [Fact]
    public void A_hit_pushes_the_body_away_from_where_it_faces()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = w.Enemy("e", 500f);
        e.stunTime = 10f;
        // A positive spriteScaleX means facing right here, so the push has to lower x.
        e.spriteScaleX = 1f;
        g.SetObjState(e, Defines.HURT);
        w.Tick(20);
        Assert.True(e.x < 500f);
    }

    /// <summary>
    /// Puts a body into FALL with DUMMY as the state to recover into. Callers set afterlife, isBoss
    /// or isDizzy after this returns, which works because the outcome is chosen as the fall ends,
    /// so they must do it before ticking.
    /// </summary>
    static Obj Faller(WorldGame w, string id, float hp)
    {
        var e = w.Enemy(id, 500f);
        e.hp = hp;
        e.defaultState = Defines.DUMMY;
        w.game.SetObjState(e, Defines.FALL);
        return e;
    }

    [Fact]
    public void A_fallen_body_gets_up_dies_lies_as_a_corpse_or_stays_as_a_boss()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var living = Faller(w, "living", 10f);
        var dead = Faller(w, "dead", 0f);
        var corpse = Faller(w, "corpse", 0f);
        corpse.afterlife = Defines.CORPSE;
        var boss = Faller(w, "boss", 0f);
        boss.isBoss = true;
        var dizzy = Faller(w, "dizzy", 5f);
        dizzy.isDizzy = true;
        // 120 ticks cover the fall and what follows it for all five bodies. The boss has no hp
        // left yet goes to its default state instead of being removed, and isDizzy is used up by
        // the move to DIZZY.
        w.Tick(120);
        Assert.Equal(Defines.DUMMY, living.state);
        Assert.Null(g.GetObj("dead"));
        Assert.Equal(Defines.CORPSE, corpse.state);
        Assert.Equal(Defines.DUMMY, boss.state);
        Assert.DoesNotContain(g.proneAI, c => c.obj == boss);
        Assert.Equal(Defines.DIZZY, dizzy.state);
        Assert.False(dizzy.isDizzy);
    }

    [Fact]
    public void A_falling_body_is_invulnerable_and_lands_after_bouncing()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = Faller(w, "e", 10f);
        w.Tick(2);
        Assert.True(e.invFrame > g.frameCount);
        Assert.True(e.z > 0f);
        w.Tick(100);
        Assert.Equal(Defines.DUMMY, e.state);
        Assert.Equal(0f, e.z, 3);
    }

    [Fact]
    public void A_body_that_falls_onto_a_wall_moves_to_the_nearest_floor()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        // The painted strip runs from x 480 to 540 and the body starts inside it at 500. With velX
        // at zero, the fall's own speed is not what carries it out.
        g.PaintMap(480, 0, 60, 460, 1299);
        var e = Faller(w, "e", 10f);
        e.x = 500f;
        e.velX = 0f;
        w.Tick(80);
        Assert.True(e.x < 480f || e.x >= 540f, "x " + e.x);
        Assert.Equal(0f, e.z, 3);
    }

    [Fact]
    public void A_corpse_leaves_after_3600_ticks_or_when_left_behind()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero();  // a stage without a hero is lost after 60 ticks
        var e = w.Enemy("e", 500f);
        g.SetObjState(e, Defines.CORPSE);
        w.Tick(2);
        Assert.Equal(-50, e.depthOffset);
        Assert.False(e.imgShadow!.enabled);
        Assert.DoesNotContain(g.proneAI, c => c.obj == e);
        // Together with the 2 ticks above this makes 3600, the last tick on which the corpse still
        // exists; tick 3601 removes it.
        w.Tick(3598);
        Assert.NotNull(g.GetObj("e"));
        w.Tick();
        Assert.Null(g.GetObj("e"));
        var left = w.Enemy("left", 500f);
        g.SetObjState(left, Defines.CORPSE);
        // The camera now stands 100 past the corpse at x 500, which removes it within two ticks,
        // long before its time is up.
        g.cameraX = 600f;
        w.Tick(2);
        Assert.Null(g.GetObj("left"));
    }

    [Fact]
    public void A_gnome_drops_food_while_it_has_some_then_dies_and_frees_its_dog()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var gnome = w.Enemy("gnome", 500f);
        gnome.defaultState = Defines.DUMMY;
        gnome.dieState = Defines.FALL;
        // One helping of food buys one survival: the first hit takes hpDrop from 1 to 0 and the
        // gnome recovers. The second hit finds none left, so a single tick sets hp from 50 to 0
        // and enters dieState, and the mount becomes an object of its own.
        gnome.hpDrop = 1;
        gnome.hp = 50f;
        g.SetObjState(gnome, Defines.HURTGNOME);
        w.Tick(60);
        Assert.Equal(0, gnome.hpDrop);
        Assert.Equal(Defines.DUMMY, gnome.state);  // back on its feet after landing
        gnome.mountID = 2;
        g.SetObjState(gnome, Defines.HURTGNOME);
        w.Tick();
        Assert.Equal(Defines.FALL, gnome.state);
        Assert.Equal(0f, gnome.hp);
        Assert.Equal(0, gnome.mountID);
        Assert.Contains(g.objectMap.Values, o => o.skin == "dog2" && o.isAI && o.dieState == Defines.REMOVE);
    }

    [Fact]
    public void A_shot_flies_for_its_lifetime_and_entering_REMOVE_removes_at_once()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var shot = g.SpawnObj("body.png", 100f, 100f, 0f, Defines.SHOT1, "shot");
        shot.velX = 5f;
        // The shot moves on ticks 1 to 3, 5 units each, from 100 to 115, and is removed on the
        // tick after endFrame.
        shot.endFrame = 3;
        w.Tick(3);
        Assert.Equal(115f, shot.x);
        w.Tick();
        Assert.Null(g.GetObj("shot"));
        // SpawnObj still hands back the object, with state 0, although it is already gone from the
        // map.
        var gone = g.SpawnObj("body.png", 100f, 100f, 0f, Defines.REMOVE, "gone");
        Assert.Equal(0, gone.state);
        Assert.Null(g.GetObj("gone"));
    }

    [Fact]
    public void A_walker_in_STAND_heads_for_its_target_point()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var ally = g.SpawnAllie("body.png", "ally", Defines.ALLIE1, 300f, 200f, 0f, 1f, "a", false);
        g.SetObjState(ally, Defines.STAND);
        ally.targetX = 400f;
        ally.targetY = 250f;
        // 40 ticks are enough to cover 100 units in x and 50 in y and to stop on the point, not
        // merely pass it.
        w.Tick(40);
        Assert.Equal(400f, ally.x, 1);
        Assert.Equal(250f, ally.y, 1);
        ally.targetX = float.PositiveInfinity;  // a broken target never hangs the tick
        w.Tick();
    }
}
