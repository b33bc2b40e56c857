/*
 * Turns the command line into one GameOptions object, whose field defaults stand for the options
 * not given. Parse walks the arguments once, and its helpers check each value and throw
 * ArgumentException with a readable message. Parse catches that and gives null with the message as
 * error, so a caller gets either a full set of options or a reason, never a half-filled object.
 */
using System.Globalization;

namespace Voxbury.Desktop;

/// <summary>The command line, parsed once; a bad option gives a message instead of a half-started game.</summary>
sealed class GameOptions
{
    public bool headless;
    public bool help;
    /// <summary>
    /// 0 means the option wasn't given, here and for city and simulate. The parser refuses 0 as a
    /// value, so the two can't be confused.
    /// </summary>
    public int frames;
    public int city;
    public int simulate;
    public string? dataDir;
    public string? screenshot;
    public int width = 540;
    public int height = 960;
    public bool realClock;
    public bool autoplay = true;
    public string? script;

    /// <summary>Hidden: measure drawing at this size and exit (0 × 0 when not asked).</summary>
    public int benchWidth;
    public int benchHeight;

    /// <summary>
    /// Printed as it stands and not built from the switch in Parse, so a new option has to be added
    /// in both places.
    /// </summary>
    public const string Usage = """
        Usage: voxbury [options]
          --headless          run the game loop without a window (servers, scripts); a stand-in player
                              buys and builds unless --no-autoplay is given
          --frames N          stop after N frames (the game saves as it goes to the background)
          --city N            development: move the game to city N (1-16) after loading
          --simulate CITY     development: play CITY by itself to its population goal and print the report
          --data-dir DIR      keep the save and the log in DIR (default: $VOXBURY_DATA_DIR or $XDG_DATA_HOME/voxbury)
          --screenshot FILE   write the window to FILE after the last frame (with --frames) and exit
          --size WxH          window size in pixels (default 540x960)
          --real-clock        headless: run at the real frame rate on the system clock (default: a fixed clock, flat out)
          --no-autoplay       headless: no stand-in player
          --script FILE       play the steps in FILE through the game's input (tap-lot NAME, tap-button NAME,
                              tap X Y, back, wait FRAMES, screenshot FILE, state FILE, quit), then quit
          --help              this text
        """;

    /// <summary>
    /// Stops at the first bad argument. After success error is empty, and when an option is
    /// repeated the last one counts.
    /// </summary>
    public static GameOptions? Parse(string[] args, out string error)
    {
        var o = new GameOptions();
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i on to the value, so the loop doesn't read it as an option next. If there is
            // none, i stays put and the message names the option itself.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(args[i] + " needs a value");
            try
            {
                switch (args[i])
                {
                    case "--headless": o.headless = true; break;
                    // Only sets a flag: the rest of the line is still parsed, so a bad option
                    // after --help gives an error.
                    case "--help" or "-h": o.help = true; break;
                    case "--frames": o.frames = PositiveInt(Next(), "--frames"); break;
                    case "--city": o.city = CityNumber(Next(), "--city"); break;
                    case "--simulate": o.simulate = CityNumber(Next(), "--simulate"); break;
                    case "--data-dir": o.dataDir = Next(); break;
                    case "--screenshot": o.screenshot = Next(); break;
                    case "--size": (o.width, o.height) = Size(Next()); break;
                    case "--real-clock": o.realClock = true; break;
                    case "--no-autoplay": o.autoplay = false; break;
                    case "--script": o.script = Next(); break;
                    case "--bench-draw": (o.benchWidth, o.benchHeight) = Size(Next()); break;
                    default: throw new ArgumentException("unknown option " + args[i]);
                }
            }
            catch (ArgumentException e)
            {
                error = e.Message;
                return null;
            }
        }
        return o;
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so "-5", "+5" and " 5" fail to parse, while "0" parses
    /// and is refused by the check after it.
    /// </summary>
    static int PositiveInt(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n : throw new ArgumentException(option + " wants a whole number above 0, not \"" + text + "\"");

    static int CityNumber(string text, string option)
    {
        var n = PositiveInt(text, option);
        // Zero and below were already refused by PositiveInt, so only the upper end is left to
        // check: 16 passes, 17 doesn't.
        return n <= 16 ? n : throw new ArgumentException(option + " wants a city from 1 to 16, not " + n);
    }

    static (int, int) Size(string text)
    {
        var parts = text.Split('x', 'X');
        // Needs exactly two numbers of at least 64 each, split at a small or capital x. "540X960"
        // gives (540, 960), while "540", "540x960x2" and "32x960" all end in the message below.
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 64 && h >= 64)
        {
            return (w, h);
        }
        throw new ArgumentException("sizes are WIDTHxHEIGHT such as 540x960, not \"" + text + "\"");
    }
}
