namespace Voxbury.Engine;

/// <summary>
/// One file kept in generations: NAME is the newest, NAME.bak the one before it, NAME.bak2 and on the older ones. A
/// write puts the whole new text in NAME.new and flushes it to disk, then shifts each backup one generation older
/// (the oldest first, so a generation is under some name at every instant), gives the current file the backup's name
/// as a second name, renames NAME.new over NAME and flushes the folder. A process killed at any step therefore leaves a
/// complete newest generation (NAME, or a complete NAME.new) and a backup behind. Only regular files within the size
/// limit are read: a folder, a link, a pipe or a device under one of the names is moved aside, never read or deleted.
/// </summary>
public sealed class GenerationFiles
{
    public GenerationFiles(string path, int backups, long sizeLimit)
    {
        this.path = path;
        this.sizeLimit = sizeLimit;
        folder = Path.GetDirectoryName(path)!;
        newPath = path + ".new";
        backupPaths = Enumerable.Range(1, backups).Select(n => path + ".bak" + (n == 1 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray();
    }

    readonly long sizeLimit;
    readonly string folder;

    /// <summary>Called after each step of a write with what was done: a kill test stops the write there.</summary>
    internal Action<string>? afterStep;

    /// <summary>The newest generation.</summary>
    public string path { get; }

    /// <summary>Where a write puts its text before it takes the newest generation's name.</summary>
    public string newPath { get; }

    /// <summary>The older generations, the newer first.</summary>
    public IReadOnlyList<string> backupPaths { get; }

    /// <summary>Every name a generation can have, the newest first: the write in flight, the current file, the backups.</summary>
    public IEnumerable<string> names => [newPath, path, .. backupPaths];

    /// <summary>The bytes of <paramref name="file"/> when it is a regular file within the size limit; otherwise null and why.</summary>
    public byte[]? Read(string file, out string problem)
    {
        var kind = FileStatus.Kind(file);
        if (kind != FileKind.Regular)
        {
            problem = kind == FileKind.Missing ? "missing" : Describe(kind);
            return null;
        }
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > sizeLimit)
            {
                problem = "larger than " + sizeLimit + " bytes";
                return null;
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            problem = "";
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// Moves whatever is not a regular file off the generations' names (kept as NAME.corrupt-…, logged), so that a folder
    /// or a pipe that took a name neither blocks a read nor makes every write fail.
    /// </summary>
    public void ClearOddEntries()
    {
        foreach (var name in names)
        {
            if (FileStatus.Kind(name) is var kind && kind is FileKind.Directory or FileKind.Link or FileKind.Special)
            {
                var keptAs = KeepAside(name);
                Log.Write(name + " is " + Describe(kind) + ", not a file"
                    + (keptAs == null ? "; it could not be moved aside" : "; kept as " + Path.GetFileName(keptAs)));
            }
        }
    }

    /// <summary>
    /// Loads the newest generation that <paramref name="tryRead"/> can read (it answers null, or why not), finishing
    /// first a write whose complete NAME.new was left before its swap. Each unreadable generation is kept aside (as
    /// NAME.corrupt-…) and logged, naming the one tried next; the path loaded, or null when none could be.
    /// </summary>
    public string? LoadNewest(Func<string, string?> tryRead, string what)
    {
        ClearOddEntries();
        FinishCutOffWrite(tryRead, what);
        var older = backupPaths.Where(File.Exists).ToList();
        if (File.Exists(path))
        {
            if (tryRead(path) is not { } problem)
            {
                return path;
            }
            Log.Write(what + " file " + path + " is unreadable (" + problem + "), kept as " + KeptName(KeepAside(path))
                + (older.Count > 0 ? ", loading " + Path.GetFileName(older[0]) : ", starting empty"));
        }
        else if (older.Count > 0)
        {
            Log.Write(what + " file " + path + " is missing, loading " + Path.GetFileName(older[0]));
        }
        for (var n = 0; n < older.Count; n++)
        {
            if (tryRead(older[n]) is not { } problem)
            {
                return older[n];
            }
            // The next writes would shift it out: every unreadable generation is kept for a person to look at.
            Log.Write(what + " backup " + older[n] + " is unreadable too (" + problem + "), kept as " + KeptName(KeepAside(older[n]))
                + (n + 1 < older.Count ? ", loading " + Path.GetFileName(older[n + 1]) : ", starting empty"));
        }
        return null;
    }

    /// <summary>Like <see cref="Write"/>, but answers null when done, else what refused (logged); also refuses when this process no longer holds its data folder.</summary>
    public string? TryWrite(byte[] bytes)
    {
        try
        {
            // Another game may have taken a data folder that was deleted and made again: then this one writes nothing.
            if (FolderLock.held?.Reassert() is { } problem)
            {
                Log.Write("could not save " + path + ": " + problem);
                return problem;
            }
            Write(bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Write("could not save " + path + ": " + e.Message);
            return e.Message.TrimEnd('.', ' ');
        }
    }

    /// <summary>Puts <paramref name="bytes"/> on disk as the newest generation, durably; throws what the disk refused, and the earlier generations then stand.</summary>
    public void Write(byte[] bytes)
    {
        ClearOddEntries();
        Directory.CreateDirectory(folder);
        using (var stream = new FileStream(newPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            afterStep?.Invoke("wrote " + newPath);
            stream.Flush(flushToDisk: true);
        }
        afterStep?.Invoke("flushed " + newPath);
        if (!Promote())
        {
            Log.Write("could not flush the folder " + folder + ": " + Path.GetFileName(path) + " stands but may not outlast a power cut");
        }
    }

    /// <summary>
    /// Makes the complete NAME.new the newest generation, every other one a generation older (the oldest drops out).
    /// Also finishes a write that was cut off after its text reached the disk. False when the folder could not be
    /// flushed (the generations stand, but may not outlast a power cut).
    /// </summary>
    public bool Promote()
    {
        for (var n = backupPaths.Count - 1; n >= 1; n--)
        {
            if (File.Exists(backupPaths[n - 1]))
            {
                File.Move(backupPaths[n - 1], backupPaths[n], overwrite: true);
                afterStep?.Invoke("moved " + backupPaths[n - 1] + " to " + backupPaths[n]);
            }
        }
        if (backupPaths.Count > 0 && File.Exists(path))
        {
            File.Delete(backupPaths[0]);
            if (!HardLink.TryCreate(path, backupPaths[0]))
            {
                // Without links a copy does: a copy cut short leaves the generations older than it intact.
                File.Copy(path, backupPaths[0]);
            }
            afterStep?.Invoke("linked " + path + " as " + backupPaths[0]);
        }
        File.Move(newPath, path, overwrite: true);
        afterStep?.Invoke("moved " + newPath + " to " + path);
        return FolderSync.Flush(folder);
    }

    /// <summary>A NAME.new that reads in full is the newest generation, stopped before its swap: it takes its place now.</summary>
    void FinishCutOffWrite(Func<string, string?> tryRead, string what)
    {
        if (!File.Exists(newPath))
        {
            return;
        }
        if (tryRead(newPath) != null)
        {
            Log.Write("ignoring " + newPath + ", left by a save that did not finish");
            return;
        }
        try
        {
            Promote();
            Log.Write(what + ": finished the save that stopped before " + newPath + " took the place of " + Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write(what + ": could not finish the save left in " + newPath + ": " + e.Message);
        }
    }

    static string KeptName(string? keptAs) => keptAs == null ? "it is (it could not be moved)" : Path.GetFileName(keptAs);

    /// <summary>Moves <paramref name="file"/> to a free NAME.corrupt-… name beside it; the new name, or null when it could not be moved (logged).</summary>
    public static string? KeepAside(string file)
    {
        var keptAs = file + ".corrupt-" + GameClock.UtcTicks;
        for (var n = 1; FileStatus.Kind(keptAs) != FileKind.Missing; n++)
        {
            keptAs = file + ".corrupt-" + GameClock.UtcTicks + "-" + n;
        }
        try
        {
            if (Directory.Exists(file) && FileStatus.Kind(file) == FileKind.Directory)
            {
                Directory.Move(file, keptAs);
            }
            else
            {
                File.Move(file, keptAs);
            }
            return keptAs;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write("could not rename " + file + " to " + keptAs + ": " + e.Message);
            return null;
        }
    }

    static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.Link => "a link",
        _ => "a pipe, a device or a socket",
    };
}
