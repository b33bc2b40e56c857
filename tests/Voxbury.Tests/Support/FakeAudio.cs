using Voxbury.Game.Services;

namespace Voxbury.Tests.Support;

/// <summary>Audio that plays nothing and remembers everything: loads, one-shots, the music source and its stops.</summary>
internal sealed class FakeAudio : IAudioBackend
{
    public readonly List<string> loads = [];
    public readonly List<string> unloads = [];
    public readonly List<string> played = [];
    public readonly List<Source> sources = [];

    /// <summary>Paths that have no clip.</summary>
    public readonly HashSet<string> missing = [];

    public float listenerVolume { get; set; } = 1;

    public string lastPlayed => played.Count > 0 ? played[^1] : "";

    /// <summary>The source playing "track_" clips, once the manager has made its sources.</summary>
    public Source music => sources[0];

    /// <summary>Makes a fake the manager's audio and returns it.</summary>
    public static FakeAudio Install()
    {
        var audio = new FakeAudio();
        QMSoundManager.backend = audio;
        return audio;
    }

    public IAudioSource CreateSource()
    {
        var source = new Source(this);
        sources.Add(source);
        return source;
    }

    public IAudioClip? Load(string path)
    {
        loads.Add(path);
        return missing.Contains(path) ? null : new Clip(path["Audio/".Length..]);
    }

    public void Unload(IAudioClip clip) => unloads.Add(clip.name);

    sealed record Clip(string name) : IAudioClip;

    internal sealed class Source(FakeAudio owner) : IAudioSource
    {
        public IAudioClip? clip { get; set; }

        public bool loop { get; set; }

        public float volume { get; set; } = 1;

        /// <summary>Set by Play, cleared by Stop; a test clears it to end a track.</summary>
        public bool isPlaying { get; set; }

        public int stops;

        /// <summary>Set by Pause, cleared by Resume and Play.</summary>
        public bool paused;

        public void Play()
        {
            isPlaying = clip != null;
            paused = false;
        }

        public void Pause() => paused = true;

        public void Resume() => paused = false;

        public void Stop()
        {
            isPlaying = false;
            stops++;
        }

        public void PlayOneShot(IAudioClip clip, float volume) => owner.played.Add(clip.name);
    }
}
