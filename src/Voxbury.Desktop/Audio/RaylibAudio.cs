using Raylib_cs;
using Voxbury.Engine;
using Voxbury.Game.Services;
using Voxbury.Game.Services.Audio;

namespace Voxbury.Desktop.Audio;

/// <summary>The game's sound on the machine's sound device, with every clip drawn by the game's own synthesiser.</summary>
sealed class RaylibAudio : IAudioBackend, IDisposable
{
    const string Prefix = "Audio/";

    readonly ClipStore store;
    readonly List<RaylibSource> sources = [];
    readonly List<RaylibClip> clips = [];

    RaylibAudio(ClipStore store) => this.store = store;

    /// <summary>The sound device with every clip starting to render, or null (and one log line) on a machine without one.</summary>
    public static RaylibAudio? Open()
    {
        AlsaErrors.Silence();
        // Raylib's own warning about the missing device would be a second line saying the same.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(GameWindow.TraceLevel);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Write("no audio device: the game runs without sound");
            return null;
        }
        var store = ClipStore.ForThisBuild();
        store.Warm();
        return new RaylibAudio(store);
    }

    public float listenerVolume
    {
        get => Raylib.GetMasterVolume();
        set => Raylib.SetMasterVolume(value);
    }

    public IAudioSource CreateSource()
    {
        var source = new RaylibSource();
        sources.Add(source);
        return source;
    }

    public IAudioClip? Load(string path)
    {
        var name = path.StartsWith(Prefix, StringComparison.Ordinal) ? path[Prefix.Length..] : "";
        if (!SoundLibrary.Has(name))
        {
            Log.Write("missing sound: " + path);
            return null;
        }
        var clip = new RaylibClip(name, store.Load(name));
        clips.Add(clip);
        return clip;
    }

    public void Unload(IAudioClip clip)
    {
        var own = (RaylibClip)clip;
        own.Unload();
        clips.Remove(own);
    }

    /// <summary>Once a frame, on the main thread: clips that have arrived start playing.</summary>
    public void Update()
    {
        foreach (var source in sources)
        {
            source.Update();
        }
    }

    public void Dispose()
    {
        foreach (var source in sources)
        {
            source.Stop();
        }
        foreach (var clip in clips)
        {
            clip.Unload();
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
