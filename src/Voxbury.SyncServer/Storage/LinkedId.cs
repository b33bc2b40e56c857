namespace Voxbury.SyncServer.Storage;

/// <summary>Outside ids an account may be linked to.</summary>
public enum LinkedId
{
    GamesService,
    Social,
}
