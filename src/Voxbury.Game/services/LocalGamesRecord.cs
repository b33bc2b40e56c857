namespace Voxbury.Game.Services;

/// <summary>What the local games service keeps in its file in the data folder.</summary>
public sealed class LocalGamesRecord
{
    public string playerId { get; set; } = "";

    public Dictionary<string, double> achievementProgress { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, DateTime> achievementUnlocked { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, long> events { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, long> bestScores { get; set; } = new(StringComparer.Ordinal);
}
