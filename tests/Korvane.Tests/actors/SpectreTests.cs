// The spectre's dash through smoke, its split into two and its running stab, tick by tick, with what they leave.
namespace Korvane.Tests.Actors;

/// <summary>
/// Each test sets a state on a spectre in a MoveGame and counts ticks from there, so the tick
/// numbers in names and comments are relative to that SetObjState. Setting defaultState to DUMMY
/// makes the spectre idle once its move is over, which keeps later moves from adding objects to the
/// counts.
/// </summary>
public class SpectreTests
{
    static Obj Spectre(MoveGame m, float x = 300f, string id = "s") => m.Fighter(Defines.ENEMYSPECTRE, "enemyspectre", x, id: id);

    /// <summary>Runs n ticks, counting by state the objects that appeared.</summary>
    static Dictionary<int, int> RunCountingSpawns(MoveGame m, int n)
    {
        // Ids present at the start are left out. Add returns true only for a new id, so an object
        // counts once, under the state it has at the end of the tick it appeared in.
        var seen = new HashSet<string>(m.g.objectMap.Keys);
        var made = new Dictionary<int, int>();
        for (int i = 0; i < n; i++)
        {
            m.Tick();
            foreach (var o in m.g.objectMap.Values)
                if (seen.Add(o.objectID)) made[o.state] = made.GetValueOrDefault(o.state) + 1;
        }
        return made;
    }

    [Fact]
    public void The_dash_is_unhittable_and_half_seen_lands_beside_the_target_inside_the_view_on_tick_26_and_leaves_only_fading_smoke()
    {
        using var m = new MoveGame();
        var g = m.g;
        var hero = m.Hero(600f);
        var s = Spectre(m);
        s.defaultState = Defines.DUMMY;   // stands still afterwards, so what is left is the dash's
        g.SetObjState(s, Defines.SPECTRETELEPORT);
        int entry = g.frameCount;
        var seen = new HashSet<string>(g.objectMap.Keys);
        int puffs = 0, images = 0;
        for (int t = 1; t <= 26; t++)
        {
            m.Tick();
            Assert.Equal(t, g.frameCount - entry);
            Assert.True(s.invFrame > g.frameCount);
            // On tick 26 the state has already changed, so the dash's look is checked on the 25
            // ticks before it.
            if (t < 26)
            {
                Assert.Equal(Defines.SPECTRETELEPORT, s.state);
                Assert.Equal(80f / 255f, s.opacity, 4);
                Assert.Equal("enemyspectrejump0", Picture(s));
            }
            foreach (var o in g.objectMap.Values)
            {
                // Objects from earlier ticks are passed over, so scale and timing are judged on
                // the tick an object first appears.
                if (!seen.Add(o.objectID)) continue;
                if (o.state == Defines.FXSMOKE)
                {
                    puffs++;
                    Assert.Equal((2.5f, 2.5f), (o.spriteScaleX, o.spriteScaleY));
                }
                if (o.state == Defines.FXFADEIMAGE)
                {
                    images++;
                    Assert.Equal(0, t % 2);
                }
            }
        }
        // 26 puffs come over the 26 ticks, and one fading image on each even tick makes 13.
        Assert.Equal((26, 13), (puffs, images));
        Assert.Equal(Defines.DUMMY, s.state);
        Assert.Equal(1f, s.opacity);
        // the second aim is reached exactly: 15 steps of a fifteenth of the way
        Assert.Equal(s.targetX, s.x, 2);
        Assert.Equal(s.targetY, s.y, 2);
        Assert.InRange(s.x, g.cameraX + g.visibleLeftEdge + 100f, g.cameraX + g.visibleRightEdge - 100f);
        // The facing tells which side was chosen. With the hero at 600 the landing is from 700 to
        // 1000 when facing right, or from 100 to 500 when facing left.
        if (s.scaleX > 0f) Assert.InRange(s.x, hero.x + 100f, 1000f);
        else Assert.InRange(s.x, 100f, hero.x - 100f);
        m.Tick(60);
        Assert.Empty(InState(m.g, Defines.FXSMOKE));
        Assert.Empty(InState(m.g, Defines.FXFADEIMAGE));
    }

