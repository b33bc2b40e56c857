namespace Voxbury.SyncWire;

/// <summary>Answer to a legacy social-id link; on a mismatch `playerID` names the owning account.</summary>
public sealed class QMSyncFBRegisterResponse
{
    public string success { get; set; } = "";
    public string playerID { get; set; } = "";
    public string error { get; set; } = "";
}
