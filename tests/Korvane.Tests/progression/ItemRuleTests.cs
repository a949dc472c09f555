/*
 * Pins the rules that turn an item's fields into a price, a rarity, a display name and a drop. The
 * price, rarity and name tests build a bare Game or ItemData by hand. The drop tests run a
 * ProgressionGame, because GetPoolItem chooses among the rows of the shared StageDB: one test
 * replaces those rows with a small set and scripts the pick, the other draws from the item file.
 * Both set poolRandom before drawing, so the picks repeat from run to run.
 */
namespace Korvane.Tests.Progression;

public class ItemRuleTests
{
    /// <summary>
    /// In these rows a stat point is worth 200: attack 3 makes 600, plus 500 for the element, 1100.
    /// A pet's points come on top of its tier price, so attack 1 lifts the owl of pool 11 from 600
    /// to 800 while its rarity stays 2.
    /// </summary>
    [Theory]
    [InlineData(Defines.TYPE_SWORD, 1, 0, 0, 0, 0, 200, 1)]       // a plain sword
    [InlineData(Defines.TYPE_SWORD, 3, 0, 0, 0, 3, 1100, 5)]      // an element adds 500
    [InlineData(Defines.TYPE_STAFF, 1, 1, 0, 0, 0, 400, 2)]
    [InlineData(Defines.TYPE_DAGGER, 2, 2, 2, 2, 0, 1600, 5)]     // rarity stops at 5
    [InlineData(Defines.TYPE_RING, 0, 0, 0, 0, 0, 200, 1)]        // a ring adds 200
    [InlineData(Defines.TYPE_ARMOR, 0, 0, 0, 0, 0, 100, 1)]       // never below 100
    [InlineData(Defines.PET_OWL, 0, 0, 0, 0, 13, 800, 4)]         // pets: pool tier gives rarity, rarity the price
    [InlineData(Defines.PET_OWL, 0, 0, 0, 0, 11, 600, 2)]
    [InlineData(Defines.PET_OWL, 0, 0, 0, 0, 12, 700, 3)]
    [InlineData(Defines.PET_OWL, 1, 0, 0, 0, 11, 800, 2)]
    [InlineData(Defines.PET_BLOSSOM, 0, 0, 0, 0, 13, 1000, 5)]    // the two rarest pets at the top tier
    [InlineData(Defines.PET_SCRATCH, 0, 0, 0, 0, 0, 1000, 5)]
    [InlineData(Defines.PET_SCRATCH, 0, 0, 0, 0, 12, 700, 3)]
    public void Price_and_rarity(int type, int attack, int defense, int speed, int luck, int poolOrElement, int price, int rarity)
    {
        var g = new Game();
        bool pet = type >= Defines.PET_DRAGON;
        // One row value fills either field: an element for gear, a pool for pets, with types from
        // PET_DRAGON up counting as pets. The other field stays 0 so it cannot sway the result.
        var item = new ItemData
        {
            name = "x", type = type, attack = attack, defense = defense, speed = speed, luck = luck,
            element1 = pet ? 0 : poolOrElement, poolID = pet ? poolOrElement : 0,
        };
        Assert.Equal(price, g.GetPrice(item));
        Assert.Equal(rarity, g.GetRarity(item));
    }

    [Fact]
    public void No_item_is_worth_100_and_rarity_1_and_only_the_gift_pet_is_unsellable()
    {
        var g = new Game();
        Assert.Equal(100, g.GetPrice(null));
        Assert.Equal(1, g.GetRarity(null));
        Assert.True(g.IsUnsellable("gold_clucker"));
        Assert.False(g.IsUnsellable("wooden_sword"));
        Assert.False(g.IsUnsellable(null));
    }

