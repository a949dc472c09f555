/*
 * Checks the height map, the attack and hurt boxes, the camera blockers and triggers, the search
 * for a spawn floor and the view edges. Each test enters a stage in a fresh WorldGame and calls
 * the game's methods directly, mostly without ticking, so one rule is seen at a time. Stage data
 * of "{}" leaves the map at 1299 until a test paints it. colHits is a running total, so the
 * collision tests compare it before and after a pass.
 */
namespace Korvane.Tests.Core;

public class CollisionTests
{
    [Theory]
    [InlineData(30000, 0, 1299)]
    [InlineData(0, 2000, 1299)]
    [InlineData(-1, 5, 1299)]
    [InlineData(29999, 1999, 77)]   // the last cell is inside
    [InlineData(0, 0, 77)]
    public void The_map_is_1299_outside_the_area(int x, int y, int expected)
    {
        using var w = new WorldGame(res => res.texts["Data/stage1"] = "{}");
        var g = w.Enter();
        // Fills the whole area, so a 1299 read afterwards can come only from the bounds check.
        g.PaintMap(0, 0, 30000, 2000, 77);
        Assert.Equal(expected, g.GetMap(x, y));
    }

    [Fact]
    public void Painting_steps_from_the_given_point_not_from_cell_corners()
    {
        using var w = new WorldGame(res => res.texts["Data/stage1"] = "{}");
        var g = w.Enter();
        g.PaintMap(10, 10, 20, 20, 5);
        Assert.Equal(5, g.GetMap(0, 0));      // the cell holding (10, 10)
        Assert.Equal(1299, g.GetMap(20, 0));  // x = 30 is not below 10 + 20
        Assert.Equal(1299, g.GetMap(0, 20));
        // The painted area ends below 25 on both axes. The next x point would be 25 itself, so the
        // cell starting at 20 keeps its 1299.
        g.PaintMap(-35, -5, 60, 30, 9);      // points at x -35, -15, 5, y -5, 15: only (5, 15) is inside
        Assert.Equal(9, g.GetMap(0, 0));
        Assert.Equal(1299, g.GetMap(20, 0));
        g.PaintMap(29990, 1990, 1_000_000_000, 1_000_000_000, 3);  // huge sizes stop at the area's edge
        Assert.Equal(3, g.GetMap(29999, 1999));
    }

