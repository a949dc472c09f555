// The item a stage start rolls for its boss to drop, counted over many starts on the real item file: how often it
// rolls and which kinds and pools come out.

namespace Korvane.Tests.Core;

public class StageDropTests
{
    const int Starts = 3000;

    [Theory]
    [InlineData(0, 1, 2, 30, 1)]     // no luck: three starts in ten
    [InlineData(10, 1, 9, 40, 2)]    // luck raises the chance; Normal after stage 8 takes the next pool
    [InlineData(25, 2, 4, 50, 3)]    // the chance stops at half
    [InlineData(40, 2, 13, 50, 4)]
    [InlineData(5, 3, 3, 35, 5)]     // Gamer draws from pool 5 early ...
    [InlineData(5, 3, 14, 35, 5)]    // ... and late alike
    public void The_drop_rolls_by_luck_and_draws_kinds_and_pools_by_the_colour_table(int luck, int difficulty, int stage,
        int percent, int pool)
    {
        using var content = new RealContentRun();
        var g = content.Host().Boot();
        Game.random = new Random(stage * 100 + luck);
        try
        {
            g.currentStageID = stage;
            g.currentCharID = 1;
            g.difficulty = difficulty;
            g.addStat[1, Game.STAT_LUCK] += luck - g.GetMyLuck();
            Assert.Equal(luck, g.GetMyLuck());
            int drops = 0, pets = 0, highWeapons = 0, rings = 0, armour = 0, weapons = 0;
            for (int i = 0; i < Starts; i++)
            {
                g.InitStage();
                var item = StageDB.GetItem(g.stageDropName);
                if (g.stageDropName == null) continue;
                Assert.NotNull(item);
                drops++;
                if (item!.type >= Defines.PET_DRAGON) { Assert.Equal(10 + difficulty, item.poolID); pets++; }
                else if (item.type == Defines.TYPE_RING) { Assert.Equal(pool, item.poolID); rings++; }
                else if (item.type == Defines.TYPE_ARMOR) { Assert.Equal(pool, item.poolID); armour++; }
                else if (item.poolID == pool + 5) highWeapons++;
                else { Assert.Equal(pool, item.poolID); weapons++; }
            }
            Assert.InRange(drops * 100.0 / Starts, percent - 3, percent + 3);
            // of the drops: 12 in 100 a pet, 12 a weapon of the richer pool, 12 a ring, 19 armour, 45 a weapon
            Assert.InRange(pets * 100.0 / drops, 8, 16);
            Assert.InRange(highWeapons * 100.0 / drops, 8, 16);
            Assert.InRange(rings * 100.0 / drops, 8, 16);
            Assert.InRange(armour * 100.0 / drops, 15, 23);
            Assert.InRange(weapons * 100.0 / drops, 40, 50);
        }
        finally
        {
            Game.random = new Random();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    [InlineData(101)]
    [InlineData(102)]
    public void The_first_stage_and_the_stages_from_100_never_drop(int stage)
    {
        using var content = new RealContentRun();
        var g = content.Host().Boot();
        g.currentStageID = stage;
        g.addStat[1, Game.STAT_LUCK] = 100;
        for (int i = 0; i < 200; i++)
        {
            g.stageDropName = "wooden_sword";
            g.InitStage();
            Assert.Null(g.stageDropName);
        }
    }
}
