// The running stage's objects: the object map with its ids and pool, the per-object random table, drawing order,
// the flash, and the per-tick drawing step. Writes: objectMap, uniqueID, rndList, flashMat, player, target,
// currentCharID, mainInFrontOfFront, enemyCount, allieCount.
// Removed objects are recycled from the next object loop on, so hold objects by id across ticks, never by reference.
using System.Numerics;
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const int SORT_SKY = 100;
    public const int SORT_BG = 500;
    public const int SORT_MAIN_BASE = 1000;
    public const int SORT_FRONT_BASE = 6000;
    public const int SORT_UI = 8000;
    public const int SORT_TEXT = 9000;
    public const int SORT_PAUSE = 9500;
    public const int SORT_MSGBOX = 9900;
    /// <summary>The highest order a body of the fight takes, so its bar fill still sorts under the texts.</summary>
    public const int FIGHT_ORDER_MAX = SORT_TEXT - 2;

    public int SORT_MAIN => mainInFrontOfFront ? SORT_FRONT_BASE : SORT_MAIN_BASE;
    public int SORT_FRONT => mainInFrontOfFront ? SORT_MAIN_BASE : SORT_FRONT_BASE;
    public int SORT_FOREGROUND => mainInFrontOfFront ? 8400 : 3400;

    public static readonly float[] OriginalRndList =
    {
        0.19f, 0.30f, 0.72f, 0.71f, 0.39f, 0.27f, 0.32f, 0.75f, 0.58f, 0.89f,
        0.36f, 0.28f, 0.94f, 0.75f, 0.09f, 0.97f, 0.01f, 0.18f, 0.69f, 0.71f,
        0.65f, 0.92f, 0.12f, 0.74f, 0.59f, 0.62f, 0.53f, 0.29f, 0.77f, 0.02f,
        0.53f, 0.54f, 0.59f, 0.49f, 0.63f, 0.17f, 0.69f, 0.61f, 0.73f, 0.93f,
        0.02f, 0.42f, 0.36f, 0.77f, 0.92f, 0.78f, 0.15f, 0.78f, 0.97f, 0.87f,
        0.35f, 0.66f, 0.94f, 0.29f, 0.56f, 0.00f, 0.62f, 0.85f, 0.81f, 0.10f,
        0.08f, 0.83f, 0.21f, 0.95f, 0.51f, 0.99f, 0.69f, 0.30f, 0.57f, 0.62f,
        0.74f, 0.34f, 0.39f, 0.58f, 0.12f, 0.24f, 0.23f, 0.75f, 0.37f, 0.79f,
        0.70f, 0.95f, 0.02f, 0.20f, 0.74f, 0.96f, 0.74f, 0.88f, 0.51f, 0.33f,
        0.07f, 0.37f, 0.45f, 0.55f, 0.01f, 0.69f, 0.24f, 0.84f, 0.65f, 0.96f,
    };

    public const string FlashColorID = "_FlashColor";
    const string FLASH_SHADER_PATH = "Shaders/SpriteFlash";

    public readonly Dictionary<string, Obj> objectMap = new(StringComparer.Ordinal);
    public int uniqueID;
    public readonly float[] rndList = new float[100];
    public Material? flashMat;
    bool flashMatTried;
    public Obj? player;
    public Obj? target;
    public int currentCharID = 1;
    public bool mainInFrontOfFront;

    /// <summary>The shared uniform source behind rnd and RND; <see cref="Seed"/> makes a run repeat.</summary>
    public static Random random = new();

    /// <summary>
    /// Every draw of the next game follows the seed: the shared generator starts from it, and the game's own
    /// generators (drop pools, the fruit machine) are drawn from it when the game is made.
    /// </summary>
    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A generator of the game's own, started from the shared one, so that a seeded run repeats.</summary>
    static Random DrawnRandom() => new(random.Next());

    readonly Stack<Obj> freeObjs = new();
    readonly List<Obj> removedObjs = new();
    readonly Stack<SpriteRenderer> freeSprites = new();
    static readonly Dictionary<string, string> spriteNodeNames = new(StringComparer.Ordinal);

    void InitRnd() => Array.Copy(OriginalRndList, rndList, rndList.Length);

    /// <summary>A uniform fraction in [0, 1], both ends included.</summary>
    public static float RandomValue() => random.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    /// <summary>A whole number: trunc(uniform fraction × range).</summary>
    public static float rnd(float range) => MathF.Truncate(RandomValue() * range);

    public static float RND(float range) => RandomValue() * range;

    /// <summary>The object's next step through the random table, truncated.</summary>
    public float rnd(float range, Obj obj) => MathF.Truncate(RND(range, obj));

    public float RND(float range, Obj obj)
    {
        obj.rndID = (short)((obj.rndID + 1) % 100);
        if (obj.rndID < 0) obj.rndID += 100;
        return rndList[obj.rndID] * range;
    }

    /// <summary>"id_" and the counter, built in one string (ids are made on every spawn).</summary>
    public string GetNextID()
    {
        int n = uniqueID++;
        Span<char> digits = stackalloc char[11];
        n.TryFormat(digits, out int len, provider: System.Globalization.CultureInfo.InvariantCulture);
        return string.Concat("id_", digits[..len]);
    }

    public static float GetDist(float dx, float dy) => MathF.Sqrt(dx * dx + dy * dy);

    /// <summary>v turned by deg degrees (counter-clockwise for a positive angle).</summary>
    public static Vector2 RotateVec(Vector2 v, float deg)
    {
        float r = deg * 0.017453292f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Truncation toward zero that gives 0 for NaN and saturates instead of overflowing.</summary>
    public static int TruncInt(float v)
    {
        if (float.IsNaN(v)) return 0;
        if (v >= 2147483520f) return int.MaxValue;
        if (v <= -2147483648f) return int.MinValue;
        return (int)v;
    }

    public Obj SpawnObj(string url, float x, float y, float z, int state, string objectID)
    {
        var obj = freeObjs.Count > 0 ? freeObjs.Pop() : new Obj();
        obj.inPool = false;
        obj.objectID = objectID;
        obj.charID = state;
        obj.x = x;
        obj.y = y;
        obj.z = z;
        obj.spawnFrame = frameCount;
        obj.rndID = (short)(Math.Abs((long)TruncInt(x + y)) % 100);
        obj.sprite = RentSprite(layerMain, url, SORT_MAIN);
        objectMap[objectID] = obj;
        SetObjState(obj, state);
        PlaceSprite(obj.sprite, x, y + z, obj.anchorX, obj.anchorY,
            obj.spriteScaleX * obj.spriteScaleComp, obj.spriteScaleY * obj.spriteScaleComp, obj.rot);
        return obj;
    }

    public Obj? GetObj(string? id) =>
        !string.IsNullOrEmpty(id) && objectMap.TryGetValue(id, out var obj) ? obj : null;

    public void RemoveObj(Obj? obj)
    {
        if (obj == null || obj.inPool) return;
        RemoveProne(obj);
        RemoveAttack(obj);
        ReturnSprite(obj.sprite);
        obj.sprite = null;
        if (obj.txtName?.go != null) obj.txtName.go.Destroy();
        // floating numbers are named once each; their entries would otherwise pile up for the whole run
        if (obj.txtName != null && texts.TryGetValue(obj.txtName.name, out var own) && own == obj.txtName) texts.Remove(obj.txtName.name);
        obj.txtName = null;
        ReturnSprite(obj.imgShadow);
        obj.imgShadow = null;
        ReturnSprite(obj.imgBar1);
        ReturnSprite(obj.imgBar2);
        obj.imgBar1 = obj.imgBar2 = null;
        obj.state = 0;
        // An object replaced under its id no longer owns the entry.
        if (objectMap.TryGetValue(obj.objectID, out var entry) && entry == obj) objectMap.Remove(obj.objectID);
        obj.inPool = true;
        removedObjs.Add(obj);
    }

    /// <summary>Objects removed before this point may now be handed out again.</summary>
    void RecycleRemovedObjects()
    {
        for (int i = 0; i < removedObjs.Count; i++)
        {
            var obj = removedObjs[i];
            obj.Reset();
            obj.inPool = true;
            freeObjs.Push(obj);
        }
        removedObjs.Clear();
    }

    /// <summary>A sprite node "spr_" + url under parent, reusing a node that a removed object gave back.</summary>
    public SpriteRenderer RentSprite(Node parent, string url, int order)
    {
        if (freeSprites.Count == 0) return CreateSprite(parent, url, order);
        var sr = freeSprites.Pop();
        var node = sr.node;
        if (!spriteNodeNames.TryGetValue(url, out var name)) spriteNodeNames[url] = name = "spr_" + url;
        node.name = name;
        node.localPosition = Vector3.Zero;
        node.localScale = Vector3.One;
        node.rotationZ = 0f;
        node.SetActive(true);
        node.SetParent(parent);
        sr.sprite = ResolveSprite(url);
        sr.sortingOrder = order;
        sr.color = Color.white;
        sr.flashColor = Color.clear;
        sr.enabled = true;
        return sr;
    }

    // Plain sprite nodes go back to the pool; anything with children of its own is destroyed.
    void ReturnSprite(SpriteRenderer? sr)
    {
        if (sr == null) return;
        var node = sr.node;
        if (node.children.Count > 0 || node.destroyed)
        {
            node.Destroy();
            return;
        }
        node.SetParent(null);
        freeSprites.Push(sr);
    }

    public void SetDepth(Obj obj)
    {
        if (obj.sprite == null) return;
        int order = obj.depthOffset + (mainInFrontOfFront ? 8200 : 3200) - TruncInt(obj.y);
        if (currentStageID == 103 || currentStageID == 11)
        {
            switch (obj.charID)
            {
                case Defines.FXWORMULONLASER_1:
                case Defines.FXWORMULONLASER_2:
                case Defines.WORMULONTAIL:
                case Defines.WORMULONCLAW:
                case Defines.BOSSWORMULON:
                    order = obj.depthOffset + 1090;
                    break;
                case Defines.FXBOOM1:
                    if (obj.skin == "fxbubble") order = 995;
                    break;
            }
        }
        // whatever its depth, the fight stays under the HUD, the walls and the boxes (a body far below the floor,
        // such as the hero's target marker, would otherwise climb over them); the bar fill takes one more
        order = Math.Min(order, FIGHT_ORDER_MAX);
        obj.sprite.sortingOrder = order;
        SetTextOrder(obj.txtName, order);
        if (obj.imgBar1 != null) obj.imgBar1.sortingOrder = order;
        if (obj.imgBar2 != null) obj.imgBar2.sortingOrder = order + 1;
    }

    /// <summary>The flash material, made once from the shader resource; none when the content has no flash shader.</summary>
    public Material? GetFlashMaterial()
    {
        if (flashMatTried) return flashMat;
        flashMatTried = true;
        string? source = Platform.Platform.Resources.ReadText(FLASH_SHADER_PATH);
        if (source != null) flashMat = new Material("SpriteFlash", FlashColorID, source);
        return flashMat;
    }

    /// <summary>Tints a sprite toward warm white by ratio; 0 or less takes the tint off.</summary>
    public void ApplyFlash(SpriteRenderer? sprite, float ratio)
    {
        if (sprite == null) return;
        if (ratio > 0f && GetFlashMaterial() != null)
            sprite.flashColor = new Color(ratio, ratio, ratio * 200f / 255f, 1f);
        else if (ratio <= 0f)
            sprite.flashColor = Color.clear;
    }

    /// <summary>The per-tick drawing step of one object: depth, placement, tint, flash, label, shadow, bars, counts.</summary>
    void DrawObj(Obj obj)
    {
        SetDepth(obj);
        var sprite = obj.sprite;
        if (sprite != null)
        {
            if (float.IsNaN(obj.x) || float.IsNaN(obj.y) || float.IsNaN(obj.z) || float.IsNaN(obj.anchorX) || float.IsNaN(obj.rot)
                || !float.IsFinite(obj.spriteScaleX) || !float.IsFinite(obj.spriteScaleY))
                ResetBrokenObj(obj);
            PlaceSprite(sprite, obj.x, obj.y + obj.z, obj.anchorX, obj.anchorY,
                obj.spriteScaleX * obj.spriteScaleComp, obj.spriteScaleY * obj.spriteScaleComp, obj.rot);
        }
        int top = TruncInt(obj.height) + (obj.mountID >= 1 ? 50 : 0);
        if (sprite != null)
        {
            float shade = obj == target && currentStageID == 12 ? 0.25f : 1f;
            sprite.color = new Color(shade, shade, shade, obj.opacity);
            if (obj.flashRatio != 0f) ApplyFlash(sprite, obj.flashRatio);
            else ApplyFlash(sprite, frameCount % 2 == 0 && frameCount < obj.flashFrame ? 0.3f : 0f);
        }
        if (obj.txtName != null) SetTextPos(obj.txtName, obj.x, obj.y + obj.z + top + 40f);
        if (obj.imgShadow != null)
        {
            int floor = GetMap(obj.x, obj.y);
            if (floor > 1000) floor = TruncInt(obj.z);
            PlaceSprite(obj.imgShadow, obj.x, obj.y + floor, 0.4f, 0.3f, obj.shadowScaleX, obj.shadowScaleY, 0f);
            obj.imgShadow.sortingOrder = (sprite?.sortingOrder ?? 0) - 40;
        }
        if (obj.imgBar1 != null)
        {
            float line = obj.y + obj.z + top + 10f;
            var frame = obj.imgBar1.sprite;
            float w = SpriteW(frame), h = SpriteH(frame);
            PlaceSprite(obj.imgBar1, obj.x - 33f, line + 3f, 0f, 1f, (w + 6f) / w, (h + 6f) / h, 0f);
            float fill = obj.maxHP <= 0f ? 0f : MathF.Max(0f, obj.hp / obj.maxHP);
            PlaceSprite(obj.imgBar2, obj.x - 30f, line, 0f, 1f, fill, 1f, 0f);
        }
        if (obj.isAllie) allieCount++;
        if (obj.isEnemy && obj.charID != Defines.ENEMYGNOME && obj.state != Defines.CORPSE && obj.hp > 0f && !obj.dormant)
            enemyCount++;
        if (sprite != null && frameCount < obj.shakeFrame)
        {
            var p = sprite.node.localPosition;
            p.X += (frameCount & 1) == 1 ? 2f : -2f;
            sprite.node.localPosition = p;
        }
    }

    // A position that became NaN puts the object back at the origin at its body size instead of losing it.
    static void ResetBrokenObj(Obj obj)
    {
        obj.x = obj.y = obj.z = 0f;
        float s = obj.scale > 0f && float.IsFinite(obj.scale) ? obj.scale : 1f;
        obj.spriteScaleY = s;
        float sx = s * obj.scaleX;
        obj.spriteScaleX = sx == 0f || !float.IsFinite(sx) ? s : sx;
        obj.anchorX = 0.5f;
        obj.rot = 0f;
    }
}
