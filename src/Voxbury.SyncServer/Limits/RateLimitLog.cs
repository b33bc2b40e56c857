namespace Voxbury.SyncServer.Limits;

/// <summary>The log category of rate-limit refusals, and its throttle: one line per client and endpoint a minute.</summary>
sealed class RateLimitLog(TimeProvider clock)
{
    internal readonly LogThrottle throttle = new(clock, TimeSpan.FromMinutes(1));
}
