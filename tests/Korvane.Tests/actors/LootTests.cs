/*
 * Follows coins, gems, food and dropped items from the moment an enemy gives them up until the
 * hero has them. The rules for a piece's value and a food's kind are plain functions of Game and
 * are called directly; the rest runs in an FxGame, where a test spawns a pickup, ticks the game
 * and reads the result. DoLootFrame turns an owner's coinDie into pickups. The first tick of a
 * coin or food throws it, so RestingCoin and FoodAtHero spend that tick and then stop the pickup,
 * and later tick counts start from one. Coins and items pass to LOOT_COLLECT when taken, while
 * food that heals is removed.
 */
namespace Korvane.Tests.Actors;

public class LootTests
{
    /// <summary>
    /// A draw must exceed a value's limit and the carried sum must be large enough as well. From
    /// the rows, silver needs a draw above 3, gold above 5 and the gem of 50 above 10. A boss's
    /// limits are twelve times these, so gold needs more than 60.
    /// </summary>
    [Theory]
    [InlineData(25, 3, false, 2)]      // small draws make bronze
    [InlineData(25, 4, false, 10)]
    [InlineData(25, 6, false, 20)]
    [InlineData(9, 8, false, 2)]       // under 10 carried only bronze
    [InlineData(69, 68, false, 20)]    // a gem of 50 needs 70 carried
    [InlineData(70, 11, false, 50)]
    [InlineData(300, 100, false, 200)]
    [InlineData(300, 101, false, 300)]
    [InlineData(300, 36, true, 2)]     // a boss needs twelve times the draw: 3 × 12
    [InlineData(300, 37, true, 10)]
    [InlineData(300, 61, true, 20)]
    [InlineData(300, 241, true, 100)]  // and can never reach 200 from 300
    public void A_piece_takes_the_largest_value_its_draw_and_the_carried_sum_allow(int carried, int r, bool boss, int value) =>
        Assert.Equal(value, Game.LootPieceValue(carried, r, boss));

    /// <summary>
    /// Runs through every draw possible with 25 carried, 0 to 24. An enemy's draws pass the limits
    /// for silver and gold, but 25 is short of the 70 a gem needs. A boss needs more than 36 for
    /// silver, which 24 can't reach.
    /// </summary>
    [Fact]
    public void Twenty_five_carried_make_only_bronze_silver_and_gold_and_a_boss_only_bronze()
    {
        var enemy = new HashSet<int>();
        var boss = new HashSet<int>();
        for (int r = 0; r < 25; r++)
        {
            enemy.Add(Game.LootPieceValue(25, r, false));
            boss.Add(Game.LootPieceValue(25, r, true));
        }
        Assert.Equal(new HashSet<int> { 2, 10, 20 }, enemy);
        Assert.Equal(new HashSet<int> { 2 }, boss);
    }

    [Fact]
    public void Carried_coins_split_into_pickups_of_matching_kinds_until_none_are_left()
    {
        using var fx = new FxGame();
        var g = fx.game;
        var enemy = fx.Spawn("fxhurt0.png", Defines.DUMMY, 300f, 200f, 0f);
        enemy.coinDie = 137;
        // The limit of 100 calls keeps a split that no longer shrinks coinDie from hanging the
        // test; the range check below then reports it.
        for (int i = 0; i < 100 && enemy.coinDie > 0; i++) g.DoLootFrame(enemy);
        var coins = g.objectMap.Values.Where(o => o.state >= Defines.COIN1 && o.state <= Defines.GEM4).ToList();
        // Holds even when the last piece overshoots: with 1 left, a bronze worth 2 takes coinDie
        // to -1, and the pickups add up to 138.
        Assert.Equal(137 - enemy.coinDie, coins.Sum(c => c.coinDie));
        Assert.InRange(enemy.coinDie, -1, 0);  // the last bronze may be worth more than what was left
        // Indexed by the distance from COIN1, so the seven states from COIN1 to GEM4 must stay
        // consecutive and in order of value.
        int[] values = { 2, 10, 20, 50, 100, 200, 300 };
        Assert.All(coins, c => Assert.Equal(values[c.state - Defines.COIN1], c.coinDie));
        Assert.All(coins, c => Assert.Equal((300f, 200f, 200f), (c.x, c.y, c.z)));
    }

