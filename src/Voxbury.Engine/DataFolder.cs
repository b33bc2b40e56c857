namespace Voxbury.Engine;

/// <summary>
/// The player's data folder: an explicit <see cref="Use"/> (a command-line option), else the folder the program's
/// environment variable names, else $XDG_DATA_HOME/NAME, else ~/.local/share/NAME, where the program gives NAME and
/// the variable through <see cref="Name"/> before first use. Resolved on first use and created when missing; a
/// candidate that cannot be created is logged and the next one is tried.
/// </summary>
public static class DataFolder
{
    static string folderName = "";
    static string environmentVariable = "";
    static string? explicitDir;
    static string? resolved;

    public static string path => resolved ??= Resolve();

    /// <summary>The program's folder name under the user's data home, and the environment variable that overrides it.</summary>
    public static void Name(string folder, string variable)
    {
        folderName = folder;
        environmentVariable = variable;
        resolved = null;
    }

    /// <summary>Makes <paramref name="dir"/> the data folder from now on (created when missing).</summary>
    public static void Use(string dir)
    {
        explicitDir = dir;
        resolved = null;
    }

    /// <summary>Forgets any explicit folder and the resolved one, so the next use resolves again.</summary>
    public static void Reset()
    {
        explicitDir = null;
        resolved = null;
    }

    /// <summary>The candidate folders in order of preference; blank settings and a relative XDG_DATA_HOME are skipped.</summary>
    internal static List<string> Candidates(string? explicitFolder, Func<string, string?> environment, string home)
    {
        if (folderName.Length == 0)
        {
            throw new InvalidOperationException("the data folder has no name: the program calls DataFolder.Name before using it");
        }
        var found = new List<string>();
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            found.Add(explicitFolder);
        }
        var fromVariable = environment(environmentVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
        {
            found.Add(fromVariable);
        }
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            found.Add(Path.Combine(xdg, folderName));
        }
        found.Add(Path.Combine(home, ".local", "share", folderName));
        return found;
    }

    static string Resolve()
    {
        var candidates = Candidates(explicitDir, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        // Nowhere else writable: the temporary folder keeps the game playable for this run, and the log says why.
        candidates.Add(Path.Combine(Path.GetTempPath(), folderName));
        return FirstUsable(candidates);
    }

    /// <summary>The first folder that exists or can be created, as a full path; the last one when none can.</summary>
    internal static string FirstUsable(IReadOnlyList<string> candidates)
    {
        foreach (var candidate in candidates)
        {
            try
            {
                return Directory.CreateDirectory(candidate).FullName;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Write("cannot use data folder " + candidate + ": " + e.Message);
            }
        }
        return candidates[^1];
    }
}
