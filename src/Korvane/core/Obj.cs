// A world object: hero, enemy, boss, ally, pet, mount, projectile, effect, prop or loot.
// Plain record; the object pool resets it to these defaults before each reuse.
using Korvane.Platform;

namespace Korvane;

public sealed class Obj
{
    public string objectID = "";
    /// <summary>Along the stage.</summary>
    public float x;
    /// <summary>Depth on the floor plane; larger is farther back.</summary>
    public float y;
    /// <summary>Height; the sprite is drawn at (x, y + z).</summary>
    public float z;
    public float velX, velY, velZ;
    public float targetX, targetY;
    public float scale;
    /// <summary>Facing: 1 right, -1 left.</summary>
    public float scaleX = 1f;
    public float height;
    public SpriteRenderer? sprite;
    public SpriteRenderer? imgBar1, imgBar2;
    public SpriteRenderer? imgShadow;
    public TextObj? txtName;
    public string weaponName = "";
    public string petName = "";
    public int petTier = 3;
    public float hp, maxHP;
    public float damage, baseDamage;
    public int flashFrame;
    public int xp;
    public int depthOffset;
    public int fallPoint, maxFallPoint, fallDamage;
    public int charID;
    public int weaponID;
    public int weaponType;
    public int level;
    public int attack, defense, speed, luck;
    public float walkSpeedX, walkSpeedY;
    public int stunPercent, defaultStunPercent;
    public int expireFrame;
    public int shakeFrame, shakeDelay;
    public short removeRangeX = 500;
    public short mountHeight;
    public int blockPoisonFrame;
    public float stunTime, defaultStunTime;
    public float stunRatio = 1f;
    /// <summary>Time factor of attack animations: smaller is faster.</summary>
    public float attackSpeed = 1f;
    /// <summary>Fixed flash strength; 0 means the hurt blink.</summary>
    public float flashRatio;
    public short criticalChance;
    public short rndID;
    public short lootID;
    public short elementID, defaultElementID;
    public short wakeRangeX;
    public short spawnID;
    public short hurtState, fallState;
    public bool hasDeathSound;
    public bool canFallDie;
    public bool isDomino;
    public bool isDizzy;
    public bool isAllie;
    public short afterlife;
    public short hpDrop;
    public float odds;
    public int mountID;
    public int grabableFrame;
    public string lootURL = "";
    public byte animID;
    public string skin = "";
    public string name = "";
    public string shortName = "";
    public string ownerID = "";
    public string targetID = "";
    /// <summary>Ids of attached objects: 0 the weapon part, 2 the pet, 9 the mount.</summary>
    public readonly string[] partID = NewPartIDs();
    public int defaultState;
    /// <summary>Current state; 0 once removed.</summary>
    public int state;
    public int stateFrame;
    /// <summary>Cannot be hit until this tick.</summary>
    public int invFrame;
    public int endFrame;
    public int dieState;
    public int combatState;
    public int spawnFrame;
    public float marchZ;
    public short phaseID;
    public int phaseFrame;
    public bool stompLanded;
    public int blockPercent;
    public int blockState;
    public readonly int[] attackState = new int[6];
    public readonly int[] attackRangeX = new int[6];
    public readonly int[] attackRangeY = new int[6];
    public readonly int[] attackPercent = new int[6];
    public short coinDie;
    public short lootPercent, lootPercentDie;
    public float angle, targetAngle, velSpeed;
    public bool isBoss;
    /// <summary>A fighting character with bars and shadow.</summary>
    public bool isChar;
    /// <summary>Run by AI; decides which hurt list its boxes join.</summary>
    public bool isAI;
    public bool isOtherPlayer;
    public bool isEnemy;
    public bool isKilled;
    /// <summary>Waits without counting as a living enemy.</summary>
    public bool dormant;
    public float anchorX = 0.5f, anchorY = 0.5f;
    /// <summary>Sprite rotation in degrees, clockwise.</summary>
    public float rot;
    public float opacity = 1f;
    public int sortingOffset;
    public float spriteScaleX = 1f, spriteScaleY = 1f;
    public float spriteScaleComp = 1f;
    public float shadowScaleX = 0.4f, shadowScaleY = 0.4f;
    /// <summary>Removed and waiting in the object pool.</summary>
    internal bool inPool;

    static string[] NewPartIDs()
    {
        var ids = new string[10];
        Array.Fill(ids, "");
        return ids;
    }

    /// <summary>Back to the values of a fresh record, keeping the arrays.</summary>
    public void Reset()
    {
        objectID = "";
        x = y = z = velX = velY = velZ = targetX = targetY = scale = height = 0f;
        scaleX = 1f;
        sprite = imgBar1 = imgBar2 = imgShadow = null;
        txtName = null;
        weaponName = petName = lootURL = skin = name = shortName = ownerID = targetID = "";
        petTier = 3;
        hp = maxHP = damage = baseDamage = 0f;
        flashFrame = xp = depthOffset = fallPoint = maxFallPoint = fallDamage = charID = weaponID = weaponType = 0;
        level = attack = defense = speed = luck = 0;
        walkSpeedX = walkSpeedY = 0f;
        stunPercent = defaultStunPercent = expireFrame = shakeFrame = shakeDelay = blockPoisonFrame = 0;
        removeRangeX = 500;
        mountHeight = 0;
        stunTime = defaultStunTime = flashRatio = odds = 0f;
        stunRatio = attackSpeed = 1f;
        criticalChance = rndID = lootID = elementID = defaultElementID = wakeRangeX = spawnID = 0;
        hurtState = fallState = afterlife = hpDrop = coinDie = lootPercent = lootPercentDie = phaseID = 0;
        hasDeathSound = canFallDie = isDomino = isDizzy = isAllie = stompLanded = false;
        isBoss = isChar = isAI = isOtherPlayer = isEnemy = isKilled = dormant = false;
        mountID = grabableFrame = 0;
        animID = 0;
        Array.Fill(partID, "");
        defaultState = state = stateFrame = invFrame = endFrame = dieState = combatState = spawnFrame = 0;
        marchZ = 0f;
        phaseFrame = blockPercent = blockState = sortingOffset = 0;
        Array.Clear(attackState);
        Array.Clear(attackRangeX);
        Array.Clear(attackRangeY);
        Array.Clear(attackPercent);
        angle = targetAngle = velSpeed = rot = 0f;
        anchorX = anchorY = 0.5f;
        opacity = 1f;
        spriteScaleX = spriteScaleY = spriteScaleComp = 1f;
        shadowScaleX = shadowScaleY = 0.4f;
    }

    /// <summary>Ticks in the current state.</summary>
    public int StateFrame => Game.I.frameCount - stateFrame;
}
