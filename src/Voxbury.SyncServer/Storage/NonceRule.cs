namespace Voxbury.SyncServer.Storage;

/// <summary>
/// Where a request's nonce is recorded (<see cref="Use"/>) and which earlier sightings of the same nonce, for the same
/// account, refuse it (<see cref="RefusedAfter"/>).
/// </summary>
public readonly record struct NonceRule(NonceUse Use, NonceUse RefusedAfter)
{
    /// <summary>Refused only when seen at the same endpoint before: a plain replay.</summary>
    public static NonceRule Once(NonceUse use) => new(use, use);
}
