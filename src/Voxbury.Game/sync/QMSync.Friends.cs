/*
 * Fetches other players' data: one friend's whole save, or summaries for a list of ids. Both
 * requests store the callback, send a signed call and answer from a coroutine. The save download
 * holds _running, which the account and save requests also use, and has a time budget; the summary
 * request holds only _runningMeta and has no budget, so it can overlap with the others.
 */
using Voxbury.Game.State;
using Voxbury.SyncWire;

namespace Voxbury.Game.Sync;

public sealed partial class QMSync
{
    /// <summary>Downloads another player's save (without its identity); answers (success, document).</summary>
    public static void retrieveFriendSave(string friendID, Action<bool, string?> onComplete)
    {
        var sync = startInstanceIfNeeded();
        if (!SyncConfig.enabled || string.IsNullOrEmpty(playerID) || sync._running)
        {
            onComplete(false, null);
            return;
        }
        sync._SignalFriendRetrieve += onComplete;
        sync._running = true;
        QMUtils.Log("Retriveing Friend");
        string[] segments = [_gameID, pid, friendID, sync._salt];
        var call = Send(SyncEndpoints.FriendPull, segments, SignWithPlayer(segments));
        sync.StartCoroutine(Await(call, Budget, () =>
        {
            QMUtils.Log("Timout hit");
            sync.CallFriend(false, null);
            // The timed-out path keeps the salt; Await has abandoned the call, so the answer
            // handler below will not run for it.
            sync._running = false;
        }, c =>
        {
            var answer = Answer<QMSyncFriendGameSaveResponse>(c);
            if (answer?.success == SyncAnswers.Found)
            {
                // Checked before RegenSalt runs, since the digest includes the salt the request
                // was sent with; the friend's id, the save's id and the data come from the answer
                // itself.
                if (SyncDigest.Matches(SyncDigest.Of(pid, answer.player_id, sync._salt, Text(answer.id), answer.data, psalt, _ss), answer.h))
                {
                    // decodeSave gives "" when the data does not unpack, so success can come with
                    // an empty document.
                    sync.CallFriend(true, decodeSave(answer.data));
                }
                else
                {
                    QMUtils.Log("Friend Pull Error: Hash verification fail");
                    sync.CallFriend(false, null);
                }
            }
            else
            {
                if (answer != null)
                {
                    ApiError(answer.error);
                }
                sync.CallFriend(false, null);
            }
            sync._running = false;
            sync.RegenSalt("WaitForRetrieveFriendSave");
        }));
    }

    void CallFriend(bool success, string? save)
    {
        var pending = _SignalFriendRetrieve;
        _SignalFriendRetrieve = null;
        pending?.Invoke(success, save);
    }

    /// <summary>Asks for summaries of the given players' saves; answers (success, summaries by id).</summary>
    public static void retrieveFriendMeta(List<string> friends, Action<bool, Dictionary<string, object>?> onComplete)
    {
        var sync = startInstanceIfNeeded();
        if (!SyncConfig.enabled || string.IsNullOrEmpty(playerID) || sync._runningMeta)
        {
            onComplete(false, null);
            return;
        }
        sync._SignalFriendMetaRetrieve += onComplete;
        sync._runningMeta = true;
        QMUtils.Log("Retriveing Friend");
        // Ids "a" and "b" become "a,b"; the same text is signed after the segments and posted, so
        // the two must not differ.
        var list = string.Join(',', friends);
        string[] segments = [_gameID, pid, sync._salt];
        var call = Send(SyncEndpoints.FriendMeta, segments, SignWithPlayer(segments, list), ("friends", list));
        sync.StartCoroutine(Await(call, null, null, c =>
        {
            var answer = Answer<QMSyncFriendGameMetaResponse>(c);
            var pending = sync._SignalFriendMetaRetrieve;
            sync._SignalFriendMetaRetrieve = null;
            if (answer?.success == SyncAnswers.Found)
            {
                pending?.Invoke(true, answer.meta);
            }
            else
            {
                // An answer with neither a result nor an error is a failure too: nobody is left waiting.
                if (answer != null)
                {
                    ApiError(answer.error);
                }
                pending?.Invoke(false, null);
            }
            // The salt is left as it is: a request under _running may be in flight, and its answer
            // is checked against sync._salt as it stands on arrival.
            sync._runningMeta = false;
        }));
    }
}