    [Fact]
    public void A_stage_start_gives_a_fresh_map()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        Assert.Equal(0, g.GetMap(100, 100));
        g.PaintMap(0, 0, 100, 100, 50);
        // Entering again rebuilds the map: the 50 painted above is gone and the floor reads 0,
        // while y 600 still lies off the floor.
        w.Enter();
        Assert.Equal(0, g.GetMap(50, 50));
        Assert.Equal(1299, g.GetMap(50, 600));
        Assert.Equal(0, g.GetMapTile(50, 50));
    }

    [Fact]
    public void The_first_box_of_an_empty_list_takes_slot_0_and_reuse_starts_at_1()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var a = g.SpawnObj("body.png", 100f, 100f, 0f, Defines.DUMMY, "a");
        Assert.Equal(0, g.AddAttack(a, 0, 0, 0, 10, 10, 10));
        // Frees the owner's boxes but leaves the slots in the list. The search for a free slot
        // skips 0, so the next box is appended as 1, and after the second removal slot 1 is the
        // first to be reused.
        g.RemoveAttack(a);
        Assert.Equal(1, g.AddAttack(a, 0, 0, 0, 10, 10, 10));
        Assert.Equal(2, g.AddAttack(a, 0, 0, 0, 10, 10, 10));
        g.RemoveAttack(a);
        Assert.Equal(1, g.AddAttack(a, 0, 0, 0, 10, 10, 10));
        // hurt boxes reuse from slot 0, in the list of the owner's side
        Assert.Equal(0, g.AddProne(a, 0, 0, 0, 10, 10, 10));
        g.RemoveProne(a);
        Assert.Equal(0, g.AddProne(a, 0, 0, 0, 10, 10, 10));
        Assert.Single(g.prone);
        // The list is picked from the owner's side at the time of the call, so this box goes to
        // proneAI and g.prone keeps its single entry.
        a.isAI = true;
        g.AddProne(a, 0, 0, 0, 10, 10, 10);
        Assert.Single(g.proneAI);
    }

    /// <summary>
    /// The limits are the sums of the half extents: 20 + 40 = 60 in x, 20 + 20 = 40 in y and 40 +
    /// 40 = 80 in z. Both boxes sit 40 above their owners, so the offsets cancel and dz counts as
    /// it stands.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(59.9f, 0f, 0f, true)]    // |dx| below 20 + 40
    [InlineData(60f, 0f, 0f, false)]     // touching is not overlapping
    [InlineData(0f, 39f, 0f, true)]
    [InlineData(0f, 40f, 0f, false)]
    [InlineData(0f, 0f, 79f, true)]
    [InlineData(0f, 0f, -81f, false)]
    public void An_attack_box_meets_a_hurt_box_when_all_three_extents_overlap(float dx, float dy, float dz, bool hits)
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var hero = w.Hero(400f, 200f);
        var enemy = w.Enemy("e", 400f + dx, 200f + dy);  // hurt box: offset z 40, half extents 20, 20, 40
        enemy.z = dz;
        g.AddAttack(hero, 0f, 0f, 40f, 40f, 20f, 40f);
        int before = g.colHits;
        g.DoAllCol();
        Assert.Equal(hits ? 1 : 0, g.colHits - before);
    }

    [Fact]
    public void Boxes_hit_only_the_other_side_and_never_an_invulnerable_victim()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var hero = w.Hero(400f, 200f);
        var enemy = w.Enemy("e", 410f, 200f);
        var friend = g.SpawnAllie("body.png", "ally", Defines.ALLIE1, 405f, 200f, 0f, 1f, "f", false);
        g.AddAttack(hero, 0f, 0f, 40f, 40f, 20f, 40f);   // the hero's box: enemy yes, ally no
        int before = g.colHits;
        g.DoAllCol();
        Assert.Equal(1, g.colHits - before);
        // The hero's box would otherwise still meet the enemy and add to the next count.
        g.RemoveAttack(hero);
        g.AddAttack(enemy, 0f, 0f, 40f, 40f, 20f, 40f);  // the enemy's box: hero and ally
        before = g.colHits;
        g.DoAllCol();
        Assert.Equal(2, g.colHits - before);
        hero.invFrame = friend.invFrame = g.frameCount;  // equal to the tick: still invulnerable
        before = g.colHits;
        g.DoAllCol();
        Assert.Equal(0, g.colHits - before);
    }

    [Fact]
    public void A_box_that_ends_this_tick_is_tested_once_more_then_freed()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var hero = w.Hero(400f, 200f);
        w.Enemy("e", 410f, 200f);
        int slot = g.AddAttack(hero, 0f, 0f, 40f, 40f, 20f, 40f);
        // A box whose endFrame equals the current tick still takes part in the pass. Its slot is
        // then emptied, which shows as a null obj.
        g.attack[slot].endFrame = g.frameCount;
        int before = g.colHits;
        g.DoAllCol();
        Assert.Equal(1, g.colHits - before);
        Assert.Null(g.attack[slot].obj);
    }

    [Fact]
    public void In_play_a_meeting_attack_reaches_the_hit_step_and_no_collisions_run_after_a_defeat()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        var hero = w.Hero(400f, 200f);
        w.Enemy("e", 420f, 210f);
        g.AddAttack(hero, 20f, 0f, 40f, 30f, 20f, 40f);
        int before = g.colHits;
        w.Tick();
        Assert.True(g.colHits > before);
        // With the defeat marked, the same overlapping pair must add nothing to the count.
        g.gameOverFrame = g.frameCount;
        before = g.colHits;
        g.DoAllCol();
        Assert.Equal(before, g.colHits);
    }

    [Fact]
    public void Blockers_hold_the_camera_until_it_has_passed_them()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        g.borderRight = 9000;
        g.AddBlockerX(2000);
        g.AddBlockerX(4000);
        // A blocker holds while the view's right edge, cameraX + 1100, is no more than 50 past it.
        // For 2000 the last holding camera position is 950, and 951 lets it go. At 3000 the edge
        // is at 4100, past 4050, so only the border is left.
        g.cameraX = 900f;   // 900 + 1100 <= 2050
        Assert.Equal(2000, g.GetBlockerX());
        g.cameraX = 950f;
        Assert.Equal(2000, g.GetBlockerX());
        g.cameraX = 951f;
        Assert.Equal(4000, g.GetBlockerX());
        g.cameraX = 3000f;
        Assert.Equal(9000, g.GetBlockerX());
        // An entry of 0 counts as no blocker.
        Array.Clear(g.blockerX);
        g.cameraX = 0f;
        Assert.Equal(9000, g.GetBlockerX());  // with none only the border holds it
    }

    [Fact]
    public void A_wave_clear_releases_every_reached_blocker_and_the_next_one_near_enough()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        foreach (int b in new[] { 1000, 1700, 2300, 5000 }) g.AddBlockerX(b);
        g.RemoveBlockerX(700f);   // 1000 and 1700 are reached (x - 10 > b - 1100); 2300 < 700 + 1650 goes too
        // Released entries become 0 in place and the list is not closed up, so 5000 keeps index 3.
        Assert.Equal(new[] { 0, 0, 0, 5000 }, g.blockerX[..4]);
        g.RemoveBlockerX(700f);   // 5000 is neither reached nor near
        Assert.Equal(5000, g.blockerX[3]);
    }

    /// <summary>
    /// At camera 10 no trigger is passed and the current target 12.7 is cut to 12. At 200 both 100
    /// and 50 are passed, and the one at 50 wins because it comes later in the list, although 100
    /// is further along.
    /// </summary>
    [Fact]
    public void The_last_passed_trigger_in_list_order_sets_the_camera_height()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        g.cameraTriggers.Add(new(100, 40));
        g.cameraTriggers.Add(new(50, 80));
        g.cameraTriggers.Add(new(3000, 300));
        g.targetCameraY = 12.7f;
        g.cameraX = 10f;
        Assert.Equal(12, g.GetTargetCameraY());
        g.cameraX = 200f;
        Assert.Equal(80, g.GetTargetCameraY());
    }

    [Fact]
    public void A_spawn_floor_is_searched_near_first_left_before_right()
    {
        using var w = new WorldGame(res => res.texts["Data/stage1"] = "{}");
        var g = w.Enter();
        g.PaintMap(500, 0, 20, 20, 0);    // x 500: 40 to the left of 540
        g.PaintMap(580, 0, 20, 20, 0);    // x 580: 40 to the right
        Assert.Equal(500f, g.FindSpawnFloorX(540f, 10f, 0f));
        g.PaintMap(560, 0, 20, 20, 300);  // nearer, but too high: kept only as a fallback
        Assert.Equal(500f, g.FindSpawnFloorX(540f, 10f, 0f));
        // Seen from height 280 the floor at 300 is within reach, and it is only 20 away, so it
        // beats the floors at 500 and 580.
        Assert.Equal(560f, g.FindSpawnFloorX(540f, 10f, 280f));
        // When the search finds no floor, the given x comes back unchanged.
        Assert.Equal(3000f, g.FindSpawnFloorX(3000f, 10f, 0f));  // nothing within 400
    }

    [Fact]
    public void View_edges_widen_on_a_wide_screen()
    {
        using var w = new WorldGame();
        var g = w.Enter();
        Assert.Equal(0f, g.extraViewWidth);
        Assert.Equal((0f, 1100f), (g.visibleLeftEdge, g.visibleRightEdge));
        // The new width takes effect in the tick that follows, so the edges are read only after
        // it.
        w.host.screen.Width = 2200;   // height 740: scale 1, so 550 more on each side
        w.Tick();
        Assert.Equal(550f, g.extraViewWidth, 3);
        Assert.Equal((-550f, 1650f), (g.visibleLeftEdge, g.visibleRightEdge));
    }
}
