using System.Data.Common;
using System.Net.Sockets;
using Voxbury.SyncServer.Limits;

namespace Voxbury.SyncServer;

/// <summary>
/// Answers a request that failed inside the server with a 500 and the error "ServerError", and keeps the log readable
/// through an outage: storage failures write one line when a burst of them starts and one when storage answers
/// again (a request succeeds after a quiet spell, with how many failed meanwhile), not a stack trace per request. Any other fault is logged with its
/// stack trace, once a minute per kind.
/// </summary>
sealed class RequestFailures(RequestDelegate next, ILogger<RequestFailures> log, TimeProvider clock)
{
    static readonly long QuietTicks = TimeSpan.FromSeconds(2).Ticks;
    readonly LogThrottle faults = new(clock, TimeSpan.FromMinutes(1));
    readonly Lock gate = new();
    long failedInBurst;
    long burstStarted;
    long lastFailure;
    volatile bool inBurst;

    public async Task InvokeAsync(HttpContext http)
    {
        try
        {
            await next(http).ConfigureAwait(false);
            if (inBurst)
            {
                Recovered();
            }
        }
        catch (Exception e) when (!http.Response.HasStarted && !http.RequestAborted.IsCancellationRequested)
        {
            if (IsStorage(e))
            {
                StorageFailed(e);
            }
            else if (faults.Allow(e.GetType().FullName + " " + e.TargetSite))
            {
                log.LogError(e, "request {Path} failed; faults of this kind are logged once a minute", http.Request.Path.Value);
            }
            http.Response.Clear();
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            http.Response.ContentType = "application/json";
            await http.Response.WriteAsync("{\"error\":\"ServerError\"}").ConfigureAwait(false);
        }
    }

    static bool IsStorage(Exception e) =>
        e is DbException or TimeoutException or SocketException || e.InnerException is DbException or TimeoutException or SocketException;

    void StorageFailed(Exception e)
    {
        lock (gate)
        {
            failedInBurst++;
            lastFailure = clock.GetUtcNow().UtcTicks;
            if (inBurst)
            {
                return;
            }
            inBurst = true;
            burstStarted = lastFailure;
        }
        log.LogError("storage failed: {Message}; requests fail with 500 until it answers again", OneLine(e));
    }

    void Recovered()
    {
        long failed, started;
        var now = clock.GetUtcNow().UtcTicks;
        lock (gate)
        {
            // Requests that never reach storage succeed during an outage too: only a quiet spell ends the burst.
            if (!inBurst || now - lastFailure < QuietTicks)
            {
                return;
            }
            (failed, started, inBurst, failedInBurst) = (failedInBurst, burstStarted, false, 0);
        }
        var seconds = TimeSpan.FromTicks(now - started).TotalSeconds;
        log.LogWarning("storage answers again: {Failed} requests failed in {Seconds:F1} s", failed, seconds);
    }

    static string OneLine(Exception e)
    {
        var inner = e.InnerException is { } i && i.Message != e.Message ? " (" + i.Message + ")" : "";
        return (e.GetType().Name + ": " + e.Message + inner).ReplaceLineEndings(" ");
    }
}
