using System.Net;
using Voxbury.SyncWire;

namespace Voxbury.Tests.Sync;

/// <summary>
/// A URL the game sent (and logged) re-sent by someone else, to the same endpoint or another: a download or gift
/// poll whose nonce was ever seen is refused, while what the game itself repeats keeps working.
/// </summary>
public sealed class NonceReplayTests
{
    /// <summary>
    /// The game's request with a nonce, then a second request with the same nonce. The refused ones are replays an
    /// attacker could build from a log line (a check, details or poll URL re-sent as a download hands over the save and
    /// with it the salt); the answered ones are what the game itself sends.
    /// </summary>
    [Theory]
    [InlineData("current_version", "pull", HttpStatusCode.Conflict)]
    [InlineData("current_version", "get_items", HttpStatusCode.Conflict)]
    [InlineData("player_details", "pull", HttpStatusCode.Conflict)]
    [InlineData("get_items", "pull", HttpStatusCode.Conflict)]
    [InlineData("get_items", "get_items", HttpStatusCode.Conflict)]
    [InlineData("get_items", "player_details", HttpStatusCode.Conflict)]
    [InlineData("pull", "pull", HttpStatusCode.Conflict)]
    [InlineData("pull", "get_items", HttpStatusCode.Conflict)]
    [InlineData("push", "pull", HttpStatusCode.Conflict)]
    [InlineData("player_details", "player_details", HttpStatusCode.Conflict)]
    [InlineData("current_version", "current_version", HttpStatusCode.OK)]
    [InlineData("pull", "current_version", HttpStatusCode.OK)]
    [InlineData("push", "current_version", HttpStatusCode.OK)]
    [InlineData("current_version", "player_details", HttpStatusCode.OK)]
    [InlineData("pull", "player_details", HttpStatusCode.OK)]
    [InlineData("push", "player_details", HttpStatusCode.OK)]
    [InlineData("current_version", "push", HttpStatusCode.OK)]
    public async Task SecondUseOfANonce(string first, string second, HttpStatusCode expected)
    {
        await using var server = await SyncServerHost.Start();
        var (id, salt) = await server.NewAccount();
        await SyncServerTests.UploadSave(server, id, salt);
        Assert.Equal(HttpStatusCode.OK, (await server.Send(first, id, salt, "-1234")).status);
        var (status, body) = await server.Send(second, id, salt, "-1234");
        Assert.True(status == expected, first + " then " + second + ": " + (int)status + " " + body);
        if (expected == HttpStatusCode.Conflict)
        {
            Assert.DoesNotContain("data", body, StringComparison.Ordinal);
        }
    }

    /// <summary>Only a 32-bit integer in plain decimal is a nonce the game sends.</summary>
    [Theory]
    [InlineData("2147483647", HttpStatusCode.OK)]
    [InlineData("-2147483648", HttpStatusCode.OK)]
    [InlineData("0", HttpStatusCode.OK)]
    [InlineData("2147483648", HttpStatusCode.BadRequest)]
    [InlineData("007", HttpStatusCode.BadRequest)]
    [InlineData("+7", HttpStatusCode.BadRequest)]
    [InlineData("-0", HttpStatusCode.BadRequest)]
    [InlineData("7.0", HttpStatusCode.BadRequest)]
    [InlineData("seven", HttpStatusCode.BadRequest)]
    public async Task NoncesAreTheGamesIntegers(string nonce, HttpStatusCode expected)
    {
        await using var server = await SyncServerHost.Start();
        var (id, salt) = await server.NewAccount();
        await SyncServerTests.UploadSave(server, id, salt);
        Assert.Equal(expected, (await server.Send("pull", id, salt, nonce)).status);
    }

    /// <summary>
    /// A big save (99,999 taps) replaces a small one (10); the small one's upload, replayed two days later after the
    /// clean-up has run, does not take the cloud save back: an account's upload nonces are kept for good.
    /// </summary>
    [Fact]
    public async Task AnOldUploadReplayedLaterDoesNotRollTheSaveBack()
    {
        var clock = new TestClock();
        await using var server = await SyncServerHost.StartOn("", clock, null);
        var (id, salt) = await server.NewAccount();
        var small = SavePayload.Encode("{\"pTaps\":10}");
        var big = SavePayload.Encode("{\"pTaps\":99999}");
        var smallUpload = SyncServerHost.Signed(SyncEndpoints.Push, ["vx", id, "-10"], salt, small);
        Assert.Equal(HttpStatusCode.OK, (await server.Post(smallUpload, ("data", small))).status);
        Assert.Equal(HttpStatusCode.OK, (await server.Post(SyncServerHost.Signed(SyncEndpoints.Push, ["vx", id, "-11"], salt, big), ("data", big))).status);
        clock.Advance(TimeSpan.FromDays(2));
        await server.store.PruneNonces(clock.GetUtcNow().UtcTicks - TimeSpan.FromDays(1).Ticks);
        Assert.Equal(HttpStatusCode.Conflict, (await server.Post(smallUpload, ("data", small))).status);
        Assert.Equal("{\"pTaps\":99999}", SavePayload.Decode((await server.store.LoadSave(id))!, 1 << 20));
    }

    /// <summary>Two servers on one PostgreSQL: what the first has seen, the second refuses.</summary>
    [PostgresFact]
    public async Task ASecondServerRefusesANonceTheFirstHasSeen()
    {
        var database = PostgresFactAttribute.FreshDatabase();
        await using var first = await SyncServerHost.StartOn(database, null, null);
        await using var second = await SyncServerHost.StartOn(database, null, null);
        var (id, salt) = await first.NewAccount();
        await SyncServerTests.UploadSave(first, id, salt);
        Assert.Equal(HttpStatusCode.OK, (await first.Send("current_version", id, salt, "55")).status);
        Assert.Equal(HttpStatusCode.Conflict, (await second.Send("pull", id, salt, "55")).status);
        Assert.Equal(HttpStatusCode.OK, (await second.Send("pull", id, salt, "56")).status);
        Assert.Equal(HttpStatusCode.Conflict, (await first.Send("get_items", id, salt, "56")).status);
    }
}
