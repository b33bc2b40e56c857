namespace Voxbury.Game.Services;

/// <summary>
/// Sound effects and music by name. Until the audio work lands the game calls it and nothing
/// plays; the names asked for are remembered so headless runs and tests can see them.
/// </summary>
public static class QMSoundManager
{
    public const int numTracks = 3;
    public static bool musicMuted;
    public static string lastPlayed = "";

    /// <summary>Master volume, 0 to 1; a rewarded video mutes the game while it plays.</summary>
    public static float volume = 1;

    public static void Init() { }

    public static void Play(string name) => lastPlayed = name;

    public static void PlayMusicTrack(int track) { }

    public static void CheckTrackComplete() { }

    internal static void ResetState()
    {
        musicMuted = false;
        lastPlayed = "";
        volume = 1;
    }
}
