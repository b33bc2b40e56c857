namespace Voxbury.SyncServer.Storage;

/// <summary>One account as stored.</summary>
public sealed record PlayerRow(string Id, string Salt, bool Registered, string Email, bool Blacklisted, int SaveVersion, long Created);
