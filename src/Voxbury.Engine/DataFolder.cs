namespace Voxbury.Engine;

/// <summary>
/// The player's data folder: an explicit <see cref="Use"/> (the --data-dir option), else VOXBURY_DATA_DIR, else
/// $XDG_DATA_HOME/voxbury, else ~/.local/share/voxbury. Resolved on first use and created when missing; a candidate
/// that cannot be created is logged and the next one is tried.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "VOXBURY_DATA_DIR";

    static string? explicitDir;
    static string? resolved;

    public static string path => resolved ??= Resolve();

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
        var found = new List<string>();
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            found.Add(explicitFolder);
        }
        var fromVariable = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
        {
            found.Add(fromVariable);
        }
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            found.Add(Path.Combine(xdg, "voxbury"));
        }
        found.Add(Path.Combine(home, ".local", "share", "voxbury"));
        return found;
    }

    static string Resolve()
    {
        var candidates = Candidates(explicitDir, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        // Nowhere else writable: the temporary folder keeps the game playable for this run, and the log says why.
        candidates.Add(Path.Combine(Path.GetTempPath(), "voxbury"));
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
