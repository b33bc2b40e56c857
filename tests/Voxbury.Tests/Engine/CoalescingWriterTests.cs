using Voxbury.Engine;

namespace Voxbury.Tests.Engine;

public sealed class CoalescingWriterTests
{
    [Fact]
    public void WritesAskedForWhileTheDiskIsBusyReturnAtOnceAndBecomeOneWithTheNewestText()
    {
        using var disk = new ManualResetEventSlim();
        var written = new List<byte>();
        var writer = new CoalescingWriter(bytes =>
        {
            disk.Wait();
            lock (written)
            {
                written.Add(bytes[0]);
            }
            return null;
        });

        // Thirty events in one frame, as one tap that sweeps a cluster of coin cars: none waits for the disk.
        for (byte n = 1; n <= 30; n++)
        {
            writer.Write([n]);
        }
        disk.Set();

        Assert.Null(writer.Flush());
        Assert.InRange(written.Count, 1, 2);
        Assert.Equal(30, written[^1]);
    }

    [Fact]
    public void AFailedWriteIsToldOnceAndTheNextOneTriesAgain()
    {
        var refuse = true;
        var writer = new CoalescingWriter(_ => refuse ? "disk full" : null);

        writer.Write([1]);
        Assert.Equal("disk full", writer.Flush());
        refuse = false;
        writer.Write([2]);

        Assert.Null(writer.Flush());
        Assert.Equal("disk full", writer.TakeProblem());
        Assert.Null(writer.TakeProblem());
    }
}
