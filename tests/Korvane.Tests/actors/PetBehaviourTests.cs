/*
 * Checks how pets follow their owner, attack, heal and scale with their tier. PetsGame.Enter
 * starts a game and returns the hero with its pet; a test then ticks, or forces an attack state
 * with SetObjState, and looks at the pet, the live objects in objectMap and the attack boxes in
 * g.attack. An attack leaves the pet's own state for an attack state and later comes back to it.
 * Since that change restarts the state clock, tests that check timing read stateFrame before the
 * tick or work from the clock value it will have.
 */
namespace Korvane.Tests.Actors;

public class PetBehaviourTests
{
    // kind, hover offset, the attack state, what carries the blow (0: the pet's own box), share of the hero's damage
    public static readonly TheoryData<int, float, int, int, float> Attackers = new()
    {
        { Defines.PET_DRAGON, -200f, Defines.PETDRAGON_ATTACK, Defines.AIBULLET, 0.2f },
        { Defines.PET_CLUCKER, -200f, Defines.CLUCKER_ATTACK, 0, 0.3f },
        { Defines.PET_MONKEY, 350f, Defines.MONKEY_ATTACK, Defines.BEARWOLFROCK, 0.2f },
        { Defines.PET_WORMULOID, 150f, Defines.WORMULOID_ATTACK, 0, 0.9f },
        { Defines.PET_TOXICUS, -200f, Defines.TOXICUSATTACK, Defines.FXTOXICUSPOISON, 0.2f },
        { Defines.PET_BLOSSOM, -200f, Defines.BLOSSOM_RABBITS, Defines.FXBLOSSOMRABBIT, 0.2f },
        { Defines.PET_GOLDCLUCKER, 150f, Defines.CLUCKER_ATTACK, 0, 0.3f },
        { Defines.PET_SCRATCH, 150f, Defines.PETSCRATCH_ATTACK, Defines.AIBULLET, 0.25f },
    };

    /// <summary>
    /// Runs one row of the table through all three tiers, with a new game for each: wait for the
    /// pet to leave its following state, find what carries the blow, compare its damage, then wait
    /// for the return.
    /// </summary>
    [Theory]
    [MemberData(nameof(Attackers))]
    public void Each_attacking_pet_strikes_an_enemy_near_its_hover_point_by_its_tier(int kind, float offset, int attackState, int carrier, float share)
    {
        foreach (int tier in new[] { 1, 2, 3 })
        {
            using var t = new PetsGame();
            var (hero, pet) = t.Enter(kind, tier);
            Assert.NotNull(pet);
            // The enemy stands 40 beyond the hover point, so the pet finds it without travelling
            // far from its place, and a million hp keeps it alive through the blow.
            var foe = t.StillEnemy("foe", hero.x + offset + 40f, hero.y, hp: 1e6f);
            int period = Game.PetPeriod(pet!, 10), followFrom = pet!.stateFrame, testedAt = 0;
            for (int n = 0; n < 1500 && pet.state == kind; n++)
            {
                // Entering the attack overwrites stateFrame, so the start of the following state
                // has to be saved before each tick. After the change, the new stateFrame minus the
                // saved one is the clock value at which the attack was tried.
                if (pet.state == kind) followFrom = pet.stateFrame;
                t.Tick();
                if (pet.state == attackState) testedAt = pet.stateFrame - followFrom;
            }
            Assert.Equal(attackState, pet.state);
            Assert.Equal(1, testedAt % period);   // the attack is tried only on the period's first tick
            float damage = 0f;
            for (int n = 0; n < 60 && damage == 0f; n++)
            {
                t.Tick();
                // A carrier other than 0 is a spawned object that holds the damage itself. For
                // carrier 0 the pet strikes with its own body, so its damage is read only once an
                // attack box belonging to it exists.
                var made = t.g.objectMap.Values.FirstOrDefault(o => carrier != 0 && o.state == carrier);
                if (made != null) damage = made.damage;
                else if (carrier == 0 && t.g.attack.Any(b => b.obj == pet)) damage = pet.damage;
            }
            // The blow is the hero's base damage times the pet's share times the tier multiplier,
            // so a dragon at 0.2 with a hero of base 10 deals 2 before the multiplier.
            Assert.Equal(hero.baseDamage * share * Game.PetDamageMul(pet), damage, 4);
            Assert.True(t.h.w.host.Until(() => pet.state == kind, 80), "the attack returns to the pet state");
            Assert.True(foe.hp > 0f);
        }
    }

