using Raylib_cs;
using Voxbury.Engine;
using Voxbury.Game.Services;
using Voxbury.Game.Services.Audio;

namespace Voxbury.Desktop.Audio;

/// <summary>
/// A clip on the sound device. Its samples arrive from the clip store in the background; the sound is made from
/// them on the main thread the first time it is wanted after they have arrived. Overlapping plays use aliases of
/// the one sound, up to <see cref="Voices"/> at once.
/// </summary>
sealed class RaylibClip(string name, Task<PcmClip?> samples) : IAudioClip
{
    const int Voices = 4;

    readonly List<Sound> voices = [];
    bool failed;

    public string name { get; } = name;

    /// <summary>The samples are still on their way.</summary>
    public bool pending => voices.Count == 0 && !failed && !samples.IsCompleted;

    /// <summary>The sound, made now if its samples have arrived; null while pending or when there is none.</summary>
    public Sound? sound => Upload() ? voices[0] : null;

    /// <summary>Plays the clip once over its other plays, taking over the oldest voice when all are busy.</summary>
    public Sound? PlayVoice(float volume)
    {
        if (!Upload())
        {
            return null;
        }
        var voice = voices.FirstOrDefault(v => !Raylib.IsSoundPlaying(v));
        if (!Raylib.IsSoundValid(voice))
        {
            if (voices.Count < Voices)
            {
                voice = Raylib.LoadSoundAlias(voices[0]);
                voices.Add(voice);
            }
            else
            {
                voice = voices[0];
                voices.RemoveAt(0);
                voices.Add(voice);
            }
        }
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
        return voice;
    }

    public void Unload()
    {
        if (voices.Count == 0)
        {
            return;
        }
        foreach (var alias in voices.Skip(1))
        {
            Raylib.UnloadSoundAlias(alias);
        }
        Raylib.UnloadSound(voices[0]);
        voices.Clear();
        failed = true;
    }

    bool Upload()
    {
        if (voices.Count > 0)
        {
            return true;
        }
        if (failed || !samples.IsCompleted)
        {
            return false;
        }
        if (!samples.IsCompletedSuccessfully || samples.Result is not { } clip)
        {
            failed = true;
            Log.Write("sound " + name + " could not be made" + (samples.Exception is { } e ? ": " + e.GetBaseException().Message : ""));
            return false;
        }
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(clip));
        var made = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(made))
        {
            failed = true;
            Log.Write("sound " + name + " was refused by the sound device");
            return false;
        }
        voices.Add(made);
        return true;
    }
}
