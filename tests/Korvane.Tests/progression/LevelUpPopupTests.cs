namespace Korvane.Tests.Progression;

public class LevelUpPopupTests
{
    /// <summary>A game with the popup built and a hero just levelled to <paramref name="level"/>; ticks d from 1.</summary>
    static ProgressionGame Popup(int level, int hero = 1)
    {
        var p = new ProgressionGame();
        var g = p.game;
        g.BuildLvUpPopup();
        g.currentCharID = hero;
        g.charLevel[hero] = level;
        g.frameCount = 1000;
        g.LvUpFrame = 1000;
        return p;
    }

    static void RunTo(Game g, int d)
    {
        while (g.frameCount - g.LvUpFrame < d && g.LvUpFrame > 0)
        {
            g.frameCount++;
            g.DoLvUp();
        }
    }

    [Theory]
    [InlineData(2, true, 1)]
    [InlineData(11, true, 10)]
    [InlineData(12, false, 10)] // no new skill at 12
    [InlineData(13, true, 11)]
    [InlineData(14, false, 11)] // nor at even levels from 14
    [InlineData(23, true, 15)]  // past the last skill the odd levels show it again
    public void The_skill_line_shows_at_the_levels_that_bring_one(int level, bool shown, int skill)
    {
        using var p = Popup(level);
        var g = p.game;
        RunTo(g, 1);
        Assert.True(g.txtLevelUp!.visible);
        Assert.Equal(Game.LEVEL_UP_TITLE, g.txtLevelUp.msg);
        Assert.Equal(skill, g.currentSkillID);
        Assert.Equal(shown, g.txtLvUp!.visible);
        Assert.Equal(shown, g.imgLvUp2!.enabled);
        if (shown) Assert.Equal(g.GetSkillName(1, skill), g.txtLvUp.msg);
    }

    [Theory]
    [InlineData(5, "uistaticon1skill", true)]    // attack rose
    [InlineData(6, "uistaticon2skill", true)]    // defense
    [InlineData(7, "uistaticon3skill", true)]    // speed
    [InlineData(8, "uistaticon4skill", true)]    // luck
    [InlineData(12, "uistaticon4skill", false)]  // no skill at 12: the stat icon alone, in the middle
    [InlineData(25, "uistaticon4skill", true)]   // luck comes first of the stats that rose together
    [InlineData(2, null, true)]                  // no stat rose: the skill icon alone
    public void The_stat_icon_names_the_first_stat_that_rose_and_the_icons_share_the_row(int level, string? statIcon, bool skillIcon)
    {
        using var content = new RealContentRun();
        var g = content.Host().Boot();
        g.BuildLvUpPopup();
        g.currentCharID = 1;
        g.charLevel[1] = level;
        g.frameCount = 1000;
        g.LvUpFrame = 1000;
        RunTo(g, 50);
        Assert.Equal(statIcon != null, g.imgLvUp1!.enabled);
        Assert.Equal(skillIcon, g.imgLvUp2!.enabled);
        if (statIcon != null) Assert.Equal(statIcon, g.imgLvUp1.sr!.sprite!.name);
        // at full size the row sits 88 above the title, the two icons 60 either side of its middle
        float x = g.txtLevelUp!.x;
        float stat = g.imgLvUp1.sr!.node.localPosition.X, skill = g.imgLvUp2.sr!.node.localPosition.X;
        var shown = statIcon != null ? g.imgLvUp1.sr : g.imgLvUp2.sr!;
        Assert.Equal(g.txtLevelUp.y + 88f, shown.node.localPosition.Y, 3);
        bool both = statIcon != null && skillIcon;
        if (statIcon != null) Assert.Equal(both ? x - 60f : x, stat, 3);
        if (skillIcon) Assert.Equal(both ? x + 60f : x, skill, 3);
    }

