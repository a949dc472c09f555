// Elzar's brood: the release under the ground capped by the living enemy count, what each baby takes from Elzar, the
// babies' own walk and bite, and their death flight.
using static Korvane.Tests.Fixtures.BossFixture;
using static Korvane.Tests.Fixtures.ElzarFixture;

namespace Korvane.Tests.Actors.Bosses;

/// <summary>
/// The babies run under their own charID but share Elzar's skin and his bite state. The first three
/// tests look at the release from Elzar's side; the others drive one baby alone, so nothing Elzar
/// does can mix into what is measured.
/// </summary>
public class ElzarBroodTests
{
    /// <summary>
    /// Selects by charID, so Elzar himself is never counted, and copies into a list, so a result
    /// taken on one tick does not change with later ones.
    /// </summary>
    static List<Obj> Babies(Game g) => g.objectMap.Values.Where(o => o.charID == Defines.BOSSELZARBABY).ToList();

    [Fact]
    public void The_brood_move_hides_releases_a_baby_every_5_ticks_from_50_to_100_and_comes_up_across_the_view()
    {
        using var w = Stage(out var g);
        SafeHero(w, 300f);
        var b = SpawnElzar(w, 600f, Defines.ELZARSPAWNBABIES, y: 250f);
        var released = new List<int>();
        var rndIDs = new List<short>();
        int n = TicksIn(w, b, Defines.ELZARSPAWNBABIES, 300, t =>
        {
            Assert.True(b.invFrame > g.frameCount);
            Assert.Equal(t < 15 || t >= 190, b.sprite!.enabled);
            var babies = Babies(g);
            // A release shows as a rise in the count over those already noted. This relies on no
            // baby dying during the move and on at most one coming per tick.
            if (babies.Count > released.Count)
            {
                released.Add(t);
                // Elzar's table index is noted right after each release, to be compared between
                // neighbouring releases at the end.
                rndIDs.Add(b.rndID);
                // Ids are the parent's id with a number counting up from 0, so the newest baby is
                // always one below the count just noted.
                var baby = babies.Single(o => o.objectID == "boss_" + (released.Count - 1));
                // round where it stands: x within 200, depth within 100, on its height
                Assert.InRange(baby.x, 400f, 800f);
                Assert.InRange(baby.y, 150f, 350f);
                // A coordinate equal to its own truncation is a whole number, so this checks that
                // babies are placed on whole positions and on the ground.
                Assert.Equal((MathF.Truncate(baby.x), MathF.Truncate(baby.y), 0f), (baby.x, baby.y, baby.z));
            }
            // He dives at 600, right of the middle at 550, and so surfaces at 550 − 450 = 100.
            if (t == 180) Assert.Equal((100f, -1f), (b.x, b.scaleX));   // it faced the middle from the right: 450 left of it
            if (t == 190) Assert.Equal(1f, b.scaleX);
            if (t == 200) Assert.Equal("bosselzarwalk0.png", Shows(b));
        });
        Assert.Equal(210, n);
        Assert.Equal(Enumerable.Range(0, 11).Select(i => 50 + 5 * i), released);
        var brood = Babies(g);
        Assert.Equal(Enumerable.Range(0, 11).Select(i => "boss_" + i).ToHashSet(), brood.Select(o => o.objectID).ToHashSet());
        Assert.Equal(11, b.spawnID);
        Assert.All(brood, baby =>
        {
            Assert.Equal((0.4f, "bosselzar", false, true), (baby.scale, baby.skin, baby.isBoss, baby.isEnemy));
            Assert.Equal(b.baseDamage, baby.baseDamage);
            Assert.Equal(3f * g.aiHPRatio, baby.maxHP, 3);
        });
        // each baby took Elzar's table index, which then moved on by one
        Assert.All(rndIDs.Zip(rndIDs.Skip(1)), p => Assert.Equal((p.First + 1) % 100, p.Second));
    }

    /// <summary>
    /// In the first case the full brood and Elzar make only 12 living enemies, below the limit of
    /// 15, so it is the schedule and not the cap that stops it at 11.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(13, 1)]    // 13 and Elzar make 14, then the first baby makes 15
    [InlineData(14, 0)]    // 15 living enemies: none, but the move runs its full length
    public void The_brood_is_capped_by_the_living_enemy_count(int others, int expected)
    {
        using var w = Stage(out var g);
        SafeHero(w, 300f);
        for (int i = 0; i < others; i++) w.Enemy("other" + i, 900f, 100f + 10f * i);
        var b = SpawnElzar(w, 600f, Defines.ELZARSPAWNBABIES, y: 250f);
        Assert.Equal(210, TicksIn(w, b, Defines.ELZARSPAWNBABIES, 300));
        Assert.Equal(expected, Babies(g).Count);
    }

