using System.Collections.Concurrent;
using Voxbury.Engine;

namespace Voxbury.Game.Services.Audio;

/// <summary>
/// Rendered clips kept as WAV files in one folder per build of the game, so each is rendered once and a start-up
/// only reads files. Rendering happens off the main thread; effects stay in memory once loaded, tracks do not
/// (the music player holds the one it plays).
/// </summary>
public sealed class ClipStore
{
    const string AudioFolder = "audio";

    readonly string folder;
    readonly ConcurrentDictionary<string, Task<PcmClip?>> effects = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, Lock> fileLocks = new(StringComparer.Ordinal);

    public ClipStore(string folder) => this.folder = folder;

    /// <summary>The store in the data folder for this build; folders left by other builds are deleted.</summary>
    public static ClipStore ForThisBuild()
    {
        var root = Path.Combine(DataFolder.path, AudioFolder);
        var build = typeof(ClipStore).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
        var store = new ClipStore(Path.Combine(root, build));
        try
        {
            Directory.CreateDirectory(store.folder);
            foreach (var stale in Directory.EnumerateDirectories(root).Where(d => Path.GetFileName(d) != build))
            {
                Directory.Delete(stale, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("sound cache folder " + store.folder + " cannot be prepared (" + e.Message + "); sounds are rendered each run");
        }
        return store;
    }

    /// <summary>Starts rendering, in the background, every clip that has no file yet: effects first, then the tracks.</summary>
    public void Warm()
    {
        foreach (var name in SoundLibrary.names)
        {
            if (SoundLibrary.IsMusic(name))
            {
                _ = Task.Run(() => Fetch(name, keep: false));
            }
            else
            {
                Load(name);
            }
        }
    }

    /// <summary>The clip called <paramref name="name"/>, read or rendered in the background; null for a name with no sound.</summary>
    public Task<PcmClip?> Load(string name)
    {
        if (!SoundLibrary.Has(name))
        {
            return Task.FromResult<PcmClip?>(null);
        }
        return SoundLibrary.IsMusic(name)
            ? Task.Run(() => Fetch(name, keep: true))
            : effects.GetOrAdd(name, n => Task.Run(() => Fetch(n, keep: true)));
    }

    public string PathOf(string name) => Path.Combine(folder, name + ".wav");

    /// <summary>
    /// Reads the clip's file, or renders it and writes the file. One clip is fetched by one thread at a time, so a
    /// track asked for while its warm-up render runs waits for it and reads the file. Without <paramref name="keep"/>
    /// only the file is made.
    /// </summary>
    PcmClip? Fetch(string name, bool keep)
    {
        var path = PathOf(name);
        lock (fileLocks.GetOrAdd(name, _ => new Lock()))
        {
            if (File.Exists(path))
            {
                if (!keep)
                {
                    return null;
                }
                var cached = Read(path);
                if (cached != null)
                {
                    return cached;
                }
                Log.Write("sound cache file " + path + " is damaged; rendering it again");
            }
            var clip = SoundLibrary.Render(name);
            if (clip != null)
            {
                Write(path, clip);
            }
            return clip;
        }
    }

    static PcmClip? Read(string path)
    {
        try
        {
            return WavFile.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("sound cache file " + path + " cannot be read (" + e.Message + ")");
            return null;
        }
    }

    /// <summary>Writes through a temporary file, so a crash mid-write leaves no half clip to be read next time.</summary>
    static void Write(string path, PcmClip clip)
    {
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, WavFile.Encode(clip));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("sound cache file " + path + " cannot be written (" + e.Message + ")");
        }
    }
}
