// The dungeon end to end on the real content: the automated first hero, levelled and geared as a player coming back
// for it after the story, keeps out of the quake and the rocks of Scar's leaps and beats it on Normal.

namespace Korvane.Tests.Scenarios;

public class DungeonStageTests
{
    const int DUNGEON = 101, HERO_LEVEL = 25;

    /// <summary>Good gear of its level and half of every stat it may buy.</summary>
    static void Gear(Game g)
    {
        string[] gear = ["titan_sword", "dragon_scale_armor", "diamond_ring"];
        for (int slot = 0; slot < gear.Length; slot++)
        {
            g.AddItem(1, gear[slot]);
            g.equipList[1, slot] = gear[slot];
        }
        for (int s = 0; s < 4; s++) g.addStat[1, s] = g.charStatMax[1, s] / 2;
    }

    [Fact]
    public void The_automated_first_hero_clears_the_dungeon_on_Normal_by_beating_Scar() =>
        BossStageRun.AssertClears(DUNGEON, Defines.BOSSSCAR, 1, run =>
        {
            Assert.Contains(Defines.SCARJUMP, run.bossStates);
            Assert.Contains(Defines.SCARDEATH, run.bossStates);
        }, HERO_LEVEL, tickLimit: 60000, prepare: Gear);
}