    [Theory]
    [InlineData(Defines.PET_DRAGON, -200f)]
    [InlineData(Defines.PET_MONKEY, 350f)]
    [InlineData(Defines.PET_SCRATCH, 150f)]
    [InlineData(Defines.PET_BLOSSOM, -200f)]
    public void Without_enemies_a_pet_floats_to_its_hover_point_facing_left_and_never_attacks(int kind, float offset)
    {
        using var t = new PetsGame();
        var (hero, pet) = t.Enter(kind);
        for (int n = 0; n < 600; n++)
        {
            t.Tick();
            Assert.Equal(kind, pet!.state);
        }
        // it slows to a stop once within 100 of the point
        float x = pet!.x, y = pet.y;
        // Another 100 ticks must not change the position at all. The comparison is exact, so even
        // a slow drift would fail it.
        t.Tick(100);
        Assert.Equal((x, y), (pet.x, pet.y));
        // The hover point's x is cut to a whole number before the distance is taken, and the pet
        // may rest anywhere within 100 of it, not just on it.
        Assert.InRange(Game.GetDist(pet.x - MathF.Truncate(hero.x + offset), pet.y - hero.y), 0f, 100f);
        Assert.InRange(pet.z, 80f - 15f, 80f + 15f);   // bobbing above the floor
        Assert.Equal((-1f, -1.5f), (pet.scaleX, pet.spriteScaleX));
    }

    [Fact]
    public void Without_enemies_the_owl_circles_wide_and_throws_nothing()
    {
        using var t = new PetsGame();
        var (hero, pet) = t.Enter(Defines.PET_OWL);
        var seenX = new List<float>();
        for (int n = 0; n < 400; n++)
        {
            t.Tick();
            seenX.Add(pet!.x - hero.x);
            Assert.Equal(200f, pet.z);
        }
        Assert.Equal(0, t.Count(Defines.AISLOWBOMB));
        // Going beyond 200 on both sides of the hero tells a circle from hovering at one side.
        Assert.True(seenX.Max() > 200f && seenX.Min() < -200f);
    }

    [Fact]
    public void The_owl_throws_slow_bombs_at_an_enemy_ahead_of_it()
    {
        using var t = new PetsGame();
        var (hero, pet) = t.Enter(Defines.PET_OWL, tier: 2);
        t.Tick();
        var foe = t.StillEnemy("foe", 0f, hero.y, hp: 1e6f);
        var throws = new List<int>();
        (bool isAI, float sx, float sy, float velX)? bomb = null;
        for (int n = 0; n < 800; n++)
        {
            // The owl moves and turns, so the enemy is put back before every tick, 120 units away
            // on the side that the sign of scaleX points to.
            foe.x = pet!.x + pet.scaleX * 120f;   // always ahead of it
            foe.y = pet.y;
            // The tick moves the frame count on by one before the state runs, hence the + 1: this
            // is the clock value the owl will see during the coming tick.
            int t0 = t.g.frameCount - pet.stateFrame + 1;
            // Earlier bombs may still be in flight, so a new throw is recognised by an id that was
            // not there before the tick.
            var before = t.Ids();
            t.Tick();
            var thrown = t.g.objectMap.Values.FirstOrDefault(o => o.state == Defines.AISLOWBOMB && !before.Contains(o.objectID));
            if (thrown == null) continue;
            throws.Add(t0);
            // Only the first bomb is kept, and it is read on the tick it appears, before flight
            // can change its speed.
            bomb ??= (thrown.isAI, thrown.spriteScaleX, thrown.spriteScaleY, thrown.velX);
        }
        Assert.True(throws.Count > 5);
        Assert.All(throws, at => Assert.Equal(1, at % 38));   // a tier-2 owl every 38 ticks
        Assert.Equal((false, 0.7f, 0.7f), (bomb!.Value.isAI, bomb.Value.sx, bomb.Value.sy));
        // The launch speed varies by a tenth around 7, so 6.3 to 7.7 is accepted, in either
        // direction.
        Assert.InRange(MathF.Abs(bomb.Value.velX), 0.9f * 7f, 1.1f * 7f);
    }

    [Fact]
    public void The_blob_circles_the_owner_and_touches_by_its_tier()
    {
        using var t = new PetsGame();
        var (hero, pet) = t.Enter(Defines.PET_BLOB, tier: 1);
        var boxTicks = new List<int>();
        for (int n = 0; n < 250; n++)
        {
            t.Tick();
            // The path is an ellipse around the hero, 150 wide and 120 deep from the centre, so
            // the two squared ratios must add up to 1 on every tick.
            float dx = (pet!.x - hero.x) / 150f, dy = (pet.y - hero.y) / 120f;
            Assert.Equal(1f, dx * dx + dy * dy, 3);
            // A touch box lives on for many ticks, but its endFrame is 59 ahead only on the tick
            // that made it, so each touch is recorded once.
            if (t.g.attack.Any(b => b.obj == pet && b.endFrame == t.g.frameCount + 59)) boxTicks.Add(t.g.frameCount - pet.stateFrame);
        }
        Assert.Equal(new[] { 1, 101, 201 }, boxTicks);   // 60 / 0.6 = 100
        Assert.Equal(hero.baseDamage * 0.5f * 0.5f, pet!.damage, 4);
        Assert.Equal(hero.z + 60f, pet.z);
    }

