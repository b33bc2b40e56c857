using System.Text.Json;
using Voxbury.Game.State;

namespace Voxbury.Tests.Support;

/// <summary>The save inside a preference file on disk, read as a person would check it.</summary>
internal static class SavedGame
{
    /// <summary>The taps of the save in <paramref name="prefsFile"/>; null while there is none or it cannot be read (a folder deleted, a file being replaced).</summary>
    public static long? Taps(string prefsFile)
    {
        try
        {
            using var prefs = JsonDocument.Parse(File.ReadAllBytes(prefsFile));
            return GameState.FromJson(prefs.RootElement.GetProperty("strings").GetProperty(Player.SaveKey).GetString()!)?.pTaps;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException)
        {
            return null;
        }
    }
}
