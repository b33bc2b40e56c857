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

    /// <summary>Starts the peak over from the memory resident now (Linux's clear_refs); false where that cannot be done.</summary>
    public static bool ResetPeak()
    {
        try
        {
            File.WriteAllText("/proc/self/clear_refs", "5");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
