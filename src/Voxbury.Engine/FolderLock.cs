namespace Voxbury.Engine;

/// <summary>
/// This process's exclusive hold on a folder, through a lock file opened with no sharing (an advisory whole-file lock
/// on Unix, a share lock on Windows). The system lets go when the holder is disposed or the process ends however it
/// ends, so a crash never leaves the folder locked. Whoever fails to take it knows another process owns the folder.
/// </summary>
public sealed class FolderLock : IDisposable
{
    readonly FileStream stream;

    FolderLock(FileStream stream, string path)
    {
        this.stream = stream;
        this.path = path;
    }

    /// <summary>The lock file.</summary>
    public string path { get; }

    /// <summary>Takes the lock on <paramref name="folder"/> (created when missing) through <paramref name="fileName"/>; null when another process holds it.</summary>
    public static FolderLock? TryTake(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new FolderLock(stream, path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
