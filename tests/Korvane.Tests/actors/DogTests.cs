/*
 * Tests dogs that can be ridden, from the pickup through the moves to losing the dog, for the hero
 * and for an enemy spawned on one. Riding is held in three places that must agree: the rider's
 * mountID, its partID at MOUNT_PART_SLOT and the part's ownerID. Setting mountID is enough to
 * mount, but the part comes with the next tick, so Mounted ticks once before handing it back. A
 * move starts through SetObjState on the rider, and its ticks are counted from there. GrabAhead
 * runs a lunge until the slam, DOG2GRABBED, begins, and the slam tests go on from that point.
 */
namespace Korvane.Tests.Actors;

public class DogTests
{
    /// <summary>A riderless dog dropped where a gnome burst, as the gnome sets it free.</summary>
    static Obj DropDog(PetsGame t, int m, float x, float y, float z = 100f)
    {
        // Needs the dog states to follow one another: m = 2 gives DOG2, the state the pickup test
        // expects.
        var dog = t.g.SpawnObj("dog" + m + "_idle0.png", x, y, z, Defines.DOG1 + m - 1, t.g.GetNextID());
        dog.skin = "dog" + m;
        dog.scale = dog.spriteScaleX = dog.spriteScaleY = 0.9f;
        dog.velZ = 20f;
        dog.isAI = true;
        dog.dieState = Defines.REMOVE;
        return dog;
    }

    /// <summary>The hero on dog m at attack speed 1, its dog part made by the first tick.</summary>
    static (Obj hero, Obj part) Mounted(PetsGame t, int m)
    {
        var hero = t.EnterOnFoot();
        // Pinned to 1 so that a move's tick numbers come out unscaled; the test of other speeds
        // sets it again.
        hero.attackSpeed = 1f;
        hero.mountID = m;
        t.Tick();
        return (hero, t.g.GetObj(hero.partID[Game.MOUNT_PART_SLOT]) ?? throw new InvalidOperationException("no dog part"));
    }

    [Fact]
    public void A_dropped_dog_lands_grows_and_is_picked_up_from_its_31st_tick()
    {
        using var t = new PetsGame();
        var hero = t.EnterOnFoot();
        var dog = DropDog(t, 2, hero.x + 30f, hero.y);
        // The hero stands within reach the whole time, so a state that holds for 30 ticks shows
        // the wait and not a missed pickup.
        for (int n = 1; n <= 30; n++)
        {
            t.Tick();
            Assert.Equal(Defines.DOG2, dog.state);
        }
        Assert.Equal(0, hero.mountID);
        // Growth of 2.3 % on 29 of the 30 ticks: 0.9 × 1.934 is about 1.74.
        Assert.Equal(0.9f * MathF.Pow(1.023f, 29), dog.scale, 3);
        Assert.Equal(0f, dog.z);
        t.Tick();
        Assert.Equal(2, hero.mountID);
        Assert.Null(t.g.GetObj(dog.objectID));
        Assert.Contains(t.SoundsPlayed(), c => c.Contains("pickupdog2"));
        // mountID changes on the 31st tick; the picture and the part are checked one tick later.
        t.Tick();
        Assert.Equal("char1mount", t.Picture(hero));
        Assert.Single(t.All(Defines.DOG1MOUNT));
    }

    [Fact]
    public void A_dog_out_of_reach_waits()
    {
        using var t = new PetsGame();
        var hero = t.EnterOnFoot();
        // The same 30 along x as in the pickup test, so the 60 in depth is what keeps the dog out,
        // and 100 ticks are far past the 31st.
        var dog = DropDog(t, 1, hero.x + 30f, hero.y + 60f);   // 50 in depth is the reach
        t.Tick(100);
        Assert.Equal((0, Defines.DOG1), (hero.mountID, dog.state));
    }

