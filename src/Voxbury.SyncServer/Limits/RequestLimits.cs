namespace Voxbury.SyncServer.Limits;

/// <summary>
/// The request rate limits of one server instance: every request per client address, and tighter ones for the
/// requests that create something (accounts, mails, items to one recipient).
/// </summary>
public sealed record RequestLimits
{
    public RateLimit Requests { get; init; } = new(600, TimeSpan.FromMinutes(1));
    public RateLimit NewAccounts { get; init; } = new(20, TimeSpan.FromHours(1));
    public RateLimit Mails { get; init; } = new(10, TimeSpan.FromHours(1));
    public RateLimit ItemsPerRecipient { get; init; } = new(60, TimeSpan.FromMinutes(1));
}
