using System.Runtime.InteropServices;

namespace Voxbury.Desktop;

/// <summary>
/// The C heap the GL driver keeps its buffers in: a software rasteriser's vertex buffers are ordinary allocations, and
/// glibc keeps what they free for later instead of handing it back, so a city's meshes let go stay resident.
/// </summary>
static partial class NativeHeap
{
    /// <summary>Hands the C heap's free pages back to the system; false where the C library has no way to (not glibc).</summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            return MallocTrim(0) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
