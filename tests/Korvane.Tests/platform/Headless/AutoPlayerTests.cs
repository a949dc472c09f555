// The automated player: the keys it holds from the hero's point of view, that they reach the game through the
// platform input, how a run is judged, and (once every system of the stage is in) a whole clear of stage 1.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.PlatformLayer.Headless;

public class AutoPlayerTests
{
    static readonly Key[] Keys = { Key.Left, Key.Right, Key.Up, Key.Down, Key.N, Key.Period, Key.Comma };

    static string Held(AutoPlayer p) => string.Join(" ", Keys.Where(p.IsKeyDown));

    [Theory]
    // enemy offset from the hero, hero facing, hero health: the keys held
    [InlineData(400f, 0f, 1f, 100f, "Right")]                // far: walk to it
    [InlineData(400f, 100f, 1f, 100f, "Right Up")]           // and line up in depth on the way
    [InlineData(-400f, -100f, 1f, 100f, "Left Down")]
    [InlineData(80f, 0f, 1f, 100f, "N Period Comma")]        // in reach and facing it: strike, skills when ready
    [InlineData(80f, 0f, -1f, 100f, "Right")]                // in reach facing away: turn first
    [InlineData(10f, 0f, 1f, 100f, "Left")]                  // too close for the blade: step back
    [InlineData(80f, 50f, 1f, 100f, "Up")]                   // in reach but off in depth
    [InlineData(80f, 10f, 1f, 20f, "Left Down")]             // low: back away from it
    [InlineData(400f, 0f, 1f, 20f, "Right")]                 // low, but nothing close: keep going
    public void It_walks_to_the_nearest_enemy_strikes_in_reach_and_backs_off_when_low(
        float dx, float dy, float facing, float hp, string keys)
    {
        using var c = new CombatGame();
        var hero = c.Hero(500f, 200f);
        hero.scaleX = facing;
        hero.hp = hp;
        c.Enemy("near", 500f + dx, 100f, 200f + dy);
        c.Enemy("far", 500f + 3f * dx + 1f, 100f, 200f + dy);
        var p = new AutoPlayer(c.world.host.input);
        p.Think(c.g);
        Assert.Equal(keys, Held(p));
    }

    [Theory]
    // enemy offset from the hero, the pit in front of the hero (x from, x to, y from, y to): the keys held
    [InlineData(400f, -150f, 540f, 800f, 0f, 180f, "Right")]     // the step down in depth would fall in: only along
    [InlineData(400f, 0f, 540f, 800f, 0f, 460f, "Up")]           // the pit runs across the lane: go round it
    [InlineData(0f, -150f, 300f, 700f, 0f, 170f, "Left")]        // across it: only the step along, toward the blade's reach
    public void It_walks_round_a_pit_instead_of_into_it(float dx, float dy, float x0, float x1, float y0, float y1, string keys)
    {
        using var c = new CombatGame();
        var hero = c.Hero(500f, 200f);
        c.g.PaintMap((int)x0, (int)y0, (int)(x1 - x0), (int)(y1 - y0), -1000);
        c.Enemy("e", 500f + dx, 100f, 200f + dy);
        var p = new AutoPlayer(c.world.host.input);
        p.Think(c.g);
        Assert.Equal(keys, Held(p));
    }

    [Theory]
    // a rock from the sky over the hero: whose it is, how high, whether it has struck already; the keys held
    [InlineData(true, 400f, false, "Left Down")]  // the enemy's, on its way down: away from its spot first
    [InlineData(false, 400f, false, "Right")]     // the hero's own side's: no threat
    [InlineData(true, 0f, true, "Right")]         // struck and rolling off: walk on
    public void It_walks_off_the_spot_a_rock_from_the_sky_comes_down_on(bool hostile, float z, bool struck, string keys)
    {
        using var c = new CombatGame();
        c.Hero(500f, 200f);
        c.Enemy("e", 900f);
        var rock = c.g.SpawnObj("fxrock1.png", 520f, 210f, z, Defines.BEARWOLFROCK, "rock");
        rock.isAI = hostile;
        if (struck) rock.velX = 2f;
        var p = new AutoPlayer(c.world.host.input);
        p.Think(c.g);
        Assert.Equal(keys, Held(p));
    }

    [Theory]
    // a flying boss close in front in its leap: until its landing quake has struck it is waited out behind it, off its line
    [InlineData(false, "Right Up")]
    [InlineData(true, "N Period Comma")]
    public void It_waits_out_a_leaping_flyer_until_its_quake_has_struck(bool landed, string keys)
    {
        using var c = new CombatGame();
        c.Hero(500f, 200f);
        var boss = c.Boss("scar", 600f, 1000f);
        boss.state = Defines.SCARJUMP;
        boss.stompLanded = landed;
        var p = new AutoPlayer(c.world.host.input);
        p.Think(c.g);
        Assert.Equal(keys, Held(p));
    }

