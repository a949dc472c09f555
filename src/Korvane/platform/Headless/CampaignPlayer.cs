// The automated player of a whole campaign: it goes the player's road through the real screens with clicks (title,
// difficulty, hero select, map, story, the inventory before play, the stage, the game-over wall) to the ending.
using Korvane.Platform;

namespace Korvane.Platform.Headless;

public enum CampaignOutcome { Playing, Finished, GaveUp, Stuck }

/// <summary>One stage played to its end: by whom, cleared or not, after how many tries and ticks, and what the hero had then.</summary>
public sealed record CampaignStage(int hero, int difficulty, int stage, bool cleared, int tries, int ticks, int level, int gold)
{
    public override string ToString() =>
        $"hero {hero} {CampaignPlayer.DifficultyName(difficulty)} stage {stage,2}: tries {tries}{(cleared ? "" : " (not cleared)")}, " +
        $"ticks {ticks}, level {level}, gold {gold}";
}

public sealed partial class CampaignPlayer
{
    /// <summary>A stage lost this many times in a row ends the campaign.</summary>
    public const int GIVE_UP_AFTER = 5;
    /// <summary>Ticks a screen is given to answer a click before the next one.</summary>
    public const int CLICK_PAUSE_TICKS = 8;
    /// <summary>Ticks without a click or a change of screen after which the road is taken to be blocked (a stage's
    /// fight is given longer: half an hour of play).</summary>
    const int STALL_TICKS = 30000, STALL_IN_FIGHT_TICKS = 90000;

    public readonly AutoPlayer player;
    public readonly int hero, difficulty;
    /// <summary>The campaign ends once this stage of the goal is cleared (0: at the ending), leaving the profile there.</summary>
    public int untilStage;
    /// <summary>Ticks between clicks: a window gives a watcher time to follow them.</summary>
    public int clickPause = CLICK_PAUSE_TICKS;
    /// <summary>Every stage played to its end, the last one maybe given up.</summary>
    public readonly List<CampaignStage> stages = new();
    /// <summary>Playing until the ending shows, the campaign gives up, or the road is blocked.</summary>
    public CampaignOutcome outcome;
    /// <summary>Why the campaign ended, for the host to tell.</summary>
    public string reason = "";
    /// <summary>Ticks since the campaign began, menus included.</summary>
    public int ticks;

    int lastState = -1, stateSince, lastClick, failedInARow, tries, stageTicks, stageID;
    bool inStage, sawEnding;

    public CampaignPlayer(AutoPlayer player, int hero, int difficulty)
    {
        this.player = player;
        this.hero = hero;
        this.difficulty = difficulty;
        // the inventory before play is this player's to shop in
        player.passInventory = false;
    }

    public static string DifficultyName(int d) => d switch { 2 => "Hard", 3 => "Gamer", _ => "Normal" };

    /// <summary>
    /// The hero and difficulty to play now: the goal, or first what unlocks it as a player would earn it (the third
    /// hero from a stage past 7, the fourth from the third hero's last stage, Hard and Gamer from the ending before).
    /// </summary>
    public static (int hero, int difficulty) Leg(Game g, int hero, int difficulty)
    {
        if (hero == 4 && !g.hasChar4Unlocked) return Leg(g, 3, 1);
        if (hero == 3 && !g.hasChar3Unlocked) return Leg(g, 1, 1);
        if (difficulty == 3 && !g.hasGamerMode) return Leg(g, hero, 2);
        if (difficulty == 2 && !g.hasHardMode) return Leg(g, hero, 1);
        return (hero, difficulty);
    }

    /// <summary>Once a tick, after the automated player chose its keys: follows the run and makes the next click.</summary>
    public void Think(Game g)
    {
        if (outcome != CampaignOutcome.Playing) return;
        ticks++;
        int state = g.currentState;
        if (state != lastState)
        {
            OnStateChange(g, lastState, state);
            lastState = state;
            stateSince = ticks;
        }
        if (inStage) stageTicks++;
        if (state == Defines.ST_GAME && g.gameOverFrame > 0 && g.frameCount == g.gameOverFrame + 1)
            Log.Info($"[CAMPAIGN] beaten in stage {g.currentStageID}, try {tries}, {g.myContinue} continues left" + FightReport(g));
        if (outcome != CampaignOutcome.Playing) return;
        int stall = state == Defines.ST_GAME ? STALL_IN_FIGHT_TICKS : STALL_TICKS;
        if (ticks - Math.Max(stateSince, lastClick) > stall)
        {
            if (inStage) AddStage(g, false);
            End(CampaignOutcome.Stuck, $"nothing happened for {stall} ticks in state {state}, stage {g.currentStageID}" + FightReport(g));
            return;
        }
        if (player.mouse.Busy || g.fadePhase == 1 || g.fadePhase == 2) return;
        if (ticks - stateSince < clickPause || ticks - lastClick < clickPause) return;
        var target = NextClick(g);
        if (target == null) return;
        player.mouse.Click(target.rect);
        lastClick = ticks;
    }

    void OnStateChange(Game g, int from, int to)
    {
        if (to == Defines.ST_GAME)
        {
            // a try is one start from the map; a continue goes on within it
            if (g.currentStageID != stageID)
            {
                stageID = g.currentStageID;
                tries = 0;
                stageTicks = 0;
            }
            inStage = true;
            tries++;
            return;
        }
        if (from == Defines.ST_GAME && inStage)
        {
            inStage = false;
            if (g.stageClearFrame > 0) StageCleared(g);
            else if (++failedInARow >= GIVE_UP_AFTER)
            {
                AddStage(g, false);
                End(CampaignOutcome.GaveUp, $"stage {stageID} lost {failedInARow} times in a row");
            }
        }
        if (from == Defines.ST_STORY && sawEnding)
        {
            sawEnding = false;
            if (Leg(g, hero, difficulty) == (hero, difficulty) && g.currentCharID == hero && g.DifficultyIndex == difficulty
                && g.unlockedStageID[hero, difficulty] > Defines.MAX_STAGE)
                End(CampaignOutcome.Finished, "the ending of " + DifficultyName(difficulty) + " was shown");
        }
        if (to == Defines.ST_STORY && g.endingID > 0) sawEnding = true;
    }

