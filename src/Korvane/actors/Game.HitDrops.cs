// What a blow leaves in the world: the floating damage and critical numbers, a coin knocked loose, the boss's stage
// drop (rolled at stage start) and the pieces of a burst frozen block. Writes: stageDropName.
namespace Korvane;

public partial class Game
{
    const float DROP_SCALE = 2f;
    const float PET_DROP_SCALE = 1.5f;
    const float WEAPON_DROP_ROT = 70f;

    void SpawnDamageNumber(Obj victim, float damage)
    {
        string font = victim == player ? "miniwaku3" : "miniwaku0";
        // this boss takes its damage on its head, so its body always reads 0
        int shown = victim.charID == Defines.BOSSVINDICTUS ? 0 : TruncInt(damage);
        SpawnNumber(Defines.FXDEDUCT, victim.x, victim.y - 10f, victim.z + 100f, "ded", shown, font);
    }

    void KnockCoinLoose(Obj victim)
    {
        var coin = SpawnObj("loot_coinbronze_0.png", victim.x, victim.y - 1f, victim.z + 200f, Defines.COIN1, GetNextID());
        coin.coinDie = 1;
    }

    /// <summary>Stages 2 to 99 may give their boss an item, three times in ten, luck raising it to at most half; harder
    /// difficulties and later stages draw from richer pools.</summary>
    void RollStageDrop()
    {
        stageDropName = null;
        if (currentStageID < 2 || currentStageID > 99) return;
        if (random.Next(100) >= Math.Min(GetMyLuck() + 30, 50)) return;
        int pool = difficulty >= 3f ? 5 : (difficulty >= 2f ? 3 : 1) + (currentStageID > 8 ? 1 : 0);
        int f = random.Next(100);
        if (f < 12) stageDropName = GetPoolItem(4, 11);
        else if (f < 24) stageDropName = GetPoolItem(1, pool + 5);
        else if (f < 36) stageDropName = GetPoolItem(3, pool);
        else if (f <= 54) stageDropName = GetPoolItem(2, pool);
        else stageDropName = GetPoolItem(1, pool);
    }

    /// <summary>The item the stage start chose falls at the view's centre; the name is used up either way.</summary>
    void DropStageItem(Obj boss)
    {
        var item = StageDB.GetItem(stageDropName);
        stageDropName = null;
        if (item == null) return;
        SpawnItemLoot(item.url, item.name, item.type, cameraX + cameraMidX, boss.y - 1f, boss.z + 200f, Defines.PET_DRAGON);
    }

    /// <summary>An item lying in the world to pick up, drawn large: a weapon tilted, a pet (type petFrom or above) smaller.</summary>
    Obj SpawnItemLoot(string url, string name, int type, float x, float y, float z, int petFrom)
    {
        var loot = SpawnObj(url, x, y, z, Defines.LOOT_ITEM, GetNextID());
        loot.lootURL = name;
        loot.shadowScaleX = loot.shadowScaleY = 0.4f;
        loot.scale = DROP_SCALE;
        loot.spriteScaleX = loot.spriteScaleY = DROP_SCALE;
        loot.imgShadow = RentSprite(layerMain, "shadow0.png", SORT_MAIN);
        if (type >= Defines.TYPE_SWORD && type <= Defines.TYPE_DAGGER) loot.rot = WEAPON_DROP_ROT;
        else if (type >= petFrom) loot.spriteScaleX = loot.spriteScaleY = PET_DROP_SCALE;
        return loot;
    }

    /// <summary>A frozen enemy whose health or fall points ran out shatters into five pieces of its block.</summary>
    void BurstFrozenBlock(Obj block)
    {
        bool snow = block.state == Defines.CHAR1SNOWMAN;
        for (int i = 0; i < 5; i++)
        {
            float u = RandomValue(), v = RandomValue(), w = RandomValue();
            string url = snow ? "char1magic2_1.png" : SpriteNames.Png("fxrock", "", 1 + random.Next(2));
            var piece = SpawnObj(url, block.x - 50f + 100f * u, block.y, block.z + 50f + 180f * v, Defines.FXDEBRIS, GetNextID());
            float s = snow ? 0.8f + 0.8f * w : 0.7f + 0.7f * w;
            piece.spriteScaleX = piece.spriteScaleY = s;
        }
    }
}
