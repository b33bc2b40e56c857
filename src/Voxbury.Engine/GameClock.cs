namespace Voxbury.Engine;

/// <summary>The clock all game code reads. Ticks are 100 ns since 0001-01-01.</summary>
public static class GameClock
{
    static volatile Anchored clock = new(new SystemClock());

    public static IClock current => clock.source;

    public static DateTime UtcNow => DateTime.SpecifyKind(clock.source.UtcNow, DateTimeKind.Utc);

    /// <summary>Local time: UTC now plus the clock's offset.</summary>
    public static DateTime Now => Local(clock.source);

    public static long NowTicks => Now.Ticks;

    public static long UtcTicks => clock.source.UtcNow.Ticks;

    /// <summary>Ticks that only move forward: for intervals (how long since a save, since the game came back).</summary>
    public static long MonotonicTicks => clock.source.MonotonicTicks;

    /// <summary>
    /// Local time as it was when the clock was installed, moved on by the monotonic clock since: it never steps back
    /// (end of daylight saving, a corrected clock), so timings measured against it run their real length.
    /// </summary>
    public static DateTime SteadyNow
    {
        get
        {
            var anchored = clock;
            var ticks = anchored.localTicks + (anchored.source.MonotonicTicks - anchored.monotonicTicks);
            return new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Local);
        }
    }

    public static void Use(IClock source) => clock = new Anchored(source ?? new SystemClock());

    public static void UseSystem() => clock = new Anchored(new SystemClock());

    static DateTime Local(IClock source)
    {
        var ticks = Math.Clamp(source.UtcNow.Ticks + source.UtcOffset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, DateTimeKind.Local);
    }

    sealed class Anchored(IClock source)
    {
        public readonly IClock source = source;
        public readonly long localTicks = Local(source).Ticks;
        public readonly long monotonicTicks = source.MonotonicTicks;
    }
}
