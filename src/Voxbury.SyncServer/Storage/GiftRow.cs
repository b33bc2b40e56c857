namespace Voxbury.SyncServer.Storage;

/// <summary>One item waiting for (or handed to) its recipient.</summary>
public sealed record GiftRow(string Id, string To, string From, string Type, string Text);
