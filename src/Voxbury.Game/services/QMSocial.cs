namespace Voxbury.Game.Services;

/// <summary>Achievements, events and the keys leaderboard. No games service on the desktop yet.</summary>
public static class QMSocial
{
    public const string Evt_BuildingsConstructed = "Evt_BuildingsConstructed";
    public const string Evt_CarBonusesCollected = "Evt_CarBonusesCollected";
    public const string Evt_PlaneBonusesCollected = "Evt_PlaneBonusesCollected";
    public const string Evt_BoatBonusesCollected = "Evt_BoatBonusesCollected";
    public const string Evt_KeysCollected = "Evt_KeysCollected";
    public const string Evt_DoubleTimesStarted = "Evt_DoubleTimesStarted";
    public const string BoardIdKeys = "BoardIdKeys";
    public const string Ach_City3 = "Ach_City3";
    public const string Ach_City4 = "Ach_City4";
    public const string Ach_City5 = "Ach_City5";
    public const string Ach_City6 = "Ach_City6";
    public const string Ach_City7 = "Ach_City7";
    public const string Ach_City8 = "Ach_City8";

    /// <summary>The signed-in games-service user's id; null while nobody is signed in.</summary>
    public static string? userId;

    public static void Init(Action<bool>? onAuth) { }

    internal static void ResetState() => userId = null;

    public static void IncrementEvent(string eventId, long amount) { }

    public static void SubmitAchievement(string achievementId, double progress) { }

    public static void SubmitScore(double score, string boardId) { }
}
