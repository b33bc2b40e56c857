using System.Globalization;

namespace Voxbury.SyncServer.Api;

/// <summary>Nonces as the game draws them: a 32-bit integer in plain decimal, so one number has exactly one text.</summary>
static class GameNonce
{
    internal static bool IsValid(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) &&
        n.ToString(CultureInfo.InvariantCulture) == text;
}
