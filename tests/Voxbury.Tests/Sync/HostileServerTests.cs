using Voxbury.Engine;
using Voxbury.Game.State;
using Voxbury.Game.Sync;
using Voxbury.SyncWire;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Sync;

/// <summary>A server that drops, stalls or answers nonsense: the game plays on, nothing it keeps changes, the log says why.</summary>
[Collection(GameStateCollection.Name)]
public sealed class HostileServerTests
{
    const string StoredSave = "{\"pTaps\":3}";

    public static TheoryData<string, int, string, string> Answers => new()
    {
        { "dropped", 200, "", "WWW Error: " },
        { "garbage", 200, "<html>oops</html>", "Sync Error: unreadable answer" },
        { "empty", 200, "", "Sync Error: empty answer" },
        { "cut short", 200, "{\"success\":\"Fo", "Sync Error: unreadable answer" },
        { "server error page", 502, "Bad gateway", "WWW Error: 502 X" },
        { "wrong type", 200, "{\"success\":\"Found\",\"id\":\"seven\"}", "Sync Error: unreadable answer" },
        { "wrong digest", 200, "{\"success\":\"Found\",\"id\":7,\"h\":\"00000000000000000000000000000000\"}", "Sync Error: Hash verification fail" },
        { "refusal", 403, "{\"error\":\"BadHash\"}", "Sync API Error: BadHash" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void VersionCheckAgainstABadServer(string kind, int status, string body, string logged)
    {
        using var server = new ScriptedServer { status = status, answer = body, behaviour = kind == "dropped" ? Misbehaviour.Drop : Misbehaviour.None };
        using var client = SyncClient.Start(server.baseUrl, registered: true);
        PlayerPrefs.SetString(Player.SaveKey, StoredSave);
        QMSync.saveVersion = 2;
        var fired = false;
        QMSync.SignalNewSave = (_, _) => fired = true;
        QMSync.getSaveIfNeeded();
        client.Until(() => !SyncClient.sync._running);
        Assert.Contains(client.lines, l => l.StartsWith(logged, StringComparison.Ordinal));
        Assert.False(fired);
        Assert.Equal((StoredSave, 2, "P1", "S1", true), (PlayerPrefs.GetString(Player.SaveKey), QMSync.saveVersion, QMSync.playerID, QMSync.playerSalt, QMSync.playerRegistered));
        Assert.All(server.requests, r => Assert.StartsWith("/sync/current_version/", r.target, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void CodeAgainstABadServerAnswersFailureOnce(string kind, int status, string body, string logged)
    {
        using var server = new ScriptedServer { status = status, answer = body, behaviour = kind == "dropped" ? Misbehaviour.Drop : Misbehaviour.None };
        using var client = SyncClient.Start(server.baseUrl);
        var answers = new List<bool>();
        QMSync.registerCode("C0DE", (ok, _, _, _) => answers.Add(ok));
        client.Until(() => answers.Count > 0);
        client.game.Step(3);
        // A code's answer carries no digest and extra keys are ignored: those two bodies read as a plain success.
        var accepted = kind is "wrong digest" or "wrong type";
        Assert.Equal([accepted], answers);
        if (!accepted)
        {
            Assert.Contains(client.lines, l => l.StartsWith(logged == "Sync Error: Hash verification fail" ? "Sync" : logged, StringComparison.Ordinal));
            Assert.False(QMSync.playerRegistered);
        }
    }

    [Fact]
    public void GiftsWithAWrongDigestAreDroppedAndTheRestGranted()
    {
        using var server = new ScriptedServer();
        using var client = SyncClient.Start(server.baseUrl);
        QMSyncItems.Init();
        QMSyncItems.instance!._lastCheck = DateTime.MinValue;
        server.answerFor = target =>
        {
            var nonce = target.Split('/')[4];
            QMSyncItemsGift Gift(string id, string text, string signNonce) => new()
            {
                gift_id = id, gift_to = "P1", gift_from = "1", gift_type = "Gift", gift_str = text,
                h = SyncDigest.Md5(id + "P1" + "1" + "Gift" + text + signNonce + "S1" + SyncServerHost.SharedString),
            };
            return SyncJson.Write(new QMSyncItemsGetResponse { success = "Found", gifts = [Gift("a", "c:100", nonce), Gift("b", "b:5", "-1"), Gift("c", "k:2", nonce)] });
        };
        var received = new List<string>();
        QMSyncItems.add(items => received.AddRange(items.Select(i => i.itemStr)));
        QMSyncItems.getSyncItems();
        client.Until(() => received.Count > 0);
        Assert.Equal(["c:100", "k:2"], received);
    }

    [Fact]
    public void AStalledServerNeverHoldsTheFrameUp()
    {
        using var server = new ScriptedServer { behaviour = Misbehaviour.Hold };
        using var client = SyncClient.Start(server.baseUrl, registered: true);
        QMSync.getSaveIfNeeded();
        QMSync.pushToServer();
        client.Until(() => !server.requests.IsEmpty);
        var frames = Time.frameCount;
        client.game.Step(120);
        Assert.Equal(frames + 120, Time.frameCount);
        Assert.True(SyncClient.sync._running);
        server.Release();
    }
}