    [Fact]
    public void Against_a_target_near_an_edge_the_dash_always_heads_away_from_that_edge()
    {
        using var m = new MoveGame();
        var g = m.g;
        // Landing on the right would need 100 beside the hero and 100 inside the edge, but only
        // 150 are left there, so left is the one possible side.
        m.Hero(g.cameraX + g.visibleRightEdge - 150f);
        // Steps rndID through 0, 7, 14 and on to 98, so that the direction is shown not to depend
        // on it here.
        for (short r = 0; r < 100; r += 7)
        {
            var s = Spectre(m, 600f, "s" + r);
            s.rndID = r;
            g.SetObjState(s, Defines.SPECTRETELEPORT);
            m.Tick();
            Assert.Equal(-1f, s.scaleX);
            // Removed so that the next round has a single spectre on the stage again.
            g.RemoveObj(s);
        }
    }

    [Theory]
    [InlineData(0.71f, false)]   // above 70% it dashes away instead
    [InlineData(0.70f, true)]
    [InlineData(0.20f, true)]    // a badly hurt one comes back to 60% as well
    public void A_weakened_spectre_splits_once_into_two_halves_at_60_percent_that_drift_apart_and_then_dash(float share, bool splits)
    {
        using var m = new MoveGame();
        var g = m.g;
        m.Hero(2000f);
        var s = Spectre(m);
        s.hp = share * s.maxHP;
        g.SetObjState(s, Defines.SPECTREDOUBLE);
        m.Tick();
        var spectres = g.objectMap.Values.Where(o => o.charID == Defines.ENEMYSPECTRE).ToList();
        if (!splits)
        {
            Assert.Single(spectres);
            m.Tick();
            Assert.Equal(Defines.SPECTRETELEPORT, s.state);
            // The refused split leaves slot 3 of attackState as it was, unlike a real split, which
            // clears it.
            Assert.Equal(Defines.SPECTREDOUBLE, s.attackState[3]);   // it may still split later
            return;
        }
        Assert.Equal(2, spectres.Count);
        var twin = spectres.Single(o => o != s);
        // The twin's id is the first one's id with a number added, and spawnID moves on to 1 so
        // that the number is not reused.
        Assert.Equal("s_0", twin.objectID);
        Assert.Equal(1, s.spawnID);
        foreach (var half in spectres)
        {
            // Both halves get 60% of maxHP whatever the share was: 0.70 drops to it and 0.20 rises
            // to it.
            Assert.Equal(0.6f * half.maxHP, half.hp, 3);
            // With slot 3 cleared and both slot 1 and blockState turned to the dash, neither an
            // attack nor a block leads to another split.
            Assert.Equal(0, half.attackState[3]);
            Assert.Equal(Defines.SPECTRETELEPORT, half.attackState[1]);
            Assert.Equal(Defines.SPECTRETELEPORT, half.blockState);
            Assert.Equal(Defines.SPECTREDOUBLE, half.state);
            Assert.True(half.invFrame > g.frameCount);
        }
        Assert.Equal((0.5f, -0.5f), (s.velX, twin.velX));
        Assert.Equal((s.scaleX, s.spriteScaleX), (twin.scaleX, twin.spriteScaleX));
        Assert.Equal(180f / 255f, s.opacity, 4);
        Assert.Equal("enemyspectrespell0", Picture(s));
        // Read after the first tick of the spell, before either half has begun to drift.
        float x0 = s.x, twinX0 = twin.x;
        m.Tick(9);
        Assert.Equal("enemyspectrespell1", Picture(s));
        m.Tick(20);                                       // tick 30 of the spell: still together
        Assert.Equal((x0, twinX0), (s.x, twin.x));
        m.Tick(90);                                       // tick 120: drifted for 90 ticks
        // 90 ticks at 0.5 make 45; the twin has moved for 89, which makes 44.5 the other way.
        Assert.Equal(x0 + 45f, s.x, 2);
        Assert.Equal(twinX0 - 44.5f, twin.x, 2);          // it began a tick later
        Assert.Equal(Defines.SPECTREDOUBLE, s.state);
        m.Tick();
        Assert.Equal(Defines.SPECTRETELEPORT, s.state);
        Assert.Equal(1f, s.opacity);
        // neither half splits again, whatever it does next
        m.Tick(1500);
        Assert.Equal(2, g.objectMap.Values.Count(o => o.charID == Defines.ENEMYSPECTRE));
    }

