using System.Diagnostics;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Desktop;

/// <summary>The player deletes the data folder while the real game plays, and starts a second game on it.</summary>
public sealed class DeletedDataFolderTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Deletes the folder, trying again while the game puts a file in it between the listing and the removal.</summary>
    void DeleteWhileWritten()
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                Directory.Delete(folder.path, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 100)
            {
                Thread.Sleep(1);
            }
        }
    }

    [Fact]
    public void OnlyOneGameWritesTheFolderMadeAgainAndTheSavedTapsNeverGoBack()
    {
        var first = new List<string>();
        var second = new List<string>();
        // The stand-in players build flat out on a fixed clock: several saves a second each.
        using var running = GameProcess.Start(["--headless", "--data-dir", folder.path], first);
        GameProcess.WaitForLine(first, "Save JSON validated");
        DeleteWhileWritten();
        using var another = GameProcess.Start(["--headless", "--data-dir", folder.path], second);
        try
        {
            long? seen = null;
            var wentBack = new List<string>();
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < TimeSpan.FromSeconds(8))
            {
                if (SavedGame.Taps(folder.File("prefs.json")) is { } taps)
                {
                    if (taps < seen)
                    {
                        wentBack.Add(seen + " → " + taps);
                    }
                    seen = Math.Max(taps, seen ?? 0);
                }
                Thread.Sleep(5);
            }

            Assert.True(wentBack.Count == 0, wentBack.Count + " times the saved taps went back: " + string.Join(", ", wentBack.Take(10)));
            Assert.NotNull(seen);
        }
        finally
        {
            running.Kill(entireProcessTree: true);
            if (!another.HasExited)
            {
                another.Kill(entireProcessTree: true);
            }
        }
    }
}
