namespace Voxbury.Engine;

/// <summary>The clock all game code reads. Ticks are 100 ns since 0001-01-01.</summary>
public static class GameClock
{
    static volatile IClock clock = new SystemClock();

    public static IClock current => clock;

    public static DateTime UtcNow => DateTime.SpecifyKind(clock.UtcNow, DateTimeKind.Utc);

    /// <summary>Local time: UTC now plus the clock's offset.</summary>
    public static DateTime Now
    {
        get
        {
            var source = clock;
            var ticks = Math.Clamp(source.UtcNow.Ticks + source.UtcOffset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
            return new DateTime(ticks, DateTimeKind.Local);
        }
    }

    public static long NowTicks => Now.Ticks;

    public static long UtcTicks => clock.UtcNow.Ticks;

    public static void Use(IClock source) => clock = source ?? new SystemClock();

    public static void UseSystem() => clock = new SystemClock();
}
