// Hero 1 in stage 1 on the built content with every screen sprite-drawn (or the message box on its canvas), the
// inventory opened before play (or not), a bag of the test's choosing, and clicks at the screen's design points (y from the top, as the buttons are placed).
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Tests.Fixtures;

public sealed class InventoryGame : HeadlessGame
{
    public const float TAB_Y = 95f;

    /// <param name="openBeforePlay">Stage 5 reached on Normal, so the stage opens on the inventory.</param>
    /// <param name="withLayouts">The shipped canvas layouts, so the message box is the canvas one.</param>
    public InventoryGame(bool openBeforePlay = true, bool withLayouts = false) : base(withLayouts, fresh: Fresh.Content)
    {
        if (openBeforePlay) game.unlockedStageID[1, 1] = 5;
        PlayStageOne();
    }

    public string DataDir => dataDir;

    /// <summary>Hero 1's bag, newest first, with the weapon slot holding the first weapon and the others empty.</summary>
    public void Bag(params string[] newestFirst)
    {
        SetBag(game, newestFirst);
        game.UpdateInv();
    }

    /// <summary>Hero 1's bag set to these items, newest first, equipping only the first weapon; the view to redo.</summary>
    public static void SetBag(Game g, string[] newestFirst)
    {
        g.charItemList[1]!.Clear();
        for (int s = 0; s < 4; s++) g.equipList[1, s] = "";
        for (int i = newestFirst.Length - 1; i >= 0; i--) g.AddItem(1, newestFirst[i]);
        for (int i = 0; i < newestFirst.Length; i++)
            if (Game.IsWeaponType(StageDB.GetItem(newestFirst[i])!.type))
            {
                g.equipList[1, 0] = newestFirst[i];
                break;
            }
        g.invViewDirty = true;
    }

    public void ClickTab(int tab) => Click(665f + 105f * tab, TAB_Y);
    public void ClickBagSlot(int n) => Click(635f + 120f * (n % 4), 215f + 133f * (n / 4));
    public void ClickEquipSlot(int k) => Click(107f + 120f * k, 397f);
    public void ClickSell() => Click(405f, 595f);
    public void ClickOK() => Click(980f, 645f);
    public void ClickBack() => Click(60f, 90f);
    public void ClickPause() => Click(50f, 80f);
    public void ClickPrevPage() => Click(704f, 620f);
    public void ClickNextPage() => Click(832f, 620f);
    public void ClickFilter() => Click(614f, 619f);
    public void ClickSpin() => Click(181f, 451f);
    public void ClickBuyStat(int stat) => Click(998f, 184f + 75f * stat);
    public void ClickSkill(int s) => Click(126f + 105f * (s % 4), 326f + 105f * (s / 4));
    public void ClickBoxYes() => Click(670f, 450f);
    public void ClickBoxNo() => Click(430f, 450f);
    public void ClickBoxOK() => Click(550f, 450f);

    /// <summary>What the message box says (the sprite box's text).</summary>
    public string BoxText => game.msgBoxActive ? game.txtMsgBox!.msg : "";

    /// <summary>The box's text on one line: the title's break and the box's own wrapping become spaces.</summary>
    public string BoxLine => BoxText.Replace('\n', ' ');

    /// <summary>The events the analytics service was sent under this name.</summary>
    public List<AnalyticsParam[]> EventParams(string name)
    {
        var found = new List<AnalyticsParam[]>();
        foreach (var e in host.analytics.events)
            if (e.name == name) found.Add(e.parameters);
        foreach (var e in AnalyticsManager.Pending)
            if (e.name == name) found.Add(e.parameters.ToArray());
        return found;
    }
}

/// <summary>A random source whose uniform value the test chooses.</summary>
public sealed class FixedRandom : Random
{
    public double value;

    public FixedRandom(double value) => this.value = value;

    public override double NextDouble() => value;
}
