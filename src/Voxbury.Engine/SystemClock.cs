/*
 * Reads wall time, zone offset and elapsed time afresh on each access, keeping no state.
 */
using System.Diagnostics;

namespace Voxbury.Engine;

/// <summary>The machine's clock and time zone.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // The one place allowed to read the system time; everything else goes through GameClock.
    public DateTime UtcNow => DateTime.UtcNow;

    /// <summary>
    /// Taken for the current instant, so it follows daylight saving.
    /// </summary>
    public TimeSpan UtcOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);
#pragma warning restore RS0030

    /// <summary>
    /// Stopwatch's raw timestamp converted to 100 ns ticks; only differences mean anything.
    /// </summary>
    public long MonotonicTicks => Stopwatch.GetElapsedTime(0).Ticks;
}
