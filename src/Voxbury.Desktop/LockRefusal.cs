using Voxbury.Engine;

namespace Voxbury.Desktop;

/// <summary>What the player is told, and the exit code, when the data folder cannot be held: each cause asks for something else.</summary>
readonly record struct LockRefusal(int exitCode, string message)
{
    /// <summary>Another game holds the data folder (kept at 3: scripts rely on it).</summary>
    public const int AlreadyRunning = 3;
    public const int ReadOnlyFolder = 4;
    public const int NoSpace = 5;
    public const int PermissionDenied = 6;
    public const int FolderUnusable = 7;

    const string Elsewhere = " Start Voxbury with --data-dir DIR (or VOXBURY_DATA_DIR) to keep the game in another folder.";

    public static LockRefusal For(LockProblem problem, string folder, string detail) => problem switch
    {
        LockProblem.HeldByAnother => new(AlreadyRunning, "Voxbury is already running with the data folder " + folder + "."),
        LockProblem.ReadOnly => new(ReadOnlyFolder, "Voxbury cannot save in " + folder + ": the folder is on a read-only disk." + Elsewhere),
        LockProblem.NoSpace => new(NoSpace, "Voxbury cannot save in " + folder + ": the disk is full (no space or no free file entries left). Free some space and start it again."),
        LockProblem.PermissionDenied => new(PermissionDenied, "Voxbury cannot save in " + folder + ": you are not allowed to write there." + Elsewhere),
        _ => new(FolderUnusable, "Voxbury cannot use the data folder " + folder + ": " + detail.TrimEnd('.', ' ') + "." + Elsewhere),
    };
}
