namespace Voxbury.Engine;

/// <summary>A clock that moves only when told: tests and reproducible headless runs.</summary>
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

    public void Advance(TimeSpan by) => UtcNow += by;
}
