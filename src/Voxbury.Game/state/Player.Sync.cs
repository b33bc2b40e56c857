using Voxbury.Engine;
using Voxbury.Game.Ports;
using Voxbury.Game.Services;
using Voxbury.Game.Sync;

namespace Voxbury.Game.State;

public static partial class Player
{
    /// <summary>
    /// A verified cloud save of another version has arrived: it replaces the local game only when it has been played
    /// more (more taps) and was written by this version of the game or an older one.
    /// </summary>
    public static void HandleSyncSave(string saveStr, int saveVersion)
    {
        if (string.IsNullOrEmpty(saveStr))
        {
            return;
        }
        var local = new GameState();
        var cloud = GameState.FromJson(saveStr);
        if (cloud == null)
        {
            Log.Write("QMSync cloud save unreadable, local game kept");
            return;
        }
        if (QMUtils.versionStrToInt(AppUtil.VersionString()) < QMUtils.versionStrToInt(cloud.pVer))
        {
            Dialogs.Show("", "Your cloud save is from a newer version of the game (" + cloud.pVer +
                "). Check for an available update on this device to enable cloud sync!", "", "OK");
            return;
        }
        if (!cloud.isBetterThan(local))
        {
            Log.Write("QMSync stick with local version");
            QMSync.saveVersion = saveVersion;
            return;
        }
        Dialogs.DropAll();
        GameView.port.CloseOpenPanel();
        GameView.port.ForgetCachedPanels();
        Log.Write("QMSync Loading from save: " + saveVersion);
        Log.Write("QMSync use server version");
        LoadState(cloud);
        GameView.port.ShowButtons();
        QMSync.saveVersion = saveVersion;
        GameView.port.ForgetCachedPanels();
    }

    /// <summary>The games-service account owns a legacy save: offered when it has been played more than the local game.</summary>
    public static void HandleHasSocialSave(string? pID, string? pSave)
    {
        var legacy = string.IsNullOrEmpty(pSave) ? null : GameState.FromJson(pSave);
        if (legacy == null || string.IsNullOrEmpty(pID) || !legacy.isBetterThan(new GameState()))
        {
            return;
        }
        Dialogs.Show("", "A legacy save game has been found on the server.", "Cancel", "Restore", HandleDlgSocialSave,
            new Dictionary<string, string> { ["p"] = pID, ["d"] = pSave! });
    }

    public static void HandleDlgSocialSave(int btnInx, DlgStub dlg)
    {
        if (btnInx == 1 && dlg.data is Dictionary<string, string> data && data.TryGetValue("p", out var p))
        {
            QMSync.socialSwapID(p);
        }
        else
        {
            QMSync.sendSocialIDIfNeeded();
        }
    }
}
