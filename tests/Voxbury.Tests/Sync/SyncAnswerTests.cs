/*
 * Plays scripted answers to the game's sync client and checks its callbacks, its log lines and its
 * state afterwards. A test prepares a ScriptedServer, starts a SyncClient on it, calls a static
 * QMSync method, and steps frames with Until, since answers are taken in while the game runs. The
 * client's current nonce is in _salt, so an answer can be signed before its request goes out.
 * QMSync, Player and Time are static, so the class sits in a collection whose tests xUnit doesn't
 * run side by side.
 */
using Voxbury.Engine;
using Voxbury.Game.Sync;
using Voxbury.SyncWire;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Sync;

/// <summary>What the client does with each answer, from a scripted server.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SyncAnswerTests
{
    const string SS = SyncServerHost.SharedString;

    [Fact]
    public void CheckOnTheCurrentVersionEndsThere()
    {
        using var server = new ScriptedServer();
        using var client = SyncClient.Start(server.baseUrl, registered: true);
        QMSync.saveVersion = 4;
        // The answer has to be signed with the nonce of the coming request, so _salt is read
        // before the call.
        server.answer = SignedAnswers.Check(4, SyncClient.sync._salt);
        QMSync.getSaveIfNeeded();
        // The client counts as running from the call itself, before any frame has been stepped.
        Assert.True(SyncClient.sync._running);
        client.Until(() => !SyncClient.sync._running);
        Assert.Contains("Sync on current version", client.lines);
        Assert.Single(server.requests);
    }

    [Fact]
    public void CheckOnAnotherVersionDownloadsWithoutReleasingTheClient()
    {
        using var server = new ScriptedServer();
        using var client = SyncClient.Start(server.baseUrl, registered: true);
        server.answer = SignedAnswers.Check(5, SyncClient.sync._salt);
        bool? runningAtDownload = null;
        // The flag is sampled inside the log listener because the moment between check and
        // download is over by the time a frame ends. If the line never comes, the value stays null
        // and the assertion below fails.
        using var watch = Log.Listen(l =>
        {
            if (l == "Sync: get current version")
            {
                runningAtDownload = SyncClient.sync._running;
            }
        });
        QMSync.getSaveIfNeeded();
        // The scripted answer is still the one for the check, so the test stops once the download
        // request has arrived and doesn't judge what follows.
        client.Until(() => server.requests.Count == 2);
        Assert.True(runningAtDownload);
        Assert.Contains("Sync version mismatch (local: 0 server:5), getting server version", client.lines);
        Assert.StartsWith("/sync/pull/vx/P1/", server.requests.Last().target, StringComparison.Ordinal);
    }

    [Fact]
    public void DownloadWithAWrongDigestFiresNothing()
    {
        using var server = new ScriptedServer();
        using var client = SyncClient.Start(server.baseUrl, registered: true);
        var data = SavePayload.Encode("{\"pTaps\":9}");
        server.answer = SignedAnswers.Check(5, SyncClient.sync._salt);
        var fired = false;
        QMSync.SignalNewSave = (_, _) => fired = true;
        QMSync.getSaveIfNeeded();
        // The answer is exchanged only after the check has arrived: the check must pass for the
        // download to be asked for at all.
        client.Until(() => server.requests.Count == 1);
        // Everything fits the request except the digest, so a refusal can only come from verifying
        // it.
        server.answer = SyncJson.Write(new QMSyncGameSaveResponse { success = "Found", id = 5, data = data, h = SyncDigest.Md5("made up") });
        client.Until(() => !SyncClient.sync._running);
        Assert.False(fired);
        Assert.Contains("Sync Pull Error: Hash verification fail", client.lines);
    }

    [Fact]
    public void VerifiedDownloadIsDecodedAndHandedOn()
    {
        using var server = new ScriptedServer();
        using var client = SyncClient.Start(server.baseUrl, registered: true);
        var data = SavePayload.Encode("{\"pTaps\":9}");
        server.answerFor = target =>
        {
            // "/sync/pull/vx/P1/nonce" splits into an empty first part, "sync", "pull", "vx", "P1"
            // and then the nonce at index 5.
            var nonce = target.Split('/')[5];
            return target.StartsWith("/sync/pull/", StringComparison.Ordinal)
                ? SignedAnswers.Download(5, nonce, data)
                : SignedAnswers.Check(5, nonce);
        };
        (string save, int version)? got = null;
        QMSync.SignalNewSave = (s, v) => got = (s, v);
        QMSync.getSaveIfNeeded();
        client.Until(() => got != null);
        Assert.Equal(("{\"pTaps\":9}", 5), got);
        Assert.False(SyncClient.sync._running);
    }

    [Theory]
    [InlineData("NewDevice", true)]
    [InlineData("Sent", false)]
    public void EmailRegistrationReportsANewDevice(string success, bool newDevice)
    {
        using var server = new ScriptedServer { answer = "{\"success\":\"" + success + "\"}" };
        using var client = SyncClient.Start(server.baseUrl);
        (bool, bool)? got = null;
        var calls = 0;
        QMSync.registerEmail("a@b.c", (ok, nd) => { got = (ok, nd); calls++; });
        var salt = SyncClient.sync._salt;
        client.Until(() => got != null);
        // A few more frames after the answer would bring out a second callback, which the count
        // below rules out.
        client.game.Step(5);
        Assert.Equal((true, newDevice), got);
        Assert.Equal(1, calls);
        Assert.False(SyncClient.sync._running);
        // An answered request uses up its nonce. A timed out one keeps it, as
        // UnansweredRequestTimesOutAndIgnoresTheLateAnswer checks.
        Assert.NotEqual(salt, SyncClient.sync._salt);
        Assert.Contains("Regen: WaitForSendRegisterEmail", client.lines);
    }

    /// <summary>
    /// Both cases get the same answer apart from its success word. "NewDevice" passes on the
    /// answered account P7 with its salt and address. "Registered" means the player's own account:
    /// the callback gets P1 and nulls, and the answered id and salt are ignored, though the address
    /// is stored either way.
    /// </summary>
    [Theory]
    [InlineData("NewDevice", "P7", "S7", "a@b.c")]
    [InlineData("Registered", "P1", null, null)]
    public void CodeVerificationRegistersWithTheAnsweredAddress(string success, string id, string? salt, string? email)
    {
        using var server = new ScriptedServer
        {
            answer = SyncJson.Write(new QMSyncVerifyCodeResponse { success = success, player_id = "P7", player_ss = "S7", player_email = "a@b.c" }),
        };
        using var client = SyncClient.Start(server.baseUrl);
        (bool, string?, string?, string?)? got = null;
        QMSync.registerCode("C0DE", (ok, i, s, e) => got = (ok, i, s, e));
        client.Until(() => got != null);
        Assert.Equal((true, id, salt, email), got);
        Assert.True(QMSync.playerRegistered);
        Assert.Equal("a@b.c", QMSync.playerEmail);
    }

    [Fact]
    public void RegisteredPlayersAreRefusedAtOnce()
    {
        using var server = new ScriptedServer();
        using var client = SyncClient.Start(server.baseUrl, registered: true);
        bool? email = null, code = null;
        QMSync.registerEmail("a@b.c", (ok, _) => email = ok);
        QMSync.registerCode("C0DE", (ok, _, _, _) => code = ok);
        // Both callbacks have run before the first frame, so the refusal is given inside the call.
        Assert.Equal((false, false), (email, code));
        client.game.Step(3);
        Assert.Empty(server.requests);
    }

    /// <summary>
    /// The budget is game time: under double time it runs out in half the frames. The caller hears of the failure
    /// once, the nonce is kept for a retry, the late answer changes nothing, and the client takes the next request.
    /// </summary>
    [Theory]
    [InlineData("email", 1f, 11)]
    [InlineData("email", 2f, 6)]
    [InlineData("code", 1f, 11)]
    [InlineData("code", 2f, 6)]
    public void UnansweredRequestTimesOutAndIgnoresTheLateAnswer(string request, float timeScale, int frames)
    {
        using var server = new ScriptedServer
        {
            behaviour = Misbehaviour.Hold,
            answer = request == "email" ? "{\"success\":\"Sent\"}" : "{\"success\":\"Registered\",\"player_id\":\"P1\",\"player_email\":\"a@b.c\"}",
        };
        using var client = SyncClient.Start(server.baseUrl);
        var answers = new List<bool>();
        void Send()
        {
            if (request == "email")
            {
                QMSync.registerEmail("a@b.c", (ok, _) => answers.Add(ok));
            }
            else
            {
                QMSync.registerCode("C0DE", (ok, _, _, _) => answers.Add(ok));
            }
        }
        Send();
        var nonce = SyncClient.sync._salt;
        // The request must have reached the server before time moves on, so that it times out
        // while waiting for an answer.
        client.Until(() => !server.requests.IsEmpty);
        Time.timeScale = timeScale;
        // At normal speed 9 frames of one second pass without a failure, and the 11th is past the
        // budget. At double speed 4 frames make 8 game seconds and 6 make 12.
        client.game.Step(frames - 2, 1f);
        Assert.Empty(answers);
        client.game.Step(2, 1f);
        // The time scale is static, so it is put back before an assertion can end the test.
        Time.timeScale = 1;
        Assert.Equal([false], answers);
        Assert.Contains("Timout hit", client.lines);
        Assert.False(SyncClient.sync._running);

        // The held answer is let go after the client has given up. The frames that follow give it
        // every chance to be noticed.
        server.Release();
        client.Until(() => server.finished == 1);
        client.game.Step(5);
        Assert.Equal([false], answers);
        Assert.Equal(nonce, SyncClient.sync._salt);
        Assert.False(QMSync.playerRegistered);
        Assert.DoesNotContain(client.lines, l => l.StartsWith("Sync API Register", StringComparison.Ordinal));

        // The same kind of request succeeds now, so the timeout left nothing behind that blocks
        // the client.
        Send();
        client.Until(() => answers.Count == 2);
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void AnonymousAccountTakesTheSaveVersionFromItsDetails()
    {
        // No server is needed here: the details are handed to the client directly.
        using var client = SyncClient.Start("http://127.0.0.1:1");
        Dictionary<string, object> Details(string h) => new()
        {
            ["player_id"] = "P1", ["registered"] = "0", ["email"] = "x@y.z", ["blacklisted"] = "0", ["saveVersion"] = "12", ["h"] = h,
        };
        // The signed text is id "P1", registered "0", the address, blacklisted "0" and version
        // "12", followed by the nonce and the salt. This first digest lacks the shared string, so
        // the details are refused and nothing is taken over, as the null address shows.
        Assert.False(QMSync.updatePlayerDetails(Details(SyncDigest.Md5("P10x@y.z012" + "-5" + "S1")), "-5"));
        Assert.Null(QMSync.playerEmail);
        Assert.True(QMSync.updatePlayerDetails(Details(SyncDigest.Md5("P10x@y.z012" + "-5" + "S1" + SS)), "-5"));
        Assert.Equal(("x@y.z", false, 12), (QMSync.playerEmail, QMSync.playerRegistered, QMSync.saveVersion));
    }

    [Fact]
    public void SwitchingToARegisteredAccountForgetsTheSaveVersion()
    {
        using var client = SyncClient.Start("http://127.0.0.1:1");
        // Versions are counted per account. Keeping 8 would compare the old account's version with
        // the new account's save, so both the value and its stored key have to go.
        QMSync.saveVersion = 8;
        QMSync.switchRegisteredPlayer("P7", "S7", "a@b.c", true, false);
        Assert.Equal(("P7", "S7", "a@b.c", true, 0), (QMSync.playerID, QMSync.playerSalt, QMSync.playerEmail, QMSync.playerRegistered, QMSync.saveVersion));
        Assert.False(PlayerPrefs.HasKey("QMSync_voxbury3_version"));
    }
}
