using Voxbury.SyncServer.Storage;

namespace Voxbury.SyncServer;

/// <summary>Drops nonces older than the replay window every hour, so the table stays a day's worth.</summary>
sealed class NonceJanitor(SyncStore store, TimeProvider clock, ILogger<NonceJanitor> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromHours(1), clock);
        while (await timer.WaitForNextTickAsync(stoppingToken).ConfigureAwait(false))
        {
            try
            {
                var dropped = await store.PruneNonces(clock.GetUtcNow().UtcTicks - TimeSpan.FromDays(1).Ticks).ConfigureAwait(false);
                log.LogInformation("dropped {Count} expired nonces", dropped);
            }
            catch (System.Data.Common.DbException e)
            {
                log.LogWarning("nonce clean-up failed: {Message}", e.Message);
            }
        }
    }
}
