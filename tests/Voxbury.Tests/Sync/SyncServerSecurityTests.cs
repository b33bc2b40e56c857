/*
 * Sends hostile, malformed or barred requests to a real sync server in this process and checks
 * that they are refused, that stored data stays as it was and that the server goes on answering. A
 * test starts its own SyncServerHost, registers an account over HTTP, sends its requests and then
 * looks into the server's store. EndpointShape and HostileRequests supply the requests, Refused
 * decides what counts as a refusal, and Stored gives the text compared before and after. One test
 * is the counterpart: odd text that is correctly signed must be kept unchanged.
 */
using System.Net;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;
using Xunit.Abstractions;

namespace Voxbury.Tests.Sync;

/// <summary>
/// Each test has a server with its own temporary folder and free port, so the tests share no
/// accounts. The output helper only receives the totals.
/// </summary>
public sealed class SyncServerSecurityTests(ITestOutputHelper output)
{
    /// <summary>SQL metacharacters, path traversal (plain, encoded, dot segments), control characters, oversized values.</summary>
    static readonly string[] HostileValues =
    [
        "' OR '1'='1", "1; DROP TABLE players;--", "\"); DELETE FROM gifts; --", "../../etc/passwd", "..%2F..%2Fsync.db", "..",
        "a\0b", "x\r\ny", new string('9', 129), new string('a', 5000),
    ];

    /// <summary>
    /// Each hostile value in each segment of each endpoint: signed as a client would sign it where the segment must
    /// name something the server knows, and with a wrong digest everywhere. Every one is refused, nothing stored
    /// changes, and the server still answers.
    /// </summary>
    [Fact]
    public async Task HostileValuesInEverySegmentOfEveryEndpointAreRefused()
    {
        await using var server = await SyncServerHost.Start(false, null, "--Sync:GamesServiceTakeover=true");
        var (id, salt) = await server.NewAccount();
        // The save and the two links are made before the snapshot, so that it has content a
        // hostile request could damage.
        await SyncServerTests.UploadSave(server, id, salt);
        Assert.Equal(HttpStatusCode.OK, (await HostileRequests.Valid(server, "register_pg", id, salt, "-100")).status);
        Assert.Equal(HttpStatusCode.OK, (await HostileRequests.Valid(server, "register_fb", id, salt, "-101")).status);
        var before = await Stored(server, id);
        var shapes = EndpointShape.All(id);
        var (sent, accepted) = (0, new List<string>());
        foreach (var shape in shapes)
        {
            for (var position = 0; position < shape.segments.Length; position++)
            {
                foreach (var bad in HostileValues)
                {
                    // Works on a copy, so one segment at a time is bad and the shape keeps its
                    // usual values for the next round.
                    var segments = shape.segments.ToArray();
                    segments[position] = bad;
                    var targets = new List<string>();
                    // Here the digest is right, so the value itself has to cause the refusal.
                    // Other positions are left out because a correctly signed odd value can be
                    // legitimate data there, as SignedMetacharactersAreKeptAsData shows.
                    if (shape.named.Contains(position))
                    {
                        targets.Add(shape.Target(segments, salt));
                    }
                    // With a wrong digest a refusal is due at every position. For the ten hostile
                    // values, a named segment of a signed endpoint therefore gets 20 requests and
                    // an unnamed one 10.
                    if (shape.signing != RequestSigning.None)
                    {
                        targets.Add(shape.Target(segments, "not-the-salt", "not-the-shared-string"));
                    }
                    foreach (var target in targets)
                    {
                        sent++;
                        var (status, body) = await shape.Send(server, target);
                        // Refused takes any 4xx status, so this relies on the host having switched
                        // off its request limits: a "too many requests" answer would otherwise
                        // pass as a refusal.
                        if (!Refused(status, body))
                        {
                            accepted.Add(shape.endpoint + " segment " + position + " = " + bad[..Math.Min(bad.Length, 20)] + ": " + (int)status + " " + body);
                        }
                    }
                }
            }
        }
        Assert.True(accepted.Count == 0, string.Join("\n", accepted));
        Assert.Equal(before, await Stored(server, id));
        // A normal pull must still work, which shows that the server is running and that the
        // account can still reach its save.
        Assert.Equal(HttpStatusCode.OK, (await HostileRequests.Valid(server, "pull", id, salt, "77")).status);
        output.WriteLine(sent + " hostile requests at " + shapes.Length + " endpoints: " + (sent - accepted.Count) + " refused, " + accepted.Count + " answered");
    }

