using System.Net;
using Voxbury.SyncServer.Storage;
using Voxbury.SyncWire;

namespace Voxbury.Tests.Sync;

/// <summary>Requests that would make the server work for an attacker: gift floods, packed uploads, odd saves, request floods.</summary>
public sealed class ServerCostTests
{
    static string Text(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A flood of 20,000 gifts arrives page by page, each gift once, and a poll marks delivered only what it sent.</summary>
    [Fact]
    public async Task AGiftFloodArrivesPageByPage()
    {
        await using var server = await SyncServerHost.Start(false, null, "--Sync:GiftPageSize=500");
        var (id, salt) = await server.NewAccount();
        await Task.WhenAll(Enumerable.Range(0, 20_000).Select(i => server.store.AddGift(new GiftRow("g" + Text(i), id, "1", "Gift", "c:1"), i)));
        var received = new List<string>();
        for (var poll = 0; received.Count < 20_000; poll++)
        {
            Assert.True(poll < 40, "more polls than pages");
            var answer = SyncJson.Read<QMSyncItemsGetResponse>((await server.Send("get_items", id, salt, Text(poll))).body)!;
            Assert.Equal(500, answer.gifts!.Count);
            received.AddRange(answer.gifts.Select(g => g.gift_id));
            Assert.Equal(20_000 - received.Count, (await server.store.PendingGifts(id)).Count);
        }
        Assert.Equal(Enumerable.Range(0, 20_000).Select(i => "g" + Text(i)), received);
        Assert.Empty(SyncJson.Read<QMSyncItemsGetResponse>((await server.Send("get_items", id, salt, "999")).body)!.gifts!);
    }

    static string SaveOf(int bytes) => "{\"pTaps\":1,\"pad\":\"" + new string('0', bytes - 20) + "\"}";

    /// <summary>An upload is refused when it unpacks beyond the cap (8 MB by default), however small it is packed.</summary>
    [Theory]
    [InlineData(2_400_000, HttpStatusCode.OK)]
    [InlineData(8 * 1024 * 1024, HttpStatusCode.OK)]
    [InlineData(8 * 1024 * 1024 + 1, HttpStatusCode.BadRequest)]
    [InlineData(16 * 1024 * 1024, HttpStatusCode.BadRequest)]
    public async Task WhatAnUploadMayUnpackTo(int unpacked, HttpStatusCode expected)
    {
        await using var server = await SyncServerHost.Start();
        var (id, salt) = await server.NewAccount();
        var data = SavePayload.Encode(SaveOf(unpacked));
        Assert.True(data.Length < 256 * 1024, "packed " + data.Length);
        Assert.Equal(expected, (await server.Post(SyncServerHost.Signed(SyncEndpoints.Push, ["vx", id, "1"], salt, data), ("data", data))).status);
        Assert.Equal(expected == HttpStatusCode.OK ? 1 : 0, (await server.store.FindPlayer(id))!.SaveVersion);
    }

    /// <summary>
    /// A friend pull answers the save without any copy of the identity keys (this one repeats its salt key), never a
    /// 500; the public form is made by the first pull of a version and kept, and the next upload clears it.
    /// </summary>
    [Fact]
    public async Task FriendPullsAnswerTheKeptPublicForm()
    {
        await using var server = await SyncServerHost.Start();
        var (id, salt) = await server.NewAccount();
        var (friend, friendSalt) = await server.NewAccount();
        const string document = "{\"playerS\":\"secret1\",\"pTaps\":7,\"playerI\":\"X\",\"playerS\":\"secret2\",\"playerE\":\"a@b.c\",\"playerR\":\"1\"}";
        var data = SavePayload.Encode(document);
        Task Upload(string nonce) => server.Post(SyncServerHost.Signed(SyncEndpoints.Push, ["vx", friend, nonce], friendSalt, data), ("data", data));
        await Upload("1");
        Assert.Null((await server.store.LoadPublicSave(friend)).PublicData);
        for (var pull = 0; pull < 2; pull++)
        {
            var (status, body) = await server.Get(SyncServerHost.Signed(SyncEndpoints.FriendPull, ["vx", id, friend, Text(10 + pull)], salt));
            Assert.Equal(HttpStatusCode.OK, status);
            Assert.Equal("{\"pTaps\":7}", SavePayload.Decode(SyncJson.Read<QMSyncFriendGameSaveResponse>(body)!.data, 1 << 20));
            Assert.NotNull((await server.store.LoadPublicSave(friend)).PublicData);
        }
        await Upload("2");
        Assert.Null((await server.store.LoadPublicSave(friend)).PublicData);
    }

    public static TheoryData<string, string> Floods => new()
    {
        { "--Sync:RateLimits:NewAccounts:Permits=3", "register" },
        { "--Sync:RateLimits:Requests:Permits=3", "check" },
        { "--Sync:RateLimits:Mails:Permits=3", "mail" },
        { "--Sync:RateLimits:ItemsPerRecipient:Permits=3", "item" },
    };

    /// <summary>Past a rate limit the server answers 429 "TooMany", and writes one log line for the whole flood.</summary>
    [Theory]
    [MemberData(nameof(Floods))]
    public async Task FloodsAreAnswered429WithOneLogLine(string setting, string kind)
    {
        var log = new CapturedLog();
        await using var server = await SyncServerHost.Start(false, log, setting);
        var (id, salt) = await server.NewAccount();
        var (other, _) = await server.NewAccount();
        var statuses = new List<HttpStatusCode>();
        for (var i = 0; i < 10; i++)
        {
            var nonce = Text(100 + i);
            var (status, body) = kind switch
            {
                "register" => await server.Get(SyncEndpoints.Register + "vx/" + nonce + "/1/" + SyncDigest.Md5("vx/" + nonce + "/1" + SyncServerHost.SharedString)),
                "check" => await server.Send("current_version", id, salt, nonce),
                "mail" => await server.Post(SyncServerHost.Signed(SyncEndpoints.RegisterEmail, ["vx", id, nonce], salt, "a@b.org"), ("email", "a@b.org")),
                _ => await server.Post(SyncServerHost.Signed(SyncEndpoints.SendItem, ["vx", "Gift", id, other, nonce], salt, "c:1"), ("itemStr", "c:1")),
            };
            statuses.Add(status);
            if (status == HttpStatusCode.TooManyRequests)
            {
                Assert.Equal("{\"error\":\"TooMany\"}", body);
            }
        }
        // The two new accounts above count against the new-account limit and the one for all requests.
        var allowed = kind is "register" or "check" ? 1 : 3;
        Assert.Equal(allowed, statuses.Count(s => s != HttpStatusCode.TooManyRequests));
        Assert.Single(log.text.Split('\n'), l => l.StartsWith("rate limit: refused", StringComparison.Ordinal));
    }
}
