namespace Voxbury.SyncWire;

/// <summary>Answer to a save download; `h` signs the version and the data.</summary>
public sealed class QMSyncGameSaveResponse
{
    public string success { get; set; } = "";
    public string h { get; set; } = "";
    public int id { get; set; }
    public string data { get; set; } = "";
    public string error { get; set; } = "";
}