    /// <summary>
    /// The last two rows share an owner that fell out of the world and differ in the hero's height:
    /// 0 + 100 gives 100, while -80 + 100 would give 20 and is raised to 50.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f, 300f, 200f, 200f)]
    [InlineData(0f, true, 0f, 300f, 100f, 200f)]      // over a wall: moved 100 nearer
    [InlineData(-150f, false, 0f, 400f, 200f, 100f)]  // fell out of the world: right of it, at the hero's height + 100
    [InlineData(-150f, false, -80f, 400f, 200f, 50f)] // never lower than 50
    public void A_coin_starts_above_its_owner_or_where_the_hero_can_reach_it(float z, bool wall, float heroZ, float x, float y, float cz)
    {
        using var fx = new FxGame();
        var g = fx.game;
        fx.Hero(500f, 200f, heroZ);
        // The wall covers x 280 to 320 and y 180 to 220, right under the owner. A coin dropped
        // there would land out of reach, so it starts at y 100, clear of the wall.
        if (wall) g.PaintMap(280, 180, 40, 40, 1200);
        // The fractions show that a coin starts on whole units with the rest cut off: 300.7
        // becomes 300, not 301.
        var enemy = fx.Spawn("fxhurt0.png", Defines.DUMMY, 300.7f, 200.4f, z);
        // Enough for a single bronze, so exactly one coin can be looked up below.
        enemy.coinDie = 2;
        g.DoLootFrame(enemy);
        var coin = g.objectMap.Values.Single(o => o.state == Defines.COIN1);
        Assert.Equal((x, y, cz), (coin.x, coin.y, coin.z));
    }

    [Theory]
    [InlineData("no fight", false)]
    [InlineData("boss standing", false)]
    [InlineData("boss down", true)]    // the won fight's coins shower both ways
    [InlineData("bar hidden", false)]  // a downed boss without its bar is no boss fight
    public void Coins_thrown_after_the_bosses_are_down_scatter_both_ways(string fight, bool bothWays)
    {
        using var fx = new FxGame();
        var g = fx.game;
        if (fight != "no fight")
        {
            var boss = fx.Spawn("fxhurt0.png", Defines.DUMMY, 900f, 200f, 0f);
            // Both flags and the visible bar are needed for a boss fight; the health then tells
            // whether it is won.
            boss.isBoss = boss.isEnemy = true;
            boss.hp = fight == "boss standing" ? 50f : 0f;
            g.bossBar1!.enabled = fight != "bar hidden";
        }
        // ToList spawns the coins now. Left lazy, they would be created only by the checks below,
        // after the tick that throws them. Thirty give the two-way case plenty of draws to include
        // a leftward one.
        var coins = Enumerable.Range(0, 30).Select(i => fx.Spawn("loot_coinbronze_0.png", Defines.COIN1, 500f, 200f, 0f)).ToList();
        fx.Tick();
        Assert.Equal(bothWays, coins.Any(c => c.velX < 0f));
        // A won fight throws between -10 and 10, any other drop between 5 and 15, which is always
        // to the right.
        Assert.All(coins, c => Assert.InRange(c.velX, bothWays ? -10f : 5f, bothWays ? 10f : 15f));
    }

    [Fact]
    public void Nothing_drops_in_the_betting_arena()
    {
        using var fx = new FxGame();
        fx.game.isBetting = true;
        var enemy = fx.Spawn("fxhurt0.png", Defines.DUMMY, 300f, 200f, 0f);
        enemy.coinDie = 20;
        fx.game.DoLootFrame(enemy);
        // The carried sum must stay untouched too; a refusal that still used it up would lose the
        // coins.
        Assert.Equal(20, enemy.coinDie);
        Assert.DoesNotContain(fx.game.objectMap.Values, o => o.state == Defines.COIN1);
    }

    /// <summary>A coin that has run its first tick, then put to rest on the floor at (x, y).</summary>
    static Obj RestingCoin(FxGame fx, float x, float y, int value = 2)
    {
        var coin = fx.Spawn("loot_coinbronze_0.png", Defines.COIN1, x, y, 0f);
        coin.coinDie = (short)value;
        // The first tick gives the coin its throw, so position and speed are reset only
        // afterwards. Reset before it, the coin would fly off again.
        fx.Tick();
        coin.x = x;
        coin.y = y;
        coin.z = 0f;
        coin.velX = coin.velY = coin.velZ = 0f;
        return coin;
    }