    /// <summary>Values an account holder may choose (a games-service id, a legacy social id, an item's text) are data, kept as sent.</summary>
    [Theory]
    [InlineData("' OR '1'='1")]
    [InlineData("1; DROP TABLE players;--")]
    [InlineData("x'); DELETE FROM gifts; --")]
    public async Task SignedMetacharactersAreKeptAsData(string text)
    {
        await using var server = await SyncServerHost.Start();
        var (id, salt) = await server.NewAccount();
        var (other, _) = await server.NewAccount();
        // Signed computes the digest over the raw text and escapes it only in the path, so the two
        // agree only once the server has decoded the segment.
        Assert.Equal(HttpStatusCode.OK, (await server.Get(SyncServerHost.Signed(SyncEndpoints.RegisterGamesService, ["vx", id, text, "1"], salt))).status);
        Assert.Equal(HttpStatusCode.OK, (await server.Get(SyncServerHost.Signed(SyncEndpoints.RegisterSocial, ["vx", id, text, "2"], salt))).status);
        // The item text travels in the form, not in the path, but still goes into the digest as an
        // extra, so both must carry the same text.
        Assert.Equal(HttpStatusCode.OK, (await server.Post(SyncServerHost.Signed(SyncEndpoints.SendItem, ["vx", "Gift", id, other, "3"], salt, text), ("itemStr", text))).status);
        Assert.Equal(id, (await server.store.FindByOutsideId(LinkedId.GamesService, text))?.Id);
        Assert.Equal(id, (await server.store.FindByOutsideId(LinkedId.Social, text))?.Id);
        Assert.Equal(text, Assert.Single(await server.store.PendingGifts(other)).Text);
        // Both accounts are still listed, so the DROP TABLE text was not run as SQL.
        Assert.Equal(2, (await server.store.Players("")).Count);
    }

    /// <summary>Each form endpoint, signed over its usual fields, with a body that is not that form.</summary>
    [Fact]
    public async Task MalformedBodiesAreRefused()
    {
        await using var server = await SyncServerHost.Start();
        var (id, salt) = await server.NewAccount();
        await SyncServerTests.UploadSave(server, id, salt);
        var before = await Stored(server, id);
        var accepted = new List<string>();
        var nonce = 0;
        foreach (var shape in EndpointShape.All(id).Where(s => s.form.Length > 0))
        {
            var field = shape.form[0];
            // Built anew for each endpoint, since each content is disposed after its request.
            // Where a body carries the field's value it is the usual one, so only the form around
            // it is wrong.
            var bodies = new (string label, HttpContent? content)[]
            {
                ("no body", null),
                ("JSON", new StringContent("{\"" + field.key + "\":\"" + field.value + "\"}", System.Text.Encoding.UTF8, "application/json")),
                ("field missing", new FormUrlEncodedContent([KeyValuePair.Create("other", field.value)])),
                ("field twice", new FormUrlEncodedContent([KeyValuePair.Create(field.key, field.value), KeyValuePair.Create(field.key, field.value)])),
                ("bad escape", new StringContent(field.key + "=%ZZ%", System.Text.Encoding.ASCII, "application/x-www-form-urlencoded")),
            };
            foreach (var (label, content) in bodies)
            {
                var segments = shape.segments.ToArray();
                // The last segment is the nonce. It counts on across all endpoints as -1, -2 and
                // so on, so no refusal can be put down to a repeated nonce, and the final count is
                // the number of requests sent.
                segments[^1] = "-" + ++nonce;
                // content is null in the "no body" case; using accepts null and then disposes
                // nothing.
                using (content)
                {
                    using var answer = await server.http.PostAsync(server.baseUrl + shape.Target(segments, salt), content);
                    var body = await answer.Content.ReadAsStringAsync();
                    if (!Refused(answer.StatusCode, body))
                    {
                        accepted.Add(shape.endpoint + " " + label + ": " + (int)answer.StatusCode + " " + body);
                    }
                }
            }
        }
        Assert.True(accepted.Count == 0, string.Join("\n", accepted));
        Assert.Equal(before, await Stored(server, id));
        output.WriteLine(nonce + " malformed bodies: " + (nonce - accepted.Count) + " refused");
    }

    /// <summary>A refusal: an error status with the server's JSON error, or the bare status of a request the HTTP layer itself turned away.</summary>
    static bool Refused(HttpStatusCode status, string body) =>
        (int)status is >= 400 and < 500 && (body.Length == 0 || body.Contains("\"error\"", StringComparison.Ordinal));

    /// <summary>Everything the server keeps for the account, in one comparable text.</summary>
    static async Task<string> Stored(SyncServerHost server, string id) => string.Join("\n",
        string.Join("\n", await server.store.Players("")),
        string.Join("\n", await server.store.Codes(id)),
        string.Join("\n", await server.store.PendingGifts(id)),
        await server.store.FindByOutsideId(LinkedId.GamesService, "G1"),
        await server.store.FindByOutsideId(LinkedId.Social, "F1"),
        await server.store.LoadSave(id));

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
        // Version 1 comes from the single upload above; a changed email, registration or save
        // version would make the tuples differ.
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
        // The flag is set straight in the store once the account exists. The requests that follow
        // are otherwise valid, so the 403 and its blacklist message must come from the flag and
        // not from a bad signature.
        await server.store.SetBlacklisted(id, true);
        foreach (var endpoint in HostileRequests.SignedEndpoints)
        {
            var (status, body) = await HostileRequests.Valid(server, endpoint, id, salt, "7");
            Assert.True(status == HttpStatusCode.Forbidden && body.Contains(SyncAnswers.Blacklisted, StringComparison.Ordinal), endpoint + ": " + body);
        }
    }
}
