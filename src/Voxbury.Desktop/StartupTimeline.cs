using System.Diagnostics;
using System.Globalization;
using Voxbury.Engine;

namespace Voxbury.Desktop;

/// <summary>
/// With --timeline, when each step of the start ended, counted from the process's own start, and the memory then
/// resident: the window's steps as they are marked and every log line until the first frame. The lines are printed
/// together after the first frame, so that writing them is not what they time.
/// </summary>
static class StartupTimeline
{
    static readonly List<(string step, double seconds, long resident)> steps = [];
    static IDisposable? listening;
    static double offset;
    static Stopwatch? watch;

    public static void Begin()
    {
        // The runtime's own start counts too: a player waits for it as well.
        offset = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        watch = Stopwatch.StartNew();
        Mark("runtime started, options read");
        listening = Log.Listen(line => Mark("log: " + line));
    }

    public static void Mark(string step)
    {
        if (watch == null)
        {
            return;
        }
        lock (steps)
        {
            steps.Add((step, offset + watch.Elapsed.TotalSeconds, Environment.WorkingSet));
        }
    }

    /// <summary>Prints the steps so far, each with its time and the time since the one before, and stops recording.</summary>
    public static void End()
    {
        if (watch == null)
        {
            return;
        }
        listening?.Dispose();
        watch = null;
        (string step, double seconds, long resident)[] lines;
        lock (steps)
        {
            lines = [.. steps];
        }
        var before = 0.0;
        foreach (var (step, seconds, resident) in lines)
        {
            Log.Write(string.Create(CultureInfo.InvariantCulture, $"timeline {seconds,6:F3} s (+{(seconds - before) * 1000,4:F0} ms, resident {resident / 1_000_000,3} MB) {step}"));
            before = seconds;
        }
    }
}
