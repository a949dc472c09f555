// The look of every stage: palette and the shapes of its five parallax layers (sky, far, middle, ground, front).
// One table row per stage; the painters in StagePainter turn a row into pictures.
using SkiaSharp;

namespace Korvane.ContentBuild.Art.Stages;

/// <summary>
/// Picks the shape of the farthest scenery, while the row's FarColor tints it separately, so one
/// shape can serve several stages: Caverns appears in rows 5 and 101, and Colosseum in 102 and 103,
/// each time with other colours.
/// </summary>
public enum Far { Mountains, Hills, Rooftops, Forest, Cliffs, Caverns, Dunes, Clouds, Graves, Towers, Vault, Waves, IceCave, Ribs, Castle, Colosseum }
public enum Mid { Pines, Cottages, Trees, Bridge, MineBeams, Arches, CloudBanks, Tombstones, Columns, Shelves, Masts, Icicles, Flesh, Ramparts, Cages, Stands }
/// <summary>
/// Flesh is also a member of Mid, and row 13 uses both. They are separate types, so the enum name
/// in front decides which layer is meant, and the compiler rejects one in the other's place.
/// </summary>
public enum Ground { Grass, Cobbles, ForestFloor, Planks, Rock, Sand, Cloud, Mud, Tiles, Marble, Deck, Ice, Flesh, DarkStone, Dirt, Arena }
public enum Front { Ferns, Fence, Roots, Ropes, Rocks, Palms, Feathers, DeadBranches, Banners, Chests, Rigging, Crystals, Tendrils, Spikes, Bones, Railing }

/// <summary>
/// The seven colours are positional and share one type, so swapping two still compiles and only
/// shows up in the picture; keep them in the order sky top, sky bottom, far, middle, ground, ground
/// detail, front. The four flags default to false and can be combined: row 1 sets Storm and Sun,
/// row 8 Night and Storm.
/// </summary>
public sealed record StageTheme(
    int Id, SKColor SkyTop, SKColor SkyBottom, SKColor FarColor, SKColor MidColor, SKColor GroundColor, SKColor GroundDetail, SKColor FrontColor,
    Far Far, Mid Mid, Ground Ground, Front Front, bool Night = false, bool Indoor = false, bool Storm = false, bool Sun = false);

