namespace Voxbury.SyncServer.Limits;

/// <summary>
/// The limits that guard accounts, counted in the database so that every server on one PostgreSQL shares them:
/// how long a code lives, how many tries at a code an account and a client address get, and how many
/// activation mails an account and an address receive.
/// </summary>
public sealed record AccountLimits
{
    public TimeSpan CodeLifetime { get; init; } = TimeSpan.FromHours(1);
    public RateLimit TriesPerAccount { get; init; } = new(5, TimeSpan.FromHours(1));
    public RateLimit TriesPerClient { get; init; } = new(20, TimeSpan.FromHours(1));
    public RateLimit MailsPerAccount { get; init; } = new(5, TimeSpan.FromDays(1));
    public RateLimit MailsPerAddress { get; init; } = new(5, TimeSpan.FromDays(1));
}
