using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Voxbury.Bench;

/// <summary>
/// Start to first frame and the window's resident memory, timed from outside as a player starts the game: the
/// built executable (or a published folder given with --app DIR) runs as a child process, once on a new game and
/// once on a save of city 8, a few times each. Needs a display.
/// </summary>
static partial class StartupBench
{
    const int Runs = 10;
    const int WindowFrames = 120;

    public static void Run(string? app)
    {
        if (!Desktop.Display.Available())
        {
            Console.WriteLine("startup: skipped, no display");
            return;
        }
        var root = Directory.CreateTempSubdirectory("voxbury-startup-");
        try
        {
            var what = app == null ? "built executable" : "published " + app;
            Measure(app, "new game", what, () => root.CreateSubdirectory(Guid.NewGuid().ToString("N")).FullName);
            var save = root.CreateSubdirectory("city8").FullName;
            Launch(app, ["--headless", "--city", "8", "--frames", "300", "--data-dir", save], null);
            Measure(app, "city 8 save", what, () => save);
        }
        finally
        {
            root.Delete(true);
        }
    }

    static void Measure(string? app, string label, string what, Func<string> folder)
    {
        var seconds = new List<double>();
        var memory = new List<(int resident, int peak)>();
        for (var i = 0; i < Runs; i++)
        {
            var (first, output) = Launch(app, ["--data-dir", folder(), "--frames", WindowFrames.ToString(CultureInfo.InvariantCulture)], "first frame shown");
            if (first is { } s)
            {
                seconds.Add(s);
            }
            if (MemoryLine().Match(output) is { Success: true } m)
            {
                memory.Add((int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
            }
        }
        if (seconds.Count == 0)
        {
            Console.WriteLine($"startup {label}: no frame shown");
            return;
        }
        seconds.Sort();
        Console.WriteLine($"startup {label}: first frame after {seconds[seconds.Count / 2]:F2} s (median of {seconds.Count}, {seconds[0]:F2}-{seconds[^1]:F2} s) [{what}, {Desktop.MachineLoad.Describe()}]");
        if (memory.Count > 0)
        {
            Console.WriteLine($"window memory {label}: resident {memory.Max(m => m.resident)} MB after {WindowFrames} frames, peak {memory.Max(m => m.peak)} MB");
        }
    }

    // Seconds from the start of the process to the line that marks the first frame (null when it never came), and all the output.
    static (double? seconds, string output) Launch(string? app, string[] args, string? mark)
    {
        var start = new ProcessStartInfo(app == null ? "dotnet" : Path.Combine(app, "voxbury"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (app == null)
        {
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "voxbury.dll"));
        }
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var output = new System.Text.StringBuilder();
        double? seconds = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (seconds == null && mark != null && line.Contains(mark, StringComparison.Ordinal))
            {
                seconds = watch.Elapsed.TotalSeconds;
            }
            output.AppendLine(line);
        }
        process.WaitForExit();
        output.Append(stderr.Result);
        return (seconds, output.ToString());
    }

    [GeneratedRegex(@"resident (\d+) MB \(peak (\d+) MB")]
    private static partial Regex MemoryLine();
}
