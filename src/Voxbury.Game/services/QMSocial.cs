namespace Voxbury.Game.Services;

/// <summary>Achievements, events and the keys leaderboard. No games service on the desktop yet.</summary>
public static class QMSocial
{
    public const string Evt_BuildingsConstructed = "Evt_BuildingsConstructed";
    public const string Evt_CarBonusesCollected = "Evt_CarBonusesCollected";
    public const string Evt_PlaneBonusesCollected = "Evt_PlaneBonusesCollected";
    public const string Evt_BoatBonusesCollected = "Evt_BoatBonusesCollected";

    public static void Init(Action<bool>? onAuth) { }

    public static void IncrementEvent(string eventId, long amount) { }
}
