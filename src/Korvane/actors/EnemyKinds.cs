// The set-up table of every enemy, boss and ally kind: hit points, damage, speeds, stagger, states and attack
// slots, with the difficulty ratio each value scales with. Read by SetEnemy; holds no Game state.
using static Korvane.Defines;

namespace Korvane;

/// <summary>The difficulty ratio a set-up value scales with.</summary>
public enum Ratio : byte { None, AiHP, AiDamage, BossHP, BossDamage, Difficulty, MaxFallPoint }

/// <summary>A set-up value: k × its ratio + c.</summary>
public readonly struct Scaled
{
    /// <summary>
    /// Names which ratio field of Game the value follows. None is the first member of Ratio, so a
    /// default Scaled carries no ratio and evaluates to its c, which is 0.
    /// </summary>
    public readonly Ratio ratio;
    /// <summary>
    /// Only k grows with the ratio, while c is a floor added unscaled. H(6, 3) makes 9 at a ratio
    /// of 1 and 15 at a ratio of 2, so doubling the ratio does not double a value that has a c.
    /// </summary>
    public readonly float k, c;

    /// <summary>
    /// Nothing here checks that the parts agree: with Ratio.None a non-zero k is stored but Of
    /// ignores it. The rows go through the short factories of EnemyKinds, which pair each ratio
    /// with fitting parts.
    /// </summary>
    public Scaled(Ratio ratio, float k, float c)
    {
        this.ratio = ratio;
        this.k = k;
        this.c = c;
    }

    /// <summary>
    /// Reads the ratio from the given game on each call and stores nothing, so one shared row gives
    /// other numbers once the ratios change. BH(150, 70) is 220 at a boss ratio of 1 and 370 at 2.
    /// The result is neither rounded nor clamped. The last arm serves None, and would also swallow
    /// a new Ratio member that was given no arm of its own, returning just c.
    /// </summary>
    public float Of(Game g) => ratio switch
    {
        Ratio.AiHP => k * g.aiHPRatio + c,
        Ratio.AiDamage => k * g.aiDamageRatio + c,
        Ratio.BossHP => k * g.bossHPRatio + c,
        Ratio.BossDamage => k * g.bossDamageRatio + c,
        Ratio.Difficulty => k * g.difficulty + c,
        Ratio.MaxFallPoint => k * g.aiMaxFallPoint + c,
        _ => c,
    };
}

/// <summary>When a row applies; a kind's rows are tried in table order and the first that holds wins.</summary>
public enum KindVariant : byte { Any, ScaleAbove1, ScaleUpTo1, ScaleFrom2, ScaleBelow2, Stage8, Betting }

/// <summary>One attack: its state, the x and y distance to the target below which it may fire, its chance out of 200.</summary>
public readonly record struct AttackSlot(int state, int rangeX, int rangeY, int percent);

