/*
 * Checks AnimDB, which places hand-held parts on an animated character from a table of functions,
 * frames and parts whose values are numbers or small expressions over the owner. The first tests
 * drive the expression evaluator alone. The later ones start a HeroGame whose resource texts were
 * altered by a callback, then read the loaded table or apply an entry to an object. The loaded
 * table is static state, so a game must be started with the wanted text before AnimDB is queried,
 * and the last test resets it on both sides of its own boot.
 */
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Data;

public class AnimDBTests
{
    /// <summary>
    /// The values differ from each other so that a mixed-up name shows in the result. With scaleX
    /// at -1, "obj-&gt;x + 20 * obj-&gt;scaleX" gives 100 - 20 = 80. mountID is left unset, so the
    /// owner starts unmounted although it has a mountHeight.
    /// </summary>
    static Obj Owner() => new() { x = 100f, y = 50f, z = 7f, scale = 1.3f, scaleX = -1f, mountHeight = 12 };

    [Theory]
    [InlineData("obj->x + 20 * obj->scaleX", 80f)]
    [InlineData("2 + 3 * 4", 14f)]                  // multiplication before addition
    [InlineData("(2 + 3) * 4", 20f)]
    [InlineData("10 - 2 - 3", 5f)]                  // left to right
    [InlineData("12 / 4 / 3", 1f)]
    [InlineData("-(3 + 2) * 2", -10f)]
    [InlineData("- -4", 4f)]
    [InlineData("+-+4", -4f)]
    [InlineData("8 / 0", 0f)]                       // division by 0 gives 0
    [InlineData("2 * (3", 6f)]                      // the missing parenthesis is tolerated
    [InlineData("1.5.2", 0f)]                       // a number run that does not parse
    [InlineData("1e3", 1f)]                         // "e3" is a name that ends the expression
    [InlineData(".5 * 4", 2f)]
    [InlineData("\t3 *\t2 ", 6f)]
    [InlineData("obj->x-10", 0f)]                   // one name, not in the list
    [InlineData("obj->x - 10", 90f)]                // the space makes it a subtraction
    [InlineData("obj->x + -12.5 * obj->scaleX", 112.5f)]
    [InlineData("obj->y", 50f)]
    [InlineData("obj->z + 1", 8f)]
    [InlineData("obj->scale", 1.3f)]
    [InlineData("obj->mountHeight", 12f)]
    [InlineData("obj->sprite.scaleX", -1.95f)]
    [InlineData("obj->sprite.scaleY", 1.95f)]
    [InlineData("obj->X", 0f)]                      // names are exact
    [InlineData("obj->hp", 0f)]
    [InlineData("", 0f)]
    [InlineData("3 +", 3f)]                         // the end of the text counts 0
    [InlineData("4 # 5", 4f)]                       // the rest after a complete expression is ignored
    public void The_evaluator_follows_its_grammar(string expr, float expected) =>
        Assert.Equal(expected, AnimDB.Eval(expr, Owner(), -1.95f, 1.95f), 4);

    [Fact]
    public void Deep_nesting_gives_up_instead_of_overflowing_the_stack()
    {
        // A stack overflow ends the whole .NET process and cannot be caught, so an unbounded
        // recursion would stop the test run here. The value given on abandoning the text is left
        // open; it only has to be finite.
        Assert.True(float.IsFinite(AnimDB.Eval(new string('(', 100_000) + "1", Owner(), 1f, 1f)));
        Assert.True(float.IsFinite(AnimDB.Eval(new string('-', 100_000) + "1", Owner(), 1f, 1f)));
        // Ordinary nesting must still evaluate, so the depth limit cannot be lowered to almost
        // nothing.
        Assert.Equal(3f, AnimDB.Eval("((((3))))", Owner(), 1f, 1f));
    }

    const string Table = """
        {
          "f": {
            "07": {"wep1": {"x": "obj->x + 5", "z": 12, "sprite.scaleX": 1.25}, "wep2": "not a map"},
            "x7": {"wep1": {"x": "1"}},
            "2.5": {"wep1": {"x": "1"}},
            "8": "not a map"
          },
          "skipped": 5
        }
        """;

