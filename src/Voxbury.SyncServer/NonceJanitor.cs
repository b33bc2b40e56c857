using Voxbury.SyncServer.Storage;

namespace Voxbury.SyncServer;

/// <summary>
/// Every hour drops what has stopped mattering: nonces of requests made without an account after a day (an account's
/// nonces are kept for good), and limit counters whose window ended a day ago or longer.
/// </summary>
sealed class NonceJanitor(SyncStore store, SyncSettings settings, TimeProvider clock, ILogger<NonceJanitor> log) : BackgroundService
{
    TimeSpan LongestWindow()
    {
        var a = settings.Accounts;
        return new[] { a.TriesPerAccount, a.TriesPerClient, a.MailsPerAccount, a.MailsPerAddress }.Max(l => l.Window);
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        try
        {
            await Run(stoppingToken).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // The server is going away (or never came up): nothing to clean any more.
        }
    }

    async Task Run(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromHours(1), clock);
        while (await timer.WaitForNextTickAsync(stoppingToken).ConfigureAwait(false))
        {
            try
            {
                var now = clock.GetUtcNow().UtcTicks;
                var dropped = await store.PruneNonces(now - TimeSpan.FromDays(1).Ticks).ConfigureAwait(false);
                var counters = await store.PruneCounters(now - LongestWindow().Ticks - TimeSpan.FromDays(1).Ticks).ConfigureAwait(false);
                log.LogInformation("dropped {Count} expired nonces and {Counters} expired counters", dropped, counters);
            }
            catch (System.Data.Common.DbException e)
            {
                log.LogWarning("clean-up of nonces and counters failed: {Message}", e.Message);
            }
        }
    }
}