/// <summary>One row of the set-up table; a value left null keeps the default of every kind.</summary>
public sealed class EnemyKind
{
    /// <summary>
    /// The number Find and Has compare. Several rows may carry the same kind as long as their
    /// variants tell them apart. GLOBULUSPIECEWALK serves both as a kind and as that row's default
    /// state.
    /// </summary>
    public int kind;
    /// <summary>
    /// Left out, this is Any, the zero member, which holds in every situation. A row with Any
    /// therefore hides later rows of its kind, and has to stand after the special ones, as the
    /// second BOSSDEATH row stands after the Betting one.
    /// </summary>
    public KindVariant variant;
    /// <summary>Boss-bar name and short name; empty keeps the skin.</summary>
    public string name = "", shortName = "";
    /// <summary>
    /// These are Scaled so that one row can serve all difficulties, and nullable so that a real 0
    /// differs from "not set". In the table maxHPNotBoss only appears beside a maxHP and is the
    /// smaller of the two: BOSSOWL has 180 and 72 times the boss ratio, which is 40 percent. The
    /// gnome alone sets xp and coinOverride.
    /// </summary>
    public Scaled? maxHP, maxHPNotBoss, baseDamage, fallPoint, xp, coinOverride;
    /// <summary>
    /// Plain numbers with no ratio, so a row gives the same speeds and stun time at any difficulty;
    /// a kind that must differ by size or mode needs a second row, as BOSSBISON has with 7 and 6
    /// for betting against 6 and 5 otherwise. In the table walkY does not exceed walkX.
    /// </summary>
    public float? walkX, walkY, stunTime;
    /// <summary>
    /// Shorts hold at most 32767, and a constant beyond that does not compile; the largest wake in
    /// the table is 2000. For afterlife, null and 0 differ: BuildRows turns a null into CORPSE for
    /// the Enemies rows, while the 0 of ENEMYGNOME or ENEMYBARNABEE survives. A null in a Bosses
    /// row stays null.
    /// </summary>
    public short? wake, phaseID, afterlife, lootPercent, deathCoins;
    /// <summary>
    /// An explicit 0 is a setting, not an absence: BOSSELZAR writes stunPercent = 0 instead of
    /// leaving the default. blockPercent and blockState come as a pair, and each row that sets one
    /// sets the other, so a new blocker should name both its chance and its move.
    /// </summary>
    public int? stunPercent, blockPercent, blockState, depthOffset;
    /// <summary>
    /// State numbers from Defines that replace the common ones one at a time, so a row lists just
    /// the states in which its kind departs from the rest. BOSSELZARBABY gives the same state for
    /// falling and dying, while BOSSDEATH changes only its death.
    /// </summary>
    public int? defaultState, entryState, hurtState, fallState, dieState;
    /// <summary>
    /// Three-way values: null leaves the default, while true and false both override it. The two
    /// BOSSBROODFATHER rows use this, with deathSound true for the large one and false for the
    /// small one.
    /// </summary>
    public bool? deathSound, canFallDie;
    /// <summary>Fights on the hero's side.</summary>
    public bool ally;
    /// <summary>Experience and coin factor.</summary>
    public float a = 1f;
    /// <summary>
    /// Order matters and six is the limit, since TryAttackSlots walks indexes 0 to 5 and stops at
    /// the first attack that fires. Slot 0 also sets the standing distance: ChooseStandPoint takes
    /// its rangeX minus 30, so 250 means standing 220 away. That is why some rows open with a state
    /// 0 slot or a short-range, low-chance copy of the next attack. BOSSBISON needs its state 0
    /// entry in sixth place, because DoAIWalkCircle writes BISONTELEPORT into index 5 at 60 percent
    /// health or less.
    /// </summary>
    public AttackSlot[] slots = [];

    /// <summary>
    /// Each variant tests one of the three inputs and ignores the other two. The size pairs meet
    /// without a gap: a scale of exactly 1 goes to ScaleUpTo1, and exactly 2 goes to ScaleFrom2.
    /// The last arm is meant for Any, but a new variant without an arm would land there too and
    /// hold everywhere, hiding the rows after it.
    /// </summary>
    public bool Holds(float scale, int stage, bool betting) => variant switch
    {
        KindVariant.ScaleAbove1 => scale > 1f,
        KindVariant.ScaleUpTo1 => scale <= 1f,
        KindVariant.ScaleFrom2 => scale >= 2f,
        KindVariant.ScaleBelow2 => scale < 2f,
        KindVariant.Stage8 => stage == 8,
        KindVariant.Betting => betting,
        _ => true,
    };
}

/// <summary>
/// The rows are built once, when the class is first used, and are shared from then on. Find hands
/// out the row itself, whose fields can be written, so callers must treat it as read-only: a change
/// made for one enemy would reach every later one of that kind. Values that depend on the game are
/// worked out through Scaled.Of instead of being stored back.
/// </summary>
public static class EnemyKinds
{
    /// <summary>
    /// Health that follows aiHPRatio, with an optional flat part. H(25, 15) is 40 at a ratio of 1
    /// and 65 at 2, whereas H(40) goes from 40 to 80.
    /// </summary>
    static Scaled H(float k, float c = 0f) => new(Ratio.AiHP, k, c);
    /// <summary>
    /// Damage that follows aiDamageRatio with no flat part, so it is strictly proportional: D(7)
    /// deals 7 at a ratio of 1 and 14 at 2.
    /// </summary>
    static Scaled D(float k) => new(Ratio.AiDamage, k, 0f);
    /// <summary>
    /// Health on the boss ratio. To keep a fixed share between two such values, scale k and c
    /// alike: BH(75, 35) is half of BH(150, 70) at any ratio, 110 against 220 at 1 and 185 against
    /// 370 at 2.
    /// </summary>
    static Scaled BH(float k, float c = 0f) => new(Ratio.BossHP, k, c);
    /// <summary>
    /// Damage on the boss ratio. The list a row stands in does not pick its ratio, only the factory
    /// does: BOSSELZARBABY is listed among the bosses yet uses H and D.
    /// </summary>
    static Scaled BD(float k) => new(Ratio.BossDamage, k, 0f);
    /// <summary>
    /// Follows the difficulty number itself, not one of the health or damage ratios. Diff(50) is
    /// 150 at difficulty 3 and 0 at difficulty 0.
    /// </summary>
    static Scaled Diff(float k) => new(Ratio.Difficulty, k, 0f);
    /// <summary>
    /// Wraps a plain number for a field that must be Scaled. With Ratio.None the call to Of falls
    /// to its last arm and returns c, so Fixed(120) is 120 in any game.
    /// </summary>
    static Scaled Fixed(float c) => new(Ratio.None, 0f, c);
    /// <summary>
    /// A multiple of the game's aiMaxFallPoint, for kinds that should stay in step with it. With
    /// that value at 100, FallRatio(1.2f) gives 120; at 200 it gives 240, where Fixed(120) would
    /// not move.
    /// </summary>
    static Scaled FallRatio(float k) => new(Ratio.MaxFallPoint, k, 0f);
    /// <summary>
    /// The chance is out of 200, not 100, despite its name: 40 means one in five each time the slot
    /// is in reach on an attack tick. Both ranges are exclusive, so a target exactly rangeX away is
    /// out of reach. A state of 0 makes a slot that cannot fire but still carries its ranges.
    /// </summary>
    static AttackSlot S(int state, int rangeX, int rangeY, int percent) => new(state, rangeX, rangeY, percent);

