namespace Voxbury.Game.Services.Audio;

/// <summary>Every clip the game has, effects and music tracks alike, rendered by name.</summary>
public static class SoundLibrary
{
    public static IEnumerable<string> names => SoundEffects.names.Concat(MusicTracks.songs.Select(s => s.name));

    public static bool Has(string name) => SoundEffects.Has(name) || MusicTracks.Find(name) != null;

    public static bool IsMusic(string name) => MusicTracks.Find(name) != null;

    /// <summary>The clip called <paramref name="name"/>, or null for a name the game has no sound for. A track takes a second or two.</summary>
    public static PcmClip? Render(string name) =>
        SoundEffects.Render(name) ?? (MusicTracks.Find(name) is { } song ? Synth.Finish(SongRenderer.Render(song)) : null);
}
