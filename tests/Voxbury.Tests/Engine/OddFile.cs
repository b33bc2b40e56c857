namespace Voxbury.Tests.Engine;

/// <summary>Reads that must not block on a pipe put where a file belongs (<see cref="Voxbury.Bench.OddFiles"/> makes them).</summary>
internal static class OddFile
{
    /// <summary>Runs <paramref name="action"/>, failing when it takes longer than a few seconds (a read blocked on a pipe).</summary>
    public static T WithinSeconds<T>(Func<T> action)
    {
        var run = Task.Run(action);
        Assert.True(run.Wait(TimeSpan.FromSeconds(20)), "blocked: a pipe or a device was read");
        return run.Result;
    }
}