    void StageCleared(Game g)
    {
        AddStage(g, true);
        failedInARow = 0;
        if (stageID == untilStage && (g.currentCharID, g.DifficultyIndex) == (hero, difficulty))
            End(CampaignOutcome.Finished, "stage " + stageID + " was cleared");
        tries = 0;
        stageTicks = 0;
        stageID = 0;
    }

    void AddStage(Game g, bool clear)
    {
        int c = g.currentCharID;
        stages.Add(new CampaignStage(c, g.DifficultyIndex, stageID, clear, tries, stageTicks, g.charLevel[c], g.myCoin));
    }

    void End(CampaignOutcome o, string why)
    {
        outcome = o;
        reason = why;
        Log.Info("[CAMPAIGN] " + o + ": " + why);
    }

    /// <summary>Where a fight stands that went on too long: the hero, the view, and the enemies left.</summary>
    static string FightReport(Game g)
    {
        if (g.currentState != Defines.ST_GAME || g.player is not { } hero) return "";
        var report = new System.Text.StringBuilder();
        report.Append($"; hero at ({hero.x:0}, {hero.y:0}) in state {hero.state} with {hero.hp:0} hp, view from {g.cameraX:0}");
        foreach (var o in g.objectMap.Values)
            if (o.isEnemy && o.hp > 0f) report.Append($"; enemy {o.charID} at ({o.x:0}, {o.y:0}, {o.z:0}) in state {o.state}{(o.dormant ? " dormant" : "")}");
        return report.ToString();
    }

    /// <summary>The stages cleared so far.</summary>
    public int ClearedCount
    {
        get
        {
            int n = 0;
            foreach (var s in stages)
                if (s.cleared) n++;
            return n;
        }
    }

    /// <summary>The totals over every stage played.</summary>
    public string Totals()
    {
        int allTries = 0, allTicks = 0;
        foreach (var s in stages)
        {
            allTries += s.tries;
            allTicks += s.ticks;
        }
        var last = stages.Count > 0 ? stages[^1] : null;
        return $"total: {ClearedCount} stages cleared, tries {allTries}, ticks {allTicks}, level {last?.level ?? 0}, gold {last?.gold ?? 0}";
    }

    /// <summary>The button a player would press now on the screen shown; none while there is nothing to press.</summary>
    CanvasButton? NextClick(Game g)
    {
        if (g.msgBoxActive) return MessageAnswer(g);
        var (h, d) = Leg(g, hero, difficulty);
        switch (g.currentState)
        {
            case Defines.ST_TITLE:
                var title = g.titleController;
                if (title == null) return Unusable("the title");
                if (g.DifficultyIndex != d) return Shown(title.btnDiff[d]) ?? Unusable("the difficulty " + d + " on the title");
                return Shown(title.btnStart);
            case Defines.ST_SELECT:
                var select = g.selectController;
                if (select == null) return Unusable("the hero select");
                if (g.DifficultyIndex != d) return Shown(select.btnBack);
                return Shown(select.btnPortrait[h - 1]);
            case Defines.ST_WORLDMAP:
                var map = g.worldMapController;
                if (map == null) return Unusable("the world map");
                if (g.currentCharID != h || g.DifficultyIndex != d) return Shown(map.btnBackWorldMap);
                int next = NextStage(g, h, d);
                if (g.currentStageID != next) return Shown(map.btnMap[next - 1]);
                return Shown(map.btnStartWorldMap);
            case Defines.ST_STORY:
                return Shown(g.storyController?.btnNextStory) ?? Unusable("the story");
            case Defines.ST_GAME:
                if (g.inventoryOpen) return InventoryClick(g);
                if (g.gameOverFrame > 0) return WallClick(g);
                return null;
            default:
                return null;
        }
    }

    /// <summary>The first stage of the leg not yet cleared; from the first again once all are.</summary>
    static int NextStage(Game g, int h, int d)
    {
        int unlocked = g.unlockedStageID[h, d];
        return unlocked >= 1 && unlocked <= Defines.MAX_STAGE ? unlocked : 1;
    }

    /// <summary>Continue while hearts last, else give up and try again from the map.</summary>
    static CanvasButton? WallClick(Game g)
    {
        if (g.myContinue > 0 && Shown(BoundButton(g.btnContinue)) is { } go) return go;
        return Shown(BoundButton(g.btnGiveUp));
    }

    /// <summary>A notice is read and closed; a question (rate the game, leave the stage, sell) is answered no.</summary>
    static CanvasButton? MessageAnswer(Game g)
    {
        var box = g.msgBoxController;
        if (box == null || !box.IsShown) return null;
        return Shown(box.btnCancel) ?? Shown(box.btnOK);
    }

    static CanvasButton? BoundButton(UIButton? b) => b?.hud?.img?.node.GetComponent<CanvasButton>();

    /// <summary>The button when it can be pressed now.</summary>
    static CanvasButton? Shown(CanvasButton? b) => b is { Touchable: true } ? b : null;

    CanvasButton? Unusable(string what)
    {
        End(CampaignOutcome.Stuck, what + " has no button to press");
        return null;
    }
}
