/*
 * Turns a command line into one command and an exit code. Run answers help first, splits the
 * arguments into settings and remaining words, then either starts the web server through Serve or
 * opens the store, brings its schema up to date and hands it to one of the command methods. Those
 * write results to the output and report mistakes through Fail, whose return value travels back up
 * as the exit code. Nothing is kept between calls: the settings and the store are built for one
 * command.
 */
using System.Globalization;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer;

/// <summary>
/// The operator's commands: serve (the default), players, gift, codes, blacklist. Settings come from the same
/// configuration as the server (appsettings.json, environment, and "--Sync:Key=value" arguments). Every error is one
/// line on standard error, and the exit code says what kind it was (see the help text).
/// </summary>
public static class OperatorCli
{
    /// <summary>
    /// The help text repeats these numbers, so a change here needs one there. Success is the
    /// literal 0.
    /// </summary>
    internal const int Failed = 1, Usage = 2, NoPlayer = 3, BadSetting = 4;
    /// <summary>
    /// A name added here also needs its own arm in Run's switch: the last arm there runs Blacklist
    /// for whatever is left.
    /// </summary>
    static readonly string[] Commands = ["serve", "players", "gift", "codes", "blacklist"];
    const string Help = """
        usage: Voxbury.SyncServer [serve] [--urls URL] [--Sync:Key=value ...]
               Voxbury.SyncServer players [--find TEXT]
               Voxbury.SyncServer gift --player ID (--coins N | --bux N | --keys N | --infinite [N])
               Voxbury.SyncServer codes --player ID
               Voxbury.SyncServer blacklist ID [--remove]
        settings (any command): --Sync:Key=value, --ConnectionStrings:Sync=..., --Logging:..., --urls (serve)
        exit codes: 0 done, 1 failed (storage, mail or the server stopped), 2 bad arguments, 3 no such player,
                    4 bad setting (appsettings.json, environment or command line)
        """;

    public static async Task<int> Run(string[] args, TextWriter output, TextWriter errors)
    {
        // Asked before a command or right after one ("serve --help"): an operator trying a command looks there first.
        if (args.Length > 0 && (IsHelp(args[0]) || (Commands.Contains(args[0]) && args.Length > 1 && IsHelp(args[1]))))
        {
            output.WriteLine(Help);
            return 0;
        }
        // A leading dash means the command was left out. "--Sync:Key=value" alone keeps all its
        // arguments, while "serve --Sync:Key=value" drops the first word, so both give Split the
        // same list.
        var implicitServe = args.Length == 0 || args[0].StartsWith('-');
        var command = implicitServe ? "serve" : args[0];
        var line = CommandLine.Split(implicitServe ? args : args[1..]);
        // Checked before the split's own error, so a mistyped command is reported ahead of a bad
        // setting behind it.
        if (!Commands.Contains(command))
        {
            return Fail(errors, "unknown command \"" + command + "\"", Usage);
        }
        if (line.Error != null)
        {
            return Fail(errors, line.Error, Usage);
        }
        if (command == "serve")
        {
            // Serve takes settings only, so one left-over word refuses the start. It also branches
            // off before the store is opened here.
            return line.Rest.Count > 0 ? Fail(errors, Unexpected(line.Rest[0]), Usage) : await Serve(line.Settings, errors).ConfigureAwait(false);
        }
        var options = CliOptions.Parse(line.Rest);
        if (options.Error != null)
        {
            return Fail(errors, options.Error, Usage);
        }
        SyncSettings settings;
        try
        {
            // Later sources win: a key set in all three places takes its command-line value. The
            // file is looked for beside the program, not in the working directory, and may be
            // absent.
            settings = SyncSettings.From(new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
                .AddEnvironmentVariables()
                .AddCommandLine(line.Settings.ToArray())
                .Build());
        }
        catch (SettingsException e)
        {
            return Fail(errors, e.Message, BadSetting);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(errors, e.Message, Failed);
        }
        await using var store = new SyncStore(settings);
        try
        {
            // A command may be the first thing ever run on a database, so the schema comes first.
            // Even listing players can therefore change the database, and a command's own argument
            // checks run only after this.
            await store.Migrate().ConfigureAwait(false);
            return command switch
            {
                "players" => await Players(store, options, output).ConfigureAwait(false),
                "gift" => await Gift(store, options, output, errors).ConfigureAwait(false),
                "codes" => await Codes(store, options, output, errors).ConfigureAwait(false),
                _ => await Blacklist(store, options, output, errors).ConfigureAwait(false),
            };
        }
        catch (System.Data.Common.DbException e)
        {
            return Fail(errors, "database error: " + OneLine(e.Message), Failed);
        }
    }

