/*
 * Checks what the game's sync client puts on the wire: the exact path, digest and form body of its
 * requests, and the cases where it must send nothing. Apart from the URL check, a test starts a
 * ScriptedServer, starts a SyncClient on its address, calls into QMSync or QMSyncItems, and steps
 * the client. Much of the client's state is static, so a test sets it after the client has started
 * and before the call it examines.
 */
using Voxbury.Game.Services;
using Voxbury.Game.Sync;
using Voxbury.SyncWire;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Sync;

/// <summary>
/// Tests here write to static client state; xUnit runs the classes of one collection one after
/// another, so they can't disturb each other.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SyncRequestTests
{
    const string SS = SyncServerHost.SharedString;

    static string Md5(string text) => SyncDigest.Md5(text);

    /// <summary>Each request's target and body, with its digest input written out by hand (nonce −123, account P1/S1).</summary>
    public static TheoryData<string, string, string> Requests => new()
    {
        { "check", "/sync/current_version/vx/P1/-123/" + Md5("vx/P1/-123" + "S1" + SS), "" },
        { "email", "/register_email/vx/P1/-123/" + Md5("vx/P1/-123" + "a@b.c" + "S1" + SS), "email=a%40b.c&promote=1" },
        { "code", "/verify_device/vx/P1/C0DE", "" },
        { "details", "/player_details/vx/P1/-123/" + Md5("vx/P1/-123" + "S1" + SS), "" },
        { "games service link", "/register_pg/vx/P1/G7/-123/" + Md5("vx/P1/G7/-123" + "S1" + SS), "" },
        { "legacy check", "/check_pg/vx/G7/-123/" + Md5("vx/G7/-123" + SS), "" },
        { "legacy takeover", "/swap_pg/vx/P9/G7/-123/" + Md5("vx/P9/G7/-123" + SS), "" },
        { "social link", "/register_fb/vx/P1/F5/-123/" + Md5("vx/P1/F5/-123" + "S1" + SS), "" },
        { "friend save", "/friend/pull_game/vx/P1/P2/-123/" + Md5("vx/P1/P2/-123" + "S1" + SS), "" },
        { "friend summaries", "/friend/pull_meta/vx/P1/-123/" + Md5("vx/P1/-123" + "P2,P3" + "S1" + SS), "friends=P2%2CP3" },
        { "gift check", "/get_items/vx/P1/-123/" + Md5("vx/P1/-123" + "S1" + SS), "" },
        { "gift send", "/send_item/vx/Gift/P1/P2/-123/" + Md5("vx/Gift/P1/P2/-123" + "c:5" + "S1" + SS), "itemStr=c%3A5" },
        { "typed code", "/verify_device/vx/P1/A%20B%2FC%3F%23", "" },
    };

    /// <summary>
    /// The digest covers the path after the endpoint, then the posted email, friend list or item
    /// text unescaped, then the salt, then the shared string. For "friend summaries" that is
    /// vx/P1/-123, P2,P3 and S1 before the shared string, while the body carries P2%2CP3. The
    /// legacy rows leave out the salt, and the device code rows have no digest.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void RequestIsSignedAsWritten(string request, string target, string body)
    {
        using var server = new ScriptedServer();
        using var client = SyncClient.Start(server.baseUrl, registered: request == "check");
        // The games service and legacy rows expect G7 in the path, though their calls are not
        // given it as an argument.
        QMSocial.userId = "G7";
        // Despite its name this field supplies the nonce segment, -123; the account's salt is S1.
        // QMSyncItems keeps a separate one, set below once Init has run.
        SyncClient.sync._salt = "-123";
        QMSyncItems.Init();
        QMSyncItems.instance!._salt = "-123";
        QMSyncItems.instance._lastCheck = DateTime.MinValue;
        Send(request);
        client.Until(() => !server.requests.IsEmpty);
        Assert.True(server.requests.TryPeek(out var sent));
        Assert.Equal((target, body), sent);
    }

    /// <summary>
    /// The callbacks do nothing because only the request is examined. An unknown row name throws at
    /// once, so the caller does not wait for a request that never comes.
    /// </summary>
    static void Send(string request)
    {
        switch (request)
        {
            case "check": QMSync.getSaveIfNeeded(); break;
            case "email": QMSync.registerEmail("a@b.c", (_, _) => { }); break;
            case "code": QMSync.registerCode("C0DE", (_, _, _, _) => { }); break;
            // Each special character must arrive escaped: a bare / would add a segment, ? would
            // start a query and # would begin a fragment.
            case "typed code": QMSync.registerCode("A B/C?#", (_, _, _, _) => { }); break;
            case "details": QMSync.getUpdatePlayerDetails(_ => { }); break;
            case "games service link": QMSync.sendSocialIDIfNeeded(); break;
            case "legacy check": QMSync.checkIfSocialHasSave((_, _, _) => { }); break;
            case "legacy takeover": QMSync.socialSwapID("P9"); break;
            case "social link": QMSync.registerFBID("F5"); break;
            case "friend save": QMSync.retrieveFriendSave("P2", (_, _) => { }); break;
            case "friend summaries": QMSync.retrieveFriendMeta(["P2", "P3"], (_, _) => { }); break;
            case "gift check": QMSyncItems.getSyncItems(); break;
            case "gift send": QMSyncItems.sendSyncItem(QMSyncItem.itemWithValues("P2", "P1", QMSyncItemType.Gift, "c:5"), _ => { }); break;
            default: throw new ArgumentException(request);
        }
    }

    [Fact]
    public void FreshInstallSignsTheNewAccountWithTheSharedStringOnly()
    {
        using var server = new ScriptedServer { answer = "{\"player_id\":\"NEW\",\"player_ss\":\"SALT\",\"registered\":0}" };
        using var client = SyncClient.Start(server.baseUrl, identity: false);
        QMSync.getPlayerIDIfNeeded();
        client.Until(() => QMSync.playerID != null);
        Assert.True(server.requests.TryPeek(out var sent));
        // The leading slash makes parts[0] empty, so the digest is parts[5]. The client picks
        // parts[3] and parts[4], so the expected digest is rebuilt from what was sent, without a
        // salt, which comes only with the answer.
        var parts = sent.target.Split('/');
        Assert.Equal(("register", "vx"), (parts[1], parts[2]));
        Assert.Equal(Md5("vx/" + parts[3] + "/" + parts[4] + SS), parts[5]);
        Assert.Equal(("NEW", "SALT"), (QMSync.playerID, QMSync.playerSalt));
        Assert.Contains("Regen: getPlayerID", client.lines);
    }

    /// <summary>
    /// -2147483648 is the smallest int and has no positive counterpart, so a sign dropped from the
    /// path or from the digest would show up here.
    /// </summary>
    [Fact]
    public void NegativeNonceTravelsWithItsSign()
    {
        using var server = new ScriptedServer();
        using var client = SyncClient.Start(server.baseUrl, registered: true);
        SyncClient.sync._salt = "-2147483648";
        QMSync.getSaveIfNeeded();
        client.Until(() => !server.requests.IsEmpty);
        server.requests.TryPeek(out var sent);
        Assert.StartsWith("/sync/current_version/vx/P1/-2147483648/" + Md5("vx/P1/-2147483648S1" + SS), sent.target, StringComparison.Ordinal);
        Assert.Contains(client.lines, l => l.EndsWith("/sync/current_version/vx/P1/-2147483648/" + Md5("vx/P1/-2147483648S1" + SS), StringComparison.Ordinal));
    }

    [Fact]
    public void NothingIsSentWithoutAServerAddress()
    {
        using var server = new ScriptedServer();
        using var client = SyncClient.Start(server.baseUrl, identity: false);
        SyncConfig.Use(null, null);
        QMSync.getPlayerIDIfNeeded();
        QMSync.pushToServer();
        var answered = false;
        // answered turns true only if the callback runs and reports failure, so a silent return
        // fails the test too.
        QMSync.registerEmail("a@b.c", (ok, _) => answered = !ok);
        client.game.Step(10);
        Assert.True(answered);
        Assert.Empty(server.requests);
    }

    /// <summary>HTTP would resolve these as steps through the path (even percent-encoded): refused unsent, as a failure.</summary>
    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    public void CodesThatWouldMoveThroughThePathAreNotSent(string code)
    {
        // The scripted answer is a success, so the single false expected below has to come from
        // the client itself.
        using var server = new ScriptedServer { answer = "{\"success\":\"Registered\"}" };
        using var client = SyncClient.Start(server.baseUrl);
        var answers = new List<bool>();
        QMSync.registerCode(code, (ok, _, _, _) => answers.Add(ok));
        client.Until(() => answers.Count > 0);
        Assert.Equal([false], answers);
        Assert.Empty(server.requests);
        Assert.Contains(client.lines, l => l.StartsWith("WWW Error: ", StringComparison.Ordinal));
        Assert.False(SyncClient.sync._running);
    }

    /// <summary>
    /// https is accepted for a remote host, plain http only for a loopback one; a query or user
    /// info rules out even an https address.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("http://[::1]:5080", true)]
    [InlineData("https://sync.example.org", true)]
    [InlineData("http://sync.example.org", false)]
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("https://sync.example.org/?x=1", false)]
    [InlineData("https://user:pw@sync.example.org", false)]
    [InlineData("not a url", false)]
    public void OnlyHttpsOrLoopbackIsUsed(string url, bool used)
    {
        SyncConfig.Use(url, "secret");
        Assert.Equal(used, SyncConfig.enabled);
        // The setting is static and would otherwise carry over into later tests.
        SyncConfig.Use(null, null);
    }
}
