namespace Voxbury.Engine;

/// <summary>A source of the current time; <see cref="GameClock"/> reads whichever one is installed.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    /// <summary>Local time minus UTC, now.</summary>
    TimeSpan UtcOffset { get; }

    /// <summary>
    /// Ticks from an arbitrary origin that only ever move forward, whatever the wall clock does (a corrected system
    /// clock, the end of daylight saving): the one to measure intervals with.
    /// </summary>
    long MonotonicTicks { get; }
}
