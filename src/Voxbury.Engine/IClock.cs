namespace Voxbury.Engine;

/// <summary>A source of the current time; <see cref="GameClock"/> reads whichever one is installed.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    /// <summary>Local time minus UTC, now.</summary>
    TimeSpan UtcOffset { get; }
}