    [Fact]
    public void A_low_hero_goes_for_food_in_view_first()
    {
        using var c = new CombatGame();
        var hero = c.Hero(300f, 200f);
        hero.hp = 10f;
        c.Enemy("e", 380f);
        c.g.SpawnObj("body.png", 150f, 300f, 0f, Defines.LOOT_DRUMSTICK, "food");
        var p = new AutoPlayer(c.world.host.input);
        p.Think(c.g);
        Assert.Equal("Left Up", Held(p));
    }

    [Theory]
    // hero x, enemies' x (empty for none): the keys held
    [InlineData(100f, "", "Right")]             // nobody left and behind the lead of the view: keep up with it
    [InlineData(800f, "", "")]
    [InlineData(800f, "1300", "Right")]         // one waiting beyond the edge: go and wake it
    [InlineData(800f, "400 1150", "Left")]      // one in view comes first, even when farther
    public void It_fights_what_it_sees_first_then_what_waits_beyond_the_view(float x, string enemies, string keys)
    {
        using var c = new CombatGame();
        c.Hero(x, 200f);
        foreach (var ex in enemies.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            c.Enemy("e" + ex, float.Parse(ex, System.Globalization.CultureInfo.InvariantCulture));
        var p = new AutoPlayer(c.world.host.input);
        p.Think(c.g);
        Assert.Equal(keys, Held(p));
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("cleared")]
    [InlineData("message")]
    [InlineData("no stage")]
    public void It_lets_go_when_there_is_nothing_to_play(string why)
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f);
        c.Enemy("e", 700f);
        var p = new AutoPlayer(c.world.host.input);
        p.Think(g);
        Assert.NotEqual("", Held(p));
        switch (why)
        {
            case "dead": hero.hp = 0f; break;
            case "cleared": g.stageClearFrame = g.frameCount; break;
            case "message": g.msgBoxActive = true; break;
            case "no stage": g.ApplyState(Defines.ST_WORLDMAP); break;
        }
        p.Think(g);
        Assert.Equal("", Held(p));
    }

    [Fact]
    public void Its_keys_reach_the_hero_through_the_platform_input_like_a_players_and_the_players_pass_through()
    {
        using var c = new CombatGame();
        var g = c.g;
        var hero = c.Hero(300f, 200f);
        c.Enemy("e", 700f);
        var host = c.world.host;
        var p = new AutoPlayer(host.input);
        host.services.input = p;
        p.Think(g);
        c.Tick();
        Assert.True(g.keyboardMove);
        Assert.Equal(hero.x + 100f, g.kbTargetX);
        Assert.False(g.keyboardA);
        host.input.SetKey(Key.M, true);  // a player's own key still counts
        p.Think(g);
        Assert.True(p.IsKeyDown(Key.M));
    }

    [Fact]
    public void A_hero_stuck_against_something_steps_aside_in_depth()
    {
        using var c = new CombatGame();
        var hero = c.Hero(300f, 100f);
        c.Enemy("e", 700f, 100f, 100f);
        var p = new AutoPlayer(c.world.host.input);
        for (int i = 0; i < 61; i++) p.Think(c.g);   // the hero does not move: nothing runs it here
        Assert.DoesNotContain("Up", Held(p));
        p.Think(c.g);
        Assert.Equal("Up", Held(p));                // the near side is below it, so it steps back in depth
        Assert.Equal(100f, hero.y);
    }

    [Fact]
    public void A_run_is_playing_until_the_stage_is_left_after_its_clear_or_the_hero_is_beaten()
    {
        using var c = new CombatGame();
        var g = c.g;
        c.Hero();
        Assert.Equal(AutoPlayOutcome.Playing, AutoPlayer.Outcome(g));
        g.gameOverFrame = g.frameCount;
        Assert.Equal(AutoPlayOutcome.Defeated, AutoPlayer.Outcome(g));
        g.gameOverFrame = 0;
        g.stageClearFrame = g.frameCount;
        Assert.Equal(AutoPlayOutcome.Playing, AutoPlayer.Outcome(g));  // the timeline is still running
        g.ApplyState(Defines.ST_WORLDMAP);
        Assert.Equal(AutoPlayOutcome.Cleared, AutoPlayer.Outcome(g));
    }

    [Fact]
    public void It_clears_stage_1_with_the_first_hero_on_Normal()
    {
        using var run = new RealContentRun();
        var host = run.Host(autoPlay: true);
        var g = host.Boot();
        g.StartInStage(1, 1, 1);
        int clearTick = 0, ticks = 0;
        bool over = host.Until(() =>
        {
            ticks++;
            if (clearTick == 0 && g.stageClearFrame > 0) clearTick = ticks;
            return AutoPlayer.Outcome(g) != AutoPlayOutcome.Playing;
        }, 60000);
        Assert.True(over, "the run was still going after 60000 ticks");
        Assert.Equal(AutoPlayOutcome.Cleared, AutoPlayer.Outcome(g));
        Assert.Contains(g.objectMap.Values, o => o.charID == Defines.BOSSBROCK && o.hp <= 0f);
        Assert.True(g.stageClearFrame > 0);
        Assert.Equal(Defines.ST_WORLDMAP, g.currentState);
        Assert.Equal(2, g.unlockedStageID[1, 1]);
        Assert.True(ticks - clearTick >= 571, "the timeline ran to its end");
    }
}
