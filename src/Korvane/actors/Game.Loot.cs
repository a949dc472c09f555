// What a fight leaves behind: carried coins split into coin and gem pickups, the food roll, food and dropped items,
// their bounce, the magnet and the pick-up, and the flight of a collected pickup to the corner of the view.
// Writes: myCoin, goldGained, blockCoinSoundFrame, the hero's hp (food), the bag (items), the pickups' fields.
namespace Korvane;

public partial class Game
{
    public const int COIN_MAGNET_RADIUS = 240;
    public const int COIN_MAGNET_HEIGHT = 160;
    public const float COIN_MAGNET_SPEED = 4.5f;
    public const int LOOT_LAST = 5500;
    const float PICKUP_REACH = 100f;
    const float REST_TOLERANCE = 5f;
    const int MAGNET_FROM_TICK = 11;
    const int PICKUP_FROM_TICK = 31;
    const int COIN_SOUND_GAP = 2;
    const int COIN_FRAME_COUNT = 10;
    const float COLLECT_SPEED = 35f;
    const float COLLECT_REACH = 40f;
    const float COLLECT_TOP_MARGIN = 40f;
    const int ITEM_AUTO_TAKE_TICKS = 480, ITEM_AUTO_TAKE_TICKS_BETTING = 200;
    const int FELL_OUT_Z = -100;

    // by kind, COIN1 to GEM4
    static readonly int[] PickupValues = { 2, 10, 20, 50, 100, 200, 300 };
    static readonly string[] PickupPictures =
    {
        "loot_coinbronze_0.png", "loot_coinsilver_0.png", "loot_coingold_0.png",
        "loot_gem1.png", "loot_gem2.png", "loot_gem3.png", "loot_gem4.png",
    };
    static readonly string[][] CoinFrames = { CoinFrameNames("bronze"), CoinFrameNames("silver"), CoinFrameNames("gold") };
    static readonly string[] FoodPictures = { "loot_apple.png", "loot_drumstick.png", "loot_chicken.png" };
    static readonly string[] CoinClips = { "sfxCoin0", "sfxCoin1", "sfxCoin2" };

    /// <summary>No pickup sound plays before this tick.</summary>
    public int blockCoinSoundFrame;

    static string[] CoinFrameNames(string metal)
    {
        var names = new string[COIN_FRAME_COUNT];
        for (int i = 0; i < names.Length; i++) names[i] = "loot_coin" + metal + "_" + i + ".png";
        return names;
    }

    static bool IsFood(int kind) => kind >= Defines.LOOT_APPLE && kind <= Defines.LOOT_CHICKEN;

    /// <summary>Splits one coin or gem off what the object carries; callers repeat while it carries more.</summary>
    public void DoLootFrame(Obj obj)
    {
        if (obj.coinDie <= 0 || isBetting) return;
        int carried = obj.coinDie;
        int v = LootPieceValue(carried, (int)rnd(carried, obj), obj.isBoss);
        float x, y, z;
        if (obj.z < FELL_OUT_Z)
        {
            x = MathF.Floor(obj.x) + 100f;
            y = MathF.Floor(obj.y);
            z = MathF.Floor((player?.z ?? 0f) + 100f);
        }
        else
        {
            x = MathF.Floor(obj.x);
            y = MathF.Floor(obj.y);
            z = MathF.Floor(obj.z + 200f);
        }
        if (GetMap(x, y) > MAP_WALL) y -= 100f;
        z = MathF.Max(z, 50f);
        int kind = Defines.COIN1 + Array.IndexOf(PickupValues, v);
        var coin = SpawnObj(PickupPictures[kind - Defines.COIN1], x, y, z, kind, GetNextID());
        coin.coinDie = (short)v;
        obj.coinDie = (short)(carried - v);
    }

    /// <summary>The value of the next piece of a carried sum, for a draw r below it.</summary>
    public static int LootPieceValue(int carried, int r, bool boss)
    {
        // a boss needs a far larger draw for each bigger piece, so its shower is mostly small change
        int m = boss ? 12 : 1;
        int v = r <= 3 * m || carried < 10 ? 2 : 10;
        if (r > 5 * m && carried >= 20) v = 20;
        if (r > 10 * m && carried >= 70) v = 50;
        if (r > 20 * m && carried >= 100) v = 100;
        if (r > 50 * m && carried >= 200) v = 200;
        if (r > 100 * m && carried >= 300) v = 300;
        return v;
    }