    /// <summary>
    /// A trailing _hard or _normal is dropped, and lightsaber shows a different name altogether.
    /// The case of the input does not matter: OF comes out low, CHOPPER keeps one capital.
    /// </summary>
    [Theory]
    [InlineData("wooden_sword", "Wooden Sword")]
    [InlineData("lightsaber", "Laser Sword")]
    [InlineData("sword_of_the_king_hard", "Sword of the King")]
    [InlineData("the_blade_normal", "The Blade")]        // a small word leads in capitals
    [InlineData("ring OF__AND_x", "Ring of and X")]      // spaces split too; empty pieces dropped
    [InlineData("CHOPPER", "Chopper")]
    [InlineData("", "")]
    public void Display_names(string name, string expected) =>
        Assert.Equal(expected, new ItemData { name = name }.DisplayName());

    [Theory]
    [InlineData(1, 3, 1f, 0, 3, "w6")]             // the pick indexes the weapons of the pool in file order
    [InlineData(1, 3, 1f, 2, 3, "w8")]
    [InlineData(2, 3, 1f, 0, 1, "a9")]
    [InlineData(3, 3, 1f, 0, 1, "r10")]
    [InlineData(4, 99, 1f, 1, 2, "p11b")]          // a pet's pool comes from the difficulty: Normal 11
    [InlineData(7, 0, 3f, 0, 1, "p13")]            // ... Gamer 13
    [InlineData(4, 0, 2.5f, 0, -1, "wooden_sword")] // Hard 12 holds no pet here
    [InlineData(1, 42, 1f, 0, -1, "wooden_sword")]  // an empty pool
    [InlineData(0, 3, 1f, 0, -1, "wooden_sword")]   // colour 0 matches nothing
    public void Drop_pool_picks(int colorID, int poolID, float difficulty, int pick, int bound, string expected)
    {
        using var p = new ProgressionGame();
        // StageDB.Items is static, so it is emptied first; otherwise rows from the item file would
        // change the counts and positions below.
        StageDB.Items.Clear();
        ProgressionGame.AddItem("w6", Defines.TYPE_SWORD, poolID: 3);
        ProgressionGame.AddItem("a9", Defines.TYPE_ARMOR, poolID: 3);
        ProgressionGame.AddItem("w7", Defines.TYPE_STAFF, poolID: 3);
        ProgressionGame.AddItem("r10", Defines.TYPE_RING, poolID: 3);
        ProgressionGame.AddItem("w8", Defines.TYPE_DAGGER, poolID: 3);
        ProgressionGame.AddItem("w6other", Defines.TYPE_SWORD, poolID: 4);
        ProgressionGame.AddItem("p11a", Defines.PET_OWL, poolID: 11);
        ProgressionGame.AddItem("p11b", Defines.PET_BLOB, poolID: 11);
        ProgressionGame.AddItem("p13", Defines.PET_DRAGON, poolID: 13);
        var g = p.game;
        var random = new ScriptedRandom { answer = pick };
        g.poolRandom = random;
        g.difficulty = difficulty;
        // Pool 3 holds the weapons w6, w7 and w8 with armour and a ring between them, so pick 2 of
        // 3 is w8. The same-type row in pool 4 must not be counted.
        Assert.Equal(expected, g.GetPoolItem(colorID, poolID));
        // A bound of -1 cannot be a count of candidates: it marks the rows where the fallback
        // sword is returned without a draw.
        Assert.Equal(bound, random.lastBound);
    }

    [Fact]
    public void Drop_pools_of_the_item_file_draw_only_their_kind()
    {
        using var p = new ProgressionGame();
        var g = p.game;
        g.poolRandom = new Random(7);
        for (int i = 0; i < 50; i++)
        {
            var weapon = StageDB.GetItem(g.GetPoolItem(1, 2))!;
            Assert.True(weapon.type <= Defines.TYPE_DAGGER && weapon.poolID == 2);
            var ring = StageDB.GetItem(g.GetPoolItem(3, 5))!;
            Assert.True(ring.type == Defines.TYPE_RING && ring.poolID == 5);
            // The pool argument 1 is ignored for a pet: at the starting difficulty, Normal, it
            // must come from pool 11.
            var pet = StageDB.GetItem(g.GetPoolItem(4, 1))!;
            Assert.True(pet.type >= Defines.PET_DRAGON && pet.poolID == 11);
        }
    }
}