    [Fact]
    public void In_the_betting_arena_each_baby_has_6_percent_of_Elzars_health()
    {
        using var w = Stage(out var g);
        SafeHero(w, 300f);
        var b = SpawnElzar(w, 600f, Defines.ELZARSPAWNBABIES, y: 250f);
        g.isBetting = true;
        // The limit of 52 falls between the first release on tick 50 and the second on 55, so
        // exactly one baby exists.
        TicksIn(w, b, Defines.ELZARSPAWNBABIES, 52);   // the first baby only
        var baby = Assert.Single(Babies(g));
        Assert.Equal(0.06f * b.maxHP, baby.maxHP, 3);
        Assert.Equal(baby.maxHP, baby.hp);
    }

    [Fact]
    public void A_baby_wakes_and_hunts_in_the_walk_but_never_takes_Elzars_moves()
    {
        using var w = Stage(out var g);
        var hero = SafeHero(w, 300f, 230f);
        var baby = g.SpawnAllie("bosselzarwalk0.png", SKIN, Defines.BOSSELZARBABY, 900f, 230f, 0f, 0.4f, "baby", true);
        // Spawning alone does not make it a working enemy in this test; SetEnemy is called with
        // the same charID before its state is read.
        g.SetEnemy(baby, Defines.BOSSELZARBABY);
        Assert.Equal(Defines.AIIDLE, baby.state);
        var states = new HashSet<int>();
        for (int i = 0; i < 1500; i++)
        {
            w.Tick();
            states.Add(baby.state);
            if (baby.state == Defines.ELZARATTACK) Assert.Equal(35, baby.fallDamage);   // only Elzar's bite knocks down
        }
        // Waking has given it the hero as its owner, the one it hunts.
        Assert.Equal(Game.HERO_ID, baby.ownerID);
        Assert.Subset(new HashSet<int> { Defines.AIIDLE, Defines.ELZARBABYWALK, Defines.ELZARATTACK }, states);
        Assert.Contains(Defines.ELZARBABYWALK, states);
        // The counter from which Elzar's walk picks his moves stays at 0, so the baby has not even
        // begun that cycle.
        Assert.Equal(0, baby.phaseID);
        Assert.True(MathF.Abs(baby.x - hero.x) < 700f, "it closed in");
    }

    [Fact]
    public void A_babys_bite_is_scaled_to_its_size()
    {
        using var w = Stage(out var g);
        SafeHero(w, 100f);
        var baby = Boss(w, Defines.BOSSELZARBABY, SKIN, 700f, Defines.ELZARATTACK, Defines.ELZARBABYWALK, scale: 0.4f, boss: false);
        Col? box = null;
        TicksIn(w, baby, Defines.ELZARATTACK, 100, t =>
        {
            // The ratio is put back on every tick, as the end of a tick sets it from the
            // difficulty again and the wind-up would otherwise vary.
            g.aiWarningRatio = 1f;
            box ??= BoxesOf(g, baby).FirstOrDefault();
        });
        Assert.NotNull(box);
        // Only the two x values shrink with the scale of 0.4: Elzar's offset of −80 becomes −32
        // and his reach of 140 becomes 56. Height, depth and vertical reach are the same as his.
        Assert.Equal((-32f, 100f, 56f, 100f, 50f), (box.x, box.z, box.rangeX, box.rangeY, box.rangeZ));
    }

    [Fact]
    public void A_dying_baby_is_flung_up_and_back_spinning_and_fades_out_after_tick_20()
    {
        using var w = Stage(out var g);
        var hero = w.Hero(300f);
        var baby = Boss(w, Defines.BOSSELZARBABY, SKIN, 600f, Defines.ELZARBABYWALK, Defines.ELZARBABYWALK, scale: 0.4f, boss: false);
        baby.canFallDie = false;   // below the floor it would drop out of the stage before it has faded
        Strike(g, hero, baby, 100f);
        Assert.Equal(Defines.ELZARBABYDEATH, baby.state);
        int gone = 0;
        float lastOpacity = 1f;
        for (int t = 1; t <= 100 && gone == 0; t++)
        {
            w.Tick();
            // Removal is checked before anything else, since the checks below are meant for a baby
            // still in the game.
            if (!g.objectMap.ContainsKey("boss"))
            {
                gone = t;
                break;
            }
            if (t == 1)
            {
                Assert.Equal("bosselzardive3.png", Shows(baby));
                Assert.False(baby.imgShadow!.enabled);
                Assert.InRange(baby.velZ, 14f - 0.01f, 29f);   // 15 + rnd(15), less one of fall
                // The push is at most 15 and has already been slowed once by 0.96 when it is read,
                // so 14.4 is the ceiling.
                Assert.InRange(baby.velX, 0f, 15f * 0.96f + 0.01f);   // facing left: flung right
            }
            if (t <= 20) Assert.Equal(1f, baby.opacity);
            else Assert.True(baby.opacity < lastOpacity);
            lastOpacity = baby.opacity;
        }
        // After 47 steps, on tick 67, 255 − 5 × 47 is exactly 20, so rounding decides whether it
        // goes then or on tick 68.
        Assert.InRange(gone, 67, 68);   // 5 in 255 a tick from tick 21, gone below 20 in 255
    }
}