    /// <summary>A food kind weighted by the hero's luck: more luck, fewer apples and more chickens.</summary>
    public int RollFoodDrop(out string url)
    {
        int kind = FoodKindFor(GetMyLuck(), random.Next(100));
        url = FoodPictures[kind - Defines.LOOT_APPLE];
        return kind;
    }

    /// <summary>The food a draw b of 0 to 99 gives at a luck: apples below 60 - 4 luck, chickens from 100 - 2 luck.</summary>
    public static int FoodKindFor(int luck, int b)
    {
        int c = Math.Clamp(luck, 0, 16);
        if (b < Math.Max(0, 60 - 4 * c)) return Defines.LOOT_APPLE;
        return b < 100 - 2 * c ? Defines.LOOT_DRUMSTICK : Defines.LOOT_CHICKEN;
    }

    void DropGnomeFood(Obj gnome) => SpawnFood(gnome.x, gnome.y, gnome.z + 100f);

    void SpawnFood(float x, float y, float z)
    {
        int kind = RollFoodDrop(out var url);
        SpawnPickup(kind, url, x, y, z);
    }

    Obj SpawnPickup(int kind, string url, float x, float y, float z)
    {
        var pickup = SpawnObj(url, x, y, z, kind, GetNextID());
        pickup.scale = 2f;
        SetSpriteScale(pickup, 2f, 2f);
        return pickup;
    }

    void AddPickupShadow(Obj obj)
    {
        obj.shadowScaleX = obj.shadowScaleY = 0.4f;
        obj.imgShadow ??= RentSprite(layerMain, "shadow0.png", SORT_MAIN);
    }

    bool RestsOnFloor(Obj obj) => obj.z <= FloorAt(obj) + REST_TOLERANCE;

    bool HeroWithinReach(Obj obj) =>
        player != null && MathF.Abs(player.x - obj.x) <= PICKUP_REACH && MathF.Abs(player.y - obj.y) <= PICKUP_REACH
        && MathF.Abs(player.z - obj.z) <= PICKUP_REACH;

    /// <summary>A coin or gem: thrown out, bouncing, drawn to the hero once it rests, collected on touch.</summary>
    void DoCoin(Obj obj, int t)
    {
        bool gem = obj.state >= Defines.GEM1;
        if (t == 1)
        {
            if (IsBossFightWon()) ThrowPickup(obj, -10f, 20f, -5f, 10f, 15f, 20f);
            else ThrowPickup(obj, 5f, 10f, -2f, 4f, 15f, 10f);
            obj.anchorX = 0.5f;
            obj.anchorY = 0.1f;
            if (gem)
            {
                SetSpriteScale(obj, 1.5f, 1.5f);
                AddPickupShadow(obj);
            }
        }
        if (!gem) SetTexture(obj.sprite, CoinFrames[obj.state - Defines.COIN1][frameCount / 3 % COIN_FRAME_COUNT]);
        var hero = player;
        if (t >= MAGNET_FROM_TICK && hero != null && RestsOnFloor(obj)
            && GetDist(hero.x - obj.x, hero.y - obj.y) <= COIN_MAGNET_RADIUS && MathF.Abs(hero.z - obj.z) < COIN_MAGNET_HEIGHT)
            PullToHero(obj, hero);
        else Bounce(obj);
        if (HeroWithinReach(obj))
        {
            myCoin = Saturating.Add(myCoin, obj.coinDie);
            goldGained = Saturating.Add(goldGained, obj.coinDie);
            // coins picked up together make one sound
            if (frameCount >= blockCoinSoundFrame)
            {
                PlaySound(gem ? "gem1" : CoinClips[random.Next(CoinClips.Length)]);
                blockCoinSoundFrame = frameCount + COIN_SOUND_GAP;
            }
            SetObjState(obj, Defines.LOOT_COLLECT);
            return;
        }
        if (obj.x < cameraX || obj.z < FALL_OUT_Z) RemoveObj(obj);
    }

    static void ThrowPickup(Obj obj, float x0, float xSpan, float y0, float ySpan, float z0, float zSpan)
    {
        obj.velX = x0 + RND(xSpan);
        obj.velY = y0 + RND(ySpan);
        obj.velZ = z0 + RND(zSpan);
    }