    /// <summary>
    /// Reach across the floor and in height are judged apart: 200 across and 150 up is 250 in a
    /// straight line, beyond 240, and is still pulled. The height limit lies between the 150 and
    /// 170 of the last two rows.
    /// </summary>
    [Theory]
    [InlineData(230f, 0f, 0f, true)]
    [InlineData(250f, 0f, 0f, false)]    // beyond the magnet's 240
    [InlineData(150f, 150f, 0f, true)]   // 212 away across the floor
    [InlineData(170f, 170f, 0f, false)]  // 240.4 away
    [InlineData(200f, 0f, 150f, true)]
    [InlineData(200f, 0f, 170f, false)]  // too far below the hero
    public void A_resting_coin_is_drawn_to_a_hero_within_reach_from_its_eleventh_tick(float dx, float dy, float heroZ, bool pulled)
    {
        using var fx = new FxGame();
        fx.Hero(500f, 200f, heroZ);
        var coin = RestingCoin(fx, 500f - dx, 200f - dy);
        // With the tick spent in RestingCoin this makes ten, the last one without a pull. The next
        // tick moves the coin by 4.5 if it is in reach.
        fx.Tick(9);
        Assert.Equal((500f - dx, 200f - dy), (coin.x, coin.y));  // no pull up to tick 10
        fx.Tick();
        float moved = Game.GetDist(coin.x - (500f - dx), coin.y - (200f - dy));
        Assert.Equal(pulled ? 4.5f : 0f, moved, 3);
    }

    [Fact]
    public void A_coin_drawn_in_is_collected_adding_its_value_to_the_gold_and_the_gains()
    {
        using var fx = new FxGame();
        var g = fx.game;
        fx.Hero(500f, 200f);
        int gold = g.myCoin, gained = g.goldGained;
        var coin = RestingCoin(fx, 300f, 200f, 10);
        // Kept because the coin may already be gone from the game when the wait ends.
        string id = coin.objectID;
        // Stops on collection or removal, whichever is seen first, and fails if neither comes
        // within 200 ticks.
        Assert.True(fx.host.Until(() => coin.state == Defines.LOOT_COLLECT || !fx.Alive(id), 200));
        Assert.Equal((gold + 10, gained + 10), (g.myCoin, g.goldGained));
        Assert.InRange(coin.x, 399f, 405f);  // picked up as it came within 100
    }

    [Fact]
    public void Coins_collected_together_add_both_values_but_make_one_sound()
    {
        using var fx = new FxGame();
        var g = fx.game;
        fx.Hero(500f, 200f);
        int gold = g.myCoin, sounds = fx.host.audio.calls.Count;
        var a = fx.Spawn("loot_coinbronze_0.png", Defines.COIN1, 500f, 200f, 0f);
        var b = fx.Spawn("loot_coinsilver_0.png", Defines.COIN5, 500f, 200f, 0f);
        a.coinDie = 2;
        b.coinDie = 10;
        // Coins lying on the hero are taken in their very first tick; the ten ticks of waiting
        // hold back only the magnet.
        fx.Tick();
        Assert.Equal(Defines.LOOT_COLLECT, a.state);
        Assert.Equal(Defines.LOOT_COLLECT, b.state);
        Assert.Equal(gold + 12, g.myCoin);
        // Two coins were taken in one tick, but the second finds the sound just played and stays
        // silent.
        Assert.Equal(1, CoinSounds(fx, sounds));
        fx.Tick();
        // The baseline is taken anew before each part, so that only the sounds of the coming coin
        // are counted.
        sounds = fx.host.audio.calls.Count;
        fx.Spawn("loot_coinbronze_0.png", Defines.COIN1, 500f, 200f, 0f).coinDie = 2;
        fx.Tick();
        Assert.Equal(1, CoinSounds(fx, sounds));  // two ticks later a coin sounds again
        g.blockCoinSoundFrame = g.frameCount + 10;  // a boss's death shower silences them
        sounds = fx.host.audio.calls.Count;
        fx.Spawn("loot_coinbronze_0.png", Defines.COIN1, 500f, 200f, 0f).coinDie = 2;
        fx.Tick();
        Assert.Equal(0, CoinSounds(fx, sounds));
        // Silencing affects the sound alone. The coins still count: 2 + 10, then 2, then 2 make
        // 16.
        Assert.Equal(gold + 16, g.myCoin);
    }

