// Character bodies of any side: the body with its health bar and shadow. Writes the new body's fields.
namespace Korvane;

public partial class Game
{
    /// <summary>
    /// Builds on the object SpawnObj returns, then sets the shared fighter defaults; a caller
    /// wanting other values must write them after this returns.
    /// </summary>
    public Obj SpawnChar(string url, string skin, int enemyType, float x, float y, float z, float scale, string objectID)
    {
        var obj = SpawnObj(url, x, y, z, enemyType, objectID);
        // The bars' order stays 5 above the shadow's in either layering: 6005 to 6000, or 1005 to
        // 1000.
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
        // These types count at a reduced picture size in the shadow and height below; spriteScaleX
        // and spriteScaleY keep the full scale.
        obj.spriteScaleComp = enemyType switch
        {
            Defines.BOSSBROCK => 0.75f,
            Defines.ENEMYBRUTUS or Defines.ENEMYBRUTUSB or Defines.ENEMYPOLIANA => 0.5f,
            _ => 1f,
        };
        var image = obj.sprite?.sprite;
        float w = SpriteW(image), h = SpriteH(image), comp = obj.spriteScaleComp;
        // A picture 200 wide at scale 1 and comp 1 gives 1.1 here and 0.86 for shadowScaleY.
        obj.shadowScaleX = scale * (w * comp / 200f) + 0.1f;
        obj.shadowScaleY = obj.shadowScaleX * 0.6f + 0.2f;
        obj.height = h * comp * scale * 0.9f - 10f;
        // Faces right when spawned less than 550 past the camera's x, left from 550 on.
        obj.scaleX = x < cameraX + 550f ? 1f : -1f;
        return obj;
    }
}