    static void PullToHero(Obj obj, Obj hero)
    {
        float dx = hero.x - obj.x, dy = hero.y - obj.y, d = GetDist(dx, dy);
        if (d > 0.01f)
        {
            obj.x += dx / d * COIN_MAGNET_SPEED;
            obj.y += dy / d * COIN_MAGNET_SPEED;
        }
        obj.velX = obj.velY = obj.velZ = 0f;
        obj.z += Math.Clamp(hero.z - obj.z, -COIN_MAGNET_SPEED, COIN_MAGNET_SPEED);
    }

    /// <summary>Falls and bounces on the floor, off the view's edges and off walls in x and in depth.</summary>
    void Bounce(Obj obj)
    {
        obj.z += obj.velZ;
        obj.velZ -= 2f;
        int floor = FloorAt(obj);
        if (obj.z < floor)
        {
            obj.z = floor;
            obj.velZ *= -0.5f;
            obj.velX *= 0.9f;
            obj.velY *= 0.9f;
        }
        float oldX = obj.x;
        obj.x += obj.velX;
        float right = cameraX + cameraWidth - 10f, left = cameraX + 10f;
        if (obj.x > right)
        {
            obj.x = right;
            obj.velX *= -0.8f;
        }
        else if (obj.x < left && obj.z > floor + 10f)
        {
            obj.x = left;
            obj.velX *= -0.8f;
        }
        if (FloorAt(obj) > obj.z)
        {
            obj.x = oldX;
            obj.velX *= -0.5f;
        }
        float oldY = obj.y;
        obj.y += obj.velY;
        if (FloorAt(obj) > obj.z)
        {
            obj.y = oldY;
            obj.velY *= -0.3f;
        }
    }

    /// <summary>Food heals on touch; a dropped item goes into the bag on touch, or by itself when left behind.</summary>
    void DoFood(Obj obj, int t)
    {
        bool food = IsFood(obj.state);
        bool item = !food && obj.lootURL.Length > 0;
        if (t == 1)
        {
            if (food) ThrowPickup(obj, 5f, 10f, -2f, 4f, 15f, 10f);
            obj.anchorX = 0.5f;
            obj.anchorY = 0.1f;
            AddPickupShadow(obj);
        }
        if (item && (obj.x < cameraX
            || (stageClearFrame > 0 && frameCount > stageClearFrame + (isBetting ? ITEM_AUTO_TAKE_TICKS_BETTING : ITEM_AUTO_TAKE_TICKS))))
        {
            TakeItem(obj);
            return;
        }
        Bounce(obj);
        float bob = obj.scale + MathF.Sin(frameCount / 5f) * 0.1f;
        SetSpriteScale(obj, bob, bob);
        if (t >= PICKUP_FROM_TICK && HeroWithinReach(obj) && RestsOnFloor(obj))
        {
            if (food && gameOverFrame < 1)
            {
                EatFood(obj, player!);
                return;
            }
            if (item)
            {
                TakeItem(obj);
                return;
            }
            PlaySound("pickup1");
            SetObjState(obj, Defines.LOOT_COLLECT);
            return;
        }
        if (obj.x < cameraX) RemoveObj(obj);
    }

    void EatFood(Obj food, Obj hero)
    {
        PlaySound("food");
        float heal = hero.maxHP * 0.07f + 5f;
        if (food.state == Defines.LOOT_CHICKEN) heal *= 1.15f;
        else if (food.state == Defines.LOOT_APPLE) heal *= 0.85f;
        hero.hp = MathF.Min(hero.maxHP, hero.hp + heal);
        SpawnDeductText(food, (int)MathF.Floor(heal), 2);
        RemoveObj(food);
    }

    void TakeItem(Obj obj)
    {
        AddItem(currentCharID, obj.lootURL);
        SaveRecord();
        PlaySound("pickup1");
        SetObjState(obj, Defines.LOOT_COLLECT);
    }

    /// <summary>A collected pickup flies to the top left of the view and vanishes there.</summary>
    void DoLootCollect(Obj obj)
    {
        float tx = cameraX + visibleLeftEdge, ty = cameraY + cameraHeight - COLLECT_TOP_MARGIN;
        float dx = tx - obj.x, dy = ty - (obj.y + obj.z), d = GetDist(dx, dy);
        if (d > 0.01f)
        {
            float step = MathF.Min(d, COLLECT_SPEED) / d;
            obj.x += dx * step;
            obj.z += dy * step;
        }
        if (d <= COLLECT_REACH || obj.x <= tx) RemoveObj(obj);
    }
}
