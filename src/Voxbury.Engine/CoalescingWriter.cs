namespace Voxbury.Engine;

/// <summary>
/// Writes a whole file off the frame thread: flushing a file and its folder to disk takes milliseconds that a frame
/// cannot spare. One write runs at a time, in order; a write asked for while one runs replaces any other still
/// waiting, since the newest text contains everything the older ones held. <paramref name="write"/> puts the bytes on
/// disk and answers null, or what the disk refused.
/// </summary>
public sealed class CoalescingWriter(Func<byte[], string?> write)
{
    readonly object gate = new();
    byte[]? waiting;
    bool running;
    string? lastProblem;
    string? unreported;

    /// <summary>Queues <paramref name="bytes"/> (the whole file) to be written.</summary>
    public void Write(byte[] bytes)
    {
        lock (gate)
        {
            waiting = bytes;
            if (running)
            {
                return;
            }
            running = true;
        }
        _ = Task.Run(Drain);
    }

    /// <summary>Waits until every queued write is on disk; what the last one ran into, or null when it worked.</summary>
    public string? Flush()
    {
        lock (gate)
        {
            while (running)
            {
                Monitor.Wait(gate);
            }
            return lastProblem;
        }
    }

    /// <summary>The problem of a write that failed since the last call, once; null when there is none.</summary>
    public string? TakeProblem()
    {
        lock (gate)
        {
            var problem = unreported;
            unreported = null;
            return problem;
        }
    }

    void Drain()
    {
        while (true)
        {
            byte[] bytes;
            lock (gate)
            {
                if (waiting == null)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                bytes = waiting;
                waiting = null;
            }
            var problem = write(bytes);
            lock (gate)
            {
                lastProblem = problem;
                unreported = problem ?? unreported;
            }
        }
    }
}
