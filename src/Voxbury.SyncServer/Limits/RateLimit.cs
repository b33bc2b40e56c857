namespace Voxbury.SyncServer.Limits;

/// <summary>At most <see cref="Permits"/> requests per <see cref="Window"/>; no limit when Permits is 0.</summary>
public sealed record RateLimit(int Permits, TimeSpan Window)
{
    public bool Off => Permits <= 0;
}
