namespace Voxbury.SyncServer.Storage;

/// <summary>One activation code sent to an address for an account.</summary>
public sealed record CodeRow(string Code, string PlayerId, string Email, long Expires, CodeState State);
