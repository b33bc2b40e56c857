/*
 * Carries the account requests: registering an e-mail, confirming its code and refreshing the
 * account details. Each is turned away through its callback when sync is disabled, no player id
 * exists or _running is set; otherwise it stores the callback in a field, sets _running, and a
 * coroutine waits for the answer. _running is shared with the save requests, so one of them at a
 * time holds it. The answer handlers report first, then clear _running and regenerate the salt,
 * because an answer may have to be checked against the salt its request was sent with.
 */
using Voxbury.Game.State;
using Voxbury.SyncWire;

namespace Voxbury.Game.Sync;

public sealed partial class QMSync
{
    /// <summary>Asks the server to mail an activation code to <paramref name="email"/>; answers (success, new device).</summary>
    public static void registerEmail(string email, Action<bool, bool> onComplete)
    {
        var sync = startInstanceIfNeeded();
        if (!SyncConfig.enabled || string.IsNullOrEmpty(playerID) || sync._running || playerRegistered)
        {
            // A refusal calls back directly, before the method returns, and leaves the stored
            // callback alone, so a request already waiting still gets its own answer.
            onComplete(false, false);
            return;
        }
        // The nonce kept after a timeout lets the server recognise a repeat of that registration; it must not sign another.
        if (sync._timedOutEmail != null && sync._timedOutEmail != email)
        {
            sync.RegenSalt();
        }
        sync._timedOutEmail = null;
        sync._SignalRegister += onComplete;
        sync._running = true;
        QMUtils.Log("Registering Email");
        string[] segments = [_gameID, pid, sync._salt];
        // The digest covers the path segments joined by "/", then the e-mail, which is also
        // posted; promote goes only into the form.
        var call = Send(SyncEndpoints.RegisterEmail, segments, SignWithPlayer(segments, email), ("email", email), ("promote", "1"));
        sync.StartCoroutine(Await(call, Budget, () =>
        {
            QMUtils.Log("Timout hit");
            // No new salt is drawn on a timeout, so a retry for the same address can sign with the
            // same one; a different address gets a fresh salt before it is signed.
            sync._timedOutEmail = email;
            sync.CallRegister(false, false);
            sync._running = false;
        }, c =>
        {
            var answer = Answer<QMSyncRegisterIDResponse>(c);
            if (answer is { success.Length: > 0 })
            {
                QMUtils.Log("Sync API Register Email: " + answer.success);
                sync.CallRegister(true, answer.success == SyncAnswers.NewDevice);
            }
            else
            {
                if (answer != null)
                {
                    ApiError(answer.error);
                }
                sync.CallRegister(false, false);
            }
            sync._running = false;
            sync.RegenSalt("WaitForSendRegisterEmail");
        }));
    }

    void CallRegister(bool success, bool newDevice)
    {
        // The field is emptied before the call, so each callback runs once and one that stores a
        // new callback does not have it wiped.
        var pending = _SignalRegister;
        _SignalRegister = null;
        pending?.Invoke(success, newDevice);
    }

    /// <summary>Sends an activation code; answers (success, account id, its salt when it is another account, e-mail).</summary>
    public static void registerCode(string code, Action<bool, string?, string?, string?> onComplete)
    {
        var sync = startInstanceIfNeeded();
        if (!SyncConfig.enabled || string.IsNullOrEmpty(playerID) || sync._running || playerRegistered)
        {
            onComplete(false, null, null, null);
            return;
        }
        sync._SignalCode += onComplete;
        sync._running = true;
        QMUtils.Log("Registering Email");
        // A null digest makes Send add no digest segment: the path holds game id, player id and
        // code only. A code that is empty, "." or ".." fails in Send without reaching the server.
        var call = Send(SyncEndpoints.VerifyDevice, [_gameID, pid, code], null);
        sync.StartCoroutine(Await(call, Budget, () =>
        {
            QMUtils.Log("Timout hit");
            sync.CallCode(false, null, null, null);
            sync._running = false;
        }, c =>
        {
            var answer = Answer<QMSyncVerifyCodeResponse>(c);
            if (answer is { success.Length: > 0 })
            {
                QMUtils.Log("Sync API Register Code: " + answer.success);
                // Until now the account was anonymous: nothing but this device's own uploads is on it.
                reconciledWith = playerID;
                playerRegistered = true;
                playerEmail = answer.player_email;
                savePlayer();
                if (answer.success == SyncAnswers.NewDevice)
                {
                    QMUtils.Log("Sync player new device");
                    // The local id and salt are still the old account's here; adopting the ones in
                    // the answer is left to the callback.
                    sync.CallCode(true, answer.player_id, answer.player_ss, answer.player_email);
                }
                else
                {
                    QMUtils.Log("Sync player registered");
                    sync.CallCode(true, playerID, null, null);
                }
            }
            else
            {
                if (answer != null)
                {
                    ApiError(answer.error);
                }
                sync.CallCode(false, null, null, null);
            }
            sync._running = false;
            sync.RegenSalt("WaitForSendRegisterCode");
        }));
    }

