namespace Voxbury.SyncWire;

/// <summary>Answer to an e-mail registration or a games-service id link.</summary>
public sealed class QMSyncRegisterIDResponse
{
    public string success { get; set; } = "";
    public string error { get; set; } = "";
}