public static class StageThemes
{
    /// <summary>
    /// Splits a 0xRRGGBB number by shifting each channel down to the low byte and letting the cast
    /// drop the higher bits: 0x5a6fb0 gives red 90, green 111, blue 176. The three-argument SKColor
    /// is fully opaque, so an alpha byte put above red would be ignored.
    /// </summary>
    static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Position is not the stage number: stage 1 sits at index 0, and after stage 14 the Ids jump,
    /// so stage 101 is at index 14. Find a row by its Id, and keep Ids unique, as nothing here
    /// checks them.
    /// </summary>
    public static readonly StageTheme[] All =
    {
        new(1, C(0x5a6fb0), C(0xf5b97a), C(0x6a7fb0), C(0x4f9a5a), C(0x7cbf5a), C(0x9b7448), C(0x2f6b3a), Far.Mountains, Mid.Pines, Ground.Grass, Front.Ferns, Storm: true, Sun: true),
        new(2, C(0x7fb8e8), C(0xfbe3b0), C(0x8fa8c0), C(0xc98f5e), C(0xb7a27a), C(0x8d7a5c), C(0x5c4a34), Far.Hills, Mid.Cottages, Ground.Cobbles, Front.Fence, Sun: true),
        new(3, C(0x0e1838), C(0x3a3f7a), C(0x1f2f50), C(0x254a3c), C(0x4a5a3a), C(0x6b5a3a), C(0x12241c), Far.Forest, Mid.Trees, Ground.ForestFloor, Front.Roots, Night: true),
        new(4, C(0x8ec5f0), C(0xe8f0f0), C(0x9fb4c8), C(0x7b8a70), C(0xa07a50), C(0x6b4f35), C(0x3f3326), Far.Cliffs, Mid.Bridge, Ground.Planks, Front.Ropes),
        new(5, C(0x1c1410), C(0x3e2c20), C(0x3a2a20), C(0x5a4030), C(0x6e5a48), C(0x4a3a2e), C(0x241a14), Far.Caverns, Mid.MineBeams, Ground.Rock, Front.Rocks, Indoor: true),
        new(6, C(0xf0a050), C(0xfde6a8), C(0xe0b078), C(0xd8a060), C(0xeccf8e), C(0xc9a468), C(0x7a5a30), Far.Dunes, Mid.Arches, Ground.Sand, Front.Palms, Sun: true),
        new(7, C(0x3a7ad8), C(0xbfe2ff), C(0xe8f2ff), C(0xf4f8ff), C(0x9a6b44), C(0xc89a60), C(0x6b4a2a), Far.Clouds, Mid.CloudBanks, Ground.Cloud, Front.Feathers),
        new(8, C(0x1a1a30), C(0x4a4a6a), C(0x2c2c44), C(0x3c3c50), C(0x4e4a42), C(0x37332c), C(0x181820), Far.Graves, Mid.Tombstones, Ground.Mud, Front.DeadBranches, Night: true, Storm: true),
        new(9, C(0x2a1a24), C(0x4c2c30), C(0x3c2830), C(0x6a3c38), C(0x7a5a50), C(0x5a3e38), C(0x2a1818), Far.Towers, Mid.Columns, Ground.Tiles, Front.Banners, Indoor: true),
        new(10, C(0x2c2418), C(0x5a4828), C(0x4a3a22), C(0x7a6030), C(0xc8b890), C(0x8a7a5a), C(0x3a2c18), Far.Vault, Mid.Shelves, Ground.Marble, Front.Chests, Indoor: true),
        new(11, C(0x2a4a78), C(0x9ac0d8), C(0x36607c), C(0x6a4a30), C(0x9a7048), C(0x6a4a2e), C(0x2e2218), Far.Waves, Mid.Masts, Ground.Deck, Front.Rigging, Storm: true),
        new(12, C(0x1c3a5a), C(0x6aa8cc), C(0x4a80a8), C(0x8ac0dc), C(0xd8eef8), C(0xa8d0e8), C(0x3a6a8a), Far.IceCave, Mid.Icicles, Ground.Ice, Front.Crystals, Indoor: true),
        new(13, C(0x3a0e18), C(0x7a2430), C(0x5a1822), C(0x9a3a44), C(0xb0505a), C(0x7a2c38), C(0x40101a), Far.Ribs, Mid.Flesh, Ground.Flesh, Front.Tendrils, Indoor: true),
        new(14, C(0x0c0c18), C(0x3a2a4a), C(0x1c1828), C(0x34303e), C(0x4a4654), C(0x2e2c38), C(0x101016), Far.Castle, Mid.Ramparts, Ground.DarkStone, Front.Spikes, Night: true, Storm: true),
        new(101, C(0x1a0e0a), C(0x4a2416), C(0x3a2014), C(0x5a3420), C(0x6a4a30), C(0x4a3020), C(0x1e120c), Far.Caverns, Mid.Cages, Ground.Dirt, Front.Bones, Indoor: true),
        new(102, C(0x6ab0e8), C(0xf8e0b0), C(0xc8a070), C(0xb08050), C(0xd8b888), C(0xa88a60), C(0x5a4028), Far.Colosseum, Mid.Stands, Ground.Arena, Front.Railing, Sun: true),
        new(103, C(0x1a1030), C(0x5a2a50), C(0x3a2a40), C(0x5a3a50), C(0xa88a6a), C(0x7a6048), C(0x2a1a28), Far.Colosseum, Mid.Stands, Ground.Arena, Front.Railing, Night: true),
    };
}
