namespace Voxbury.SyncServer.Storage;

/// <summary>A code used up: its address, and the account that owns the address when that is another one.</summary>
public sealed record Activation(string Email, PlayerRow? Owner);
