/*
 * Checks how a hero is made at the stage start, how its weapons are chosen, placed, scaled,
 * animated and hidden, and how weapon names map to pictures. Tests with a running stage open a
 * HeroGame, whose Enter takes a hero number and a weapon and returns the hero; Part then fetches
 * the object named in partID, slot 0 for the front hand and slot 1 for the back one. Weapons
 * follow the hero during a tick, so a changed state needs a Tick before its parts are read. The
 * last test boots a HeadlessHost on the built content instead and resets static databases around
 * itself.
 */
using Korvane.Platform.Headless;

namespace Korvane.Tests.Actors;

public class PlayerTests
{
    [Fact]
    public void The_stage_start_makes_the_hero_with_its_weapon_ball_and_hurt_box()
    {
        using var h = new HeroGame();
        var hero = h.Enter(1, "ember_sword");
        var g = h.game;
        Assert.Same(hero, g.GetObj("me"));
        // Enter was given no pet, and the hero then carries the name "no_pet" rather than an empty
        // one.
        Assert.Equal(("player", "ember_sword", "no_pet", 1, "char1"), (hero.name, hero.weaponName, hero.petName, hero.charID, hero.skin));
        Assert.Equal((1.3f, Defines.STANDPLAYER, Defines.STANDPLAYER), (hero.scale, hero.defaultState, hero.state));
        Assert.InRange(hero.x, 100f, 399f);   // the stage's spawn point and up to 299 to the right
        Assert.Equal(200f, hero.y);
        Assert.Equal((Defines.SWORD, (short)Defines.EL_FIRE, (short)Defines.EL_FIRE), (hero.weaponType, hero.defaultElementID, hero.elementID));
        Assert.Equal(MathF.PI / 2f, hero.angle);
        // One hurt box, tied to the hero through its obj, has to be listed in prone; a second
        // would let one blow find the hero twice.
        Assert.Equal(1, g.prone.Count(b => b.obj == hero));

        var wep = h.Part(hero, 0);
        Assert.Equal(("mewep1", Defines.WEAPON, "ember_sword", "item_weapon_50"), (wep.objectID, wep.state, wep.weaponName, wep.skin));
        Assert.Equal((0.5f, 0.3f, 1f), (wep.anchorX, wep.anchorY, wep.spriteScaleComp));
        // A sword fills only the front hand, and an unused part slot holds an empty string.
        Assert.Equal("", hero.partID[1]);

        // player control has moved the ball to the walk goal since
        var ball = g.target!;
        Assert.Equal(("target", Defines.DUMMY, 1000, 0.6f, 0.2f), (ball.objectID, ball.state, ball.depthOffset, ball.opacity, ball.spriteScaleX));
        // The keyboard's walk target starts 100 to the right of the hero, and anchor slot 1 holds
        // the same point.
        Assert.Equal((hero.x + 100f, hero.y), (g.kbTargetX, g.kbTargetY));
        Assert.Equal((hero.x + 100f, hero.y), (g.anchorX[1], g.anchorY[1]));
    }

    [Fact]
    public void Standing_puts_the_weapon_in_the_hand_by_the_table_with_the_sword_scale()
    {
        using var h = new HeroGame();
        var hero = h.Enter();
        var wep = h.Part(hero, 0);
        // Facing is 1 or -1 and mirrors the sideways offset, the turn and the width, but not the
        // height: facing left, the weapon sits at x - 10, turned -30, with a width of -1.3.
        float f = hero.scaleX;
        // the fixture's table: 10 ahead, 50 up, turned 30 degrees, scale 1 facing; the sword adds 1.3
        Assert.Equal((hero.x + 10f * f, hero.y, hero.z + 50f, 30f * f), (wep.x, wep.y, wep.z, wep.rot));
        Assert.Equal(1.3f * f, wep.spriteScaleX, 4);
        Assert.Equal(1.3f, wep.spriteScaleY, 4);
        Assert.Equal((0.4024232f, 0.078125f), (hero.anchorX, hero.anchorY));
    }

