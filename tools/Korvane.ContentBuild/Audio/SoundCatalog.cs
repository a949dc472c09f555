// Every sound effect the game plays, by clip name, each mapped to a synthesis family with its parameters.
// Character voices ("<skin>death", "<skin>hurt1".."4") are expanded from the skin lists below.
using Korvane.ContentBuild.Registry;
using static Korvane.ContentBuild.Audio.Sfx;

namespace Korvane.ContentBuild.Audio;

/// <summary>
/// Hands SoundRegistry a name and a recipe for each clip; the samples come from the functions of
/// Sfx and from Music.Jingle when a recipe runs. Register calls the group methods in turn, and each
/// of them adds its clips through Fx. A recipe is a closure that may run after its group method has
/// returned, so what it captures matters as much as what it computes. Voices has to follow Bosses,
/// because it looks in the registry before it adds a boss death. The skin lists supply both the
/// clip names and, for enemies and bosses, the key of the random voice.
/// </summary>
public static class SoundCatalog
{
    /// <summary>
    /// Position matters: Voices pairs entry h with HeroPitch[h]. Heroes does not read this list but
    /// builds "char1" to "char4" itself, so a new hero needs changes in both places.
    /// </summary>
    public static readonly string[] HeroSkins = { "char1", "char2", "char3", "char4" };

    /// <summary>
    /// Each entry yields five clips, "hurt1" to "hurt4" and "death". The string is also the key for
    /// Rng.For, so renaming a skin changes its voice as well as its clip names.
    /// </summary>
    public static readonly string[] EnemySkins =
    {
        "enemyarsenius", "enemybarnabee", "enemyberfus", "enemyberfusb", "enemybitey", "enemybrutus", "enemybrutusb",
        "enemyconstantina", "enemycoraline", "enemycoralineb", "enemyfelicia", "enemyfeliciab", "enemygillius", "enemygilliusb",
        "enemygnome", "enemygoblin", "enemypawn", "enemypoliana", "enemyressurectus", "enemyseth", "enemyspectre",
        "enemyumberto", "enemywufius", "enemywufiusb", "char3decoy",
        "allie1",
    };

    /// <summary>
    /// Each entry gets four hurt roars, plus a death sound unless one is already registered under
    /// that name.
    /// </summary>
    public static readonly string[] BossSkins =
    {
        "bossbearwolf", "bossbison", "bossbrock", "bossbroodfather", "bossbruticus", "bossdeath", "bosselzar", "bosselzarbaby",
        "bossglobulus", "bossglobuluspiece1", "bossglobuluspiece2", "bossglobuluspiece3", "bossmagnemmar", "bossowl",
        "bosspolarboys", "bossscar", "bossstraxarr", "bossvindictus", "bossvindictushead", "bosswormulon",
    };

