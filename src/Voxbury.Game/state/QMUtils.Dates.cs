namespace Voxbury.Game.State;

public static partial class QMUtils
{
    static readonly long EpochTicks = DateTime.UnixEpoch.Ticks;

    /// <summary>The Unix epoch plus <paramref name="timestamp"/> seconds, in local time; the epoch itself when out of range.</summary>
    public static DateTime ConvertFromUnixTimestamp(double timestamp)
    {
        var offset = timestamp * TimeSpan.TicksPerSecond;
        // Written as a negated range test so that NaN is caught too.
        if (!(offset >= -EpochTicks && offset <= DateTime.MaxValue.Ticks - EpochTicks))
        {
            Log("ConvertFromUnixTimestamp: timestamp out of range: " + timestamp);
            return DateTime.UnixEpoch.ToLocalTime();
        }
        // The double bound may round a few ticks past the last representable moment.
        var ticks = Math.Min(EpochTicks + (long)offset, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, DateTimeKind.Utc).ToLocalTime();
    }

    /// <summary>Whole seconds from the Unix epoch to <paramref name="date"/> taken as UTC, truncated toward zero.</summary>
    public static long ToUnixTimespan(DateTime date) =>
        (date.ToUniversalTime().Ticks - EpochTicks) / TimeSpan.TicksPerSecond;
}
