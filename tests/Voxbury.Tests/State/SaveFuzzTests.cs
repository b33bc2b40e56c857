/*
 * Runs SaveFuzz with a fixed seed, so that a failing run can be repeated, and puts the failures it
 * lists into the assertion message.
 */
using Voxbury.Bench;
using Voxbury.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.State;

[Collection(GameStateCollection.Name)]
public sealed class SaveFuzzTests
{
    [Fact]
    public void DamagedSavesNeverCrashLoadNonsenseOrLoseTheBackupsProgress()
    {
        // On Linux /dev/shm is held in memory, which keeps the many file writes off the disk.
        var root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        var folder = Directory.CreateDirectory(Path.Combine(root, "voxbury-fuzz-" + Guid.NewGuid().ToString("N")));
        try
        {
            var figures = SaveFuzz.Run(600, seed: 3, folder.FullName);

            Assert.True(figures.clean, figures + "\n" + string.Join("\n", figures.failures));
            // Both counts must be above zero, or one of the two ways of loading would have gone
            // untried.
            Assert.True(figures.fromNewer > 0 && figures.fromOlder > 0, figures.ToString());
        }
        finally
        {
            PlayerPrefs.ResetForTests();
            folder.Delete(true);
        }
    }
}