    [Fact]
    public void A_healthy_spectre_that_blocks_a_blow_dashes_away_unhurt()
    {
        using var m = new MoveGame();
        var g = m.g;
        var hero = m.Hero(400f);
        var s = Spectre(m, 500f);
        // Makes the block certain, so the test does not hang on chance.
        s.blockPercent = 100;
        float hp = s.hp;
        hero.damage = 10f;
        // The box is offset by the distance between the two, which centres it on the spectre.
        g.AddAttack(hero, s.x - hero.x, 0f, 40f, 10f, 10f, 10f);
        // Collisions are resolved directly, without a tick, so the state caused by the block can
        // be read before it moves on to the dash.
        g.DoAllCol();
        Assert.Equal(Defines.SPECTREDOUBLE, s.state);
        m.Tick(2);
        Assert.Equal(Defines.SPECTRETELEPORT, s.state);
        Assert.Equal(hp, s.hp);
        Assert.Single(g.objectMap.Values, o => o.charID == Defines.ENEMYSPECTRE);
    }

    [Fact]
    public void The_running_stab_crouches_rushes_on_tick_20_strikes_on_25_for_five_ticks_trails_smoke_and_stays_in_view()
    {
        using var m = new MoveGame();
        var g = m.g;
        m.Hero(100f);   // behind it, out of the stab's way
        var s = Spectre(m, 700f);
        // Facing and sprite width are both turned right by hand, away from the hero, and the stab
        // keeps that direction.
        s.scaleX = 1f;
        s.spriteScaleX = s.scale;
        s.defaultState = Defines.DUMMY;
        g.SetObjState(s, Defines.SPECTRERUNSTAB);
        m.Tick();
        Assert.Equal("enemyspectrestaff6", Picture(s));
        Assert.Equal((0.3f, 0.3f), (s.anchorX, s.anchorY));
        Assert.Equal(g.frameCount + 10, s.invFrame);
        m.Tick(18);
        Assert.Equal(700f, s.x);                           // crouching until tick 20
        var made = RunCountingSpawns(m, 1);                // tick 20
        // The rush starts at 35 and is damped by 0.9 within the same tick, leaving 31.5.
        Assert.Equal(35f * 0.9f, s.velX, 3);
        Assert.False(made.ContainsKey(Defines.FXSMOKE));
        var rush = RunCountingSpawns(m, 5);                // ticks 21 to 25
        Assert.Equal("enemyspectrestaff7", Picture(s));
        // The strike's box exists by tick 25, and its endFrame gives it five more frames.
        var box = Assert.Single(BoxesOf(m.g, s));
        Assert.Equal((70f, 0f, 100f, 90f, 60f, 50f), (box.x, box.y, box.z, box.rangeX, box.rangeY, box.rangeZ));
        Assert.Equal(g.frameCount + 5, box.endFrame);
        Assert.Equal(s.baseDamage, s.damage);
        var rest = RunCountingSpawns(m, 36);               // ticks 26 to 61
        // Indexing a dictionary fails on a missing key, so both stretches must have made some
        // smoke; together they make 14 puffs and half as many images.
        Assert.Equal(14, rush[Defines.FXSMOKE] + rest[Defines.FXSMOKE]);
        Assert.Equal(7, rush[Defines.FXFADEIMAGE] + rest[Defines.FXFADEIMAGE]);
        Assert.Equal(Defines.DUMMY, s.state);
        Assert.InRange(s.x, 700f, g.cameraX + g.visibleRightEdge);
    }
}
