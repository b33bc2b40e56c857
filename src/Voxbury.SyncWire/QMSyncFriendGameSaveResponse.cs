/*
 * Carries a friend's save back as plain settable properties whose names are the JSON keys, matched
 * case-sensitively by SyncJson.
 */
namespace Voxbury.SyncWire;

/// <summary>Answer to a friend-save download.</summary>
public sealed class QMSyncFriendGameSaveResponse
{
    public string success { get; set; } = "";
    public string h { get; set; } = "";
    public int id { get; set; }
    public string player_id { get; set; } = "";
    public string data { get; set; } = "";
    public string error { get; set; } = "";
}
