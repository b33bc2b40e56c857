using System.Globalization;
using Voxbury.Engine;
using Voxbury.Game.State;
using Voxbury.SyncWire;

namespace Voxbury.Game.Sync;

public sealed partial class QMSync
{
    /// <summary>Largest save document a download may unpack to.</summary>
    const int MaxSaveBytes = 64 * 1024 * 1024;

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A player without an id asks for a new anonymous account.</summary>
    public static void getPlayerIDIfNeeded()
    {
        if (!SyncConfig.enabled || !string.IsNullOrEmpty(playerID))
        {
            return;
        }
        var sync = startInstanceIfNeeded();
        QMUtils.Log("Regen: getPlayerID");
        sync.RegenSalt();
        var a = Text(YbRandom.Int());
        var b = Text(YbRandom.Int());
        string[] segments = [_gameID, a, b];
        var call = Send(SyncEndpoints.Register, segments, SyncDigest.OfPath(segments, _ss));
        sync.StartCoroutine(Await(call, null, null, c =>
        {
            var answer = Answer<QMSyncRegisterResponse>(c);
            if (answer == null || answer.error.Length > 0)
            {
                return;
            }
            if (answer.player_id.Length > 0 && answer.player_ss.Length > 0)
            {
                playerID = answer.player_id;
                playerSalt = answer.player_ss;
                // A new account holds nothing this game could be behind.
                reconciledWith = playerID;
                savePlayer();
            }
        }));
    }

    /// <summary>A registered player with an id and no request outstanding asks for the cloud save's version.</summary>
    public static void getSaveIfNeeded()
    {
        if (!SyncConfig.enabled)
        {
            return;
        }
        var sync = startInstanceIfNeeded();
        if (string.IsNullOrEmpty(playerID) || sync._running || !playerRegistered)
        {
            QMUtils.Log("QMSync.playerID: " + playerID + " instance._running: " + sync._running + " QMSync.playerRegistered: " + playerRegistered);
            return;
        }
        QMUtils.Log("Sync: Checking for newer version");
        sync._running = true;
        sync._checking = true;
        string[] segments = [_gameID, pid, sync._salt];
        var call = Send(SyncEndpoints.CurrentVersion, segments, SignWithPlayer(segments));
        sync.StartCoroutine(Await(call, null, null, sync.HandleCurrentCheck));
    }

    void HandleCurrentCheck(SyncCall call)
    {
        var answer = Answer<QMSyncCurrentCheckResponse>(call);
        if (answer?.success == SyncAnswers.Found)
        {
            var v = saveVersion;
            if (!SyncDigest.Matches(SyncDigest.Of(pid, _salt, Text(answer.id), psalt, _ss), answer.h))
            {
                QMUtils.Log("Sync Error: Hash verification fail");
            }
            else if (v != answer.id)
            {
                QMUtils.Log("Sync version mismatch (local: " + v + " server:" + answer.id + "), getting server version");
                StartDownload();
                return;
            }
            else
            {
                QMUtils.Log("Sync on current version");
                reconciledWith = playerID;
            }
        }
        else if (answer != null && ApiError(answer.error) && answer.error == SyncAnswers.NoSave)
        {
            reconciledWith = playerID;
        }
        _running = false;
        _checking = false;
    }

    void StartDownload()
    {
        QMUtils.Log("Sync: get current version");
        QMUtils.Log("Regen: getCurrentSave");
        RegenSalt();
        string[] segments = [_gameID, pid, _salt];
        var call = Send(SyncEndpoints.Pull, segments, SignWithPlayer(segments));
        StartCoroutine(Await(call, null, null, HandleDownload));
    }

    void HandleDownload(SyncCall call)
    {
        var answer = Answer<QMSyncGameSaveResponse>(call, "Sync Save Retrieve WWW Error: ");
        if (answer?.success == SyncAnswers.Found)
        {
            if (!SyncDigest.Matches(SyncDigest.Of(pid, _salt, Text(answer.id), answer.data, psalt, _ss), answer.h))
            {
                QMUtils.Log("Sync Pull Error: Hash verification fail");
            }
            else if (decodeSave(answer.data) is { Length: > 0 } save)
            {
                var taps = Player.taps;
                SignalNewSave?.Invoke(save, answer.id);
                // Kept or loaded, the game has taken the cloud save into account; one it refused (a newer game's) has not.
                if (saveVersion == answer.id)
                {
                    reconciledWith = playerID;
                    // Only a cloud save with more taps replaces the game; until the next save the store still holds the old one.
                    replacedAtSave = Player.taps != taps ? Player.LastSaveTicks : null;
                }
            }
        }
        else if (answer != null)
        {
            ApiError(answer.error);
        }
        _running = false;
        _checking = false;
    }

    /// <summary>The save document a download's <c>data</c> holds; empty (and a log line) when it does not unpack.</summary>
    public static string decodeSave(string saveData)
    {
        var json = SavePayload.Decode(saveData, MaxSaveBytes);
        if (json == null)
        {
            QMUtils.Log("Sync Error: the cloud save does not unpack");
        }
        return json ?? "";
    }

    /// <summary>Switches the local account; a registered one forgets the save version so that its cloud save is downloaded.</summary>
    public static void switchRegisteredPlayer(string playerID, string playerSalt, string playerEmail, bool playerRegistered, bool pullFromServer)
    {
        QMSync.playerID = playerID;
        QMSync.playerSalt = playerSalt;
        QMSync.playerEmail = playerEmail;
        QMSync.playerRegistered = playerRegistered;
        savePlayer();
        if (playerRegistered)
        {
            PlayerPrefs.DeleteKey(VersionKey);
        }
        if (pullFromServer)
        {
            getSaveIfNeeded();
        }
    }
}