    /// <summary>
    /// Adds up the three coin clips because any of them may be the one played. The second argument
    /// is the length of the call list before the event, so earlier sounds are left out.
    /// </summary>
    static int CoinSounds(FxGame fx, int since) =>
        fx.Plays("sfxCoin0", since) + fx.Plays("sfxCoin1", since) + fx.Plays("sfxCoin2", since);

    [Fact]
    public void A_gem_casts_a_shadow_and_chimes_when_picked_up()
    {
        using var fx = new FxGame();
        fx.Hero(500f, 200f);
        int sounds = fx.host.audio.calls.Count;
        var gem = fx.Spawn("loot_gem2.png", Defines.GEM2, 500f, 200f, 0f);
        gem.coinDie = 100;
        // One tick is enough to set up the gem's looks and to collect it, since it lies on the
        // hero.
        fx.Tick();
        Assert.NotNull(gem.imgShadow);
        Assert.Equal((1.5f, 0.4f), (gem.spriteScaleX, gem.shadowScaleX));
        Assert.Equal("loot_gem2", gem.sprite!.sprite!.name);
        Assert.Equal(1, fx.Plays("gem1", sounds));
    }

    /// <summary>
    /// The picture follows the game's frame count and not the coin's age, so all coins spin in
    /// step. Each picture lasts three ticks, and 30 ticks therefore show all ten from whatever
    /// frame the test starts.
    /// </summary>
    [Fact]
    public void A_coin_spins_through_its_ten_frames()
    {
        using var fx = new FxGame();
        var coin = fx.Spawn("loot_coingold_0.png", Defines.COIN20, 300f, 200f, 0f);
        var names = new HashSet<string>();
        for (int i = 0; i < 30; i++)
        {
            fx.Tick();
            names.Add(coin.sprite!.sprite!.name);
            Assert.Equal("loot_coingold_" + fx.game.frameCount / 3 % 10, coin.sprite.sprite.name);
        }
        Assert.Equal(10, names.Count);
    }

    [Fact]
    public void A_collected_pickup_flies_to_the_top_left_of_the_view_and_vanishes()
    {
        using var fx = new FxGame();
        var g = fx.game;
        var coin = fx.Spawn("loot_coinbronze_0.png", Defines.COIN1, 500f, 200f, 20f);
        g.SetObjState(coin, Defines.LOOT_COLLECT);
        // The target's height on the screen is the sum of y and z. The pickup keeps its y and
        // closes the distance by changing x and z, so distances are measured with y + z.
        float tx = g.cameraX + g.visibleLeftEdge, ty = g.cameraY + g.cameraHeight - 40f;
        float d = Game.GetDist(tx - coin.x, ty - (coin.y + coin.z));
        int ticks = 0;
        while (fx.Alive(coin.objectID) && ticks < 100)
        {
            fx.Tick();
            ticks++;
            // The tick that reaches the corner removes the pickup, and its last step may be
            // shorter than 35, so it is not measured.
            if (!fx.Alive(coin.objectID)) break;
            float now = Game.GetDist(tx - coin.x, ty - (coin.y + coin.z));
            Assert.Equal(d - 35f, now, 2);  // straight at the corner, 35 a tick
            Assert.Equal(200f, coin.y);      // moving in x and height only
            d = now;
        }
        // 693 / 35 is 19.8, so the pickup arrives in its twentieth tick; the range allows one
        // either way.
        Assert.InRange(ticks, 19, 21);  // 693 units away
    }

    [Fact]
    public void A_dropped_item_goes_into_the_bag_once_it_rests_by_the_hero()
    {
        using var fx = new FxGame();
        var g = fx.game;
        fx.Hero(500f, 200f);
        int sounds = fx.host.audio.calls.Count;
        var item = fx.Spawn("item_weapon_2.png", Defines.LOOT_ITEM, 520f, 200f, 0f);
        item.lootURL = "nail_plank";
        item.scale = 2f;
        // The item lies 20 from the hero, well within reach, and still has to wait out 30 ticks.
        // It goes into the bag on the 31st.
        fx.Tick(30);
        Assert.NotEqual("nail_plank", g.charItemList[1]!.FirstOrDefault());
        Assert.Equal(520f, item.x);  // an item is not thrown
        fx.Tick();
        Assert.Equal("nail_plank", g.charItemList[1]![0]);
        Assert.Equal(Defines.LOOT_COLLECT, item.state);
        Assert.Equal(1, fx.Plays("pickup1", sounds));
        // Taking an item also writes the save, so that it is not lost if the game ends here.
        Assert.True(File.Exists(SaveSystem.SavePath));
    }