    [Theory]
    [InlineData("oak_staff", 1.3f, 1.5f)]
    [InlineData("chopper", 1.3f, 1.3f)]
    public void Each_weapon_kind_has_its_own_part_scale(string weapon, float sx, float sy)
    {
        using var h = new HeroGame();
        var hero = h.Enter(1, weapon);
        var wep = h.Part(hero, 0);
        // Multiplying by the facing removes its sign (-1.3 * -1 = 1.3), and rounding lets the
        // floats be compared exactly inside a tuple.
        Assert.Equal((sx, sy), (MathF.Round(wep.spriteScaleX * hero.scaleX, 4), MathF.Round(wep.spriteScaleY, 4)));
    }

    [Fact]
    public void Daggers_come_in_pairs()
    {
        using var h = new HeroGame();
        var hero = h.Enter(3, "chopper");
        Assert.Equal((Defines.DAGGER, "mewep1", "mewep2"), (hero.weaponType, hero.partID[0], hero.partID[1]));
        var back = h.Part(hero, 1);
        // Both hands hold separate objects made from the one weapon name.
        Assert.Equal((Defines.WEAPON, "chopper"), (back.state, back.weaponName));
        // the front hand's weapon is drawn over the body, the back hand's behind it
        h.Tick();
        Assert.True(h.Part(hero, 0).sprite!.sortingOrder > hero.sprite!.sortingOrder);
        Assert.True(back.sprite!.sortingOrder < hero.sprite.sortingOrder);
    }

    [Theory]
    [InlineData(false, 1f)]     // on the floor only the front hand's weapon takes its kind's scale
    [InlineData(true, 1.3f)]    // in the air both do
    public void The_back_dagger_takes_the_kind_scale_only_in_the_air(bool airborne, float backScale)
    {
        using var h = new HeroGame();
        var hero = h.Enter(3, "chopper");
        if (airborne)
        {
            // Height and upward speed are both set, so the hero is still off the floor when this
            // tick places its weapons.
            hero.z = 200f;
            hero.velZ = 10f;
        }
        h.Tick();
        Assert.Equal(1.3f, MathF.Round(h.Part(hero, 0).spriteScaleY, 4));
        Assert.Equal(backScale, MathF.Round(h.Part(hero, 1).spriteScaleY, 4));
    }

    [Theory]
    [InlineData(1, 1.3f)]
    [InlineData(2, 1.7f)]
    [InlineData(3, 1.3f)]
    [InlineData(4, 1.15f)]
    public void Each_hero_has_its_body_size(int heroID, float scale)
    {
        using var h = new HeroGame();
        var hero = h.Enter(heroID);
        // The weapon takes over the body's scale, so a larger hero also holds a larger weapon.
        Assert.Equal((scale, scale), (hero.scale, h.Part(hero, 0).scale));
    }

    [Fact]
    public void A_second_call_or_an_unknown_weapon_makes_no_hero()
    {
        using var h = new HeroGame();
        var hero = h.Enter();
        var g = h.game;
        int count = g.objectMap.Count;
        // The id "me" is already taken, so the call must leave both the player and the number of
        // objects as they were.
        g.CreatePlayer("me", "player", 1, "wooden_sword", "no_pet");
        Assert.Same(hero, g.player);
        Assert.Equal(count, g.objectMap.Count);
        g.CreatePlayer("other", "player", 1, "no_such_weapon", "no_pet");
        // Here the weapon is valid and the hero number 0 is what gets the call refused.
        g.CreatePlayer("other", "player", 0, "wooden_sword", "no_pet");
        Assert.Null(g.GetObj("other"));
        Assert.Same(hero, g.player);
    }

