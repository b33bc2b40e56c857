/*
 * Ties outside identities to the sync account: the games-service id in sid and a legacy social id
 * passed in by the caller. Each request lists its path segments with the instance's nonce last,
 * signs them, and leaves the answer to a callback run by a coroutine. Linking requests are signed
 * for the current player, while the games-service check and takeover are signed with the shared
 * string. The legacy link runs from registerFBID to HandleSocialLink, which goes on to
 * SwapSocialID when the server names another account; _running and _tempFBID carry its state
 * between those steps.
 */
using Voxbury.Engine;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.SyncWire;

namespace Voxbury.Game.Sync;

public sealed partial class QMSync
{
    /// <summary>
    /// A missing user id becomes an empty string, so a length of zero is the test for nobody being
    /// signed in.
    /// </summary>
    static string sid => QMSocial.userId ?? "";

    /// <summary>
    /// The id is part of the key, so another games-service account on the same device gets its own
    /// check: id "G12" gives "QMSync_G12_social_saveCheck".
    /// </summary>
    static string SocialCheckKey => "QMSync_" + sid + "_social_saveCheck";

    /// <summary>Links the signed-in games-service id to the current account.</summary>
    public static void sendSocialIDIfNeeded()
    {
        if (!SyncConfig.enabled || string.IsNullOrEmpty(playerID) || sid.Length == 0)
        {
            return;
        }
        var sync = startInstanceIfNeeded();
        QMUtils.Log("QMSync sending Social ID: " + sid);
        // The nonce is read here and replaced only at the end of the callback, after the answer
        // has been read.
        string[] segments = [_gameID, pid, sid, sync._salt];
        var call = Send(SyncEndpoints.RegisterGamesService, segments, SignWithPlayer(segments));
        sync.StartCoroutine(Await(call, Budget, () => QMUtils.Log("Timout hit"), c =>
        {
            var answer = Answer<QMSyncRegisterIDResponse>(c);
            if (answer is { success.Length: > 0 })
            {
                QMUtils.Log("Sync API Register Social ID: " + answer.success);
            }
            else if (answer != null)
            {
                ApiError(answer.error);
            }
            sync.RegenSalt("WaitForSendSocalID");
        }));
    }

    /// <summary>
    /// Only the presence of the key counts; the id stored as its value is not read back here.
    /// </summary>
    public static bool shouldCheckIfSocalSave() => !PlayerPrefs.HasKey(SocialCheckKey);

    public static void didCheckIfSocialSave() => PlayerPrefs.SetString(SocialCheckKey, sid);

    /// <summary>Asks, once per games-service account, whether it owns a legacy save; answers (success, account id, save).</summary>
    public static void checkIfSocialHasSave(Action<bool, string?, string?> onComplete)
    {
        // An early return leaves onComplete uncalled, so a caller must not wait for it when the
        // check has already been made, sync is off or nobody is signed in.
        if (!SyncConfig.enabled || sid.Length == 0 || !shouldCheckIfSocalSave())
        {
            return;
        }
        var sync = startInstanceIfNeeded();
        QMUtils.Log("QMSync checking Social Save: " + sid);
        string[] segments = [_gameID, sid, sync._salt];
        // The path holds no account id and the digest no player salt, so this works before the
        // device has an account.
        var call = Send(SyncEndpoints.CheckGamesService, segments, SyncDigest.OfPath(segments, _ss));
        sync.StartCoroutine(Await(call, Budget, () => QMUtils.Log("Timout hit"), c =>
        {
            // A transport error or an unreadable answer reports false without writing the key, so
            // a later call asks again.
            if (c.error != null)
            {
                QMUtils.Log("WWW Error: " + c.error);
                onComplete(false, null, null);
            }
            else if (Answer<QMSyncPlayerHasSaveResponse>(c) is { } answer)
            {
                if (answer.success.Length > 0)
                {
                    QMUtils.Log("Sync API Social Save: " + answer.success);
                    didCheckIfSocialSave();
                    onComplete(true, answer.player_id, decodeSave(answer.data));
                }
                else
                {
                    ApiError(answer.error);
                    // A refusal is still an answer from the server, so it counts as the one check
                    // for this id.
                    didCheckIfSocialSave();
                    onComplete(false, null, null);
                }
            }
            else
            {
                onComplete(false, null, null);
            }
            sync.RegenSalt("WaitForSendGCId");
        }));
    }

