/*
 * Exercises ClipStore on a folder unique to each test, through a first load, a damaged file, an
 * unknown name and background warming. Every test creates the folder itself before using the
 * store, and Dispose then deletes it, which would throw if it did not exist.
 */
using Voxbury.Engine;
using Voxbury.Game.Services.Audio;

namespace Voxbury.Tests.Services;

/// <summary>Rendered clips are kept as files and read back; a damaged file is rendered again, never played.</summary>
public sealed class ClipStoreTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "voxbury-clips-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task AClipIsRenderedOnceAndThenReadFromItsFile()
    {
        Directory.CreateDirectory(folder);
        var rendered = await new ClipStore(folder).Load("Close");
        var path = new ClipStore(folder).PathOf("Close");
        Assert.True(File.Exists(path));

        var read = await new ClipStore(folder).Load("Close");

        Assert.Equal(rendered!.samples.Length, read!.samples.Length);
        // Zip stops at the shorter sequence, so the length check has to come first. The tolerance
        // allows for precision lost when samples go through the file.
        Assert.All(rendered.samples.Zip(read.samples), p => Assert.Equal(p.First, p.Second, 1 / 30000f));
    }

    [Fact]
    public async Task ADamagedFileIsRenderedAgainWithALogLine()
    {
        Directory.CreateDirectory(folder);
        var store = new ClipStore(folder);
        // Five bytes are too few for even a WAV header, so decoding cannot succeed.
        File.WriteAllBytes(store.PathOf("shutter"), [1, 2, 3, 4, 5]);
        var lines = new List<string>();
        using var listening = Log.Listen(lines.Add);

        var clip = await store.Load("shutter");

        Assert.Equal(SoundLibrary.Render("shutter")!.samples.Length, clip!.samples.Length);
        Assert.Contains(lines, l => l.Contains("is damaged", StringComparison.Ordinal));
        // The damaged file must also have been replaced by one that decodes, or the next load
        // would meet the same damage.
        Assert.NotNull(WavFile.Decode(File.ReadAllBytes(store.PathOf("shutter"))));
    }

    [Fact]
    public async Task ANameWithNoSoundMakesNoFile()
    {
        Directory.CreateDirectory(folder);

        Assert.Null(await new ClipStore(folder).Load("../escape"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void WarmingWritesEveryClipInTheBackground()
    {
        Directory.CreateDirectory(folder);
        var store = new ClipStore(folder);

        store.Warm();

        var files = SoundLibrary.names.Select(store.PathOf).ToArray();
        // Warm does its work in the background, so the files are polled for; after 60 seconds
        // SpinUntil returns false and the test fails.
        Assert.True(SpinWait.SpinUntil(() => files.All(File.Exists), TimeSpan.FromSeconds(60)));
    }
}
