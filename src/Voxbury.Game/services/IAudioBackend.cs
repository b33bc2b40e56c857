namespace Voxbury.Game.Services;

/// <summary>
/// The platform's audio, as <see cref="QMSoundManager"/> uses it: sources, clips loaded by resource path and the
/// listener's global volume. The desktop plays through its sound device; tests record what was asked.
/// </summary>
public interface IAudioBackend
{
    IAudioSource CreateSource();

    /// <summary>The clip at <paramref name="path"/> ("Audio/" + name), or null when there is none.</summary>
    IAudioClip? Load(string path);

    /// <summary>Frees a clip; it must not be played again.</summary>
    void Unload(IAudioClip clip);

    /// <summary>The volume of everything, 0 to 1.</summary>
    float listenerVolume { get; set; }
}
