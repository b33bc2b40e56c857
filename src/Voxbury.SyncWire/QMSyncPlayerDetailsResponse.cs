namespace Voxbury.SyncWire;

/// <summary>Answer to an account-details request; `player` carries its own digest `h`.</summary>
public sealed class QMSyncPlayerDetailsResponse
{
    public string success { get; set; } = "";
    public Dictionary<string, object>? player { get; set; }
    public string error { get; set; } = "";
}
