using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Voxbury.SyncServer;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;
using Voxbury.Tests.Engine;

namespace Voxbury.Tests.Sync;

/// <summary>
/// A sync server in this process, over real HTTP on a free 127.0.0.1 port, with its data in a temporary folder
/// (SQLite) or in the PostgreSQL database named by VOXBURY_TEST_POSTGRES.
/// </summary>
internal sealed class SyncServerHost : IAsyncDisposable
{
    public const string SharedString = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";
    readonly TempFolder folder = new();
    WebApplication app = null!;

    public HttpClient http { get; } = new();
    public string baseUrl { get; private set; } = "";
    public string dataFolder => folder.path;
    public string outbox => Path.Combine(folder.path, "outbox");
    public SyncStore store => app.Services.GetRequiredService<SyncStore>();

    static readonly string[] NoRequestLimits =
        new[] { "Requests", "NewAccounts", "Mails", "ItemsPerRecipient" }.Select(l => "--Sync:RateLimits:" + l + ":Permits=0").ToArray();

    public static Task<SyncServerHost> Start(bool postgres = false, ILoggerProvider? log = null, params string[] settings) =>
        StartOn(postgres ? PostgresFactAttribute.FreshDatabase() : "", null, log, settings);

    /// <summary>A server on the given PostgreSQL database (SQLite when empty), reading time from <paramref name="clock"/> when given.</summary>
    public static async Task<SyncServerHost> StartOn(string connectionString, TimeProvider? clock, ILoggerProvider? log, params string[] settings)
    {
        var host = new SyncServerHost();
        string[] args =
        [
            "--urls", "http://127.0.0.1:0", "--Sync:DataFolder=" + host.folder.path, "--Sync:SharedString=" + SharedString,
            "--Logging:LogLevel:Default=Warning",
            // Tests send far more from one address than a player would; those that test the limits set their own.
            .. NoRequestLimits,
            .. connectionString.Length > 0 ? [ "--ConnectionStrings:Sync=" + connectionString ] : Array.Empty<string>(),
            .. settings,
        ];
        host.app = await SyncServerApp.Create(args, b =>
        {
            if (log != null)
            {
                b.Logging.AddProvider(log);
            }
            if (clock != null)
            {
                b.Services.AddSingleton(clock);
            }
        });
        await host.app.StartAsync();
        host.baseUrl = host.app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return host;
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        folder.Dispose();
    }

    public async Task<(HttpStatusCode status, string body)> Get(string path)
    {
        using var response = await http.GetAsync(baseUrl + path);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task<(HttpStatusCode status, string body)> Post(string path, params (string key, string value)[] form)
    {
        using var content = new FormUrlEncodedContent(form.Select(f => KeyValuePair.Create(f.key, f.value)));
        using var response = await http.PostAsync(baseUrl + path, content);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A new anonymous account: its id and salt.</summary>
    public async Task<(string id, string salt)> NewAccount()
    {
        var a = Random.Shared.Next().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (_, body) = await Get(SyncEndpoints.Register + "vx/" + a + "/7/" + SyncDigest.Md5("vx/" + a + "/7" + SharedString));
        var account = SyncJson.Read<QMSyncRegisterResponse>(body)!;
        Assert.False(string.IsNullOrEmpty(account.player_id), body);
        return (account.player_id, account.player_ss);
    }

    /// <summary>The endpoint path with its segments and the digest over them, the extras, the salt and the shared string.</summary>
    public static string Signed(string endpoint, string[] segments, string playerSalt, params string[] extra) =>
        SyncPath.Join(endpoint, [.. segments, SyncDigest.OfPath(segments, [.. extra, playerSalt, SharedString])], encode: true);

    /// <summary>A request of the game's kind for this account: "current_version", "pull", "player_details", "get_items" and the rest.</summary>
    public Task<(HttpStatusCode status, string body)> Send(string endpoint, string id, string salt, string nonce) =>
        HostileRequests.Valid(this, endpoint, id, salt, nonce);

    /// <summary>Activation mails in the outbox.</summary>
    public int MailCount => Directory.Exists(outbox) ? Directory.GetFiles(outbox, "*.eml").Length : 0;

    /// <summary>The account's live code, as stored.</summary>
    public async Task<string> LiveCode(string id) => (await store.Codes(id)).Single(c => c.State == CodeState.Live).Code;

    /// <summary>The code in the newest activation mail of the outbox.</summary>
    public string LastMailedCode() => LastMailedCode(outbox);

    /// <summary>The code in the newest activation mail of a server's outbox folder.</summary>
    public static string LastMailedCode(string outbox)
    {
        var mail = Directory.GetFiles(outbox, "*.eml").Order(StringComparer.Ordinal).Select(File.ReadAllText).Last(m => m.Contains("activation code is", StringComparison.Ordinal));
        var at = mail.IndexOf("activation code is ", StringComparison.Ordinal) + "activation code is ".Length;
        return mail.Substring(at, 8);
    }
}
