using Voxbury.Game.Services;
using Voxbury.Game.Sync;
using Voxbury.SyncWire;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Sync;

/// <summary>An answer with a hole in it (a null, a value of the wrong kind, cut-off text) is a failure like any other.</summary>
[Collection(GameStateCollection.Name)]
public sealed class MalformedAnswerTests
{
    /// <summary>Broken in the two keys every answer has, or as a whole.</summary>
    static readonly string[] Broken =
    [
        "{\"success\":\"Found\",\"error\":null}",
        "{\"success\":null,\"error\":\"\"}",
        "{\"success\":7}",
        "{\"success\":\"Found\",\"error\":\"\"",
        "null",
        "[{}]",
    ];

    /// <summary>The requests that answer through a callback, each started with one that reports its success flag.</summary>
    static void Send(string request, Action<bool> done)
    {
        switch (request)
        {
            case "email": QMSync.registerEmail("a@b.c", (ok, _) => done(ok)); break;
            case "code": QMSync.registerCode("C0DE", (ok, _, _, _) => done(ok)); break;
            case "details": QMSync.getUpdatePlayerDetails(done); break;
            case "friend save": QMSync.retrieveFriendSave("P2", (ok, _) => done(ok)); break;
            case "friend summaries": QMSync.retrieveFriendMeta(["P2"], (ok, _) => done(ok)); break;
            case "legacy check": QMSync.checkIfSocialHasSave((ok, _, _) => done(ok)); break;
            case "gift send": QMSyncItems.sendSyncItem(QMSyncItem.itemWithValues("P2", "P1", QMSyncItemType.Gift, "c:5"), done); break;
            default: throw new ArgumentException(request);
        }
    }

    /// <summary>Every broken body for each request, then the bodies broken in a way only one request's record shows.</summary>
    static TheoryData<string, string> Rows(string[] requests, params (string request, string body)[] particular)
    {
        var rows = new TheoryData<string, string>();
        foreach (var request in requests)
        {
            foreach (var body in Broken)
            {
                rows.Add(request, body);
            }
        }
        foreach (var (request, body) in particular)
        {
            rows.Add(request, body);
        }
        return rows;
    }

    public static TheoryData<string, string> CallbackRequests() => Rows(
        ["email", "code", "details", "friend save", "friend summaries", "legacy check", "gift send"],
        ("code", "{\"success\":\"Registered\",\"player_id\":\"P1\",\"player_email\":null}"),
        ("details", "{\"success\":\"Found\",\"player\":[\"P1\"]}"),
        ("friend save", "{\"success\":\"Found\",\"id\":\"5\"}"),
        ("friend summaries", "{\"success\":\"\",\"error\":\"\"}"),
        ("legacy check", "{\"success\":\"Found\",\"player_id\":\"P9\",\"data\":null}"));

    [Theory]
    [MemberData(nameof(CallbackRequests))]
    public void CallbackHearsOfTheFailureOnceAndTheClientIsFree(string request, string body)
    {
        using var server = new ScriptedServer { answer = body };
        using var client = SyncClient.Start(server.baseUrl);
        QMSocial.userId = "G7";
        var answers = new List<bool>();
        Send(request, answers.Add);
        client.Until(() => answers.Count > 0);
        client.game.Step(5);
        Assert.Equal([false], answers);
        Assert.False(SyncClient.sync._running || SyncClient.sync._runningMeta);
        AskAgain(client, server);
    }

    public static TheoryData<string, string> SilentRequests() => Rows(
        ["check", "download", "gift poll"],
        ("gift poll", "{\"success\":\"Found\",\"gifts\":[null]}"),
        ("gift poll", "{\"success\":\"Found\",\"gifts\":[{\"gift_id\":null}]}"));

    /// <summary>The check, the download and the gift poll have nobody to tell: they end, and the client takes the next request.</summary>
    [Theory]
    [MemberData(nameof(SilentRequests))]
    public void RequestWithoutACallbackEndsAndTheClientIsFree(string request, string body)
    {
        using var server = new ScriptedServer();
        server.answerFor = target => request == "download" && target.StartsWith(SyncEndpoints.CurrentVersion, StringComparison.Ordinal)
            ? SignedAnswers.Check(5, target.Split('/')[5])
            : body;
        using var client = SyncClient.Start(server.baseUrl, registered: true);
        var fired = false;
        QMSync.SignalNewSave = (_, _) => fired = true;
        var expected = request == "download" ? 2 : 1;
        if (request == "gift poll")
        {
            QMSyncItems.Init();
            QMSyncItems.instance!._lastCheck = DateTime.MinValue;
            QMSyncItems.getSyncItems();
            client.Until(() => server.requests.Count == expected && !QMSyncItems.instance._running);
        }
        else
        {
            QMSync.getSaveIfNeeded();
            client.Until(() => server.requests.Count == expected && !SyncClient.sync._running);
        }
        Assert.False(fired);
        Assert.DoesNotContain(client.lines, l => l.StartsWith("Quillmont sent you", StringComparison.Ordinal));
        AskAgain(client, server);
    }

    /// <summary>The client is not stuck: an account-details request goes out and its callback is called.</summary>
    static void AskAgain(SyncClient client, ScriptedServer server)
    {
        var before = server.requests.Count;
        server.answerFor = null;
        server.answer = "{\"error\":\"BadHash\"}";
        bool? refreshed = null;
        QMSync.getUpdatePlayerDetails(ok => refreshed = ok);
        client.Until(() => refreshed != null);
        Assert.Equal(before + 1, server.requests.Count);
    }
}
