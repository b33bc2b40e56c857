/*
 * Pins the exit code and opening words that LockRefusal.For gives for each listed LockProblem; the
 * codes differ, so a caller can tell the causes apart without reading the message.
 */
using Voxbury.Desktop;
using Voxbury.Engine;

namespace Voxbury.Tests.Desktop;

public sealed class LockRefusalTests
{
    [Theory]
    [InlineData(LockProblem.HeldByAnother, 3, "Voxbury is already running with the data folder /games.")]
    [InlineData(LockProblem.ReadOnly, 4, "Voxbury cannot save in /games: the folder is on a read-only disk.")]
    [InlineData(LockProblem.NoSpace, 5, "Voxbury cannot save in /games: the disk is full")]
    [InlineData(LockProblem.PermissionDenied, 6, "Voxbury cannot save in /games: you are not allowed to write there.")]
    [InlineData(LockProblem.Other, 7, "Voxbury cannot use the data folder /games: I/O error.")]
    public void EachCauseHasItsOwnMessageAndExitCode(LockProblem problem, int exitCode, string start)
    {
        var refusal = LockRefusal.For(problem, "/games", "I/O error");

        Assert.Equal(exitCode, refusal.exitCode);
        // Comparing the start leaves later wording free to change. The passed "I/O error" is
        // expected in the Other row alone.
        Assert.StartsWith(start, refusal.message, StringComparison.Ordinal);
    }
}
