namespace Voxbury.Game.Services;

/// <summary>Audio for a machine without sound (headless runs, servers, a missing device): it has no clips, so nothing ever plays.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public float listenerVolume { get; set; } = 1;

    public IAudioSource CreateSource() => new Source();

    public IAudioClip? Load(string path) => null;

    public void Unload(IAudioClip clip) { }

    sealed class Source : IAudioSource
    {
        public IAudioClip? clip { get; set; }

        public bool loop { get; set; }

        public float volume { get; set; } = 1;

        public bool isPlaying => false;

        public void Play() { }

        public void Stop() { }

        public void Pause() { }

        public void Resume() { }

        public void PlayOneShot(IAudioClip clip, float volume) { }
    }
}
