using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Desktop;

/// <summary>A logout, a kill or a closed terminal ends the real game as closing its window does: it saves and exits cleanly.</summary>
[Collection(WindowCollection.Name)]
public sealed class QuitSignalTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    long SavedTaps() => SavedGame.Taps(folder.File("prefs.json")) ?? 0;

    /// <summary>Signals a running game once it has logged <paramref name="ready"/>; what it logged after the signal.</summary>
    List<string> SignalWhen(string[] args, string ready, string signal, TimeSpan? later = null)
    {
        var output = new List<string>();
        using var game = GameProcess.Start(args, output);
        GameProcess.WaitForLine(output, ready);
        Thread.Sleep(later ?? TimeSpan.Zero);
        GameProcess.Signal(game, signal);
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not end after SIG" + signal);
        game.WaitForExit();
        lock (output)
        {
            Assert.True(game.ExitCode == 0, "exit " + game.ExitCode + "\n" + string.Join('\n', output));
            return output.SkipWhile(l => !l.StartsWith("SIG" + signal + ": saving and quitting", StringComparison.Ordinal)).ToList();
        }
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void HeadlessTheGameSavesAndExitsCleanly(string signal)
    {
        var args = new[] { "--headless", "--data-dir", folder.path };

        // The stand-in player has saved at least once before the signal: the game has been played a while.
        var after = SignalWhen(args, "Save JSON validated", signal);

        Assert.Contains(after, l => l.StartsWith("Save JSON validated", StringComparison.Ordinal));
        Assert.Contains(after, l => l.StartsWith("headless run ended", StringComparison.Ordinal));
        Assert.True(SavedTaps() > 0);
    }

    [WindowFact]
    public void InAWindowTheGameSavesAndExitsCleanly()
    {
        var seed = GameProcess.Run(["--headless", "--frames", "600", "--data-dir", folder.path]);
        Assert.True(seed.exitCode == 0, seed.ToString());
        var seeded = SavedTaps();

        // On the real clock, past the seconds after a start in which the game does not save.
        var after = SignalWhen(["--data-dir", folder.path], "first frame shown", "TERM", TimeSpan.FromSeconds(5));

        Assert.Contains(after, l => l.StartsWith("Save JSON validated", StringComparison.Ordinal));
        Assert.Contains(after, l => l.StartsWith("window closed", StringComparison.Ordinal));
        Assert.Equal(seeded, SavedTaps());
    }
}
