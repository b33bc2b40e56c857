using Voxbury.SyncServer.Mail;
using Voxbury.SyncServer.Storage;

namespace Voxbury.SyncServer.Api;

/// <summary>What every endpoint needs: settings, storage, mail, the clock and the log.</summary>
sealed class SyncContext(SyncSettings settings, SyncStore store, IMailSender mail, TimeProvider clock, ILogger<SyncContext> log)
{
    internal SyncSettings Settings => settings;
    internal SyncStore Store => store;
    internal IMailSender Mail => mail;
    internal ILogger Log => log;

    internal long Now() => clock.GetUtcNow().UtcTicks;
}
