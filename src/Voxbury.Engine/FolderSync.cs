using System.Runtime.InteropServices;

namespace Voxbury.Engine;

/// <summary>
/// Makes a folder's entries durable: after a rename, the file's new name is only safe from a power cut once the folder
/// itself is flushed. .NET cannot open a folder as a file, so on Unix this asks the C library directly; Windows
/// commits a rename with the file.
/// </summary>
internal static partial class FolderSync
{
    /// <summary>Flushes <paramref name="folder"/>; false when the system refused (the rename still stands).</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }
        var fd = open(folder, 0);
        if (fd < 0)
        {
            return false;
        }
        var done = fsync(fd) == 0;
        _ = close(fd);
        return done;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}
