using Voxbury.Engine;
using Voxbury.Game.State;

namespace Voxbury.Game.Sync;

public sealed partial class QMSync
{
    /// <summary>
    /// Uploads the stored save document for an account that has an id, compressed and signed off the main
    /// thread; the game neither waits for it nor checks it beyond noting the version the server stored.
    /// </summary>
    public static void pushToServer()
    {
        if (!_syncEnabled)
        {
            return;
        }
        QMUtils.Log("Trying to push to server");
        var sync = startInstanceIfNeeded();
        if (!SyncConfig.enabled || string.IsNullOrEmpty(playerID) || !PlayerPrefs.HasKey(_prefName))
        {
            return;
        }
        if (sync.UploadHold() is { } reason)
        {
            QMUtils.Log("Sync upload held: " + reason);
            return;
        }
        // A nonce of its own: drawing the shared one anew would fail the verification of a check still on its way.
        SyncUpload.Push(new SyncUpload.Signing(_host, pid, psalt, _ss, _gameID, NewNonce()), PlayerPrefs.GetString(_prefName));
    }

    /// <summary>Why a registered account must not upload yet; null when it may (an anonymous account always may).</summary>
    string? UploadHold() =>
        !playerRegistered ? null
        : _checking ? "the cloud save check is under way"
        : reconciledWith != playerID ? "the cloud save has not been checked yet"
        : replacedAtSave == Player.LastSaveTicks ? "the cloud save that replaced the game is not stored yet"
        : null;

    /// <summary>No save text is produced on this side: uploads compress the stored document themselves.</summary>
    public static string encodeSave() => "";

    /// <summary>Gives uploads still on their way up to <paramref name="limit"/> to finish (the game is closing).</summary>
    public static void WaitForUploads(TimeSpan limit) => SyncUpload.WaitAll(limit);
}
