using Voxbury.Engine;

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

    public const string SfxMutedKey = "QMSoundManager_IsSFXMuted";
    public const string MusicMutedKey = "QMSoundManager_IsMusicMuted";
    static bool sfxMuted;

    public static bool isSFXMuted
    {
        get => sfxMuted;
        set
        {
            sfxMuted = value;
            PlayerPrefs.SetInt(SfxMutedKey, value ? 1 : 0);
        }
    }

    /// <summary>Unmuting starts the music again from its first track.</summary>
    public static bool isMusicMuted
    {
        get => musicMuted;
        set
        {
            musicMuted = value;
            PlayerPrefs.SetInt(MusicMutedKey, value ? 1 : 0);
            if (!value)
            {
                PlayMusicTrack(0);
            }
        }
    }

    public static void Init()
    {
        sfxMuted = PlayerPrefs.GetInt(SfxMutedKey) == 1;
        musicMuted = PlayerPrefs.GetInt(MusicMutedKey) == 1;
    }

    public static void Play(string name) => lastPlayed = name;

    public static void PlayMusicTrack(int track) { }

    public static void CheckTrackComplete() { }

    internal static void ResetState()
    {
        musicMuted = false;
        sfxMuted = false;
        lastPlayed = "";
        volume = 1;
    }
}