    /// <summary>Bosses (with their betting-arena and size variants) and the allies.</summary>
    static readonly EnemyKind[] Bosses =
    [
        new() { kind = ALLIE1, maxHP = Diff(50), baseDamage = D(5), walkX = 6, walkY = 5, stunTime = 0.2f, fallPoint = Fixed(120),
            ally = true, wake = 2000, blockPercent = 60, blockState = AIBLOCK, lootPercent = 0, deathCoins = 0,
            entryState = AIWALKCIRCLE, afterlife = CORPSE, slots = [S(AISTAFFCOMBO, 270, 60, 20)] },
        new() { kind = ALLIE2 },
        new() { kind = ALLIE3 },
        new() { kind = BOSSBROCK, name = "THE BROCK", shortName = "BROCK", maxHP = BH(90), baseDamage = BD(5), stunTime = 0.13f,
            fallPoint = Fixed(300), depthOffset = -50, defaultState = BROCKINTRO, dieState = BROCKDIE, a = 3, deathCoins = 100,
            slots = [S(0, 350, 35, 40), S(BROCKCHUCK, 700, 50, 20), S(BROCKAXESTUCK, 400, 40, 30)] },
        new() { kind = BOSSBRUTICUS, name = "BRUTICUS", shortName = "BRUTICUS", maxHP = BH(70), baseDamage = BD(4), walkX = 3, walkY = 2.5f,
            stunTime = 0.1f, fallPoint = Fixed(200), wake = 1200, depthOffset = -50, defaultState = BRUTICUSINTRO,
            hurtState = WORMULONHURT, fallState = BRUTICUSFALL, dieState = SCARDEATH, slots = [S(BRUTICUSWHIP, 500, 80, 30)] },
        new() { kind = BOSSSTRAXARR, name = "CAPTAIN STRAXARR", shortName = "STRAXARR", maxHP = BH(160), baseDamage = BD(7),
            walkX = 4.5f, walkY = 3.5f, stunTime = 0.1f, fallPoint = Fixed(240), stunPercent = 90, blockPercent = 10,
            blockState = AIESCAPEJUMP, depthOffset = -60, defaultState = BROCKINTRO, dieState = STRAXARRDEATH,
            slots = [S(AISTAFFCOMBO, 300, 60, 35), S(STRAXARRTARGETSPELL, 500, 500, 21), S(AIESCAPEJUMP, 400, 60, 18),
                S(STRAXARRPATTERN1, 1100, 500, 15)] },
        new() { kind = BOSSELZAR, name = "ELZAR THE TERRIBLE", shortName = "ELZAR", maxHP = BH(150), maxHPNotBoss = BH(30, 30),
            baseDamage = BD(6), walkX = 3.5f, walkY = 2.5f, fallPoint = Fixed(9999999), stunPercent = 0, phaseID = 2,
            depthOffset = -60, defaultState = ELZARINTRO, fallState = ELZARWALK, dieState = ELZARDEATH, a = 3, deathCoins = 100,
            slots = [S(0, 250, 35, 40)] },
        new() { kind = BOSSELZARBABY, maxHP = H(3), baseDamage = BD(7), walkX = 3.5f, walkY = 2.5f, fallPoint = Fixed(999999),
            stunPercent = 0, deathSound = false, defaultState = ELZARBABYWALK, fallState = ELZARBABYDEATH, dieState = ELZARBABYDEATH,
            slots = [S(0, 180, 35, 20)] },
        new() { kind = BOSSBROODFATHER, variant = KindVariant.ScaleAbove1, name = "THE BROODFATHER", shortName = "BROOD",
            maxHP = BH(180), maxHPNotBoss = BH(108), baseDamage = BD(6), walkX = 8, walkY = 7, fallPoint = Fixed(200), phaseID = 2,
            deathSound = true, depthOffset = -60, defaultState = BROODFATHERWALK, dieState = BROODFATHERDEATH, a = 3, deathCoins = 100,
            slots = [S(BROODFATHERSWIPE, 300, 60, 40), S(BROODFATHERSPLAT, 600, 200, 20)] },
        new() { kind = BOSSBROODFATHER, variant = KindVariant.ScaleUpTo1, name = "THE BROODFATHER", shortName = "BROOD",
            maxHP = BH(50), baseDamage = BD(6), walkX = 8, walkY = 7, phaseID = 2, deathSound = false,
            defaultState = BROODFATHERWALK, a = 2.5f, deathCoins = 50,
            slots = [S(BROODFATHERSWIPE, 180, 40, 10), S(BROODFATHERSPLAT, 600, 300, 30)] },
        new() { kind = BOSSDEATH, variant = KindVariant.Betting, name = "DEATH", shortName = "DEATH", maxHP = BH(150, 70),
            maxHPNotBoss = BH(75, 35), baseDamage = BD(6), walkX = 8, walkY = 7, stunTime = 0.2f, fallPoint = Fixed(200), phaseID = 11,
            blockPercent = 20, blockState = SPECTRETELEPORT, dieState = DEATHDEATH, a = 4, deathCoins = 100,
            slots = [S(AISTAFFCOMBO, 290, 60, 40), S(DEATHRUNSTAB, 600, 300, 20), S(DEATHMULTIPLY, 450, 100, 25),
                S(DEATHSPINATTACK, 200, 150, 17)] },
        new() { kind = BOSSDEATH, name = "DEATH", shortName = "DEATH", maxHP = BH(150, 70), maxHPNotBoss = BH(75, 35), baseDamage = BD(6),
            walkX = 8, walkY = 7, stunTime = 0.2f, fallPoint = Fixed(200), phaseID = 11, blockPercent = 20, blockState = SPECTRETELEPORT,
            dieState = DEATHDEATH, a = 4, deathCoins = 100,
            slots = [S(AISTAFFCOMBO, 290, 60, 30), S(DEATHRUNSTAB, 600, 300, 25), S(DEATHMULTIPLY, 450, 100, 25),
                S(DEATHSPINATTACK, 200, 150, 17)] },
        new() { kind = BOSSOWL, variant = KindVariant.Betting, name = "LORD OF THE OWLS", shortName = "OWL", maxHP = BH(180),
            maxHPNotBoss = BH(72), baseDamage = BD(6), walkX = 9, walkY = 8, stunTime = 0.15f, fallPoint = Fixed(300), blockPercent = 25,
            blockState = OWLBACKFLIP, dieState = OWLDEATH, a = 4, deathCoins = 100,
            slots = [S(OWLSLASH, 250, 60, 5), S(OWLSLASH, 350, 70, 40), S(OWLVEGAROLL, 200, 90, 40), S(OWLFLY, 450, 120, 3)] },
        new() { kind = BOSSOWL, name = "LORD OF THE OWLS", shortName = "OWL", maxHP = BH(180), maxHPNotBoss = BH(72), baseDamage = BD(6),
            walkX = 9, walkY = 8, stunTime = 0.15f, fallPoint = Fixed(300), blockPercent = 25, blockState = OWLBACKFLIP,
            dieState = OWLDEATH, a = 4, deathCoins = 100,
            slots = [S(OWLSLASH, 250, 60, 5), S(OWLSLASH, 350, 70, 40), S(OWLVEGAROLL, 200, 90, 40), S(OWLFLY, 450, 120, 5)] },
        new() { kind = BOSSVINDICTUS, variant = KindVariant.Stage8, name = "VINDICTUS", shortName = "VINDICTUS", maxHP = BH(1000),
            baseDamage = BD(6), walkX = 3, walkY = 2.5f, stunTime = 0.1f, fallPoint = Fixed(300), a = 4, deathCoins = 100,
            slots = [S(AISWORDCOMBO, 300, 60, 60), S(VINDICTUSSTOMP, 500, 100, 8)] },
        new() { kind = BOSSVINDICTUS, name = "VINDICTUS", shortName = "VINDICTUS", maxHP = BH(100), baseDamage = BD(6), walkX = 3,
            walkY = 2.5f, stunTime = 0.1f, fallPoint = Fixed(300), a = 4, deathCoins = 100,
            slots = [S(AISWORDCOMBO, 300, 60, 60), S(VINDICTUSSTOMP, 500, 100, 8)] },
        new() { kind = BOSSVINDICTUSHEAD, name = "VINDICTUS", shortName = "VINDICTUS", maxHP = BH(180), maxHPNotBoss = BH(72),
            baseDamage = BD(6), walkX = 8, walkY = 7, stunTime = 0.15f, fallPoint = Fixed(200), blockPercent = 20,
            blockState = AIROLLFAST, defaultState = VINDICTUSHEADWALK, dieState = VINDICTUSHEADDEATH, a = 4, deathCoins = 100,
            slots = [S(VINDICTUSHEADBITE, 280, 60, 60), S(AIFLIP, 350, 100, 10)] },
        new() { kind = BOSSMAGNEMMAR, name = "MAGNEMMAR", shortName = "MAGNEMAR", maxHP = BH(170), maxHPNotBoss = BH(68),
            baseDamage = BD(6), walkX = 10, walkY = 8, stunTime = 0.1f, fallPoint = Fixed(200), wake = 1200,
            defaultState = MAGNEMMARINTRO, entryState = MAGNEMMARINTRO, dieState = MAGNEMMARRESPAWN, a = 4, deathCoins = 100,
            slots = [S(MAGNEMMARBISONKICK, 290, 80, 30), S(CORALINESONICBOOM, 600, 300, 17)] },
        new() { kind = BOSSBEARWOLF, name = "GRUNTER THE BEARWOLF", shortName = "BEARWOLF", maxHP = BH(250), maxHPNotBoss = BH(60, 40),
            baseDamage = BD(6), walkX = 10, walkY = 8, stunTime = 0.1f, fallPoint = Fixed(200), wake = 1200, dieState = BEARWOLFDEATH,
            a = 4, deathCoins = 100,
            slots = [S(BEARWOLFATTACK, 280, 80, 5), S(BEARWOLFATTACK, 320, 80, 35), S(BEARWOLFGRAB, 500, 100, 14),
                S(BEARWOLFROAR, 800, 400, 8)] },
        new() { kind = BOSSWORMULON, variant = KindVariant.Betting, name = "WORMULON THE GREAT", shortName = "WORMULON",
            maxHP = BH(350), baseDamage = BD(8), walkX = 10, walkY = 8, stunTime = 0.1f, fallPoint = Fixed(200), wake = 1200,
            depthOffset = -100, canFallDie = false, defaultState = WORMULONWALK, entryState = WORMULONINTRO, hurtState = WORMULONHURT,
            fallState = BRUTICUSFALL, dieState = WORMULONDEATH, slots = [S(WORMULONBASH, 280, 500, 25)] },
        new() { kind = BOSSWORMULON, name = "WORMULON THE GREAT", shortName = "WORMULON", maxHP = BH(350), baseDamage = BD(8),
            walkX = 10, walkY = 8, stunTime = 0.1f, fallPoint = Fixed(200), wake = 1200, depthOffset = -100, canFallDie = false,
            defaultState = WORMULONWALK, entryState = WORMULONINTRO, hurtState = WORMULONHURT, fallState = BRUTICUSFALL,
            dieState = WORMULONDEATH, slots = [S(WORMULONBASH, 280, 500, 10)] },
        new() { kind = BOSSPOLARBOYS, name = "POLAR BOYS", shortName = "POLAR", maxHP = BH(180), baseDamage = BD(10), walkX = 10,
            walkY = 8, stunTime = 0.1f, fallPoint = Fixed(120), wake = 1200, blockPercent = 30, blockState = AIBLOCK, depthOffset = -50,
            dieState = POLARBOYSDEATH,
            slots = [S(POLARBOYSPUNCH, 280, 50, 5), S(POLARBOYSPUNCH, 330, 70, 40), S(POLARBOYSTRAIL, 700, 500, 20)] },
        new() { kind = BOSSGLOBULUS, name = "GLOBULUS", shortName = "GLOBULUS", maxHP = BH(300), baseDamage = BD(8), walkX = 3,
            walkY = 2.5f, stunTime = 0.2f, fallPoint = Fixed(150), wake = 1200, depthOffset = -50, defaultState = GLOBULUSINTRO,
            hurtState = GLOBULUSHURT, afterlife = GLOBULUSDEATH,
            slots = [S(GLOBULUSATTACK, 280, 50, 5), S(GLOBULUSATTACK, 450, 70, 12)] },
        new() { kind = BOSSSCAR, name = "SCAR", shortName = "SCAR", maxHP = BH(1680), baseDamage = BD(70), walkX = 3, walkY = 2.5f,
            stunTime = 0.1f, fallPoint = Fixed(200), wake = 1200, depthOffset = -50, defaultState = SCARINTRO, hurtState = WORMULONHURT,
            fallState = BRUTICUSFALL, dieState = SCARDEATH },
        new() { kind = BOSSBISON, variant = KindVariant.Betting, name = "MR.B", shortName = "MR.B", maxHP = BH(300, 100),
            baseDamage = BD(10), walkX = 7, walkY = 6, stunTime = 0.1f, fallPoint = Fixed(300), wake = 1200, blockPercent = 45,
            blockState = AIBLOCK, depthOffset = -50, dieState = BISONDEATH,
            slots = [S(MAGNEMMARBISONKICK, 280, 50, 5), S(MAGNEMMARBISONKICK, 450, 70, 40), S(BISONSTOMP, 700, 500, 22),
                S(BISONCHUCKBALL, 700, 500, 22), S(BISONSUPERMAN, 700, 80, 18), S(0, 500, 200, 40)] },
        new() { kind = BOSSBISON, name = "MR.B", shortName = "MR.B", maxHP = BH(300, 100), baseDamage = BD(10), walkX = 6, walkY = 5,
            stunTime = 0.15f, fallPoint = Fixed(200), wake = 1200, blockPercent = 30, blockState = AIBLOCK, depthOffset = -50,
            dieState = BISONDEATH,
            slots = [S(MAGNEMMARBISONKICK, 280, 50, 5), S(MAGNEMMARBISONKICK, 450, 70, 25), S(BISONSTOMP, 700, 500, 15),
                S(BISONCHUCKBALL, 700, 500, 9), S(BISONSUPERMAN, 700, 80, 15), S(0, 500, 200, 40)] },
    ];

