using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Voxbury.Engine;

/// <summary>
/// The kind and identity of a file. .NET reports a named pipe or a device as a normal file, and opening a pipe to read
/// waits for a writer that may never come, so on Linux this asks the system (statx, whose layout is the same on every
/// architecture); elsewhere it falls back to what .NET can tell.
/// </summary>
public static class FileStatus
{
    const int AtFdCwd = -100;
    const int AtSymlinkNoFollow = 0x100;
    const int AtEmptyPath = 0x1000;
    const uint StatxType = 0x1;
    const uint StatxIno = 0x100;
    const int StatxSize = 256;
    const int ModeOffset = 28;
    const int InodeOffset = 32;
    const int DeviceMajorOffset = 136;
    const int DeviceMinorOffset = 140;

    const int TypeMask = 0xF000;
    const int RegularType = 0x8000;
    const int DirectoryType = 0x4000;
    const int LinkType = 0xA000;

    /// <summary>What stands at <paramref name="path"/>, without following a link.</summary>
    public static FileKind Kind(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return PortableKind(path);
        }
        var buffer = new byte[StatxSize];
        if (statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, buffer) != 0)
        {
            return FileKind.Missing;
        }
        return (BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            LinkType => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    /// <summary>The device and inode of the file at <paramref name="path"/> (links followed); null when there is none or the system cannot say.</summary>
    public static (ulong device, ulong inode)? Identity(string path)
    {
        var buffer = new byte[StatxSize];
        return OperatingSystem.IsLinux() && statx(AtFdCwd, path, 0, StatxIno, buffer) == 0 ? Read(buffer) : null;
    }

    /// <summary>The device and inode of an open file; null when the system cannot say.</summary>
    public static (ulong device, ulong inode)? Identity(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var buffer = new byte[StatxSize];
        var added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxIno, buffer) == 0 ? Read(buffer) : null;
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    static (ulong device, ulong inode) Read(byte[] buffer) =>
        (((ulong)BitConverter.ToUInt32(buffer, DeviceMajorOffset) << 32) | BitConverter.ToUInt32(buffer, DeviceMinorOffset),
            BitConverter.ToUInt64(buffer, InodeOffset));

    static FileKind PortableKind(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null)
        {
            return FileKind.Link;
        }
        return Directory.Exists(path) ? FileKind.Directory : info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
