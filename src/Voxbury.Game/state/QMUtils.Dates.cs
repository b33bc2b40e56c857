namespace Voxbury.Game.State;

public static partial class QMUtils
{
    /// <summary>The Unix epoch plus <paramref name="timestamp"/> seconds, in local time; the epoch itself when out of range.</summary>
    public static DateTime ConvertFromUnixTimestamp(double timestamp)
    {
        try
        {
            return DateTime.UnixEpoch.AddSeconds(timestamp).ToLocalTime();
        }
        catch (ArgumentException)
        {
            Log("ConvertFromUnixTimestamp: timestamp out of range: " + timestamp);
            return DateTime.UnixEpoch.ToLocalTime();
        }
    }

    /// <summary>Whole seconds from the Unix epoch to <paramref name="date"/> taken as UTC, truncated toward zero.</summary>
    public static long ToUnixTimespan(DateTime date) =>
        (date.ToUniversalTime().Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
}
