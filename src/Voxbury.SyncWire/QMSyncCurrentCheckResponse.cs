namespace Voxbury.SyncWire;

/// <summary>Answer to the current-version check; `h` signs the version.</summary>
public sealed class QMSyncCurrentCheckResponse
{
    public string success { get; set; } = "";
    public string h { get; set; } = "";
    public int id { get; set; }
    public string error { get; set; } = "";
}