    // dog, the part's scale, anchor x and depth, the rider's height
    [Theory]
    [InlineData(1, 1.5f, 0.5f, -5, 45)]
    [InlineData(2, 2f, 0.5f, -5, 70)]
    [InlineData(3, 1.7f, 0.4f, 5, 60)]
    public void The_rider_sits_on_a_part_drawn_by_its_dog(int m, float scale, float anchorX, int depth, int height)
    {
        using var t = new PetsGame();
        var hero = t.EnterOnFoot();
        hero.hp = 80f;
        hero.mountID = m;
        t.Tick();
        var part = t.g.GetObj(hero.partID[Game.MOUNT_PART_SLOT])!;
        // The part's state is DOG1MOUNT for the three dogs alike; the skin says which dog it is.
        Assert.Equal(("dog" + m, "me", Defines.DOG1MOUNT), (part.skin, part.ownerID, part.state));
        Assert.Equal((scale, anchorX, 0.1f, depth), (part.spriteScaleY, part.anchorX, part.anchorY, part.depthOffset));
        Assert.Equal((short)height, hero.mountHeight);
        // The rider is raised by its anchor while its z stays equal to the part's: a height of 45
        // at sprite scale 1 gives -45 / 160 = -0.28125.
        Assert.Equal(-height / (160f * hero.spriteScaleY), hero.anchorY, 4);
        Assert.Equal(480, hero.fallPoint);   // 80 × 6; 300 at least
        t.Tick(3);
        Assert.Equal((hero.x, hero.y, hero.z), (part.x, part.y, part.z));
        Assert.Matches("^dog" + m + "_[0-7]$", t.Picture(part));
        // another dog replaces the part instead of adding one
        hero.mountID = m % 3 + 1;
        t.Tick(2);
        var only = Assert.Single(t.All(Defines.DOG1MOUNT));
        Assert.Equal("dog" + (m % 3 + 1), only.skin);
    }

    [Fact]
    public void A_rider_knocked_down_loses_its_dog_which_runs_off_and_is_gone()
    {
        using var t = new PetsGame();
        var (hero, part) = Mounted(t, 1);
        // Taken with the dog part in place, so the IDs left after the fall must be a subset of
        // these and not equal to them.
        var before = t.Ids();
        t.g.SetObjState(hero, Defines.FALL);
        t.Tick(2);
        Assert.Equal((0, "", ""), (hero.mountID, hero.partID[Game.MOUNT_PART_SLOT], part.ownerID));
        float x = part.x;
        t.Tick();
        Assert.Equal((x - 10f, -1f), (part.x, part.scaleX));
        Assert.True(t.h.w.host.Until(() => t.Count(Defines.DOG1MOUNT) == 0, 200));
        // Ticks on after the dog has gone, because a mountID left set would make a new part.
        t.Tick(100);
        Assert.Equal((0, 0), (hero.mountID, t.Count(Defines.DOG1MOUNT)));   // for good
        Assert.Subset(before, t.Ids());   // nothing new is left: the dust of the fall is gone too
    }