    /// <summary>Takes over the legacy account <paramref name="pID"/> linked to the signed-in games-service id.</summary>
    public static void socialSwapID(string pID)
    {
        if (!SyncConfig.enabled || sid.Length == 0)
        {
            return;
        }
        var sync = startInstanceIfNeeded();
        string[] segments = [_gameID, pID, sid, sync._salt];
        var call = Send(SyncEndpoints.SwapGamesService, segments, SyncDigest.OfPath(segments, _ss));
        sync.StartCoroutine(Await(call, null, null, c =>
        {
            var answer = Answer<QMSyncRegisterResponse>(c);
            // The local account changes only when the answer has both an id and a salt, since
            // requests such as the save upload are signed with that salt.
            if (answer != null && !ApiError(answer.error) && answer.player_id.Length > 0 && answer.player_ss.Length > 0)
            {
                switchRegisteredPlayer(answer.player_id, answer.player_ss, "", answer.registered == 1, true);
            }
            QMUtils.Log("Regen: WaitForPGSwapID");
        }));
    }

    /// <summary>Links a legacy social id to the current account.</summary>
    public static void registerFBID(string fbID)
    {
        // The instance must exist before the guard, because the guard reads its _running flag.
        var sync = startInstanceIfNeeded();
        if (!SyncConfig.enabled || string.IsNullOrEmpty(playerID) || sync._running)
        {
            return;
        }
        // The id is kept until the answer arrives, since HandleSocialLink needs it again if the
        // link turns into a swap.
        sync._tempFBID = fbID;
        sync._running = true;
        QMUtils.Log(playerRegistered.ToString());
        string[] segments = [_gameID, pid, fbID, sync._salt];
        var call = Send(SyncEndpoints.RegisterSocial, segments, SignWithPlayer(segments));
        // A timeout has to clear _running as well, or the guard above would turn away later links.
        sync.StartCoroutine(Await(call, Budget, () => sync._running = false, sync.HandleSocialLink));
    }

    void HandleSocialLink(SyncCall call)
    {
        var answer = Answer<QMSyncFBRegisterResponse>(call);
        string? swapTo = null;
        if (answer != null && _tempFBID != null && answer.success is SyncAnswers.NoChange or SyncAnswers.Updated)
        {
            QMUtils.Log(answer.success == SyncAnswers.NoChange ? "FB ID Update No Change" : "FB ID Update Set");
            // Once the account is registered, UploadHold applies its cloud-save conditions to it,
            // which an anonymous account skips.
            playerRegistered = true;
            savePlayer();
            _tempFBID = null;
        }
        else if (answer is { error: SyncAnswers.IdMismatch, playerID.Length: > 0 })
        {
            QMUtils.Log("FB ID missmatch current: " + playerID + " Should be: " + answer.playerID);
            swapTo = answer.playerID;
        }
        else if (answer != null)
        {
            ApiError(answer.error);
        }
        // The swap waits until the flag is cleared and the nonce redrawn. Started inside the
        // branch above, it would be signed with the used nonce and then have its own _running mark
        // wiped here.
        _running = false;
        RegenSalt("WaitForFBRegister");
        if (swapTo != null && _tempFBID != null)
        {
            SwapSocialID(_tempFBID, swapTo);
        }
    }

    void SwapSocialID(string fbID, string newPlayerID)
    {
        _running = true;
        // The current account signs the request, and the account to move to travels as a segment
        // ahead of the social id.
        string[] segments = [_gameID, pid, newPlayerID, fbID, _salt];
        var call = Send(SyncEndpoints.SwapSocial, segments, SignWithPlayer(segments));
        StartCoroutine(Await(call, Budget, () => _running = false, c =>
        {
            var answer = Answer<QMSyncVerifyCodeResponse>(c);
            if (answer is { success.Length: > 0 })
            {
                QMUtils.Log("Sync API Register Code: " + answer.success);
                if (answer.success == SyncAnswers.NewDevice)
                {
                    QMUtils.Log("Sync player new device");
                }
            }
            else if (answer != null)
            {
                ApiError(answer.error);
            }
            _running = false;
            RegenSalt("WaitForFBRegister");
        }));
    }
}
