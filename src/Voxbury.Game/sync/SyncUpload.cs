/*
 * Sends the save document and records the version the server stored. Push hands the work to a pool
 * thread and lists the call with its signing values; FinishAnswered, run each frame from
 * QMSync.Update, passes completed calls to Finish. The list has no lock, so these methods belong
 * on the main thread.
 */
using Voxbury.Game.State;
using Voxbury.SyncWire;

namespace Voxbury.Game.Sync;

/// <summary>The save uploads under way; their answers are read on the main thread by the sync client's frame.</summary>
internal static class SyncUpload
{
    /// <summary>What an upload is signed with, taken on the main thread when it starts.</summary>
    internal sealed record Signing(string host, string playerId, string playerSalt, string sharedString, string gameId, string nonce);

    /// <summary>
    /// The signing values stay with their call, so an answer is verified against what was sent even
    /// if the player has changed since.
    /// </summary>
    static readonly List<(SyncCall call, Signing signing)> underWay = [];

    internal static void Push(Signing s, string document)
    {
        // Runs on a pool thread, so it uses only the document and the signing record, not live
        // player state.
        var call = SyncHttp.Post(() =>
        {
            var data = SavePayload.Encode(document);
            string[] segments = [s.gameId, s.playerId, s.nonce];
            // The digest covers the encoded text exactly as posted, so encoding has to come first.
            var digest = SyncDigest.OfPath(segments, data, s.playerSalt, s.sharedString);
            return (s.host + SyncPath.Join(SyncEndpoints.Push, [.. segments, digest], encode: true), [KeyValuePair.Create("data", data)]);
        });
        underWay.Add((call, s));
    }

    /// <summary>Notes the version of each verified upload of the current account: its next check then finds nothing new.</summary>
    internal static void FinishAnswered()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited: removing index 1 of
        // three moves the former index 2, which is done.
        for (var i = underWay.Count - 1; i >= 0; i--)
        {
            var (call, s) = underWay[i];
            if (!call.isDone)
            {
                continue;
            }
            underWay.RemoveAt(i);
            Finish(call, s);
        }
    }

    static void Finish(SyncCall call, Signing s)
    {
        if (call.error != null)
        {
            QMUtils.Log("Sync upload WWW Error: " + call.error);
            return;
        }
        var answer = SyncAnswerJson.Read<QMSyncPushResponse>(call.text);
        if (answer == null || answer.success != SyncAnswers.Stored)
        {
            QMUtils.Log("Sync upload refused: " + (answer?.error is { Length: > 0 } e ? e : "unreadable answer"));
            return;
        }
        // The version number is part of the digest, so an altered one fails here before it can be
        // saved.
        var digest = SyncDigest.Of(s.playerId, s.nonce, answer.id.ToString(System.Globalization.CultureInfo.InvariantCulture), s.playerSalt, s.sharedString);
        if (!SyncDigest.Matches(digest, answer.h))
        {
            QMUtils.Log("Sync upload Error: Hash verification fail");
            return;
        }
        QMUtils.Log("Sync upload stored as version " + answer.id);
        // After an account switch, saveVersion describes the new account's game, so the old
        // account's upload must not change it.
        if (s.playerId == Player.playerID)
        {
            QMSync.saveVersion = answer.id;
        }
    }

    internal static void WaitAll(TimeSpan limit)
    {
        if (underWay.Count > 0 && !SyncCall.WaitAll(underWay.Select(u => u.call), limit))
        {
            QMUtils.Log("Sync upload still under way as the game closes");
        }
        // No later frame can be counted on while closing, so the finished answers are handled
        // here, even when the limit ran out.
        FinishAnswered();
    }

    /// <summary>
    /// Forgets the calls without cancelling them; their answers are simply not read.
    /// </summary>
    internal static void ResetState() => underWay.Clear();
}