    // attack speed, the charge's box ticks and lengths, its end; the breath's flame tick and end
    [Theory]
    [InlineData(1f, 6, 5, 10, 6, 30, 5, 28)]
    [InlineData(0.8f, 4, 4, 8, 4, 24, 4, 25)]      // 4.8 -> 4, 6.4 -> 6 ... the breath runs on 0.9
    public void The_dog_moves_keep_time_by_attack_speed(float a, int bite1, int len1, int bite2, int len2, int bargeEnd, int flameAt, int breathEnd)
    {
        // The base ticks are multiplied by the speed and cut: at 0.8 the second bite moves from 10
        // to 8, its length from 6 to 4 (4.8) and the end from 30 to 24. With 0.9 the breath's
        // flame goes from 5 to 4 (4.5) and its end from 28 to 25 (25.2).
        using var t = new PetsGame();
        var (hero, part) = Mounted(t, 1);
        hero.attackSpeed = a;
        var boxes = new List<(int n, int x, int rx, int len)>();
        var known = new HashSet<(Col, int)>();   // boxes are pooled: one is new when its slot or end tick is
        var pictures = new List<string>();
        t.g.SetObjState(hero, Defines.DOG1BARGE);
        int n = 0;
        while (hero.state == Defines.DOG1BARGE && n < 60)
        {
            t.Tick();
            n++;
            // endFrame less the current frame is a box's full length only on the tick it is made,
            // which is when the set first lets it through.
            foreach (var b in t.g.attack)
                if (b.obj == hero && known.Add((b, b.endFrame))) boxes.Add((n, (int)b.x, (int)b.rangeX, b.endFrame - t.g.frameCount));
            pictures.Add(t.Picture(part));
            // The part in slot 0 is hidden while the charge runs; the ending tick is left out, as
            // the part shows again by then.
            if (hero.state == Defines.DOG1BARGE) Assert.False(t.g.GetObj(hero.partID[0])!.sprite!.enabled);
        }
        Assert.Equal(bargeEnd, n);
        int sx50 = Game.TruncInt(hero.spriteScaleX * 50f), sx70 = Game.TruncInt(hero.spriteScaleX * 70f);
        Assert.Equal(new[] { (bite1, sx50, Game.TruncInt(hero.spriteScaleY * 50f), len1), (bite2, sx70, Game.TruncInt(hero.spriteScaleY * 70f), len2) }, boxes);
        Assert.Equal(new[] { "dog1attack0", "dog1attack1", "dog1attack2" }, pictures.Distinct().Take(3));
        Assert.True(hero.x > 100f);   // it charged forward
        Assert.Equal((Defines.STANDPLAYER, 0, 0f), (hero.state, part.invFrame, part.rot));
        Assert.True(t.g.GetObj(hero.partID[0])!.sprite!.enabled);

        using var t3 = new PetsGame();
        var (rider, _) = Mounted(t3, 3);
        rider.attackSpeed = a;
        t3.g.SetObjState(rider, Defines.DOG3SHOOT);
        int shotAt = 0, m = 0;
        while (rider.state == Defines.DOG3SHOOT && m < 60)
        {
            t3.Tick();
            m++;
            if (shotAt == 0 && t3.Count(Defines.AIBULLET) == 1) shotAt = m;
        }
        Assert.Equal((flameAt, breathEnd), (shotAt, m));
        var flame = t3.All(Defines.AIBULLET).Single();
        Assert.Equal((15, (short)Defines.FXBOOM1, 25f, false), (flame.fallDamage, flame.hurtState, flame.velSpeed, flame.isAI));
        Assert.Equal(rider.baseDamage * 0.3f, flame.damage, 4);
        Assert.Equal(rider.y, flame.y, 3);   // straight along x
    }

    [Fact]
    public void The_dog_moves_without_a_dog_part_end_at_once()
    {
        using var t = new PetsGame();
        var hero = t.EnterOnFoot();
        // The hero is on foot here. Each move must give up within one tick, which also leaves the
        // hero standing for the next round.
        foreach (int move in new[] { Defines.DOG1BARGE, Defines.DOG2GRAB, Defines.DOG2GRABBED, Defines.DOG3SHOOT })
        {
            t.g.SetObjState(hero, move);
            t.Tick();
            Assert.Equal(Defines.STANDPLAYER, hero.state);
        }
    }

    [Fact]
    public void A_lunge_that_grabs_nothing_leaves_the_dog_upright()
    {
        using var t = new PetsGame();
        var (hero, part) = Mounted(t, 2);
        t.g.SetObjState(hero, Defines.DOG2GRAB);
        int n = 0;
        while (hero.state == Defines.DOG2GRAB)
        {
            t.Tick();
            n++;
        }
        Assert.Equal(28, n);
        // A finished dog 2 move leaves the part's depth offset at -20, while a newly made part has
        // -5.
        Assert.Equal((0f, 0, -20), (part.rot, part.invFrame, part.depthOffset));
    }

    /// <summary>The hero on dog 2 lunging at an enemy just ahead; the ticks until the slam starts.</summary>
    static int GrabAhead(PetsGame t, Obj hero, Obj foe)
    {
        t.g.SetObjState(hero, Defines.DOG2GRAB);
        // Forty ticks outlast a lunge that misses, which ends after 28, so 0 means no catch; a
        // real count starts at 1.
        for (int n = 1; n <= 40; n++)
        {
            t.Tick();
            if (hero.state == Defines.DOG2GRABBED) return n;
        }
        return 0;
    }

