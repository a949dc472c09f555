// Command-line options of the desktop host.
namespace Korvane.Desktop;

/// <summary>
/// Turns the argument array into one object of plain fields that Program and the window host read.
/// Parse walks the arguments once, and the helpers below it turn the text after an option into a
/// checked value. A failure is data, not an exception: the helper records a message through Fail
/// and hands back a filler value, so a caller has to look at error before it uses the other fields.
/// Rules that tie two options together are checked after the walk.
/// </summary>
public sealed class Options
{
    /// <summary>
    /// Stays -1 when not given. The window loop tests for a count above 0, so it then runs until
    /// the window closes or the game asks to quit.
    /// </summary>
    public int frames = -1;
    /// <summary>
    /// Written by the window host on the frame whose count reaches frames.
    /// </summary>
    public string? screenshot;
    public bool headless;
    /// <summary>
    /// Limits the headless runs except the campaign, which goes on until it has an outcome or the
    /// game quits. At 50 ticks a second the default is ten seconds of play.
    /// </summary>
    public int ticks = 500;
    public string? dataDir;
    /// <summary>The folder that stands for the cloud saved games (else KORVANE_CLOUD_DIR; neither: signed out).</summary>
    public string? cloudDir;
    public bool frameStats;
    public bool help;
    /// <summary>Start straight in this stage (0: the title screen), with this hero and difficulty.</summary>
    public int stage;
    public int hero = 1;
    public int difficulty = 1;
    public bool textSample;
    /// <summary>Open on this menu screen's state instead of the title (0: the title), for looking at one screen.</summary>
    public int screen;
    /// <summary>The hero plays the stage by itself; headless, the run ends with the stage's clear or the hero's defeat.</summary>
    public bool autoplay;
    /// <summary>Seeds every random draw, so the same seed and options play the same run; none: a new run each time.</summary>
    public int? seed;
    /// <summary>The automated player plays the campaign of --hero on --difficulty through the screens to its ending.</summary>
    public bool campaign;
    /// <summary>The campaign stops once this stage is cleared (0: at the ending).</summary>
    public int untilStage;
    /// <summary>
    /// Null means the arguments were accepted. Otherwise it holds the first failure, which Program
    /// prints with the usage before it exits with 2.
    /// </summary>
    public string? error;

    /// <summary>
    /// The ranges and defaults in this text are typed by hand, while the parser takes its stage
    /// limit from Defines.MAX_STAGE and its defaults from the fields above, so a change there has
    /// to be repeated here.
    /// </summary>
    public const string USAGE =
        "usage: Korvane.Desktop [options]\n" +
        "  --frames N          quit after N rendered frames\n" +
        "  --screenshot FILE   write the last frame as a PNG\n" +
        "  --headless          run without a window (with --ticks N, default 500)\n" +
        "  --ticks N           fixed ticks to run headless\n" +
        "  --data-dir DIR      where saves, preferences and the log live (else KORVANE_DATA_DIR or the XDG data home)\n" +
        "  --cloud-dir DIR     a folder (e.g. one a sync tool shares) that keeps the cloud copy of the save\n" +
        "                      (else KORVANE_CLOUD_DIR; with neither, cloud save is not signed in)\n" +
        "  --frame-stats       on exit, print median and worst frame time, ticks per second, start-up time and memory\n" +
        "  --stage N           start straight in stage N (1-14, 101-103) instead of the title screen\n" +
        "  --hero H            the hero of --stage or --campaign, 1-4 (default 1)\n" +
        "  --difficulty D      the difficulty of --stage or --campaign: 1 Normal, 2 Hard, 3 Gamer (default 1)\n" +
        "  --autoplay          the hero of --stage plays by itself; with --headless the run exits 0 and prints the\n" +
        "                      tick count once the stage is cleared, non-zero on defeat or when --ticks run out\n" +
        "  --campaign          the automated player plays the campaign of --hero on --difficulty from the title\n" +
        "                      through every screen to the ending (first earning a locked hero or difficulty), from\n" +
        "                      the profile in the data folder; with --headless it prints a line per stage played\n" +
        "                      and the totals, and exits 0 at the ending, 1 when a stage is lost 5 times in a row\n" +
        "  --until-stage N     the campaign stops once stage N is cleared, leaving the profile there\n" +
        "  --seed N            every random draw follows N: the same seed and options play the same run\n" +
        "  --screen NAME       open on select, worldmap, story, gallery, help or settings (with --hero, --difficulty)\n" +
        "  --text-sample       show a line of text in each language instead of the title (a font check)\n" +
        "  --help              this text\n";

