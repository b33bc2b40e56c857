namespace Voxbury.Game.Services;

/// <summary>
/// A games service: sign-in, achievements, event counters and leaderboards. The desktop keeps its own in the data
/// folder (<see cref="LocalGamesService"/>); an online one plugs in here the same way.
/// </summary>
public interface IGamesService
{
    /// <summary>Signs the player in and calls <paramref name="done"/> once with the player's id, or null when that failed.</summary>
    void SignIn(Action<string?> done);

    bool signedIn { get; }

    /// <summary>Reports <paramref name="progress"/> (0 to 100) on an achievement; true when this report unlocked it.</summary>
    bool ReportAchievement(string achievementId, double progress);

    void IncrementEvent(string eventId, long amount);

    void SubmitScore(long score, string leaderboardId);

    /// <summary>Shows the service's own achievements screen; false when it has none and the game shows its panel.</summary>
    bool ShowAchievements();

    AchievementState Achievement(string achievementId);

    long EventTotal(string eventId);

    /// <summary>The player's best score on the leaderboard; null when none was submitted.</summary>
    long? BestScore(string leaderboardId);
}
