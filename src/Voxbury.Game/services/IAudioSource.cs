namespace Voxbury.Game.Services;

/// <summary>A player of clips: one clip of its own (looping or not) and any number of one-shot effects laid over each other.</summary>
public interface IAudioSource
{
    IAudioClip? clip { get; set; }

    bool loop { get; set; }

    /// <summary>0 to 1, for the source's own clip.</summary>
    float volume { get; set; }

    /// <summary>The source's own clip is playing, or is still on its way and will play when it arrives.</summary>
    bool isPlaying { get; }

    void Play();

    /// <summary>Stops the source's own clip and every one-shot it started.</summary>
    void Stop();

    /// <summary>Holds the source's own clip where it is (it still counts as playing); <see cref="Resume"/> goes on from there.</summary>
    void Pause();

    void Resume();

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/>, over whatever is already playing.</summary>
    void PlayOneShot(IAudioClip clip, float volume);
}
