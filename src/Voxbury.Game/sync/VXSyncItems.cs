namespace Voxbury.Game.Sync;

/// <summary>Server gifts; the poller starts here once the gifts work lands.</summary>
public static class VXSyncItems
{
    public static void Init() { }
}
