// Stage 1 on the built content with a hero standing near the right of the view: every wave wakes, closes in and swings at the
// hero, and the boss walks in and does its moves. Enemies are struck down by hand once they have swung.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Scenarios;

public class StageOneFightTests
{
    [Fact]
    public void Every_wave_attacks_the_hero_and_the_boss_walks_in_throws_and_strikes()
    {
        using var run = new RealContentRun();
        var host = run.Host();
        var g = host.Boot();
        g.StartInStage(1, 1, 1);
        host.Step();
        var hero = g.player ?? StandInHero(g);
        var swung = new HashSet<int>();
        var brockStates = new List<int>();
        int heroHits = 0, prevHits = g.colHits;
        for (int i = 0; i < 20000; i++)
        {
            hero.x = g.cameraX + 700f;   // near the right edge, where the waves come in
            hero.hp = hero.maxHP;
            host.Step();
            if (g.colHits > prevHits) heroHits += g.colHits - prevHits;
            prevHits = g.colHits;
            foreach (var e in g.objectMap.Values.ToList())
            {
                if (e.charID == Defines.BOSSBROCK && (brockStates.Count == 0 || brockStates[^1] != e.state)) brockStates.Add(e.state);
                if (!e.isEnemy || e.hp <= 0f) continue;
                if (!g.attack.Exists(c => c.obj == e)) continue;
                swung.Add(e.charID);
                bool bossDone = brockStates.Contains(Defines.BROCKCHUCK) && brockStates.Contains(Defines.BROCKAXESTUCK);
                if (e.charID != Defines.BOSSBROCK || bossDone)
                {
                    e.hp = 0f;
                    g.SetObjState(e, e.dieState);
                }
            }
            if (brockStates.Contains(Defines.BROCKDIE)) break;
        }
        Assert.Contains(Defines.ENEMYGOBLIN, swung);
        Assert.Contains(Defines.ENEMYGILLIUS, swung);
        Assert.Contains(Defines.BOSSBROCK, swung);
        Assert.Equal(new[] { Defines.AIIDLE, Defines.BROCKINTRO }, brockStates.Take(2));
        Assert.Contains(Defines.BROCKCHUCK, brockStates);
        Assert.Contains(Defines.BROCKAXESTUCK, brockStates);
        Assert.Equal(Defines.BROCKDIE, brockStates[^1]);
        Assert.True(heroHits > 0);
        Assert.True(g.cameraX >= g.borderRight - g.cameraWidth);
        Assert.Empty(Game.missingSpriteWarnings);
    }

    // The hero as its own set-up makes it, while that is not yet in place.
    static Obj StandInHero(Game g)
    {
        var hero = g.SpawnChar("char1walk0.png", "char1", Defines.STAND, 400f, 240f, 0f, 1f, "me");
        hero.charID = 1;
        hero.hp = hero.maxHP = 1000f;
        hero.defaultState = Defines.STANDPLAYER;
        g.player = hero;
        g.AddProne(hero, 0f, 0f, 40f, 20f, 20f, 40f);
        g.SetObjState(hero, Defines.STANDPLAYER);
        return hero;
    }
}
