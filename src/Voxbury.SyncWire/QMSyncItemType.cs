namespace Voxbury.SyncWire;

/// <summary>Kind of an item passed between players; gifts from the makers are <see cref="Gift"/>.</summary>
public enum QMSyncItemType
{
    None = 0,
    Play = 1,
    Gift = 2,
}
