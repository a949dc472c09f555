// The automated campaign through the real screens: the first stages from a new profile on a fixed seed, the same
// lines again on the same seed, and what it does in the inventory before a stage.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Scenarios;

/// <summary>
/// Runs CampaignPlayer over the real content and checks what it records and what it leaves in the
/// game's state. Campaign attaches the player to a host that has not booted yet; the test then
/// boots it and lets Until tick the game until a condition holds or the tick limit runs out. Each
/// run has its own RealContentRun, but the random generator is static, so FirstStages seeds it
/// before the run and replaces it afterwards.
/// </summary>
public class CampaignTests
{
    const int SEED = 1;

    [Fact]
    public void A_new_profile_clears_the_first_three_stages_and_the_same_seed_clears_them_the_same_way()
    {
        var first = FirstStages(3);
        Assert.Equal(new[] { 1, 2, 3 }, first.Select(s => s.stage));
        Assert.All(first, s => Assert.Equal((1, 1), (s.hero, s.difficulty)));
        Assert.All(first, s => Assert.True(s.cleared));
        // the hero grows and earns as it goes
        Assert.True(first[2].level > 1 && first[2].gold > 0);
        // FirstStages seeds again on each call, so both runs start from the same random sequence
        // and their stage lines must match as text.
        Assert.Equal(first.Select(s => s.ToString()), FirstStages(3).Select(s => s.ToString()));
    }

    static List<CampaignStage> FirstStages(int count)
    {
        using var run = new RealContentRun();
        Game.Seed(SEED);
        try
        {
            var (host, campaign) = Campaign(run, 1, 1);
            host.Boot();
            // An ended campaign also stops the wait, so a failure shows up in the outcome check
            // below instead of using up all 80000 ticks.
            Assert.True(host.Until(() => campaign.stages.Count >= count || campaign.outcome != CampaignOutcome.Playing, 80000),
                "the campaign did not get past stage " + count);
            Assert.Equal(CampaignOutcome.Playing, campaign.outcome);
            return campaign.stages;
        }
        finally
        {
            // Runs even when an assertion throws, so later tests don't carry on the seeded
            // sequence.
            Game.random = new Random();
        }
    }

    [Fact]
    public void Before_a_stage_it_buys_stat_points_and_puts_on_the_better_items_of_its_kind()
    {
        using var run = new RealContentRun();
        var (host, campaign) = Campaign(run, 1, 1);
        var g = host.Boot();
        // a profile past stage 3, with gold and a few finds in the bag
        g.unlockedStageID[1, 1] = 4;
        g.myCoin = 20000;
        g.charItemList[1]!.AddRange(new[] { "short_sword", "nail_plank", "chain_mail", "leather_vest" });
        string weapon = g.equipList[1, Game.SLOT_WEAPON];
        // Without this, the sword check at the end could pass with no swap made.
        Assert.NotEqual("short_sword", weapon);
        int points = 0;
        for (int s = 0; s < 4; s++) points += g.addStat[1, s];

        // The open inventory has to be seen first: before the stage it is closed, and the next
        // wait would end at once.
        Assert.True(host.Until(() => g.currentState == Defines.ST_GAME && g.inventoryOpen, 3000), "no inventory before stage 4");
        Assert.True(host.Until(() => !g.inventoryOpen, 3000), "the inventory stayed open");
        Assert.Equal(4, g.currentStageID);
        int after = 0;
        for (int s = 0; s < 4; s++) after += g.addStat[1, s];
        Assert.True(after > points, "no stat point was bought");
        Assert.Equal(-1, CampaignPlayer.StatToBuy(g));
        // the sword beats the first one; the staff is another kind of weapon; the mail beats the vest
        Assert.Equal("short_sword", g.equipList[1, Game.SLOT_WEAPON]);
        Assert.Equal("chain_mail", g.equipList[1, Game.SLOT_ARMOR]);
        Assert.Equal(-1, CampaignPlayer.BetterItemInBag(g));
        Assert.Equal("short_sword", g.player!.weaponName);
        Assert.Equal(CampaignOutcome.Playing, campaign.outcome);
    }

    [Fact]
    public void A_beaten_hero_continues_while_hearts_last_then_gives_up_and_tries_the_stage_again()
    {
        using var run = new RealContentRun();
        var (host, campaign) = Campaign(run, 1, 1);
        var g = host.Boot();
        Assert.True(host.Until(() => g.currentState == Defines.ST_GAME && g.player != null && g.fadePhase == 0, 3000));
        // One heart pays for one continue: the first defeat takes it from 1 to 0, so the second
        // defeat ends on the world map.
        g.myContinue = 1;
        g.player!.hp = 0f;
        Assert.True(host.Until(() => g.gameOverFrame > 0, 200), "no defeat");
        Assert.True(host.Until(() => g.gameOverFrame == 0 && g.player!.hp > 0f, 400), "the continue was not taken");
        Assert.Equal(0, g.myContinue);
        Assert.Equal(Defines.ST_GAME, g.currentState);

        g.player!.hp = 0f;
        Assert.True(host.Until(() => g.currentState == Defines.ST_WORLDMAP, 600), "it did not give up");
        Assert.True(host.Until(() => campaign.stages.Count == 1 || campaign.outcome != CampaignOutcome.Playing, 30000));
        // The continue stays within the first try; giving up and entering again makes the second,
        // hence 2.
        Assert.Equal((1, true, 2), (campaign.stages[0].stage, campaign.stages[0].cleared, campaign.stages[0].tries));
    }

    static (HeadlessHost, CampaignPlayer) Campaign(RealContentRun run, int hero, int difficulty)
    {
        // The campaign steers through the host's automated player, so the host must be made with
        // autoPlay on.
        var host = run.Host(autoPlay: true);
        host.campaign = new CampaignPlayer(host.autoPlayer!, hero, difficulty);
        return (host, host.campaign);
    }
}
