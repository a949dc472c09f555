// Stage 1 on the real content, played by the automated player with a pet worn: the pet keeps to its hero, acts by its
// kind, every picture it asks for is drawn, and the stage is still cleared.
using Korvane.Platform.Headless;

namespace Korvane.Tests.Scenarios;

public class PetStageTests
{
    // the pet, the state it acts in (0: the blob's touch, counted by its boxes)
    [Theory]
    [InlineData("dragon", Defines.PETDRAGON_ATTACK)]
    [InlineData("blob", 0)]
    [InlineData("owl", Defines.AISLOWBOMB)]
    [InlineData("blossom_hard", Defines.BLOSSOM_RABBITS)]
    public void A_worn_pet_fights_beside_the_hero_through_stage_1(string petName, int actState)
    {
        using var run = new RealContentRun();
        var host = run.Host(autoPlay: true);
        var g = host.Boot();
        g.charLevel[1] = 8;
        g.equipList[1, Game.SLOT_PET] = petName;
        g.StartInStage(1, 1, 1);
        host.Step();
        var pet = g.GetObj("mepet");
        Assert.NotNull(pet);
        int kind = pet!.defaultState, acts = 0, lastState = pet.state;
        float farthest = 0f;
        bool over = host.Until(() =>
        {
            var p = g.GetObj("mepet");
            if (p == null || g.player == null) return AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing;
            if (actState == 0 ? g.attack.Exists(b => b.obj == p && b.endFrame == g.frameCount + 59)
                    : actState == Defines.AISLOWBOMB ? g.objectMap.Values.Any(o => o.state == actState && o.spawnFrame == g.frameCount)
                    : p.state == actState && lastState != actState) acts++;
            lastState = p.state;
            if (g.stageClearFrame <= 0) farthest = MathF.Max(farthest, MathF.Abs(p.x - g.player.x));
            return AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing;
        }, 30000);
        Assert.True(over);
        Assert.Equal(AutoPlayOutcome.Cleared, AutoPlayer.Outcome(g));
        Assert.True(acts >= 3, petName + " acted " + acts + " times");
        Assert.InRange(farthest, 1f, 900f);
        Assert.Single(g.objectMap.Values, o => o.defaultState == kind && o.ownerID == "me");
        Assert.DoesNotContain(Korvane.Platform.Log.Recent, line => line.Contains("[SPRITE] not found", StringComparison.Ordinal));
    }
}