    [Theory]
    [InlineData(30f, false)]     // the landing's loss leaves it standing: it is thrown down 12 ticks later
    [InlineData(1f, true)]       // the landing kills it
    public void The_slam_crashes_down_on_the_grabbed_enemy(float hpInHits, bool killed)
    {
        using var t = new PetsGame();
        var (hero, part) = Mounted(t, 2);
        // The landing takes twice the base damage, so hpInHits counts landings: 1 is emptied
        // exactly, while 30 leaves 29 landings' worth.
        var foe = t.StillEnemy("foe", hero.x + 200f, hero.y, hp: hero.baseDamage * 2f * hpInHits);
        Assert.InRange(GrabAhead(t, hero, foe), 11, 19);
        Assert.Equal(("foe", Defines.OWNERGRABBED), (hero.partID[Game.GRAB_SLOT], foe.state));
        float hp0 = foe.hp;
        int landedAt = 0;
        float shake = 0f;
        for (int n = 1; n <= 80 && hero.state == Defines.DOG2GRABBED; n++)
        {
            float zBefore = hero.z;
            t.Tick();
            // Checked again after the tick, because the tick that ends the slam also lets the
            // enemy go.
            if (hero.state == Defines.DOG2GRABBED)
            {
                Assert.Equal((hero.x + hero.scaleX * 50f, hero.z + 50f), (foe.x, foe.z));
                Assert.True(foe.invFrame > t.g.frameCount && hero.invFrame > t.g.frameCount);
            }
            // The loss of hit points marks the landing; the shake is read on that same tick
            // because it keeps changing afterwards.
            if (landedAt == 0 && foe.hp < hp0)
            {
                landedAt = n;
                shake = t.g.screenShakeY;
            }
            if (n == 23) Assert.True(hero.z > zBefore);   // the leap
        }
        Assert.True(landedAt > 23);
        Assert.Equal(-9.5f, shake);   // 10, already turned once by the view's shake
        Assert.Contains(t.SoundsPlayed(), c => c.Contains("boom2"));
        Assert.Equal(Defines.STANDPLAYER, hero.state);
        Assert.Equal((0, -20), (part.invFrame, part.depthOffset));
        if (killed) Assert.Null(t.g.GetObj("foe"));    // its die state here removes it
        else
        {
            Assert.Equal(hp0 - hero.baseDamage * 2f, foe.hp, 3);
            Assert.Equal(Defines.FALL, foe.state);
            Assert.True(foe.grabableFrame > t.g.frameCount);   // just released, it cannot be taken again
        }
    }

    [Theory]
    [InlineData(Defines.ENEMYGNOME)]
    [InlineData(Defines.ENEMYBARNABEE)]
    [InlineData(Defines.BOSSELZAR)]
    [InlineData(Defines.BOSSELZARBABY)]
    [InlineData(Defines.BOSSWORMULON)]
    public void Some_kinds_are_never_grabbed(int kind)
    {
        using var t = new PetsGame();
        var (hero, _) = Mounted(t, 2);
        // The spot 200 ahead is where the slam test gets its catch, so a miss here comes from the
        // kind; DUMMY at the end shows the foe was left alone.
        var foe = t.StillEnemy("foe", hero.x + 200f, hero.y, kind: kind);
        Assert.Equal(0, GrabAhead(t, hero, foe));
        Assert.Equal(Defines.DUMMY, foe.state);
    }

    [Fact]
    public void An_enemy_released_from_a_slam_or_still_falling_is_not_taken_again()
    {
        using var t = new PetsGame();
        var (hero, _) = Mounted(t, 2);
        var foe = t.StillEnemy("foe", hero.x + 200f, hero.y);
        // Blocks a catch for 120 frames. The failed call below uses 40 of them and 120 more ticks
        // follow, so the block is over at the second try.
        foe.grabableFrame = t.g.frameCount + 120;
        Assert.Equal(0, GrabAhead(t, hero, foe));
        t.Tick(120);
        // Puts the foe back 200 ahead of wherever the first lunge left the hero.
        foe.x = hero.x + 200f;
        Assert.NotEqual(0, GrabAhead(t, hero, foe));
    }