    /// <summary>Stages whose boss announces itself with "boss" + stage + "intro".</summary>
    public static readonly int[] BossIntroStages = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 101, 102, 103 };

    /// <summary>
    /// Base voice pitch by hero, in the order of HeroSkins. It needs at least as many entries as
    /// that list, or Voices indexes past its end.
    /// </summary>
    static readonly double[] HeroPitch = { 150, 235, 195, 118 };

    /// <summary>
    /// The generator is made inside the function passed on, keyed by the clip's own name, so clips
    /// do not draw from one shared sequence and can be reordered freely. Within a recipe the parts
    /// of a Layer share one r and are evaluated left to right, so inserting a part can shift the
    /// draws of those after it.
    /// </summary>
    static void Fx(string name, Func<Rng, SoundBuffer> make) => SoundRegistry.Add(name, RATE, () => make(Rng.For(name)));

    public static void Register()
    {
        Interface();
        Pickups();
        Combat();
        Heroes();
        Bosses();
        // Last on purpose: it skips a boss death that Bosses has already registered, and could not
        // see it if it ran earlier.
        Voices();
    }

    static void Interface()
    {
        // In each Layer tuple the second value is the start offset in seconds and the third the
        // part's weight. Here both parts start at 0 and the impact counts half.
        Fx("click", r => Layer(0.55, (Blips(r, new[] { 93 }, 0.025, Wave.Square, 1, 0.5), 0, 1), (Impact(r, 2400, 1800, 0.02, 0.5, 6000), 0, 0.5)));
        // Started 0.1 s in by the game, so the chime begins after a short lead.
        Fx("btnstart", r => Blips(r, new[] { 72, 79, 84 }, 0.07, Wave.Pulse25, 0.6, 3, lead: 0.1));
        Fx("btnfail", r => Blips(r, new[] { 50, 46 }, 0.12, Wave.Square, 0.5, 0.8));
        // The lead puts the first note 0.1 s into the clip, as in btnstart.
        Fx("pause", r => Blips(r, new[] { 84, 79 }, 0.07, Wave.Triangle, 0.55, 2, lead: 0.1));
        Fx("interfacecoins", r => CoinShower(r, 6, 0.35));
        Fx("interfaceskillup", r => Layer(0.65, (Blips(r, new[] { 72, 76, 79, 84, 88 }, 0.06, Wave.Pulse25, 1, 3), 0, 1), (Magic(r, 84, 0.5, true), 0.1, 0.4)));
        Fx("interfaceequiparmor", r => Layer(0.7, (Clank(r, 310, 0.4), 0, 1), (Whoosh(r, 0.25, 400, 1500, 1.5), 0, 0.6), (Clank(r, 420, 0.3), 0.12, 0.6)));
        Fx("interfaceequiptrinket", r => Chimes(r, new[] { 88, 91, 96 }, 0.07, 0.5, 0.55));
        Fx("interfaceequippet", r => Layer(0.6, (Vocal(r, 700, 1200, 0.12, Ee), 0, 0.7), (Chimes(r, new[] { 84, 88 }, 0.08, 0.4), 0.1, 0.6)));
        Fx("interfaceequipweapon", r => Shing(r));
        Fx("interfacemoveweapon", r => Layer(0.65, (Whoosh(r, 0.2, 300, 1200, 1.5), 0, 0.7), (Impact(r, 180, 70, 0.2, 0.4, 1500), 0.15, 1)));
        Fx("interfaceslot", r => Reels(r, 2.0));
        Fx("interfaceslot2", r => Layer(0.7, (Blips(r, new[] { 72, 76, 79, 84, 79, 84, 88 }, 0.08, Wave.Pulse25, 1, 4), 0, 1), (CoinShower(r, 8, 0.6), 0.3, 0.5)));
    }

    static void Pickups()
    {
        for (int n = 0; n < 3; n++)
        {
            // Declared inside the loop so that each recipe keeps its own value; n itself is one
            // variable shared by all passes. The shifts 0, 2 and 4 give the note pairs 83/88,
            // 85/90 and 87/92. These names count from 0, unlike the other numbered clips.
            int shift = n * 2;
            Fx("sfxCoin" + n, r => Blips(r, new[] { 83 + shift, 88 + shift }, 0.06, Wave.Square, 0.5, 4));
        }
        Fx("gem1", r => Layer(0.6, (Chimes(r, new[] { 91, 95, 98, 103 }, 0.05, 0.6), 0, 1), (Magic(r, 91, 0.3, true), 0, 0.3)));
        Fx("pickup1", r => Blips(r, new[] { 79, 86, 91 }, 0.05, Wave.Pulse25, 0.55, 2));
        // Two cracks at 0 and 0.14 s come first, and the rising notes enter at 0.25 s.
        Fx("food", r => Layer(0.65, (Crack(r, 2, 0.15, 0.6), 0, 0.5), (Crack(r, 2, 0.15, 0.6), 0.14, 0.4), (Blips(r, new[] { 76, 81, 88 }, 0.07, Wave.Triangle, 1, 2), 0.25, 0.8)));
        for (int m = 1; m <= 3; m++)
        {
            // Looked up by m - 1, so clips 1, 2 and 3 get 420, 300 and 520. Raising the loop limit
            // needs another entry here.
            double pitch = new[] { 420, 300, 520 }[m - 1];
            Fx("pickupdog" + m, r => Layer(0.75, (Bark(r, pitch, 2), 0, 1), (Blips(r, new[] { 79, 84 }, 0.06, Wave.Pulse25, 1, 2), 0.45, 0.5)));
        }
    }

    static void Combat()
    {
        for (int n = 1; n <= 3; n++)
        {
            // A copy for the recipes, which would otherwise all see the final value of n. With k =
            // 1 the swoosh gets 0.22, 650 and 4300; with k = 3 it gets 0.30, 950 and 5900. The
            // flesh hit goes the other way in pitch, from 165 down to 115, while it grows longer.
            int k = n;
            Fx("swoosh" + k, r => Whoosh(r, 0.18 + 0.04 * k, 500 + 150 * k, 3500 + 800 * k));
            Fx("hitflesh" + k, r => Impact(r, 190 - 25 * k, 55, 0.2 + 0.03 * k, 0.9, 2200 + 400 * k));
            Fx("hitarmor" + k, r => Layer(0.85, (Clank(r, 420 + 90 * k, 0.4), 0, 0.8), (Impact(r, 170, 60, 0.15, 0.6, 3000), 0, 1)));
        }
        Fx("block1", r => Clank(r, 560, 0.5, 0.8));
        Fx("boom1", r => Explosion(r, 1.0, 65));
        Fx("boom2", r => Explosion(r, 0.8, 80, 0.9));
        Fx("barrel", r => Crack(r, 6, 0.6));
        Fx("marching", r => March(r, 1.2, 0.3));
        Fx("villagers", r => Crowd(r, 2.0, 9));
        // A clip without a number, separate from "enemygnomehurt1" to "enemygnomehurt4", which
        // Voices makes from the skin list.
        Fx("enemygnomehurt", r => Vocal(r, 620, 900, 0.18, Ee));
        Fx("dog1attack", r => Layer(0.85, (Bark(r, 380, 1), 0, 1), (Whoosh(r, 0.3, 300, 2000), 0.05, 0.7)));
        Fx("dog2grab", r => Layer(0.85, (Roar(r, 150, 0.45, Uh, 0.8), 0, 0.8), (Crack(r, 1, 0.15), 0.3, 0.6)));
        Fx("dog3shoot", r => Layer(0.9, (Bark(r, 330, 1), 0, 0.6), (Fire(r, 0.8, 1600), 0.08, 1)));
    }

    static void Heroes()
    {
        // Tonic and lead wave by hero, both read at h - 1. The tonics are note numbers in
        // semitones, so adding 12 below means one octave up.
        int[] tonic = { 60, 62, 65, 58 };
        Wave[] lead = { Wave.Pulse25, Wave.Square, Wave.Triangle, Wave.Saw };
        for (int h = 1; h <= 4; h++)
        {
            // Copies of this pass's values for the recipes. Hero 4, for example, gets tonic 58 and
            // the saw wave.
            int t = tonic[h - 1];
            Wave w = lead[h - 1];
            string c = "char" + h;
            // The melody tuples read as start step, length and scale degree: each start plus its
            // length is the next start, so the line has no gaps. Degree 7 is the octave of a
            // seven-note scale, so 0 to 14 climbs two octaves. Keep the starts in line when
            // changing a length.
            Fx(c + "levelup", r => Layer(0.7,
                (Music.Jingle(t + 12, Music.Major, 150, new[] { (0, 2, 0), (2, 2, 2), (4, 2, 4), (6, 2, 7), (8, 2, 9), (10, 2, 11), (12, 4, 14) }, new[] { 0 }, w, r, 0.8, drums: false), 0, 1),
                (Magic(r, t + 24, 0.9, true), 0.2, 0.35)));
            // Runs without gaps from step 0 to 44, the last note holding 12 steps.
            Fx(c + "clear1", r => Music.Jingle(t, Music.Major, 150,
                new[] { (0, 2, 4), (2, 2, 4), (4, 2, 4), (6, 6, 7), (12, 2, 5), (14, 2, 6), (16, 4, 7), (20, 2, 6), (22, 2, 7), (24, 8, 9), (32, 12, 7) },
                new[] { 0, 4, 0 }, w, r, 1.2));
            Fx(c + "clear2", r => Music.Jingle(t, Music.Major, 140,
                new[] { (0, 3, 0), (3, 1, 2), (4, 4, 4), (8, 2, 7), (10, 2, 6), (12, 4, 4), (16, 2, 5), (18, 2, 4), (20, 2, 5), (22, 2, 6), (24, 8, 7) },
                new[] { 0, 3, 0 }, w, r, 1.2));
            Fx(c + "start", r => Music.Jingle(t, Music.Major, 160, new[] { (0, 2, 0), (2, 2, 4), (4, 4, 7), (8, 8, 11) }, new[] { 0 }, w, r, 0.8));
            double p = HeroPitch[h - 1];
            int root = t + 12;
            // The cry glides up from 1.3 to 1.6 times the hero's pitch, 195 to 240 for the first
            // hero. In skill2 it falls instead, from 1.4 to 1.1 times.
            Fx(c + "skill1", r => Layer(0.75, (Magic(r, root, 0.8, true), 0, 1), (Zap(r, 200, 800, 0.6), 0.1, 0.35), (Vocal(r, p * 1.3, p * 1.6, 0.22, Ah), 0, 0.5)));
            Fx(c + "skill2", r => Layer(0.8, (Whoosh(r, 0.35, 300, 5000, 2), 0, 1), (Shing(r), 0.05, 0.5), (Vocal(r, p * 1.4, p * 1.1, 0.2, Eh), 0, 0.6)));
        }
    }

    static void Bosses()
    {
        foreach (int stage in BossIntroStages)
        {
            // The operators * and % bind equally and run left to right, so this is 45 + ((stage *
            // 5) % 12), between 45 and 56. Stage 1 gives 50, stage 12 gives 45 and stage 101 gives
            // 46; stage 13 comes round to 50 again.
            int tonic = 45 + stage * 5 % 12;
            // Grouped the same way, so the result stays between 70 and 109: stage 1 gives 77,
            // stage 6 gives 72 and stage 101 gives 97.
            double pitch = 70 + stage * 7 % 40;
            Fx("boss" + stage + "intro", r => Layer(0.9,
                (Music.Jingle(tonic, Music.HarmonicMinor, 84, new[] { (0, 4, 7), (4, 4, 6), (8, 8, 4), (16, 16, 0) }, new[] { 0, 4 }, Wave.Saw, r, 1.2, peak: 0.8), 0, 1),
                (Roar(r, pitch, 1.4, Ah, 0.6), 1.2, 0.8)));
        }
        // The impact at 0.35 s lands just before the 0.45 s whoosh ends, so the swing seems to
        // cause it. Change the two times together.
        Fx("bossbrockattack", r => Layer(0.9, (Whoosh(r, 0.45, 200, 1800, 2), 0, 0.8), (Roar(r, 95, 0.5, Uh, 0.4), 0, 0.7), (Impact(r, 120, 40, 0.4, 1, 1500), 0.35, 1)));
        Fx("bossbrockthrow", r => Layer(0.85, (Roar(r, 105, 0.35, Ah, 0.3), 0, 0.7), (Whoosh(r, 0.5, 250, 2500, 2), 0.1, 1)));
        Fx("bossbruticusfirebreath", r => Layer(0.9, (Roar(r, 80, 0.6, Ah, 0.7), 0, 0.6), (Fire(r, 1.6, 1400), 0.1, 1)));
        Fx("bossbruticusstomp", r => Explosion(r, 0.9, 55));
        Fx("bossbruticustail", r => Layer(0.9, (Whoosh(r, 0.3, 300, 3000, 2), 0, 0.8), (Impact(r, 900, 200, 0.08, 1.2, 7000), 0.28, 1)));
        Fx("bossstraxarrskybolt", r => Layer(0.9, (Zap(r, 1600, 120, 0.5), 0, 0.8), (Explosion(r, 1.2, 60), 0.15, 1)));
        Fx("bossstraxarball", r => Layer(0.8, (Magic(r, 55, 0.6, false), 0, 0.7), (Zap(r, 300, 900, 0.5), 0.05, 0.6)));
        Fx("bossstraxarjump", r => Layer(0.8, (Vocal(r, 140, 200, 0.2, Ah, 0.2), 0, 0.7), (Whoosh(r, 0.45, 200, 1500), 0.05, 1)));
        Fx("bosselzarspit", r => Layer(0.85, (Splat(r, 0.25, 300), 0, 1), (Splat(r, 0.25, 260), 0.12, 0.8), (Splat(r, 0.25, 340), 0.24, 0.7)));
        Fx("bosselzarburrow", r => Rumble(r, 1.3));
        Fx("bossbroodfatherbellyflop", r => Layer(0.95, (Splat(r, 0.5, 120), 0, 1), (Explosion(r, 0.9, 50), 0, 0.8)));
        // The skin here is "bossdeath", so this clip does not count as its death sound; that one
        // is "bossdeathdeath", added by Voices.
        Fx("bossdeathsplit", r => Layer(0.8, (Whoosh(r, 0.8, 150, 4000, 4), 0, 1), (Magic(r, 50, 0.9, false), 0, 0.6)));
        Fx("bossdeathteleport", r => Layer(0.75, (Zap(r, 900, 200, 0.4), 0, 0.8), (Whoosh(r, 0.5, 2000, 200, 3), 0.1, 0.8)));
        Fx("bossdeathwhirlwind", r => Wind(r, 1.5, 3));
        Fx("bossowlflipattack", r => Layer(0.85, (Whoosh(r, 0.4, 400, 4000), 0, 1), (Vocal(r, 900, 1400, 0.3, Ee, 0.3), 0.05, 0.6)));
        Fx("bossowlbomb", r => BombFall(r));
        Fx("bossvindictusstomp", r => Explosion(r, 1.1, 50));
        Fx("bossvindictusdeath", r => Layer(0.95, (Roar(r, 70, 1.8, Oh, 0.7), 0, 1), (Explosion(r, 1.2, 45), 0.7, 0.7)));
        Fx("bossmagnemmarkick", r => Layer(0.9, (Whoosh(r, 0.25, 300, 3500), 0, 0.7), (Impact(r, 160, 45, 0.35, 1, 2500), 0.18, 1)));
        Fx("bossmagnemmarsonicboom", r => Layer(0.95, (Zap(r, 200, 2000, 0.3), 0, 0.6), (Explosion(r, 0.8, 90), 0.25, 1)));
        Fx("bossmagnemmarrespawn", r => Layer(0.9, (Magic(r, 43, 1.6, true), 0, 0.7), (Rumble(r, 1.8, 300), 0, 0.7), (Roar(r, 85, 1.2, Ah, 0.6), 1.2, 1)));
        // "bossgrunter" is not in BossSkins, so Voices adds no hurt or death clips for it.
        Fx("bossgrunterroar", r => Roar(r, 90, 1.6, Ah, 0.8));
        Fx("bossgrunterdeath", r => Roar(r, 75, 2.0, Oh, 0.5));
        // Both are started 0.8 s in by the game: a wind-up leads into the strike.
        Fx("bosswormulonattack", r => Layer(0.95, (Rumble(r, 0.8, 180), 0, 0.6), (Roar(r, 60, 0.8, Ah, 0.7), 0.8, 1), (Impact(r, 110, 40, 0.4, 1, 1800), 1.0, 1)));
        // Measured from the 0.8 s start point, the whoosh comes at once and the explosion 0.25 s
        // later. Moving the start point means moving these offsets with it.
        Fx("bosswormulontailattack", r => Layer(0.95, (Rumble(r, 0.8, 180), 0, 0.6), (Whoosh(r, 0.4, 200, 1800, 2), 0.8, 1), (Explosion(r, 0.7, 60), 1.05, 0.9)));
        Fx("bosswormulonbreath", r => Layer(0.85, (Zap(r, 80, 600, 1.8), 0, 0.8), (Roar(r, 55, 1.5, Oh, 0.5), 0, 0.6)));
        Fx("bosspolarboysorb", r => Layer(0.8, (Ice(r, 0.6), 0, 0.8), (Magic(r, 79, 0.6, true), 0, 0.5)));
        Fx("bosspolarboysblock", r => Layer(0.8, (Ice(r, 0.4), 0, 1), (Clank(r, 700, 0.4), 0, 0.5)));
        Fx("bossglobulusacid", r => Sizzle(r, 1.2));
        Fx("bossscarintro", r => Layer(0.95, (Roar(r, 80, 2.2, Ah, 0.7), 0, 1), (Fire(r, 1.0, 900), 0.9, 0.5)));
        Fx("bossscarfire", r => Layer(0.95, (Fire(r, 1.8, 1600), 0, 1), (Roar(r, 95, 0.7, Ah, 0.6), 0, 0.5)));
        Fx("bossscarstomp", r => Explosion(r, 1.0, 48));
        Fx("bossbisoncharge", r => Layer(0.9, (Rumble(r, 1.1, 260), 0, 0.8), (Roar(r, 100, 0.6, Uh, 0.5), 0, 0.6), (Whoosh(r, 0.6, 200, 2500), 0.4, 0.8)));
        Fx("bossbisonfireball", r => Layer(0.9, (Fire(r, 0.7, 2000), 0, 0.9), (Whoosh(r, 0.5, 300, 3000), 0.05, 0.8)));
        // Two mirrored sweeps, 300 to 1500 and back. The second starts at 0.3 s, 0.05 s before the
        // first ends, so no gap is heard between them.
        Fx("bossbisonteleport", r => Layer(0.8, (Zap(r, 300, 1500, 0.35), 0, 1), (Zap(r, 1500, 300, 0.35), 0.3, 0.8)));
    }

    /// <summary>Hurt cries and death sounds for every skin: heroes by their own pitch, bosses as roars.</summary>
    static void Voices()
    {
        double[][] hurtVowels = { Uh, Ah, Eh, Oh };
        for (int h = 0; h < HeroSkins.Length; h++)
        {
            double p = HeroPitch[h];
            string skin = HeroSkins[h];
            for (int n = 1; n <= 4; n++)
            {
                var vowel = hurtVowels[n - 1];
                // Lengthens with the number: 0.20, 0.24, 0.28 and 0.32 s.
                double d = 0.16 + 0.04 * n;
                Fx(skin + "hurt" + n, r => Vocal(r, p * (1.25 + 0.05 * n), p * 0.9, d, vowel, 0.15));
            }
            // Falls from 1.3 to 0.55 times the hero's pitch, 195 to 82.5 for the first hero.
            Fx(skin + "death", r => Vocal(r, p * 1.3, p * 0.55, 0.9, Ah, 0.25, 0.8));
        }
        foreach (var skin in EnemySkins)
        {
            // Drawn from now, while registering, and not inside the recipes. The order of draws is
            // part of the voice: pitch, then a vowel and a length for each cry, then the death
            // vowel. An extra draw in between changes the values that follow it.
            var seed = Rng.For(skin);
            // The two fixed pitches lie well above the drawn range. For these skins no pitch is
            // drawn, so their vowels start from the first draw.
            double p = skin == "enemygnome" ? 420 : skin == "enemybarnabee" ? 520 : seed.Range(110, 250);
            for (int n = 1; n <= 4; n++)
            {
                // The random step keeps the index within 0 to 3: n = 3 with a draw of 2 gives 5 %
                // 4 = 1, which is Ah. A vowel may repeat among the four cries.
                var vowel = hurtVowels[(n + seed.Int(4)) % 4];
                double d = seed.Range(0.15, 0.28);
                Fx(skin + "hurt" + n, r => Vocal(r, p * 1.2, p * 0.85, d, vowel, 0.3));
            }
            var deathVowel = hurtVowels[seed.Int(4)];
            // The impact at 0.55 s falls under the end of the 0.7 s cry, like a body dropping.
            Fx(skin + "death", r => Layer(0.8, (Vocal(r, p * 1.3, p * 0.5, 0.7, deathVowel, 0.35), 0, 1), (Impact(r, 120, 45, 0.25, 0.5, 1200), 0.55, 0.6)));
        }
        foreach (var skin in BossSkins)
        {
            var seed = Rng.For(skin);
            // Lower than the drawn enemy pitches. Bosses use the vowel Uh for each hurt, so only
            // the pitch and the lengths are drawn.
            double p = seed.Range(60, 115);
            for (int n = 1; n <= 4; n++)
            {
                double d = seed.Range(0.3, 0.5);
                Fx(skin + "hurt" + n, r => Roar(r, p * 1.2, d, Uh, 0.5, 0.8));
            }
            // Of the clips registered in this class, "bossvindictusdeath" is the one that this
            // check preserves.
            if (!SoundRegistry.All.ContainsKey(skin + "death")) // some bosses have a death cry of their own above
                Fx(skin + "death", r => Layer(0.95, (Roar(r, p, 1.8, Ah, 0.6), 0, 1), (Explosion(r, 1.0, 50), 1.0, 0.6)));
        }
        // Outside the last stage the bison leaves with a different cry.
        Fx("bossbisondeath2", r => Layer(0.95, (Roar(r, 110, 1.2, Oh, 0.4), 0, 1), (Zap(r, 800, 100, 0.8), 0.8, 0.6)));
    }
}
