namespace Voxbury.Engine;

/// <summary>
/// This process's exclusive hold on a folder, through a lock file opened with no sharing (an advisory whole-file lock
/// on Unix, a share lock on Windows). The system lets go when the holder is disposed or the process ends however it
/// ends, so a crash never leaves the folder locked. A folder deleted while held (and perhaps made again, and taken by
/// another process) is noticed by <see cref="Reassert"/>, which writers call before they write.
/// </summary>
public sealed class FolderLock : IDisposable
{
    // Linux's EAGAIN and Windows' sharing violation: somebody else holds the lock.
    const int WouldBlock = 11;
    const int SharingViolation = unchecked((int)0x80070020);
    const int ReadOnlyFileSystem = 30;
    const int NoSpaceLeft = 28;
    const int QuotaExceeded = 122;

    readonly object gate = new();
    readonly string folder;
    FileStream stream;

    FolderLock(FileStream stream, string folder, string path)
    {
        this.stream = stream;
        this.folder = folder;
        this.path = path;
    }

    /// <summary>The lock file.</summary>
    public string path { get; }

    /// <summary>The lock this process holds on its data folder, which every write into that folder checks first; null in tests and tools.</summary>
    public static FolderLock? held { get; set; }

    /// <summary>Takes the lock on <paramref name="folder"/> (created when missing) through <paramref name="fileName"/>; null, and why, when it cannot.</summary>
    public static FolderLock? TryTake(string folder, string fileName, out LockProblem problem, out string detail)
    {
        var path = Path.Combine(folder, fileName);
        var stream = Open(folder, path, out problem, out detail);
        return stream == null ? null : new FolderLock(stream, folder, path);
    }

    /// <summary>The cause behind what opening the lock file threw.</summary>
    public static LockProblem Cause(Exception e) => e switch
    {
        UnauthorizedAccessException => LockProblem.PermissionDenied,
        IOException { HResult: WouldBlock or SharingViolation } => LockProblem.HeldByAnother,
        IOException { HResult: ReadOnlyFileSystem } => LockProblem.ReadOnly,
        IOException { HResult: NoSpaceLeft or QuotaExceeded } => LockProblem.NoSpace,
        _ => LockProblem.Other,
    };

    /// <summary>
    /// Null while this process still holds the folder. When the lock file is gone or is another file (the folder was
    /// deleted, perhaps made again), the lock is taken afresh, the folder made again if need be; when another process
    /// has it now, or it cannot be taken, the answer says so and the caller must not write.
    /// </summary>
    public string? Reassert()
    {
        lock (gate)
        {
            var mine = FileStatus.Identity(stream.SafeFileHandle);
            var there = FileStatus.Identity(path);
            if (mine == null ? File.Exists(path) : mine == there)
            {
                return null;
            }
            var fresh = Open(folder, path, out var problem, out var detail);
            if (fresh == null)
            {
                Log.Write("the data folder " + folder + " was removed while the game ran and cannot be held again (" + detail + "): not writing to it");
                return problem == LockProblem.HeldByAnother ? "another game now uses the data folder " + folder : detail;
            }
            stream.Dispose();
            stream = fresh;
            Log.Write("the data folder " + folder + " was removed while the game ran; it is held again");
            return null;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream.Dispose();
        }
    }

    static FileStream? Open(string folder, string path, out LockProblem problem, out string detail)
    {
        try
        {
            Directory.CreateDirectory(folder);
            problem = LockProblem.None;
            detail = "";
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Cause(e);
            detail = e.Message;
            return null;
        }
    }
}
