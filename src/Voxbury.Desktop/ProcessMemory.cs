using System.Diagnostics;

namespace Voxbury.Desktop;

/// <summary>The process's resident memory, for the log line the bench reads.</summary>
static class ProcessMemory
{
    /// <summary>As "resident 180 MB (peak 210 MB, managed heap 40 MB)".</summary>
    public static string Describe()
    {
        using var self = Process.GetCurrentProcess();
        return "resident " + self.WorkingSet64 / 1_000_000 + " MB (peak " + self.PeakWorkingSet64 / 1_000_000 + " MB, managed heap "
            + GC.GetGCMemoryInfo().HeapSizeBytes / 1_000_000 + " MB)";
    }
}
