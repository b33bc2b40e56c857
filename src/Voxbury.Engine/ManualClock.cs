namespace Voxbury.Engine;

/// <summary>
/// A clock that moves only when told: tests and reproducible headless runs. <see cref="Advance"/> moves the wall
/// time and the monotonic time together, as time passing does; setting <see cref="UtcNow"/> or
/// <see cref="UtcOffset"/>, or <see cref="StepWall"/>, moves the wall clock alone, as a corrected system clock does.
/// </summary>
public sealed class ManualClock : IClock
{
    DateTime utcNow;

    public ManualClock(DateTime utcNow, TimeSpan utcOffset = default)
    {
        UtcNow = utcNow;
        UtcOffset = utcOffset;
    }

    /// <summary>The value is taken as UTC whatever its Kind says.</summary>
    public DateTime UtcNow
    {
        get => utcNow;
        set => utcNow = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public TimeSpan UtcOffset { get; set; }

    public long MonotonicTicks { get; private set; }

    /// <summary>Time passes: the wall clock moves by <paramref name="by"/>, the monotonic one by as much but never back.</summary>
    public void Advance(TimeSpan by)
    {
        UtcNow += by;
        MonotonicTicks += Math.Max(0, by.Ticks);
    }

    /// <summary>The wall clock jumps by <paramref name="by"/> (either way) while no time passes.</summary>
    public void StepWall(TimeSpan by) => UtcNow += by;
}
