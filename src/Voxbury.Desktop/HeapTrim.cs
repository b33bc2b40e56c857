using System.Diagnostics;
using Voxbury.Engine;

namespace Voxbury.Desktop;

/// <summary>
/// Building a city leaves the heap holding tens of megabytes of garbage and the memory the collector grew into
/// for it; nothing else will run a full collection for a long while. One aggressive, compacting collection hands
/// it back to the system, and so does a trim of the C heap, where the driver's freed buffers stay otherwise.
/// </summary>
static class HeapTrim
{
    public static void Now()
    {
        var watch = Stopwatch.StartNew();
        var before = GC.GetGCMemoryInfo().TotalCommittedBytes;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var after = GC.GetGCMemoryInfo().TotalCommittedBytes;
        NativeHeap.Trim();
        Log.Write("heap trimmed from " + before / 1_000_000 + " to " + after / 1_000_000 + " MB in " + watch.ElapsedMilliseconds + " ms");
    }
}