    /// <summary>Ordinary enemies and the boss's shed piece; a row without an afterlife of its own leaves a corpse.</summary>
    static readonly EnemyKind[] Enemies =
    [
        new() { kind = ENEMYGOBLIN, maxHP = H(6, 3), wake = 1100, slots = [S(AISTAFF, 250, 35, 30)] },
        new() { kind = ENEMYGNOME, maxHP = Fixed(100), walkX = 25, walkY = 20, fallPoint = Fixed(400), lootPercent = 100,
            deathCoins = 100, hurtState = HURTGNOME, xp = Diff(50), coinOverride = Diff(50), defaultState = GNOMEWALK, afterlife = 0 },
        new() { kind = ENEMYGILLIUS, maxHP = Diff(18), walkX = 4, walkY = 3.5f, slots = [S(AISTAFFCOMBO, 250, 35, 40)] },
        new() { kind = ENEMYFELICIA, a = 1.5f, slots = [S(AIFLIP, 350, 35, 40), S(AISTAFF, 250, 35, 40), S(AIARROW, 600, 40, 50)] },
        new() { kind = ENEMYBRUTUS, maxHP = H(40), baseDamage = D(7), walkX = 4, walkY = 3, stunTime = 0.2f, fallPoint = Fixed(120),
            depthOffset = -40, a = 1.5f,
            slots = [S(AISTAFFCOMBO3, 230, 35, 5), S(AISTAFFCOMBO3, 450, 40, 20), S(BRUTUSBIGCHOP, 450, 35, 15)] },
        new() { kind = ENEMYCONSTANTINA, maxHP = H(60), baseDamage = D(7), stunTime = 0.3f, blockPercent = 40, blockState = AIBLOCK,
            a = 3, deathCoins = 100, slots = [S(AISWORDCOMBO, 290, 40, 55), S(CONSTANTINAJUMPSLASH, 230, 50, 70)] },
        new() { kind = ENEMYWUFIUS, maxHP = H(24), walkX = 3, walkY = 3, a = 1.5f,
            slots = [S(AISWORDSTRONG, 270, 40, 40), S(WUFIUSBARGE, 500, 200, 30)] },
        new() { kind = ENEMYPAWN, maxHP = H(28), blockPercent = 25, blockState = AIROLL, a = 1.5f,
            slots = [S(AIFLIP, 350, 35, 10), S(AISTAFFCOMBO, 250, 35, 40), S(AIARROW, 600, 40, 20), S(AIROLL, 500, 100, 12)] },
        new() { kind = ENEMYUMBERTO, variant = KindVariant.ScaleFrom2, maxHP = H(25, 15), baseDamage = D(7), walkX = 3, walkY = 3,
            stunTime = 0.2f, fallPoint = Fixed(150), a = 1.2f, slots = [S(UMBERTOSWIPE, 400, 50, 50)] },
        new() { kind = ENEMYUMBERTO, variant = KindVariant.ScaleBelow2, maxHP = H(30), baseDamage = D(7), walkX = 3, walkY = 3,
            stunTime = 0.2f, fallPoint = Fixed(120), a = 1.2f, slots = [S(UMBERTOSWIPE, 300, 50, 30)] },
        new() { kind = ENEMYBITEY, maxHP = H(24), walkX = 2, walkY = 2, stunTime = 0.2f, a = 0.6f,
            slots = [S(BITEYATTACK, 250, 50, 50), S(BITEYBITE, 200, 50, 30)] },
        new() { kind = ENEMYBERFUS, maxHP = H(80), baseDamage = D(7), walkX = 11, walkY = 8, stunTime = 0.2f, fallPoint = Fixed(150),
            blockPercent = 30, blockState = AIBLOCK, a = 3, deathCoins = 100,
            slots = [S(AIROLLFAST, 230, 35, 10), S(AISTAFFCOMBO, 320, 40, 30), S(BERFUSJUMPSLASH, 600, 50, 15), S(AIROLLFAST, 500, 100, 10)] },
        new() { kind = ENEMYSPECTRE, maxHP = H(60), baseDamage = D(7), stunTime = 0.2f, blockPercent = 10, blockState = SPECTREDOUBLE,
            a = 3, deathCoins = 100,
            slots = [S(AISTAFF, 250, 35, 35), S(SPECTREDOUBLE, 400, 100, 20), S(SPECTRERUNSTAB, 400, 60, 25), S(SPECTREDOUBLE, 500, 100, 30)] },
        new() { kind = ENEMYGILLIUSB, maxHP = Diff(50), baseDamage = D(8), walkX = 8, walkY = 7, stunTime = 0.1f, fallPoint = Fixed(120),
            a = 3, deathCoins = 100, slots = [S(AISTAFFCOMBO, 280, 60, 50)] },
        new() { kind = ENEMYFELICIAB, maxHP = Diff(50), baseDamage = D(8), walkX = 8, walkY = 7, stunTime = 0.2f, a = 2.5f, deathCoins = 50,
            slots = [S(AIROLLFAST, 350, 35, 40), S(AISTAFFCOMBO, 270, 35, 40), S(AIARROW, 600, 60, 65)] },
        new() { kind = ENEMYBARNABEE, maxHP = Fixed(3), baseDamage = D(4), fallPoint = Fixed(999999), stunPercent = 0,
            defaultState = BARNABEEFLY, entryState = BARNABEEFLY, dieState = BARNABEEDIE, afterlife = 0 },
        // the ghost blocks with the common block move, which has its own picture
        new() { kind = ENEMYRESSURECTUS, maxHP = H(70), baseDamage = D(7), walkX = 11, walkY = 9, stunTime = 0.2f, blockPercent = 10,
            blockState = AIBLOCK, defaultState = GHOSTWALK, slots = [S(SPECTRERUNSTAB, 400, 80, 20), S(AISTAFF, 300, 35, 40)] },
        new() { kind = ENEMYBRUTUSB, maxHP = H(50), baseDamage = D(8), walkX = 5, walkY = 4, stunTime = 0.1f, fallPoint = Fixed(140),
            depthOffset = -40, slots = [S(AISTAFFCOMBO2, 250, 35, 5), S(AISTAFFCOMBO3, 450, 60, 40)] },
        new() { kind = ENEMYCORALINE, maxHP = H(25), baseDamage = D(5), walkX = 5, walkY = 4, stunTime = 0.12f, defaultState = CORALINEFLY,
            a = 2, deathCoins = 50, slots = [S(CORALINEWHIP, 300, 50, 50), S(CORALINEHARPOON, 400, 50, 30)] },
        new() { kind = ENEMYCORALINEB, maxHP = H(30), baseDamage = D(5), walkX = 5, walkY = 4, stunTime = 0.1f, a = 2.5f, deathCoins = 50,
            slots = [S(CORALINEWHIP, 300, 60, 50), S(CORALINEHARPOON, 400, 40, 30), S(CORALINESONICBOOM, 600, 150, 15)] },
        new() { kind = ENEMYSETH, maxHP = H(25), baseDamage = D(4), walkX = 5, walkY = 4, stunTime = 0.1f, fallPoint = Fixed(120),
            stunPercent = 10, wake = 1100, defaultState = SETHWALK, entryState = SETHWALK, a = 1.5f, slots = [S(BITEYBITE, 100, 50, 15)] },
        new() { kind = ENEMYBERFUSB, maxHP = H(100), baseDamage = D(10), walkX = 13, walkY = 10, stunTime = 0.1f, fallPoint = Fixed(150),
            blockPercent = 35, blockState = AIBLOCK, a = 3.5f, deathCoins = 100,
            slots = [S(AIROLLFAST, 240, 35, 10), S(AISTAFFCOMBO, 320, 40, 30), S(BERFUSJUMPSLASHBIG, 400, 100, 15), S(AIROLLFAST, 400, 100, 8)] },
        new() { kind = ENEMYWUFIUSB, maxHP = H(50), baseDamage = D(12), walkX = 6, walkY = 6, stunTime = 0.1f, fallPoint = Fixed(120),
            a = 2, deathCoins = 50, slots = [S(AISWORDSTRONG, 270, 50, 40), S(WUFIUSBARGE, 500, 200, 40)] },
        new() { kind = ENEMYARSENIUS, maxHP = H(50), walkX = 3, walkY = 3, stunTime = 0.2f, fallPoint = FallRatio(1.2f), a = 2,
            deathCoins = 50, slots = [S(ARSENIUSSPRAY, 300, 50, 7), S(ARSENIUSSPRAY, 700, 100, 25)] },
        new() { kind = ENEMYPOLIANA, maxHP = H(40, 40), baseDamage = D(6), walkX = 3, walkY = 3, stunTime = 0.2f,
            fallPoint = FallRatio(1.2f), depthOffset = -50, fallState = POLIANAFALLSPAWN, dieState = POLIANAFALLSPAWN, a = 3,
            deathCoins = 100, slots = [S(UMBERTOSWIPE, 450, 60, 50)] },
        new() { kind = GLOBULUSPIECEWALK, maxHP = H(30), walkX = 3, walkY = 2.5f, stunTime = 0.2f, defaultState = GLOBULUSPIECEWALK,
            afterlife = 0 },
    ];

