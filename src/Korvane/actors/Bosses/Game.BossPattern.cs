// What boss states share: the common death (shudder, lie down, shed coins), the hurt jolt of the big bosses, dust
// puffs and debris for stomps and digging, hiding underground, projectiles' shadows. Writes the boss's and its effects' fields.
using Korvane.Platform;
using static Korvane.Defines;

namespace Korvane;

public partial class Game
{
    const int BOSS_DEATH_UNHITTABLE_TICK = 20, BOSS_DEATH_LIE_TICK = 100, DEAD_NON_BOSS_REMOVE_TICK = 150;
    const int DEBRIS_CHANCE = 40, DEBRIS_KINDS_SHOWN = 5;

    /// <summary>
    /// The common death: the first sprite, hurt box gone at tick 20, a shudder until tick 99, the lying sprite at
    /// tick 100; then a boss sheds its coins where it lies, and one that is not the stage's boss goes at tick 150.
    /// </summary>
    void DoBossDeath(Obj obj, int t, string firstSprite, string lyingSprite)
    {
        if (t == 1) SetTexture(obj.sprite, firstSprite);
        if (t == BOSS_DEATH_UNHITTABLE_TICK) RemoveProne(obj);
        if (t < BOSS_DEATH_LIE_TICK) obj.z += frameCount % 2 == 1 ? -4f : 4f;
        if (t == BOSS_DEATH_LIE_TICK) SetTexture(obj.sprite, lyingSprite);
        if (t <= BOSS_DEATH_LIE_TICK) return;
        if (obj.isBoss)
        {
            if (frameCount % 3 != 0) DoLootFrame(obj);
        }
        else if (t >= DEAD_NON_BOSS_REMOVE_TICK) RemoveObj(obj);
    }

    bool OutsideVisibleView(float x) => x < cameraX + visibleLeftEdge || x > cameraX + visibleRightEdge;

    /// <summary>A brown smoke puff standing on the floor height f.</summary>
    void SpawnDustPuff(float x, float y, int f)
    {
        var puff = SpawnObj("fxsmokebrown.png", TruncInt(x), TruncInt(y), f, FXSMOKE, GetNextID());
        puff.spriteScaleX = puff.spriteScaleY = 2.5f;
    }

    /// <summary>Now and then a piece of debris thrown up from the floor height f, its depth scattered by up to 10.</summary>
    void MaybeSpawnDebris(float x, float y, int f)
    {
        if (random.Next(100) >= DEBRIS_CHANCE) return;
        string url = SpriteNames.Png("fxdebris", "", random.Next(DEBRIS_KINDS_SHOWN));
        var piece = SpawnObj(url, TruncInt(x), TruncInt(y - 10f + rnd(20f)), f, FXDEBRIS, GetNextID());
        piece.spriteScaleX = piece.spriteScaleY = RND(1f) + 0.6f;
    }

    /// <summary>The burst of a digging boss: one puff round it and now and then a piece of debris, on the floor under it.</summary>
    public void SpawnDustBurst(Obj obj)
    {
        int f = GetMap(obj.x, obj.y);
        SpawnDustPuff(obj.x - 120f + rnd(240f), obj.y - 60f + rnd(120f), f);
        MaybeSpawnDebris(obj.x - 50f + rnd(100f), obj.y, f);
    }

    /// <summary>Hides or shows the body and its shadow; where it stands and its hurt box stay.</summary>
    public static void SetBodyShown(Obj obj, bool shown)
    {
        if (obj.sprite != null) obj.sprite.enabled = shown;
        if (obj.imgShadow != null) obj.imgShadow.enabled = shown;
    }

    /// <summary>A projectile's shadow in the main layer, made once.</summary>
    void GiveShadow(Obj obj) => obj.imgShadow ??= RentSprite(layerMain, "shadow0.png", SORT_MAIN);

    /// <summary>The shadow fades with its object.</summary>
    static void FadeShadowWith(Obj obj)
    {
        if (obj.imgShadow == null) return;
        var c = obj.imgShadow.color;
        obj.imgShadow.color = new Color(c.r, c.g, c.b, obj.opacity);
    }

    /// <summary>Shared hurt state of the big fliers and the worm: a jolt with a tilt for ten ticks.</summary>
    void DoWormulonHurt(Obj obj, int t)
    {
        if (t == 1)
        {
            SetTexture(obj.sprite, SpriteNames.Png(obj.skin, "hurt0"));
            obj.rot = RND(10f) - 5f;
        }
        obj.z += t % 2 == 1 ? 5f : -5f;
        if (t >= 10) SetObjState(obj, obj.defaultState);
    }
}
