// The hero: its creation with the walk-target ball and hurt box, the equipment fallbacks at stage start, and the held
// weapon parts (pictures, scales, placement by the animation table, hiding). Writes player, target, kbTargetX/Y,
// tx, ty, anchorX, anchorY, equipList (fallbacks), and the fields of the hero and its parts.
using Korvane.Platform;

namespace Korvane;

public partial class Game
{
    public const string PART_WEP1 = "wep1", PART_WEP2 = "wep2";
    const string WEAPON_SKIN_PREFIX = "item_weapon_";
    const string FALLBACK_WEAPON = "wooden_sword";
    const float HERO_ANCHOR_X = 0.5f, HERO_ANCHOR_Y = 0.15f;
    const float WEAPON_ANCHOR_X = 0.5f, WEAPON_ANCHOR_Y = 0.3f;
    // The front hand's weapon over the body, the back hand's behind it, whatever order their nodes were made in.
    const int FRONT_PART_DEPTH = 1, BACK_PART_DEPTH = -1;

    // Part scale on top of the table's, by weapon kind: sword, staff, daggers.
    static readonly float[] WeaponTypeScaleX = { 1.3f, 1.3f, 1.3f };
    static readonly float[] WeaponTypeScaleY = { 1.3f, 1.5f, 1.3f };

    void CreateStagePlayer() =>
        CreatePlayer("me", "player", currentCharID, equipList[currentCharID, SLOT_WEAPON], equipList[currentCharID, SLOT_PET]);

    public static float HeroBodyScale(int charID) => charID switch
    {
        2 => 1.7f,
        4 => 1.15f,
        _ => 1.3f,
    };

    public void CreatePlayer(string objectID, string name, int charID, string weaponName, string petName)
    {
        var weapon = StageDB.GetItem(weaponName);
        if (GetObj(objectID) != null || charID < 1 || weapon == null) return;
        float scale = HeroBodyScale(charID);
        float x = spawnPlayerX + random.Next(300), y = spawnPlayerY;
        int floor = GetMap(x, y);
        float z = floor >= 0 && floor <= MAP_WALL ? floor : 0f;
        var hero = SpawnChar(SpriteNames.Png("char", charID, "walk", 0), "char" + charID, Defines.STAND, x, y, z, scale, objectID);
        hero.weaponName = weaponName;
        hero.petName = petName;
        hero.name = name;
        hero.level = 1;
        hero.hp = hero.maxHP = 100f;
        hero.charID = charID;
        hero.anchorX = HERO_ANCHOR_X;
        hero.anchorY = HERO_ANCHOR_Y;

        hero.weaponType = weapon.type - Defines.TYPE_SWORD;
        hero.defaultElementID = hero.elementID = (short)weapon.element1;
        hero.partID[0] = SpawnWeaponPart(hero, weapon, PART_WEP1, scale, FRONT_PART_DEPTH);
        if (hero.weaponType == Defines.DAGGER) hero.partID[1] = SpawnWeaponPart(hero, weapon, PART_WEP2, scale, BACK_PART_DEPTH);

        SpawnPlayerPet(hero, petName);
        player = hero;
        hero.walkSpeedX = hero.walkSpeedY = 20f;
        kbTargetX = x + 100f;
        kbTargetY = y;
        UpdateStats();

        var ball = SpawnObj("ball.png", x + 100f, y, 0f, Defines.DUMMY, "target");
        target = ball;
        ball.depthOffset = 1000;
        ball.spriteScaleX = ball.spriteScaleY = 0.2f;
        ball.opacity = 0.6f;

        hero.defaultState = Defines.STANDPLAYER;
        tx[0] = tx[1] = ty[0] = ty[1] = 0f;
        hero.angle = MathF.PI / 2f;
        anchorX[0] = 300 + random.Next(400);
        anchorY[0] = 200 + random.Next(400);
        anchorX[1] = hero.x + 100f;
        anchorY[1] = hero.y;
        AddProne(hero, 0f, 0f, 40f, 20f, 20f, 40f);
        SetObjState(hero, Defines.STANDPLAYER);
    }

    string SpawnWeaponPart(Obj hero, ItemData weapon, string partName, float bodyScale, int depthOffset)
    {
        string id = hero.objectID + partName;
        var wep = SpawnObj(weapon.url, 0f, 0f, 0f, Defines.WEAPON, id);
        wep.weaponName = weapon.name;
        wep.anchorX = WEAPON_ANCHOR_X;
        wep.anchorY = WEAPON_ANCHOR_Y;
        wep.skin = WeaponSkinName(weapon.url) ?? "";
        wep.spriteScaleComp = WeaponArtScale(wep.skin);
        wep.scale = wep.spriteScaleX = wep.spriteScaleY = bodyScale;
        wep.depthOffset = depthOffset;
        return id;
    }

