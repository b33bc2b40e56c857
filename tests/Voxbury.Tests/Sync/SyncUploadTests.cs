/*
 * Runs the game's sync client against a scripted server to see when pushToServer sends the save
 * and when it holds it back. Each row brings the cloud-save check to one Check state, with Answer
 * writing the server's replies and SignalNewSave playing the game's listener. Then the test pushes
 * and compares the server's request count with the count before. QMSync, Player and PlayerPrefs
 * are static, so each row sets the save and its version before the check begins.
 */
using Voxbury.Engine;
using Voxbury.Game.State;
using Voxbury.Game.Sync;
using Voxbury.SyncWire;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Sync;

/// <summary>When the game may put its save on the account, and with which nonce.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SyncUploadTests
{
    /// <summary>How the run's cloud-save check went before the game goes to the background.</summary>
    public enum Check
    {
        None,
        /// <summary>
        /// The server has the request but holds its answer back, so the client is still waiting
        /// when the push comes.
        /// </summary>
        UnderWay,
        OnCurrentVersion,
        NoSaveOnTheAccount,
        Refused,
        /// <summary>
        /// The account has version 5 against the game's 4: the listener takes over the number 5 but
        /// leaves the taps alone.
        /// </summary>
        DownloadKept,
        DownloadReplacedTheGame,
        /// <summary>
        /// The listener leaves saveVersion at 4, below the account's 5, and the upload must wait.
        /// </summary>
        DownloadRefused,
    }

    /// <summary>
    /// Signs each answer with the nonce of the request it replies to, the sixth part of the path.
    /// In the download cases the check reports version 5 and the pull that follows gets the save
    /// with nine taps.
    /// </summary>
    static string Answer(Check check, string target)
    {
        var nonce = target.Split('/')[5];
        return check switch
        {
            Check.OnCurrentVersion => SignedAnswers.Check(4, nonce),
            Check.NoSaveOnTheAccount => "{\"error\":\"NoSave\"}",
            Check.DownloadKept or Check.DownloadReplacedTheGame or Check.DownloadRefused => target.StartsWith(SyncEndpoints.Pull, StringComparison.Ordinal) ? SignedAnswers.Download(5, nonce, SavePayload.Encode("{\"pTaps\":9}")) : SignedAnswers.Check(5, nonce),
            _ => "{\"error\":\"BadHash\"}",
        };
    }

    [Theory]
    [InlineData(false, Check.None, true)]
    [InlineData(true, Check.None, false)]
    [InlineData(true, Check.UnderWay, false)]
    [InlineData(true, Check.OnCurrentVersion, true)]
    [InlineData(true, Check.NoSaveOnTheAccount, true)]
    [InlineData(true, Check.Refused, false)]
    [InlineData(true, Check.DownloadKept, true)]
    [InlineData(true, Check.DownloadReplacedTheGame, false)]
    [InlineData(true, Check.DownloadRefused, false)]
    public void RegisteredAccountUploadsOnlyOnceItsCloudSaveIsChecked(bool registered, Check check, bool uploads)
    {
        using var server = new ScriptedServer { behaviour = check == Check.UnderWay ? Misbehaviour.Hold : Misbehaviour.None };
        server.answerFor = target => target.StartsWith(SyncEndpoints.Push, StringComparison.Ordinal) ? "{}" : Answer(check, target);
        using var client = SyncClient.Start(server.baseUrl, registered: registered);
        PlayerPrefs.SetString(Player.SaveKey, "{\"pTaps\":3}");
        QMSync.saveVersion = 4;
        // The game's listener records the version of a save it kept or loaded (a loaded one has more taps); a newer
        // game's save it refuses leaves it.
        QMSync.SignalNewSave = (_, version) =>
        {
            if (check == Check.DownloadReplacedTheGame)
            {
                Player.taps = 9;
            }
            if (check != Check.DownloadRefused)
            {
                QMSync.saveVersion = version;
            }
        };
        if (check != Check.None)
        {
            QMSync.getSaveIfNeeded();
            // A held check never finishes, so that row waits only until the request has arrived;
            // the others wait until the client has stopped running.
            client.Until(() => check == Check.UnderWay ? !server.requests.IsEmpty : !SyncClient.sync._running);
        }
        // Read after the check, so that only the push can raise the count or change _salt.
        var shared = SyncClient.sync._salt;
        var asked = server.requests.Count;

        QMSync.pushToServer();
        client.game.Step(3);

        if (uploads)
        {
            client.Until(() => server.requests.Count > asked);
            var push = server.requests.Last().target;
            Assert.StartsWith(SyncEndpoints.Push + "vx/P1/", push, StringComparison.Ordinal);
            // The upload travels under a nonce of its own, and _salt must come out of the push
            // unchanged, as the last assert checks for held uploads too.
            Assert.NotEqual(shared, push.Split('/')[5]);
        }
        else
        {
            Assert.Contains(client.lines, l => l.StartsWith("Sync upload held: ", StringComparison.Ordinal));
            Assert.Equal(asked, server.requests.Count);
        }
        Assert.Equal(shared, SyncClient.sync._salt);
        // Lets the held request of the UnderWay row go before the server is disposed.
        server.Release();
    }
}