    /// <summary>
    /// The item lies 40 left of the world's start, behind the view, and no hero is there to fetch
    /// it. It is added in its first tick without the usual wait.
    /// </summary>
    [Fact]
    public void An_item_left_behind_by_the_camera_is_still_added_to_the_bag()
    {
        using var fx = new FxGame();
        var item = fx.Spawn("item_weapon_2.png", Defines.LOOT_ITEM, -40f, 200f, 0f);
        item.lootURL = "nail_plank";
        fx.Tick();
        Assert.Equal("nail_plank", fx.game.charItemList[1]![0]);
        Assert.Equal(Defines.LOOT_COLLECT, item.state);
    }

    /// <summary>
    /// There is no hero in this game, so only the time since the clear can bring the item in. It is
    /// still lying there when exactly the wait has passed and is added one tick later, at 481 or
    /// 201.
    /// </summary>
    [Theory]
    [InlineData(false, 480)]
    [InlineData(true, 200)]  // the betting arena leaves sooner
    public void After_a_clear_an_item_nobody_picked_up_is_added_by_itself(bool betting, int wait)
    {
        using var fx = new FxGame();
        var g = fx.game;
        g.isBetting = betting;
        var item = fx.Spawn("item_weapon_2.png", Defines.LOOT_ITEM, 900f, 200f, 0f);
        item.lootURL = "nail_plank";
        // Setting the clear to the current frame starts the wait now.
        g.stageClearFrame = g.frameCount;
        // the game ticks run in slow motion for a while after a clear, so count game ticks
        Assert.True(fx.host.Until(() => g.frameCount == g.stageClearFrame + wait, 2000));
        Assert.NotEqual(Defines.LOOT_COLLECT, item.state);
        Assert.True(fx.host.Until(() => g.frameCount == g.stageClearFrame + wait + 1, 10));
        Assert.Equal(Defines.LOOT_COLLECT, item.state);
        Assert.Equal("nail_plank", g.charItemList[1]![0]);
    }

    /// <summary>Food that has run its first tick, then set down at the hero's feet.</summary>
    static Obj FoodAtHero(FxGame fx, int kind, string url)
    {
        var food = fx.Spawn(url, kind, 500f, 200f, 0f);
        food.scale = 2f;
        // As with coins, the first tick throws the food, so it is laid at the hero's feet only
        // afterwards.
        fx.Tick();
        food.x = 500f;
        food.y = 200f;
        food.z = 0f;
        food.velX = food.velY = food.velZ = 0f;
        return food;
    }

    /// <summary>
    /// The hero starts at 50 of 200. The drumstick gives 14 + 5 = 19, the chicken 19 × 1.15 = 21.85
    /// and the apple 19 × 0.85 = 16.15. The health takes the full amount, while the number shown
    /// drops the fraction.
    /// </summary>
    [Theory]
    [InlineData(Defines.LOOT_DRUMSTICK, "loot_drumstick.png", 69f, "19")]      // 7 % of 200 + 5
    [InlineData(Defines.LOOT_CHICKEN, "loot_chicken.png", 71.85f, "21")]       // 15 % more
    [InlineData(Defines.LOOT_APPLE, "loot_apple.png", 66.15f, "16")]           // 15 % less
    public void Food_heals_the_hero_by_its_kind_and_shows_the_amount_in_green(int kind, string url, float hp, string shown)
    {
        using var fx = new FxGame();
        var g = fx.game;
        var hero = fx.Hero(500f, 200f);
        hero.hp = 50f;
        int sounds = fx.host.audio.calls.Count;
        var food = FoodAtHero(fx, kind, url);
        Assert.NotNull(food.imgShadow);
        // Together with the tick in FoodAtHero this makes 30, the last one before the food can be
        // eaten.
        fx.Tick(29);
        Assert.Equal(50f, hero.hp);  // not before its 31st tick
        // The food swells and shrinks by 0.1 around its scale of 2, in time with the frame count.
        float bob = 2f + MathF.Sin(g.frameCount / 5f) * 0.1f;
        Assert.Equal(bob, food.spriteScaleX, 4);
        fx.Tick();
        Assert.Equal(hp, hero.hp, 3);
        Assert.False(fx.Alive(food.objectID));
        Assert.Equal(1, fx.Plays("food", sounds));
        var number = g.objectMap.Values.Single(o => o.state == Defines.FXDEDUCT);
        Assert.Equal(("miniwaku2", shown), (number.txtName!.fontName, number.txtName.msg));
    }