    /// <summary>A hero without a weapon takes the first weapon of its bag, else the plainest sword; no pet is "no_pet".</summary>
    void ApplyEquipmentFallbacks()
    {
        int c = currentCharID;
        if (!IsHeroID(c)) return;
        var held = StageDB.GetItem(equipList[c, SLOT_WEAPON]);
        if (held == null || !IsWeaponType(held.type))
        {
            if (equipList[c, SLOT_WEAPON].Length > 0)
                Log.Warn("[HERO] Equipped weapon '" + equipList[c, SLOT_WEAPON] + "' is not a known weapon; taking another");
            equipList[c, SLOT_WEAPON] = FirstBagWeapon(c) ?? FALLBACK_WEAPON;
        }
        if (equipList[c, SLOT_PET].Length == 0) equipList[c, SLOT_PET] = NO_PET;
    }

    string? FirstBagWeapon(int c)
    {
        var bag = charItemList[c];
        if (bag == null) return null;
        for (int i = 0; i < bag.Count; i++)
        {
            var item = StageDB.GetItem(bag[i]);
            if (item != null && item.type >= Defines.TYPE_SWORD && item.type <= Defines.TYPE_DAGGER) return item.name;
        }
        return null;
    }

    public static bool IsPlayerAttackState(int state) => state >= Defines.RAPIDSWORD && state <= 28;

    /// <summary>"item_weapon_" and the digits right after it in the item's picture name; none without them.</summary>
    public static string? WeaponSkinName(string? url)
    {
        if (url == null) return null;
        int at = url.IndexOf(WEAPON_SKIN_PREFIX, StringComparison.Ordinal);
        if (at < 0) return null;
        int start = at + WEAPON_SKIN_PREFIX.Length, end = start;
        while (end < url.Length && char.IsAsciiDigit(url[end])) end++;
        return end == start ? null : url.Substring(at, end - at);
    }

    /// <summary>3 for the animated weapons (numbers 19 to 33 with their frames drawn), else 1.</summary>
    public static int WeaponFrameCount(string? skin)
    {
        if (skin == null || !skin.StartsWith(WEAPON_SKIN_PREFIX, StringComparison.Ordinal)) return 1;
        if (!int.TryParse(skin.AsSpan(WEAPON_SKIN_PREFIX.Length), System.Globalization.NumberStyles.None,
                System.Globalization.CultureInfo.InvariantCulture, out int n)) return 1;
        if (n < 19 || n > 33 || SpriteDB.Get(SpriteNames.Png(skin, "_", 1)) == null) return 1;
        return 3;
    }

    /// <summary>Animated weapons are drawn at double resolution.</summary>
    public static float WeaponArtScale(string? skin) => WeaponFrameCount(skin) >= 2 ? 2f : 1f;

    /// <summary>The weapon part's own state: an animated weapon shows its next frame every 3 ticks.</summary>
    void DoWeapon(Obj wep, int t)
    {
        if (t == 1) wep.endFrame = WeaponFrameCount(wep.skin);
        if (wep.endFrame < 2) return;
        SetTexture(wep.sprite, SpriteNames.Png(wep.skin, "_", t / 3 % wep.endFrame));
    }

    /// <summary>Applies the hero's weapon kind on top of the scale the animation table has just set.</summary>
    public void ScaleWeaponForType(Obj? wep)
    {
        int type = player?.weaponType ?? -1;
        if (wep == null || type < 0 || type >= WeaponTypeScaleX.Length) return;
        wep.spriteScaleX *= WeaponTypeScaleX[type];
        wep.spriteScaleY *= WeaponTypeScaleY[type];
    }

    /// <summary>Both weapon parts for one frame of an animation, with their kind's scale.</summary>
    void PlaceWeaponParts(Obj obj, string animation, int frame)
    {
        PlaceWeaponPart(obj, animation, frame, 0);
        PlaceWeaponPart(obj, animation, frame, 1);
    }

    public void PlaceWeaponPart(Obj obj, string animation, int frame, int part, bool scaleByType = true)
    {
        var wep = GetObj(obj.partID[part]);
        if (wep == null) return;
        AnimDB.ApplyPart(animation, frame, obj, wep, part == 0 ? PART_WEP1 : PART_WEP2);
        if (scaleByType) ScaleWeaponForType(wep);
    }

    void HideWeapon(Obj obj)
    {
        if (obj.isAI) return;
        if (!obj.isAllie) HidePartSprite(obj.partID[0]);
        HidePartSprite(obj.partID[1]);
    }
}
