using Voxbury.Engine;
using Voxbury.Game.Sync;

namespace Voxbury.Game.State;

/// <summary>The start scene's player object: loads the game and starts the cloud services, then counts taps and saves on a timer.</summary>
public sealed class PlayerComponent : Component
{
    protected override void Start()
    {
        Player.LoadFromDisk();
        QMSync.Init();
        QMSync.SignalNewSave = Player.HandleSyncSave;
        QMSync.getPlayerIDIfNeeded();
        QMSync.getSaveIfNeeded();
        VXSyncItems.Init();
    }

    /// <summary>A tap is exactly one finger going down: pinches never count.</summary>
    protected override void Update()
    {
        if (Input.touchCount == 1 && Input.GetTouch(0).phase == TouchPhase.Began)
        {
            Player.taps++;
        }
        Player.SaveWhenDue();
    }
}
