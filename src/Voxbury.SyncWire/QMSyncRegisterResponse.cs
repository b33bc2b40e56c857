namespace Voxbury.SyncWire;

/// <summary>Answer to a new account or a legacy takeover: the account's id and salt.</summary>
public sealed class QMSyncRegisterResponse
{
    public string player_id { get; set; } = "";
    public string player_ss { get; set; } = "";
    public string error { get; set; } = "";
    public int registered { get; set; }
}
