/*
 * Declares the command line as a static table whose entries pair a System.CommandLine option with
 * a setter for a field of GameOptions. Command builds the root command from that table plus one
 * optional positional link, and the caller parses the arguments with it. From then takes the
 * error-free result, starts from an object holding the field defaults and applies the table's
 * entries to it. Both methods use the same static option and argument objects, so From needs a
 * result parsed by a command that Command built.
 */
using System.CommandLine;

namespace Voxbury.Desktop;

/// <summary>
/// The command line, parsed once; a bad option gives a message instead of a half-started game. Each option is one
/// entry of <see cref="Bindings"/>, which gives it its name, its help line and the field it fills, so adding an
/// option touches nothing else.
/// </summary>
sealed class GameOptions
{
    public bool headless;
    /// <summary>
    /// Zero sets no limit: the headless loop then runs until the game asks to quit.
    /// </summary>
    public int frames;
    /// <summary>
    /// Zero means no move. The headless loop jumps after its first frame, and only when the loaded
    /// game is in another city.
    /// </summary>
    public int city;
    public int simulate;
    /// <summary>
    /// The help text of --chart repeats this default, so change the two together.
    /// </summary>
    public string chart = "pacing.png";
    public double awayHours;

    /// <summary>The value of <see cref="simulate"/> that plays every city in turn.</summary>
    public const int AllCities = int.MaxValue;
    public string? dataDir;
    public string? screenshot;
    /// <summary>
    /// This default and the height below are also written out in the help of --size.
    /// </summary>
    public int width = 540;
    public int height = 960;
    /// <summary>
    /// Headless runs choose their clock by this field alone: false starts a FixedStep, true sleeps
    /// out the rest of each frame.
    /// </summary>
    public bool realClock;
    public bool fixedStep;
    /// <summary>
    /// True unless --no-autoplay clears it; the headless runner hands it to GameHost.Boot.
    /// </summary>
    public bool autoplay = true;
    public string? script;
    public int remindId;
    public string remindText = "";

    /// <summary>A "voxbury://" link the game was opened with.</summary>
    public string? link;
    public bool installDesktopEntry;

    /// <summary>Measure drawing at this size and exit (0 × 0 when not asked).</summary>
    public int benchWidth;
    /// <summary>
    /// Filled together with the width from one value, so --bench-draw 540x960 gives 540 and 960.
    /// </summary>
    public int benchHeight;
    public bool benchWindow;
    public bool benchNoHud;

