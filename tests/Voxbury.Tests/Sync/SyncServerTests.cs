/*
 * Sends signed requests to a running sync server and checks both its answers and what its store
 * holds afterwards. Every test starts its own SyncServerHost and disposes it at the end, so setup
 * such as NewAccount and UploadSave is repeated where an account or a save is needed. The three
 * basic exchanges live in ServerScenarios, which lets the PostgreSQL test run them unchanged. The
 * other tests cover refusals, repeated nonces, a second migration and what reaches the log.
 */
using System.Net;
using Voxbury.SyncWire;

namespace Voxbury.Tests.Sync;

public sealed class SyncServerTests
{
    [Fact]
    public async Task SaveRoundTrip()
    {
        await using var server = await SyncServerHost.Start();
        await ServerScenarios.SaveRoundTrip(server);
    }

    [Fact]
    public async Task SecondDeviceActivation()
    {
        await using var server = await SyncServerHost.Start();
        await ServerScenarios.SecondDeviceActivation(server);
    }

    [Fact]
    public async Task GiftHandedOutOnce()
    {
        await using var server = await SyncServerHost.Start();
        await ServerScenarios.GiftHandedOutOnce(server);
    }

    [PostgresFact]
    public async Task PostgresRunsTheSameExchanges()
    {
        await using var server = await SyncServerHost.Start(postgres: true);
        // Checked before the exchanges: on any other store they could pass without touching
        // PostgreSQL.
        Assert.Equal("PostgreSQL", server.store.Kind);
        await ServerScenarios.SaveRoundTrip(server);
        await ServerScenarios.SecondDeviceActivation(server);
        await ServerScenarios.GiftHandedOutOnce(server);
    }

    [Fact]
    public async Task NewAccountRefusesAWrongDigestAndARepeatedDraw()
    {
        await using var server = await SyncServerHost.Start();
        var path = SyncEndpoints.Register + "vx/11/22/";
        // The digest must cover the path's arguments joined to the shared string; this one covers
        // the arguments alone and gets 403.
        Assert.Equal(HttpStatusCode.Forbidden, (await server.Get(path + SyncDigest.Md5("vx/11/22"))).status);
        Assert.Equal(HttpStatusCode.OK, (await server.Get(path + SyncDigest.Md5("vx/11/22" + SyncServerHost.SharedString))).status);
        // The very request that has just made the account: the repeat gets 409.
        Assert.Equal(HttpStatusCode.Conflict, (await server.Get(path + SyncDigest.Md5("vx/11/22" + SyncServerHost.SharedString))).status);
        // One account is left, so neither refused request stored one.
        Assert.Single(await server.store.Players(""));
    }

    /// <summary>
    /// The flag is what RepeatedNonce takes as refused: true expects 409 on the second send, false
    /// a second 200.
    /// </summary>
    public static TheoryData<string, bool> Endpoints => new()
    {
        { "current_version", false }, { "pull", true }, { "player_details", true }, { "get_items", true },
        { "register_pg", true }, { "register_fb", true }, { "swap_fb", true }, { "swap_pg", true },
        { "send_item", true }, { "push", true },
    };

    /// <summary>
    /// The same signed request twice: the check (which the game repeats) answers again; everything else refuses the
    /// repeat and keeps what it stored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endpoints))]
    public async Task RepeatedNonce(string endpoint, bool refused)
    {
        await using var server = await SyncServerHost.Start(false, null, "--Sync:GamesServiceTakeover=true");
        var (id, salt) = await server.NewAccount();
        await UploadSave(server, id, salt);
        // The swaps answer only for an id already linked to the account.
        Assert.Equal(HttpStatusCode.OK, (await HostileRequests.Valid(server, "register_pg", id, salt, "-100")).status);
        // The linking requests use nonces -100 and -101, so that -42 is still unused when the
        // register rows send it for the first time below.
        Assert.Equal(HttpStatusCode.OK, (await HostileRequests.Valid(server, "register_fb", id, salt, "-101")).status);
        var send = () => HostileRequests.Valid(server, endpoint, id, salt, "-42");
        Assert.Equal(HttpStatusCode.OK, (await send()).status);
        // Taken after the first send, so what that request rightly changed belongs to the baseline
        // and only the repeat can cause a difference.
        var (account, gifts, codes) = (await server.store.FindPlayer(id), await server.store.PendingGifts(id), await server.store.Codes(id));
        var (status, body) = await send();
        Assert.Equal(refused ? HttpStatusCode.Conflict : HttpStatusCode.OK, status);
        Assert.Equal(refused, body.Contains(SyncAnswers.Replay, StringComparison.Ordinal));
        if (refused)
        {
            Assert.Equal(account, await server.store.FindPlayer(id));
            Assert.Equal(gifts, await server.store.PendingGifts(id));
            Assert.Equal(codes, await server.store.Codes(id));
        }
    }

    /// <summary>
    /// Signs the path together with the encoded save, since the save travels in the form and not in
    /// the path. The request carries nonce 1, so a second call for the same account would be
    /// refused as a repeat and fail the assert here.
    /// </summary>
    internal static async Task UploadSave(SyncServerHost server, string id, string salt)
    {
        var data = SavePayload.Encode("{\"pTaps\":1}");
        var (status, _) = await server.Post(SyncServerHost.Signed(SyncEndpoints.Push, ["vx", id, "1"], salt, data), ("data", data));
        Assert.Equal(HttpStatusCode.OK, status);
    }

    [Fact]
    public async Task SchemaSurvivesARestartWithItsData()
    {
        await using var server = await SyncServerHost.Start();
        var (id, _) = await server.NewAccount();
        // The store already holds an account, so this run meets a schema in place, as it would
        // after a restart: the version must still equal the number of steps and the account must
        // still be found.
        await server.store.Migrate();
        Assert.Equal(Voxbury.SyncServer.Storage.Migrations.Steps.Length, await server.store.SchemaVersion());
        Assert.NotNull(await server.store.FindPlayer(id));
    }

    [Fact]
    public async Task SecretsAreNeverLogged()
    {
        var log = new CapturedLog();
        // The inner block disposes the server before the last two asserts, so they also read what
        // it logs while stopping. Trace level lets through as much as the server can write.
        await using (var server = await SyncServerHost.Start(false, log, "--Logging:LogLevel:Default=Trace"))
        {
            var (id, salt) = await server.NewAccount();
            await UploadSave(server, id, salt);
            await server.Get(SyncServerHost.Signed(SyncEndpoints.Pull, ["vx", id, "3"], salt));
            // Signed with a wrong salt, to drive the server through its refusal, whose log line is
            // looked for below.
            await server.Get(SyncServerHost.Signed(SyncEndpoints.Pull, ["vx", id, "3"], "wrong"));
            // Proves that the log caught these requests; on an empty log the checks for missing
            // secrets would pass for nothing.
            Assert.Contains(id, log.text, StringComparison.Ordinal);
            Assert.DoesNotContain(salt, log.text, StringComparison.Ordinal);
        }
        Assert.Contains("digest does not match", log.text, StringComparison.Ordinal);
        Assert.DoesNotContain(SyncServerHost.SharedString, log.text, StringComparison.Ordinal);
    }
}
