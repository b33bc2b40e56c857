namespace Voxbury.Game.Services;

/// <summary>How far an achievement is, 0 to 100, and when it was unlocked (UTC), if it was.</summary>
public readonly record struct AchievementState(double progress, DateTime? unlockedUtc)
{
    public bool unlocked => unlockedUtc != null;
}