    /// <summary>
    /// A repeated option overwrites the earlier one: "--hero 2 --hero 3" leaves 3.
    /// </summary>
    public static Options Parse(string[] args)
    {
        var o = new Options();
        // The walk ends at the first error, so "--bogus --help" leaves help false and reports the
        // unknown option. "--help --bogus" sets both, and Program, which looks at help first,
        // prints the usage and exits with 0.
        for (int i = 0; i < args.Length && o.error == null; i++)
        {
            string a = args[i];
            // Moves the loop's own index, so a value is not read again as an option. It takes the
            // next argument whatever it looks like, and gives null at the end of the array, which
            // the callers turn into an error.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--frames": o.frames = PositiveInt(a, Next(), o); break;
                case "--ticks": o.ticks = PositiveInt(a, Next(), o); break;
                case "--screenshot": o.screenshot = Next() ?? o.Fail(a + " needs a file"); break;
                case "--data-dir": o.dataDir = Next() ?? o.Fail(a + " needs a directory"); break;
                case "--cloud-dir": o.cloudDir = Next() ?? o.Fail(a + " needs a directory"); break;
                case "--stage": o.stage = StageNumber(a, Next(), o); break;
                // Zero is a seed like any other; only null means that none was given. Negative
                // numbers are refused.
                case "--seed": o.seed = RangedInt(a, Next(), 0, int.MaxValue, o); break;
                case "--hero": o.hero = RangedInt(a, Next(), 1, 4, o); break;
                case "--difficulty": o.difficulty = RangedInt(a, Next(), 1, 3, o); break;
                case "--headless": o.headless = true; break;
                case "--frame-stats": o.frameStats = true; break;
                case "--text-sample": o.textSample = true; break;
                case "--screen": o.screen = ScreenState(a, Next(), o); break;
                case "--autoplay": o.autoplay = true; break;
                case "--campaign": o.campaign = true; break;
                case "--until-stage": o.untilStage = RangedInt(a, Next(), 1, Defines.MAX_STAGE, o); break;
                case "--help": case "-h": o.help = true; break;
                default: o.Fail("unknown option " + a); break;
            }
        }
        // These checks wait for the whole walk because the options may come in any order. After
        // "--autoplay --stage 0" this one fires too, but the message about the stage range was
        // recorded first and stays.
        if (o.autoplay && o.stage <= 0) o.Fail("--autoplay needs --stage N");
        if (o.untilStage > 0 && !o.campaign) o.Fail("--until-stage needs --campaign");
        if (o.campaign && (o.stage > 0 || o.autoplay || o.screen > 0)) o.Fail("--campaign starts from the title: leave out --stage, --autoplay and --screen");
        return o;
    }

    /// <summary>
    /// Returns null so that it can stand on the right of ?? in Parse, leaving the field unset while
    /// the error is recorded.
    /// </summary>
    string? Fail(string message)
    {
        error ??= message;
        return null;
    }

    static readonly Dictionary<string, int> Screens = new(StringComparer.OrdinalIgnoreCase)
    {
        ["select"] = Defines.ST_SELECT, ["worldmap"] = Defines.ST_WORLDMAP, ["story"] = Defines.ST_STORY,
        ["gallery"] = Defines.ST_GALLERY, ["help"] = Defines.ST_HELP, ["settings"] = Defines.ST_SETTINGS,
    };

    static int ScreenState(string name, string? value, Options o)
    {
        // The lookup ignores case, so "WorldMap" works. A missing value and an unknown name end in
        // the same message.
        if (value != null && Screens.TryGetValue(value, out int state)) return state;
        o.Fail(name + " needs one of " + string.Join(", ", Screens.Keys));
        return 0;
    }

    /// <summary>A stage that exists: a story stage, the dungeon, the survival or the betting arena.</summary>
    static int StageNumber(string name, string? value, Options o)
    {
        // Two separate ranges, both with their ends included: 103 passes, 0 and 104 do not.
        if (value != null && int.TryParse(value, out int n) && (n is >= 1 and <= Defines.MAX_STAGE || n is >= 101 and <= 103))
            return n;
        o.Fail(name + " needs a stage from 1 to " + Defines.MAX_STAGE + " or 101 to 103");
        return 0;
    }

    /// <summary>
    /// Both ends count: --hero accepts 4 and refuses 5. The min returned on failure is a filler
    /// within the range, not a default the run would use.
    /// </summary>
    static int RangedInt(string name, string? value, int min, int max, Options o)
    {
        // TryParse also gives false for a number too large for an int, such as 2147483648, so that
        // ends in the range message and not in an exception.
        if (value != null && int.TryParse(value, out int n) && n >= min && n <= max) return n;
        o.Fail(name + " needs a number from " + min + " to " + max);
        return min;
    }

    static int PositiveInt(string name, string? value, Options o)
    {
        if (value != null && int.TryParse(value, out int n) && n > 0) return n;
        o.Fail(name + " needs a positive number");
        return 0;
    }
}
