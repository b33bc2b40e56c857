using Voxbury.Engine;
using Voxbury.Game.State;

namespace Voxbury.Desktop;

/// <summary>Development: moves the stored save's last earnings back, as if the player had been away that long.</summary>
static class AwayRewind
{
    public static void Apply(double hours)
    {
        var stored = PlayerPrefs.GetString(Player.SaveKey);
        if (stored.Length == 0 || GameState.FromJson(stored) is not { } state || state.cLastEarnTime == 0)
        {
            Log.Write("--away-hours: no stored save with an earnings time to move back");
            return;
        }
        state.cLastEarnTime -= (long)(hours * TimeSpan.TicksPerHour);
        PlayerPrefs.SetString(Player.SaveKey, state.ToJson());
        Log.Write("--away-hours: the save's last earnings moved back " + hours + " hours");
    }
}
