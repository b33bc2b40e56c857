namespace Voxbury.SyncWire;

/// <summary>Answer to a save upload: the version the server stored it as, signed by `h`.</summary>
public sealed class QMSyncPushResponse
{
    public string success { get; set; } = "";
    public int id { get; set; }
    public string h { get; set; } = "";
    public string error { get; set; } = "";
}
