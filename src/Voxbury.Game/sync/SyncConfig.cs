using System.Text.Json;
using Voxbury.Engine;

namespace Voxbury.Game.Sync;

/// <summary>
/// Where the sync server is and the string shared with it: deployment settings, from VOXBURY_SYNC_URL and
/// VOXBURY_SYNC_SECRET, else from "sync.json" beside the executable ({"url": …, "secret": …}). Without both,
/// or with a plain-HTTP address that is not this machine's, sync is off. The secret is never logged.
/// </summary>
public static class SyncConfig
{
    public const string UrlVariable = "VOXBURY_SYNC_URL";
    public const string SecretVariable = "VOXBURY_SYNC_SECRET";
    public const string FileName = "sync.json";

    /// <summary>The server's base address without a trailing "/", empty when sync is off.</summary>
    public static string host { get; private set; } = "";

    internal static string secret { get; private set; } = "";

    public static bool enabled => host.Length > 0;

    /// <summary>Reads the settings once at start-up and says in the log whether sync is on (never the secret).</summary>
    public static void Load()
    {
        var url = Environment.GetEnvironmentVariable(UrlVariable);
        var key = Environment.GetEnvironmentVariable(SecretVariable);
        if (string.IsNullOrEmpty(url))
        {
            (url, key) = FromFile(Path.Combine(AppContext.BaseDirectory, FileName));
        }
        Use(url, key);
    }

    /// <summary>Takes the given address and secret when they are usable; otherwise sync is off, with the reason in the log.</summary>
    public static void Use(string? url, string? key)
    {
        host = "";
        secret = "";
        if (string.IsNullOrEmpty(url))
        {
            Log.Write("cloud sync off: no server address (" + UrlVariable + ")");
            return;
        }
        if (Problem(url, key) is { } problem)
        {
            Log.Write("cloud sync off: " + problem);
            return;
        }
        host = url.TrimEnd('/');
        secret = key!;
        Log.Write("cloud sync with " + host);
    }

    /// <summary>Why the address or secret cannot be used; null when they can.</summary>
    internal static string? Problem(string url, string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return "no shared string (" + SecretVariable + ")";
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Query.Length > 0 || uri.Fragment.Length > 0 || uri.UserInfo.Length > 0)
        {
            return "the server address is not a plain absolute URL";
        }
        if (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)
        {
            return null;
        }
        return uri.Scheme == Uri.UriSchemeHttp ? "plain HTTP is allowed only to this machine; use HTTPS" : "the server address must be HTTPS";
    }

    static (string? url, string? key) FromFile(string file)
    {
        if (!File.Exists(file))
        {
            return (null, null);
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            string? Text(string name) => doc.RootElement.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
            return (Text("url"), Text("secret"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Write("cloud sync off: " + FileName + " could not be read (" + e.GetType().Name + ")");
            return (null, null);
        }
    }

    internal static void ResetState()
    {
        host = "";
        secret = "";
    }
}