    [Theory]
    [InlineData("", "oak_staff", "oak_staff")]                  // the first weapon of the bag
    [InlineData("", "chain_mail", "wooden_sword")]              // no weapon in the bag: the plainest sword
    [InlineData("no_such_weapon", "chopper", "chopper")]        // a name the item file lacks counts as none
    [InlineData("ember_sword", "chopper", "ember_sword")]       // a weapon in hand stays
    public void A_hero_without_a_weapon_takes_one_at_stage_start(string held, string bagItem, string expected)
    {
        using var h = new HeroGame();
        var g = h.game;
        var bag = g.charItemList[1]!;
        bag.Clear();
        // Armour comes first in the bag, so the search has to skip it to reach a weapon; in the
        // second row both items are armour and wooden_sword is the fallback.
        bag.Add("chain_mail");
        bag.Add(bagItem);
        g.equipList[1, Game.SLOT_PET] = "";
        var hero = h.Enter(1, held);
        // The choice is written back to equipList, not just given to the hero, and the empty pet
        // slot is filled with "no_pet".
        Assert.Equal((expected, "no_pet"), (g.equipList[1, Game.SLOT_WEAPON], g.equipList[1, Game.SLOT_PET]));
        Assert.Equal(expected, hero.weaponName);
    }

    /// <summary>
    /// The prefix may stand anywhere in the path, and digits are read until the first other
    /// character: "item_weapon_23_0.png" loses its frame number and "7x" gives 7. Without a digit
    /// the result is null.
    /// </summary>
    [Theory]
    [InlineData("item_weapon_12.png", "item_weapon_12")]
    [InlineData("item_weapon_23_0.png", "item_weapon_23")]
    [InlineData("sprites/item_weapon_7x.png", "item_weapon_7")]
    [InlineData("item_weapon_.png", null)]       // no number after the prefix
    [InlineData("item_armor_3.png", null)]
    [InlineData("", null)]
    public void The_weapon_skin_is_the_prefix_and_its_number(string url, string? skin) =>
        Assert.Equal(skin, Game.WeaponSkinName(url));

    [Theory]
    [InlineData("item_weapon_19", 3, 2f)]     // animated and drawn at double resolution
    [InlineData("item_weapon_18", 1, 1f)]
    [InlineData("item_weapon_34", 1, 1f)]
    [InlineData("item_weapon_1", 1, 1f)]
    [InlineData("item_weapon_25", 1, 1f)]     // in the animated range, but its frames are not drawn
    [InlineData("", 1, 1f)]
    public void Only_weapons_19_to_33_with_drawn_frames_animate(string skin, int frames, float artScale)
    {
        // The fixture is built first because the number alone does not decide the result: 25 is
        // within the range but counts one frame for lack of pictures.
        using var h = new HeroGame();
        Assert.Equal(frames, Game.WeaponFrameCount(skin));
        Assert.Equal(artScale, Game.WeaponArtScale(skin));
    }

    [Fact]
    public void An_animated_weapon_shows_a_new_frame_every_three_ticks()
    {
        using var h = new HeroGame();
        var hero = h.Enter(1, "lightsaber");
        var wep = h.Part(hero, 0);
        Assert.Equal(2f, wep.spriteScaleComp);
        var seen = new List<string>();
        // The frame shown is t / 3 in whole numbers, modulo 3: t = 5 gives 1, t = 8 gives 2 and t
        // = 9 starts again at 0.
        for (int i = 0; i < 9; i++)
        {
            h.Tick();
            seen.Add(h.Picture(wep));
        }
        // t = 1 and 2 show frame 0, then 1 for 3 ticks, 2 for 3 ticks, and round again
        Assert.Equal(new[] { "item_weapon_19_0", "item_weapon_19_0", "item_weapon_19_1", "item_weapon_19_1", "item_weapon_19_1",
            "item_weapon_19_2", "item_weapon_19_2", "item_weapon_19_2", "item_weapon_19_0" }, seen);
        Assert.Equal(3, wep.endFrame);
    }

    [Fact]
    public void A_hurt_hero_puts_its_weapons_away_until_it_stands_again()
    {
        using var h = new HeroGame();
        var hero = h.Enter(3, "chopper");
        var g = h.game;
        // The stun is set before the state and is short enough to run out within the six ticks of
        // this test.
        hero.stunTime = 0.05f;
        g.SetObjState(hero, Defines.HURT);
        h.Tick();
        Assert.False(h.Part(hero, 0).sprite!.enabled);
        Assert.False(h.Part(hero, 1).sprite!.enabled);
        h.Tick(5);
        Assert.Equal(Defines.STANDPLAYER, hero.state);
        // Nothing here shows the weapons again by hand; returning to STANDPLAYER has to do it.
        Assert.True(h.Part(hero, 0).sprite!.enabled);
        Assert.True(h.Part(hero, 1).sprite!.enabled);
    }

