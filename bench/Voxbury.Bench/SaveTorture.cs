using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Voxbury.Game.State;

namespace Voxbury.Bench;

/// <summary>
/// Kills the real game at random moments while it plays and saves (the headless stand-in player builds flat out, so
/// it saves several times a second), then starts it again on the same data folder. After every kill the current file
/// must hold a readable save at least as far on as the one seen after the kill before (a finished save never goes
/// back), the next start must load exactly that save, no file may be lost or kept aside as unreadable, and once two
/// saves have been made a backup must stand beside the newest one, whatever step of the swap the kill hit.
/// </summary>
public static partial class SaveTorture
{
    public sealed record Figures(int kills, int midWrite, int failedLoads, int wentBack, int lostFiles, int noBackup, long finalTaps, IReadOnlyList<string> failures)
    {
        public bool clean => failedLoads == 0 && wentBack == 0 && lostFiles == 0 && noBackup == 0 && finalTaps > 0;

        public override string ToString() =>
            $"{kills:N0} kills ({midWrite:N0} in the middle of writing a save): {failedLoads} starts that did not load the save on disk, {wentBack} saves that went back, "
            + $"{lostFiles} files lost or kept aside, {noBackup} left no backup; {finalTaps:N0} taps played in the end";
    }

    /// <summary>Runs <paramref name="kills"/> start-and-kill rounds of <paramref name="executable"/> (the game's dll) in <paramref name="folder"/>.</summary>
    public static Figures Run(string executable, string folder, int kills, int seed, TimeSpan shortest, TimeSpan longest)
    {
        var random = new Random(seed);
        int midWrite = 0, failedLoads = 0, wentBack = 0, lostFiles = 0, noBackup = 0;
        long lastTaps = 0;
        var savesSeen = new HashSet<long>();
        var failures = new List<string>();
        void Fail(string what)
        {
            if (failures.Count < 10)
            {
                failures.Add(what);
            }
        }
        for (var k = 0; k < kills; k++)
        {
            var delay = shortest + ((longest - shortest) * random.NextDouble());
            var output = RunAndKill(executable, folder, delay);
            if (File.Exists(Path.Combine(folder, "prefs.json.new")))
            {
                midWrite++;
            }
            // A start killed before it loaded says nothing; one that loaded must have found the save left on disk.
            if (LoadedTaps(output) is { } loaded && loaded != lastTaps)
            {
                failedLoads++;
                Fail("round " + k + " loaded " + loaded + " taps, the disk held " + lastTaps);
            }
            if (output.Contains("Save JSON unreadable", StringComparison.Ordinal) || output.Contains("is unreadable", StringComparison.Ordinal))
            {
                failedLoads++;
                Fail("round " + k + " found an unreadable save");
            }
            var onDisk = TapsOnDisk(folder);
            if (onDisk == null)
            {
                lostFiles++;
                Fail("round " + k + ": no readable save in prefs.json");
                continue;
            }
            if (onDisk < lastTaps)
            {
                wentBack++;
                Fail("round " + k + ": the save went back from " + lastTaps + " to " + onDisk + " taps");
            }
            if (Directory.GetFiles(folder, "*.corrupt-*").Length > 0)
            {
                lostFiles++;
                Fail("round " + k + ": a file was kept aside as unreadable");
            }
            savesSeen.Add(onDisk.Value);
            if (savesSeen.Count(t => t > 0) >= 2 && Generations(folder) < 2)
            {
                noBackup++;
                Fail("round " + k + ": no backup beside the newest save");
            }
            lastTaps = onDisk.Value;
        }
        return new Figures(kills, midWrite, failedLoads, wentBack, lostFiles, noBackup, lastTaps, failures);
    }

    static string RunAndKill(string executable, string folder, TimeSpan delay)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { executable, "--headless", "--data-dir", folder })
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Thread.Sleep(delay);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return stdout.Result + stderr.Result;
    }

    /// <summary>The taps of the save this start loaded, 0 for a new game, null when it was killed before loading.</summary>
    static long? LoadedTaps(string output)
    {
        if (LoadedLine().Match(output) is { Success: true } loaded)
        {
            return long.Parse(loaded.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        }
        return output.Contains("No save found", StringComparison.Ordinal) ? 0 : null;
    }

    /// <summary>
    /// The taps of the newest complete save: a ".new" that reads in full (the next start finishes its swap), else the
    /// current file; 0 when there is no file yet, null when it holds no readable save.
    /// </summary>
    static long? TapsOnDisk(string folder)
    {
        var path = Path.Combine(folder, "prefs.json");
        if (Taps(path + ".new") is { } finished and > 0)
        {
            return finished;
        }
        if (!File.Exists(path))
        {
            return File.Exists(path + ".bak") ? null : 0;
        }
        return Taps(path);
    }

    /// <summary>How many of the file's generations (the finished ".new", the current file, the backups) hold a readable save.</summary>
    static int Generations(string folder) =>
        new[] { ".new", "", ".bak", ".bak2", ".bak3" }.Count(suffix => Taps(Path.Combine(folder, "prefs.json" + suffix)) > 0);

    /// <summary>The taps of the save in <paramref name="path"/>; 0 when it has none, null when it is missing or unreadable.</summary>
    static long? Taps(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (!doc.RootElement.GetProperty("strings").TryGetProperty(Player.SaveKey, out var save))
            {
                return 0;
            }
            // Read apart from the game's loader, which snapshots the live game: this runs beside other work.
            using var saved = JsonDocument.Parse(save.GetString()!);
            return saved.RootElement.GetProperty("pTaps").GetInt64();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"Loaded save: city \d+, (\d+) taps")]
    private static partial Regex LoadedLine();
}
