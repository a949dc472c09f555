// The command line's stage and campaign options: stages that do not exist and options that do not go together are
// refused as usage errors before anything starts.
using Korvane.Desktop;

namespace Korvane.Tests.Desktop;

public class OptionTests
{
    /// <summary>
    /// 15 and 104 lie just past the two ranges of stages, 1 to 14 and 101 to 103, and 99 lies in
    /// the gap between them.
    /// </summary>
    [Theory]
    [InlineData("15")]
    [InlineData("99")]
    [InlineData("104")]
    [InlineData("0")]
    [InlineData("-3")]
    public void A_stage_that_does_not_exist_is_refused_with_exit_2(string stage)
    {
        Assert.StartsWith("--stage needs a stage", Options.Parse(["--stage", stage]).error);
        // Console.Error belongs to the whole process. It is silenced while Main runs and put back
        // in the finally, even when the assertion fails, so that other tests keep their error
        // output.
        var before = Console.Error;
        Console.SetError(TextWriter.Null);
        try { Assert.Equal(2, Program.Main(["--headless", "--stage", stage])); }
        finally { Console.SetError(before); }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    [InlineData(101)]
    [InlineData(103)]
    public void Every_stage_that_exists_is_taken(int stage)
    {
        var o = Options.Parse(["--stage", stage.ToString()]);
        // A null error means the line was accepted; Parse reports refusals through this field
        // instead of throwing.
        Assert.Equal((null, stage), (o.error, o.stage));
    }

    [Theory]
    [InlineData(null, "--campaign", "--hero", "3", "--difficulty", "2", "--seed", "0", "--until-stage", "5")]
    [InlineData("--campaign starts from the title", "--campaign", "--stage", "2")]
    [InlineData("--until-stage needs --campaign", "--until-stage", "3")]
    [InlineData("--until-stage needs a number", "--campaign", "--until-stage", "15")]
    [InlineData("--seed needs a number", "--seed", "-1")]
    public void The_campaign_options_go_together_or_are_refused(string? error, params string[] args)
    {
        // The accepted row uses seed 0, the neighbour of the refused -1, and --until-stage 15 is
        // one past the last stage of the first range.
        var o = Options.Parse(args);
        if (error == null) Assert.Equal((null, true, 3, 2, 0, 5), (o.error, o.campaign, o.hero, o.difficulty, o.seed, o.untilStage));
        else Assert.StartsWith(error, o.error);
    }
}
