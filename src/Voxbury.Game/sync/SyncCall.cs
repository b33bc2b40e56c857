namespace Voxbury.Game.Sync;

/// <summary>
/// One request in flight on a pool thread. The main thread only polls <see cref="isDone"/> once a frame and
/// then reads the outcome, so no frame ever waits for the network.
/// </summary>
#pragma warning disable CA1001 // The cancellation source is disposed by the request itself when it ends.
public sealed class SyncCall
#pragma warning restore CA1001
{
    readonly CancellationTokenSource cancel = new();
    Task<(string? error, string body)> task = null!;

    internal static SyncCall Start(Func<CancellationToken, Task<(string? error, string body)>> send)
    {
        var call = new SyncCall();
        var token = call.cancel.Token;
        call.task = Task.Run(async () =>
        {
            try
            {
                return await send(token).ConfigureAwait(false);
            }
            finally
            {
                call.cancel.Dispose();
            }
        });
        return call;
    }

    /// <summary>A request refused before it was sent: done at once, with <paramref name="error"/> as its transport error.</summary>
    internal static SyncCall Failed(string error) => Start(_ => Task.FromResult<(string?, string)>((error, "")));

    public bool isDone => task.IsCompleted;

    /// <summary>The transport's error text once done; null when an answer arrived.</summary>
    public string? error => task.Result.error;

    /// <summary>The answer's body once done (empty after a transport error).</summary>
    public string text => task.Result.body;

    /// <summary>Blocks until every call is done or <paramref name="limit"/> has passed: only for the last uploads while the game closes.</summary>
    internal static bool WaitAll(IEnumerable<SyncCall> calls, TimeSpan limit) => Task.WaitAll(calls.Select(c => (Task)c.task).ToArray(), limit);

    /// <summary>Gives the request up: its answer, if one still comes, is never read.</summary>
    public void Abandon()
    {
        try
        {
            cancel.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // It had just ended on its own.
        }
    }
}