    [Fact]
    public void A_grabbed_enemy_whose_holder_is_hurt_falls_at_once_and_a_second_catch_is_let_go()
    {
        using var t = new PetsGame();
        var (hero, _) = Mounted(t, 2);
        var a = t.StillEnemy("a", hero.x + 200f, hero.y);
        var b = t.StillEnemy("b", hero.x + 210f, hero.y);
        Assert.NotEqual(0, GrabAhead(t, hero, a));
        t.Tick(2);
        // Which of the two is held is not assumed but read from the grab slot; the other must
        // already have been let fall.
        var held = t.g.GetObj(hero.partID[Game.GRAB_SLOT])!;
        var other = held == a ? b : a;
        Assert.Equal((Defines.OWNERGRABBED, Defines.FALL), (held.state, other.state));
        t.g.SetObjState(hero, Defines.HURT);
        t.Tick();
        Assert.Equal(Defines.FALL, held.state);
    }

    /// <summary>
    /// One goblin with mountID 1 on a level floor, with the tile, blocker and camera lists empty so
    /// that none of them breaks its charge.
    /// </summary>
    static string RiderStage() =>
        "{\"tiles\": [], \"spawners\": [{\"url\": \"body.png\", \"skin\": \"enemygoblin\", \"enemyType\": \"ENEMYGOBLIN\", \"x\": 900, \"y\": 200," +
        " \"z\": 0, \"scale\": 1, \"spawnOffset\": 900, \"spawnCount\": 1, \"spawnDelay\": 0, \"spawnInterval\": 20, \"mountID\": 1," +
        " \"introState\": 0, \"afterlife\": 0}], \"paintMap\": [{\"x\": 0, \"y\": 0, \"w\": 6000, \"h\": 460, \"top\": 0}], \"blockerX\": []," +
        " \"camera\": [], \"speedRatioSky\": 0.1, \"speedRatioBG\": 0.5, \"speedRatioFront\": 1.5, \"borderRight\": 1100," +
        " \"spawnPlayerX\": 100, \"spawnPlayerY\": 200}";

    [Fact]
    public void An_enemy_spawned_on_a_dog_charges_the_hero_again_and_again_until_knocked_off()
    {
        using var t = new PetsGame(r => r.texts["Data/stage1"] = RiderStage());
        var hero = t.EnterOnFoot();
        Obj? rider = null;
        Assert.True(t.h.w.host.Until(() => (rider = t.g.objectMap.Values.FirstOrDefault(o => o.isEnemy)) != null, 400));
        Assert.Equal((1, (short)2000), (rider!.mountID, rider.wakeRangeX));
        var part = t.g.GetObj(rider.partID[Game.MOUNT_PART_SLOT]);
        Assert.NotNull(part);
        Assert.Equal(("dog1", rider.objectID), (part!.skin, part.ownerID));
        Assert.Equal(rider.maxFallPoint, rider.fallPoint);
        Assert.True(t.h.w.host.Until(() => rider.state == Defines.AIMOUNTBARGE, 600));
        Assert.Equal("enemygoblinmount", t.Picture(rider));
        int entered = t.g.frameCount, boxAt = 0, again = 0;
        float x0 = rider.x;
        for (int n = 1; n <= 160; n++)
        {
            hero.hp = hero.maxHP;
            hero.invFrame = t.g.frameCount + 10;   // the hero lets it pass, so the charge runs its course
            t.Tick();
            // The charge's box is told from others by its length: on the tick it is made it has 50
            // frames left.
            if (boxAt == 0 && t.g.attack.Any(b => b.obj == rider && b.endFrame == t.g.frameCount + 50)) boxAt = n;
            // A later stateFrame means that a state was entered anew, expected on tick 151 while
            // the hero is kept alive and unhurt.
            if (again == 0 && rider.stateFrame > entered) again = n;
        }
        Assert.Equal((20, 151), (boxAt, again));
        Assert.True(MathF.Abs(rider.x - x0) > 100f);
        Assert.Equal(rider.baseDamage * 0.5f, rider.damage, 4);
        string riderID = rider.objectID;
        t.g.SetObjState(rider, Defines.FALL);
        Assert.True(t.h.w.host.Until(() => t.Count(Defines.DOG1MOUNT) == 0, 300));
        Assert.DoesNotContain(t.g.objectMap.Values, o => o.ownerID == riderID);
        // The fallen rider may have left the map already; if it is still there, it has to be on
        // foot.
        if (t.g.GetObj(riderID) is { } fallen) Assert.Equal(0, fallen.mountID);
    }
}
