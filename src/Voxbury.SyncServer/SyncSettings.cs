using System.Security.Cryptography;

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
    /// <summary>Largest save document an upload may unpack to.</summary>
    public int MaxSaveBytes { get; init; } = 16 * 1024 * 1024;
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

    public static SyncSettings From(IConfiguration config)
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
            ConnectionString = config.GetConnectionString("Sync") ?? "",
            MaxSaveChars = config.GetValue("Sync:MaxSaveChars", 4 * 1024 * 1024),
            MaxSaveBytes = config.GetValue("Sync:MaxSaveBytes", 16 * 1024 * 1024),
            GamesServiceTakeover = config.GetValue("Sync:GamesServiceTakeover", false),
            SmtpHost = config["Sync:Smtp:Host"] ?? "",
            SmtpPort = config.GetValue("Sync:Smtp:Port", 587),
            SmtpUser = config["Sync:Smtp:User"] ?? "",
            SmtpPassword = config["Sync:Smtp:Password"] ?? "",
            MailFrom = NonEmpty(config["Sync:Smtp:From"], "Voxbury <noreply@localhost>"),
        };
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
        return text.Length > 0 ? text : throw new InvalidOperationException("the shared string file " + file + " is empty");
    }

    public static string SecretFile(string dataFolder) => Path.Combine(dataFolder, SecretFileName);
}
