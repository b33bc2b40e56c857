using System.Security.Cryptography;
using Npgsql;
using Voxbury.SyncServer.Limits;

namespace Voxbury.SyncServer;

/// <summary>The server's settings, read once from configuration ("Sync:*", "ConnectionStrings:Sync").</summary>
public sealed class SyncSettings
{
    const string SecretFileName = "shared-string";

    public required string SharedString { get; init; }
    public required string GameId { get; init; }
    public required string DataFolder { get; init; }
    public required string ConnectionString { get; init; }
    /// <summary>Largest accepted upload, in characters of its compressed text form.</summary>
    public int MaxSaveChars { get; init; } = 4 * 1024 * 1024;
    /// <summary>
    /// Largest save document an upload may unpack to: well above a full city 8 (about 2.3 MB), small enough that an
    /// upload packed to look small cannot make the server unpack tens of megabytes.
    /// </summary>
    public int MaxSaveBytes { get; init; } = 8 * 1024 * 1024;
    /// <summary>Most gifts one poll hands out; the rest wait for the next polls. The game takes a page this full as "more waiting".</summary>
    public int GiftPageSize { get; init; } = 50;
    public AccountLimits Accounts { get; init; } = new();
    public RequestLimits Requests { get; init; } = new();
    public int MaxSegmentChars { get; init; } = 128;
    /// <summary>
    /// Whether a games-service id alone may fetch and take over the account linked to it. Off by default:
    /// the id is not a secret, so anyone knowing it could take the account.
    /// </summary>
    public bool GamesServiceTakeover { get; init; }
    public string SmtpHost { get; init; } = "";
    public int SmtpPort { get; init; } = 587;
    public string SmtpUser { get; init; } = "";
    public string SmtpPassword { get; init; } = "";
    public string MailFrom { get; init; } = "Voxbury <noreply@localhost>";

    public bool UsesPostgres => ConnectionString.Length > 0;
    public string OutboxFolder => Path.Combine(DataFolder, "outbox");
    public string SqlitePath => Path.Combine(DataFolder, "sync.db");

    /// <summary>The settings, or a <see cref="SettingsException"/> naming the first one that is malformed.</summary>
    public static SyncSettings From(IConfiguration config)
    {
        try
        {
            return Read(config);
        }
        catch (InvalidOperationException e)
        {
            // A value that does not convert: the binder's message names the key and the value.
            throw new SettingsException(e.Message, e);
        }
    }

    static SyncSettings Read(IConfiguration config)
    {
        var dataFolder = config["Sync:DataFolder"];
        if (string.IsNullOrWhiteSpace(dataFolder))
        {
            dataFolder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "voxbury-sync");
        }
        Directory.CreateDirectory(dataFolder);
        return new SyncSettings
        {
            DataFolder = dataFolder,
            SharedString = SharedStringFrom(config["Sync:SharedString"], dataFolder),
            GameId = NonEmpty(config["Sync:GameId"], "vx"),
            ConnectionString = PostgresConnection(config.GetConnectionString("Sync") ?? ""),
            MaxSaveChars = Positive(config, "Sync:MaxSaveChars", 4 * 1024 * 1024),
            MaxSaveBytes = Positive(config, "Sync:MaxSaveBytes", 8 * 1024 * 1024),
            GiftPageSize = Positive(config, "Sync:GiftPageSize", 50),
            Accounts = AccountLimitsFrom(config.GetSection("Sync:Codes")),
            Requests = RequestLimitsFrom(config.GetSection("Sync:RateLimits")),
            GamesServiceTakeover = config.GetValue("Sync:GamesServiceTakeover", false),
            SmtpHost = config["Sync:Smtp:Host"] ?? "",
            SmtpPort = config.GetValue("Sync:Smtp:Port", 587),
            SmtpUser = config["Sync:Smtp:User"] ?? "",
            SmtpPassword = config["Sync:Smtp:Password"] ?? "",
            MailFrom = NonEmpty(config["Sync:Smtp:From"], "Voxbury <noreply@localhost>"),
        };
    }

    static AccountLimits AccountLimitsFrom(IConfigurationSection section)
    {
        var defaults = new AccountLimits();
        var lifetime = section.GetValue("Lifetime", defaults.CodeLifetime);
        return new AccountLimits
        {
            CodeLifetime = lifetime > TimeSpan.Zero ? lifetime : throw new SettingsException(section.Path + ":Lifetime must be longer than zero"),
            TriesPerAccount = Limit(section, "TriesPerAccount", defaults.TriesPerAccount),
            TriesPerClient = Limit(section, "TriesPerClient", defaults.TriesPerClient),
            MailsPerAccount = Limit(section, "MailsPerAccount", defaults.MailsPerAccount),
            MailsPerAddress = Limit(section, "MailsPerAddress", defaults.MailsPerAddress),
        };
    }

    static RequestLimits RequestLimitsFrom(IConfigurationSection section)
    {
        var defaults = new RequestLimits();
        return new RequestLimits
        {
            Requests = Limit(section, "Requests", defaults.Requests),
            NewAccounts = Limit(section, "NewAccounts", defaults.NewAccounts),
            Mails = Limit(section, "Mails", defaults.Mails),
            ItemsPerRecipient = Limit(section, "ItemsPerRecipient", defaults.ItemsPerRecipient),
        };
    }

    /// <summary>"Name:Permits" (0 turns the limit off) and "Name:Window" (a time span such as 01:00:00).</summary>
    static RateLimit Limit(IConfigurationSection parent, string name, RateLimit fallback)
    {
        var section = parent.GetSection(name);
        var permits = section.GetValue("Permits", fallback.Permits);
        var window = section.GetValue("Window", fallback.Window);
        if (permits < 0 || window <= TimeSpan.Zero)
        {
            throw new SettingsException(section.Path + " needs Permits of 0 or more and a Window longer than zero");
        }
        return new RateLimit(permits, window);
    }

    static int Positive(IConfiguration config, string key, int fallback)
    {
        var value = config.GetValue(key, fallback);
        return value > 0 ? value : throw new SettingsException(key + " must be a whole number above zero, not " + value);
    }

    /// <summary>The PostgreSQL connection string as given, once it parses; empty means SQLite.</summary>
    static string PostgresConnection(string text)
    {
        if (text.Length == 0)
        {
            return text;
        }
        try
        {
            _ = new NpgsqlConnectionStringBuilder(text);
            return text;
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidCastException)
        {
            throw new SettingsException("ConnectionStrings:Sync is not a PostgreSQL connection string (Host=...;Database=...): " + e.Message, e);
        }
    }

    static string NonEmpty(string? value, string fallback) => string.IsNullOrWhiteSpace(value) ? fallback : value;

    /// <summary>
    /// The configured shared string, else the one kept in the data folder, created on first start so a
    /// self-hoster needs no setup; the game reads the same file's text as its secret.
    /// </summary>
    static string SharedStringFrom(string? configured, string dataFolder)
    {
        if (!string.IsNullOrEmpty(configured))
        {
            return configured;
        }
        var file = Path.Combine(dataFolder, SecretFileName);
        if (!File.Exists(file))
        {
            var secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
            File.WriteAllText(file, secret);
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }
        var text = File.ReadAllText(file).Trim();
        return text.Length > 0 ? text : throw new SettingsException("the shared string file " + file + " is empty");
    }

    public static string SecretFile(string dataFolder) => Path.Combine(dataFolder, SecretFileName);
}