    static readonly OptionBinding[] Bindings =
    [
        OptionBinding.Flag("--headless", "run the game loop without a window (servers, scripts); a stand-in player buys and builds unless --no-autoplay is given",
            o => o.headless = true),
        OptionBinding.Of("--frames", "N", "stop after N frames (the game saves as it goes to the background)",
            OptionParsers.PositiveInt, (o, v) => o.frames = v),
        OptionBinding.Of("--city", "N", "development: move the game to city N (1-16) after loading",
            OptionParsers.CityNumber, (o, v) => o.city = v),
        OptionBinding.Of("--simulate", "CITY", "development: play CITY by itself to its population goal and print the report; "
            + "\"all\" plays cities 1-16 in turn and one prestige, prints the pacing table and draws the chart",
            OptionParsers.CityOrAll, (o, v) => o.simulate = v),
        OptionBinding.Of("--chart", "FILE", "with --simulate all: where the pacing chart goes (default pacing.png)",
            OptionParsers.Text, (o, v) => o.chart = v),
        OptionBinding.Of("--away-hours", "N", "development: before starting, move the save's last earnings back N hours (a return after N hours away)",
            OptionParsers.PositiveHours, (o, v) => o.awayHours = v),
        OptionBinding.Of("--data-dir", "DIR", "keep the save and the log in DIR (default: $VOXBURY_DATA_DIR or $XDG_DATA_HOME/voxbury)",
            OptionParsers.Text, (o, v) => o.dataDir = v),
        OptionBinding.Of("--screenshot", "FILE", "write the window to FILE after the last frame (with --frames) and exit",
            OptionParsers.Text, (o, v) => o.screenshot = v),
        OptionBinding.Of("--size", "WxH", "window size in pixels (default 540x960)",
            OptionParsers.Size, (o, v) => (o.width, o.height) = v),
        OptionBinding.Flag("--real-clock", "headless: run at the real frame rate on the system clock (default: a fixed clock, flat out)",
            o => o.realClock = true),
        OptionBinding.Flag("--fixed-step", "window: step the game a fixed frame at a time on its own clock, flat out, whatever the real time "
            + "(scripts, tests; headless runs always do unless --real-clock is given)",
            o => o.fixedStep = true),
        OptionBinding.Flag("--no-autoplay", "headless: no stand-in player",
            o => o.autoplay = false),
        OptionBinding.Of("--script", "FILE", "play the steps in FILE through the game's input (tap-lot NAME, tap-button NAME, tap X Y, "
            + "drag X1 Y1 X2 Y2 [FRAMES], wheel NOTCHES [X Y], back, type TEXT, enter, wait FRAMES, screenshot FILE, state FILE, quit), then quit",
            OptionParsers.Text, (o, v) => o.script = v),
        OptionBinding.Flag("--install-desktop-entry", "put the game in this user's desktop menu with its icon, as the handler of voxbury:// links, and exit",
            o => o.installDesktopEntry = true),
        OptionBinding.Of("--remind", "ID", "show reminder ID of the game in --data-dir, if it is still wanted, and exit (run by the timers the game leaves)",
            OptionParsers.PositiveInt, (o, v) => o.remindId = v),
        OptionBinding.Of("--remind-text", "TEXT", "the text of the reminder --remind shows",
            OptionParsers.Text, (o, v) => o.remindText = v),
        OptionBinding.Of("--bench-draw", "WxH", "development: measure drawing the city at this size, print the figures and exit",
            OptionParsers.Size, (o, v) => (o.benchWidth, o.benchHeight) = v),
        OptionBinding.Flag("--bench-window", "with --bench-draw: draw straight into a window of that size with its swap, as the game does "
            + "(the screen must hold it: under xvfb-run -s \"-screen 0 1280x2048x24\"), rather than into an off-screen target",
            o => o.benchWindow = true),
        OptionBinding.Flag("--bench-no-hud", "with --bench-draw: leave the HUD out, so the difference is what it costs",
            o => o.benchNoHud = true),
    ];

    /// <summary>
    /// A positional argument, not an option, so it stays out of the table and both Command and From
    /// handle it by themselves.
    /// </summary>
    static readonly Argument<string?> Link = LinkArgument();

    /// <summary>Anything in the link's place that is not a voxbury:// link is a mistyped option or value, and refused as such.</summary>
    static Argument<string?> LinkArgument()
    {
        var link = new Argument<string?>("link")
        {
            Description = "a voxbury:// link to open (an activation link from the cloud sync mail); a running game takes it over",
            Arity = ArgumentArity.ZeroOrOne,
        };
        // With room for one value, this argument picks up the first stray word, which the parser
        // alone would accept as a link. A mistyped --frmes lands here and fails the prefix test.
        link.Validators.Add(result =>
        {
            // No tokens means that no link was given, which is valid and must not raise an error.
            var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : null;
            // The comparison ignores case, so a link with its scheme in capitals passes too.
            if (text != null && !text.StartsWith(Game.Sync.URLScheme.URLPrefix + "://", StringComparison.OrdinalIgnoreCase))
            {
                result.AddError("unrecognised option or argument: " + text);
            }
        });
        return link;
    }

    /// <summary>The command with every option; its help, errors and shell completion come from the parser.</summary>
    public static RootCommand Command()
    {
        var root = new RootCommand("Voxbury, an idle voxel city-builder.");
        foreach (var binding in Bindings)
        {
            root.Options.Add(binding.option);
        }
        root.Arguments.Add(Link);
        return root;
    }

    /// <summary>The options a parse without errors asked for.</summary>
    public static GameOptions From(ParseResult parsed)
    {
        // A field whose option is not given keeps its initialiser, such as 540 for the width.
        var o = new GameOptions();
        foreach (var binding in Bindings)
        {
            binding.Apply(parsed, o);
        }
        // Null when the command line held no link.
        o.link = parsed.GetValue(Link);
        return o;
    }
}
