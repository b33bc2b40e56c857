namespace Voxbury.Game.Services;

/// <summary>Achievements, events and the keys leaderboard. No games service on the desktop yet.</summary>
public static class QMSocial
{
    public const string Evt_BuildingsConstructed = "Evt_BuildingsConstructed";

    public static void Init(Action<bool>? onAuth) { }

    public static void IncrementEvent(string eventId, long amount) { }
}
