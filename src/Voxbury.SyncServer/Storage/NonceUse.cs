namespace Voxbury.SyncServer.Storage;

/// <summary>
/// The endpoints a nonce has been seen at, one bit each, as stored: the values are part of the schema and never change.
/// </summary>
[Flags]
public enum NonceUse : long
{
    None = 0,
    CurrentVersion = 1,
    Pull = 2,
    Push = 4,
    RegisterEmail = 8,
    PlayerDetails = 16,
    RegisterGamesService = 32,
    RegisterSocial = 64,
    SwapSocial = 128,
    FriendPull = 256,
    FriendMeta = 512,
    GetItems = 1024,
    SendItem = 2048,
    Register = 4096,
    CheckGamesService = 8192,
    SwapGamesService = 16384,
    Any = (SwapGamesService << 1) - 1,
}