    [Fact]
    public void Food_never_heals_past_full_and_after_a_defeat_is_only_collected()
    {
        using var fx = new FxGame();
        var g = fx.game;
        var hero = fx.Hero(500f, 200f);
        hero.hp = 195f;
        FoodAtHero(fx, Defines.LOOT_CHICKEN, "loot_chicken.png");
        fx.Tick(30);
        // The chicken's 21.85 would take 195 to 216.85; the health stops at the full 200.
        Assert.Equal(200f, hero.hp);

        hero.hp = 0f;
        // After the defeat food must not raise the health from 0, or a beaten hero would be alive
        // again. The food is taken in like a coin instead.
        g.gameOverFrame = g.frameCount;
        var food = FoodAtHero(fx, Defines.LOOT_DRUMSTICK, "loot_drumstick.png");
        fx.Tick(30);
        Assert.Equal(0f, hero.hp);
        Assert.Equal(Defines.LOOT_COLLECT, food.state);
    }

    /// <summary>
    /// Each b from 0 to 99 is tried once, so the counts are percentages. From the rows, a point of
    /// luck takes 4 from the apples and adds 2 to the chickens: luck 5 gives 60 - 20 = 40 and 10,
    /// and drumsticks fill the other 50. Below 0 counts as 0, and 25 gives the same as 16.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 40, 0)]    // no chicken without luck
    [InlineData(-3, 60, 40, 0)]
    [InlineData(5, 40, 50, 10)]
    [InlineData(16, 0, 68, 32)]   // no apple from 16 on
    [InlineData(25, 0, 68, 32)]
    public void Luck_turns_apples_into_drumsticks_and_drumsticks_into_chickens(int luck, int apples, int drumsticks, int chickens)
    {
        // All three kinds are entered beforehand, so a kind outside them throws at the lookup
        // instead of going uncounted.
        var count = new Dictionary<int, int> { [Defines.LOOT_APPLE] = 0, [Defines.LOOT_DRUMSTICK] = 0, [Defines.LOOT_CHICKEN] = 0 };
        for (int b = 0; b < 100; b++) count[Game.FoodKindFor(luck, b)]++;
        Assert.Equal((apples, drumsticks, chickens), (count[Defines.LOOT_APPLE], count[Defines.LOOT_DRUMSTICK], count[Defines.LOOT_CHICKEN]));
    }

    [Fact]
    public void A_gnome_drops_a_food_per_hit_while_it_has_some_then_bursts_into_coins()
    {
        using var fx = new FxGame();
        var g = fx.game;
        var gnome = g.SpawnAllie("char1walk0.png", "enemygnome", Defines.ENEMYGNOME, 300f, 200f, 0f, 1f, "gnome", true);
        // One food to give, so the first hit spends it and the second one finds nothing left and
        // kills the gnome.
        gnome.hpDrop = 1;
        gnome.coinDie = 30;
        gnome.defaultState = Defines.DUMMY;
        gnome.dieState = Defines.DUMMY;
        // Entering the hurt state stands for a hit; the tick that follows carries out its effect.
        g.SetObjState(gnome, Defines.HURTGNOME);
        fx.Tick();
        var food = g.objectMap.Values.Single(o => o.state >= Defines.LOOT_APPLE && o.state <= Defines.LOOT_CHICKEN);
        Assert.Equal((300f, 200f, 100f, 2f, 2f, 2f), (food.x, food.y, food.z, food.scale, food.spriteScaleX, food.spriteScaleY));
        Assert.Equal(0, gnome.hpDrop);
        g.SetObjState(gnome, Defines.HURTGNOME);
        fx.Tick();
        Assert.Equal(0f, gnome.hp);
        Assert.True(gnome.coinDie <= 0);
        // All 30 coins come out within this one tick. The sum may be a little higher, because the
        // last piece can be worth more than what was left.
        Assert.True(g.objectMap.Values.Where(o => o.state >= Defines.COIN1 && o.state <= Defines.GEM4).Sum(o => o.coinDie) >= 30);
    }
}
