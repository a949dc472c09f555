// The hero fixture's flat stage with every hero's staff, dagger and second-hero skill pictures added, and its weapon
// table ("the hand is 10 ahead and 50 up") extended to the staff and dagger animations.

namespace Korvane.Tests.Fixtures;

public static class Hero2Content
{
    static readonly (string func, int frames)[] Functions =
    {
        ("char1walk", 8), ("char1mount", 1), ("char1staff", 30), ("char1staffstrong", 6), ("char1dagger", 21),
        ("char1daggerstrong", 5),
    };

    /// <summary>A hero game whose content also holds what the staff, the daggers and the second hero draw.</summary>
    public static HeroGame Game() => new(r =>
    {
        r.texts["Data/char1anim"] = HeroGame.WeaponTable(Functions);
        for (int hero = 1; hero <= 4; hero++)
        {
            for (int g = 1; g <= 30; g++) r.textures["Sprites/char" + hero + "staff" + g] = (150, 124);
            for (int f = 0; f <= 5; f++) r.textures["Sprites/char" + hero + "staffstrong" + f] = (219, 181);
            for (int g = 1; g <= 21; g++) r.textures["Sprites/char" + hero + "dagger" + g] = (156, 120);
            for (int f = 0; f <= 4; f++) r.textures["Sprites/char" + hero + "daggerstrong" + f] = (120, 103);
            for (int f = 0; f < 8; f++) r.textures["Sprites/char" + hero + "walk" + f] = (179, 170);
        }
        for (int k = 0; k <= 8; k++) r.textures["Sprites/char2attack" + k] = (200, 190);
        r.textures["Sprites/char2spin0"] = (160, 170);
        for (int v = 1; v <= 4; v++)
            for (int f = 0; f < 8; f++) r.textures["Sprites/char2spin" + v + "_" + f] = (160, 170);
    });

    /// <summary>An attack box as it was made (the game reuses box records, so a log keeps their values).</summary>
    public readonly record struct Box(float x, float y, float z, float rangeX, float rangeY, float rangeZ);

    /// <summary>One tick of a state as seen from outside: the state after it, the picture, boxes made, the damage.</summary>
    public sealed record Step(int n, int state, string picture, List<Box> boxes, float damage, int fallDamage);

    public static Step Observe(HeroGame h, Obj hero, int n) => new(n, hero.state, h.Picture(hero),
        h.BoxesMadeNow(hero).Select(b => new Box(b.x, b.y, b.z, b.rangeX, b.rangeY, b.rangeZ)).ToList(), hero.damage, hero.fallDamage);

    /// <summary>Enters the state and ticks until the hero is back in its default state.</summary>
    public static List<Step> Play(HeroGame h, Obj hero, int state, int max = 400)
    {
        h.game.SetObjState(hero, state);
        var log = new List<Step>();
        for (int n = 1; n <= max; n++)
        {
            h.Tick();
            log.Add(Observe(h, hero, n));
            if (hero.state == hero.defaultState) break;
        }
        return log;
    }
}
