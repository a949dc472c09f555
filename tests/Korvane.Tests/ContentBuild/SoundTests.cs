/*
 * Checks the game's sound clips, first as registered recipes and then as the WAV files built from
 * them. Each test calls SoundRegistry.RegisterAll before it reads the shared registry. The first
 * compares a list of clip names with the registry, and the registry with the files on disk. The
 * second decodes each built clip and measures its level, its offset and, for music, its loop. The
 * third walks the spawners in the stage files and requires death and hurt clips for each skin
 * found there.
 */
using System.Buffers.Binary;
using System.Text.Json;
using Korvane.ContentBuild.Registry;

namespace Korvane.Tests.ContentBuild;

public class SoundTests
{
    /// <summary>Every clip name the game plays or builds by concatenation.</summary>
    static IEnumerable<string> GameClipNames()
    {
        // Names written out in full come first; the loops below build the numbered families. A
        // clip added to the game has to be added here too, or this test won't look for it by name.
        foreach (var n in new[]
        {
            "click", "btnstart", "btnfail", "pause", "barrel", "block1", "boom1", "boom2", "food", "gem1", "pickup1", "marching",
            "villagers", "enemygnomehurt", "dog1attack", "dog2grab", "dog3shoot", "interfacecoins", "interfaceskillup",
            "interfaceequiparmor", "interfaceequiptrinket", "interfaceequippet", "interfaceequipweapon", "interfacemoveweapon",
            "interfaceslot", "interfaceslot2", "bossbisoncharge", "bossbisonfireball", "bossbisonteleport", "bossbrockattack",
            "bossbrockthrow", "bossbroodfatherbellyflop", "bossbruticusfirebreath", "bossbruticusstomp", "bossbruticustail",
            "bossdeathsplit", "bossdeathteleport", "bossdeathwhirlwind", "bosselzarburrow", "bosselzarspit", "bossglobulusacid",
            "bossgrunterdeath", "bossgrunterroar", "bossmagnemmarkick", "bossmagnemmarrespawn", "bossmagnemmarsonicboom",
            "bossowlbomb", "bossowlflipattack", "bosspolarboysblock", "bosspolarboysorb", "bossscarfire", "bossscarintro",
            "bossscarstomp", "bossstraxarball", "bossstraxarjump", "bossstraxarrskybolt", "bossvindictusdeath",
            "bossvindictusstomp", "bosswormulonattack", "bosswormulonbreath", "bosswormulontailattack", "bossbisondeath2",
            "bgmboss1", "bgmboss2", "enemygoblindeath", "bossbrockdeath",
        }) yield return n;
        for (int i = 0; i <= 14; i++) yield return "bgm" + i;
        for (int k = 1; k <= 3; k++)
        {
            yield return "swoosh" + k;
            yield return "hitflesh" + k;
            yield return "pickupdog" + k;
            // Coin clips count from 0 while the other families in this loop count from 1, so k
            // from 1 to 3 gives sfxCoin0 to sfxCoin2.
            yield return "sfxCoin" + (k - 1);
        }
        // Four characters with eleven clips each make 44 names, from char1skill1 to char4hurt4.
        for (int h = 1; h <= 4; h++)
        {
            foreach (var s in new[] { "skill1", "skill2", "start", "levelup", "clear1", "clear2", "death", "hurt1", "hurt2", "hurt3", "hurt4" })
                yield return "char" + h + s;
        }
        foreach (int stage in new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 101, 102, 103 }) yield return "boss" + stage + "intro";
    }

    [Fact]
    public void Every_clip_the_game_plays_is_registered_and_built()
    {
        SoundRegistry.RegisterAll();
        var missing = GameClipNames().Where(n => !SoundRegistry.All.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, "not registered: " + string.Join(", ", missing));
        // Covers each registered clip, not just the names listed above, so a recipe that the build
        // failed to write shows up as well.
        var unbuilt = SoundRegistry.All.Keys.Where(n => !File.Exists(BuiltContent.At("Audio", n + ".wav"))).ToList();
        Assert.True(unbuilt.Count == 0, "not built: " + string.Join(", ", unbuilt));
    }

    [Fact]
    public void Built_clips_are_mono_16_bit_pcm_without_clipping_or_offset_and_music_loops_seamlessly()
    {
        SoundRegistry.RegisterAll();
        long total = 0;
        foreach (var recipe in SoundRegistry.All.Values)
        {
            var bytes = File.ReadAllBytes(BuiltContent.At("Audio", recipe.Name + ".wav"));
            total += bytes.Length;
            var span = bytes.AsSpan();
            // The fixed offsets used from here on fit the plain 44-byte WAV header: format at 20,
            // channels at 22, sample rate at 24, bits at 34 and data length at 40. A writer that
            // put an extra chunk before the samples would break these reads.
            Assert.True(span[..4].SequenceEqual("RIFF"u8) && span[8..16].SequenceEqual("WAVEfmt "u8), recipe.Name);
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));   // PCM
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));   // mono
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
            int rate = BinaryPrimitives.ReadInt32LittleEndian(span[24..]);
            // The data length is in bytes and a 16-bit mono sample takes two, so 1,000 bytes hold
            // 500 samples.
            var samples = new short[BinaryPrimitives.ReadInt32LittleEndian(span[40..]) / 2];
            for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + 2 * i)..]);

            // Widened to int first because Math.Abs throws for the short value -32768. Widened, it
            // gives 32768 and fails the range check below with a clear message. A clip without
            // samples makes Max throw.
            int peak = samples.Max(s => Math.Abs((int)s));
            double mean = samples.Average(s => (double)s);
            Assert.InRange(peak, 3000, 32000);            // audible, and below full scale
            Assert.InRange(Math.Abs(mean), 0, 500);        // no DC offset
            if (!recipe.IsMusic) continue;
            // Samples divided by rate give seconds, so a music track must last from half a minute
            // to a minute. Other clips have already left the loop body.
            Assert.InRange(samples.Length / (double)rate, 30, 60);
            // Across the loop point the wave moves no further than it does between neighbouring samples inside.
            int seam = Math.Abs(samples[^1] - samples[0]), widest = 0;
            for (int i = 1; i < samples.Length; i++) widest = Math.Max(widest, Math.Abs(samples[i] - samples[i - 1]));
            Assert.True(seam <= widest, $"{recipe.Name} jumps by {seam} at its loop point");
        }
        // The sum counts whole files, headers included, and the limit is 62,914,560 bytes.
        Assert.True(total < 60L * 1024 * 1024, $"audio is {total / 1048576.0:0.0} MB");
    }

    [Fact]
    public void Every_skin_of_the_stage_files_has_its_death_and_hurt_clips()
    {
        SoundRegistry.RegisterAll();
        var skins = new SortedSet<string>(StringComparer.Ordinal);
        var data = BuiltContent.At("Data");
        if (Directory.Exists(data))
            foreach (var file in Directory.GetFiles(data, "stage*.json"))
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
                // only fighters speak; a tile's skin names the frames of its animation
                if (doc.RootElement.TryGetProperty("spawners", out var spawners)) CollectSkins(spawners, skins);
            }
        // Each skin expands to five clip names, so a skin called "x" needs xdeath and xhurt1 to
        // xhurt4. They are looked up in the registry only; the first test checks the files.
        var missing = skins.SelectMany(s => new[] { s + "death", s + "hurt1", s + "hurt2", s + "hurt3", s + "hurt4" })
            .Where(n => !SoundRegistry.All.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, "no clip for: " + string.Join(", ", missing));
    }

    /// <summary>
    /// Walks objects and arrays to any depth, so a skin is found however deeply a spawner nests it,
    /// and the set keeps each name once. An empty skin adds nothing: it falls to the recursive
    /// call, which ignores plain values.
    /// </summary>
    static void CollectSkins(JsonElement e, SortedSet<string> skins)
    {
        if (e.ValueKind == JsonValueKind.Object)
            foreach (var p in e.EnumerateObject())
            {
                if (p.Name == "skin" && p.Value.ValueKind == JsonValueKind.String && p.Value.GetString() is { Length: > 0 } s) skins.Add(s);
                else CollectSkins(p.Value, skins);
            }
        else if (e.ValueKind == JsonValueKind.Array)
            foreach (var x in e.EnumerateArray()) CollectSkins(x, skins);
    }
}
