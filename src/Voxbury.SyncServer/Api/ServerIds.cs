using System.Security.Cryptography;

namespace Voxbury.SyncServer.Api;

/// <summary>New account ids, salts, codes and gift ids, all from the system's secure generator.</summary>
static class ServerIds
{
    // No O or 0 (and no I or 1): the game turns a typed letter O into a zero.
    const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    internal static string PlayerId() => RandomNumberGenerator.GetString(CodeAlphabet, 10);

    internal static string Salt() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    internal static string Code() => RandomNumberGenerator.GetString(CodeAlphabet, 8);

    internal static string GiftId() => RandomNumberGenerator.GetHexString(16, lowercase: true);
}
