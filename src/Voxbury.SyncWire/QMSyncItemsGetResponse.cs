namespace Voxbury.SyncWire;

/// <summary>Answer to a gift check.</summary>
public sealed class QMSyncItemsGetResponse
{
    public string success { get; set; } = "";
    public List<QMSyncItemsGift>? gifts { get; set; }
    public string error { get; set; } = "";
}
