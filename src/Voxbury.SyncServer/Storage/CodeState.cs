namespace Voxbury.SyncServer.Storage;

/// <summary>An activation code's state, as stored.</summary>
public enum CodeState
{
    Live = 0,
    Used = 1,
    Replaced = 2,
}
