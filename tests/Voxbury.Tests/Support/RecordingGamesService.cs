using Voxbury.Game.Services;

namespace Voxbury.Tests.Support;

/// <summary>A signed-in games service that keeps every event report in order, and nothing else.</summary>
internal sealed class RecordingGamesService : IGamesService
{
    public readonly List<(string id, long amount)> events = [];

    public bool signedIn => true;

    /// <summary>Makes a fresh one the game's signed-in service and returns it.</summary>
    public static RecordingGamesService Install()
    {
        var service = new RecordingGamesService();
        QMSocial.service = service;
        return service;
    }

    public void SignIn(Action<string?> done) => done("recording");

    public bool ReportAchievement(string achievementId, double progress) => false;

    public void IncrementEvent(string eventId, long amount) => events.Add((eventId, amount));

    public void SubmitScore(long score, string leaderboardId)
    {
    }

    public bool ShowAchievements() => false;

    public AchievementState Achievement(string achievementId) => default;

    public long EventTotal(string eventId) => events.Where(e => e.id == eventId).Sum(e => e.amount);

    public long? BestScore(string leaderboardId) => null;
}
