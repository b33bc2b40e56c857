using System.Diagnostics;
using Voxbury.Desktop.Rendering;

namespace Voxbury.Desktop;

/// <summary>The process's resident memory, for the log line the bench reads.</summary>
static class ProcessMemory
{
    const long Mb = 1_000_000;

    /// <summary>
    /// As "resident 180 MB (peak 210 MB, managed heap 40 MB; anonymous 120 MB of which the collector's 50 and meshes
    /// uploaded 20, libLLVM 56 MB, other files 30 MB)"; the parts where /proc/self/smaps can be read.
    /// </summary>
    public static string Describe()
    {
        using var self = Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        var line = "resident " + self.WorkingSet64 / Mb + " MB (peak " + self.PeakWorkingSet64 / Mb + " MB, managed heap "
            + gc.HeapSizeBytes / Mb + " MB";
        if (Parts() is { } parts)
        {
            line += "; anonymous " + parts.anonymousBytes / Mb + " MB of which the collector's " + gc.TotalCommittedBytes / Mb
                + " and meshes uploaded " + GpuMesh.UploadedBytes / Mb + ", libLLVM " + parts.compilerLibraryBytes / Mb
                + " MB, other files " + parts.otherFileBytes / Mb + " MB";
        }
        return line + ")";
    }

    static ResidentParts? Parts()
    {
        try
        {
            using var smaps = File.OpenText("/proc/self/smaps");
            return ResidentParts.Read(smaps);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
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
