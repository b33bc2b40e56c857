namespace Voxbury.SyncWire;

/// <summary>One pending gift; `h` signs it with the nonce of the request that fetched it.</summary>
public sealed class QMSyncItemsGift
{
    public string gift_id { get; set; } = "";
    public string gift_to { get; set; } = "";
    public string gift_from { get; set; } = "";
    public string gift_type { get; set; } = "";
    public QMSyncItemType item_type { get; set; }
    public string gift_str { get; set; } = "";
    public string h { get; set; } = "";
}
