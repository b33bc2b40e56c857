namespace Voxbury.SyncWire;

/// <summary>Answer to the legacy-save check: the linked account and its save.</summary>
public sealed class QMSyncPlayerHasSaveResponse
{
    public string success { get; set; } = "";
    public string error { get; set; } = "";
    public string player_id { get; set; } = "";
    public string id { get; set; } = "";
    public string data { get; set; } = "";
}
