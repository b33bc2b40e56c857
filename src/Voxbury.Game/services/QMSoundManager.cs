using Voxbury.Engine;

namespace Voxbury.Game.Services;

/// <summary>
/// Sound effects and music by name over the platform's audio: one source for effects (which overlap), one for a
/// looping sound and one for music; the music cycles through three tracks, and the mute states and the current
/// track are kept in the preference store.
/// </summary>
public static class QMSoundManager
{
    public const int numTracks = 3;

    public const string SfxMutedKey = "QMSoundManager_IsSFXMuted";
    public const string MusicMutedKey = "QMSoundManager_IsMusicMuted";
    const string CurTrackKey = "QMSoundManager_CurTrack";
    const string TrackPrefix = "track_";
    const float TrackVolume = 0.75f;

    static readonly string _resourcePrefix = "Audio/";

    static IAudioBackend _backend = new SilentAudio();

    static int _curTrack;
    static IAudioSource? _soundSource;
    static IAudioSource? _loopSource;
    static IAudioSource? _musicSource;

    // A path whose load failed is kept as null, so a missing effect is looked for once per run.
    static readonly Dictionary<string, IAudioClip?> _soundClips = new(StringComparer.Ordinal);
    static IAudioClip? _currentMusicClip;
    static string _currentMusicName = "";
    static float _volume = 1;
    static bool _sfxMuted;
    static bool _musicMuted;
    static bool _musicPaused;

    /// <summary>The platform's audio; without one nothing plays. A new one starts with new sources and no clips.</summary>
    public static IAudioBackend backend
    {
        get => _backend;
        set
        {
            _backend = value;
            _soundSource = null;
            _loopSource = null;
            _musicSource = null;
            _soundClips.Clear();
            _currentMusicClip = null;
        }
    }

    public static int curTrack => _curTrack;

    public static string currentMusicName => _currentMusicName;

    /// <summary>The volume of all sound; a rewarded video sets it to 0 while it plays and back to 1. The mutes are untouched.</summary>
    public static float volume
    {
        get => backend.listenerVolume;
        set
        {
            _volume = value;
            backend.listenerVolume = _volume;
        }
    }

    public static bool isSFXMuted
    {
        get => _sfxMuted;
        set
        {
            _sfxMuted = value;
            if (value)
            {
                _soundSource?.Stop();
            }
            PlayerPrefs.SetInt(SfxMutedKey, value ? 1 : 0);
        }
    }

    /// <summary>Muting stops the music; unmuting always starts again from the first track.</summary>
    public static bool isMusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            if (value)
            {
                _musicSource?.Stop();
            }
            else
            {
                PlayMusicTrack(0);
            }
            PlayerPrefs.SetInt(MusicMutedKey, value ? 1 : 0);
        }
    }

    /// <summary>Called each time a city starts: makes the three sources once and reads the stored mutes and track.</summary>
    public static void Init()
    {
        if (_musicSource == null)
        {
            _musicSource = backend.CreateSource();
            _loopSource = backend.CreateSource();
            _loopSource.loop = true;
            _soundSource = backend.CreateSource();
        }
        _sfxMuted = PlayerPrefs.GetInt(SfxMutedKey) == 1;
        _musicMuted = PlayerPrefs.GetInt(MusicMutedKey) == 1;
        if (PlayerPrefs.HasKey(CurTrackKey))
        {
            var stored = PlayerPrefs.GetInt(CurTrackKey);
            if (stored is >= 0 and < numTracks)
            {
                _curTrack = stored;
            }
            else
            {
                // A track that does not exist would leave the music silent for good.
                Log.Write("QMSoundManager: stored track " + stored + " is no track; keeping " + _curTrack);
            }
        }
    }

    public static void PlaySound(string resourceName) => PlaySound(resourceName, 1);

    /// <summary>Plays an effect once at <paramref name="volume"/>, over any effect still playing.</summary>
    public static void PlaySound(string resourceName, float volume)
    {
        if (_soundSource == null)
        {
            Init();
        }
        if (_sfxMuted)
        {
            return;
        }
        var path = _resourcePrefix + resourceName;
        if (!_soundClips.TryGetValue(path, out var clip))
        {
            clip = backend.Load(path);
            _soundClips[path] = clip;
        }
        if (clip != null)
        {
            _soundSource!.PlayOneShot(clip, volume);
        }
    }

    /// <summary>Starts track <paramref name="index"/>, or the current track for -1, and remembers it as the current one.</summary>
    public static void PlayMusicTrack(int index)
    {
        if (_musicMuted)
        {
            return;
        }
        if (index == -1)
        {
            index = _curTrack;
        }
        _curTrack = index;
        PlayerPrefs.SetInt(CurTrackKey, index);
        PlayMusic(TrackPrefix + index, TrackVolume);
    }

    /// <summary>Replaces the music: the clip playing now is stopped and unloaded before the new one loads.</summary>
    public static void PlayMusic(string resourceName, float volume)
    {
        if (_musicMuted)
        {
            return;
        }
        if (_musicSource == null)
        {
            Init();
        }
        var source = _musicSource!;
        if (_currentMusicClip != null)
        {
            source.Stop();
            backend.Unload(_currentMusicClip);
            _currentMusicClip = null;
        }
        _currentMusicClip = backend.Load(_resourcePrefix + resourceName);
        _currentMusicName = resourceName;
        Log.Write("Playing track: " + resourceName);
        source.clip = _currentMusicClip;
        source.volume = volume;
        source.Play();
        if (_musicPaused)
        {
            source.Pause();
        }
    }

    /// <summary>
    /// The game went to the background (the window minimised) or came back: the music holds its place meanwhile, so
    /// nobody hears a game they cannot see, and the track cycle waits for it.
    /// </summary>
    public static void PauseMusic(bool paused)
    {
        _musicPaused = paused;
        if (paused)
        {
            _musicSource?.Pause();
        }
        else
        {
            _musicSource?.Resume();
        }
    }

    /// <summary>When the track has ended, starts the next one (0, 1, 2, 0 …). The city calls this about once a second.</summary>
    public static void CheckTrackComplete()
    {
        if (_musicMuted || _musicPaused || _musicSource is not { clip: not null, loop: false, isPlaying: false })
        {
            return;
        }
        Log.Write("MUSIC CLIP " + _curTrack + " COMPLETE...");
        _curTrack = (_curTrack + 1) % numTracks;
        Log.Write("New track:" + _curTrack);
        PlayMusicTrack(-1);
    }

    internal static void ResetState()
    {
        backend = new SilentAudio();
        _curTrack = 0;
        _currentMusicName = "";
        _volume = 1;
        _sfxMuted = false;
        _musicMuted = false;
        _musicPaused = false;
    }
}
