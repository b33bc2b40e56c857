using System.Net;
using Voxbury.SyncWire;

namespace Voxbury.Tests.Sync;

public sealed class SyncServerSecurityTests
{
    /// <summary>Every hostile request is refused with an error status, the account and its save are as before, and the server still answers.</summary>
    [Fact]
    public async Task EveryHostileRequestIsRefusedAndNothingIsStored()
    {
        await using var server = await SyncServerHost.Start();
        var (id, salt) = await server.NewAccount();
        await SyncServerTests.UploadSave(server, id, salt);
        var accepted = new List<string>();
        foreach (var (label, send) in HostileRequests.All(server, id, salt))
        {
            var (status, body) = await send();
            // Requests the HTTP layer itself refuses (a NUL in the path) come back as a bare 400.
            if ((int)status < 400 || body.Length > 0 && !body.Contains("\"error\"", StringComparison.Ordinal))
            {
                accepted.Add(label + ": " + (int)status + " " + body);
            }
        }
        Assert.True(accepted.Count == 0, string.Join("\n", accepted));
        var player = Assert.Single(await server.store.Players(""));
        Assert.Equal((id, false, "", 1), (player.Id, player.Registered, player.Email, player.SaveVersion));
        Assert.Empty(await server.store.PendingGifts(id));
        Assert.Empty(await server.store.Codes(id));
        Assert.Equal(HttpStatusCode.OK, (await HostileRequests.Valid(server, "pull", id, salt, "5")).status);
    }

    [Fact]
    public async Task BlacklistedAccountIsRefusedEverywhere()
    {
        await using var server = await SyncServerHost.Start();
        var (id, salt) = await server.NewAccount();
        await server.store.SetBlacklisted(id, true);
        foreach (var endpoint in HostileRequests.SignedEndpoints)
        {
            var (status, body) = await HostileRequests.Valid(server, endpoint, id, salt, "7");
            Assert.True(status == HttpStatusCode.Forbidden && body.Contains(SyncAnswers.Blacklisted, StringComparison.Ordinal), endpoint + ": " + body);
        }
    }
}
