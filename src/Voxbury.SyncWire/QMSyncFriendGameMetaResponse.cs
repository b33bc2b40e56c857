namespace Voxbury.SyncWire;

/// <summary>Answer to a friend-summary request: one entry per known friend id.</summary>
public sealed class QMSyncFriendGameMetaResponse
{
    public string success { get; set; } = "";
    public Dictionary<string, object>? meta { get; set; }
    public string error { get; set; } = "";
}