    /// <summary>What a word that serve does not take is taken for: a command placed after a setting, or an unknown option.</summary>
    static string Unexpected(string arg) =>
        Commands.Contains(arg) ? "\"" + arg + "\" is a command: it goes first (Voxbury.SyncServer " + arg + " --Sync:Key=value)"
        : arg.StartsWith('-') ? "unknown option " + arg + " for serve"
        : "unexpected \"" + arg + "\" for serve";

    /// <summary>
    /// The bare word "help" is not in Commands; it works because Run asks here before it looks the
    /// command up.
    /// </summary>
    static bool IsHelp(string arg) => arg is "--help" or "-h" or "help";

    static string OneLine(string text) => text.ReplaceLineEndings(" ");

    /// <summary>
    /// Returns the code it was given, so a caller can report and leave in one expression. Only
    /// usage errors get the hint about --help.
    /// </summary>
    static int Fail(TextWriter errors, string message, int code)
    {
        errors.WriteLine("error: " + OneLine(message) + (code == Usage ? " (Voxbury.SyncServer --help shows the commands)" : ""));
        return code;
    }

    /// <summary>
    /// Stays in RunAsync until the host shuts down, so 0 means the server ran and stopped, not that
    /// it has started.
    /// </summary>
    static async Task<int> Serve(List<string> settings, TextWriter errors)
    {
        try
        {
            await using var app = await SyncServerApp.Create(settings.ToArray()).ConfigureAwait(false);
            await app.RunAsync().ConfigureAwait(false);
            return 0;
        }
        catch (SettingsException e)
        {
            return Fail(errors, e.Message, BadSetting);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Data.Common.DbException or InvalidOperationException or ArgumentException)
        {
            return Fail(errors, "the server could not start: " + e.Message, Failed);
        }
    }

    /// <summary>
    /// Finding nobody is no error: nothing is printed and the exit code is 0. Each line has five
    /// tab-separated fields; a missing address shows as "-", and the last field is empty unless the
    /// player is blacklisted.
    /// </summary>
    static async Task<int> Players(SyncStore store, CliOptions options, TextWriter output)
    {
        foreach (var p in await store.Players(options.Value("find") ?? "").ConfigureAwait(false))
        {
            output.WriteLine(string.Join('\t', p.Id, p.Registered ? "registered" : "anonymous", p.Email.Length > 0 ? p.Email : "-",
                "save " + p.SaveVersion.ToString(CultureInfo.InvariantCulture), p.Blacklisted ? "blacklisted" : ""));
        }
        return 0;
    }