    [Fact]
    public void An_ally_keeps_its_front_weapon_and_an_AI_body_keeps_both()
    {
        using var h = new HeroGame();
        var hero = h.Enter(3, "chopper");
        var g = h.game;
        hero.isAllie = true;
        g.SetObjState(hero, Defines.HURT);
        h.Tick();
        Assert.True(h.Part(hero, 0).sprite!.enabled);
        Assert.False(h.Part(hero, 1).sprite!.enabled);
        hero.isAllie = false;
        hero.isAI = true;
        // The ally's hurt state hid this weapon, so it is shown again by hand; otherwise the last
        // check could not tell whether the AI body kept it.
        h.Part(hero, 1).sprite!.enabled = true;
        g.SetObjState(hero, Defines.HURT);
        h.Tick();
        Assert.True(h.Part(hero, 1).sprite!.enabled);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    [InlineData(28, true)]
    [InlineData(29, false)]
    public void The_weapon_attack_states_are_20_to_28(int state, bool attack) => Assert.Equal(attack, Game.IsPlayerAttackState(state));

    /// <summary>Stage 1 from the built content: the first hero stands with its sword in hand and every picture found.</summary>
    [Fact]
    public void Stage_one_starts_with_the_first_hero_armed()
    {
        // A fresh folder name keeps runs from reading each other's saved files.
        var dir = Path.Combine(Path.GetTempPath(), "korvane-hero-" + Guid.NewGuid().ToString("N"));
        // These databases are static and may still hold a fixture's small tables, which must not
        // mix with the built content that Boot loads.
        StageDB.Stages.Clear();
        StageDB.Items.Clear();
        SpriteDB.Reset();
        AnimDB.Reset();
        // The warnings are static as well; the check that none were added means something only
        // from an empty start.
        Game.missingSpriteWarnings.Clear();
        try
        {
            var host = new HeadlessHost(dir);
            var g = host.Boot();
            g.StartInStage(1, 1, 1);
            host.Run(3);
            var hero = g.player!;
            Assert.Equal(("me", "wooden_sword", 1), (hero.objectID, hero.weaponName, hero.charID));
            Assert.Equal((10f, 90f, 1.3f), (hero.baseDamage, hero.maxHP, hero.attackSpeed));
            var wep = g.GetObj("mewep1")!;
            Assert.Equal("item_weapon_1", wep.sprite!.sprite!.name);
            // the walk frame shown places the hand ahead of the body's point and above its feet
            string picture = hero.sprite!.sprite!.name;
            Assert.StartsWith("char1walk", picture);
            // Picture names count frames from 0 and the table from 1, so "char1walk4" belongs to
            // table frame 5.
            int frame = int.Parse(picture["char1walk".Length..]) + 1;
            var entry = AnimDB.Get("char1walk")!.GetFrame(frame)!["wep1"];
            // The expected place is worked out from the table's own expression for this hero, so
            // the test holds for whichever walk frame is showing.
            Assert.Equal(AnimDB.Eval(entry.Get("x")!, hero, 0f, 0f), wep.x, 3);
            Assert.Equal(AnimDB.Eval(entry.Get("z")!, hero, 0f, 0f), wep.z, 3);
            // Multiplying by the facing makes "ahead" positive on either side.
            Assert.InRange((wep.x - hero.x) * hero.scaleX, 5f, 60f);
            Assert.InRange(wep.z - hero.z, 20f, 120f);
            Assert.Empty(Game.missingSpriteWarnings);
        }
        finally
        {
            // Runs even after a failed check, so the built stages, sprites and animations do not
            // reach later tests.
            StageDB.Stages.Clear();
            SpriteDB.Reset();
            AnimDB.Reset();
            // A file still in use only leaves the folder behind; it must not fail the test.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