    [Fact]
    public void The_table_reads_frames_as_whole_numbers_and_numbers_as_their_text()
    {
        // The callback swaps the text before the game loads its data, which is why Get finds "f"
        // without a call to Init here.
        using var h = new HeroGame(r => r.texts["Data/char1anim"] = Table);
        Assert.Null(AnimDB.Get("skipped"));
        var f = AnimDB.Get("f")!;
        Assert.Equal(new[] { 7 }, f.frames.Keys.ToArray());   // "07" is frame 7; "x7", "2.5" and "8" are skipped
        var entry = f.GetFrame(7)!;
        Assert.False(entry.ContainsKey("wep2"));
        Assert.Equal("12", entry["wep1"].Get("z"));
        Assert.Equal("1.25", entry["wep1"].Get("sprite.scaleX"));
        Assert.Null(entry["wep1"].Get("sprite.rotation"));
    }

    [Fact]
    public void Applying_a_part_sets_only_what_the_entry_has_and_adds_the_mount_height()
    {
        using var h = new HeroGame(r => r.texts["Data/char1anim"] = Table);
        var owner = Owner();
        var wep = new Obj { rot = 33f, y = -1f, spriteScaleY = 0.5f };
        AnimDB.ApplyPart("f", 7, owner, wep, "wep1");
        // x is 100 + 5 from the owner and z is the entry's 12. The entry has no y, rotation or
        // vertical scale, so the part keeps its -1, 33 and 0.5.
        Assert.Equal((105f, -1f, 12f, 33f, 1.25f, 0.5f), (wep.x, wep.y, wep.z, wep.rot, wep.spriteScaleX, wep.spriteScaleY));
        owner.mountID = 1;
        AnimDB.ApplyPart("f", 7, owner, wep, "wep1");
        // The entry's 12 plus the mountHeight of 12. z is set afresh on each call; adding to the
        // earlier 12 would give 36.
        Assert.Equal(24f, wep.z);
        // nothing for a missing function, frame, part or part object
        AnimDB.ApplyPart("none", 7, owner, wep, "wep1");
        AnimDB.ApplyPart("f", 8, owner, wep, "wep1");
        AnimDB.ApplyPart("f", 7, owner, wep, "wep2");
        AnimDB.ApplyPart("f", 7, owner, null, "wep1");
        Assert.Equal(24f, wep.z);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("[1, 2]")]
    public void A_missing_or_broken_table_leaves_it_empty_with_a_warning(string? table)
    {
        // The log is shared between tests, so a warning left by an earlier one could satisfy the
        // check below.
        Log.ClearRecent();
        using var h = new HeroGame(r =>
        {
            if (table == null) r.texts.Remove("Data/char1anim");
            else r.texts["Data/char1anim"] = table;
        });
        Assert.Empty(AnimDB.Funcs);
        Assert.Contains(Log.Recent, l => l.Contains("[AnimDB]"));
    }

    [Fact]
    public void Start_up_loads_the_table_once()
    {
        using var h = new HeroGame();
        Assert.Equal(28, AnimDB.Get("char1sword")!.frames.Count);
        // The text is swapped after start-up, so a second Init that read it again would make "f"
        // appear.
        h.res.texts["Data/char1anim"] = Table;
        AnimDB.Init();
        Assert.Null(AnimDB.Get("f"));
    }

    /// <summary>The built table names both hands in every frame the heroes' states and moves place, with all six properties.</summary>
    [Fact]
    public void The_built_table_has_every_frame_the_heroes_use()
    {
        // Drops a table left by another test, so that the lookups below see what Boot loads.
        AnimDB.Reset();
        var dir = Path.Combine(Path.GetTempPath(), "korvane-anim-" + Guid.NewGuid().ToString("N"));
        try
        {
            new HeadlessHost(dir).Boot();
            var used = new (string func, int frames)[]
            {
                ("char1walk", 8), ("char1mount", 1), ("char1sword", 28), ("char1swordstrong", 5), ("char1attack", 6),
                ("char1staff", 30), ("char1staffstrong", 6), ("char1dagger", 21), ("char1daggerstrong", 5),
            };
            var props = new[] { "x", "y", "z", "sprite.rotation", "sprite.scaleX", "sprite.scaleY" };
            foreach (var (func, frames) in used)
                for (int f = 1; f <= frames; f++)
                    foreach (var part in new[] { "wep1", "wep2" })
                    {
                        // A missing function, frame or part all end in null here, and the message
                        // then names the exact place instead of a null reference failing the test.
                        var entry = AnimDB.Get(func)?.GetFrame(f)?.GetValueOrDefault(part);
                        Assert.True(entry != null, $"{func} {f} {part}");
                        foreach (var p in props) Assert.True(entry!.Get(p) != null, $"{func} {f} {part} {p}");
                    }
        }
        finally
        {
            // Later tests must not find the full table in the static state.
            AnimDB.Reset();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