    static async Task<int> Gift(SyncStore store, CliOptions options, TextWriter output, TextWriter errors)
    {
        // Pairs each option with the letter stored in the gift's text. None given, or two at once,
        // fails the count below.
        var kinds = new[] { ("coins", "c"), ("bux", "b"), ("keys", "k"), ("infinite", "d") }.Where(k => options.Has(k.Item1)).ToList();
        if (kinds.Count != 1)
        {
            return Fail(errors, "give exactly one of --coins, --bux, --keys, --infinite", Usage);
        }
        var (name, letter) = kinds[0];
        // Only --infinite may stand without a number and then counts as 1. For the others the
        // amount stays null, which TryParse refuses.
        var amount = options.Value(name) ?? (letter == "d" ? "1" : null);
        // NumberStyles.None takes digits alone, so "+5", "-5" and "1,000" fail. Parsing as long
        // lets 3000000000 through to the range check, which refuses it.
        if (!long.TryParse(amount, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0 || n > int.MaxValue)
        {
            return Fail(errors, "--" + name + " needs a whole number from 1 to " + int.MaxValue, Usage);
        }
        var (player, exit) = await RequirePlayer(store, options, errors).ConfigureAwait(false);
        if (player == null)
        {
            return exit;
        }
        var id = Api.ServerIds.GiftId();
        // The text is letter, colon, amount: "--bux 50" is stored as "b:50", and a bare
        // "--infinite" as "d:1".
        await store.AddGift(new GiftRow(id, player.Id, "1", nameof(QMSyncItemType.Gift), letter + ":" + n.ToString(CultureInfo.InvariantCulture)),
            DateTime.UtcNow.Ticks).ConfigureAwait(false);
        output.WriteLine("gift " + id + " waits for " + player.Id + ": " + n.ToString(CultureInfo.InvariantCulture) + " " + name);
        return 0;
    }

    /// <summary>The player named by --player, or the exit code of the error already written.</summary>
    static async Task<(PlayerRow? Player, int Exit)> RequirePlayer(SyncStore store, CliOptions options, TextWriter errors)
    {
        var id = options.Value("player");
        // A missing id is a usage error (2) and an unknown one NoPlayer (3), so a script can tell
        // them apart.
        if (string.IsNullOrWhiteSpace(id))
        {
            return (null, Fail(errors, "--player ID is required", Usage));
        }
        var player = await store.FindPlayer(id).ConfigureAwait(false);
        // Callers must test the player for null; the 0 beside a found player is only a filler.
        return player != null ? (player, 0) : (null, Fail(errors, "no player " + id, NoPlayer));
    }

    static async Task<int> Codes(SyncStore store, CliOptions options, TextWriter output, TextWriter errors)
    {
        var (player, exit) = await RequirePlayer(store, options, errors).ConfigureAwait(false);
        if (player == null)
        {
            return exit;
        }
        foreach (var c in await store.Codes(player.Id).ConfigureAwait(false))
        {
            // The stored state is looked at before the clock: a used code past its time still
            // shows "used". "expired" is worked out here from UTC ticks, and a code is still valid
            // at the exact tick it expires.
            var state = c.State switch
            {
                CodeState.Used => "used",
                CodeState.Replaced => "replaced",
                _ when c.Expires < DateTime.UtcNow.Ticks => "expired",
                _ => "valid until " + new DateTime(c.Expires, DateTimeKind.Utc).ToString("u", CultureInfo.InvariantCulture),
            };
            output.WriteLine(string.Join('\t', c.Code, c.Email, state));
        }
        return 0;
    }

    /// <summary>
    /// Takes the id as a plain word, not through --player, so it makes its own checks instead of
    /// calling RequirePlayer.
    /// </summary>
    static async Task<int> Blacklist(SyncStore store, CliOptions options, TextWriter output, TextWriter errors)
    {
        if (options.Positional.Count != 1 || options.Positional[0].Trim().Length == 0)
        {
            return Fail(errors, "blacklist needs one player id", Usage);
        }
        var id = options.Positional[0];
        // The result of SetBlacklisted is not looked at below, so a mistyped id has to be caught
        // here.
        if (await store.FindPlayer(id).ConfigureAwait(false) == null)
        {
            return Fail(errors, "no player " + id, NoPlayer);
        }
        // The state is set outright, not toggled: repeating the command leaves the player as it
        // was.
        var on = !options.Has("remove");
        await store.SetBlacklisted(id, on).ConfigureAwait(false);
        output.WriteLine(id + (on ? " is blacklisted" : " is no longer blacklisted"));
        return 0;
    }
}