    [Fact]
    public void It_grows_in_stands_fades_and_ends_at_tick_224()
    {
        using var p = Popup(5);
        var g = p.game;
        var expected = new (int d, float opacity, float scale)[]
        {
            (1, 30, 1.45f), (5, 130, 1.25f), (10, 255, 1f), (11, 255, 1f), (199, 255, 1f), (200, 255, 1f),
            (210, 155, 1f), (223, 25, 1f),
        };
        foreach (var (d, opacity, scale) in expected)
        {
            RunTo(g, d);
            Assert.Equal(opacity, g.txtLevelUp!.opacity, 3);
            Assert.Equal(scale, g.txtLevelUp.scaleX, 4);
            Assert.Equal(0.8f * scale, g.txtLvUp!.scaleX, 4);
            Assert.Equal(opacity, g.txtLvUp.opacity, 3);
        }
        g.frameCount++;
        g.DoLvUp();
        Assert.Equal(0, g.LvUpFrame);
        Assert.False(g.txtLevelUp!.visible);
        Assert.False(g.txtLvUp!.visible);
        Assert.False(g.imgLvUp2!.enabled);
        Assert.Equal(1f, g.txtLevelUp.scaleX);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, 50f)] // a rider's popup sits above the mount
    public void It_follows_the_hero_on_screen(int mountID, float lift)
    {
        using var p = Popup(5);
        var g = p.game;
        g.player = new Obj { x = 900f, y = 200f, z = 10f, height = 120.7f, mountID = mountID };
        g.cameraX = 400f;
        g.cameraY = 20f;
        g.layerMainScale = 0.5f;
        g.screenShakeY = 4f;
        g.cameraOffsetY = 6f;
        RunTo(g, 50);
        float x = (900f - 400f) * 0.5f; // no view shift outside stage 7
        float y = 4f + 0.5f * (120f + lift + 200f + 10f + 70f - 20f - 6f);
        Assert.Equal(x, g.txtLevelUp!.x, 3);
        Assert.Equal(y + 40f, g.txtLevelUp.y, 3);
        Assert.Equal(y - 20f, g.txtLvUp!.y, 3);
    }

    [Fact]
    public void Without_a_hero_it_stays_where_it_stands()
    {
        using var p = Popup(5);
        var g = p.game;
        float startY = g.txtLevelUp!.y;
        RunTo(g, 5);
        float growingY = g.txtLevelUp.y;
        RunTo(g, 6);
        Assert.Equal(growingY - 40f * 0.05f, g.txtLevelUp.y, 3); // only the shrinking scale moves the title
        RunTo(g, 150);
        Assert.Equal(startY, g.txtLevelUp.y, 3);
        Assert.Equal(550f, g.txtLevelUp.x, 3);
    }

    [Fact]
    public void It_starts_31_ticks_after_the_level_up_and_a_new_one_holds_it_30_ticks_then_restarts_it()
    {
        using var p = new ProgressionGame();
        var g = p.game;
        g.BuildLvUpPopup();
        g.frameCount = 500;
        g.AddXP(Game.XPForLevel(1));
        Assert.Equal(530, g.LvUpFrame);
        InGameTicks(g, 30);
        Assert.False(g.txtLevelUp!.visible);
        InGameTicks(g, 1);
        Assert.True(g.txtLevelUp.visible);
        Assert.Equal(30f, g.txtLevelUp.opacity, 3);

        InGameTicks(g, 69);
        g.AddXP(Game.XPForLevel(2));
        InGameTicks(g, 30);
        Assert.Equal(255f, g.txtLevelUp.opacity, 3); // left standing
        Assert.Equal(3, g.charLevel[1]);
        InGameTicks(g, 1);
        Assert.Equal(30f, g.txtLevelUp.opacity, 3);
    }

    // as the in-game tick runs it: only once the popup's start has passed
    static void InGameTicks(Game g, int n)
    {
        for (int i = 0; i < n; i++)
        {
            g.frameCount++;
            if (g.LvUpFrame > 0 && g.LvUpFrame < g.frameCount) g.DoLvUp();
        }
    }
}
