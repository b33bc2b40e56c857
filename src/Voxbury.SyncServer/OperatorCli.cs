using System.Globalization;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.SyncServer;

/// <summary>
/// The operator's commands: serve (the default), players, gift, codes, blacklist. Settings come from the same
/// configuration as the server (appsettings.json, environment, and "--Sync:Key=value" arguments).
/// Exit codes: 0 done, 1 failed, 2 bad arguments, 3 no such player.
/// </summary>
public static class OperatorCli
{
    const int Failed = 1, Usage = 2, NoPlayer = 3;
    const string Help = """
        usage: Voxbury.SyncServer [serve] [--urls URL] [--Sync:Key=value ...]
               Voxbury.SyncServer players [--find TEXT]
               Voxbury.SyncServer gift --player ID (--coins N | --bux N | --keys N | --infinite [N])
               Voxbury.SyncServer codes --player ID
               Voxbury.SyncServer blacklist ID [--remove]
        """;

    public static async Task<int> Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length == 0 || args[0].StartsWith('-') && args[0] is not ("--help" or "-h"))
        {
            return await Serve(args, errors).ConfigureAwait(false);
        }
        var (command, rest) = (args[0], args[1..]);
        if (command is "--help" or "-h" or "help")
        {
            output.WriteLine(Help);
            return 0;
        }
        if (command == "serve")
        {
            return await Serve(rest, errors).ConfigureAwait(false);
        }
        if (command is not ("players" or "gift" or "codes" or "blacklist"))
        {
            return Fail(errors, "unknown command \"" + command + "\"", Usage);
        }
        var options = CliOptions.Parse(rest.Where(a => !IsSetting(a)).ToArray());
        if (options.Error != null)
        {
            return Fail(errors, options.Error, Usage);
        }
        SyncSettings settings;
        try
        {
            settings = SyncSettings.From(new ConfigurationBuilder()
                .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true)
                .AddEnvironmentVariables()
                .AddCommandLine(rest.Where(IsSetting).ToArray())
                .Build());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return Fail(errors, e.Message, Failed);
        }
        await using var store = new SyncStore(settings);
        try
        {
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
            return Fail(errors, "database error: " + e.Message, Failed);
        }
    }

    static bool IsSetting(string arg) => arg.StartsWith("--Sync:", StringComparison.Ordinal) || arg.StartsWith("--ConnectionStrings:", StringComparison.Ordinal);

    static int Fail(TextWriter errors, string message, int code)
    {
        errors.WriteLine("error: " + message);
        if (code == Usage)
        {
            errors.WriteLine(Help);
        }
        return code;
    }

    static async Task<int> Serve(string[] args, TextWriter errors)
    {
        try
        {
            await using var app = await SyncServerApp.Create(args).ConfigureAwait(false);
            await app.RunAsync().ConfigureAwait(false);
            return 0;
        }
        catch (Exception e) when (e is IOException or System.Data.Common.DbException or InvalidOperationException or ArgumentException)
        {
            return Fail(errors, "the server could not start: " + e.Message, Failed);
        }
    }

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
        var kinds = new[] { ("coins", "c"), ("bux", "b"), ("keys", "k"), ("infinite", "d") }.Where(k => options.Has(k.Item1)).ToList();
        if (kinds.Count != 1)
        {
            return Fail(errors, "give exactly one of --coins, --bux, --keys, --infinite", Usage);
        }
        var (name, letter) = kinds[0];
        var amount = options.Value(name) ?? (letter == "d" ? "1" : null);
        if (!long.TryParse(amount, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0 || n > int.MaxValue)
        {
            return Fail(errors, "--" + name + " needs a whole number from 1 to " + int.MaxValue, Usage);
        }
        var player = await RequirePlayer(store, options, errors).ConfigureAwait(false);
        if (player == null)
        {
            return options.Value("player") == null ? Usage : NoPlayer;
        }
        var id = Api.ServerIds.GiftId();
        await store.AddGift(new GiftRow(id, player.Id, "1", nameof(QMSyncItemType.Gift), letter + ":" + n.ToString(CultureInfo.InvariantCulture)),
            DateTime.UtcNow.Ticks).ConfigureAwait(false);
        output.WriteLine("gift " + id + " waits for " + player.Id + ": " + n.ToString(CultureInfo.InvariantCulture) + " " + name);
        return 0;
    }

    static async Task<PlayerRow?> RequirePlayer(SyncStore store, CliOptions options, TextWriter errors)
    {
        var id = options.Value("player");
        if (string.IsNullOrEmpty(id))
        {
            Fail(errors, "--player ID is required", Usage);
            return null;
        }
        var player = await store.FindPlayer(id).ConfigureAwait(false);
        if (player == null)
        {
            Fail(errors, "no player " + id, NoPlayer);
        }
        return player;
    }

    static async Task<int> Codes(SyncStore store, CliOptions options, TextWriter output, TextWriter errors)
    {
        var player = await RequirePlayer(store, options, errors).ConfigureAwait(false);
        if (player == null)
        {
            return options.Value("player") == null ? Usage : NoPlayer;
        }
        foreach (var c in await store.Codes(player.Id).ConfigureAwait(false))
        {
            var state = c.Used ? "used" : c.Expires < DateTime.UtcNow.Ticks ? "expired" : "valid until " +
                new DateTime(c.Expires, DateTimeKind.Utc).ToString("u", CultureInfo.InvariantCulture);
            output.WriteLine(string.Join('\t', c.Code, c.Email, state));
        }
        return 0;
    }

    static async Task<int> Blacklist(SyncStore store, CliOptions options, TextWriter output, TextWriter errors)
    {
        if (options.Positional.Count != 1)
        {
            return Fail(errors, "blacklist needs one player id", Usage);
        }
        var id = options.Positional[0];
        if (await store.FindPlayer(id).ConfigureAwait(false) == null)
        {
            return Fail(errors, "no player " + id, NoPlayer);
        }
        var on = !options.Has("remove");
        await store.SetBlacklisted(id, on).ConfigureAwait(false);
        output.WriteLine(id + (on ? " is blacklisted" : " is no longer blacklisted"));
        return 0;
    }
}
