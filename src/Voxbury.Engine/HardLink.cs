using System.Runtime.InteropServices;

namespace Voxbury.Engine;

/// <summary>A second name for a file (no copy, no moment where the new name holds half of it). .NET has none, so Unix asks the C library.</summary>
internal static class HardLink
{
    /// <summary>Gives <paramref name="file"/> the extra name <paramref name="link"/>; false when the system cannot (then copy instead).</summary>
    public static bool TryCreate(string file, string link) => !OperatingSystem.IsWindows() && link_(file, link) == 0;

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    static extern int link_([MarshalAs(UnmanagedType.LPUTF8Str)] string oldPath, [MarshalAs(UnmanagedType.LPUTF8Str)] string newPath);
}
