using System.Collections.Concurrent;

namespace Voxbury.SyncServer.Limits;

/// <summary>
/// Lets one log line through per key and quiet period, so a flood of the same refusal writes one line, not one per
/// request. Keys are forgotten once there are too many of them (an attacker changing addresses gets no more lines
/// than the cap allows per period).
/// </summary>
sealed class LogThrottle(TimeProvider clock, TimeSpan quiet)
{
    const int MaxKeys = 10_000;
    readonly ConcurrentDictionary<string, long> lastLogged = new(StringComparer.Ordinal);

    /// <summary>True when a line for <paramref name="key"/> may be written now.</summary>
    internal bool Allow(string key)
    {
        var now = clock.GetUtcNow().UtcTicks;
        if (lastLogged.Count >= MaxKeys)
        {
            var cutoff = now - quiet.Ticks;
            foreach (var old in lastLogged.Where(e => e.Value < cutoff))
            {
                lastLogged.TryRemove(old);
            }
            if (lastLogged.Count >= MaxKeys)
            {
                return false;
            }
        }
        var allowed = false;
        lastLogged.AddOrUpdate(key, _ => { allowed = true; return now; }, (_, last) =>
        {
            allowed = now - last >= quiet.Ticks;
            return allowed ? now : last;
        });
        return allowed;
    }
}
