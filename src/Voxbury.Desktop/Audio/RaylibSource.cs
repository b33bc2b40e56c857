using Raylib_cs;
using Voxbury.Game.Services;

namespace Voxbury.Desktop.Audio;

/// <summary>
/// A source on the sound device. Its own clip starts as soon as the clip's samples arrive; one-shots asked for
/// before their samples arrive play when they do, or are dropped when they would come too late to match the tap.
/// </summary>
sealed class RaylibSource : IAudioSource
{
    /// <summary>How late a one-shot may still start, in seconds.</summary>
    const double OneShotPatience = 0.4;

    readonly List<(RaylibClip clip, float volume, long askedAt)> waitingShots = [];
    readonly List<Sound> shots = [];
    bool wanted;
    bool started;
    bool paused;

    public IAudioClip? clip { get; set; }

    public bool loop { get; set; }

    public float volume { get; set; } = 1;

    public bool isPlaying => wanted && clip is RaylibClip own && (own.pending || (own.sound is { } sound && (!started || paused || Raylib.IsSoundPlaying(sound))));

    public void Play()
    {
        StopOwn();
        wanted = true;
        Update();
    }

    public void Stop()
    {
        StopOwn();
        waitingShots.Clear();
        foreach (var shot in shots)
        {
            Raylib.StopSound(shot);
        }
        shots.Clear();
    }

    public void Pause()
    {
        if (!paused && started && clip is RaylibClip own && own.sound is { } sound)
        {
            Raylib.PauseSound(sound);
        }
        paused = true;
    }

    public void Resume()
    {
        if (paused && started && clip is RaylibClip own && own.sound is { } sound)
        {
            Raylib.ResumeSound(sound);
        }
        paused = false;
    }

    public void PlayOneShot(IAudioClip clip, float volume)
    {
        var own = (RaylibClip)clip;
        if (own.pending)
        {
            waitingShots.Add((own, volume, Environment.TickCount64));
            return;
        }
        Shoot(own, volume);
    }

    /// <summary>Once a frame: starts what has arrived and loops what has ended.</summary>
    public void Update()
    {
        // A paused clip neither starts when it arrives nor loops; Resume carries on with it.
        if (wanted && !paused && clip is RaylibClip own && own.sound is { } sound)
        {
            if (!started || (loop && !Raylib.IsSoundPlaying(sound)))
            {
                Raylib.SetSoundVolume(sound, volume);
                Raylib.PlaySound(sound);
                started = true;
            }
        }
        for (var i = waitingShots.Count - 1; i >= 0; i--)
        {
            var (shot, shotVolume, askedAt) = waitingShots[i];
            if (shot.pending && Environment.TickCount64 - askedAt < OneShotPatience * 1000)
            {
                continue;
            }
            waitingShots.RemoveAt(i);
            if (!shot.pending)
            {
                Shoot(shot, shotVolume);
            }
        }
        shots.RemoveAll(s => !Raylib.IsSoundPlaying(s));
    }

    void Shoot(RaylibClip clip, float shotVolume)
    {
        if (clip.PlayVoice(shotVolume) is { } voice)
        {
            shots.Add(voice);
        }
    }

    void StopOwn()
    {
        if (started && clip is RaylibClip own && own.sound is { } sound)
        {
            Raylib.StopSound(sound);
        }
        wanted = false;
        started = false;
        paused = false;
    }
}
