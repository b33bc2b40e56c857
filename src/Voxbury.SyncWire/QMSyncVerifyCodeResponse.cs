namespace Voxbury.SyncWire;

/// <summary>Answer to a device code: the account the code activates.</summary>
public sealed class QMSyncVerifyCodeResponse
{
    public string success { get; set; } = "";
    public string player_id { get; set; } = "";
    public string player_ss { get; set; } = "";
    public string player_email { get; set; } = "";
    public string error { get; set; } = "";
}
