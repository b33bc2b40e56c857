using System.Diagnostics;
using Voxbury.Game.Services.Audio;

namespace Voxbury.Bench;

/// <summary>
/// What the game's own sound costs: rendering every effect, rendering each track the first time the game runs,
/// and reading a track back from the data folder on later starts. All of it happens off the main thread; these
/// figures say how long the music takes to begin.
/// </summary>
static class SoundBench
{
    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("voxbury-sound-");
        try
        {
            // The first render pays for compiling the synthesiser; the figures are for the game's warm path.
            SoundLibrary.Render("cheer");
            var effects = SoundEffects.names.Select(n => (name: n, ms: Time(() => SoundLibrary.Render(n)))).ToList();
            var slowest = effects.MaxBy(e => e.ms);
            Console.WriteLine($"sound effects: {effects.Count} rendered in {effects.Sum(e => e.ms):F0} ms, the slowest {slowest.name} {slowest.ms:F0} ms");
            var store = new ClipStore(folder.FullName);
            foreach (var song in MusicTracks.songs)
            {
                var render = Time(() => store.Load(song.name).Wait());
                var read = Time(() => store.Load(song.name).Wait());
                Console.WriteLine($"sound {song.name}: {song.seconds:F0} s of music rendered and stored in {render:F0} ms, read back in {read:F0} ms");
            }
            var all = Time(() => Task.WaitAll(MusicTracks.songs.Select(s => Task.Run(() => SoundLibrary.Render(s.name))).ToArray()));
            Console.WriteLine($"sound: the three tracks rendered side by side (a first start) in {all:F0} ms on {Environment.ProcessorCount} cores");
        }
        finally
        {
            folder.Delete(true);
        }
    }

    static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalMilliseconds;
    }
}
