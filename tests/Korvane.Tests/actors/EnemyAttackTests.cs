// The shared enemy attacks and moves, the projectiles (arrow, bullet, flame, bomb) and the ghost's resurrection.
using static Korvane.Tests.Fixtures.EnemyFixture;

namespace Korvane.Tests.Actors;

/// <summary>
/// Drives single attack, movement and projectile states through whole world ticks and checks when
/// something appears, how much damage it carries and when the state ends. A test enters a
/// WorldGame, places its objects and only then sets the state, because ticks are counted from that
/// call. Swings go through Play, which uses OwnedBoxes to notice new hit boxes in the game's shared
/// attack list, and StandingFighter supplies a body that rests once its move is over. Arrows,
/// flames and bombs are objects of their own, so they are looked up in the object map instead.
/// </summary>
public class EnemyAttackTests
{
    /// <summary>Runs the object in a state until it leaves it: the ticks of the state on which it made a box, and the tick it left on.</summary>
    static (List<int> boxTicks, int endTick) Play(WorldGame w, Obj obj, int state, int maxTicks = 400)
    {
        var g = w.game;
        g.SetObjState(obj, state);
        // Ticks are numbered from this frame, so the first Tick after entering the state is tick
        // 1.
        int entry = g.frameCount;
        var ticks = new List<int>();
        for (int i = 0; i < maxTicks; i++)
        {
            // Taken afresh before each tick, so that Except leaves only the boxes this tick added.
            // A box that lives on for several ticks is in both sets and is not counted again.
            var before = OwnedBoxes(g, obj);
            w.Tick();
            int t = g.frameCount - entry;
            if (OwnedBoxes(g, obj).Except(before).Any()) ticks.Add(t);
            if (obj.state != state) return (ticks, t);
        }
        // The state outlasted maxTicks. No real tick is -1, so a test that compares the end tick
        // fails instead of passing by luck.
        return (ticks, -1);
    }

    // a box is its slot and its end tick: a reused slot is a new box
    static HashSet<(int, int)> OwnedBoxes(Game g, Obj obj) =>
        Enumerable.Range(0, g.attack.Count).Where(i => g.attack[i].obj == obj).Select(i => (i, g.attack[i].endFrame)).ToHashSet();

    /// <summary>
    /// A finished attack hands over to defaultState. With DUMMY there, the fighter rests instead of
    /// going back to its usual fighting state, which could add boxes or movement of its own.
    /// </summary>
    static Obj StandingFighter(WorldGame w, int kind = Defines.ENEMYGOBLIN, string id = "e")
    {
        var e = Fighter(w, kind, id, 500f);
        e.defaultState = Defines.DUMMY;
        return e;
    }