    [Fact]
    public void From_level_7_the_first_hero_lends_its_pet_a_fifth_more_but_not_to_owner_based_blows()
    {
        using var t = new PetsGame();
        var (hero, pet) = t.Enter(Defines.PET_CLUCKER, level: 7);
        t.Tick();
        // With a hero of base 10 the pet's own base becomes 12, but the clucker's blow is taken
        // from the hero: 10 × 0.3 = 3, not 3.6.
        Assert.Equal(hero.baseDamage * 1.2f, pet!.baseDamage, 4);
        t.g.SetObjState(pet, Defines.CLUCKER_ATTACK);
        t.Tick(7);
        Assert.Equal(hero.baseDamage * 0.3f, pet.damage, 4);

        // Level 6 is the last one without the bonus, so the pet's base must equal the hero's
        // exactly.
        using var low = new PetsGame();
        var (hero6, pet6) = low.Enter(Defines.PET_CLUCKER, level: 6);
        low.Tick();
        Assert.Equal(hero6.baseDamage, pet6!.baseDamage);
    }

    [Fact]
    public void The_gold_clucker_dashes_with_its_own_frames_and_attacks_never_leave_the_pet_tilted()
    {
        using var t = new PetsGame();
        var (_, pet) = t.Enter(Defines.PET_GOLDCLUCKER);
        t.Tick();
        float x0 = pet!.x;
        t.g.SetObjState(pet, Defines.CLUCKER_ATTACK);
        var frames = new List<string>();
        // The picture is noted after each tick, including the one that ends the attack, so the
        // last of the 31 entries shows what the pet looks like when it is back in its own state.
        while (pet.state == Defines.CLUCKER_ATTACK)
        {
            t.Tick();
            frames.Add(t.Picture(pet));
        }
        Assert.Equal(31, frames.Count);
        Assert.All(frames, f => Assert.StartsWith("item_pet10_", f));
        Assert.Equal("item_pet10_6", frames[^1]);
        Assert.True(x0 - pet.x > 100f);   // the dash goes its facing way (left, with nobody to face)
        Assert.Equal(0f, pet.rot);
    }

    // tier, the burger's period and the number it shows, the blossom's period and what it heals
    [Theory]
    [InlineData(1, 500, "2", 1500, 3f)]
    [InlineData(2, 375, "3", 1125, 4.5f)]
    [InlineData(3, 300, "5", 900, 6f)]
    public void Healers_heal_by_tier_up_to_the_maximum(int tier, int burgerPeriod, string burgerShown, int blossomPeriod, float blossomHeal)
    {
        // Both periods shrink with the tier in the same proportion: 500, 375 and 300 are 300
        // divided by 0.6, 0.8 and 1, and 1500, 1125 and 900 are 900 divided by the same numbers.
        using (var t = new PetsGame())
        {
            var (hero, _) = t.Enter(Defines.PET_BURGER, tier);
            hero.maxHP = 100f;
            hero.hp = 10f;
            var heals = Heals(t, hero, 2 * burgerPeriod + 5);
            Assert.Equal(new[] { burgerPeriod, 2 * burgerPeriod }, heals.Select(h => h.at));
            // The multiplier depends on the tier, so a bare Obj carrying just petTier is enough to
            // ask for it.
            Assert.All(heals, h => Assert.Equal(5f * Game.PetDamageMul(new Obj { petTier = tier }), h.amount, 3));
            Assert.Equal((burgerShown, "miniwaku2"), Shown(t).First());
            // Each tier heals more than the missing 0.5, so the next heal has to be cut off at
            // maxHP.
            hero.hp = 99.5f;
            t.Tick(burgerPeriod);
            Assert.Equal(100f, hero.hp);
        }
        using (var t = new PetsGame())
        {
            var (hero, _) = t.Enter(Defines.PET_BLOSSOM, tier);
            hero.maxHP = 100f;
            hero.hp = 10f;
            var heals = Heals(t, hero, 3 * blossomPeriod);
            Assert.Equal(2, heals.Count);
            // Heals come one tick further apart than the period, for example 901 ticks at tier 3.
            // The number shown is separate from the amount healed: 100 / 50 gives "2" at every
            // tier, while hp rises by 3, 4.5 or 6.
            Assert.Equal(blossomPeriod + 1, heals[1].at - heals[0].at);   // the heal comes once the tick has passed
            Assert.All(heals, h => Assert.Equal(blossomHeal, h.amount, 3));
            Assert.All(Shown(t), s => Assert.Equal(("2", "miniwaku2"), s));   // always a fiftieth of the maximum, rounded up
            hero.hp = 99f;
            // One full gap is the period plus 1, so period + 2 ticks are sure to contain a heal.
            t.Tick(blossomPeriod + 2);
            Assert.Equal(100f, hero.hp);
        }
    }

