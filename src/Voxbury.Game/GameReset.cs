using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.Cameras;
using Voxbury.Game.Cities;
using Voxbury.Game.Content;
using Voxbury.Game.Operations;
using Voxbury.Game.Services;
using Voxbury.Game.State;
using Voxbury.Game.Sync;
using Voxbury.Game.Traffic;
using Voxbury.Game.UI;

namespace Voxbury.Game;

/// <summary>Returns every static of the game to its value at program start (used by tests and the bench).</summary>
public static class GameReset
{
    public static void All()
    {
        Application.ResetForTests();
        // Not state but the sheet's size, which the engine learns from the game: every fresh start knows it.
        Icons.Define();
        // The interface answers the simulation's ports in every run, as in the game.
        HudView.Plug();
        Scene.Reset();
        Screen.Reset();
        EventSystem.ResetState();
        DataFolder.Reset();
        GameClock.UseSystem();
        URLScheme.ResetState();
        ScreenCapture.Reset();
        Player.ResetState();
        YbRandom.ResetState();
        UpgradeDefs.ResetState();
        Upgrades.ResetState();
        MissionDefs.ResetState();
        City.ResetStatics();
        Hud.ResetState();
        UpgradeList.upgradeMade = false;
        NavController.ResetState();
        TouchCamera.ResetState();
        ChildCamera.ResetState();
        TiltShift.ResetState();
        BokehCanvas.ResetState();
        QMSoundManager.ResetState();
        QMSync.ResetState();
        QMSyncItems.ResetState();
        QMSocial.ResetState();
        VXSyncItems.ResetState();
        CloudMenu.ResetState();
        QMAdManager.ResetState();
        QMNotificationManager.ResetState();
        StorePage.ResetState();
        ImageShare.ResetState();
        DisplaySettings.ResetState();
        Clipboard.ResetState();
        WebPages.ResetState();
        Toast.ResetState();
        Car.ResetState();
        Boat.turnPoints.Clear();
        CarList.carUnlocked = false;
    }
}
