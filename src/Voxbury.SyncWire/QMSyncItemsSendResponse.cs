namespace Voxbury.SyncWire;

/// <summary>Answer to an item sent to another player.</summary>
public sealed class QMSyncItemsSendResponse
{
    public string success { get; set; } = "";
    public string error { get; set; } = "";
}