    /// <summary>
    /// Finds heals by watching hp rise across a tick and numbers the ticks from 1. The hero must
    /// start well below maxHP, since a heal cut off at the maximum would be recorded too small or
    /// not at all.
    /// </summary>
    static List<(int at, float amount)> Heals(PetsGame t, Obj hero, int ticks)
    {
        var heals = new List<(int, float)>();
        for (int n = 1; n <= ticks; n++)
        {
            float before = hero.hp;
            t.Tick();
            if (hero.hp > before) heals.Add((n, hero.hp - before));
        }
        return heals;
    }

    /// <summary>
    /// Reads the floating numbers that are still alive at the time of the call, so ones that have
    /// already vanished are not listed. Objects without a text are left out before msg is read.
    /// </summary>
    static List<(string msg, string font)> Shown(PetsGame t) =>
        t.g.objectMap.Values.Where(o => o.state == Defines.FXDEDUCT && o.txtName != null).Select(o => (o.txtName!.msg, o.txtName.fontName)).ToList();

    [Fact]
    public void The_monkey_drops_three_rocks_that_strike_where_they_land_and_fade_away()
    {
        using var t = new PetsGame();
        var (_, pet) = t.Enter(Defines.PET_MONKEY);
        t.Tick();
        t.g.SetObjState(pet!, Defines.MONKEY_ATTACK);
        // After 51 ticks the attack is already over, and all three rocks are out and still alive.
        t.Tick(51);
        Assert.Equal(Defines.PET_MONKEY, pet!.state);
        var rocks = t.All(Defines.BEARWOLFROCK);
        Assert.Equal(3, rocks.Count);
        Assert.All(rocks, r => Assert.Equal((150f / 255f, 0.6f, false), (r.opacity, r.spriteScaleX, r.isAI)));
        // each strikes on landing, and again on a bounce while its roll has left it unrolled
        var struck = new HashSet<Obj>();
        for (int n = 0; n < 400 && t.Count(Defines.BEARWOLFROCK) > 0; n++)
        {
            t.Tick();
            // A box that ends one frame from now was made on this tick. The set keeps a rock once
            // however often it bounces, so the comparison below asks that each of the three struck
            // at least once.
            foreach (var b in t.g.attack)
                if (b.obj != null && b.obj.state == Defines.BEARWOLFROCK && b.endFrame == t.g.frameCount + 1) struck.Add(b.obj);
        }
        Assert.Equal(rocks.ToHashSet(), struck);
        Assert.Equal(0, t.Count(Defines.BEARWOLFROCK));
    }

    [Fact]
    public void The_toxicus_spits_two_blobs_that_leave_pools_and_shots_fly_straight_along_x()
    {
        using var t = new PetsGame();
        var (_, tox) = t.Enter(Defines.PET_TOXICUS);
        t.Tick();
        t.g.SetObjState(tox!, Defines.TOXICUSATTACK);
        // Blobs disappear when they leave their pools, so ids are gathered on every tick; counting
        // only at the end would miss them.
        var blobs = new HashSet<string>();
        var pools = new HashSet<string>();
        for (int n = 0; n < 70; n++)
        {
            t.Tick();
            foreach (var o in t.g.objectMap.Values)
            {
                if (o.state == Defines.FXTOXICUSPOISON) blobs.Add(o.objectID);
                // The fading image state is not enough to tell a pool, so the picture is checked
                // as well.
                if (o.state == Defines.FXFADEIMAGE && t.Picture(o) == "fxpoisonpool") pools.Add(o.objectID);
            }
        }
        Assert.Equal(Defines.PET_TOXICUS, tox!.state);
        Assert.Equal((2, 2, 0), (blobs.Count, pools.Count, t.Count(Defines.FXTOXICUSPOISON)));

        using var s = new PetsGame();
        var (_, scratch) = s.Enter(Defines.PET_SCRATCH);
        s.Tick();
        s.g.SetObjState(scratch!, Defines.PETSCRATCH_ATTACK);
        s.Tick(10);
        // Single also asserts that exactly one bolt is out 10 ticks into the attack, as it throws
        // for none or several.
        var bolt = s.All(Defines.AIBULLET).Single();
        float y0 = bolt.y;
        s.Tick(3);
        Assert.Equal(y0, bolt.y, 3);
        Assert.Equal((15, (short)Defines.FXBOOM1, 25f, 0.05f), (bolt.fallDamage, bolt.hurtState, bolt.velSpeed, bolt.stunRatio));
    }
}