    void CallCode(bool success, string? id, string? salt, string? email)
    {
        var pending = _SignalCode;
        _SignalCode = null;
        pending?.Invoke(success, id, salt, email);
    }

    /// <summary>Refreshes registration, e-mail and (for an anonymous account) the save version from the server.</summary>
    public static void getUpdatePlayerDetails(Action<bool> onComplete)
    {
        var sync = startInstanceIfNeeded();
        if (!SyncConfig.enabled || string.IsNullOrEmpty(playerID) || sync._running)
        {
            onComplete(false);
            return;
        }
        sync._signalUpdatePlayerDetails += onComplete;
        sync._running = true;
        QMUtils.Log("Registering Email");
        string[] segments = [_gameID, pid, sync._salt];
        var call = Send(SyncEndpoints.PlayerDetails, segments, SignWithPlayer(segments));
        // With no budget there is no timeout: _running stays set until the call itself finishes.
        sync.StartCoroutine(Await(call, null, null, c =>
        {
            var answer = Answer<QMSyncPlayerDetailsResponse>(c);
            var ok = false;
            if (answer is { success.Length: > 0 })
            {
                ok = answer.player != null && updatePlayerDetails(answer.player, sync._salt);
            }
            else if (answer != null)
            {
                ApiError(answer.error);
            }
            var pending = sync._signalUpdatePlayerDetails;
            sync._signalUpdatePlayerDetails = null;
            pending?.Invoke(ok);
            sync._running = false;
            sync.RegenSalt("WaitForetUpdatePlayerDetails");
        }));
    }

    /// <summary>Takes the account details when their digest matches; false, changing nothing, when it does not.</summary>
    public static bool updatePlayerDetails(Dictionary<string, object> dict, string salt)
    {
        var id = QMUtils.DictionaryItem(dict, "player_id", "");
        var registered = QMUtils.DictionaryItem(dict, "registered", "");
        var email = QMUtils.DictionaryItem(dict, "email", "");
        var blacklisted = QMUtils.DictionaryItem(dict, "blacklisted", "");
        var version = QMUtils.DictionaryItem(dict, "saveVersion", "");
        var h = QMUtils.DictionaryItem(dict, "h", "");
        // The order of the values is part of the digest. DictionaryItem turns a missing or
        // non-string entry into "", so a registered sent as the number 1 is digested as empty, not
        // as "1".
        if (!SyncDigest.Matches(SyncDigest.Of(id, registered, email, blacklisted, version, salt, psalt, _ss), h))
        {
            return false;
        }
        // Any other value keeps the current flag, just as an empty e-mail keeps the stored
        // address.
        if (registered is "1" or "0")
        {
            playerRegistered = registered == "1";
        }
        if (email.Length > 0)
        {
            playerEmail = email;
        }
        savePlayer();
        // Tests the flag as just updated. A registered account keeps its local version because
        // getSaveIfNeeded downloads on a difference: with 4 here and 6 on the server, copying 6
        // would make them equal and skip the download.
        if (!playerRegistered && int.TryParse(version, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var v))
        {
            saveVersion = v;
        }
        return true;
    }
}
