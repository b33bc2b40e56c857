using Voxbury.Game.Content;
using Voxbury.Game.Services;
using Voxbury.Game.State;

namespace Voxbury.Game.Operations;

/// <summary>Collecting the current mission's bux once its progress has reached what it needs.</summary>
public static class Missions
{
    /// <summary>Pays the reward, moves to the next mission and saves; refused while the mission is not done.</summary>
    public static OperationResult Collect()
    {
        if (MissionDefs.CurrentMission() == null)
        {
            return OperationResult.Refused("Every mission is completed");
        }
        if (!MissionDefs.IsCurrentComplete())
        {
            return OperationResult.Refused("This mission is not done yet");
        }
        QMSoundManager.PlaySound("Bux");
        MissionDefs.CompleteCurrentMission();
        return OperationResult.Ok;
    }
}
