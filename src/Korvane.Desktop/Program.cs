// Entry point: parses the options, sets up the data directory and the log, and runs the window or headless host.
using Korvane.Platform;
using Korvane.Platform.Headless;

namespace Korvane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = Options.Parse(args);
        if (options.help)
        {
            Console.Write(Options.USAGE);
            return 0;
        }
        if (options.error != null)
        {
            Console.Error.WriteLine(options.error);
            Console.Error.Write(Options.USAGE);
            return 2;
        }
        if (options.seed is int seed) Game.Seed(seed);
        string dataDir = DataDirectory.Resolve(options.dataDir);
        if (DataDirectory.TryMake(dataDir, out string why)) Log.OpenFile(Path.Combine(dataDir, "korvane.log"));
        else if (DataDirectory.IsChosen(options.dataDir))
        {
            Console.Error.WriteLine("the data folder " + dataDir + " cannot be made: " + why);
            return 2;
        }
        // the default folder: the game runs all the same and tells the player nothing will be kept
        else Log.Warn("[HOST] the data folder " + dataDir + " cannot be made (" + why + "); progress will not be kept");
        try
        {
            return options.headless ? RunHeadless(options, dataDir) : new RaylibHost(options, dataDir).Run();
        }
        finally
        {
            Log.Close();
        }
    }

    static int RunHeadless(Options options, string dataDir)
    {
        if (options.campaign) return RunCampaign(options, dataDir);
        if (options.autoplay) return RunAutoPlay(options, dataDir);
        var host = new HeadlessHost(dataDir);
        host.services.savedGames = FolderSavedGames.FromSetting(options.cloudDir);
        host.Boot();
        if (options.stage > 0) host.game.StartInStageAsPicked(options.stage, options.hero, options.difficulty);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        host.Run(options.ticks);
        host.Pause(true);
        Log.Info($"[HOST] headless ran {options.ticks} ticks in {watch.Elapsed.TotalMilliseconds:0} ms, state {host.game.currentState}");
        return 0;
    }

    /// <summary>
    /// Plays the campaign headless from the title: one line per stage played, then the totals; exit 0 once the
    /// ending was shown, 1 when a stage was lost too often, 4 when the road was blocked.
    /// </summary>
    static int RunCampaign(Options options, string dataDir)
    {
        var host = new HeadlessHost(dataDir, autoPlay: true);
        host.services.savedGames = FolderSavedGames.FromSetting(options.cloudDir);
        host.campaign = new CampaignPlayer(host.autoPlayer!, options.hero, options.difficulty) { untilStage = options.untilStage };
        host.Boot();
        var campaign = host.campaign;
        int shown = 0;
        while (campaign.outcome == CampaignOutcome.Playing && !host.services.quitRequested)
        {
            host.Step();
            shown = PrintCampaign(campaign, shown);
        }
        host.Pause(true);
        Console.WriteLine(campaign.Totals());
        if (campaign.outcome == CampaignOutcome.Finished) return 0;
        Console.Error.WriteLine("campaign: " + campaign.reason);
        return campaign.outcome == CampaignOutcome.GaveUp ? 1 : 4;
    }

    /// <summary>Prints the stages played since the last call; returns how many are printed now.</summary>
    public static int PrintCampaign(CampaignPlayer campaign, int shown)
    {
        for (; shown < campaign.stages.Count; shown++) Console.WriteLine(campaign.stages[shown]);
        return shown;
    }

    /// <summary>Plays the stage headless until it is cleared (exit 0, the tick count on stdout), lost (1) or out of ticks (4).</summary>
    static int RunAutoPlay(Options options, string dataDir)
    {
        var host = new HeadlessHost(dataDir, autoPlay: true);
        host.services.savedGames = FolderSavedGames.FromSetting(options.cloudDir);
        host.Boot();
        host.game.StartInStageAsPicked(options.stage, options.hero, options.difficulty);
        for (int tick = 1; tick <= options.ticks; tick++)
        {
            host.Step();
            switch (AutoPlayer.Outcome(host.game))
            {
                case AutoPlayOutcome.Cleared:
                    Log.Info($"[HOST] autoplay cleared stage {options.stage} in {tick} ticks");
                    Console.WriteLine(tick);
                    return 0;
                case AutoPlayOutcome.Defeated:
                    Console.Error.WriteLine($"autoplay: the hero was defeated after {tick} ticks");
                    return 1;
            }
        }
        Console.Error.WriteLine($"autoplay: stage {options.stage} not cleared within {options.ticks} ticks");
        return 4;
    }
}