    /// <summary>
    /// Must stay below Bosses and Enemies. Static fields are initialised in the order they are
    /// written, so above them BuildRows would meet null arrays and the class would fail to load.
    /// </summary>
    static readonly EnemyKind[] Rows = BuildRows();

    /// <summary>
    /// Runs once, from the initialiser of Rows, and joins the two lists so that Find and Has have a
    /// single array to search.
    /// </summary>
    static EnemyKind[] BuildRows()
    {
        // Fills only a null, so a row's own afterlife, 0 included, is kept. It writes into the row
        // objects themselves, and the joined array below holds those same objects. Bosses are left
        // out on purpose of the rule: a boss row that wants a corpse must say so, as ALLIE1 does.
        foreach (var row in Enemies) row.afterlife ??= CORPSE;
        // The spread keeps the order inside each list, which Find relies on to try a kind's
        // special rows before its general one.
        return [.. Bosses, .. Enemies];
    }

    /// <summary>The row that sets up this kind at this size, stage and mode; none for a kind without a set-up.</summary>
    public static EnemyKind? Find(int kind, float scale, int stage, bool betting)
    {
        // The first match wins. BOSSVINDICTUS on stage 8 stops at the row with 1000 times the boss
        // ratio; on any other stage that row fails Holds and the search goes on to the next, with
        // 100. Swapping the two would make the stage 8 row unreachable.
        for (int i = 0; i < Rows.Length; i++)
            if (Rows[i].kind == kind && Rows[i].Holds(scale, stage, betting)) return Rows[i];
        // Reached when no row names the kind, or when none of its rows holds. A kind that has only
        // conditional rows must cover all cases between them, as the two ENEMYUMBERTO rows do
        // around a scale of 2. The caller has to handle the null, for which Plain offers a row
        // with nothing set.
        return null;
    }

    /// <summary>Whether the table has a row for the kind (a stage's spawners should name only such kinds).</summary>
    public static bool Has(int kind)
    {
        // Compares the kind alone and ignores the variant, so a true answer does not by itself
        // promise that Find returns a row for a given size, stage and mode. ALLIE2 counts as
        // present although its row sets nothing but the kind.
        for (int i = 0; i < Rows.Length; i++)
            if (Rows[i].kind == kind) return true;
        // Plain is not part of Rows, so its kind of 0 does not count as listed here.
        return false;
    }

    /// <summary>The row of a kind the table does not name: every default stands.</summary>
    public static readonly EnemyKind Plain = new();
}
