/*
 * Checks how a hero's pet is paced, weakened by tier, spawned, reloaded and removed. The two
 * theories on tiers call static Game functions on a bare Obj; the rest open a PetsGame, which each
 * test disposes itself. There Enter starts a stage with a hero and hands back the hero and its
 * pet, Tick advances the game, and ReloadPet applies a changed petName. The pet is looked up under
 * the id "mepet", and the hero keeps that id in partID[2].
 */
namespace Korvane.Tests.Actors;

public class PetTests
{
    [Theory]
    [InlineData(10, 17, 12, 10)]      // 12.5 rounds to the even 12
    [InlineData(30, 50, 38, 30)]      // 37.5 rounds to the even 38
    [InlineData(60, 100, 75, 60)]
    [InlineData(300, 500, 375, 300)]
    [InlineData(900, 1500, 1125, 900)]
    [InlineData(0, 1, 1, 1)]          // never below one tick
    public void Lower_tiers_act_less_often(int basePeriod, int tier1, int tier2, int tier3)
    {
        // The expected columns fit basePeriod / 0.6 for tier 1 and / 0.8 for tier 2: 10 / 0.6 =
        // 16.67 gives 17, and 10 / 0.8 = 12.5 gives 12.
        var pet = new Obj();
        var got = new List<int>();
        foreach (int tier in new[] { 1, 2, 3, 0 })
        {
            pet.petTier = tier;
            got.Add(Game.PetPeriod(pet, basePeriod));
        }
        Assert.Equal(new[] { tier1, tier2, tier3, tier3 }, got);   // any other tier counts as the third
    }

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.75f)]
    [InlineData(3, 1f)]
    [InlineData(7, 1f)]
    public void Lower_tiers_hit_softer(int tier, float mul) => Assert.Equal(mul, Game.PetDamageMul(new Obj { petTier = tier }));

    [Fact]
    public void The_worn_pet_is_spawned_beside_the_hero_with_its_tier()
    {
        using var t = new PetsGame();
        var (hero, pet) = t.Enter(Defines.PET_OWL, tier: 2);
        Assert.NotNull(pet);
        Assert.Equal(("mepet", "me", Defines.PET_OWL, Defines.PET_OWL, 2), (pet!.objectID, pet.ownerID, pet.defaultState, pet.charID, pet.petTier));
        Assert.Equal((0.5f, 0.3f, 1.5f, 0.4f, (short)30000), (pet.anchorX, pet.anchorY, pet.spriteScaleY, pet.shadowScaleX, pet.removeRangeX));
        Assert.NotNull(pet.imgShadow);
        Assert.Equal(MathF.PI, pet.angle, 3);   // the owl starts on the far side (and has turned one step since)
        Assert.Equal("mepet", hero.partID[2]);
    }

    [Theory]
    [InlineData("no_pet")]
    [InlineData("no_pet_at_all")]
    [InlineData("")]
    [InlineData("no_such_pet")]
    public void No_pet_is_spawned_for_a_name_without_one(string name)
    {
        using var t = new PetsGame();
        // The name goes straight into hero 1's pet slot, so the stage start has to cope with it
        // unprepared.
        t.g.equipList[1, Game.SLOT_PET] = name;
        var hero = t.h.Enter(1);
        Assert.Null(t.g.GetObj("mepet"));
        Assert.Equal("", hero.partID[2]);
        // and a reload with that name removes the pet there was
        hero.petName = "dragon";
        // A real pet is loaded first, so the later null shows a removal and not a pet that was
        // missing all along.
        t.ReloadPet();
        Assert.NotNull(t.g.GetObj("mepet"));
        hero.petName = name;
        t.ReloadPet();
        Assert.Null(t.g.GetObj("mepet"));
    }

    [Fact]
    public void The_betting_arena_has_no_pet()
    {
        using var t = new PetsGame();
        var (hero, _) = t.Enter(Defines.PET_DRAGON);
        // Enter has already spawned a dragon; left in place it would be found by the last lookup.
        t.g.RemoveObj(t.g.GetObj("mepet"));
        t.g.isBetting = true;
        t.SpawnPet(hero, "dragon");
        Assert.Null(t.g.GetObj("mepet"));
    }

    [Fact]
    public void A_reload_replaces_the_pet_and_leaves_nothing_behind()
    {
        using var t = new PetsGame();
        var (hero, first) = t.Enter(Defines.PET_BLOB, tier: 1);
        t.Tick(5);
        // Counted with the first pet and its belongings present, so an equal count later means the
        // swap added and lost nothing.
        int objects = t.g.objectMap.Count;
        hero.petName = "toxicus_hard";
        t.ReloadPet();
        t.Tick();
        var pet = t.g.GetObj(hero.partID[2]);
        Assert.NotNull(pet);
        // The name alone carries the tier: "toxicus_hard" gives tier 2 although the first pet had
        // tier 1.
        Assert.Equal((Defines.PET_TOXICUS, 2), (pet!.state, pet.petTier));
        Assert.NotSame(first, pet);
        Assert.Equal(objects, t.g.objectMap.Count);
        Assert.Single(t.g.objectMap.Values, o => o.ownerID == "me" && o.charID >= Defines.PET_DRAGON);
    }

    [Fact]
    public void A_new_stage_brings_the_pet_back_once_and_a_pet_without_owner_goes()
    {
        using var t = new PetsGame();
        var (_, pet) = t.Enter(Defines.PET_SCRATCH);
        t.Tick(30);
        Assert.Equal(Defines.PET_SCRATCH, t.g.GetObj("mepet")?.state);
        // Entering again in the same game plays the part of the next stage.
        var (hero, again) = t.Enter(Defines.PET_SCRATCH);
        Assert.NotNull(again);
        Assert.Single(t.g.objectMap.Values, o => o.charID == Defines.PET_SCRATCH);
        t.g.RemoveObj(hero);
        t.Tick(2);
        Assert.Null(t.g.GetObj("mepet"));
    }

    [Fact]
    public void The_pet_stays_through_the_heros_death_and_continue()
    {
        using var t = new PetsGame();
        var (hero, pet) = t.Enter(Defines.PET_BURGER);
        hero.hp = 0f;
        t.Tick(400);   // past a heal tick: a dead hero is not healed
        Assert.Equal(0f, hero.hp);
        Assert.Same(pet, t.g.GetObj("mepet"));
        t.g.DoContinue();
        t.Tick();
        // Comparing the instance rules out a pet that was removed and spawned anew.
        Assert.Same(pet, t.g.GetObj("mepet"));
        Assert.Equal(Defines.PET_BURGER, pet!.state);
        Assert.Single(t.g.objectMap.Values, o => o.charID == Defines.PET_BURGER);
    }
}
