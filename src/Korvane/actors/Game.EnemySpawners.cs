// The ice breath that sprays shards, and the enemy that sheds two small enemies each time it falls.
// Writes the caster's fields, and the shards and small enemies it makes.
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int SHED_COUNT = 2;
    const float SHED_SPACING = 50f, SHED_SCALE = 1.8f;

    /// <summary>A shivering wind-up, then a spray of ice shards every sixth tick in a fan ahead.</summary>
    void DoArseniusSpray(Obj obj, int t)
    {
        int w = TruncInt(aiWarningRatio * 15f + 10f);
        if (t == 1) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "breath0"));
        if (t == 8) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "breath1"));
        if (t == w) SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "breath2"));
        obj.x += t % 2 == 1 ? -2f : 2f;
        if (t > w)
        {
            float spread = RND(0.4f, obj);
            if (t % 6 == 0)
            {
                var shard = SpawnObj("fxice2.png", obj.x + obj.scaleX * 50f, obj.y, obj.z + 55f, AIBULLET, GetNextID());
                shard.angle = obj.scaleX * MathF.PI / 2f + spread - 0.2f;
                shard.isAI = obj.isAI;
            }
        }
        if (t >= w + 30) SetObjState(obj, obj.defaultState);
    }

    /// <summary>Falling (or dying), it throws off two small enemies beside it, then falls itself.</summary>
    void DoPolianaFallSpawn(Obj obj, int t)
    {
        if (t != 1) return;
        for (int i = 0; i < SHED_COUNT; i++)
        {
            int x = TruncInt(obj.x - 50f + i * SHED_SPACING), y = TruncInt(obj.y - 50f + rnd(100f));
            // a point off the floor takes the shedder's own depth
            if (GetMap(x, y) >= MAP_WALL + 1) y = TruncInt(obj.y);
            string id = string.Concat(obj.objectID, "_", obj.spawnID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            obj.spawnID++;
            var small = SpawnAllie("enemyumbertowalk0.png", "enemyumberto", ENEMYUMBERTO, x, y, obj.z, SHED_SCALE, id, obj.isAI);
            small.rndID = obj.rndID;
            obj.rndID = (short)((obj.rndID + 1) % 100);
            small.scaleX = -obj.scaleX;
            SetEnemy(small, ENEMYUMBERTO);
            if (!small.inPool) SetObjState(small, FALL);
        }
        obj.invFrame = frameCount + 10;
        SetObjState(obj, FALL);
    }
}
