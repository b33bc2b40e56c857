/*
 * Runs SaveTorture against the game executable in three separate folders at once and demands a
 * clean result from each, with the recorded failures in the message.
 */
using Voxbury.Bench;
using Voxbury.Tests.Engine;

namespace Voxbury.Tests.Desktop;

public sealed class SaveTortureTests
{
    [Fact]
    public async Task KillingTheGameWhileItSavesNeverLosesOrRewindsTheSave()
    {
        // Three folders side by side, eight kills each: the rounds of one folder follow each other.
        var folders = Enumerable.Range(0, 3).Select(_ => new TempFolder()).ToArray();
        try
        {
            // Seeds 11, 12 and 13 give each folder its own run.
            var runs = folders.Select((folder, i) => Task.Run(() => SaveTorture.Run(GameProcess.Executable, folder.path, kills: 8, seed: 11 + i,
                TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(1.8)))).ToArray();
            // WhenAll waits for every run even if one throws, so no folder is deleted under a
            // running game.
            foreach (var figures in await Task.WhenAll(runs))
            {
                Assert.True(figures.clean, figures + "\n" + string.Join("\n", figures.failures));
            }
        }
        finally
        {
            foreach (var folder in folders)
            {
                folder.Dispose();
            }
        }
    }
}
