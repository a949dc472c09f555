// Character bodies of any side: the body with its health bar and shadow, and the enemy and ally forms that the stage
// spawners release. Writes the new body's fields.
namespace Korvane;

public partial class Game
{
    public Obj SpawnChar(string url, string skin, int enemyType, float x, float y, float z, float scale, string objectID)
    {
        var obj = SpawnObj(url, x, y, z, enemyType, objectID);
        int barOrder = mainInFrontOfFront ? 6005 : 1005;
        obj.imgBar1 = RentSprite(layerMain, "uiplayerbar1.png", barOrder);
        obj.imgBar2 = RentSprite(layerMain, "uiplayerbar2.png", barOrder);
        obj.imgShadow = RentSprite(layerMain, "shadow0.png", mainInFrontOfFront ? 6000 : 1000);
        obj.skin = skin;
        obj.isChar = true;
        obj.fallDamage = 40;
        obj.dieState = Defines.FALL;
        obj.fallPoint = obj.maxFallPoint = 100;
        obj.hurtState = Defines.HURT;
        obj.fallState = Defines.FALL;
        obj.hasDeathSound = true;
        obj.canFallDie = true;
        obj.stunPercent = obj.defaultStunPercent = 100;
        obj.stunTime = obj.defaultStunTime = 0.3f;
        obj.anchorX = 0.5f;
        obj.anchorY = 0.1f;
        obj.scale = obj.spriteScaleX = obj.spriteScaleY = scale;
        obj.spriteScaleComp = enemyType switch
        {
            Defines.BOSSBROCK => 0.75f,
            Defines.ENEMYBRUTUS or Defines.ENEMYBRUTUSB or Defines.ENEMYPOLIANA => 0.5f,
            _ => 1f,
        };
        var image = obj.sprite?.sprite;
        float w = SpriteW(image), h = SpriteH(image), comp = obj.spriteScaleComp;
        obj.shadowScaleX = scale * (w * comp / 200f) + 0.1f;
        obj.shadowScaleY = obj.shadowScaleX * 0.6f + 0.2f;
        obj.height = h * comp * scale * 0.9f - 10f;
        obj.scaleX = x < cameraX + 550f ? 1f : -1f;
        return obj;
    }

    public Obj SpawnEnemy(string url, string skin, int enemyType, float x, float y, float z, float scale, string objectID) =>
        SpawnAllie(url, skin, enemyType, x, y, z, scale, objectID, true);

    /// <summary>A fighter of either side: an enemy when isAI, otherwise an ally that keeps its own bar colour.</summary>
    public Obj SpawnAllie(string url, string skin, int enemyType, float x, float y, float z, float scale, string objectID, bool isAI)
    {
        var obj = SpawnChar(url, skin, enemyType, x, y, z, scale, objectID);
        obj.isAI = obj.isEnemy = isAI;
        obj.isAllie = !isAI;
        if (isAI) SetTexture(obj.imgBar2, "uienemybar.png");
        obj.charID = enemyType;
        obj.defaultState = Defines.AIWALKCIRCLE;
        obj.name = skin;
        obj.hp = obj.maxHP = 100f;
        obj.damage = obj.baseDamage = 3f;
        AddEnemyProne(obj);
        return obj;
    }

    /// <summary>The body's one hurt box, sized by its scale.</summary>
    public void AddEnemyProne(Obj obj)
    {
        RemoveProne(obj);
        float s = obj.scale;
        AddProne(obj, 0f, 0f, TruncInt(s * 40f), TruncInt(s * 20f), 20f, TruncInt(s * 40f));
    }
}