    /// <summary>
    /// In the first row new boxes appear on ticks 7 and 22, the state is left on tick 24, and the
    /// damage set by tick 7 is half of baseDamage. The factor is checked for the first strike only.
    /// </summary>
    [Theory]
    [InlineData(Defines.AISTAFFCOMBO, new[] { 7, 22 }, 24, 0.5f)]
    [InlineData(Defines.AISTAFF, new[] { 6 }, 21, 0.7f)]             // a target arriving on tick 7 is not hit
    [InlineData(Defines.AISTAFFCOMBO2, new[] { 31, 40 }, 51, 0.5f)]
    [InlineData(Defines.AISTAFFCOMBO3, new[] { 7, 19 }, 51, 0.5f)]
    [InlineData(Defines.AISWORDCOMBO, new[] { 6, 18, 30 }, 42, 0.4f)]
    [InlineData(Defines.AISWORDSTRONG, new[] { 24 }, 61, 0.5f)]
    [InlineData(Defines.BRUTUSBIGCHOP, new[] { 57 }, 141, 0.7f)]
    [InlineData(Defines.UMBERTOSWIPE, new[] { 19 }, 36, 1f)]
    [InlineData(Defines.BITEYBITE, new[] { 27 }, 36, 1f)]
    [InlineData(Defines.BITEYATTACK, new[] { 12, 36 }, 40, 0.5f)]
    public void Each_swing_strikes_on_its_ticks_and_ends_on_time(int state, int[] hitTicks, int endTick, float damageFactor)
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero(2000f);  // alive and out of reach, so the defeat check does not cut the longest swing short
        var e = StandingFighter(w);
        var (ticks, end) = Play(w, e, state);
        Assert.Equal(hitTicks, ticks);
        Assert.Equal(endTick, end);
        // Play has already run past the strikes, so the state is entered again and stopped right
        // on the first strike tick, while that box is still in the list and damage still holds its
        // value.
        g.SetObjState(e, state);
        w.Tick(hitTicks[0]);
        Assert.Equal(e.baseDamage * damageFactor, e.damage, 4);
        var box = BoxesOf(g, e).Single();
        Assert.Equal(g.frameCount, box.endFrame);   // this tick only
        Assert.True(box.x > 0f);                    // on the side it faces
    }

    [Fact]
    public void A_swing_hits_a_hero_in_reach_on_its_strike_tick_only()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var hero = w.Hero(650f);
        var e = StandingFighter(w);
        e.scaleX = e.spriteScaleX = 1f;
        g.SetObjState(e, Defines.AISTAFF);
        // The counter keeps running for the whole game, so only its growth past this value counts.
        int hits = g.colHits;
        w.Tick(6);
        Assert.Equal(hits, g.colHits);      // made on tick 6, tested at the start of the next
        w.Tick();
        Assert.Equal(hits + 1, g.colHits);
        // Ten more ticks bring the swing to tick 17, short of its end on tick 21, so a second
        // strike by the same swing would show up here.
        w.Tick(10);
        Assert.Equal(hits + 1, g.colHits);
    }

    /// <summary>
    /// The roll starts where the flip landed, so its distance is measured from there. The flip has
    /// to gain more than 200 from x 500, and z back at 0 shows that each move ends on the ground.
    /// </summary>
    [Fact]
    public void A_flip_and_a_roll_carry_the_body_forward_and_land()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = StandingFighter(w);
        e.scaleX = 1f;
        var (_, flipEnd) = Play(w, e, Defines.AIFLIP);
        Assert.InRange(flipEnd, 30, 40);
        Assert.True(e.x > 700f);
        Assert.Equal(0f, e.z);
        float x = e.x;
        var (_, rollEnd) = Play(w, e, Defines.AIROLL);
        Assert.Equal(31, rollEnd);
        Assert.True(e.x > x + 200f);
        Assert.Equal(0f, e.z);
    }

    [Fact]
    public void A_roll_stops_at_a_ledge_more_than_20_high_instead_of_rolling_off()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        g.PaintMap(0, 0, 700, 460, 100);       // a shelf 100 high that ends at x 700
        var e = StandingFighter(w);
        // It has to start at the shelf's own height to be standing on it.
        e.z = 100f;
        e.scaleX = 1f;
        // The edge is 200 away, and a plain roll on flat ground covers more than that. An
        // unchanged z of 100 afterwards shows that it stopped on the shelf.
        Play(w, e, Defines.AIROLLFAST);
        Assert.InRange(e.x, 500f, 700f);
        Assert.Equal(100f, e.z);
    }

    /// <summary>
    /// Play cannot time this one, because the arrow is not a box owned by the archer. The object
    /// map is searched just before and just after tick 24 instead.
    /// </summary>
    [Fact]
    public void The_bow_lets_an_arrow_fly_on_tick_24_and_ends_on_48()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var e = StandingFighter(w);
        e.scaleX = -1f;
        g.SetObjState(e, Defines.AIARROW);
        w.Tick(23);
        Assert.DoesNotContain(g.objectMap.Values, o => o.state == Defines.CHAR3ARROW);
        w.Tick();
        var arrow = g.objectMap.Values.Single(o => o.state == Defines.CHAR3ARROW);
        Assert.Equal((-1.35f, true), (arrow.angle, arrow.isAI));
        Assert.Equal(e.baseDamage * 0.7f, arrow.damage, 4);
        // 24 + 24 is tick 48, where the bow state gives way to the default state.
        w.Tick(24);
        Assert.Equal(Defines.DUMMY, e.state);
    }

    [Fact]
    public void A_bullet_flies_along_its_angle_with_its_box_and_is_gone_once_out_of_view()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var b = g.SpawnObj("body.png", 1000f, 200f, 60f, Defines.AIBULLET, "bullet");
        b.isAI = true;
        b.angle = MathF.PI / 2f;
        b.velSpeed = 10f;
        // An angle of half pi points along x: five ticks at speed 10 add 50 to x and leave y
        // alone.
        w.Tick(5);
        Assert.Equal(1050f, b.x, 2);
        Assert.Equal(200f, b.y, 2);
        var box = BoxesOf(g, b).Single();
        // End frame 0 stands for a box without a time limit. It goes when its bullet goes, as the
        // last check shows.
        Assert.Equal((0, false), (box.endFrame, box.isAI));
        Assert.Equal(g.aiDamageRatio * 5f, b.damage, 4);
        // Six more ticks at speed 10 would take it to x 1110 at the most, and it is out of view by
        // then.
        w.Tick(6);
        Assert.Null(g.GetObj("bullet"));
        Assert.DoesNotContain(g.attack, c => c.obj == b);
    }

    [Fact]
    public void A_flame_strikes_once_on_its_fourth_tick_and_fades_away()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var f = g.SpawnObj("body.png", 500f, 200f, 0f, Defines.FXBOOM1, "flame");
        f.isAI = true;
        // The end tick is dropped because the point is that the flame has left the object map
        // within these 20 ticks.
        var (ticks, _) = Play(w, f, Defines.FXBOOM1, 20);
        Assert.Equal(new[] { 4 }, ticks);
        Assert.Null(g.GetObj("flame"));
        var bubble = g.SpawnObj("body.png", 500f, 200f, 0f, Defines.FXBOOM1, "bubble");
        bubble.damage = -1f;                   // bubbles hurt nobody
        w.Tick(6);
        Assert.DoesNotContain(g.attack, c => c.obj == bubble);
    }

    [Fact]
    public void A_lobbed_bomb_bursts_into_three_flames_where_it_lands()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var bomb = g.SpawnObj("body.png", 500f, 200f, 100f, Defines.AISLOWBOMB, "bomb");
        bomb.isAI = true;
        bomb.velX = 4f;
        bomb.velZ = 5f;
        // The wait stops on the very tick the bomb disappears, so its flames are still there to be
        // counted. The variable keeps the bomb's last position after the map has let go of it.
        Assert.True(w.host.Until(() => g.GetObj("bomb") == null, 200));
        var flames = g.objectMap.Values.Where(o => o.state == Defines.FXBOOM1).ToList();
        Assert.Equal(3, flames.Count);
        Assert.All(flames, fl => Assert.Equal((true, g.bossDamageRatio * 4f), (fl.isAI, fl.damage)));
        Assert.All(flames, fl => Assert.InRange(fl.x, bomb.x - 200f, 1000f));
    }

    /// <summary>
    /// The corpse goes from its die state to CORPSE, is picked by the ghost's cast, passes through
    /// RESSURECT and ends in its default state. Experience is already 0 after the first death, so
    /// the same value at the end means the second life pays nothing.
    /// </summary>
    [Fact]
    public void The_ghost_raises_a_lone_corpse_with_most_of_its_health_and_no_new_experience()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        w.Hero(200f);
        var ghost = Fighter(w, Defines.ENEMYRESSURECTUS, "ghost", 800f, skin: "enemyressurectus");
        ghost.ownerID = ghost.targetID = Game.HERO_ID;
        var big = Fighter(w, Defines.ENEMYBRUTUS, "big", 600f, skin: "enemybrutus");   // maxHP 40.8: comes back with 60 %
        big.hp = 0f;
        g.SetObjState(big, big.dieState);
        Assert.Equal(0, big.xp);                // paid at its first death
        g.SetObjState(big, Defines.CORPSE);
        // After two ticks the corpse must be off proneAI, which gives the later check that it is
        // back on the list its meaning.
        w.Tick(2);
        Assert.DoesNotContain(g.proneAI, c => c.obj == big);

        g.SetObjState(ghost, Defines.GHOSTWALK);
        w.Tick();
        Assert.Equal(Defines.RESSURECTCAST, ghost.state);
        w.Tick(10);
        Assert.Equal(Defines.RESSURECT, big.state);   // whatever the draw, a lone corpse rises on a later pass
        Assert.True(w.host.Until(() => big.state != Defines.RESSURECT, 120));
        Assert.Equal(big.defaultState, big.state);
        // 40.8 × 0.6 is 24.48.
        Assert.Equal(big.maxHP * 0.6f, big.hp, 3);
        Assert.False(big.isKilled);
        Assert.Contains(g.proneAI, c => c.obj == big);
        Assert.Equal(0, big.xp);
        Assert.Equal(ghost.defaultState, ghost.state);
    }

    [Fact]
    public void A_spell_raises_at_most_three_corpses_and_small_ones_come_back_whole()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var corpses = new List<Obj>();
        for (int i = 0; i < 6; i++)
        {
            var c = Fighter(w, Defines.ENEMYGOBLIN, "c" + i, 300f + 50f * i);   // maxHP 9.12
            c.hp = 0f;
            g.SetObjState(c, Defines.CORPSE);
            corpses.Add(c);
        }
        var ghost = Fighter(w, Defines.ENEMYRESSURECTUS, "ghost", 800f, skin: "enemyressurectus");
        // Resting in DUMMY after the cast keeps the ghost to one spell, which the limit of three
        // is about.
        ghost.defaultState = Defines.DUMMY;
        g.SetObjState(ghost, Defines.RESSURECTCAST);
        w.Tick(10);
        int rising = corpses.Count(c => c.state == Defines.RESSURECT);
        // How many rise depends on the draw, so the count is checked as a range.
        Assert.InRange(rising, 1, 3);
        w.Tick(110);
        // Corpses that were not chosen still lie at 0 health and are left out. The risen goblins
        // have exactly maxHP, not the 60 % a big body gets.
        Assert.All(corpses.Where(c => c.state != Defines.CORPSE), c => Assert.Equal(c.maxHP, c.hp));
    }
}
